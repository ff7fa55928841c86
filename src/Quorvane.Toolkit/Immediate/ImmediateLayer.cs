namespace Quorvane.Toolkit;

/// <summary>
/// Carries the immediate-mode interface: a camera in front of every other one, whose widgets are placed anew by the
/// drawers in each late tick, so that what is drawn is always what the last pass asked for.
/// </summary>
public sealed class ImmediateLayer : Behaviour
{
    internal const int CameraOrder = 100;
    static readonly Vector3 Place = new(-200000, 0, 0);

    internal Camera Camera { get; private set; } = null!;

    /// <summary>The layer, made and kept across scene loads when first asked for.</summary>
    internal static ImmediateLayer Ensure()
    {
        if (Stage.Find<ImmediateLayer>() is { } found)
            return found;
        var holder = new SceneObject("Immediate interface") { Layer = ImmediateGui.Layer };
        holder.Transform.LocalPosition = Place;
        holder.KeepAcrossScenes();
        var layer = holder.Add<ImmediateLayer>();
        var camera = holder.AddChild("Immediate camera").Add<Camera>();
        (camera.IsOrthographic, camera.Near, camera.Far) = (true, -1000, 1000);
        (camera.Order, camera.Clearing, camera.VisibleLayers) = (
            CameraOrder,
            Clearing.DepthOnly,
            1 << ImmediateGui.Layer
        );
        layer.Camera = camera;
        return layer;
    }

    // Not a widget root: windows that look for the interface's root must never land here.
    protected override void LateFrameTick()
    {
        Camera.HalfHeight = Math.Max(Display.Height, 1) / 2f;
        ImmediateGui.RunPass(this);
    }
}
