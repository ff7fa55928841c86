using Quorvane.Client.Arena;
using Quorvane.Client.Config;
using Quorvane.Client.DevTools;
using Quorvane.Client.UI;

namespace Quorvane.Dev;

/// <summary>The developer overlay: its pages in the desktop layout, the switch grid in the mobile one.</summary>
static class DeveloperOverlayShots
{
    [Shot("developer-overlay", FromLaunch = true)]
    static void BasePage(Game game) => AsGameMaster(game, "Base");

    [Shot("developer-overlay-support", FromLaunch = true)]
    static void SupportPage(Game game) => AsGameMaster(game, "Support");

    [Shot("developer-overlay-debug")]
    static void DebugPage(Game game) => Open(game, "DebugPage");

    [Shot("developer-overlay-console")]
    static void Console(Game game) => Open(game, "Console");

    [Shot("developer-overlay-quests")]
    static void Quests(Game game) => Open(game, "Quests");

    [Shot("developer-overlay-recordings")]
    static void Recordings(Game game)
    {
        Recording.Root = game.Folder;
        AppGlobalVariables.UnitTestsEnabled = true;
        Open(game, "UnitTests");
        if (!AppGlobalVariables.MobileUI)
            game.ClickOverlay("Create recording");
    }

    [Shot("developer-overlay-missions", FromLaunch = true)]
    static void Missions(Game game)
    {
        AsGameMaster(game, "Missions");
        if (!AppGlobalVariables.MobileUI)
            game.ClickOverlay("SetFakeMissions");
        game.Settle();
    }

    [Shot("developer-overlay-oort", FromLaunch = true)]
    static void OortCloud(Game game) => AsGameMaster(game, "OortCloud");

    [Shot("developer-sector-marks", FromLaunch = true)]
    static void SectorMarks(Game game)
    {
        AsGameMaster(game, "OortCloud");
        game.Press(Key.BackQuote);
        OortPage.HexesToShow = 7;
        OortShots.OpenMap(game);
    }

    [Shot("developer-overlay-premium", FromLaunch = true)]
    static void Premium(Game game) => AsGameMaster(game, "Premium");

    [Shot("developer-overlay-tutorial")]
    static void Tutorial(Game game) => Open(game, "Tutorial");

    [Shot("developer-overlay-clan")]
    static void Clan(Game game) => Open(game, "Clan");

    [Shot("developer-scene-object-switch", FromLaunch = true)]
    static void SceneObjectSwitch(Game game)
    {
        game.WaitForLoginForm();
        game.Create(Accounts.Keeper);
        game.LogIn(Accounts.Keeper);
        game.Click(game.The<BaseNavigationPanel>()._disableSceneObjectPopupButton!);
        game.Settle();
    }

    [Shot("developer-battle-geometry", Alone = true)]
    static void BattleGeometry(Game game)
    {
        BattleShots.EnterDemo(game);
        game.Press(Key.F8);
        game.Press(Key.F6);
        game.Advance(seconds: 1);
    }

    [Shot("developer-overlay-fight", FromLaunch = true)]
    static void Fight(Game game)
    {
        AsGameMaster(game, "Fight");
        if (!AppGlobalVariables.MobileUI)
        {
            ArenaController.UpdateBattles();
            game.Settle();
        }
    }

    /// <summary>The map editor with two spawn points a team, a trial starbase and a line of asteroids.</summary>
    [Shot("developer-map-editor", FromLaunch = true)]
    static void MapEditor(Game game)
    {
        game.WaitForLoginForm();
        game.Create(Accounts.Keeper);
        game.LogIn(Accounts.Keeper);
        Stage.Load("battleMapEditor");
        game.Frames(2);
        var editor = BattleMapConfigEditor.Instance!;
        (editor._mapSizeX, editor._mapSizeY, editor._spawnPointsSize) = (101, 75, 4);
        editor._redTeamSpawnPoints.AddRange([new(10, 10), new(10, 60)]);
        editor._blueTeamSpawnPoints.AddRange([new(90, 15), new(90, 65)]);
        (editor._objTypeInd, editor._customObjX, editor._customObjY) = (2, 50, 37);
        editor.count = 1;
        editor._asteroids.Add(
            new BattleMapConfigEditor.AsteroidLine
            {
                StartPos = new(20, 20),
                EndPos = new(80, 55),
                AsteroidsCount = 6,
                Range = new(10, 12),
            }
        );
        game.Advance(seconds: 0.5);
    }

    /// <summary>The network test against the sandbox's balancers, its log in the console.</summary>
    [Shot("developer-network-test", FromLaunch = true)]
    static void NetworkTest(Game game)
    {
        game.WaitForLoginForm();
        Stage.Load("networkTest");
        game.Frames(2);
        // The scene's own start found no balancers set; the test runs again against the sandbox's.
        var test = Stage.Find<NetworkTest>()!;
        (test.TestBalancers, test.TestBalancerPort) = ([.. ConfigMaster.GetServerIPS()], ConfigMaster.Port);
        test.TestBalancedNetworkConnection();
        game.Advance(seconds: 2);
        if (!AppGlobalVariables.MobileUI)
            game.ClickOverlay("Console");
        // Shown again, the console scrolls to its latest lines.
        game.Press(Key.BackQuote);
        game.Press(Key.BackQuote);
        game.Settle();
    }

    /// <summary>The loader check's test scene: a model's picture, a tweened model and the way back to its menu.</summary>
    [Shot("developer-test-scene", FromLaunch = true)]
    static void TestScene(Game game) => OpenLoggedIn(game, MenuController.TestScene, seconds: 1);

    /// <summary>The shell atlas renderer when its recording is done: the last cell's view, the atlas written.</summary>
    [Shot("developer-shell-renderer", FromLaunch = true)]
    static void ShellRenderer(Game game)
    {
        game.WaitForLoginForm();
        Stage.Load("shellRenderer");
        game.Frames(2);
        game.Advance(seconds: 15);
    }

    /// <summary>The test scene that plays the recording it ships with.</summary>
    [Shot("developer-unit-test-scene", FromLaunch = true)]
    static void UnitTestScene(Game game) => OpenLoggedIn(game, "UnitTest", seconds: 0.5);

    /// <summary>A scene that no screen leads to, loaded by name once the game master is in.</summary>
    static void OpenLoggedIn(Game game, string scene, double seconds)
    {
        game.WaitForLoginForm();
        game.Create(Accounts.Keeper);
        game.LogIn(Accounts.Keeper);
        Stage.Load(scene);
        game.Frames(2);
        game.Advance(seconds);
    }

    static void AsGameMaster(Game game, string page)
    {
        game.WaitForLoginForm();
        game.Create(Accounts.Keeper);
        game.LogIn(Accounts.Keeper);
        Open(game, page);
    }

    static void Open(Game game, string page)
    {
        if (!DebugPanel.IsActive)
            game.Press(Key.BackQuote);
        if (!AppGlobalVariables.MobileUI)
            game.ClickOverlay(page);
        game.Settle();
    }
}
