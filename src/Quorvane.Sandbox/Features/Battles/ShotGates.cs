namespace Quorvane.Sandbox;

/// <summary>The gates that a shot passes before it is fired, the client's own, in its order, for players and bots alike.</summary>
sealed class ShotGates(FightRules rules, Fight fight)
{
    readonly Fight _fight = fight;

    FightRules Rules { get; } = rules;

    /// <summary>Why a ship may not fire a slot now, or null when it may: the gates of the client, in its order.</summary>
    public string? Refusal(Warship ship, ShipDevice? device, int power, long tick)
    {
        if (device is null || ShellKinds.Of(device.Type) is not { } kind)
            return Sandbox.Refusal.InvalidParameter;
        if (ship.Destroyed || ship.Gone || ship.RetreatAt > 0)
            return "SHIP_CANT_SHOOT";
        if (power < 0 || power > 100 || (power == 0 && kind.IsDraggable))
            return Sandbox.Refusal.InvalidParameter;
        if (!SpecialConditionsAllow(ship, kind))
            return "WEAPON_IS_FORBIDDEN";
        if (kind.Shot == ShotKind.Drone && _fight.Alive.Count(drone => drone.LauncherId == ship.Id) >= ship.DroneLimit)
            return "WEAPON_IS_FORBIDDEN";
        if (device.CooldownEnd >= tick)
            return "WEAPON_IS_COOLING_DOWN";
        if (device.Quantity != -1 && device.Quantity < device.Bullets)
            return "NOT_ENOUGH_AMMO";
        if (
            tick > ship.UnlimitedEnergyUntil
            && FightShots.EnergyOf(ship, tick, Rules.EnergyRestoreSpeed) < Rules.Energy(device.Type)
        )
            return "NOT_ENOUGH_ENERGY";
        return null;
    }

    bool SpecialConditionsAllow(Warship ship, ShellKind kind)
    {
        if (!ShipEffects.Let(ship.Effects, kind))
            return false;
        if (kind.Shot == ShotKind.Shield)
            return ship.Shield != ship.MaxShield;
        return !kind.WantsWhole || SelfDamageAllows(ship, kind.Type);
    }

    bool SelfDamageAllows(Warship ship, int type)
    {
        var weapon = Rules.Weapon(type);
        if ((float?)weapon?["shieldFactor"] is { } shieldFactor && shieldFactor > ship.Shield / (float)ship.MaxShield)
            return false;
        return (float?)weapon?["healthFactor"] is not { } healthFactor || healthFactor <= ship.Hp / (float)ship.MaxHp;
    }
}
