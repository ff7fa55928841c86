/*
 * Steps the selected camera's view angle once per frame while both of two fingers move faster than
 * the minimum, and leaves it alone otherwise.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Scenery;

/// <summary>Changes a camera's field of view in fixed steps while two fingers pinch fast enough.</summary>
public class CameraZoomPinch : Behaviour
{
    public int speed = 4;

    [Wired]
    public Camera selectedCamera = null!;
    public float MINSCALE = 2;
    public float MAXSCALE = 5;
    public float minPinchSpeed = 5;
    public float varianceInDistances = 5;

    protected override void FrameTick()
    {
        if (QuorvaneInput.touchCount != 2)
            return;
        var (first, second) = (QuorvaneInput.GetTouch(0), QuorvaneInput.GetTouch(1));
        if (!MovesFast(first) || !MovesFast(second))
            return;
        var curDist = first.Position - second.Position;
        // Undoing each finger's own movement gives the offset of the frame before. With the
        // defaults, closing by 10 gives -10 + 5 = -5 and the angle grows by 4; spreading by 10
        // gives 15 and it shrinks by 4.
        var prevDist = curDist - first.Delta + second.Delta;
        var touchDelta = curDist.Length() - prevDist.Length();
        var step = touchDelta + varianceInDistances <= 1 ? speed : -speed;
        selectedCamera.ViewAngle = Maths.Clamp(selectedCamera.ViewAngle + step, 15, 90);
    }

    bool MovesFast(TouchPoint touch) =>
        touch.State == TouchState.Moved && touch.Delta.Length() / Clock.UnscaledDelta > minPinchSpeed;
}
