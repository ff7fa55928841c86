/*
 * Builds the starbase, common, premium or alien, for a given number of cannons. FigureOf keeps one
 * bare figure for each combination, and Make builds a scene object from it with empty slots where
 * cannons can be hung. ArmedFigure instead stamps the cannons into a copy of the bare figure's
 * body. Slots, stamped cannons and drawn arms all divide the circle evenly and share Reach and
 * MountHeight, so they must change together.
 */
namespace Quorvane.Content;

/// <summary>The station that floats beside a base: a hub with an arm for each cannon, about 2.5 units in radius.</summary>
public static class StarbaseModels
{
    const float Reach = 2.05f;
    const float MountHeight = 0.26f;

    /// <summary>
    /// The alien flag wins: for an alien base, Premium has no effect on the drawing.
    /// </summary>
    static readonly Cache<(int Cannons, bool Premium, bool Alien), Figure> Figures = new(key =>
        key.Alien ? DrawAlien(key.Cannons) : Draw(key.Cannons, key.Premium ? Livery.Gold : Livery.Blue)
    );

    /// <summary>The root's children "WeaponSlot_00" and on take the cannons, which then aim outwards.</summary>
    public static SceneObject Make(int cannons, bool premium = false, bool alien = false)
    {
        var starbase = FigureOf(cannons, premium, alien).Build("Starbase");
        for (var index = 0; index < cannons; index++)
        {
            var slot = starbase.AddChild($"WeaponSlot_{index:00}").Transform;
            // With four cannons the slots face 0, 90, 180 and 270 degrees. The rotation must be
            // set before the next line reads it to swing the mount's position round; with no
            // cannons the loop, and so the division, never runs.
            slot.LocalEuler = Vector3.Up * (360f * index / cannons);
            slot.LocalPosition = slot.LocalRotation * new Vector3(0, MountHeight, Reach);
        }
        return starbase;
    }

    public static Figure FigureOf(int cannons, bool premium = false, bool alien = false) =>
        Figures[(cannons, premium, alien)];

    static readonly Cache<(int Cannons, bool Premium, bool Alien), Figure> ArmedFigures = new(key =>
        DrawArmed(key.Cannons, key.Premium, key.Alien)
    );

    /// <summary>With every cannon built into its body, for pictures and backdrops.</summary>
    public static Figure ArmedFigure(int cannons, bool premium = false, bool alien = false) =>
        ArmedFigures[(cannons, premium, alien)];

    static Figure DrawArmed(int cannons, bool premium, bool alien)
    {
        var bare = FigureOf(cannons, premium, alien);
        var body = MeshPen.Draw(pen =>
        {
            pen.Stamp(bare.Body);
            // Turning before stepping outwards gives the same places as the slots in Make. Slot 0
            // gets cannon 1, so the count can't pass CannonModels.Count for a common or premium
            // base.
            for (var index = 0; index < cannons; index++)
                pen.Turned(0, 360f * index / cannons, 0)
                    .At(0, MountHeight, Reach)
                    .Stamp(CannonModels.MeshOf(index + 1, alien));
        });
        // The copy differs only in its body; the cached bare figure stays as it was, and both
        // share their moving parts and effects.
        return bare with { Body = body };
    }

    static Figure Draw(int cannons, Livery livery)
    {
        var sketch = new Sketch();
        var pen = sketch.Pen;
        DrawKeel(pen, livery, depth: 1.2f + 0.1f * cannons);
        var deck = pen.Up(-0.2f).Lathe([(0.7f, 0), (1.05f, 0.14f), (1.05f, 0.38f), (0.8f, 0.52f)], 12);
        // A twelve-sided wall of radius 1.05 has its flats 1.05 × cos 15° = 1.014 from the centre,
        // so 1.015 sets the windows just proud of them.
        pen.Up(0.06f).Around(12, 1.015f, wall => wall.Windows(3, 0.4f, 0.09f));
        // The division is whole: two cannons give one storey, three give two and six give three.
        var tower = deck.In(livery.Trim).Cylinder(0.66f, 0.14f, 0.9f, 12).Storeys(0.46f, 1 + cannons / 3, 0.26f);
        tower.In(Paints.Glass).Dome(0.4f, 0.28f, 12).In(Paints.Steel).Mast(0.5f + 0.08f * cannons);
        pen.Around(cannons, 0, arm => DrawArm(arm, livery));
        sketch.Moving(
            pen.Up(-0.55f),
            Motion.Spin(24),
            wheel =>
            {
                // The rim's inner edge is 1.55 - 0.2 = 1.35, which is where the spokes below end.
                wheel.Band(1.55f, 0.2f, 0.24f, 24).In(livery.Trim).Band(1.48f, 0.03f, 0.1f, 24);
                wheel.Up(0.1f).Around(24, 1.54f, wall => wall.Windows(2, 0.28f, 0.07f));
                wheel.In(Paints.Steel).Around(4, 0, spoke => spoke.Strut(new(0, 0, 0.3f), new(0, 0.1f, 1.35f), 0.08f));
            }
        );
        return sketch.Finish();
    }

    static void DrawKeel(MeshPen pen, Livery livery, float depth)
    {
        // Turned over, the pen's up points down, so depth and the Up below are measured downwards.
        var down = pen.Up(-0.2f).Turned(180, 0, 0);
        down.In(Paints.Dark).Cylinder(0.55f, depth, 0.4f, 10).In(livery.Glow).Cone(0.17f, 0.5f, 8);
        down.Up(0.6f).Around(4, 0.46f, place => place.Tank(0.17f, 0.55f, livery.Trim));
    }

    static void DrawArm(MeshPen arm, Livery livery)
    {
        // The beam starts within the deck's radius of 1.05 and ends inside the mount, so both
        // joints are hidden.
        arm.In(Paints.Steel).Hull((0.9f, 0.46f, 0.28f), (Reach - 0.3f, 0.26f, 0.18f));
        // At -90 the strip would lie level; four degrees less lets it follow the beam's top, which
        // falls outwards from 0.14 to 0.09.
        arm.At(0, 0.135f, 1.35f).In(livery.Glow).Turned(-86, 0, 0).Plate(0.05f, 0.55f);
        var mount = arm.At(0, -0.16f, Reach);
        mount.In(Paints.Dark).Lathe([(0.12f, -0.2f), (0.36f, 0)], 8);
        // The first prism rises from -0.16 to 0.16 and the second adds the rest, so the top is at
        // MountHeight.
        mount.Prism(8, 0.48f, 0.32f).In(livery.Trim).Prism(8, 0.38f, MountHeight - 0.16f);
    }

    static Figure DrawAlien(int cannons)
    {
        var (sketch, (shell, glow)) = (new Sketch(), Livery.Alien);
        var pen = sketch.Pen.In(shell);
        pen.Lathe([(0, -2.1f), (0.35f, -0.9f), (1, -0.15f), (0.85f, 0.2f), (0.4f, 0.35f)], 7);
        pen.Up(0.7f).In(glow).Ball(0.42f, 10);
        pen.Around(7, 0.75f, thorn => thorn.Turned(-10, 0, 0).Cone(0.2f, 1.6f, 4));
        pen.Around(
            cannons,
            0,
            arm =>
            {
                arm.In(Paints.Dark).Pipe(0.13f, new(0, -0.3f, 0.6f), new(0, -0.7f, 1.5f), new(0, -0.1f, Reach));
                // The cup's rim ends at MountHeight too, so Make and DrawArmed place cannons here
                // without a special case.
                arm.At(0, 0, Reach).Lathe([(0, -0.8f), (0.46f, 0.1f), (0.34f, MountHeight)], 5);
            }
        );
        sketch.Moving(
            pen.Up(-0.9f).In(glow),
            Motion.Spin(12),
            orbit => orbit.Around(6, 1, shard => shard.Lathe([(0, -0.3f), (0.1f, 0), (0, 0.3f)], 4))
        );
        return sketch.Finish();
    }
}
