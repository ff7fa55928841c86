namespace Quorvane.Client.Scenery;

/// <summary>Lets an object trail an anchor, never further behind than a limit.</summary>
public class MovementSmoother : Behaviour
{
    [Wired]
    public Transform Anchor = null!;
    public float MaxDistance = 3;
    public float SmoothingSpeed = 3;

    protected override void FrameTick()
    {
        var moved = Vector3.Approach(Transform.Position, Anchor.Position, SmoothingSpeed * Clock.Delta);
        Transform.Position = Anchor.Position + (moved - Anchor.Position).LimitedTo(MaxDistance);
    }
}
