using static Quorvane.Dev.Figures;

namespace Quorvane.Dev;

/// <summary>Times the frames of the developed base, with every cell built and a building's window open.</summary>
sealed class FrameProbe(Game game, WindowHost window) : SceneProbe(game, window)
{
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

    protected override string Prefix => "";

    void Measure()
    {
        Display.FrameRateLimit = 0;
        BuildingPopup.Show(Shown.Base.MainBuilding!.Id);
        Game.Settle();
        WholeFrame();
        Report("draw_calls", Window.DrawCalls);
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
