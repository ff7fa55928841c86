/*
 * Draws the homes, the market, the stadium, the garden and the monument. Each public method takes
 * its grown sizes, builds the fixed parts upwards from the site's pen, and gives the one moving
 * part to site.Moving. Foliage is shared by several of these models and is also used by the
 * headquarters, so a change of its colour shows in both places. Tower is the common block of the
 * two Habitat towers.
 */
namespace Quorvane.Content;

/// <summary>Where people live, trade and rest.</summary>
static class TownDesigns
{
    /// <summary>Glass with lit plants behind it.</summary>
    public static readonly Paint Foliage = new(Color.FromHex(0x46B47E), 1, 0.3f);

    public static void Habitat(BuildingSketch site)
    {
        var pen = site.Pen;
        var roof = Tower(pen.At(-0.28f, 0, 0.26f), 0.3f, 3 + site.Stage, site);
        Tower(pen.At(0.36f, 0, 0.2f), 0.25f, 1 + site.Stage, site).In(Paints.Glass).Dome(0.17f, 0.12f, 8);
        // The bridge climbs 0.16 per stage while the lower tower gains a floor of 0.18, so it
        // stays below that tower's top: 0.14 against 0.18 at stage 0, and 0.62 against 0.72 at
        // stage 3.
        pen.In(Paints.Steel)
            .Strut(new(-0.1f, 0.14f + 0.16f * site.Stage, 0.24f), new(0.2f, 0.14f + 0.16f * site.Stage, 0.21f), 0.1f);
        var radius = site.Grown(0.27f, 0.33f);
        var sill = pen.At(0, 0, -0.38f).Rod(radius + 0.03f, 0.1f, 12);
        // The ribs are as tall as they are wide, to fit a dome that is given no height of its own.
        sill.DomeRibs(radius, radius, 6).In(Foliage).Dome(radius, sides: 12);
        site.Moving(
            roof.In(Paints.Dark).Rod(0.03f, 0.14f, 5),
            Motion.Spin(6),
            beacon =>
                beacon
                    .In(Paints.Steel)
                    .Strut(Vector3.Back * 0.14f, Vector3.UnitZ * 0.14f, 0.025f)
                    .In(site.Glow)
                    .Around(2, 0.14f, lamp => lamp.Gem(0.04f))
        );
    }

    public static void Market(BuildingSketch site)
    {
        var pen = site.Pen;
        var eaves = pen.Storeys(0.42f, 1, 0.3f);
        // Twelve stripes of 30 degrees close the circle, and the even count lets the two colours
        // alternate all the way round. The corners fit that angle: 0.69 × tan 15° ≈ 0.185 outside
        // and 0.22 × tan 15° ≈ 0.06 inside. Another count needs other corners.
        for (var stripe = 0; stripe < 12; stripe++)
        {
            eaves
                .Turned(0, stripe * 30, 0)
                .In(stripe % 2 == 0 ? Paints.Solar : Paints.Steel)
                .Sheet(
                    new(-0.185f, -0.04f, 0.69f),
                    new(0.185f, -0.04f, 0.69f),
                    new(0.06f, 0.14f, 0.22f),
                    new(-0.06f, 0.14f, 0.22f)
                );
        }
        eaves.Up(-0.07f).In(site.Glow).Belt(0.72f, 0.035f);
        pen.Around(
            6,
            0.62f,
            stall => stall.In(Paints.Orange).Cuboid(0.24f, 0.1f, 0.14f).In(Paints.Window).Up(0.08f).Gem(0.04f)
        );
        var top = eaves.Up(0.08f).Storeys(0.26f, 1 + site.Stage / 2, 0.2f).In(site.Trim).Cone(0.22f, 0.12f, 8);
        var radius = site.Grown(0.18f, 0.3f);
        // The coin is lifted by its radius so that it stands on edge above the roof. Its disc is
        // 0.04 thick and starts at -0.02, which centres it in the hoop; the next step of -0.02
        // brings the pen back to the middle for the gem.
        site.Moving(
            top.Up(radius + 0.02f).Turned(90, 0, 0).In(site.Trim),
            Motion.Spin(5),
            coin =>
                coin.Hoop(radius, 0.07f, 12)
                    .Up(-0.02f)
                    .In(site.Glow)
                    .Rod(radius, 0.04f, 12)
                    .Up(-0.02f)
                    .In(site.Trim)
                    .Gem(radius * 0.6f, 0.06f)
        );
    }

    public static void Stadium(BuildingSketch site)
    {
        var (oval, height) = (site.Pen.Scaled(1, 1, 0.82f), site.Grown(0.26f, 0.48f));
        // The outlines run from the foot at 0.62 out to 0.76 at the top and in to 0.68 along the
        // rim. The stands below start at the same 0.68, so the two surfaces join.
        oval.Loft(
            [Outlines.Polygon(0.62f, 16), Outlines.Polygon(0.76f, 16, height), Outlines.Polygon(0.68f, 16, height)],
            false
        );
        oval.In(site.Trim).Loft([Outlines.Polygon(0.68f, 16, height), Outlines.Polygon(0.4f, 16, 0.04f)], false);
        oval.Up(height * 0.5f).In(Paints.Window).Belt(0.72f, 0.05f, 16);
        // The pitch is wider and higher than the lower edge of the stands, 0.42 against 0.4 and
        // 0.05 against 0.04, and so covers that edge.
        oval.In(Foliage).Rod(0.42f, 0.05f, 16).In(Paints.Hull).Halo(0.12f, 0.02f, 10).Marking(0.02f, 0.8f);
        // The posts stand at 0.72, the middle of the rim between 0.68 and 0.76.
        oval.Up(height)
            .Turned(0, 45, 0)
            .Around(
                4,
                0.72f,
                post => post.In(Paints.Steel).Rod(0.018f, 0.3f, 4).In(Paints.Window).Cuboid(0.16f, 0.08f, 0.03f)
            );
        // The screens use the site's own pen, not the oval one, so they are not squashed by 0.82
        // while they turn.
        site.Moving(
            site.Pen.Up(height + 0.45f),
            Motion.Spin(12),
            screens =>
                screens
                    .In(Paints.Dark)
                    .Around(3, 0.07f, screen => screen.Windows(1, 0.24f, 0.12f, Paints.Energy))
                    .Gem(0.1f)
        );
    }

    public static void Garden(BuildingSketch site)
    {
        var (pen, height) = (site.Pen, site.Grown(0.6f, 0.9f));
        var lawn = pen.Storeys(0.72f, 1, 0.16f).In(Paints.Green).Rod(0.62f, 0.02f, 12);
        // The last point of each arch is the same spot on the axis, so the six meet at height,
        // where the gem is placed.
        lawn.In(Paints.Hull)
            .Around(6, 0, arch => arch.Pipe(0.02f, new(0, 0, 0.63f), new(0, height * 0.75f, 0.55f), new(0, height, 0)));
        lawn.Up(height).In(site.Glow).Gem(0.08f);
        // Three trees at stage 0 and one more per stage. Their crowns scale with height, which
        // keeps them under the arches.
        lawn.Around(
            3 + site.Stage,
            0.42f,
            tree => tree.In(Paints.Copper).Rod(0.02f, 0.1f, 4).In(Foliage).Cone(0.12f, height * 0.42f, 6)
        );
        lawn.In(Paints.Glass).Rod(0.22f, 0.03f, 10);
        site.Moving(
            lawn.Up(0.12f),
            Motion.Spin(4),
            jets =>
                jets.In(Paints.Energy).Gem(0.04f, 0.24f).Around(4, 0.1f, jet => jet.Turned(25, 0, 0).Gem(0.025f, 0.12f))
        );
    }

    /// <summary>A floating gem between spires; each branch has a number of spires and a cut of its own.</summary>
    public static void Monument(BuildingSketch site)
    {
        // The remainder gives two to six spires and then repeats: branches 1 and 6 both have
        // three. The tests against 5 below tell such pairs apart by the lean of the spires and the
        // cut of the gem.
        var (spires, height) = (2 + site.Branch % 5, site.Grown(0.6f, 1.1f));
        var top = site.Pen.Storeys(0.62f, 1, 0.18f).In(site.Trim).Prism(8, 0.5f, 0.06f);
        top.In(Paints.Hull)
            .Around(
                spires,
                0.38f,
                spire => spire.Turned(site.Branch < 5 ? -8 : 14, 0, 0).Prism(4, 0.11f, height, 0.3f)
            );
        site.Moving(
            top.Up(height * 0.75f).In(site.Glow),
            Motion.Spin(8) with
            {
                Stroke = Vector3.Up * 0.1f,
            },
            gem => gem.Gem(0.17f, site.Branch < 5 ? 0.32f : 0.17f)
        );
    }

    /// <summary>
    /// Returns the pen above the trim, so that a caller can put a dome or a beacon on top.
    /// </summary>
    static MeshPen Tower(MeshPen pen, float radius, int floors, BuildingSketch site) =>
        pen.Storeys(radius, floors, 0.18f).In(site.Trim).Prism(8, radius * 0.95f, 0.06f, 0.85f);
}
