/*
 * Builds the joining ship from the data kept by the constructor and adds it to the ship manager.
 * Without an initiator it opens a subspace channel and plays the exit animation; with one, it
 * registers the ship as that launcher's drone. OnJoin is raised last, once the ship is in place.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>A ship enters the running battle: alone through a subspace channel, or as a drone by its launcher.</summary>
public class EventShipJoin : BattleEvent
{
    const long ChannelDuration = 10000;

    readonly CommandData _ship;
    readonly long _initiatorShipId;

    public EventShipJoin(CommandData data, long time)
        : base(time)
    {
        data.GetArray("weapons");
        _ship = data.GetCommandData("ship");
        _initiatorShipId = data.GetInt("initiatorShipId", -1);
    }

    static readonly SessionEvent<Action> OnJoinHeld = new();
    public static event Action? OnJoin
    {
        add => OnJoinHeld.Add(value);
        remove => OnJoinHeld.Remove(value);
    }

    public override void Execute()
    {
        var id = _ship.GetLong("id");
        if (Ships is not { } ships)
            return;
        // A ship already present ends the event before anything is built, so a repeated join
        // neither adds it twice nor raises OnJoin.
        if (ships.GetShip(id, false) is not null)
        {
            DebugLog.Info("trying to add already existing ship : \n" + _ship.ToJson());
            return;
        }
        if (ships.DeserializeAndAddShip(_ship) is not { } ship)
            return;
        if (_initiatorShipId == -1)
        {
            var now = AppGlobalVariables.ServerTick;
            if (SubspaceView.Create(now, now + ChannelDuration, ship.Position, true) is { } channel)
            {
                // Shifts the channel by the gap between its PortalStart and the ship, before the
                // animation reads both portals' positions.
                channel.Transform.Position += ship.Position - channel.PortalStart.Position;
                ship.ShowExitSubspaceAnimation(channel.PortalEnd.Position, channel.PortalStart.Position);
            }
        }
        else if (ships.GetShip(_initiatorShipId, false) is { } launcher)
            launcher.AddDrone(ship.Id, ship.Type);
        OnJoinHeld.Handlers?.Invoke();
    }
}
