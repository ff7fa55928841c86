namespace Quorvane.Engine;

/// <summary>An axis-aligned box given by its centre and its size.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds Spanning(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    /// <summary>The smallest box that holds some points with a margin round them.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points, float margin = 0)
    {
        if (points.IsEmpty)
            return default;
        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return Spanning(min - new Vector3(margin), max + new Vector3(margin));
    }

    public readonly Bounds Including(Vector3 point) => Spanning(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Bounds Including(Bounds other) => Including(other.Min).Including(other.Max);

    public readonly bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Center), Extents);

    public readonly bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(other.Center - Center), Extents + other.Extents);

    /// <summary>The smallest axis-aligned box around this one after a transformation.</summary>
    public readonly Bounds Transformed(in Matrix4x4 matrix) =>
        new(
            Vector3.Transform(Center, matrix),
            Vector3.Abs(matrix.X.AsVector3() * Size.X)
                + Vector3.Abs(matrix.Y.AsVector3() * Size.Y)
                + Vector3.Abs(matrix.Z.AsVector3() * Size.Z)
        );

    /// <summary>Finds how many steps of a direction lead from an origin into the box. A flat box can be hit too.</summary>
    public readonly bool IsHit(Vector3 origin, Vector3 direction, out float steps)
    {
        steps = 0;
        var leave = float.MaxValue;
        var (offset, extents) = (origin - Center, Vector3.Abs(Extents));
        for (var axis = 0; axis < 3; axis++)
        {
            if (direction[axis] == 0)
            {
                if (MathF.Abs(offset[axis]) > extents[axis])
                    return false;
                continue;
            }

            var first = (-extents[axis] - offset[axis]) / direction[axis];
            var second = (extents[axis] - offset[axis]) / direction[axis];
            steps = MathF.Max(steps, MathF.Min(first, second));
            leave = MathF.Min(leave, MathF.Max(first, second));
        }
        return steps <= leave;
    }
}
