namespace Quorvane.Engine;

/// <summary>The smooth curve through a run of points, with each stretch between two of them taking an equal share.</summary>
public static class SmoothPath
{
    /// <summary>The point at a fraction of the path; fractions outside 0..1 give its ends.</summary>
    public static Vector3 PointAt(IReadOnlyList<Vector3> points, float fraction) =>
        PointAt(points, fraction, static point => point);

    /// <summary>The same through the world positions of some objects.</summary>
    public static Vector3 PointAt(IReadOnlyList<Transform> points, float fraction) =>
        PointAt(points, fraction, static point => point.Position);

    static Vector3 PointAt<T>(IReadOnlyList<T> points, float fraction, Func<T, Vector3> positionOf)
    {
        var last = points.Count - 1;
        if (last == 0)
            return positionOf(points[0]);
        var along = Math.Clamp(fraction, 0, 1) * last;
        var stretch = Math.Min((int)along, last - 1);
        var (from, to) = (positionOf(points[stretch]), positionOf(points[stretch + 1]));
        var before = stretch > 0 ? positionOf(points[stretch - 1]) : 2 * from - to;
        var after = stretch + 1 < last ? positionOf(points[stretch + 2]) : 2 * to - from;
        var t = along - stretch;
        return from
            + t
                / 2
                * (to - before + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));
    }
}
