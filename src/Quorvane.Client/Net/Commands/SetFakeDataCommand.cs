namespace Quorvane.Client.Net;

/// <summary>Asks the server to fill the account with test data.</summary>
public class SetFakeDataCommand() : TimeoutCommand(ServerCommand.SetFakeData);
