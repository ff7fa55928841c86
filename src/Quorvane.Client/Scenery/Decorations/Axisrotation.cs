namespace Quorvane.Client.Scenery;

/// <summary>Spins its object about its forward axis.</summary>
public class Axisrotation : Behaviour
{
    public float rotationSpeed;

    protected override void FrameTick() => Transform.Turn(Vector3.Forward * rotationSpeed * Clock.Delta);
}
