/*
 * Owns the SDL window, its OpenGL context, the renderer and the sound, and gives the engine its
 * input, pictures, clipboard, cursors and file dialog. The constructor makes video, window,
 * context and renderer in that order, since each needs the one before. PollEvents hands over
 * picked files and then the window's events; Draw renders, shows the picture and waits until the
 * frame is due. Both work with Size, which MeasureWindow keeps in pixels.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;
using Texture = Quorvane.Engine.Texture;

namespace Quorvane.Desktop;

/// <summary>The engine's host on a desktop: an SDL window drawn with OpenGL 3.3, with its input and sound.</summary>
public sealed unsafe class WindowHost : IHost, IScreenCapture, ITargetDrawing, IDisposable
{
    const int MinWidth = 640,
        MinHeight = 400;
    const int MinimisedFrameRate = 20;

    readonly SDL_Window* _window;
    readonly SDL_GLContextState* _context;
    readonly FrameRenderer _renderer;
    readonly SoundOutput? _sound;
    readonly Dictionary<SDL_SystemCursor, nint> _cursors = [];
    readonly SceneLeftovers _leftovers = new();
    /// <summary>
    /// On SDL's nanosecond clock, the time from which KeepPace counts the next frame.
    /// </summary>
    ulong _frameShownAt;

    /// <param name="forPlayer">False for tools, which want no sound and no waiting for the screen.</param>
    /// <exception cref="WindowException">There is no display, or no OpenGL 3.3.</exception>
    public WindowHost(string title, int width, int height, bool forPlayer = true)
    {
        NativeHeap.Tune();
        StartVideo();
        _window = SDL_CreateWindow(
            title,
            width,
            height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL
                | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        );
        // Without a window there is no context either, so the one check below catches both
        // failures.
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        if (_context is null)
            throw Failure($"{title} needs a graphics driver with OpenGL 3.3");
        SDL_SetWindowMinimumSize(_window, MinWidth, MinHeight);
        SDL_GL_SetSwapInterval(forPlayer ? 1 : 0);
        SDL_StartTextInput(_window);
        // OpenGL's functions are looked up through SDL, which needs a current context; creating
        // the context made it current.
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        _renderer = new FrameRenderer(Gl);
        _sound = forPlayer ? SoundOutput.Open() : null;
        MeasureWindow();

        void StartVideo()
        {
            // Touches and the mouse are separate pointers here; left alone, SDL would report each as the other too.
            SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
            SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
            SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
            // The offscreen and dummy drivers start without any display, so SDL_Init succeeding
            // isn't proof enough of one.
            if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
                throw Failure($"{title} needs a display to open its window on");
            // These attributes only count for a window and context made after them, so they are
            // set before the window is created.
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
            SDL_GL_SetAttribute(
                SDL_GLAttr.SDL_GL_CONTEXT_FLAGS,
                (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG
            );
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        }
    }

    /// <summary>For tools that draw by themselves, as the benchmark's reference frame does.</summary>
    public GL Gl { get; }

    /// <summary>How many draw calls the last frame took.</summary>
    public int DrawCalls => _renderer.DrawCalls;

    /// <summary>How many triangles the last frame handed to the card.</summary>
    public int Faces => _renderer.Faces;
    public (int Width, int Height) Size { get; private set; }

    public IReadOnlyList<(int Width, int Height)> Resolutions => field ??= FindResolutions();

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    bool IsMinimised => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public void Resize(int width, int height)
    {
        // The caller speaks in pixels and SDL in its own window units: 1600 by 1000 at density 2
        // asks for 800 by 500.
        var density = SDL_GetWindowPixelDensity(_window);
        SDL_SetWindowSize(_window, (int)(width / density), (int)(height / density));
        // A resize may be carried out later, so this waits for it before the new size is measured.
        SDL_SyncWindow(_window);
        MeasureWindow();
        // Some drivers resize the picture only as it is shown.
        Show();
    }

    public void SetFullScreen(bool fullScreen) => SDL_SetWindowFullscreen(_window, fullScreen);

    public void SetCursor(CursorShape shape)
    {
        _ = shape == CursorShape.Hidden ? SDL_HideCursor() : SDL_ShowCursor();
        var kind = shape switch
        {
            CursorShape.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
            CursorShape.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
            _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
        };
        // Each system cursor is created at its first use and kept for later ones. Hidden falls
        // under the default kind, which stays unseen while the cursor is hidden.
        if (!_cursors.TryGetValue(kind, out var cursor))
            _cursors[kind] = cursor = (nint)SDL_CreateSystemCursor(kind);
        SDL_SetCursor((SDL_Cursor*)cursor);
    }

    public bool OpenLink(Uri address)
    {
        if (SDL_OpenURL(address.AbsoluteUri))
            return true;
        DebugLog.Warning($"A link could not be opened: {SDL_GetError()}");
        return false;
    }

    /// <summary>
    /// SDL answers the file dialog on a thread of its own, and keeps the filter texts until then; the answer waits here
    /// for the main thread's next frame.
    /// </summary>
    public void PickPicture(Action<string?> onPicked)
    {
        var pending = new PendingPick(onPicked);
        // The table keeps the pick, and with it the filter that SDL still reads, until the answer
        // comes. SDL is handed only the number, by which the answer finds its pick again.
        _picks[pending.Id] = pending;
        SDL_ShowOpenFileDialog(&OnPicturePicked, pending.Id, _window, pending.Filter, 1, (byte*)null, false);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnPicturePicked(nint id, byte** files, int filter)
    {
        // SDL gives a null list on an error and an empty one when the player cancels; both become
        // a null path. The text is copied here because SDL's list lasts only as long as this call.
        string? path = files is null || files[0] is null ? null : Marshal.PtrToStringUTF8((nint)files[0]);
        PickedPictures.Enqueue((id, path));
    }

    /// <summary>
    /// Static because the native callback has no instance, and concurrent because it may run on
    /// another thread than the one that empties the queue.
    /// </summary>
    static readonly ConcurrentQueue<(nint Id, string? Path)> PickedPictures = [];
    readonly Dictionary<nint, PendingPick> _picks = [];

    void DeliverPickedPictures()
    {
        while (PickedPictures.TryDequeue(out var picked))
            if (_picks.Remove(picked.Id, out var pending))
            {
                // SDL has answered and no longer reads the filter, so it can be freed. That comes
                // before the callback, so an exception there leaks nothing.
                pending.Dispose();
                pending.OnPicked(picked.Path);
            }
    }

    /// <summary>A dialog that is open: its answer, and the filter that SDL reads until it answers.</summary>
    sealed class PendingPick : IDisposable
    {
        static nint _lastId;
        readonly nint _name = Marshal.StringToCoTaskMemUTF8("Pictures");
        readonly nint _pattern = Marshal.StringToCoTaskMemUTF8("png;jpg;jpeg");

        public PendingPick(Action<string?> onPicked)
        {
            OnPicked = onPicked;
            // Counted across all hosts, since their answers share one queue.
            Id = ++_lastId;
            // Unmanaged memory stays put and outlives PickPicture's return, as SDL needs while the
            // dialog is open.
            Filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
            Filter->name = (byte*)_name;
            Filter->pattern = (byte*)_pattern;
        }

        public nint Id { get; }
        public Action<string?> OnPicked { get; }
        public SDL_DialogFileFilter* Filter { get; }

        public void Dispose()
        {
            NativeMemory.Free(Filter);
            Marshal.FreeCoTaskMem(_name);
            Marshal.FreeCoTaskMem(_pattern);
        }
    }

    public void PollEvents()
    {
        DeliverPickedPictures();
        SDL_Event happening;
        // A minimised window that needn't run in the background sleeps until an event comes
        // instead of polling. The conditions are read again for each event, so being restored or
        // asked to quit turns the next turn into a poll, which ends the loop once the queue is
        // empty.
        while (
            IsMinimised && !Display.RunsInBackground && !Runtime.QuitRequested
                ? SDL_WaitEvent(&happening)
                : SDL_PollEvent(&happening)
        )
        {
            // Measured at once, so that later events in the same queue are converted with the new
            // size.
            if (happening.Type == SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED)
                MeasureWindow();
            else
                WindowEvents.Deliver(
                    happening,
                    new Vector2(Size.Width, Size.Height),
                    SDL_GetWindowPixelDensity(_window)
                );
        }
    }

    public void Draw()
    {
        if (!IsMinimised)
        {
            _renderer.Draw(Size.Width, Size.Height);
            Show();
        }
        // This and the pacing run for a minimised window too, though nothing is drawn.
        _leftovers.AfterFrame();
        KeepPace(IsMinimised ? MinimisedFrameRate : Display.FrameRateLimit);
    }

    /// <summary>Shows what has been drawn.</summary>
    public void Show() => SDL_GL_SwapWindow(_window);

    /// <summary>Draws the scene as it stands and writes it to a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        // Drawn afresh, because the back buffer's content is undefined once it has been shown.
        _renderer.Draw(Size.Width, Size.Height);
        File.WriteAllBytes(path, _renderer.ReadPicture(Size.Width, Size.Height).EncodePng());
    }

    public void DrawNow(Camera camera) => _renderer.DrawNow(camera);

    /// <summary>Readies what the frames at the window's size and this quality draw into, ahead of the first.</summary>
    public void MakeSurfacesAhead(QualityPreset quality) =>
        _renderer.MakeSurfacesAhead(Size.Width, Size.Height, quality);

    public void Clear(RenderTarget target, Color color) => _renderer.Clear(target, color);

    public Texture Read(RenderTarget target) => _renderer.Read(target);

    public void Dispose()
    {
        _leftovers.Dispose();
        _sound?.Dispose();
        // The context goes before its window, and SDL_Quit comes last because the calls above
        // still need SDL.
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    static WindowException Failure(string need)
    {
        // The reason is read before SDL_Quit can disturb it. SDL is shut down here because a
        // constructor that throws leaves the caller nothing to dispose.
        var reason = SDL_GetError();
        SDL_Quit();
        return new WindowException(string.IsNullOrEmpty(reason) ? $"{need}." : $"{need} ({reason}).");
    }

    void MeasureWindow()
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        // Neither side is ever below 1: a window reported as 0 by 0 counts as 1 by 1.
        Size = (Math.Max(width, 1), Math.Max(height, 1));
    }

    List<(int Width, int Height)> FindResolutions()
    {
        // The set sorts by width, then height, and drops repeats, such as one size at several
        // refresh rates. Starting with the window's own size, it is never empty, even when SDL
        // gives no modes and the loop is skipped.
        SortedSet<(int Width, int Height)> sizes = [Size];
        using var modes = SDL_GetFullscreenDisplayModes(SDL_GetDisplayForWindow(_window));
        for (var index = 0; index < modes?.Count; index++)
        {
            if (modes[index] is { w: >= MinWidth, h: >= MinHeight } mode)
                sizes.Add((mode.w, mode.h));
        }
        return [.. sizes];
    }

    void KeepPace(int framesPerSecond)
    {
        // A limit of 50 makes the frame due 20,000,000 ns after the last; a limit of 0 or less
        // gives 0, so nothing waits.
        var due = framesPerSecond > 0 ? _frameShownAt + 1_000_000_000 / (ulong)framesPerSecond : 0;
        var now = SDL_GetTicksNS();
        if (due > now)
            SDL_DelayNS(due - now);
        // A frame in time counts from when it was due, so oversleeping doesn't add up; a late one
        // counts from now, so the next ones don't rush to catch up. With the last at 100 ms and 20
        // ms a frame, arriving at 112 waits 8 ms and stores 120, while arriving at 130 stores 130.
        _frameShownAt = Math.Max(due, now);
    }
}
