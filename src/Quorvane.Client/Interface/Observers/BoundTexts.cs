using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>The steps by which observers turn a value into a text.</summary>
internal static class BoundTexts
{
    /// <summary>The value through a format that is a text key or holds keys; without a format, its own text.</summary>
    public static string Format(string? format, object? value) =>
        string.IsNullOrEmpty(format)
            ? $"{value}"
            : string.Format(QuorvaneLocalization.insertFormattedText(format), value);

    /// <summary>A limit also strips the colour markup, which a cut would tear apart.</summary>
    public static string Cut(string text, int maxChars, bool dotsCount = true) =>
        maxChars < 1
            ? text
            : StringUtils.cutStringByMaxChars(StringUtils.removeRangeBetween(text, "[", "]"), maxChars, dotsCount)!;

    public static string WithoutLeadingDot(this string path) => path.StartsWith('.') ? path[1..] : path;
}
