namespace Quorvane.Content;

/// <summary>The nebulae of the cloud in their four colours, and its trade stations, as the star map places them.</summary>
static class CloudObjectTemplates
{
    const int Puffs = 9;

    static readonly (StarMapEntity Kind, string Path, Color Color)[] Nebulae =
    [
        (StarMapEntity.BLUE_NEBULA, "Nebulas/BlueNebula", Color.FromHex(0x3A6BFF)),
        (StarMapEntity.CYAN_NEBULA, "Nebulas/CyanNebula", Color.FromHex(0x35C4F0)),
        (StarMapEntity.VIOLETE_NEBULA, "Nebulas/VioleteNebula", Color.FromHex(0x9B5CF0)),
        (StarMapEntity.GREEN_NEBULA, "Nebulas/GreenNebula", Color.FromHex(0x5BD68A)),
    ];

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
        foreach (var (kind, path, color) in Nebulae)
            BundledAssets.RegisterTemplate(OortPaths.Root + path, () => Nebula(kind, color));
        BundledAssets.RegisterTemplate(OortPaths.Root + "Trade station/TradeStation", TradeStation);
    }

    static SceneObject Nebula(StarMapEntity kind, Color color)
    {
        var root = new SceneObject("Nebula " + kind);
        var lod = root.AddChild("Cloud").Add<OortEntityLodView>();
        var random = new Random((int)kind);
        for (int i = 0; i < Puffs; i++)
        {
            var offset = new Vector3(
                random.NextSingle() - 0.5f,
                random.NextSingle() - 0.5f,
                random.NextSingle() - 0.5f
            );
            var puff = lod.SceneObject.AddModel(
                "Puff",
                Mesh.Quad,
                offset * 1.6f,
                new Material(Materials.Spark) { Color = (color * (0.25f + 0.2f * random.NextSingle())).WithAlpha(1) }
            );
            puff.Transform.LocalScale = new Vector3(1.1f + 1.3f * random.NextSingle());
            puff.Add<Billboard>();
        }
        lod._collider = lod.SceneObject.Add<SphereCollider>(sphere => sphere.Radius = 1.2f);
        return External(root, lod);
    }

    static SceneObject TradeStation()
    {
        var root = new SceneObject("Trade station");
        var lod = root.AddChild("Station").Add<OortTradeStationLodView>();
        var scale = lod.SceneObject.AddChild("Reach");
        lod._scaleParent = scale.Transform;
        scale
            .AddModel("Reach", OortLooks.HexFrame(1, 0.012f), material: OortLooks.Tint(OortLooks.Main, 0.45f))
            .Add<Billboard>();
        var station = lod.SceneObject.AddModel(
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
        lod._collider = lod.SceneObject.Add<SphereCollider>(sphere => sphere.Radius = 0.15f);
        return External(root, lod);
    }

    static SceneObject External(SceneObject root, OortEntityLodView lod)
    {
        var view = root.Add<OortEntityView>();
        view._isExternalView = true;
        view._lods =
        [
            new()
            {
                PreCreatedLod = lod,
                MaxDist = 10000,
                ConsumedPerformance = 2,
            },
        ];
        return root;
    }
}
