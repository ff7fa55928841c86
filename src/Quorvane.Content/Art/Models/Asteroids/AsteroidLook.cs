/*
 * Describes each kind of asteroid by the values that AsteroidTerrain shapes and paints it with,
 * and by a drawing of what stands on it. Of picks the row for a kind and Make turns its hex
 * colours into a look. The terrain reads the seed, colours, stretch, crags and outcrops for rocks
 * of either size, while Settle is called only for the small figure, with a pen whose origin is the
 * plateau's summit.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Content;

/// <summary>What sets one kind of asteroid apart: its colours, outline, ruggedness and crystals.</summary>
/// <param name="Stretch">How much longer the rock is from left to right.</param>
/// <param name="Crags">How high the ridges round the plateau rise.</param>
/// <param name="Settle">Draws what stands on the small model.</param>
sealed record AsteroidLook(
    int Seed,
    Color Dust,
    Color Stone,
    Livery Veins,
    float Stretch,
    float Crags,
    int Outcrops,
    Action<MeshPen> Settle
)
{
    /// <summary>
    /// Kinds without a row, such as MAIN_DEFAULT, get the last one. The terrain uses the seed and
    /// the five numbers after it, so keep seeds at least six apart: 21 takes 21 to 26, and the next
    /// row starts at 32.
    /// </summary>
    public static AsteroidLook Of(BaseType kind) =>
        kind switch
        {
            BaseType.MAIN_PREMIUM_1 => Make(21, 0x6E6660, 0x403C46, Livery.Gold, 1.05f, 1.3f, 9, Town),
            BaseType.MAIN_PREMIUM_2 => Make(32, 0x788CA2, 0x405C7C, Livery.Teal, 1.2f, 1.7f, 12, Town),
            BaseType.MAIN_PREMIUM_3 => Make(43, 0x666078, 0x383450, Livery.Violet, 1, 2.1f, 14, Town),
            BaseType.SECONDARY_1 or BaseType.SECONDARY_2 or BaseType.SECONDARY_3 => Make(
                54,
                0x76665C,
                0x5C4A42,
                Livery.Blue,
                1.22f,
                0.8f,
                3,
                Outpost
            ),
            BaseType.SECONDARY_PREMIUM_1 => Make(65, 0x86604E, 0x6A3C30, Livery.Orange, 1.1f, 1.3f, 7, Outpost),
            BaseType.SECONDARY_PREMIUM_2 => Make(76, 0x62766C, 0x40584E, Livery.Green, 1, 1.5f, 9, Outpost),
            BaseType.SECONDARY_PREMIUM_3 => Make(87, 0x5E5C64, 0x34323A, Livery.Red, 1.18f, 2, 11, Outpost),
            BaseType.EMPTY => Make(98, 0x76808E, 0x4A5466, Livery.Blue, 1.1f, 1.2f, 18, CrystalField),
            BaseType.ALIEN => Make(109, 0x5C5270, 0x302A44, Livery.Alien, 1.05f, 2.3f, 16, Hive),
            _ => Make(5, 0x68686E, 0x3C4050, Livery.Blue, 1.12f, 1.1f, 5, Town),
        };

    public Paint Crystal => new(Veins.Glow.Color, 1, 0.35f);

    static AsteroidLook Make(
        int seed,
        uint dust,
        uint stone,
        Livery veins,
        float stretch,
        float crags,
        int outcrops,
        Action<MeshPen> settle
    ) => new(seed, Color.FromHex(dust), Color.FromHex(stone), veins, stretch, crags, outcrops, settle);

    /// <summary>
    /// The two side buildings sit 0.1 lower because the plateau curves down from its summit at the
    /// origin.
    /// </summary>
    static void Town(MeshPen pen)
    {
        Put(pen, EntityType.MainBuilding, 1.15f);
        Put(pen.At(-3.5f, -0.1f, -1.2f), EntityType.Habitat, 1.3f);
        Put(pen.At(3.4f, -0.1f, -1.4f), EntityType.PowerPlant, 1.3f);
    }

    static void Outpost(MeshPen pen)
    {
        Put(pen.At(-1.5f, 0, 0), EntityType.Laboratory, 2);
        Put(pen.At(2, 0, 0.4f), EntityType.Mine, 2);
    }

    /// <summary>
    /// Draws the cached stage 1 figure at its designed footprint; the size multiplies whatever
    /// scale the pen already has.
    /// </summary>
    static void Put(MeshPen pen, EntityType kind, float size) =>
        BuildingModels.FigureOf(kind, 1).DrawWith(pen.Scaled(size));

    static void CrystalField(MeshPen pen) =>
        pen.In(Paints.Crystal).Crystals(4.6f, 7, 1).Around(3, 2.8f, place => place.Crystals(2.2f, 4, 2));

    static void Hive(MeshPen pen)
    {
        pen.In(Livery.Alien.Glow).Dome(1.3f, sides: 10);
        pen.In(Livery.Alien.Trim).Around(5, 2.3f, claw => claw.Up(-0.4f).Turned(-18, 0, 0).Cone(0.8f, 4.6f, 5));
    }
}
