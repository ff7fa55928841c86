/*
 * Sends the offer, then keeps the whole answer and picks the new lot's id out of it, so that a
 * handler can read both from the command.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>Puts goods up for sale at a price in credits per pack.</summary>
public class TradeAddMarketLotCommand(long baseId, int quantity, int price, EntityType type)
    : TimeoutCommand(ServerCommand.TradeAddMarketLot)
{
    public long baseId = baseId;
    public int quantity = quantity;
    public int price = price;
    public EntityType type = type;
    public CommandData? commandData;
    public long lotId;

    protected override void DoPrepareRequest(CommandData data) =>
        data.With(MessageField.BaseId, baseId)
            .With(MessageField.Quantity, quantity)
            .With(MessageField.Price, price)
            .With(MessageField.Type, type);

    protected override Response DoProcessResponse(CommandData data)
    {
        commandData = data;
        // Without a data record the id is not touched, so it is still 0 after a first answer.
        if (data.GetCommandDataOrNull(MessageField.Data) is { } lot)
            lotId = lot.GetLong(MessageField.LotId);
        return base.DoProcessResponse(data);
    }
}
