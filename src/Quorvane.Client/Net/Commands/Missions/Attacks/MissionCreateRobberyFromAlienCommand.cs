using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>
/// A developer's request that sends an alien's robbery at a named player. It starts from no base of the player's and
/// is never hurried, so it writes only the name, and declares no deuterium spent.
/// </summary>
public class MissionCreateRobberyFromAlienCommand(string playerName)
    : MissionCreateCommand(ServerCommand.MissionCreateRobberyFromAlien, -1, false),
        IChangedResourcesOnBaseCommand
{
    public override MissionType missionType => MissionType.ROBBERY;

    public string playerName { get; } = playerName;

    public long getBaseId => -1;

    public List<ResourceInfo> getChangedResources => [new(EntityType.Deuterium, 0)];

    protected override void DoPrepareRequest(CommandData request) => WriteKeys(request);

    protected override void WriteKeys(CommandData request) => request.SetString("playerName", playerName);
}
