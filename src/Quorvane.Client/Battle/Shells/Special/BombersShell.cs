using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

/// <summary>A wing of bombers on its way.</summary>
public class BombersShell(int id, EntityType inShellType, Trajectory? trajectory)
    : FlightShell(id, inShellType, trajectory, nameof(BombersShell))
{
    public override PoolItem? GetShell() => Resources?.GetBombersSceneObject();
}
