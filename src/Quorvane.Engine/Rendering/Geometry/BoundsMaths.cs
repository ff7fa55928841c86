/*
 * Works on axis-aligned boxes held as a centre and a full size.
 */
namespace Quorvane.Engine;

/// <summary>Makes the boxes that renderers are culled by.</summary>
internal static class BoundsMaths
{
    public static Bounds Around(ReadOnlySpan<Vector3> points, float margin = 0)
    {
        if (points.IsEmpty)
            return default;
        Vector3 low = points[0],
            high = points[0];
        foreach (var point in points)
            (low, high) = (Vector3.Min(low, point), Vector3.Max(high, point));
        // The margin counts on both sides: X from 0 to 4 with margin 1 gives size 6.
        return new Bounds((low + high) / 2, high - low + new Vector3(2 * margin));
    }

    public static Bounds Transformed(Bounds box, in Matrix4x4 matrix)
    {
        // Absolute rows keep turned axes from cancelling: size (2, 4, 0) turned 90 degrees about Z
        // becomes (4, 2, 0).
        var size =
            Vector4.Abs(matrix.X) * box.Size.X
            + Vector4.Abs(matrix.Y) * box.Size.Y
            + Vector4.Abs(matrix.Z) * box.Size.Z;
        return new Bounds(Vector3.Transform(box.Center, matrix), size.AsVector3());
    }
}
