namespace Quorvane.Client.Net;

/// <summary>Turns a mission home before it reaches its target.</summary>
public class MissionCancelCommand(string missionId) : BaseMissionActionCommand(ServerCommand.MissionCancel, missionId)
{
    /// <summary>When the turned mission will be home again.</summary>
    public long nextUpdateDate { get; private set; }

    // The whole answer stays the response, so that its success flag reaches the caller.
    protected override Response DoProcessResponse(CommandData data)
    {
        nextUpdateDate = data.GetCommandDataOrNull("data")?.GetLong("nextUpdateDate", 0) ?? 0;
        return new Response(this, data);
    }
}
