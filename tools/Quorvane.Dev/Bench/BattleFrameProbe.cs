using System.Globalization;
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Net;
using Quorvane.Desktop;
using static Quorvane.Dev.Figures;

namespace Quorvane.Dev;

/// <summary>Times the frames of a captain's battle crowded to ten ships and sixty shells, some exploding each frame.</summary>
sealed class BattleFrameProbe(Game game, WindowHost window) : SceneProbe(game, window)
{
    const int BusyFrameCount = 300;
    const int Ships = 10;
    const int ShellsInFlight = 60;
    const int ExplosionsPerFrame = 2;
    const int FirstShellId = 100_000;

    int _nextShell = FirstShellId;
    int _oldestShell = FirstShellId;
    readonly List<int> _shooters = [];

    public static void Run()
    {
        var (width, height) = SharedOptions.DefaultSize;
        using var window = new WindowHost(Launcher.Title, width, height, forPlayer: false);
        using var game = Game.StartLoggedIn(
            Accounts.Developed,
            new GameOptions { Host = new HeadlessHost(width, height) }
        );
        new BattleFrameProbe(game, window).Measure();
    }

    protected override string Prefix => "battle_";

    void Measure()
    {
        Display.FrameRateLimit = 0;
        GeneralController.EnterCaptainsFight(PlayerModel.Current.OwnLords.Single(lord => lord.CanEnterFight).Id);
        Game.WaitUntil(() => BattleClient.Awaken, "the battle", 30);
        Game.Server.With(Game.Player.Name, turn => Sandbox.Battles.Of(turn).Single().BotsFrozen = true);
        Crowd();
        Game.Settle();
        while (BattleInstance.Instance!.shellManager.GetShells().Count < ShellsInFlight)
            Fire();
        Game.Settle();

        Report("battle_ships", BattleInstance.Instance.shipManager.ShipsAlive.Count);
        Report("battle_shells", BattleInstance.Instance.shellManager.GetShells().Count);
        ZoomOutFully();
        BusyFrame();
        Report("battle_draw_calls", Window.DrawCalls);
        Report("battle_faces", Window.Faces);
        MeasureScene();
    }

    /// <summary>The camera as far back as it goes, where the most of the field and its scenery is drawn.</summary>
    void ZoomOutFully()
    {
        var camera = BattleCameraController.Instance!;
        for (var press = 0; press < 40; press++)
            camera.OnZoomOutPressed();
        Game.Settle();
        Report("battle_camera_depth", -camera._cameraTransform.Position.Z);
    }

    /// <summary>Shells bursting and fired anew in every frame.</summary>
    protected override void TimedFrame() => BusyFrame();

    protected override List<double> BusyFrames() =>
        [.. Enumerable.Range(0, BusyFrameCount).Select(_ => Milliseconds(BusyFrame))];

    /// <summary>Bots join until the battle has its ten ships, each of the first enemy's kind.</summary>
    void Crowd()
    {
        var ships = BattleInstance.Instance!.shipManager;
        var own = ships.CurrentShip!;
        var kind = (int)ships.ShipsAlive.First(ship => ship.UserTeam != own.UserTeam).TypeOnServer;
        _shooters.AddRange(ships.ShipsAlive.Select(ship => ship.Id));
        for (var id = 1000; _shooters.Count < Ships; id++)
        {
            var x = 200 + 300 * (id - 1000);
            Send(
                22,
                $$$""" "weapons": [], "initiatorShipId": -1, "ship": {"team": "red", "devices": [], "id": {{{id}}}, "username": "RAIDER", "shipType": {{{kind}}}, "minibotOverlimit": 100, "maxHp": 200, "hp": 200, "shieldSize": 60, "shield": 100, "radius": 30, "position": {"x": {{{x}}}.0, "y": 600.0}, "energy": 100.0} """
            );
            _shooters.Add(id);
        }
    }

    void BusyFrame()
    {
        for (var index = 0; index < ExplosionsPerFrame; index++)
        {
            var id = _oldestShell++;
            var (x, y) = WhereItFlies(id);
            Send(2, $$$""" "shellId": {{{id}}}, "explode": true, "epicenter": {"x": {{{x}}}, "y": {{{y}}}} """);
            Fire();
        }
        WholeFrame();
    }

    /// <summary>
    /// Where a shell is on the field, so that it bursts there as a shell that hits does, and the bursts of a frame lie
    /// apart as in a fight rather than all at one point.
    /// </summary>
    static (string X, string Y) WhereItFlies(int id)
    {
        var shell = BattleInstance.Instance!.shellManager.GetShells().Find(shell => shell.Id == id);
        var at = shell?.ShellTrajectory?.GetAtServerTime() ?? new Vector2(1500, 300);
        return (at.X.ToString("0.0", CultureInfo.InvariantCulture), at.Y.ToString("0.0", CultureInfo.InvariantCulture));
    }

    /// <summary>A slow shell from one of the ships, which stays over the field far longer than it is timed.</summary>
    void Fire()
    {
        var id = _nextShell++;
        var owner = _shooters[id % _shooters.Count];
        var x = 300 + id % 24 * 100;
        Send(
            0,
            $$$$""" "deviceId": 0, "angle": 90, "shell": {"id": {{{{id}}}}, "ownerId": {{{{owner}}}}, "shellType": 3, "isMain": false, "trajectory": {"trajectoryType": 1, "xy0": {"x": {{{{x}}}}.0, "y": 100.0}, "dXy": {"x": 3.0, "y": 8.0}, "gravityControl": {"gravityX": 0.0, "gravityY": 0.0}}} """
        );
        Runtime.RunFrame(draw: false);
    }

    static void Send(int type, string keys) =>
        BattleNetworkCommandsProcessor.OnBattleEventHandler(
            CommandDataConverter.FromWholeJsonString(
                "{\"event\": {\"type\": " + type + ", \"time\": " + AppGlobalVariables.ServerTick + ", " + keys + "}}",
                "battle probe"
            )!
        );
}
