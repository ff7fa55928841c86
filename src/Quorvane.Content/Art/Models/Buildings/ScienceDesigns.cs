/*
 * Draws the laboratories, the collider, the computing centre and the academy. Each public method
 * puts up the fixed building, keeps the pen that a roof or cowl returns, and hands it to
 * site.Moving as the base of the dish, atom, fan or sign. The private methods draw parts that are
 * repeated or chosen by branch. Stage sets the numbers of floors and fittings, often by integer
 * division, so a count may rise only at every second stage.
 */
namespace Quorvane.Content;

/// <summary>Where people study: the laboratories and the academies.</summary>
static class ScienceDesigns
{
    public static void Laboratory(BuildingSketch site)
    {
        var pen = site.Pen;
        var sill = pen.At(-0.2f, 0, -0.14f)
            .Storeys(0.46f, 1 + site.Stage / 2, 0.25f)
            .In(site.Trim)
            .Rod(0.39f, 0.05f, 12);
        // The ribs and the glass take the same radius and height, so the frame lies on the dome.
        sill.DomeRibs(0.35f, 0.3f, 4).In(Paints.Glass).Dome(0.35f, 0.3f, 12);
        var roof = pen.At(0.36f, 0, 0.26f).Block(0.38f, site.Grown(0.45f, 0.95f), 0.38f, 2 + site.Stage / 2);
        site.Moving(
            roof.In(Paints.Dark).Rod(0.05f, 0.14f, 6).In(Paints.Hull),
            Motion.Swing(Vector3.Up * 70, 16),
            dish => dish.Turned(-48, 0, 0).Dish(site.Grown(0.28f, 0.4f))
        );
        // Stage 0 has no flask, stage 1 has one, and stages 2 and 3 have two, as Min stops the
        // count there.
        pen.At(0.44f, 0, -0.26f).Row(Math.Min(site.Stage, 2), new(0.12f, 0, 0.17f), flask => Flask(flask, site.Glow));
    }

    public static void Collider(BuildingSketch site)
    {
        var pen = site.Pen;
        pen.Up(0.16f).In(site.Glow).Hoop(0.62f, 0.08f);
        // Evaluated from left to right, Stage / 2 * 2 gives four magnets at stages 0 and 1 and six
        // at stages 2 and 3, so their number stays even. Their radius is that of the glowing ring,
        // which runs through them.
        pen.Around(4 + site.Stage / 2 * 2, 0.62f, magnet => magnet.In(site.Trim).Box(0.26f, 0.27f, 0.2f, 0.04f));
        // The floors go 1, 2, 2, 3 over stages 0 to 3. They rise at the stages where the magnets
        // do not, so each stage looks different.
        var roof = pen.Storeys(0.34f, 1 + (site.Stage + 1) / 2, 0.26f).In(Paints.Dark).Cone(0.22f, 0.14f, 8);
        var size = site.Grown(0.24f, 0.36f);
        // The atom's centre is raised by the radius of its shells, so that they clear the roof at
        // any size.
        site.Moving(
            roof.Up(size),
            Motion.Spin(6),
            atom =>
                atom.In(Paints.Hull)
                    .Around(3, 0, shell => shell.Turned(60, 0, 0).Hoop(size, 0.025f, 12))
                    .In(site.Glow)
                    .Ball(0.1f, 8)
        );
    }

    public static void ComputingCentre(BuildingSketch site)
    {
        var (pen, height) = (site.Pen, site.Grown(0.5f, 1));
        pen.Turned(0, 30, 0).Around(6, 0.54f, cabinet => DrawCabinet(cabinet, height * 0.8f, site));
        // Dividing the height by the number of floors keeps the tower's total the same whatever
        // the count: at a height of 1, five floors are 0.2 each.
        var cowl = pen.Storeys(0.32f, 2 + site.Stage, height / (2 + site.Stage)).In(Paints.Dark).Rod(0.3f, 0.03f, 12);
        cowl.In(site.Trim).Band(0.36f, 0.1f, 0.05f, 12);
        site.Moving(
            cowl.Up(0.04f),
            Motion.Spin(2),
            fan =>
                fan.In(Paints.Hull)
                    .Around(4, 0.16f, blade => blade.Turned(0, 0, 20).Cuboid(0.12f, 0.01f, 0.25f))
                    .In(site.Glow)
                    .Gem(0.07f)
        );
    }

    /// <summary>A columned hall under the sign of its school: a globe, a watching eye or a trainer craft.</summary>
    public static void Academy(BuildingSketch site)
    {
        var (pen, height) = (site.Pen, site.Grown(0.36f, 0.6f));
        var roof = pen.At(0, 0, 0.12f).Block(1.1f, height, 0.56f, 1 + site.Stage / 2);
        pen.At(0, 0, -0.42f).In(Paints.Concrete).Cuboid(0.72f, 0.04f, 0.5f);
        // The columns are 0.32 tall, the height at which the canopy below starts, so the two
        // numbers have to stay equal.
        pen.At(0, 0, -0.48f).Row(4, Vector3.UnitX * 0.18f, column => column.Rod(0.035f, 0.32f, 6));
        pen.At(0, 0.32f, -0.34f)
            .In(site.Trim)
            .Cuboid(0.74f, 0.04f, 0.42f)
            .In(Paints.Glass)
            .Box(0.66f, 0.07f, 0.36f, 0.02f, 0.7f);
        if (site.Stage >= 1)
            roof.Mirrored(side => Banner(side.At(0.46f, 0, 0.1f), site));
        var stand = roof.In(site.Trim)
            .Prism(8, 0.25f, 0.06f)
            .In(Paints.Hull)
            .Lathe([(0.16f, 0), (0.06f, site.Grown(0.15f, 0.35f))], 8);
        site.Moving(stand, Motion.Spin(12), sign => DrawSign(sign, site));
    }

    static void DrawCabinet(MeshPen pen, float height, BuildingSketch site)
    {
        pen.In(Paints.Dark).Box(0.34f, height, 0.22f).In(site.Trim).Cuboid(0.26f, 0.03f, 0.15f);
        // The cabinet is 0.22 deep, so its front is at 0.11, and the shelves lie 0.004 before it
        // to stay visible.
        pen.At(0, height / 2, 0.114f)
            .In(site.Glow)
            .Row(3 + site.Stage, Vector3.Up * 0.11f, shelf => shelf.Plate(0.2f, 0.035f));
    }

    /// <summary>
    /// Branch 0 gets the globe, branch 1 the eye, and all others the craft. The globe's hoop and
    /// the craft use the gold livery instead of the site's colours.
    /// </summary>
    static void DrawSign(MeshPen pen, BuildingSketch site)
    {
        if (site.Branch == 0)
        {
            pen.Up(0.2f).In(site.Glow.Shaded(0.85f)).Ball(0.18f, 10);
            pen.Up(0.2f).Turned(25, 0, 0).In(Livery.Gold.Trim).Hoop(0.29f, 0.03f);
        }
        else if (site.Branch == 1)
        {
            // The eye is tipped by 80 degrees before anything is drawn, so the pupil on top of the
            // ball looks sideways and the hoop tilts with it.
            var eye = pen.Up(0.18f).Turned(-80, 0, 0);
            eye.In(Paints.Dark).Ball(0.22f, 10).Up(-0.06f).In(site.Glow).Dome(0.13f, 0.08f, 10);
            eye.In(Paints.Steel).Hoop(0.26f, 0.05f);
        }
        else
            ShipModels.DrawDrone(pen.Up(0.08f).Turned(-25, 0, 0).Scaled(0.42f), Livery.Gold);
    }

    static void Banner(MeshPen pen, BuildingSketch site) =>
        pen.In(Paints.Steel)
            .Rod(0.012f, 0.42f, 4)
            .In(site.Trim)
            .Sheet(Vector3.Zero, new(0, -0.14f, 0), new(0.2f, -0.07f, 0));

    static void Flask(MeshPen pen, Paint liquid) =>
        pen.In(Paints.Dark).Rod(0.1f, 0.07f).In(liquid).Belt(0.08f, 0.22f, 8).In(Paints.Steel).Dome(0.095f, 0.06f, 8);
}
