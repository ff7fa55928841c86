/*
 * Builds preview scenes in which many models stand in one grid under a shared camera and sunlight.
 * Each model scene only decides which figures to make and in what order, then hands them to Sheet,
 * which places, turns and frames them. The picture scene goes another way: it collects icon names
 * and docks the icons in a flat interface grid, so it needs no sunlight.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Content;

/// <summary>Scenes that lay the game's models out side by side, to judge them by.</summary>
static class ModelSheets
{
    const int Columns = 12;

    [SceneContent("buildingSheet")]
    internal static SceneObject Buildings() =>
        Sheet(BuildingModels.Kinds.Select(kind => BuildingModels.Make(kind, stage: 2, cells: 1)), Columns, pitch: 2);

    [SceneContent("stageSheet")]
    internal static SceneObject Stages()
    {
        // Each kind fills one row, because the grid below has as many columns as there are stages.
        EntityType[] kinds = [EntityType.RocketPlant, EntityType.PowerPlant, EntityType.MainBuilding];
        return Sheet(
            kinds.SelectMany(kind =>
                Enumerable
                    .Range(0, BuildingModels.Stages)
                    .Select(stage => BuildingModels.Make(kind, stage, kind == EntityType.MainBuilding ? 7 : 3))
            ),
            BuildingModels.Stages,
            pitch: 5.2f
        );
    }

    /// <summary>
    /// Skip(1) drops the lowest value of BaseType, so the sheet starts at the second.
    /// </summary>
    [SceneContent("asteroidSheet")]
    internal static SceneObject Asteroids() =>
        Sheet(Enum.GetValues<BaseType>().Skip(1).Select(AsteroidModels.Small), columns: 4, pitch: 2.8f);

    [SceneContent("craftSheet")]
    internal static SceneObject Craft() =>
        Sheet(
            [
                .. new[] { 1, 3, 7 }.Select(ScaffoldingModels.Make),
                CrystalModels.Make(big: true, minable: true, variant: 0),
                Armed(1),
                Armed(3),
                Armed(6, premium: true),
                Armed(5, alien: true),
            ],
            columns: 4,
            pitch: 5.6f
        );

    [SceneContent("pictureSheet")]
    static SceneObject Pictures()
    {
        string[] navies = ["ship_", "ship_premium_", "ship_alien_"];
        string[] names =
        [
            .. BuildingModels.Kinds.Where(kind => kind < EntityType.Building0).Select(ModelPictures.NameOf),
            .. Enum.GetValues<BaseType>().Skip(1).Select(ModelPictures.NameOf),
            .. navies.SelectMany(navy => ShipModels.ClassNames.Append("starbase").Select(name => navy + name)),
        ];
        var scene = new SceneObject("Pictures");
        scene.AddSpaceCamera(Vector3.Back, Vector3.Zero);
        SceneInterface(Dock(Pivot.Center, Grid(13, names.Select(name => Icon(name).Size(80))))).Build(scene);
        return scene;
    }

    /// <summary>
    /// Centres the grid on the scene's origin. Eight models in 4 columns at pitch 5.6 give a size
    /// of 22.4 by 14.56, the first model at (-8.4, 0, -3.64), and a camera distance of max(42.56,
    /// 39.31) = 42.56.
    /// </summary>
    internal static SceneObject Sheet(IEnumerable<SceneObject> models, int columns, float pitch)
    {
        var scene = new SceneObject("Sheet");
        var all = models.ToList();
        // The cast makes a part-filled row count whole: 13 models in 12 columns need 2 rows.
        var size = new Vector3(columns, 0, MathF.Ceiling((float)all.Count / columns) * 1.3f) * pitch;
        foreach (var (index, model) in all.Index())
        {
            scene.Adopt(
                model,
                new Vector3(index % columns + 0.5f, 0, (index / columns + 0.5f) * 1.3f) * pitch - size / 2
            );
            model.Transform.LocalEuler = Vector3.Up * 25;
        }
        var distance = MathF.Max(size.X * 1.9f, size.Z * 2.7f);
        scene.AddSpaceCamera(new Vector3(0, 0.64f, -0.77f) * distance, Vector3.Up * pitch * 0.2f, viewAngle: 20);
        scene.AddSunlight(shadowRadius: size.Length() / 2);
        return scene;
    }

    static SceneObject Armed(int cannons, bool premium = false, bool alien = false) =>
        StarbaseModels.ArmedFigure(cannons, premium, alien).Build("Starbase");
}
