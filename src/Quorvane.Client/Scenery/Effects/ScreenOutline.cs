namespace Quorvane.Client.Scenery;

/// <summary>Draws its camera into a square texture, shown on a plane that covers the main camera's view.</summary>
public class ScreenOutline : Behaviour
{
    [Wired]
    public SceneObject ScreenPlane = null!;
    public int Tsize = 512;

    Camera _currCamera = null!;

    protected override void CreateHook()
    {
        _currCamera = SceneObject.Get<Camera>()!;
        _currCamera.Target = null;
        var heightShare = (float)Display.Height / Display.Width;
        _currCamera.Viewport = new Rect(0, (1 - heightShare) / 2, 1, heightShare);
    }

    // The main camera can be found only once it is enabled, which in a scene being loaded is after the creation hooks.
    protected override void FirstFrameHook()
    {
        if (Camera.Main is { } main)
            CoverView(main);
        ScreenPlane.Get<Renderer>()!.OwnMaterial.Texture = _currCamera.Target = new RenderTarget(Tsize, Tsize);
    }

    void CoverView(Camera main)
    {
        var distance = main.Near + 0.019f;
        var side = main.ViewSizeAt(distance).Y * Display.Width / Display.Height;
        ScreenPlane.Transform.LocalScale = new Vector3(side, side, 0);
        ScreenPlane.Transform.Position = main.Transform.Position + main.Transform.Forward * distance;
    }
}
