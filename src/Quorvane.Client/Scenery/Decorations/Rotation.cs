namespace Quorvane.Client.Scenery;

/// <summary>Spins its object about an axis of its own or of the world.</summary>
public class Rotation : Behaviour
{
    public Vector3 rotVect = Vector3.Up;
    public float speed = -3;
    public bool IsLocal = true;

    protected override void FrameTick() =>
        Transform.TurnInWorld(IsLocal ? Transform.DirectionToWorld(rotVect) : rotVect, speed * Clock.Delta);
}
