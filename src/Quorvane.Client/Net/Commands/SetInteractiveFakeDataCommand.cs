namespace Quorvane.Client.Net;

/// <summary>Asks the server for test data about an interaction with the named player.</summary>
public class SetInteractiveFakeDataCommand(string name) : TimeoutCommand(ServerCommand.SetInteractiveFakeData)
{
    protected override void DoPrepareRequest(CommandData data) =>
        data.SetString(MessageField.InteractingUserName, name);
}
