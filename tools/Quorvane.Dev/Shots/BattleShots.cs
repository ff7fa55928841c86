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

    /// <summary>The fight scene outside a battle, reached by the HUD's arena button, with its way home.</summary>
    [Shot("battle-arena", Alone = true)]
    static void Arena(Game game)
    {
        game.Click("HUD_ARENA");
        game.WaitUntil(() => Scene.CurrentScene == Scene.Fight && !Scene.IsSceneChanging, "the fight scene", 60);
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

    /// <summary>Turns the player's bazooka into another shell on the sandbox and fires it at the rival, who stands still.</summary>
    static ShipBase FireAtRival(Game game, int shellType)
    {
        EnterDemo(game);
        var own = BattleInstance.CurrentShip!;
        var rival = BattleInstance.Instance!.shipManager.ShipsAlive.First(ship => !ship.OnOurTeam);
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
        var battleId = BattleInstance.Instance.BattleID;
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                var fight = Sandbox.Battles.Of(turn).Single(fight => fight.Id == battleId);
                fight.BotsFrozen = true;
                var device = fight.Ship(own.Id)!.Devices.Single(device => device.SlotIndex == slot.SlotIndex);
                (device.Type, device.Quantity) = (shellType, -1);
            }
        );
        own.Shoot(slot.SlotIndex, angle, power);
        return rival;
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
