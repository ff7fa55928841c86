/*
 * Reports a fixed natural size, to which the base adds padding, and hands the inner size to the
 * widget; without a widget it only takes up room.
 */
namespace Quorvane.Content;

/// <summary>A box without children whose object's widget, if it has one, takes its size.</summary>
internal class LeafBox(string name, Vector2 natural) : Box(name)
{
    public override Widget? MainWidget => SceneObject.Get<Widget>();

    protected override float ContentWidth => natural.X;

    protected virtual Pivot WidgetPivot => Origin ?? Pivot.Center;

    protected override float ContentHeight(float width) => natural.Y;

    protected override void ArrangeContent(Rect inner, Vector2 size)
    {
        if (MainWidget is not { } widget)
            return;
        (widget.Pivot, widget.Size) = (WidgetPivot, inner.Size);
        if (widget is SpriteWidget { KeepsAspect: true } icon)
            icon.Slot = inner.Size;
    }

    /// <summary>
    /// The object's origin lies where the widget's pivot falls inside the padding, so the widget
    /// fills the inner area without an offset of its own.
    /// </summary>
    protected override Vector2 OriginIn(Vector2 size) =>
        new Vector2(Padding.Left, Padding.Top) + (size - Padding.Sum) * WidgetPivot.Share();
}
