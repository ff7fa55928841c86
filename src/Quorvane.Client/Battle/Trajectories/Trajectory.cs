/*
 * Answers where a battle object is, and in which direction it moves, from the time elapsed since
 * its start. Subclasses supply GetAtElapsedTime; the server-time methods subtract StartServerTime
 * from a global tick and call it, so the start time has to be set first. CreateTrajectory picks
 * the subclass from a record, and UpdatePositionSmoothly moves a drawn position towards the
 * computed one frame by frame.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>Where a battle object (a shell, a moving ship, an asteroid) is at any moment of server time.</summary>
public abstract class Trajectory
{
    /// <summary>
    /// Distance per unit of Clock.Delta at time scale 1: a delta of 0.02 lets a ship close 6 and a
    /// bullet 60 in one call.
    /// </summary>
    const float ShipSmoothingSpeed = 300;
    const float BulletSmoothingSpeed = 3000;

    long _startServerTime;
    /// <summary>
    /// Tells a start time of 0 that was set from one never set; the getter logs the second case but
    /// still returns 0.
    /// </summary>
    bool _startServerTimeInited;

    /// <summary>Whether the shown position of the object is still catching up with the trajectory.</summary>
    public bool SmoothPosNotEqualsRealPos { get; private set; }

    public virtual Vector2 StartPosition => GetAtElapsedTime(0);

    public virtual long StartServerTime
    {
        get
        {
            if (!_startServerTimeInited)
                DebugLog.Error("Getting not inited StartServerTime");
            return _startServerTime;
        }
        set
        {
            _startServerTime = value;
            _startServerTimeInited = true;
        }
    }

    public virtual long MaxTime => int.MaxValue;

    public virtual Vector2 EndPosition => Vector2.Zero;

    public abstract Vector2 GetAtElapsedTime(long elapsedTime);

    public virtual bool IsFinishedMoving() => false;

    /// <summary>The position to draw: at the smoothed server time.</summary>
    public Vector2 GetAtServerTime() => GetAtElapsedTime(AppGlobalVariables.SmoothServerTick - StartServerTime);

    /// <summary>
    /// Displacement over the last 1000 ms, not a true derivative. Early on the window shrinks: at
    /// 400 ms it compares with the start, so the vector covers only 400 ms, and at 0 it is zero.
    /// </summary>
    public Vector2 GetDerivativeAtElapsedTimeNotNormalized(long ms) =>
        GetAtElapsedTime(ms) - GetAtElapsedTime(Math.Max(ms - 1000, 0));

    public Vector2 GetDerivativeAtElapsedTimeNormalized(long ms) =>
        GetDerivativeAtElapsedTimeNotNormalized(ms).Normalized;

    public Vector2 GetDerivativeAtServerTime() =>
        GetDerivativeAtElapsedTimeNormalized(AppGlobalVariables.ServerTick - StartServerTime);

    public Vector2 GetDerivativeAtServerTimeNotNormalized() =>
        GetDerivativeAtElapsedTimeNotNormalized(AppGlobalVariables.ServerTick - StartServerTime);

    public Vector3 UpdateBulletPositionSmoothly(Vector3 prevPos) => UpdatePositionSmoothly(prevPos, true);

    public Vector3 UpdateShipPositionSmoothly(Vector3 prevPos) => UpdatePositionSmoothly(prevPos, false);

    /// <summary>The next shown position: towards the real one at a bounded speed, so corrections never jump.</summary>
    public Vector3 UpdatePositionSmoothly(Vector3 prevPos, bool isBulletOrShip)
    {
        var real = GetAtServerTime();
        var offset = real - prevPos.XY;
        var distance = offset.Length();
        var step =
            (isBulletOrShip ? BulletSmoothingSpeed : ShipSmoothingSpeed) * Clock.Delta * AppGlobalVariables.TimeScale;
        // The epsilon matters when step is 0, as with a time scale of 0: an object already in
        // place then still takes this branch, instead of dividing 0 by 0 below.
        if (distance < MathF.Max(step, float.Epsilon))
        {
            SmoothPosNotEqualsRealPos = false;
            return real.WithZ(0);
        }
        SmoothPosNotEqualsRealPos = true;
        return (prevPos.XY + offset / distance * step).WithZ(prevPos.Z);
    }

    /// <summary>A trajectory from its record; only asteroids need the battle's splines.</summary>
    public static Trajectory CreateTrajectory(
        CommandData? trajectoryData,
        long startServerTime,
        IReadOnlyDictionary<int, SplineTrajectory>? splines
    )
    {
        if (trajectoryData is null)
        {
            DebugLog.Error("trajectoryData");
            throw new ArgumentNullException(nameof(trajectoryData));
        }
        // Only the low byte counts, so 258 is read as 2, Linear. A value without an arm below,
        // Spline included, throws.
        var type = (TrajectoryType)(byte)(trajectoryData.GetInt("trajectoryType") & 0xFF);
        Trajectory trajectory = type switch
        {
            TrajectoryType.Asteroid => new AsteroidTrajectory(trajectoryData, splines),
            TrajectoryType.Ballistic => new BallisticTrajectory(trajectoryData),
            TrajectoryType.Linear => new LinearTrajectory(trajectoryData),
            TrajectoryType.Static => new StaticTrajectory(trajectoryData),
            _ => throw new InvalidOperationException(
                string.Format(CultureInfo.InvariantCulture, "invalid trajectory type: {0}", type)
            ),
        };
        // An asteroid keeps whatever start time its own construction gave it; the caller's
        // startServerTime reaches the other kinds only.
        if (type != TrajectoryType.Asteroid)
            trajectory.StartServerTime = startServerTime;
        return trajectory;
    }

    /// <summary>The vector of a length along an angle, each part rounded half to even.</summary>
    public static Vector2 XY(float length, float angle) =>
        new(
            MathF.Round(MathF.Cos(angle) * length, MidpointRounding.ToEven),
            MathF.Round(MathF.Sin(angle) * length, MidpointRounding.ToEven)
        );

    internal static Vector2 ReadIntPoint(CommandData? point) =>
        point is null ? Vector2.Zero : new(point.GetInt("x", 0), point.GetInt("y", 0));
}
