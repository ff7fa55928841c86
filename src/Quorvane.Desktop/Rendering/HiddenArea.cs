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
    public static PixelBox Find(List<Camera> interfaceCameras, int width, int height)
    {
        var largest = default(PixelBox);
        var covers = SceneCover.All;
        for (var index = 0; index < covers.Count; index++)
        {
            foreach (var camera in interfaceCameras)
            {
                if (!covers[index].Hides(camera, out var pixels))
                    continue;
                var box = Within(pixels, width, height);
                if (!box.IsEmpty && (long)box.Width * box.Height > (long)largest.Width * largest.Height)
                    largest = box;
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
