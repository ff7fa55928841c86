namespace Quorvane.Content;

/// <summary>Groups of nodes. Children that are null are left out, which suits optional parts.</summary>
public static class KitLayouts
{
    public static Node Column(params IEnumerable<Node?> children) => new(new ColumnBox("Column", children));

    public static Node Row(params IEnumerable<Node?> children) => new(new RowBox("Row", children));

    /// <summary>Children over one another, centred unless they say <c>At</c>.</summary>
    public static Node Stack(params IEnumerable<Node?> children) => new(new StackBox("Stack", children));

    public static Node Grid(int columns, params IEnumerable<Node?> children) => new(new GridBox(columns, children));

    /// <summary>Takes the width that the other children of a row leave.</summary>
    public static Node Spacer() => Space(0).FillWidth();

    /// <summary>Takes the height that the other children of a column leave.</summary>
    public static Node Filler() => Space(0).FillHeight();

    /// <summary>An empty square: extra room, or an object for behaviours and for whatever a view puts there.</summary>
    public static Node Space(float side) => new(new LeafBox("Space", new Vector2(side)));

    /// <summary>A raised column.</summary>
    public static Node Card(params IEnumerable<Node?> children) =>
        Column(children).Named("Card").Pad(12).Backed(Chrome.Card);

    /// <summary>A raised row: the usual item of a list.</summary>
    public static Node CardRow(params IEnumerable<Node?> children) =>
        Row(children).Named("Card").Gap(12).Pad(12, 8).Backed(Chrome.Card);

    /// <summary>A sunken column.</summary>
    public static Node Well(params IEnumerable<Node?> children) =>
        Column(children).Named("Well").Pad(Theme.Gap).Backed(Chrome.Well);

    /// <summary>A column on a dark plate that stands on the scene and keeps clicks from it.</summary>
    public static Node Panel(params IEnumerable<Node?> children) =>
        Column(children).Named("Panel").Pad(12).Backed(Chrome.Panel).Touchable();

    /// <summary>A column under a heading.</summary>
    public static Node Section(string heading, params IEnumerable<Node?> children)
    {
        var rule = Sprite(Chrome.Rule).Tint(Theme.Edge).Height(1).Change(box => box.Widens = true);
        return Column([Column(Heading(heading), rule).Gap(2), .. children]).Named("Section");
    }

    /// <summary>A line across a column.</summary>
    public static Node Divider() => Sprite(Chrome.Solid).Tint(Theme.Edge).Height(1).Change(box => box.Widens = true);

    /// <summary>A line down a row.</summary>
    public static Node Separator() =>
        Sprite(Chrome.Solid).Tint(Theme.Edge).Width(1).Change(box => box.Heightens = true);

    /// <summary>A muted name on the left and its value on the right.</summary>
    public static Node Stat(string name, Node value) => Row(Muted(name), value.FillWidth().RightAligned());

    /// <summary>A control under its name.</summary>
    public static Node Field(string name, Node control) => Column(Muted(name), control).Gap(4);

    /// <summary>An object with a view behaviour, around content that fills the view's fields.</summary>
    public static Node<TView> View<TView>(Func<TView, Node> content)
        where TView : Component, new()
    {
        var box = new StackBox(typeof(TView).Name, []) { IsWrapper = true };
        var view = box.SceneObject.Add<TView>();
        var inner = content(view);
        box.Add(inner);
        (box.Widens, box.Heightens) = (inner.Box is { Widens: true, Width: null }, inner.Box.Heightens);
        return new Node<TView>(box, view);
    }
}
