using Quorvane.Client.Battle;
using Quorvane.Client.Missions;
using Quorvane.Sandbox;

namespace Quorvane.Dev;

/// <summary>
/// A rival's robbery at the developed account's base: its waiting button on the HUD, then the battle's lobby; and the
/// window of a battle for a player who has lost his ship.
/// </summary>
static class MissionBattleShots
{
    [Shot("mission-battle-waiting")]
    static void Waiting(Game game)
    {
        AwaitRobbery(game);
        game.Advance(seconds: 1);
    }

    [Shot("mission-battle-lobby")]
    static void Lobby(Game game)
    {
        AwaitRobbery(game);
        game.Click(WaitingMissionBattlesView.Instance!._items.Values.First());
        game.Advance(seconds: 2);
    }

    /// <summary>
    /// Sends a rival's robbery at the base and waits for its button on the HUD, unless one already waits there: a shot
    /// picked by its name runs without the shots before it in this class.
    /// </summary>
    static void AwaitRobbery(Game game)
    {
        if (WaitingMissionBattlesView.Instance?._items.Count > 0)
            return;
        game.Server.With(game.Player.Name, turn => Missions.Attack(turn, Diplomacy.SpiedBy(turn)[0].Rival, 5000));
        game.Advance(seconds: 10);
        game.WaitUntil(() => WaitingMissionBattlesView.Instance?._items.Count > 0, "the waiting battle");
    }

    /// <summary>The window for a player whose ship is lost: watch the rest of the battle, or leave it.</summary>
    [Shot("battle-game-over", Alone = true)]
    static void GameOver(Game game)
    {
        BattleShots.EnterDemo(game);
        BattleGUIView.Instance!._spectateLeaveParent!.SetActive(true);
        game.Advance(seconds: 1);
    }
}
