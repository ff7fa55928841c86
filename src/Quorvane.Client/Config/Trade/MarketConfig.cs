/*
 * Reads the market's settings from its document once, in the constructor, and keeps them as plain
 * read-only values. The constructor also makes the new object the current `Instance`, through
 * which other code reaches it. Most keys are required by the way they are read, while the lot
 * capacity and the update price fall back to zero. The goods under "lots" become a table of price
 * ranges looked up by entity type.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The capacities, limits, tax and price ranges of the markets, before buffs.</summary>
public class MarketConfig : BaseDataConfigInfo
{
    public MarketConfig(CommandData data)
    {
        Instance = this;
        initialMarketCapacity = data.GetInt("initialCapacity");
        initialLotCapacity = data.GetInt("initialLotCapacity", 0);
        initialLotsLimit = data.GetInt("initialLotsLimit");
        tax = data.GetFloat("tax");
        increasingAutoPurchaseSlotLimitPriceInDeuterium = data.GetInt(
            "increasingAutoPurchaseSlotLimitPriceInDeuterium"
        );
        increasingExtraLotsQuantityPriceInDeuterium = data.GetInt("increasingExtraLotsQuantityPriceInDeuterium");
        extraLotsLimit = data.GetInt("extraLotsLimit");
        // Only the deuterium part of the price is kept; a document without this price gives 0, so
        // the update then costs nothing.
        GlobalMarketUpdatePrice = data.OptionalPriceAt("globalLotsUpdatePrice")?.Deuterium ?? 0;
        disableTimeIntervalBeforeAttack = data.GetInt("disableTimeIntervalBeforeAttack");
        // Each key is turned from an entity name into its type, so lookups go by `EntityType` and
        // not by the document's text.
        lotConfigs = data.GetCommandData("lots")
            .MapRecords(Entity.NameToEntityType, (_, lot) => new MarketLotConfigInfo(lot));
    }

    static readonly SessionLocal<MarketConfig> InstanceHeld = new();
    public static MarketConfig Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    public int initialMarketCapacity { get; }
    public int initialLotCapacity { get; }
    public int initialLotsLimit { get; }
    public float tax { get; }
    public int increasingAutoPurchaseSlotLimitPriceInDeuterium { get; }
    public int increasingExtraLotsQuantityPriceInDeuterium { get; }
    public int extraLotsLimit { get; }

    /// <summary>The deuterium that a fresh look at the global market costs.</summary>
    public int GlobalMarketUpdatePrice { get; }
    public int disableTimeIntervalBeforeAttack { get; }
    public OrderedDictionary<EntityType, MarketLotConfigInfo> lotConfigs { get; }
}
