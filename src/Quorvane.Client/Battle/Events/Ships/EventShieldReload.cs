/*
 * Marks the ship's Shield weapon as used, restores the shield, then tells the shell-creation
 * listeners and the battle messages, in that order; when the ship isn't found, none of it happens.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>A ship's shield reloaded to full.</summary>
public class EventShieldReload(CommandData data, long time) : BattleEvent(time)
{
    readonly int _shipId = data.GetInt("shipId", 0);

    public int DeviceId { get; } = data.GetInt("deviceId", 0);

    public override void ImmediateExecute() { }

    public override void Execute()
    {
        if (FindShip(_shipId, true) is not { } ship)
            return;
        ship.OnWeaponUsed(EntityType.Shield);
        ship.RestoreShield();
        EventShellCreate.RaiseShellCreate(EntityType.Shield);
        BattleMessages.ShowWeaponUsageMessageIfNeeded(ship.UserNameOfShip, EntityType.Shield);
    }
}
