namespace Quorvane.Sandbox;

/// <summary>The fraction that a player belongs to, a change of it on its way, and the after-effects of attacks, saved in the form in which they are sent.</summary>
public sealed class FractionState
{
    public string Fraction { get; set; } = "DRIFTERS";
    public string? FutureFraction { get; set; }
    public long? FutureFractionChangeAt { get; set; }
    public List<FractionEffect> FractionPenalty { get; set; } = [];
    public List<FractionEffect> FractionBonus { get; set; } = [];

    /// <summary>Until when an attack withholds the fraction's own buffs.</summary>
    public long? FractionBlockedTill { get; set; }
}

/// <summary>Some fraction's bonus or penalty buffs, which the player has until the given time.</summary>
public sealed record FractionEffect(string Fraction, long FractionEffectActiveTill);

/// <summary>
/// A player's fraction and its buffs. A change is allowed by the terms of the player's maturity, charged at once and
/// done on the sandbox's clock; until then, and while an attack blocks them, the own buffs are withheld.
/// </summary>
public sealed class Fractions : Feature
{
    /// <summary>The fraction of a developed account.</summary>
    public const string Developed = "LANTERN";

    public override void Develop(Turn turn)
    {
        var state = turn.State<FractionState>();
        state.Fraction = Developed;
        state.FractionBonus = [new("CORSAIRS", turn.Now + 5 * Spans.Hour)];
        state.FractionPenalty = [new("FOUNDRY", turn.Now + 11 * Spans.Hour)];
    }

    /// <summary>
    /// The after-effect of an attack on another player: attacking one's own fraction brings its penalty and withholds
    /// its own buffs, attacking an allied fraction brings that fraction's penalty, and beating a fraction at war brings
    /// its bonus. A fraction already among the after-effects has its time renewed; past the configured number of
    /// different fractions the one that ends first gives way.
    /// </summary>
    public static void OnAttack(Turn attacker, Turn target, bool won)
    {
        var state = attacker.State<FractionState>();
        var rules = attacker.Rules["configFraction"];
        string theirs = target.State<FractionState>().Fraction;
        if (rules["fractions"]?[state.Fraction] is not { } own)
            return;
        if (theirs == state.Fraction)
        {
            long until = attacker.Now + (long)rules["ownFractionAttackPenaltyDuration"]!;
            Renew(state.FractionPenalty, theirs, until, (int)own["maxDifferentFractionPenalties"]!);
            state.FractionBlockedTill = Math.Max(state.FractionBlockedTill ?? 0, until);
        }
        else if (Lists(own["union"], theirs))
            Renew(
                state.FractionPenalty,
                theirs,
                attacker.Now + (long)rules["unionFractionAttackPenaltyDuration"]!,
                (int)own["maxDifferentFractionPenalties"]!
            );
        else if (won && Lists(own["war"], theirs))
            Renew(
                state.FractionBonus,
                theirs,
                attacker.Now + (long)rules["warFractionAttackBonusDuration"]!,
                (int)own["maxDifferentFractionBonuses"]!
            );
    }

    static bool Lists(JsonNode? names, string fraction) =>
        names?.AsArray().Any(name => (string?)name == fraction) == true;

    static void Renew(List<FractionEffect> effects, string fraction, long until, int most)
    {
        int index = effects.FindIndex(effect => effect.Fraction == fraction);
        if (index >= 0)
        {
            effects[index] = new(fraction, Math.Max(until, effects[index].FractionEffectActiveTill));
            return;
        }
        if (most <= 0)
            return;
        while (effects.Count >= most)
            effects.Remove(effects.MinBy(effect => effect.FractionEffectActiveTill)!);
        effects.Add(new(fraction, until));
    }

    public override IEnumerable<Buff> Buffs(Turn turn)
    {
        var state = turn.State<FractionState>();
        var fractions = turn.Rules["configFraction"]["fractions"]!;
        var own = Blocked(turn, state) ? [] : Buff.From(fractions[state.Fraction]);
        return own.Concat(state.FractionBonus.SelectMany(effect => Buff.From(fractions[effect.Fraction]?["bonus"])))
            .Concat(state.FractionPenalty.SelectMany(effect => Buff.From(fractions[effect.Fraction]?["penalty"])))
            .ToList();
    }

    static bool Blocked(Turn turn, FractionState state) =>
        state.FutureFraction is not null || state.FractionBlockedTill > turn.Now;

    public override long? NextChange(Turn turn)
    {
        var state = turn.State<FractionState>();
        long?[] moments =
        [
            state.FutureFractionChangeAt,
            state.FractionBlockedTill > turn.Now ? state.FractionBlockedTill : null,
            .. state
                .FractionBonus.Concat(state.FractionPenalty)
                .Select(effect => (long?)effect.FractionEffectActiveTill),
        ];
        return moments.Where(moment => moment is not null).Min();
    }

    public override void Settle(Turn turn)
    {
        var state = turn.State<FractionState>();
        if (state.FutureFractionChangeAt <= turn.Now && state.FutureFraction is { } future)
        {
            state.Fraction = future;
            (state.FutureFraction, state.FutureFractionChangeAt, state.FractionBlockedTill) = (null, null, null);
            state.FractionBonus.Clear();
            state.FractionPenalty.Clear();
        }
        state.FractionBonus.RemoveAll(effect => effect.FractionEffectActiveTill <= turn.Now);
        state.FractionPenalty.RemoveAll(effect => effect.FractionEffectActiveTill <= turn.Now);
        if (state.FractionBlockedTill <= turn.Now)
            state.FractionBlockedTill = null;
    }

    public override NextUpdate? WhenToUpdate(Turn turn) =>
        turn.State<FractionState>().FutureFractionChangeAt is { } at ? new NextUpdate(at) : null;

    /// <summary>Begins a change to one of the fractions that the terms of the player's maturity allow.</summary>
    [Handles(Cmd.ChageFraction)]
    static void Change(Turn turn, Request request)
    {
        string target = request.Text("fraction");
        var state = turn.State<FractionState>();
        var rules = turn.Rules["configFraction"];
        var changing = rules["fractionChanging"]!;
        var terms = changing[Sciences.Satisfy(turn, changing["scienceRequirements"]) ? "satisfied" : "notSatisfied"]!;
        bool allowed = terms["allowedFractionTypes"]!.AsArray().Any(name => (string?)name == target);
        Refusal.Unless(allowed && target != state.Fraction, Refusal.InvalidParameter);
        Refusal.Unless(state.FutureFraction is null, "FRACTION_CHANGE_IN_PROGRESS");
        turn.Pay(terms["price"], turn.MainBase.Id);
        state.FutureFraction = target;
        state.FutureFractionChangeAt = turn.Now + (long)terms["duration"]!;
    }

    public override void DescribeSync(Turn turn, JsonObject answer) =>
        answer["fraction"] = Json.From(turn.State<FractionState>());

    public override object? DescribePart(Turn turn, SyncPart part) =>
        part is { Category: "USER", Config: "fraction" } ? new { fraction = turn.State<FractionState>() } : null;
}
