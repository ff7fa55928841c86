namespace Quorvane.Content;

/// <summary>An irregular, cratered body about one unit in radius; the same seed gives the same rock.</summary>
public sealed class RockShape
{
    /// <summary>How many of its radii a crater's rim spreads.</summary>
    public const float CraterReach = 1.6f;

    readonly int _seed;
    readonly float _roughness;
    readonly (Vector3 Centre, float Radius)[] _craters;

    public RockShape(int seed, int craters = 0, float roughness = 0.3f)
    {
        var random = new Random(seed);
        (_seed, _roughness) = (seed, roughness);
        _craters =
        [
            .. Enumerable
                .Range(0, craters)
                .Select(_ => (random.NextDirection(), 0.07f + 0.22f * MathF.Pow(random.NextSingle(), 3))),
        ];
    }

    /// <summary>The point of the surface in a unit direction from the centre.</summary>
    public Vector3 PointTowards(Vector3 direction) =>
        direction * (1 + _roughness * Noise.Layered(direction * 1.3f, 5, _seed) + CraterDepth(direction));

    /// <summary>A factor for the paint in a unit direction: mottled, dark in craters and pale on their rims.</summary>
    public float ShadeTowards(Vector3 direction) =>
        Math.Clamp(
            0.95f + 0.4f * Noise.Layered(direction * 3, 3, _seed + 9) + 7 * CraterDepth(direction),
            0.55f,
            1.25f
        );

    /// <summary>The bowl and rim of a crater of radius 1, at a distance from its middle.</summary>
    public static float CraterHeight(float away) =>
        0.09f * MathF.Exp(-14 * (away - 1) * (away - 1)) - 0.3f * MathF.Max(1 - away * away, 0);

    float CraterDepth(Vector3 direction)
    {
        var depth = 0f;
        foreach (var (centre, radius) in _craters)
        {
            var away = Vector3.Distance(direction, centre) / radius;
            if (away < CraterReach)
                depth += radius * CraterHeight(away);
        }
        return depth;
    }
}
