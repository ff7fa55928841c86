using static Quorvane.Dev.Figures;

namespace Quorvane.Dev;

/// <summary>Times the frames of the developed base, with every cell built and a building's window open.</summary>
sealed class FrameProbe(Game game, WindowHost window)
{
    const int TimedFrames = 100;
    const int IdleFrames = 500;

    public static void Run()
    {
        var (width, height) = SharedOptions.DefaultSize;
        using var window = new WindowHost(Launcher.Title, width, height, forPlayer: false);
        using var game = Game.Start(new GameOptions { Host = new HeadlessHost(width, height) });
        game.Create(Accounts.Developed);
        game.Server.With(Accounts.Developed.Name, Crowding.BuildOnEveryCell);
        game.LogIn(Accounts.Developed);
        new FrameProbe(game, window).Measure();
    }

    void Measure()
    {
        Display.FrameRateLimit = 0;
        BuildingPopup.Show(Shown.Base.MainBuilding!.Id);
        game.Settle();

        var frame = MedianMilliseconds(TimedFrames, WholeFrame);
        Report("draw_calls", window.DrawCalls);
        Report("memory_mb", Environment.WorkingSet / 1024.0 / 1024);
        var logic = MedianMilliseconds(IdleFrames, Logic);
        Report("frame_alloc_bytes", MeanAllocation());
        var busy = OrbitAndOpenWindows();
        Report("frame_spike_ratio", Percentile(busy, 99) / Percentile(busy, 50));

        // Last, because it leaves the state of OpenGL as it pleases.
        var reference = MedianMilliseconds(TimedFrames, new ReferenceFrame(window).Draw);
        Report("buildings", Shown.Base.Buildings.Count);
        Report("reference_ms", reference);
        Report("frame_ratio", frame / reference);
        Report("logic_ratio", logic / reference);
    }

    /// <summary>On the game's thread only: the sandbox has threads of its own.</summary>
    double MeanAllocation()
    {
        const int frames = 150;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var index = 0; index < frames; index++)
            WholeFrame();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    List<double> OrbitAndOpenWindows()
    {
        var times = new List<double>();
        var from = new Vector2(Display.Width * 0.4f, Display.Height * 0.5f);
        foreach (var building in Shown.Base.Buildings.Take(5).ToList())
        {
            Time(20, PopUpController.Instance.closeAllPopups);
            Time(1, () => InputQueue.MoveMouse(from));
            Time(1, () => InputQueue.Press(Key.MouseLeft));
            for (var step = 1; step <= 30; step++)
                Time(1, () => InputQueue.MoveMouse(from + new Vector2(step * 8, 0)));
            Time(2, () => InputQueue.Release(Key.MouseLeft));
            Time(20, () => BuildingPopup.Show(building.Id));
        }
        return times;

        // What the player does counts towards the first of the frames.
        void Time(int frames, Action act)
        {
            times.Add(Milliseconds(act + WholeFrame));
            for (var index = 1; index < frames; index++)
                times.Add(Milliseconds(WholeFrame));
        }
    }

    void Logic()
    {
        game.Time.Advance(Game.FrameLength);
        Runtime.RunFrame(draw: false);
    }

    void WholeFrame()
    {
        Logic();
        window.Draw();
        window.Gl.Finish();
    }
}
