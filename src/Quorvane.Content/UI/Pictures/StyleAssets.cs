/*
 * Registers two fonts with Assets, and glyph icons and tab-like backgrounds with Icons. The tables
 * supply the sprites, while RegisterFont gives an existing typeface the name under which a style
 * asks for it.
 */
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>The fonts and sprites of the named styles, and the pictures of a fight's figures.</summary>
static class StyleAssets
{
    static readonly (string Name, Glyph Glyph, Color Color)[] Figures =
    [
        ("frag", Glyph.Crosshairs, Hues.Weapons),
        ("death", Glyph.Skull, Hues.Machines),
        ("icon_star_big", Glyph.Star, Hues.Credits),
        ("trophey", Glyph.Trophy, Theme.Action),
        ("damage-credits-big", Glyph.HandCoin, Hues.Credits),
        ("minibot_icon_damage", Glyph.RobotDead, Theme.Bad),
        ("win-mission", Glyph.Medal, Theme.Good),
    ];

    static readonly (string Name, Color Top, Color Bottom)[] Backgrounds =
    [
        ("tab_NOact", new Color(0.5f, 0.5f, 0.5f), new Color(0.35f, 0.35f, 0.35f)),
        ("tab_hover", new Color(0.8f, 0.8f, 0.8f), new Color(0.55f, 0.55f, 0.55f)),
        ("tab_act", Color.White, new Color(0.6f, 0.6f, 0.6f)),
        ("red11", Theme.Bad, Theme.Bad.Darker(0.4f)),
    ];

    [AssetSource]
    static void Register()
    {
        RegisterFont(FontStylesApplier.Micra, () => Font.CondensedBold);
        RegisterFont(FontStylesApplier.Arial, () => Font.Regular);
        foreach (var (name, glyph, color) in Figures)
            Icons.Bare(name, glyph, color);
        foreach (var (name, top, bottom) in Backgrounds)
            Icons.Add(
                new AtlasSprite(
                    name,
                    32,
                    32,
                    canvas => canvas.Fill(Brushes.CutCorners(new(0, 0, 32, 32), 8, 0), top, bottom)
                )
                {
                    // The border of 10 is wider than the corner cut of 8, so the cut lies wholly
                    // within it and the 12 units between the borders have straight edges.
                    Border = new Edges(10),
                }
            );
    }

    /// <summary>
    /// The font is passed as a delegate so that it is read only when the asset is made. The result
    /// is a new Font with its own name that takes over just the typeface.
    /// </summary>
    static void RegisterFont(string name, Func<Font> like) =>
        Assets.Register(FontStylesApplier.FontsFolder + name, () => new Font(name, like().Typeface));
}
