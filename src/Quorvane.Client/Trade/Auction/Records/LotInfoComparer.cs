/*
 * Compares two lots by the column in sortType and turns the sign of the result when revert is set.
 * The auction table keeps one instance and changes these fields before rebuilding its rows, so the
 * chosen order carries over to the next list.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>Orders auction lots by a column, ascending unless reversed.</summary>
public class LotInfoComparer : IComparer<LotInfo>
{
    public AuctionSortType sortType = AuctionSortType.ByName;
    public bool revert;

    public int Compare(LotInfo? x, LotInfo? y)
    {
        if (x is null || y is null)
            return 0;
        // Names compare by character code, so "Zed" comes before "adam".
        int result = sortType switch
        {
            AuctionSortType.ByName => string.CompareOrdinal(
                x.lastBid?.participant.Name ?? "",
                y.lastBid?.participant.Name ?? ""
            ),
            AuctionSortType.ByPrice => x.CurrentPrice.CompareTo(y.CurrentPrice),
            AuctionSortType.ByPricePerOne => PerOne(x).CompareTo(PerOne(y)),
            AuctionSortType.ByTime => x.timeLeft.CompareTo(y.timeLeft),
            AuctionSortType.ByTritiy => x.tritiy.CompareTo(y.tritiy),
            _ => 0,
        };
        return revert ? -result : result;
    }

    /// <summary>
    /// Integer division: a bid of 100 on 30 gives 3, the same as a bid of 90. The zero check keeps
    /// the division from throwing.
    /// </summary>
    static int PerOne(LotInfo lot) => lot.lastBid is { } bid && lot.tritiy != 0 ? bid.bid / lot.tritiy : 0;
}
