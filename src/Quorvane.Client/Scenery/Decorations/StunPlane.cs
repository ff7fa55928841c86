/*
 * Turns the left rings at nine tenths of the right rings' speed: by default 200 one way and 180
 * the other, 380 apart per second.
 */
namespace Quorvane.Client.Scenery;

/// <summary>Spins two sets of rings against each other.</summary>
public class StunPlane : Behaviour
{
    public Transform[] Right = [];
    public Transform[] Left = [];
    public float Speed = 200;

    protected override void FrameTick()
    {
        foreach (var ring in Right)
            ring.Turn(Vector3.Up * Speed * Clock.Delta);
        foreach (var ring in Left)
            ring.Turn(Vector3.Down * Speed * 0.9f * Clock.Delta);
    }
}
