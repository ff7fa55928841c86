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
        BattleConfig.Instance = new BattleConfig();
        _ = new BattleInstance(new CommandData().With("type", 0));
        BattleInstance.CurrentShip = SceneObject.Dormant("Ship").Add<ShipBase>();
        BattleInstance.CurrentShip.WeaponManager = new(
            Enumerable.Range(0, 4).ToDictionary(slot => slot, _ => new Weapon(EntityType.Bazooka, 5))
        );
        Stage.Load("sceneryShowcase");
        game.Frames(2);
    }
}
