/*
 * Keeps the buyable lots in lists by category and sector. Command data replaces the lists in full
 * or for one category, a purchase takes out a single lot, and each of these ends by notifying the
 * observers. The changing methods are explicit interface implementations, so a caller needs an
 * IShopModelControllable reference to reach them.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>The lots that can be bought now. It owns them and releases their prices when it drops them.</summary>
public class ShopModel2 : ShopAssortment<ShopLot>, IShopModelControllable
{
    public static ShopModel2 Instance => InSession<ShopModel2>.Made(static () => new());

    public long LastUpdateTime { get; private set; }

    public List<ShopLot> GetLots(ProductCategory category, bool permanentLots)
    {
        // Any category but BASIC and UNIQUE reads the IMPROVE lists, so a newly added category
        // would show those lots.
        GetCategoryArrays(
            category is ProductCategory.BASIC or ProductCategory.UNIQUE ? category : ProductCategory.IMPROVE,
            out var permanent,
            out var dynamic
        );
        return permanentLots ? permanent : dynamic;
    }

    public ShopLot? GetLotById(long id) => AllLists.SelectMany(lots => lots).FirstOrDefault(lot => lot.Id == id);

    void IShopModelControllable.UpdateAllFromCommandData(CommandData data)
    {
        var shop = data.GetCommandData("shop");
        ApplyShop(shop);
        LastUpdateTime = shop.GetLong("lastUpdateTime", AppGlobalVariables.ServerTick);
        NotifyObservers();
    }

    void IShopModelControllable.UpdateFromGetStoreSector(CommandData data)
    {
        ApplySectorData(data.GetRecords("updated"), Enum.Parse<ProductCategory>(data.GetString("productCategory")));
        NotifyObservers();
    }

    void IShopModelControllable.BuyItem(ShopLot? lot)
    {
        // Any stops at the first list that held the lot; observers are notified even when none
        // did.
        if (lot == null || !AllLists.Any(lots => lots.Remove(lot)))
            DebugLog.Info("Lot doesnt exist");
        NotifyObservers();
    }

    protected override ShopLot ReadLot(CommandData lot) => ShopLot.Create(lot, inUse: false, inShop: true);

    protected override void Drop(List<ShopLot> lots)
    {
        // Lots are destroyed while the list still holds them, before the base handles it.
        lots.ForEach(lot => lot.Destroy());
        base.Drop(lots);
    }
}
