namespace Quorvane.Sandbox;

/// <summary>
/// A copy of an awake fight, stepped outside the world's lock between the slices of a long catch-up, up to the
/// instant at which a slice is to step the fight itself, with the events it told. The slice takes it only if the
/// fight it finds is just the one that was copied: stepping is a function of the fight's state alone, so the copy is
/// then the fight that stepping would make. Until it is stepped, nothing but its stepping reads it.
/// </summary>
internal sealed class FightAhead(Fight fight, long until)
{
    readonly string _start = JsonSerializer.Serialize(fight, Json.Saves);

    // Written by the stepping thread once the copy is whole; whoever holds the world's lock reads the copy only after.
    volatile bool _stepped;
    volatile bool _spoiled;

    /// <summary>An event as the fight told it.</summary>
    public sealed record Told(int Type, long Time, JsonObject Keys);

    public Fight Fight { get; } = fight;

    /// <summary>The instant up to which the copy is stepped.</summary>
    public long Until { get; } = until;

    public List<Told> Events { get; } = [];

    /// <summary>How many ticks of its ships the stepping passed, and how long it took: what a ship's tick costs.</summary>
    public long ShipTicks { get; private set; }

    public TimeSpan Took { get; private set; }

    /// <summary>Whether the copy's stepping is over, so that it may be read, or taken if it isn't spoiled.</summary>
    public bool IsStepped => _stepped;

    /// <summary>Whether the copy is stepped up to its instant, whole, and may be taken.</summary>
    public bool IsWhole => _stepped && !_spoiled;

    /// <summary>Whether the copy was made from a fight in just this state.</summary>
    public bool IsFrom(Fight fight) => JsonSerializer.Serialize(fight, Json.Saves) == _start;

    /// <summary>Steps the copy up to its instant, at once, as the slice would step the fight; once only.</summary>
    public void Step(FightRules rules)
    {
        if (_stepped)
            return;
        ShipTicks = Battles.ShipTicks(Fight, Until - Math.Max(Fight.Reached, Fight.StartsAt));
        var start = LockHolds.Begin();
        try
        {
            new FightRun(rules, Fight, (type, time, keys) => Events.Add(new Told(type, time, keys))).RunTo(Until);
            Took = LockHolds.Since(start).Own;
        }
        catch
        {
            // The slice then steps the fight itself, and meets the same fault there.
            _spoiled = true;
            throw;
        }
        finally
        {
            _stepped = true;
        }
    }
}
