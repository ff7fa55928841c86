using Quorvane.Client.Social;

namespace Quorvane.Dev;

/// <summary>The chat panel of the fight scene, pulled open in a battle and as the fast input at the arena.</summary>
static class ChatPanelShots
{
    [Shot("battle-chat-panel", Alone = true)]
    static void InBattle(Game game)
    {
        BattleShots.EnterDemo(game);
        game.Advance(seconds: 2);
        Panel(game).OpenChat();
        game.Settle();
    }

    [Shot("arena-chat-fast-input", Alone = true)]
    static void FastInput(Game game)
    {
        ArenaShots.EnterArena(game);
        Panel(game).OnEnterPressed();
        game.Settle();
    }

    /// <summary>Pulled down far enough for the input, short of the tabs.</summary>
    [Shot("arena-chat-input", Alone = true)]
    static void Pulled(Game game)
    {
        ArenaShots.EnterArena(game);
        Panel(game).SetChatPosition(-60, 0, isLocal: true);
        game.Settle();
    }

    static ChatDraggingBehaviour Panel(Game game) => game.The<ChatDraggingBehaviour>();
}
