/*
 * Puts a robbery by the player straight into the sandbox's state, then has the client load it by
 * its id and follows it to the lobby or into the fight. SendRobbery runs first in both shots, and
 * the id it returns is the key under which the client later lists the waiting battle.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Domain;
using Quorvane.Client.Missions;
using Quorvane.Sandbox;

namespace Quorvane.Dev;

/// <summary>The developed account's own robbery at a rival's base: arrived there, its battle's lobby.</summary>
static class OwnAttackShots
{
    [Shot("mission-battle-lobby-attack", Alone = true)]
    static void Lobby(Game game)
    {
        string id = SendRobbery(game, generals: 1, byHand: false);
        PlayerModel.Current.Missions!.loadMission(id, MissionAccessory.OWN);
        // The robbery arrives 3000 ms after it is sent, so six seconds leave about three for the
        // battle to show up.
        game.Advance(seconds: 6);
        game.WaitUntil(
            () => WaitingMissionBattlesView.Instance?._items.ContainsKey(id) == true,
            "the own robbery waiting"
        );
        game.Click(WaitingMissionBattlesView.Instance!._items[id]);
        game.Advance(seconds: 2);
    }

    /// <summary>The robbery fought by hand with two generals: the panel over the second one's ship offers to take it over.</summary>
    [Shot("battle-take-over", Alone = true, Long = true)]
    static void TakeOver(Game game)
    {
        string id = SendRobbery(game, generals: 2, byHand: true);
        PlayerModel.Current.Missions!.loadMission(id, MissionAccessory.OWN);
        game.Advance(seconds: 6);
        // No lobby button is clicked here: the shot waits for the battle's data, then for its
        // start.
        game.WaitUntil(() => BattleInstance.Instance != null, "the robbery's battle", 60);
        game.WaitUntil(() => BattleClient.Awaken, "the battle's start", 60);
        game.Advance(seconds: 3);
    }

    /// <summary>
    /// Needs a rival already spied on, as the first one is the target. Take may yield fewer
    /// generals than asked for, and with byHand an empty list throws at lords[0].
    /// </summary>
    static string SendRobbery(Game game, int generals, bool byHand) =>
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                var rival = Diplomacy.SpiedBy(turn)[0].Rival;
                // Only generals on no mission and in no battle may be sent.
                var lords = Generals
                    .Of(turn)
                    .Where(general => general is { MissionId: null, BattleId: null })
                    .Take(generals)
                    .ToList();
                var mission = new GeneralMission
                {
                    Id = $"m-{turn.NextId()}",
                    Type = GeneralMissions.Robbery,
                    From = turn.MainBase,
                    Target = rival.Account.Name,
                    To = rival.MainBase,
                    Lords = [.. lords.Select(general => general.Id)],
                    LeftAt = turn.Now,
                    ArrivesAt = turn.Now + 3000,
                };
                // Names the first general sent as the attacker's choice; without byHand the choice
                // stays unset.
                if (byHand)
                    mission.AttackerChoice = lords[0].Id;
                // Ties each general to the mission, so the filter above passes him over while he
                // is away.
                foreach (var general in lords)
                    general.MissionId = mission.Id;
                GeneralMissions.Of(turn).Add(mission);
                return mission.Id;
            }
        );
}
