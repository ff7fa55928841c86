/*
 * Hides four line bands for a while after the first frame, then shows them around the battle
 * field. Each frame FrameTick reads the field size and the camera's border again and lays the
 * bands out through PlaceBands, so they follow changes to either. It can also pass a scaled camera
 * position to the bands' material.
 */
namespace Quorvane.Client.Battle;

/// <summary>Four bands that frame the battle area where the camera's reach ends.</summary>
public class BattleBorder : Behaviour
{
    /// <summary>How far the bands reach beyond what the camera may see.</summary>
    const float Overhang = 200;

    public float Delay = 10;
    public float width = 1;
    public float movementMod = 1;
    public float _Z = 1;
    public bool CameraDepend;

    /// <summary>Kept at the middle of the right edge.</summary>
    [Wired(Optional = true)]
    public Transform? ShipsPivot;

    [Wired(Optional = true)]
    public Transform? BattleCameraController;

    [Wired]
    internal LineStrip? _bottom;

    [Wired]
    internal LineStrip? _top;

    [Wired]
    internal LineStrip? _left;

    [Wired]
    internal LineStrip? _right;
    internal Material? _material;

    float _CurTime;

    protected override void FirstFrameHook()
    {
        ShowBands(false);
        _CurTime = Clock.Time;
        if (_bottom == null || _top == null || _left == null || _right == null)
            DebugLog.Warning(SceneObject.Name + " have no borders initialized");
    }

    protected override void FrameTick()
    {
        // Delay counts from the first frame; after it the bands are switched on again in every
        // frame, so disabling one from elsewhere does not last.
        if (Clock.Time > _CurTime + Delay)
            ShowBands(true);
        if (BattleConfig.Instance is not { } config || Battle.BattleCameraController.Instance is not { } camera)
            return;
        ShipsPivot?.Position = new Vector3(config.SceneWidth, config.SceneHeight / 2f, ShipsPivot.Position.Z);
        PlaceBands(config.SceneWidth, config.SceneHeight, camera.CameraBorder + Overhang);
        if (!CameraDepend || BattleCameraController == null)
            return;
        _material?.Set("_Cam_X", BattleCameraController.Position.X / movementMod);
        _material?.Set("_Cam_Y", BattleCameraController.Position.Y / movementMod * 0.5f);
    }

    void ShowBands(bool shown)
    {
        foreach (var band in (ReadOnlySpan<LineStrip?>)[_bottom, _top, _left, _right])
            band?.Enabled = shown;
    }

    void PlaceBands(float x, float y, float outer)
    {
        // Centre line of a band, measured outwards from the field's edge. With a camera border of
        // 100 and width 1, outer is 300 and middle 199.5, so a band 201 thick covers 99 to 300.
        var middle = outer - (width + Overhang) / 2;
        Place(_bottom, new(x + outer, -middle), new(-outer, -middle));
        Place(_top, new(-outer, y + middle), new(x + outer, y + middle));
        Place(_left, new(-middle, -outer), new(-middle, y + outer));
        Place(_right, new(x + middle, y + outer), new(x + middle, -outer));
    }

    void Place(LineStrip? band, Vector2 from, Vector2 to)
    {
        band?.SetPoints(from.WithZ(_Z), to.WithZ(_Z));
        band?.SetWidth(width + Overhang);
    }
}
