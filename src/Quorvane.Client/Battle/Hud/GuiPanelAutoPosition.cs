namespace Quorvane.Client.Battle;

/// <summary>Keeps an interface panel over a ship, and converts between the battle's plane and the interface.</summary>
public class GuiPanelAutoPosition : Behaviour
{
    Transform? _target;

    [Wired(Optional = true)]
    internal Camera? _guiCamera;

    public Transform? shipRootTransform { get; set; }

    /// <summary>
    /// How far above the ship's middle, in the field's units, the panel stands: the reach of a hull, so that a panel
    /// laid out just above that point sits on the ship's top at every zoom rather than a fixed height above it, which
    /// zoomed out leaves it floating far over a small ship. Zero keeps the panel on the ship's middle.
    /// </summary>
    public float AboveShip { get; set; }

    /// <summary>The reach of the followed ship's shield, in the field's units: a panel set above a ship clears it.</summary>
    public float ShipReach { get; set; }

    public static Vector3 TransformWorldPosToGUIPos(Vector3 worldPos, float guiZ)
    {
        if (Cameras() is not var (scene, gui))
            return Vector3.Zero;
        var viewport = scene.ToViewport(worldPos);
        return gui.FromViewport(viewport).XY.WithZ(guiZ);
    }

    public static Vector3 TransformGUIPosToWorldPos(Vector3 guiPos)
    {
        if (Cameras() is not var (scene, gui))
            return Vector3.Zero;
        var viewport = gui.ToViewport(guiPos);
        var ray = scene.RayThrough(scene.ToScreen(scene.FromViewport(viewport.XY.WithZ(scene.Near))));
        return BattleCameraController.Get0ZPoint(ray);
    }

    protected override void FirstFrameHook() => _target = Transform;

    protected override void LateFrameTick()
    {
        if (BattleClient.Instance == null || shipRootTransform == null || _target == null)
            return;
        _target.Position = TransformWorldPosToGUIPos(
            shipRootTransform.Position + new Vector3(0, AboveShip > 0 ? MathF.Max(AboveShip, ShipReach) : 0, 0),
            _target.Position.Z
        );
    }

    static (Camera Scene, Camera Gui)? Cameras()
    {
        if (
            BattleCameraController.Instance?.BattleSceneCamera is not { } scene
            || BattleClient.Instance == null
            || (WidgetEvents.CurrentCamera ?? WidgetEvents.MainCamera) is not { } gui
        )
            return null;
        return (scene, gui);
    }
}
