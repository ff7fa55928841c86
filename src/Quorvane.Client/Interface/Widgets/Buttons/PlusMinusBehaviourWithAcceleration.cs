/*
 * Joins two buttons and up to two text inputs to a PlusMinusWithAcceleration, which holds the
 * timing of a press. Subscribe has to come first, because the handlers do nothing while the
 * controller is null. Presses and input changes arrive as messages sent by method name to this
 * object, and FrameTick then advances the repetition of a held button.
 */
namespace Quorvane.Client.Interface;

/// <summary>Binds a quantity picker's plus, minus and input to the callbacks of the screen that owns the quantity.</summary>
public class PlusMinusBehaviourWithAcceleration : Behaviour
{
    /// <summary>
    /// Both timings are read only when Subscribe builds the controller, so a later change waits for
    /// the next Subscribe.
    /// </summary>
    internal float _plusMinusPressingStartDelay = 0.2f;
    internal float _plusMinusPressingDelayDecrease = 0.03f;

    [Wired]
    internal SceneObject _plusButton = null!;

    [Wired]
    internal SceneObject _minusButton = null!;

    [Wired(Optional = true)]
    internal InputWidget? _input;

    [Wired(Optional = true)]
    internal InputChangedRouter? _realtimeInput;

    PlusMinusWithAcceleration? _accelerationController;

    public void Subscribe(Action<int>? increaseCount, Action<int>? decreaseCount, Action<int>? setCount = null)
    {
        if (increaseCount == null || decreaseCount == null)
            return;

        // A new controller starts with no button pressed, so a hold in progress during a second
        // Subscribe ends without a click.
        _accelerationController = new(
            _plusMinusPressingStartDelay,
            _plusMinusPressingDelayDecrease,
            increaseCount,
            decreaseCount,
            setCount
        );
        Bind(_plusButton, nameof(OnPlusPressed), nameof(OnPlusReleased));
        Bind(_minusButton, nameof(OnMinusPressed), nameof(OnMinusReleased));
        if (_input != null)
            (_input.Receiver, _input.Handler) = (SceneObject, nameof(OnUIInput));
        if (_realtimeInput != null)
            (_realtimeInput._target, _realtimeInput._functionName) = (SceneObject, nameof(OnUIInput));
    }

    public void OnPlusPressed() => _accelerationController?.OnPlusPressed();

    public void OnPlusReleased() => _accelerationController?.OnPlusReleased();

    public void OnMinusPressed() => _accelerationController?.OnMinusPressed();

    public void OnMinusReleased() => _accelerationController?.OnMinusReleased();

    public void ReleaseButtons() => _accelerationController?.ReleaseButtons();

    public void OnUIInput()
    {
        // Text that isn't a whole number in int's range leaves the quantity alone. The text comes
        // from _input even when _realtimeInput sent the message.
        if (int.TryParse(_input?.Text, out var count))
            _accelerationController?.SetCount(count);
    }

    protected override void FrameTick() => _accelerationController?.Update();

    /// <summary>
    /// Both gaining and losing focus end a hold, without the step that a normal release may give.
    /// </summary>
    protected override void FocusHook(bool hasFocus) => ReleaseButtons();

    // A picker that is hidden while held never hears the release.
    protected override void DisableHook() => ReleaseButtons();

    void Bind(SceneObject button, string onPressed, string onReleased)
    {
        // Clears each ButtonMessage already on the button, whoever added it, so that repeated
        // calls don't pile up handlers.
        button.GetAll<ButtonMessage>().ForEach(message => message.RemoveNow());
        ButtonMessage.AddTo(button, SceneObject, onPressed, WidgetTrigger.PressDown);
        ButtonMessage.AddTo(button, SceneObject, onReleased, WidgetTrigger.PressUp);
    }
}
