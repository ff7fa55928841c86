/*
 * Moves a camera round a target in two stages. Gestures, the wheel, the zoom methods and outside
 * callers write ideal values for yaw, pitch, distance and pan; once per late tick, Apply brings
 * the actual values nearer to them and places the camera. InitIfNeeded gives both sets their
 * starting values once. In each tick the wheel is read and the target slid before Apply, so that
 * the placing uses current values. An accepted gesture also stops the automatic zoom and restarts
 * the idle time that leads to automatic rotation.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Scenery;

/// <summary>The orbit camera of the Oort view: input sets ideal angles and distances, and the camera glides to them.</summary>
public class ExtendedDragOrbit : Behaviour
{
    /// <summary>
    /// Scales pixels for turning and panning: a drag of 10 pixels at a sensitivity of 80 turns by
    /// 10 * 80 * 0.02 = 16 degrees.
    /// </summary>
    const float PerPixel = 0.02f;
    /// <summary>
    /// Seconds after a pan in which drags do not turn the camera, so a finger lifted late causes no
    /// jerk.
    /// </summary>
    const float RestAfterPan = 0.25f;
    /// <summary>
    /// Caps the blend after a slow frame: at an orbit speed of 4, one frame covers at most 0.4 of
    /// the remaining angle.
    /// </summary>
    const float LongestBlendStep = 0.1f;
    const float ClosestZoom = 7;

    public float initialDistance = 10;
    public float minDistance = 1;
    public float maxDistance = 20;
    public float yawSensitivity = 80;
    public float pitchSensitivity = 80;
    public bool clampPitchAngle = true;
    public float minPitch = -20;
    public float maxPitch = 80;
    public bool allowPinchZoom = true;
    public float pinchZoomSensitivity = 2;
    public bool smoothMotion = true;
    public float smoothZoomSpeed = 3;
    public float smoothOrbitSpeed = 4;
    public bool allowPanning;
    public bool invertPanningDirections;
    public float panningSensitivity = 1;
    public Transform? panningPlane;
    public bool smoothPanning = true;
    public float smoothPanningSpeed = 8;

    /// <summary>Idle seconds before the camera turns by itself; negative for never.</summary>
    public float AutoRotationDelay = 15;
    public float AutoRotationSpeed = 3;
    public float zoomTimerMax = 2;
    public float autoZoomSpeed = 100;

    /// <summary>Distance per notch of the mouse wheel; 0 leaves the wheel to others.</summary>
    public float wheelZoomSensitivity;

    [Wired(Optional = true)]
    internal Transform? _target;

    /// <summary>Slides from the old target to the new one; without it a change is immediate.</summary>
    [Wired(Optional = true)]
    internal Transform? _smoothTarget;
    internal float _smoothDuration;
    internal float _zoomButtonsSensitivity = 1;

    float _smoothElapsedTime;
    /// <summary>
    /// Set only while a slide between targets is running; null means that the camera follows Target
    /// directly.
    /// </summary>
    Transform? _prevTarget;
    float lastPanTime;
    float idealDistance;
    float idealPitch;
    float _timeAfterLastTouch;
    /// <summary>
    /// Counts nested requests to silence the limit events, which are raised only at 0.
    /// </summary>
    int _depth;
    float zoomTimer;

    /// <summary>Raised with the change at every write of the ideal distance.</summary>
    public event Action<float>? OnIdealDistanceChanged;
    public event Action? OnDistanceReachedMin;
    public event Action? OnDistanceReachedMax;

    public bool Inited { get; set; }
    public float Distance { get; set; } = 10;
    public float Yaw { get; set; }
    public float Pitch { get; set; }
    public float IdealYaw { get; set; }
    public Vector3 IdealPanOffset { get; set; }
    public Vector3 PanOffset { get; private set; }

    /// <summary>The last distance asked for, before it was limited.</summary>
    public float settedIdealDistance { get; private set; }

    public Transform? Target
    {
        get => _target.OrNull();
        set
        {
            if (value == _target)
                return;
            // A slide needs both the helper and an old target, and it starts at the old target's
            // position.
            if (_smoothTarget.Exists() && _target.Exists())
                (_prevTarget, _smoothElapsedTime, _smoothTarget.Position) = (_target, 0, _target.Position);
            _target = value;
        }
    }

    public Transform? SmoothTarget => _prevTarget.Exists() ? _smoothTarget : Target;

    public float IdealDistance
    {
        get => idealDistance;
        // Limits the value before reporting it. With a maximum of 20, going from 19 to 22 stores
        // 22 in settedIdealDistance, raises OnDistanceReachedMax, keeps 20 and reports a change of
        // 1. The change is reported even when it is 0.
        set
        {
            var old = idealDistance;
            settedIdealDistance = idealDistance = value;
            ClampDistance();
            OnIdealDistanceChanged?.Invoke(idealDistance - old);
        }
    }

    public float IdealPitch
    {
        get => idealPitch;
        set => idealPitch = clampPitchAngle ? ClampAngle(value, minPitch, maxPitch) : value;
    }

    public bool AutoRotationActive => AutoRotationDelay >= 0 && _timeAfterLastTouch > AutoRotationDelay;

    public static float ClampAngle(float angle, float min, float max) => TargetOrbit.ClampAngle(angle, min, max);

    public void InitIfNeeded()
    {
        if (Inited)
            return;
        // Set before the values below, because writing IdealDistance raises events whose handlers
        // might call this method again.
        Inited = true;
        panningPlane ??= Transform;
        IdealDistance = initialDistance;
        Distance = initialDistance;
        IdealYaw = Yaw = Transform.Euler.Y;
        IdealPitch = Pitch = TargetOrbit.PitchOf(Transform);
        Apply();
    }

    public void CompleteSmoothTargetMove()
    {
        // Ends the slide early and measures the distance from where the camera stands, so that it
        // glides on from there.
        _prevTarget = null;
        if (Target is { } target)
            Distance = Vector3.Distance(Transform.Position, target.Position);
    }

    public void ResetPanning() => IdealPanOffset = Vector3.Zero;

    public void BreakAutoRotation() => _timeAfterLastTouch = 0;

    /// <summary>
    /// Applies the limits even when clampPitchAngle is off, unlike the IdealPitch setter.
    /// </summary>
    public void ClampPitch() => idealPitch = ClampAngle(idealPitch, minPitch, maxPitch);

    /// <summary>Applies new limits without raising the limit events.</summary>
    public void ClampDistPitch()
    {
        // With the counter raised, ClampDistance skips the limit events. It writes the field and
        // not the property, so OnIdealDistanceChanged stays silent too.
        PushEventsDisabling();
        ClampDistance();
        ClampPitch();
        PopEventsDisabling();
    }

    /// <summary>
    /// Each call needs a matching PopEventsDisabling, or the limit events stay off.
    /// </summary>
    public void PushEventsDisabling() => _depth++;

    public void PopEventsDisabling() => _depth--;

    /// <summary>
    /// Only starts the timer; Apply does the zooming, and only while allowPinchZoom is on.
    /// </summary>
    public void StartAutomaticZoom() => zoomTimer = zoomTimerMax;

    public void StopAutoZoom() => zoomTimer = 0;

    public void SetZoomToMin()
    {
        StopAutoZoom();
        // The setter still applies the limits, so a minDistance above 7 wins.
        IdealDistance = ClosestZoom;
    }

    public void OnZoomInPressed() => IdealDistance -= _zoomButtonsSensitivity;

    public void OnZoomOutPressed() => IdealDistance += _zoomButtonsSensitivity;

    protected override void EnableHook()
    {
        // The events are static, so DisableHook has to remove the same handlers, or a disabled
        // camera would go on reacting.
        GestureRecognizer.DragMoved += OnDragMove;
        GestureRecognizer.PinchMoved += OnPinchMove;
        GestureRecognizer.TwoFingerDragMoved += OnTwoFingerDragMove;
    }

    protected override void DisableHook()
    {
        GestureRecognizer.DragMoved -= OnDragMove;
        GestureRecognizer.PinchMoved -= OnPinchMove;
        GestureRecognizer.TwoFingerDragMoved -= OnTwoFingerDragMove;
    }

    protected override void FirstFrameHook() => InitIfNeeded();

    protected override void LateFrameTick()
    {
        ZoomByWheel();
        SlideTarget();
        Apply();
    }

    void ClampDistance()
    {
        // Has to come before the clamping, since the handlers are chosen by the unlimited value.
        // Reaching a limit exactly counts, so repeated writes there raise the event again.
        if (_depth == 0)
            RaiseLimitEvents();
        idealDistance = Maths.Clamp(idealDistance, minDistance, maxDistance);
    }

    void RaiseLimitEvents()
    {
        // Keeps a handler that writes IdealDistance from raising the limit events again without
        // end; the finally block restores the counter if a handler throws.
        PushEventsDisabling();
        try
        {
            if (idealDistance <= minDistance)
                OnDistanceReachedMin?.Invoke();
            if (idealDistance >= maxDistance)
                OnDistanceReachedMax?.Invoke();
        }
        finally
        {
            PopEventsDisabling();
        }
    }

    /// <summary>Hands the camera to the player, unless the gesture belongs to the interface.</summary>
    bool AcceptGesture()
    {
        if (InertialCameraManager.IsCursorOverInterfaces())
            return false;
        StopAutoZoom();
        BreakAutoRotation();
        return true;
    }

    void OnDragMove(Vector2 fingerPos, Vector2 delta)
    {
        // AcceptGesture comes first, so even a drag that then turns nothing stops the automatic
        // zoom and resets the idle time.
        if (!AcceptGesture() || Clock.Time - lastPanTime < RestAfterPan || Target == null)
            return;
        Turn(delta);
    }

    /// <summary>Turns round the target as a one-finger drag of that many pixels would.</summary>
    public void Turn(Vector2 delta)
    {
        // The yaw is blended the short way round, so too great a lead would turn the camera backwards.
        if (MathF.Abs(Maths.AngleBetween(Yaw, IdealYaw)) < 90)
            IdealYaw += delta.X * yawSensitivity * PerPixel;
        IdealPitch -= delta.Y * pitchSensitivity * PerPixel;
    }

    void OnPinchMove(Vector2 fingerPos1, Vector2 fingerPos2, float delta)
    {
        if (AcceptGesture() && allowPinchZoom)
            IdealDistance -= pinchZoomSensitivity * delta;
    }

    void OnTwoFingerDragMove(Vector2 fingerPos, Vector2 delta)
    {
        if (!AcceptGesture() || !allowPanning)
            return;
        // The minus sign moves the camera against the fingers, so the scene appears to follow
        // them.
        var move = (panningPlane ?? Transform).DirectionToWorld(delta.WithZ(0)) * panningSensitivity * -PerPixel;
        IdealPanOffset += invertPanningDirections ? -move : move;
        lastPanTime = Clock.Time;
    }

    void ZoomByWheel()
    {
        // At a sensitivity of 0 the axis is not read, so the wheel does not reset the idle time
        // either.
        float wheel = wheelZoomSensitivity == 0 ? 0 : QuorvaneInput.GetAxis(QuorvaneInput.WheelAxis);
        if (wheel != 0 && AcceptGesture())
            IdealDistance -= wheel * wheelZoomSensitivity;
    }

    void SlideTarget()
    {
        if (!_prevTarget.Exists() || !_smoothTarget.Exists())
            return;
        _smoothElapsedTime += Clock.Delta;
        if (Target is { } target && _smoothDuration > 0)
            _smoothTarget.Position = Vector3.Blend(
                _prevTarget.Position,
                target.Position,
                _smoothElapsedTime / _smoothDuration
            );
        // With a duration of 0 the slide ends in the first tick that has time in it, before Apply
        // places the camera.
        if (_smoothElapsedTime > _smoothDuration)
            _prevTarget = null;
    }

    void Apply()
    {
        if (zoomTimer > 0 && allowPinchZoom)
        {
            // At the default settings this asks for 100 * 2 = 200 units per second, and the setter
            // stops it at minDistance.
            IdealDistance -= Clock.Delta * autoZoomSpeed * pinchZoomSensitivity;
            zoomTimer -= Clock.Delta;
        }
        var step = MathF.Min(LongestBlendStep, Clock.Delta);
        // A negative delay or a pitch sensitivity of 0 holds the idle time at 0, so automatic
        // rotation does not start.
        _timeAfterLastTouch = AutoRotationDelay < 0 || pitchSensitivity == 0 ? 0 : _timeAfterLastTouch + step;
        if (AutoRotationActive)
            IdealYaw += AutoRotationSpeed * Clock.Delta;
        FollowIdeals(step);

        // The rotation must be set before the position, which is reckoned back along the new
        // Forward. Without a target the camera only turns.
        Transform.Euler = new Vector3(Pitch, Yaw, 0);
        if (Target != null)
            Transform.Position = SmoothTarget!.Position + PanOffset - Distance * Transform.Forward;
    }

    void FollowIdeals(float step)
    {
        if (smoothMotion)
        {
            Distance = Maths.Blend(Distance, IdealDistance, step * smoothZoomSpeed);
            // Yaw is blended as an angle because it may pass a full turn; the plain blend of pitch
            // does not wrap.
            Yaw = Maths.BlendAngle(Yaw, IdealYaw, step * smoothOrbitSpeed);
            Pitch = Maths.Blend(Pitch, IdealPitch, step * smoothOrbitSpeed);
        }
        else
            (Distance, Yaw, Pitch) = (IdealDistance, IdealYaw, IdealPitch);
        // Panning has its own switch apart from smoothMotion; a share of 1 takes the ideal offset
        // at once.
        PanOffset = Vector3.Blend(PanOffset, IdealPanOffset, smoothPanning ? step * smoothPanningSpeed : 1);
    }
}
