namespace Quorvane.Client.Battle;

/// <summary>
/// Brings the battle camera back to the player's own ship when his doing took it out of sight: while and after his
/// ship moves, and a moment after the last of his shells has burst or flown out of sight, the camera glides back
/// whenever the ship stands near the screen's edge or under a part of the interface. When he starts to aim with his
/// ship out of sight, the camera moves at once just far enough to show it, so that what he looked at stays in view
/// where it can, and then stands still while he aims. Panning at any other time is left alone, and so is a camera that something else sent elsewhere meanwhile, such
/// as the tutorial showing a marker.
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

    /// <summary>How far inside the clear area, in shares of the screen, an aim brings the ship.</summary>
    const float AimInset = 0.08f;

    /// <summary>The places tried on the way from the nearest one to the middle of the screen.</summary>
    const int WaySteps = 8;

    bool _hadShellsInFlight;
    bool _hadShellsInSight;
    bool _wasMoving;
    bool _wasTargeting;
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
        var (shellsInFlight, shellsInSight) = ShellsOf(camera, battle, ship.Id);
        if (!_hadShellsInFlight && shellsInFlight)
            _centrings = controller.Centrings;
        // A shell that flew out of the screen by itself ends what there is to watch; one that the camera left, sent
        // elsewhere, still holds it until it bursts.
        if ((_hadShellsInFlight && !shellsInFlight) || (_hadShellsInSight && !shellsInSight && !controller.Gliding))
            _returnIn = AfterBurstSeconds;
        (_hadShellsInFlight, _hadShellsInSight) = (shellsInFlight, shellsInSight);
        var moving = ship.IsMoving;
        var due = moving || _wasMoving;
        _wasMoving = moving;
        if (_returnIn >= 0 && (_returnIn -= Clock.Delta) < 0)
            due |= controller.Centrings == _centrings;
        var targeting = ShipControllingGUI.IsTargeting;
        var aimStarted = targeting && !_wasTargeting;
        _wasTargeting = targeting;
        // The aim is the pull from the ship on the screen, so a camera that moved under a still pointer would turn
        // and stretch it, and shift the ships he aims at: a glide under way ends at once as he starts to aim, the
        // move that shows his ship is made in that same frame, and nothing moves the camera until he lets go.
        if (aimStarted && controller.Gliding)
            controller.EndGlide();
        if (InClearArea(camera, ship.Position))
            return;
        if (aimStarted)
            Jump(controller, NearestClearView(camera, ship.Position) ?? ship.Position);
        else if (due && !targeting)
            Glide(controller, ship.Position);
    }

    void Jump(BattleCameraController controller, Vector3 to)
    {
        controller.CenterCameraOn(to);
        _centrings = controller.Centrings;
    }

    void Glide(BattleCameraController controller, Vector3 to)
    {
        controller.CenterCameraOn(to, GlideSeconds);
        _centrings = controller.Centrings;
    }

    /// <summary>
    /// The point to centre on that brings a ship into the clear area with the least move: the nearest place inside
    /// the screen's edges or, where the interface covers that, the first clear one on the way from there to the
    /// middle; none when the ship is too large for the screen.
    /// </summary>
    public static Vector3? NearestClearView(Camera camera, Vector3 point)
    {
        var at = camera.ToViewport(point);
        var margin = MarginOf(camera, point, at.XY) + new Vector2(AimInset);
        if (margin.X >= 0.5f || margin.Y >= 0.5f)
            return null;
        var nearest = Vector2.Clamp(at.XY, margin, Vector2.One - margin);
        var wanted = new Vector2(0.5f);
        for (var step = 0; step < WaySteps; step++)
        {
            var place = Vector2.Lerp(nearest, wanted, (float)step / WaySteps);
            if (!FieldCover.Covers(place, margin))
            {
                wanted = place;
                break;
            }
        }
        var shift = point - camera.FromViewport(new Vector3(wanted, at.Z));
        return (camera.FromViewport(new Vector3(0.5f, 0.5f, at.Z)) + shift).XY.WithZ(0);
    }

    /// <summary>
    /// Whether shells of the ship are in flight, and whether one flies where the screen shows it. One that has left
    /// the screen, such as a high lob or a miss flying on across the field, shows nothing more to watch, so the
    /// camera need not wait for its end.
    /// </summary>
    static (bool InFlight, bool InSight) ShellsOf(Camera camera, BattleInstance battle, long shipId)
    {
        var inFlight = false;
        foreach (var shell in battle.shellManager.GetShells())
        {
            if (shell.ShooterShipId != shipId || shell.IsDestroyed)
                continue;
            inFlight = true;
            var at = camera.ToViewport(shell.Position);
            if (at.X is >= 0 and <= 1 && at.Y is >= 0 and <= 1)
                return (true, true);
        }
        return (inFlight, false);
    }

    /// <summary>
    /// Whether a ship at a point of the field shows whole on the screen, its body clear of the parts of the interface
    /// that cover the field.
    /// </summary>
    public static bool InClearArea(Camera camera, Vector3 point)
    {
        var at = camera.ToViewport(point).XY;
        var margin = MarginOf(camera, point, at);
        return at.X > margin.X
            && at.X < 1 - margin.X
            && at.Y > margin.Y
            && at.Y < 1 - margin.Y
            && !FieldCover.Covers(at, margin);
    }

    /// <summary>How much of the screen a ship's body and name take on each side of its middle.</summary>
    static Vector2 MarginOf(Camera camera, Vector3 point, Vector2 at)
    {
        var reach = camera.ToViewport(point + new Vector3(ShipReach, ShipReach, 0)).XY - at;
        var margin = Vector2.Abs(reach);
        margin.X = MathF.Max(margin.X, NameHalfWidth / (InterfaceHeight * camera.Aspect));
        return margin;
    }
}
