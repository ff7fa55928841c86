namespace Quorvane.Client.Battle;

/// <summary>Zoom buttons for the battle camera.</summary>
public class ScaleBattleCameraByButtons : Behaviour
{
    public void OnZoomInPressed() => BattleCameraController.Instance?.OnZoomInPressed();

    public void OnZoomOutPressed() => BattleCameraController.Instance?.OnZoomOutPressed();
}
