/*
 * Reads the target's position afresh each frame, so the orbit's centre moves with it.
 */
namespace Quorvane.Client.Scenery;

/// <summary>Circles a target.</summary>
public class SpaceStation : Behaviour
{
    [Wired]
    internal Transform _target = null!;
    internal float _speed;

    protected override void FrameTick() => Transform.Orbit(_target.Position, Vector3.Up, _speed * Clock.Delta);
}
