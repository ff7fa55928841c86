/*
 * Requests a stay of generals at an ally's base. Unlike the attacks, it lets the caller set the
 * retreat percentage and adds the length of the stay; the cost comes from the base class.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>Sends generals to stand by an ally's base for a while and defend it.</summary>
public class MissionCreateHelpCommand(
    long baseId,
    int retreatPercentage,
    bool accelerated,
    MissionDestinationBaseInfo destination,
    List<long> lordIds,
    long assistencetime,
    int summConsumption
)
    : MissionCreateWithConsumptionCommand(
        ServerCommand.MissionCreateHelp,
        MissionType.SUPPORT,
        baseId,
        accelerated,
        lordIds,
        summConsumption
    )
{
    public int retreatPercentage { get; } = retreatPercentage;
    public MissionDestinationBaseInfo destination { get; } = destination;
    public long assistencetime { get; } = assistencetime;

    /// <summary>
    /// The destination is built here rather than by the inherited Destination helper, so it carries
    /// no playerType. A destination without a base is sent with baseId -1.
    /// </summary>
    protected override void WriteKeys(CommandData request) =>
        request
            .With(
                "destination",
                new CommandData()
                    .With("username", destination.username)
                    .With("baseId", destination.destinationBase?.id ?? -1)
            )
            .With("retreatPercentage", retreatPercentage)
            .With("lords", lordIds)
            .With("assistanceTime", assistencetime);
}
