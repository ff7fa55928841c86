using System.Numerics;

namespace Quorvane.Sandbox;

/// <summary>
/// Where shells, ships and asteroids are at a moment of a fight, in the same 32-bit arithmetic as the client's
/// drawing, so that what the sandbox decides is what the player sees. Times are milliseconds since the path began.
/// </summary>
public static class FlightPaths
{
    const float RadiansPerDegree = 0.017453292f;

    /// <summary>A ballistic point: (g·t·t)/2e6 + start + (speed·t)/1000, each term in floats and added in that order.</summary>
    public static Vector2 Ballistic(Vector2 start, Vector2 speed, Vector2 gravity, long elapsed)
    {
        if (elapsed < 0)
            return start;
        float t = elapsed;
        return gravity * t * t / 2000000f + start + speed * t / 1000f;
    }

    /// <summary>A straight point from start to end over a duration; before it the start, after it the end.</summary>
    public static Vector2 Straight(Vector2 start, Vector2 end, long duration, long elapsed)
    {
        if (elapsed <= 0)
            return start;
        if (elapsed > duration)
            return end;
        float ratio = elapsed / (float)duration;
        if (!float.IsFinite(ratio))
            ratio = 0;
        return Vector2.Lerp(start, end, Math.Clamp(ratio, 0, 1));
    }

    /// <summary>The vector of a length along a whole-degree angle, each part rounded half to even.</summary>
    public static Vector2 Along(float length, int angle)
    {
        float radians = angle * RadiansPerDegree;
        return new(MathF.Round(MathF.Cos(radians) * length), MathF.Round(MathF.Sin(radians) * length));
    }

    /// <summary>A ballistic shot's start speed in units per second: round-half-even(powerMultiply·power·2·(cos, sin)).</summary>
    public static Vector2 LaunchSpeed(float powerMultiply, int power, int angle) =>
        LaunchSpeed(powerMultiply, power, Direction(angle));

    /// <summary>The same launch speed along a direction that <see cref="Direction"/> gave, for callers that try many powers.</summary>
    public static Vector2 LaunchSpeed(float powerMultiply, int power, (float Cos, float Sin) direction) =>
        new(
            MathF.Round(powerMultiply * power * 2 * direction.Cos),
            MathF.Round(powerMultiply * power * 2 * direction.Sin)
        );

    /// <summary>The cosine and sine of a whole-degree angle, in floats.</summary>
    public static (float Cos, float Sin) Direction(int angle)
    {
        float radians = angle * RadiansPerDegree;
        return (MathF.Cos(radians), MathF.Sin(radians));
    }

    /// <summary>How far a move of a power goes: (power − 30)/70 of powerMultiply·0.1·velocity·1000 units, never backwards.</summary>
    public static float MoveLength(float powerMultiply, float velocity, int power) =>
        Math.Max(0, (power - 30) / 70f * (powerMultiply * 0.1f * velocity * 1000f));

    /// <summary>
    /// A point of a closed-in-time Catmull-Rom spline whose phase is the time modulo its travel duration. A spline
    /// without two points or a duration stands at its first point, or at the origin without any.
    /// </summary>
    public static Vector2 Spline(IReadOnlyList<Vector2> points, int travelDuration, long time)
    {
        if (points.Count == 0)
            return Vector2.Zero;
        if (points.Count < 2 || travelDuration <= 0)
            return points[0];
        int deltaT = travelDuration / (points.Count - 1);
        if (deltaT == 0)
            return points[0];
        long phase = time % travelDuration;
        long segment = phase / deltaT;
        double u = (phase - deltaT * segment) / (double)deltaT;
        Vector2 Point(long index) => points[(int)Math.Clamp(index, 0, points.Count - 1)];
        var (p1, p2, p3, p4) = (Point(segment - 1), Point(segment), Point(segment + 1), Point(segment + 2));
        double a = 0.5 * (2 * u * u - u * u * u - u);
        double b = 0.5 * (3 * u * u * u - 5 * u * u + 2);
        double c = 0.5 * (4 * u * u - 3 * u * u * u + u);
        double d = 0.5 * (u * u * u - u * u);
        return new(
            (float)(p1.X * a + p2.X * b + p3.X * c + p4.X * d),
            (float)(p1.Y * a + p2.Y * b + p3.Y * c + p4.Y * d)
        );
    }

    /// <summary>An asteroid's point: its spline at the time plus its time shift, moved, and wrapped across the field's width.</summary>
    public static Vector2 Asteroid(
        IReadOnlyList<Vector2> points,
        int travelDuration,
        int timeshift,
        int xShift,
        int yShift,
        int sceneWidth,
        long time
    )
    {
        var point = Spline(points, travelDuration, time + timeshift);
        return new((point.X + xShift) % sceneWidth, point.Y + yShift);
    }
}
