using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>Sends spies from a base to another player's base within the player's radar reach.</summary>
public class MissionCreateEspionage(
    long baseId,
    int spies,
    bool accelerated,
    MissionDestinationBaseInfo destination,
    ServerCommand code = ServerCommand.MissionCreateEspionage
) : MissionCreateCommand(code, baseId, accelerated)
{
    public override MissionType missionType => MissionType.ESPIONAGE;

    public int spies { get; } = spies;
    public MissionDestinationBaseInfo destination { get; } = destination;

    protected override void WriteKeys(CommandData request) =>
        request.With("destination", destination.commandData).With("spies", spies);
}
