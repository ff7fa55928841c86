namespace Quorvane.Client.Scenery;

/// <summary>Zoom buttons for the orbit camera.</summary>
public class ScaleDragOrbitByButtons : Behaviour
{
    /// <summary>The one on the scene's main camera unless set.</summary>
    [Wired(Optional = true)]
    internal ExtendedDragOrbit? _camera;
    internal float _zoomButtonScrollAmount = 1;

    public void OnZoomInPressed() => _camera?.IdealDistance -= _zoomButtonScrollAmount;

    public void OnZoomOutPressed() => _camera?.IdealDistance += _zoomButtonScrollAmount;

    protected override void FirstFrameHook() => _camera ??= Camera.Main?.SceneObject.Get<ExtendedDragOrbit>();
}
