namespace Quorvane.Content;

/// <summary>
/// Containers that views fill with copies of item templates, and the scroll views around them. The templates stay
/// out of sight; containers lay themselves out whenever their items change.
/// </summary>
public static class KitLists
{
    /// <summary>Items under one another, each as wide as the container.</summary>
    public static Node<TableLayout> Rows(params IEnumerable<Node> templates) =>
        RowsOf<TableLayout>(templates).Set(table => (table.Columns, table.WatchesChildren) = (1, true));

    /// <summary>Rows that one of the client's own tables lays out, downwards from the middle of the top edge.</summary>
    public static Node<TLayout> RowsOf<TLayout>(params IEnumerable<Node> templates)
        where TLayout : Component, new() => new Node(new ItemsBox("Rows", ItemFlow.Rows, templates)).As<TLayout>();

    /// <summary>Equal items in as many columns as fit.</summary>
    public static Node<GridLayout> Tiles(params IEnumerable<Node> templates) => Tiles(0, templates);

    /// <summary>Equal items in as many columns as fit, but never more than so many to a line.</summary>
    public static Node<GridLayout> Tiles(int mostPerLine, params IEnumerable<Node> templates) =>
        new Node(new ItemsBox("Tiles", ItemFlow.Tiles, templates) { MostPerLine = mostPerLine }).As<GridLayout>(grid =>
            grid.WatchesChildren = true
        );

    /// <summary>Items side by side, from the left unless aligned otherwise.</summary>
    public static Node<TableLayout> Strip(params IEnumerable<Node> templates) =>
        new Node(new ItemsBox("Strip", ItemFlow.Strip, templates)).As<TableLayout>(table =>
            table.WatchesChildren = true
        );

    /// <summary>Scrolls its content up and down in the room that is left.</summary>
    /// <param name="empty">The key of the text that says why the list in the content has no items.</param>
    public static Node<ScrollView> Scroll(Node content, string? empty = null)
    {
        var note =
            empty == null ? null : Column(Icon(Glyph.TrayRemove).Size(36).Tint(Theme.Edge.Lighter(0.1f)), Note(empty));
        var box = new ScrollBox(content, ScrollBar(), note?.Named("Empty").Pad(Theme.Margin, 0).Align(Pivot.Center));
        if (note != null)
        {
            var items = (FindItems(content.Box) ?? content.Box).SceneObject.Transform;
            box.SceneObject.Add<EmptyNote>(watcher => (watcher._items, watcher._note) = (items, note));
        }
        return new Node<ScrollView>(box, box.View);
    }

    /// <summary>A log whose latest lines show.</summary>
    public static Node<TextList> TextLog(int lines = 6) =>
        Paragraph().Lines(lines).Touchable().As<TextList>(log => log.Label = log.SceneObject.Get<LabelWidget>());

    static Box? FindItems(Box box) =>
        box as ItemsBox ?? box.Children.Select(FindItems).FirstOrDefault(found => found != null);

    static Node<ScrollBarWidget> ScrollBar()
    {
        var track = Sprite(Chrome.Bar).Tint(Theme.Space).Fill();
        var thumb = Sprite(Chrome.Bar).Tint(Theme.Edge.Lighter(0.22f)).Fill();
        return Stack(track, thumb)
            .Named("ScrollBar")
            .Pad(2, 0)
            .Touchable()
            .As<ScrollBarWidget>(bar => (bar.Background, bar.Thumb) = (track, thumb));
    }
}
