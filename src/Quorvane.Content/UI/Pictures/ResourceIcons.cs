/*
 * Registers resource pictures, most of them drawn by hand and the rest taken from glyphs through
 * Icons.Bare. Draw binds a name to a painter that works on a square of 64 units, and the colour is
 * fixed in the lambda, so one painter serves several resources. Painters layer their shapes from
 * back to front. Crystals, Gem and Ingots also supply the numbered rare resources, and Crew is
 * made of three scaled calls to Bust.
 */
using Quorvane.Client.Core;
using SkiaSharp;

namespace Quorvane.Content;

/// <summary>The pictures of resources, currencies and people, which stand without a plate so that they read beside a number.</summary>
static class ResourceIcons
{
    [AssetSource]
    static void Register()
    {
        Draw("crystals", canvas => Crystals(canvas, Hues.Minerals));
        Draw("credit_ico", canvas => Coin(canvas, Hues.Credits, Glyph.StarFourPoints));
        Draw("currency1", canvas => Coin(canvas, Hues.Machines, Glyph.SwordCross));
        Draw("currency2", canvas => Coin(canvas, Hues.People, Glyph.Crown));
        Draw("deyteriy_icon-big", canvas => Isotope(canvas, Hues.Deuterium, [new(24, 38), new(40, 26)]));
        Draw("tritiy-big", canvas => Isotope(canvas, Hues.Tritium, [new(32, 21), new(22, 39), new(42, 39)]));
        Draw("ico - resource energy", Bolt);
        Draw("worker-big", canvas => Bust(canvas, Hues.People));
        Draw("spy-big", canvas => Bust(canvas, Hues.Stealth));
        Draw("pilot-big", canvas => Bust(canvas, Hues.Defence));
        Draw("cyborgs", Crew);
        Draw("weapons", Shells);
        Icons.Bare("microchip_ico", Glyph.Memory, Hues.Electronics);
        Icons.Bare("minibot_icon_big", Glyph.Robot, Hues.Machines);
        Icons.Bare("Sale_V", Glyph.Sale, Theme.Action);
        Icons.Bare("lvl_icon", Glyph.ChevronTripleUp, Hues.Credits);
        Icons.Bare("ico - star", Glyph.Star, Hues.Credits);
        Icons.Bare(AtlasManager.ScienceIco, Glyph.Flask, Hues.Science);
        RegisterRareResources();
    }

    static void RegisterRareResources()
    {
        // The position sets both name and shape: indexes 0 to 2 become resource1 to resource3 as
        // ingots, 3 to 6 become resource4 to resource7 as gems, and the last three become
        // resource8 to resource10 as crystals. Inserting a colour renames those after it.
        uint[] colors =
        [
            0xD98E5F,
            0xC9D6E3,
            0xF2C14E,
            0x7FE3A0,
            0xFF6B7A,
            0x8F9BFF,
            0xBDF3FF,
            0xC8F04F,
            0xFF9AD5,
            0xA56BFF,
        ];
        foreach (var (index, hex) in colors.Index())
        {
            var color = Color.FromHex(hex);
            Action<SKCanvas, Color> paint = index switch
            {
                < 3 => Ingots,
                < 7 => Gem,
                _ => Crystals,
            };
            Draw($"resource{index + 1}", canvas => paint(canvas, color));
        }
    }

    static void Draw(string name, Action<SKCanvas> paint) => Icons.Add(Sketching.Sprite(name, paint));

    static void Crystals(SKCanvas canvas, Color color)
    {
        canvas.Halo(32, 38, 16, color.WithAlpha(0.4f));
        Shard(canvas, color, lean: -30, size: 0.72f);
        Shard(canvas, color, lean: 32, size: 0.64f);
        // The upright shard comes last so that it covers the feet of the two leaning ones.
        Shard(canvas, color, lean: 2, size: 1);
    }

    static void Shard(SKCanvas canvas, Color color, float lean, float size)
    {
        // Puts the canvas back at the end of the method; otherwise the next shard would start from
        // this one's turned and shrunken axes.
        using var restore = new SKAutoCanvasRestore(canvas);
        // Points are scaled, then turned, then moved, so the shard pivots on its foot at the
        // origin of the outline. A lean of -30 at size 0.72 puts the foot at (27, 60) and the tip
        // near (6.5, 24.5).
        canvas.Translate(32 + lean / 6, 60);
        canvas.RotateDegrees(lean);
        canvas.Scale(size);
        canvas.Shape("M0 -57L11 -42L8 -4L0 0L-8 -4L-11 -42Z", color.Darker(0.2f), color.Darker(0.55f));
        canvas.Shape("M0 -57L1 -38L0 0L-8 -4L-11 -42Z", color.Lighter(0.35f), color.Darker(0.1f));
        canvas.Shape("M0 -57L1 -38L-11 -42Z", color.Lighter(0.85f));
        canvas.Shape("M0 -57L11 -42L1 -38Z", color.Lighter(0.3f));
    }

    static void Gem(SKCanvas canvas, Color color)
    {
        // The whole stone goes down first and shows wherever no facet covers it. The facets share
        // corners such as (21, 26) and (43, 26), so moving one means editing several outlines.
        canvas.Shape("M17 11H47L60 26L32 58L4 26Z", color, color.Darker(0.5f));
        canvas.Shape("M21 26H43L32 58Z", color.Lighter(0.3f), color);
        canvas.Shape("M17 11L21 26H4ZM32 11L43 26H21Z", color.Lighter(0.7f));
        canvas.Shape("M47 11L60 26H43Z", color.Lighter(0.35f));
    }

    static void Ingots(SKCanvas canvas, Color color)
    {
        // An ingot is 30 wide and 20 high: the upper one ends at y 33, just above the lower pair
        // at 34. Whole numbers matter in these outlines, since a fraction would be formatted by
        // the current culture, and SVG reads a decimal comma as a separator.
        foreach (var (x, y) in new[] { (2, 34), (32, 34), (17, 13) })
        {
            canvas.Shape($"M{x + 4} {y + 6}h22l4 14h-30Z", color, color.Darker(0.4f));
            canvas.Shape($"M{x + 7} {y}h16l3 6h-22Z", color.Lighter(0.6f));
        }
    }

    static void Coin(SKCanvas canvas, Color color, Glyph stamp)
    {
        // The same circle set 3 units lower shows below the face as the coin's thickness.
        canvas.Disc(32, 34, 27, color.Darker(0.5f));
        canvas.Disc(32, 31, 27, color.Lighter(0.55f), color.Darker(0.12f));
        canvas.Disc(32, 31, 21, color.Darker(0.3f), color);
        canvas.Mark(stamp, 32, 31, 32, color.Lighter(0.9f), color.Lighter(0.45f));
    }

    /// <summary>A nucleus of two or three particles in its shell.</summary>
    static void Isotope(SKCanvas canvas, Color color, SKPoint[] particles)
    {
        canvas.Disc(32, 32, 29, color, color.Darker(0.3f));
        canvas.Disc(32, 32, 26, color.Darker(0.8f), color.Darker(0.55f));
        // Particles have radius 11 inside a shell of 26, so a centre more than 15 from (32, 32)
        // would cross the rim. Later ones overlap earlier ones.
        foreach (var at in particles)
        {
            canvas.Disc(at.X, at.Y, 11, color.Lighter(0.6f), color);
            canvas.Disc(at.X - 3, at.Y - 4, 3, Color.White.WithAlpha(0.85f));
        }
    }

    static void Bolt(SKCanvas canvas)
    {
        canvas.Halo(32, 32, 15, Hues.Energy.WithAlpha(0.4f));
        canvas.Shape("M40 2L11 37H28L23 62L53 25H35Z", Hues.Energy.Lighter(0.45f), Theme.Action);
        canvas.Shape("M40 2L11 37H20Z", Hues.Energy.Lighter(0.8f));
    }

    static void Bust(SKCanvas canvas, Color color)
    {
        canvas.Shape("M7 61C7 46 17 41 32 41S57 46 57 61Z", color, color.Darker(0.4f));
        canvas.Slab(23, 38, 18, 8, 3, color.Darker(0.6f));
        canvas.Slab(15, 3, 34, 37, 16, color.Lighter(0.55f), color);
        canvas.Slab(19, 15, 26, 15, 7, Theme.Space, Theme.Edge);
        canvas.Slab(23, 18, 11, 4, 2, Hues.Minerals.Lighter(0.6f));
    }

    static void Crew(SKCanvas canvas)
    {
        // The front figure is larger and comes last, so it overlaps the two behind. Scaled busts
        // stay on the square: the left one starts at x 2.2 and the right one ends at 61.2.
        foreach (
            var (x, y, size, color) in new[]
            {
                (-2f, 6f, 0.6f, Hues.Stealth),
                (27, 6, 0.6f, Hues.Defence),
                (8, 14, 0.75f, Hues.People),
            }
        )
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(x, y);
            canvas.Scale(size);
            Bust(canvas, color);
        }
    }

    static void Shells(SKCanvas canvas)
    {
        foreach (var (x, top) in new[] { (5, 14), (24, 4), (43, 14) })
        {
            canvas.Shape($"M{x} {top + 20}q0 -13 8 -20q8 7 8 20Z", Hues.Weapons.Lighter(0.35f), Hues.Weapons);
            // The height makes up for the top, so cases of different length end level: 35 + 19 and
            // 25 + 29 both give 54, two units above the base.
            canvas.Slab(x, top + 21, 16, 33 - top, 1, Theme.Text, Theme.Muted);
            canvas.Slab(x, 56, 16, 4, 1, Theme.Muted);
        }
    }
}
