namespace Quorvane.Client.Scenery;

/// <summary>Orbits with every pointer motion, zooms with the wheel, and pulls in when something blocks the view.</summary>
public class CameraZoomController : TargetOrbit
{
    protected override void FirstFrameHook() => TakeAngles();

    protected override void LateFrameTick()
    {
        if (!target.Exists())
            return;
        TurnWithPointer(pitchFactor: 1);
        ZoomIn(5 * Wheel);
        if (Raycast.Between(target.Position, Transform.Position, out var hit))
            distance -= hit.Distance;
        PlaceAround(target);
    }
}
