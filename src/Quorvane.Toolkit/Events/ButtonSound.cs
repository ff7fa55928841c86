namespace Quorvane.Toolkit;

/// <summary>Plays a clip when its trigger fires.</summary>
public sealed class ButtonSound : TriggeredBehaviour
{
    public SoundClip? Clip { get; set; }
    public float Volume { get; set; } = 1;

    protected override void Fire(bool isOn) => Play();

    public void Play()
    {
        // The camera plays it, because the click may well close the button's window.
        if (Clip == null || WidgetEvents.Current.OrNull() is not { } events)
            return;
        var source = events.SceneObject.GetOrAdd<SoundSource>();
        source.Clip = Clip;
        source.Volume = Volume;
        source.Play();
    }
}
