namespace Quorvane.Content;

/// <summary>Smooth, repeatable randomness in space, for rocks, smoke and nebulae.</summary>
public static class Noise
{
    /// <summary>From -1 to 1, with about one hill to a unit.</summary>
    public static float At(Vector3 point, int seed = 0)
    {
        var cell = new Vector3(MathF.Floor(point.X), MathF.Floor(point.Y), MathF.Floor(point.Z));
        var t = point - cell;
        t = t * t * (new Vector3(3) - 2 * t);
        var (x, y, z) = ((int)cell.X, (int)cell.Y, (int)cell.Z);
        return float.Lerp(
            float.Lerp(Edge(y, z), Edge(y + 1, z), t.Y),
            float.Lerp(Edge(y, z + 1), Edge(y + 1, z + 1), t.Y),
            t.Z
        );

        float Edge(int row, int slice) => float.Lerp(Hash(x, row, slice, seed), Hash(x + 1, row, slice, seed), t.X);
    }

    /// <summary>Ever finer and fainter noise added up; seldom beyond ±0.6.</summary>
    public static float Layered(Vector3 point, int layers, int seed = 0)
    {
        var (sum, strength) = (0f, 0.5f);
        for (var layer = 0; layer < layers; layer++, strength *= 0.55f)
        {
            sum += At(point, seed + layer) * strength;
            // Turning each layer hides the grid that they all stand on.
            point = new Vector3(
                1.6f * point.Y + 1.2f * point.Z,
                -1.6f * point.X + 0.72f * point.Y - 0.96f * point.Z,
                -1.2f * point.X - 0.96f * point.Y + 1.28f * point.Z
            );
        }
        return sum;
    }

    static float Hash(int x, int y, int z, int seed)
    {
        var bits = (uint)(x * 374761393 + y * 668265263 + z * 1440662683 + seed * 1274126177);
        bits = (bits ^ bits >> 13) * 1274126177;
        return (bits ^ bits >> 16) / (uint.MaxValue / 2f) - 1;
    }
}
