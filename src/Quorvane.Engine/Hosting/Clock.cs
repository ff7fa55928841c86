namespace Quorvane.Engine;

/// <summary>The game's only source of time, in seconds unless a name says otherwise.</summary>
public static class Clock
{
    /// <summary>Game time never jumps further than this in one frame, however long the frame took.</summary>
    public const float MaxDelta = 1 / 3f;

    static readonly SessionLocal<TimeProvider> _sourceHeld = new(() => TimeProvider.System);
    static ref TimeProvider _source => ref _sourceHeld.Ref;
    static readonly SessionLocal<long> _startedHeld = new(() => _source.GetTimestamp());
    static ref long _started => ref _startedHeld.Ref;
    static readonly SessionLocal<TimeSpan> _frameStartedHeld = new();
    static ref TimeSpan _frameStarted => ref _frameStartedHeld.Ref;
    static readonly SessionLocal<double> _timeHeld = new();
    static ref double _time => ref _timeHeld.Ref;
    static readonly SessionLocal<double> _fixedTimeHeld = new();
    static ref double _fixedTime => ref _fixedTimeHeld.Ref;
    static readonly SessionLocal<float> _deltaHeld = new();
    static ref float _delta => ref _deltaHeld.Ref;

    /// <summary>Scaled game time since the start; it stays the same throughout a frame.</summary>
    public static float Time => (float)_time;

    /// <summary>The scaled length of the last frame; during a fixed step, the length of that step.</summary>
    public static float Delta => InFixedStep ? FixedDelta : _delta;

    static readonly SessionLocal<float> UnscaledDeltaHeld = new();

    /// <summary>The real length of the last frame.</summary>
    public static float UnscaledDelta
    {
        get => UnscaledDeltaHeld.Value;
        private set => UnscaledDeltaHeld.Value = value;
    }

    static readonly SessionLocal<float> FixedDeltaHeld = new(() => 0.02f);
    public static ref float FixedDelta => ref FixedDeltaHeld.Ref;
    static readonly SessionLocal<float> ScaleHeld = new(() => 1);
    public static ref float Scale => ref ScaleHeld.Ref;
    static readonly SessionLocal<int> FrameHeld = new();
    public static int Frame
    {
        get => FrameHeld.Value;
        private set => FrameHeld.Value = value;
    }

    /// <summary>Real time since the start; it moves on during a frame, and may be read from any thread.</summary>
    public static TimeSpan Elapsed => _source.GetElapsedTime(_started);

    public static float RealTime => (float)Elapsed.TotalSeconds;
    public static long RealMilliseconds => (long)Elapsed.TotalMilliseconds;
    public static DateTime UtcNow => _source.GetUtcNow().UtcDateTime;
    public static DateTime Now => UtcNow.ToLocalTime();

    internal static double PreciseTime => _time;
    static readonly SessionLocal<bool> InFixedStepHeld = new();
    internal static bool InFixedStep
    {
        get => InFixedStepHeld.Value;
        private set => InFixedStepHeld.Value = value;
    }

    internal static void Start(TimeProvider source)
    {
        _source = source;
        _started = source.GetTimestamp();
        _frameStarted = TimeSpan.Zero;
    }

    internal static void BeginFrame()
    {
        var now = Elapsed;
        UnscaledDelta = (float)(now - _frameStarted).TotalSeconds;
        _frameStarted = now;
        _delta = MathF.Min(UnscaledDelta, MaxDelta) * Scale;
        _time += _delta;
        Frame++;
    }

    internal static bool TakeFixedStep()
    {
        InFixedStep = _fixedTime + FixedDelta <= _time + 1e-6;
        if (InFixedStep)
            _fixedTime += FixedDelta;
        return InFixedStep;
    }
}
