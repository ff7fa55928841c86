namespace Quorvane.Client.Net;

/// <summary>The answer to a capture's creation.</summary>
public class MissionCreateCaptureResponse(Command command, CommandData data) : MissionCreateResponse(command, data)
{
    public MissionCreateCaptureCommand? responseCaptureCommand => command as MissionCreateCaptureCommand;
}
