namespace Quorvane.Client.Social;

/// <summary>Makes the desktop chat panel where the layout wants it, and gives it its background and closed place.</summary>
public class ChatDesktopViewInstantiator : Instantiator
{
    [Wired(Optional = true)]
    internal Transform? _stretchBack;

    internal float _topDraggablePos;

    protected override void EnableHook()
    {
        if (AppGlobalVariables.MobileUI)
            return;
        base.EnableHook();
        if (SceneObject.GetInChildren<ChatDesktopView>() is not { } panel)
            return;
        // The copy comes at this object's origin; the layout placed the template where the panel belongs.
        panel.Transform.Position = _template.Transform.Position;
        panel.Init(_stretchBack, _topDraggablePos);
    }
}
