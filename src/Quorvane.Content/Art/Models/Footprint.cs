namespace Quorvane.Content;

/// <summary>
/// The ground that a building of one, three or seven cells covers. A cell is one unit from centre to corner;
/// a building stands at the mean of its cells, and one on three has a cell towards +Z.
/// </summary>
public static class Footprint
{
    /// <summary>The height of a pad's top above the cells.</summary>
    public const float Deck = 0.1f;

    const float Buried = 0.3f;

    /// <summary>The radius of a circle that just clears the building.</summary>
    public static float Radius(int cells) =>
        cells switch
        {
            1 => 0.85f,
            3 => 1.75f,
            _ => 2.35f,
        };

    /// <summary>Draws the foundation, sunk far enough to meet curved ground. Returns the pen on its top.</summary>
    public static MeshPen Pad(this MeshPen pen, int cells, Paint lamps)
    {
        var foot = pen.Up(-Buried).In(Paints.Pad);
        if (cells == 3)
            foot.Around(3, 0.93f, lobe => Slab(lobe.Turned(0, 30, 0), 6, 0.97f, lamps));
        else
            Slab(cells == 1 ? foot.Turned(0, 30, 0) : foot, cells == 1 ? 6 : 12, cells == 1 ? 0.91f : 2.38f, lamps);
        return pen.Up(Deck);
    }

    static void Slab(MeshPen foot, int sides, float radius, Paint lamps)
    {
        const float Top = Buried + Deck;
        Vector3[] rim = Outlines.Polygon(radius - 0.045f, sides, Top);
        foot.In(Paints.Concrete)
            .Loft([Outlines.Polygon(radius, sides), Outlines.Polygon(radius, sides, Top - 0.04f), rim], false, 0);
        foot.Face(rim);
        foot.In(lamps)
            .Up(Top + 0.004f)
            .Around(6, radius * float.CosPi(1f / sides) - 0.075f, edge => edge.Turned(-90, 0, 0).Plate(0.2f, 0.028f));
    }
}
