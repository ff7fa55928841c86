namespace Quorvane.Dev;

/// <summary>A captain's battle under fire, with the numbers of the hits over the ships and the feed's lines.</summary>
static class BattleFeedShots
{
    [Shot("battle-numbers", Alone = true)]
    static void Numbers(Game game)
    {
        GraphicsSettingBehaviour.BattleMessagesOn = true;
        var captain = PlayerModel.Current.OwnLords.Single(lord => lord.CanEnterFight);
        GeneralController.EnterCaptainsFight(captain.Id);
        game.WaitUntil(() => BattleClient.Awaken, "the awakening", 20);
        var own = BattleInstance.CurrentShip!;
        BattleMessages.ShowWeaponUsageMessageIfNeeded(own.UserNameOfShip, EntityType.Shield);
        BattleMessages.ShowKillMessage(own.UserNameOfShip, "RAIDER");
        game.WaitUntil(() => Stage.FindAll<DamageNotificationView>().Count > 0, "a number over a ship", 60);
        BattleCameraController.Instance!.CenterCameraOn(own.Position);
        game.Frames(10);
    }
}
