/*
 * Holds what card lots and countable lots share: identity, type and a buy and a sell price. Create
 * picks the subclass from the server record, and the subclass constructor then calls InitBuffable
 * once it knows its count and name. Prices exist only for lots shown in the shop, and the getters
 * give an empty container otherwise. Whoever holds such a lot must call Destroy when done with it.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>One item as the shop shows it. A lot shown in the shop has prices that follow the player's buffs until it is destroyed.</summary>
public abstract class ShopLot(long id, EntityType type, bool isInShop)
{
    public const string PriceBuffableName = "SHOP_PRICE";

    BuffableDictionary? _buyPrice;
    BuffableDictionary? _sellPrice;

    protected ShopLot(CommandData data)
        : this(data.GetLong("id", 0), ParseType(data), isInShop: true) { }

    public long Id { get; } = id;
    public EntityType Type { get; } = type;
    public bool ShownInShop { get; } = isInShop;

    /// <summary>
    /// A "quantity" key alone decides the kind of lot. The two flags matter only to cards, since a
    /// countable lot read from data is shown in the shop regardless.
    /// </summary>
    public static ShopLot Create(CommandData data, bool inUse, bool inShop) =>
        data.ContainsKey("quantity")
            ? new ShopCountableLot(data)
            : new ShopCardLot(CardModel.CreateCard(ParseType(data), data, inUse), inShop);

    /// <summary>
    /// Accepts the type as a number or as a name; a missing value or another kind gives None.
    /// </summary>
    public static EntityType ParseType(CommandData data) =>
        data.GetRawValue("type", null) switch
        {
            int number => (EntityType)number,
            string name => Entity.NameToEntityType(name),
            _ => EntityType.None,
        };

    /// <summary>At most half of a price is paid from the discount balance of its currency.</summary>
    public static void GetBuyPriceAndDiscountWithCurrency(
        CurrencyType currency,
        int nominalPrice,
        out int discount,
        out int priceWithDiscount
    )
    {
        // Integer division rounds the half down. For a price of 101, a balance of 80 gives a
        // discount of 50 and leaves 51 to pay, while a balance of 30 gives 30 and leaves 71.
        discount = Math.Min(
            nominalPrice / 2,
            PlayerModel.CurrPlayer!.EntitiesCount(EntityContainer.CurrencyTypeToDiscountEntityType(currency))
        );
        priceWithDiscount = nominalPrice - discount;
    }

    public void GetBuyPriceAndDiscountWithCurrency(
        CurrencyType currency,
        out int discount,
        out int priceWithDiscount
    ) =>
        GetBuyPriceAndDiscountWithCurrency(
            currency,
            GetBuyFromShopPrice().GetPriceInCurrency(currency),
            out discount,
            out priceWithDiscount
        );

    public EntityContainer GetBuyFromShopPrice() => _buyPrice?.Value ?? new EntityContainer();

    public EntityContainer GetSellToShopPrice() => _sellPrice?.Value ?? new EntityContainer();

    public EntityContainer GetBuyFromShopPriceNoBuffs() => _buyPrice?.OriginalValue ?? new EntityContainer();

    public EntityContainer GetSellToShopPriceNoBuffs() => _sellPrice?.OriginalValue ?? new EntityContainer();

    public List<CurrencyType> GetBuyFromShopAvailableCurrencies() =>
        [
            .. new[] { CurrencyType.CREDITS, CurrencyType.DEUTERIUM, CurrencyType.TRITIUM }.Where(
                GetBuyFromShopPrice().PriceInCurrencyExists
            ),
        ];

    /// <summary>
    /// Ends both prices; a lot not shown in the shop has none, so the call does nothing there.
    /// </summary>
    public virtual void Destroy()
    {
        _buyPrice?.Destroy();
        _sellPrice?.Destroy();
    }

    public abstract string GetLocalizedName();

    public abstract string GetLocalizedDescription();

    /// <summary>
    /// Runs from the subclass constructors, because count and name aren't known when this class is
    /// constructed.
    /// </summary>
    protected void InitBuffable(int count, string name)
    {
        if (!ShownInShop)
            return;
        _buyPrice = CreatePrice(ShopOperation.BUY_FROM_SHOP, count, name, allowNoPrice: true);
        _sellPrice = CreatePrice(ShopOperation.SALE_TO_SHOP, count, name, allowNoPrice: true);
    }

    /// <summary>
    /// The predicates carry the lot's category, type and direction of trade, so that a price buff
    /// can be limited to, say, buying one type.
    /// </summary>
    protected BuffableDictionary CreatePrice(ShopOperation operation, int count, string name, bool allowNoPrice) =>
        new(
            ShopPricesConfig
                .GetPrice(Type, count, name, operation == ShopOperation.BUY_FROM_SHOP, allowNoPrice)
                .Quantities,
            PriceBuffableName,
            PlayerModel.CurrPlayer!.Id,
            new PredicatesCollection()
                .AddLotCategory(Entity.EntityTypeToCategory(Type))
                .AddLotType(Type)
                .AddShopOperation(operation)
        );
}
