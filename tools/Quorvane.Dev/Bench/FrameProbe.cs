/*
 * Crowds a new account's base, logs in and opens the main building's window, then measures frames
 * of that scene. InBase does this setup for both entry points and hands them the ready probe. Run
 * reports counts and leaves the rest to the inherited MeasureScene, with BusyFrames supplying the
 * drags and window changes; RunLarge sets whole frames against a reference frame drawn in the same
 * window.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Interface;
using Quorvane.Desktop;
using static Quorvane.Dev.Figures;

namespace Quorvane.Dev;

/// <summary>Times the frames of the developed base, with every cell built and a building's window open.</summary>
sealed class FrameProbe(Game game, WindowHost window) : SceneProbe(game, window)
{
    static readonly (int Width, int Height) LargeScreen = (2560, 1440);

    public static void Run() => InBase(SharedOptions.DefaultSize, probe => probe.Measure());

    /// <summary>The base frame alone, on a large screen, where every pass over the whole of it costs the most.</summary>
    public static void RunLarge() =>
        InBase(
            LargeScreen,
            probe =>
            {
                var referenceFrame = new ReferenceFrame(probe.Window);
                var (ratio, frame, reference) = MedianRatio(TimedFrames, probe.WholeFrame, referenceFrame.Draw);
                Report("base_frame_ratio_large", ratio);
                Report("base_frame_large_ms", frame);
                Report("base_reference_large_ms", reference);
                // ProcessorMilliseconds has no warm-up of its own, so it comes after MedianRatio,
                // which has already run both frames for a while.
                Report("base_frame_large_cpu_ms", ProcessorMilliseconds(TimedFrames, probe.WholeFrame));
                Report("base_reference_large_cpu_ms", ProcessorMilliseconds(TimedFrames, referenceFrame.Draw));
            }
        );

    /// <summary>
    /// The benchmark looks up this scene's figures under bare names, such as frame_ratio beside
    /// battle_frame_ratio.
    /// </summary>
    protected override string Prefix => "";

    static void InBase((int Width, int Height) size, Action<FrameProbe> measure)
    {
        using var window = new WindowHost(Launcher.Title, size.Width, size.Height, forPlayer: false);
        using var game = Game.Start(new GameOptions { Host = new HeadlessHost(size.Width, size.Height) });
        game.Create(Accounts.Developed);
        // The base is filled before the login, so that the client loads it already crowded.
        game.Server.With(Accounts.Developed.Name, Crowding.BuildOnEveryCell);
        game.LogIn(Accounts.Developed);
        var probe = new FrameProbe(game, window);
        probe.OpenMainBuilding();
        measure(probe);
    }

    void OpenMainBuilding()
    {
        Display.FrameRateLimit = 0;
        BuildingPopup.Show(Shown.Base.MainBuilding!.Id);
        Game.Settle();
        // Leaves a drawn frame behind, whose draw calls and faces Measure then reports.
        WholeFrame();
    }

    void Measure()
    {
        Report("draw_calls", Window.DrawCalls);
        Report("faces", Window.Faces);
        Report("buildings", Shown.Base.Buildings.Count);
        MeasureScene();
    }

    /// <summary>The asteroid turned by dragging and one building's window after another opened.</summary>
    protected override List<double> BusyFrames()
    {
        var times = new List<double>();
        var from = new Vector2(Display.Width * 0.4f, Display.Height * 0.5f);
        foreach (var building in Shown.Base.Buildings.Take(5).ToList())
        {
            // Windows are closed first, so that the drag falls on the asteroid; it ends 240 pixels
            // from its start, after 30 steps of 8.
            Time(times, 20, PopUpController.Instance.closeAllPopups);
            Time(times, 1, () => InputQueue.MoveMouse(from));
            Time(times, 1, () => InputQueue.Press(Key.MouseLeft));
            for (var step = 1; step <= 30; step++)
                Time(times, 1, () => InputQueue.MoveMouse(from + new Vector2(step * 8, 0)));
            Time(times, 2, () => InputQueue.Release(Key.MouseLeft));
            Time(times, 20, () => BuildingPopup.Show(building.Id));
        }
        return times;
    }
}
