using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>Deletes events from the server's store.</summary>
public class EventDeleteCommand(List<string> ids) : TimeoutCommand((int)ServerCommand.EventDelete)
{
    protected override void DoPrepareRequest(CommandData data) => data.SetArray("events", ids);
}
