/*
 * Moves the camera by speeds that the fingers feed, not by finger positions. Two fingers add to
 * the zoom speed or set the twist speed; with no finger, or more than two, the zoom springs back
 * between its limits. FrameTick then moves and turns the transform, and measures the distance and
 * weight that the next frame's gestures read.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Scenery;

/// <summary>A touch camera that looks at the world's origin: two fingers zoom it and twist it about its view axis.</summary>
public class Gestures : Behaviour
{
    const float Alignment = 0.7f;
    const float MinMotion = 2;

    public float zoomNearLimit = 5;
    public float zoomFarLimit = 12;
    public float zoomScreenToWorldRatio = 3;
    public float orbitScreenToWorldRatio = 1;
    public float twistScreenToWorldRatio = 5;
    public Vector3 orbitSpeed;

    float twistSpeed;
    float distWeight;
    float zoomDistance;
    float zoomSpeed;
    float lastf0f1Dist;

    protected override void FrameTick()
    {
        if (QuorvaneInput.touchCount == 2)
            FollowFingers(QuorvaneInput.GetTouch(0), QuorvaneInput.GetTouch(1));
        else if (QuorvaneInput.touchCount != 1)
            SpringIntoLimits();
        orbitSpeed *= 1 - 5 * Clock.Delta;
        twistSpeed *= 1 - 5 * Clock.Delta;

        Transform.MoveLocally(Vector3.Forward * zoomSpeed * Clock.Delta);
        zoomDistance = Transform.Position.Length();
        Transform.Turn(new Vector3(orbitSpeed.Y, orbitSpeed.X, twistSpeed));
        // Turning alone would swing the view off the origin; placing the camera backwards along
        // its new forward axis keeps the origin in the centre at the distance just measured.
        Transform.Position = -Transform.Forward * zoomDistance;
        distWeight = Maths.Fraction(zoomNearLimit, zoomFarLimit, zoomDistance);
    }

    // The distance is not known before the first step, and 0 would spring the camera away.
    protected override void FirstFrameHook() => zoomDistance = Transform.Position.Length();

    void FollowFingers(TouchPoint first, TouchPoint second)
    {
        var dist = Vector2.Distance(first.Position, second.Position);
        var bothMoved = first.State == TouchState.Moved && second.State == TouchState.Moved;
        // A dot product below -0.7 means nearly opposite directions, more than about 134 degrees
        // apart.
        if (bothMoved && Vector2.Dot(first.Delta.Normalized, second.Delta.Normalized) < -Alignment)
        {
            Zoom(dist - lastf0f1Dist);
            Twist(first, second);
        }
        // Stored even when the gesture is rejected, so that the next spread covers one frame and
        // not a jump since the last accepted one.
        lastf0f1Dist = dist;
        DampZoom();
    }

    void Zoom(float spread)
    {
        var hasRoom = spread > 0 ? zoomDistance > zoomNearLimit : zoomDistance < zoomFarLimit;
        if (MathF.Abs(spread) > MinMotion && hasRoom)
            zoomSpeed += zoomScreenToWorldRatio * Clock.Delta * spread * (1 + distWeight);
    }

    void Twist(TouchPoint first, TouchPoint second)
    {
        if (first.Delta.Length() <= MinMotion || second.Delta.Length() <= MinMotion)
            return;
        var between = (second.Position - first.Position).Normalized.WithZ(0);
        var across = Vector3.Cross(between, Vector3.Forward);
        var motion = (first.Delta.Length() + second.Delta.Length()) / 2;
        // Measures how far the first finger moves across the line between the fingers; near 0 it
        // moves along that line, which is a pinch and no twist.
        var turning = Vector3.Dot(first.Delta.Normalized.WithZ(0), across);
        if (MathF.Abs(turning) > Alignment)
            twistSpeed =
                MathF.Sign(turning) * Vector3.Cross(between, across).Z * motion * Clock.Delta * twistScreenToWorldRatio;
    }

    void SpringIntoLimits()
    {
        // At distance 14 with the default limits the excess is 2 and adds 6 to the forward speed;
        // at 4 it is -1 and adds -3, which pushes the camera back out.
        var excess = zoomDistance - Maths.Clamp(zoomDistance, zoomNearLimit, zoomFarLimit);
        if (excess != 0)
            zoomSpeed += excess * zoomScreenToWorldRatio;
        else
            DampZoom();
    }

    void DampZoom() => zoomSpeed *= 1 - 10 * Clock.Delta;
}
