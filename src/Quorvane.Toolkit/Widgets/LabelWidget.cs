namespace Quorvane.Toolkit;

/// <summary>
/// Shows a text. The label's y scale is the height of one line and its pivot aligns the lines. A text that lacks room
/// is wrapped, then shrunk if allowed, and at last cut with an ellipsis.
/// </summary>
public class LabelWidget : Widget
{
    /// <summary>The line height below which shrinking would make a text hard to read.</summary>
    public const float SmallestLine = 17.5f;

    readonly TextLayout _layout = new();

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set => field = value ?? "";
    } = "";

    public Font Font
    {
        get;
        set
        {
            field = value;
            RetainAtlas();
        }
    } = Font.Regular;

    /// <summary>The width at which lines wrap, in the parent's units; 0 for none.</summary>
    public int LineWidth { get; set; }

    /// <summary>The height that the text may take, in the parent's units; 0 for any.</summary>
    public float BoxHeight { get; set; }

    /// <summary>The most lines that are printed; 0 for any number.</summary>
    public int MaxLines { get; set; }

    public bool ShrinksToFit { get; set; }

    /// <summary>Whether colour spans and the font's symbols are interpreted.</summary>
    public bool UsesMarkup { get; set; } = true;

    public bool UsesSymbols { get; set; } = true;
    public bool InCapitals { get; set; }
    public bool IsPassword { get; set; }

    /// <summary>A dark copy behind the text, for labels that stand directly on the scene.</summary>
    public bool HasShadow { get; set; }

    public bool IsMultiLine
    {
        get => MaxLines != 1;
        set => MaxLines = value == IsMultiLine ? MaxLines : (value ? 0 : 1);
    }

    /// <summary>The text with a line feed at every place where it wraps.</summary>
    public string WrappedText => Layout.WrappedText();

    public int LineCount => Layout.Lines.Count;

    /// <summary>Whether some of the text is not shown for lack of room.</summary>
    public bool IsCut => Layout.IsCut;

    /// <summary>Whether the print is wider or higher than the room that the label was given.</summary>
    public bool LeavesBox =>
        (LineWidth > 0 && PrintedSize.X > LineWidth + 1) || (BoxHeight > 0 && PrintedSize.Y > BoxHeight + 1);

    /// <summary>The printed size in the parent's units.</summary>
    public Vector2 PrintedSize => RelativeSize * Size;

    public override Vector2 RelativeSize => Caret == null ? Layout.Size : Vector2.Min(Layout.Size, Window);

    /// <summary>Set while the text is edited: it then scrolls to keep the caret in view and is never cut.</summary>
    internal TextCaret? Caret { get; set; }

    /// <summary>The room for the text, in lines.</summary>
    internal Vector2 Window
    {
        get
        {
            var lines = BoxHeight > 0 ? MathF.Max(1, MathF.Floor(BoxHeight / Size.Y + 0.01f)) : float.MaxValue;
            return new Vector2(
                LineWidth > 0 ? LineWidth / Size.X : float.MaxValue,
                MaxLines > 0 ? MathF.Min(MaxLines, lines) : lines
            );
        }
    }

    internal TextLayout Layout
    {
        get
        {
            _layout.Set(Request());
            return _layout;
        }
    }

    protected override Atlas? AtlasInUse => Font.Atlas;

    /// <summary>Where a line begins in the label's own space.</summary>
    internal float LineStart(int line)
    {
        var width = MathF.Min(_layout.Lines[line].Width * _layout.Share, Window.X);
        return -Pivot.Share().X * width;
    }

    /// <summary>The place in the text that is nearest to a point of the label's own space.</summary>
    public int IndexAt(Vector2 point)
    {
        var (layout, scroll) = (Layout, Caret?.Scroll ?? Vector2.Zero);
        var line = Math.Clamp((int)((LocalBox.Top - point.Y) / layout.Share + scroll.Y), 0, layout.Lines.Count - 1);
        return layout.IndexAt(line, (point.X - LineStart(line)) / layout.Share + scroll.X);
    }

    /// <summary>The line on which the gap before a character lies.</summary>
    public int LineOf(int index) => Layout.Locate(index).Line;

    /// <summary>The places in the text at which a printed line begins and ends.</summary>
    public (int Start, int End) SpanOf(int line) => (Layout.IndexAt(line, 0), Layout.IndexAt(line, float.MaxValue));

    /// <summary>The box, in the label's own space, of the part of a printed line that lies between two places.</summary>
    public Edges BoxOf(int line, int from, int to)
    {
        var (layout, scroll) = (Layout, Caret?.Scroll ?? Vector2.Zero);
        var top = LocalBox.Top - (line - scroll.Y) * layout.Share;
        return new Edges(XOf(from), top, XOf(to), top - layout.Share);

        float XOf(int index)
        {
            var (found, x) = layout.Locate(index);
            var along =
                found < line ? 0
                : found > line ? layout.Lines[line].Width
                : x;
            return LineStart(line) + (along - scroll.X) * layout.Share;
        }
    }

    /// <summary>Scrolls a text that lacks room to a place instead of cutting it; null goes back to cutting.</summary>
    public void KeepInView(int? index)
    {
        Caret = index == null ? null : Caret ?? new TextCaret();
        Caret?.Position = Caret.Anchor = index ?? 0;
        Caret?.ScrollIntoView(Layout, Window);
    }

    internal override void Paint(WidgetCanvas canvas) => new LabelPainter(canvas, this).Paint();

    TextRequest Request()
    {
        var line = Vector2.Max(Vector2.Abs(Size), new Vector2(0.0001f));
        var request = new TextRequest(Text, Font)
        {
            Width = Caret != null && !IsMultiLine ? 0 : LineWidth / line.X,
            Markup = UsesMarkup,
            Symbols = UsesSymbols,
            Masked = IsPassword,
            Capitals = InCapitals,
        };
        if (Caret != null)
            return request;
        return request with
        {
            Height = BoxHeight / line.Y,
            MaxLines = MaxLines,
            Ellipsis = true,
            SmallestShare = ShrinksToFit ? Math.Clamp(SmallestLine / line.Y, 0.5f, 0.88f) : 0,
        };
    }
}
