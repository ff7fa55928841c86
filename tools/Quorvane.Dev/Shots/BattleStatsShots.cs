namespace Quorvane.Dev;

/// <summary>A captain's battle with its statistics open, and the wait for a battle that hasn't started yet.</summary>
static class BattleStatsShots
{
    [Shot("battle-stats", Alone = true)]
    static void Stats(Game game)
    {
        var captain = PlayerModel.Current.OwnLords.Single(lord => lord.CanEnterFight);
        GeneralController.EnterCaptainsFight(captain.Id);
        game.WaitUntil(() => BattleClient.Awaken, "the awakening", 20);
        game.Click("BATTLE_STATS");
        game.Advance(seconds: 1);
    }

    [Shot("battle-start-waiting")]
    static void StartWaiting(Game game)
    {
        BattleStartWaitingView.Show();
        game.Advance(seconds: 1.5);
    }

    /// <summary>The bar between the battle's data and its countdown, while the others get ready.</summary>
    [Shot("battle-waiting-players", Alone = true)]
    static void WaitingForPlayers(Game game)
    {
        var captain = PlayerModel.Current.OwnLords.Single(lord => lord.CanEnterFight);
        GeneralController.EnterCaptainsFight(captain.Id);
        game.WaitUntil(() => BattleGUIView.Instance is not null, "the battle's interface", 20);
        game.Frames(2);
    }
}
