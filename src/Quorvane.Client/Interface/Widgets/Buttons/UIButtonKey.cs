using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Clicks its button when a key is released, unless the player is typing.</summary>
public class UIButtonKey : Behaviour
{
    public Key keyCode;

    protected override void FrameTick()
    {
        if (!WidgetEvents.InputHasFocus && QuorvaneInput.GetKeyUp(keyCode))
            SceneObject.Send("OnClick");
    }
}
