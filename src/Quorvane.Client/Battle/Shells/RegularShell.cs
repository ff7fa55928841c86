/*
 * Draws a projectile whose place and heading are read from its trajectory at server time, not
 * added up frame by frame, so a skipped frame causes no drift. Each Update passes both to
 * UpdatePosition, which lays the views side by side across the flight. Explode and Destroy end
 * alike: explosions appear where the views stand, then the base class gives the views back to the
 * pool.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

/// <summary>The ordinary projectile: it flies along its trajectory and explodes.</summary>
public class RegularShell(int inShellId, EntityType inShellType, Trajectory? inTrajectory)
    : Shell(inShellId, inShellType, inTrajectory),
        IUpdatable
{
    const float NearObjectDistance = 80;

    public override bool IsSingleUse => false;

    /// <summary>
    /// Falls back to the zero point when there is no trajectory, which is also the case once the
    /// base Destroy has cleared it.
    /// </summary>
    public override Vector3 Position => ShellTrajectory?.GetAtServerTime().WithZ(0) ?? Vector3.Zero;

    public override Vector3 Direction
    {
        get
        {
            if (ShellTrajectory is not { } trajectory)
                return Vector3.Zero;
            var derivative = trajectory.GetDerivativeAtServerTime();
            // A derivative shorter than about 0.1 gives no reliable heading, so the straight line
            // from start to end is used. For example (0.05, 0) has a squared length of 0.0025,
            // below 0.01, and takes the fallback.
            return derivative.LengthSquared() > 0.01f
                ? derivative.WithZ(0)
                : (trajectory.EndPosition - trajectory.StartPosition).Normalized.WithZ(0);
        }
    }

    public Vector2 GetForwardAtServerTime()
    {
        if (ShellTrajectory is null)
        {
            DebugLog.Info("ShellTrajectory==null");
            return Vector2.One;
        }
        return ShellTrajectory.GetDerivativeAtServerTime();
    }

    public override PoolItem? GetShell() => Resources?.GetRegularShellSceneObject(ShellType);

    public override void UpdatePosition(Vector2 pos, Vector2 dir)
    {
        var side = MathHlp.Rotate90(dir);
        for (var index = 0; index < PoolItems.Count; index++)
        {
            var view = PoolItems[index];
            if (!view.Exists())
                continue;
            // Offsets are matched to views by index; a lone view has offset 0 and sits exactly on
            // pos.
            var point = (pos + side * PoolItemsOffsets[index]).WithZ(0);
            view.Transform.Position = point;
            // A zero direction gives nothing to look along, so the view keeps its rotation.
            if (dir != Vector2.Zero)
                view.Transform.LookAt(point + dir.WithZ(0), Vector3.Forward);
        }
    }

    public virtual void Update(long battleTime)
    {
        if (PoolItems.Count > 0)
            UpdatePosition(Position.XY, Direction.XY);
    }

    void IUpdatable.Update(long battleTime) => Update(battleTime);

    public override void Explode() => Destroy();

    public override void Destroy()
    {
        // Must come before the base call, which empties PoolItems and clears the trajectory that
        // Position reads.
        ShowExplosion();
        base.Destroy();
    }

    public void ShowExplosion()
    {
        if (PoolItems.Count == 0)
            return;
        // The zero vector stands for no object within range, and the explosion view is told so by
        // the comparison below.
        var near = BattleInstance.Instance?.GetNearObject(Position.XY, NearObjectDistance) ?? Vector2.Zero;
        var color = ShellConfig.GetShellSector(ShellType);
        foreach (var view in PoolItems)
        {
            if (!view.Exists() || Resources?.GetExplosionSceneObject(ShellType) is not { } explosion)
                continue;
            var position = view.Transform.Position;
            if (explosion is ExplosionView explosionView)
                explosionView.Init(position.XY, near != Vector2.Zero, near);
            SetColor(explosion.SceneObject, color);
            explosion.Transform.Position = position;
        }
    }
}
