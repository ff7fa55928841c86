/*
 * Moves a pooled building model in one of two ways: a working animation between two server times,
 * or an idle loop. Building calls PlayAnimation while there is an order and SetIdleState
 * otherwise, and FrameTick changes to idle by itself when the end time passes. Init sets the key
 * that EqualsTo compares, TakeCopy hands out a model with that key, and Release returns it to the
 * pool or destroys it.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Base;

/// <summary>The pooled model of a building at one stage, with its idle loop and its working animation.</summary>
public class BuildingView : PoolItem
{
    public const string idleAnimationName = "_idle";

    /// <summary>
    /// The loop runs at a tenth of real time: 10000 milliseconds move the clip on by one second.
    /// </summary>
    const double IdleSecondsPerMillisecond = 0.0001;

    [Wired(Optional = true)]
    internal StartEndAnimationManager? _animationView;

    [Wired(Optional = true)]
    internal ClipPlayer? _animation;

    (EntityType Type, int UpgradeInd, BaseType BaseType, bool IsHologram, bool IsSmall, bool IsAlien) _key;
    long _startTime;
    long _endTime;
    long _idleStartTime;
    /// <summary>
    /// Starts as true, so a model that was given no times goes idle on its first tick.
    /// </summary>
    bool _prevAnimationNotFinished = true;

    /// <summary>A hologram never animates.</summary>
    public bool AnimationExists => _animationView.Exists() && _key.UpgradeInd >= 0;

    public bool Paused
    {
        get;
        set
        {
            field = value;
            _animationView?.IsPaused = value;
            _animation?.Enabled = !value;
        }
    }

    /// <summary>Sets the key by which the pool tells models apart; the last two values are for starbases.</summary>
    public void Init(
        EntityType buildingType,
        int upgradeInd,
        BaseType baseType,
        bool isHologram,
        bool isSmall = false,
        bool isAlien = false
    ) => _key = (buildingType, upgradeInd, baseType, isHologram, isSmall, isAlien);

    public override bool EqualsTo(PoolItem? item) => item is BuildingView other && other._key == _key;

    /// <summary>A copy of this template, out of the pool where the scene has one.</summary>
    public BuildingView TakeCopy()
    {
        var copy = Pool.Instance.Exists() ? Pool.Instance.Pop(this) : this.Copy();
        // The copy needs its template's key to be matched by EqualsTo later.
        copy._key = _key;
        return copy;
    }

    public void Release()
    {
        if (Pool.Instance.Exists())
        {
            Pool.Instance.Push(this);
            return;
        }
        Transform.SetParent(null);
        SceneObject.SetActive(false);
        SceneObject.Destroy();
    }

    public override void Activate()
    {
        base.Activate();
        SceneObject.SetActive(true);
    }

    public override void Deactivate()
    {
        base.Deactivate();
        SceneObject.SetActive(false);
    }

    public void PlayAnimation(long startTime, long endTime, bool paused, long idleStartTime)
    {
        // Refreshes repeat the same times, and restarting then would make the animation jump, so
        // just a changed pause is passed on.
        if (startTime != _startTime || endTime != _endTime)
        {
            (_startTime, _endTime, _idleStartTime) = (startTime, endTime, idleStartTime);
            _animationView?.InitAnimation(startTime, endTime, Paused);
            _prevAnimationNotFinished = true;
            Paused = paused;
        }
        else if (paused != Paused)
        {
            Paused = paused;
        }
    }

    public void SetIdleState(long idleStartTime)
    {
        _idleStartTime = idleStartTime;
        _animationView?.Rest();
        if (_animation?.Find(idleAnimationName) is not { } idle)
            return;
        // With a clip of 4 seconds and 50000 milliseconds passed, 5 % 4 puts it at second 1. A
        // clip without length would make the remainder NaN.
        if (idle.Length > float.Epsilon)
            idle.Time = (float)(
                (AppGlobalVariables.ServerTick - idleStartTime) * IdleSecondsPerMillisecond % idle.Length
            );
        _animation.Play(idleAnimationName);
    }

    protected override void FrameTick()
    {
        if (_animationView == null)
            return;
        bool running = AppGlobalVariables.ServerTick < _endTime;
        // True in the one tick where the end is passed, so the idle loop isn't restarted in each
        // frame.
        if (!running && _prevAnimationNotFinished)
            SetIdleState(_idleStartTime);
        _prevAnimationNotFinished = running;
    }
}
