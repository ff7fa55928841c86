namespace Quorvane.Sandbox;

/// <summary>One kind of building across the three documents that describe it; a level takes what it leaves out from those below.</summary>
public sealed class BuildingRules(JsonNode own, JsonNode lifeCycle, JsonNode? conveyor)
{
    readonly Dictionary<(Work, int), Cost?> _costs = [];

    public Kind Kind { get; } = Enum.Parse<Kind>((string)own["type"]!);
    public int MaxLevel { get; } = (int)own["maxLevel"]!;

    public int CellCount { get; } =
        (string?)own["positionType"] switch
        {
            "ONE" => 1,
            "THREE" => 3,
            "SEVEN" => 7,
            _ => 0,
        };

    /// <summary>The main building and the factories.</summary>
    public bool HasConveyors => conveyor is not null;
    public bool IsSwitchable => !HasConveyors && Kind is not (Kind.STARBASE or Kind.STARBASE_PREMIUM);

    /// <summary>Such a building also needs the main building to have opened its cell.</summary>
    public bool StandsOnlyOnDeposits =>
        own["positionTypeRequirements"] is JsonObject { Count: 1 } kinds && kinds.ContainsKey("RESOURCE");

    JsonNode Levels => own["buildingLevelConfigs"]!;

    /// <summary>The sciences of which any one allows the building on a common cell, or on a deposit.</summary>
    public List<JsonNode> SciencesForCell(bool isDeposit) =>
        [.. Cost.Entries(own["positionTypeRequirements"]?[isDeposit ? "RESOURCE" : "COMMON"])];

    public Load Upkeep(int level) =>
        new(
            (int?)Nearest(Levels, level, record => record["energyConsumption"]) ?? 0,
            (int?)Nearest(Levels, level, record => record["workersConsumption"]) ?? 0
        );

    /// <summary>The level record whose "buffs" hold at a level.</summary>
    public JsonNode? BuffRecord(int level) => Nearest(Levels, level, record => record["buffs"]?.Parent);

    public bool BranchesInto(int level, Kind branch) =>
        Cost.Entries(Levels[$"{level}"]?["branches"]).Any(name => (string?)name == branch.ToString());

    /// <summary>The cost stored at a level; for an upgrade, that is the cost of reaching it.</summary>
    public Cost? CostAt(int level, Work work)
    {
        if (!_costs.TryGetValue((work, level), out var cost))
            _costs[(work, level)] = cost = Process(level, work)?["requirement"] is { } record
                ? Cost.Read(record)
                : null;
        return cost;
    }

    public float Payback(int level) => (float?)Process(level, Work.SALVAGE)?["payback"] ?? 0;

    public int? ConveyorNumber(int level, string key) =>
        (int?)Nearest(conveyor?["buildingConveyerConfigLevels"], level, record => record[key]);

    /// <summary>A number of the slot for a product; none while the building has no such slot.</summary>
    public int? SlotNumber(int level, Kind product, string key) =>
        (int?)Nearest(
            conveyor?["buildingConveyerConfigLevels"],
            level,
            record => record["conveyerConstructionSlotConfigs"]![product.ToString()]?[key]
        );

    static JsonNode? Nearest(JsonNode? levels, int level, Func<JsonNode, JsonNode?> pick)
    {
        for (; level > 0; level--)
        {
            if (levels?[$"{level}"] is { } record && pick(record) is { } found)
                return found;
        }
        return null;
    }

    JsonNode? Process(int level, Work work) =>
        lifeCycle["buildingLifeCycleLevelConfigs"]![$"{level}"]?["processDescription"]![work.ToString()];
}
