using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>Sends generals to take another player's base.</summary>
public class MissionCreateCaptureCommand(
    long baseId,
    bool accelerated,
    MissionDestinationBaseInfo destination,
    List<long> lordIds,
    int summConsumption,
    bool visibleForAllies
)
    : MissionCreateAttackCommand(
        ServerCommand.MissionCreateCapture,
        MissionType.CAPTURE,
        baseId,
        accelerated,
        destination,
        lordIds,
        summConsumption,
        visibleForAllies
    )
{
    protected override MissionCreateResponse MakeResponse(CommandData answer) =>
        new MissionCreateCaptureResponse(this, answer);

    // Only players' bases can be taken, so the destination is always a user's.
    protected override PlayerType DestinationPlayerType => PlayerType.USER;
}
