/*
 * Builds the trajectory from the sent data and the event's time on construction, and hands it to
 * the ship with the angle in Execute. Then it tells the shell-creation listeners and, for the
 * player's own ship, hides the trajectory preview.
 */
using System.Globalization;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>A Move shot: the ship flies along the sent path.</summary>
public class EventShipMove : BattleEvent
{
    readonly int _shipId;
    readonly int _angle;
    readonly bool _isMain;
    readonly Trajectory _trajectory;

    public EventShipMove(CommandData data, long time)
        : base(time)
    {
        _shipId = data.GetInt("shipId", 0);
        _angle = data.GetInt("angle", 0);
        DeviceId = data.GetInt("deviceId", 0);
        _trajectory = Trajectory.CreateTrajectory(data.GetCommandData("trajectory"), time, null);
        _isMain = data.GetBool("isMain", true);
    }

    public int DeviceId { get; }

    public override void ImmediateExecute() { }

    public override void Execute()
    {
        if (FindShip(_shipId) is not { } ship)
            return;
        // Only a main move counts as a use of the weapon, and data without the flag counts as
        // main; the flight itself takes place either way.
        if (_isMain)
            ship.OnWeaponUsed(EntityType.Move);
        ship.Move(_trajectory, _angle);
        EventShellCreate.RaiseShellCreate(EntityType.Move);
        if (ship.IsCurrent)
            ShellTrajectoryPreview.Hide();
    }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "EventShipMove: shipId {0}", _shipId);
}
