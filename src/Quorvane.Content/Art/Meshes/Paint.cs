namespace Quorvane.Content;

/// <summary>The surface of a part of a model; gloss and emission run from 0 to 1.</summary>
public readonly record struct Paint(Color Color, float Gloss = 0, float Emission = 0)
{
    public static Paint Glowing(Color color) => new(color, Emission: 1);

    public Paint Shaded(float factor) => this with { Color = (Color * factor).WithAlpha(Color.A) };
}
