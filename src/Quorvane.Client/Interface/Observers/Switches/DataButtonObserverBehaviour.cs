/*
 * Widget events enter through the On methods and pass SendOn, which calls Send only while the
 * button is enabled and the event is the configured trigger. Send itself makes neither check. It
 * addresses the receiver of the bound value or the target, then the facade's receiver; with
 * isOnlyUpwards, or with neither a receiver nor a facade, the message goes up from the button's
 * own object.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>A button that sends its bound value with a named message.</summary>
public class DataButtonObserverBehaviour : BaseDataObserverBehaviour
{
    public enum Trigger
    {
        OnClick,
        OnMouseOver,
        OnMouseOut,
        OnPress,
        OnRelease,
        OnDoubleClick,
    }

    public SceneObject? target;
    public string functionName = "";
    public Trigger trigger;
    public bool isOnlyUpwards;
    bool mHighlighted;

    public void OnHover(bool isOver)
    {
        SendOn(isOver ? Trigger.OnMouseOver : Trigger.OnMouseOut);
        if (Enabled)
            mHighlighted = isOver;
    }

    public void OnPress(bool isPressed) => SendOn(isPressed ? Trigger.OnPress : Trigger.OnRelease);

    public void OnClick() => SendOn(Trigger.OnClick);

    public void OnDoubleClick() => SendOn(Trigger.OnDoubleClick);

    public void Send()
    {
        if (functionName.Length == 0)
            return;
        // A value that names its receiver decides alone: if that receiver is null, target is not
        // tried.
        var receiver = (_data is ISendMessageReceiver addressed ? addressed.receiver : target).OrNull();
        var argument = _data ?? SceneObject;
        if (isOnlyUpwards || (receiver == null && !AppFacade.isExistFacade))
            SceneObject.SendUp(functionName, argument);
        else
            (receiver ?? AppFacade.UiSendMessageReceiver)?.Send(functionName, argument);
    }

    protected override void EnableHook()
    {
        base.EnableHook();
        // The pointer may have left while the button was disabled, so the highlight is asked for
        // anew.
        if (mHighlighted)
            OnHover(WidgetEvents.IsHighlighted(SceneObject));
    }

    void SendOn(Trigger happened)
    {
        if (Enabled && trigger == happened)
            Send();
    }
}
