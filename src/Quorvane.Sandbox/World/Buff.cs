using System.Globalization;
using System.Runtime.CompilerServices;

namespace Quorvane.Sandbox;

/// <summary>The type number of what gives a buff, and the details by which the client names it.</summary>
public sealed record BuffSource(int Type, string[]? Descriptors = null);

/// <summary>A change to every value whose path matches; buffs of one order add up, and the orders compound.</summary>
public sealed record Buff(string Path, float Multiplier = 0, float Addition = 0, int Order = 1)
{
    /// <summary>Where the buff comes from, for a client that is sent it and does not work it out.</summary>
    public BuffSource? Source { get; init; }

    /// <summary>How many fillings of one record's buffs, or answers of whether a pattern covers a path, are kept.</summary>
    const int Remembered = 4096;

    /// <summary>
    /// The buffs of each rule record as its macros were filled in: the same few are asked for again and again, by
    /// every figure of every base at each stop of a catch-up. A rule document that is replaced is a new record.
    /// </summary>
    static readonly ConditionalWeakTable<JsonNode, BoundedMemo<string, Buff[]>> Filled = new();

    static readonly BoundedMemo<(string Pattern, string Path), bool> Covered = new(16 * Remembered);

    /// <summary>The "buffs" of a record in a rule document, with macros such as ${BASE_ID} filled in.</summary>
    public static IEnumerable<Buff> From(JsonNode? record, params (string Macro, object Value)[] values)
    {
        if (record is null)
            return [];
        var known = Filled.GetValue(record, static _ => new(Remembered));
        string key = KeyOf(values);
        if (known.TryGetValue(key, out var buffs))
            return buffs;
        return known.Keep(key, [.. record["buffs"]?.AsArray().Select(buff => Read(buff!, values)) ?? []]);
    }

    /// <summary>The macros and their values, one "MACRO=value" a line, formatted invariantly.</summary>
    static string KeyOf((string Macro, object Value)[] values)
    {
        var key = new DefaultInterpolatedStringHandler(2 * values.Length, values.Length, CultureInfo.InvariantCulture);
        for (int index = 0; index < values.Length; index++)
        {
            if (index > 0)
                key.AppendLiteral("\n");
            key.AppendLiteral(values[index].Macro);
            key.AppendLiteral("=");
            key.AppendFormatted(values[index].Value);
        }
        return key.ToStringAndClear();
    }

    /// <summary>Whether a pattern covers a path, remembered: the patterns and paths of a world are few.</summary>
    internal static bool Covers(string pattern, string path)
    {
        if (Covered.TryGetValue((pattern, path), out bool covers))
            return covers;
        return Covered.Keep((pattern, path), Covers(pattern.AsSpan(), path.AsSpan()));
    }

    public object Describe() =>
        new
        {
            name = Path,
            Multiplier,
            Addition,
            applyingOrder = Order,
            Source,
        };

    /// <summary>Whether a pattern, in which a step may be "*" or "((?!NAME).)*", covers the path of a value.</summary>
    internal static bool Covers(ReadOnlySpan<char> pattern, ReadOnlySpan<char> path)
    {
        var steps = path.Split('/');
        foreach (var step in pattern.Split('/'))
        {
            if (!steps.MoveNext() || !CoversStep(pattern[step], path[steps.Current]))
                return false;
        }
        return !steps.MoveNext();
    }

    static bool CoversStep(ReadOnlySpan<char> pattern, ReadOnlySpan<char> step) =>
        pattern is ['(', '(', '?', '!', .. var excluded, ')', '.', ')', '*']
            ? !step.SequenceEqual(excluded)
            : pattern is "*" || step.SequenceEqual(pattern);

    static Buff Read(JsonNode buff, (string Macro, object Value)[] values) =>
        new(
            values.Aggregate(
                (string)buff["predicate"]!,
                (path, known) => path.Replace($"${{{known.Macro}}}", $"{known.Value}")
            ),
            (float?)buff["multiplier"] ?? 0,
            (float?)buff["addition"] ?? 0,
            buff["applyingOrder"]?.ToString() switch
            {
                "2" or "SECOND" => 2,
                "3" or "THIRD" => 3,
                _ => 1,
            }
        );
}
