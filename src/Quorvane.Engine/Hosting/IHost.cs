namespace Quorvane.Engine;

/// <summary>The shape of the mouse pointer.</summary>
public enum CursorShape
{
    Arrow,
    Hand,
    Text,
    Hidden,
}

/// <summary>
/// What the engine needs of the machine it runs on. A host with a sound device also pulls from
/// <see cref="SoundMixer"/>.
/// </summary>
public interface IHost
{
    /// <summary>The size of the drawing surface in pixels.</summary>
    (int Width, int Height) Size { get; }

    /// <summary>The sizes that the screen offers, smallest first.</summary>
    IReadOnlyList<(int Width, int Height)> Resolutions { get; }

    string Clipboard { get; set; }

    void Resize(int width, int height);

    void SetFullScreen(bool fullScreen);

    void SetCursor(CursorShape shape);

    /// <summary>Opens the address in the system's browser; false when the system could open none.</summary>
    bool OpenLink(Uri address);

    /// <summary>Lets the player choose a picture file; answers in a later frame with its path, or null for none.</summary>
    void PickPicture(Action<string?> onPicked);

    /// <summary>Hands what happened since the last frame to <see cref="InputQueue"/> and <see cref="Runtime"/>.</summary>
    void PollEvents();

    /// <summary>Draws every camera and shows the picture.</summary>
    void Draw();
}
