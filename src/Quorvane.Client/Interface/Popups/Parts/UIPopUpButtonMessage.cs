/*
 * Turns one chosen pointer event on a widget into a command for the popup manager. The pointer
 * methods pass through FireOn, which lets only the event equal to trigger reach SendToPopUp, and
 * that opens a popup, closes the top one or closes all. EnableHook prepares the case where a
 * closing button also has an action of its own, by changing the trigger and setting a flag that
 * SendToPopUp uses up.
 */
namespace Quorvane.Client.Interface;

/// <summary>What a popup trigger button does.</summary>
public enum PopUpMessage
{
    OpenPopUp,
    ClosePopUp,
    CloseAll,
}

/// <summary>Lets a template open or close popups from a button without code; the button's own action runs first.</summary>
public class UIPopUpButtonMessage : Behaviour
{
    public Trigger trigger = Trigger.OnClick;

    /// <summary>A tween on the popup to open, or on the window being closed.</summary>
    [Wired(Optional = true)]
    internal WidgetTween? _tweenTarget;
    internal PopUpMessage _messageType = PopUpMessage.OpenPopUp;

    bool _isStarted;
    bool _isHighlighted;
    bool _runsOwnActionFirst;

    /// <summary>The pointer event that fires the button.</summary>
    public enum Trigger
    {
        OnClick,
        OnMouseOver,
        OnMouseOut,
        OnPress,
        OnRelease,
        OnDoubleClick,
    }

    public void OnClick() => FireOn(Trigger.OnClick);

    public void OnDoubleClick() => FireOn(Trigger.OnDoubleClick);

    public void OnPress(bool isPressed) => FireOn(isPressed ? Trigger.OnPress : Trigger.OnRelease);

    public void OnHover(bool isOver)
    {
        if (!Enabled)
            return;

        FireOn(isOver ? Trigger.OnMouseOver : Trigger.OnMouseOut);
        _isHighlighted = isOver;
    }

    public void SendToPopUp()
    {
        // The flag is cleared before sending, so the object's own action is sent from here once
        // per enabling, and before the popup is closed.
        if (_runsOwnActionFirst)
        {
            _runsOwnActionFirst = false;
            SceneObject.Send(nameof(ButtonMessage.Send));
        }

        if (_messageType == PopUpMessage.ClosePopUp)
            PopUpController.Instance.closePopup();
        else if (_messageType == PopUpMessage.CloseAll)
            PopUpController.Instance.closeAllPopups();
        else if (_tweenTarget is not null)
            PopUpController.Instance.showPopUp(_tweenTarget.SceneObject.Name);
    }

    protected override void FirstFrameHook() => _isStarted = true;

    protected override void EnableHook()
    {
        var hasOwnAction =
            SceneObject.Get<ButtonMessage>() is not null || SceneObject.Get<DataButtonObserverBehaviour>() is not null;
        // An opening button keeps its trigger; a closing one with its own action fires on press
        // from now on, whatever trigger was set.
        _runsOwnActionFirst = hasOwnAction && _messageType != PopUpMessage.OpenPopUp;
        if (_runsOwnActionFirst)
            trigger = Trigger.OnPress;
        if (_isStarted && _isHighlighted)
            OnHover(WidgetEvents.IsHighlighted(SceneObject));
    }

    protected override void FrameTick()
    {
        // The window is deactivated here once its reversed tween has stopped.
        if (
            _messageType == PopUpMessage.ClosePopUp
            && _tweenTarget is { Direction: PlayDirection.Reverse, Enabled: false }
        )
            _tweenTarget.SceneObject.SetActive(false);
    }

    void FireOn(Trigger happened)
    {
        if (Enabled && trigger == happened)
            SendToPopUp();
    }
}
