namespace Quorvane.Client.Scenery;

/// <summary>Carries a planet round its orbit and spins it.</summary>
public class PlanetMovement : Behaviour
{
    public Vector3 planetOrbit;
    public Vector3 planetAxis;

    [Wired(Optional = true)]
    internal Transform? _planetLODgroup;

    protected override void FrameTick()
    {
        Transform.Turn(planetOrbit * Clock.Delta);
        _planetLODgroup?.Turn(planetAxis * Clock.Delta);
    }
}
