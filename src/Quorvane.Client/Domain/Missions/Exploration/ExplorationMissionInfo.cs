/*
 * Follows pilots to a radar hex and back, and keeps the pilot count of their base in step.
 * ApplyCommandData replaces the status, result and destination from each server record, and
 * announces the exploration when it sees the flight turn from outward to homeward.
 * OnMissionCreated takes the pilots from the base and OnMissionFinished puts the survivors back,
 * both through MovePilots.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Pilots sent to find out what lies in one hex of their base's radar.</summary>
public class ExplorationMissionInfo(CommandData? data = null) : MissionInfo(data)
{
    public ExplorationMissionStatus status { get; set; } = ExplorationMissionStatus.NONE;
    /// <summary>
    /// Hides the inherited member of the same name, so code holding the mission as its base type
    /// should use the overridden Destination members, which read this one.
    /// </summary>
    public new ExplorationDestinationInfo? destination { get; set; }
    public ExplorationMissionResult? result { get; set; }
    public int pilots { get; set; }

    public bool IsFailed => result is { remainingPilots: 0 };

    /// <summary>The pilots who did not come back.</summary>
    public int spiesLost => pilots - result?.remainingPilots ?? 0;

    public override Enum customStatus => status;
    public override FilterMissionFlags filterType => handleFilter(FilterMissionFlags.Exploration);
    public override bool IsFinished => base.IsFinished && !isReturning;
    public override bool isInProgress => status != ExplorationMissionStatus.FINISHED;
    public override bool isMovingToDestination => status == ExplorationMissionStatus.MOVING_TO_DESTINATION;
    public override bool isReturning => status == ExplorationMissionStatus.RETURNING;
    public override bool UpdatesGenerals => false;
    public override bool UpdatesDiplomacy => false;

    /// <summary>
    /// The outward flight is tested first, so a cancelled mission reads as in progress until its
    /// status moves on; NONE falls through to the last case.
    /// </summary>
    public override MissionResultStatus resultStatus =>
        isMovingToDestination ? MissionResultStatus.IN_PROGRESS
        : canceled ? MissionResultStatus.RESULT_FAULT
        : isReturning || !isInProgress ? MissionResultStatus.RESULT_SUCCESS
        : MissionResultStatus.IN_PROGRESS;

    public override long DestinationId => destination?.id ?? -1;
    public override IReadonlyOortLocationModel? DestinationLocation =>
        destination?.location is { } hex ? new OortLocationModel(hex.longitude, hex.latitude) : null;
    public override string LocalizedDestinationName => destination?.getLocalizeDestination ?? "";
    public override string LocalizedDestinationCoo => destination?.getFormatedLocation ?? "";
    public override string DestinationIco =>
        OortEntityModel.GetIcoByType(result?.type ?? OortEntityType.UNDEFINED_OBJECT);

    protected override string? StatusKey => IsFailed ? "MISSION_FAILED" : base.StatusKey;

    public override void ApplyCommandData(CommandData data)
    {
        // Must be read before the status is overwritten below. A mission first seen on its way
        // home starts from NONE, so it announces nothing.
        var wasOnItsWay = isMovingToDestination;
        base.ApplyCommandData(data);
        status = (ExplorationMissionStatus)data.GetInt("status");
        result = CommandDataUtils.getTypeOrNull<ExplorationMissionResult>(data, "result");
        // The source base goes along because the hex is looked up on that base's radar.
        destination = data.GetCommandDataOrNull("destination") is { } hex
            ? new ExplorationDestinationInfo(hex, SourceId)
            : null;
        pilots = data.GetInt("pilots");
        if (wasOnItsWay && isReturning && !canceled)
            OnExplorationHappened();
    }

    public override void OnMissionCreated() => MovePilots(-pilots);

    /// <summary>
    /// With 5 pilots sent and 3 remaining, the base loses 5 at the start and regains 3 now; without
    /// a result it regains none.
    /// </summary>
    public override void OnMissionFinished() => MovePilots(result?.remainingPilots ?? 0);

    public void OnExplorationHappened() => Registered<IMissionsFeatures>.Current.ExplorationPerformed(this);

    void MovePilots(int count)
    {
        // The count changes before the feature is told, so that the sync it arranges follows the
        // change.
        AddToSourceBase(EntityType.Pilot, count);
        Registered<IMissionsFeatures>.Current.ExplorersMoved(SourceId);
    }
}
