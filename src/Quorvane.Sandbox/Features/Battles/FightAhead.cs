namespace Quorvane.Sandbox;

/// <summary>
/// A copy of an awake fight, stepped between the slices of a long catch-up up to the instant at which a slice is to
/// step the fight itself, a budget at a time, with the events it told. The slice takes it only if the fight it finds
/// is just the one that was copied: stepping is a function of the fight's state alone, so the copy is then the fight
/// that stepping would make.
/// </summary>
internal sealed class FightAhead
{
    /// <summary>
    /// How much of the fight is stepped between looks at the budget: a tick, since a look costs next to nothing and
    /// a tick in which bots aim afresh may cost milliseconds, many more on a loaded machine.
    /// </summary>
    const long Piece = FightRules.Tick;

    readonly string _start;
    readonly FightRun _run;

    public FightAhead(FightRules rules, Fight fight, long until)
    {
        _start = JsonSerializer.Serialize(fight, Json.Saves);
        Fight = fight;
        Until = until;
        _run = new FightRun(rules, fight, (type, time, keys) => Events.Add(new Told(type, time, keys)));
    }

    /// <summary>An event as the fight told it.</summary>
    public sealed record Told(int Type, long Time, JsonObject Keys);

    public Fight Fight { get; }

    /// <summary>The instant up to which the copy is stepped.</summary>
    public long Until { get; }

    public List<Told> Events { get; } = [];

    public bool IsDone => Fight.Ended || Math.Max(Fight.Reached, Fight.StartsAt) + FightRules.Tick > Until;

    /// <summary>Whether the copy was made from a fight in just this state.</summary>
    public bool IsFrom(Fight fight) => JsonSerializer.Serialize(fight, Json.Saves) == _start;

    /// <summary>Steps the copy on until it is done or the budget is spent.</summary>
    public void Step(Func<bool> isOver)
    {
        while (!IsDone && !isOver())
            _run.RunTo(Math.Min(Until, Math.Max(Fight.Reached, Fight.StartsAt) + Piece));
    }
}
