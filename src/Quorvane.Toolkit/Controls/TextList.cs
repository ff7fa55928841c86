namespace Quorvane.Toolkit;

/// <summary>A log of paragraphs in one label, of which the lines that fit are shown; the wheel scrolls it.</summary>
public sealed class TextList : Behaviour
{
    readonly List<string> _paragraphs = [];
    int _linesFromEnd;

    /// <summary>The label, whose line width and box height are the list's size.</summary>
    public LabelWidget? Label { get; set; }

    /// <summary>The oldest paragraphs are dropped beyond this number.</summary>
    public int MaxParagraphs { get; set; } = 500;

    public IReadOnlyList<string> Paragraphs => _paragraphs;

    public void Add(string paragraph)
    {
        _paragraphs.Add(paragraph);
        if (_paragraphs.Count > MaxParagraphs)
            _paragraphs.RemoveAt(0);
        Show();
    }

    public void Clear()
    {
        _paragraphs.Clear();
        Show();
    }

    /// <summary>Scrolls by notches of the wheel; positive ones go towards the first line.</summary>
    public void OnScroll(float notches)
    {
        _linesFromEnd += (int)MathF.Round(notches * 3, MidpointRounding.AwayFromZero);
        Show();
    }

    void Show()
    {
        if ((Label ??= SceneObject.GetInChildren<LabelWidget>(true)) is not { } label)
            return;
        var lines = label.Font.Wrap(string.Join('\n', _paragraphs), label.LineWidth / label.Size.X).Split('\n');
        var shown = (int)MathF.Min(label.Window.Y, lines.Length);
        _linesFromEnd = Math.Clamp(_linesFromEnd, 0, lines.Length - shown);
        label.Text = string.Join('\n', lines, lines.Length - shown - _linesFromEnd, shown);
    }
}
