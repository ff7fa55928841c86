using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>A lot that the player has put up for sale on one of his bases.</summary>
public class SellingTradeLotInfo : BaseTradeLotInfo
{
    public string? lastBuyerUsername;

    public SellingTradeLotInfo(CommandData record)
        : base(record)
    {
        if (record.TryGetString("lastBuyerUserName") is { } buyer)
            lastBuyerUsername = TradeConstants.PlainName(buyer).ToUpperInvariant();
    }

    public SellingTradeLotInfo(long id, double price, long quantity, EntityType type, string? lastBuyerUsername)
        : base(id, price, quantity, type) => this.lastBuyerUsername = lastBuyerUsername;
}
