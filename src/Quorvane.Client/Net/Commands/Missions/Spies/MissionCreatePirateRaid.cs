using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>Sends spies on a pirate raid against a player the server picks.</summary>
public class MissionCreatePirateRaid(long baseId, int spies, bool accelerated)
    : MissionCreateCommand(ServerCommand.MissionCreatePirateRaid, baseId, accelerated)
{
    public override MissionType missionType => MissionType.PIRATE_RAID;

    public int spies { get; } = spies;

    protected override void WriteKeys(CommandData request) => request.With("spies", spies);
}
