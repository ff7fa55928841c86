namespace Quorvane.Dev;

/// <summary>The send-generals window for each kind the developed account can send: a robbery, a support, a relocation.</summary>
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
}
