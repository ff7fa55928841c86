namespace Quorvane.Client.Scenery;

/// <summary>An inertial rig with a near and a far set of parameters.</summary>
public class SwitchableCameraManager : InertialCameraManager
{
    internal Parameters _farCameraParameters = new();

    Parameters _closeCameraParameters = null!;

    public void SwitchToFar() => CurrParameters = _farCameraParameters;

    public void SwitchToNear() => CurrParameters = _closeCameraParameters;

    protected override void CreateHook()
    {
        base.CreateHook();
        _closeCameraParameters = CurrParameters;
    }
}
