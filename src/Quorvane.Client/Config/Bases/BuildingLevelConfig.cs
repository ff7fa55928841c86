/*
 * Builds the record of one building level from up to three sources, starting from the finished
 * record of the level below. The consumption and capacities start with the lower values and are
 * overwritten where the level's own records name them; conveyor slots are merged, while branches
 * and process costs belong to this level alone. BuildingConfig creates the levels in ascending
 * order and gathers the products that each one opens. The shorter constructor makes the zero
 * record on which the lowest level rests.
 */
using System.Globalization;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>One level of a building; what its records leave out comes from the level below, except for branches and costs.</summary>
public class BuildingLevelConfig
{
    readonly List<EntityType> _branches = [];
    /// <summary>
    /// Filled only by ReadSlots, and only with products that have no slot on the level below.
    /// </summary>
    readonly HashSet<EntityType> _buildingProductions = [];
    readonly List<BuffConfig> _buffConfigs = [];

    /// <summary>
    /// Leaves Level at 0 and the slots, costs and branches empty. The second constructor chains to
    /// it to take over the lower level's numbers.
    /// </summary>
    public BuildingLevelConfig(
        int workers,
        int energy,
        int lineCapacity,
        int queueCapacity,
        int totalCapacity,
        BuildingConfig building
    )
    {
        WorkersConsumption = workers;
        EnergyConsumption = energy;
        LineCapacity = lineCapacity;
        QueueCapacity = queueCapacity;
        TotalCapacity = totalCapacity;
        ParentBuilding = building;
    }

    public BuildingLevelConfig(
        int level,
        BuildingConfig building,
        CommandData buildingLevels,
        CommandData lifeCycleLevels,
        CommandData? conveyorLevels,
        BuildingLevelConfig previous
    )
        : this(
            previous.WorkersConsumption,
            previous.EnergyConsumption,
            previous.LineCapacity,
            previous.QueueCapacity,
            previous.TotalCapacity,
            building
        )
    {
        // Has to be set before ReadSlots, which hands it to each new slot.
        Level = level;
        var key = level.ToString(CultureInfo.InvariantCulture);
        if (buildingLevels.GetCommandDataOrNull(key) is { } own)
        {
            WorkersConsumption = own.GetInt("workersConsumption", WorkersConsumption);
            EnergyConsumption = own.GetInt("energyConsumption", EnergyConsumption);
            // A level whose record names no branches offers none, even if the level below does.
            _branches = own.OptionalTextList("branches").ConvertAll(Entity.NameToEntityType);
            // A record without a buffs key shares the lower level's list object, not a copy; a key
            // with an empty list clears the buffs.
            _buffConfigs = own.ContainsKey("buffs")
                ? own.RecordList("buffs").ConvertAll(buff => new BuffConfig(buff))
                : previous._buffConfigs;
        }

        if (conveyorLevels?.GetCommandDataOrNull(key) is { } conveyor)
        {
            LineCapacity = conveyor.GetInt("constructionLineCapacity", LineCapacity);
            QueueCapacity = conveyor.GetInt("waitingQueueCapacity", QueueCapacity);
            TotalCapacity = conveyor.GetInt("capacity", TotalCapacity);
            ReadSlots(conveyor.GetCommandData("conveyerConstructionSlotConfigs"), previous);
        }
        // Runs after ReadSlots because TryAdd keeps what is already there: the level's own slots
        // win and the rest come from below. Inherited slots therefore also follow the level's own
        // in the order of ConveyorSlots.
        foreach (var (product, slot) in previous.ConveyorSlots)
            ConveyorSlots.TryAdd(product, slot);

        // Costs are not inherited, since those of the level below would give a wrong price.
        // Without a life cycle record ProcessCosts stays empty, so the level can't be salvaged or
        // moved.
        if (lifeCycleLevels.GetCommandDataOrNull(key) is { } lifeCycle)
            ReadCosts(lifeCycle.GetCommandData("processDescription"));
        else
            DebugLog.Error($"No such level ({level}) in LifeCycleConfig for {building.Name}!");
    }

    public int Level { get; }
    public int WorkersConsumption { get; }
    public int EnergyConsumption { get; }
    public int LineCapacity { get; }
    public int QueueCapacity { get; }
    public int TotalCapacity { get; }
    public OrderedDictionary<EntityType, ConveyorSlotConfig> ConveyorSlots { get; } = [];
    public Dictionary<ProcessType, ProductConfig> ProcessCosts { get; } = [];
    public BuildingConfig ParentBuilding { get; }
    public IReadOnlyList<EntityType> Branches => _branches;
    public int BranchesCount => _branches.Count;
    public bool CanBeMoved => ProcessCosts.ContainsKey(ProcessType.MOVE);
    /// <summary>
    /// Null when CanBeMoved is false.
    /// </summary>
    public EntityContainer? MovingPrice => ProcessCosts.GetValueOrDefault(ProcessType.MOVE)?.Price;

    /// <summary>
    /// The index must be from 0 to BranchesCount - 1; anything else throws.
    /// </summary>
    public EntityType GetBranch(int ind) => _branches[ind];

    /// <summary>The products whose slots first open at this level.</summary>
    public HashSet<EntityType> GetBuildingLevelProductions() => _buildingProductions;

    /// <summary>
    /// The list itself, which several levels may share; a caller that wants to change buffs should
    /// take GetBuffConfigsCopy.
    /// </summary>
    public List<BuffConfig> BuffConfigs() => _buffConfigs;

    public List<BuffConfig> GetBuffConfigsCopy() => _buffConfigs.ConvertAll(buff => buff.Copy());

    public override string ToString() =>
        $"[Building Level config]  Workers: {WorkersConsumption}, energy: {EnergyConsumption}"
        + $", capacities (L/Q/T): {LineCapacity}/{QueueCapacity}/{TotalCapacity}";

    public string ToString(bool inShowConveyors) =>
        inShowConveyors
            ? $"{this}; slots:{string.Concat(ConveyorSlots.Values.Select(slot => " \n" + slot))}"
            : ToString();

    void ReadSlots(CommandData slots, BuildingLevelConfig previous)
    {
        foreach (var (name, record) in slots.NamedRecords())
        {
            var product = Entity.NameToEntityType(name);
            // A product known below gets a slot built from its record and the lower slot, and does
            // not count as newly opened. If it first appears at level 2 and again at level 4, only
            // level 2 reports it as a production.
            if (previous.ConveyorSlots.TryGetValue(product, out var lower))
                ConveyorSlots[product] = new ConveyorSlotConfig(record, product, lower);
            else
            {
                ConveyorSlots[product] = new ConveyorSlotConfig(record, product, Level);
                _buildingProductions.Add(product);
            }
        }
    }

    void ReadCosts(CommandData processes)
    {
        foreach (var process in Enum.GetValues<ProcessType>())
        {
            // NORMAL is left out because its costs belong to the products in the conveyor slots,
            // where BuildingConfig.GetProductConfig looks them up.
            if (process == ProcessType.NORMAL || processes.GetCommandDataOrNull(process.ToString()) is not { } cost)
                continue;
            // The payback is read for SALVAGE only; the other processes carry 0.
            var payback = process == ProcessType.SALVAGE ? cost.GetFloat("payback") : 0;
            ProcessCosts[process] = new ProductConfig(
                (int)EntityType.None,
                payback,
                cost.GetCommandData("requirement")
            );
        }
    }
}
