/*
 * Hands the battle's asset paths factories that build their scene objects from code. Register
 * pairs a path with a closure over Ship or Starbase; Ship asks HullOf for a mesh and its reach,
 * fits it to the ship's radius and hangs the view's parts on it, while Starbase does the same
 * around a model from StarbaseModels. In both, the root holds the logic and view components, and a
 * child named "Ship" is the transform that the view moves. Shield, Circle and PowerGather build
 * the effects, and Haunt adds what a boss needs.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Config;

namespace Quorvane.Content;

/// <summary>
/// The ships, bosses, creatures, drones and starbases of the battle, registered at the paths that the battle loads.
/// A ship is built one unit in radius, since the battle scales it by the ship's size; a starbase at its true size.
/// </summary>
static class BattleModels
{
    /// <summary>
    /// Out of a ship radius of 1 the hull takes 0.85, which leaves room between it and the unit
    /// sphere of the shield.
    /// </summary>
    const float HullReach = 0.85f;
    const float StarbaseRadius = 95;
    /// <summary>
    /// Gives the paths Starbase1 to Starbase6, once plain and once under ALIEN, so twelve
    /// templates.
    /// </summary>
    const int MostCannons = 6;
    static readonly Sphere ShieldMesh = new();

    [AssetSource]
    static void Register()
    {
        // Ship types may share an entry. A path is registered once, with the first type found for
        // it, and that type ends up in ShipBase.Type and picks a drone's livery.
        foreach (var (type, entry) in BattleResourceContainer.ShipModelEntries.DistinctBy(pair => pair.Value))
            BundledAssets.RegisterTemplate("Ships/Battle/" + entry, () => Ship(type, entry));
        for (var cannons = 1; cannons <= MostCannons; cannons++)
        {
            // The closures need a copy of their own: a for loop has a single variable, and a
            // factory run after the loop would see 7.
            var count = cannons;
            BundledAssets.RegisterTemplate($"Starbases/Battle/Starbase{count}", () => Starbase(count, alien: false));
            BundledAssets.RegisterTemplate(
                $"Starbases/Battle/ALIEN/Starbase{count}",
                () => Starbase(count, alien: true)
            );
        }
    }

    static SceneObject Ship(ShipType type, string entry)
    {
        var root = new SceneObject(entry[(entry.LastIndexOf('/') + 1)..]);
        var frame = root.AddChild("Ship");
        var hull = frame.AddChild("Hull");
        // Seen from the side: the bow points along +X, the deck leans a little towards the viewer.
        hull.Transform.LocalRotation = Quaternion.FromEuler(-18, 0, 0) * Quaternion.FromEuler(0, 90, 0);
        var (mesh, reach) = HullOf(type, entry);
        var model = hull.AddModel("Model", mesh);
        // Dividing by the mesh's own reach brings hulls of different sizes to the same radius: a
        // player hull of 1.1 is scaled by about 0.77, a drone of 0.9 by about 0.94, and both end
        // at 0.85.
        model.Transform.LocalScale = new Vector3(HullReach / reach);
        ShipView view = entry.StartsWith("Boss/Boss3", StringComparison.Ordinal)
            ? root.Add<Boss3View>(boss =>
            {
                Dress(boss);
                Animate(boss, hull);
            })
            : root.Add<ShipView>(Dress);
        var ship = ShipBase.IsDrone(type) ? root.Add<DroneWithRadius>() : root.Add<ShipBase>();
        (ship.Type, ship._view) = (type, view);
        if (entry.StartsWith("Boss/", StringComparison.Ordinal))
            Haunt(root, frame);
        return root;

        // Fills the fields that both kinds of view share. The power glitter hangs on the frame and
        // follows what the view does to the ship's transform; shield and circle hang on the root
        // and do not.
        void Dress(ShipView shown)
        {
            shown._shipTransform = frame.Transform;
            shown.modelRenderers = [model.Get<ModelRenderer>()!];
            (shown._shieldSphere, shown._circlePlane, shown._PowerGather) = (
                Shield(root),
                Circle(root),
                PowerGather(frame, HullReach)
            );
        }
    }

    /// <summary>The third boss's hull breathes while it idles, leans into a move, and curls up when hard hit.</summary>
    static void Animate(Boss3View boss, SceneObject hull)
    {
        const string Idle = "idle",
            Moving = "moving",
            Defending = "defending";
        // The hull must already have its side-view rotation here, because the moving clip turns 8
        // degrees away from it and back. The scale clips can start from one since the fit to the
        // ship's radius sits on the child model, out of their way.
        var rest = hull.Transform.LocalEuler;
        boss._animation = hull.Add<ClipPlayer>(player =>
            player.Clips = [
                new MotionClip(Idle, ClipWrap.Loop) { Length = 3 }.Scale(
                    "",
                    Curve.Smooth((0, Vector3.One), (1.5f, new Vector3(1.04f, 0.97f, 1.04f)), (3, Vector3.One))
                ),
                new MotionClip(Moving, ClipWrap.Loop) { Length = 1.2f }.Turn(
                    "",
                    Curve.Smooth((0, rest), (0.6f, rest + new Vector3(0, 0, 8)), (1.2f, rest))
                ),
                new MotionClip(Defending, ClipWrap.PingPong) { Length = 0.5f }.Scale(
                    "",
                    Curve.Smooth((0, Vector3.One), (0.5f, new Vector3(0.82f)))
                ),
            ]
        );
        (boss._idleAnimation, boss._movingAnimation, boss._defendingAnimation) = (Idle, Moving, Defending);
    }

    static SceneObject Starbase(int cannons, bool alien)
    {
        var root = new SceneObject($"Starbase{cannons}");
        var frame = root.AddChild("Ship");
        var model = StarbaseModels.Make(cannons, alien: alien);
        frame.Adopt(model);
        model.Transform.LocalRotation = Quaternion.FromEuler(-70, 0, 0);
        // Brings the figure's reach of 2.6 to 95, a factor of about 36.5. The colliders hang on
        // the root, outside this scale, so the hub's radius is given directly in battle units:
        // 42.75.
        model.Transform.LocalScale = new Vector3(StarbaseRadius / 2.6f);
        var colliders = root.AddChild("Colliders");
        var hub = colliders.AddChild("Hub");
        hub.Add<SphereCollider>(sphere => sphere.Radius = StarbaseRadius * 0.45f);
        var view = root.Add<StarbaseView>(starbase =>
        {
            starbase._shipTransform = frame.Transform;
            starbase.modelRenderers = [.. model.GetAllInChildren<ModelRenderer>()];
            // Slots are found by name, so the model has to hold one per cannon, counted from zero:
            // three cannons need WeaponSlot_00, WeaponSlot_01 and WeaponSlot_02.
            starbase._weaponParents =
            [
                .. Enumerable.Range(0, cannons).Select(index => model.Transform.Find($"WeaponSlot_{index:00}")!),
            ];
            starbase._collidersParent = colliders.Transform;
            (starbase._shieldSphere, starbase._circlePlane) = (Shield(root), Circle(root));
        });
        var starbase = root.Add<StarbaseBase>();
        (starbase.Type, starbase._view) = (alien ? ShipType.ALIEN_STARBASE : ShipType.STARBASE, view);
        return root;
    }

    /// <summary>
    /// The entry's folder picks the mesh, and the type matters for drones alone. Reach is the size
    /// that Ship divides by, so a changed mesh needs its number changed too.
    /// </summary>
    static (Mesh Mesh, float Reach) HullOf(ShipType type, string entry)
    {
        var name = entry[(entry.IndexOf('/') + 1)..];
        if (entry.StartsWith("Player/", StringComparison.Ordinal))
        {
            // Cuts the five characters of " prem" before the class is looked up: "TITAN prem"
            // gives the titan in gold, "TITAN" the same mesh in blue.
            var premium = name.EndsWith(" prem", StringComparison.Ordinal);
            var className = ClassOf(premium ? name[..^5] : name);
            return (ShipModels.MeshOf(className, premium ? Livery.Gold : Livery.Blue), 1.1f);
        }
        if (entry.StartsWith("Alien/", StringComparison.Ordinal))
        {
            // Drops the first six characters unchecked, so names here must begin with "ALIEN_".
            // What follows the next underscore is ignored: "ALIEN_TITAN_2" gives "titan".
            var parts = name["ALIEN_".Length..].Split('_');
            return (ShipModels.MeshOf(ClassOf(parts[0]), Livery.Alien), 1.1f);
        }
        if (entry.StartsWith("Boss/", StringComparison.Ordinal))
        {
            // The character after "Boss" is the boss's number, and the name's ending its colour:
            // "Boss3Red" gives a red atlantis, and a name with neither ending is violet.
            var className = name[4] switch
            {
                '1' => "battleship",
                '2' => "titan",
                _ => "atlantis",
            };
            var livery =
                name.EndsWith("Green", StringComparison.Ordinal) ? Livery.Green
                : name.EndsWith("Red", StringComparison.Ordinal) ? Livery.Red
                : Livery.Violet;
            return (ShipModels.MeshOf(className, livery), 1.2f);
        }
        if (entry.StartsWith("Drone/", StringComparison.Ordinal))
            return (ShipModels.MeshOf("drone", DroneLivery(type)), 0.9f);
        if (name == "TradeStation")
            return (StarbaseModels.ArmedFigure(3).Merged(), 2.6f);
        return (Creatures.MeshOf(name), 1.15f);
    }

    static string ClassOf(string name) =>
        name switch
        {
            "ASSASIN" => "assassin",
            _ => name.ToLowerInvariant(),
        };

    /// <summary>
    /// Counts from WORM_LASER_DRONE, so it depends on the order of the enum's values. An offset
    /// outside 0 to 5, negative ones included, gives yellow.
    /// </summary>
    static Livery DroneLivery(ShipType type) =>
        (type - ShipType.WORM_LASER_DRONE) switch
        {
            0 => Livery.Violet,
            1 => Livery.Red,
            2 => Livery.Orange,
            3 => Livery.Teal,
            4 => Livery.Pink,
            5 => Livery.Green,
            _ => Livery.Yellow,
        };

    static Transform Shield(SceneObject root)
    {
        var sphere = root.AddChild("Shield");
        var outer = sphere.AddModel("Outer", ShieldMesh.Mesh, material: BattleLooks.TeamShield(Theme.Accent));
        outer.Get<ModelRenderer>()!.CastsShadow = false;
        return sphere.Transform;
    }

    static Transform Circle(SceneObject root)
    {
        var plane = root.AddModel(
            "Visual radius",
            Mesh.Quad,
            material: BattleLooks.CircleOf(Theme.Accent.WithAlpha(0.6f))
        );
        // Starts switched off; the view still gets the transform.
        plane.SetActive(false);
        return plane.Transform;
    }

    /// <summary>
    /// A boss is haunted: five motes circle it on paths of their own, and its core light wanders a little. The swarm
    /// and the core move in units of their own, scaled down to the boss's.
    /// </summary>
    static void Haunt(SceneObject root, SceneObject frame)
    {
        root.Add<ShipBoss>();
        var swarm = frame.AddChild("Swarm");
        // A mote of radius 1.1 comes out at 0.055 of the boss's units.
        swarm.Transform.LocalScale = new Vector3(0.05f);
        var motes = Enumerable
            .Range(0, 5)
            .Select(index => swarm.AddModel($"Mote {index}", Mote[Theme.Accent]).Transform)
            .ToArray();
        foreach (var mote in motes)
            (mote.LocalScale, mote.SceneObject.Get<ModelRenderer>()!.CastsShadow) = (new Vector3(1.1f), false);
        swarm.Add<SpriteSwarm>(flock => flock._sprites = motes);

        var core = frame.AddChild("Core");
        // The glow of 120 comes out at 0.12, and what moves the light in its own units is shrunk a
        // thousandfold.
        core.Transform.LocalScale = new Vector3(0.001f);
        var light = core.AddChild("Light");
        light.AddModel("Glow", Mote[Theme.Action]).Transform.LocalScale = new Vector3(120);
        light.Add<BattleBoss>();
    }

    /// <summary>
    /// One mesh per colour, shared by the motes of the swarm.
    /// </summary>
    static readonly Cache<Color, Mesh> Mote = new(color =>
        MeshPen.Draw(pen => pen.In(Paint.Glowing(color)).Ball(1, 10))
    );

    static SceneObject PowerGather(SceneObject frame, float reach)
    {
        var power = frame.AddChild("Power");
        // Sits just inside the bow, at 0.765 along +X, and stays switched off until a view needs
        // it.
        power.Transform.LocalPosition = new Vector3(reach * 0.9f, 0, 0);
        power.AddGlitter(Vector3.Zero, reach * 0.5f, Theme.Action);
        power.SetActive(false);
        return power;
    }

    /// <summary>The unit sphere of every shield, drawn once.</summary>
    sealed class Sphere
    {
        /// <summary>
        /// Drawn on the first read and kept in the property's backing field, so nothing is built
        /// until a shield is.
        /// </summary>
        public Mesh Mesh => field ??= MeshPen.Draw(pen => pen.In(Paint.Glowing(Color.White)).Ball(1, 32));
    }
}
