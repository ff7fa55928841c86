namespace Quorvane.Tests;

public class SheetInkTests
{
    const int Side = 10;

    /// <summary>
    /// Whatever part of a picture a quad shows, the pixels that the cut leaves out would have read clear texels alone
    /// through the card's filtering, ink a texel beyond the part included; a part wholly away from ink is left out.
    /// </summary>
    [Fact]
    public void What_a_cut_part_leaves_out_reads_only_clear_texels()
    {
        // Ink near a corner, at the top edge, a lone texel in the middle and a faint one near the bottom.
        var rimmed = Picture((1, 1, 255), (2, 0, 40), (5, 5, 255), (7, 8, 1));
        var ink = SheetInk.Of(rimmed);
        var edges = Enumerable.Range(0, 2 * Side + 1).Select(half => half / 2f).ToList();
        foreach (var (left, right) in Pairs(edges))
        {
            foreach (var (top, bottom) in Pairs(edges).Where((_, index) => index % 7 == 0))
            {
                var share = new Edges(left / Side, top / Side, right / Side, bottom / Side);
                var kept = ink.Within(share);
                if (kept is { } part)
                {
                    Assert.InRange(part.Left, share.Left, part.Right);
                    Assert.InRange(part.Right, part.Left, share.Right);
                    Assert.InRange(part.Top, share.Top, part.Bottom);
                    Assert.InRange(part.Bottom, part.Top, share.Bottom);
                }
                for (var x = left + 0.125f; x < right; x += 0.25f)
                {
                    for (var y = top + 0.125f; y < bottom; y += 0.25f)
                    {
                        if (kept is { } shown && Inside(shown, x / Side, y / Side))
                            continue;
                        Assert.True(ReadsClear(rimmed, x, y), $"({x}, {y}) of {share} left out by {kept}");
                    }
                }
            }
        }
        Assert.Null(ink.Within(new Edges(0, 0.7f, 0.3f, 1)));
        Assert.Equal(new Edges(0.4f, 0.4f, 0.7f, 0.7f), ink.Within(new Edges(0.3f, 0.3f, 0.7f, 0.7f)));
    }

    static IEnumerable<(float, float)> Pairs(List<float> edges) =>
        edges.SelectMany((first, index) => edges.Skip(index + 1), (first, last) => (first, last));

    static bool Inside(Edges part, float x, float y) =>
        x >= part.Left && x <= part.Right && y >= part.Top && y <= part.Bottom;

    /// <summary>Whether a sample at a point of the picture, in texels, meets only clear texels; its rim repeats its edge.</summary>
    static bool ReadsClear(Texture rimmed, float x, float y)
    {
        var (column, row) = ((int)MathF.Floor(x - 0.5f), (int)MathF.Floor(y - 0.5f));
        for (var across = 0; across < 2; across++)
        {
            for (var down = 0; down < 2; down++)
            {
                var (rimX, rimY) = (
                    Math.Clamp(column + across, 0, Side - 1) + 1,
                    Math.Clamp(row + down, 0, Side - 1) + 1
                );
                if (rimmed.Pixels[(rimY * rimmed.Width + rimX) * 4 + 3] != 0)
                    return false;
            }
        }
        return true;
    }

    /// <summary>A clear picture with its rim, and a few texels of it inked as given.</summary>
    static Texture Picture(params (int X, int Y, byte Alpha)[] inked)
    {
        var rimmed = new Texture(Side + 2, Side + 2);
        foreach (var (x, y, alpha) in inked)
            rimmed.Pixels[((y + 1) * rimmed.Width + x + 1) * 4 + 3] = alpha;
        return rimmed;
    }
}
