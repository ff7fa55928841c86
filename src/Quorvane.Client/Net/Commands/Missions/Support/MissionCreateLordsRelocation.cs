/*
 * Requests a move of generals between two bases, with the cost declared by the base class for the
 * starting one.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>Moves generals from one of the player's bases to another.</summary>
public class MissionCreateLordsRelocation(
    long baseId,
    long destinationBaseId,
    bool accelerated,
    List<long> lordIds,
    int summConsumption
)
    : MissionCreateWithConsumptionCommand(
        ServerCommand.MissionCreateLordsRelocation,
        MissionType.LORDS_RELOCATION,
        baseId,
        accelerated,
        lordIds,
        summConsumption
    )
{
    public long destinationBaseId { get; } = destinationBaseId;

    /// <summary>
    /// The start base goes out twice with one value: here as "sourceBaseId", then as "baseId" from
    /// the base class.
    /// </summary>
    protected override void WriteKeys(CommandData request) =>
        request.With("sourceBaseId", baseId).With("destinationBaseId", destinationBaseId).With("lords", lordIds);
}
