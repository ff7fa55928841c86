using System.Collections;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Scenery;

namespace Quorvane.Client.Battle;

/// <summary>
/// Drives the camera that looks at the battle's plane: it pans by dragging, arrow keys and the screen's borders, zooms
/// by wheel, pinch and buttons, keeps its view within the field and a border, glides to a point, and plays the intro
/// in which its view narrows from almost 180 degrees to the working angle.
/// </summary>
public class BattleCameraController : Behaviour
{
    const long PanningScalingDelay = 500;
    const float IntroAngle = 179;
    const float IntroStartStep = 135f / 7;
    const float IntroStepGrowth = 1.05f;
    const float BorderReach = 70;
    const float TopShare = 0.87f;
    const float AlternativeLeftShare = 0.82f;

    /// <summary>
    /// The share of the zoom's range, from the nearest view on, beyond which the field goes to the screen with its
    /// edges unsmoothed: there a ship is a few pixels across, smoothing shows nowhere, and its pass over the whole
    /// screen is the frame's largest single cost.
    /// </summary>
    const float SmoothedShare = 2f / 3;

    /// <summary>How far round a ship's middle its body and name reach, in the field's units, when the start frames it.</summary>
    const float FramedReach = 120;

    /// <summary>The share of half the screen, from its middle, in which the start frames the ships, clear of the HUD.</summary>
    const float FramedShare = 0.7f;

    internal float _cameraViewAngle = 45;

    [Wired]
    internal Transform _cameraTransform = null!;
    internal float _yOffset;
    internal Vector3 _cameraMoveSpeed = new(20, 0, 100);
    internal Vector3 _cameraMoveSpeedByMouseNearBorders = new(1, 1, 0);
    internal float _minZoomPos = -200;
    internal float _maxZoomPos = -600;
    internal float _minZoomPosMobile = -200;
    internal float _maxZoomPosMobile = -600;
    internal float _zoomButtonScrollAmount = 1;

    /// <summary>How far the view may reach beyond each edge of the field.</summary>
    public float CameraBorder = 150;

    float _initialTap = -1;
    Vector3 _prevPosition;
    float _deltaZoom = -1;
    float _currMapMaxZoomPos = float.NegativeInfinity;
    float _tg = MathF.Tan(45 * MathF.PI / 360);
    float _aspect = 16f / 9;
    Vector3 _pos;
    Vector3 _prevScreenPosition;
    bool _prevCursorPressed;
    bool _prevPanningActive;
    bool _startPressOverInterfaces;
    long _lastMultiTouchTick;
    bool _screenMovesWhileArrowNearBorder;
    Vector3 _forceCameraMoveTargetPos;
    Vector3 _forceCameraMoveStartPos;
    float _forceCameraMoveRemainingDuration;
    float _forceCameraMoveDuration = -1;
    Camera? _camera;
    RoughEdges? _roughEdges;

    /// <summary>None outside the battle scene.</summary>
    public static BattleCameraController? Instance
    {
        get => InSession<BattleCameraController?>.Value;
        private set => InSession<BattleCameraController?>.Value = value;
    }

    public Camera? BattleSceneCamera => _camera;

    public float MinZoomPosCurrDevice => AppGlobalVariables.IsMobile ? _minZoomPosMobile : _minZoomPos;
    public float MaxZoomPosCurrDevice => AppGlobalVariables.IsMobile ? _maxZoomPosMobile : _maxZoomPos;

    public bool ScalingDisablesPanning => AppGlobalVariables.ClientTick < _lastMultiTouchTick + PanningScalingDelay;

    static Vector2 SceneSize =>
        BattleConfig.Instance is { } config ? new(config.SceneWidth, config.SceneHeight) : default;

    public static Vector3 Get0ZPoint(Ray ray) => ray.Origin + ray.Direction * (-ray.Origin.Z / ray.Direction.Z);

    /// <summary>
    /// Sets how far back the camera may go: up to where the field with its borders fills the screen both ways, so
    /// that fully zoomed out the whole field is in view on a wide screen as on a narrow one, and never beyond the
    /// device's own limit. Stopping where only the field's height fills the screen would leave part of a wide field,
    /// and a rival in it, out of sight at any zoom.
    /// </summary>
    public void InitCameraZoom()
    {
        _tg = MathF.Tan(_cameraViewAngle * 3.1415927f / 360);
        _aspect = (float)Display.Width / Math.Max(1, Display.Height);
        var size = SceneSize;
        _currMapMaxZoomPos = -MathF.Min(
            -MaxZoomPosCurrDevice,
            MathF.Max((2 * CameraBorder + size.X) / (_aspect * 2 * _tg), (2 * CameraBorder + size.Y) / (2 * _tg))
        );
    }

    public void OnBattleAwake()
    {
        StartRoutine(Intro());
        var ship = ShipManager.Instance?.CurrentShip;
        var target = ship is not null ? ship.Position.XY : SceneSize / 2;
        CenterCameraOn(target.WithZ(0));
        if (ship is not null)
            FrameNearestFoe(ship.Position.XY);
        BattleClient.Instance?.InitBattleHeartBeat();
    }

    /// <summary>
    /// Steps back at the start, where it must, until the nearest ship of the other side shows beside the player's own,
    /// so that he sees at once who will shoot at him; it never comes nearer than it stood, nor goes beyond its limit.
    /// </summary>
    void FrameNearestFoe(Vector2 own)
    {
        if (
            ShipManager.Instance is not { } ships
            || ships
                .ShipsAlive.Where(other => !other.OnOurTeam && !other.IsDestoyed)
                .MinBy(other => Vector2.Distance(other.Position.XY, own))
                is not { } foe
        )
            return;
        var apart = Vector2.Abs(foe.Position.XY - own) + new Vector2(FramedReach);
        var depth = MathF.Max(apart.X / (_aspect * _tg), apart.Y / _tg) / FramedShare;
        var position = _cameraTransform.Position;
        var z = MathF.Min(position.Z, -depth);
        if (float.IsFinite(_currMapMaxZoomPos))
            z = MathF.Max(z, _currMapMaxZoomPos);
        _cameraTransform.Position = position with { Z = z };
    }

    public void CenterCameraOn(Vector3 pos) => CenterCameraOn(pos, -1);

    /// <summary>Whether the camera is on its way to a point it was sent to.</summary>
    public bool Gliding => _forceCameraMoveDuration >= 0;

    /// <summary>How many times the camera has been sent to a point, so that others can tell it was moved.</summary>
    public int Centrings { get; private set; }

    public void CenterCameraOn(Vector3 pos, float duration)
    {
        Centrings++;
        _forceCameraMoveTargetPos = new Vector3(pos.X, pos.Y + _yOffset, _cameraTransform.Position.Z);
        _forceCameraMoveStartPos = _cameraTransform.Position;
        (_forceCameraMoveRemainingDuration, _forceCameraMoveDuration) = (duration, duration);
        if (duration < 0)
            _cameraTransform.Position = _forceCameraMoveTargetPos;
    }

    /// <summary>Puts a camera on its way to a point there at once.</summary>
    public void EndGlide()
    {
        if (_forceCameraMoveDuration < 0)
            return;
        _cameraTransform.Position = _forceCameraMoveTargetPos;
        _forceCameraMoveDuration = -1;
    }

    public void OnZoomInPressed()
    {
        _pos = _cameraTransform.Position;
        _pos.Z += _zoomButtonScrollAmount;
        LimitCameraToSceneSize(_pos);
    }

    public void OnZoomOutPressed()
    {
        _pos = _cameraTransform.Position;
        _pos.Z -= _zoomButtonScrollAmount;
        LimitCameraToSceneSize(_pos);
    }

    protected override void EnableHook()
    {
        Instance = this;
        _camera = SceneObject.Get<Camera>();
        _roughEdges = SceneObject.Get<RoughEdges>() ?? SceneObject.Add<RoughEdges>();
        _deltaZoom = MathF.Abs(MaxZoomPosCurrDevice) - MathF.Abs(MinZoomPosCurrDevice);
        if (_cameraTransform == null)
        {
            DebugLog.Warning("Camera transform component not set");
            return;
        }
        _pos = _cameraTransform.Position;
        // Every edition counts as a mobile build, so the layout decides: the desktop one has a pointer to hold there.
        _screenMovesWhileArrowNearBorder =
            SettingsController.GetSetting(SettingsEnum.MoveScreenArrowBorders) && !AppGlobalVariables.MobileUI;
        _camera?.ViewAngle = IntroAngle;
    }

    protected override void DisableHook()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void LateFrameTick()
    {
        if (_cameraTransform == null)
            return;
        Glide();
        Pan();
        if (!PointerOverInterface())
            _pos.Z += QuorvaneInput.GetAxis("Mouse ScrollWheel") * _cameraMoveSpeed.Z;
        Pinch();
        LimitCameraToSceneSize(_pos);
    }

    void Glide()
    {
        if (_forceCameraMoveDuration < 0)
            return;
        _forceCameraMoveRemainingDuration -= Clock.Delta;
        if (_forceCameraMoveRemainingDuration > 0)
            _cameraTransform.Position = Vector3.Lerp(
                _forceCameraMoveStartPos,
                _forceCameraMoveTargetPos,
                1 - _forceCameraMoveRemainingDuration / _forceCameraMoveDuration
            );
        else
        {
            _cameraTransform.Position = _forceCameraMoveTargetPos;
            _forceCameraMoveDuration = -1;
        }
    }

    void Pan()
    {
        if (QuorvaneInput.touchCount > 1)
            _lastMultiTouchTick = AppGlobalVariables.ClientTick;
        _pos = _cameraTransform.Position;
        var pressed = AppGlobalVariables.MobileUI
            ? QuorvaneInput.touchCount == 1 || QuorvaneInput.GetMouseButton(0)
            : QuorvaneInput.GetMouseButton(1);
        var overInterface = InertialCameraManager.IsCursorOverInterfaces();
        var aimingOnMobile = ShipControllingGUI.IsTargeting && AppGlobalVariables.IsMobile;
        if (pressed && !_prevCursorPressed)
            _startPressOverInterfaces = overInterface || aimingOnMobile;
        var panning =
            pressed
            && !ScalingDisablesPanning
            && !(ShipControllingGUI.IsTargeting && AppGlobalVariables.MobileUI)
            && !overInterface
            && !_startPressOverInterfaces;

        if (
            QuorvaneInput.GetKey(Key.Left)
            || QuorvaneInput.GetKey(Key.Right)
            || QuorvaneInput.GetKey(Key.Up)
            || QuorvaneInput.GetKey(Key.Down)
        )
        {
            _pos.X += QuorvaneInput.GetAxis("Horizontal") * _cameraMoveSpeed.X;
            _pos.Y += QuorvaneInput.GetAxis("Vertical") * _cameraMoveSpeed.Y;
        }
        if (
            !QuorvaneInput.GetMouseButton(0)
            && !QuorvaneInput.GetMouseButton(1)
            && !overInterface
            && _screenMovesWhileArrowNearBorder
            && (QuorvaneInput.SimulationOn || Mouse.IsOverWindow)
        )
            ScrollAtBorders(QuorvaneInput.mousePosition);

        var screen =
            !pressed ? Vector3.Zero
            : QuorvaneInput.touchCount > 0 ? QuorvaneInput.GetTouch(0).Position.WithZ(0)
            : QuorvaneInput.mousePosition;
        if (panning && _prevPanningActive && Camera.Main is { } main)
            _pos += Get0ZPoint(main.RayThrough(_prevScreenPosition)) - Get0ZPoint(main.RayThrough(screen));
        (_prevScreenPosition, _prevPanningActive, _prevCursorPressed) = (screen, panning, pressed);
    }

    void ScrollAtBorders(Vector3 pointer)
    {
        if (MathF.Abs(pointer.X) < BorderReach)
            _pos.X -= _cameraMoveSpeedByMouseNearBorders.X;
        if (MathF.Abs(pointer.X - Display.Width) < BorderReach)
            _pos.X += _cameraMoveSpeedByMouseNearBorders.X;
        if (MathF.Abs(pointer.Y - Display.Height) < BorderReach)
            _pos.Y += _cameraMoveSpeedByMouseNearBorders.Y;
        if (MathF.Abs(pointer.Y) < BorderReach)
            _pos.Y -= _cameraMoveSpeedByMouseNearBorders.Y;
    }

    void Pinch()
    {
        if (QuorvaneInput.touchCount > 1)
        {
            var distance = Vector2.Distance(QuorvaneInput.GetTouch(0).Position, QuorvaneInput.GetTouch(1).Position);
            if (_initialTap < 0)
                _initialTap = distance;
            else
                _pos.Z = _prevPosition.Z + (_initialTap - distance) * (_deltaZoom / -1000);
        }
        else
        {
            _initialTap = -1;
            _prevPosition.Z = _pos.Z;
        }
    }

    static bool PointerOverInterface() => InertialCameraManager.IsCursorOverInterfaces();

    void LimitCameraToSceneSize(Vector3 position)
    {
        var size = SceneSize;
        var (x, y) = (position.X, position.Y);
        var z = Maths.Clamp(position.Z, _currMapMaxZoomPos, MinZoomPosCurrDevice);
        var height = -2 * z * _tg;
        var (halfWidth, halfHeight) = (_aspect * height * 0.5f, height * 0.5f);
        var leftShare = SettingsController.GetSetting(SettingsEnum.AlternativeFightInterface)
            ? AlternativeLeftShare
            : 1;
        x = Fit(x, leftShare * halfWidth - CameraBorder, size.X + CameraBorder - halfWidth);
        y = Fit(y, halfHeight - CameraBorder, size.Y + CameraBorder - TopShare * halfHeight);
        _cameraTransform.Position = new Vector3(x, y, z);
        _pos = _cameraTransform.Position;
        _roughEdges?.Enabled = z < float.Lerp(MinZoomPosCurrDevice, _currMapMaxZoomPos, SmoothedShare);
        if (AppGlobalVariables.DebugDrawGeometryInBattle)
            DrawFieldEdges(size);
    }

    /// <summary>
    /// Keeps the view's middle between the least and the most it may be along one way. Where the view is wider than
    /// the field and its borders that way, as fully zoomed out it is one of the two ways, it stands halfway, the field
    /// in the middle: pushed in from each side in turn, it would flip from one side to the other every frame.
    /// </summary>
    static float Fit(float at, float least, float most) =>
        least <= most ? Maths.Clamp(at, least, most) : (least + most) / 2;

    static void DrawFieldEdges(Vector2 size)
    {
        Vector3 origin = Vector3.Zero,
            right = new(size.X, 0, 0),
            far = new(size.X, size.Y, 0),
            top = new(0, size.Y, 0);
        DebugLines.Line(origin, right, Color.White);
        DebugLines.Line(right, far, Color.White);
        DebugLines.Line(far, top, Color.White);
        DebugLines.Line(top, origin, Color.White);
    }

    IEnumerator Intro()
    {
        if (_camera == null)
            yield break;
        _camera.ViewAngle = IntroAngle;
        var step = IntroStartStep;
        while (_camera.ViewAngle > _cameraViewAngle)
        {
            if (BattleClient.Instance != null && (BattleClient.Awaken || BattleClient.PreAwaken))
            {
                _camera.ViewAngle -= step * Clock.Delta;
                step *= IntroStepGrowth;
            }
            yield return Wait.EndOfFrame;
        }
        _camera.ViewAngle = _cameraViewAngle;
    }
}
