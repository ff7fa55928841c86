namespace Quorvane.Client.Missions;

/// <summary>Sends generals to take another player's base.</summary>
public class MissionCreateCaptureCommand(
    long baseId,
    bool accelerated,
    MissionDestinationBaseInfo destination,
    List<long> lordIds,
    int summConsumption,
    bool visibleForAllies
)
    : MissionCreateWithLordsCommand(
        ServerCommand.MissionCreateCapture,
        MissionType.CAPTURE,
        baseId,
        accelerated,
        lordIds,
        summConsumption
    )
{
    public MissionDestinationBaseInfo destination { get; } = destination;
    public bool visibleForAllies { get; } = visibleForAllies;

    // Only players' bases can be taken, so the destination is always a user's.
    protected override void WriteKeys(CommandData request) =>
        request
            .With("destination", Destination(destination, PlayerType.USER))
            .With("visible", visibleForAllies)
            .With("retreatPercentage", 0)
            .With("lords", lordIds);
}
