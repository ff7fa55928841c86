using Quorvane.Client.Base;
using Quorvane.Client.Config;

namespace Quorvane.Content;

/// <summary>What lies on the cells and flares up over them: foundations, highlights, crystals, selections and bursts.</summary>
static class SiteEffects
{
    public const string ExplosionPath = "Effects/AsteroidExplosion";

    // Each in a queue of its own, so that sorting by distance doesn't interleave them and break their batches.
    static Material Shade => field ??= DecalMaterial(Shader.Unlit, ShadeAt, queue: -3);
    static Material CellLight => field ??= DecalMaterial(Shader.Unlit, CellLightAt, queue: -2);

    /// <summary>The scorched ground and contact shadow round a building's pad; of three cells, one lies towards -Z.</summary>
    public static SceneObject Foundation(int cells)
    {
        var root = new SceneObject($"Foundation {cells}");
        for (int i = 0; i < cells; i++)
        {
            var place = cells == 1 ? Vector3.Zero : Quaternion.About(Vector3.Up, 120 * i) * Vector3.Back;
            AddDecal(root, "Shade", Shade, Theme.Space.WithAlpha(0.6f), reach: 1.35f).Transform.LocalPosition =
                place.WithY(0.02f);
        }
        return root;
    }

    public static HexHighlightView Highlight()
    {
        var view = new SceneObject("Highlight").Add<HexHighlightView>();
        var face = view.SceneObject.AddChild("Face");
        face.Transform.LocalEuler = new Vector3(90, 0, 0);
        face.Transform.LocalPosition = Vector3.UnitZ * 0.03f;
        view._canBuild = AddDecal(face, "Can build", CellLight, Theme.Good, reach: 1);
        view._available = AddDecal(face, "Available", CellLight, Theme.Accent.WithAlpha(0.75f), reach: 1);
        view._error = AddDecal(face, "Error", CellLight, Theme.Bad.WithAlpha(0.55f), reach: 1);
        var appear = new MotionClip(view.AppearAnimName).Scale("Face", Curve.Smooth((0, 0.05f), (0.25f, 1)));
        view._animation = view.SceneObject.Add<ClipPlayer>(player => player.Clips = [appear]);
        return view;
    }

    /// <summary>A cell stands minable crystals up along Y, and spins the others round its Z axis.</summary>
    public static SceneObject Crystals(bool big, bool minable, int variant)
    {
        var root = new SceneObject("Crystals");
        var cluster = CrystalModels.Make(big, minable, variant).Transform;
        cluster.SetParent(root.Transform);
        cluster.LocalEuler = new Vector3(minable ? 0 : 90, 0, 0);
        root.Add<HexCrystalView>(view => view._hexBlinks = cluster.Find(CrystalModels.BlinksChild)?.SceneObject);
        return root;
    }

    /// <summary>The pulsing ring by which the tutorial points at a building.</summary>
    public static SceneObject Selection(BuildingPositionType size)
    {
        var root = new SceneObject("Selection");
        AddDecal(
            root,
            "Ring",
            Materials.Shockwave,
            Theme.Action,
            1.6f * Footprint.Radius(size.CellCount())
        ).Transform.LocalPosition = Vector3.Up * 0.15f;
        var pulse = new MotionClip("Pulse", ClipWrap.PingPong).Scale("Ring", Curve.Smooth((0, 0.9f), (0.7f, 1.1f)));
        root.Add<ClipPlayer>(player => (player.Clips, player.StartClip) = ([pulse], pulse.Name));
        return root;
    }

    /// <summary>A ring of light and a shower of motes, for work finished at once.</summary>
    public static SceneObject Finishing(BuildingPositionType size)
    {
        float radius = Footprint.Radius(size.CellCount());
        var root = Flash("Finishing", Theme.Accent, 2.4f * radius);
        Once(root.AddGlitter(Vector3.Up * radius * 0.7f, radius, Theme.Accent), 70).Speed = 1.8f * radius;
        return root;
    }

    [Template(ExplosionPath)]
    static SceneObject Explosion()
    {
        var root = Flash("Explosion", Theme.Action, 3.5f);
        Once(root.AddSmoke(Vector3.Up * 0.4f, 2), 8).Spread = 60;
        Once(root.AddSparks(Vector3.Zero, 1.6f), 40);
        var fire = Once(root.AddFlame(Vector3.Up * 0.4f, Vector3.Up, Color.FromHex(0xFF8A3C)), 14);
        (fire.Size, fire.Lifetime, fire.Speed, fire.Spread) = (2.6f, 0.8f, 1.6f, 90);
        return root;
    }

    static SceneObject Flash(string name, Color color, float reach)
    {
        const float Seconds = 0.8f;
        var root = new SceneObject(name);
        AddDecal(root, "Ring", Materials.Shockwave, color, reach).Transform.LocalPosition = Vector3.Up * 0.2f;
        var spread = new MotionClip("Spread")
            .Scale("Ring", Curve.Linear((0, 0.2f), (Seconds / 3, 0.75f), (Seconds, 1)))
            .Parameter("Ring", Material.ColorName, Curve.Linear((0, Color.White), (Seconds, Color.Clear)));
        root.Add<ClipPlayer>(player => (player.Clips, player.StartClip) = ([spread], spread.Name));
        root.Add<Transient>();
        return root;
    }

    static ParticleEmitter Once(ParticleEmitter emitter, int particles)
    {
        (emitter.Loops, emitter.Rate, emitter.Burst) = (false, 0, particles);
        return emitter;
    }

    static SceneObject AddDecal(SceneObject parent, string name, Material material, Color color, float reach) =>
        parent
            .AddChild(name)
            .Add<GroundDecal>(decal => (decal.Material, decal.Color, decal.Reach) = (material, color, reach))
            .SceneObject;

    static Material DecalMaterial(Shader shader, Func<Vector2, float> alphaAt, int queue)
    {
        var texture = Texture.Generate(128, 128, share => Color.White.WithAlpha(alphaAt(share * 2 - Vector2.One)));
        texture.Mipmapped = true;
        var material = new Material(shader) { Texture = texture };
        material.Queue += queue;
        return material;
    }

    static float ShadeAt(Vector2 point) => Maths.SmoothBlend(1, 0, (point.Length() - 0.55f) / 0.45f);

    /// <summary>A hexagon with its corners along X: a bright rim round a faint middle.</summary>
    static float CellLightAt(Vector2 point)
    {
        var (x, y) = (MathF.Abs(point.X), MathF.Abs(point.Y));
        float outward = MathF.Max(y / 0.866f, x + y / 1.732f);
        return Maths.SmoothBlend(1, 0, (outward - 0.92f) / 0.03f)
            * (0.24f + 0.76f * MathF.Pow(Maths.Clamp01(outward / 0.88f), 12));
    }
}
