namespace Quorvane.Client.Domain;

/// <summary>How many missions fall under each filter of the missions window.</summary>
public record struct MissionsStatistics
{
    public int all,
        current,
        finished,
        allies,
        exploration,
        incomingAttacks,
        currentIncomingAttacks,
        myAttacks,
        myAttacksInprogress;
    public int espionage,
        pirateRaid,
        currentEspionage,
        movements,
        helps,
        assist;

    // The missions window fills these in on its own copy.
    public int filterCurrent,
        filterFinished,
        saved,
        filterSaved,
        currentMyAttacks,
        missionLimit;

    public static MissionsStatistics Of(IReadOnlyCollection<MissionInfo> missions)
    {
        var statistics = new MissionsStatistics();
        foreach (var mission in missions)
            MissionsModel.calculateMissionStatistics(ref statistics, mission);
        return statistics;
    }
}
