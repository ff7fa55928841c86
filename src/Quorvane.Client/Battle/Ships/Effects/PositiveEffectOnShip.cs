using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

/// <summary>An effect that helps its ship and leaves no protection behind.</summary>
public class PositiveEffectOnShip(ShipBase ship, EffectType type, long endTime) : EffectOnShip(ship, type, endTime)
{
    public override bool IsNegative => false;
}
