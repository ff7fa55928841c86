namespace Quorvane.Content;

/// <summary>
/// Labels. Given a text key (or a plain text such as "/"), a label shows it for good and is as wide as it. Given
/// nothing, it is for a view to fill: it takes the spare width, and shrinks or cuts a text that doesn't fit.
/// </summary>
public static class KitTexts
{
    /// <summary>The largest type, for the name of a screen or the outcome of a battle.</summary>
    public static Node<LabelWidget> Banner(string? key = null) => Label(key, TextStyle.Banner);

    public static Node<LabelWidget> Title(string? key = null) => Label(key, TextStyle.Title);

    public static Node<LabelWidget> Heading(string? key = null) => Label(key, TextStyle.Heading);

    /// <summary>The type of buttons and tabs.</summary>
    public static Node<LabelWidget> Caption(string? key = null) => Label(key, TextStyle.Caption);

    public static Node<LabelWidget> Text(string? key = null) => Label(key, TextStyle.Text);

    public static Node<LabelWidget> Muted(string? key = null) => Label(key, TextStyle.Muted);

    /// <summary>A number or name that stands out.</summary>
    public static Node<LabelWidget> Value(string? key = null) => Label(key, TextStyle.Value);

    /// <summary>Text that wraps: as high as its key's text, or three lines unless told otherwise.</summary>
    public static Node<LabelWidget> Paragraph(string? key = null) => Label(key, TextStyle.Paragraph);

    /// <summary>A muted paragraph.</summary>
    public static Node<LabelWidget> Note(string? key = null) => Label(key, TextStyle.Muted with { Wraps = true });

    public static Node<LabelWidget> Label(string? key, TextStyle style)
    {
        var box = new LabelBox(key, style);
        return new Node<LabelWidget>(box, box.Label);
    }

    /// <summary>An icon and the amount beside it. Views colour the amount <see cref="Theme.Bad"/> when it is short.</summary>
    public static Node Cost(Node icon, Node amount) =>
        Row(icon.Size(24), amount.Box.Across > 0 ? amount.Width(80) : amount)
            .Gap(4)
            .Named("Cost")
            .Change(box => box.Widens = false);

    /// <summary>A short count on a bright pill, usually <c>At</c> a corner of a stack.</summary>
    public static Node Badge(Node count, Color? color = null) =>
        Stack(count.Centered().Tint(color == null ? Theme.Ink : Theme.Space).FillWidth())
            .Named("Badge")
            .Size(28, 22)
            .Pad(2, 0)
            .Backed(Chrome.Pill, color ?? Theme.Action);

    /// <summary>The label of a badge, or any other small figure.</summary>
    public static Node<LabelWidget> Small(string? key = null) => Label(key, TextStyle.Small);
}
