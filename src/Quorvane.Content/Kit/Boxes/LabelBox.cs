namespace Quorvane.Content;

/// <summary>A label. A fixed text is measured; one that comes at run time gets a box that it must fit.</summary>
internal sealed class LabelBox : LeafBox
{
    const float UnknownWidth = 96;
    const float SqueezedWidth = 40;

    readonly TextStyle _style;
    readonly string? _sample;

    public LabelBox(string? text, TextStyle style)
        : base(text ?? "Label", Vector2.Zero)
    {
        (_style, Widens, Lines) = (style, true, style.Wraps ? null : 1);
        Label = SceneObject.Add<LabelWidget>();
        (Label.Font, Label.Color, Label.Size) = (style.Font, style.Color, new Vector2(style.LineHeight));
        Label.InCapitals = style.InCapitals;
        if (text == null)
        {
            WidthWeight = 1;
            return;
        }

        var known = IsKey(text) ? ClientLinks.TextOf(text) : text;
        (Label.Text, _sample) = (known, style.InCapitals ? known.ToUpperInvariant() : known);
        if (IsKey(text))
            Finished += () => ClientLinks.Localise(Label, text, style.InCapitals || text.Contains('{'));
    }

    public LabelWidget Label { get; }

    /// <summary>How many lines it is high; 0 for as many as its text takes, now and at run time.</summary>
    public int? Lines { get; set; }

    protected override Pivot DefaultAlignment => Lines == 1 ? Pivot.Left : Pivot.TopLeft;
    protected override Pivot WidgetPivot => ContentAlignment;
    protected override float LeastContentWidth => MathF.Min(ContentWidth, SqueezedWidth);

    protected override float ContentWidth =>
        _sample == null ? UnknownWidth : MathF.Ceiling(_style.Font.Measure(_sample).X * _style.LineHeight) + 2;

    /// <summary>Keys are words in capitals or joined by underscores, or texts with references to keys.</summary>
    public static bool IsKey(string text) =>
        text.Contains("{key:")
        || (
            text.Length > 1
            && char.IsAsciiLetter(text[0])
            && text.All(character => char.IsAsciiLetterOrDigit(character) || character == '_')
            && (text.Contains('_') || !text.Any(char.IsLower))
        );

    protected override float ContentHeight(float width)
    {
        if (Lines > 0 || _sample == null)
            return Math.Max(Lines ?? 3, 1) * _style.LineHeight;
        var wrapped = _style.Font.Wrap(_sample, MathF.Floor(width) / _style.LineHeight);
        return (wrapped.Count('\n') + 1) * _style.LineHeight;
    }

    protected override void ArrangeContent(Rect inner, Vector2 size)
    {
        Label.Pivot = WidgetPivot;
        Label.LineWidth = Math.Max((int)inner.Width, 1);
        Label.MaxLines = Lines == 1 ? 1 : 0;
        Label.BoxHeight = Lines is 0 or 1 ? 0 : inner.Height;
        Label.ShrinksToFit = Lines != 0;
    }
}
