namespace Quorvane.Content;

/// <summary>
/// The rocks that bases stand on. The cells lie on a gently domed plateau whose summit is the origin, Y up; a cell
/// is one unit from centre to corner.
/// </summary>
public static class AsteroidModels
{
    /// <summary>The rings of the largest grid, counting the centre cell.</summary>
    public const int MostRings = 6;

    const float Curvature = 1 / 55f;

    static readonly Cache<(BaseType Kind, int Rings), Mesh> Rocks = new(key =>
        MeshPen.Draw(pen => new AsteroidTerrain(AsteroidLook.Of(key.Kind), key.Rings).Draw(pen, detail: 54))
    );

    static readonly Cache<BaseType, Figure> SmallRocks = new(DrawSmall);

    /// <summary>The height of the plateau, the same on every kind; the rock's mesh lies just under it.</summary>
    public static float SurfaceHeight(float x, float z) => -(x * x + z * z) * Curvature / 2;

    public static Vector3 SurfacePoint(float x, float z) => new(x, SurfaceHeight(x, z), z);

    public static Vector3 SurfaceNormal(float x, float z) => new Vector3(x * Curvature, 1, z * Curvature).Normalized;

    /// <summary>How far the cells of a grid reach; the whole rock is about half as wide again.</summary>
    public static float PlateauRadius(int rings) => (rings - 1) * MathF.Sqrt(3) + 1;

    /// <summary>The rock of the base scene, with room for so many rings of cells, in one draw call.</summary>
    public static SceneObject Make(BaseType kind, int rings = MostRings)
    {
        var rock = new SceneObject("Rock");
        rock.Add<ModelRenderer>(renderer =>
            (renderer.Mesh, renderer.Material) = (Rocks[(kind, rings)], Materials.Rock)
        );
        return rock;
    }

    /// <summary>Begins the mesh of <see cref="Make"/> on another core; the rock made later finds it drawn.</summary>
    public static Task MakeAhead(BaseType kind, int rings) => Task.Run(() => MeshesAhead.Made(Rocks[(kind, rings)]));

    /// <summary>Begins the figure of <see cref="Small"/> on another core.</summary>
    public static void SmallAhead(BaseType kind) => Task.Run(() => SmallRocks[kind]);

    /// <summary>The rock for maps and previews, about one unit in radius round its origin, with its settlement.</summary>
    public static SceneObject Small(BaseType kind) => SmallFigure(kind).Build("Small asteroid");

    public static Figure SmallFigure(BaseType kind) => SmallRocks[kind];

    static Figure DrawSmall(BaseType kind)
    {
        const int Rings = 4;
        var look = AsteroidLook.Of(kind);
        var sketch = new Sketch();
        var pen = sketch.Pen.Up(0.35f).Scaled(0.66f / PlateauRadius(Rings));
        new AsteroidTerrain(look, Rings).Draw(pen, detail: 22);
        look.Settle(pen.Scaled(1.5f));
        return sketch.Finish();
    }
}
