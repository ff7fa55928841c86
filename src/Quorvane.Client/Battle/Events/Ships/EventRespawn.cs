/*
 * Puts a destroyed ship back into the fight at the place and with the hull the event carries,
 * finding it among the ship manager's destroyed ships. For the player's own ship it also centres
 * the camera and raises OnRespawn.
 */
using System.Globalization;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>A destroyed ship comes back.</summary>
public class EventRespawn(CommandData data, long time) : BattleEvent(time)
{
    readonly int _shipId = data.GetInt("shipId", 0);
    readonly Vector2 _position = data.GetVector2("position");
    readonly int _hp = data.GetInt("hp");

    /// <summary>Raised when the player's own ship has come back.</summary>
    static readonly SessionEvent<Action> OnRespawnHeld = new();
    public static event Action? OnRespawn
    {
        add => OnRespawnHeld.Add(value);
        remove => OnRespawnHeld.Remove(value);
    }

    public override void ImmediateExecute() { }

    public override void Execute()
    {
        var ship = Ships?.GetDestroyedShipForRespawn(_shipId, true);
        // The hull is checked before the ship, so a zero is logged even when no ship was found;
        // Respawn is called in neither case.
        if (_hp == 0)
        {
            DebugLog.Error("Respawn with 0 HP not allowed. Ship Id: " + _shipId);
            return;
        }
        if (ship is null)
            return;
        ship.Respawn(_position, _hp);
        // Runs after Respawn, so the camera takes the position the ship has by then.
        if (BattleInstance.CurrentShip is { } current && current.Id == _shipId)
        {
            BattleCameraController.Instance.OrNull()?.CenterCameraOn(ship.Position);
            OnRespawnHeld.Handlers?.Invoke();
        }
    }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "EventRespawn: shipId {0}, coords {1}", _shipId, _position);
}
