/*
 * Runs EventAddEffect for Invulnerability first, then starts the ship's invulnerability up to
 * _endTime; if the ship isn't found, that second step is only logged.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>A ship becomes invulnerable until the end time.</summary>
public class EventStartUnlimitedHealth(CommandData data, long time)
    : EventAddEffect(data, time, EffectType.Invulnerability)
{
    public override void Execute()
    {
        base.Execute();
        if (FindShip(_shipId) is { } ship)
            ship.StartInvulnerability(_endTime);
        else
            DebugLog.Info("Cant show EventStartUnlimitedHealth - ship not found");
    }
}
