namespace Quorvane.Engine;

/// <summary>Work that ends in some later frame. A routine that yields it resumes when it is done.</summary>
public interface IPending
{
    bool IsDone { get; }
}

/// <summary>The places in a frame at which routines resume.</summary>
enum ResumePoint
{
    Frame,
    FixedStep,
    EndOfFrame,
}

/// <summary>
/// What a routine yields to wait. It may also yield null (the next frame), an <see cref="IPending"/>, or an enumerator
/// to run in its place.
/// </summary>
public sealed class Wait
{
    Wait(ResumePoint point, float duration = 0, bool isRealTime = false) =>
        (Point, Duration, IsRealTime) = (point, duration, isRealTime);

    /// <summary>Resumes after this frame is drawn; yielded at that point, after the next one.</summary>
    public static Wait EndOfFrame { get; } = new(ResumePoint.EndOfFrame);

    public static Wait FixedStep { get; } = new(ResumePoint.FixedStep);

    internal ResumePoint Point { get; }
    internal float Duration { get; }
    internal bool IsRealTime { get; }

    /// <summary>Waits in scaled game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(ResumePoint.Frame, seconds);

    public static Wait RealSeconds(float seconds) => new(ResumePoint.Frame, seconds, isRealTime: true);
}
