/*
 * Builds the views the map uses for asteroids, explored objects, missions and starbases, and
 * stores them in the fields of an OortView2. Fill is the entry point, and each helper adds a child
 * to the given shelf, attaches a view and lists its levels of detail. A level holds only a path
 * and not a model, so it works only if OortTemplates has registered a builder under exactly the
 * same string. OortScene passes a shelf that is already inactive, which keeps these patterns out
 * of sight.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Oort;

namespace Quorvane.Content;

/// <summary>The entity views of the map, one for each base type, explored kind, mission and starbase.</summary>
static class OortEntityTemplates
{
    /// <summary>
    /// Reach of the detailed rock and also of starbases, which have no coarser level to fall back
    /// on beyond it.
    /// </summary>
    const float NearDistance = 6;
    const float FarDistance = 10000;

    public static void Fill(OortView2 view, SceneObject shelf)
    {
        view._asteroidViews =
        [
            .. OortTemplates.AsteroidTypes.Select(type => new OortView2.BaseTypeAndView
            {
                AsteroidType = type,
                ViewTemplate = Asteroid(shelf, type),
            }),
        ];
        view._unknownEntityTemplate = Entity<OortEntityView>(shelf, OortEntityType.UNDEFINED_OBJECT);
        view._asteroidShattersTemplate = Entity<OortEntityView>(shelf, OortEntityType.ASTEROID_FRAGMENTS);
        view._shipShattersTemplate = Entity<OortEntityView>(shelf, OortEntityType.SHIP_FRAGMENTS);
        view._obeliskTemplate = Entity<OortEntityView>(shelf, OortEntityType.SPECIAL_FRAGMENTS);
        view._tritBossTemplate = Entity<OortEntityView>(shelf, OortEntityType.TRITIUM_BOSS);
        // The two mission views differ only in path, and through it in the colour OortTemplates
        // gives the line.
        view._explorationMissionTemplate = Mission(shelf, OortPaths.ExplorationLine);
        view._attackMissionTemplate = Mission(shelf, OortPaths.MissionLine);
        view._starbaseTemplates = Starbases(shelf, premium: false, alien: false);
        view._premiumStarbaseTemplates = Starbases(shelf, premium: true, alien: false);
        view._alienStarbaseTemplates = Starbases(shelf, premium: false, alien: true);
    }

    /// <summary>
    /// The cost weighs a level against others: 0.2 for a far dot, 1 for small objects and missions,
    /// 4 for a starbase, 6 for a near rock.
    /// </summary>
    static OortEntityView.LodAndDesc Lod(string path, float maxDist, float cost) =>
        new()
        {
            LodPath = path,
            Bundle = DLC.AssetBundlesEnum.AssetBundleOortAssets,
            MaxDist = maxDist,
            ConsumedPerformance = cost,
        };

    static OortAsteroidView Asteroid(SceneObject shelf, BaseType type)
    {
        var view = shelf.AddChild("Asteroid " + type).Add<OortAsteroidView>();
        // The far level is one path shared by all types, while the near one ends in the type's
        // enum name.
        view._lods = [Lod(OortPaths.AsteroidFar, FarDistance, 0.2f), Lod(OortPaths.NearPrefix + type, NearDistance, 6)];
        view._arrowTemplate = Arrow(view.SceneObject);
        view.SceneObject.Add<SphereCollider>(sphere => sphere.Radius = OortEntityView.IntersectionRadius);
        return view;
    }

    static SceneObject Arrow(SceneObject parent)
    {
        var arrow = parent.AddChild("Arrow template");
        arrow.AddModel(
            "Arrow",
            MeshPen.Draw(pen => pen.In(Paints.Window).Turned(90, 0, 0).Cone(0.025f, 0.09f, sides: 3)),
            material: OortLooks.Tint(OortLooks.Main, 1.3f)
        );
        // Hidden once built, so the pattern itself does not show on the asteroid.
        arrow.SetActive(false);
        return arrow;
    }

    /// <summary>
    /// The kind's name completes the path, so TRITIUM_BOSS gives
    /// "OORTassets/Lods/Object_TRITIUM_BOSS". A kind used here must also stand in
    /// OortTemplates.ObjectKinds, or its path has no builder.
    /// </summary>
    static T Entity<T>(SceneObject shelf, OortEntityType kind)
        where T : OortEntityView, new()
    {
        var view = shelf.AddChild("Entity " + kind).Add<T>();
        view._lods = [Lod(OortPaths.ObjectPrefix + kind, 40, 1)];
        return view;
    }

    static OortEntityView Mission(SceneObject shelf, string path)
    {
        var view = shelf.AddChild("Mission " + path).Add<Quorvane.Client.Oort.MissionView2>();
        view._lods = [Lod(path, FarDistance, 1)];
        return view;
    }

    /// <summary>
    /// Range(1, 6) counts from 1 to 6, so the view for n cannons sits at index n - 1. The upper
    /// bound must match the loop in OortTemplates.Register.
    /// </summary>
    static List<OortEntityView> Starbases(SceneObject shelf, bool premium, bool alien) =>
        [
            .. Enumerable
                .Range(1, 6)
                .Select(cannons =>
                {
                    var view = shelf.AddChild($"Starbase {cannons}").Add<OortEntityView>();
                    view._lods = [Lod(OortTemplates.StarbasePath(premium, alien, cannons), NearDistance, 4)];
                    return view;
                }),
        ];
}
