using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

/// <summary>A wing of fighters on its way.</summary>
public class FightersShell(int id, EntityType inShellType, Trajectory? trajectory)
    : FlightShell(id, inShellType, trajectory, nameof(FightersShell))
{
    public override PoolItem? GetShell() => Resources?.GetFightersSceneObject();
}
