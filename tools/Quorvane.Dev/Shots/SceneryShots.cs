namespace Quorvane.Dev;

/// <summary>The cameras, decorations and effects, with just enough of a battle for those that read one.</summary>
static class SceneryShots
{
    [Shot("showcase-scenery", FromLaunch = true)]
    static void Showcase(Game game)
    {
        game.WaitForLoginForm();
        BattleConfig.Instance = new BattleConfig();
        _ = new BattleInstance(new CommandData().With("type", 0));
        BattleInstance.CurrentShip = SceneObject.Dormant("Ship").Add<ShipBase>();
        BattleInstance.CurrentShip.WeaponManager = new(
            Enumerable.Range(0, 4).ToDictionary(slot => slot, _ => new Weapon(EntityType.Bazooka, 5))
        );
        Stage.Load("sceneryShowcase");
        game.Advance(seconds: 5.4);
    }
}
