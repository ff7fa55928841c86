/*
 * Each late frame either turns the camera slowly about its target, once stopTime has passed since
 * the last drag, or applies drag and wheel and places the camera anew from the stored angles and
 * distance.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Scenery;

/// <summary>Orbits while the primary button is held, raises its target with the distance, and turns when idle.</summary>
public class MouseOrbitImproved : TargetOrbit
{
    public float scrollSpeed = 1;
    public float stopTime = 2;
    public float angularSpeed = 10;

    float lastShotTime;
    float targetY;
    bool _isTouchedOnGui;
    bool _isTouched;

    public void resetDistance() => distance = distanceMax;

    protected override void FirstFrameHook()
    {
        TakeAngles();
        if (!target.Exists())
            return;
        // The height is kept from the start because LateFrameTick overwrites it; adding to the
        // current height would lift the target further each frame.
        targetY = target.Position.Y;
        PlaceAround(target);
    }

    protected override void LateFrameTick()
    {
        var overInterface = InertialCameraManager.IsCursorOverInterfaces();
        var held = QuorvaneInput.GetMouseButton(0);
        // Decided when the press begins and kept until release, so a drag that starts on a widget
        // never turns the camera, even after leaving it.
        _isTouchedOnGui = held && (_isTouched ? _isTouchedOnGui : overInterface);
        _isTouched = held;
        if (!target.Exists())
            return;

        var handsOff = !QuorvaneInput.anyKey && QuorvaneInput.GetAxis("Roll") == 0;
        if ((handsOff || _isTouchedOnGui || overInterface) && Clock.Time - lastShotTime > stopTime)
        {
            Transform.Orbit(target.Position, Vector3.Up, -angularSpeed * Clock.Delta);
            return;
        }
        if (held && !_isTouchedOnGui)
        {
            TurnWithPointer(distance);
            lastShotTime = Clock.Time;
        }
        if (!overInterface)
            ZoomIn(Wheel * scrollSpeed);
        PlaceAround(target);
        // At distance 5 the target stands 2.5 above its first height. The camera follows this in
        // the next frame, as it is already placed.
        target.Position = target.Position.WithY(targetY + distance * 0.5f);
    }
}
