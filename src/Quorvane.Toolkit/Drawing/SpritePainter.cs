namespace Quorvane.Toolkit;

/// <summary>Turns one sprite widget into quads: stretched, sliced, tiled or filled.</summary>
internal ref struct SpritePainter(WidgetCanvas canvas, SpriteWidget widget, AtlasSprite sprite)
{
    const int MostTilesInALine = 256;

    /// <summary>
    /// The fewest pixels of plain white that are drawn without the texture: such a fill then takes a batch of its own,
    /// which is worth its call only where it is large, as a backdrop is.
    /// </summary>
    const float FewestUntexturedPixels = 256 * 256;

    SheetPicture _picture;
    Edges _box;

    public void Paint()
    {
        var isFilled = widget.Kind == SpriteKind.Filled;
        var isRound = isFilled && widget.FillStyle >= FillStyle.Clockwise;
        var box = widget.KeepsAspect && !sprite.HasBorder ? canvas.Fit(widget.LocalBox, sprite.Size) : widget.LocalBox;
        _box = canvas.Snap(box);
        if (FindPicture() is not { } picture)
            return;
        _picture = picture;

        if (isRound)
            PaintSweep();
        else if (widget.Kind == SpriteKind.Tiled)
            PaintTiles();
        else if (widget.Kind != SpriteKind.Simple && sprite.HasBorder)
            PaintSlices();
        else
            PaintPatch(new Edges(0, 0, 1, 1), new Edges(0, 0, 1, 1));
    }

    readonly Vector2 BoxPixels => new Vector2(_box.Right - _box.Left, _box.Top - _box.Bottom) * canvas.Pixels;

    /// <summary>Screen pixels to a unit of the widget's parent, in which borders and tiles are measured.</summary>
    readonly float UnitDensity => canvas.Pixels.Y / MathF.Abs(widget.Size.Y);

    readonly SheetPicture? FindPicture()
    {
        if (sprite.Painter == null)
            return SheetPicture.Of(sprite, widget.Atlas);
        var shown = BoxPixels / sprite.Size;
        var keepsScale = sprite.HasBorder || widget.Kind == SpriteKind.Tiled;
        return PictureSheet.Sprite(sprite, keepsScale ? UnitDensity : MathF.Max(shown.X, shown.Y));
    }

    readonly void PaintSlices()
    {
        Span<Vector2> across = stackalloc Vector2[4];
        Span<Vector2> down = stackalloc Vector2[4];
        Slice(across, sprite.Border.Left, sprite.Border.Right, sprite.Size.X, _picture.Pixels.X, BoxPixels.X);
        Slice(down, sprite.Border.Top, sprite.Border.Bottom, sprite.Size.Y, _picture.Pixels.Y, BoxPixels.Y);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var middle = row == 1 && column == 1;
                if (sprite.IsHollow && middle)
                    continue;
                PaintPatch(
                    new Edges(across[column].X, down[row].X, across[column + 1].X, down[row + 1].X),
                    new Edges(across[column].Y, down[row].Y, across[column + 1].Y, down[row + 1].Y),
                    plain: middle && sprite.PlainMiddle is not null
                );
            }
        }
    }

    /// <summary>The four cuts along one axis, each as a share of the widget (x) and of the picture (y).</summary>
    readonly void Slice(Span<Vector2> cuts, float near, float far, float units, float texels, float pixels)
    {
        var borders = new Vector2(near, far);
        var source = Vector2.Round(borders * texels / units) / texels;
        var shown = Vector2.Round(borders * UnitDensity) / pixels;
        shown /= MathF.Max(1, shown.X + shown.Y);
        cuts[0] = Vector2.Zero;
        cuts[1] = new Vector2(shown.X, source.X);
        cuts[2] = new Vector2(1 - shown.Y, 1 - source.Y);
        cuts[3] = Vector2.One;
    }

    readonly void PaintTiles()
    {
        var step = Vector2.Max(
            Vector2.Round(sprite.Size * UnitDensity) / BoxPixels,
            new Vector2(1f / MostTilesInALine)
        );
        for (var y = 0f; y < 1; y += step.Y)
        {
            for (var x = 0f; x < 1; x += step.X)
            {
                var area = new Edges(x, y, MathF.Min(x + step.X, 1), MathF.Min(y + step.Y, 1));
                PaintPatch(area, new Edges(0, 0, (area.Right - x) / step.X, (area.Bottom - y) / step.Y));
            }
        }
    }

    /// <summary>Draws a part of the picture over a part of the widget, as far as the fill reaches.</summary>
    /// <param name="plain">Whether that part of the picture changes only evenly from its top to its bottom.</param>
    readonly void PaintPatch(Edges area, Edges source, bool plain = false)
    {
        var filled = FilledShare();
        var shown = new Edges(
            MathF.Max(area.Left, filled.Left),
            MathF.Max(area.Top, filled.Top),
            MathF.Min(area.Right, filled.Right),
            MathF.Min(area.Bottom, filled.Bottom)
        );
        if (!(shown.Right > shown.Left && shown.Bottom > shown.Top))
            return;
        var (width, height) = (area.Right - area.Left, area.Bottom - area.Top);
        var kept = new Edges(
            (shown.Left - area.Left) / width,
            (shown.Top - area.Top) / height,
            (shown.Right - area.Left) / width,
            (shown.Bottom - area.Top) / height
        );
        var box = _box.Part(shown);
        var pixels = (box.Right - box.Left) * (box.Top - box.Bottom) * canvas.Pixels.X * canvas.Pixels.Y;
        var part = source.Part(kept);
        var large = MathF.Abs(pixels) >= FewestUntexturedPixels;
        // The card's filtering reads an even blend between the rows of the picture; the corners' colours, blended
        // across the face, give the same without reading the texture.
        if (plain && large && sprite.PlainMiddle is var (top, bottom))
        {
            var (above, below) = (Color.Blend(top, bottom, part.Top), Color.Blend(top, bottom, part.Bottom));
            canvas.Fill(box, canvas.Color * above, canvas.Color * below);
            return;
        }
        // The solid sprite is white all over, so its colour is the quad's own.
        if (sprite == AtlasSprite.Solid && large)
            canvas.Draw(null, box, _picture.Region.Part(part), canvas.Color);
        else
            canvas.Draw(_picture, box, part, canvas.Color);
    }

    readonly Edges FilledShare()
    {
        var amount = widget.Kind == SpriteKind.Filled ? widget.FillAmount : 1;
        return widget.FillStyle switch
        {
            FillStyle.Leftward => new Edges(1 - amount, 0, 1, 1),
            FillStyle.Upward => new Edges(0, 1 - amount, 1, 1),
            FillStyle.Downward => new Edges(0, 0, 1, amount),
            _ => new Edges(0, 0, amount, 1),
        };
    }

    /// <summary>Sweeps from twelve o'clock in eighths of a turn, so that each wedge has one straight outer side.</summary>
    readonly void PaintSweep()
    {
        var eighths = widget.FillAmount * 8;
        for (var wedge = 0; wedge < eighths; wedge++)
        {
            canvas.DrawTriangle(
                _picture,
                _box,
                new Vector2(0.5f),
                RimPoint(wedge),
                RimPoint(MathF.Min(wedge + 1, eighths))
            );
        }
    }

    readonly Vector2 RimPoint(float eighths)
    {
        var (sin, cos) = MathF.SinCos(eighths * MathF.PI / 4);
        var way = new Vector2(widget.FillStyle == FillStyle.Clockwise ? sin : -sin, -cos);
        return new Vector2(0.5f) + way / (2 * MathF.Max(MathF.Abs(sin), MathF.Abs(cos)));
    }
}
