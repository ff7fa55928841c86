using Quorvane.Client.Battle;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;

namespace Quorvane.Dev;

/// <summary>
/// A captain's battle under fire, with the numbers of the hits over the ships and the feed's lines, and the battle's
/// windows for leaving and for coming back.
/// </summary>
static class BattleFeedShots
{
    [Shot("battle-numbers", Alone = true)]
    static void Numbers(Game game)
    {
        GraphicsSettingBehaviour.BattleMessagesOn = true;
        Enter(game);
        var own = BattleInstance.CurrentShip!;
        BattleMessages.ShowWeaponUsageMessageIfNeeded(own.UserNameOfShip, EntityType.Shield);
        BattleMessages.ShowKillMessage(own.UserNameOfShip, "RAIDER");
        game.WaitUntil(() => Stage.FindAll<DamageNotificationView>().Count > 0, "a number over a ship", 60);
        BattleCameraController.Instance!.CenterCameraOn(own.Position);
        game.Frames(10);
    }

    /// <summary>A shell met the player's shield a moment ago: the shield flashes on its rim toward the hit.</summary>
    [Shot("battle-shield-hit", Alone = true)]
    static void ShieldHit(Game game)
    {
        Enter(game);
        var own = BattleInstance.CurrentShip!;
        BattleCameraController.Instance!.CenterCameraOn(own.Position);
        game.Frames(10, TimeSpan.Zero);
        own.View.CreateShieldHit(own.Position + new System.Numerics.Vector3(60, 20, 0));
        game.Frames(3, TimeSpan.FromMilliseconds(16));
        // Held at its brightest, since the picture is taken some frames later.
        foreach (var hit in Stage.FindAll<ShieldHitView>())
            hit._duration = float.MaxValue;
    }

    [Shot("battle-leave", Alone = true)]
    static void Leave(Game game)
    {
        Enter(game);
        BattleGUIView.Instance!.LeaveButtonPressed();
        game.Frames(10);
    }

    /// <summary>The own ship on its way out, with the time left until it is gone over its panel.</summary>
    [Shot("battle-retreat", Alone = true)]
    static void Retreat(Game game)
    {
        Enter(game);
        game.Advance(seconds: 65);
        BattleClient.SendRetreat();
        game.WaitUntil(() => ShipManager.Instance?.CurrentShip?.IsRetreating == true, "the retreat", 30);
        game.Frames(10);
    }

    [Shot("battle-respawn", Alone = true)]
    static void Respawn(Game game)
    {
        Enter(game);
        RespawnWindow.Show();
        game.Advance(seconds: 2.4);
    }

    /// <summary>A short battle that ran out of time, played again at twice its speed.</summary>
    [Shot("battle-replay", Alone = true)]
    static void Replay(Game game)
    {
        Enter(game);
        game.Advance(seconds: 12);
        game.Server.With(game.Player.Name, turn => Sandbox.Battles.Of(turn).Single().EndTime = turn.Now + 3000);
        game.WaitUntil(() => Stage.Find<BattleResultView>() is not null, "the result", 60);
        game.The<BattleResultView>().OnPlayReplayPressed();
        game.WaitUntil(() => BattleRepeatController.ReplayIsPlaying && BattleClient.Awaken, "the replay", 30);
        game.Click(game.The<ReplayView>()._speedButtons[2]);
        game.Advance(seconds: 2);
    }

    /// <summary>The weapons that a battle cost: the battle's own window on desktop, the list of countables on mobile.</summary>
    [Shot("battle-used-weapons")]
    static void UsedWeapons(Game game)
    {
        UsedWeaponsPopup.Show(
            new EntityContainer(
                new Dictionary<EntityType, int> { [EntityType.Bazooka] = 6, [EntityType.SuperBazooka] = 2 }
            ),
            isSpentWeapons: true
        );
        game.Advance(seconds: 1);
    }

    static void Enter(Game game)
    {
        var captain = PlayerModel.Current.OwnLords.Single(lord => lord.CanEnterFight);
        GeneralController.EnterCaptainsFight(captain.Id);
        game.WaitUntil(() => BattleClient.Awaken, "the awakening", 20);
    }
}
