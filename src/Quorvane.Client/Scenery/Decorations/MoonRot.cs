/*
 * Turning this object carries the child named MoonName round with it, and the child's own turn
 * adds the spin; without that child only the orbit turn remains.
 */
namespace Quorvane.Client.Scenery;

/// <summary>Carries a moon round its orbit and spins it.</summary>
public class MoonRot : Behaviour
{
    public const string MoonName = "MoonObject";

    public float orbitSpeed;
    public float rotationSpeed;

    Transform? _cacheMeshTransform;

    protected override void FirstFrameHook() => _cacheMeshTransform = Transform.Find(MoonName);

    protected override void FrameTick()
    {
        Transform.Turn(Vector3.Up * orbitSpeed * Clock.Delta);
        _cacheMeshTransform?.Turn(Vector3.Up * rotationSpeed * Clock.Delta);
    }
}
