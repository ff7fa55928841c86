namespace Quorvane.Engine;

/// <summary>The surface that the game draws on, in pixels from its bottom-left corner.</summary>
public static class Display
{
    public static int Width => Runtime.Host.Size.Width;
    public static int Height => Runtime.Host.Size.Height;
    public static Vector2 Size => new(Width, Height);
    public static IReadOnlyList<(int Width, int Height)> Resolutions => Runtime.Host.Resolutions;

    /// <summary>Reads back at once, although the window may take a few frames to follow.</summary>
    public static bool FullScreen
    {
        get => FullScreenHeld.Value;
        set
        {
            if (FullScreenHeld.Value != value)
                Runtime.Host.SetFullScreen(FullScreenHeld.Value = value);
        }
    }

    public static CursorShape Cursor
    {
        get => CursorHeld.Value;
        set
        {
            if (CursorHeld.Value != value)
                Runtime.Host.SetCursor(CursorHeld.Value = value);
        }
    }

    static readonly SessionLocal<bool> FullScreenHeld = new();
    static readonly SessionLocal<CursorShape> CursorHeld = new();

    static readonly SessionLocal<int> FrameRateLimitHeld = new();

    /// <summary>The most frames a second that the host should draw; 0 or less leaves it to the screen.</summary>
    public static ref int FrameRateLimit => ref FrameRateLimitHeld.Ref;

    static readonly SessionLocal<bool> RunsInBackgroundHeld = new(() => true);

    /// <summary>Whether the host keeps running frames while its window is minimised.</summary>
    public static ref bool RunsInBackground => ref RunsInBackgroundHeld.Ref;

    public static void Resize(int width, int height) => Runtime.Host.Resize(width, height);
}
