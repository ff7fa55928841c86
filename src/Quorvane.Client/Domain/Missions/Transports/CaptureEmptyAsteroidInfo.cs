/*
 * Follows generals to an ownerless asteroid and back, with the flight phase in status and the
 * outcome in result. The two are separate: the inherited resultStatus is IN_PROGRESS on either leg
 * and RESULT_SUCCESS otherwise, whatever result says, so GetLocalizeResult is what tells the
 * player whether the capture worked.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Generals sent to take an asteroid that has no owner.</summary>
public class CaptureEmptyAsteroidInfo(CommandData? data = null) : MissionWithLordIds(data)
{
    public static string LocalizedEmptyAsteroidName => QuorvaneLocalization.getValue("EMPTY_ASTEROID");

    public CaptureEmptyAsteroidStatus status { get; set; }

    /// <summary>Whether the asteroid was taken.</summary>
    public bool result { get; private set; }
    public string GetLocalizeResult => QuorvaneLocalization.getValue(result ? "CAPTURE_SUCCESS" : "CAPTURE_FAULT");

    public override Enum customStatus => status;
    public override FilterMissionFlags filterType => handleFilter(FilterMissionFlags.CaptureEmptyAsteroid);
    /// <summary>
    /// A status that is neither a leg nor FINISHED still counts as in progress here, while
    /// resultStatus already gives success.
    /// </summary>
    public override bool isInProgress => status != CaptureEmptyAsteroidStatus.FINISHED;
    public override bool isMovingToDestination => status == CaptureEmptyAsteroidStatus.MOVING_TO_DESTINATION;
    public override bool isReturning => status == CaptureEmptyAsteroidStatus.RETURNING;
    public override bool UpdatesDiplomacy => true;
    public override string LocalizedDestinationName => LocalizedEmptyAsteroidName;

    protected override string? StatusKey => isReturning ? "RETURNING" : base.StatusKey;

    public override void ApplyCommandData(CommandData data)
    {
        base.ApplyCommandData(data);
        status = (CaptureEmptyAsteroidStatus)data.GetInt("status");
        result = data.GetBool("result");
    }
}
