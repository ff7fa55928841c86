/*
 * Puts a timed effect on a ship and announces the weapon behind it. Execute has CreateEffect book
 * the delayed weapon costs and build the effect object, adds that to the ship, then finds the
 * initiator and shows a message for one ship or for initiator and victim.
 * GetWeaponTypeByEffectType links effects to weapons for both the costs and the message.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>An effect starts on a ship; it also books the weapon whose use the effect stands for.</summary>
public class EventAddEffect : BattleEvent
{
    protected readonly long _shipId;
    protected readonly long _endTime;
    protected readonly EffectType _effectType;
    protected readonly long _initiatorShipId;

    public EventAddEffect(CommandData data, long time)
        : this(data, time, (EffectType)data.GetInt("effectType", 0)) { }

    /// <summary>
    /// Lets a derived event fix the effect type itself instead of reading effectType from the
    /// message.
    /// </summary>
    protected EventAddEffect(CommandData data, long time, EffectType type)
        : base(time)
    {
        _shipId = data.GetInt("shipId");
        // Without an end time the effect lasts 7 seconds, counted from the smoothed server clock
        // on arrival and not from the event's own time.
        _endTime = data.GetLong("endTime", AppGlobalVariables.SmoothServerTick + 7000);
        _effectType = type;
        _initiatorShipId = data.GetInt("initiatorShipId", -1);
    }

    public override void Execute()
    {
        if (FindShip(_shipId) is not { } ship)
            return;
        // A null means that the type has no effect class; the message below may still appear.
        if (CreateEffect(ship, _effectType, _endTime) is { } effect)
            ship.AddEffect(effect);
        // The effect is already on the ship by now, so an unknown initiator costs only the
        // message.
        if (FindShip(_initiatorShipId) is not { } initiator)
            return;
        // Invisibility that another ship causes is announced as a BlackHole, while a ship that
        // hides itself is announced with InvisibilityWeapon. The choice affects only the message,
        // not the costs.
        var weapon =
            _effectType == EffectType.Invisibility && initiator != ship
                ? EntityType.BlackHole
                : GetWeaponTypeByEffectType(_effectType);
        if (initiator == ship)
            BattleMessages.ShowWeaponUsageMessageIfNeeded(ship.UserNameOfShip, weapon);
        else
            BattleMessages.ShowWeaponUsageWithVictimMessageIfNeeded(
                initiator.UserNameOfShip,
                weapon,
                ship.UserNameOfShip
            );
    }

    /// <summary>
    /// A type without a case is logged as an error and gives None, which callers must treat as no
    /// weapon.
    /// </summary>
    public static EntityType GetWeaponTypeByEffectType(EffectType type)
    {
        switch (type)
        {
            case EffectType.Blindness:
                return EntityType.HighDensityBeam;
            case EffectType.Disability:
                return EntityType.Immobilizer;
            case EffectType.Invisibility:
                return EntityType.InvisibilityWeapon;
            case EffectType.Invulnerability:
                return EntityType.UnlimitedHealthShell;
            case EffectType.AnotherDimension:
                return EntityType.BlackHole;
            case EffectType.UnlimEnergy:
                return EntityType.UnlimitedEnergyShell;
            case EffectType.Dispel:
                return EntityType.Disspell;
            // Retreat belongs to no weapon; its own case keeps it out of the error log.
            case EffectType.Retreat:
                return EntityType.None;
            case EffectType.Disability2:
                return EntityType.Immobilizer2;
            default:
                DebugLog.Error("GetWeaponTypeByEffectType failed for _effectType=" + type);
                return EntityType.None;
        }
    }

    /// <summary>The effect of a type, after booking the costs that its weapon pays when the effect starts.</summary>
    public static EffectOnShip? CreateEffect(ShipBase ship, EffectType type, long endTime)
    {
        // This comes before the effect is built, so the costs are booked even if the switch below
        // returns null. None, or a weapon without a configuration, books nothing.
        var weapon = GetWeaponTypeByEffectType(type);
        if (weapon != EntityType.None && ShellConfig.GetConfig(weapon) is not null)
        {
            // These are the costs that EventShellCreate held back for the same weapon. They fall
            // on the ship that receives the effect, as the initiator is not known here.
            if (ShellConfig.SubtractAmmoOnAddEffect(weapon))
                ship.SubtractAmmo(weapon);
            // The middle flag is false because ammunition has its own rule just above; with true
            // it could be taken twice.
            if (ShellConfig.SubtractEnergyCooldownOnAddEffect(weapon))
                ship.OnWeaponUsed(weapon, true, false, true);
        }
        switch (type)
        {
            case EffectType.Blindness:
                return new Blindness(ship, endTime);
            // The three types share one class, so the type is passed along to tell them apart.
            case EffectType.Disability or EffectType.Bog or EffectType.Disability2:
                return new NegativeEffectOnShip(ship, type, endTime);
            case EffectType.Invisibility:
                return new Invisibility(ship, type, endTime);
            case EffectType.Invulnerability or EffectType.UnlimEnergy:
                return new PositiveEffectOnShip(ship, type, endTime);
            case EffectType.AnotherDimension:
                return new AnotherDimension(ship, type, endTime);
            case EffectType.InvulnerabilityToEffects or EffectType.Dispel:
                return new InvulnerabilityToEffects(ship, type, endTime);
            case EffectType.Retreat:
                return new RetreatEffect(ship, endTime);
            case EffectType.ImmortalityAfterJoin:
                return new StartInvulnerabilityEffect(ship, endTime);
            default:
                DebugLog.Error("Not implemented effect " + type);
                return null;
        }
    }
}
