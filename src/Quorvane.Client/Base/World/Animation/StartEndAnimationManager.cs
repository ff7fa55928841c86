/*
 * Drives two clips of a model from server time, so that a process joined halfway shows the right
 * pose. InitAnimation stores the times and starts the opening; FrameTick then starts the loop once
 * the opening has stopped, and checks whether the closing is due. IsHiding marks that last stage
 * and ends the work of FrameTick, while AnimationFinished turns true when the clip has run back to
 * its start. InitAnimation must come first: until then FrameTick does nothing.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Base;

/// <summary>Plays a timed process on a model: an opening clip, a working loop, and the opening backwards to end on time.</summary>
public class StartEndAnimationManager : Behaviour
{
    const float AlmostOpen = 0.99f;

    public string initializingAnimationName = "";
    public string mainAnimationName = "";

    [Wired]
    internal ClipPlayer _animation = null!;

    bool _isPaused;
    bool _hasProcess;
    long _startTime;
    long _endTime;

    /// <summary>Whether the closing has begun.</summary>
    public bool IsHiding { get; private set; }
    public bool AnimationFinished => IsHiding && Opening.Progress <= 0;

    public virtual bool IsPaused
    {
        get => _isPaused;
        set
        {
            _isPaused = value;
            UpdatePauseState();
        }
    }

    ClipState Opening => _animation[initializingAnimationName];
    double ElapsedSeconds => (AppGlobalVariables.ServerTick - (double)_startTime) / 1000;
    double RemainingSeconds => ((double)_endTime - AppGlobalVariables.ServerTick) / 1000;

    public virtual void InitAnimation(long startTime, long endTime, bool isPaused)
    {
        (_startTime, _endTime, _hasProcess, IsHiding) = (startTime, endTime, true, false);
        Opening.Speed = 1;
        // A process older than the opening starts near its end: with a length of 2 and 10 seconds
        // elapsed, Time becomes 1.98, and the loop follows shortly.
        Opening.Time = ElapsedSeconds < Opening.Length ? (float)ElapsedSeconds : Opening.Length * AlmostOpen;
        _animation.Play(initializingAnimationName);
        PlayEffects();
        UpdateStartingEndAnimation();
        IsPaused = isPaused;
    }

    /// <summary>Forgets the process, so that the model's other clips can play.</summary>
    public void Rest() => _hasProcess = false;

    public void UpdatePauseState()
    {
        _animation.ApplyPose();
        _animation.Enabled = !IsPaused;
        if (IsPaused || IsHiding)
            StopEffects();
        else
            PlayEffects();
    }

    protected virtual void UpdateStartingEndAnimation()
    {
        // With a length of 2 and 1.5 seconds left, the clip starts at 1.5 and runs backwards,
        // reaching 0 just at the end time.
        if (IsHiding || Opening.Length <= RemainingSeconds)
            return;
        IsHiding = true;
        (Opening.Time, Opening.Speed) = ((float)RemainingSeconds, -1);
        _animation.Play(initializingAnimationName);
        UpdatePauseState();
    }

    protected virtual void StopEffects() { }

    protected virtual void PlayEffects() { }

    protected override void FrameTick()
    {
        if (!_hasProcess || IsPaused || IsHiding)
            return;
        if (!Opening.IsPlaying && _animation[mainAnimationName] is { IsPlaying: false } loop)
        {
            // The loop joins at the phase it would have had since the opening ended: 12 seconds
            // elapsed, opening 2 and loop 3 give 10 % 3 = 1. A zero length would make the
            // remainder NaN.
            loop.Time = loop.Length > 0 ? (float)((ElapsedSeconds - Opening.Length) % loop.Length) : 0;
            _animation.Play(mainAnimationName);
        }
        UpdateStartingEndAnimation();
    }
}
