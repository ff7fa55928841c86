/*
 * Asks for several missions to be removed in one request, working from a copy of the ids, so that
 * later changes to the caller's list don't alter it.
 */
namespace Quorvane.Client.Missions;

/// <summary>Removes finished missions from the player's list.</summary>
public class MissionRemoveCommand(List<string> missionIds) : TimeoutCommand((int)ServerCommand.MissionRemove)
{
    public List<string> missionIds { get; } = [.. missionIds];

    protected override void DoPrepareRequest(CommandData request) =>
        request.With("missions", missionIds.Cast<object>().ToList()).With("missionId", "-1");
}
