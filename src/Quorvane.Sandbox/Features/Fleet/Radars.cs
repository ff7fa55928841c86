namespace Quorvane.Sandbox;

/// <summary>Something that a radar shows in a sector: its kind as the client numbers it, and where it lies when it has a place.</summary>
public sealed record RadarItem(int Type, string? Id = null, double? Longitude = null, double? Latitude = null);

/// <summary>What is known of one sector of a radar; sectors that nobody has looked into have none.</summary>
public sealed class RadarSector
{
    public bool Inspected { get; set; }
    public bool Explored { get; set; }
    public List<RadarItem> Items { get; set; } = [];
}

/// <summary>The sectors of the players' radars that hold something, by base id and then by sector index.</summary>
public sealed class RadarState
{
    public Dictionary<int, Dictionary<int, RadarSector>> ByBase { get; set; } = [];
}

/// <summary>
/// What the starbases' radars have found around the bases. A radar covers as many rings of sectors around its asteroid
/// as the radar slots that its starbase's level opens reach, and its sectors are numbered ring after ring from the
/// asteroid's own.
/// </summary>
public sealed class Radars : Feature
{
    const int Unexplored = 0;
    const int EmptyAsteroid = 1;
    const int ShipFragments = 7;

    // Far beyond 32 bits, as the server's sector ids are.
    const long FirstSectorId = 1L << 32;

    // The angle between the centres of two neighbouring sectors.
    const double SectorDegrees = 1.078;

    public override int Order => 10;

    public static Dictionary<int, RadarSector> Of(Turn turn, int baseId)
    {
        var byBase = turn.State<RadarState>().ByBase;
        byBase.TryAdd(baseId, []);
        return byBase[baseId];
    }

    /// <summary>The rings of sectors that a starbase of that level sees, before buffs.</summary>
    public static int Rings(Turn turn, int starbaseLevel)
    {
        var starbase = turn.Rules["configStarbase"];
        return Enumerable
            .Range(1, starbaseLevel)
            .SelectMany(opened => Cost.Entries(starbase["levels"]![$"{opened}"]?["radarSlotsIndexes"]))
            .Sum(slot => (int)starbase["radarSlots"]![$"{slot}"]!["range"]!);
    }

    public static long SectorId(int baseId, int index) => FirstSectorId + baseId * 1000L + index;

    /// <summary>Adds the radar's sectors to a starbase's building record, for the bases whose radar has found anything.</summary>
    public static void Describe(Turn turn, int baseId, int starbaseLevel, JsonObject record)
    {
        var found = turn.State<RadarState>().ByBase.GetValueOrDefault(baseId) ?? [];
        int rings = Rings(turn, starbaseLevel);
        var radar = record["radar"] as JsonObject ?? new JsonObject { ["slots"] = new JsonArray() };
        radar["sectors"] = Json.From(
            Enumerable
                .Range(0, 1 + 3 * rings * (rings + 1))
                .Select(index => DescribeSector(baseId, index, found.GetValueOrDefault(index) ?? new RadarSector()))
        );
        record["radar"] = radar;
    }

    /// <summary>How many sectors the radar of a base has, by its starbase's level.</summary>
    public static int SectorCount(Turn turn, int baseId)
    {
        var starbase = Estate
            .Of(turn)
            .Find(asteroid => asteroid.Id == baseId)
            ?.Buildings.Find(building => building.IsStarbase);
        if (starbase is null)
            return 0;
        int rings = Rings(turn, Math.Max(starbase.Level, 1));
        return 1 + 3 * rings * (rings + 1);
    }

    public static object DescribeItem(RadarItem item) =>
        new
        {
            type = item.Type,
            id = item.Id,
            location = item.Longitude is { } longitude ? new { lng = longitude, lat = item.Latitude ?? 0 } : null,
        };

    public override void Develop(Turn turn)
    {
        var home = turn.MainBase;
        var sectors = Of(turn, home.Id);
        sectors[0] = new RadarSector { Inspected = true };
        sectors[2] = new RadarSector { Items = [new(Unexplored)] };
        sectors[9] = new RadarSector { Items = [new(Unexplored)] };
        sectors[4] = new RadarSector
        {
            Inspected = true,
            Explored = true,
            Items = [new(ShipFragments)],
        };
        sectors[13] = new RadarSector
        {
            Inspected = true,
            Explored = true,
            Items =
            [
                new(
                    EmptyAsteroid,
                    $"empty-{turn.NextId()}",
                    Math.Clamp(home.Longitude + 2 * SectorDegrees, -180, 180),
                    home.Latitude
                ),
            ],
        };
    }

    static object DescribeSector(int baseId, int index, RadarSector sector) =>
        new
        {
            id = SectorId(baseId, index),
            index,
            i = sector.Inspected,
            e = sector.Explored,
            items = sector.Items.Select(DescribeItem),
        };
}
