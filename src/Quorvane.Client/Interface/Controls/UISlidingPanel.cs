/*
 * Slides a panel between two local positions with one tween, guarded by a small state machine. A
 * click, or a caller's Show or Hide, starts a slide only from the opposite resting state. The
 * tween's end callback then rescales the button, settles the state and raises the event.
 * CreateHook has to run before any slide, since it obtains the tween.
 */
namespace Quorvane.Client.Interface;

/// <summary>A drawer that slides in and out when its button is clicked.</summary>
public class UISlidingPanel : Behaviour
{
    public enum State
    {
        Shown,
        Hidden,
        Moving,
    }

    const float SlideSeconds = 0.2f;

    [Wired]
    internal WidgetListener _buttonSlide = null!;
    internal Vector3 _shownPosition;
    internal Vector3 _hiddenPosition;
    internal Vector3 _shownButtonScale = Vector3.One;
    internal Vector3 _hiddenButtonScale = Vector3.One;
    internal State _state;
    PositionTween _slideTweener = null!;

    public event Action? onShown;
    public event Action? onHidden;

    public State state => _state;

    public void Show()
    {
        if (_state != State.Hidden)
            return;
        // The lambda reads onShown when the slide ends, so handlers added during the slide are
        // called too.
        _slideTweener.Finished = _ => EndSlide(State.Shown, _shownButtonScale, onShown);
        StartSliding(_hiddenPosition, _shownPosition);
    }

    public void Hide()
    {
        if (_state != State.Shown)
            return;
        _slideTweener.Finished = _ => EndSlide(State.Hidden, _hiddenButtonScale, onHidden);
        StartSliding(_shownPosition, _hiddenPosition);
    }

    public void StartSliding(Vector3 from, Vector3 to)
    {
        // While this holds, Show and Hide return early, so a slide can't be reversed midway.
        _state = State.Moving;
        (_slideTweener.From, _slideTweener.To) = (from, to);
        // Both directions play forward; the callers swap the end points instead.
        _slideTweener.Play(true);
        _slideTweener.Rewind();
    }

    /// <summary>
    /// The configured state must be Shown or Hidden, because Moving has no resting place and
    /// throws.
    /// </summary>
    protected override void CreateHook()
    {
        _slideTweener = SceneObject.GetOrAdd<PositionTween>();
        (_slideTweener.Curve, _slideTweener.Duration, _slideTweener.Enabled) = (
            TweenCurve.EaseOut,
            SlideSeconds,
            false
        );
        (Transform.LocalPosition, _buttonSlide.Transform.LocalScale) = _state switch
        {
            State.Shown => (_shownPosition, _shownButtonScale),
            State.Hidden => (_hiddenPosition, _hiddenButtonScale),
            _ => throw new InvalidOperationException(nameof(state)),
        };
        _buttonSlide.Clicked += OnSlideClicked;
    }

    void OnSlideClicked(SceneObject button)
    {
        if (_state == State.Hidden)
            Show();
        else if (_state == State.Shown)
            Hide();
        else
            DebugLog.Warning("Invalid current panel state");
    }

    void EndSlide(State reached, Vector3 buttonScale, Action? ended)
    {
        _buttonSlide.Transform.LocalScale = buttonScale;
        // Set before the event, so a handler can already start the opposite slide.
        _state = reached;
        ended?.Invoke();
    }
}
