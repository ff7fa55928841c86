namespace Quorvane.Engine;

/// <summary>Plays named clips on its object and those below it; disabling it freezes them.</summary>
public sealed class ClipPlayer : Behaviour
{
    readonly List<ClipState> _states = [];
    readonly Dictionary<Channel, ChannelMix> _mixes = [];

    public List<MotionClip> Clips { get; set; } = [];

    /// <summary>The clip that starts by itself whenever the player is enabled with nothing playing.</summary>
    public string? StartClip { get; set; }

    public bool IsAnyPlaying => _states.Exists(static state => state.IsPlaying);

    /// <exception cref="KeyNotFoundException">The player has no such clip.</exception>
    public ClipState this[string clip] => Find(clip) ?? throw new KeyNotFoundException(Missing(clip));

    public ClipState? Find(string clip)
    {
        foreach (var state in _states)
        {
            if (state.Clip.Name == clip)
                return state;
        }
        foreach (var known in Clips)
        {
            if (known.Name == clip)
                return Prepare(known);
        }
        return null;
    }

    public bool IsPlaying(string clip) => Find(clip)?.IsPlaying == true;

    /// <summary>Plays the start clip, or the first one.</summary>
    public void Play()
    {
        if ((StartClip ?? Clips.FirstOrDefault()?.Name) is { } clip)
            Play(clip);
    }

    /// <summary>Plays a clip from its present time (from the start if it ran out) and stops the others of its layer.</summary>
    public void Play(string clip) => FadeTo(clip, 0);

    /// <summary>As <see cref="Play(string)"/>, blending over from the others.</summary>
    public void FadeTo(string clip, float seconds = 0.3f)
    {
        if (Find(clip) is not { } chosen)
        {
            DebugLog.Warning(Missing(clip));
            return;
        }
        foreach (var state in _states)
        {
            if (state != chosen && state.IsPlaying && state.Layer == chosen.Layer)
                state.FadeTo(0, seconds);
        }
        chosen.Start(seconds);
    }

    /// <summary>Stops and rewinds every clip, leaving the pose as it is.</summary>
    public void Stop() => _states.ForEach(static state => state.Stop());

    public void Stop(string clip) => Find(clip)?.Stop();

    /// <summary>Puts the objects in the pose of the playing clips now, even while disabled.</summary>
    public void ApplyPose()
    {
        SortByFallingLayer();
        foreach (var state in _states)
        {
            if (state.IsPlaying)
                state.Contribute();
        }
        foreach (var mix in _mixes.Values)
            mix.Apply();
    }

    protected override void EnableHook()
    {
        if (StartClip is not null && !IsAnyPlaying)
            Play(StartClip);
    }

    protected override void LateFrameTick()
    {
        if (!IsAnyPlaying)
            return;
        foreach (var state in _states)
        {
            if (state.IsPlaying)
                state.Advance(Clock.Delta);
        }
        ApplyPose();
        foreach (var state in _states)
        {
            if (state.IsPlaying)
                state.StopIfRunOut();
        }
    }

    ClipState Prepare(MotionClip clip)
    {
        List<(ChannelMix, Curve)> tracks = [];
        foreach (var (channel, curve) in clip.Tracks)
        {
            if (!_mixes.ContainsKey(channel) && channel.Bind(Transform) is var (owner, write))
                _mixes[channel] = new ChannelMix(owner, write, channel.Kind == ChannelKind.Rotation);
            if (_mixes.TryGetValue(channel, out var mix))
                tracks.Add((mix, curve));
        }
        List<(float, SceneObject, Action<SceneObject>)> events = [];
        foreach (var (moment, path, action) in clip.Events)
        {
            if ((path == "" ? Transform : Transform.Find(path)) is { } node)
                events.Add((moment, node.SceneObject, action));
        }
        _states.Add(new ClipState(clip, tracks, events));
        return _states[^1];
    }

    void SortByFallingLayer() => _states.Sort(static (a, b) => b.Layer.CompareTo(a.Layer));

    string Missing(string clip) => $"{SceneObject.Name} has no clip \"{clip}\".";
}
