/*
 * Compares lots by the current sort type; subclasses handle their own types in DoCompare and leave
 * the rest to this class. Assigning the SortingType property may flip the direction, while writing
 * the sortingType field does not.
 */
namespace Quorvane.Client.Trade;

/// <summary>Orders lots by a chosen sort; choosing the same sort again reverses the order.</summary>
public class BaseTradeLotComparer<T> : IComparer<T>
    where T : BaseTradeLotInfo
{
    TradeLotSortType _lastSortingType = TradeLotSortType.ByCount;
    public bool revert;
    public TradeLotSortType sortingType = TradeLotSortType.ByCount;

    public TradeLotSortType SortingType
    {
        get => sortingType;
        set
        {
            sortingType = value;
            ProcessRevert(value);
        }
    }

    public int Compare(T? first, T? second) => first is null || second is null ? 0 : DoCompare(first, second);

    protected virtual int DoCompare(T first, T second) =>
        sortingType switch
        {
            TradeLotSortType.ByCount => Ordered(first.quantity.CompareTo(second.quantity)),
            TradeLotSortType.ByPricePerUnit => Ordered(first.price.CompareTo(second.price)),
            TradeLotSortType.ByPrice => Ordered(first.totalPrice.CompareTo(second.totalPrice)),
            _ => 0,
        };

    protected int Ordered(int comparison) => revert ? -comparison : comparison;

    protected int OrderedNames(string? first, string? second) =>
        Ordered(string.Compare(first, second, StringComparison.Ordinal));

    void ProcessRevert(TradeLotSortType type)
    {
        // A new type keeps the direction: ByPrice, ByPrice, ByCount ends with revert still true.
        // The last type starts as ByCount, so choosing ByCount first already reverses.
        if (type == _lastSortingType)
            revert = !revert;
        _lastSortingType = type;
    }
}
