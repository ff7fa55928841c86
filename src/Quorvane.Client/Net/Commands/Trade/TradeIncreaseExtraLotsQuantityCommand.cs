namespace Quorvane.Client.Net;

/// <summary>Buys room for one more lot on a base's market.</summary>
public class TradeIncreaseExtraLotsQuantityCommand(long baseId)
    : TimeoutCommand(ServerCommand.TradeIncreaseExtraLotsQuantity)
{
    public long baseId = baseId;

    protected override void DoPrepareRequest(CommandData data) => data.SetLong(MessageField.BaseId, baseId);
}
