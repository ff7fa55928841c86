namespace Quorvane.Client.Net;

/// <summary>Asks the server to erase the account's data.</summary>
public class ClearAccountDataCommand() : TimeoutCommand(ServerCommand.EraseUserdata);
