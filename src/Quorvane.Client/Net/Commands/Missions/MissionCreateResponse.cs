namespace Quorvane.Client.Net;

/// <summary>The answer to a request that created a mission, with that request.</summary>
public class MissionCreateResponse(Command command, CommandData data) : Response(command, data)
{
    public MissionCreateCommand? responseCommand => command as MissionCreateCommand;
}
