/*
 * Builds the map objects for the four nebulae and the trade station, each as a root with one child
 * per level of detail. Register hands BundledAssets a builder function for each asset path, not a
 * finished object. A builder first makes its levels, giving each one sprites or models and a
 * collider, and then passes them to External, which adds the OortEntityView that holds them.
 * Nebulae have a single level, while the station has a far beacon and a near model that starts
 * switched off.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Oort;
using Quorvane.Client.Scenery;

namespace Quorvane.Content;

/// <summary>The nebulae of the cloud in their four colours, and its trade stations, as the star map places them.</summary>
static class CloudObjectTemplates
{
    const int Puffs = 5;

    static readonly (StarMapEntity Kind, string Path, Color Color)[] Nebulae =
    [
        (StarMapEntity.BLUE_NEBULA, "Nebulas/BlueNebula", Color.FromHex(0x3A6BFF)),
        (StarMapEntity.CYAN_NEBULA, "Nebulas/CyanNebula", Color.FromHex(0x35C4F0)),
        (StarMapEntity.VIOLETE_NEBULA, "Nebulas/VioleteNebula", Color.FromHex(0x9B5CF0)),
        (StarMapEntity.GREEN_NEBULA, "Nebulas/GreenNebula", Color.FromHex(0x5BD68A)),
    ];

    /// <summary>
    /// The four nebula kinds of the table above and TRADE_STATION are written out by hand here, so
    /// a new nebula has to be entered in both lists.
    /// </summary>
    public static readonly StarMapEntity[] Kinds =
    [
        StarMapEntity.BLUE_NEBULA,
        StarMapEntity.CYAN_NEBULA,
        StarMapEntity.VIOLETE_NEBULA,
        StarMapEntity.TRADE_STATION,
        StarMapEntity.GREEN_NEBULA,
    ];

    [AssetSource]
    static void Register()
    {
        // The loop variables are new in each pass, so each lambda keeps its own kind and colour
        // however late it runs.
        foreach (var (kind, path, color) in Nebulae)
            BundledAssets.RegisterTemplate(OortPaths.Root + path, () => Nebula(kind, color));
        BundledAssets.RegisterTemplate(OortPaths.Root + "Trade station/TradeStation", TradeStation);
    }

    static SceneObject Nebula(StarMapEntity kind, Color color)
    {
        var root = new SceneObject("Nebula " + kind);
        var lod = root.AddChild("Cloud").Add<OortEntityLodView>();
        // The numeric value of the kind is the seed, so a kind gets the same cloud each time it is
        // built. Every puff draws five numbers in a fixed order: three for the offset (-0.8 to 0.8
        // on each axis), one for the size (1.6 to 3.2) and one for the brightness (0.35 to 0.6).
        // Adding, removing or reordering a draw changes the look of the clouds.
        var random = new Random((int)kind);
        lod.SceneObject.Add<MapSprites>(sprites =>
        {
            sprites.Material = Materials.SoftSpark;
            sprites._spots =
            [
                .. Enumerable
                    .Range(0, Puffs)
                    .Select(_ => new MapSprites.Spot
                    {
                        Offset =
                            new Vector3(
                                random.NextSingle() - 0.5f,
                                random.NextSingle() - 0.5f,
                                random.NextSingle() - 0.5f
                            ) * 1.6f,
                        Size = 1.6f + 1.6f * random.NextSingle(),
                        Color = (color * (0.35f + 0.25f * random.NextSingle())).WithAlpha(1),
                    }),
            ];
        });
        lod._collider = lod.SceneObject.Add<SphereCollider>(sphere => sphere.Radius = 1.2f);
        return External(root, (lod, 10000));
    }

    static SceneObject TradeStation()
    {
        var root = new SceneObject("Trade station");
        var far = root.AddChild("Beacon").Add<OortEntityLodView>();
        far.SceneObject.Add<MapSprites>(sprites =>
        {
            sprites.Material = Materials.Spark;
            sprites._spots =
            [
                new() { Size = 0.35f, Color = OortLooks.Main.WithAlpha(1) },
                new() { Size = 0.9f, Color = (OortLooks.Main * 0.3f).WithAlpha(1) },
            ];
        });
        far._collider = far.SceneObject.Add<SphereCollider>(sphere => sphere.Radius = 0.3f);

        var near = root.AddChild("Station").Add<OortTradeStationLodView>();
        // The frame hangs under an object of its own, which the view gets as _scaleParent, so
        // scaling it leaves the station model and the collider alone.
        var scale = near.SceneObject.AddChild("Reach");
        near._scaleParent = scale.Transform;
        scale
            .AddModel("Reach", OortLooks.HexFrame(1, 0.012f), material: OortLooks.Tint(OortLooks.Main, 0.45f))
            .Add<Billboard>();
        var station = near.SceneObject.AddModel(
            "Station",
            MeshPen.Draw(pen =>
                pen.In(Paints.Hull)
                    .Ring(0.09f, 0.018f)
                    .In(Paints.Steel)
                    .Cylinder(0.025f, 0.05f)
                    .In(Paints.Window)
                    .Band(0.09f, 0.01f, 0.02f)
            ),
            material: Materials.Model
        );
        station.Add<SimpleRotator>(rotator => (rotator.speed, rotator.rotators) = (8, [station.Transform]));
        near._collider = near.SceneObject.Add<SphereCollider>(sphere => sphere.Radius = 0.15f);
        // External hides nothing itself, so the near level must be switched off here; otherwise
        // beacon and station would both show at first.
        near.SceneObject.SetActive(false);
        return External(root, (far, 10000), (near, 12));
    }

    /// <summary>Levels from the farthest to the nearest; only the farthest is shown before the first choice.</summary>
    static SceneObject External(SceneObject root, params (OortEntityLodView Lod, float MaxDist)[] levels)
    {
        // The levels keep the order of the arguments, farthest first. A limit above 100 marks a
        // cheap level: the beacon with 10000 costs 0.02, the station with 12 costs 2.
        var view = root.Add<OortEntityView>();
        view._isExternalView = true;
        view._lods =
        [
            .. levels.Select(level => new OortEntityView.LodAndDesc
            {
                PreCreatedLod = level.Lod,
                MaxDist = level.MaxDist,
                ConsumedPerformance = level.MaxDist > 100 ? 0.02f : 2,
            }),
        ];
        return root;
    }
}
