using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

/// <summary>An effect that hinders its ship; its end protects the ship from new ones for a while.</summary>
public class NegativeEffectOnShip(ShipBase ship, EffectType type, long endTime) : EffectOnShip(ship, type, endTime)
{
    public override bool IsNegative => true;
}
