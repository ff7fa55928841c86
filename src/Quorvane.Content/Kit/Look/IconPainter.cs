using SkiaSharp;

namespace Quorvane.Content;

/// <summary>Paints an icon's outline, bare or on a shaded plate in its category's colour.</summary>
public static class IconPainter
{
    /// <summary>The natural size of an icon, in units.</summary>
    public const float Side = 64;

    const float OutlineSide = 24;

    /// <summary>The outline alone. A white one is flat, to be tinted; a coloured one is shaded from the top.</summary>
    public static AtlasSprite Bare(string name, Glyph glyph, Color color, float side = Side) =>
        Sprite(
            name,
            side,
            canvas =>
            {
                using var outline = Outline(glyph, new SKRect(0, 0, Side, Side));
                canvas.Fill(outline, color.Lighter(0.3f), color == Color.White ? color : color.Darker(0.08f));
            }
        );

    public static AtlasSprite Plated(string name, Glyph glyph, Color color, float side = Side) =>
        Sprite(
            name,
            side,
            canvas =>
            {
                PaintPlate(canvas, color);
                using var outline = Outline(glyph, new SKRect(11, 11, 53, 53));
                canvas.Haze(outline, color.WithAlpha(0.55f), 4);
                canvas.Fill(outline, color.Lighter(0.85f), color.Lighter(0.3f));
            }
        );

    /// <summary>Paints the plate on a square of <see cref="Side"/> units, for pictures that bring their own subject.</summary>
    public static void PaintPlate(SKCanvas canvas, Color color)
    {
        using var plate = Brushes.CutCorners(new SKRect(0, 0, Side, Side), 10, 10);
        using var gleam = Brushes.Polygon(new(10, 0), new(Side, 0), new(Side, 14), new(0, 36), new(0, 10));
        canvas.Fill(plate, color.Darker(0.58f), color.Darker(0.84f));
        canvas.Fill(gleam, Color.White.WithAlpha(0.07f), Color.White.WithAlpha(0.01f));
        canvas.Rim(plate, color.Darker(0.12f), color.Darker(0.55f), width: 1.5f);
    }

    /// <summary>The shape of a glyph, fitted into a square.</summary>
    public static SKPath Outline(Glyph glyph, SKRect box)
    {
        var outline = SKPath.ParseSvgPathData(IconOutlines.Of(glyph));
        var scale = box.Width / OutlineSide;
        var placing = SKMatrix.CreateScaleTranslation(scale, scale, box.Left, box.Top);
        outline.Transform(in placing);
        return outline;
    }

    static AtlasSprite Sprite(string name, float side, Action<SKCanvas> paint) =>
        new(
            name,
            side,
            side,
            canvas =>
            {
                canvas.Scale(side / Side);
                paint(canvas);
            }
        );
}
