namespace Quorvane.Client.Interface;

/// <summary>A popup that redraws itself from its own state each time it is shown.</summary>
public class PopupNoParameters : UnboundPopup
{
    protected override void EnableHook()
    {
        base.EnableHook();
        DataChanged("", null);
    }
}
