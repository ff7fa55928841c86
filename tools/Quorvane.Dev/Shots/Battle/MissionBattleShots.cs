using Quorvane.Client.Battle;
using Quorvane.Client.Core;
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

    /// <summary>The same waiting button where the player has gone on to his hangar or to the arena.</summary>
    [Shot("mission-battle-waiting-hangar", Alone = true)]
    static void WaitingInHangar(Game game) => WaitingIn(game, "Hangar", Scene.Hangar);

    [Shot("mission-battle-waiting-arena", Alone = true)]
    static void WaitingInArena(Game game) => WaitingIn(game, "Arena", Scene.Fight);

    static void WaitingIn(Game game, string button, string scene)
    {
        AwaitRobbery(game);
        game.Click(button);
        game.WaitUntil(() => Scene.CurrentScene == scene && !Scene.IsSceneChanging, scene, 60);
        game.WaitUntil(() => WaitingMissionBattlesView.Instance?._items.Count > 0, "the waiting battle in " + scene);
        game.Advance(seconds: 1);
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
