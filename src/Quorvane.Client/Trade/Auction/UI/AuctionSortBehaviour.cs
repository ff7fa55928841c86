/*
 * Turns a press on a column tab into a sort of the table. The direction is kept by the table's
 * comparer, which SortBy reverses when the same column comes twice running.
 */
namespace Quorvane.Client.Trade;

/// <summary>The auction's column tabs: each sorts by its column, and its arrow turns over when pressed again.</summary>
public class AuctionSortBehaviour : Behaviour
{
    [Wired]
    internal AuctionTabBehaviour[] tabs = [];

    [Wired]
    internal AuctionMainBehaviors mainBehaviour = null!;

    public void OnTabClick(AuctionTabType tabType)
    {
        foreach (var other in tabs.Where(tab => tab.tabType != tabType))
            other.ResetArrow();
        // The two enums number their columns differently, TritiyTab being 0 and ByTritiy 4, so a
        // cast would sort by the wrong column.
        AuctionSortType? sort = tabType switch
        {
            AuctionTabType.TritiyTab => AuctionSortType.ByTritiy,
            AuctionTabType.PricePerOneTab => AuctionSortType.ByPricePerOne,
            AuctionTabType.PriceTab => AuctionSortType.ByPrice,
            AuctionTabType.AuctionerNameTab => AuctionSortType.ByName,
            AuctionTabType.TimeLeftTab => AuctionSortType.ByTime,
            _ => null,
        };
        if (sort is { } type)
            mainBehaviour.SortBy(type);
    }
}
