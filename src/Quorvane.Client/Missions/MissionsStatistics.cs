/*
 * Tallies missions by testing the flags in each one's filterType against masks, all in one pass
 * through Of. The counts may overlap, since one mission can carry several flags, so they need not
 * add up to the total. The fields that the window fills in stay zero in the result.
 */
using Flags = Quorvane.Client.Missions.FilterMissionFlags;

namespace Quorvane.Client.Missions;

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
        const Flags OwnAttacks = Flags.MyAttacks | Flags.CaptureEmptyAsteroid;
        // Reads filterType once per mission, because Count walks this list again for nearly every
        // field; assist alone goes by mission type.
        var filters = missions.Select(mission => mission.filterType).ToList();
        return new MissionsStatistics
        {
            all = missions.Count,
            current = Count(Flags.Current),
            finished = Count(Flags.Finished),
            allies = Count(Flags.Allies),
            exploration = Count(Flags.Exploration),
            incomingAttacks = Count(Flags.IncomingAttacks),
            currentIncomingAttacks = Count(Flags.IncomingAttacks, Flags.Current),
            myAttacks = Count(OwnAttacks),
            myAttacksInprogress = Count(OwnAttacks, Flags.Current),
            espionage = Count(Flags.Espionage),
            pirateRaid = Count(Flags.PirateRaid),
            currentEspionage = Count(Flags.Espionage, Flags.Current),
            movements = Count(Flags.CyborgTransportation | Flags.SpyEvacuation | Flags.LordTransportation),
            helps = Count(Flags.Helps | Flags.CounterEspionageOnAlly),
            assist = missions.Count(mission => mission.type == MissionType.ATTACK_ASSISTANCE),
        };

        // Flags joined in one mask are alternatives, while separate masks must all match.
        // Count(OwnAttacks, Flags.Current) takes a mission with MyAttacks or CaptureEmptyAsteroid,
        // but only if it has Current too.
        int Count(params Flags[] masks) => filters.Count(filter => masks.All(mask => (filter & mask) != 0));
    }
}
