using System.Text;

namespace Quorvane.Toolkit;

/// <summary>Breaks a text into lines of letters: wrapped, shrunk and at last cut to the room it has.</summary>
internal sealed class TextLayout
{
    const float ShrinkStep = 0.04f;
    const float Tolerance = 0.01f;
    const int EllipsisMark = '…';
    const int MaskMark = '•';

    readonly Stack<Color> _spans = new();
    TextRequest _request;

    public List<Letter> Letters { get; } = [];
    public List<Line> Lines { get; } = [];

    /// <summary>The share of its size that the text is printed at.</summary>
    public float Share { get; private set; } = 1;

    /// <summary>The printed size, shrinking included.</summary>
    public Vector2 Size { get; private set; }

    public bool IsCut { get; private set; }

    /// <summary>Lays the text out, unless this is the request of last time.</summary>
    public void Set(in TextRequest request)
    {
        if (request == _request)
            return;
        _request = request;
        ReadLetters();
        for (Share = 1; !BreakLines() && CanShrink; )
            Share = MathF.Max(Share - ShrinkStep, request.SmallestShare);
        IsCut = Lines.Count > LineLimit;
        if (IsCut)
            Cut();

        var widest = 0f;
        foreach (var line in Lines)
            widest = MathF.Max(widest, line.Width);
        Size = new Vector2(widest, Lines.Count) * Share;
    }

    /// <summary>The source text, markup included, with a line feed wherever a line ends.</summary>
    public string WrappedText()
    {
        var text = new StringBuilder();
        var from = 0;
        for (var i = 0; i < Lines.Count - 1; i++)
        {
            var end = SourceOf(Lines[i].End);
            text.Append(_request.Text, from, end - from).Append('\n');
            from = Lines[i + 1].Start > Lines[i].End ? end + 1 : end;
        }
        var last = IsCut ? SourceOf(Lines[^1].End) : _request.Text.Length;
        return text.Append(_request.Text, from, last - from).ToString();
    }

    /// <summary>The line of the gap before a character of the source text, and its distance from the line's start.</summary>
    public (int Line, float X) Locate(int index)
    {
        var number = Lines.Count - 1;
        while (number > 0 && SourceOf(Lines[number].Start) > index)
            number--;
        var x = 0f;
        for (var i = Lines[number].Start; i < Lines[number].End && Letters[i].Source < index; i++)
            x += Letters[i].Advance;
        return (number, x);
    }

    /// <summary>The place in the source text that is nearest to a distance along a line.</summary>
    public int IndexAt(int lineNumber, float x)
    {
        var line = Lines[lineNumber];
        var i = line.Start;
        for (; i < line.End && x > Letters[i].Advance / 2; i++)
            x -= Letters[i].Advance;
        return SourceOf(i);
    }

    bool CanShrink => _request.SmallestShare > 0 && Share > _request.SmallestShare;

    float Room => _request.Width > 0 ? _request.Width / Share + Tolerance : float.MaxValue;

    int LineLimit
    {
        get
        {
            var byCount = _request.MaxLines > 0 ? _request.MaxLines : int.MaxValue;
            var byHeight = _request.Height > 0 ? (int)(_request.Height / Share + Tolerance) : int.MaxValue;
            return Math.Max(1, Math.Min(byCount, byHeight));
        }
    }

    int SourceOf(int letter) => letter < Letters.Count ? Letters[letter].Source : _request.Text.Length;

    void ReadLetters()
    {
        Letters.Clear();
        _spans.Clear();
        for (var i = 0; i < _request.Text.Length; )
            i += ReadAt(i);
    }

    int ReadAt(int index)
    {
        var rest = _request.Text.AsSpan(index);
        var isRich = _request.Markup && !_request.Masked;
        if (isRich && Markup.IsEscapedBracket(rest))
        {
            Letters.Add(LetterOf('[', index, _spans.Count > 0 ? _spans.Peek() : null));
            return 2;
        }
        if (isRich && Markup.TagAt(rest, out var opened) is > 0 and var tagLength)
        {
            if (opened is { } color)
                _spans.Push(color);
            else
                _spans.TryPop(out _);
            return tagLength;
        }
        if (isRich && _request.Symbols && _request.Font.SymbolAt(rest) is { } symbol)
        {
            Letters.Add(new Letter(0, 1, index, null, symbol));
            return symbol.Sequence.Length;
        }

        Rune.DecodeFromUtf16(rest, out var rune, out var length);
        var codePoint =
            _request.Masked ? MaskMark
            : rune.Value == '\t' ? ' '
            : _request.Capitals ? Rune.ToUpperInvariant(rune).Value
            : rune.Value;
        if (codePoint == '\n')
            Letters.Add(new Letter(codePoint, 0, index, null, null));
        else if (codePoint >= ' ')
            Letters.Add(LetterOf(codePoint, index, _spans.Count > 0 ? _spans.Peek() : null));
        return length;
    }

    Letter LetterOf(int codePoint, int source, Color? tint) =>
        new(codePoint, _request.Font.AdvanceOf(codePoint), source, tint, null);

    /// <summary>Fills <see cref="Lines"/> and tells whether the text fits with every word whole.</summary>
    bool BreakLines()
    {
        Lines.Clear();
        var wordsAreWhole = true;
        for (var start = 0; ; )
        {
            var end = FittingEnd(start, Room);
            var isLast = end == Letters.Count;
            var gap = isLast ? end : LastGap(start, end);
            wordsAreWhole &= gap >= 0;
            AddLine(start, gap >= 0 ? gap : end);
            if (isLast)
                return wordsAreWhole && Lines.Count <= LineLimit;
            start = gap >= 0 ? gap + 1 : end;
        }
    }

    /// <summary>Where a line runs out of room or meets a line feed. It always takes a first letter.</summary>
    int FittingEnd(int start, float room)
    {
        var end = start;
        for (var width = 0f; end < Letters.Count && Letters[end].CodePoint != '\n'; end++)
        {
            width += Letters[end].Advance;
            if (width > room && end > start)
                break;
        }
        return end;
    }

    int LastGap(int start, int end)
    {
        if (Letters[end].CodePoint == '\n')
            return end;
        for (var i = end; i > start; i--)
        {
            if (Letters[i].CodePoint == ' ')
                return i;
        }
        return -1;
    }

    void AddLine(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += Letters[i].Advance;
        Lines.Add(new Line(start, end, width));
    }

    void Cut()
    {
        Lines.RemoveRange(LineLimit, Lines.Count - LineLimit);
        if (!_request.Ellipsis)
            return;
        var start = Lines[^1].Start;
        var end = FittingEnd(start, Room - _request.Font.AdvanceOf(EllipsisMark));
        while (end > start && Letters[end - 1].CodePoint == ' ')
            end--;
        Letters.Insert(end, LetterOf(EllipsisMark, SourceOf(end), end > start ? Letters[end - 1].Tint : null));
        Lines.RemoveAt(Lines.Count - 1);
        AddLine(start, end + 1);
    }

    /// <summary>A character or symbol to print, and where it stands in the source text.</summary>
    public readonly record struct Letter(int CodePoint, float Advance, int Source, Color? Tint, FontSymbol? Symbol);

    /// <summary>A range of letters and its width before shrinking.</summary>
    public readonly record struct Line(int Start, int End, float Width);
}
