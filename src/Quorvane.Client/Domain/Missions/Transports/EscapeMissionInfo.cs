using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Generals whom the server sends home; its only leg runs from the destination to the source.</summary>
public class EscapeMissionInfo(CommandData? data = null) : LordTransportationMissionInfo(data)
{
    public override bool CanReject => false;
    public override bool isMovingToDestination => false;
    public override bool isReturning => true;

    public override MissionResultStatus resultStatus =>
        status == LordTransportationStatus.MOVING_TO_DESTINATION
            ? MissionResultStatus.IN_PROGRESS
            : MissionResultStatus.RESULT_SUCCESS;

    public override void ApplyCommandData(CommandData data)
    {
        base.ApplyCommandData(data);
        if ((EscapeStatus)status == EscapeStatus.FINISHED)
            status = LordTransportationStatus.FINISHED;
    }
}
