namespace Quorvane.Content;

/// <summary>The container that a view fills with copies of item templates; it sizes the templates to fit it.</summary>
internal sealed class ItemsBox : Box
{
    readonly SceneObject _shelf = SceneObject.Dormant("Templates");
    Vector2 _cell;

    public ItemsBox(string name, ItemFlow flow, IEnumerable<Node> templates)
        : base(name)
    {
        (Flow, Widens, WidthWeight) = (flow, true, flow == ItemFlow.Strip ? 0 : 1);
        Gap = flow == ItemFlow.Rows ? Theme.Gap / 2 : Theme.Gap;
        _shelf.SetActive(false);
        foreach (var template in templates)
        {
            (template.Box as GroupBox)?.Reserve();
            Adopt(template.Box, _shelf);
        }

        // The shelf stands beside the container, which views empty at will, and inside the tree that gets copied.
        Arranged += _ => _shelf.Transform.SetParent(SceneObject.Transform.Parent, keepWorldPose: false);
        Finished += () => WidgetTools.SetLayer(_shelf, SceneObject.Layer);
    }

    ItemFlow Flow { get; }

    /// <summary>The most tiles a line holds however wide the container is; 0 for as many as fit.</summary>
    public int MostPerLine { get; init; }

    protected override bool FillsForChildren => false;

    protected override float ContentWidth => Children.Select(child => child.NaturalWidth).DefaultIfEmpty().Max();

    protected override float LeastContentWidth =>
        Flow == ItemFlow.Rows ? Children.Select(child => child.LeastWidth).DefaultIfEmpty().Max() : ContentWidth;

    protected override float ContentHeight(float width) =>
        Children.Select(child => child.HeightAt(CellWidth(width))).DefaultIfEmpty().Max();

    protected override void ArrangeContent(Rect inner, Vector2 size)
    {
        _cell = new Vector2(CellWidth(inner.Width), ContentHeight(inner.Width));
        foreach (var template in Children)
            template.Arrange(_cell with { Y = Flow == ItemFlow.Tiles ? _cell.Y : template.HeightAt(_cell.X) });
        // Sorting by name would part the copies of one template from those of another.
        if (Children.Count > 1)
            SceneObject.Get<ChildLayout>()?.IsSorted = false;
        if (SceneObject.Get<GridLayout>() is { } grid)
            (grid.MaxPerLine, grid.CellSize) = (ColumnsIn(inner.Width), _cell + new Vector2(Gap));
        if (SceneObject.Get<TableLayout>() is { } table)
            (table.Gap, table.Pivot, table.CellPivot) = (new Vector2(Gap), TablePivot, TablePivot);
    }

    protected override Vector2 OriginIn(Vector2 size) =>
        new Vector2(Padding.Left, Padding.Top)
        + (Flow == ItemFlow.Tiles ? _cell / 2 : (size - Padding.Sum) * TablePivot.Share());

    Pivot TablePivot => Flow == ItemFlow.Rows ? Pivot.Top : Alignment ?? Pivot.Left;

    int ColumnsIn(float width)
    {
        int fit = Math.Max(1, (int)((width + Gap) / (ContentWidth + Gap)));
        return MostPerLine > 0 ? Math.Min(fit, MostPerLine) : fit;
    }

    /// <summary>Tiles grow a little beyond their natural width, so that a line of them fills the container.</summary>
    float CellWidth(float width) =>
        Flow switch
        {
            ItemFlow.Rows => width,
            ItemFlow.Tiles => MathF.Floor((width + Gap) / ColumnsIn(width) - Gap),
            _ => ContentWidth,
        };
}

/// <summary>How the items of a container follow one another.</summary>
internal enum ItemFlow
{
    Rows,
    Tiles,
    Strip,
}
