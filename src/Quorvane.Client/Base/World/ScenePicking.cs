using Quorvane.Client.Core;
using Quorvane.Client.Scenery;

namespace Quorvane.Client.Base;

/// <summary>The rays by which the base scene tells what lies under a point of the screen.</summary>
internal static class ScenePicking
{
    public const string GuiCameraName = "GUI Camera";

    public static Camera? FindCamera(string objectName) => Stage.Find(objectName)?.Get<Camera>();

    public static bool HitsInterface(Camera? guiCamera, Vector2 point) =>
        guiCamera.Exists()
        && Raycast.Nearest(guiCamera.RayThrough(point), out _, layerMask: 1 << WidgetUtils.WIDGET_LAYER);

    public static bool TryGetRay(Vector2 point, out Ray ray)
    {
        var camera = MainCamera.Instance.OrNull()?.Camera.OrNull();
        ray = camera?.RayThrough(point) ?? default;
        return camera != null;
    }

    /// <summary>The first thing of the 3D scene under a point; widgets share its space, but not its camera.</summary>
    public static RayHit? FirstHit(Vector2 point) =>
        TryGetRay(point, out var ray) && Raycast.Nearest(ray, out var hit, layerMask: ~(1 << WidgetUtils.WIDGET_LAYER))
            ? hit
            : null;
}
