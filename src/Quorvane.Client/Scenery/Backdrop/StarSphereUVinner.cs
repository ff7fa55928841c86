namespace Quorvane.Client.Scenery;

/// <summary>An inner star sphere whose texture is tiled more finely the nearer the camera is.</summary>
public class StarSphereUVinner : Behaviour
{
    [Wired(Optional = true)]
    public SceneObject? Cam;
    public float MaxTile;
    public float MinTile;
    public float MaxDistance;

    protected override void FrameTick()
    {
        if (!Cam.Exists())
            return;
        var share = Maths.Fraction(0, MaxDistance, Vector3.Distance(Transform.Position, Cam.Transform.Position));
        SceneObject.Get<Renderer>()?.OwnMaterial.Set("_UVmod", Maths.Blend(MaxTile, MinTile, share));
    }
}
