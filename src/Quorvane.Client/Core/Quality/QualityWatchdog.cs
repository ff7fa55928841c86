namespace Quorvane.Client.Core;

/// <summary>Times how long the frame rate stays too low for the quality level, or high enough for the next one.</summary>
public class QualityWatchdog
{
    /// <summary>The two frame rates, and for how many seconds each has to be passed.</summary>
    public readonly record struct Limits(float SlowRate, float SlowSeconds, float FastRate, float FastSeconds);

    float _smallFPSDuration = -1;
    float _bigFPSDuration = -1;

    public void Reset() => _smallFPSDuration = _bigFPSDuration = 0;

    /// <summary>Counts one frame, and gives the step in quality to propose: -1, 1, or 0 for none.</summary>
    public int Watch(float rate, float frameSeconds, int level, int highestLevel, Limits limits)
    {
        if (Outlasts(ref _smallFPSDuration, level > 0 && rate < limits.SlowRate, frameSeconds, limits.SlowSeconds))
            return -1;
        return Outlasts(
            ref _bigFPSDuration,
            level < highestLevel && rate > limits.FastRate,
            frameSeconds,
            limits.FastSeconds
        )
            ? 1
            : 0;
    }

    static bool Outlasts(ref float duration, bool holds, float frameSeconds, float limit)
    {
        duration = holds ? duration + frameSeconds : 0;
        if (!holds || duration <= limit)
            return false;
        duration = 0;
        return true;
    }
}
