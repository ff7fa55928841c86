/*
 * Each frame covers a share of the remaining distance through WidgetPanel.Slide, while an enabled
 * spring keeps ScrollView from gliding.
 */
namespace Quorvane.Toolkit;

/// <summary>Eases a panel to a local position while its clip stays in place, then disables itself.</summary>
public sealed class PanelSpring : Behaviour
{
    public Vector3 Target { get; set; }
    public float Strength { get; set; } = 10;
    public Action? Finished { get; set; }

    public static PanelSpring Begin(SceneObject panel, Vector3 target, float strength)
    {
        // Stop disables any spring on the panel, so it must run before Enabled is set below.
        panel.Get<ScrollView>()?.Stop();
        var spring = panel.GetOrAdd<PanelSpring>();
        (spring.Target, spring.Strength, spring.Finished, spring.Enabled) = (target, strength, null, true);
        return spring;
    }

    protected override void FrameTick()
    {
        var toGo =
            (Target - Transform.LocalPosition).AsVector2() * (SceneObject.Get<ScrollView>()?.Axes ?? Vector2.One);
        var isThere = toGo.Length() < 0.5f;
        // At strength 10, a 0.1 s frame covers 1 - e^-1, about 63% of the way.
        var share = isThere ? 1 : 1 - MathF.Exp(-Strength * Clock.UnscaledDelta);
        SceneObject.GetOrAdd<WidgetPanel>().Slide(toGo * share);
        if (!isThere)
            return;
        // Disabling first lets Finished call Begin again without the new spring being switched
        // off.
        Enabled = false;
        Finished?.Invoke();
    }
}
