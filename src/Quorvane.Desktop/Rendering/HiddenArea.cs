namespace Quorvane.Desktop;

/// <summary>A box of whole pixels, counted from the bottom left as the card counts them.</summary>
readonly record struct PixelBox(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public int MaxX => X + Width;
    public int MaxY => Y + Height;

    /// <summary>The box less a margin on every side; empty where nothing is left.</summary>
    public PixelBox Inset(int margin) =>
        Width > 2 * margin && Height > 2 * margin
            ? new PixelBox(X + margin, Y + margin, Width - 2 * margin, Height - 2 * margin)
            : default;

    /// <summary>The four strips of a picture of the given size that lie around the box: below, above, left, right.</summary>
    public (PixelBox Below, PixelBox Above, PixelBox Left, PixelBox Right) Around(int width, int height) =>
        (
            new PixelBox(0, 0, width, Y),
            new PixelBox(0, MaxY, width, height - MaxY),
            new PixelBox(0, Y, X, Height),
            new PixelBox(MaxX, Y, width - MaxX, Height)
        );
}

/// <summary>Where the interface hides the scene wholly in this frame: the largest of its covers, in whole pixels.</summary>
static class HiddenArea
{
    /// <param name="interfaceCameras">The cameras that draw over the scene, straight into the window.</param>
    /// <param name="cover">The cover of the box found.</param>
    public static PixelBox Find(List<Camera> interfaceCameras, int width, int height, out SceneCover? cover)
    {
        var largest = default(PixelBox);
        cover = null;
        var covers = SceneCover.All;
        for (var index = 0; index < covers.Count; index++)
        {
            foreach (var camera in interfaceCameras)
            {
                if (!covers[index].Hides(camera, out var pixels))
                    continue;
                var box = Within(pixels, width, height);
                if (!box.IsEmpty && (long)box.Width * box.Height > (long)largest.Width * largest.Height)
                    (largest, cover) = (box, covers[index]);
                break;
            }
        }
        return largest;
    }

    /// <summary>The whole pixels that lie wholly inside a rectangle and inside the picture.</summary>
    static PixelBox Within(Rect pixels, int width, int height)
    {
        var (left, bottom) = ((int)MathF.Ceiling(MathF.Max(pixels.X, 0)), (int)MathF.Ceiling(MathF.Max(pixels.Y, 0)));
        var (right, top) = (
            (int)MathF.Floor(MathF.Min(pixels.MaxX, width)),
            (int)MathF.Floor(MathF.Min(pixels.MaxY, height))
        );
        return right > left && top > bottom ? new PixelBox(left, bottom, right - left, top - bottom) : default;
    }
}

/// <summary>
/// The hidden pixels as one draw sees them, in its normalised device coordinates: a point that lies ahead of the eye
/// and projects strictly inside them can't be seen. None, by default.
/// </summary>
readonly record struct HiddenSight(Vector2 Min, Vector2 Max)
{
    /// <summary>The box as a draw into the given area of the picture sees it.</summary>
    public static HiddenSight Of(PixelBox box, (int X, int Bottom, int Width, int Height) area) =>
        box.IsEmpty || area.Width <= 0 || area.Height <= 0
            ? default
            : new HiddenSight(
                new Vector2((box.X - area.X) * 2f / area.Width - 1, (box.Y - area.Bottom) * 2f / area.Height - 1),
                new Vector2((box.MaxX - area.X) * 2f / area.Width - 1, (box.MaxY - area.Bottom) * 2f / area.Height - 1)
            );

    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    /// <summary>Whether a point in clip space can't be seen.</summary>
    public bool Holds(Vector4 clip) =>
        clip.W > 0
        && clip.X > Min.X * clip.W
        && clip.X < Max.X * clip.W
        && clip.Y > Min.Y * clip.W
        && clip.Y < Max.Y * clip.W;

    /// <summary>Whether every corner of a box in world space is hidden, and so all of what lies within it.</summary>
    public bool HoldsAll(Bounds bounds, in Matrix4x4 toClip)
    {
        if (IsEmpty)
            return false;
        var (low, high) = (bounds.Min, bounds.Max);
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? low.X : high.X,
                (corner & 2) == 0 ? low.Y : high.Y,
                (corner & 4) == 0 ? low.Z : high.Z
            );
            if (!Holds(Vector4.Transform(point, toClip)))
                return false;
        }
        return true;
    }
}
