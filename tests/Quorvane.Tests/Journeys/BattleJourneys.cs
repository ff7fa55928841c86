/*
 * Plays one captain's battle against the sandbox as a single chain: entry, countdown, a bazooka
 * shot, the enemy's fire and a flight. Each stage needs the state the one before it left, so the
 * order of the waits and assertions matters. SlotOf turns a weapon type into the slot index that
 * the ship's weapon calls take, and Aim gets the angle and power for the shot from the sandbox's
 * Gunner. The numbers passed to WaitUntil limit how long a stage may take.
 */
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>A captain's battle as a player fights it: entered from base, counted down, fought, ended and left.</summary>
public sealed class BattleJourneys
{
    [IsolatedFact]
    public void A_captain_s_battle_is_entered_counted_down_and_fought_against_the_sandbox()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        // Single throws unless exactly one lord can fight, so the developed account must keep just
        // one such captain.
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
        var bazooka = SlotOf(own, EntityType.Bazooka);
        var ammo = own.WeaponManager[bazooka].Ammo;
        Assert.True(own.CanUseWeapon(bazooka));
        var (angle, power) = Aim(own, enemy, own.WeaponManager[bazooka]);
        Assert.True(own.Shoot(bazooka, angle, power));
        // Shoot returning true does not yet cost ammunition. The count falls by RoundsPerShot once
        // the shell exists, which is why it is compared again after the wait.
        Assert.Equal(ammo, own.WeaponManager[bazooka].Ammo);
        game.WaitUntil(() => battle.shellManager.GetShells().Count > 0, "the shell");
        Assert.Equal(ammo - own.WeaponManager[bazooka].RoundsPerShot, own.WeaponManager[bazooka].Ammo);
        Assert.False(own.CanUseWeaponByCooldown(bazooka));
        // Hull and shield are added up so that a hit the shield absorbs counts as well.
        var enemyBefore = enemy.CurrHP + enemy.CurrShieldHP;
        game.WaitUntil(() => enemy.IsDestoyed || enemy.CurrHP + enemy.CurrShieldHP < enemyBefore, "the hit", 10);

        var ownBefore = own.CurrHP + own.CurrShieldHP;
        game.WaitUntil(() => own.CurrHP + own.CurrShieldHP < ownBefore, "the enemy's fire", 60);

        var move = SlotOf(own, EntityType.Move);
        game.WaitUntil(() => own.CanUseWeapon(move), "the engine", 30);
        var start = own.Position;
        var energy = own.Energy;
        Assert.True(own.Shoot(move, 90, 100));
        // As with the ammunition, the energy is unchanged right after Shoot and has dropped once
        // the ship is moving.
        Assert.Equal(energy, own.Energy, 0.5f);
        game.WaitUntil(() => own.IsMoving, "the move");
        Assert.True(own.Energy < energy - 1);
        game.WaitUntil(() => !own.IsMoving, "the end of the move", 10);
        Assert.True(own.Position.Y > start.Y + 10, $"{start} to {own.Position}");
        game.WaitUntil(() => own.Energy >= own.MaxEnergy, "the refilled energy", 30);
    }

    static int SlotOf(ShipBase ship, EntityType type) =>
        ship.WeaponManager.Weapons.Values.First(weapon => weapon.Type == type).SlotIndex;

    /// <summary>The sandbox's own solution of the ballistic shot, so that the shell lands.</summary>
    static (int Angle, int Power) Aim(ShipBase from, ShipBase at, Weapon weapon)
    {
        // Solve can give null when it has no solution; reading Value then throws, and the journey
        // ends here instead of firing a shot that misses.
        var shot = Gunner.Solve(
            from.Position.XY,
            at.Position.XY,
            BattleConfig.Instance.Gravity,
            weapon.Config!.PowerMultiply
        );
        return (shot!.Value.Angle, shot.Value.Power);
    }
}
