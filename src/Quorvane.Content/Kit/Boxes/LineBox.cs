namespace Quorvane.Content;

/// <summary>Children one after another: a row or a column.</summary>
internal abstract class LineBox(string name, IEnumerable<Node?> children) : GroupBox(name, children)
{
    TableLayout? _table;

    protected float Gaps => Gap * Math.Max(Children.Count - 1, 0);

    protected bool IsPacked => _table != null;

    protected abstract int TableColumns { get; }

    public TableLayout Pack()
    {
        if (_table != null)
            return _table;
        _table = SceneObject.AddChild("Items").Add<TableLayout>();
        (_table.Columns, _table.WatchesChildren, _table.KeepsCrossAxis) = (TableColumns, true, true);
        _table.IsSorted = false;
        Arranged += HandOverToTable;
        return _table;
    }

    /// <summary>
    /// Shares a length out. Those with a weight split what the others leave; when that isn't enough, the others are
    /// squeezed towards their least lengths.
    /// </summary>
    protected static float[] Share(float length, List<Demand> demands)
    {
        var lengths = demands.Select(demand => demand.Weight > 0 ? demand.Least : demand.Natural).ToArray();
        var spare = length - lengths.Sum();
        if (spare < 0)
        {
            var give = lengths.Sum() - demands.Sum(demand => demand.Least);
            var squeeze = give > 0 ? MathF.Min(1, -spare / give) : 0;
            return [.. lengths.Select((full, i) => MathF.Floor(float.Lerp(full, demands[i].Least, squeeze)))];
        }

        // The neediest come first, so that one whose share is too small takes its least from the rest.
        var filling = demands.Index().Where(entry => entry.Item.Weight > 0).ToList();
        var (pool, weights) = (spare + filling.Sum(entry => entry.Item.Least), demands.Sum(demand => demand.Weight));
        foreach (var (i, demand) in filling.OrderByDescending(entry => entry.Item.Least / entry.Item.Weight))
        {
            lengths[i] = MathF.Max(demand.Least, MathF.Floor(pool * demand.Weight / weights));
            (pool, weights) = (pool - lengths[i], weights - demand.Weight);
        }
        return lengths;
    }

    /// <summary>The room that the children leave; a layout that doesn't fit is reported.</summary>
    protected float Slack(float room, float[] lengths)
    {
        var slack = room - Gaps - lengths.Sum();
        if (slack < -1 && _table == null)
            Finished += () => DebugLog.Error($"{WidgetTools.PathOf(SceneObject)} lacks {-slack:0} units of room.");
        return slack;
    }

    void HandOverToTable(Vector2 size)
    {
        var corner = new Vector2(Padding.Left, Padding.Top);
        var start = new Vector3(ToLocal(corner + (size - Padding.Sum) * ContentAlignment.Share(), size), 0);
        (_table!.Transform.LocalPosition, _table.Pivot, _table.Gap) = (start, ContentAlignment, new Vector2(Gap));
        foreach (var child in Children.Select(child => child.SceneObject.Transform))
        {
            child.SetParent(_table.Transform, keepWorldPose: false);
            child.LocalPosition -= start;
        }
    }

    /// <summary>What a child asks for along the line.</summary>
    protected readonly record struct Demand(float Natural, float Least, float Weight);
}
