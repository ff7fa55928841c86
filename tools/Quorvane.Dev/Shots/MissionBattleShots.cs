using Quorvane.Sandbox;

namespace Quorvane.Dev;

/// <summary>A rival's robbery at the developed account's base: its waiting button on the HUD, then the battle's lobby.</summary>
static class MissionBattleShots
{
    [Shot("mission-battle-waiting")]
    static void Waiting(Game game)
    {
        game.Server.With(game.Player.Name, turn => Missions.Attack(turn, Diplomacy.SpiedBy(turn)[0].Rival, 5000));
        game.Advance(seconds: 10);
        game.WaitUntil(() => WaitingMissionBattlesView.Instance?._items.Count > 0, "the waiting battle");
        game.Advance(seconds: 1);
    }

    [Shot("mission-battle-lobby")]
    static void Lobby(Game game)
    {
        game.Click(WaitingMissionBattlesView.Instance!._items.Values.First());
        game.Advance(seconds: 2);
    }
}
