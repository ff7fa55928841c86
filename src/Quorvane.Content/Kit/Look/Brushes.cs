using SkiaSharp;

namespace Quorvane.Content;

/// <summary>The few strokes that all chrome and icons are painted with.</summary>
public static class Brushes
{
    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    public static Color Lighter(this Color color, float amount) =>
        Color.Blend(color, Color.White.WithAlpha(color.A), amount);

    /// <summary>Darkens towards the colour of space, which keeps shadows cold.</summary>
    public static Color Darker(this Color color, float amount) =>
        Color.Blend(color, Theme.Space.WithAlpha(color.A), amount);

    /// <summary>A rectangle with its top left and bottom right corners cut off.</summary>
    public static SKPath CutCorners(SKRect box, float topLeft, float bottomRight) =>
        Polygon(
            new(box.Left + topLeft, box.Top),
            new(box.Right, box.Top),
            new(box.Right, box.Bottom - bottomRight),
            new(box.Right - bottomRight, box.Bottom),
            new(box.Left, box.Bottom),
            new(box.Left, box.Top + topLeft)
        );

    public static SKPath Polygon(params SKPoint[] corners)
    {
        using var path = new SKPathBuilder();
        path.AddPoly(corners);
        return path.Detach();
    }

    public static SKPath Rounded(SKRect box, float radius)
    {
        using var path = new SKPathBuilder();
        path.AddRoundRect(box, radius, radius);
        return path.Detach();
    }

    extension(SKCanvas canvas)
    {
        /// <summary>Fills a shape with one colour, or with a blend from its top to its bottom.</summary>
        public void Fill(SKPath shape, Color top, Color? bottom = null)
        {
            using var paint = Blend(shape, top, bottom);
            canvas.DrawPath(shape, paint);
        }

        /// <summary>Draws a line of whole pixels just inside a shape's edge.</summary>
        public void Rim(SKPath shape, Color top, Color? bottom = null, float width = 1)
        {
            var density = canvas.TotalMatrix.ScaleY;
            using var paint = Blend(shape, top, bottom);
            (paint.IsStroke, paint.StrokeWidth) = (
                true,
                2 * MathF.Max(1, MathF.Floor(width * density + 0.25f)) / density
            );
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipPath(shape, antialias: true);
            canvas.DrawPath(shape, paint);
        }

        public void Haze(SKPath shape, Color color, float softness)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness);
            using var paint = Blend(shape, color, null);
            paint.MaskFilter = blur;
            canvas.DrawPath(shape, paint);
        }
    }

    static SKPaint Blend(SKPath shape, Color top, Color? bottom)
    {
        var (from, to) = (new SKPoint(0, shape.Bounds.Top), new SKPoint(0, shape.Bounds.Bottom));
        SKColor[] colors = [top.ToSkia(), (bottom ?? top).ToSkia()];
        using var shader = SKShader.CreateLinearGradient(from, to, colors, SKShaderTileMode.Clamp);
        return new SKPaint { IsAntialias = true, Shader = shader };
    }
}
