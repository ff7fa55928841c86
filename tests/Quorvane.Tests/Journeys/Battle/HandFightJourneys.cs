using Quorvane.Client.Arena;
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Desktop;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// A newcomer's training fights played by hand through the window: he zooms out to see the field, waits for a bot to
/// come into view, and aims each rocket by the trajectory preview alone, dragging from the rocket's button until the
/// drawn arc passes over the bot on screen. When his ship is destroyed he brings it back, as the training lets him,
/// and fights on. Doing nothing instead loses the fight.
/// </summary>
public sealed class HandFightJourneys
{
    const int Fights = 3;

    [IsolatedFact]
    public void A_newcomer_aiming_by_the_preview_wins_one_of_three_training_fights_and_his_camera_comes_back_to_his_ship()
    {
        using var game = Training();
        int wins = 0;
        for (int fight = 0; fight < Fights; fight++)
        {
            Arm(game);
            Enter(game);
            while (Result(game) is null)
                if (!ComeBack(game) && !AimAndFire(game))
                    game.Advance(0.5);
            wins += Result(game)!.Value ? 1 : 0;
            if (Result(game) == true)
                NoRivalStandsBehindTheResult();
            Leave(game);
        }
        Assert.InRange(wins, 1, Fights);
    }

    [IsolatedFact]
    public void A_newcomer_who_does_nothing_loses_his_training_fight()
    {
        using var game = Training();
        Arm(game);
        Enter(game);
        game.WaitUntil(() => Result(game) is not null, "the fight's end", 300);
        Assert.False(Result(game));
    }

    /// <summary>
    /// He pans away from his ship to look at the field; as soon as he starts to aim, the camera shows his ship again,
    /// and then holds still while he aims.
    /// With the rocket picked, the press that closes the statistics fires nothing, nor does one on another control;
    /// with nothing picked, a drag from his ship aims and fires the rocket.
    /// </summary>
    [IsolatedFact]
    public void Aiming_after_a_pan_shows_his_ship_again_a_press_on_the_interface_fires_nothing_and_a_drag_from_his_ship_aims()
    {
        using var game = Training();
        Arm(game);
        Enter(game);
        var camera = BattleCameraController.Instance!.BattleSceneCamera!;
        var own = BattleInstance.CurrentShip!;
        RivalsHullSitsOnIt(game, camera);
        var away = own.Position.X < BattleConfig.Instance.SceneWidth / 2 ? Key.Right : Key.Left;
        InputQueue.Press(away);
        game.Advance(2);
        InputQueue.Release(away);
        game.Frames(2);
        Assert.False(OwnShipFollower.InClearArea(camera, own.Position), "his ship out of sight after the pan");

        var rocket = BattleJourneys.SlotOf(own, EntityType.Bazooka);
        var button = Eyes.ScreenPointOf(ShipControllingGUI.GetTutorialButton(0)!.SceneObject);
        game.Hover(button);
        InputQueue.Press(Key.MouseLeft);
        game.Frames(2);
        game.Hover(new Vector2(Display.Width / 2f, Display.Height * 0.6f));
        game.Frames(2);
        // Under a still pointer the aim and the rival he aims at stay where they are while he holds it.
        var rival = BattleInstance.Instance!.shipManager.ShipsAlive.First(ship => !ship.IsCurrent);
        (int, int, Vector2) Aim() =>
            (ShipControllingGUI.SelectedAngle, ShipControllingGUI.SelectedPower, camera.ToScreen(rival.Position).XY);
        var held = Aim();
        game.Advance(1);
        Assert.True(ShipControllingGUI.IsTargeting);
        Assert.True(OwnShipFollower.InClearArea(camera, own.Position), "his ship in sight once he aims");
        Assert.Equal(held, Aim());
        InputQueue.Press(Key.MouseRight);
        game.Frames(2);
        InputQueue.Release(Key.MouseRight);
        InputQueue.Release(Key.MouseLeft);
        game.Frames(2);
        Assert.Equal(-1, ShipControllingGUI.SelectedSlotIndex);

        game.ClickAt(button);
        Assert.Equal(rocket, ShipControllingGUI.SelectedSlotIndex);
        var rounds = own.WeaponManager[rocket].Ammo;
        game.Click("BATTLE_STATS");
        game.Click("BATTLE_STATS_CLOSE");
        game.Advance(1);
        Assert.False(game.The<BattleGUIView>()._statsParent.IsActive);
        Assert.Equal(rounds, own.WeaponManager[rocket].Ammo);
        Assert.DoesNotContain(
            BattleInstance.Instance!.shellManager.GetShells(),
            shell => shell.ShooterShipId == own.Id && !shell.IsDestroyed
        );

        // A press on a control of the interface is no shot, whatever it opens, whether the rocket was picked by its
        // button or by its key, which aims with the pointer alone.
        game.ClickAt(button);
        game.Click("BATTLE_LAYOUT_EDIT");
        game.Advance(1);
        game.Click("NO");
        game.Press(ShootingHotkeys.GetHotkeysBySlot(rocket));
        game.Click("BATTLE_LAYOUT_EDIT");
        game.Advance(1);
        Assert.Equal(rounds, own.WeaponManager[rocket].Ammo);
        game.Click("NO");

        // With no weapon picked, a drag from his ship aims the rocket, as the aiming tip says, and doesn't pan.
        game.ClickAt(button);
        game.ClickAt(new Vector2(Display.Width / 2f, Display.Height * 0.6f));
        game.Advance(1);
        var ship = camera.ToScreen(own.Position).XY;
        var before = camera.Transform.Position;
        game.Hover(ship);
        InputQueue.Press(Key.MouseLeft);
        game.Frames(2);
        game.Hover(ship + new Vector2(-Display.Height * 0.2f, Display.Height * 0.2f));
        game.Frames(4);
        Assert.True(ShipControllingGUI.IsTargeting, "aiming from the ship");
        Assert.Equal(before, camera.Transform.Position);
        InputQueue.Release(Key.MouseLeft);
        game.Advance(1);
        Assert.True(own.WeaponManager[rocket].Ammo < rounds, "the rocket fired");
    }

    /// <summary>
    /// In the desktop layout the shield's button raises it and leaves it picked, as a pressed weapon stays there; the
    /// drag from his ship that follows aims and fires the rocket, not the shield again.
    /// </summary>
    [IsolatedFact]
    public void In_the_desktop_layout_a_drag_from_his_ship_after_the_shield_aims_the_rocket()
    {
        using var game = Training(InterfaceLayout.Desktop);
        Arm(game);
        Enter(game);
        var camera = BattleCameraController.Instance!.BattleSceneCamera!;
        var own = BattleInstance.CurrentShip!;
        var rocket = BattleJourneys.SlotOf(own, EntityType.Bazooka);
        var shield = BattleJourneys.SlotOf(own, EntityType.Shield);
        game.ClickAt(Eyes.ScreenPointOf(ShipControllingGUI.GetTutorialButton(shield)!.SceneObject));
        game.Advance(1);
        Assert.Equal(shield, ShipControllingGUI.SelectedSlotIndex);
        var rounds = own.WeaponManager[rocket].Ammo;
        var ship = camera.ToScreen(own.Position).XY;
        game.Hover(ship);
        InputQueue.Press(Key.MouseLeft);
        game.Frames(2);
        game.Hover(ship + new Vector2(Display.Height * 0.2f, -Display.Height * 0.2f));
        game.Frames(4);
        Assert.Equal(rocket, ShipControllingGUI.SelectedSlotIndex);
        InputQueue.Release(Key.MouseLeft);
        game.Advance(1);
        Assert.True(own.WeaponManager[rocket].Ammo < rounds, "the rocket fired");
    }

    /// <summary>
    /// A second rocket aimed and let go while the first one's reload runs is refused where he sees it: the button
    /// shows the reload's cover, filling from its middle as the reload runs, the aim's arrow is red while he pulls, and the release flashes the button's alert;
    /// no rocket is spent.
    /// </summary>
    [IsolatedFact]
    public void A_rocket_let_go_while_the_last_one_reloads_is_refused_with_a_sign_he_sees()
    {
        using var game = Training(InterfaceLayout.Desktop);
        Arm(game);
        Enter(game);
        var own = BattleInstance.CurrentShip!;
        var rocket = BattleJourneys.SlotOf(own, EntityType.Bazooka);
        var panel = ShipControllingGUI.InstanceWithWeaponSlots!;
        var button = panel.ButtonOf(rocket)!;
        var at = Eyes.ScreenPointOf(button.SceneObject);
        void Pull()
        {
            game.Hover(at);
            InputQueue.Press(Key.MouseLeft);
            game.Frames(2);
            game.Hover(at + new Vector2(Display.Height * 0.25f, -Display.Height * 0.3f));
            game.Frames(4);
        }
        game.WaitUntil(() => own.CanUseWeapon(rocket), "the rocket ready", 10);
        Pull();
        InputQueue.Release(Key.MouseLeft);
        game.WaitUntil(() => !own.CanUseWeaponByCooldown(rocket), "the first rocket away", 5);
        var rounds = own.WeaponManager[rocket].Ammo;
        // Midway through the reload its fill covers about half of the button's dark cover, about its middle.
        game.Advance(0.8);
        var (fill, dark) = (
            WidgetTools.WorldBounds(
                button._cooldownScalableParent.SceneObject.GetInChildren<SpriteWidget>()!.Transform
            ),
            WidgetTools.WorldBounds(button._cooldownParent.GetInChildren<SpriteWidget>()!.Transform)
        );
        Assert.InRange(fill.Size.X / dark.Size.X, 0.25f, 0.75f);
        Assert.True(Vector3.Distance(fill.Center, dark.Center) < dark.Size.X * 0.05f, $"the fill at {fill}");

        Pull();
        Assert.True(button._cooldownParent.IsActive, "the reload's cover");
        Assert.Same(panel._redLine, panel._dragArrow!.Material);
        InputQueue.Release(Key.MouseLeft);
        bool flashed = false;
        for (int frame = 0; frame < 3; frame++)
        {
            game.Frames(1);
            flashed |= button._cooldownAlertParent.IsActive;
        }
        Assert.True(flashed, "the refusal's flash");
        game.Advance(1);
        Assert.Equal(rounds, own.WeaponManager[rocket].Ammo);
    }

    /// <summary>
    /// Close in on his ship, he fires a rocket high and pans after it; once it has flown out of the screen there is
    /// nothing more to watch, and the camera brings his ship back while the rocket is still on its way.
    /// </summary>
    [IsolatedFact]
    public void The_camera_comes_back_to_his_ship_once_his_rocket_has_flown_out_of_sight()
    {
        using var game = Training();
        Arm(game);
        Enter(game);
        var (camera, own) = (BattleCameraController.Instance!, BattleInstance.CurrentShip!);
        var rocket = BattleJourneys.SlotOf(own, EntityType.Bazooka);
        game.TurnWheel(camera.BattleSceneCamera!.ToScreen(own.Position).XY, 20);
        camera.CenterCameraOn(own.Position);
        game.WaitUntil(() => own.CanUseWeapon(rocket), "the rocket ready", 10);

        ShipControllingGUI.OnShootPressed(rocket, 90, 100);
        var shells = BattleInstance.Instance!.shellManager;
        game.WaitUntil(() => shells.GetShells().Any(shell => shell.ShooterShipId == own.Id), "the rocket", 5);
        var high = shells.GetShells().First(shell => shell.ShooterShipId == own.Id);
        var away = own.Position.X < BattleConfig.Instance.SceneWidth / 2 ? Key.Right : Key.Left;
        InputQueue.Press(away);
        game.Advance(0.2);
        InputQueue.Release(away);
        game.Frames(2);
        bool Shown() => OwnShipFollower.InClearArea(camera.BattleSceneCamera!, own.Position);
        Assert.False(Shown(), "his ship out of sight after the pan");

        game.WaitUntil(Shown, "his ship back in sight", 2.5);
        Assert.False(high.IsDestroyed, "the rocket still on its way");
    }

    /// <summary>
    /// Zoomed out, the rival's hull bar sits just over the ship, not a fixed height above it that leaves it floating
    /// far over a small ship.
    /// </summary>
    static void RivalsHullSitsOnIt(Game game, Camera camera)
    {
        var rival = BattleInstance.Instance!.shipManager.ShipsAlive.First(ship => !ship.IsCurrent);
        game.WaitUntil(() => Stage.FindAll<ShipGUI>().Any(panel => panel.Ship == rival), "the rival's panel", 10);
        var panel = Stage.FindAll<ShipGUI>().First(panel => panel.Ship == rival);
        var height = Eyes.ScreenPointOf(panel._healthbar.SceneObject).Y - camera.ToScreen(rival.Position).Y;
        Assert.InRange(height, 0, 56f * Display.Height / 720);
    }

    /// <summary>
    /// A won training has sunk every rival: the shot that sank the last one is shown behind the result, and with it
    /// the last rival's panel goes.
    /// </summary>
    static void NoRivalStandsBehindTheResult()
    {
        var own = BattleInstance.CurrentShip!;
        Assert.DoesNotContain(BattleInstance.Instance!.shipManager.ShipsAlive, ship => ship.UserTeam != own.UserTeam);
    }

    static Game Training(InterfaceLayout layout = InterfaceLayout.Mobile)
    {
        var game = Game.StartLoggedIn(Accounts.Newcomer, new GameOptions { Layout = layout });
        SettingsController.SetSetting(SettingsEnum.TrajectoryInFight, true);
        return game;
    }

    /// <summary>His captain carries the rockets that his first quest gave him, as he loaded them in the hangar.</summary>
    static void Arm(Game game) =>
        game.Server.With(Accounts.Newcomer.Name, turn => Generals.Of(turn)[0].Weapons = [new(0, Shells.Bazooka, 19)]);

    static void Enter(Game game)
    {
        ArenaController.CreateTutorialTraining(PlayerModel.Current.OwnLords.Single().Id, null);
        game.WaitUntil(() => BattleClient.Awaken, "the fight's start", 60);
        game.Advance(1);
        var camera = BattleCameraController.Instance!.BattleSceneCamera!;
        var middle = new Vector2(Display.Width / 2f, Display.Height / 2f);
        float Shown() => -2 * camera.Transform.Position.Z * MathF.Tan(camera.ViewAngle * MathF.PI / 360);
        game.TurnWheel(middle, -20);
        Assert.True(
            Shown() > BattleConfig.Instance.SceneHeight,
            $"the wheel takes the camera back, to {Shown()} units"
        );
        // Fully back, the ships are small; he comes nearer until the field's height with its borders fills the screen.
        while (Shown() > BattleConfig.Instance.SceneHeight + 2 * BattleCameraController.Instance.CameraBorder + 50)
            game.TurnWheel(middle, 0.2f);
        Assert.True(Shown() > BattleConfig.Instance.SceneHeight, $"the field's height in view, {Shown()} units");
    }

    /// <summary>
    /// The outcome once the fight has ended: the new level's notice or the result shows. A level reached tells nothing
    /// of the outcome, which the result tells once the notice is closed.
    /// </summary>
    static bool? Result(Game game)
    {
        if (Stage.Find<BattleResultView>() is null && !game.Shows("A NEW LEVEL"))
            return null;
        if (game.Shows("A NEW LEVEL"))
        {
            game.Click("OK");
            game.WaitUntil(() => Stage.Find<BattleResultView>() is not null, "the result", 10);
            game.Settle();
        }
        return game.Shows("VICTORY");
    }

    /// <summary>Brings his destroyed ship back from the window that offers it, when it shows.</summary>
    static bool ComeBack(Game game)
    {
        if (Stage.Find<RespawnWindow>() is not { SceneObject.IsActiveInScene: true })
            return false;
        game.Click("COME BACK");
        game.WaitUntil(
            () => Result(game) is not null || BattleInstance.CurrentShip is { IsDestoyed: false },
            "the ship back",
            10
        );
        return true;
    }

    static void Leave(Game game)
    {
        game.Settle();
        if (game.Shows("A NEW LEVEL"))
            game.Click("OK");
        game.WaitUntil(() => Stage.Find<BattleResultView>() is not null, "the result", 10);
        game.The<BattleResultView>().OnClosePressed();
        game.Settle();
        // A training closes with its own window, which leaves the fight too.
        game.The<BattleFrontPopup>().Close();
        game.WaitUntil(() => !BattleClient.BattleEntered && BattleInstance.Instance == null, "the way out", 60);
        game.Settle();
    }

    /// <summary>
    /// One rocket at the nearest rival on screen, when one shows and the rocket is ready: of a fan of drags from the
    /// ship, the one whose drawn arc passes nearest over the rival is let go. After the burst the camera is back on
    /// the player's ship.
    /// </summary>
    static bool AimAndFire(Game game)
    {
        var camera = BattleCameraController.Instance!.BattleSceneCamera!;
        if (BattleInstance.CurrentShip is not { IsDestoyed: false } own)
            return false;
        var rocket = BattleJourneys.SlotOf(own, EntityType.Bazooka);
        var shipAt = camera.ToScreen(own.Position).XY;
        var rival = BattleInstance
            .Instance!.shipManager.ShipsAlive.Where(ship => ship.UserTeam != own.UserTeam)
            .Select(ship => camera.ToScreen(ship.Position).XY)
            .Where(OnScreen)
            .OrderBy(at => Vector2.Distance(at, shipAt))
            .Cast<Vector2?>()
            .FirstOrDefault();
        if (
            rival is not { } target
            || !own.CanUseWeapon(rocket)
            || ShipControllingGUI.GetTutorialButton(0) is not { } button
        )
            return false;
        game.Hover(Eyes.ScreenPointOf(button.SceneObject));
        InputQueue.Press(Key.MouseLeft);
        game.Frames(2);
        float side = MathF.Sign(target.X - shipAt.X);
        (Vector2 Point, float Miss) best = (shipAt, float.MaxValue);
        for (int degrees = 5; degrees <= 85; degrees += 5)
        for (float reach = 0.12f; reach <= 0.5f; reach += 0.06f)
        {
            var angle = degrees * MathF.PI / 180;
            var point = shipAt + new Vector2(side * MathF.Cos(angle), MathF.Sin(angle)) * reach * Display.Height;
            game.Hover(point);
            if (ShellTrajectoryPreview.Instance?.ShownPath is not { Count: > 0 } path)
                continue;
            var miss = path.Min(spot => Vector2.Distance(camera.ToScreen(spot).XY, target));
            if (miss < best.Miss)
                best = (point, miss);
        }
        game.Hover(best.Point);
        game.Frames(2);
        var aimed = ShellTrajectoryPreview.Instance?.ShownPath?.Select(spot => spot.XY).ToArray();
        InputQueue.Release(Key.MouseLeft);
        game.Frames(2);
        var shells = BattleInstance.Instance!.shellManager;
        bool Flying() => shells.GetShells().Any(shell => shell.ShooterShipId == own.Id && !shell.IsDestroyed);
        // A ship destroyed while he aims fires nothing.
        game.WaitUntil(
            () => Result(game) is not null || own.IsDestoyed || Flying() || !own.CanUseWeapon(rocket),
            "the rocket",
            5
        );
        // The server flies the rocket along the very arc that the preview drew at the moment of release.
        if (
            aimed is { Length: > 0 }
            && shells.GetShells().FirstOrDefault(shell => shell.ShooterShipId == own.Id)
                is { ShellTrajectory: { } flight }
        )
            for (int index = 0; index < aimed.Length; index++)
                Assert.True(
                    Vector2.Distance(aimed[index], flight.GetAtElapsedTime(index * 200L)) < 0.5f,
                    $"the rocket at {index * 200} ms: aimed {aimed[index]}, flown {flight.GetAtElapsedTime(index * 200L)}"
                );
        // And the battle draws each of its rockets on that arc for as long as the arc reaches, a volley's rounds
        // only spread across it.
        float drawnOff = 0;
        bool Drawn()
        {
            foreach (
                var shell in shells.GetShells().Where(shell => shell.ShooterShipId == own.Id && !shell.IsDestroyed)
            )
            {
                long flown = AppGlobalVariables.SmoothServerTick - (shell.ShellTrajectory?.StartServerTime ?? 0);
                for (int index = 0; aimed is { Length: > 1 } && flown < 5800 && index < shell.PoolItems.Count; index++)
                {
                    var off =
                        FromArc(aimed, shell.PoolItems[index].Transform.Position.XY)
                        - Math.Abs(shell.PoolItemsOffsets[index]);
                    drawnOff = Math.Max(drawnOff, off);
                }
            }
            return true;
        }
        game.WaitUntil(() => Drawn() && (Result(game) is not null || !Flying()), "the rocket's burst", 20);
        Assert.True(drawnOff < 1.5f, $"a rocket drawn {drawnOff} units off its aimed arc");
        game.Advance(2);
        if (Result(game) is null && !own.IsDestoyed)
            Assert.True(OwnShipFollower.InClearArea(camera, own.Position), "the camera back on the player's ship");
        return true;
    }

    /// <summary>How far a point lies from the nearest stretch of an arc given by its points.</summary>
    static float FromArc(Vector2[] arc, Vector2 point)
    {
        float nearest = float.MaxValue;
        for (int index = 1; index < arc.Length; index++)
        {
            var (from, along) = (arc[index - 1], arc[index] - arc[index - 1]);
            float share =
                along.LengthSquared() > 0
                    ? Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0, 1)
                    : 0;
            nearest = Math.Min(nearest, Vector2.Distance(point, from + along * share));
        }
        return nearest;
    }

    static bool OnScreen(Vector2 at) => at.X is > 0 && at.X < Display.Width && at.Y is > 0 && at.Y < Display.Height;
}
