using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

/// <summary>A shell that carries a barrier or a drone to where it deploys.</summary>
public class ConstructionShell(int id, EntityType inShellType, Trajectory? trajectory)
    : RegularShell(id, inShellType, trajectory)
{
    public override PoolItem? GetShell() => Resources?.GetConstructionShellSceneObject();
}
