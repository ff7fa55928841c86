/*
 * Applies a player's buffs to the points, workers, energy and price of one product configuration.
 * The constructor wraps each configured number in a buffable value; callers then read those
 * values, or add and clear custom buffs on the three single numbers. Without a configuration it
 * logs a line and leaves the values null.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Config;

/// <summary>The cost of one product as a player's buffs make it.</summary>
public class Product
{
    readonly BuffableDictionary? _entitiesPriceDictionary;

    public Product(EntityType inType, PredicatesCollection parentMacros, long playerId)
        : this(ProductConfig.GetConfig(inType), parentMacros, playerId) { }

    public Product(ProductConfig? inProductConfig, PredicatesCollection parentMacros, long playerId)
    {
        Configuration = inProductConfig;
        if (inProductConfig is not { } config)
        {
            DebugLog.Info("No config in product!");
            return;
        }

        // Each value receives the result of its own Copy() call, not the caller's parentMacros.
        Points = new BuffableLong(config.Points, BaseBuffNames.Points, playerId, parentMacros.Copy());
        WorkersConsumption = new BuffableInt(
            config.WorkersConsumption,
            BaseBuffNames.Workers,
            playerId,
            parentMacros.Copy()
        );
        EnergyConsumption = new BuffableInt(
            config.EnergyConsumption,
            BaseBuffNames.Energy,
            playerId,
            parentMacros.Copy()
        );
        _entitiesPriceDictionary = new BuffableDictionary(
            config.GetPricesCopy().Quantities,
            BaseBuffNames.Price,
            playerId,
            parentMacros.Copy()
        );
    }

    public BuffableLong? Points { get; }
    public BuffableInt? WorkersConsumption { get; }
    public BuffableInt? EnergyConsumption { get; }
    public ProductConfig? Configuration { get; }

    /// <summary>
    /// The price dictionary is not in this list, so custom buffs never reach it. Entries are null
    /// when there was no configuration, hence the ?. in both loops.
    /// </summary>
    Buffable?[] Numbers => [Points, WorkersConsumption, EnergyConsumption];

    /// <summary>
    /// Gives 0 for every type when there is no configuration.
    /// </summary>
    public int GetPriceForEntity(EntityType type) => _entitiesPriceDictionary?.GetValue(type) ?? 0;

    public BuffableDictionary? GetPriceDictionary() => _entitiesPriceDictionary;

    public void AddCustomBuffs(List<Buff> buffs)
    {
        foreach (var number in Numbers)
            number?.AddCustomBuffs(buffs);
    }

    public void ResetCustomBuffs()
    {
        foreach (var number in Numbers)
            number?.ClearCustomBuffs();
    }
}
