/*
 * Gives a flying shell a new trajectory. The path is built on arrival with the event's time as its
 * start, and is set on the shell when the event is due, if that shell still exists.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>A shell changes course.</summary>
public class EventShellUpdate(CommandData data, long time) : BattleEvent(time)
{
    readonly int _shellId = data.GetInt("shellId");
    readonly Trajectory? _trajectory = Trajectory.CreateTrajectory(data.GetCommandData("trajectory"), time, null);

    public override void Execute()
    {
        if (_trajectory is null)
        {
            DebugLog.Warning("new trajectory is null");
            return;
        }
        BattleInstance.Instance?.shellManager.GetShell(_shellId, true)?.SetNewTrajectory(_trajectory);
    }
}
