/*
 * Registers a builder for each path the map loads, and holds those builders. Register connects
 * paths to methods, and the objects are made when a builder is called. Most builders follow one
 * pattern: create a level-of-detail view, add models, then set a collider and the parts the view
 * needs to reach later. The arrays of types and kinds drive the registration, and
 * OortEntityTemplates forms the same paths on its side, so a new kind must be known to both.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Oort;
using Quorvane.Client.Scenery;

namespace Quorvane.Content;

/// <summary>The levels of detail of the map's objects, loaded by path, and the sun.</summary>
static class OortTemplates
{
    /// <summary>
    /// The two sizes go to the asteroid views as _screenSize. The near rock gets more than six
    /// times the value of the far dot.
    /// </summary>
    const float FarScreenSize = 0.007f;
    const float NearScreenSize = 0.045f;

    /// <summary>
    /// Drives both the registration here and the list of asteroid views in OortEntityTemplates, so
    /// each type with a view also has a near model.
    /// </summary>
    public static readonly BaseType[] AsteroidTypes =
    [
        .. Enum.GetValues<BaseType>().Where(type => type != BaseType.NONE),
    ];

    public static readonly OortEntityType[] ObjectKinds =
    [
        OortEntityType.UNDEFINED_OBJECT,
        OortEntityType.ASTEROID_FRAGMENTS,
        OortEntityType.SHIP_FRAGMENTS,
        OortEntityType.SPECIAL_FRAGMENTS,
        OortEntityType.TRITIUM_BOSS,
    ];

    /// <summary>
    /// Premium is tested first and wins if both flags are set. Three cannons on a premium base give
    /// "OORTassets/Lods/Starbase_Premium_3".
    /// </summary>
    public static string StarbasePath(bool premium, bool alien, int cannons) =>
        $"{OortPaths.StarbasePrefix}{(premium ? "Premium" : alien ? "Alien" : "Ordinary")}_{cannons}";

    [AssetSource]
    static void Register()
    {
        BundledAssets.RegisterTemplate(OortPaths.Sun, Sun);
        BundledAssets.RegisterTemplate(OortPaths.AsteroidFar, AsteroidFar);
        foreach (var type in AsteroidTypes)
            BundledAssets.RegisterTemplate(OortPaths.NearPrefix + type, () => AsteroidNear(type));
        foreach (var kind in ObjectKinds)
            BundledAssets.RegisterTemplate(OortPaths.ObjectPrefix + kind, () => ExploredObject(kind));
        BundledAssets.RegisterTemplate(OortPaths.MissionLine, () => MissionLine(OortLooks.Bad));
        BundledAssets.RegisterTemplate(OortPaths.ExplorationLine, () => MissionLine(OortLooks.Accent));
        BundledAssets.RegisterTemplate(OortPaths.MissionCourse, () => MissionCourse(OortLooks.Accent));
        for (int cannons = 1; cannons <= 6; cannons++)
        {
            // A lambda captures the loop variable itself, which is 7 once the loop has ended. The
            // copy gives each builder its own count.
            int count = cannons;
            // Three variants for each of six cannon counts make 18 paths. Premium and alien
            // together is left out, since StarbasePath would give it the premium path a second
            // time.
            foreach (var (premium, alien) in new[] { (false, false), (true, false), (false, true) })
                BundledAssets.RegisterTemplate(
                    StarbasePath(premium, alien, count),
                    () => Starbase(count, premium, alien)
                );
        }
    }

    static SceneObject Sun()
    {
        var root = new SceneObject("Sun");
        var view = root.Add<OortEntityView>();
        var lod = root.AddChild("Sun model").Add<OortEntityLodView>();
        lod.SceneObject.AddModel("Core", OortLooks.Ball(0.9f, 32), material: OortLooks.Tint(OortLooks.Main, 1.2f));
        lod.SceneObject.AddModel("Corona", OortLooks.Ball(1.5f, 32), material: OortLooks.Tint(OortLooks.Main, 0.22f))
            .Add<Billboard>();
        lod.SceneObject.Add<Light>(light =>
            (light.Kind, light.Color, light.Range) = (LightKind.Lamp, Color.FromHex(0xFFD9A0), 40)
        );
        // The radius lies between the core at 0.9 and the corona at 1.5, so the outer glow does
        // not count as the sun.
        lod._collider = lod.SceneObject.Add<SphereCollider>(sphere => sphere.Radius = 1.3f);
        view._isExternalView = true;
        view._lods =
        [
            new()
            {
                // The model already hangs beneath the root, so this level carries the object
                // itself where others carry a path and a bundle.
                PreCreatedLod = lod,
                MaxDist = 10000,
                ConsumedPerformance = 1,
            },
        ];
        return root;
    }

    /// <summary>The owner's relation as a dot far away, or as a ring round the rock up close, and the selection.</summary>
    static OortEntityGlowView Glow(bool ring)
    {
        var glow = SceneObject.Dormant("Glow").Add<OortEntityGlowView>();
        // One mesh serves all five relation icons, and only the material tells them apart.
        var shape = ring ? OortLooks.HexFrame(1.45f, 0.05f) : OortLooks.Ball(1, 12);
        SceneObject Icon(string name, Color color)
        {
            var icon = glow.SceneObject.AddModel(name, shape, material: OortLooks.Tint(color, ring ? 0.8f : 1));
            icon.Add<Billboard>();
            return icon;
        }
        (glow._allyIco, glow._neutralIco, glow._enemyIco, glow._alienIco, glow._ownIco) = (
            Icon("Ally", OortLooks.Good),
            Icon("Neutral", OortLooks.Muted),
            Icon("Enemy", OortLooks.Bad),
            Icon("Alien", OortLooks.Alien),
            Icon("Own", OortLooks.Main)
        );
        // The selection frame is wider than the relation mark in both forms, 1.75 against 1.45 for
        // the ring and 2.4 against 1 for the dot, so both can be seen at once.
        glow._selectionParent = glow.SceneObject.AddModel(
            "Selection",
            OortLooks.HexFrame(ring ? 1.75f : 2.4f, ring ? 0.06f : 0.3f),
            material: OortLooks.Tint(OortLooks.Accent)
        );
        glow._selectionParent.Add<Billboard>();
        return glow;
    }

    static SceneObject AsteroidFar()
    {
        var lod = new SceneObject("Asteroid far").Add<OortAsteroidLodView>();
        // Dot and collider both sit under this child, so the area that can be hit grows and
        // shrinks with what is drawn.
        var scale = lod.SceneObject.AddChild("Scale");
        lod._scaleParent = scale.Transform;
        lod._screenSize = FarScreenSize;
        lod._glowView = scale.Adopt(Glow(ring: false).SceneObject).Get<OortEntityGlowView>();
        // Just wider than the selection frame of 2.4, so the whole mark responds and not only the
        // dot in its middle.
        lod._collider = scale.Add<SphereCollider>(sphere => sphere.Radius = 2.5f);
        return lod.SceneObject;
    }

    static SceneObject AsteroidNear(BaseType type)
    {
        var lod = new SceneObject("Asteroid near " + type).Add<OortAsteroidLodView>();
        var scale = lod.SceneObject.AddChild("Scale");
        (lod._scaleParent, lod._screenSize) = (scale.Transform, NearScreenSize);
        scale.Adopt(AsteroidModels.Small(type));
        // A mount up and to the side of the rock. Its scale of 0.8 multiplies that of whatever
        // hangs there: a starbase model at 0.35 ends up at 0.28, before the scaling of the parent.
        lod._starbaseParent = scale.AddChild("Starbase").Transform;
        lod._starbaseParent.LocalPosition = new Vector3(0.35f, 0.95f, 0);
        lod._starbaseParent.LocalScale = Vector3.One * 0.8f;
        lod._collider = scale.Add<SphereCollider>(sphere => sphere.Radius = 1.2f);
        lod._glowView = scale.Adopt(Glow(ring: true).SceneObject).Get<OortEntityGlowView>();
        // The texts hang from the root and not from the scaled child, so resizing the rock leaves
        // them alone. The lifts put the name highest, the owner beneath it and the coordinates on
        // the other side of the rock.
        lod._asteroidName = MapText(lod.SceneObject, "Name", 66, TextStyle.Heading);
        lod._playerName = MapText(lod.SceneObject, "Owner", 40, TextStyle.Text);
        lod._coo = MapText(lod.SceneObject, "Coordinates", -52, TextStyle.Muted);
        return lod.SceneObject;
    }

    static MapLabel MapText(SceneObject parent, string name, float lift, TextStyle style)
    {
        var label = parent.AddChild(name).Add<MapLabel>();
        label._lift = lift;
        // The label is only a pattern for MapLabel, so it is built under an inactive child with no
        // text.
        var shelf = label.SceneObject.AddChild("Template");
        shelf.SetActive(false);
        label._template = Label(null, style).Width(360).Centered().Shadowed().Build(shelf).Get<LabelWidget>()!;
        return label;
    }

    static SceneObject ExploredObject(OortEntityType kind)
    {
        var lod = new SceneObject("Object " + kind).Add<OortEntityLodView>();
        // The switch is used for the model it adds, and its result is dropped. The last arm
        // catches everything else, so a kind added to ObjectKinds without an arm here would look
        // like the tritium boss.
        _ = kind switch
        {
            OortEntityType.UNDEFINED_OBJECT => lod.SceneObject.AddModel(
                "Unknown",
                OortLooks.Ball(0.012f),
                material: OortLooks.Tint(OortLooks.Muted, 0.45f)
            ),
            OortEntityType.ASTEROID_FRAGMENTS => lod.SceneObject.AddModel(
                "Shatters",
                MeshPen.Draw(pen => pen.In(Paints.Rock).Around(5, 0.03f, part => part.Boulder(0.012f, 7))),
                material: Materials.Rock
            ),
            OortEntityType.SHIP_FRAGMENTS => lod.SceneObject.AddModel(
                "Wreck",
                MeshPen.Draw(pen => pen.In(Paints.Hull).Around(4, 0.025f, part => part.Box(0.02f, 0.006f, 0.01f))),
                material: Materials.Model
            ),
            OortEntityType.SPECIAL_FRAGMENTS => lod.SceneObject.AddModel(
                "Obelisk",
                MeshPen.Draw(pen => pen.In(Paints.Energy).Prism(4, 0.01f, 0.06f, taper: 0.3f)),
                material: Materials.Model
            ),
            _ => lod.SceneObject.AddModel(
                "Tritium boss",
                MeshPen.Draw(pen => pen.In(Paints.Beacon).Ball(0.025f).In(Paints.Dark).Ring(0.04f, 0.006f)),
                material: Materials.Model
            ),
        };
        // Five times the radius of the smallest ball above, so that even a tiny marker can be hit.
        lod._collider = lod.SceneObject.Add<SphereCollider>(sphere => sphere.Radius = 0.06f);
        return lod.SceneObject;
    }

    /// <summary>
    /// The star map's course of a mission: a thin bar two units long about its middle, which the map stretches from where the
    /// mission set out to where it is, and a head at the mission itself.
    /// </summary>
    static SceneObject MissionCourse(Color color)
    {
        // The head is a sibling of the bar, so stretching the bar does not distort it.
        var root = new SceneObject("Mission course");
        var line = root.AddChild("Line");
        line.Add<MissionBehaviour>();
        line.AddModel(
            "Bar",
            MeshPen.Draw(pen => pen.In(Paints.Beacon).Box(0.15f, 0.15f, 2, bevel: 0)),
            material: OortLooks.Tint(color, 0.9f)
        );
        root.AddChild("Head")
            .AddModel("Marker", OortLooks.Ball(0.012f), material: OortLooks.Tint(color, 0.9f))
            .Add<Billboard>();
        return root;
    }

    static SceneObject MissionLine(Color color)
    {
        var lod = new SceneObject("Mission").Add<OortMissionLodView>();
        lod.SceneObject.AddModel("Marker", OortLooks.Ball(0.01f), material: OortLooks.Tint(color, 0.7f))
            .Add<Billboard>();
        // Only the material and width are set here. The trail has no points yet, and the view
        // holds the strip so that it can be given a course.
        lod._trajectory = lod
            .SceneObject.AddChild("Trail")
            .Add<LineStrip>(line =>
            {
                line.Material = OortLooks.Tint(color, 0.45f);
                line.SetWidth(0.006f);
            });
        lod._distancePerEdge = 0.25f;
        lod._collider = lod.SceneObject.Add<SphereCollider>(sphere => sphere.Radius = 0.08f);
        return lod.SceneObject;
    }

    static SceneObject Starbase(int cannons, bool premium, bool alien)
    {
        var lod = new SceneObject("Starbase").Add<StarbaseLodView>();
        (lod._isPremium, lod._isAlien) = (premium, alien);
        lod._levels = lod.SceneObject.AddChild("Levels").Transform;
        // The scale goes on the model and not on Levels, so that parent keeps a scale of one.
        lod._levels.SceneObject.Adopt(StarbaseModels.Make(cannons, premium, alien)).Transform.LocalScale =
            Vector3.One * 0.35f;
        return lod.SceneObject;
    }

    [Template(OortPaths.StarbaseDisabled)]
    static SceneObject StarbaseDisabled() => StarbaseOffMark(1);

    [Template(OortPaths.StarbaseDisabledMobile)]
    static SceneObject StarbaseDisabledMobile() => StarbaseOffMark(1.4f);

    /// <summary>
    /// The size widens the ring but not its stroke: 1 gives a radius of 0.6 and 1.4 gives 0.84,
    /// both 0.06 thick.
    /// </summary>
    static SceneObject StarbaseOffMark(float size)
    {
        var mark = new SceneObject("Starbase off");
        mark.AddModel(
                "Ring",
                MeshPen.Draw(pen => pen.In(Paints.Beacon).Ring(0.6f * size, 0.06f)),
                material: OortLooks.Tint(OortLooks.Bad, 1.5f)
            )
            .Add<Billboard>();
        return mark;
    }
}
