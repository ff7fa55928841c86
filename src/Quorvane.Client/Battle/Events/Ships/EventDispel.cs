/*
 * Passes the end time of a dispel to the ship when the event is due, and does nothing if the ship
 * is not found.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>A ship shakes off its negative effects.</summary>
public class EventDispel(CommandData data, long time) : BattleEvent(time)
{
    readonly long _shipId = data.GetLong("shipId");
    readonly long _endTime = data.GetLong("endTime");

    public long InitiatorShipId { get; } = data.GetLong("initiatorShipId");

    public override void Execute() => FindShip(_shipId, true)?.OnDispelUsed(_endTime);
}
