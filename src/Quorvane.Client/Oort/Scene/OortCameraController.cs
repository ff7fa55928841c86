/*
 * Changes the orbit camera's target and limits in two phases. SetDistanceState records the request
 * and runs phase 1, which applies the transition parameters and turns the camera towards the
 * object it is leaving. Phase 2 picks the new target and parameter set, reports the change and
 * turns to the selection. It follows at once, except when the camera leaves an inspected object
 * for a wider state: then FrameTick runs it once Phase1Duration has passed. Until phase 2 the
 * current state and target stay the old ones.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Scenery;

namespace Quorvane.Client.Oort;

/// <summary>
/// Puts the map's orbit camera into one of three distance states (one object up close, the radar of an own
/// asteroid, the whole cloud) with a set of camera parameters for each, and moves it between them.
/// </summary>
public class OortCameraController : Behaviour
{
    public enum DistanceState
    {
        Inspection = 0,
        Radar = 1,
        Oort = 2,
    }

    public enum CameraParamsEnum
    {
        Pitch = 0,
        MinPitch = 1,
        MaxPitch = 2,
        Distance = 3,
        MinDistance = 4,
        MaxDistance = 5,
        IdealYaw = 6,
        IdealPitch = 7,
        IdealDistance = 8,
        AutoRotationDelay = 9,
        AutoRotationSpeed = 10,
        OrbitSensitivity = 11,
    }

    [TemplateData]
    public sealed class CameraParam
    {
        public CameraParamsEnum Type;
        public float Value;
    }

    [TemplateData]
    public sealed class CameraParams
    {
        public string Name = "";
        public List<CameraParam> Params = [];
    }

    /// <summary>
    /// Measured in the units of AppGlobalVariables.ServerTick, against which UpdateDistanceState
    /// compares it.
    /// </summary>
    const long Phase1Duration = 1000;

    [Wired]
    internal ExtendedDragOrbit _camera = null!;

    /// <summary>
    /// _transitionParams serves phase 1 and the inspection, radar and cloud sets serve phase 2.
    /// _defaultParams fills in whatever the applied set leaves out, so a set needs to list only
    /// what differs.
    /// </summary>
    [Copied]
    internal CameraParams _defaultParams = new(),
        _explorableInpection = new(),
        _asteroidInpection = new(),
        _radarInpection = new(),
        _wholeOortInspection = new(),
        _sunInspection = new(),
        _planetInspection = new(),
        _otherInspection = new(),
        _transitionParams = new();

    CameraParams? _currParams;
    /// <summary>
    /// The state last reached by phase 2, while _nextDistanceState is the one asked for; they
    /// differ while a change is waiting.
    /// </summary>
    DistanceState _currDistanceState = DistanceState.Oort;
    DistanceState _nextDistanceState = DistanceState.Oort;
    OortEntityView? _selectedObject;
    bool _rotateToSelected;
    OortEntityView? _sun;
    /// <summary>
    /// The tick at which phase 1 began, or -1 when no phase 2 is waiting.
    /// </summary>
    long _phase1StartTime = -1;

    static readonly SessionEvent<Action<DistanceState, OortEntityView?, DistanceState>> OnCameraStateChangedHeld =
        new();
    /// <summary>
    /// The arguments are the previous state, the view now orbited and the new state. It is raised
    /// while IsTransitioningBetweenStates is still true and before the camera turns to the
    /// selection.
    /// </summary>
    public static event Action<DistanceState, OortEntityView?, DistanceState>? OnCameraStateChanged
    {
        add => OnCameraStateChangedHeld.Add(value);
        remove => OnCameraStateChangedHeld.Remove(value);
    }

    public DistanceState CurrDistanceState => _currDistanceState;
    public bool IsTransitioningBetweenStates { get; private set; }
    public ExtendedDragOrbit OrbitCamera => _camera;
    public static float ScrollValueRaw => QuorvaneInput.GetAxis(QuorvaneInput.WheelAxis);

    protected override void EnableHook() => _sun = OortController.Instance.OrNull()?.SunView;

    protected override void FrameTick() => UpdateDistanceState();

    void UpdateDistanceState()
    {
        if (_phase1StartTime >= 0 && AppGlobalVariables.ServerTick >= _phase1StartTime + Phase1Duration)
            SetDistanceStatePhase2();
    }

    public void RotateToLocation(IReadonlyOortLocationModel location)
    {
        // Only the ideal angles are set, so the camera's present yaw and pitch are not changed
        // here. Longitude 30 gives an ideal yaw of 150.
        _camera.IdealYaw = 180 - location.Longitude;
        _camera.IdealPitch = location.Latitude;
        _camera.Inited = true;
        _camera.BreakAutoRotation();
    }

    public void RotateToSelected(OortEntityView view)
    {
        // Selecting the sun leaves the present direction as it is.
        if (view != _sun)
            RotateToLocation(view.Location);
    }

    /// <summary>
    /// Jumps to the ideal pose by copying it over the present one, so nothing is left to ease
    /// towards.
    /// </summary>
    public void FinishMovementsToIdeal()
    {
        _camera.Distance = _camera.IdealDistance;
        _camera.Pitch = _camera.IdealPitch;
        _camera.Yaw = _camera.IdealYaw;
    }

    public void SetDistanceState(OortEntityView? selectedObject, DistanceState state, bool rotateToSelected)
    {
        // The scene view may ask before this behaviour's own enabling has taken the sun.
        _sun ??= OortController.Instance.OrNull()?.SunView;
        // A repeated request must not restart the phases, which would apply the parameters again
        // and undo the player's own zoom.
        if (selectedObject == _selectedObject && state == _currDistanceState && rotateToSelected == _rotateToSelected)
            return;
        (_selectedObject, _nextDistanceState, _rotateToSelected) = (selectedObject, state, rotateToSelected);
        IsTransitioningBetweenStates = true;
        SetDistanceStatePhase1();
        // Going from Inspection to Radar or Oort skips this call and waits for FrameTick; any
        // other change, also from one inspected object to another, completes here.
        if (_currDistanceState != DistanceState.Inspection || state == DistanceState.Inspection)
            SetDistanceStatePhase2();
    }

    void SetDistanceStatePhase1()
    {
        _phase1StartTime = AppGlobalVariables.ServerTick;
        // There is nothing to draw away from when the camera has no target or already orbits the
        // sun.
        if (_camera.Target is not { } target || target == _sun?.Transform)
            return;
        ApplyParams(_transitionParams);
        // Turns to the direction of the old target, so that it stays in line when the camera draws
        // back to orbit the sun. Between two inspected objects this turn is left out.
        if (_currDistanceState != DistanceState.Inspection || _nextDistanceState != DistanceState.Inspection)
            RotateToLocation(GeometryUtils.GetOortLocationByPoint(target.Position));
    }

    void SetDistanceStatePhase2()
    {
        // Cleared before anything can return, or FrameTick would run this phase again on every
        // frame.
        _phase1StartTime = -1;
        OortEntityView? target;
        CameraParams set;
        switch (_nextDistanceState)
        {
            case DistanceState.Inspection:
                target = _selectedObject;
                set = InspectionParamsOf(_selectedObject);
                break;
            case DistanceState.Radar:
                AppUtils.Assert(_selectedObject?.CanShowRadar ?? false, "Radar showing for not proper asteroid");
                (target, set) = (_sun, _radarInpection);
                break;
            case DistanceState.Oort:
                (target, set) = (_sun, _wholeOortInspection);
                break;
            default:
                DebugLog.Error("Cant perform SetDistanceState for " + _nextDistanceState);
                return;
        }
        // A selection that is missing or gone falls back to the sun; without a sun either, the
        // camera keeps its target.
        target = target.OrNull() ?? _sun;
        if (target.OrNull() is not { } newTarget)
            return;

        // Asking again for the same target and state skips the parameters and the event, but may
        // still turn the camera below.
        if (_camera.Target != newTarget.Transform || _currDistanceState != _nextDistanceState)
        {
            bool wasSun = _camera.Target == _sun?.Transform;
            bool isSun = newTarget == _sun;
            _camera.Target = newTarget.Transform;
            var previous = _currDistanceState;
            _currDistanceState = _nextDistanceState;
            // Passing between the sun and another object ends the smooth move of the target at
            // once; a move between two objects other than the sun keeps it.
            if (wasSun != isSun)
                _camera.CompleteSmoothTargetMove();
            ApplyParams(set);
            OnCameraStateChangedHeld.Handlers?.Invoke(previous, newTarget, _currDistanceState);
        }
        // In the radar and cloud states the camera orbits the sun, so a selected object is turned
        // to even without the flag. When the object is itself the target, only the flag turns the
        // camera.
        if (_selectedObject.OrNull() is { } selected && (_camera.Target != selected.Transform || _rotateToSelected))
            RotateToSelected(selected);
        OortView2.UpdateSelectedSectorUI();
        IsTransitioningBetweenStates = false;
    }

    /// <summary>
    /// The sun is tested first, so its own set wins whatever its model is; a view with no matching
    /// model gets the general set.
    /// </summary>
    CameraParams InspectionParamsOf(OortEntityView? view) =>
        view == _sun ? _sunInspection
        : view?.Model is OortAsteroidModel ? _asteroidInpection
        : view?.Model is OortExplorableModel or OortExploredEntity ? _explorableInpection
        : _otherInspection;

    public void ApplyParams(CameraParams parameters)
    {
        _currParams = parameters;
        // One flag for each member of CameraParamsEnum, 0 to 11; a new member needs the size and
        // both range checks raised.
        Span<bool> given = stackalloc bool[12];
        foreach (var param in parameters.Params)
        {
            ApplyParam(param);
            if ((int)param.Type is >= 0 and < 12)
                given[(int)param.Type] = true;
        }
        // Defaults go in only for types the set did not give. If it gives Distance alone, Distance
        // keeps that value and the other defaults are applied.
        foreach (var param in _defaultParams.Params)
            if ((int)param.Type is < 0 or >= 12 || !given[(int)param.Type])
                ApplyParam(param);
        // Clamped last, because a value may have been applied before the limits that bound it.
        _camera.ClampDistPitch();
    }

    public void ApplyParam(CameraParam param)
    {
        // The camera's events are held off while a value is written, and the finally block lets
        // them through again even if a setter throws.
        _camera.PushEventsDisabling();
        try
        {
            switch (param.Type)
            {
                case CameraParamsEnum.Pitch:
                    _camera.Pitch = param.Value;
                    break;
                case CameraParamsEnum.MinPitch:
                    _camera.minPitch = param.Value;
                    break;
                case CameraParamsEnum.MaxPitch:
                    _camera.maxPitch = param.Value;
                    break;
                case CameraParamsEnum.Distance:
                    _camera.Distance = param.Value;
                    break;
                case CameraParamsEnum.MinDistance:
                    _camera.minDistance = param.Value;
                    break;
                case CameraParamsEnum.MaxDistance:
                    _camera.maxDistance = param.Value;
                    break;
                case CameraParamsEnum.IdealYaw:
                    _camera.IdealYaw = param.Value;
                    break;
                case CameraParamsEnum.IdealPitch:
                    _camera.IdealPitch = param.Value;
                    break;
                case CameraParamsEnum.IdealDistance:
                    _camera.IdealDistance = param.Value;
                    break;
                case CameraParamsEnum.AutoRotationDelay:
                    _camera.AutoRotationDelay = param.Value;
                    break;
                case CameraParamsEnum.AutoRotationSpeed:
                    _camera.AutoRotationSpeed = param.Value;
                    break;
                case CameraParamsEnum.OrbitSensitivity:
                    // One value drives both axes, so they cannot be tuned apart through a
                    // parameter set.
                    _camera.yawSensitivity = _camera.pitchSensitivity = param.Value;
                    break;
                default:
                    DebugLog.Error("Applying camera param not implemented for " + param.Type);
                    break;
            }
        }
        finally
        {
            _camera.PopEventsDisabling();
        }
    }
}
