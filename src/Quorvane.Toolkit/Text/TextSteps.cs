namespace Quorvane.Toolkit;

/// <summary>Where a caret lands when it moves by a character or a word; it never splits a surrogate pair.</summary>
public static class TextSteps
{
    public static int Previous(string text, int from, bool byWord)
    {
        if (byWord)
            return text.AsSpan(0, from).TrimEnd().LastIndexOfAny(' ', '\n') + 1;
        return Math.Max(from - (from > 1 && char.IsSurrogatePair(text, from - 2) ? 2 : 1), 0);
    }

    public static int Next(string text, int from, bool byWord)
    {
        if (from >= text.Length)
            return text.Length;
        if (!byWord)
            return from + (char.IsSurrogatePair(text, from) ? 2 : 1);
        var rest = text.AsSpan(from).TrimStart();
        var gap = rest.IndexOfAny(' ', '\n');
        return gap < 0 ? text.Length : text.Length - rest.Length + gap;
    }
}
