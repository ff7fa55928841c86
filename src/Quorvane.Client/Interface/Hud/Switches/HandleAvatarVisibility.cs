namespace Quorvane.Client.Interface;

/// <summary>Stops drawing an avatar while its row is scrolled out of its panel.</summary>
public class HandleAvatarVisibility : Behaviour
{
    [Wired(Optional = true)]
    internal TextureWidget? _avatarTexture;

    [Wired(Optional = true)]
    internal Widget? _parentWidget;

    WidgetPanel? _panel;

    protected override void FirstFrameHook() => _panel = _parentWidget?.SceneObject.GetInParents<WidgetPanel>();

    protected override void LateFrameTick()
    {
        if (_parentWidget != null && _panel != null)
            _avatarTexture?.Enabled = _panel.Shows(_parentWidget.Transform.Position);
    }
}
