namespace Quorvane.Sandbox;

/// <summary>The documents about asteroids, buildings and products, read once.</summary>
public sealed class EconomyRules
{
    readonly Dictionary<Kind, BuildingRules> _buildings;
    readonly Dictionary<Kind, Cost> _products;
    readonly JsonNode _haste;

    EconomyRules(RuleBook book)
    {
        var lifeCycles = book["configBuildingsLifeCycle"];
        var conveyors = book["configBuildingConveyers"];
        _buildings = book["configBuildings"]["buildingConfigs"]!
            .AsObject()
            .Select(entry => new BuildingRules(
                entry.Value!,
                lifeCycles["buildingLifeCycleConfigs"]![entry.Key]!,
                conveyors["buildingConveyersConfig"]![entry.Key]
            ))
            .ToDictionary(building => building.Kind);
        _products = book["configConveyerProductions"]["productionRequirements"]!
            .AsObject()
            .ToDictionary(entry => Enum.Parse<Kind>(entry.Key), entry => Cost.Read(entry.Value!));
        _haste = lifeCycles["instantCompletionPricePerInterval"]!;
        SecondOrderPrice = Deuterium(conveyors["premiumSlotPrice"]);

        Bases = book["configBases"];
        PausingOrder = Kinds(Bases["normalizationOrder"]);
        SpoilOrders = Bases["spoilOrder"]!.AsObject().ToDictionary(entry => entry.Key, entry => Kinds(entry.Value));
    }

    /// <summary>The whole document about asteroids.</summary>
    public JsonNode Bases { get; }
    public List<Kind> PausingOrder { get; }

    /// <summary>The goods of each category that spoils, in the order in which they are lost.</summary>
    public Dictionary<string, List<Kind>> SpoilOrders { get; }

    /// <summary>The deuterium for an order that runs beside another in the same factory.</summary>
    public int SecondOrderPrice { get; }

    public BuildingRules this[Kind kind] =>
        _buildings.GetValueOrDefault(kind) ?? throw new Refusal("WRONG_BUILDING_TYPE");

    public JsonNode this[AsteroidType type] => Bases["bases"]![type.ToString()]!;

    public static EconomyRules Of(Turn turn) => turn.Rules.Derive("configBases", _ => new EconomyRules(turn.Rules));

    /// <summary>None when the building cannot do that at its level. A change of branch is also the branch's next upgrade.</summary>
    public Cost? CostOf(Structure building, Work work, Kind result) =>
        work switch
        {
            Work.NORMAL => _products.GetValueOrDefault(result),
            Work.CONSTRUCTION or Work.UPGRADE => this[building.Kind].CostAt(building.Level + 1, work),
            Work.CHANGE_BRANCH => this[building.Kind].CostAt(building.Level, work) is { } change
            && this[result].CostAt(building.Level + 1, Work.UPGRADE) is { } upgrade
                ? change + upgrade
                : null,
            _ => this[building.Kind].CostAt(building.Level, work),
        };

    /// <summary>The deuterium that skips so many milliseconds; in single precision, as the client counts it.</summary>
    public int HastePrice(long timeLeft) =>
        (int)MathF.Ceiling((float)(Deuterium(_haste["price"]) * Math.Max(timeLeft, 0)) / (long)_haste["duration"]!);

    /// <summary>The deposits of a type of asteroid, each with the level of the main building that opens it.</summary>
    public Dictionary<Cell, int> Deposits(AsteroidType type) =>
        (
            from opening in this[type]["openningLinePositions"]!.AsObject()
            from cell in Cost.Entries(opening.Value)
            select (
                new Cell((int)cell[0]!, (int)cell[1]!),
                int.Parse(opening.Key, System.Globalization.CultureInfo.InvariantCulture)
            )
        ).ToDictionary();

    static int Deuterium(JsonNode? price) => (int?)price?["countables"]?[Estate.Deuterium] ?? 0;

    static List<Kind> Kinds(JsonNode? names) =>
        [.. Cost.Entries(names).Select(name => Enum.Parse<Kind>((string)name!))];
}
