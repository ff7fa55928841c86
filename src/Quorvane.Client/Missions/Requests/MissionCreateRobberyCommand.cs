/*
 * Builds a robbery request from the target, the generals' ids and the visibility choice. WriteKeys
 * supplies what is particular to a robbery, while the base constructor receives the code, mission
 * type, source base and microchip sum.
 */
namespace Quorvane.Client.Missions;

/// <summary>Sends generals to rob another player's base.</summary>
public class MissionCreateRobberyCommand(
    long baseId,
    bool accelerated,
    MissionDestinationBaseInfo destination,
    List<long> lordIds,
    int summConsumption,
    bool visibleForAllies
)
    : MissionCreateWithLordsCommand(
        ServerCommand.MissionCreateRobbery,
        MissionType.ROBBERY,
        baseId,
        accelerated,
        lordIds,
        summConsumption
    )
{
    public MissionDestinationBaseInfo destination { get; } = destination;
    public bool visibleForAllies { get; } = visibleForAllies;

    /// <summary>
    /// The target is written under its own player type, unlike a capture, which passes USER for its
    /// target. The retreat percentage is 0 for every robbery, as no caller can set it.
    /// </summary>
    protected override void WriteKeys(CommandData request) =>
        request
            .With("destination", Destination(destination, destination.playerType))
            .With("retreatPercentage", 0)
            .With("lords", lordIds)
            .With("visible", visibleForAllies);
}
