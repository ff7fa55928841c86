/*
 * Builds a closed curve once, in CreateHook, and then looks up the position for the current clock
 * time in each frame. No progress is stored, so a slow frame skips ahead on the curve without
 * changing the lap time.
 */
namespace Quorvane.Client.Scenery;

/// <summary>Floats along a smooth random loop round its first position.</summary>
public class FloatingObject : Behaviour
{
    internal float _diameter = 0.5f;
    internal int _controlPointsCount = 5;
    internal float _travelDuration = 10;

    Spline? _spline;

    /// <summary>A smooth curve through points, travelled again and again; times are milliseconds.</summary>
    public class Spline(List<Vector3> points, int travelDuration)
    {
        readonly int _deltaT = points.Count > 1 ? travelDuration / (points.Count - 1) : 0;

        public List<Vector3> points { get; } = points;
        public int travelDuration { get; } = travelDuration;

        public Vector3 GetAt(long time)
        {
            // Zero means a single point or less than a millisecond per segment, and the division
            // below needs more.
            if (_deltaT == 0)
                return points[0];
            // With 5 points and 10000 ms a segment lasts 2500 ms, so time 6000 falls in segment 2
            // at u = 0.4.
            var (segment, rest) = Math.DivRem((int)(time % travelDuration), _deltaT);
            var u = (float)rest / _deltaT;
            var (u2, u3) = (u * u, u * u * u);
            return 0.5f
                * (
                    (2 * u2 - u3 - u) * Point(segment - 1)
                    + (3 * u3 - 5 * u2 + 2) * Point(segment)
                    + (4 * u2 - 3 * u3 + u) * Point(segment + 1)
                    + (u3 - u2) * Point(segment + 2)
                );
        }

        /// <summary>
        /// The end segments ask for neighbours outside the list, and get the end point itself
        /// instead.
        /// </summary>
        Vector3 Point(int index) => points[Math.Clamp(index, 0, points.Count - 1)];
    }

    protected override void CreateHook()
    {
        List<Vector3> points = [];
        do points.Add(Transform.Position + Dice.InSphere * _diameter);
        while (points.Count < _controlPointsCount - 1);
        // The first point is added again to close the loop: a count of 5 means 4 random points and
        // 4 segments.
        _spline = new Spline([.. points, points[0]], Maths.Round(_travelDuration * 1000));
    }

    protected override void FrameTick()
    {
        if (_spline == null)
            DebugLog.Error("_spline == null");
        else
            Transform.Position = _spline.GetAt(Clock.RealMilliseconds);
    }
}
