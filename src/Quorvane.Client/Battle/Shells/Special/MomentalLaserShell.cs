/*
 * Draws a beam between the two ends of a straight trajectory, shifted sideways by the given
 * offset. The trajectory has to be a LinearTrajectory, or the cast in Straight throws.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

/// <summary>A momentary laser: each round drawn once as a beam, which fades by itself; never kept.</summary>
public class MomentalLaserShell(int id, EntityType inShellType, Trajectory? trajectory)
    : Shell(id, inShellType, trajectory)
{
    Vector2 _offset;

    LinearTrajectory Straight => (LinearTrajectory)ShellTrajectory!;

    public override bool IsSingleUse => true;

    public override Vector3 Position => (Straight.StartPosition + _offset).WithZ(0);

    public override Vector3 Direction => (Straight.EndPosition - Straight.StartPosition).Normalized.WithZ(0);

    public override PoolItem? GetShell() => Resources?.GetMomentalLaserSceneObject(ShellType);

    public override PoolItem? InitAndInstantiateSceneObject(float offset)
    {
        var trajectory = Straight;
        // Turning the unit direction by a right angle makes the offset a sideways distance, so
        // parallel rounds lie side by side.
        _offset = MathHlp.Rotate90(Direction.XY) * offset;
        if (GetShell() is not LinedEffectView view)
            return null;
        view.UpdateView((trajectory.StartPosition + _offset).WithZ(0), (trajectory.EndPosition + _offset).WithZ(0));
        // The view goes to the pool as soon as it is drawn, so the caller receives one that has
        // already been handed back.
        Pool.Instance.OrNull()?.Push(view);
        return view;
    }
}
