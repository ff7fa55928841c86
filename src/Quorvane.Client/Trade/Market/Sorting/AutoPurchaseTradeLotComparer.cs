namespace Quorvane.Client.Trade;

/// <summary>Orders the player's auto-purchase slots, also by what they want, have bought and who sold last.</summary>
public class AutoPurchaseTradeLotComparer : BaseTradeLotComparer<AutoTradeLotInfo>
{
    protected override int DoCompare(AutoTradeLotInfo first, AutoTradeLotInfo second) =>
        sortingType switch
        {
            TradeLotSortType.ByDesiredCount => Ordered(first.quantity.CompareTo(second.quantity)),
            TradeLotSortType.ByPurchased => Ordered(first.purchasedQuantity.CompareTo(second.purchasedQuantity)),
            TradeLotSortType.ByLastSeller => OrderedNames(first.lastBuyerUsername, second.lastBuyerUsername),
            _ => base.DoCompare(first, second),
        };
}
