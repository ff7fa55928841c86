using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Dev;

/// <summary>A battle against the sandbox's bots, in the fight scene, from its countdown to the fight itself.</summary>
static class BattleShots
{
    [Shot("battle", Alone = true)]
    static void Battle(Game game)
    {
        EnterDemo(game);
        game.Advance(seconds: 2);
    }

    /// <summary>The chat opened from the battle's HUD, on the team's channel beside the battle's and the public one.</summary>
    [Shot("battle-chat", Alone = true)]
    static void BattleChat(Game game)
    {
        EnterDemo(game);
        game.Advance(seconds: 2);
        game.Click("BATTLE_CHAT");
        game.Settle();
    }

    /// <summary>Full-screen mode, with the top bar and the minimap slid away.</summary>
    [Shot("battle-fullscreen", Alone = true)]
    static void BattleFullScreen(Game game)
    {
        EnterDemo(game);
        game.Advance(seconds: 2);
        game.Click("BATTLE_FULLSCREEN");
        game.Advance(seconds: 1);
    }

    /// <summary>The Leave window of a captain's battle while its retreat still counts down.</summary>
    [Shot("battle-leave", Alone = true)]
    static void Leave(Game game)
    {
        var captain = PlayerModel.Current.OwnLords.First(lord => lord.CanEnterFight);
        GeneralController.EnterCaptainsFight(captain.Id);
        game.WaitUntil(() => BattleClient.Awaken, "the battle's start", 60);
        // The battle's start closes every window once more, and a ship that has just come in has a shield that
        // leaves the Leave button nothing to do until it is down.
        game.Advance(seconds: 3);
        game.WaitUntil(
            () => BattleInstance.CurrentShip?.HasEffect(EffectType.ImmortalityAfterJoin) == false,
            "the joining shield down",
            30
        );
        BattleGUIView.Instance!.LeaveButtonPressed();
        game.The<LeaveBattlePopup>();
        game.Settle();
    }

    /// <summary>The fight scene outside a battle, reached by the HUD's arena button, with its way home.</summary>
    [Shot("battle-arena", Alone = true)]
    static void Arena(Game game)
    {
        game.Click("HUD_ARENA");
        game.WaitUntil(() => Scene.CurrentScene == Scene.Fight && !Scene.IsSceneChanging, "the fight scene", 60);
        game.Settle();
    }

    /// <summary>The battle chooser over the arena, which covers the scene's chat bar until a lobby is joined.</summary>
    [Shot("battle-arena-chooser", Alone = true)]
    static void ArenaChooser(Game game)
    {
        Arena(game);
        game.Click("ARENA_CREATE_BATTLE");
        game.Settle();
    }

    [Shot("battle-countdown", Alone = true)]
    static void Countdown(Game game)
    {
        EnterDemo(game, awake: false);
        game.WaitUntil(() => BattleClient.PreAwaken, "the start's countdown");
        game.Frames(10);
    }

    /// <summary>The weapons on their ring round the ship's energy, as without the alternative interface.</summary>
    [Shot("battle-circle", Alone = true)]
    static void Circle(Game game)
    {
        SettingsController.SetSetting(SettingsEnum.AlternativeFightInterface, false);
        EnterDemo(game);
        GraphicsSettingBehaviour.HotkeysShown = true;
        BattleGUIView.Instance!.UpdateShipsGUI();
        ShipControllingGUI.InstanceWithWeaponSlots!.InitHotkeys();
        game.Advance(seconds: 2);
    }

    [Shot("battle-aiming", Alone = true)]
    static void Aiming(Game game)
    {
        SettingsController.SetSetting(SettingsEnum.TrajectoryInFight, true);
        EnterDemo(game);
        game.Advance(seconds: 1);
        HoldAim(game, new Vector2(0.55f, 0.3f));
    }

    [Shot("battle-shell", Alone = true)]
    static void Shell(Game game)
    {
        SettingsController.SetSetting(SettingsEnum.TrajectoryInFight, true);
        EnterDemo(game);
        game.Advance(seconds: 1);
        HoldAim(game, new Vector2(0.6f, 0.35f));
        InputQueue.Release(Key.MouseLeft);
        game.WaitUntil(() => BattleInstance.Instance!.shellManager.GetShells().Count > 0, "the shot's shell");
        game.Advance(seconds: 0.8);
        FollowShell(game);
    }

    [Shot("battle-under-fire", Alone = true)]
    static void UnderFire(Game game)
    {
        EnterDemo(game);
        game.WaitUntil(() => Stage.FindAll<ExplosionView>().Count > 0, "a shell bursting", 60);
        game.Frames(8);
    }

    [Shot("battle-hit", Alone = true)]
    static void Hit(Game game)
    {
        EnterDemo(game);
        ExplosionView? burst = null;
        game.WaitUntil(() => (burst = BurstOnField()) != null, "a shell bursting on the field", 90);
        BattleCameraController.Instance!.CenterCameraOn(burst!.Transform.Position);
        game.Frames(4);
    }

    static ExplosionView? BurstOnField() =>
        Stage
            .FindAll<ExplosionView>()
            .FirstOrDefault(burst => burst.Transform.Position is { X: > 100 and < 2900, Y: > 100 and < 800 });

    /// <summary>The rival's ship with its red shield, and its name and hull over it.</summary>
    [Shot("battle-rival", Alone = true)]
    static void Rival(Game game)
    {
        EnterDemo(game);
        game.Advance(seconds: 1);
        var rival = BattleInstance.Instance!.shipManager.ShipsAlive.First(ship => !ship.OnOurTeam);
        BattleCameraController.Instance!.CenterCameraOn(rival.Position);
        game.Frames(10);
    }

    /// <summary>The rival held by an immobilizer's zone, fired by the player at him.</summary>
    [Shot("battle-immobilized", Alone = true)]
    static void Immobilized(Game game)
    {
        var rival = FireAtRival(game, 110);
        game.WaitUntil(() => rival.HasEffect(EffectType.Disability), "the rival held", 30);
        BattleCameraController.Instance!.CenterCameraOn(rival.Position);
        game.Frames(10);
    }

    /// <summary>A barrier that the player's construction shell set up before the rival.</summary>
    [Shot("battle-barrier", Alone = true)]
    static void Barrier(Game game)
    {
        var rival = FireAtRival(game, 113);
        var constructions = BattleInstance.Instance!.constructionManager;
        game.WaitUntil(() => constructions.Constructions.Any(), "the barrier", 30);
        BattleCameraController.Instance!.CenterCameraOn(constructions.Constructions.First().Transform.Position);
        game.Frames(10);
    }

    /// <summary>A black hole where the player's shell struck the rival, holding him.</summary>
    [Shot("battle-black-hole", Alone = true)]
    static void BlackHole(Game game)
    {
        var rival = FireAtRival(game, 111);
        game.WaitUntil(() => rival.HasEffect(EffectType.Disability), "the rival held", 30);
        game.Advance(seconds: 1);
        BattleCameraController.Instance!.CenterCameraOn(rival.Position);
        game.Frames(10);
    }

    /// <summary>The player's death ray halfway through its sweep.</summary>
    [Shot("battle-death-ray", Alone = true)]
    static void DeathRay(Game game)
    {
        FireAtRival(game, 125);
        game.Advance(seconds: 1);
        BattleCameraController.Instance!.CenterCameraOn(BattleInstance.CurrentShip!.Position);
        game.Frames(4);
    }

    /// <summary>The player's ship come out of the portal that its shell opened.</summary>
    [Shot("battle-portal", Alone = true)]
    static void Portal(Game game)
    {
        FireAtRival(game, 124);
        var own = BattleInstance.CurrentShip!;
        var start = own.Position;
        game.WaitUntil(() => Vector3.Distance(own.Position, start) > 300, "the jump", 30);
        game.Frames(6);
        BattleCameraController.Instance!.CenterCameraOn(own.Position);
        game.Frames(4);
    }

    /// <summary>A laser drone that the player let out, fighting beside his ship.</summary>
    [Shot("battle-drone", Alone = true)]
    static void Drone(Game game)
    {
        FireAtRival(game, 116);
        var ships = BattleInstance.Instance!.shipManager;
        game.WaitUntil(() => ships.ShipsAlive.Any(ship => ship.Type == ShipType.MOMENTAL_LASER_DRONE), "the drone", 30);
        game.Advance(seconds: 2);
        var drone = ships.ShipsAlive.First(ship => ship.Type == ShipType.MOMENTAL_LASER_DRONE);
        BattleCameraController.Instance!.CenterCameraOn(drone.Position);
        game.Frames(10);
    }

    /// <summary>
    /// The player's death ray at the moment it stops at the defence field that the lancer beside him raised against it.
    /// </summary>
    [Shot("battle-death-ray-field", Alone = true)]
    static void DeathRayAtField(Game game)
    {
        var lancer = EnterBeside(game, "LANCER", 51, distance: 440);
        var own = BattleInstance.CurrentShip!;
        FireAt(game, lancer, 125, holdBots: false);
        BattleCameraController.Instance!.CenterCameraOn(Vector3.Lerp(own.Position, lancer.Position, 0.5f));
        // The tour settles for 0.6 s before its picture, and the sweep turns 18 degrees in it: the picture catches the
        // ray on the lancer, where the field raised 10 degrees before then stands in its way.
        var towards = Vector2.Normalize(lancer.Position.XY - own.Position.XY);
        game.WaitUntil(
            () =>
                BattleInstance.Instance!.shellManager.GetShells().OfType<DeathRayShell>().FirstOrDefault() is { } ray
                && Vector2.Dot(ray.Direction.XY, towards) >= MathF.Cos(18 * MathF.PI / 180),
            "the ray nearing the lancer",
            10
        );
    }

    /// <summary>The harrier's bombers on their way to the player's ship.</summary>
    [Shot("battle-bombers", Alone = true)]
    static void Bombers(Game game)
    {
        EnterBeside(game, "HARRIER", 104, distance: 700);
        BombersShell? bombers = null;
        game.WaitUntil(
            () =>
                (bombers = BattleInstance.Instance!.shellManager.GetShells().OfType<BombersShell>().FirstOrDefault())
                    is not null,
            "the bombers",
            10
        );
        game.Advance(seconds: 0.6);
        // Between the player's ship and where the bombers will be after the tour's 0.6 s of settling, at its picture.
        var flight = bombers!.ShellTrajectory!;
        var ahead = flight.GetAtElapsedTime(AppGlobalVariables.SmoothServerTick - flight.StartServerTime + 600);
        var own = BattleInstance.CurrentShip!.Position.XY;
        BattleCameraController.Instance!.CenterCameraOn(Vector2.Lerp(own, ahead, 0.5f).WithZ(0));
    }

    /// <summary>
    /// A demo battle against one bot, staged on the sandbox: the bot, left with one weapon only, stands the distance
    /// from the player's ship in the middle of the field.
    /// </summary>
    static ShipBase EnterBeside(Game game, string bot, int weapon, int distance)
    {
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                var general = Sandbox
                    .Generals.Of(turn)
                    .First(general => general.BattleId is null && general.Training is null);
                var fight = Sandbox.FightMaking.Make(turn, "DEMO", general, [(bot, "red")]);
                var (own, rival) = (fight.Ships[0], fight.Ships[1]);
                (own.X, own.Y) = (1500 - distance / 2, 450);
                (rival.X, rival.Y) = (1500 + distance / 2, 450);
                rival.Devices.RemoveAll(device => device.Type != weapon);
                Sandbox.Battles.PushStart(turn, fight, general);
            }
        );
        game.WaitUntil(() => BattleClient.Awaken, "the battle's start", 60);
        return BattleInstance.Instance!.shipManager.ShipsAlive.First(ship => !ship.OnOurTeam);
    }

    /// <summary>Enters a demo battle and fires another shell than the bazooka at the rival, who stands still.</summary>
    static ShipBase FireAtRival(Game game, int shellType)
    {
        EnterDemo(game);
        var rival = BattleInstance.Instance!.shipManager.ShipsAlive.First(ship => !ship.OnOurTeam);
        FireAt(game, rival, shellType);
        return rival;
    }

    /// <summary>Turns the player's bazooka into another shell on the sandbox and fires it at the rival, the bots held unless told.</summary>
    static void FireAt(Game game, ShipBase rival, int shellType, bool holdBots = true)
    {
        var own = BattleInstance.CurrentShip!;
        var slot = own.WeaponManager.Weapons.Values.First(weapon => weapon.Type == EntityType.Bazooka);
        var (from, to) = (own.Position.XY, rival.Position.XY);
        var (angle, power) = (0, 50);
        if (Sandbox.ShellKinds.Of(shellType)!.Aiming == Sandbox.Aiming.Straight)
            angle = (int)MathF.Round(MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180 / MathF.PI);
        else
        {
            var shot = Sandbox.Gunner.Solve(from, to, BattleConfig.Instance.Gravity, slot.Config!.PowerMultiply)!.Value;
            (angle, power) = (shot.Angle, shot.Power);
        }
        var battleId = BattleInstance.Instance!.BattleID;
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                var fight = Sandbox.Battles.Of(turn).Single(fight => fight.Id == battleId);
                fight.BotsFrozen = holdBots;
                var device = fight.Ship(own.Id)!.Devices.Single(device => device.SlotIndex == slot.SlotIndex);
                (device.Type, device.Quantity) = (shellType, -1);
            }
        );
        own.Shoot(slot.SlotIndex, angle, power);
    }

    [Shot("battle-reward", Alone = true)]
    static void Reward(Game game) => EndDemo(game);

    [Shot("battle-results", Alone = true)]
    static void Results(Game game)
    {
        EndDemo(game);
        game.Click("BATTLE_RESULT_DETAILS");
        game.Settle();
    }

    /// <summary>The full results with the "Lost" column title pressed: what that figure means.</summary>
    [Shot("battle-results-info", Alone = true)]
    static void ResultsInfo(Game game)
    {
        EndDemo(game);
        game.Click("BATTLE_RESULT_DETAILS");
        game.Settle();
        game.Click("BATTLE_RESULT_LOST");
        game.Settle();
    }

    /// <summary>The arena's boss, close up, with the motes that circle it and its wandering core.</summary>
    [Shot("battle-boss", Alone = true)]
    static void Boss(Game game)
    {
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                var general = Sandbox.Generals.Of(turn).First(general => general.BattleId is null);
                Sandbox.Battles.PushStart(turn, Sandbox.FightMaking.Make(turn, "ARENA_BOSS", general), general);
            }
        );
        game.WaitUntil(() => BattleClient.Awaken, "the battle's start", 60);
        var boss = BattleInstance.Instance!.shipManager.ShipsAlive.First(ship => !ship.OnOurTeam);
        BattleCameraController.Instance!.CenterCameraOn(boss.Position);
        game.Advance(seconds: 3);
    }

    /// <summary>A training fight's result closed: the offer to play again, with the fight's front asteroid.</summary>
    [Shot("battle-front", Alone = true)]
    static void Front(Game game)
    {
        EndDemo(game);
        game.The<BattleResultView>().OnClosePressed();
        game.Advance(seconds: 2);
    }

    /// <summary>Plays a demo battle for a few seconds, lets the sandbox end it by its clock and waits for the result.</summary>
    static void EndDemo(Game game)
    {
        EnterDemo(game);
        game.Advance(seconds: 3);
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                foreach (var fight in Sandbox.Battles.Of(turn))
                    fight.EndTime = turn.Now + 1000;
            }
        );
        game.WaitUntil(() => Stage.FindAll<BattleResultView>().Count > 0, "the battle's result", 60);
        game.Settle();
    }

    /// <summary>Keeps the camera on the first shell in flight for a moment.</summary>
    static void FollowShell(Game game)
    {
        for (var frame = 0; frame < 10; frame++)
        {
            if (BattleInstance.Instance!.shellManager.GetShells().FirstOrDefault() is { } shell)
                BattleCameraController.Instance!.CenterCameraOn(shell.Position);
            game.Frames();
        }
    }

    /// <summary>Enters a demo battle with the first general at base and waits until it has started.</summary>
    public static void EnterDemo(Game game, bool awake = true)
    {
        NetworkCommandsProcessor.Instance.SendStartDemoBattle(null);
        game.WaitUntil(() => BattleInstance.Instance != null, "the battle's data", 60);
        if (awake)
            game.WaitUntil(() => BattleClient.Awaken, "the battle's start", 60);
    }

    /// <summary>Presses the first weapon's button and drags into the battle, by a share of the screen's height.</summary>
    static void HoldAim(Game game, Vector2 towards)
    {
        var button = ShipControllingGUI.GetTutorialButton(0)!;
        var ship = BattleInstance.CurrentShip!;
        var camera = BattleCameraController.Instance!.BattleSceneCamera!;
        var from = Eyes.ScreenPointOf(button.SceneObject);
        var shipOnScreen = camera.ToScreen(ship.Position).XY;
        var to = shipOnScreen + towards * Display.Height;
        game.Hover(from);
        InputQueue.Press(Key.MouseLeft);
        game.Frames(2);
        for (var frame = 1; frame <= 20; frame++)
            game.Hover(Vector2.Lerp(from, to, frame / 20f));
        game.Frames(4);
    }
}
