/*
 * Requests a flight of generals to an asteroid, named by its id alone. The base class declares the
 * deuterium and microchips spent and, after WriteKeys has run, adds baseId and accelerated to the
 * same record.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>Sends generals to settle an asteroid that has no owner.</summary>
public class MissionCreateCaptureEmptyAsteroidCommand(
    long baseId,
    bool accelerated,
    string asteroidId,
    List<long> lordIds,
    int summConsumption
)
    : MissionCreateWithConsumptionCommand(
        ServerCommand.MissionCreateCaptureEmptyAsteroid,
        MissionType.CAPTURE_EMPTY_ASTEROID,
        baseId,
        accelerated,
        lordIds,
        summConsumption
    )
{
    public string asteroidId { get; } = asteroidId;

    protected override void WriteKeys(CommandData request) =>
        request.With("asteroidId", asteroidId).With("lords", lordIds);
}
