namespace Quorvane.Engine;

/// <summary>Where one player stands in one of its clips.</summary>
public sealed class ClipState
{
    readonly List<(ChannelMix Mix, Curve Curve)> _tracks;
    float _time;
    bool _ranOut;
    float _fadeTarget;
    float _fadeRate;

    readonly List<(float Time, SceneObject Target, Action<SceneObject> Action)> _events;

    internal ClipState(
        MotionClip clip,
        List<(ChannelMix, Curve)> tracks,
        List<(float, SceneObject, Action<SceneObject>)> events
    ) => (Clip, Wrap, _tracks, _events) = (clip, clip.Wrap, tracks, events);

    public MotionClip Clip { get; }
    public float Length => Clip.Length;
    public ClipWrap Wrap { get; set; }
    public bool IsPlaying { get; set; }

    /// <summary>Negative to play backwards.</summary>
    public float Speed { get; set; } = 1;
    public float Weight { get; set; }

    /// <summary>Starting a clip stops only those of its layer; where clips drive one value, the higher layer goes first.</summary>
    public int Layer { get; set; }

    /// <summary>In seconds; a looping clip's time keeps growing.</summary>
    public float Time
    {
        get => _time;
        set => (_time, _ranOut) = (value, false);
    }

    /// <summary>The time in lengths of the clip.</summary>
    public float Progress
    {
        get => Length > 0 ? Time / Length : 1;
        set => Time = value * Length;
    }

    internal void Start(float fadeSeconds)
    {
        if (_ranOut)
            Time = Speed < 0 ? Length : 0;
        Weight = IsPlaying ? Weight : 0;
        IsPlaying = true;
        FadeTo(1, fadeSeconds);
    }

    internal void Stop() => (IsPlaying, Weight, Time, _fadeRate) = (false, 0, 0, 0);

    internal void FadeTo(float weight, float seconds)
    {
        (_fadeTarget, _fadeRate) = (weight, seconds > 0 ? 1 / seconds : 0);
        if (seconds <= 0)
            ArriveAtWeight();
    }

    internal void Advance(float seconds)
    {
        float before = _time;
        _time += seconds * Speed;
        if (_events.Count > 0)
            CallPassedEvents(before, _time);
        if (_fadeRate == 0)
            return;
        Weight = Maths.Approach(Weight, _fadeTarget, _fadeRate * seconds);
        if (MathF.Abs(Weight - _fadeTarget) < 1e-5f)
            ArriveAtWeight();
    }

    internal void Contribute()
    {
        var time = TimeInClip();
        foreach (var (mix, curve) in _tracks)
            mix.Add(curve.At(time), Weight, Layer);
    }

    internal void StopIfRunOut()
    {
        if (Wrap == ClipWrap.Once && (Speed > 0 && _time >= Length || Speed < 0 && _time <= 0))
            (IsPlaying, _ranOut, _time) = (false, true, Math.Clamp(_time, 0, Length));
    }

    /// <summary>
    /// Calls the events whose moments lie from the earlier time up to, not including, the later one; a wrapping
    /// clip meets each moment once a round.
    /// </summary>
    void CallPassedEvents(float from, float to)
    {
        float low = MathF.Min(from, to);
        float high = MathF.Max(from, to);
        bool wraps = Wrap is ClipWrap.Loop or ClipWrap.PingPong && Length > 0;
        foreach (var (moment, target, action) in _events)
        {
            if (!wraps)
            {
                if (moment >= low && moment < high)
                    action(target);
                continue;
            }
            for (float at = moment + MathF.Floor((low - moment) / Length) * Length; at < high; at += Length)
            {
                if (at >= low)
                    action(target);
            }
        }
    }

    void ArriveAtWeight()
    {
        (Weight, _fadeRate) = (_fadeTarget, 0);
        if (Weight == 0)
            Stop();
    }

    float TimeInClip() =>
        Wrap switch
        {
            _ when Length <= 0 => 0,
            ClipWrap.Loop => Maths.Wrap(_time, Length),
            ClipWrap.PingPong => Maths.Bounce(_time, Length),
            _ => _time,
        };
}
