using Quorvane.Client.Base;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Missions;

namespace Quorvane.Dev;

/// <summary>
/// The send-generals window for each kind the developed account can send (a robbery, a support, a relocation), and the
/// send-cyborgs window for a pirate raid, an exploration and a hunt for the spies on the own base.
/// </summary>
static class SendGeneralsShots
{
    [Shot("send-generals-robbery")]
    static void Robbery(Game game) =>
        Open(game, MissionType.ROBBERY, DiplomacyService.instance.wars[0].diplomacyBases[0]);

    [Shot("send-generals-support")]
    static void Support(Game game) =>
        Open(game, MissionType.SUPPORT, DiplomacyService.instance.unions[0].diplomacyBases[0]);

    [Shot("send-generals-relocation")]
    static void Relocation(Game game) => Open(game, MissionType.LORDS_RELOCATION, null);

    static void Open(Game game, MissionType kind, DiplomacyBaseInfo? destination)
    {
        SendMissionWithCaptainsPopup.Show(kind, BaseView2.ShownBaseId, destination, null);
        game.Advance(seconds: 1);
    }

    [Shot("send-cyborgs-pirate-raid")]
    static void PirateRaid(Game game) => Cyborgs(game, MissionType.PIRATE_RAID, -1);

    [Shot("send-cyborgs-exploration")]
    static void Exploration(Game game) =>
        Cyborgs(game, MissionType.EXPLORATION, BaseView2.ShownBase!.Starbase!.RadarContents!.Hexes[1].Id);

    [Shot("send-cyborgs-counter-espionage")]
    static void CounterEspionage(Game game) => Cyborgs(game, MissionType.COUNTER_ESPIONAGE_SELF, -1);

    static void Cyborgs(Game game, MissionType kind, long hexId)
    {
        SendMissionWithCyborgsPopup.Show(kind, BaseView2.ShownBaseId, null, hexId);
        game.Advance(seconds: 1);
    }
}
