/*
 * Measures itself by its widest and its tallest child, taken separately, and places the children
 * in the same inner area. Measuring and arranging both get widths from WidthOf, so a height is
 * computed for the width the child will really have.
 */
namespace Quorvane.Content;

/// <summary>Children over one another, the last on top.</summary>
internal sealed class StackBox(string name, IEnumerable<Node?> children) : GroupBox(name, children)
{
    /// <summary>Whether every child that has no size or place of its own covers the whole box.</summary>
    public bool IsWrapper { get; init; }

    /// <summary>
    /// A wrapper around a single group passes on that group's main widget, through nested wrappers
    /// too.
    /// </summary>
    public override Widget? MainWidget =>
        base.MainWidget ?? (IsWrapper && Children is [GroupBox only] ? only.MainWidget : null);

    protected override float ContentWidth => Children.Select(child => child.NaturalWidth).DefaultIfEmpty().Max();
    protected override float LeastContentWidth => Children.Select(child => child.LeastWidth).DefaultIfEmpty().Max();

    protected override float ContentHeight(float width) =>
        Children.Select(child => child.HeightAt(WidthOf(child, width))).DefaultIfEmpty().Max();

    protected override void ArrangeContent(Rect inner, Vector2 size)
    {
        foreach (var child in Children)
        {
            var width = WidthOf(child, inner.Width);
            // Width and height are decided apart: a wrapper's unplaced child with a set width but
            // no height keeps its width and still fills the height.
            var covers = IsWrapper && child is { Height: null, Placement: null };
            var height = covers ? inner.Height : HeightIn(child, width, inner.Height);
            Place(child, inner, new Vector2(width, height), size, ContentAlignment);
        }
    }

    float WidthOf(Box child, float room) =>
        IsWrapper && child is { Width: null, Placement: null } ? room : WidthIn(child, room);
}
