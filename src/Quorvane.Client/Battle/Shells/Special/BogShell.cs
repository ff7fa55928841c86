/*
 * Opens a bog zone at the shell's position on Destroy, with the radius and duration kept by
 * SetDeployParams, which therefore has to be called first or both stay zero.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

/// <summary>A shell that leaves a bog zone for a while.</summary>
public class BogShell(int id, EntityType inShellType, Trajectory? trajectory)
    : RegularShell(id, inShellType, trajectory)
{
    int _deployRadius;
    long _deployDuration;

    public void SetDeployParams(int deployRadius, long duration)
    {
        _deployRadius = deployRadius;
        _deployDuration = duration;
    }

    public override void Destroy()
    {
        Resources?.GetBogZoneEffect()?.Init(Position, _deployRadius, _deployDuration);
        base.Destroy();
    }
}
