/*
 * Represents a quantity of one entity type as a lot. Lots read from server data carry the server's
 * id and are shown in the shop, while lots made locally get id -1 and have prices only if the
 * caller asks for that.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>A lot of some number of one countable entity.</summary>
public class ShopCountableLot : ShopLot
{
    public ShopCountableLot(CommandData data)
        : base(data)
    {
        // Count is set here, after the base constructor has read id and type, because the price
        // depends on all three of type, count and direction.
        Count = data.GetInt("quantity");
        InitBuffable(Count, "");
    }

    public ShopCountableLot(EntityType type, int count, bool isInShop)
        : this(type, count, 0, isInShop) { }

    public ShopCountableLot(EntityType type, int count, int additionalCount, bool isInShop)
        : base(-1, type, isInShop)
    {
        Count = count;
        AdditionalCount = additionalCount;
        InitBuffable(count, "");
    }

    public int Count { get; }

    /// <summary>A second number, such as a capacity, shown after the count when above zero.</summary>
    public int AdditionalCount { get; }

    /// <summary>
    /// Prices any count, even on a lot not shown in the shop. The temporary price is destroyed once
    /// its value is read, so it doesn't go on following buffs.
    /// </summary>
    public EntityContainer GetSellToShopShopPrice(int count)
    {
        var price = CreatePrice(ShopOperation.SALE_TO_SHOP, count, "", allowNoPrice: false);
        var value = price.Value;
        price.Destroy();
        return value;
    }

    public override string GetLocalizedName() => QuorvaneLocalization.GetCountableTitle(Type);

    public override string GetLocalizedDescription() =>
        Entity.EntityTypeToCategory(Type) == EntityCategory.Shell
            ? WeaponVisualizationConfig.GetNoCaptainWeaponDescription(Type, -1, PlayerModel.CurrPlayer!.Id)
            : QuorvaneLocalization.getFormat("WEAPONS_{0}_DESCRIPTION", Entity.EntityTypeToName(Type));
}
