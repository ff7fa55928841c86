/*
 * Registers a sprite for each of six languages, named by AtlasManager.LanguageSprite. Add wraps a
 * painter in a sprite of 60 by 40 units and clips the canvas before the painter runs, so painters
 * may draw past the edge. Bands makes whole striped flags and also lays the plain ground under the
 * British and Turkish ones.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using SkiaSharp;

namespace Quorvane.Content;

/// <summary>The flags that stand for the game's languages.</summary>
static class Flags
{
    const float Width = 60;
    const float Height = 40;

    static readonly Color Red = Color.FromHex(0xD8262F);
    static readonly Color Blue = Color.FromHex(0x173F94);

    [AssetSource]
    static void Register()
    {
        Add("DE", canvas => Bands(canvas, Color.FromHex(0x151515), Red, Color.FromHex(0xFFCE00)));
        Add("PL", canvas => Bands(canvas, Color.White, Red));
        Add("RU", canvas => Bands(canvas, Color.White, Blue, Red));
        Add("FR", PaintFrench);
        Add("EN", PaintBritish);
        Add("TR", PaintTurkish);
    }

    static void Add(string language, Action<SKCanvas> paint) =>
        Icons.Add(
            new AtlasSprite(
                AtlasManager.LanguageSprite(language),
                Width,
                Height,
                canvas =>
                {
                    using var cloth = Brushes.Rounded(SKRect.Create(Width, Height), 4);
                    canvas.ClipPath(cloth, antialias: true);
                    paint(canvas);
                }
            )
        );

    static void Bands(SKCanvas canvas, params Color[] colors)
    {
        // A band runs on past the bottom and the next covers its lower part, so order counts:
        // three colours start at 0, 13.3 and 26.7, leaving no seams.
        foreach (var (index, color) in colors.Index())
            canvas.Slab(0, Height * index / colors.Length, Width, Height, 0, color);
    }

    static void PaintFrench(SKCanvas canvas)
    {
        foreach (var (index, color) in new[] { Blue, Color.White, Red }.Index())
            canvas.Slab(Width * index / 3, 0, Width, Height, 0, color);
    }

    static void PaintBritish(SKCanvas canvas)
    {
        Bands(canvas, Blue);
        canvas.Stroke("M0 0L60 40M60 0L0 40", 8, Color.White);
        canvas.Stroke("M0 0L60 40M60 0L0 40", 3, Red);
        // The upright cross must follow the diagonals to cover their crossing; white 13 under red
        // 8 leaves a rim of 2.5 on either side.
        canvas.Stroke("M30 0V40M0 20H60", 13, Color.White);
        canvas.Stroke("M30 0V40M0 20H60", 8, Red);
    }

    static void PaintTurkish(SKCanvas canvas)
    {
        Bands(canvas, Red);
        // The red disc bites the crescent out of the white one: white spans 12 to 32, red 16.5 to
        // 32.5, which leaves the opening on the right.
        canvas.Disc(22, 20, 10, Color.White);
        canvas.Disc(24.5f, 20, 8, Red);
        canvas.Mark(Glyph.Star, 35, 20, 11, Color.White);
    }
}
