/*
 * Draws the power plants as a fixed base with one moving part each: a ring, a cage or a pair of
 * solar panels. The grown height or size is read first and used by both, so the moving part stays
 * level with its supports. The methods are independent of each other.
 */
namespace Quorvane.Content;

/// <summary>The power plants: a reactor ring, a caged ball of antimatter and a wing of solar cells.</summary>
static class PowerDesigns
{
    public static void Reactor(BuildingSketch site)
    {
        var (pen, height) = (site.Pen, site.Grown(0.5f, 0.85f));
        pen.Storeys(0.46f, 1, 0.24f).In(Paints.Dark).Lathe([(0.3f, 0), (0.14f, 0.12f)], 8);
        pen.Up(0.3f)
            .In(site.Glow)
            .Rod(0.09f, height)
            .In(Paints.Steel)
            .Lathe([(0.17f, 0), (0.17f, 0.05f), (0.05f, 0.14f)], 8);
        // The pylons double at stage 2, while the upper hoop below shows at odd stages only.
        // Together they tell the stages apart: three pylons without and with the hoop, then six
        // without and with it.
        pen.Around(
            site.Stage < 2 ? 3 : 6,
            0.62f,
            pylon => pylon.Box(0.16f, height + 0.08f, 0.22f, 0.02f, 0.55f).In(site.Trim).Cuboid(0.1f, 0.07f, 0.13f)
        );
        site.Moving(
            pen.Up(height + 0.02f),
            Motion.Spin(5),
            ring =>
            {
                ring.In(site.Glow).Hoop(0.4f, 0.075f);
                // The coils are 0.14 tall and start 0.07 below the ring, so they are centred on
                // it.
                ring.Up(-0.07f).In(Paints.Copper).Around(6, 0.4f, coil => coil.Cuboid(0.17f, 0.14f, 0.15f));
                if (site.Stage % 2 == 1)
                    ring.Up(0.19f).In(site.Trim).Hoop(0.27f, 0.055f, 12);
            }
        );
    }

    public static void Antimatter(BuildingSketch site)
    {
        var (pen, size) = (site.Pen, site.Grown(0.36f, 0.52f));
        // The core's height includes size, so the cage, whose outer hoop has that radius, keeps
        // its lowest point 0.4 above the ground as it grows.
        var core = pen.Up(0.4f + size);
        pen.Storeys(0.52f, 1, 0.22f).In(Paints.Dark).Lathe([(0.42f, 0), (0.2f, 0.1f)], 8);
        core.In(site.Glow).Ball(size * 0.42f, 10);
        // The cone starts 0.04 below the end of the strut, so the two overlap where the cone
        // tilts. Stages 0 and 1 have three claws, stages 2 and 3 have four.
        pen.Around(
            3 + site.Stage / 2,
            0,
            claw =>
                claw.In(Paints.Hull)
                    .Strut(new(0, 0, 0.55f), new(0, 0.4f + size, 0.7f), 0.12f)
                    .In(site.Trim)
                    .At(0, 0.36f + size, 0.7f)
                    .Turned(-24, 0, 0)
                    .Cone(0.09f, size * 1.5f, 4)
        );
        // The second hoop is drawn from the pen already turned for the first, so it lies at 60 +
        // 70 = 130 degrees, not at 70.
        site.Moving(
            core,
            Motion.Spin(3),
            cage =>
                cage.Turned(60, 0, 0)
                    .In(Paints.Hull)
                    .Hoop(size, 0.05f)
                    .Turned(70, 0, 0)
                    .In(Paints.Copper)
                    .Hoop(size * 0.75f, 0.04f)
        );
        site.Glitter(core, size, site.Glow);
    }

    public static void Solar(BuildingSketch site)
    {
        var pen = site.Pen;
        var top = pen.Storeys(0.3f, 1 + site.Stage / 2, 0.24f).In(site.Trim).Cylinder(0.12f, 0.28f, 0.6f, 8);
        pen.Turned(0, 60, 0).Around(site.Stage + 1, 0.55f, cell => cell.Vat(0.11f, 0.28f, site.Trim));
        var (width, depth) = (site.Grown(0.48f, 0.66f), site.Grown(0.7f, 1));
        // The step between the panels is their width plus 0.08, which leaves a gap of 0.08 between
        // them at any stage.
        site.Moving(
            top,
            Motion.Swing(Vector3.Up * 35, 24),
            yoke =>
                yoke.Turned(-32, 0, 0)
                    .In(site.Trim)
                    .Strut(new(-width, -0.02f, 0), new(width, -0.02f, 0), 0.05f)
                    .Row(
                        2,
                        Vector3.UnitX * (width + 0.08f),
                        wing => wing.In(Paints.Solar).Panel(width, depth, 2 + site.Stage / 2, 4)
                    )
        );
    }
}
