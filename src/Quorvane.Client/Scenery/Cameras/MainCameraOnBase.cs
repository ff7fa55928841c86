/*
 * Moves the rig's rotation centre, and with it the view, between the asteroid, a building and the
 * starbase equipment. SetState picks the target and hands the rig the matching parameters;
 * LateFrameTick then blends the centre and the screen shift from the old view to the new one over
 * SmoothMoveDuration. Returns to the asteroid wait one frame, so that following a building in the
 * meantime cancels them.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Scenery;

/// <summary>The base scene's camera holder, which glides the rig between the whole asteroid and one building.</summary>
public class MainCameraOnBase : MainCamera
{
    public const float SmoothMoveDuration = 1;

    const float NoMove = -1;
    const float RestingAngle = 45;

    // Screen shifts are given as they look from this distance on a 4:3 screen.
    const float ShiftDistance = 6;
    const float ShiftAspect = 4 / 3f;

    internal InertialCameraManager.Parameters _asteroidView = new();
    internal InertialCameraManager.Parameters _buildingView = new();
    internal InertialCameraManager.Parameters _starbaseEquipmentView = new();
    internal float _angleChangeSpeedReturnToAsteroid;

    [Wired]
    internal Transform _asteroidCenter = null!;

    State _currState;
    /// <summary>
    /// FollowBuilding clears this to cancel a queued return; a direct SetState call does not.
    /// </summary>
    bool _followAsteroidEnqueued;
    Transform? _target;
    Transform? _prevTarget;
    /// <summary>
    /// Seconds since the glide began; any negative value means that none is running.
    /// </summary>
    float _smoothMoveProgress = NoMove;
    InertialCameraManager.Parameters _prevParameters = new();

    /// <summary>What the camera looks at.</summary>
    public enum State
    {
        Asteroid = 0,
        Building = 1,
        StarbaseEquipment = 2,
    }

    static readonly SessionLocal<MainCameraOnBase?> InstanceOnBaseHeld = new();
    public static MainCameraOnBase? InstanceOnBase
    {
        get => InstanceOnBaseHeld.Value;
        private set => InstanceOnBaseHeld.Value = value;
    }

    /// <summary>The base always has a rig.</summary>
    public new InertialCameraManager InertialCamera => _inertialCamera!;

    public Transform? Target
    {
        get => _target;
        set
        {
            // Setting the same target again must not restart the glide.
            if (value != _target)
                (_smoothMoveProgress, _prevTarget, _target) = (0, _target, value);
        }
    }

    /// <summary>Returns to the asteroid in the next frame, unless a building is followed in between.</summary>
    public static void FollowAsteroid()
    {
        if (InstanceOnBase == null)
            return;
        InstanceOnBase._followAsteroidEnqueued = true;
        // The instance is looked up again when the call runs, since the scene may be gone by then.
        MainLoopInstance.ExecuteAtNextFrame(() => InstanceOnBase?.ReturnToAsteroid());
    }

    public void FollowBuilding(long buildingId)
    {
        _followAsteroidEnqueued = false;
        if (Registered<IBaseScreens>.Current.BuildingTransform(buildingId) is { } building)
            SetState(State.Building, building);
    }

    public void SetState(State state, Transform center)
    {
        (_currState, Target, _prevParameters) = (state, center, InertialCamera.CurrParameters);
        // The outgoing set was stored in _prevParameters just before, and LateFrameTick blends the
        // screen shift from it.
        InertialCamera.CurrParameters = state switch
        {
            State.Building => _buildingView,
            State.StarbaseEquipment => _starbaseEquipmentView,
            _ => _asteroidView,
        };
    }

    protected override void FirstFrameHook()
    {
        InstanceOnBase = this;
        (_smoothMoveProgress, _target, _prevTarget) = (NoMove, _asteroidCenter, _asteroidCenter);
        // The target already is the asteroid here, so no glide starts and the scene opens with the
        // view in place.
        SetState(State.Asteroid, _asteroidCenter);
    }

    protected override void LateFrameTick()
    {
        if (!_target.Exists())
            return;
        // If the old target was destroyed during the glide, both ends become the new one and the
        // centre goes straight there.
        if (!_prevTarget.Exists())
            _prevTarget = _target;
        var (center, camera) = (InertialCamera.RotationCenter, InertialCamera.CurrCamera);
        var distance = Vector3.Distance(center.Position, camera.Transform.Position);
        var share = AdvanceSmoothMove();
        center.Position = Vector3.Blend(_prevTarget.Position, _target.Position, share);
        var shift = Vector2.Blend(_prevParameters.screenShift, InertialCamera.CurrParameters.screenShift, share);
        // A shift looks smaller from further away, so it grows with the distance. A shift of 1
        // seen from 12 units becomes 2, and on a 16:9 screen the horizontal part becomes about
        // 2.67.
        shift *= distance / ShiftDistance;
        camera.Transform.LocalPosition = new Vector3(shift.X * camera.Aspect / ShiftAspect, shift.Y, 0);
    }

    protected override void DestroyHook()
    {
        // A successor may have taken the place already and must keep it.
        if (InstanceOnBase == this)
            InstanceOnBase = null;
    }

    /// <summary>The share of the way to the target to show in this frame.</summary>
    float AdvanceSmoothMove()
    {
        if (_smoothMoveProgress < 0)
            return 1;
        // The share is taken before the time is added, so the first frame shows the old view. With
        // frames of 0.4 s the shares are 0, 0.4, 0.8 and then 1, and none exceeds 1.
        var share = _smoothMoveProgress / SmoothMoveDuration;
        _smoothMoveProgress += Clock.Delta;
        if (_smoothMoveProgress > SmoothMoveDuration)
            _smoothMoveProgress = NoMove;
        return share;
    }

    void ReturnToAsteroid()
    {
        if (!_followAsteroidEnqueued)
            return;
        var previous = _currState;
        SetState(State.Asteroid, _asteroidCenter);
        // A camera that was already on the asteroid keeps the angle the player gave it.
        if (previous == State.Asteroid)
            return;
        var rig = InertialCamera;
        // About this axis a positive speed lifts the rig. At 30 degrees the factor is 15 and it
        // rises; at 60 it is -15 and it sinks. The inertia then fades by rotationDrag, so the
        // speed setting decides how near to RestingAngle it comes.
        var axis = Vector3.Cross(Transform.Position - rig.RotationCenter.Position, Vector3.Up).Normalized;
        rig.SetSpeedRotation(0, axis * (RestingAngle - rig.GetAngle()) * _angleChangeSpeedReturnToAsteroid);
    }
}
