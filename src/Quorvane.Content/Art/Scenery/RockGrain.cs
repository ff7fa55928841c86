/*
 * Sums bumps and craters into one square field of heights, then turns the height and slope at each
 * pixel into a shade of grey. Both steps reach the field through Index, which wraps at the edges,
 * so the texture tiles without a seam. One seeded random source feeds them in turn, so changing
 * their order or count changes the pattern.
 */
namespace Quorvane.Content;

/// <summary>Paints the tiling detail of rock: bumps and small craters, shaded as if by the key light.</summary>
static class RockGrain
{
    const int Side = 512;

    public static Texture Paint()
    {
        var random = new Random(3);
        var heights = new float[Side * Side];
        // Five layers, from 16 to 256 cells a side; halving the cell size halves the bumps' height
        // too.
        for (var cells = 16; cells <= Side / 2; cells *= 2)
            AddBumps(heights, cells, random);
        // The fifth power keeps most craters small: a draw of 0.5 gives a radius of only 3.7 out
        // of a possible 25.
        for (var crater = 0; crater < 70; crater++)
            AddCrater(heights, random.Next(Side), random.Next(Side), 3 + 22 * MathF.Pow(random.NextSingle(), 5));

        var grain = new Texture(Side, Side) { Repeats = true, Mipmapped = true };
        for (var at = 0; at < heights.Length; at++)
        {
            var (x, y) = (at % Side, at / Side);
            var slope = heights[Index(x + 1, y + 1)] - heights[Index(x - 1, y)];
            var shade = 0.5f + 0.2f * slope + 0.014f * heights[at];
            grain.SetPixel(x, y, new Color(shade, shade, shade));
        }
        return grain;
    }

    /// <summary>
    /// Subtraction binds before &amp;, so this masks with side - 1: -1 becomes 511 and 512 becomes
    /// 0. It holds only while side is a power of two.
    /// </summary>
    static int Index(int x, int y, int side = Side) => (y & side - 1) * side + (x & side - 1);

    static void AddBumps(float[] heights, int cells, Random random)
    {
        var step = Side / cells;
        var knots = Enumerable
            .Range(0, cells * cells)
            .Select(_ => (random.NextSingle() - 0.5f) * step * 0.16f)
            .ToArray();
        for (var at = 0; at < heights.Length; at++)
        {
            var (x, across) = Math.DivRem(at % Side, step);
            var (y, down) = Math.DivRem(at / Side, step);
            var share = Maths.SmoothBlend(0, 1, (float)across / step);
            var upper = float.Lerp(knots[Index(x, y, cells)], knots[Index(x + 1, y, cells)], share);
            var lower = float.Lerp(knots[Index(x, y + 1, cells)], knots[Index(x + 1, y + 1, cells)], share);
            heights[at] += Maths.SmoothBlend(upper, lower, (float)down / step);
        }
    }

    static void AddCrater(float[] heights, int centreX, int centreY, float radius)
    {
        var reach = (int)(radius * RockShape.CraterReach);
        for (var y = -reach; y <= reach; y++)
        {
            for (var x = -reach; x <= reach; x++)
                heights[Index(centreX + x, centreY + y)] += radius * RockShape.CraterHeight(float.Hypot(x, y) / radius);
        }
    }
}
