/*
 * Gives painters short calls on SKCanvas in place of building paths and paints themselves. Most
 * helpers build a path, hand it to Fill or Haze and dispose of it on return, as it holds native
 * memory. Coordinates are the canvas's current units, so transforms and clips set by the caller
 * apply.
 */
using SkiaSharp;

namespace Quorvane.Content;

/// <summary>Short strokes for pictures that are drawn by hand on an icon's square.</summary>
static class Sketching
{
    public static AtlasSprite Sprite(string name, Action<SKCanvas> paint) =>
        new(name, IconPainter.Side, IconPainter.Side, paint);

    extension(SKCanvas canvas)
    {
        /// <summary>Fills an outline given in the path notation of SVG.</summary>
        public void Shape(string outline, Color top, Color? bottom = null)
        {
            using var path = SKPath.ParseSvgPathData(outline);
            canvas.Fill(path, top, bottom);
        }

        public void Slab(float x, float y, float width, float height, float radius, Color top, Color? bottom = null)
        {
            using var path = Brushes.Rounded(SKRect.Create(x, y, width, height), radius);
            canvas.Fill(path, top, bottom);
        }

        // A square of side 2r with corners rounded by r is a circle, so discs share the filling of
        // Slab.
        public void Disc(float x, float y, float radius, Color top, Color? bottom = null) =>
            canvas.Slab(x - radius, y - radius, 2 * radius, 2 * radius, radius, top, bottom);

        public void Halo(float x, float y, float radius, Color color)
        {
            using var path = Brushes.Rounded(SKRect.Create(x - radius, y - radius, 2 * radius, 2 * radius), radius);
            canvas.Haze(path, color, radius / 3);
        }

        // The line is centred on the outline: a width of 8 reaches 4 units to either side.
        public void Stroke(string outline, float width, Color color)
        {
            using var path = SKPath.ParseSvgPathData(outline);
            using var paint = new SKPaint
            {
                IsAntialias = true,
                IsStroke = true,
                StrokeWidth = width,
                Color = color.ToSkia(),
            };
            canvas.DrawPath(path, paint);
        }

        // Takes the centre, not the corner: side 11 at x 35 covers 29.5 to 40.5.
        public void Mark(Glyph glyph, float x, float y, float side, Color top, Color? bottom = null)
        {
            using var path = IconPainter.Outline(glyph, SKRect.Create(x - side / 2, y - side / 2, side, side));
            canvas.Fill(path, top, bottom);
        }
    }
}
