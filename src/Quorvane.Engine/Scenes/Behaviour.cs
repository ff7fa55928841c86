using System.Collections;

namespace Quorvane.Engine;

/// <summary>A component that the engine calls as its object lives. An exception in a hook is logged and goes no further.</summary>
public abstract class Behaviour : Component
{
    bool _created;
    bool _firstFrameRan;

    /// <summary>Whether the behaviour is between its <see cref="EnableHook"/> and its <see cref="DisableHook"/>.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Counts the times the behaviour came to life, so that lists can tell an old entry from a new one.</summary>
    internal int Life { get; private set; }

    /// <summary>Runs a routine up to its first wait. It ends early when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps) => RoutineScheduler.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => RoutineScheduler.StopAll(this);

    /// <summary>Calls an action after some game seconds, also if the object is inactive by then, unless it is destroyed.</summary>
    public void CallLater(Action action, float delay) => DelayedCalls.Add(this, action, delay, null);

    public void CallRepeating(Action action, float delay, float interval) =>
        DelayedCalls.Add(this, action, delay, interval);

    /// <summary>Drops the delayed calls of one action, or all of them.</summary>
    public void CancelCalls(Action? action = null) => DelayedCalls.Cancel(this, action);

    public bool IsCallPending(Action? action = null) => DelayedCalls.IsPending(this, action);

    /// <summary>Runs once, when the object is first active in the scene; template fields are set by then.</summary>
    protected virtual void CreateHook() { }

    protected virtual void EnableHook() { }

    /// <summary>Runs once, before the first tick.</summary>
    protected virtual void FirstFrameHook() { }

    protected virtual void FixedTick() { }

    protected virtual void FrameTick() { }

    protected virtual void LateFrameTick() { }

    /// <summary>Runs when the behaviour is disabled, or its object deactivated or destroyed.</summary>
    protected virtual void DisableHook() { }

    /// <summary>Runs on destruction, if <see cref="CreateHook"/> has run.</summary>
    protected virtual void DestroyHook() { }

    /// <summary>Runs when the game ends, before the final disables.</summary>
    protected virtual void QuitHook() { }

    protected virtual void PauseHook(bool paused) { }

    protected virtual void FocusHook(bool hasFocus) { }

    protected virtual void SceneLoadedHook() { }

    internal void EnsureCreated()
    {
        if (_created || IsDestroyed || !SceneObject.IsActiveInScene)
            return;

        _created = true;
        DebugLog.Guard(this, static self => self.CreateHook());
    }

    /// <summary>Brings the behaviour to life or to rest, whichever its flags ask for now; hooks may change them again.</summary>
    internal void Reconcile()
    {
        var shouldLive = _created && Enabled && !IsDestroyed && SceneObject.IsActiveInScene;
        if (shouldLive == IsLive)
            return;

        IsLive = shouldLive;
        Life++;
        if (shouldLive)
        {
            Ticker.Add(this, needsFirstFrame: !_firstFrameRan);
            DebugLog.Guard(this, static self => self.EnableHook());
        }
        else
            DebugLog.Guard(this, static self => self.DisableHook());
    }

    internal void Tick(Phase phase)
    {
        switch (phase)
        {
            case Phase.FirstFrame:
                _firstFrameRan = true;
                FirstFrameHook();
                break;
            case Phase.Fixed:
                FixedTick();
                break;
            case Phase.Normal:
                FrameTick();
                break;
            default:
                LateFrameTick();
                break;
        }
    }

    internal void NotifyDestroy()
    {
        if (!_created)
            return;

        _created = false;
        Reconcile();
        StopAllRoutines();
        DebugLog.Guard(this, static self => self.DestroyHook());
    }

    internal void NotifyQuit() => QuitHook();

    internal void NotifyPause(bool paused) => PauseHook(paused);

    internal void NotifyFocus(bool hasFocus) => FocusHook(hasFocus);

    internal void NotifySceneLoaded() => SceneLoadedHook();
}
