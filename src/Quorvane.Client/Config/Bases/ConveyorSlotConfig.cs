using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>One product that a building level can make, and how fast.</summary>
public class ConveyorSlotConfig
{
    /// <summary>A slot that opens at this level: every number is required.</summary>
    public ConveyorSlotConfig(CommandData data, EntityType product, int opensAtLevel)
        : this(product, opensAtLevel, (key, _) => data.GetInt(key), null) { }

    /// <summary>A slot of a lower level, with the numbers that the record names replaced.</summary>
    public ConveyorSlotConfig(CommandData data, EntityType product, ConveyorSlotConfig previous)
        : this(product, previous.OpensAtLevel, data.GetInt, previous) { }

    ConveyorSlotConfig(EntityType product, int opensAtLevel, Func<string, int, int> read, ConveyorSlotConfig? previous)
    {
        Performance = read("performance", previous?.Performance ?? 0);
        EnergyConsumption = read("energyConsumption", previous?.EnergyConsumption ?? 0);
        WorkersConsumption = read("workersConsumption", previous?.WorkersConsumption ?? 0);
        MaxOrderCount = read("maxOrderCount", previous?.MaxOrderCount ?? 0);
        SimultaneousNumber = read("simultaneousNumber", previous?.SimultaneousNumber ?? 0);
        Product = ProductConfig.GetConfig(product);
        OpensAtLevel = opensAtLevel;
    }

    /// <summary>Points for each millisecond, before buffs.</summary>
    public int Performance { get; }
    public ProductConfig? Product { get; }
    public int EnergyConsumption { get; }
    public int WorkersConsumption { get; }
    public int MaxOrderCount { get; }
    public int SimultaneousNumber { get; }
    public int OpensAtLevel { get; }

    public override string ToString() =>
        $"[Conveyor Slot config] Product: {(Product is null ? "-unidentified-" : Entity.EntityTypeToName(Product.ProductType))}"
        + $", since level: {OpensAtLevel}, perfomance: {Performance}, workers: {WorkersConsumption}"
        + $", energy: {EnergyConsumption}, max order: {MaxOrderCount}, simultaniosity: {SimultaneousNumber}";
}
