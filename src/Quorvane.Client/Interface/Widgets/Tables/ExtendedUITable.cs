/*
 * Lays out child objects from their measured bounds. Reposition gathers the children afresh,
 * RepositionVariableSize measures and places them, and then the scroll bars are updated or the
 * panel constrains the table. Callers either call Reposition for a layout at once or set
 * repositionNow, which LateFrameTick turns into one layout followed by onReposition. No layout
 * runs before the first frame.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Places children of any size one after another: side by side without columns, otherwise in one column.</summary>
public class ExtendedUITable : Behaviour, IRepositionable
{
    public int columns;
    public Direction direction;

    /// <summary>Half of the gap around each child.</summary>
    public Vector2 padding;
    public bool sorted;
    public bool hideInactive = true;
    public bool repositionNow;
    public bool keepWithinPanel;
    public OnReposition? onReposition;

    readonly List<Transform> mChildren = [];
    WidgetPanel? mPanel;
    ScrollView? mDrag;
    bool mStarted;

    /// <summary>Called after each layout of the late phase.</summary>
    public delegate void OnReposition();

    /// <summary>The way a column grows.</summary>
    public enum Direction
    {
        Down,
        Up,
    }

    /// <summary>The children that took part in the last layout.</summary>
    public List<Transform> children
    {
        get
        {
            // The list is kept until the next Reposition clears it, so children added, removed or
            // hidden since then do not show here. While it is empty, each read gathers again.
            if (mChildren.Count > 0)
                return mChildren;

            var taking = Transform.Children.Where(child =>
                child.Exists() && (!hideInactive || child.SceneObject.IsActive)
            );
            mChildren.AddRange(
                sorted ? taking.OrderBy(child => child.SceneObject.Name, StringComparer.InvariantCulture) : taking
            );
            return mChildren;
        }
    }

    bool IRepositionable.NeedsReposition
    {
        get => repositionNow;
        set => repositionNow = value;
    }

    public void Reposition()
    {
        // Before the first frame the request is only noted. FirstFrameHook then lays out directly,
        // and the flag brings another layout in the late phase, with its callback.
        if (!mStarted)
        {
            repositionNow = true;
            return;
        }

        mChildren.Clear();
        if (children.Count > 0)
            RepositionVariableSize(children);
        if (mDrag != null)
            mDrag.UpdateScrollBars();
        else
            mPanel?.Constrain(Transform);
    }

    public void ScrollUp() => mDrag?.VerticalBar?.Value = 0;

    protected override void FirstFrameHook()
    {
        mStarted = true;
        // Both stay null without keepWithinPanel, and Reposition then touches neither scroll bars
        // nor panel.
        if (keepWithinPanel)
            (mPanel, mDrag) = (SceneObject.GetInParents<WidgetPanel>(), SceneObject.GetInParents<ScrollView>());
        Reposition();
    }

    protected override void LateFrameTick()
    {
        if (!repositionNow)
            return;

        // Cleared before the layout, so that a request made during it or by the callback holds for
        // the next late phase.
        repositionNow = false;
        Reposition();
        onReposition?.Invoke();
    }

    static Bounds Measure(Transform child)
    {
        // The bounds come in the child's own space; multiplying by its scale turns them into the
        // table's units, so a child at half scale takes half the room.
        var own = WidgetUtils.CalculateRelativeWidgetBounds(child);
        return Bounds.Spanning(own.Min * child.LocalScale, own.Max * child.LocalScale);
    }

    void RepositionVariableSize(List<Transform> rows)
    {
        // Needs at least one row, which Reposition checks: with no columns and no rows this would
        // be zero and the division below would fail.
        var perLine = columns > 0 ? columns : rows.Count;
        var boxes = rows.ConvertAll(Measure);
        // Three children in one column give 4 lines, the last one unused, and 1 place; without
        // columns they give 2 lines and 3 places.
        var (lines, places) = (new Bounds[rows.Count / perLine + 1], new Bounds[perLine]);
        for (var i = 0; i < rows.Count; i++)
        {
            lines[i / perLine] = lines[i / perLine].Including(boxes[i]);
            places[i % perLine] = places[i % perLine].Including(boxes[i]);
        }

        var pen = Vector2.Zero;
        for (var i = 0; i < rows.Count; i++)
        {
            // Side by side with padding 5, two boxes from −50 to 50 get X = 0 + 50 + 5 = 55 and,
            // once the pen has moved by 100 + 10, X = 110 + 50 + 5 = 165. They span 5 to 105 and
            // 115 to 215, a gap of 10.
            var (line, place) = (lines[i / perLine], places[i % perLine]);
            var position =
                columns == 0
                    ? new Vector2(pen.X - place.Min.X + padding.X, 0)
                    : new Vector2(0, HeightOf(boxes[i], line, pen.Y));
            rows[i].LocalPosition = new Vector3(position, rows[i].LocalPosition.Z);
            pen.X += place.Size.X + 2 * padding.X;
            if (columns > 0 && i % perLine == perLine - 1)
                pen = new Vector2(0, pen.Y + line.Size.Y + 2 * padding.Y);
        }
    }

    /// <summary>
    /// Growing down with padding 5, boxes from −20 to 20 in lines of the same height get −0 − 20 −
    /// 5 = −25 and, at offset 50, −75, which again leaves a gap of 10.
    /// </summary>
    float HeightOf(Bounds box, Bounds line, float offset) =>
        (direction == Direction.Down ? -offset - box.Max.Y : offset - box.Min.Y)
        + (box.Size.Y - line.Size.Y) / 2
        - padding.Y;
}
