namespace Quorvane.Engine;

/// <summary>Runs the frames of the game on a host.</summary>
public static class Runtime
{
    /// <summary>Raised when the frame's input is known and no behaviour has seen it yet.</summary>
    /// <remarks>One for every game of the process: input handlers hook in as their code loads.</remarks>
    public static event Action? InputArrived;

    static readonly SessionEvent<Action> BeforeLateTickHeld = new();

    /// <summary>Raised after the normal phase and the routines, before the late phase.</summary>
    public static event Action? BeforeLateTick
    {
        add => BeforeLateTickHeld.Add(value);
        remove => BeforeLateTickHeld.Remove(value);
    }

    static readonly SessionEvent<Action> BeforeDrawHeld = new();

    /// <summary>Raised after the late phase, also on a host that draws nothing.</summary>
    public static event Action? BeforeDraw
    {
        add => BeforeDrawHeld.Add(value);
        remove => BeforeDrawHeld.Remove(value);
    }

    static readonly SessionEvent<Action> AfterDrawHeld = new();

    /// <summary>Raised once the frame is drawn, before the routines that wait for its end; also on a host that draws nothing.</summary>
    public static event Action? AfterDraw
    {
        add => AfterDrawHeld.Add(value);
        remove => AfterDrawHeld.Remove(value);
    }

    static readonly SessionLocal<IHost> HostHeld = new(() => new HeadlessHost());
    public static IHost Host
    {
        get => HostHeld.Value;
        private set => HostHeld.Value = value;
    }
    static readonly SessionLocal<bool> QuitRequestedHeld = new();
    public static bool QuitRequested
    {
        get => QuitRequestedHeld.Value;
        private set => QuitRequestedHeld.Value = value;
    }
    static readonly SessionLocal<bool> HasFocusHeld = new(() => true);
    public static bool HasFocus
    {
        get => HasFocusHeld.Value;
        private set => HasFocusHeld.Value = value;
    }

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
        Raise(BeforeLateTickHeld.Handlers);
        Ticker.Run(Phase.Late);
        Demolition.RunDue();

        Raise(BeforeDrawHeld.Handlers);
        // A scene replaced as the next frame begins would be shown once more only to be covered at once: the next
        // scene comes a frame sooner without that picture.
        if (draw && !Stage.IsReplacedNextFrame)
            Host.Draw();

        // A download that ended while the frame was drawn is seen by the routines that wait for the frame's end now,
        // not a whole frame later: with a software renderer a frame is long, and the login's steps each wait for one.
        Http.Deliver();
        Raise(AfterDrawHeld.Handlers);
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
