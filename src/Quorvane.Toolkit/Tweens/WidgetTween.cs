namespace Quorvane.Toolkit;

/// <summary>The way in which a tween is played.</summary>
public enum PlayDirection
{
    Reverse = -1,
    Toggle = 0,
    Forward = 1,
}

/// <summary>What a tween does when it reaches an end.</summary>
public enum TweenRepeat
{
    Once,
    Loop,
    PingPong,
}

/// <summary>How a tween's value follows its factor.</summary>
public enum TweenCurve
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
}

/// <summary>Runs a factor between 0 and 1 while it is enabled, and disables itself when it is done.</summary>
public abstract class WidgetTween : Behaviour
{
    float _waited;

    public float Duration { get; set; } = 1;
    public float Delay { get; set; }
    public TweenCurve Curve { get; set; }
    public TweenRepeat Repeat { get; set; }
    public bool IgnoresTimeScale { get; set; } = true;

    /// <summary>Lets a <see cref="ButtonTween"/> pick among the tweens of one object.</summary>
    public int Group { get; set; }

    /// <summary>The object that is sent <see cref="Handler"/>, with this tween, at the end of a play.</summary>
    public SceneObject? Receiver { get; set; }

    public string? Handler { get; set; }

    /// <summary>Called at the end of a play. Whoever starts the tween replaces it.</summary>
    public Action<WidgetTween>? Finished { get; set; }

    public float Factor { get; private set; }
    public PlayDirection Direction { get; private set; } = PlayDirection.Forward;

    /// <summary>Starts a fresh forward play of the object's tween of this kind, adding one when it has none.</summary>
    public static T Begin<T>(SceneObject target, float duration)
        where T : WidgetTween, new()
    {
        var tween = target.GetOrAdd<T>();
        tween.Duration = duration;
        tween.Repeat = TweenRepeat.Once;
        tween.Factor = tween._waited = 0;
        (tween.Receiver, tween.Handler, tween.Finished) = (null, null, null);
        tween.Play(true);
        return tween;
    }

    public void Play(bool forward)
    {
        Direction = forward ? PlayDirection.Forward : PlayDirection.Reverse;
        Enabled = true;
    }

    /// <summary>Turns round, or plays forward from the very start.</summary>
    public void Toggle() => Play(Factor <= 0 || Direction == PlayDirection.Reverse);

    /// <summary>Jumps to where a play in the present direction begins.</summary>
    public void Rewind()
    {
        _waited = 0;
        Factor = Direction == PlayDirection.Reverse ? 1 : 0;
        Sample(Factor, false);
    }

    /// <summary>Shows the state at a factor without moving the tween.</summary>
    public void Sample(float factor, bool isFinished) => OnUpdate(Ease(Math.Clamp(factor, 0, 1)), isFinished);

    protected abstract void OnUpdate(float factor, bool isFinished);

    protected override void FrameTick()
    {
        var elapsed = IgnoresTimeScale ? Clock.UnscaledDelta : Clock.Delta;
        if (_waited < Delay)
        {
            _waited += elapsed;
            return;
        }
        Factor += (int)Direction * (Duration > 0 ? elapsed / Duration : 1);
        var isAtEnd = Direction == PlayDirection.Forward ? Factor >= 1 : Factor <= 0;
        if (isAtEnd && Repeat == TweenRepeat.Once)
        {
            Finish();
            return;
        }
        if (isAtEnd)
            GoRound();
        Sample(Factor, false);
    }

    /// <summary>Ends a play without duration at once, so that its caller sees the final state.</summary>
    protected void FinishIfInstant()
    {
        if (Duration <= 0)
        {
            Factor = 1;
            Finish();
        }
    }

    void GoRound()
    {
        if (Repeat == TweenRepeat.Loop)
        {
            Factor -= MathF.Floor(Factor);
            return;
        }
        Factor = Math.Clamp(Factor > 0.5f ? 2 - Factor : -Factor, 0, 1);
        Direction = (PlayDirection)(-(int)Direction);
    }

    // Disabled before anyone is told, so that a listener may start the next play.
    void Finish()
    {
        _waited = 0;
        Factor = Math.Clamp(Factor, 0, 1);
        Enabled = false;
        Sample(Factor, true);
        Finished?.Invoke(this);
        Receiver.Notify(Handler, this);
    }

    float Ease(float t) =>
        Curve switch
        {
            TweenCurve.EaseIn => t * t,
            TweenCurve.EaseOut => t * (2 - t),
            TweenCurve.EaseInOut => t * t * (3 - 2 * t),
            _ => t,
        };
}
