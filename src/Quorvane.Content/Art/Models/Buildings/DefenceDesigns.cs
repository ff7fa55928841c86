/*
 * Draws the weapon foundry, the three starbase supports and the ground turret on the pad of a
 * BuildingSketch. BuildingDesigns names these methods as drawings, and BuildingModels runs them.
 * Still parts are drawn straight from the pen, while parts that move go through site.Moving with
 * their motion. All but Foundry begin with Bunker and build on the roof pen it returns. Stages
 * change sizes and counts; only Foundry looks at the branch.
 */
namespace Quorvane.Content;

/// <summary>What supports the weapon works and the starbase, and the ground turret.</summary>
static class DefenceDesigns
{
    /// <summary>A furnace beside a workshop; each branch drives one more gear.</summary>
    public static void Foundry(BuildingSketch site)
    {
        var (pen, height) = (site.Pen, site.Grown(0.65f, 1.1f));
        var furnace = pen.At(-0.32f, 0, 0.14f);
        furnace
            .In(Paints.Steel)
            .Lathe([(0.32f, 0), (0.32f, height * 0.35f), (0.16f, height * 0.7f)], 10)
            .Chimney(0.11f, height * 0.45f, site.Trim);
        // The belt's radius is just over the furnace's 0.32, or it would be buried in the wall,
        // and it sits below the point where the wall starts to narrow.
        furnace.Up(height * 0.14f).In(Livery.Orange.Glow).Belt(0.325f, 0.06f, 10);
        var roof = pen.At(0.3f, 0, 0.08f).Block(0.56f, site.Grown(0.3f, 0.55f), 0.66f, 1 + site.Stage / 2);
        pen.At(0, 0, -0.5f)
            .Row(
                3 + site.Stage,
                Vector3.UnitX * 0.12f,
                shell => shell.In(Paints.Copper).Lathe([(0.045f, 0), (0.045f, 0.16f), (0, 0.27f)], 6)
            );
        roof.At(0, 0, 0.08f).In(Paints.Dark).Box(0.14f, 0.3f, 0.3f, 0.02f, 0.6f);
        // Turning by 90 degrees lays the pen's up axis along Z, so the gears line up along a level
        // axle. Moving the start back 0.06 for each branch offsets about half of the 0.13 that
        // each gear adds, which keeps the row nearly centred.
        site.Moving(
            roof.At(0, 0.24f, -0.08f - 0.06f * site.Branch).Turned(90, 0, 0),
            Motion.Roll(Vector3.UnitZ, 8),
            axle =>
            {
                // Branch 0 has one gear and branch 2 has three, with radii 0.2, 0.235 and 0.27.
                // They share one moving part and so turn together.
                for (var gear = 0; gear <= site.Branch; gear++)
                    Gear(axle.Up(0.13f * gear).In(gear == 1 ? Paints.Steel : site.Trim), 0.2f + 0.035f * gear);
            }
        );
    }

    public static void Lift(BuildingSketch site)
    {
        var (roof, height) = (Bunker(site), site.Grown(0.8f, 1.25f));
        roof.In(Paints.Steel)
            .Truss(0.2f, height)
            .In(site.Trim)
            .Prism(6, 0.2f, 0.08f)
            .In(site.Glow)
            .Cone(0.06f, 0.4f, 5);
        roof.In(site.Glow).Rod(0.03f, height, 5);
        // The travel depends on the tower's height, from 0.5 at the first stage to 0.95 at the
        // last, so the car stops short of the top.
        site.Moving(
            roof.Up(0.06f),
            Motion.Slide(Vector3.Up * (height - 0.3f), 6),
            car =>
                car.In(Paints.Hull).Hoop(0.2f, 0.07f, 8).In(site.Trim).Around(3, 0.3f, load => load.Crate(0.3f, 0.16f))
        );
    }

    public static void ShieldProjector(BuildingSketch site)
    {
        var (roof, height) = (Bunker(site), site.Grown(0.45f, 0.85f));
        roof.In(Paints.Steel).Lathe([(0.2f, 0), (0.07f, height)], 8).Up(0.12f).In(site.Glow).Ball(0.15f, 8);
        // Two coils, or three from stage 2; starting at 0.4 of the height, even three end below
        // the mast's tip.
        roof.Up(height * 0.4f)
            .In(Paints.Copper)
            .Row(2 + site.Stage / 2, Vector3.Up * 0.13f, coil => coil.Rod(0.21f, 0.035f, 10));
        site.Moving(
            roof.Up(height + 0.1f),
            Motion.Spin(7),
            orbit =>
                orbit.Around(
                    3,
                    0.4f,
                    plate =>
                        plate.Turned(80, 0, 0).In(site.Trim).Prism(6, 0.2f, 0.04f).In(site.Glow).Halo(0.13f, 0.035f, 6)
                )
        );
    }

    public static void Relay(BuildingSketch site)
    {
        var mount = Bunker(site).In(site.Trim).Prism(6, 0.2f, site.Grown(0.25f, 0.45f), 0.5f);
        // The dish is tilted inside the moving part, so it keeps its upward slant while the swing
        // turns it about the vertical.
        site.Moving(
            mount.In(Paints.Hull),
            Motion.Swing(Vector3.Up * 50, 20),
            dish => dish.Turned(-36, 0, 0).Dish(site.Grown(0.45f, 0.66f))
        );
    }

    public static void Turret(BuildingSketch site)
    {
        var mount = Bunker(site).In(site.Trim).Prism(8, 0.36f, site.Grown(0.06f, 0.25f));
        // The half turn points the cannon's +Z towards -Z, the front of a building. Cannon meshes
        // are asked for from 1 to 4, hence the added 1.
        site.Moving(
            mount.Turned(0, 180, 0).Scaled(site.Grown(0.9f, 1.15f)),
            Motion.Swing(Vector3.Up * 70, 12),
            gun => gun.Stamp(CannonModels.MeshOf(site.Stage + 1))
        );
    }

    /// <summary>
    /// The feet stand on the diagonals because the pen is turned 45 degrees before they are set
    /// round. The returned pen is where the callers place their machinery; the storeys go from one
    /// to two at stage 2.
    /// </summary>
    static MeshPen Bunker(BuildingSketch site)
    {
        site.Pen.Turned(0, 45, 0).Around(4, 0.52f, foot => foot.In(site.Trim).Box(0.2f, 0.2f, 0.36f, 0.02f, 0.6f));
        return site.Pen.Storeys(0.48f, 1 + site.Stage / 2, 0.24f);
    }

    /// <summary>
    /// Teeth scale with the radius but stay eight in number. They are a little thinner than the
    /// 0.07 band, so their upper faces do not lie in the same plane and flicker.
    /// </summary>
    static void Gear(MeshPen pen, float radius)
    {
        pen.Band(radius, 0.07f, radius * 0.6f, 8);
        pen.Around(8, radius, tooth => tooth.Cuboid(radius * 0.4f, 0.068f, radius * 0.45f));
    }
}
