namespace Quorvane.Content;

/// <summary>Level rings of points, clockwise seen from above, from which solids are lofted.</summary>
public static class Outlines
{
    /// <summary>A regular polygon with a flat side towards +Z; the radius reaches its corners.</summary>
    public static Vector3[] Polygon(float radius, int sides, float height = 0) =>
        [
            .. Enumerable
                .Range(0, sides)
                .Select(side => float.SinCosPi((2f * side + 1) / sides))
                .Select(angle => new Vector3(angle.SinPi * radius, height, angle.CosPi * radius)),
        ];

    /// <summary>A rectangle with its corners cut off.</summary>
    public static Vector3[] CutRectangle(float width, float depth, float cut, float height = 0)
    {
        var (x, z) = (width / 2, depth / 2);
        cut = Math.Clamp(cut, 0, MathF.Max(MathF.Min(x, z), 0));
        Vector3[] half =
        [
            new(x - cut, height, z),
            new(x, height, z - cut),
            new(x, height, cut - z),
            new(x - cut, height, -z),
        ];
        return [.. half, .. half.Select(point => new Vector3(-point.X, height, -point.Z))];
    }
}
