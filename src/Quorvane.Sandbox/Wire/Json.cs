using System.Text.Encodings.Web;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quorvane.Sandbox;

/// <summary>How objects become JSON, on the wire and in saves.</summary>
/// <remarks>
/// The classes that are described when the sandbox is compiled (<see cref="WireTypes"/>, <see cref="SavedTypes"/>)
/// are looked up first; reflection describes the rest as the sandbox runs: anonymous answers, what an object-typed
/// member holds when it isn't listed, and the states of other assemblies.
/// </remarks>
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
            TypeInfoResolver = JsonTypeInfoResolver.Combine(WireTypes.Default, DirectAccessors.Resolver()),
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
            TypeInfoResolver = JsonTypeInfoResolver.Combine(SavedTypes.Default, DirectAccessors.Resolver()),
        };

    /// <summary>A fresh node for any value, anonymous objects and nodes of the rule book included.</summary>
    public static JsonNode From(object value) => JsonSerializer.SerializeToNode(value, Wire)!;

    /// <summary>The same for a value that is a record; no value gives an empty one.</summary>
    public static JsonObject Record(object? value) => value is null ? [] : From(value).AsObject();
}
