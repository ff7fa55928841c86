/*
 * Sends an order built from the constructor's values, then overwrites part of it with the slot in
 * the answer. Type and quantity therefore hold the request before the answer and the server's
 * values after it, while price stays as sent and the answered price goes to pricePerUnit.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>Orders goods to be bought whenever they are offered at or below a price in credits per pack.</summary>
public class TradeAddAutoPurchaseSlotCommand(long baseId, long quantity, long price, EntityType type, long packSize)
    : TimeoutCommand(ServerCommand.TradeAddAutoPurchaseSlot)
{
    public long baseId = baseId;
    public long quantity = quantity;
    public long price = price;
    public EntityType type = type;
    public long packSize = packSize;
    public long slotId;
    public double pricePerUnit;
    public int purchasedQuantity;
    public string? lastSellerUserName;
    public CommandData? commandData;

    /// <summary>
    /// The pack size stays on the command and does not travel with the request.
    /// </summary>
    protected override void DoPrepareRequest(CommandData data) =>
        data.With(MessageField.BaseId, baseId)
            .With(MessageField.Quantity, quantity)
            .With(MessageField.Price, price)
            .With(MessageField.Type, type);

    protected override Response DoProcessResponse(CommandData data)
    {
        commandData = data;
        if (data.GetCommandDataOrNull(MessageField.Data) is { } slot)
        {
            slotId = slot.GetInt(MessageField.Id);
            type = (EntityType)slot.GetInt(MessageField.Type);
            quantity = slot.GetLong(MessageField.Quantity);
            pricePerUnit = slot.GetFloat(MessageField.Price);
            purchasedQuantity = slot.GetInt(MessageField.PurchasedQuantity);
            // A null name stays null; invariant upper-casing keeps the result independent of the
            // player's locale.
            lastSellerUserName = slot.TryGetString(MessageField.LastSellerUsername)?.ToUpperInvariant();
        }
        return base.DoProcessResponse(data);
    }
}
