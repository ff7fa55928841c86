namespace Quorvane.Client.Net;

/// <summary>A developer's request that fills a player's missions with made-up ones.</summary>
public class MissionFakeSetCommand(string interactingUserName) : TimeoutCommand(ServerCommand.MissionFakeSet)
{
    public string _interactingUserName = interactingUserName;

    protected override void DoPrepareRequest(CommandData data) =>
        data.SetString("interactingUserName", _interactingUserName);
}
