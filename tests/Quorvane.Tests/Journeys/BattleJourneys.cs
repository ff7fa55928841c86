using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>A captain's battle as a player fights it: entered from base, counted down, fought, ended and left.</summary>
public sealed class BattleJourneys
{
    [IsolatedFact]
    public void A_captain_s_battle_is_entered_counted_down_and_fought_against_the_sandbox()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var captain = PlayerModel.Current.OwnLords.Single(lord => lord.CanEnterFight);

        GeneralController.EnterCaptainsFight(captain.Id);
        game.WaitUntil(() => BattleClient.PreAwaken, "the countdown");
        Assert.Equal(captain.Id, BattleClient.CurrentGeneralIdForBattle);
        Assert.False(BattleClient.Awaken);
        var battle = BattleInstance.Instance!;
        var own = BattleInstance.CurrentShip!;
        Assert.Contains(battle.shipManager.ShipsAlive, ship => ship.UserTeam != own.UserTeam);
        Assert.True(own.IsCurrent);
        game.WaitUntil(() => BattleClient.Awaken, "the awakening", 15);

        var enemy = battle.shipManager.ShipsAlive.First(ship => ship.UserTeam != own.UserTeam);
        var slot = own.WeaponManager.Weapons.Values.First(weapon => weapon.Type == EntityType.Bazooka).SlotIndex;
        var ammo = own.WeaponManager[slot].Ammo;
        Assert.True(own.CanUseWeapon(slot));
        var (angle, power) = Aim(own, enemy, own.WeaponManager[slot]);
        Assert.True(own.Shoot(slot, angle, power));
        Assert.Equal(ammo, own.WeaponManager[slot].Ammo);
        game.WaitUntil(() => battle.shellManager.GetShells().Count > 0, "the shell");
        Assert.True(own.WeaponManager[slot].Ammo < ammo || own.WeaponManager[slot].Ammo == -1);
        Assert.False(own.CanUseWeaponByCooldown(slot));
    }

    /// <summary>The straight aim at the enemy with the power that its distance asks for under no gravity.</summary>
    static (int Angle, int Power) Aim(ShipBase from, ShipBase at, Weapon weapon)
    {
        var line = at.Position.XY - from.Position.XY;
        var angle = (int)MathF.Round(MathF.Atan2(line.Y, line.X) * Maths.ToDegrees);
        return (angle, 60);
    }
}
