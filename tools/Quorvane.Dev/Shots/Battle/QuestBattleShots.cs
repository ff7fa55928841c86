using Quorvane.Client.Arena;
using Quorvane.Client.Battle;
using Quorvane.Client.Domain;
using Quorvane.Client.Quests;
using Quorvane.Sandbox;

namespace Quorvane.Dev;

/// <summary>
/// A quest that names a battle: its details with the way to accept it, then its battle's lobby, made and readied by
/// the chapter that accepting plays, and the battle itself with the marker of its goal.
/// </summary>
static class QuestBattleShots
{
    [Shot("quests-battle")]
    static void Quest(Game game)
    {
        EventsQuestsView.Show(QuestsModel.Instance.GetQuestByName(QuestBattles.ConvoyEscort, false)!);
        game.Advance(seconds: 1);
    }

    [Shot("arena-quest-lobby", Alone = true)]
    static void Lobby(Game game)
    {
        Accept(game);
        game.Click("More");
        game.Settle();
        game.Click("HUD_FIGHT");
        game.Advance(seconds: 1);
    }

    [Shot("battle-quest", Alone = true)]
    static void Battle(Game game)
    {
        Accept(game);
        game.Advance(seconds: 16);
        game.WaitUntil(() => BattleInstance.Instance != null, "the quest's battle", 60);
        game.WaitUntil(() => BattleClient.Awaken, "the battle's start", 60);
        game.Advance(seconds: 1);
    }

    /// <summary>Accepts the quest in its details; the chapter that plays calls up its battle and readies a general.</summary>
    static void Accept(Game game)
    {
        Quest(game);
        game.Click("QUESTS_ACCEPT");
        game.WaitUntil(
            () =>
                ArenaModel.JoinedBattle is { Type: BattleType.Quest }
                && ArenaModel.PlayersCount > 0
                && ArenaModel.GetPlayer(0).IsReady,
            "the quest's battle lobby"
        );
        game.Advance(seconds: 1);
    }
}
