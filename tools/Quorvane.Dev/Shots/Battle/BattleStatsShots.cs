/*
 * Drives the client to four screens around a captain's battle. Two methods enter a captain's fight
 * through GeneralController and differ in the moment they wait for: the started battle, or its
 * interface before the start. The other two open their window directly, without entering a fight,
 * and the reward window is filled from a record written here as JSON.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Net;

namespace Quorvane.Dev;

/// <summary>A captain's battle with its statistics open, and the wait for a battle that hasn't started yet.</summary>
static class BattleStatsShots
{
    [Shot("battle-stats", Alone = true)]
    static void Stats(Game game)
    {
        // Single throws unless exactly one own lord can enter a fight, so the account must offer
        // just one.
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
        // Waits for the interface and not for BattleClient.Awaken, since the bar belongs to the
        // time before the start.
        game.WaitUntil(() => BattleGUIView.Instance is not null, "the battle's interface", 20);
        game.Frames(2);
    }

    /// <summary>A won battle's reward halfway through its experience, with prizes and special shots.</summary>
    [Shot("battle-reward-info")]
    static void RewardInfo(Game game)
    {
        var captain = PlayerModel.Current.OwnLords.First();
        var (shell, special) = (
            Entity.EntityTypeToName(EntityType.Bazooka),
            Entity.EntityTypeToName(EntityType.SuperBazooka)
        );
        var (credits, chips) = (
            Entity.EntityTypeToName(EntityType.Credits),
            Entity.EntityTypeToName(EntityType.Microchip)
        );
        // With two dollar signs only doubled braces insert a value; the space in "4} }" keeps two
        // closing braces of the JSON from standing together, which would not compile.
        var record = CommandData.FromString(
            $$"""
            {"isWin": true, "lordId": {{captain.Id}}, "lordType": "{{Entity.EntityTypeToName(captain.type)}}",
             "lordName": "{{captain.name}}", "exp": 40, "currentExp": {{captain.exp}}, "minibots": 3,
             "resources": {"countables": {"{{credits}}": 250, "{{chips}}": 4} },
             "shootsByType": {"{{shell}}": 5, "{{special}}": 2}, "usedWeapons": {"{{shell}}": 5, "{{special}}": 2} }
            """,
            "The reward shot's record is unreadable."
        );
        BattleRewardInfoPopup.Show();
        game.Frames(2);
        game.The<BattleRewardInfoPopup>().Init(record, isMissionBattle: false, isReplay: true);
        game.Advance(seconds: 1);
    }
}
