/*
 * Gives stateless number helpers and two-dimensional rotation, and finds where rays and segments
 * meet spheres, each other or a half-disc. SolveSquareEquation supplies the two distances along
 * the ray for the sphere test. StretchesIntersection uses Cross to place the meeting point of two
 * segments, and RayHalfCircleIntersection calls it for the flat side before it works out the arc.
 * The out values are filled on a miss too, so read them together with the result.
 */
namespace Quorvane.Client.Core;

/// <summary>Comparisons, rounding, planar rotation and the intersection tests of rays.</summary>
public static class MathHlp
{
    public static long Max(long p1, long p2) => p1 > p2 ? p1 : p2;

    public static double Max(double p1, double p2) => p1 > p2 ? p1 : p2;

    public static double Min(double p1, double p2) => p1 < p2 ? p1 : p2;

    /// <summary>
    /// Unlike Math.Clamp, bounds in the wrong order don't throw.
    /// </summary>
    public static long Clamp(long val, long min, long max) => val <= min ? min : Math.Min(val, max);

    public static double Clamp(double val, double min, double max) => val <= min ? min : Math.Min(val, max);

    public static int Sign(int i) => Math.Sign(i);

    public static int Sign(long i) => Math.Sign(i);

    /// <summary>Rounds up only beyond a half, and negative numbers toward zero.</summary>
    public static int RoundToInt(double p) => (int)p + (p - (int)p > 0.5 ? 1 : 0);

    /// <summary>Truncates toward zero.</summary>
    public static double Floor(double p) => Math.Truncate(p);

    /// <summary>
    /// A quarter turn from the X axis toward the Y axis: (1, 0) gives (0, 1).
    /// </summary>
    public static Vector2 Rotate90(Vector2 vec) => new(-vec.Y, vec.X);

    public static Vector2 Rotate(float degrees, Vector2 vec)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new(vec.X * cos - vec.Y * sin, vec.Y * cos + vec.X * sin);
    }

    /// <summary>
    /// Needs a to be other than zero. For a positive a, root1 is the smaller: 1, -3, 2 gives 1 and
    /// 2. Without real roots both are -1, which can also be a true root, so go by the returned
    /// value.
    /// </summary>
    public static bool SolveSquareEquation(float a, float b, float c, out float root1, out float root2)
    {
        // A negative discriminant makes the square root NaN, which the next line uses as the sign
        // that there are no real roots.
        var root = MathF.Sqrt(b * b - 4 * a * c);
        var real = !float.IsNaN(root);
        root1 = real ? (-b - root) / (2 * a) : -1;
        root2 = real ? (root - b) / (2 * a) : -1;
        return real;
    }

    public static bool RaySphereIntersection(
        Vector3 origin,
        Vector3 dir,
        Vector3 center,
        float r,
        out Vector3 closeIntersection,
        out Vector3 farIntersection
    )
    {
        var toCenter = center - origin;
        // Solves for the multiples of dir at which the distance to the center is r. From the
        // origin along (1, 0, 0), a sphere of radius 1 at (5, 0, 0) gives 1, -10, 24 and so 4 and
        // 6. A negative multiple is a point behind the origin and still counts as a hit.
        var hit = SolveSquareEquation(
            dir.LengthSquared(),
            -2 * Vector3.Dot(dir, toCenter),
            toCenter.LengthSquared() - r * r,
            out var close,
            out var far
        );
        closeIntersection = origin + dir * close;
        farIntersection = origin + dir * far;
        return hit;
    }

    /// <summary>Where the segments pt1–pt2 and pt3–pt4 meet, ends included. Parallel segments don't.</summary>
    public static void StretchesIntersection(
        Vector2 pt1,
        Vector2 pt2,
        Vector2 pt3,
        Vector2 pt4,
        out Vector2 stretchesIntersection,
        out bool stretchesIntetrsectionExists
    )
    {
        var (first, second, between) = (pt2 - pt1, pt4 - pt3, pt3 - pt1);
        var area = Cross(first, second);
        // The fractions of the way along each segment, from 0 at its start to 1 at its end.
        // Parallel segments make the area zero; float division then gives infinity or NaN instead
        // of throwing, and the area test below rejects them.
        var alongFirst = Cross(between, second) / area;
        var alongSecond = Cross(between, first) / area;
        stretchesIntetrsectionExists = area != 0 && alongFirst is >= 0 and <= 1 && alongSecond is >= 0 and <= 1;
        stretchesIntersection = stretchesIntetrsectionExists ? pt3 + second * alongSecond : Vector2.Zero;
    }

    /// <summary>Where a ray stops at a half-disc whose flat side is pt1–pt2; at its own end when nothing blocks it.</summary>
    public static bool RayHalfCircleIntersection(
        Vector2 rayStart,
        Vector2 rayEnd,
        Vector2 pt1,
        Vector2 pt2,
        float radius,
        Vector2 halfCircleForward,
        out Vector2 intersection
    )
    {
        StretchesIntersection(pt1, pt2, rayStart, rayEnd, out var onChord, out var meetsChord);
        intersection = meetsChord ? onChord : rayEnd;
        // A ray without length has no direction, and normalizing it would give NaN.
        if (rayStart == rayEnd)
            return false;

        var middle = (pt1 + pt2) / 2;
        var backwards = Vector2.Normalize(rayStart - rayEnd);
        // The point on the ray's line closest to the disc's middle. By Pythagoras, half the length
        // that the circle cuts from the line follows from it; a negative square means the line
        // misses the circle, and only the flat side can count.
        var nearest = rayStart + backwards * Vector2.Dot(middle - rayStart, backwards);
        var halfChordSquared = radius * radius - Vector2.DistanceSquared(nearest, middle);
        if (halfChordSquared < 0)
            return meetsChord;

        // Steps back toward the start, to the crossing where the line enters the circle. With the
        // flat side from (-1, 0) to (1, 0), radius 1 and forward (0, 1), a ray from (0, 5) to (0,
        // -5) gives (0, 1).
        var onArc = nearest + backwards * MathF.Sqrt(halfChordSquared);
        var nearer = Vector2.DistanceSquared(onArc, rayStart) < Vector2.DistanceSquared(intersection, rayStart);
        // The dot product keeps the arc's half of the full circle. The arc replaces the flat side
        // or the ray's end only when it is nearer to the start.
        if (nearer && Vector2.Dot(onArc - middle, halfCircleForward) > 0)
            intersection = onArc;
        return true;
    }

    /// <summary>
    /// Positive when b lies counter-clockwise from a, and zero when they are parallel.
    /// </summary>
    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
