using Quorvane.Sandbox;
using static Quorvane.Dev.Figures;

namespace Quorvane.Dev;

/// <summary>Times the frames of the map of the cloud zoomed out to the whole cloud, with two thousand objects on it.</summary>
sealed class MapProbe(Game game, WindowHost window)
{
    const int TimedFrames = 100;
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
        var random = new Random(7);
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
        double Latitude() => double.RadiansToDegrees(Math.Asin(2 * random.NextDouble() - 1));
    }

    void Measure()
    {
        Display.FrameRateLimit = 0;
        game.Click(game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        game.WaitUntil(() => OortView2.Instance?.Radar.IsShown == true, "the map", 120);
        OortView2.Instance!.SetCameraState(OortCameraController.DistanceState.Oort);
        game.WaitUntil(
            () => StarMapController.Instance?.Resources.Count >= Objects,
            "the objects of the cloud on the map",
            120
        );
        game.Advance(seconds: 3);

        var frame = MedianMilliseconds(TimedFrames, WholeFrame);
        Report("map_frame_alloc_bytes", MeanAllocation());
        var reference = MedianMilliseconds(TimedFrames, new ReferenceFrame(window).Draw);
        Report("map_frame_ratio", frame / reference);
    }

    double MeanAllocation()
    {
        const int frames = 150;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var index = 0; index < frames; index++)
            WholeFrame();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    void WholeFrame()
    {
        game.Time.Advance(Game.FrameLength);
        Runtime.RunFrame(draw: false);
        window.Draw();
        window.Gl.Finish();
    }
}
