/*
 * Fills rows in child order, cutting the list into chunks of the column count. Measuring and
 * arranging both go through the same cell width and row height, so they must stay in step.
 */
namespace Quorvane.Content;

/// <summary>Children in equally wide columns; each row is as high as its highest child.</summary>
internal sealed class GridBox(int columns, IEnumerable<Node?> children) : GroupBox("Grid", children)
{
    protected override Pivot DefaultAlignment => Pivot.Left;
    protected override float ContentWidth => Span(child => child.NaturalWidth);
    protected override float LeastContentWidth => Span(child => child.LeastWidth);

    /// <summary>
    /// Each row brings a gap and the last one is taken off again; the maximum keeps an empty grid
    /// from becoming negative.
    /// </summary>
    protected override float ContentHeight(float width) =>
        MathF.Max(0, Children.Chunk(columns).Sum(row => RowHeight(row, CellWidth(width)) + Gap) - Gap);

    protected override void ArrangeContent(Rect inner, Vector2 size)
    {
        var (cellWidth, y) = (CellWidth(inner.Width), inner.Y);
        var rows = Children.Chunk(columns).ToList();
        // Spare height is split evenly among the rows only if the grid or a child claims it;
        // otherwise it stays below them.
        var spare = Down > 0 ? MathF.Max(0, inner.Height - ContentHeight(inner.Width)) / rows.Count : 0;
        foreach (var row in rows)
        {
            var height = RowHeight(row, cellWidth) + MathF.Floor(spare);
            foreach (var (column, child) in row.Index())
            {
                var cell = new Rect(inner.X + column * (cellWidth + Gap), y, cellWidth, height);
                var width = WidthIn(child, cellWidth);
                Place(child, cell, new Vector2(width, HeightIn(child, width, height)), size, ContentAlignment);
            }
            y += height + Gap;
        }
    }

    static float RowHeight(Box[] row, float cellWidth) => row.Max(child => child.HeightAt(WidthIn(child, cellWidth)));

    float Span(Func<Box, float> widthOf) => (Children.Select(widthOf).DefaultIfEmpty().Max() + Gap) * columns - Gap;

    /// <summary>
    /// Rounding down keeps the columns within the width: 300 wide with 3 columns and a gap of 10
    /// gives 93, which takes up 299.
    /// </summary>
    float CellWidth(float width) => MathF.Floor((width + Gap) / columns - Gap);
}
