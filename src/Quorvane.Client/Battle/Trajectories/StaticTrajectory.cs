using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>An object that stands still.</summary>
public sealed class StaticTrajectory : Trajectory
{
    readonly Vector2 _xy;

    public StaticTrajectory(Vector2 xy) => _xy = xy;

    /// <summary>Lenient: a record without "xy" stands at the origin.</summary>
    internal StaticTrajectory(CommandData data)
        : this(ReadIntPoint(data.GetCommandDataOrNull("xy"))) { }

    public override long MaxTime => 0;

    public override Vector2 EndPosition => _xy;

    public override Vector2 GetAtElapsedTime(long elapsedTime) => _xy;

    public override bool IsFinishedMoving() => true;
}
