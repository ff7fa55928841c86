using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

/// <summary>The ship is thrown out of the battle's plane by a black hole and can only dispel.</summary>
public class AnotherDimension(ShipBase ship, EffectType type, long endTime) : NegativeEffectOnShip(ship, type, endTime)
{
    public override void Begin() => _ship.IsVisible = false;

    public override void Stop()
    {
        _ship.IsVisible = true;
        base.Stop();
    }

    public override void Tick() { }
}
