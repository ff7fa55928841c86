using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>Sends spies to a base that no radar of the player reaches, for the extra price.</summary>
public class MissionCreateEspionageOutOfRadarRange(
    long baseId,
    int spies,
    bool accelerated,
    MissionDestinationBaseInfo destination
)
    : MissionCreateEspionage(
        baseId,
        spies,
        accelerated,
        destination,
        ServerCommand.MissionCreateEspionageOutOfRadarRange
    );
