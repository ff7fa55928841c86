namespace Quorvane.Toolkit;

/// <summary>Packs children of any size into rows and columns, each as large as the widgets in it.</summary>
public class TableLayout : ChildLayout
{
    readonly List<Bounds> _cells = [];
    readonly List<float> _widths = [];
    readonly List<float> _heights = [];

    /// <summary>Children in a row; 0 puts all in one row.</summary>
    public int Columns { get; set; }

    /// <summary>Whether rows are stacked upwards from the origin.</summary>
    public bool GrowsUp { get; set; }

    /// <summary>The room between neighbours.</summary>
    public Vector2 Gap { get; set; }

    /// <summary>The point of the whole table that lies on its origin.</summary>
    public Pivot Pivot { get; set; } = Pivot.TopLeft;

    /// <summary>Where a child stands in a cell that is larger than it.</summary>
    public Pivot CellPivot { get; set; } = Pivot.TopLeft;

    /// <summary>Whether a single row or column only moves its children along itself.</summary>
    public bool KeepsCrossAxis { get; set; }

    protected override int StateOf(Transform child) =>
        HashCode.Combine(
            base.StateOf(child),
            child.SceneObject.IsActive ? Vector3.Round(BoundsOf(child).Size) : default
        );

    protected override void Place(List<Transform> children)
    {
        var columns = Columns > 0 ? Columns : children.Count;
        var size = MeasureCells(children, columns);
        var corner = -Pivot.Share() * size + new Vector2(0, GrowsUp && Pivot.Share().Y == 0 ? -size.Y : 0);
        var pen = Vector2.Zero;
        for (var i = 0; i < children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var cell = new Vector2(_widths[column], _heights[row]);
            var start = corner + (GrowsUp ? pen with { Y = size.Y - pen.Y - cell.Y } : pen);
            PlaceChild(children[i], _cells[i], start + (cell - _cells[i].Size.AsVector2()) * CellPivot.Share());
            pen = column == columns - 1 ? new Vector2(0, pen.Y + cell.Y + Gap.Y) : pen + new Vector2(cell.X + Gap.X, 0);
        }
    }

    /// <summary>A child's bounds around its own origin, in the table's units.</summary>
    static Bounds BoundsOf(Transform child)
    {
        var own = WidgetTools.RelativeBounds(child);
        return new Bounds(own.Center * child.LocalScale, Vector3.Abs(own.Size * child.LocalScale));
    }

    static void Widen(List<float> lengths, int index, float length)
    {
        if (index == lengths.Count)
            lengths.Add(length);
        lengths[index] = MathF.Max(lengths[index], length);
    }

    static float Total(List<float> lengths, float gap) => lengths.Sum() + gap * Math.Max(lengths.Count - 1, 0);

    Vector2 MeasureCells(List<Transform> children, int columns)
    {
        _cells.Clear();
        _widths.Clear();
        _heights.Clear();
        for (var i = 0; i < children.Count; i++)
        {
            _cells.Add(BoundsOf(children[i]));
            Widen(_widths, i % columns, _cells[i].Size.X);
            Widen(_heights, i / columns, _cells[i].Size.Y);
        }
        return new Vector2(Total(_widths, Gap.X), Total(_heights, Gap.Y));
    }

    /// <param name="topLeft">Where the child's top left corner goes, with y counted downwards.</param>
    void PlaceChild(Transform child, Bounds bounds, Vector2 topLeft)
    {
        var place = new Vector2(topLeft.X - bounds.Min.X, -topLeft.Y - bounds.Max.Y);
        if (KeepsCrossAxis && Columns == 0)
            place.Y = child.LocalPosition.Y;
        if (KeepsCrossAxis && Columns == 1)
            place.X = child.LocalPosition.X;
        MoveTo(child, place);
    }
}
