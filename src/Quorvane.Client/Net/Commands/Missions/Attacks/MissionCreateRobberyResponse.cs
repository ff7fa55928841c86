namespace Quorvane.Client.Net;

/// <summary>The answer to a robbery's creation.</summary>
public class MissionCreateRobberyResponse(Command command, CommandData data) : MissionCreateResponse(command, data)
{
    public MissionCreateRobberyCommand? responseRobberyCommand => command as MissionCreateRobberyCommand;
}
