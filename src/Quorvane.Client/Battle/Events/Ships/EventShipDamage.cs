/*
 * Applies one hit: it moves the explosion to the epicentre, gives the ship the hull and shield
 * left, and shows the loss as a notification. A destroying hit then raises OnShipExploded, removes
 * the ship and goes on to ShowKill. Any other hit may show a weapon message and raises one of the
 * two damage events.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>A hit on a ship, with the hull and shield left after it; it may destroy the ship.</summary>
public class EventShipDamage : BattleEvent
{
    readonly bool _destroy;
    readonly bool _canBeRespawned;
    readonly long _initiatorShipId = -1;
    readonly EntityType _shellType = EntityType.None;

    public EventShipDamage(CommandData data, long time)
        : base(time)
    {
        ShipId = data.GetInt("shipId", 0);
        HP = data.GetInt("hp", 0);
        Shield = data.GetInt("shield", 0);
        Epicenter = IntPoint(data, "epicenter");
        _destroy = data.GetBool("destroy", false);
        DamagerId = data.GetInt("damagerId", -1);
        _canBeRespawned = data.GetBool("canBeRespawned", false);
        // The initiator and the shell count only together: if either key is missing, both keep
        // their defaults of -1 and None, and Execute shows no weapon message.
        if (data.ContainsKey("initiatorShipId") && data.ContainsKey("shellType"))
        {
            _initiatorShipId = data.GetInt("initiatorShipId");
            _shellType = (EntityType)data.GetInt("shellType");
        }
    }

    static readonly SessionEvent<Action> OnShipHPDamagedHeld = new();
    public static event Action? OnShipHPDamaged
    {
        add => OnShipHPDamagedHeld.Add(value);
        remove => OnShipHPDamagedHeld.Remove(value);
    }
    static readonly SessionEvent<Action> OnShipShieldDamagedHeld = new();
    public static event Action? OnShipShieldDamaged
    {
        add => OnShipShieldDamagedHeld.Add(value);
        remove => OnShipShieldDamagedHeld.Remove(value);
    }
    static readonly SessionEvent<Action<ShipType>> OnShipExplodedHeld = new();
    public static event Action<ShipType>? OnShipExploded
    {
        add => OnShipExplodedHeld.Add(value);
        remove => OnShipExplodedHeld.Remove(value);
    }

    public int ShipId { get; }
    public int HP { get; }
    public int Shield { get; }
    public Vector2 Epicenter { get; }
    public int DamagerId { get; }

    /// <summary>
    /// The time, the destroy and respawn flags, the initiator and the shell play no part in the
    /// comparison.
    /// </summary>
    public override bool Equals(BattleEvent? inEvent) =>
        inEvent is EventShipDamage other
        && other.DamagerId == DamagerId
        && other.ShipId == ShipId
        && other.HP == HP
        && other.Shield == Shield
        && other.Epicenter == Epicenter;

    public override void Execute()
    {
        if (FindShip(ShipId) is not { } ship)
            return;
        if (BattleResourceContainer.Instance?.GetExplosionSceneObject(EntityType.None) is { } explosion)
            explosion.Transform.Position = Epicenter.WithZ(0);
        // Both values are read before the damage because the notification needs the difference: a
        // hull going from 500 to 380 shows 120. EventHeal subtracts the same way round, so its
        // gains come out negative.
        var shieldBefore = ship.CurrShieldHP;
        var hullBefore = ship.CurrHP;
        ship.DamageHP(HP);
        ship.DamageShield(Shield);
        DamageNotificationView.Create(shieldBefore - ship.CurrShieldHP, hullBefore - ship.CurrHP, ship.ShownPosition);
        // A destroying hit ends here, without the weapon message or the damage events.
        if (_destroy)
        {
            OnShipExplodedHeld.Handlers?.Invoke(ship.Type);
            ship.RemoveShip(_canBeRespawned, true);
            ShowKill(ship);
            return;
        }
        if (
            FindShip(_initiatorShipId) is { } initiator
            && _shellType != EntityType.None
            && _shellType != EntityType.HighDensityBeam
        )
            BattleMessages.ShowWeaponUsageWithVictimMessageIfNeeded(
                initiator.UserNameOfShip,
                _shellType,
                ship.UserNameOfShip
            );
        // The shield is judged after the hit, so one that takes the last of it counts as hull
        // damage.
        if (ship.CurrShieldHP > 0)
            OnShipShieldDamagedHeld.Handlers?.Invoke();
        else
            OnShipHPDamagedHeld.Handlers?.Invoke();
    }

    /// <summary>
    /// A damager of -1 stands for the asteroids. A ship that is found scores a frag, unless the
    /// victim is a drone; with any other id there is no message at all.
    /// </summary>
    void ShowKill(ShipBase victim)
    {
        string killerName;
        if (DamagerId == -1)
            killerName = QuorvaneLocalization.getValue("BATTLE_MESSAGE_ASTEROIDS");
        else if (FindShip(DamagerId) is { } killer)
        {
            if (!ShipBase.IsDrone(victim.Type))
                killer.FragsCount++;
            killerName = killer.UserNameOfShip;
        }
        else
            return;
        BattleMessages.ShowKillMessage(killerName, victim.UserNameOfShip);
    }
}
