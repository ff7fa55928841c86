namespace Quorvane.Engine;

/// <summary>Runs the frames of the game on a host.</summary>
public static class Runtime
{
    /// <summary>Raised when the frame's input is known and no behaviour has seen it yet.</summary>
    public static event Action? InputArrived;

    /// <summary>Raised after the normal phase and the routines, before the late phase.</summary>
    public static event Action? BeforeLateTick;

    /// <summary>Raised after the late phase, also on a host that draws nothing.</summary>
    public static event Action? BeforeDraw;

    /// <summary>Raised once the frame is drawn, before the routines that wait for its end; also on a host that draws nothing.</summary>
    public static event Action? AfterDraw;

    public static IHost Host { get; private set; } = new HeadlessHost();
    public static bool QuitRequested { get; private set; }
    public static bool HasFocus { get; private set; } = true;

    public static void Start(IHost host, TimeProvider time, string dataFolder)
    {
        Host = host;
        Device.DataFolder = Directory.CreateDirectory(dataFolder).FullName;
        Clock.Start(time);
        Preferences.Open(dataFolder);
    }

    public static void RunFrame(bool draw = true)
    {
        Host.PollEvents();
        Clock.BeginFrame();
        InputQueue.BeginFrame();
        Http.Deliver();
        Stage.AdvanceLoading();
        Raise(InputArrived);

        while (Clock.TakeFixedStep())
        {
            Ticker.Run(Phase.Fixed);
            RoutineScheduler.Resume(ResumePoint.FixedStep);
        }

        Ticker.Run(Phase.Normal);
        DelayedCalls.RunDue();
        // A download that ended while the frame's behaviours ran is seen by the routines that wait for it now, not in
        // the next frame: a request that the end of one frame sends to a near server is often answered by then.
        Http.Deliver();
        RoutineScheduler.Resume(ResumePoint.Frame);
        Raise(BeforeLateTick);
        Ticker.Run(Phase.Late);
        Demolition.RunDue();

        Raise(BeforeDraw);
        if (draw)
            Host.Draw();

        // A download that ended while the frame was drawn is seen by the routines that wait for the frame's end now,
        // not a whole frame later: with a software renderer a frame is long, and the login's steps each wait for one.
        Http.Deliver();
        Raise(AfterDraw);
        RoutineScheduler.Resume(ResumePoint.EndOfFrame);
        Demolition.RunDue();
        Preferences.Save();
    }

    /// <summary>Asks whoever runs the frames to stop after this one.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Tells every behaviour that the game ends, then takes the world down.</summary>
    public static void Shutdown()
    {
        Stage.TellAll(static behaviour => behaviour.NotifyQuit());
        Stage.DestroyRoots(includeKept: true);
        Preferences.Save();
    }

    public static void SetFocus(bool hasFocus)
    {
        HasFocus = hasFocus;
        if (!hasFocus)
            InputQueue.ReleaseAll();
        Stage.TellAll(behaviour => behaviour.NotifyFocus(hasFocus));
    }

    /// <summary>For when the system suspends the game; losing the focus is not a pause.</summary>
    public static void SetPaused(bool paused) => Stage.TellAll(behaviour => behaviour.NotifyPause(paused));

    static void Raise(Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            DebugLog.Guard(handler);
    }
}
