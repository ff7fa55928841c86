/*
 * Turns by speed times frame time, so the pace doesn't depend on the frame rate; without a visible
 * renderer the asteroid keeps its last attitude.
 */
namespace Quorvane.Client.Scenery;

/// <summary>Tumbles an asteroid while some camera sees it.</summary>
public class AsteroidRotator : Behaviour
{
    public float xRotationSpeed = 1;
    public float yRotationSpeed = 1;
    public float zRotationSpeed = 1;

    protected override void FrameTick()
    {
        if (SceneObject.Get<Renderer>() is { IsVisible: true })
            Transform.Turn(new Vector3(xRotationSpeed, yRotationSpeed, zRotationSpeed) * Clock.Delta);
    }
}
