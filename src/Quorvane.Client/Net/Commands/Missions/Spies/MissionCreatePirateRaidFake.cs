using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>A developer's pirate raid of the player's spies at a named player, whatever lies between them.</summary>
public class MissionCreatePirateRaidFake(long baseId, int spies, bool accelerated, string interactingUserName)
    : MissionCreateCommand(ServerCommand.MissionCreatePirateRaidFake, baseId, accelerated)
{
    public override MissionType missionType => MissionType.PIRATE_RAID;

    public int spies { get; } = spies;
    public string interactingUserName { get; } = interactingUserName;

    protected override void WriteKeys(CommandData request) =>
        request.With("interactingUserName", interactingUserName).With("spies", spies);
}
