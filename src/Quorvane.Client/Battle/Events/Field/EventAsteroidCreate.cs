/*
 * Keeps the asteroid's record until the event is due, then hands it to the asteroid manager
 * together with the event's server time.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>A new asteroid drifts in.</summary>
public class EventAsteroidCreate(CommandData data, long time) : BattleEvent(time)
{
    readonly CommandData _asteroid = data.GetCommandData("asteroid");

    public override void Execute() =>
        BattleInstance.Instance?.AsteroidManager?.AddAsteroid(_asteroid, CreationServerTime);
}
