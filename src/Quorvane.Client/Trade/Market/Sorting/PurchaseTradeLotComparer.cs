namespace Quorvane.Client.Trade;

/// <summary>Orders others' lots, also by seller and by the time they stay.</summary>
public class PurchaseTradeLotComparer : BaseTradeLotComparer<PurchaseTradeLotInfo>
{
    protected override int DoCompare(PurchaseTradeLotInfo first, PurchaseTradeLotInfo second) =>
        sortingType switch
        {
            TradeLotSortType.BySeller => OrderedNames(first.username, second.username),
            TradeLotSortType.ByAvailiability => Ordered(first.expireAt.CompareTo(second.expireAt)),
            _ => base.DoCompare(first, second),
        };
}
