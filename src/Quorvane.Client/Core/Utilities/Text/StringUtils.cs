/*
 * Cuts, splits, joins and re-cases strings without keeping state. Several methods accept null and
 * hand it back, which their attributes tell the compiler. Replacing the first or last occurrence
 * shares one helper that puts the pieces together, and searches for these are ordinal, so case
 * matters.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quorvane.Client.Core;

/// <summary>Cutting, splitting, joining and re-casing of texts.</summary>
public static class StringUtils
{
    const string Dots = "...";

    /// <summary>
    /// Repeat throws on a negative count, so such a count is raised to 0 and gives an empty string.
    /// </summary>
    public static string cloneChar(string text, int count) =>
        string.Concat(Enumerable.Repeat(text, Math.Max(0, count)));

    /// <summary>
    /// One space after a comma is dropped, which reverses joinStringByCommas. An empty text gives
    /// one empty part.
    /// </summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string[]? splitStringByCommas(string? text) => text?.Replace(", ", ",").Split(',');

    [return: NotNullIfNotNull(nameof(parts))]
    public static string? joinStringByCommas(string[]? parts) => parts == null ? null : string.Join(", ", parts);

    /// <summary>
    /// A null value leaves an empty place: 1.5, null and "a" give "1.5__a".
    /// </summary>
    public static string keyByParams(params object?[] values) =>
        string.Join('_', values.Select(value => Convert.ToString(value, CultureInfo.InvariantCulture)));

    [return: NotNullIfNotNull(nameof(text))]
    public static string? removeFirstStringBySeparator(string? text, string separator) =>
        text == null ? null : string.Join(separator, text.Split(separator[0]).Skip(1));

    public static string removeFirstStringIfStart(string text, string value) =>
        text.StartsWith(value, StringComparison.Ordinal) ? removeFirstStringBySeparator(text, value) : text;

    /// <summary>Removes every marked range with its markers, such as the colour codes between "[" and "]".</summary>
    public static string removeRangeBetween(string text, string start, string end)
    {
        // The parts come from the text as it was on entry, while the removals build up in the
        // variable. "[ff0000]Hi[-]" loses "[ff0000]", then "[-]", and leaves "Hi"; a start marker
        // without an end stays.
        foreach (var part in text.Split(start))
        {
            if (part.Split(end) is [var marked, _, ..])
                text = text.Replace(start + marked + end, "");
        }
        return text;
    }

    /// <summary>
    /// An empty oldValue would be found at index 0 and put newValue in front, so it returns the
    /// text unchanged.
    /// </summary>
    public static string replaceFirst(string text, string? oldValue, string newValue) =>
        oldValue.IsNullOrEmpty()
            ? text
            : Splice(text, text.IndexOf(oldValue, StringComparison.Ordinal), oldValue.Length, newValue);

    public static string replaceLast(string text, string? oldValue, string newValue) =>
        oldValue.IsNullOrEmpty()
            ? text
            : Splice(text, text.LastIndexOf(oldValue, StringComparison.Ordinal), oldValue.Length, newValue);

    /// <summary>
    /// A negative number brings its own minus sign, so only zero and above need a prefix.
    /// </summary>
    public static string signByValue(int value) => value >= 0 ? "+" : "";

    public static string signByValue(float value) => value >= 0 ? "+" : "";

    [return: NotNullIfNotNull(nameof(text))]
    public static string? cutStringByMaxChars(string? text, int maxChars, bool includeDotsToCharsLeft = true)
    {
        if (text.IsNullOrEmpty() || text.Length <= maxChars)
            return text;
        // With a limit of 8, "Quick brown" becomes "Quick...", or "Quick br..." when the dots are
        // not counted. A counted limit below 3 keeps no letters but still yields all three dots.
        var kept = includeDotsToCharsLeft ? maxChars - Dots.Length : maxChars;
        return text[..Math.Max(0, kept)] + Dots;
    }

    [return: NotNullIfNotNull(nameof(text))]
    public static string? upperCaseFirstLetter(string? text) =>
        text.IsNullOrEmpty() ? text : char.ToUpperInvariant(text[0]) + text[1..];

    [return: NotNullIfNotNull(nameof(text))]
    public static string? lowerCaseFirstLetter(string? text) =>
        text.IsNullOrEmpty() ? text : char.ToLowerInvariant(text[0]) + text[1..];

    /// <summary>
    /// An index of -1 means nothing was found and leaves the text as it is.
    /// </summary>
    static string Splice(string text, int at, int length, string replacement) =>
        at < 0 ? text : text[..at] + replacement + text[(at + length)..];
}
