/*
 * Sends a rival's robbery at the player's base, names a defender, and waits through arrival and
 * joining time until the fight has started and a construction stands on the field.
 */
using Quorvane.Client.Battle;
using Quorvane.Sandbox;

namespace Quorvane.Dev;

/// <summary>A rival's robbery fought at the developed account's base, beside its starbase and the cannons it has loaded.</summary>
static class StarbaseBattleShots
{
    [Shot("battle-starbase", Alone = true)]
    static void Starbase(Game game)
    {
        long joinTime = game.Server.With(
            game.Player.Name,
            turn =>
            {
                var attack = Missions.Attack(turn, Diplomacy.SpiedBy(turn)[0].Rival, 2000);
                // First throws if every general is already in a battle.
                attack.DefenderChoice = Generals.Of(turn).First(general => general.BattleId is null).Id;
                return MissionBattleTimes.JoinTime(turn);
            }
        );
        // Two seconds of flight, the joining time in milliseconds and one to spare: 10000 would
        // give 13 seconds.
        game.Advance(seconds: 2 + joinTime / 1000.0 + 1);
        game.WaitUntil(() => BattleInstance.Instance != null, "the robbery's battle", 60);
        game.WaitUntil(() => BattleClient.Awaken, "the battle's start", 60);
        game.WaitUntil(() => BattleInstance.Instance!.constructionManager.Constructions.Any(), "the starbase's portal");
        game.Advance(seconds: 3);
    }
}
