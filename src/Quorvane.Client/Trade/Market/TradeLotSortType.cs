namespace Quorvane.Client.Trade;

/// <summary>What the market's lot lists may be sorted by.</summary>
public enum TradeLotSortType
{
    ByCount = 0,
    ByPricePerUnit = 1,
    ByPrice = 2,
    BySeller = 3,
    ByAvailiability = 4,
    ByLastBuyer = 5,
    ByDesiredCount = 6,
    ByPurchased = 7,
    ByLastSeller = 8,
}
