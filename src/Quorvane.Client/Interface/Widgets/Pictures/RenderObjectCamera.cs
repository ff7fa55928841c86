using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>An off-screen camera that films a copy of a template, turning if wanted, on a layer of its own.</summary>
public class RenderObjectCamera : Behaviour
{
    [Wired]
    internal Transform _objectPivot = null!;

    [Wired(Optional = true)]
    internal Light? _light;

    /// <summary>In degrees a second.</summary>
    internal float _rotationSpeed;

    [Wired(Optional = true)]
    internal Camera? _camera;

    public Camera Camera => _camera ??= SceneObject.GetOrAdd<Camera>();

    public static void SetLayerRecursively(SceneObject root, int layerNumber) =>
        WidgetTools.SetLayer(root, layerNumber);

    public void Init(SceneObject? objectTemplate, string layerName, RenderTarget? texture, float scale)
    {
        SceneObject.SetActive(false);
        Camera.Target = texture;
        Place(objectTemplate, _objectPivot, layerName, scale);
        Camera.VisibleLayers = Layers.Mask(layerName);
        _light?.LitLayers = Camera.VisibleLayers;
        SceneObject.SetActive(true);
    }

    protected static void Place(SceneObject? template, Transform pivot, string layerName, float scale)
    {
        if (template == null)
            return;

        var copy = ClassUtils.Instantiate(template, pivot);
        copy.Transform.ResetLocalPose();
        copy.Transform.LocalScale = new Vector3(scale);
        SetLayerRecursively(copy, Layers.Named(layerName));
    }

    protected override void FrameTick()
    {
        if (_rotationSpeed > 0.01f)
            _objectPivot.Turn(new Vector3(0, _rotationSpeed * Clock.Delta, 0));
    }

    // Without a target the camera would draw over the screen.
    protected override void LateFrameTick() => Camera.Enabled = Camera.Target != null;
}
