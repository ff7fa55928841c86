namespace Quorvane.Toolkit;

/// <summary>Shows what another camera sees, rendered at this widget's size on the screen.</summary>
public sealed class CameraViewport : TextureWidget
{
    Camera? _borrowed;

    public Camera? Source { get; set; }

    /// <summary>Rendered pixels to a pixel of the screen; 2 smooths the edges.</summary>
    public int Density { get; set; } = 1;

    protected override void LateFrameTick()
    {
        if (_borrowed != Source)
            GiveBack();
        if (!Source.Exists() || WidgetTools.CameraFor(SceneObject.Layer) is not { } screen)
            return;
        var pixels = screen.ToScreen(Transform.PointToWorld(Vector3.One)) - screen.ToScreen(Transform.Position);
        pixels *= Density;
        var (width, height) = (Math.Max((int)MathF.Round(pixels.X), 1), Math.Max((int)MathF.Round(pixels.Y), 1));
        if (Texture is not RenderTarget target || target.Width != width || target.Height != height)
            Texture = target = new RenderTarget(width, height);
        _borrowed = Source;
        Source.Target = target;
    }

    protected override void DisableHook()
    {
        base.DisableHook();
        GiveBack();
    }

    void GiveBack()
    {
        _borrowed.OrNull()?.Target = null;
        _borrowed = null;
    }
}
