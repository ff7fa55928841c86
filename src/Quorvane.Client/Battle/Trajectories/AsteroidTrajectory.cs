using System.Globalization;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>A battle spline shifted in time and place; the x wraps round the width of the field.</summary>
public sealed class AsteroidTrajectory : Trajectory
{
    readonly int _timeShift;
    readonly int _yShift;
    readonly int _xShift;
    readonly int _splineId;
    SplineTrajectory _spline = null!;

    public AsteroidTrajectory(CommandData data, IReadOnlyDictionary<int, SplineTrajectory>? splines)
    {
        _timeShift = data.GetInt("timeshift");
        _yShift = data.GetInt("yShift");
        _xShift = data.GetInt("xShift");
        _splineId = data.GetInt("splineId");
        StartServerTime = -_timeShift;
        SetSpline(splines);
    }

    public override Vector2 GetAtElapsedTime(long elapsedTime)
    {
        var point = _spline.GetAtElapsedTime(elapsedTime);
        // The remainder keeps the sign of the dividend, so an x left of the field stays negative.
        return new((point.X + _xShift) % BattleConfig.Instance.SceneWidth, point.Y + _yShift);
    }

    void SetSpline(IReadOnlyDictionary<int, SplineTrajectory>? splines)
    {
        if (splines is null || !splines.TryGetValue(_splineId, out var spline))
        {
            DebugLog.Error(string.Format(CultureInfo.InvariantCulture, "spline with id={0} does not exist", _splineId));
            throw new KeyNotFoundException(_splineId.ToString(CultureInfo.InvariantCulture));
        }
        _spline = spline.Clone();
    }
}
