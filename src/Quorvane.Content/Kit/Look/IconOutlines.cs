using Material.Icons;

namespace Quorvane.Content;

/// <summary>
/// The outlines of glyphs as path data. Those the game names come from a table written while it builds; the icon
/// library, which holds every glyph's outline in memory once asked for one, serves only the others.
/// </summary>
static partial class IconOutlines
{
    public static string Of(Glyph glyph) => Named(glyph) ?? MaterialIconDataProvider.GetData(glyph);

    /// <summary>The outline of a glyph the game names, or none.</summary>
    internal static partial string? Named(Glyph glyph);
}
