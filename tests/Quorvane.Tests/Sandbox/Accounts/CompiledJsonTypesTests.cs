/*
 * Compares the compiled JSON descriptions in SavedTypes and WireTypes with what reflection does
 * under the same options. Described lists the types of both contexts as theory rows, and Filler
 * makes a populated value of each. One theory checks writing and reading of whole values, the
 * other feeds altered records to both sides and compares the outcomes, refusals included. The last
 * test checks that the states of a real account are listed and that SavedTypes.Require turns away
 * an unlisted sandbox class.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// The descriptions of the sandbox's classes that are compiled with it write the same bytes as reflection would, with
/// the same options, and read back the same values.
/// </summary>
public sealed class CompiledJsonTypesTests
{
    /// <summary>
    /// The copy keeps every setting and changes just the source of the type descriptions, so a
    /// difference in the output can come only from them.
    /// </summary>
    static JsonSerializerOptions Reflected(JsonSerializerOptions options) =>
        new(options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    /// <summary>
    /// A generated context has a public JsonTypeInfo property for each type it describes. Finding
    /// them by reflection means that a newly listed class is tested without a change here.
    /// </summary>
    public static TheoryData<string, Type> Described()
    {
        var data = new TheoryData<string, Type>();
        foreach (
            var (name, context) in new[]
            {
                ("saves", SavedTypes.Default),
                ("wire", (JsonSerializerContext)WireTypes.Default),
            }
        )
        foreach (var property in context.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (
                property.PropertyType.IsGenericType
                && property.PropertyType.GetGenericTypeDefinition() == typeof(JsonTypeInfo<>)
            )
            {
                var type = property.PropertyType.GetGenericArguments()[0];
                // Primitives, strings and plain objects have no members to compare. A type in both
                // contexts gets two rows, told apart by the name.
                if (!type.IsPrimitive && type != typeof(string) && type != typeof(object))
                    data.Add(name, type);
            }
        return data;
    }

    /// <summary>
    /// A saved type must agree under both option sets, so its row runs twice; a wire type runs
    /// once.
    /// </summary>
    static JsonSerializerOptions[] OptionsOf(string name) =>
        name == "saves" ? [Json.Saves, SaveFormat.Reading] : [Json.Wire];

    [Theory]
    [MemberData(nameof(Described))]
    public void AFilledValueIsWrittenAndReadBackAsByReflection(string name, Type type)
    {
        // Make returns null only for reference types deeper than five levels, so a value made at
        // depth 0 is there.
        object value = new Filler().Make(type, depth: 0)!;
        foreach (var options in OptionsOf(name))
        {
            // Without this check, options that fell back on reflection would be compared with
            // themselves and pass.
            Assert.Same(
                name == "saves" ? SavedTypes.Default : WireTypes.Default,
                options.GetTypeInfo(type).OriginatingResolver
            );
            var reflected = Reflected(options);
            string expected = JsonSerializer.Serialize(value, type, reflected);

            Assert.Equal(expected, JsonSerializer.Serialize(value, type, options));
            // Reading is tested apart from writing: the compiled side reads, reflection writes,
            // and the texts are compared, so the types need no equality of their own.
            Assert.Equal(
                expected,
                JsonSerializer.Serialize(JsonSerializer.Deserialize(expected, type, options), type, reflected)
            );
            // Reflection alone must get through the round trip too; if this fails, the type itself
            // loses data, whichever description is used.
            Assert.Equal(
                expected,
                JsonSerializer.Serialize(JsonSerializer.Deserialize(expected, type, reflected), type, reflected)
            );
        }
    }

    /// <summary>
    /// A record read with a key in other letters (which the wire allows and saves don't), without one of its keys (as
    /// a save from before the member was added), or with a key that its class lacks (which saves refuse).
    /// </summary>
    [Theory]
    [MemberData(nameof(Described))]
    public void AnOddRecordIsReadAsByReflection(string name, Type type)
    {
        object value = new Filler().Make(type, depth: 0)!;
        foreach (var options in OptionsOf(name))
        {
            var reflected = Reflected(options);
            // Types written as an array or a single value have no keys to alter, so their row ends
            // here.
            if (JsonSerializer.SerializeToNode(value, type, reflected) is not JsonObject record)
                return;
            // A record with keys a and b gives five variants: upper-case keys, an extra key, an
            // empty object, one without a and one without b. Only the outermost keys are altered.
            List<JsonObject> odd =
            [
                Copy(record, key => key.ToUpperInvariant()),
                Copy(record, key => key, extra: "noSuchMember"),
                [],
                .. record.Select(pair => Copy(record, key => key == pair.Key ? null : key)),
            ];
            foreach (var json in odd.Select(record => record.ToJsonString()))
                Assert.True(Outcome(json, type, reflected) == Outcome(json, type, options), $"{type.Name} from {json}");
        }
    }

    /// <summary>
    /// The key function gives the name to store a value under, or null to leave it out. Values are
    /// cloned because a JsonNode can have only one parent and assigning one that already has a
    /// parent throws.
    /// </summary>
    static JsonObject Copy(JsonObject record, Func<string, string?> key, string? extra = null)
    {
        var copy = new JsonObject();
        foreach (var (name, value) in record)
            if (key(name) is { } kept)
                copy[kept] = value?.DeepClone();
        if (extra is not null)
            copy[extra] = 1;
        return copy;
    }

    /// <summary>
    /// Writing always goes through reflection, so two outcomes differ only if the reads did. A
    /// failure is reduced to the exception's type name: both sides must refuse in the same way, but
    /// their messages may differ.
    /// </summary>
    static string Outcome(string json, Type type, JsonSerializerOptions options)
    {
        try
        {
            return JsonSerializer.Serialize(JsonSerializer.Deserialize(json, type, options), type, Reflected(options));
        }
        catch (Exception error)
        {
            return $"refused: {error.GetType().Name}";
        }
    }

    [Fact]
    public void EveryStateOfADevelopedAccountIsListedAndAnUnlistedSandboxClassIsRefused()
    {
        using var rig = new SandboxRig();
        rig.Play("ada", developed: true);
        var account = rig.Server.World.Accounts.All.Single(account => account.Login == "ada");
        var listed = Described().Select(row => (Type)row[1]).ToHashSet();

        // Assert.All passes on an empty collection, so the count makes sure that a developed
        // account was really examined.
        Assert.True(account.Sections.Count > 20);
        Assert.All(account.Sections.Keys, section => Assert.Contains(listed, type => type.Name == section));
        SavedTypes.Require(typeof(ClanState));
        // This test class is not listed either, but it lies outside the sandbox, so Require lets
        // it through; Request is refused.
        SavedTypes.Require(typeof(CompiledJsonTypesTests));
        Assert.Throws<InvalidOperationException>(() => SavedTypes.Require(typeof(Request)));
    }

    /// <summary>Makes a value with every member set to something other than its default, a few levels deep.</summary>
    sealed class Filler
    {
        /// <summary>
        /// Rises with each call of Make, so that neighbouring members get different numbers and a
        /// mix-up between them shows in the JSON.
        /// </summary>
        int _next = 1;

        public object? Make(Type type, int depth)
        {
            int n = _next++;
            // The inner call takes a number of its own: a nullable int made first uses up 1 and
            // holds 2.
            if (Nullable.GetUnderlyingType(type) is { } inner)
                return Make(inner, depth);
            // The quotes, the umlaut and the angle brackets bring the escaping rules of the
            // options into play.
            if (type == typeof(string))
                return $"text {n} \"ü\" <b>";
            if (type == typeof(bool))
                return true;
            if (type == typeof(object))
                return n;
            if (type.IsEnum)
            {
                // The number wraps round the list: with three values, n = 4 picks the one at index
                // 1.
                var values = Enum.GetValues(type);
                return values.GetValue(n % values.Length);
            }
            if (type == typeof(float))
                return n + 0.25f;
            if (type == typeof(double))
                return n + 0.125;
            // ChangeType throws when the number does not fit, so a byte member can be filled only
            // while n is at most 255.
            if (type.IsPrimitive || type == typeof(decimal))
                return Convert.ChangeType(n, type);
            if (type == typeof(Guid))
                return new Guid(n, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11);
            if (type == typeof(JsonElement))
                return JsonElement.Parse($"{{\"n\":{n}}}");
            if (type == typeof(JsonNode) || type == typeof(JsonObject))
                return new JsonObject { ["n"] = n };
            if (type == typeof(JsonArray))
                return new JsonArray(n);
            // Ends the recursion for types that contain themselves: levels 0 to 5 are filled, and
            // below them a class becomes null and a struct its default. The simple types above are
            // handled earlier and get a value at any depth.
            if (depth > 5)
                return type.IsValueType ? Activator.CreateInstance(type) : null;
            if (type.IsArray)
            {
                var array = Array.CreateInstance(type.GetElementType()!, 2);
                for (int i = 0; i < array.Length; i++)
                    array.SetValue(Make(type.GetElementType()!, depth + 1), i);
                return array;
            }
            // Must come before the test for sequences, because a dictionary is also a sequence of
            // key-value pairs and would be taken for a list.
            if (Dictionary(type) is var (key, item))
            {
                var made = (IDictionary)
                    Activator.CreateInstance(Concrete(type, typeof(Dictionary<,>).MakeGenericType(key, item)))!;
                for (int i = 0; i < 2; i++)
                    made[Make(key, depth + 1)!] = Make(item, depth + 1);
                return made;
            }
            if (Element(type) is { } element)
            {
                var made = Activator.CreateInstance(Concrete(type, typeof(List<>).MakeGenericType(element)))!;
                // Add is looked up by reflection since the element type is known only at run time,
                // and sets have no non-generic Add to call.
                var add = made.GetType().GetMethod("Add", [element])!;
                for (int i = 0; i < 2; i++)
                    add.Invoke(made, [Make(element, depth + 1)]);
                return made;
            }
            // A parameterless constructor is preferred; otherwise the one with the most parameters
            // is used, as for positional records. A struct that declares none has no constructor
            // to find and is made by Activator.
            var constructor =
                type.GetConstructor(Type.EmptyTypes)
                ?? type.GetConstructors()
                    .OrderByDescending(candidate => candidate.GetParameters().Length)
                    .FirstOrDefault();
            object value = constructor is null
                ? Activator.CreateInstance(type)!
                : constructor.Invoke([
                    .. constructor.GetParameters().Select(parameter => Make(parameter.ParameterType, depth + 1)),
                ]);
            // Init setters count as public here, so the properties of a positional record are set
            // a second time and the later value stays. Indexers are left out because they need
            // arguments.
            foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
                if (property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0)
                    property.SetValue(value, Make(property.PropertyType, depth + 1));
            // Readonly fields keep what the constructor gave them.
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                if (!field.IsInitOnly)
                    field.SetValue(value, Make(field.FieldType, depth + 1));
            return value;
        }

        static Type Concrete(Type type, Type fallback) => type.IsInterface || type.IsAbstract ? fallback : type;

        /// <summary>
        /// IReadOnlyDictionary does not derive from IDictionary, and GetInterfaces leaves out the
        /// type itself, so both interfaces are matched directly before the implemented ones are
        /// searched. Dictionary&lt;string, int&gt; gives (string, int), and a type that is no
        /// dictionary gives null.
        /// </summary>
        static (Type Key, Type Item)? Dictionary(Type type)
        {
            var shape =
                type.IsGenericType
                && type.GetGenericTypeDefinition() is var definition
                && (definition == typeof(IDictionary<,>) || definition == typeof(IReadOnlyDictionary<,>))
                    ? type
                    : type.GetInterfaces()
                        .FirstOrDefault(face =>
                            face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IDictionary<,>)
                        );
            return shape is null ? null : (shape.GetGenericArguments()[0], shape.GetGenericArguments()[1]);
        }

        static Type? Element(Type type)
        {
            // A string is a sequence of characters but is treated as a single value.
            if (type == typeof(string))
                return null;
            var shape =
                type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IEnumerable<>)
                    ? type
                    : type.GetInterfaces()
                        .FirstOrDefault(face =>
                            face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IEnumerable<>)
                        );
            return shape?.GetGenericArguments()[0];
        }
    }
}
