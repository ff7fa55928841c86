/*
 * Keeps the fixed label styles as shared immutable values, so a variant is made as a copy using
 * "with", as Paragraph is from Text.
 */
namespace Quorvane.Content;

/// <summary>The type of a label. The letters are four fifths of <paramref name="LineHeight"/>.</summary>
public sealed record TextStyle(Font Font, float LineHeight, Color Color, bool InCapitals = false, bool Wraps = false)
{
    /// <summary>
    /// Static fields are set in the order they are written, so this stands above the styles that
    /// use it; below them, it would still be null when they took it.
    /// </summary>
    static readonly Font Display = new("Display", Font.CondensedBold.Typeface) { Tracking = 0.035f };

    public static readonly TextStyle Banner = new(Display, 56, Theme.Text, InCapitals: true);
    public static readonly TextStyle Title = new(Display, 30, Theme.Text, InCapitals: true);
    public static readonly TextStyle Heading = new(Display, 22, Theme.Accent, InCapitals: true);
    public static readonly TextStyle Caption = new(Display, 22, Theme.Text, InCapitals: true);
    public static readonly TextStyle Text = new(Font.Regular, 20, Theme.Text);
    public static readonly TextStyle Paragraph = Text with { Wraps = true };
    public static readonly TextStyle Muted = new(Font.Regular, 18, Theme.Muted);
    public static readonly TextStyle Value = new(Font.SemiBold, 20, Theme.Text);
    public static readonly TextStyle Small = new(Font.SemiBold, 18, Theme.Text);
}
