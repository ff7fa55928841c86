/*
 * Runs EventAddEffect for UnlimEnergy first, then starts the ship's unlimited energy up to
 * _endTime; if the ship isn't found, that second step is only logged.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>A ship's energy is unlimited until the end time.</summary>
public class EventStartUnlimitedEnergy(CommandData data, long time) : EventAddEffect(data, time, EffectType.UnlimEnergy)
{
    public override void Execute()
    {
        base.Execute();
        if (FindShip(_shipId) is { } ship)
            ship.StartUnlimEnergy(_endTime);
        else
            DebugLog.Info("Cant show EventStartUnlimitedEnergy - ship not found");
    }
}
