/*
 * Puts the objects into the sandbox's cloud before the client logs in, then opens the map with its
 * navigation button and waits until at least that many are on it. Only then does the inherited
 * MeasureScene run, with BusyFrames supplying the drags. The order of the waits matters: the view
 * has to exist before its camera can be moved.
 */
using Quorvane.Client.Oort;
using Quorvane.Client.UI;
using Quorvane.Desktop;
using Quorvane.Sandbox;

namespace Quorvane.Dev;

/// <summary>Times the frames of the map of the cloud zoomed out to the whole cloud, with two thousand objects on it.</summary>
sealed class MapProbe(Game game, WindowHost window) : SceneProbe(game, window)
{
    const int Objects = 2000;

    public static void Run()
    {
        var (width, height) = SharedOptions.DefaultSize;
        using var window = new WindowHost(Launcher.Title, width, height, forPlayer: false);
        using var game = Game.Start(new GameOptions { Host = new HeadlessHost(width, height) });
        game.Create(Accounts.Developed);
        game.Server.With(Accounts.Developed.Name, Crowd);
        game.LogIn(Accounts.Developed);
        new MapProbe(game, window).Measure();
    }

    /// <summary>Nebulae and trade stations spread evenly over the sphere.</summary>
    static void Crowd(Turn turn)
    {
        string[] kinds = ["BLUE_NEBULA", "CYAN_NEBULA", "VIOLETE_NEBULA", "GREEN_NEBULA"];
        // The fixed seed gives the same positions on each run, so that figures can be compared.
        var random = new Random(7);
        // Even indexes become nebulae and odd ones stations, 1000 of each. Halving the index first
        // lets 0, 2, 4 and 6 take all four kinds, where the even index alone would reach only two.
        var crowd = Enumerable
            .Range(0, Objects)
            .Select(index =>
                index % 2 == 0
                    ? Cloud.NebulaAt(turn, kinds[index / 2 % kinds.Length], Longitude(), Latitude())
                    : Cloud.StationAt(turn, "MERIDIAN_EXCHANGE", Longitude(), Latitude(), 200)
            )
            .ToList();
        Cloud.Change(turn, crowd, []);

        double Longitude() => random.Next(-179, 180);
        // An even spread needs the sine of the latitude to be uniform; a uniform latitude would
        // crowd the poles. A draw of 0.75 gives asin(0.5), which is 30 degrees.
        double Latitude() => double.RadiansToDegrees(Math.Asin(2 * random.NextDouble() - 1));
    }

    protected override string Prefix => "map_";

    void Measure()
    {
        Display.FrameRateLimit = 0;
        Game.Click(Game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        Game.WaitUntil(() => OortView2.Instance?.Radar.IsShown == true, "the map", 120);
        OortView2.Instance!.SetCameraState(OortCameraController.DistanceState.Oort);
        Game.WaitUntil(
            () => StarMapController.Instance?.Resources.Count >= Objects,
            "the objects of the cloud on the map",
            120
        );
        Game.Advance(seconds: 3);
        MeasureScene();
    }

    /// <summary>The whole cloud turned by dragging, this way and back.</summary>
    protected override List<double> BusyFrames()
    {
        var times = new List<double>();
        var from = new Vector2(Display.Width * 0.5f, Display.Height * 0.5f);
        for (var turn = 0; turn < 6; turn++)
        {
            // Sideways the drags alternate, 240 pixels one way and then back, while the vertical
            // 60 goes the same way each time.
            var way = turn % 2 == 0 ? 8 : -8;
            Time(times, 1, () => InputQueue.MoveMouse(from));
            Time(times, 1, () => InputQueue.Press(Key.MouseLeft));
            for (var step = 1; step <= 30; step++)
                Time(times, 1, () => InputQueue.MoveMouse(from + new Vector2(step * way, step * 2)));
            Time(times, 20, () => InputQueue.Release(Key.MouseLeft));
        }
        return times;
    }
}
