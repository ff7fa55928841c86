/*
 * Tracks a spy flight from creation to outcome: ApplyCommandData loads count, status and result,
 * and the overrides derive phase and success from them. PirateMissionInfo inherits this and
 * changes the filter and the state of a cancelled return.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Spies sent to another player's base.</summary>
public class EspionageMissionInfo(CommandData? data = null) : MissionWithDestination(data), ISpiesMission
{
    public int spies { get; set; }
    public SpionMissionStatus status { get; set; }
    public SpionMissionResult? result { get; set; }

    /// <summary>
    /// Subtraction binds tighter than ??, so a missing result makes the whole difference null and
    /// gives 0; 10 spies with 7 remaining give 3.
    /// </summary>
    public int SpiesLost => spies - result?.remainingSpies ?? 0;
    public int lostedSpies => SpiesLost;

    public override Enum customStatus => status;
    public override FilterMissionFlags filterType => handleFilter(FilterMissionFlags.Espionage);
    public override bool isInProgress => status != SpionMissionStatus.FINISHED;
    public override bool isMovingToDestination => status == SpionMissionStatus.MOVING_TO_DESTINATION;
    public override bool isReturning => status == SpionMissionStatus.RETURNING;
    public override bool UpdatesGenerals => false;
    public override bool UpdatesDiplomacy => true;

    /// <summary>
    /// The outcome shows as soon as the outward leg is over, even on the way home; a cancelled
    /// mission or one without a result is a fault.
    /// </summary>
    public override MissionResultStatus resultStatus =>
        isMovingToDestination ? MissionResultStatus.IN_PROGRESS
        : !canceled && result is { success: true } ? MissionResultStatus.RESULT_SUCCESS
        : MissionResultStatus.RESULT_FAULT;

    protected override string? StatusKey => isReturning ? "RETURNING" : base.StatusKey;

    public override void ApplyCommandData(CommandData data)
    {
        base.ApplyCommandData(data);
        spies = data.GetInt("spies");
        status = (SpionMissionStatus)data.GetInt("status");
        result = CommandDataUtils.getTypeOrNull<SpionMissionResult>(data, "result");
    }

    /// <summary>
    /// Takes the spies out of the source base by adding a negative count, so spies must be filled
    /// before this runs.
    /// </summary>
    public override void OnMissionCreated() => AddToSourceBase(EntityType.Spy, -spies);
}
