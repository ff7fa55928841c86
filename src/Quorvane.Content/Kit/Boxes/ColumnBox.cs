/*
 * Stacks children by first fixing each one's width, then asking its height at that width, since
 * wrapped texts grow as they narrow. The inherited sharing and slack turn those heights into
 * slots, and each child is placed in its slot.
 */
namespace Quorvane.Content;

/// <summary>Children from top to bottom; texts and groups take its whole width.</summary>
internal sealed class ColumnBox(string name, IEnumerable<Node?> children) : LineBox(name, children)
{
    protected override int TableColumns => 1;
    protected override Pivot DefaultAlignment => Pivot.TopLeft;
    protected override float ContentWidth => Children.Select(child => child.NaturalWidth).DefaultIfEmpty().Max();
    protected override float LeastContentWidth => Children.Select(child => child.LeastWidth).DefaultIfEmpty().Max();

    protected override float ContentHeight(float width) => Children.Sum(child => DemandOf(child, width).Natural) + Gaps;

    protected override void ArrangeContent(Rect inner, Vector2 size)
    {
        // Natural and least heights are equal, so nothing is squeezed when room is short; the
        // overflow shows up as negative slack instead.
        var heights = Share(inner.Height - Gaps, [.. Children.Select(child => DemandOf(child, inner.Width))]);
        var y = inner.Y + Slack(inner.Height, heights) * ContentAlignment.Share().Y;
        foreach (var (child, height) in Children.Zip(heights))
        {
            // This must come before Place, which arranges the child by its alignment; one set
            // explicitly is kept.
            if (ContentAlignment.Share().X > 0 && child is LabelBox or LineBox && child.Alignment == null)
                child.AlignAcross(ContentAlignment);
            var childSize = new Vector2(WidthIn(child, inner.Width), height);
            Place(child, inner with { Y = y, Height = height }, childSize, size, ContentAlignment);
            y += height + Gap;
        }
    }

    static Demand DemandOf(Box child, float width)
    {
        var height = child.HeightAt(WidthIn(child, width));
        return new Demand(height, height, child.Down);
    }
}
