/*
 * Models the factory buildings with pen strokes on a BuildingSketch. Each public method first
 * calls Works, which draws the hall, the given roof, the smokestack and its smoke, and returns the
 * yard pen on which the showpiece is then built. The roof methods share one signature, so a
 * factory picks its roof by passing a method. Fixed parts are drawn at once, while a moving part
 * goes to site.Moving as a pen, a Motion and a callback that draws it. Sizes and counts follow
 * Grown, Stage and Branch, and the class keeps no state between calls.
 */
namespace Quorvane.Content;

/// <summary>The factories: a hall at the back, and in the yard before it the thing that it makes.</summary>
static class FactoryDesigns
{
    public static void Robots(BuildingSketch site)
    {
        var yard = Works(site, SawRoof);
        var belt = yard.At(0, 0, -0.12f).In(Paints.Dark).Box(0.95f, 0.1f, 0.24f);
        belt.In(site.Glow).Row(2, Vector3.UnitZ * 0.17f, edge => edge.Marking(0.9f, 0.015f));
        // Integer division adds the third robot at stage 2: stages 0 and 1 show two, stages 2 and
        // 3 show three. Three robots at a step of 0.32 span 0.64 between the outer ones, which
        // fits the belt's 0.95.
        belt.Up(0.12f)
            .Row(
                2 + site.Stage / 2,
                Vector3.UnitX * 0.32f,
                robot => WorkerModels.DrawRobot(robot.Turned(0, 180, 0).Scaled(1.4f))
            );
        // Both joints are measured from the foot of the arm. The struts, the ball and the gem use
        // the same two vectors, so the arm stays joined while its elbow rises with growth.
        var (elbow, wrist) = (new Vector3(0, site.Grown(0.6f, 0.85f), 0), new Vector3(0, 0.42f, -0.3f));
        site.Moving(
            yard.At(0, 0, 0.17f).In(Paints.Dark).Rod(0.12f, 0.12f).In(site.Trim),
            Motion.Swing(Vector3.Up * 48, 3),
            arm =>
            {
                arm.Strut(Vector3.Zero, elbow, 0.1f).Strut(elbow, wrist, 0.075f);
                arm.At(elbow).In(Paints.Dark).Ball(0.085f, 6);
                arm.At(wrist).In(Paints.Energy).Gem(0.05f, 0.09f);
            }
        );
        site.Sparks(yard.At(0, 0.35f, -0.12f), 0.3f);
    }

    public static void Rockets(BuildingSketch site)
    {
        // One height sizes the gantry (0.8 of it), the main rocket and the boosters (0.55 of it),
        // so their proportions hold as the site grows.
        var (yard, height) = (Works(site, SawRoof), site.Grown(0.8f, 1.35f));
        var table = yard.In(Paints.Dark).Cylinder(0.36f, 0.08f, sides: 12);
        table.In(site.Glow).Halo(0.33f, 0.025f, 12);
        var gantry = yard.At(0.42f, 0, 0.08f).In(Paints.Steel).Truss(0.17f, height * 0.8f);
        gantry.In(Paints.Steel).Strut(Vector3.Zero, new(-0.3f, 0, -0.05f), 0.05f).Aerial(0.15f);
        // The booster count skips one: branch 0 has none, branch 1 has two and branch 2 has three.
        // Table, rocket and boosters share the stand's pen, so they turn as one.
        site.Moving(
            table,
            Motion.Spin(6),
            stand =>
                stand
                    .Rocket(0.11f, height, site.Trim)
                    .Around(
                        site.Branch == 0 ? 0 : site.Branch + 1,
                        0.2f,
                        booster => booster.Rocket(0.06f, height * 0.55f, site.Trim)
                    )
        );
    }

    public static void Lasers(BuildingSketch site)
    {
        var (yard, length) = (Works(site, FinnedRoof), site.Grown(0.5f, 0.7f));
        var mount = yard.In(Paints.Dark).Cylinder(0.28f, 0.1f, sides: 10).In(Paints.Hull).Prism(6, 0.17f, 0.3f, 0.7f);
        yard.Row(
            2,
            Vector3.UnitX * 0.8f,
            lens => lens.In(Paints.Dark).Rod(0.08f, 0.1f, 6).Up(0.15f).In(site.Glow).Gem(0.08f, 0.17f)
        );
        site.Moving(
            mount.Up(0.08f),
            Motion.Swing(Vector3.Up * 40, 6),
            head =>
            {
                // The aim is applied once, and the plate, the hull and the tubes all start from
                // this pen, so they keep pointing the same way.
                var aimed = head.Turned(-35, 235, 0);
                aimed.Up(0.1f).In(site.Trim).Box(0.2f, 0.05f, 0.22f);
                aimed.In(Paints.Hull).Hull((-0.24f, 0.2f, 0.16f), (-0.1f, 0.36f, 0.26f), (0.16f, 0.3f, 0.2f));
                // The remainder wraps the tube count: branches 0, 1 and 2 get one, two and three
                // tubes, and branch 3 gets one again.
                aimed.Row(1 + site.Branch % 3, Vector3.UnitX * 0.14f, tube => DrawLaserTube(tube, length, site));
            }
        );
    }

    public static void Bombers(BuildingSketch site)
    {
        var yard = Works(site, VaultedRoof);
        var pad = yard.In(Paints.Steel).Prism(6, 0.2f, site.Grown(0.1f, 0.35f)).In(Paints.Dark).Prism(8, 0.46f, 0.06f);
        pad.In(site.Glow).Halo(0.39f, 0.03f, 8);
        // The with expression keeps the slide's other settings and adds a turn to it. Each branch
        // adds 0.02 to the grown scale, so branch 2 is 0.04 larger than branch 0 at the same
        // stage.
        site.Moving(
            pad.Up(0.14f).Turned(0, 180, 0),
            Motion.Slide(Vector3.Up * 0.3f, 5) with
            {
                Turn = Vector3.Up * 20,
                Swings = true,
            },
            craft => ShipModels.DrawDrone(craft.Scaled(site.Grown(0.36f, 0.44f) + 0.02f * site.Branch), site.Livery)
        );
    }

    public static void Disintegrators(BuildingSketch site)
    {
        var (yard, height) = (Works(site, DomedRoof), site.Grown(0.65f, 1.1f));
        var well = yard.In(Paints.Dark).Cylinder(0.34f, 0.12f, 0.8f, 10);
        well.In(site.Glow).Halo(0.2f, 0.06f, 10);
        // Branch 0 has two prongs and each further branch one more. The strut ends at 0.6 of the
        // height but the cone starts at 0.56, so that the two overlap and the tilted joint shows
        // no gap; at a height of 1 the overlap is 0.04.
        yard.Turned(0, 90, 0)
            .Around(
                2 + site.Branch,
                0.28f,
                prong =>
                    prong
                        .In(Paints.Hull)
                        .Strut(Vector3.Zero, new(0, height * 0.6f, 0.14f), 0.11f)
                        .At(0, height * 0.56f, 0.14f)
                        .Turned(-28, 0, 0)
                        .In(site.Trim)
                        .Cone(0.1f, height * 0.6f, 4)
            );
        // The orb hangs at 0.62 of the height, just above the joints of the prongs at 0.6, so the
        // two factors have to change together.
        site.Moving(
            yard.Up(height * 0.62f),
            Motion.Spin(2) with
            {
                Stroke = Vector3.Up * 0.08f,
            },
            orb =>
                orb.In(Paints.Dark)
                    .Around(5, 0.22f, shard => shard.Turned(30, 0, 30).Gem(0.05f))
                    .In(site.Glow)
                    .Ball(0.14f, 8)
        );
    }

    public static void Warheads(BuildingSketch site)
    {
        var (yard, height) = (Works(site, DomedRoof), site.Grown(0.6f, 1));
        // The profile is a list of (radius, height) pairs from the ground up: it narrows to 0.18
        // at 0.7 of the height and flares to 0.21 at the rim. The band and the halo are drawn from
        // the pen that Lathe returns.
        var lip = yard.At(-0.26f, 0, 0)
            .Lathe([(0.3f, 0), (0.21f, height * 0.4f), (0.18f, height * 0.7f), (0.21f, height)], 12);
        lip.In(site.Trim).Band(0.22f, 0.05f, 0.04f, 12);
        lip.In(site.Glow).Halo(0.18f, 0.18f, 12);
        site.Moving(
            yard.At(0.32f, 0, 0).In(Paints.Dark).Rod(0.22f, 0.1f),
            Motion.Spin(6),
            stand => stand.Rocket(0.15f, height * 0.7f, site.Trim)
        );
    }

    /// <summary>
    /// The rod is drawn with a pen tipped by 90 degrees, while the coils use the untipped pen moved
    /// along z. Both distances are multiples of length, so the coils keep their place on a longer
    /// tube.
    /// </summary>
    static void DrawLaserTube(MeshPen pen, float length, BuildingSketch site)
    {
        pen.Turned(90, 0, 0).In(site.Glow).Rod(0.035f, length, 6).Gem(0.06f, 0.1f);
        pen.At(0, 0, length * 0.6f).In(Paints.Steel).Coils(0.07f, 3, length * 0.22f);
    }

    // Returns the pen in the middle of the yard, which on three cells has room for a larger showpiece.
    static MeshPen Works(BuildingSketch site, Action<MeshPen, BuildingSketch> drawRoof)
    {
        var roomy = site.Cells > 1;
        // With more than one cell the hall moves back from 0.34 to 0.62, which frees the room for
        // the enlarged yard returned below. A second floor comes at stage 2.
        var roof = site
            .Pen.At(0, 0, roomy ? 0.62f : 0.34f)
            .Block(1.02f, site.Grown(0.3f, 0.6f), 0.44f, 1 + site.Stage / 2);
        drawRoof(roof.At(0.12f, 0, 0), site);
        // The stack height is worked out once, because DrawStack and the smoke above it both need
        // it.
        var (corner, stack) = (roof.At(-0.37f, 0, 0), site.Grown(0.3f, 0.5f));
        DrawStack(corner, stack, site);
        site.Smoke(corner.Up(stack), 0.4f);
        return roomy ? site.Pen.At(0, 0, -0.12f).Scaled(1.15f) : site.Pen.At(0, 0, -0.3f);
    }

    /// <summary>
    /// Branches 0 to 2 have a stack of their own and every other value falls to the storeyed tower.
    /// </summary>
    static void DrawStack(MeshPen pen, float height, BuildingSketch site)
    {
        switch (site.Branch)
        {
            case 0:
                pen.Chimney(0.075f, height, site.Trim);
                break;
            case 1:
                pen.Row(3, Vector3.UnitZ * 0.14f, place => place.Chimney(0.05f, height + 0.1f, site.Trim));
                break;
            case 2:
                pen.Vat(0.14f, height, site.Trim);
                break;
            default:
                // Two storeys of half the height add up to the full height, so the tower's body
                // matches the other stacks.
                pen.Storeys(0.14f, 2, height / 2).In(site.Trim).Rod(0.16f, 0.04f).Aerial(0.25f);
                break;
        }
    }

    static void SawRoof(MeshPen roof, BuildingSketch site)
    {
        // The tooth is a right-angled triangle with its upright side at x = -0.115. It is 0.23
        // wide, the same as the row's step, so the three teeth meet without gaps and cover 0.69.
        Vector3[] near = [new(-0.115f, 0, -0.18f), new(-0.115f, 0.13f, -0.18f), new(0.115f, 0, -0.18f)];
        roof.Row(
            3,
            Vector3.UnitX * 0.23f,
            tooth =>
            {
                // The far outline is the near one with only z changed to 0.18, which gives a
                // straight prism 0.36 deep.
                tooth
                    .In(Paints.Steel)
                    .Loft(
                        [
                            [.. near.Select(corner => corner.WithZ(0.18f))],
                            near,
                        ],
                        crease: 0
                    );
                // The ridge bar is 0.39 long against the tooth's 0.36, so it sticks out by 0.015
                // at both ends.
                tooth.At(-0.105f, 0.12f, 0).In(site.Trim).Cuboid(0.06f, 0.02f, 0.39f);
                // The window lies at x = -0.118, 0.003 outside the upright side, because two
                // surfaces in the same plane would flicker.
                tooth.At(-0.118f, 0.06f, 0).Turned(0, -90, 0).In(Paints.Window).Plate(0.3f, 0.08f);
            }
        );
    }

    static void FinnedRoof(MeshPen roof, BuildingSketch site)
    {
        roof.In(site.Glow).Cuboid(0.62f, 0.05f, 0.16f);
        // Six fins at a step of 0.115 span 0.575 between centres and 0.61 with their own width,
        // just inside the 0.62 of the glowing bar under them.
        roof.In(Paints.Dark).Row(6, Vector3.UnitX * 0.115f, fin => fin.Cuboid(0.035f, 0.15f, 0.34f));
    }

    static void VaultedRoof(MeshPen roof, BuildingSketch site) =>
        roof.In(Paints.Steel).Row(2, Vector3.UnitX * 0.35f, bay => bay.Hangar(0.32f, 0.19f, 0.38f, site.Trim));

    static void DomedRoof(MeshPen roof, BuildingSketch site) =>
        roof.Row(
            2,
            Vector3.UnitX * 0.35f,
            cell => cell.In(site.Glow).Belt(0.15f, 0.04f).In(Paints.Dark).Dome(0.16f, 0.13f, 12)
        );
}
