/*
 * Draws the storage buildings: a depot with freight and a crane, a ring of silos, a vault and
 * racks for robots. The fixed stores are drawn first, and the pen returned by the topmost part or
 * the door carries the moving crane, loader, wheel or robots. Counts come from Stage, and in
 * Honeycomb also from Branch, which builds the centre and the outer ring with the same Rack
 * method.
 */
namespace Quorvane.Content;

/// <summary>Where goods and robots are kept.</summary>
static class StoreDesigns
{
    public static void Depot(BuildingSketch site)
    {
        var (pen, height) = (site.Pen, site.Grown(0.42f, 0.66f));
        pen.At(-0.24f, 0, 0).Hangar(0.7f, height, 0.96f, site.Trim);
        // One paint for each crate. There are at most 2 + 3 = 5 crates at stage 3, so a higher
        // stage would need more entries or the index would run out of range.
        Paint[] freight = [Paints.Blue, site.Trim, Paints.Red, Paints.Green, Paints.Steel];
        // Crates fill two columns from the bottom up, and the layer step of 0.19 equals a crate's
        // height. Crate 3 lands at x = 0.49, y = 0.19, and crate 4 at x = 0.27, y = 0.38.
        for (var crate = 0; crate < 2 + site.Stage; crate++)
            pen.At(0.27f + 0.22f * (crate % 2), 0.19f * (crate / 2), -0.1f)
                .Turned(0, 90, 0)
                .In(freight[crate])
                .Crate(0.55f, 0.19f);
        site.Moving(
            pen.At(0.36f, 0, 0.42f).In(site.Trim).Prism(4, 0.09f, height + 0.35f, 0.7f),
            Motion.Swing(Vector3.Up * 40, 10),
            jib =>
            {
                jib.At(0, 0, -0.22f).Cuboid(0.07f, 0.07f, 0.76f).At(0, 0.03f, 0.3f).In(Paints.Beacon).Gem(0.03f);
                // The cable ends at -0.16, and the 0.04 tall weight starts at -0.2, so its top
                // meets the cable.
                jib.In(Paints.Dark)
                    .Strut(new(0, 0, -0.55f), new(0, -0.16f, -0.55f), 0.015f)
                    .At(0, -0.2f, -0.55f)
                    .Rod(0.07f, 0.04f, 6);
            }
        );
    }

    public static void Silos(BuildingSketch site)
    {
        // There are three silos at stages 0 and 1 and four at stages 2 and 3.
        var (pen, count, height) = (site.Pen, 3 + site.Stage / 2, site.Grown(0.65f, 1.15f));
        pen.Around(count, 0.42f, silo => silo.Vat(count == 3 ? 0.3f : 0.26f, height, site.Trim));
        // The gauges lie on the outer walls: the ring's 0.42 plus the silo radius of 0.3 or 0.26
        // gives 0.72 or 0.68. A change of either radius has to be made here too.
        pen.Up(height * 0.3f)
            .Around(count, count == 3 ? 0.72f : 0.68f, gauge => gauge.Windows(1, 0.07f, height * 0.22f));
        var head = pen.In(Paints.Dark).Rod(0.14f, height + 0.05f, 6).Storeys(0.17f, 1, 0.16f);
        // With a radius of 0 the feeds are only turned about the centre; each runs down from the
        // head to z = 0.42, the middle of its silo.
        pen.In(Paints.Copper)
            .Around(count, 0, feed => feed.Strut(new(0, height + 0.12f, 0.1f), new(0, height - 0.02f, 0.42f), 0.05f));
        site.Moving(
            head,
            Motion.Spin(10),
            loader =>
            {
                loader.At(0, 0, 0.14f).In(Paints.Orange).Cuboid(0.09f, 0.07f, 0.56f).Aerial(0.12f);
                loader.At(0, 0.1f, 0.38f).In(Paints.Crystal).Gem(0.07f, 0.12f);
            }
        );
    }

    public static void Vault(BuildingSketch site)
    {
        var (pen, height) = (site.Pen, site.Grown(0.5f, 0.7f));
        var roof = pen.In(Paints.Steel).Box(1.05f, height, 0.95f, 0.06f, 0.82f);
        pen.Turned(0, 45, 0)
            .Around(
                4,
                0.62f,
                buttress =>
                    buttress.In(Paints.Dark).Box(0.2f, height * 0.9f, 0.3f, 0.02f, 0.5f).In(Paints.Window).Gem(0.045f)
            );
        var lid = roof.In(site.Trim).Box(0.68f, 0.06f, 0.6f).In(Paints.Hull);
        // The lid is replaced by the top of the block, so the vent lands on whichever is highest.
        // Stages 1, 2 and 3 give heights of 0.16, 0.32 and 0.48 with one, one and two floors.
        if (site.Stage >= 1)
            lid = lid.Block(0.52f, 0.16f * site.Stage, 0.46f, (site.Stage + 1) / 2);
        lid.In(Paints.Steel).Vent(0.3f, 0.24f);
        // The door starts at z = -0.38, inside the wall, whose foot is at -0.475, and its 0.14
        // thickness brings it out to -0.52. The sunken part hides the gap left by the sloping
        // wall.
        var door = pen.At(0, height * 0.48f, -0.38f).Turned(-90, 0, 0).In(site.Trim).Cylinder(0.23f, 0.14f, sides: 12);
        door.In(site.Glow).Halo(0.19f, 0.025f, 12);
        site.Moving(
            door.Up(0.03f).In(Paints.Dark),
            Motion.Swing(Vector3.UnitZ * 90, 8),
            wheel =>
                wheel
                    .Hoop(0.11f, 0.025f, 8)
                    .Around(3, 0, spoke => spoke.Strut(Vector3.Zero, Vector3.UnitZ * 0.15f, 0.025f))
        );
    }

    /// <summary>Six-sided racks with a lit berth for each robot; the branches have more and slimmer racks.</summary>
    public static void Honeycomb(BuildingSketch site)
    {
        var (pen, floors) = (site.Pen, 2 + site.Stage);
        var (radius, outer) = site.Branch switch
        {
            0 => (0.5f, 0),
            1 => (0.27f, 3),
            _ => (0.22f, 5),
        };
        // The central rack is one floor higher when others surround it. The outer ones lose a
        // floor per branch but keep at least one: branch 2 at stage 0 has three floors in the
        // centre and Max(2 - 2, 1) = 1 outside.
        var top = Rack(pen, radius, floors + (outer > 0 ? 1 : 0), site);
        pen.Around(outer, radius * 1.95f, place => Rack(place, radius, Math.Max(floors - site.Branch, 1), site));
        site.Moving(
            top.Up(0.2f),
            Motion.Spin(9),
            swarm => swarm.Around(2, 0.3f, robot => WorkerModels.DrawRobot(robot.Turned(0, 90, 0).Scaled(1.3f)))
        );
    }

    /// <summary>
    /// Returns the pen above the trimmed roof, where Honeycomb puts the moving robots.
    /// </summary>
    static MeshPen Rack(MeshPen pen, float radius, int floors, BuildingSketch site)
    {
        // The flat sides of a hexagon lie at cos 30° ≈ 0.866 of its radius, so 0.87 plus 0.004
        // keeps the lit berths just outside the wall.
        for (var floor = 0; floor < floors; floor++)
            pen.Up(0.13f + 0.19f * floor)
                .In(Paints.Window)
                .Around(6, radius * 0.87f + 0.004f, wall => wall.Plate(radius * 0.6f, 0.08f));
        // The wall grows by the same 0.19 per floor as the berths: three floors make it 0.63 tall,
        // with the last row at 0.51.
        var roof = pen.In(Paints.Dark)
            .Prism(6, radius, 0.19f * floors + 0.06f)
            .In(site.Trim)
            .Prism(6, radius * 1.04f, 0.06f);
        roof.In(Paints.Steel).Rod(radius * 0.78f, 0.02f, 6).In(Paints.Dark).Halo(radius * 0.5f, radius * 0.14f, 6);
        return roof;
    }
}
