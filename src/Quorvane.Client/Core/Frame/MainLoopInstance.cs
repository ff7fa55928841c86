using System.Collections;
using System.Collections.Concurrent;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Core;

/// <summary>The persistent object that pumps the network and the controllers each frame, and runs deferred work.</summary>
public class MainLoopInstance : Behaviour
{
    public const float SmallDelay = 0.03f;

    static readonly SessionLocal<ConcurrentQueue<Action?>> _actionsToExecuteInMainThreadHeld = new(() => new());
    static ConcurrentQueue<Action?> _actionsToExecuteInMainThread => _actionsToExecuteInMainThreadHeld.Value;
    static readonly SessionLocal<MainLoopInstance?> _instanceHeld = new();
    static ref MainLoopInstance? _instance => ref _instanceHeld.Ref;
    int _prevWidth;
    int _prevHeight;
    DateTime timeOnStart;

    /// <summary>There from the first scene on; code that can run earlier tests it with <c>Exists()</c>.</summary>
    public static MainLoopInstance Instance => _instance!;

    /// <summary>Raised once, when the lasting main loop is made.</summary>
    public static event Action? Created;

    /// <summary>The features' work of each frame while logged in, before the bases are ticked.</summary>
    public static event Action? LoggedInTick;

    /// <summary>The features' work of each frame while logged in, after the bases are ticked.</summary>
    public static event Action? AfterBasesTick;

    /// <summary>Queues an action from any thread.</summary>
    public static void ExecuteInMainThread(Action? action) => _actionsToExecuteInMainThread.Enqueue(action);

    /// <summary>Runs an action at the end of the current frame, after drawing.</summary>
    public static void ExecuteAtNextFrame(Action? action) => Run(After(Wait.EndOfFrame, action));

    public static void ExecuteAfterDelay(float delay, Action? action) => Run(After(Wait.Seconds(delay), action));

    /// <summary>Starts a routine that outlives scene changes. Like all deferred work it is dropped while there is no main loop.</summary>
    public static void Run(IEnumerator routine) => _instance.OrNull()?.StartRoutine(routine);

    public static void RepositionAfterSmallDelay(IRepositionable? table) => RepositionAfterDelay(table, SmallDelay);

    public static void RepositionAfterDoubleSmallDelay(IRepositionable? table) =>
        RepositionAfterDelay(table, 2 * SmallDelay);

    public static void RepositionAfterDelay(IRepositionable? table, float delay)
    {
        RepositionIfPresent(table);
        if (AppGlobalVariables.MobileUI)
            ExecuteAfterDelay(delay, () => RepositionIfPresent(table));
    }

    public static void LogFreeMemory() =>
        DebugLog.Info(
            $"allocated memory = {GC.GetTotalMemory(forceFullCollection: true) / (1024 * 1024)}/{Device.MemoryMegabytes} Mb"
        );

    internal static void RunMainThreadQueue()
    {
        while (_actionsToExecuteInMainThread.TryDequeue(out var action))
            action?.Invoke();
    }

    protected override void CreateHook()
    {
        if (!this.ClaimSingleInstance(ref _instanceHeld.Ref))
            return;
        SceneObject.KeepAcrossScenes();
        Runtime.AfterDraw += TakeAnswersThatCameWhileDrawing;
        Created?.Invoke();
    }

    protected override void DestroyHook()
    {
        if (_instance == this)
            Runtime.AfterDraw -= TakeAnswersThatCameWhileDrawing;
        base.DestroyHook();
    }

    /// <summary>
    /// With a software renderer a frame is long: an answer that comes while it is drawn is handled before the frame
    /// ends rather than in the next one, so that each step of the login that waits for the server goes on sooner.
    /// </summary>
    static void TakeAnswersThatCameWhileDrawing()
    {
        if (_instance is { Enabled: true })
            QVNetwork.TakeArrivedAnswers();
    }

    protected override void FrameTick()
    {
        QVNetwork.Update();
        RunMainThreadQueue();
        SettingsController.Update();
        DLC.Instance?.Update();
        if (BaseModel.LoggedIn)
            UpdateLoggedInControllers();
        QuorvaneInput.Update();
        AppGlobalVariables.Update();
        ProblemLoggerController.Update();
        NetworkDelayStatisticsLogger.Update();
        FollowScreenSize();
    }

    protected override void PauseHook(bool paused)
    {
        if (paused)
        {
            timeOnStart = Clock.Now;
        }
        else if (
            BaseModel.LoggedIn
            && (Clock.Now - timeOnStart).TotalSeconds > ConfigGeneralVisualization.Instance!.secondWithoutSynch
        )
        {
            ClientInterface.Current.ShowWaitingTimer();
            SyncCommand.SendUpdateEverything();
        }
    }

    static void UpdateLoggedInControllers()
    {
        PlayerController.Update();
        LoggedInTick?.Invoke();
        BaseModel.Update();
        AfterBasesTick?.Invoke();
    }

    static void RepositionIfPresent(IRepositionable? table)
    {
        if (table is not Component container || container.Exists())
            table?.Reposition();
    }

    static IEnumerator After(object wait, Action? action)
    {
        yield return wait;
        action?.Invoke();
    }

    void FollowScreenSize()
    {
        if (Display.Width == _prevWidth && Display.Height == _prevHeight)
            return;
        (_prevWidth, _prevHeight) = (Display.Width, Display.Height);
        Display.Resize(_prevWidth, _prevHeight);
    }
}
