namespace Quorvane.Content;

/// <summary>The type of texts that players write to each other, which prints emoticons as pictures.</summary>
public static class Emoticons
{
    public static TextStyle Style => field ??= TextStyle.Text with { Font = MakeFont() };

    static Font MakeFont()
    {
        var font = new Font("Messages", Font.Regular.Typeface) { Atlas = Chrome.Atlas };
        font.Symbols.AddRange(ElementSelectionPopup.Smileys.Select(sequence => new FontSymbol(sequence, sequence)));
        return font;
    }
}
