/*
 * Starts the blast of the three nuke types. The constructor reads the blast's figures and rejects
 * other shell types; Execute books the weapon on the initiating ship where that applies, sets up
 * the matching scene object and shows the usage message.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>A nuke detonates and its blast grows.</summary>
public class EventMegaOrCenterNuke : BattleEvent
{
    readonly float _speed;
    readonly int _radius;
    readonly int _value;
    readonly int _delay;
    readonly Vector2 _epicenter;
    readonly EntityType _shellType;
    readonly bool _isMain;
    readonly int _initiatorShipId;

    public EventMegaOrCenterNuke(CommandData data, long time)
        : base(time)
    {
        _speed = data.GetFloat("speed");
        _radius = data.GetInt("radius");
        _value = data.GetInt("value");
        _delay = data.GetInt("delay");
        _epicenter = data.GetVector2("epicenter");
        _shellType = (EntityType)data.GetInt("shellType");
        _isMain = data.GetBool("isMain", true);
        _initiatorShipId = data.GetInt("initiatorShipId", -1);
        // This throws while the message is being parsed, so an event with another type never
        // reaches the queue.
        if (_shellType is not (EntityType.CenterNuke or EntityType.MegaNuke or EntityType.Nuke))
            throw new InvalidOperationException("invalid shell type: " + _shellType);
    }

    public override void Execute()
    {
        var container = BattleResourceContainer.Instance;
        // Only the main centre nuke with a known initiator is booked here; -1 stands for no
        // initiator.
        if (_shellType == EntityType.CenterNuke && _isMain && _initiatorShipId != -1)
            FindShip(_initiatorShipId)?.OnWeaponUsed(EntityType.CenterNuke);
        // CenterNuke and Nuke share the smaller scene object; only MegaNuke has its own.
        Nuke? view =
            _shellType == EntityType.MegaNuke
                ? container?.GetMegaNukeSceneObject()
                : container?.GetMiniMegaNukeSceneObject();
        view?.Init(_epicenter, _radius, _speed, _value, _delay);
        BattleMessages.ShowWeaponUsageMessageIfNeeded("NONAME", _shellType);
    }
}
