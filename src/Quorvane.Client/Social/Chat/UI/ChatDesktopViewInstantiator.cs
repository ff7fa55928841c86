using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Social;

/// <summary>
/// Makes the desktop chat panel where the layout wants it, and gives it its background and closed place. The panel is
/// made afresh whenever the interface comes back, after a battle's result for one; the line being written goes over to
/// the new one.
/// </summary>
public class ChatDesktopViewInstantiator : Instantiator
{
    [Wired(Optional = true)]
    internal Transform? _stretchBack;

    internal float _topDraggablePos;

    // One line in the writing, whichever scene's panel it was begun in.
    static readonly SessionLocal<string> _unsent = new(() => "");
    ChatDesktopView? _panel;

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
        panel._view._input.Text = _unsent.Value;
        _panel = panel;
    }

    protected override void DisableHook()
    {
        if (_panel.OrNull() is { } panel)
            _unsent.Value = panel._view._input.Text;
        base.DisableHook();
    }
}
