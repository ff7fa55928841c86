/*
 * Lays out content of any length behind a clipped view, with a scroll bar along the right edge
 * when vertical or the bottom edge when horizontal. The constructor takes the direction from the
 * bar, builds the ScrollView and adopts the boxes: content under the view's object, bar and empty
 * note under the box's own. The measuring members then report a size that doesn't depend on the
 * content's length, and ArrangeContent sets the clip and places the parts.
 */
namespace Quorvane.Content;

/// <summary>A clipping view over content of any length, beside its scroll bar.</summary>
internal sealed class ScrollBox : Box
{
    const float BarRoom = 14;
    /// <summary>
    /// Natural length along the scrolling axis, used in place of the content's length so that long
    /// content can't stretch the box.
    /// </summary>
    const float ShortestView = 96;

    readonly Box _content;
    readonly Box _bar;
    readonly Box? _emptyNote;

    public ScrollBox(Node content, Node<ScrollBarWidget> bar, Node? emptyNote)
        : base("Scroll")
    {
        (_content, _bar, _emptyNote, IsVertical) = (content.Box, bar.Box, emptyNote?.Box, bar.Part.IsVertical);
        (WidthWeight, HeightWeight) = (1, IsVertical ? 1 : 0);
        View = SceneObject.AddChild("View").Add<ScrollView>();
        View.Axes = IsVertical ? Vector2.UnitY : Vector2.UnitX;
        (View.VerticalBar, View.HorizontalBar) = IsVertical ? (bar.Part, (ScrollBarWidget?)null) : (null, bar.Part);
        SceneObject.Add<ScrollHandle>().View = View;
        AddCollider();

        Adopt(_content, View.SceneObject);
        Adopt(_bar, SceneObject);
        if (_emptyNote != null)
            Adopt(_emptyNote, SceneObject);
    }

    public ScrollView View { get; }

    bool IsVertical { get; }

    protected override bool FillsForChildren => false;

    protected override float ContentWidth => IsVertical ? _content.NaturalWidth + BarRoom : ShortestView;
    protected override float LeastContentWidth => IsVertical ? _content.LeastWidth + BarRoom : ShortestView;

    protected override float ContentHeight(float width) =>
        IsVertical ? ShortestView : _content.HeightAt(_content.NaturalWidth) + BarRoom;

    protected override void ArrangeContent(Rect inner, Vector2 size)
    {
        var view = IsVertical
            ? inner with
            {
                Width = inner.Width - BarRoom,
            }
            : inner with
            {
                Height = inner.Height - BarRoom,
            };
        // The clip is given in local coordinates around its centre, so it has to be set again
        // whenever the box is arranged.
        var center = ToLocal(view.Center, size);
        (View.Panel.Clips, View.Panel.ClipRange) = (true, new Vector4(center, view.Width, view.Height));

        // Vertical content takes the view's width and then whatever height it needs there. An
        // inner area of 300 by 200 gives a view of 286 by 200, and content 500 high runs out below
        // the clip.
        var width = IsVertical ? view.Width : _content.NaturalWidth;
        Place(
            _content,
            view,
            new Vector2(width, IsVertical ? _content.HeightAt(width) : view.Height),
            size,
            Pivot.TopLeft
        );
        // The bar is 10 thick within its 14 units of room, which leaves a gap of 4 beside the
        // view.
        var barSize = IsVertical ? new Vector2(BarRoom - 4, inner.Height) : new Vector2(inner.Width, BarRoom - 4);
        Place(_bar, inner, barSize, size, Pivot.BottomRight);
        if (_emptyNote != null)
            Place(_emptyNote, inner, inner.Size, size, Pivot.Center);
    }
}
