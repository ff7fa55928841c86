/*
 * Zooms a camera that looks at the battle plane from negative z and corrects its x and y so that
 * the view stays within the area plus a border. InitCameraZoom must run before the zoom buttons
 * are used: it computes the view's tangent, the aspect and the farthest z, on which
 * LimitCameraToSceneSize relies.
 */
namespace Quorvane.Client.Battle;

/// <summary>Moves the camera that looks at the plane of the battle, keeping its view inside the area.</summary>
public class BattleCameraController : Behaviour
{
    // The interface covers these edges, so the view may reach a little further there.
    const float TopShare = 0.87f;
    const float AlternativeLeftShare = 0.82f;

    /// <summary>How far the view may reach beyond each edge of the area.</summary>
    public float CameraBorder = 150;

    [Wired]
    internal Transform _cameraTransform = null!;
    internal float _cameraViewAngle = 45;
    internal float _minZoomPos = -200;
    internal float _maxZoomPos = -600;
    internal float _minZoomPosMobile = -200;
    internal float _maxZoomPosMobile = -600;
    internal float _zoomButtonScrollAmount = 1;

    float _currMapMaxZoomPos = float.NegativeInfinity;
    float _tg;
    float _aspect;

    /// <summary>None outside the battle scene.</summary>
    public static BattleCameraController? Instance { get; private set; }

    public float MinZoomPosCurrDevice => AppGlobalVariables.IsMobile ? _minZoomPosMobile : _minZoomPos;
    public float MaxZoomPosCurrDevice => AppGlobalVariables.IsMobile ? _maxZoomPosMobile : _maxZoomPos;

    static Vector2 SceneSize =>
        BattleConfig.Instance is { } config ? new(config.SceneWidth, config.SceneHeight) : default;

    public void InitCameraZoom()
    {
        // Dividing by 360 turns the full angle into half of it in radians: 45 degrees gives
        // tan(22.5°), about 0.414.
        _tg = MathF.Tan(_cameraViewAngle * MathF.PI / 360);
        _aspect = (float)Display.Width / Display.Height;
        var fitting = (SceneSize + new Vector2(2 * CameraBorder)) / (new Vector2(_aspect, 1) * 2 * _tg);
        // Takes the nearest of the device's limit and the distances at which the view fills the
        // bordered area in width or height: with 600, 900 and 700 the farthest z is -600.
        _currMapMaxZoomPos = -MathF.Min(-MaxZoomPosCurrDevice, MathF.Min(fitting.X, fitting.Y));
    }

    public void OnZoomInPressed() =>
        LimitCameraToSceneSize(_cameraTransform.Position + Vector3.Forward * _zoomButtonScrollAmount);

    public void OnZoomOutPressed() =>
        LimitCameraToSceneSize(_cameraTransform.Position - Vector3.Forward * _zoomButtonScrollAmount);

    protected override void EnableHook() => Instance = this;

    protected override void DisableHook() => Instance = null;

    void LimitCameraToSceneSize(Vector3 position)
    {
        var z = Maths.Clamp(position.Z, _currMapMaxZoomPos, MinZoomPosCurrDevice);
        var half = new Vector2(_aspect, 1) * -z * _tg;
        var leftShare = SettingsController.GetSetting(SettingsEnum.AlternativeFightInterface)
            ? AlternativeLeftShare
            : 1;
        var border = new Vector2(CameraBorder);
        // Only 0.87 of the upper half counts, which lets the view reach further past the top edge.
        var excess = Vector2.Max(position.XY + half * new Vector2(1, TopShare) - SceneSize - border, Vector2.Zero);
        // With x at 100, a half width of 300, a full left share and a border of 150, the shortfall
        // is 50, so the camera moves to 150.
        var shortfall = Vector2.Max(half * new Vector2(leftShare, 1) - position.XY - border, Vector2.Zero);
        _cameraTransform.Position = (position.XY - excess + shortfall).WithZ(z);
    }
}
