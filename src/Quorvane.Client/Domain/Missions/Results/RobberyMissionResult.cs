/*
 * Parses the two sides of a battle from command data and condenses them into one summary for a
 * chosen viewer. The constructor fills the sides once; exp, microchips, spent and robbed stay zero
 * or empty until a calculation is asked for. calculateStatisticsForAccessory and
 * calculateStatisticsForSupport both reset these figures, pick the side to report and pass it to
 * Summarize, which adds up the generals and the loot. The figures are shared mutable state, so a
 * second call replaces what the first one showed.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>The result of a mission's battle: both sides, and a summary for the player who looks at it.</summary>
public class RobberyMissionResult : BaseMissionResult
{
    public RobberyMissionResult(CommandData data)
    {
        var users = data.GetCommandData("users");
        battleId = data.TryGetString("battleId");
        BattleStartTime = data.GetLong("startTime", -1);
        defender = CommandDataUtils.getTypeOrNull<RobberyMissionDefenderInfo>(users, "defender");
        defenders = CommandDataUtils.convertArrayToList<RobberyMissionDefenderInfo>(users, "defenders");
        attacker = CommandDataUtils.getTypeOrNull<RobberyMissionAttackerInfo>(users, "attacker");
        attackers = CommandDataUtils.convertArrayToList<RobberyMissionAttackerInfo>(users, "attackers");
    }

    public string? battleId { get; }
    public long BattleStartTime { get; }
    public RobberyMissionDefenderInfo? defender { get; }
    public RobberyMissionAttackerInfo? attacker { get; }

    /// <summary>The allies who supported the defender.</summary>
    public List<RobberyMissionDefenderInfo> defenders { get; }

    /// <summary>The allies who assisted the attacker.</summary>
    public List<RobberyMissionAttackerInfo> attackers { get; }

    public int exp { get; private set; }
    public int microchips { get; private set; }
    public SpentResult spent { get; private set; } = new();
    public RobbedResult robbed { get; private set; } = new();
    public string? artId { get; private set; }
    public string? impId { get; private set; }

    /// <summary>
    /// Attackers fit into a list of defender infos because their type derives from the defender
    /// type; LordsOf skips a side that is null.
    /// </summary>
    public List<LordInfo> AllLords => LordsOf([attacker, defender, .. attackers, .. defenders]);
    public List<LordInfo> AttackingLords => LordsOf([attacker, .. attackers]);

    public void calculateStatisticsForAccessory(MissionAccessory accessory)
    {
        ResetSummary();
        switch (accessory)
        {
            case MissionAccessory.OWN:
                CalculateForAttacker(attacker);
                break;
            case MissionAccessory.UNION:
                var viewer = AppGlobalVariables.getUIStrategy?.getShowedUserName ?? PlayerModel.CurrPlayerName;
                // An assisting ally sees his own figures; a shown user who is not among the
                // attackers gets the main attacker's.
                CalculateForAttacker(attackers.Find(side => side.username == viewer) ?? attacker);
                break;
            case MissionAccessory.INCOMING_ATTACK:
                // The loot of the main attacker and his allies together is what the defender lost.
                Summarize(defender, robbers: [.. attackers, attacker]);
                break;
        }
    }

    public void calculateStatisticsForSupport(string userName)
    {
        ResetSummary();
        if (defenders.Find(side => side.username == userName) is { } supporter)
            Summarize(supporter, robbers: [attacker]);
    }

    /// <summary>
    /// Adds to the running totals without resetting them, so a second call without ResetSummary
    /// between would count exp and spending twice.
    /// </summary>
    public void CalculateForAttacker(RobberyMissionAttackerInfo? side)
    {
        Summarize(side, robbers: [side]);
        (artId, impId) = (side?.artId, side?.impId);
    }

    public void CalculateSpendAndExp(IEnumerable<MissionResutLordInfo> generals)
    {
        foreach (var general in generals.Where(general => !general.IsUnknown))
        {
            spent.SpentContainer.Add(general.spent.SpentContainer);
            exp += general.ernedExp;
        }
    }

    static List<LordInfo> LordsOf(IEnumerable<RobberyMissionDefenderInfo?> sides) =>
        [.. sides.SelectMany(side => side?.lords ?? [])];

    /// <summary>
    /// Makes new objects instead of emptying the old ones, so a spent or robbed result taken
    /// earlier keeps its figures.
    /// </summary>
    void ResetSummary() => (exp, microchips, spent, robbed) = (0, 0, new SpentResult(), new RobbedResult());

    void Summarize(RobberyMissionDefenderInfo? side, IEnumerable<RobberyMissionAttackerInfo?> robbers)
    {
        CalculateSpendAndExp(side?.lords ?? []);
        microchips = side?.microchips ?? 0;
        foreach (var robber in robbers)
            robber?.SummarizeRobbed(robbed);
    }
}
