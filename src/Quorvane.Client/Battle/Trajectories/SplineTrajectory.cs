/*
 * Places an object on a smooth curve through control points as a function of server time alone.
 * The constructor splits the duration evenly over the segments; GetAtElapsedTime finds the segment
 * and the fraction within it, and Eq blends the four points around it. ClampPoint repeats the end
 * points, so the first and last segments also have four.
 */
using System.Globalization;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>A closed-in-time Catmull-Rom path over control points, which asteroids drift along.</summary>
public sealed class SplineTrajectory : Trajectory
{
    readonly int _deltaT;

    public SplineTrajectory(int travelDuration, List<Vector2> controlPoints, long creationServerTime, int id)
    {
        TravelDuration = travelDuration;
        ControlPoints = controlPoints;
        Id = id;
        StartServerTime = creationServerTime;
        // Whole milliseconds per segment: 10000 over 4 points gives 3333, and the lost remainder
        // only makes the path rest at its last point for 1 ms.
        _deltaT = controlPoints.Count > 1 ? travelDuration / (controlPoints.Count - 1) : 0;
    }

    public SplineTrajectory(CommandData data, long creationServerTime)
        : this(
            data.GetInt("travelDuration"),
            [.. data.GetRecords("controlPoints").Select(point => new Vector2(point.GetInt("x"), point.GetInt("y")))],
            creationServerTime,
            data.GetInt("id")
        ) { }

    public int Id { get; }

    /// <summary>Milliseconds for one pass over the whole curve.</summary>
    public int TravelDuration { get; }

    public List<Vector2> ControlPoints { get; }

    public SplineTrajectory Clone() => new(TravelDuration, [.. ControlPoints], StartServerTime, Id);

    public Vector2 ClampPoint(int p) =>
        ControlPoints.Count == 0 ? Vector2.Zero : ControlPoints[Math.Clamp(p, 0, ControlPoints.Count - 1)];

    // A path without a segment or without a duration has no phase: it stands at its first point.
    public override Vector2 GetAtElapsedTime(long elapsedTime)
    {
        if (_deltaT <= 0 || TravelDuration <= 0)
            return ClampPoint(0);
        // Adding the start time back makes the phase depend on absolute server time, so paths with
        // equal points and duration stay in step whenever they were created.
        var s = (elapsedTime + StartServerTime) % TravelDuration;
        var i = (int)(s / _deltaT);
        var u = (double)(s - (long)_deltaT * i) / _deltaT;
        return Eq(u, ClampPoint(i - 1), ClampPoint(i), ClampPoint(i + 1), ClampPoint(i + 2));
    }

    /// <summary>
    /// The weights give exactly p2 at u = 0 and p3 at u = 1, so neighbouring segments meet; at 0.5
    /// they are -0.0625, 0.5625, 0.5625, -0.0625.
    /// </summary>
    public static Vector2 Eq(double u, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4)
    {
        var u2 = u * u;
        var u3 = u2 * u;
        var b1 = 0.5 * (2 * u2 - u3 - u);
        var b2 = 0.5 * (3 * u3 - 5 * u2 + 2);
        var b3 = 0.5 * (4 * u2 - 3 * u3 + u);
        var b4 = 0.5 * (u3 - u2);
        return new(
            (float)(p1.X * b1 + p2.X * b2 + p3.X * b3 + p4.X * b4),
            (float)(p1.Y * b1 + p2.Y * b2 + p3.Y * b3 + p4.Y * b4)
        );
    }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "travelDuration: {0}, deltaT: {1}", TravelDuration, _deltaT);
}
