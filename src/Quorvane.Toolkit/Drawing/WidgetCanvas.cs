namespace Quorvane.Toolkit;

/// <summary>What a widget paints on: it takes quads in the widget's own space and knows where the pixels lie.</summary>
internal sealed class WidgetCanvas
{
    const float Straight = 0.001f;

    QuadList _quads = null!;
    Camera _camera = null!;
    Matrix4x4 _view;
    Vector3 _eye;
    Vector2 _screenCenter;
    float _pixelsPerUnit;

    Vector3 _origin;
    Vector3 _right;
    Vector3 _up;
    Vector2 _originPixel;
    QuadClip? _clip;

    /// <summary>The widget's colour with its shade and the alpha of its panels.</summary>
    public Color Color { get; private set; }

    /// <summary>Screen pixels to a unit of the widget's own space.</summary>
    public Vector2 Pixels { get; private set; }

    /// <summary>Whether the widget lies square on a flat camera's pixels, so that snapping sharpens it.</summary>
    public bool IsSnapped { get; private set; }

    public void Open(Camera camera, QuadList quads)
    {
        (_camera, _quads, _view, _eye) = (camera, quads, camera.View, camera.Transform.Position);
        _screenCenter = new Vector2(camera.PixelArea.Width, camera.PixelArea.Height) / 2;
        _pixelsPerUnit = camera.PixelArea.Height / camera.ViewSizeAt(1).Y;
    }

    public void Paint(Widget widget, QuadClip? clip, float alpha)
    {
        var matrix = widget.Transform.LocalToWorld;
        (_origin, _right, _up, _clip) = (matrix.Translation, matrix.X.AsVector3(), matrix.Y.AsVector3(), clip);
        Color = widget.Color * widget.Shade * Color.White.WithAlpha(alpha);
        if (Color.A > 0.002f && FindPixels() && Shows(widget.LocalBox.Top, widget.LocalBox.Bottom))
            widget.Paint(this);
    }

    /// <summary>Whether anything between two heights of the widget can be inside its clip.</summary>
    public bool Shows(float top, float bottom) =>
        !IsSnapped
        || _clip is not { } clip
        || (_origin.Y + top * _up.Y >= clip.Min.Y && _origin.Y + bottom * _up.Y <= clip.Max.Y);

    public float SnapX(float x) => IsSnapped ? (Nearest(_originPixel.X + x * Pixels.X) - _originPixel.X) / Pixels.X : x;

    public float SnapY(float y) => IsSnapped ? (Nearest(_originPixel.Y + y * Pixels.Y) - _originPixel.Y) / Pixels.Y : y;

    public float FloorX(float x) => IsSnapped ? SnapX(x - 0.4f / Pixels.X) : x;

    /// <summary>Moves a box's sides to the nearest pixel edges; a thin line stays one pixel wide.</summary>
    public Edges Snap(Edges box)
    {
        if (!IsSnapped)
            return box;
        var (left, top) = (SnapX(box.Left), SnapY(box.Top));
        return new Edges(
            left,
            top,
            MathF.Max(SnapX(box.Right), left + 1 / Pixels.X),
            MathF.Min(SnapY(box.Bottom), top - 1 / Pixels.Y)
        );
    }

    /// <summary>The largest box with a picture's proportions in the middle of another.</summary>
    public Edges Fit(Edges box, Vector2 picture)
    {
        var scale = new Vector2(box.Right - box.Left, box.Top - box.Bottom) * Pixels / picture;
        var margin = (Vector2.One - new Vector2(MathF.Min(scale.X, scale.Y)) / scale) / 2;
        return box.Part(new Edges(margin.X, margin.Y, 1 - margin.X, 1 - margin.Y));
    }

    public void Draw(Texture? texture, Edges box, Edges region, Color color, Material? material = null)
    {
        var packed = color.Pack();
        _quads.Use(new QuadStyle(texture, material, _clip, !_camera.IsOrthographic));
        _quads.Add(
            Corner(box.Left, box.Bottom, new Vector2(region.Left, region.Bottom), packed),
            Corner(box.Left, box.Top, new Vector2(region.Left, region.Top), packed),
            Corner(box.Right, box.Top, new Vector2(region.Right, region.Top), packed),
            Corner(box.Right, box.Bottom, new Vector2(region.Right, region.Bottom), packed)
        );
    }

    /// <summary>Draws a part of a picture, given as shares of it from its top left, less what of it shows nothing.</summary>
    public void Draw(in SheetPicture picture, Edges box, Edges part, Color color)
    {
        var (width, height) = (part.Right - part.Left, part.Bottom - part.Top);
        if (picture.Ink is not { } ink || width == 0 || height == 0)
        {
            Draw(picture.Texture, box, picture.Region.Part(part), color);
            return;
        }
        if (ink.Within(part) is not { } inked)
            return;
        var kept = new Edges(
            (inked.Left - part.Left) / width,
            (inked.Top - part.Top) / height,
            (inked.Right - part.Left) / width,
            (inked.Bottom - part.Top) / height
        );
        Draw(picture.Texture, box.Part(kept), picture.Region.Part(inked), color);
    }

    /// <summary>Fills a box without a texture, in one colour along its top and another along its bottom.</summary>
    public void Fill(Edges box, Color top, Color bottom)
    {
        var (above, below) = (top.Pack(), bottom.Pack());
        _quads.Use(new QuadStyle(null, null, _clip, !_camera.IsOrthographic));
        _quads.Add(
            Corner(box.Left, box.Bottom, Vector2.Zero, below),
            Corner(box.Left, box.Top, Vector2.Zero, above),
            Corner(box.Right, box.Top, Vector2.Zero, above),
            Corner(box.Right, box.Bottom, Vector2.Zero, below)
        );
    }

    /// <summary>Draws the part of a picture between three points, given as shares of it from its top left corner.</summary>
    public void DrawTriangle(SheetPicture picture, Edges box, Vector2 a, Vector2 b, Vector2 c)
    {
        _quads.Use(new QuadStyle(picture.Texture, null, _clip, !_camera.IsOrthographic));
        _quads.Add(At(a), At(b), At(c), At(c));

        QuadVertex At(Vector2 share)
        {
            var point = box.At(share.X, share.Y);
            return Corner(point.X, point.Y, picture.Region.At(share.X, share.Y), Color.Pack());
        }
    }

    // The bias keeps an edge that lies on half a pixel from flickering between its neighbours.
    static float Nearest(float pixel) => MathF.Floor(pixel + 0.52f);

    QuadVertex Corner(float x, float y, Vector2 uv, uint color) => new(_origin + (_right * x + _up * y), uv, color);

    bool FindPixels()
    {
        var seen = Vector3.TransformNormal(_origin - _eye, _view);
        if (seen.Z < _camera.Near || seen.Z > _camera.Far)
            return false;
        var (right, up) = (Vector3.TransformNormal(_right, _view), Vector3.TransformNormal(_up, _view));
        Pixels = new Vector2(right.Length(), up.Length()) * _pixelsPerUnit;
        IsSnapped =
            _camera.IsOrthographic && MathF.Abs(right.Y) < right.X * Straight && MathF.Abs(up.X) < up.Y * Straight;
        if (!_camera.IsOrthographic)
            Pixels /= seen.Z;
        _originPixel = _screenCenter + seen.AsVector2() * _pixelsPerUnit;
        return Pixels.X > 0.05f && Pixels.Y > 0.05f;
    }
}
