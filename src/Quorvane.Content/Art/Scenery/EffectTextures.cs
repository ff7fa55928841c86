namespace Quorvane.Content;

/// <summary>The white pictures that particles and lines tint, and the grain of rock; each is made when first needed.</summary>
public static class EffectTextures
{
    public static Texture Dot => field ??= Round((_, away) => MathF.Exp(-7 * away * away) * Edge(away));
    public static Texture Ring =>
        field ??= Round((_, away) => MathF.Exp(-90 * (away - 0.78f) * (away - 0.78f)) * Edge(away));

    public static Texture Puff =>
        field ??= Round(
            (point, away) =>
                (1 - away * away) * Edge(away) * (0.6f + 0.8f * Noise.Layered(new Vector3(point * 2.5f, 0), 3))
        );

    /// <summary>Bright along its middle, from left to right.</summary>
    public static Texture Beam =>
        field ??= Texture.Generate(1, 32, uv => Color.White.WithAlpha(MathF.Pow(float.SinPi(uv.Y), 4)));

    /// <summary>Tiles without a seam, and is mid-grey on average. Any thread may ask for it first.</summary>
    public static Texture Grain => LazyGrain.Value;

    static readonly Lazy<Texture> LazyGrain = new(RockGrain.Paint);

    static float Edge(float away) => Maths.Clamp01((1 - away) * 4);

    static Texture Round(Func<Vector2, float, float> alphaAt) =>
        Texture.Generate(
            64,
            64,
            uv => uv * 2 - Vector2.One is var point ? Color.White.WithAlpha(alphaAt(point, point.Length())) : default
        );
}
