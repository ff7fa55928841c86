namespace Quorvane.Client.Missions;

/// <summary>Lets a general go whom the player's missions took from another player.</summary>
public class MissionReleaseLordCommand(long lordId, string interactingUserName)
    : TimeoutCommand((int)ServerCommand.MissionReleaseLord)
{
    protected override void DoPrepareRequest(CommandData data)
    {
        data.SetLong("lordId", lordId);
        data.SetString("interactingUserName", interactingUserName);
    }
}
