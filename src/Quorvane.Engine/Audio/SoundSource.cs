namespace Quorvane.Engine;

/// <summary>Plays a clip while its object is active. A clip ends by the clock, with or without a sound device.</summary>
public sealed class SoundSource : Behaviour
{
    TimeSpan? _started;

    public SoundClip? Clip { get; set; }
    public float Volume
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }
    public bool Muted { get; set; }
    public bool PlaysWhenEnabled { get; set; }

    public bool IsPlaying => _started is not null && Clip is not null && (Loop || Played < Clip.Length);

    /// <summary>The seconds of the clip that have been played.</summary>
    public float Played => _started is { } started ? (float)(Clock.Elapsed - started).TotalSeconds * Pitch : 0;

    public void Play()
    {
        Stop();
        if (Clip is null || !SceneObject.IsActiveInScene)
            return;

        _started = Clock.Elapsed;
        SoundMixer.Start(this, Clip);
    }

    public void Stop()
    {
        _started = null;
        SoundMixer.Stop(this);
    }

    protected override void EnableHook()
    {
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void DisableHook() => Stop();
}
