namespace Quorvane.Client.Battle;

/// <summary>The kinds of trajectory, numbered as the server sends them.</summary>
public enum TrajectoryType : byte
{
    Asteroid = 0,
    Ballistic = 1,
    Linear = 2,
    Static = 3,
    Spline = 4,
    ZBallisticTrajectory = 7,
}
