namespace Quorvane.Client.Scenery;

/// <summary>Spins several objects about their own forward axes.</summary>
public class SimpleRotator : Behaviour
{
    public float speed = 1;
    public Transform[] rotators = [];

    protected override void FrameTick()
    {
        foreach (var rotator in rotators)
            rotator.Turn(Vector3.Forward * speed * Clock.Delta);
    }
}
