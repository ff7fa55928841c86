/*
 * Opens a zone at the shell's position on Destroy, with the radius from SetDeployParams and a kind
 * and duration picked by shell type.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

/// <summary>A shell that leaves a zone where ships cannot move.</summary>
public class ImmobilizerShell(int id, EntityType inShellType, Trajectory? trajectory)
    : RegularShell(id, inShellType, trajectory)
{
    int _deployRadius;

    public void SetDeployParams(int deployRadius) => _deployRadius = deployRadius;

    public override void Destroy()
    {
        // Immobilizer2 gets the bog effect with 1000, and other types the immobilizer effect with
        // 2000.
        var (zone, duration) =
            ShellType == EntityType.Immobilizer2
                ? (Resources?.GetBogZoneEffect(), 1000L)
                : (Resources?.GetImmobilizerZoneEffect(), 2000L);
        zone?.Init(Position, _deployRadius, duration);
        base.Destroy();
    }
}
