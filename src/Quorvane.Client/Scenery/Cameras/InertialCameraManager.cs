/*
 * Turns mouse, wheel, pinch and button input into damped orbiting and zooming of a rig around a
 * centre. Drags add to an inertia vector and zoom input changes a zoom speed; FrameTick fades
 * both, moves the rig by them and pushes it back when it strays outside the limits in
 * CurrParameters. Angle and distance are read afresh from the rig's position, so the centre may
 * move between frames. CurrParameters may be swapped while the rig runs, and the new limits then
 * act from the next step. CreateHook needs the rotation centre to be wired.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Scenery;

/// <summary>A camera rig that orbits a centre with inertia, zooms softly, and spins by itself when left alone.</summary>
public class InertialCameraManager : Behaviour
{
    /// <summary>Degrees outside the elevation band from which the rig is pushed back.</summary>
    const float AngleTolerance = 5;

    /// <summary>
    /// These session-wide copies carry debug sensitivities to a rig whose first frame comes later.
    /// The ref properties let a caller write a value in place, but such a write leaves
    /// debugSettingsChanged alone; SaveDebuggedSettings sets both.
    /// </summary>
    static readonly SessionLocal<float> dragSensitivityHeld = new();
    public static ref float dragSensitivity => ref dragSensitivityHeld.Ref;
    static readonly SessionLocal<float> swipeSensitivityHeld = new();
    public static ref float swipeSensitivity => ref swipeSensitivityHeld.Ref;
    static readonly SessionLocal<float> pinchSensitivityHeld = new();
    public static ref float pinchSensitivity => ref pinchSensitivityHeld.Ref;
    static readonly SessionLocal<bool> debugSettingsChangedHeld = new();
    public static bool debugSettingsChanged
    {
        get => debugSettingsChangedHeld.Value;
        set => debugSettingsChangedHeld.Value = value;
    }

    internal Parameters _parameters = new();

    [Wired]
    internal Transform _rotationCenter = null!;

    /// <summary>The scene's main camera unless set.</summary>
    [Wired(Optional = true)]
    internal Camera? _camera;
    /// <summary>
    /// Cosines of the horizontal angle left to the target: within about 8.1 degrees (0.99) the turn
    /// is braked, and within about 2.6 degrees (0.999) it ends. The second must be the larger, or
    /// the turn would end before any braking.
    /// </summary>
    internal float _rotateToObjectStopingCos = 0.99f;
    internal float _rotateToObjectStoppedCos = 0.999f;
    internal float _rotateToTargetSpeed = 1000;
    internal float _rotateToObjectDrag = 10;
    internal bool _allowControlOverInterfaces;
    /// <summary>
    /// World units past a distance limit within which input still counts; only further out does the
    /// returning force replace it.
    /// </summary>
    internal float _distEps = 4;
    internal float _scaleByButtonsSensitivity = 1;
    internal float introRotationSpeed;
    internal float introScaleSpeed;
    internal float introDistance;

    /// <summary>
    /// The direction is the world-space axis of the turn and the length is its speed, so adding
    /// vectors blends turns about different axes.
    /// </summary>
    Vector3 _inertiaMoment;
    bool prevPressed;
    Vector3 prevMousePosition;
    float _pinch;
    /// <summary>
    /// World units per second; a positive speed moves the rig away from the centre.
    /// </summary>
    float _scaleChangeSpeed;
    float autorotationBreakTime;
    Transform? _rotationTarget;
    bool _rotationTargetInverse;

    /// <summary>The limits and sensitivities of one view, in degrees, world units and seconds.</summary>
    [TemplateData]
    public class Parameters
    {
        public float rotationDrag = 2;
        public float swipeSensitivity = 1;
        public float mouseDragSensitivity = 1;
        public float rotationSensitivity = 1;
        public float angleOutOfBoundariesForce = 10;
        public float minAngle = 15;
        public float maxAngle = 70;
        public float autorotationDelay = 5;
        public float autorotationSpeed = 1;
        public float pinchSensitivity = 1;
        public float scrollSensitivity = 1;
        public float scaleSensitivity = 1;
        public float scaleDrag = 1;
        public float minDist = 3;
        public float defaultDist = 20;
        public float maxDist = 50;
        public float distOutOfBoundariesForce = 5;
        public Vector2 screenShift;
    }

    public virtual Parameters CurrParameters
    {
        get => _parameters;
        set => _parameters = value;
    }

    public Transform RotationCenter
    {
        get => _rotationCenter;
        set => _rotationCenter = value;
    }

    /// <summary>
    /// Looked up again on use, so a main camera that appears only after CreateHook is still found,
    /// and then kept.
    /// </summary>
    public Camera CurrCamera => (_camera ??= Camera.Main)!;

    /// <summary>The distance that the last zoom step reached.</summary>
    public float dist { get; private set; }

    /// <summary>
    /// Measured from the rig's own object rather than from CurrCamera, because MainCameraOnBase
    /// shifts the camera sideways and that must not change the angle or distance.
    /// </summary>
    Vector3 Offset => Transform.Position - _rotationCenter.Position;

    // The developer overlay draws over the whole scene, so its scrolls and drags must not turn the rock beneath it.
    // A drag that a control took, such as a panel's handle, stays its own when the pointer runs ahead of the control.
    bool InterfaceTakesInput =>
        DeveloperOverlay.Current.IsActive
        || (!_allowControlOverInterfaces && (IsCursorOverInterfaces() || WidgetEvents.Pointer.Pressed != null));

    public static Collider? GetUICollider(Vector3 pos) => WidgetEvents.Pick(pos.XY);

    public static Collider? GetColliderUnderCursor()
    {
        // Null here means that no widget was picked, not that the scene may take input, which is
        // why InterfaceTakesInput asks about the overlay separately.
        if (DeveloperOverlay.Current.IsActive)
            return null;
        if (QuorvaneInput.touchCount == 0)
            return GetUICollider(QuorvaneInput.mousePosition);
        // One finger on a widget is enough, so a pinch with only its second finger on a panel
        // still counts as over the interface.
        for (var i = 0; i < QuorvaneInput.touchCount; i++)
            if (WidgetEvents.Pick(QuorvaneInput.GetTouch(i).Position) is { } collider)
                return collider;
        return null;
    }

    public static bool IsCursorOverInterfaces() => GetColliderUnderCursor() != null;

    /// <summary>Also true just after a popup closed, so that the closing click doesn't reach the scene.</summary>
    public static bool IsPosOverInterfaces(Vector3 pos) =>
        PopUpController.PopupsClosedInCurrLoop || GetUICollider(pos) != null;

    public static bool IsPosOverInterfaces(Vector2 pos) => IsPosOverInterfaces(pos.WithZ(0));

    public static void SaveDebuggedSettings(float dragSensitivity, float swipeSensitivity, float pinchSensitivity)
    {
        InertialCameraManager.dragSensitivity = dragSensitivity;
        InertialCameraManager.swipeSensitivity = swipeSensitivity;
        InertialCameraManager.pinchSensitivity = pinchSensitivity;
        debugSettingsChanged = true;
    }

    public void LoadDebuggedSettings()
    {
        // The values go into the set that is current now. Sets swapped in later keep their own
        // sensitivities.
        debugSettingsChanged = false;
        CurrParameters.mouseDragSensitivity = dragSensitivity;
        CurrParameters.swipeSensitivity = swipeSensitivity;
        CurrParameters.pinchSensitivity = pinchSensitivity;
    }

    /// <summary>The rig's elevation above the centre, in degrees.</summary>
    public float GetAngle() => MathF.Atan2(Offset.Y, Offset.WithY(0).Length()) * Maths.ToDegrees;

    public void AddInertia(Vector3 additionalInertiaMoment) => _inertiaMoment += additionalInertiaMoment;

    /// <summary>
    /// Replaces both motions at once, where AddInertia adds to the turn already under way.
    /// </summary>
    public void SetSpeedRotation(float scaleChangeSpeed, Vector3 inertiaMoment) =>
        (_scaleChangeSpeed, _inertiaMoment) = (scaleChangeSpeed, inertiaMoment);

    /// <summary>Swings the rig to the target's side of the centre, or to the opposite one.</summary>
    public void RotateToObject(Transform? target, bool rotationTargetInverse = false) =>
        (_rotationTarget, _rotationTargetInverse) = (target, rotationTargetInverse);

    public void StartIntroMove()
    {
        BreakAutorotation();
        SetSpeedRotation(introScaleSpeed, Vector3.Up * introRotationSpeed);
        // The distance isn't held to minDist and maxDist here; if it lies outside them, the
        // following zoom steps bring the limits to bear.
        PlaceAt(introDistance);
    }

    public void BreakAutorotation() => autorotationBreakTime = Clock.Time;

    /// <summary>
    /// Runs one zoom step straight away, past the interface check in ReadZoom, which would drop the
    /// press while the pointer is over the button.
    /// </summary>
    public void OnZoomInPressed() => UpdateScaling(-_scaleByButtonsSensitivity);

    public void OnZoomOutPressed() => UpdateScaling(_scaleByButtonsSensitivity);

    protected override void CreateHook()
    {
        _camera ??= Camera.Main;
        BreakAutorotation();
        PlaceAt(CurrParameters.defaultDist);
        GestureRecognizer.PinchMoved += OnPinchMove;
    }

    protected override void FirstFrameHook()
    {
        if (debugSettingsChanged)
            LoadDebuggedSettings();
        var set = CurrParameters;
        // Publishes the sensitivities in force so that debug controls start from them. The save
        // raises the changed flag, which has to be lowered again because nothing was edited.
        SaveDebuggedSettings(set.mouseDragSensitivity, set.swipeSensitivity, set.pinchSensitivity);
        debugSettingsChanged = false;
    }

    protected override void FrameTick()
    {
        // Coast moves the rig by the inertia left from the last frame, and what ReadDrag adds
        // shows in the next one. LookAt must follow Coast and ReadZoom, since both move the rig.
        Coast();
        ReadDrag();
        ReadZoom();
        Transform.LookAt(_rotationCenter.Position);
        // The idle spin replaces the inertia instead of adding to it, which also drops any
        // leftover pitch. TurnToTarget comes after it so that a requested turn can still steer or
        // stop the rig.
        var isIdle = Clock.Time - autorotationBreakTime > CurrParameters.autorotationDelay;
        if (isIdle && !AppGlobalVariables.UnitTestsEnabled)
            _inertiaMoment = Vector3.Up * CurrParameters.autorotationSpeed;
        TurnToTarget();
    }

    /// <summary>
    /// Without this the event would keep a reference to the destroyed rig and go on calling it.
    /// </summary>
    protected override void DestroyHook() => GestureRecognizer.PinchMoved -= OnPinchMove;

    void OnPinchMove(Vector2 fingerPos1, Vector2 fingerPos2, float delta) => _pinch = delta;

    /// <summary>
    /// Keeps the direction from the centre and changes only the length, so the rig must not sit
    /// exactly on the centre, where it has no direction.
    /// </summary>
    void PlaceAt(float distance) => Transform.Position = _rotationCenter.Position + Offset.Normalized * distance;

    void Coast()
    {
        // The decay follows elapsed time and not the number of frames: with a drag of 2, about
        // 0.14 of the inertia is left after one second at any frame rate.
        _inertiaMoment *= MathF.Exp(-Clock.Delta * CurrParameters.rotationDrag);
        KeepInBand(CurrParameters);
        Transform.Orbit(_rotationCenter.Position, _inertiaMoment, _inertiaMoment.Length() * Clock.Delta);
    }

    void KeepInBand(Parameters set)
    {
        var angle = GetAngle();
        // Only the part of the turn about the rig's right axis changes the elevation. A positive
        // rise lifts the rig, so sideways turning goes on freely at either limit.
        var pitching = _inertiaMoment.Along(Transform.Right);
        var rise = Vector3.Dot(Transform.Right, pitching);
        var push = Vector3.Cross(Vector3.Up, Transform.Forward).Normalized * set.angleOutOfBoundariesForce;
        // With minAngle 15 and a tolerance of 5, sinking stops below 15 degrees, but the upward
        // push starts only below 10. Above maxAngle the same holds mirrored: 70 stops the climb
        // and 75 starts the push down.
        if (angle < set.minAngle)
        {
            if (rise <= 0)
                _inertiaMoment -= pitching;
            if (angle + AngleTolerance < set.minAngle)
                _inertiaMoment += push;
        }
        else if (angle > set.maxAngle && rise >= -0.1f)
        {
            _inertiaMoment -= pitching;
            if (angle > set.maxAngle + AngleTolerance)
                _inertiaMoment -= push;
        }
    }

    void ReadDrag()
    {
        // Holding the primary button still is enough to hold off the idle spin; the secondary
        // button does so only once it drags.
        if (QuorvaneInput.GetMouseButton(0))
            BreakAutorotation();
        var pressed = QuorvaneInput.GetMouseButton(0) || QuorvaneInput.GetMouseButton(1);
        // The first frame of a press only records the position, since the pointer may have jumped
        // there from anywhere, as a new touch does.
        if (pressed && prevPressed)
            OnDrag((QuorvaneInput.mousePosition - prevMousePosition) * CurrParameters.mouseDragSensitivity);
        (prevMousePosition, prevPressed) = (QuorvaneInput.mousePosition, pressed);
    }

    void OnDrag(Vector3 deltaInScreen)
    {
        // The zero test comes first, so a resting pointer costs no widget pick.
        if (deltaInScreen.XY == Vector2.Zero || InterfaceTakesInput)
            return;
        // The ground must hold still under a building that is being dragged over it.
        if (Registered<IBaseScreens>.Current.BuildingDragged)
            return;
        BreakAutorotation();
        var eye = CurrCamera.Transform;
        // The axis is at right angles to both the drag and the line to the centre, so the view
        // turns along the drag. The drag's length sets the strength without Clock.Delta, because
        // it is already one frame's movement.
        var axis = Vector3.Cross(eye.DirectionToWorld(deltaInScreen), eye.Position - _rotationCenter.Position);
        AddInertia(axis.Normalized * CurrParameters.rotationSensitivity * deltaInScreen.Length());
    }

    void ReadZoom()
    {
        var wheel = QuorvaneInput.GetAxis(QuorvaneInput.WheelAxis);
        var acceleration = _pinch * CurrParameters.pinchSensitivity - wheel * CurrParameters.scrollSensitivity;
        // Runs with zero too, as the zoom speed must go on fading and the limits must act without
        // input.
        UpdateScaling(acceleration != 0 && InterfaceTakesInput ? 0 : acceleration);
        _pinch = 0;
    }

    void UpdateScaling(float scaleChangeAcceleration)
    {
        if (scaleChangeAcceleration != 0)
            BreakAutorotation();
        var set = CurrParameters;
        var distance = Offset.Length();
        // Past a limit only the speed that leads back inside survives.
        if (distance < set.minDist)
            _scaleChangeSpeed = MathF.Max(_scaleChangeSpeed, 0);
        else if (distance > set.maxDist)
            _scaleChangeSpeed = MathF.Min(_scaleChangeSpeed, 0);
        // With maxDist 50 and _distEps 4, a rig at 55 gets a force of -5 whatever the input, while
        // at 52 the input still decides.
        var force =
            distance + _distEps < set.minDist ? set.distOutOfBoundariesForce
            : distance > set.maxDist + _distEps ? -set.distOutOfBoundariesForce
            : set.scaleSensitivity * scaleChangeAcceleration;

        _scaleChangeSpeed = (_scaleChangeSpeed + force * Clock.Delta) * MathF.Exp(-set.scaleDrag * Clock.Delta);
        distance += _scaleChangeSpeed * Clock.Delta;
        // Clamps only in the direction of travel: a rig coming back from 55 has a negative speed,
        // so it is checked against minDist alone and glides in instead of jumping to 50.
        dist =
            _scaleChangeSpeed > 0 ? MathF.Min(distance, set.maxDist)
            : _scaleChangeSpeed < 0 ? MathF.Max(distance, set.minDist)
            : distance;
        PlaceAt(dist);
    }

    void TurnToTarget()
    {
        if (!_rotationTarget.Exists())
            return;
        // Heights are dropped, so the turn is purely horizontal and leaves the elevation alone.
        var toTarget = (_rotationTarget.Position - _rotationCenter.Position).WithY(0).Normalized;
        var wanted = _rotationTargetInverse ? -toTarget : toTarget;
        var current = Offset.WithY(0).Normalized;

        // An object on the centre's vertical is faced from every side.
        var cos = wanted == Vector3.Zero || current == Vector3.Zero ? 1 : Vector3.Dot(wanted, current);
        // Outside the braking cone the sign of the cross product picks the shorter way round;
        // exactly opposite the goal it is zero and the rig turns about Up.
        if (cos > _rotateToObjectStopingCos)
            _inertiaMoment *= MathF.Exp(-Clock.Delta * _rotateToObjectDrag);
        else
            _inertiaMoment += (Vector3.Cross(current, wanted).Y < 0 ? Vector3.Down : Vector3.Up) * _rotateToTargetSpeed;
        if (cos > _rotateToObjectStoppedCos)
            (_rotationTarget, _inertiaMoment) = (null, Vector3.Zero);
    }
}
