namespace Quorvane.Client.Scenery;

/// <summary>Draws its camera into a square texture, shown on a plane that covers the main camera's view.</summary>
public class ScreenOutline : Behaviour
{
    /// <summary>Just beyond the main camera's near plane.</summary>
    const float PlaneDistance = 0.019f;

    [Wired]
    public SceneObject ScreenPlane = null!;
    public int Tsize = 512;

    Camera _currCamera = null!;
    Camera? _mainCamera;
    Vector2 _fittedTo;

    protected override void CreateHook()
    {
        _currCamera = SceneObject.Get<Camera>()!;
        _currCamera.Target = null;
        FitViewport();
    }

    // The main camera can be found only once it is enabled, which in a scene being loaded is after the creation hooks.
    protected override void FirstFrameHook()
    {
        _mainCamera = Camera.Main;
        CoverView();
        ScreenPlane.Get<Renderer>()!.OwnMaterial.Texture = _currCamera.Target = new RenderTarget(Tsize, Tsize);
    }

    // A window can be resized, and a picture fitted to the old size would put the outlines beside their shapes.
    protected override void LateFrameTick()
    {
        if (Display.Size == _fittedTo)
            return;
        FitViewport();
        CoverView();
    }

    /// <summary>The screen's shape, across the middle of the square texture.</summary>
    void FitViewport()
    {
        _fittedTo = Display.Size;
        var heightShare = (float)Display.Height / Display.Width;
        _currCamera.Viewport = new Rect(0, (1 - heightShare) / 2, 1, heightShare);
    }

    void CoverView()
    {
        if (!_mainCamera.Exists())
            return;
        var distance = _mainCamera.Near + PlaneDistance;
        var side = _mainCamera.ViewSizeAt(distance).Y * Display.Width / Display.Height;
        ScreenPlane.Transform.LocalScale = new Vector3(side, side, 0);
        ScreenPlane.Transform.Position = _mainCamera.Transform.Position + _mainCamera.Transform.Forward * distance;
    }
}
