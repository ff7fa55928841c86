namespace Quorvane.Content;

/// <summary>Children from left to right, centred in its height.</summary>
internal sealed class RowBox(string name, IEnumerable<Node?> children) : LineBox(name, children)
{
    protected override int TableColumns => 0;
    protected override Pivot DefaultAlignment => Pivot.Left;
    protected override float ContentWidth => Children.Sum(child => child.NaturalWidth) + Gaps;

    // What fills a packed row is known only while the game runs, so its worst case must not widen its window.
    protected override float LeastContentWidth =>
        IsPacked && Across > 0 ? 0 : Children.Sum(child => child.LeastWidth) + Gaps;

    protected override float ContentHeight(float width) =>
        Children.Zip(Widths(width), (child, own) => child.HeightAt(own)).DefaultIfEmpty().Max();

    protected override void ArrangeContent(Rect inner, Vector2 size)
    {
        var widths = Widths(inner.Width);
        var x = inner.X + Slack(inner.Width, widths) * ContentAlignment.Share().X;
        foreach (var (child, width) in Children.Zip(widths))
        {
            var childSize = new Vector2(width, HeightIn(child, width, inner.Height));
            Place(child, inner with { X = x, Width = width }, childSize, size, ContentAlignment);
            x += width + Gap;
        }
    }

    float[] Widths(float width) =>
        Share(
            (IsPacked && Across > 0 ? MathF.Max(width, ContentWidth) : width) - Gaps,
            [.. Children.Select(child => new Demand(child.NaturalWidth, child.LeastWidth, child.Across))]
        );
}
