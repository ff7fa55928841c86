using Quorvane.Client.Core;

namespace Quorvane.Client.Scenery;

/// <summary>What the simple cameras share that swing round a target with the pointer.</summary>
public abstract class TargetOrbit : Behaviour
{
    [Wired(Optional = true)]
    public Transform? target;
    public float distance = 5;
    public float distanceMin = 0.5f;
    public float distanceMax = 15;
    public float xSpeed = 120;
    public float ySpeed = 120;
    public float yMinLimit = -20;
    public float yMaxLimit = 80;

    float _yaw;
    float _pitch;

    protected static float Wheel => QuorvaneInput.GetAxis(QuorvaneInput.WheelAxis);

    public static float ClampAngle(float angle, float min, float max) =>
        Maths.Clamp(
            angle < -360 ? angle + 360
                : angle > 360 ? angle - 360
                : angle,
            min,
            max
        );

    /// <summary>The pitch with a sign: read as 350, a camera that looks slightly up would be clamped to its top limit.</summary>
    internal static float PitchOf(Transform camera) => Maths.AngleBetween(0, camera.Euler.X);

    protected void TakeAngles() => (_yaw, _pitch) = (Transform.Euler.Y, PitchOf(Transform));

    protected void TurnWithPointer(float pitchFactor)
    {
        _yaw += QuorvaneInput.GetAxis(QuorvaneInput.MouseXAxis) * xSpeed * distance * 0.02f;
        _pitch -= QuorvaneInput.GetAxis(QuorvaneInput.MouseYAxis) * ySpeed * pitchFactor * 0.02f;
        _pitch = ClampAngle(_pitch, yMinLimit, yMaxLimit);
    }

    protected void ZoomIn(float amount) => distance = Maths.Clamp(distance - amount, distanceMin, distanceMax);

    protected void PlaceAround(Transform center)
    {
        Transform.Euler = new Vector3(_pitch, _yaw, 0);
        Transform.Position = center.Position - Transform.Forward * distance;
    }
}
