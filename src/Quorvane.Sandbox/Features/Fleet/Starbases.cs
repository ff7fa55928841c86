namespace Quorvane.Sandbox;

/// <summary>One cannon of a starbase; its weapon type is the number of the loaded shell.</summary>
public sealed record Cannon(int Index, bool Broken = false, int? WeaponType = null, int? Quantity = null);

/// <summary>A starbase on its way from on to off, or back.</summary>
public sealed record StarbaseSwitching(long StartDate, long EndDate, bool Accelerated = false);

/// <summary>What a starbase has beyond being a building.</summary>
public sealed class StarbaseFittings
{
    public bool Enabled { get; set; } = true;
    public StarbaseSwitching? Switching { get; set; }

    /// <summary>From index 0 without a gap; the client takes the rest for empty and sound.</summary>
    public List<Cannon> Cannons { get; set; } = [];
    public List<Card> Cards { get; set; } = [];
}

/// <summary>The fittings of a player's starbases, by the id of the base.</summary>
public sealed class StarbaseState
{
    public Dictionary<int, StarbaseFittings> ByBase { get; set; } = [];
}

/// <summary>The switch, cannons and cards of the starbases; as buildings they belong to the economy.</summary>
public sealed class Starbases : Feature
{
    public override int Order => 10;

    public static StarbaseFittings Of(Turn turn, int baseId)
    {
        var byBase = turn.State<StarbaseState>().ByBase;
        byBase.TryAdd(baseId, new StarbaseFittings());
        return byBase[baseId];
    }

    /// <summary>Adds the fittings to the starbase's building record.</summary>
    public static void Describe(Turn turn, int baseId, JsonObject record)
    {
        var starbase = Of(turn, baseId);
        record["enabled"] = starbase.Enabled;
        record["cannons"] = Json.From(starbase.Cannons);
        if (starbase.Switching is { } switching)
            record["switching"] = Json.From(switching);
        Cards.DescribeInstalled(starbase.Cards, record);
    }

    public override void Develop(Turn turn)
    {
        var starbase = Of(turn, turn.MainBase.Id);
        starbase.Cannons =
        [
            new(0, WeaponType: Shells.Bazooka, Quantity: 20),
            new(1, WeaponType: Shells.SuperBazooka, Quantity: 12),
        ];
        starbase.Cards =
        [
            Cards.MakeInstalled(turn, CardKind.OFFICER, "PROFESSOR"),
            Cards.MakeInstalled(turn, CardKind.ARTIFACT, "ECHO_STONE"),
        ];
    }

    public override long? NextChange(Turn turn) =>
        All(turn).Values.SelectMany(starbase => starbase.Cards).Min(card => card.EndsAt);

    // The client takes an expired card off a starbase by itself; the sync tells it where the server put the card.
    public override NextUpdate? WhenToUpdate(Turn turn) => NextChange(turn) is { } time ? new(time) : null;

    public override void Settle(Turn turn)
    {
        foreach (var starbase in All(turn).Values)
        {
            Cards.RemoveExpired(turn, starbase.Cards);
            if (starbase.Switching?.EndDate <= turn.Now)
                (starbase.Enabled, starbase.Switching) = (!starbase.Enabled, null);
        }
    }

    public override IEnumerable<Buff> Buffs(Turn turn) =>
        from home in turn.Estate.Bases(turn)
        where home.StarbaseId is not null && All(turn).ContainsKey(home.Id)
        from buff in Cards.BuffsOf(turn, All(turn)[home.Id].Cards, home.Id, home.StarbaseId!.Value)
        select buff;

    [Handles(Cmd.StarbaseSwitchState)]
    static void Switch(Turn turn, Request request)
    {
        var home = turn.Estate.Bases(turn).FirstOrDefault(home => home.Id == request.Long("baseId"));
        Refusal.Unless(home?.StarbaseId is not null && !request.Bool("accelerated", false), Refusal.InvalidParameter);
        var starbase = Of(turn, home.Id);
        bool enable = request.Bool("enable");
        Refusal.Unless(starbase.Switching is null && starbase.Enabled != enable, Refusal.InvalidParameter);
        starbase.Switching = new(
            turn.Now,
            turn.Now + (long)turn.Rules["configStarbase"][enable ? "enablingTime" : "disablingTime"]!
        );
    }

    static Dictionary<int, StarbaseFittings> All(Turn turn) => turn.State<StarbaseState>().ByBase;
}
