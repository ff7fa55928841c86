namespace Quorvane.Client.Trade;

/// <summary>What the auction's lots may be sorted by.</summary>
public enum AuctionSortType
{
    ByName = 0,
    ByPrice = 1,
    ByPricePerOne = 2,
    ByTime = 3,
    ByTritiy = 4,
}
