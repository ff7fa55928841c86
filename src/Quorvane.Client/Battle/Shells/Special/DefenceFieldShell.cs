using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

/// <summary>A wall flying across its path, which blocks death rays while it lives.</summary>
public class DefenceFieldShell(int shellId, EntityType inShellType, Trajectory? trajectory, int size)
    : RegularShell(shellId, inShellType, trajectory),
        IDeathRayBlocker
{
    const float TemplateSize = 152;

    readonly int _size = size;

    public Vector2 Forward => Direction.XY;

    public Vector2 Pt1 => Centre + Across * _size / 2;

    public Vector2 Pt2 => Centre - Across * _size / 2;

    Vector2 Centre => ShellTrajectory?.GetAtServerTime() ?? Vector2.Zero;

    Vector2 Across => new(Forward.Y, -Forward.X);

    public override PoolItem? InitAndInstantiateSceneObject(float offset)
    {
        var view = base.InitAndInstantiateSceneObject(offset);
        // Set, not multiplied: a view taken from the pool again keeps the scale of its last field.
        view?.Transform.LocalScale = Vector3.One * (_size / TemplateSize);
        return view;
    }

    public override void Init(int inClones, long shooterShipId)
    {
        base.Init(inClones, shooterShipId);
        DeathRayShell.AddBlocker(this);
    }

    public override void Destroy()
    {
        base.Destroy();
        DeathRayShell.RemoveBlocker(this);
    }
}
