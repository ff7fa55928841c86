using System.Globalization;
using System.Text;

namespace Quorvane.Toolkit;

/// <summary>The colour markup of labels: "[RRGGBB]" opens a span and "[-]" closes it; other brackets are text.</summary>
public static class Markup
{
    const string Close = "[-]";
    const int OpenLength = 8;

    public static string Tint(string text, Color color) => $"[{color.ToHex()}]{text}{Close}";

    public static string Strip(string text)
    {
        var plain = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; )
        {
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
