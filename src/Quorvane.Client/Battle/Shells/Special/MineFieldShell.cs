/*
 * Shows one mine view, moves it along the trajectory at server time, and hands it over to its own
 * explosion when the mine goes off. The view is also the source of the shell's position, so
 * Position is zero before the view is made and after Explode.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

/// <summary>A deployed mine that drifts along its trajectory until it explodes.</summary>
public class MineFieldShell(int id, EntityType inShellType, Trajectory? trajectory)
    : Shell(id, inShellType, trajectory),
        IUpdatable
{
    MineView? _mineFieldView;

    public override bool IsSingleUse => false;

    public override Vector3 Position => _mineFieldView.OrNull()?.Transform.Position ?? Vector3.Zero;

    public override Vector3 Direction => Vector3.UnitX;

    public override PoolItem? GetShell() => Resources?.GetMineSceneObject();

    public override PoolItem? InitAndInstantiateSceneObject(float offset)
    {
        _mineFieldView = GetShell() as MineView;
        _mineFieldView?.Transform.Position = (ShellTrajectory?.StartPosition ?? Vector2.Zero).WithZ(0);
        return _mineFieldView;
    }

    public void Update(long battleTime)
    {
        if (_mineFieldView.OrNull() is { } view && ShellTrajectory is { } trajectory)
            view.Transform.Position = trajectory.GetAtServerTime().WithZ(0);
    }

    public override void Explode()
    {
        if (_destroyed)
        {
            DebugLog.Warning("MineFieldShell was already destroyed");
            return;
        }
        // Sets the flag itself instead of calling Destroy. Clearing both references afterwards
        // leaves the exploding view to itself, as Update then finds nothing to move.
        _destroyed = true;
        _mineFieldView.OrNull()?.Explode();
        _mineFieldView = null;
        PoolItems = [];
    }
}
