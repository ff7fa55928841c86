/*
 * Reads the refresh price of each product category from "updatePrice" and serves it by category
 * through the current `Instance`.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>What it costs to refresh each shelf of the shop.</summary>
public class ShopConfig : BaseDataConfigInfo
{
    public ShopConfig(CommandData data)
    {
        Instance = this;
        var prices = data.GetCommandData("updatePrice");
        // Goes through the enum and not the document's keys, so a key that matches no category is
        // ignored and a category without a price gets no entry.
        foreach (var category in Enum.GetValues<ProductCategory>())
        {
            if (prices.OptionalPriceAt(category.ToString()) is { } price)
                updatePrices[category] = price;
        }
    }

    static readonly SessionLocal<ShopConfig> InstanceHeld = new();
    public static ShopConfig Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    public OrderedDictionary<ProductCategory, EntityContainer> updatePrices { get; } = [];

    /// <summary>The milliseconds after which the shop restocks by itself.</summary>
    public long AssortmentUpdateInterval => 86_400_000;

    /// <summary>
    /// Throws for a category without a price; look in `updatePrices` first if that can happen.
    /// </summary>
    public EntityContainer GetUpdateShopItemsPrice(ProductCategory category) => updatePrices[category];
}
