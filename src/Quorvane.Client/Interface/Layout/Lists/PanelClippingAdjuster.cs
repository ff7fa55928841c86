namespace Quorvane.Client.Interface;

/// <summary>Keeps a panel's clip as wide as another object.</summary>
public class PanelClippingAdjuster : Behaviour
{
    [Wired(Optional = true)]
    internal Transform? _tranformToAdjust;

    [Wired(Optional = true)]
    internal WidgetPanel? _panel;

    /// <summary>Puts the clip's top left corner on the panel's origin.</summary>
    internal bool _adjustCenter;
    internal bool _adjustCenterToTopRight;
    float _currWidth;

    protected override void FrameTick()
    {
        if (!_tranformToAdjust.Exists() || !_panel.Exists() || _tranformToAdjust.LocalScale.X == _currWidth)
            return;
        _currWidth = _tranformToAdjust.LocalScale.X;
        var size = _panel.ClipSize with { X = _currWidth };
        var center =
            _adjustCenter ? new Vector2(size.X, -size.Y) / 2
            : _adjustCenterToTopRight ? -size / 2
            : _panel.ClipCenter;
        _panel.ClipRange = new Vector4(center, size.X, size.Y);
    }
}
