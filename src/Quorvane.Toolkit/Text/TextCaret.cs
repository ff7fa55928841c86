namespace Quorvane.Toolkit;

/// <summary>The caret and selection of a text that is being edited.</summary>
internal sealed class TextCaret
{
    public int Position { get; set; }

    /// <summary>The other end of the selection; equal to <see cref="Position"/> when nothing is selected.</summary>
    public int Anchor { get; set; }

    public bool IsLit { get; set; }

    /// <summary>How far the text is moved left and up, in lines.</summary>
    public Vector2 Scroll { get; private set; }

    public int Start => Math.Min(Position, Anchor);
    public int End => Math.Max(Position, Anchor);

    public void ScrollIntoView(TextLayout layout, Vector2 window)
    {
        var (line, x) = layout.Locate(Position);
        var kept = Vector2.Min(Scroll, new Vector2(x, line));
        kept = Vector2.Max(kept, new Vector2(x, line + 1) - window);
        Scroll = Vector2.Max(Vector2.Min(kept, layout.Size - window), Vector2.Zero);
    }
}
