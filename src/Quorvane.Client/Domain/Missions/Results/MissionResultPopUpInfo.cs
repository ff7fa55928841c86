/*
 * Gathers the outcome of one mission's battle into the texts and lists of a result window. The
 * constructor takes both main sides and the defender's starbase from the mission's result once,
 * then AddLordsRange fills the lists of generals. The header, winner title, arrival date and
 * battle id are read from the mission at each access, so they follow later changes to it while the
 * sides stay fixed.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>What a mission's battle result window shows: both main sides, every general of each, and the starbase.</summary>
public class MissionResultPopUpInfo
{
    readonly MissionWithResult _missionInfo;

    public MissionResultPopUpInfo(MissionWithResult mission)
    {
        _missionInfo = mission;
        defender = mission.result?.defender;
        attacker = mission.result?.attacker;
        starbase = defender?.starbase;
        AddLordsRange();
    }

    public RobberyMissionDefenderInfo? defender { get; }
    public RobberyMissionAttackerInfo? attacker { get; }
    public List<MissionResutLordInfo> attackerLords { get; } = [];
    public List<MissionResutLordInfo> defenderLords { get; } = [];
    public MissionResultStarbaseInfo? starbase { get; }

    public string GetLocalizeHeader =>
        $"{QuorvaneLocalization.getValue("ATTACK_FROM")} {_missionInfo.LocalizedSourceName} "
        + $"{QuorvaneLocalization.getValue("TO")} {_missionInfo.LocalizedDestinationName}";

    /// <summary>
    /// Judged by the mission's status and not by either side's isWin; a status other than
    /// RESULT_SUCCESS gives the losing title.
    /// </summary>
    public string GetLocalizeWinnerTitle =>
        QuorvaneLocalization.getValue(
            _missionInfo.resultStatus == MissionResultStatus.RESULT_SUCCESS ? "VICTORY_TITLE" : "LOSE_TITLE"
        );

    public string GetAttackerStatusLabel => StatusLabel(attacker);
    public string GetDefenderStatusLabel => StatusLabel(defender);
    public string GetFomattingArrivalDate => _missionInfo.getArivalDateFormated;
    public string? BattleId => _missionInfo.result?.battleId;

    /// <summary>The generals of the helpers on each side come first, the main side's last.</summary>
    public void AddLordsRange()
    {
        if (_missionInfo.result is not { } result)
            return;
        // Clearing first lets the method run again without doubling the generals.
        attackerLords.Clear();
        attackerLords.AddRange(result.attackers.SelectMany(side => side.lords));
        attackerLords.AddRange(result.attacker?.lords ?? []);
        defenderLords.Clear();
        defenderLords.AddRange(result.defenders.SelectMany(side => side.lords));
        defenderLords.AddRange(result.defender?.lords ?? []);
    }

    /// <summary>
    /// Serves the attacker too, whose class derives from the defender's; a missing side is labelled
    /// LOSER.
    /// </summary>
    static string StatusLabel(RobberyMissionDefenderInfo? side) =>
        QuorvaneLocalization.getValue(side is { isWin: true } ? "WINNER" : "LOSER");
}
