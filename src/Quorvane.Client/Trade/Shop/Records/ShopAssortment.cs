/*
 * Sorts server lot records into a permanent and a dynamic list for each shop tab. ApplyShop
 * refreshes the three tabs in turn; each refresh drops both lists of the tab, then appends what
 * the sector records hold. Subclasses decide through ReadLot what a lot becomes and may override
 * Drop to do more than clear. The methods here change the lists without notifying observers.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>The shop's lots in three tabs of two lists each, and how the server's sector records fill them.</summary>
public abstract class ShopAssortment<TLot> : Observable
{
    const int PermanentSector = 1;

    public readonly List<TLot> basicsPermanent = [];
    public readonly List<TLot> basicsDynamic = [];
    public readonly List<TLot> uniquePermanent = [];
    public readonly List<TLot> uniqueDynamic = [];
    public readonly List<TLot> improvesPermanent = [];
    public readonly List<TLot> improvesDynamic = [];

    /// <summary>
    /// Builds a new array on each read, but its entries are the live lists themselves.
    /// </summary>
    protected List<TLot>[] AllLists =>
        [basicsPermanent, basicsDynamic, uniquePermanent, uniqueDynamic, improvesPermanent, improvesDynamic];

    /// <summary>
    /// Hands out the live lists, so changes by the caller change the assortment. Categories other
    /// than UNIQUE and IMPROVE get the basics.
    /// </summary>
    public void GetCategoryArrays(ProductCategory category, out List<TLot> permanent, out List<TLot> dynamic) =>
        (permanent, dynamic) = category switch
        {
            ProductCategory.UNIQUE => (uniquePermanent, uniqueDynamic),
            ProductCategory.IMPROVE => (improvesPermanent, improvesDynamic),
            _ => (basicsPermanent, basicsDynamic),
        };

    /// <summary>Replaces the lots of one tab.</summary>
    public void ApplySectorData(IEnumerable<CommandData> lotsSectorData, ProductCategory category)
    {
        GetCategoryArrays(category, out var permanent, out var dynamic);
        // The overload below only appends, so without these drops old lots would stay beside the
        // new ones. Empty sector data leaves the tab empty.
        Drop(permanent);
        Drop(dynamic);
        ApplySectorData(lotsSectorData, permanent, dynamic);
    }

    /// <summary>Appends the lots of each sector record to one of the two lists.</summary>
    public void ApplySectorData(IEnumerable<CommandData> lotsSectorData, List<TLot> permanent, List<TLot> dynamic)
    {
        foreach (var sector in lotsSectorData)
            (sector.GetInt("sector") == PermanentSector ? permanent : dynamic).AddRange(
                sector.GetRecords("lots").Select(ReadLot)
            );
    }

    protected void ApplyShop(CommandData shop)
    {
        ApplySectorData(shop.GetRecords("basics"), ProductCategory.BASIC);
        ApplySectorData(shop.GetRecords("unique"), ProductCategory.UNIQUE);
        ApplySectorData(shop.GetRecords("improves"), ProductCategory.IMPROVE);
    }

    protected abstract TLot ReadLot(CommandData lot);

    protected virtual void Drop(List<TLot> lots) => lots.Clear();
}
