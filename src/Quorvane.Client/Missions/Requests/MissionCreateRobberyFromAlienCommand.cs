namespace Quorvane.Client.Missions;

/// <summary>A developer's request that sends an alien's robbery at a named player.</summary>
public class MissionCreateRobberyFromAlienCommand(string playerName)
    : TimeoutCommand(ServerCommand.MissionCreateRobberyFromAlien)
{
    public string playerName { get; } = playerName;

    protected override void DoPrepareRequest(CommandData data) => data.SetString("playerName", playerName);
}
