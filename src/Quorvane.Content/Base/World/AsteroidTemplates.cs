/*
 * Registers a maker for the full and the small asteroid template of each base type except NONE.
 * Types that share a path are grouped under one template: the rock is modelled after the first of
 * them, and BaseAsteroid receives the whole list. WithCells adds the grid, a parent for buildings
 * and points for explosions around the rock, while Small has the model alone.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;

namespace Quorvane.Content;

/// <summary>The asteroids of every base type: with cells for the base scene, and small for maps and previews.</summary>
static class AsteroidTemplates
{
    /// <summary>
    /// Spread evenly over the full circle, these stand about 26 degrees apart.
    /// </summary>
    const int ExplosionPoints = 14;

    [AssetSource]
    static void Register()
    {
        var types = Enum.GetValues<BaseType>().Where(type => type != BaseType.NONE);
        // Grouping by path gives one registration per key even where several types use the same
        // rock. Both functions work out the rings from the same group, so the model made ahead has
        // the size that WithCells asks for later.
        foreach (
            var served in types.GroupBy(type => CommonResourceContainer.GetAsteroidPath(type, isSmall: false).Path)
        )
            BundledAssets.RegisterTemplateMadeAhead(
                served.Key,
                () => WithCells([.. served]),
                () => AsteroidModels.MakeAhead(served.First(), RingsOf([.. served]))
            );
        foreach (var served in types.GroupBy(type => CommonResourceContainer.GetAsteroidPath(type, isSmall: true).Path))
            BundledAssets.RegisterTemplate(
                served.Key,
                () => Small([.. served]),
                () => AsteroidModels.SmallAhead(served.First())
            );
    }

    static SceneObject Small(List<BaseType> types) =>
        AsteroidModels
            .Small(types[0])
            .Add<BaseAsteroid>(asteroid => (asteroid._possibleTypes, asteroid._isSmall) = (types, true))
            .SceneObject;

    /// <summary>The rings of the largest grid among the types that share a rock.</summary>
    static int RingsOf(List<BaseType> types) =>
        Math.Clamp(
            types.Max(type => BasesConfig.Instance.GetBaseConfig(type)?.mapMaxLines) ?? AsteroidModels.MostRings,
            2,
            AsteroidModels.MostRings
        );

    static SceneObject WithCells(List<BaseType> types)
    {
        // Rock, cells and explosion points must use the same number. If no type in the group has a
        // configuration, the maximum is null and MostRings is used; otherwise types with 4 and 6
        // lines give 6, within the limits of 2 and MostRings.
        int rings = RingsOf(types);
        var root = new SceneObject("Asteroid");
        AsteroidModels.Make(types[0], rings).Transform.SetParent(root.Transform);
        var asteroid = root.Add<BaseAsteroid>();
        asteroid._possibleTypes = types;
        asteroid._hexBuilder = root.AddCells(rings);
        asteroid._buildingsParent = root.AddChild("Buildings").Transform;
        asteroid._explosionParent = AddExplosionPoints(root, AsteroidModels.PlateauRadius(rings));
        asteroid.ExplosionTemplate = Assets.Load<SceneObject>(SiteEffects.ExplosionPath);
        return root;
    }

    static Transform AddExplosionPoints(SceneObject root, float plateau)
    {
        var points = root.AddChild("Explosion points");
        for (int i = 0; i < ExplosionPoints; i++)
        {
            // The last factor runs through 0.95, 1.05 and 1.15 for i = 0, 1, 2 and starts over, so
            // the points lie unevenly about the plateau's edge. Only X and Z are used below;
            // SurfacePoint supplies the position on the rock.
            var place =
                Quaternion.About(Vector3.Up, 360f * i / ExplosionPoints)
                * Vector3.Forward
                * plateau
                * (0.95f + 0.1f * (i % 3));
            points.AddChild($"Point {i}").Transform.LocalPosition = AsteroidModels.SurfacePoint(place.X, place.Z);
        }
        return points.Transform;
    }
}
