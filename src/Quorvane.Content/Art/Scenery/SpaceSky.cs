namespace Quorvane.Content;

/// <summary>Deep space: a faint nebula baked into a coarse cube, under stars that are quads and so stay sharp.</summary>
public static class SpaceSky
{
    const int StarCount = 7000;

    static readonly Color Space = Theme.Space;
    static readonly Color ColdCloud = Color.FromHex(0x123A5C);
    static readonly Color WarmCloud = Color.FromHex(0x33224E);
    static readonly Vector3 GalacticPole = new Vector3(0.55f, 0.65f, 0.5f).Normalized;

    /// <summary>Where the nebula is thickest: behind the asteroid of the login scene.</summary>
    static readonly Vector3 Heart = new Vector3(0.25f, 0.1f, 1).Normalized;

    // The pictures may be made on any thread, ahead of the first sky; the material is made where it is drawn.
    static readonly Lazy<SkyTexture> Clouds = new(() => SkyTexture.Generate(192, NebulaTowards));
    static readonly Lazy<Mesh> StarMesh = new(() => MeshesAhead.MadeForSky(MakeStars()));

    public static Material Nebula => field ??= MakeNebula();
    public static Mesh Stars => StarMesh.Value;

    /// <summary>The slow parts of the sky, which any thread may make before it is first shown.</summary>
    public static IEnumerable<Action> Parts => [() => _ = Clouds.Value, () => _ = StarMesh.Value];

    /// <summary>Puts this sky behind the camera on an object.</summary>
    public static Skybox AddSpaceSky(this SceneObject cameraObject) =>
        cameraObject.Add<Skybox>(sky => (sky.Material, sky.Stars, sky.StarMaterial) = (Nebula, Stars, Materials.Spark));

    static Material MakeNebula()
    {
        var nebula = new Material(Shader.Sky);
        nebula.Set("_Sky", Clouds.Value);
        return nebula;
    }

    static Color NebulaTowards(Vector3 direction)
    {
        var latitude = Vector3.Dot(direction, GalacticPole);
        var swirl = Noise.At(direction * 2.5f, 3);
        var cloud = Maths.Clamp01(
            0.3f
                + 0.35f * MathF.Exp(-5 * latitude * latitude)
                + 0.5f * MathF.Exp(-9 * Vector3.DistanceSquared(direction, Heart))
                + 0.85f * Noise.Layered(direction * 3.4f, 5)
        );
        return (Space + Color.Blend(ColdCloud, WarmCloud, 0.35f + swirl * 0.9f) * (cloud * cloud * cloud)).WithAlpha(1);
    }

    static Mesh MakeStars()
    {
        var random = new Random(7);
        var (positions, colors) = (new List<Vector3>(), new List<Color>());
        for (var star = 0; star < StarCount; star++)
        {
            var direction = random.NextDirection();
            var brightness = MathF.Pow(random.NextSingle(), 7);
            var turn = Quaternion.Between(Vector3.UnitZ, direction);
            var tint = Color.Blend(Color.FromHex(0xA8C8FF), Color.FromHex(0xFFE2BC), random.NextSingle());
            positions.AddRange(
                Mesh.Quad.Positions.Select(corner => direction + turn * corner * (0.0036f + 0.0045f * brightness))
            );
            colors.AddRange(
                Enumerable.Repeat(tint.WithAlpha(0.3f + 0.4f * random.NextSingle() + 0.8f * brightness), 4)
            );
        }
        var stars = Enumerable.Range(0, StarCount);
        return new Mesh
        {
            Positions = [.. positions],
            Colors = [.. colors],
            Uvs = [.. stars.SelectMany(_ => Mesh.Quad.Uvs)],
            Indices = [.. stars.SelectMany(star => Mesh.Quad.Indices.Select(index => star * 4 + index))],
        };
    }
}
