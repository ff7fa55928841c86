/*
 * Supplies the status and phase of a flight of generals, whose ids and result status come from
 * MissionWithLordIds; EscapeMissionInfo reuses it for a flight home.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Generals moving to another of the player's bases.</summary>
public class LordTransportationMissionInfo(CommandData? data = null) : MissionWithLordIds(data)
{
    public LordTransportationStatus status { get; set; }

    /// <summary>
    /// Holds on the way back as well as on the way out, until FINISHED.
    /// </summary>
    public virtual bool CanReject => isInProgress;

    public override Enum customStatus => status;
    public override FilterMissionFlags filterType => handleFilter(FilterMissionFlags.LordTransportation);
    public override bool isInProgress => status != LordTransportationStatus.FINISHED;
    public override bool isMovingToDestination => status == LordTransportationStatus.MOVING_TO_DESTINATION;
    public override bool isReturning => status == LordTransportationStatus.RETURNING;
    public override bool UpdatesDiplomacy => false;

    public override void ApplyCommandData(CommandData data)
    {
        base.ApplyCommandData(data);
        // A subclass whose states are numbered differently must translate them after this cast, as
        // EscapeMissionInfo does with its own FINISHED.
        status = (LordTransportationStatus)data.GetInt("status");
    }
}
