using System.Text.Encodings.Web;
using System.Text.Json.Serialization;

namespace Quorvane.Sandbox;

/// <summary>How objects become JSON, on the wire and in saves.</summary>
public static class Json
{
    /// <summary>Camel-case keys, enumerations as numbers, and no nulls, which the client takes for a fault.</summary>
    public static JsonSerializerOptions Wire { get; } =
        new()
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            PropertyNameCaseInsensitive = true,
            DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = DirectAccessors.Resolver(),
        };

    /// <summary>Public fields and settable properties, with enumerations by name.</summary>
    internal static JsonSerializerOptions Saves { get; } =
        new()
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            IncludeFields = true,
            IgnoreReadOnlyProperties = true,
            WriteIndented = true,
            Converters = { new JsonStringEnumConverter() },
            TypeInfoResolver = DirectAccessors.Resolver(),
        };

    /// <summary>A fresh node for any value, anonymous objects and nodes of the rule book included.</summary>
    public static JsonNode From(object value) => JsonSerializer.SerializeToNode(value, Wire)!;

    /// <summary>The same for a value that is a record; no value gives an empty one.</summary>
    public static JsonObject Record(object? value) => value is null ? [] : From(value).AsObject();
}
