using System.Text.Json.Serialization;

namespace Quorvane.Sandbox;

/// <summary>
/// The serializer's description of the named classes that the sandbox reads from its rules or writes on the wire,
/// written when the sandbox is compiled. Its options are those of <see cref="Json.Wire"/>. Anonymous answers, and what
/// isn't listed, are described by reflection as the sandbox runs.
/// </summary>
[JsonSourceGenerationOptions(
    GenerationMode = JsonSourceGenerationMode.Metadata,
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    PropertyNameCaseInsensitive = true,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull
)]
[JsonSerializable(typeof(List<BuffSet.Limit>))]
[JsonSerializable(typeof(Load))]
[JsonSerializable(typeof(ManeuverRules))]
[JsonSerializable(typeof(BuffSource))]
[JsonSerializable(typeof(List<Cannon>))]
[JsonSerializable(typeof(Cell))]
[JsonSerializable(typeof(Dictionary<string, Cell>))]
[JsonSerializable(typeof(List<FractionEffect>))]
[JsonSerializable(typeof(FractionState))]
[JsonSerializable(typeof(List<OwnedService>))]
[JsonSerializable(typeof(OwnedService[]))]
[JsonSerializable(typeof(Place))]
[JsonSerializable(typeof(List<Quest>))]
[JsonSerializable(typeof(Quest[]))]
[JsonSerializable(typeof(List<RadarSlot>))]
[JsonSerializable(typeof(Repair))]
[JsonSerializable(typeof(List<ShipWeapon>))]
[JsonSerializable(typeof(IEnumerable<Shop.Lot>))]
[JsonSerializable(typeof(AsteroidType))]
[JsonSerializable(typeof(Kind))]
[JsonSerializable(typeof(Sciences.Stage))]
[JsonSerializable(typeof(Work))]
[JsonSerializable(typeof(JsonObject))]
[JsonSerializable(typeof(List<JsonObject>))]
[JsonSerializable(typeof(object[]))]
[JsonSerializable(typeof(List<object>))]
[JsonSerializable(typeof(Dictionary<string, object[]>))]
[JsonSerializable(typeof(Dictionary<string, List<object>>))]
[JsonSerializable(typeof(Dictionary<string, float>))]
[JsonSerializable(typeof(Dictionary<string, int>))]
[JsonSerializable(typeof(Dictionary<string, long>))]
[JsonSerializable(typeof(List<int>))]
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(string[]))]
sealed partial class WireTypes : JsonSerializerContext;
