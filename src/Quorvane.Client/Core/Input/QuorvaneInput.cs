/*
 * Answers input queries either from the live devices or, while SimulationOn is set, from two
 * schedules of simulated events. Update raises the frame counter _loopInd and advances the
 * schedules; the Simulate methods add events a few frames ahead of that counter, and the queries
 * compare against it. Between StartInputSimulation and StopInputSimulation, widgets get the same
 * playback through ReplayedInput. Axes, touches and the composition string are read live in both
 * modes.
 */
namespace Quorvane.Client.Core;

/// <summary>The one way to keys, buttons, the pointer and touches, live or played back from a schedule.</summary>
public static class QuorvaneInput
{
    public const string WheelAxis = "Mouse ScrollWheel";
    public const string MouseXAxis = "Mouse X";
    public const string MouseYAxis = "Mouse Y";

    const float AxisPerNotch = 0.1f;
    const float AxisPerPixel = 0.1f;
    /// <summary>
    /// Counted in input frames: a key simulated in frame 10 goes down in frame 13. It must stay
    /// above zero, since Advance has already run for the current frame and an event due in it would
    /// never reach the held list.
    /// </summary>
    const int EventDelay = 3;

    // A frame later than a press, so that a click recorded within one frame is seen held.
    const int MouseUpDelay = 4;

    /// <summary>
    /// The two mouse entries matter only to the queries by Key. GetMouseButton and its companions
    /// read _simulatedMouse in a playback whatever this list holds.
    /// </summary>
    static readonly SessionLocal<List<Key>> SimulationIgnoredKeysHeld = new(() =>
        [Key.BackQuote, Key.MouseLeft, Key.MouseRight, Key.Pause]
    );

    /// <summary>Keys that are always read live, so that a playback can be paused and the overlay opened.</summary>
    public static List<Key> SimulationIgnoredKeys => SimulationIgnoredKeysHeld.Value;

    static readonly SessionLocal<InputSchedule<Key>> _simulatedKeysHeld = new(() => new());
    static InputSchedule<Key> _simulatedKeys => _simulatedKeysHeld.Value;
    static readonly SessionLocal<InputSchedule<int>> _simulatedMouseHeld = new(() => new());
    static InputSchedule<int> _simulatedMouse => _simulatedMouseHeld.Value;
    static readonly SessionLocal<long> _loopIndHeld = new();
    /// <summary>
    /// Returned by reference, so that the increment in Update changes the stored counter and not a
    /// copy.
    /// </summary>
    static ref long _loopInd => ref _loopIndHeld.Ref;
    static readonly SessionLocal<Vector3> mousePositionSimulatedHeld = new();
    static ref Vector3 mousePositionSimulated => ref mousePositionSimulatedHeld.Ref;

    static readonly SessionLocal<bool> SimulationOnHeld = new();
    public static bool SimulationOn
    {
        get => SimulationOnHeld.Value;
        private set => SimulationOnHeld.Value = value;
    }

    public static bool anyKey => SimulationOn ? _simulatedKeys.AnyHeld : Keyboard.AnyHeld || Touches.Count > 0;

    public static bool anyKeyDown => SimulationOn ? _simulatedKeys.FirstDown(_loopInd) != null : Keyboard.AnyPressed;

    /// <summary>The text typed in this frame; in a playback at most one character.</summary>
    public static string inputString =>
        SimulationOn ? (_simulatedKeys.FirstDown(_loopInd) is { } key ? ((char)key).ToString() : "")
        : Keyboard.Strokes.Count == 0 ? ""
        : string.Concat(Keyboard.Strokes.Select(TextOf));

    public static string compositionString => Keyboard.Composition;

    /// <summary>
    /// Live, the first finger goes before the mouse, and z is set to 0. In a playback the vector
    /// comes back as it was given to SimulateMouseMove.
    /// </summary>
    public static Vector3 mousePosition =>
        SimulationOn ? mousePositionSimulated : (Touches.Count > 0 ? Touches.Get(0).Position : Mouse.Position).WithZ(0);

    public static int touchCount => Touches.Count;

    public static TouchPoint[] touches
    {
        get
        {
            TouchPoint[] all = touchCount == 0 ? [] : new TouchPoint[touchCount];
            for (var i = 0; i < all.Length; i++)
                all[i] = GetTouch(i);
            return all;
        }
    }

    public static TouchPoint GetTouch(int ind) => Touches.Get(ind);

    public static bool GetKeyDown(Key key) =>
        IsSimulated(key) ? _simulatedKeys.GoesDown(key, _loopInd) : Keyboard.WasPressed(key);

    public static bool GetKeyUp(Key key) =>
        IsSimulated(key) ? _simulatedKeys.GoesUp(key, _loopInd) : Keyboard.WasReleased(key);

    public static bool GetKey(Key key) => IsSimulated(key) ? _simulatedKeys.IsHeld(key) : Keyboard.IsHeld(key);

    /// <summary>
    /// A lone finger holds button 0 until its touch is over; other buttons come from the mouse
    /// alone.
    /// </summary>
    public static bool GetMouseButton(int button) =>
        SimulationOn ? _simulatedMouse.IsHeld(button) : Mouse.IsHeld(button) || FingerFor(button) is { IsOver: false };

    public static bool GetMouseButtonDown(int button) =>
        SimulationOn
            ? _simulatedMouse.GoesDown(button, _loopInd)
            : Mouse.WasPressed(button) || FingerFor(button) is { State: TouchState.Began };

    public static bool GetMouseButtonUp(int button) =>
        SimulationOn
            ? _simulatedMouse.GoesUp(button, _loopInd)
            : Mouse.WasReleased(button) || FingerFor(button) is { State: TouchState.Ended };

    /// <summary>A named axis, always live: a wheel notch and a pixel of pointer motion count 0.1, a held key 1.</summary>
    public static float GetAxis(string axisName) =>
        axisName switch
        {
            WheelAxis => Mouse.Wheel * AxisPerNotch,
            MouseXAxis => PointerDelta.X * AxisPerPixel,
            MouseYAxis => PointerDelta.Y * AxisPerPixel,
            "Horizontal" => KeyAxis(Key.Left, Key.Right),
            "Vertical" => KeyAxis(Key.Down, Key.Up),
            "Roll" => KeyAxis(Key.Q, Key.E),
            _ => throw new ArgumentException($"There is no input axis \"{axisName}\".", nameof(axisName)),
        };

    /// <summary>Whether the named axis is being pushed either way; always live.</summary>
    public static bool GetButton(string buttonName) => GetAxis(buttonName) != 0;

    /// <summary>
    /// Clears both schedules, so events must be simulated after this call, not before it. The frame
    /// counter runs on, and the simulated pointer stays where it last was.
    /// </summary>
    public static void StartInputSimulation()
    {
        SimulationOn = true;
        WidgetEvents.Replay = new ReplayedInput();
        _simulatedKeys.Clear();
        _simulatedMouse.Clear();
    }

    /// <summary>
    /// From here on the queries read the devices again. Events still scheduled are left in place,
    /// unread, until the next start clears them.
    /// </summary>
    public static void StopInputSimulation()
    {
        SimulationOn = false;
        WidgetEvents.Replay = null;
    }

    /// <summary>
    /// Ignored keys are dropped here because GetKey and its companions would read them live anyway.
    /// </summary>
    public static void SimulateKeyDown(Key key)
    {
        if (!SimulationIgnoredKeys.Contains(key))
            _simulatedKeys.AddDown(key, _loopInd + EventDelay);
    }

    public static void SimulateKeyUp(Key key)
    {
        if (!SimulationIgnoredKeys.Contains(key))
            _simulatedKeys.AddUp(key, _loopInd + EventDelay);
    }

    /// <summary>
    /// Takes effect at once, while buttons wait for their frame. The pointer is therefore already
    /// in place when a press or release falls due, unless another move comes in between.
    /// </summary>
    public static void SimulateMouseMove(Vector3 mousePosition) => mousePositionSimulated = mousePosition;

    public static void SimulateMouseDown(int button, Vector3 mousePos)
    {
        SimulateMouseMove(mousePos);
        _simulatedMouse.AddDown(button, _loopInd + EventDelay);
    }

    public static void SimulateMouseUp(int button, Vector3 mousePos)
    {
        SimulateMouseMove(mousePos);
        // For a click simulated within frame 10 the press is due in frame 13 and the release in
        // 14, so IsHeld is true during frame 13. With equal delays Advance would add and remove
        // the button in one step.
        _simulatedMouse.AddUp(button, _loopInd + MouseUpDelay);
    }

    /// <summary>Begins the next input frame; the main loop calls it once a frame.</summary>
    public static void Update()
    {
        // Raised before the schedules advance, so that they and all queries up to the next Update
        // work with the same frame number.
        _loopInd++;
        _simulatedKeys.Advance(_loopInd);
        if (SimulationOn)
            _simulatedMouse.Advance(_loopInd);
    }

    /// <summary>
    /// One finger replaces the mouse motion; with two or more, FingerFor gives null and the mouse
    /// counts again.
    /// </summary>
    static Vector2 PointerDelta => FingerFor(0)?.Delta ?? Mouse.Delta;

    /// <summary>
    /// Decides key by key, so in one frame of a playback an ignored key is read live while the
    /// others come from the schedule.
    /// </summary>
    static bool IsSimulated(Key key) => SimulationOn && !SimulationIgnoredKeys.Contains(key);

    /// <summary>A lone finger stands for the primary button, so that scenes made for the mouse work by touch.</summary>
    static TouchPoint? FingerFor(int button) => button == 0 && Touches.Count == 1 ? Touches.Get(0) : null;

    /// <summary>
    /// Gives -1, 0 or 1; both keys held together cancel out to 0.
    /// </summary>
    static float KeyAxis(Key negative, Key positive) =>
        (Keyboard.IsHeld(positive) ? 1 : 0) - (Keyboard.IsHeld(negative) ? 1 : 0);

    static string TextOf(Keystroke stroke) =>
        stroke.Key switch
        {
            Key.Backspace => "\b",
            Key.Enter or Key.PadEnter => "\n",
            _ => stroke.Text,
        };

    /// <summary>Hands a playback on to the widgets.</summary>
    sealed class ReplayedInput : IReplayedInput
    {
        public Vector2 Position => mousePosition.XY;

        /// <summary>
        /// Yields the key going down in this frame, as one stroke or two, or nothing. If several
        /// keys are due in the same frame, only the one scheduled first is passed on.
        /// </summary>
        public IReadOnlyList<Keystroke> Strokes
        {
            get
            {
                if (_simulatedKeys.FirstDown(_loopInd) is not { } key)
                    return [];
                // The modifiers come from the held keys, so a Shift or Control pressed in an
                // earlier frame and not yet released counts.
                var press = new Keystroke(key, "", GetKey(Key.LeftShift), GetKey(Key.LeftControl));
                var types = key is >= Key.Space and < Key.Delete && !press.Control;
                // A key that types gives two strokes: the press with empty text, then one with
                // Key.None that carries the character. With Control held only the press is sent,
                // so a shortcut types nothing.
                return types ? [press, press with { Key = Key.None, Text = inputString }] : [press];
            }
        }

        public bool WasPressed(int button) => GetMouseButtonDown(button);

        public bool IsHeld(int button) => GetMouseButton(button);
    }
}
