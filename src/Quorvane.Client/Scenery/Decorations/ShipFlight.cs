/*
 * Adds camera shake and a closing flash to the lap that PathFlight runs. The main camera is looked
 * up once, on the first frame; if it is missing, an error is logged and the ship flies without
 * shaking anything.
 */
namespace Quorvane.Client.Scenery;

/// <summary>A ship on a path, which shakes the camera as it passes and leaves in a flash.</summary>
public class ShipFlight : PathFlight
{
    const float ShakingDistance = 5;

    public SceneObject?[] blowtorches = [];

    Camera? _currentCamera;

    protected override void FirstFrameHook()
    {
        base.FirstFrameHook();
        _currentCamera = Stage.Find(Camera.MainName)?.Get<Camera>();
        if (_currentCamera == null)
            DebugLog.Error("Cannot find main camera in scene.");
        foreach (var blowtorch in blowtorches)
            blowtorch.OrNull()?.SetActive(true);
    }

    protected override void Fly()
    {
        // Moves the ship first, so the distance below is measured from this frame's position.
        base.Fly();
        if (
            _currentCamera.Exists()
            && Vector3.Distance(Transform.Position, _currentCamera.Transform.Position) < ShakingDistance
        )
            Tweens.PunchPosition(_currentCamera.SceneObject, new Vector3(3), 2);
    }

    protected override void OnDash()
    {
        flash.SetActive(true);
        flash.Get<ParticleEmitter>()?.Play();
    }
}
