using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>A ship healed to the hull or shield it carries; a part it doesn't carry stays as it is.</summary>
public class EventHeal(CommandData data, long time) : BattleEvent(time)
{
    readonly int _shipId = data.GetInt("shipId", 0);
    readonly int _hp = data.GetInt("hp", -1);
    readonly int _shield = data.GetInt("shield", -1);

    public override bool Equals(BattleEvent? inEvent) =>
        inEvent is EventHeal other && other._shipId == _shipId && other._hp == _hp && other._shield == _shield;

    public override void Execute()
    {
        if (FindShip(_shipId) is not { } ship)
            return;
        var shieldBefore = ship.CurrShieldHP;
        var hullBefore = ship.CurrHP;
        if (_hp != -1)
            ship.HealHP(_hp);
        if (_shield != -1)
            ship.HealShield(_shield);
        DamageNotificationView.Create(shieldBefore - ship.CurrShieldHP, hullBefore - ship.CurrHP, ship.ShownPosition);
    }
}
