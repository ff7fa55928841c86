using Quorvane.Client.Domain;
using SkiaSharp;

namespace Quorvane.Content;

/// <summary>Generals, officers and advisors, each a helmeted bust with the badge of a trade, and the stand-in avatars.</summary>
static class Portraits
{
    const int AvatarPixels = 192;

    /// <summary>
    /// A row's position picks its visor, so inserting or moving a row changes the faces of those
    /// after it. Badge and colour have no say: general_spier at index 5 wears visor 1, while
    /// General_LVLUP5 at index 26 wears visor 2.
    /// </summary>
    static readonly (string Name, Glyph Badge, Color Color)[] People =
    [
        ("general_warrior", Glyph.SwordCross, Hues.Weapons),
        ("general_defender", Glyph.Shield, Hues.Defence),
        ("general_navigator", Glyph.CompassRose, Theme.Accent),
        ("general_scientist", Glyph.Flask, Hues.Science),
        ("general_operative", Glyph.Crosshairs, Theme.Action),
        ("general_spier", Glyph.Incognito, Hues.Stealth),
        ("general_cyborg", Glyph.Memory, Hues.Electronics),
        ("general_alien", Glyph.Alien, Hues.Tritium),
        ("officer_gunner", Glyph.Ammunition, Hues.Weapons),
        ("officer_engineer", Glyph.Wrench, Hues.People),
        ("officer_geologist", Glyph.Pickaxe, Hues.Minerals),
        ("officer_purser", Glyph.CashMultiple, Hues.Credits),
        ("officer_professor", Glyph.School, Hues.Science),
        ("officer_first_mate", Glyph.ShipWheel, Hues.Defence),
        ("main_adv", Glyph.Star, Hues.Credits),
        ("spy_adv", Glyph.Incognito, Hues.Stealth),
        ("explorer", Glyph.Telescope, Theme.Accent),
        ("scientist", Glyph.Flask, Hues.Science),
        ("builder", Glyph.Crane, Theme.Action),
        ("military", Glyph.SwordCross, Hues.Weapons),
        ("diplomacy", Glyph.Handshake, Theme.Good),
        ("production", Glyph.Factory, Hues.Electronics),
        ("General_LVLUP1", Glyph.CompassRose, Theme.Accent),
        ("General_LVLUP2", Glyph.Memory, Hues.Electronics),
        ("General_LVLUP3", Glyph.Crosshairs, Theme.Action),
        ("General_LVLUP4", Glyph.Shield, Hues.Defence),
        ("General_LVLUP5", Glyph.Incognito, Hues.Stealth),
        ("General_LVLUP6", Glyph.SwordCross, Hues.Weapons),
        ("General_LVLUP7", Glyph.Flask, Hues.Science),
    ];

    /// <summary>
    /// Outlines in the bust's own coordinates, drawn over a helmet that spans x 17 to 47. The first
    /// also serves the avatar for failed downloads.
    /// </summary>
    static readonly string[] Visors =
    [
        "M21 21q11 -4 22 0v7q-11 9 -22 0Z",
        "M20 21h24v5l-8 3v8h-8v-8l-8 -3Z",
        "M21 24a11 8 0 0 1 22 0v3a11 9 0 0 1 -22 0Z",
        "M20 20l12 4l12 -4v7l-12 5l-12 -5Z",
    ];

    [AssetSource]
    static void Register()
    {
        foreach (var (index, (name, badge, color)) in People.Index())
            Icons.Add(
                Sketching.Sprite(name, canvas => PaintPerson(canvas, color, Visors[index % Visors.Length], badge))
            );
        Assets.Register(
            PlayerShortInfoManager.AvatarDownloadingFailedTexture,
            () => Avatar(Theme.Accent, canvas => PaintBust(canvas, Theme.Accent, Visors[0]))
        );
        Assets.Register(
            PlayerShortInfoManager.AlienAvatarTextureName,
            () =>
                Avatar(
                    Hues.Tritium,
                    canvas =>
                        canvas.Mark(Glyph.Alien, 32, 33, 52, Hues.Tritium.Lighter(0.4f), Hues.Tritium.Darker(0.3f))
                )
        );
    }

    static Texture Avatar(Color color, Action<SKCanvas> paintSubject)
    {
        var picture = new Texture(AvatarPixels, AvatarPixels) { Mipmapped = true };
        picture.Paint(canvas =>
        {
            // Painters use coordinates up to 64, so the canvas is enlarged before anything is
            // drawn; a side of 64 gives a factor of 3 for 192 pixels.
            canvas.Scale(AvatarPixels / IconPainter.Side);
            canvas.Slab(0, 0, IconPainter.Side, IconPainter.Side, 0, color.Darker(0.6f), color.Darker(0.88f));
            paintSubject(canvas);
        });
        return picture;
    }

    static void PaintPerson(SKCanvas canvas, Color color, string visor, Glyph badge)
    {
        IconPainter.PaintPlate(canvas, color);
        // Clipping 1.5 units inside the square keeps the bust, whose shoulders reach down to 64,
        // from painting over the plate's rim. The plate is therefore painted before the clip is
        // set.
        using var inside = Brushes.CutCorners(new SKRect(1.5f, 1.5f, 62.5f, 62.5f), 9.5f, 9.5f);
        canvas.ClipPath(inside, antialias: true);
        PaintBust(canvas, color, visor);
        // The dark disc leaves a ring of 1.2 units and separates the badge from the suit behind
        // it. A glyph box of 14 reaches 9.9 from its centre at the corners, within the disc's
        // 10.3.
        canvas.Disc(14, 50, 11.5f, color.Lighter(0.2f), color);
        canvas.Disc(14, 50, 10.3f, Theme.Space);
        canvas.Mark(badge, 14, 50, 14, color.Lighter(0.6f));
    }

    /// <summary>
    /// Paints from back to front, so the order of calls is the depth: glow, shoulders, pads, neck,
    /// ear pieces, helmet, crest, visor and glint.
    /// </summary>
    static void PaintBust(SKCanvas canvas, Color color, string visor)
    {
        var suit = Color.Blend(Theme.Text, color, 0.18f);
        canvas.Halo(32, 27, 19, color.WithAlpha(0.45f));
        canvas.Shape("M6 64C7 50 18 46 32 46S57 50 58 64Z", suit.Darker(0.25f), suit.Darker(0.6f));
        canvas.Shape("M9 55q3 -6 11 -8l2 7ZM55 55q-3 -6 -11 -8l-2 7Z", color, color.Darker(0.3f));
        canvas.Slab(23, 40, 18, 10, 4, suit.Darker(0.8f), suit.Darker(0.6f));
        // Wider than the helmet drawn over it, so only 3 units stick out on either side as ear
        // pieces.
        canvas.Slab(14, 22, 36, 12, 3, color, color.Darker(0.5f));
        canvas.Shape("M17 25C17 3 47 3 47 25V32Q45 42 32 45Q19 42 17 32Z", suit, suit.Darker(0.42f));
        canvas.Slab(30, 8.5f, 4, 8, 1, color);
        canvas.Shape(visor, Theme.Space, color.Darker(0.3f));
        // The glint has a fixed place, so a new visor should be dark around x 24 to 31 and y 23 to
        // 25.
        canvas.Slab(24, 23, 7, 1.6f, 0.8f, color.Lighter(0.75f));
    }
}
