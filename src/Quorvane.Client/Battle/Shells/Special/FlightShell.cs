/*
 * Moves the views of a flying wing to the trajectory's point at server time on each Update and
 * turns them to match. Explode puts an explosion where the first view stands and then destroys the
 * shell. Both check the destroyed flag first and only log a warning once it is set.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

/// <summary>Fighters and bombers: one view that follows the trajectory and turns along the flight.</summary>
public abstract class FlightShell : Shell, IUpdatable
{
    readonly Vector2 _startPoint;
    readonly string _kind;

    protected FlightShell(int id, EntityType inShellType, Trajectory? trajectory, string kind)
        : base(id, inShellType, trajectory)
    {
        ClassExtensions.CheckForNullReference(trajectory);
        _startPoint = trajectory.StartPosition;
        _kind = kind;
    }

    public override bool IsSingleUse => false;

    public override Vector3 Position => ShellTrajectory?.GetAtServerTime().WithZ(0) ?? Vector3.Zero;

    public override Vector3 Direction => ShellTrajectory?.GetDerivativeAtServerTime().WithZ(0) ?? Vector3.Zero;

    public void Update(long battleTime)
    {
        if (_destroyed)
        {
            DebugLog.Warning(_kind + " was destroyed");
            return;
        }
        var position = Position;
        // The heading is the bearing from the start point to the present position, not the
        // trajectory's derivative: from (0, 0) to (10, 10) it is 45 degrees. At the start point
        // itself Atan2 gives 0.
        var angle = MathF.Atan2(position.Y - _startPoint.Y, position.X - _startPoint.X) * Maths.ToDegrees;
        foreach (var view in PoolItems)
        {
            if (!view.Exists())
                continue;
            view.Transform.Position = position;
            view.Transform.Euler = view.Transform.Euler.WithZ(angle);
        }
    }

    public override void Explode()
    {
        if (_destroyed)
        {
            DebugLog.Warning(_kind + " was already destroyed");
            return;
        }
        // The explosion is fetched only when there is a live first view to take the position from.
        if (
            PoolItems.Count > 0
            && PoolItems[0].Exists()
            && Resources?.GetExplosionSceneObject(ShellType) is { } explosion
        )
            explosion.Transform.Position = PoolItems[0].Transform.Position;
        Destroy();
    }
}
