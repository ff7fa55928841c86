/*
 * Stages one outpost scene that exercises the mesh pen, the shared materials and the effects.
 * Build sets up camera and light, then adds the asteroid, crystals, hologram, outpost and ship.
 * Whatever stands still in the outpost is drawn into one mesh, while the dish, drill and rings are
 * child models so that a looping clip can move them by name. Rig and Reactor tie the two halves
 * together: the fixed parts and the moving parts are both placed from them, and they must stay in
 * the same space.
 */
namespace Quorvane.Content;

/// <summary>A small outpost made of every part of the mesh kit: a picture to judge the look by, and an example to copy.</summary>
static class ModelShowcase
{
    /// <summary>
    /// Height of a pad's upper face above the ground. Pad starts this far below the ground and
    /// builds twice as high, so a pad spans -0.2 to 0.2 and its foot stays buried in the slightly
    /// uneven rock.
    /// </summary>
    const float Deck = 0.2f;

    /// <summary>
    /// Places the rig's pad, the drill, its sparks and the keys of the drill's motion, so changing
    /// it moves them together.
    /// </summary>
    static readonly Vector3 Rig = new(2.9f, 0, -1.5f);
    /// <summary>
    /// Places the reactor's pad and its rings. The pipe in DrawOutpost has fixed points and does
    /// not follow.
    /// </summary>
    static readonly Vector3 Reactor = new(-3, 0, -1.4f);

    [SceneContent("modelShowcase")]
    internal static SceneObject Build()
    {
        var scene = new SceneObject("Model showcase");
        scene.AddSpaceCamera(new Vector3(1.5f, 8, -11.5f), new Vector3(0, 0.6f, 0));
        scene.AddSunlight(shadowRadius: 8);
        scene.AddModel("Asteroid", MeshPen.Draw(DrawAsteroid), material: Materials.Rock);
        scene.AddModel(
            "Crystals",
            MeshPen.Draw(pen => pen.In(Paints.Crystal).Crystals(1.2f, 7, 2)),
            new Vector3(-0.6f, -0.1f, -3.9f)
        );
        scene.AddGlitter(new Vector3(-0.6f, 0.7f, -3.9f), 0.7f, Paints.Energy.Color);
        // The same drawing routine would serve for a finished store; only the material passed here
        // makes it look planned.
        scene.AddModel("Planned store", MeshPen.Draw(DrawStore), new Vector3(4.7f, 0, 0.6f), Materials.Hologram);
        AddOutpost(scene);
        AddShip(scene);
        return scene;
    }

    /// <summary>
    /// The clip finds its targets by the names "Dish", "Rings" and "Drill", so a name changed on a
    /// child has to change in the clip too. The player sits on the outpost because that is the
    /// parent of all three.
    /// </summary>
    static void AddOutpost(SceneObject scene)
    {
        var outpost = scene.AddModel("Outpost", MeshPen.Draw(DrawOutpost, groundShade: 0.6f));
        outpost.AddModel(
            "Dish",
            MeshPen.Draw(pen => pen.Turned(-50, 0, 0).Dish(0.7f)),
            new Vector3(0.95f, 2.75f, 1.5f)
        );
        outpost.AddModel("Drill", MeshPen.Draw(DrawDrill), Rig);
        outpost.AddModel("Rings", MeshPen.Draw(DrawReactorRings), Reactor.WithY(1.5f));
        outpost.AddSparks(Rig.WithY(0.55f), 0.9f);
        outpost.AddSmoke(new Vector3(-1.1f, 2.3f, 1.7f), 0.9f);
        // All tracks span 12 and end as they began, so the loop shows no jump: the turns are 1, 4
        // and 20 whole rounds, and the drill sinks by 0.3 at 6 and is back at Rig at 12.
        var work = new MotionClip("work", ClipWrap.Loop)
            .Spin("Dish", new Vector3(0, 360, 0), 12)
            .Spin("Rings", new Vector3(0, 1440, 0), 12)
            .Spin("Drill", new Vector3(0, 7200, 0), 12)
            .Move("Drill", Curve.Smooth((0, Rig), (6, Rig.WithY(-0.3f)), (12, Rig)));
        outpost.Add<ClipPlayer>(player => (player.Clips, player.StartClip) = ([work], work.Name));
    }

    static void AddShip(SceneObject scene)
    {
        var ship = scene.AddModel("Ship", MeshPen.Draw(DrawShip), new Vector3(-5.2f, 3.1f, 1.5f));
        ship.Transform.LocalEuler = new Vector3(0, 115, -25);
        ship.Layer = Layers.Named("glow outline");
        // The hull's last section lies at z = -0.9, so the flame starts just behind the tail and
        // points away from the nose.
        ship.AddFlame(new Vector3(0, 0, -1), Vector3.Back * 1.7f, Paints.Energy.Color);
    }

    static void DrawAsteroid(MeshPen pen)
    {
        var shape = new RockShape(seed: 5, craters: 60);
        pen.Globe(44, Levelled, direction => Paints.Rock.Shaded(shape.ShadeTowards(direction)));
        pen.In(Paints.Rock)
            .At(1.6f, 0, -3.8f)
            .Boulder(0.35f, 1)
            .At(0.55f, -0.05f, -0.1f)
            .Boulder(0.18f, 2)
            .At(-6.4f, 0, 5)
            .Boulder(0.5f, 3);

        // Flattens the top of the stretched rock into building ground. The blend runs from
        // direction.Y = 0.45, where the rock keeps its shape, to 0.75, where a height of 1.2
        // becomes 1.2 * 0.04 - 0.05 = -0.002, leaving only a trace of relief.
        Vector3 Levelled(Vector3 direction)
        {
            var point = shape.PointTowards(direction) * new Vector3(7.6f, 4.2f, 6.6f) - Vector3.Up * 3;
            return point.WithY(
                float.Lerp(point.Y, point.Y * 0.04f - 0.05f, Maths.SmoothBlend(0, 1, (direction.Y - 0.45f) / 0.3f))
            );
        }
    }

    static void DrawOutpost(MeshPen pen)
    {
        DrawHeadquarters(Pad(pen.At(0, 0, 0.8f), 2.3f));
        DrawRig(Pad(pen.At(Rig), 1.25f));
        DrawReactor(Pad(pen.At(Reactor), 1.25f));
        // Both ends of the pipe lie inside the reactor's base and the headquarters' wall, so no
        // open end shows.
        pen.In(Paints.Copper)
            .Pipe(
                0.08f,
                new(-2.4f, 0.45f, -1.2f),
                new(-1.7f, 0.45f, -1.2f),
                new(-1.7f, 0.45f, 0.3f),
                new(-1.1f, 0.45f, 0.3f)
            );
        pen.At(-3.3f, 0, 1.5f)
            .In(Paints.Steel)
            .Cylinder(0.08f, 0.7f)
            .Turned(-30, 25, 0)
            .In(Paints.Solar)
            .Panel(1.7f, 1.1f, 5, 3);
    }

    /// <summary>
    /// Returns a pen on the pad's upper face, so what is drawn next takes the deck as its floor.
    /// The foot is widened by 1.04 and the taper of 0.96 takes that back: radius 1.25 gives 1.3
    /// below and about 1.25 above.
    /// </summary>
    static MeshPen Pad(MeshPen pen, float radius)
    {
        var top = pen.Up(-Deck).In(Paints.Concrete).Prism(6, radius * 1.04f, 2 * Deck, taper: 0.96f);
        top.In(Paints.Energy).Turned(0, 30, 0).Around(6, radius - 0.2f, lamp => lamp.Dome(0.045f, sides: 6));
        return top.In(Paints.Hull);
    }

    static void DrawHeadquarters(MeshPen pen)
    {
        var roof = pen.In(Paints.Dark).Box(2.9f, 0.18f, 2.3f).In(Paints.Hull).Box(2.7f, 0.8f, 2.1f);
        // The distances 1.05 here and 1.35 on the next line are half the depth and half the width
        // of the hull box, which puts the windows on its walls. Resize the box and these must
        // follow.
        pen.Up(0.6f).Around(2, 1.05f, wall => wall.Mirrored(half => half.At(0.78f, 0, 0).Windows(3, 0.75f, 0.16f)));
        pen.Up(0.6f).Turned(0, 90, 0).Around(2, 1.35f, wall => wall.Windows(5, 1.4f, 0.16f));
        var porch = pen.At(0, 0, -1.2f).Turned(0, 180, 0);
        porch.In(Paints.Orange).Box(0.7f, 0.72f, 0.7f);
        porch.At(0, 0.3f, 0.35f).Windows(1, 0.36f, 0.36f);
        roof.At(-0.3f, 0, -0.15f)
            .In(Paints.Steel)
            .Cylinder(0.8f, 0.2f)
            .In(Paints.Window)
            .Cylinder(0.7f, 0.1f)
            .In(Paints.Hull)
            .Cylinder(0.76f, 0.07f)
            .In(Paints.Glass)
            .Dome(0.68f, 0.55f, 20);
        var tower = roof.At(0.95f, 0, 0.7f).Prism(8, 0.4f, 0.9f, taper: 0.8f).In(Paints.Blue).Prism(8, 0.48f, 0.4f);
        // An eight-sided drum of radius 0.48 has its flat faces at 0.48 * cos 22.5° = 0.443, so
        // 0.445 sets the panes just outside them. The step down by 0.22 is undone before the cap
        // is drawn.
        tower
            .Up(-0.22f)
            .Around(8, 0.445f, wall => wall.Windows(1, 0.26f, 0.12f))
            .Up(0.22f)
            .In(Paints.Dark)
            .Cylinder(0.12f, 0.3f);
        roof.At(0.9f, 0, -0.55f).In(Paints.Steel).Vent(0.55f, 0.45f).At(-2, 0, -0.2f).Mast(1.5f);
        roof.At(-1.1f, 0, 0.9f)
            .In(Paints.Steel)
            .Cylinder(0.16f, 1, taper: 0.8f)
            .In(Paints.Orange)
            .Band(0.16f, 0.12f, 0.05f);
    }

    static void DrawRig(MeshPen pen)
    {
        pen.In(Paints.Dark).Band(0.42f, 0.14f, 0.14f);
        pen.In(Paints.Orange)
            .Truss(0.95f, 2.3f, taper: 0.5f)
            .In(Paints.Hull)
            .Box(0.7f, 0.35f, 0.7f)
            .In(Paints.Steel)
            .Mast(0.6f);
        pen.At(0.8f, 0, 0).Tank(0.26f, 0.85f, Paints.Blue);
    }

    /// <summary>
    /// The profile is in pairs of radius and height. Its tip starts 0.2 up, level with the deck, so
    /// the clip's dip of 0.3 takes it through the pad.
    /// </summary>
    static void DrawDrill(MeshPen pen) =>
        pen.Up(0.2f).In(Paints.Steel).Lathe([(0, 0), (0.22f, 0.5f), (0.22f, 0.6f), (0.07f, 0.7f), (0.07f, 2.4f)], 6);

    static void DrawReactor(MeshPen pen)
    {
        pen.Cylinder(0.75f, 0.4f, taper: 0.85f).In(Paints.Dark).Cylinder(0.45f, 0.25f, taper: 0.6f);
        // The ball's centre is at 0.2 + 1.3 = 1.5 above the ground, the height at which AddOutpost
        // hangs the rings. Change one and the other must follow.
        pen.Up(1.3f).In(Paints.Energy).Ball(0.34f);
        pen.Around(
            3,
            0.85f,
            pylon => pylon.Box(0.26f, 1.4f, 0.3f, taper: 0.6f).In(Paints.Orange).Box(0.2f, 0.14f, 0.22f)
        );
    }

    /// <summary>
    /// Drawn round the pen's origin so that spinning the model turns the rings about the ball. The
    /// second tilt adds to the first: 25 - 70 = -45 degrees.
    /// </summary>
    static void DrawReactorRings(MeshPen pen) =>
        pen.In(Paints.Copper).Turned(25, 0, 0).Ring(0.62f, 0.09f).Turned(-70, 0, 0).In(Paints.Steel).Ring(0.5f, 0.07f);

    static void DrawStore(MeshPen pen) => Pad(pen, 1.25f).Around(3, 0.55f, place => place.Tank(0.4f, 1.4f));

    static void DrawShip(MeshPen pen)
    {
        pen.Hull((-0.9f, 0.4f, 0.28f), (-0.6f, 0.6f, 0.42f), (0.3f, 0.5f, 0.36f), (1.2f, 0.14f, 0.1f));
        pen.At(0, 0.14f, 0.3f).In(Paints.Glass).Scaled(1, 1, 2.2f).Dome(0.16f);
        pen.Mirrored(side =>
            side.In(Paints.Orange)
                .Slab(0.05f, (0.2f, 0.3f), (1.1f, -0.5f), (1.1f, -0.8f), (0.2f, -0.6f))
                .At(1.1f, 0, -0.5f)
                .In(Paints.Dark)
                .Hull((-0.4f, 0.13f, 0.13f), (0.2f, 0.15f, 0.15f), (0.5f, 0.04f, 0.04f))
        );
    }
}
