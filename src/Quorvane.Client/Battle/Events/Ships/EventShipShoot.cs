/*
 * Runs the base class's shell creation first, then, outside a replay, ends the shooter's
 * preparation. For a ship other than the player's, with a DeviceId other than 0, the preparation
 * is started just before it is stopped.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>A ship's shot: the shell it made, and the shooter's preparation shown and ended.</summary>
public class EventShipShoot(CommandData data, long time) : EventShellCreate(data, time)
{
    public int DeviceId { get; } = data.GetInt("deviceId");
    public int Angle { get; } = data.GetInt("angle", -1);

    public override void ImmediateExecute() { }

    public override void Execute()
    {
        base.Execute();
        if (BattleRepeatController.ReplayIsPlaying || FindShip(_ownerId) is not { } shooter)
            return;
        if (BattleInstance.CurrentShip is { } current && current != shooter && DeviceId != 0)
            shooter.View.StartPreparingToShoot();
        shooter.View.StopPreparingToShoot();
    }
}
