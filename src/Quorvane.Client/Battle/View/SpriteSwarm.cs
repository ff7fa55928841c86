/*
 * Moves sprites round random closed splines within a circle. CreateHook draws one path for each of
 * NSprites, and FrameTick places each sprite on the path with its own index, stopping at the
 * shorter of the two lists.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Battle;

/// <summary>Five sprites about a boss, each going round a closed path of its own drawn at random.</summary>
public class SpriteSwarm : Behaviour
{
    const int NSprites = 5;
    const float Radius = 25;
    const int TravelDuration = 10000;
    const int PathPoints = 9;

    [Wired]
    internal Transform[] _sprites = [];

    readonly List<Trajectory> _trajectories = [];

    protected override void CreateHook()
    {
        for (var sprite = 0; sprite < NSprites; sprite++)
        {
            var points = new List<Vector2>(PathPoints + 1);
            for (var point = 0; point < PathPoints; point++)
                points.Add(InsideCircle());
            // Repeating the first point closes the path, so ten points are passed on for nine
            // drawn.
            points.Add(points[0]);
            _trajectories.Add(new SplineTrajectory(TravelDuration, points, AppGlobalVariables.ServerTick, -1));
        }
    }

    protected override void FrameTick()
    {
        var elapsed = (long)(Clock.RealTime * 1000);
        for (var sprite = 0; sprite < _sprites.Length && sprite < _trajectories.Count; sprite++)
        {
            var at = _trajectories[sprite].GetAtElapsedTime(elapsed);
            _sprites[sprite].LocalPosition = new Vector3(at, _sprites[sprite].LocalPosition.Z);
        }
    }

    static Vector2 InsideCircle()
    {
        var angle = Dice.Value * MathF.Tau;
        // The square root spreads points evenly over the area: a draw of 0.25 gives 12.5, and a
        // circle of that radius holds a quarter of the whole.
        var distance = Radius * MathF.Sqrt(Dice.Value);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
    }
}
