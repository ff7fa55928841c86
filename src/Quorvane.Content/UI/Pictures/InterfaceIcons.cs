/*
 * Fills the icon catalogue from four tables, and Register walks them in turn. Bare and Plated rows
 * pair a name with a glyph and a colour and go straight to the Icons helper of the same name.
 * Bubbles and CardCovers rows hold only a name and a colour, since their pictures have no glyph;
 * Sketching.Sprite wraps a painter for them. A new icon of an existing kind needs just a row in
 * its table.
 */
using Quorvane.Client.Core;
using SkiaSharp;

namespace Quorvane.Content;

/// <summary>The icons that the client names outright: statistics, missions, advisors, weapon bubbles and the like.</summary>
static class InterfaceIcons
{
    /// <summary>
    /// Names are lookup keys, so odd spellings such as "buildintg-queue" and "attack-icon
    /// copyWHITE" are part of them, and altering a letter registers another name. The five glyphs
    /// under names with WHITE return in colour further down; a new glyph for one of a pair has to
    /// be set in both rows.
    /// </summary>
    static readonly (string Name, Glyph Glyph, Color Color)[] Bare =
    [
        (AtlasManager.WeaponLimitSpriteName, Glyph.PackageVariantClosed, Hues.People),
        (AtlasManager.StarbaseHPSpriteName, Glyph.HeartPulse, Theme.Good),
        (AtlasManager.RadarRadiusSpriteName, Glyph.Radar, Theme.Accent),
        (AtlasManager.AccuracySpriteName, Glyph.CrosshairsGps, Theme.Accent),
        (AtlasManager.OfficerSlotsSpriteName, Glyph.AccountTie, Hues.Credits),
        (AtlasManager.AIUsesWeaponSpriteName, Glyph.RobotAngry, Hues.Machines),
        (AtlasManager.StarbaseIco, Glyph.SpaceStation, Theme.Accent),
        ("radar", Glyph.Radar, Theme.Accent),
        ("rockets", Glyph.RocketLaunch, Hues.Weapons),
        ("lasers", Glyph.LaserPointer, Hues.Lasers),
        ("constructions", Glyph.HexagonMultiple, Hues.Defence),
        ("outgoing", Glyph.Quadcopter, Hues.Electronics),
        ("max-limit", Glyph.ArrowCollapseUp, Theme.Action),
        ("BATTLE_BIG", Glyph.SwordCross, Hues.Weapons),
        ("arena-btn-l", Glyph.SwordCross, Hues.Weapons),
        ("buildintg-queue", Glyph.TimerSand, Theme.Action),
        ("buildintg-turn", Glyph.TimerSand, Theme.Action),
        ("pause-building", Glyph.PauseCircle, Theme.Action),
        ("pause", Glyph.PauseCircle, Theme.Action),
        ("boss-1", Glyph.Skull, Color.White),
        ("boss2", Glyph.SkullCrossbones, Color.White),
        ("boss", Glyph.EmoticonDevil, Color.White),
        ("alien", Glyph.Alien, Color.White),
        ("TRADE_STATION_PICTURE", Glyph.SpaceStation, Color.White),
        ("new-spy-icon-WHITE", Glyph.Incognito, Color.White),
        ("attack-icon copyWHITE", Glyph.SwordCross, Color.White),
        ("ship-help-iconWHITE", Glyph.ShieldAirplane, Color.White),
        ("base-iconWHITE", Glyph.FlagVariant, Color.White),
        ("research-icon-WHITE", Glyph.Telescope, Color.White),
        ("new-FIRSTspy-icon", Glyph.Incognito, Hues.Stealth),
        ("attack-icon", Glyph.SwordCross, Hues.Weapons),
        ("ship-help-icon", Glyph.ShieldAirplane, Theme.Good),
        ("base-icon", Glyph.FlagVariant, Theme.Action),
        ("research-icon", Glyph.Telescope, Theme.Accent),
        ("quest_icon", Glyph.Script, Color.White),
    ];

    /// <summary>
    /// One picture may stand under two names, as the hammer and wrench do here, so such rows have
    /// to be changed together.
    /// </summary>
    static readonly (string Name, Glyph Glyph, Color Color)[] Plated =
    [
        (AtlasManager.UnderConstruction, Glyph.HammerWrench, Theme.Muted),
        ("UNDER_CONSTRUCTION", Glyph.HammerWrench, Theme.Muted),
        ("art_ (13)", Glyph.Gift, Theme.Rare),
        ("surprise_icon", Glyph.Gift, Theme.Rare),
        ("pack_icon", Glyph.TreasureChest, Theme.Action),
        ("contract_icon", Glyph.FileSign, Hues.Credits),
        ("bossslot", Glyph.Skull, Theme.Bad),
        ("quest_card", Glyph.ScriptText, Theme.Action),
        ("experience_bonus", Glyph.ChevronTripleUp, Hues.Credits),
    ];

    static readonly (string Name, Color Color)[] Bubbles =
    [
        ("buble_green", Theme.Good),
        ("buble_blue", Hues.Defence),
        ("buble_orange", Theme.Action),
        ("buble_red", Theme.Bad),
        ("buble_purple", Theme.Rare),
    ];

    /// <summary>
    /// Bronze and silver are spelled out here and again among the colours of
    /// ResourceIcons.RegisterRareResources, so a new shade has to be entered in both places to keep
    /// them alike.
    /// </summary>
    static readonly (string Name, Color Color)[] CardCovers =
    [
        ("cover_empty", Theme.Edge),
        ("cover_regular", Theme.Accent),
        ("cover_bronze", Color.FromHex(0xD98E5F)),
        ("cover_silver", Color.FromHex(0xC9D6E3)),
        ("cover_gold", Hues.Credits),
    ];

    [AssetSource]
    static void Register()
    {
        foreach (var (name, glyph, color) in Bare)
            Icons.Bare(name, glyph, color);
        foreach (var (name, glyph, color) in Plated)
            Icons.Plated(name, glyph, color);
        // The painter runs later than this loop; it still gets the right colour because the loop
        // variables are new for every row.
        foreach (var (name, color) in Bubbles)
            Icons.Add(Sketching.Sprite(name, canvas => PaintBubble(canvas, color)));
        foreach (var (name, color) in CardCovers)
            Icons.Add(Sketching.Sprite(name, canvas => IconPainter.PaintPlate(canvas, color)));
    }

    /// <summary>
    /// Layers a bubble from back to front. The discs of radius 31 and 28.5 leave a rim of 2.5, and
    /// their shading runs in opposite directions, light to dark on the rim and dark to lighter
    /// inside, which makes the bubble look hollow. The gloss comes last and fades to nothing at y
    /// 24, so it shows no lower edge.
    /// </summary>
    static void PaintBubble(SKCanvas canvas, Color color)
    {
        canvas.Disc(32, 32, 31, color.Lighter(0.2f), color.Darker(0.35f));
        canvas.Disc(32, 32, 28.5f, color.Darker(0.85f), color.Darker(0.55f));
        canvas.Slab(16, 6, 32, 18, 12, Color.White.WithAlpha(0.2f), Color.White.WithAlpha(0));
    }
}
