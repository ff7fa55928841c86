using Quorvane.Client.Battle;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using Quorvane.Client.Scenery;

namespace Quorvane.Dev;

/// <summary>The cameras, decorations and effects, with just enough of a battle for those that read one.</summary>
public static class SceneryShots
{
    [Shot("showcase-scenery", FromLaunch = true)]
    static void Showcase(Game game)
    {
        OpenShowcase(game);
        MainCamera.EffectCamera!.enabled = true;
        game.Advance(seconds: 5.4);
    }

    /// <summary>Opens the showcase from the login form, with a ship of four armed slots in a battle of no size.</summary>
    public static void OpenShowcase(Game game)
    {
        game.WaitForLoginForm();
        var battle = new BattleInstance(
            CommandDataConverter.FromWholeJsonString(
                """{"type": 0, "shipsManager": {"yourId": 1, "ships": []}, "asteroidsManager": {"splines": [], "asteroids": []}}""",
                "showcase"
            )!
        );
        var ship = SceneObject.Dormant("Ship").Add<ShipBase>();
        ship.InitForShowcase(1, new WeaponManager(Enumerable.Range(0, 4).Select(Bazookas)));
        battle.shipManager.Adopt(ship);
        Stage.Load("sceneryShowcase");
        game.Frames(2);
    }

    static Weapon Bazookas(int slot)
    {
        var weapon = new Weapon(EntityType.Bazooka, 5);
        weapon.Dress(slot);
        return weapon;
    }
}
