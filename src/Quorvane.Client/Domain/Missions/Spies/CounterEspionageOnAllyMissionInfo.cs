/*
 * Reads a counter-espionage flight from command data and turns its one status into the progress,
 * direction and result that the mission base class asks for. ApplyCommandData fills the state, and
 * the properties compute from status on each read.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Spies sent to drive an enemy's spies off an ally's base.</summary>
public class CounterEspionageOnAllyMissionInfo(CommandData? data = null) : MissionWithDestination(data)
{
    public CounterEspionageStatus status { get; set; }
    public int spies { get; private set; }
    public int remainingSpies { get; private set; }
    public int SpiesLost { get; private set; }

    public override Enum customStatus => status;
    public override FilterMissionFlags filterType => handleFilter(FilterMissionFlags.CounterEspionageOnAlly);
    public override bool isInProgress => status != CounterEspionageStatus.FINISHED;
    public override bool isMovingToDestination => status == CounterEspionageStatus.MOVING_TO_DESTINATION;
    public override bool isReturning => status == CounterEspionageStatus.RETURNING;
    public override bool UpdatesGenerals => false;
    public override bool UpdatesDiplomacy => true;

    /// <summary>
    /// The two flight legs are ruled out before isInProgress is asked, so a status that is neither
    /// a leg nor FINISHED counts as a fault.
    /// </summary>
    public override MissionResultStatus resultStatus =>
        isMovingToDestination || isReturning ? MissionResultStatus.IN_PROGRESS
        : isInProgress ? MissionResultStatus.RESULT_FAULT
        : MissionResultStatus.RESULT_SUCCESS;

    protected override string? StatusKey => isReturning ? "RETURNING" : base.StatusKey;

    public override void ApplyCommandData(CommandData data)
    {
        base.ApplyCommandData(data);
        status = (CounterEspionageStatus)data.GetInt("status");
        // Without a result the whole force counts as remaining; with 10 sent and 7 in the result,
        // SpiesLost becomes 3.
        remainingSpies = spies = data.GetInt("spies");
        if (data.GetCommandDataOrNull("result") is { } result)
        {
            remainingSpies = result.GetInt("remainingSpies");
            SpiesLost = spies - remainingSpies;
        }
    }
}
