namespace Quorvane.Toolkit;

/// <summary>After a play in which direction a tweened object is switched off.</summary>
public enum HideAfter
{
    Reverse = -1,
    Never = 0,
    Forward = 1,
}

/// <summary>Plays the tweens of an object when its trigger fires.</summary>
public sealed class ButtonTween : TriggeredBehaviour
{
    List<WidgetTween>? _playing;

    /// <summary>Whose tweens are played; its own object's when not set.</summary>
    public SceneObject? Target { get; set; }

    public int Group { get; set; }
    public PlayDirection Direction { get; set; } = PlayDirection.Forward;
    public bool RewindsOnPlay { get; set; }

    /// <summary>Whether a target that is switched off is switched on for the play rather than left alone.</summary>
    public bool ShowsTarget { get; set; }

    public HideAfter HideAfter { get; set; }
    public bool IncludesChildren { get; set; }

    /// <summary>Given to each tween with <see cref="Handler"/>, which it sends with itself when it ends.</summary>
    public SceneObject? Receiver { get; set; }

    public string? Handler { get; set; }
    public Action<WidgetTween>? Finished { get; set; }

    SceneObject Played => Target.OrNull() ?? SceneObject;

    public void Play(bool forward)
    {
        if (!Played.IsActiveInScene && !ShowsTarget)
            return;
        Played.SetActive(true);
        var tweens = IncludesChildren ? Played.GetAllInChildren<WidgetTween>() : Played.GetAll<WidgetTween>();
        _playing = [.. tweens.Where(tween => tween.Group == Group)];
        foreach (var tween in _playing)
            Start(tween, forward);
    }

    protected override void Fire(bool isOn) => Play(isOn);

    protected override void FrameTick()
    {
        if (HideAfter == HideAfter.Never || _playing == null || _playing.Exists(tween => tween.Enabled))
            return;
        var endedThatWay = _playing.All(tween => (int)tween.Direction == (int)HideAfter);
        _playing = null;
        if (endedThatWay)
            Played.SetActive(false);
    }

    void Start(WidgetTween tween, bool forward)
    {
        if (Direction == PlayDirection.Toggle)
            tween.Toggle();
        else
            tween.Play(forward == (Direction == PlayDirection.Forward));
        if (RewindsOnPlay)
            tween.Rewind();
        tween.Finished = Finished;
        if (Receiver.Exists() && !string.IsNullOrEmpty(Handler))
            (tween.Receiver, tween.Handler) = (Receiver, Handler);
    }
}
