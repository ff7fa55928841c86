namespace Quorvane.Toolkit;

/// <summary>Everything that decides how a text is laid out. Lengths are in lines, and 0 means no limit.</summary>
internal readonly record struct TextRequest(string Text, Font Font)
{
    public float Width { get; init; }
    public float Height { get; init; }
    public int MaxLines { get; init; }
    public bool Markup { get; init; }
    public bool Symbols { get; init; }
    public bool Masked { get; init; }
    public bool Capitals { get; init; }
    public bool Ellipsis { get; init; }

    /// <summary>The smallest share of its size that the text may shrink to; 0 keeps its size.</summary>
    public float SmallestShare { get; init; }
}
