using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>A standing order of the player to buy goods at a price; its last buyer's name holds the last seller.</summary>
public class AutoTradeLotInfo : SellingTradeLotInfo
{
    public long purchasedQuantity;

    public AutoTradeLotInfo(CommandData record)
        : base(record)
    {
        purchasedQuantity = record.GetLong("purchasedQuantity");
        if (record.TryGetString("lastSellerUserName") is { } seller)
            lastBuyerUsername = TradeConstants.PlainName(seller).ToUpperInvariant();
    }

    public AutoTradeLotInfo(
        long id,
        double price,
        long quantity,
        EntityType type,
        long purchasedQuantity,
        string? lastBuyerUsername
    )
        : base(id, price, quantity, type, lastBuyerUsername) => this.purchasedQuantity = purchasedQuantity;
}
