/*
 * Moves a ship straight to the sent position and places a teleport effect at both ends of the
 * jump; a ship that isn't found is only logged.
 */
using System.Globalization;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>A ship jumps to another place.</summary>
public class EventShipTeleported(CommandData data, long time) : BattleEvent(time)
{
    readonly Vector2 _position = data.GetVector2("position", Vector2.Zero);
    readonly int _shipId = data.GetInt("shipId", 0);

    public override void Execute()
    {
        if (FindShip(_shipId, true) is not { } ship)
        {
            DebugLog.Info(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "cant teleport ship with id={0}, it does not exist",
                    _shipId
                )
            );
            return;
        }
        // Read before SetPosition, since the first effect belongs where the ship was shown until
        // now.
        var old = ship.ShownPosition;
        ship.SetPosition(_position.WithZ(0));
        ShipBase.PlaceTeleportEffect(old);
        ShipBase.PlaceTeleportEffect(_position.WithZ(0));
    }
}
