/*
 * Widget events pass through PlayOn, which checks them against the trigger, to Play and then
 * Start, which collects the target's tweens and runs those of tweenGroup. A click instead calls
 * the parent's UITweenController, which answers through Expand or Collapse, and these reach Start
 * by way of SetOpened. Start leaves the collected tweens in mTweens, where FrameTick watches for
 * their end to decide whether to hide the target.
 */
namespace Quorvane.Client.Interface;

/// <summary>Plays an object's tweens on a widget event; a click goes to the accordion on its parent instead.</summary>
public class UIButtonTweenEx : Behaviour
{
    public enum EnableCondition
    {
        DoNothing,
        EnableThenPlay,
    }

    public SceneObject? tweenTarget;
    public int tweenGroup;
    public WidgetTrigger trigger;
    public PlayDirection playDirection = PlayDirection.Forward;
    public bool resetOnPlay;
    public EnableCondition ifDisabledOnPlay;
    public HideAfter disableWhenFinished;
    public bool includeChildren;
    public SceneObject? eventReceiver;
    public string callWhenFinished = "";
    public bool Opened;
    List<WidgetTween>? mTweens;
    bool mHighlighted;
    UITweenController? _tweenController;

    public Action<WidgetTween>? onFinished { get; set; }

    SceneObject Target => tweenTarget.OrNull() ?? SceneObject;

    public void Play(bool forward) =>
        Start(tween =>
        {
            // Toggle ignores the forward argument. Otherwise the comparison keeps it for Forward
            // and inverts it for the remaining direction: a hover-out, false, then plays forwards.
            if (playDirection == PlayDirection.Toggle)
                tween.Toggle();
            else
                tween.Play(forward == (playDirection == PlayDirection.Forward));
            if (resetOnPlay)
                tween.Rewind();
        });

    public void Expand() => SetOpened(true);

    public void Collapse() => SetOpened(false);

    public void Click() => OnClick();

    public void OnClick()
    {
        if (Enabled && trigger == WidgetTrigger.Click)
            (_tweenController ??= Transform.Parent?.SceneObject.Get<UITweenController>())?.triggerTween(this);
    }

    /// <summary>
    /// A double click has no opposite half, so the same trigger fills both places.
    /// </summary>
    public void OnDoubleClick() => PlayOn(WidgetTrigger.DoubleClick, WidgetTrigger.DoubleClick, true);

    public void OnHover(bool over)
    {
        PlayOn(WidgetTrigger.Hover, over ? WidgetTrigger.HoverIn : WidgetTrigger.HoverOut, over);
        // Remembered whatever the trigger is, so that EnableHook can bring the hover state up to
        // date after the object was disabled under the pointer.
        if (Enabled)
            mHighlighted = over;
    }

    public void OnPress(bool pressed) =>
        PlayOn(WidgetTrigger.Press, pressed ? WidgetTrigger.PressDown : WidgetTrigger.PressUp, pressed);

    public void OnActivate(bool active) =>
        PlayOn(WidgetTrigger.Activate, active ? WidgetTrigger.ActivateOn : WidgetTrigger.ActivateOff, active);

    /// <summary>
    /// Selecting and deselecting both pass true; only the trigger tells them apart.
    /// </summary>
    public void OnSelect(bool selected) =>
        PlayOn(WidgetTrigger.Select, selected ? WidgetTrigger.Selected : WidgetTrigger.Deselected, true);

    protected override void EnableHook()
    {
        if (mHighlighted)
            OnHover(WidgetEvents.IsHighlighted(SceneObject));
    }

    protected override void FrameTick()
    {
        // Waits until no collected tween is enabled, including those of other groups, since Start
        // stores them all.
        if (
            disableWhenFinished == HideAfter.Never
            || mTweens is not { } tweens
            || tweens.Exists(tween => tween.Enabled)
        )
            return;
        // Cleared first, so that one play leads to one decision about hiding.
        mTweens = null;
        // The cast compares the two enums by number, so their direction values have to stay
        // aligned.
        if (tweens.TrueForAll(tween => (int)tween.Direction == (int)disableWhenFinished))
            Target.SetActive(false);
    }

    void PlayOn(WidgetTrigger eitherWay, WidgetTrigger thisWay, bool forward)
    {
        if (Enabled && (trigger == eitherWay || trigger == thisWay))
            Play(forward);
    }

    // Played rather than toggled: a tween that has not moved yet would toggle forwards a second time.
    void SetOpened(bool opened)
    {
        var hasTweens = Start(tween =>
        {
            if (Opened != opened)
                tween.Play(opened);
        });
        // Start returns false for an inactive target that may not be enabled, or one without
        // tweens; Opened then keeps its old value.
        if (hasTweens)
            Opened = opened;
    }

    bool Start(Action<WidgetTween> play)
    {
        if (!Target.IsActiveInScene && ifDisabledOnPlay != EnableCondition.EnableThenPlay)
            return false;
        Target.SetActive(true);

        mTweens = includeChildren ? Target.GetAllInChildren<WidgetTween>() : Target.GetAll<WidgetTween>();
        // Without tweens there is no ending to wait for, so the target is hidden at once.
        if (mTweens.Count == 0 && disableWhenFinished != HideAfter.Never)
            Target.SetActive(false);
        foreach (var tween in mTweens.Where(tween => tween.Group == tweenGroup))
        {
            play(tween);
            // Assigned on each play, so a changed onFinished takes effect from the next play, and
            // null removes the former callback.
            tween.Finished = onFinished;
            if (eventReceiver.Exists() && callWhenFinished.Length > 0)
                (tween.Receiver, tween.Handler) = (eventReceiver, callWhenFinished);
        }
        return mTweens.Count > 0;
    }
}
