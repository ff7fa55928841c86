using SkiaSharp;

namespace Quorvane.Toolkit;

/// <summary>
/// Glyphs and painted sprites, rasterised on first use at the size they are shown at. They share their pages, so a
/// whole window is usually drawn from one texture.
/// </summary>
internal static class PictureSheet
{
    const int PageSide = 2048;
    const int FirstPageHeight = 256;
    const int MostPages = 3;
    const int LongestSide = 1024;
    const int LargestEm = 256;
    const int ExactUpTo = 64;
    const int SubPixels = 4;

    static readonly SessionLocal<Dictionary<(AtlasSprite Sprite, int Side), SheetPicture>> SpritesHeld = new(() => []);
    static readonly SessionLocal<
        Dictionary<(Font Font, int CodePoint, int HalfPixels, int Shift), SheetGlyph>
    > GlyphsHeld = new(() => []);
    static Dictionary<(AtlasSprite Sprite, int Side), SheetPicture> Sprites => SpritesHeld.Value;
    static Dictionary<(Font Font, int CodePoint, int HalfPixels, int Shift), SheetGlyph> Glyphs => GlyphsHeld.Value;
    static readonly SessionLocal<List<PatchedTexture>> PagesHeld = new(() => []);
    static List<PatchedTexture> Pages => PagesHeld.Value;
    static readonly SessionLocal<ShelfPacker> PackerHeld = new(() => new(PageSide));
    static ShelfPacker Packer => PackerHeld.Value;
    static readonly SessionLocal<List<WeakReference<QuadList>>> ListsHeld = new(() => []);
    static List<WeakReference<QuadList>> Lists => ListsHeld.Value;

    /// <summary>Notes a list that the sheet's pictures are painted into, so that its quads follow a page that grows.</summary>
    public static void PaintsInto(QuadList quads)
    {
        foreach (var known in Lists)
        {
            if (known.TryGetTarget(out var list) && list == quads)
                return;
        }
        Lists.RemoveAll(static known => !known.TryGetTarget(out _));
        Lists.Add(new WeakReference<QuadList>(quads));
    }

    /// <summary>Starts afresh when sizes that are no longer shown have piled up. Call it between pictures only.</summary>
    public static void Trim()
    {
        if (Packer.Page < MostPages)
            return;
        Sprites.Clear();
        Glyphs.Clear();
        Packer.Clear();
    }

    public static SheetPicture Sprite(AtlasSprite sprite, float density)
    {
        var side = Step(MathF.Max(sprite.Size.X, sprite.Size.Y) * density, ExactUpTo * 4, LongestSide);
        if (!Sprites.TryGetValue((sprite, side), out var picture))
            Sprites[(sprite, side)] = picture = PaintSprite(sprite, side);
        return picture;
    }

    public static SheetGlyph Glyph(Font font, int codePoint, float em, float fraction)
    {
        var shift = Math.Clamp((int)(fraction * SubPixels), 0, SubPixels - 1);
        var key = (font, codePoint, Step(em * 2, ExactUpTo * 2, LargestEm * 2), shift);
        if (!Glyphs.TryGetValue(key, out var glyph))
            Glyphs[key] = glyph = PaintGlyph(font, codePoint, key.Item3 / 2f, (float)shift / SubPixels);
        return glyph;
    }

    /// <summary>Large sizes go up in steps, so that a growing picture isn't painted anew in every frame.</summary>
    static int Step(float size, int exactUpTo, int largest)
    {
        var whole = (int)MathF.Round(Math.Clamp(float.IsNaN(size) ? 0 : size, 2, largest));
        return whole <= exactUpTo ? whole : (whole + 31) / 32 * 32;
    }

    static SheetPicture PaintSprite(AtlasSprite sprite, int side)
    {
        var pixels = Vector2.Round(sprite.Size * side / MathF.Max(sprite.Size.X, sprite.Size.Y));
        pixels = Vector2.Max(pixels, Vector2.One);
        return Place(
            (int)pixels.X,
            (int)pixels.Y,
            canvas =>
            {
                canvas.Scale(pixels.X / sprite.Size.X, pixels.Y / sprite.Size.Y);
                sprite.Painter!(canvas);
            },
            findsInk: true
        );
    }

    static SheetGlyph PaintGlyph(Font font, int codePoint, float em, float shift)
    {
        using var face = new SKFont(font.Typeface, em)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.Slight,
            Subpixel = true,
        };
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var text = char.ConvertFromUtf32(codePoint);
        face.MeasureText(text, out var bounds);
        if (bounds.IsEmpty)
            return default;
        var box = SKRectI.Ceiling(SKRect.Inflate(bounds, 1, 1), outwards: true);
        var picture = Place(
            box.Width,
            box.Height,
            canvas => canvas.DrawText(text, shift - box.Left, -box.Top, SKTextAlign.Left, face, ink)
        );
        return new SheetGlyph(picture, new Vector2(box.Left, -box.Top), em);
    }

    /// <summary>
    /// Paints a picture on a small canvas of its own, rimmed, and hands that to its page: the pages' pixels are
    /// kept by the graphics card alone.
    /// </summary>
    static SheetPicture Place(int width, int height, Action<SKCanvas> paint, bool findsInk = false)
    {
        var (pageNumber, x, y) = Packer.Take(width + 2, height + 2);
        while (Pages.Count <= pageNumber)
            Pages.Add(new PatchedTexture(PageSide, FirstPageHeight) { Name = "Interface sheet" });
        if (y + height + 2 > Pages[pageNumber].Height)
            Lengthen(Pages[pageNumber], y + height + 2);
        var rimmed = new Texture(width + 2, height + 2);
        rimmed.Paint(new PixelRegion(1, 1, width, height), paint);
        RepeatEdges(rimmed);
        Pages[pageNumber].Write(x, y, rimmed);
        var picture = SheetPicture.In(Pages[pageNumber], x + 1, y + 1, width, height);
        return findsInk ? picture with { Ink = SheetInk.Of(rimmed) } : picture;
    }

    /// <summary>
    /// Makes a page tall enough for a new shelf by doubling it, so that a page holds little more than its pictures.
    /// The coordinates of what it holds are halved as often, which is exact: each still samples the same texels, in the
    /// pictures kept here and in the quads painted this frame alike.
    /// </summary>
    static void Lengthen(PatchedTexture page, int rows)
    {
        var height = page.Height;
        while (height < rows)
            height *= 2;
        var scale = new Vector2(1, (float)page.Height / height);
        page.Grow(height);
        foreach (var key in Sprites.Keys.ToList())
            Sprites[key] = Scaled(Sprites[key], page, scale);
        foreach (var key in Glyphs.Keys.ToList())
            Glyphs[key] = Glyphs[key] with { Picture = Scaled(Glyphs[key].Picture, page, scale) };
        foreach (var known in Lists)
        {
            if (known.TryGetTarget(out var list))
                list.ScaleUvs(page, scale);
        }
    }

    static SheetPicture Scaled(SheetPicture picture, PatchedTexture page, Vector2 scale) =>
        picture.Texture != page
            ? picture
            : picture with
            {
                Region = picture.Region with
                {
                    Top = picture.Region.Top * scale.Y,
                    Bottom = picture.Region.Bottom * scale.Y,
                },
            };

    /// <summary>Surrounds a picture with its own edge, so that filtering never mixes in a neighbour.</summary>
    static void RepeatEdges(Texture rimmed)
    {
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(rimmed.Pixels.AsSpan());
        var width = rimmed.Width;
        for (var y = 1; y < rimmed.Height - 1; y++)
        {
            var row = pixels.Slice(y * width, width);
            (row[0], row[^1]) = (row[1], row[^2]);
        }
        pixels.Slice(width, width).CopyTo(pixels);
        pixels.Slice((rimmed.Height - 2) * width, width).CopyTo(pixels[((rimmed.Height - 1) * width)..]);
    }
}
