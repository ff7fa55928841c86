/*
 * Holds what a job takes, read from a JSON record and still without buffs; BuildingRules and
 * EconomyRules keep it, and BaseFigures applies the buffs later.
 */
namespace Quorvane.Sandbox;

/// <summary>What a process or one product takes: points of work, energy and workers meanwhile, a price, and things to have first.</summary>
public sealed record Cost(
    long Points,
    Load Load,
    Dictionary<string, int> Price,
    List<JsonNode> Sciences,
    List<(Kind Kind, int Level)> Buildings
)
{
    /// <summary>
    /// Points must be present, while a missing price, science list or building list becomes an
    /// empty one.
    /// </summary>
    public static Cost Read(JsonNode record) =>
        new(
            (long)record["points"]!,
            record["consumption"].Deserialize<Load>(Json.Wire),
            record["price"]?["countables"].Deserialize<Dictionary<string, int>>() ?? [],
            [.. Entries(record["scienceRequirements"])],
            [
                .. Entries(record["buildingDependencies"])
                    .Select(needed => (Enum.Parse<Kind>((string)needed["type"]!), (int)needed["level"]!)),
            ]
        );

    /// <summary>
    /// Amounts of one resource are summed, so 5 and 3 become 8; sciences and buildings are only
    /// joined and may repeat.
    /// </summary>
    public static Cost operator +(Cost a, Cost b) =>
        new(
            a.Points + b.Points,
            a.Load + b.Load,
            a.Price.Concat(b.Price)
                .AggregateBy(entry => entry.Key, 0, (sum, entry) => sum + entry.Value)
                .ToDictionary(),
            [.. a.Sciences, .. b.Sciences],
            [.. a.Buildings, .. b.Buildings]
        );

    /// <summary>
    /// A null array gives no entries, and null elements are dropped.
    /// </summary>
    internal static IEnumerable<JsonNode> Entries(JsonNode? array) => array?.AsArray().OfType<JsonNode>() ?? [];
}
