namespace Quorvane.Sandbox;

/// <summary>One base of a player, as it was at <see cref="RunUpTo"/>.</summary>
public sealed class Asteroid
{
    public required int Id { get; init; }
    public required string Name { get; set; }
    public required AsteroidType Type { get; set; }
    public required Place Place { get; set; }
    public Course Course { get; set; }
    public Maneuver? Maneuver { get; set; }
    public long? ExpiresAt { get; set; }

    public List<Structure> Buildings { get; set; } = [];

    /// <summary>The ids of the buildings whose process has a crew.</summary>
    public List<int> Line { get; set; } = [];

    /// <summary>The ids of the buildings whose process waits for one.</summary>
    public List<int> Queue { get; set; } = [];

    /// <summary>Counts by the names of the documents.</summary>
    public Dictionary<string, long> Stock { get; set; } = [];
    public long RunUpTo { get; set; }

    /// <summary>Progress towards the next mineral, as income an hour times milliseconds.</summary>
    public long MiningProgress { get; set; }
    public long SpoiledAt { get; set; }

    /// <summary>For each category, the part of a unit that has spoiled without being taken yet.</summary>
    public Dictionary<string, float> SpoiledFractions { get; set; } = [];

    /// <summary>What was left free when consumers were last paused and resumed; none when that is due again.</summary>
    public Load? BalancedAt { get; set; }

    public Structure Main() => Buildings.First(building => building.Kind == Kind.MAIN);

    public Structure Building(long id) =>
        Buildings.Find(building => building.Id == id) ?? throw new Refusal("BUILDING_IS_NOT_EXISTS");

    public long Count(Kind goods) => Stock.GetValueOrDefault(goods.ToString());

    public void Add(Kind goods, long amount) => Stock[goods.ToString()] = Count(goods) + amount;
}
