/*
 * Advances separate running totals for flow, pulse and sparks, and writes the results out afresh
 * each frame.
 */
namespace Quorvane.Client.Scenery;

/// <summary>Makes a sun's surface flow, its size pulse and its sparks wheel.</summary>
public class PlanetMovelUV : Behaviour
{
    public const string SparksName = "FireSparks";

    public Vector2 UVoffset;
    public float speed;
    public float scaleSpeed;
    public float scalefactor = 2;
    public bool RotateSparks;
    public float SparkRotSpeed = 5;

    Vector3 _MyScale;
    float _s;
    float _SparkRot;
    Transform? _Sparks;

    protected override void FirstFrameHook() =>
        (_MyScale, _Sparks) = (Transform.LocalScale, Transform.Find(SparksName));

    protected override void FrameTick()
    {
        UVoffset += new Vector2(0.1f, 0.05f) * speed * Clock.Delta;
        var material = SceneObject.Get<Renderer>()?.OwnMaterial;
        // The bump map moves three times as far as the other texture, so the two layers slide over
        // each other.
        material?.SetShift(UVoffset, "_BumpMap");
        material?.SetShift(UVoffset / 3);
        _s += Clock.Delta * scaleSpeed;
        // Swings about the first scale, not the current one: a scale of 5 with factor 2 runs
        // between 3 and 7.
        Transform.LocalScale = _MyScale + new Vector3(scalefactor * MathF.Sin(_s));
        if (!RotateSparks)
            return;
        _SparkRot += Clock.Delta * SparkRotSpeed;
        _Sparks?.Euler = new Vector3(0, _SparkRot, _SparkRot);
    }
}
