using System.Runtime.CompilerServices;

namespace Quorvane.Engine;

/// <summary>
/// A host without a window or a sound device. Input is posted straight to <see cref="InputQueue"/>. It draws no
/// surfaces, but its render targets keep their pixels and take the clearing of the cameras that draw into them; or
/// they are drawn by <see cref="TargetDrawing"/> when one is set.
/// </summary>
public sealed class HeadlessHost(int width = 1280, int height = 720) : IHost, ITargetDrawing
{
    readonly ConditionalWeakTable<RenderTarget, Texture> _targets = [];

    public (int Width, int Height) Size { get; private set; } = (width, height);
    public IReadOnlyList<(int Width, int Height)> Resolutions { get; } =
    [(1024, 640), (1280, 720), (1920, 1080), (2560, 1440)];
    public string Clipboard { get; set; } = "";
    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>A host that really draws, such as a window that takes pictures of a game run here.</summary>
    public ITargetDrawing? TargetDrawing { get; set; }

    /// <summary>What the player "chooses" in the picture dialog, one answer for each time it opens; none cancels.</summary>
    public Queue<string?> PicturesToPick { get; } = [];

    Action<string?>? _pictureAnswer;

    public void Resize(int width, int height) => Size = (width, height);

    /// <summary>Whether the "system" opens links, or has no browser to open them with.</summary>
    public bool OpensLinks { get; set; } = true;

    public bool OpenLink(Uri address)
    {
        OpenedLinks.Add(address);
        return OpensLinks;
    }

    public void SetFullScreen(bool fullScreen) { }

    public void SetCursor(CursorShape shape) { }

    public void PickPicture(Action<string?> onPicked) => _pictureAnswer = onPicked;

    public void PollEvents()
    {
        if (_pictureAnswer is not { } answer)
            return;
        _pictureAnswer = null;
        answer(PicturesToPick.TryDequeue(out string? path) ? path : null);
    }

    /// <summary>How many frames were handed over to be drawn.</summary>
    public int FramesDrawn { get; private set; }

    public void Draw() => FramesDrawn++;

    public void DrawNow(Camera camera)
    {
        if (TargetDrawing is { } drawing)
        {
            drawing.DrawNow(camera);
            return;
        }
        if (camera.Target is not { } target || camera.Clearing is Clearing.DepthOnly or Clearing.Nothing)
            return;
        var area = camera.PixelArea;
        var (left, right) = ((int)MathF.Round(area.X), (int)MathF.Round(area.X + area.Width));
        var (bottom, top) = ((int)MathF.Round(area.Y), (int)MathF.Round(area.Y + area.Height));
        Fill(PixelsOf(target), left, target.Height - top, right, target.Height - bottom, camera.Background);
    }

    public void Clear(RenderTarget target, Color color)
    {
        if (TargetDrawing is { } drawing)
            drawing.Clear(target, color);
        else
            Fill(PixelsOf(target), 0, 0, target.Width, target.Height, color);
    }

    public Texture Read(RenderTarget target)
    {
        if (TargetDrawing is { } drawing)
            return drawing.Read(target);
        var copy = new Texture(target.Width, target.Height);
        PixelsOf(target).Pixels.CopyTo(copy.Pixels);
        return copy;
    }

    Texture PixelsOf(RenderTarget target) =>
        _targets.GetValue(target, static made => new Texture(made.Width, made.Height));

    static void Fill(Texture pixels, int left, int top, int right, int bottom, Color color)
    {
        for (var y = Math.Max(top, 0); y < Math.Min(bottom, pixels.Height); y++)
        {
            for (var x = Math.Max(left, 0); x < Math.Min(right, pixels.Width); x++)
                pixels.SetPixel(x, y, color);
        }
    }
}
