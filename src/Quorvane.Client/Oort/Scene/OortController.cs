namespace Quorvane.Client.Oort;

/// <summary>
/// The scene controller of the map: enabled before the scene view and the camera, it makes the sun's view that they
/// orbit, keeps the star map and the navigation going, and has the cloud's changes followed while the map is open.
/// </summary>
public class OortController : Behaviour
{
    [Wired]
    internal Transform _sunParent = null!;

    public static OortController? Instance { get; private set; }
    public OortEntityView? SunView { get; private set; }

    protected override void EnableHook()
    {
        Instance = this;
        if (SunView == null && CommonResourceContainer.GetSunTemplate()?.Get<OortEntityView>() is { } sun)
        {
            SunView = sun.Copy(_sunParent);
            SunView.Transform.ResetLocalPose();
        }
        SceneObject.GetOrAdd<StarMapController>().Init();
        SceneObject.GetOrAdd<StarMapNavigationController>();
    }

    protected override void FirstFrameHook() => OortService.instance.startMonitoring();

    protected override void DisableHook()
    {
        OortService.instance.stopMonitoring();
        if (Instance == this)
            Instance = null;
    }
}
