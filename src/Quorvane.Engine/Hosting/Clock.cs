namespace Quorvane.Engine;

/// <summary>The game's only source of time, in seconds unless a name says otherwise.</summary>
public static class Clock
{
    /// <summary>Game time never jumps further than this in one frame, however long the frame took.</summary>
    public const float MaxDelta = 1 / 3f;

    static TimeProvider _source = TimeProvider.System;
    static long _started = _source.GetTimestamp();
    static TimeSpan _frameStarted;
    static double _time;
    static double _fixedTime;
    static float _delta;

    /// <summary>Scaled game time since the start; it stays the same throughout a frame.</summary>
    public static float Time => (float)_time;

    /// <summary>The scaled length of the last frame; during a fixed step, the length of that step.</summary>
    public static float Delta => InFixedStep ? FixedDelta : _delta;

    /// <summary>The real length of the last frame.</summary>
    public static float UnscaledDelta { get; private set; }

    public static float FixedDelta { get; set; } = 0.02f;
    public static float Scale { get; set; } = 1;
    public static int Frame { get; private set; }

    /// <summary>Real time since the start; it moves on during a frame, and may be read from any thread.</summary>
    public static TimeSpan Elapsed => _source.GetElapsedTime(_started);

    public static float RealTime => (float)Elapsed.TotalSeconds;
    public static long RealMilliseconds => (long)Elapsed.TotalMilliseconds;
    public static DateTime UtcNow => _source.GetUtcNow().UtcDateTime;
    public static DateTime Now => UtcNow.ToLocalTime();

    internal static double PreciseTime => _time;
    internal static bool InFixedStep { get; private set; }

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
