/*
 * Carries a mixed load between two bases as a list of typed quantities, from which the worker, spy
 * and pilot counts are summed on each read. ApplyCommandData replaces the status and the list
 * together. The mission has no fault result: it is in progress until FINISHED and a success from
 * then on.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Workers, spies and pilots carried from one of the player's bases to another.</summary>
public class CyborgsTransportationInfo(CommandData? data = null) : MissionWithBaseDestination(data)
{
    public CyborgsTransportationStatus status { get; set; }
    public List<ResourceInfo> cyborgs { get; private set; } = [];

    public int GetWorkerCount => GetQuantityByType(EntityType.Worker);
    public int GetSpyCount => GetQuantityByType(EntityType.Spy);
    public int GetPilotsCount => GetQuantityByType(EntityType.Pilot);

    public override Enum customStatus => status;
    public override FilterMissionFlags filterType => handleFilter(FilterMissionFlags.CyborgTransportation);
    public override MissionResultStatus resultStatus =>
        isInProgress ? MissionResultStatus.IN_PROGRESS : MissionResultStatus.RESULT_SUCCESS;
    public override bool isInProgress => status != CyborgsTransportationStatus.FINISHED;
    public override bool isMovingToDestination => status == CyborgsTransportationStatus.MOVING_TO_DESTINATION;
    public override bool UpdatesGenerals => false;
    public override bool UpdatesDiplomacy => false;

    /// <summary>
    /// Several entries of one type add up, so workers of 5 and 3 give 8; a type that is not in the
    /// load gives 0.
    /// </summary>
    public int GetQuantityByType(EntityType entity) =>
        cyborgs.Where(load => load.type == entity).Sum(load => load.quantity);

    public override void ApplyCommandData(CommandData data)
    {
        base.ApplyCommandData(data);
        status = (CyborgsTransportationStatus)data.GetInt("status");
        cyborgs = CommandDataUtils.convertArrayToList<ResourceInfo>(data, "cyborgs");
    }
}
