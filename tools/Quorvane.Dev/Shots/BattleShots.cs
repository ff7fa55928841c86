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
        var panel = ShipControllingGUI.InstanceWithWeaponSlots;
        Console.Error.WriteLine(
            $"DEBUG slot={ShipControllingGUI.SelectedSlotIndex} aim={ShipControllingGUI.IsTargeting} over={panel?.CursorOverInterfaces} angle={ShipControllingGUI.SelectedAngle} power={ShipControllingGUI.SelectedPower} weapon={ShipControllingGUI.GetSelectedWeapon(0)?.Type} under={InertialCameraManager.GetColliderUnderCursor()?.SceneObject.Name} button={ShipControllingGUI.GetTutorialButton(0)?.SceneObject.Name} pt={Eyes.ScreenPointOf(ShipControllingGUI.GetTutorialButton(0)!.SceneObject)}"
        );
    }

    [Shot("battle-shell", Alone = true)]
    static void Shell(Game game)
    {
        SettingsController.SetSetting(SettingsEnum.TrajectoryInFight, true);
        EnterDemo(game);
        game.Advance(seconds: 1);
        HoldAim(game, new Vector2(0.6f, 0.35f));
        InputQueue.Release(Key.MouseLeft);
        game.Advance(seconds: 1.2);
    }

    [Shot("battle-under-fire", Alone = true)]
    static void UnderFire(Game game)
    {
        EnterDemo(game);
        game.WaitUntil(() => Stage.FindAll<ExplosionView>().Count > 0, "a shell bursting", 60);
        game.Frames(8);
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
