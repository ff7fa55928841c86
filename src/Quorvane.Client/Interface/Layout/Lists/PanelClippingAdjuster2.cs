/*
 * Fits a panel's clip to the bounds of a widget, less a cut and shifted by an offset. Each frame
 * AdjustIfNeeded gathers the values the clip depends on and calls DoAdjust only when one of them
 * differs from the last time. Enabling forces one adjustment on the next frame.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Keeps a panel's clip over a widget, wherever either moves.</summary>
public class PanelClippingAdjuster2 : Behaviour
{
    [Wired(Optional = true)]
    internal WidgetPanel? _panel;

    [Wired(Optional = true)]
    internal Widget? _widget;
    internal Vector2 _cut;
    internal Vector2 _offset;
    Fit _lastFit;

    public void AdjustIfNeeded(bool force)
    {
        if (!_panel.Exists() || !_widget.Exists())
            return;
        // Includes the clip itself, so a change made to it elsewhere is corrected as well. It is
        // read before the adjustment, so a changed clip causes one more pass on the next frame and
        // then settles.
        var fit = new Fit(
            _widget.Size,
            _widget.Transform.Position.AsVector2(),
            _panel.Transform.Position.AsVector2(),
            _panel.ClipRange,
            _cut,
            _offset
        );
        if (!force && fit == _lastFit)
            return;
        _lastFit = fit;
        DoAdjust();
    }

    public void DoAdjust()
    {
        if (!_panel.Exists() || !_widget.Exists())
            return;
        var bounds = WidgetTools.RelativeBounds(_panel.Transform, _widget.Transform);
        // The cut is a total, not an amount per side: a width of 300 with a cut of 20 gives 280,
        // which is 10 less on either side.
        var size = bounds.Size.AsVector2() - _cut;
        _panel.ClipRange = new Vector4(bounds.Center.AsVector2() + _offset, size.X, size.Y);
    }

    protected override void EnableHook() => MainLoopInstance.ExecuteAtNextFrame(() => AdjustIfNeeded(force: true));

    protected override void FrameTick() => AdjustIfNeeded(force: false);

    readonly record struct Fit(
        Vector2 WidgetSize,
        Vector2 WidgetPos,
        Vector2 PanelPos,
        Vector4 ClipRange,
        Vector2 Cut,
        Vector2 Offset
    );
}
