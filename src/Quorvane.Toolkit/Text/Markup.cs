using System.Globalization;
using System.Text;

namespace Quorvane.Toolkit;

/// <summary>
/// The colour markup of labels: "[RRGGBB]" opens a span and "[-]" closes it; "[[" is a bracket that opens nothing, and
/// other brackets are text.
/// </summary>
public static class Markup
{
    const string Close = "[-]";
    const string EscapedBracket = "[[";
    const int OpenLength = 8;

    public static string Tint(string text, Color color) => $"[{color.ToHex()}]{text}{Close}";

    /// <summary>Text from elsewhere, such as other players, shown as it stands inside markup.</summary>
    public static string Escape(string text) => text.Replace("[", EscapedBracket, StringComparison.Ordinal);

    /// <summary>Whether the text begins with an escaped bracket, which shows as one "[".</summary>
    internal static bool IsEscapedBracket(ReadOnlySpan<char> text) => text.StartsWith(EscapedBracket);

    public static string Strip(string text)
    {
        var plain = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; )
        {
            if (IsEscapedBracket(text.AsSpan(i)))
            {
                plain.Append('[');
                i += EscapedBracket.Length;
                continue;
            }
            var length = TagAt(text.AsSpan(i), out _);
            if (length == 0)
                plain.Append(text[i]);
            i += Math.Max(length, 1);
        }
        return plain.ToString();
    }

    /// <summary>The length of the tag that the text begins with, or 0; a closing tag has no colour.</summary>
    internal static int TagAt(ReadOnlySpan<char> text, out Color? color)
    {
        color = null;
        if (text.StartsWith(Close))
            return Close.Length;
        if (text.Length < OpenLength || text[0] != '[' || text[OpenLength - 1] != ']')
            return 0;
        if (!uint.TryParse(text[1..7], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb))
            return 0;
        color = Color.FromHex(rgb);
        return OpenLength;
    }
}
