namespace Quorvane.Client.Trade;

/// <summary>Orders the player's own lots, also by their last buyer.</summary>
public class SellingTradeLotComparer : BaseTradeLotComparer<SellingTradeLotInfo>
{
    protected override int DoCompare(SellingTradeLotInfo first, SellingTradeLotInfo second) =>
        sortingType == TradeLotSortType.ByLastBuyer
            ? OrderedNames(first.lastBuyerUsername, second.lastBuyerUsername)
            : base.DoCompare(first, second);
}
