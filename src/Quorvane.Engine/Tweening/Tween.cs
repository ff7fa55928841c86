namespace Quorvane.Engine;

/// <summary>One running change of a value, made by <see cref="Tweens"/> and shaped by chained calls.</summary>
public sealed class Tween
{
    readonly float _seconds;
    readonly Action<float> _apply;
    Easing _easing = Easing.OutExpo;
    ClipWrap _wrap;
    bool _inRealTime;
    float _elapsed;
    Action? _completed;

    internal Tween(float seconds, Action<float> apply, string? drives) =>
        (_seconds, _apply, Drives) = (seconds, apply, drives);

    public string? Name { get; private set; }
    public bool IsRunning { get; private set; } = true;

    /// <summary>The value that this tween needs for itself; a newer one on the same value ends it.</summary>
    internal string? Drives { get; }

    /// <summary>Replaces the usual quick start and slow end.</summary>
    public Tween Eased(Easing easing)
    {
        _easing = easing;
        return this;
    }

    public Tween Named(string name)
    {
        Name = name;
        return this;
    }

    public Tween After(float delaySeconds)
    {
        _elapsed = -delaySeconds;
        return this;
    }

    /// <summary>Runs until stopped, starting over or going back and forth.</summary>
    public Tween Repeating(bool backAndForth = false)
    {
        _wrap = backAndForth ? ClipWrap.PingPong : ClipWrap.Loop;
        return this;
    }

    public Tween InRealTime()
    {
        _inRealTime = true;
        return this;
    }

    /// <summary>Called once the end value is written; never for a tween that was stopped or replaced.</summary>
    public Tween Then(Action completed)
    {
        _completed += completed;
        return this;
    }

    /// <summary>On completion, sends a message by name to an object, if that still exists.</summary>
    public Tween ThenSend(SceneObject receiver, string message) => Then(() => receiver.OrNull()?.Send(message));

    /// <summary>Leaves the value where it is.</summary>
    public void Stop() => IsRunning = false;

    internal void Advance()
    {
        _elapsed += _inRealTime ? Clock.UnscaledDelta : Clock.Delta;
        if (_elapsed < 0)
            return;
        var laps = _seconds > 0 ? _elapsed / _seconds : 1;
        var completes = _wrap == ClipWrap.Once && laps >= 1;
        IsRunning = !completes;
        var time = _wrap switch
        {
            ClipWrap.Loop => laps % 1,
            ClipWrap.PingPong => Maths.Bounce(laps, 1),
            _ => laps,
        };
        _apply(_easing.At(time));
        if (completes)
            _completed?.Invoke();
    }
}
