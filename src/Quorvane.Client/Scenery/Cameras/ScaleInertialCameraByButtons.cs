namespace Quorvane.Client.Scenery;

/// <summary>Zoom buttons for whichever camera the scene has.</summary>
public class ScaleInertialCameraByButtons : Behaviour
{
    public void OnZoomInPressed() => MainCamera.Instance?.OnZoomInPressed();

    public void OnZoomOutPressed() => MainCamera.Instance?.OnZoomOutPressed();
}
