namespace Quorvane.Client.Net;

/// <summary>A game master's request that frees a named player's general held on a mission.</summary>
public class MissionReleaseLordCommand(long lordId, string interactingUserName)
    : TimeoutCommand(ServerCommand.MissionReleaseLord)
{
    protected override void DoPrepareRequest(CommandData data)
    {
        data.SetLong("lordId", lordId);
        data.SetString("interactingUserName", interactingUserName);
    }
}
