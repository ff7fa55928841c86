namespace Quorvane.Client.Battle;

/// <summary>
/// Brings the battle camera back to the player's own ship when his doing took it out of sight: while and after his
/// ship moves, and a moment after the last of his shells has burst, the camera glides back whenever the ship stands
/// near the screen's edge or under a part of the interface. Panning at any other time is left alone, and so
/// is a camera that something else sent elsewhere meanwhile, such as the tutorial showing a marker.
/// </summary>
public class OwnShipFollower : Behaviour
{
    /// <summary>About the reach of a ship's shield round its middle, in the field's units.</summary>
    const float ShipReach = 40;

    /// <summary>
    /// Half the width of the name and bars over a ship, in the interface's units of a screen 720 high: a ship is clear
    /// only with its name whole, which at the side of a narrow screen reaches further than the ship.
    /// </summary>
    const float NameHalfWidth = 80;

    const float InterfaceHeight = 720;

    const float GlideSeconds = 0.5f;
    const float AfterBurstSeconds = 0.8f;

    bool _hadShellsInFlight;
    bool _wasMoving;
    float _returnIn = -1;
    int _centrings;

    protected override void LateFrameTick()
    {
        if (
            BattleCameraController.Instance is not { BattleSceneCamera: { } camera } controller
            || BattleInstance.Instance is not { } battle
            || battle.shipManager.CurrentShip is not { IsDestoyed: false } ship
        )
            return;
        var shellsInFlight = HasShellsInFlight(battle, ship.Id);
        if (!_hadShellsInFlight && shellsInFlight)
            _centrings = controller.Centrings;
        if (_hadShellsInFlight && !shellsInFlight)
            _returnIn = AfterBurstSeconds;
        _hadShellsInFlight = shellsInFlight;
        var moving = ship.IsMoving;
        var due = moving || _wasMoving;
        _wasMoving = moving;
        if (_returnIn >= 0 && (_returnIn -= Clock.Delta) < 0)
            due |= controller.Centrings == _centrings;
        if (due && !InClearArea(camera, ship.Position))
        {
            controller.CenterCameraOn(ship.Position, GlideSeconds);
            _centrings = controller.Centrings;
        }
    }

    static bool HasShellsInFlight(BattleInstance battle, long shipId)
    {
        foreach (var shell in battle.shellManager.GetShells())
            if (shell.ShooterShipId == shipId && !shell.IsDestroyed)
                return true;
        return false;
    }

    /// <summary>
    /// Whether a ship at a point of the field shows whole on the screen, its body clear of the parts of the interface
    /// that cover the field.
    /// </summary>
    public static bool InClearArea(Camera camera, Vector3 point)
    {
        var at = camera.ToViewport(point).XY;
        var reach = camera.ToViewport(point + new Vector3(ShipReach, ShipReach, 0)).XY - at;
        var margin = Vector2.Abs(reach);
        margin.X = MathF.Max(margin.X, NameHalfWidth / (InterfaceHeight * camera.Aspect));
        return at.X > margin.X
            && at.X < 1 - margin.X
            && at.Y > margin.Y
            && at.Y < 1 - margin.Y
            && !FieldCover.Covers(at, margin);
    }
}
