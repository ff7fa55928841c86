/*
 * Owns the player's bases and purse, both kept in EstateState, and is the way other features read
 * and change them. As time passes, CatchUp runs each asteroid up to the present, Settle drops
 * those whose time is over, and NextChange and WhenToUpdate tell when something is due next. Buffs
 * offers what buildings and asteroids give, and the Describe methods put the estate into sync
 * answers. Currencies belong to the player and other resources to a single base, a choice made in
 * Holder.
 */
namespace Quorvane.Sandbox;

/// <summary>A player's bases and currencies: it runs them as time passes, describes them, and lends them to the other features.</summary>
public sealed class Estate : Feature, IEstate
{
    public const string Deuterium = "DEUTERIUM";

    /// <summary>How often a client is asked to sync, which returns to it the fractions of minerals that it drops.</summary>
    const long SyncInterval = 5 * Spans.Minute;

    /// <summary>
    /// Marks a buff as coming from an asteroid, where a building's buff carries the number of its
    /// kind.
    /// </summary>
    const int AsteroidSource = 2004;

    static readonly string[] Currencies = [Deuterium, "TRITIUM", "CREDITS", "CURRENCY", "SURPRISE"];

    /// <summary>
    /// This is the list itself, not a copy: what callers add or remove changes the estate.
    /// </summary>
    public static List<Asteroid> Of(Turn turn) => turn.State<EstateState>().Bases;

    /// <summary>
    /// The index sent with a base is its place in the list, so it shifts when an earlier base is
    /// removed.
    /// </summary>
    public static JsonArray DescribeBases(Turn turn) =>
        [.. Of(turn).Select((asteroid, index) => new BaseRecords(turn, asteroid).Whole(index))];

    public IReadOnlyList<BaseSummary> Bases(Turn turn) =>
        Of(turn)
            .ConvertAll(asteroid => new BaseSummary(
                asteroid.Id,
                asteroid.Name,
                (int)asteroid.Type,
                asteroid.Place.Lng,
                asteroid.Place.Lat,
                asteroid.Buildings.Find(building => building.IsStarbase)?.Id
            ));

    /// <summary>
    /// An unknown base and a resource never held both count as 0, while Add refuses the unknown
    /// base.
    /// </summary>
    public long Count(Turn turn, string resource, int baseId) =>
        Holder(turn, resource, baseId)?.GetValueOrDefault(resource) ?? 0;

    /// <summary>
    /// A resource not yet held starts from 0, so the first addition creates its entry. For a
    /// currency the base id plays no part.
    /// </summary>
    public void Add(Turn turn, string resource, long amount, int baseId)
    {
        var holder = Holder(turn, resource, baseId) ?? throw new Refusal("BASE_NOT_FOUND");
        holder[resource] = holder.GetValueOrDefault(resource) + amount;
    }

    public int ResearchPerHour(Turn turn) =>
        turn.WithBuffsHeld(() => Of(turn).Sum(asteroid => new BaseFigures(turn, asteroid).ResearchPerHour));

    public override void Seed(Turn turn) => StartingBases.ForNewcomer(turn);

    public override void Develop(Turn turn) => StartingBases.ForVeteran(turn);

    /// <summary>
    /// Each asteroid is run up to the present on its own, one after another in the order of the
    /// list.
    /// </summary>
    public override void CatchUp(Turn turn)
    {
        foreach (var asteroid in Of(turn))
            new BaseRun(turn, asteroid).RunUntil(turn.Now);
    }

    // A finished building or a lost asteroid changes how fast research goes.
    public override long? NextChange(Turn turn) =>
        turn.WithBuffsHeld(() =>
            Of(turn)
                .SelectMany(asteroid => new[] { new BaseRun(turn, asteroid).NextCompletion, asteroid.ExpiresAt })
                .Min()
        );

    /// <summary>
    /// An asteroid without an end is kept, since comparing null with a time gives false. One that
    /// ends exactly now is removed.
    /// </summary>
    public override void Settle(Turn turn) => Of(turn).RemoveAll(asteroid => asteroid.ExpiresAt <= turn.Now);

    public override NextUpdate? WhenToUpdate(Turn turn)
    {
        // Syncs fall on whole intervals since the account was created. At 12 minutes of age the
        // remainder is 2, so the next is at 12 + 5 - 2 = 15; at exactly 15 it is at 20, not at
        // once.
        long regular = turn.Now + SyncInterval - (turn.Now - turn.Account.CreatedAt) % SyncInterval;
        // An asteroid that ends sooner brings the sync forward. Min skips asteroids without an end
        // and gives null if none has one, which leaves the regular time.
        return new(Math.Min(regular, Of(turn).Min(asteroid => asteroid.ExpiresAt) ?? regular));
    }

    public override IEnumerable<Buff> Buffs(Turn turn)
    {
        // A building gives its buffs only while it is on, according to its kind and level, and
        // each is tied to its base and building. An asteroid gives those of its type whatever its
        // buildings do.
        var rules = EconomyRules.Of(turn);
        var ofBuildings =
            from asteroid in Of(turn)
            from building in asteroid.Buildings
            where building.IsOn
            from buff in Buff.From(
                rules[building.Kind].BuffRecord(building.Level),
                ("BASE_ID", asteroid.Id),
                ("BUILDING_ID", building.Id),
                ("BUILDING_TYPE", building.Kind)
            )
            select buff with
            {
                Source = new((int)building.Kind, [$"{building.Level}", $"{building.Id}"]),
            };
        var ofAsteroids =
            from asteroid in Of(turn)
            from buff in Buff.From(rules[asteroid.Type], ("BASE_ID", asteroid.Id))
            select buff with
            {
                Source = new(AsteroidSource, [asteroid.Name, $"{asteroid.Type}"]),
            };
        return ofBuildings.Concat(ofAsteroids);
    }

    public override void DescribeSync(Turn turn, JsonObject answer)
    {
        answer["bases"] = DescribeBases(turn);
        answer["resources"] = Json.From(Belongings(turn));
    }

    /// <summary>
    /// A part that no case fits, or an asteroid that the player does not have, gives null. The
    /// guards look the asteroid up by id, so another player's base is not described.
    /// </summary>
    public override object? DescribePart(Turn turn, SyncPart part) =>
        part switch
        {
            { Category: "USER", Config: "storage" } => new { resources = Belongings(turn) },
            { Category: "ASTEROID", Config: "storage" }
                when Of(turn).Find(asteroid => asteroid.Id == part.Id) is { } asteroid => new
            {
                resources = new BaseRecords(turn, asteroid).Resources(),
            },
            // The map asks for one base whole when it refreshes its radar.
            { Category: "ASTEROID", Config: "" }
                when Of(turn).FindIndex(asteroid => asteroid.Id == part.Id) is >= 0 and var index => new BaseRecords(
                turn,
                Of(turn)[index]
            ).Whole(index),
            _ => null,
        };

    static object Belongings(Turn turn) =>
        new { countables = turn.State<EstateState>().Purse, identifiables = Cards.DescribeStored(turn) };

    // By the start of the name: discounts, outgoing tritium and the numbered currencies are the player's too.
    static Dictionary<string, long>? Holder(Turn turn, string resource, int baseId) =>
        Array.Exists(Currencies, currency => resource.StartsWith(currency, StringComparison.Ordinal))
            ? turn.State<EstateState>().Purse
            : Of(turn).Find(asteroid => asteroid.Id == baseId)?.Stock;
}
