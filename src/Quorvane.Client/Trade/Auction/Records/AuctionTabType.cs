namespace Quorvane.Client.Trade;

/// <summary>The auction's column tabs, each of which sorts by its column.</summary>
public enum AuctionTabType
{
    TritiyTab = 0,
    PricePerOneTab = 1,
    PriceTab = 2,
    AuctionerNameTab = 3,
    TimeLeftTab = 4,
}
