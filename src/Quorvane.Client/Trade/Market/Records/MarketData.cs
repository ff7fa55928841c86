/*
 * Keeps one base's lots in two forms: maps by product, filled from the server's record, and flat
 * lists holding what the window shows. ApplyCommandData refills the maps but leaves the flat lists
 * empty, so they must be rebuilt, as TradeController.UpdateLotLists does, before lots are listed
 * or counted. Level and capacity are not read from the record; the controller sets them when a
 * base is selected.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>The market of one base as the client knows it, with the lots that the window lists at the moment.</summary>
public class MarketData
{
    /// <summary>
    /// Under a single-product filter this is the very list held in the map, so removing a lot from
    /// one removes it from both.
    /// </summary>
    public List<PurchaseTradeLotInfo> purchaseLots = [];
    public List<SellingTradeLotInfo> sellingLots = [];
    public List<AutoTradeLotInfo> autoLots = [];
    public int extraLots;
    public int MarketLevel;
    public int MarketCapacity;
    public int baseId;
    public Dictionary<EntityType, List<PurchaseTradeLotInfo>> purchaseLotsMap = [];
    public Dictionary<EntityType, List<SellingTradeLotInfo>> sellingLotsMap = [];
    public Dictionary<EntityType, List<AutoTradeLotInfo>> autoLotsMap = [];

    public MarketData() { }

    public MarketData(CommandData record) => ApplyCommandData(record);

    public List<PurchaseTradeLotInfo> purchaseLotsLocal => purchaseLots.FindAll(lot => lot.IsLocal);
    public List<PurchaseTradeLotInfo> purchaseLotsGlobal => purchaseLots.FindAll(lot => !lot.IsLocal);

    public virtual void ApplyCommandData(CommandData record)
    {
        purchaseLotsMap.Clear();
        sellingLotsMap.Clear();
        autoLotsMap.Clear();
        purchaseLots = [];
        sellingLots = [];
        autoLots = [];
        extraLots = record.GetInt("extraLots");
        baseId = record.GetInt("baseId");
        foreach (var lot in record.GetRecords("lots"))
            TradeModel.AddElementToMap(purchaseLotsMap, new PurchaseTradeLotInfo(lot));
        foreach (var lot in record.GetRecords("sellingLots"))
            TradeModel.AddElementToMap(sellingLotsMap, new SellingTradeLotInfo(lot));
        foreach (var slot in record.GetRecords("autoPurchaseSlots"))
            TradeModel.AddElementToMap(autoLotsMap, new AutoTradeLotInfo(slot));
    }
}
