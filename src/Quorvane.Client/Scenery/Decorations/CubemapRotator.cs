/*
 * Works the angles out from the clock instead of adding to them each frame, so no error builds up;
 * without a renderer material it does nothing.
 */
namespace Quorvane.Client.Scenery;

/// <summary>Turns the sky picture of a shared material.</summary>
public class CubemapRotator : Behaviour
{
    internal Vector3 _rotationSpeed = new(50);

    Material? _cachedSharedMaterial;

    protected override void FirstFrameHook() => _cachedSharedMaterial = SceneObject.Get<Renderer>()?.Material;

    protected override void FrameTick() =>
        _cachedSharedMaterial?.Set(
            "_cubemapRotation",
            Matrix4x4.CreateFromQuaternion(Quaternion.FromEuler(Clock.Time * _rotationSpeed))
        );
}
