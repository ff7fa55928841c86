using Quorvane.Client.Core;

namespace Quorvane.Client.Scenery;

/// <summary>Orbits with the secondary button, glides along its view for each wheel notch, and turns when long idle.</summary>
public class CameraSmoothZoom : TargetOrbit
{
    public float zoom_flow = 3;
    public float zoomspeed = 10;
    public float autoCameraRotationSpeed = 10;

    /// <summary>The idle countdown, which starts from the configured value.</summary>
    public float delay = 50;

    float countdown;
    bool CameraRotation;

    /// <summary>What is left of the glide factor: positive forwards, negative backwards.</summary>
    float _glide;

    public CameraSmoothZoom() => (distance, yMinLimit, yMaxLimit) = (0, 30, 80);

    /// <summary>How much deeper than the camera the target lies.</summary>
    public float getDistance { get; private set; }

    /// <summary>The distance that the zoom limits are checked against.</summary>
    protected virtual float LimitedDistance => distance;

    protected override void FirstFrameHook()
    {
        countdown = delay;
        if (!target.Exists())
            return;
        distance = Vector3.Distance(Transform.Position, target.Position);
        Transform.LookAt(target.Position);
        TakeAngles();
    }

    protected override void FrameTick()
    {
        if (!target.Exists())
            return;
        Glide(target);
        CountIdleTime();
        if (QuorvaneInput.GetMouseButton(1))
        {
            TurnWithPointer(distance);
            ZoomIn(Wheel);
            delay = countdown;
            PlaceAround(target);
        }
        if (!CameraRotation)
            return;
        Transform.Orbit(target.Position, Vector3.Up, -autoCameraRotationSpeed * Clock.FixedDelta);
        TakeAngles();
    }

    protected void MeasureDepth(Transform center) => getDistance = center.Position.Z - Transform.Position.Z;

    void Glide(Transform center)
    {
        if (Wheel != 0)
            _glide = MathF.CopySign(zoom_flow, Wheel);
        if (_glide == 0)
            return;
        MeasureDepth(center);
        _glide = Maths.Approach(_glide, 0, Clock.Delta * zoomspeed);
        if (_glide > 0 ? LimitedDistance < distanceMin : LimitedDistance > distanceMax)
            return;
        Transform.MoveLocally(Vector3.Forward * Clock.Delta * zoomspeed * _glide);
        distance = Vector3.Distance(Transform.Position, center.Position);
    }

    void CountIdleTime()
    {
        delay = QuorvaneInput.anyKey ? countdown : delay - Clock.FixedDelta;
        CameraRotation = !QuorvaneInput.anyKey && delay <= 0.1f;
        if (CameraRotation)
            delay = 0;
    }
}
