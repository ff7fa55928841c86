/*
 * Moves a point evenly along a straight line and holds it at either end outside the travel time.
 * The instance methods and the shot preview share the static GetPosition, so both follow the same
 * interpolation. Progress depends on elapsed time alone, while IsFinishedMoving compares the
 * server tick with StartServerTime.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>A straight path from one point to another in a given time.</summary>
public sealed class LinearTrajectory : Trajectory
{
    const float PreviewLength = 4000;
    /// <summary>
    /// Together with PreviewLength this sets the preview's pace: at an elapsed time of 2900 the
    /// ratio is 0.25, which is 1000 units along the line.
    /// </summary>
    const long PreviewDuration = 11600;

    readonly Vector2 _startPosition;
    readonly Vector2 _endPosition;
    readonly long _maxTime;

    public LinearTrajectory(Vector2 startPosition, Vector2 endPosition, long maxTime)
    {
        _startPosition = startPosition;
        _endPosition = endPosition;
        _maxTime = maxTime;
    }

    internal LinearTrajectory(CommandData data)
        : this(data.GetVector2("xy0"), data.GetVector2("xy1"), data.GetLong("maxT")) { }

    public override long MaxTime => _maxTime;

    public override Vector2 EndPosition => _endPosition;

    public override Vector2 GetAtElapsedTime(long elapsedTime) =>
        GetPosition(elapsedTime, _startPosition, _endPosition, _maxTime);

    /// <summary>
    /// True from the exact tick at which the duration is over, when GetPosition also reaches the
    /// end point.
    /// </summary>
    public override bool IsFinishedMoving() => AppGlobalVariables.ServerTick >= StartServerTime + _maxTime;

    public static Vector2 GetPosition(long elapsedTime, Vector2 startPos, Vector2 endPos, long duration)
    {
        // Tested before the duration, so a path of zero duration is at its start at time 0 and at
        // its end from time 1.
        if (elapsedTime <= 0)
            return startPos;
        if (elapsedTime > duration)
            return endPos;
        // The cast avoids integer division: 250 of 1000 gives 0.25, which puts a path from (0, 0)
        // to (80, 40) at (20, 10).
        var ratio = (float)elapsedTime / duration;
        if (!float.IsFinite(ratio))
            ratio = 0;
        return Vector2.Lerp(startPos, endPos, Maths.Clamp01(ratio));
    }

    /// <summary>The preview of a straight shot: a long line along the angle; power and weapon play no part.</summary>
    public static void GetPositions(
        IReadOnlyList<long> elapsedTimes,
        Vector2 startPosition,
        float angle,
        float power,
        Weapon weapon,
        Vector2[] result
    )
    {
        var end = startPosition + XY(PreviewLength, angle * 0.017453292f);
        // Stops at the shorter of the two collections; later entries of result keep what they
        // held.
        for (var index = 0; index < elapsedTimes.Count && index < result.Length; index++)
            result[index] = GetPosition(elapsedTimes[index], startPosition, end, PreviewDuration);
    }

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "LinearTrajectory: xy0 {0}, xy1 {1}, maxT {2}, startTime {3}",
            _startPosition,
            _endPosition,
            _maxTime,
            StartServerTime
        );
}
