/*
 * Scales a window in mobile builds so that its widgets fill the screen as far as the tighter axis
 * lets them. Enabling schedules Rescale for the next frame, which measures at scale one, zooms the
 * window, passes the zoom on to the scroll views inside and, if asked, centres it. IsRescaled
 * turns true only at the end of a complete pass.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Core;

/// <summary>Fits a window to the screen in mobile builds.</summary>
public class RescaleForMobile : Behaviour
{
    public const float ManualHeight = 710;

    public bool Centered = true;
    internal float _xShadow = 14;
    internal float _yShadow = 20;
    internal float _yOffset = 8;
    bool _isRescaled;

    public bool IsRescaled => _isRescaled;

    protected override void EnableHook()
    {
        if (AppGlobalVariables.IsMobile)
            MainLoopInstance.ExecuteAtNextFrame(Rescale);
    }

    void Rescale()
    {
        if (!this.Exists())
            return;
        Transform.LocalScale = Vector3.One;
        var bounds = WidgetUtils.CalculateRelativeWidgetBounds(Transform);
        var screen = Display.Size * (SceneObject.GetInParents<WidgetRoot>()?.UnitsPerPixel ?? 1);
        // The smaller ratio wins, so that both axes fit. On a 1280 by 710 screen, bounds of 654 by
        // 375 lose the shadow to become 640 by 355, and both ratios give 2.
        var zoom = Math.Min(screen.X / (bounds.Size.X - _xShadow), screen.Y / (bounds.Size.Y - _yShadow));

        // A window that was closed again within the frame has nothing to measure.
        if (zoom <= 0 || !float.IsFinite(zoom))
            return;
        Transform.LocalScale = new Vector3(zoom, zoom, 1);
        foreach (var panel in SceneObjectUtils.getRecursiveComponentsInChilds<ScrollView>(Transform))
            SceneObjectUtils.setZScale(panel.Transform, zoom);
        if (Centered)
            Transform.LocalPosition = new Vector3(
                -bounds.Center.X * zoom,
                (_yOffset - bounds.Center.Y) * zoom,
                Transform.LocalPosition.Z
            );
        _isRescaled = true;
    }
}
