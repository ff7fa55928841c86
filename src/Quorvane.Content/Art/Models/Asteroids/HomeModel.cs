using Quorvane.Client.Domain;

namespace Quorvane.Content;

/// <summary>A thriving base on its asteroid, about one unit in radius: the backdrop of the login and loading scenes.</summary>
public static class HomeModel
{
    const int Rings = 4;
    const int Cannons = 4;

    // Cells by their steps along +X and along the axis 60 degrees towards +Z.
    static readonly (int Across, int Back, EntityType Kind)[] Town =
    [
        (0, 0, EntityType.MainBuilding),
        (-2, 0, EntityType.Habitat),
        (-3, 1, EntityType.Habitat),
        (-1, -1, EntityType.Laboratory),
        (-1, -2, EntityType.PowerPlantSolar),
        (1, -2, EntityType.Warehouse),
        (2, -3, EntityType.Mine2),
        (0, -2, EntityType.Market),
        (3, -3, EntityType.Laboratory2),
        (-3, 0, EntityType.MinibotsWarehouse2),
        (2, -1, EntityType.PowerPlant),
        (3, -1, EntityType.Mine),
        (2, 0, EntityType.Warehouse2),
        (1, 2, EntityType.RocketPlant),
        (-1, 2, EntityType.Habitat),
        (-2, 3, EntityType.StarbaseSupport),
        (-2, 2, EntityType.PowerPlantAntimatter),
    ];

    const int Stage = 3;

    static readonly Lazy<Mesh> Rock = new(() =>
        MeshPen.Draw(pen => new AsteroidTerrain(AsteroidLook.Of(BaseType.MAIN_DEFAULT), Rings).Draw(pen, detail: 40))
    );

    /// <summary>
    /// The slow parts of the model, pure meshes and pictures that any thread may make before it is built; those that
    /// the model draws as they are go to the renderer on the core that made them.
    /// </summary>
    public static IEnumerable<Action> Parts =>
        [
            () => MeshesAhead.Made(Rock.Value),
            () => _ = EffectTextures.Grain,
            () => Ahead(StarbaseModels.ArmedFigure(Cannons)),
            () => ShipModels.MeshOf("cruiser", Livery.Blue),
            () => ShipModels.MeshOf("scout", Livery.Orange),
            .. Town.Select(cell => cell.Kind)
                .Distinct()
                .Select(kind => (Action)(() => Ahead(BuildingModels.FigureOf(kind, Stage)))),
        ];

    static void Ahead(Figure figure)
    {
        foreach (var (mesh, _) in figure.Meshes)
            MeshesAhead.Made(mesh);
    }

    public static SceneObject Make()
    {
        var root = new SceneObject("Home asteroid");
        var ground = root.AddModel("Rock", Rock.Value, Vector3.Up * 0.3f, Materials.Rock);
        ground.Transform.LocalScale = new Vector3(0.1f);
        foreach (var (across, back, kind) in Town)
        {
            var (x, z) = (MathF.Sqrt(3) * (across + back / 2f), 1.5f * back);
            var building = ground.Adopt(BuildingModels.Make(kind, Stage), AsteroidModels.SurfacePoint(x, z));
            building.Transform.LocalRotation = Quaternion.Between(Vector3.Up, AsteroidModels.SurfaceNormal(x, z));
        }
        ground
            .Adopt(StarbaseModels.ArmedFigure(Cannons).Build("Starbase"), new Vector3(5, 5.5f, 6))
            .Transform.LocalScale = new Vector3(0.7f);
        ground.Adopt(Patrol());
        return root;
    }

    static SceneObject Patrol()
    {
        var sketch = new Sketch();
        sketch.Moving(
            sketch.Pen.Up(3.2f),
            Motion.Spin(24),
            orbit =>
            {
                var lead = orbit.At(-8.5f, 0, 0).Turned(0, 0, -20).Scaled(0.6f);
                lead.Stamp(ShipModels.MeshOf("cruiser", Livery.Blue));
                lead.Row(
                    2,
                    Vector3.UnitX * 3,
                    wing => wing.At(0, 0, -1.5f).Scaled(0.5f).Stamp(ShipModels.MeshOf("scout", Livery.Orange))
                );
            }
        );
        return sketch.Finish().Build("Patrol");
    }
}
