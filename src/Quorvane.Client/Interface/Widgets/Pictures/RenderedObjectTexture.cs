/*
 * Each Show goes through InitShowing, which removes the previous camera, switches the object on
 * and creates a new camera from the template; that camera's Init then receives the object to film,
 * the layer and the render target. The enable and disable hooks switch the camera together with
 * this object, and hiding or destroying the object destroys the camera.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Shows a 3D template in the texture widget on its object, through a camera that it owns.</summary>
public class RenderedObjectTexture : Behaviour
{
    internal string _uniqueLayerName = "";

    [Wired]
    internal RenderObjectCamera _cameraTemplate = null!;

    RenderObjectCamera? _cameraObj;
    RenderTarget? _texture;

    public bool IsShown { get; private set; }

    public void Show(SceneObject? template, float scale = 1) =>
        InitShowing().Init(template, _uniqueLayerName, _texture, scale);

    public void Show(SceneObject? template, SceneObject? secondTemplate)
    {
        if (InitShowing() is RenderTwoObjectsCamera camera)
            camera.Init(template, secondTemplate, _uniqueLayerName, _texture);
        else
            DebugLog.Error("Cant show 2 objects, attach RenderTwoObjectsCamera instead of RenderObjectCamera");
    }

    public void Hide()
    {
        DestroyCamera();
        IsShown = false;
        SceneObject.SetActive(false);
    }

    public RenderObjectCamera InitShowing()
    {
        // Hiding first destroys the old camera, so repeated calls to Show never leave two of them.
        Hide();
        SceneObject.SetActive(true);
        // Null when the widget has no render target; the camera then keeps itself disabled until
        // it is given one.
        _texture = SceneObject.Get<TextureWidget>()?.Texture as RenderTarget;
        _cameraObj = ClassUtils.Instantiate(_cameraTemplate);
        // A viewport keeps the target at the size that it has on the screen.
        SceneObject.Get<CameraViewport>()?.Source = _cameraObj.Camera;
        IsShown = true;
        return _cameraObj;
    }

    protected override void EnableHook() => _cameraObj.OrNull()?.SceneObject.SetActive(true);

    protected override void DisableHook() => _cameraObj.OrNull()?.SceneObject.SetActive(false);

    protected override void DestroyHook() => DestroyCamera();

    void DestroyCamera()
    {
        DisableHook();
        _cameraObj.OrNull()?.SceneObject.Destroy();
        _cameraObj = null;
    }
}
