using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>Takes a lot off the market; its goods are kept here for the handler that returns them.</summary>
public class TradeCancelMarketLotCommand(long baseId, long lotId, EntityType type, long quantity)
    : TimeoutCommand(ServerCommand.TradeCancelMarketLot)
{
    public long baseId = baseId;
    public long lotId = lotId;
    public EntityType type = type;
    public long quantity = quantity;

    protected override void DoPrepareRequest(CommandData data) =>
        data.With(MessageField.LotId, lotId).With(MessageField.BaseId, baseId);
}
