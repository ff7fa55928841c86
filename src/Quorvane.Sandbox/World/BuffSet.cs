using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;

namespace Quorvane.Sandbox;

/// <summary>
/// The buffs in force for one player, applied with the client's arithmetic. A value is named by its whole path, with its
/// steps in the order that the documents use: "/BASE_ID/7/ENERGY_GENERATION/".
/// </summary>
public sealed class BuffSet(List<Buff> buffs, RuleBook rules)
{
    const int LastOrder = 3;

    readonly List<Limit> _limits = rules.Derive(
        "configBuffLimits",
        document => document["limits"].Deserialize<List<Limit>>(Json.Wire)!
    );

    /// <summary>How many different sets of buffs have what they add up to remembered, for each rule book.</summary>
    const int RememberedSets = 256;

    /// <summary>
    /// What each set of buffs adds up to on each path, by the rule book and the buffs' own figures in their order: a set
    /// is made anew for every base at every stop of a catch-up and for every command, and mostly holds just the buffs
    /// of the one before it.
    /// </summary>
    static readonly ConditionalWeakTable<
        RuleBook,
        BoundedMemo<string, ConcurrentDictionary<string, Matched>>
    > Remembered = new();

    readonly ConcurrentDictionary<string, Matched> _matching = MatchingOf(buffs, rules);

    public IReadOnlyList<Buff> All => buffs;

    /// <summary>The buffs of all features as they stand now; make a new set after anything that changes them.</summary>
    public static BuffSet Of(Turn turn) => turn.HeldBuffs ?? Gather(turn);

    internal static BuffSet Gather(Turn turn) =>
        new([.. turn.Transaction.World.Features.SelectMany(feature => feature.Buffs(turn))], turn.Rules);

    // Single precision on purpose: the client rounds the same way.
    public int Apply(int value, string path) =>
        Apply(
            value,
            path,
            (old, addition, multiplier) => (int)MathF.Floor(old * multiplier + ((long)old + (int)addition))
        );

    public long Apply(long value, string path) =>
        Apply(
            value,
            path,
            (old, addition, multiplier) => (long)Math.Floor((double)old * multiplier + ((double)old + (long)addition))
        );

    public float Apply(float value, string path) =>
        Apply(value, path, (old, addition, multiplier) => (float)((double)old * multiplier + (old + addition)));

    T Apply<T>(T initial, string path, Func<T, float, float, T> formula)
        where T : INumber<T>
    {
        var (orders, limits) = Matching(path);
        var value = initial;
        foreach (var (addition, multiplier) in orders)
        {
            if (addition != 0 || multiplier != 0)
                value = formula(value, (float)addition, (float)multiplier);
        }
        return limits.Aggregate(value, (buffed, limit) => limit.Hold(initial, buffed));
    }

    /// <summary>What the buffs of each order add up to on a path, and the limits that hold it.</summary>
    sealed record Matched((double Addition, double Multiplier)[] Orders, Limit[] Limits);

    /// <summary>
    /// The last set made under each rule book, with the sums it shares: the next set most often holds just its buffs,
    /// and finds that out sooner than by spelling out their key.
    /// </summary>
    static readonly ConditionalWeakTable<RuleBook, LastSet> Last = new();

    sealed record LastSet(List<Buff> Buffs, ConcurrentDictionary<string, Matched> Matching);

    /// <summary>The remembered sums of a set of just these buffs, in just this order, under the rule book.</summary>
    static ConcurrentDictionary<string, Matched> MatchingOf(List<Buff> buffs, RuleBook rules)
    {
        if (Last.TryGetValue(rules, out var last) && AddUpAlike(last.Buffs, buffs))
            return last.Matching;
        var matching = MatchingByKey(buffs, rules);
        Last.AddOrUpdate(rules, new(buffs, matching));
        return matching;
    }

    /// <summary>Whether two lists hold buffs of the same paths, orders and figures, in the same order.</summary>
    static bool AddUpAlike(List<Buff> one, List<Buff> other)
    {
        if (one.Count != other.Count)
            return false;
        for (int index = 0; index < one.Count; index++)
        {
            var (first, second) = (one[index], other[index]);
            if (
                !string.Equals(first.Path, second.Path, StringComparison.Ordinal)
                || first.Order != second.Order
                || BitConverter.SingleToInt32Bits(first.Addition) != BitConverter.SingleToInt32Bits(second.Addition)
                || BitConverter.SingleToInt32Bits(first.Multiplier) != BitConverter.SingleToInt32Bits(second.Multiplier)
            )
                return false;
        }
        return true;
    }

    static ConcurrentDictionary<string, Matched> MatchingByKey(List<Buff> buffs, RuleBook rules)
    {
        var sets = Remembered.GetValue(rules, static _ => new(RememberedSets));
        var key = new StringBuilder();
        foreach (var buff in buffs)
            key.Append(
                CultureInfo.InvariantCulture,
                $"{buff.Path}\u001f{buff.Order}\u001f{BitConverter.SingleToInt32Bits(buff.Addition)}\u001f{BitConverter.SingleToInt32Bits(buff.Multiplier)}\u001e"
            );
        string named = key.ToString();
        return sets.TryGetValue(named, out var matching) ? matching : sets.Keep(named, new());
    }

    /// <summary>
    /// What the buffs of each order add up to on a path, and the limits that hold it; the same paths are asked for many
    /// times over while a base runs, and the set does not change.
    /// </summary>
    Matched Matching(string path)
    {
        if (_matching.TryGetValue(path, out var known))
            return known;
        var matching = buffs.FindAll(buff => Buff.Covers(buff.Path, path));
        var orders = new (double, double)[LastOrder];
        for (int order = 1; order <= LastOrder; order++)
        {
            // Summed exactly, so that the result does not depend on the order of the list, which is not the client's.
            var (addition, multiplier) = (0d, 0d);
            foreach (var buff in matching.Where(buff => buff.Order == order))
                (addition, multiplier) = (addition + buff.Addition, multiplier + buff.Multiplier);
            orders[order - 1] = (addition, multiplier);
        }
        return _matching[path] = new(orders, [.. _limits.Where(limit => Buff.Covers(limit.Predicate, path))]);
    }

    /// <summary>The relative bounds are the shares by which a value may rise and fall.</summary>
    internal sealed record Limit(
        string Predicate,
        float? AbsoluteMinimum,
        float? AbsoluteMaximum,
        float? RelativeMinimum,
        float? RelativeMaximum
    )
    {
        public T Hold<T>(T initial, T value)
            where T : INumber<T>
        {
            if (AbsoluteMaximum is { } most)
                value = T.Min(value, T.CreateSaturating(most));
            if (AbsoluteMinimum is { } least)
                value = T.Max(value, T.CreateSaturating(least));
            if (RelativeMaximum is { } rise)
                value = T.Min(value, T.CreateSaturating((1 + rise) * float.CreateSaturating(initial)));
            if (RelativeMinimum is { } fall)
                value = T.Max(value, T.CreateSaturating((1 - fall) * float.CreateSaturating(initial)));
            return value;
        }
    }
}
