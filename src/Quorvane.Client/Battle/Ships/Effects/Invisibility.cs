using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

/// <summary>The ship fades from the others' sight; any shot outside the basic sector ends it.</summary>
public class Invisibility(ShipBase ship, EffectType type, long endTime) : PositiveEffectOnShip(ship, type, endTime)
{
    public override void Begin() => _ship.IsVisible = false;

    public override void Stop()
    {
        _ship.IsVisible = true;
        base.Stop();
    }

    public override void Tick() { }
}
