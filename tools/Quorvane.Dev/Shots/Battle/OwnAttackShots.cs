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
        string id = game.Server.With(
            game.Player.Name,
            turn =>
            {
                var rival = Diplomacy.SpiedBy(turn)[0].Rival;
                var general = Generals.Of(turn).First(general => general is { MissionId: null, BattleId: null });
                var mission = new GeneralMission
                {
                    Id = $"m-{turn.NextId()}",
                    Type = GeneralMissions.Robbery,
                    From = turn.MainBase,
                    Target = rival.Account.Name,
                    To = rival.MainBase,
                    Lords = [general.Id],
                    LeftAt = turn.Now,
                    ArrivesAt = turn.Now + 3000,
                };
                general.MissionId = mission.Id;
                GeneralMissions.Of(turn).Add(mission);
                return mission.Id;
            }
        );
        PlayerModel.Current.Missions!.loadMission(id, MissionAccessory.OWN);
        game.Advance(seconds: 6);
        game.WaitUntil(
            () => WaitingMissionBattlesView.Instance?._items.ContainsKey(id) == true,
            "the own robbery waiting"
        );
        game.Click(WaitingMissionBattlesView.Instance!._items[id]);
        game.Advance(seconds: 2);
    }
}
