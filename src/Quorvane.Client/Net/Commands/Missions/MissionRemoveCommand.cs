/*
 * Sends a list of mission ids in one request.
 */
namespace Quorvane.Client.Net;

/// <summary>Deletes finished missions from the player's list.</summary>
public class MissionRemoveCommand(IEnumerable<string> missionIds)
    : BaseMissionActionCommand(ServerCommand.MissionRemove, "-1")
{
    public List<string> listIds { get; } = [.. missionIds];

    protected override void DoPrepareRequest(CommandData data)
    {
        data.SetArray("missions", listIds.ToList());
        // The base call still writes "missionId", here the "-1" given to the constructor.
        base.DoPrepareRequest(data);
    }
}
