namespace Quorvane.Client.Net;

/// <summary>Asks the server to fill a base's market with test data.</summary>
public class TradeFakeSetCommand(long baseId) : TimeoutCommand(ServerCommand.TradeFakeSet)
{
    public long baseId = baseId;

    protected override void DoPrepareRequest(CommandData data) => data.SetLong(MessageField.BaseId, baseId);
}
