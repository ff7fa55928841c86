/*
 * Draws three mines, which share Pit for the hole in the ground and, in two of them, OreBin for
 * the ore. Each method takes one or two grown sizes first and derives the fixed frame and the
 * moving tool from them, so that both still meet at any stage. Extra bins and vats appear as the
 * stage rises.
 */
namespace Quorvane.Content;

/// <summary>The three ways of getting at the crystals: a drill, a bucket wheel and a cutting beam.</summary>
static class MineDesigns
{
    public static void Derrick(BuildingSketch site)
    {
        var (pen, height) = (site.Pen, site.Grown(0.85f, 1.4f));
        // Pit hands back the pen it was given, so the truss and the drill stand on the same spot
        // as the hole.
        var shaft = Pit(pen.At(-0.08f, 0, 0), 0.28f);
        var head = shaft.In(site.Trim).Truss(0.56f, height, 0.45f).In(Paints.Hull).Box(0.36f, 0.15f, 0.36f);
        head.Aerial(0.22f);
        // The first profile point has radius 0, which makes the tip. From 0.2 above the ground,
        // the 0.36 bit and the rod of height - 0.42 end at height + 0.14, inside the 0.15 box on
        // top of the truss.
        site.Moving(
            shaft.Up(0.2f),
            Motion.Spin(1) with
            {
                Stroke = Vector3.Down * 0.16f,
            },
            drill =>
                drill
                    .In(Paints.Copper)
                    .Lathe([(0, 0), (0.16f, 0.3f), (0.16f, 0.36f)], 5)
                    .In(Paints.Steel)
                    .Rod(0.045f, height - 0.42f, 5)
        );
        pen.At(0.5f, 0, 0).Block(0.32f, site.Grown(0.28f, 0.55f), 0.5f, 1 + site.Stage / 2);
        if (site.Stage >= 1)
            OreBin(pen.At(-0.05f, 0, -0.56f), site);
        // Stage 2 adds one vat and stage 3 two. The test also keeps the count from being zero or
        // negative at lower stages.
        if (site.Stage >= 2)
            pen.At(-0.05f, 0, 0.54f)
                .Row(site.Stage - 1, Vector3.UnitX * 0.32f, place => place.Vat(0.15f, 0.55f, site.Trim));
    }

    public static void BucketWheel(BuildingSketch site)
    {
        var (pen, radius) = (site.Pen, site.Grown(0.32f, 0.44f));
        Pit(pen.At(0, 0, -0.36f), 0.32f);
        pen.At(0, 0, 0.36f)
            .In(Paints.Dark)
            .Box(0.7f, 0.12f, 0.5f)
            .In(Paints.Hull)
            .Block(0.6f, site.Grown(0.28f, 0.55f), 0.44f, 1 + site.Stage / 2);
        var peak = new Vector3(0, site.Grown(0.85f, 1.3f), 0.3f);
        // The axle rises with the radius, so a larger wheel keeps its clearance above the ground.
        // The struts and the wheel both take their position from this vector.
        var axle = new Vector3(0, radius + 0.06f, -0.3f);
        // Only x is replaced in axle, so each arm and cable ends beside the wheel at the axle's
        // own height and depth.
        pen.In(site.Trim)
            .Mirrored(side =>
                side.Strut(new(0.14f, 0.3f, 0.3f), axle.WithX(0.12f), 0.08f)
                    .Strut(new(0.2f, 0.3f, 0.4f), peak, 0.05f)
                    .In(Paints.Dark)
                    .Strut(peak, axle.WithX(0.12f), 0.018f)
            );
        pen.At(peak).Aerial(0.12f);
        // Turning by 90 degrees about z lays the wheel's own axis along x, the axis that the roll
        // is given.
        site.Moving(
            pen.At(axle).Turned(0, 0, 90),
            Motion.Roll(Vector3.UnitX, 6),
            wheel =>
            {
                // Lowering the pen by 0.08, half the hub's 0.16 length, centres the hub on the
                // axle. The buckets below are centred in the same way.
                wheel.In(site.Trim).Hoop(radius * 0.72f, 0.08f, 12).Up(-0.08f).In(Paints.Dark).Rod(0.09f, 0.16f, 6);
                wheel
                    .In(Paints.Steel)
                    .Around(4, 0, spoke => spoke.Strut(Vector3.Zero, Vector3.UnitZ * radius * 0.7f, 0.04f));
                wheel
                    .Up(-0.08f)
                    .In(Paints.Steel)
                    .Around(8, radius * 0.88f, bucket => bucket.Turned(0, 25, 0).Cuboid(0.11f, 0.16f, 0.13f));
            }
        );
        if (site.Stage >= 1)
            OreBin(pen.At(0.52f, 0, -0.05f).Turned(0, 90, 0), site);
        if (site.Stage >= 3)
            pen.At(-0.55f, 0, 0.02f).Vat(0.17f, 0.7f, site.Trim);
    }

    public static void BeamBore(BuildingSketch site)
    {
        var (pen, height) = (site.Pen, site.Grown(0.6f, 1));
        Pit(pen, 0.3f);
        // A radius of 0 leaves each leg's pen in the centre and only turns it, so the distances
        // from the middle are the z values inside the callback.
        pen.Around(
            3,
            0,
            leg =>
            {
                leg.At(0, 0, 0.58f).Block(0.32f, site.Grown(0.2f, 0.36f), 0.26f);
                // The upper strut starts a little below the end of the lower one, at 0.78 against
                // 0.8 of the height, so the knee has no gap.
                leg.In(site.Trim)
                    .Strut(new(0, 0.15f, 0.58f), new(0, height * 0.8f, 0.5f), 0.1f)
                    .Strut(new(0, height * 0.78f, 0.53f), new(0, height + 0.1f, 0.15f), 0.09f);
            }
        );
        // The nozzle starts at height - 0.2, which is also the length of the beam's rod, so the
        // beam ends exactly at its mouth.
        var head = pen.Up(height - 0.2f)
            .In(Paints.Dark)
            .Lathe([(0.05f, 0), (0.2f, 0.2f)], 8)
            .Storeys(0.27f, 1 + site.Stage / 2, 0.2f);
        head.In(site.Trim).Dome(0.2f, 0.12f, 8).Aerial(0.1f + 0.1f * site.Stage);
        site.Moving(
            pen.In(site.Glow),
            Motion.Spin(2),
            beam =>
                beam.Rod(0.035f, height - 0.2f, 5)
                    .Up(-0.08f)
                    .In(Paints.Copper)
                    .Around(3 + site.Stage, 0.2f, lens => lens.Gem(0.05f, 0.1f))
        );
        site.Sparks(pen.Up(0.1f), 0.35f);
    }

    static MeshPen Pit(MeshPen pen, float radius)
    {
        pen.In(Paints.Dark).Band(radius, 0.06f, 0.06f, 10);
        pen.In(Paints.Energy.Shaded(0.6f)).Halo(radius - 0.05f, radius - 0.05f, 10);
        return pen;
    }

    static void OreBin(MeshPen pen, BuildingSketch site) =>
        pen.In(site.Trim)
            .Box(0.4f, 0.15f, 0.2f, 0.01f, 1.15f)
            .In(Paints.Crystal)
            .Row(3, Vector3.UnitX * 0.12f, lump => lump.Turned(15, 30, 10).Gem(0.08f, 0.13f));
}
