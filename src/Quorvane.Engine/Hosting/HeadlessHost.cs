namespace Quorvane.Engine;

/// <summary>A host without a window or a sound device. Input is posted straight to <see cref="InputQueue"/>.</summary>
public sealed class HeadlessHost(int width = 1280, int height = 720) : IHost
{
    public (int Width, int Height) Size { get; private set; } = (width, height);
    public IReadOnlyList<(int Width, int Height)> Resolutions { get; } =
    [(1024, 640), (1280, 720), (1920, 1080), (2560, 1440)];
    public string Clipboard { get; set; } = "";
    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>What the player "chooses" in the picture dialog, one answer for each time it opens; none cancels.</summary>
    public Queue<string?> PicturesToPick { get; } = [];

    Action<string?>? _pictureAnswer;

    public void Resize(int width, int height) => Size = (width, height);

    public void OpenLink(Uri address) => OpenedLinks.Add(address);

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

    public void Draw() { }
}
