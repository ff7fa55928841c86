using System.Text;
using System.Text.Json.Nodes;

namespace Quorvane.Tests;

/// <summary>Seeded ways of spoiling data. The variable QUORVANE_SEED shifts every seed, to hunt for new faults.</summary>
sealed class Mischief(int seed) : Random(seed + Shift)
{
    static readonly int Shift = int.Parse(Environment.GetEnvironmentVariable("QUORVANE_SEED") ?? "0");

    static readonly string[] OddValues =
    [
        "null",
        "true",
        "0",
        "-1",
        "1",
        "0.5",
        "2147483647",
        "-2147483648",
        "9223372036854775807",
        "1e308",
        "\"\"",
        "\"{0}[-]\\u0000\"",
        "[]",
        "[[]]",
        "{}",
    ];

    public static byte[] Bytes(JsonNode record) => Encoding.UTF8.GetBytes(record.ToJsonString());

    public static string Nested(int depth) => new string('[', depth) + new string(']', depth);

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Next(choices.Count)];

    /// <summary>A copy that is cut short, or has a piece missing, repeated or overwritten.</summary>
    public byte[] Damage(byte[] bytes)
    {
        var start = Next(bytes.Length);
        var end = Math.Min(bytes.Length, start + Next(1, 9));
        var noise = new byte[end - start];
        NextBytes(noise);
        return Next(4) switch
        {
            0 => bytes[..start],
            1 => [.. bytes[..start], .. bytes[end..]],
            2 => [.. bytes[..end], .. bytes[start..]],
            _ => [.. bytes[..start], .. noise, .. bytes[end..]],
        };
    }

    /// <summary>A well-formed copy in which one value, at any depth, is of another kind or size.</summary>
    public JsonObject Twist(JsonObject record)
    {
        var copy = record.DeepClone().AsObject();
        Pick([.. Within(copy)]).ReplaceWith(JsonNode.Parse(Pick(OddValues)));
        return copy;
    }

    /// <summary>A copy whose longest list is its own items over and over, up to that many.</summary>
    public static JsonObject Swell(JsonObject record, int items)
    {
        var copy = record.DeepClone().AsObject();
        if (Within(copy).OfType<JsonArray>().MaxBy(list => list.Count) is { Count: > 0 } longest)
            for (int source = 0; longest.Count < items; source++)
                longest.Add(longest[source]!.DeepClone());
        return copy;
    }

    static IEnumerable<JsonNode> Within(JsonNode node)
    {
        var children = node switch
        {
            JsonObject record => record.Select(member => member.Value),
            JsonArray list => list,
            _ => [],
        };
        return children.OfType<JsonNode>().SelectMany(child => Within(child).Prepend(child));
    }
}
