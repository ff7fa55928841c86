using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The prices at which the shop sells and buys.</summary>
public class ShopPricesConfig : BaseDataConfigInfo
{
    static readonly SessionLocal<CommandData> _dataHeld = new();
    static ref CommandData _data => ref _dataHeld.Ref;

    public ShopPricesConfig(CommandData data) => _data = data;

    static readonly SessionLocal<ShopPricesConfig> InstanceHeld = new();
    public static ShopPricesConfig Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    public static void Init() => Instance = ConfigController.Instance.getConfig<ShopPricesConfig>();

    public static EntityContainer GetBuyFromShopPrice(ShopLotInfo lot) => GetPrice(lot, true);

    public static EntityContainer GetSellToShopPrice(ISoldSlot lot) =>
        GetLotPrice(lot.SlotSubType, lot.Quantity, lot.SlotName, buying: false);

    public static EntityContainer GetPrice(ShopLotInfo lot, bool buyFromShopOrSellToShop) =>
        GetLotPrice(lot.LotType, lot.Count, lot.Name, buyFromShopOrSellToShop);

    /// <summary>The price of so many of a thing; empty when the shop has none for it.</summary>
    public static EntityContainer GetPrice(
        EntityType type,
        int count,
        string? name,
        bool buyFromShopOrSellToShop,
        bool allowNoPrice
    )
    {
        var entry = FindEntry(type, name, buyFromShopOrSellToShop, allowNoPrice);
        var offer =
            entry?.GetCommandDataOrNull("countableEntityPrice")
            ?? entry?.GetCommandDataOrNull("identifiablePrices")?.GetCommandDataOrNull(name ?? "");
        return Scale(offer, count, buyFromShopOrSellToShop);
    }

    /// <summary>
    /// The price of a lot the shop lists or buys. A thing or a named item without a price costs nothing and raises
    /// the configuration alert, so that one unpriced lot never spoils the rest of the shop.
    /// </summary>
    static EntityContainer GetLotPrice(EntityType type, int count, string? name, bool buying)
    {
        var entry = FindEntry(type, name, buying, allowNoPrice: false);
        if (entry is null)
            return Scale(null, count, buying);
        var offer =
            entry.GetCommandDataOrNull("countableEntityPrice")
            ?? entry.GetCommandDataOrNull("identifiablePrices")?.GetCommandDataOrNull(name ?? "");
        if (offer is null)
            ReportNoPrice(type, name);
        return Scale(offer, count, buying);
    }

    static CommandData? FindEntry(EntityType type, string? name, bool buying, bool allowNoPrice)
    {
        var entry = _data
            .GetCommandData("prices")
            .GetCommandData(buying ? "BUY_FROM_SHOP" : "SALE_TO_SHOP")
            .GetCommandData("prices")
            .GetCommandDataOrNull(Entity.EntityTypeToName(type));
        if (entry is null && !allowNoPrice)
            ReportNoPrice(type, name);
        return entry;
    }

    static void ReportNoPrice(EntityType type, string? name)
    {
        var message =
            $"CONFIG ERROR, url = {ServiceUrlHelper.ConfigShopPricesUrl}\nlot type {Entity.EntityTypeToName(type)} (name={name}) has no price";
        ClientInterface.Current.showAlertWithMessageKey(message);
        DebugLog.Error(message);
    }

    // Rounding always favours the shop.
    static EntityContainer Scale(CommandData? offer, int count, bool buying)
    {
        if (offer is null)
            return new EntityContainer(false);
        var price = offer.PriceAt("price");
        price.Multiply((float)count / offer.GetInt("quantity", 1), buying);
        return price;
    }
}
