/*
 * Sets the particle size of an emitter from the camera's distance, in bands divided by NearDist
 * and FarDist. The size found at the first frame serves as the far size.
 */
namespace Quorvane.Client.Scenery;

/// <summary>The dust of the Oort cloud, which changes its size in three steps with the camera's distance.</summary>
public class oort_particles : Behaviour
{
    [Wired]
    public SceneObject Cam = null!;
    public float NearSize;
    public float FarSize = 1;
    public float NearDist = 6;
    public float FarDist = 8;
    public bool showCAMdistance;

    ParticleEmitter _dust = null!;
    float _InitSize;
    float _CacheSize;

    protected override void FirstFrameHook()
    {
        _dust = SceneObject.Get<ParticleEmitter>()!;
        _InitSize = _CacheSize = _dust.Size;
    }

    protected override void FrameTick()
    {
        var distance = Vector3.Distance(Transform.Position, Cam.Transform.Position);
        if (showCAMdistance)
            DebugLog.Info($"CAM DISTANCE = {distance}");
        // The size is assigned further down, so a change is noticed one frame later; the emitter
        // is then run forward by 1 once per change.
        if (_dust.Size != _CacheSize)
        {
            _dust.FastForward(1);
            _CacheSize = _dust.Size;
        }
        // FarSize counts only in the middle band: with 1 and a NearSize of 0 it gives 0.5. At
        // exactly NearDist or FarDist the size stays as it was.
        if (distance > FarDist)
            _dust.Size = _InitSize;
        else if (distance < NearDist)
            _dust.Size = NearSize;
        else if (distance > NearDist && distance < FarDist)
            _dust.Size = (FarSize + NearSize) / 2;
    }
}
