/*
 * Puts the base scene into the states its pictures need: the plain view, a building being placed,
 * a busy close-up, and a newcomer's first login.
 */
namespace Quorvane.Dev;

/// <summary>The base's asteroid with what stands on it.</summary>
static class BaseSceneShots
{
    [Shot("base")]
    static void Overview(Game game) => game.WaitForCamera();

    [Shot("base-placing")]
    static void Placing(Game game)
    {
        game.Asteroid.SetNewBuildingPositioning(EntityType.LaserPlant);
        game.Settle();
        // At least one cell must be free, as the click takes the one nearest to (4, 0, -5).
        game.ClickCell(game.FreeCells().MinBy(cell => cell.Distance(new Vector3(4, 0, -5)))!);
    }

    [Shot("base-close", Alone = true)]
    static void Close(Game game)
    {
        game.WaitForCamera();
        game.TurnWheel(Display.Size / 2, 3);
        BuildingStateVisualizationView.Instance.AddOrReplaceSelectionView(game.BuildingOf(EntityType.Mine).Id);
        game.Hover(game.PointAt(game.BuildingOf(EntityType.MainBuilding)));
        game.BuildingOf(EntityType.PowerPlant).OnProcessFinishedForDeuterium();
        game.Asteroid.ShowExplosion();
        // No release follows, so the button stays held over the main building through the 14
        // frames.
        InputQueue.Press(Key.MouseLeft);
        game.Frames(14);
    }

    [Shot("base-newcomer", FromLaunch = true)]
    static void Newcomer(Game game)
    {
        game.WaitForLoginForm();
        game.Create(Accounts.Newcomer);
        game.LogIn(Accounts.Newcomer);
        game.WaitForCamera();
    }
}
