/*
 * Compares the sandbox's JSON options, Json.Saves and Json.Wire, with copies of them that use the
 * serializer's default reflection. One test takes real data, the sections of a developed account;
 * the other takes small records whose shapes are hard on member accessors. In both, the texts
 * written by the two sides are compared, and values are read back through each side to test the
 * setters as well.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The sandbox's bound member accessors read and write exactly what the serializer's own would.</summary>
public sealed class DirectAccessorsTests
{
    static JsonSerializerOptions Plain(JsonSerializerOptions options) =>
        new(options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    [Fact]
    public void EverySavedStateOfADevelopedAccountReadsAndWritesAsBefore()
    {
        using var rig = new SandboxRig();
        rig.Play("ada", developed: true);
        // Sections are keyed by the bare class name, so the classes are looked up by it. Grouping
        // first keeps ToDictionary from throwing where two types share a name; the first one is
        // then taken.
        var classes = typeof(Account)
            .Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false, IsGenericType: false })
            .GroupBy(type => type.Name)
            .ToDictionary(sameName => sameName.Key, sameName => sameName.First());
        var account = rig.Server.World.Accounts.All.Single(account => account.Login == "ada");
        var plain = Plain(Json.Saves);

        Assert.True(account.Sections.Count > 10);
        foreach (var (name, saved) in account.Sections)
        {
            var type = classes[name];
            var direct = saved.Deserialize(type, Json.Saves);
            var before = saved.Deserialize(type, plain);
            string expected = JsonSerializer.Serialize(before, type, plain);
            // Here the value was both read and written with the sandbox's options; the next check
            // writes the plainly read value, so a failure there points to the writing alone.
            Assert.Equal(expected, JsonSerializer.Serialize(direct, type, Json.Saves));
            Assert.Equal(expected, JsonSerializer.Serialize(before, type, Json.Saves));
        }
        Assert.Equal(
            JsonSerializer.Serialize(account, Plain(Json.Saves)),
            JsonSerializer.Serialize(account, Json.Saves)
        );
    }

    /// <summary>
    /// The shapes are an anonymous type with a null and an enum, an overridden property, public
    /// fields, a record filled by its constructor, and a struct beside a nullable number.
    /// </summary>
    public static TheoryData<object> Records() =>
        [
            new
            {
                name = "ADA",
                level = 3,
                rate = 0.25f,
                left = (int?)null,
                kind = Shade.Dark,
            },
            new Derived
            {
                Shared = 4,
                Own = "x",
                Overridden = 7,
            },
            new WithFields(5)
            {
                Count = 2,
                Names = ["a", "b"],
                Levels = new() { ["x"] = 1 },
                Seen = [3, 1],
            },
            new Init(Guid.Empty, [1, 2]) { Note = "n" },
            new Owner { Place = new Place(3, 4), When = 12L },
        ];

    [Theory]
    [MemberData(nameof(Records))]
    public void ARecordIsWrittenAndReadBackAsBefore(object record)
    {
        var type = record.GetType();
        foreach (var options in new[] { Json.Wire, Json.Saves })
        {
            var plain = Plain(options);
            string expected = JsonSerializer.Serialize(record, type, plain);

            Assert.Equal(expected, JsonSerializer.Serialize(record, type, options));
            // An anonymous type has no parameterless constructor and is only written. The round
            // trip is compared with the plain one and not with the first text, because Derived
            // changes on the way: 7 is written as 14, read back and then written as 28.
            if (type.GetConstructor(Type.EmptyTypes) is not null || type == typeof(Init))
                Assert.Equal(
                    JsonSerializer.Serialize(JsonSerializer.Deserialize(expected, type, plain), type, plain),
                    JsonSerializer.Serialize(JsonSerializer.Deserialize(expected, type, options), type, plain)
                );
        }
    }

    public enum Shade
    {
        Light,
        Dark,
    }

    public class Base
    {
        public int Shared { get; set; }
        public virtual int Overridden { get; set; }
    }

    public sealed class Derived : Base
    {
        int _overridden;
        public string Own { get; set; } = "";

        public override int Overridden
        {
            // Doubling shows whether the override is really called: the sample's 7 must come out
            // as 14, while the base property's own storage would give 0.
            get => _overridden * 2;
            set => _overridden = value;
        }
    }

    /// <summary>
    /// Count, Names, Levels and Seen are fields, not properties. Kept is readonly and Twice has no
    /// setter; in the sample they hold 5 and 4.
    /// </summary>
    public sealed class WithFields
    {
        public int Count;
        public List<string> Names = [];
        public Dictionary<string, int> Levels = [];
        public HashSet<int> Seen = [];
        public readonly int Kept = 1;

        public WithFields() { }

        public WithFields(int kept) => Kept = kept;

        public int Twice => Count * 2;
    }

    /// <summary>
    /// Id and Values can arrive only through the constructor when read, and Note through its init
    /// setter afterwards.
    /// </summary>
    public sealed record Init(Guid Id, List<int> Values)
    {
        public string Note { get; init; } = "";
    }

    public readonly record struct Place(int X, int Y);

    /// <summary>
    /// Both members are value types, which accessors working through object have to box and unbox,
    /// and When must also accept null.
    /// </summary>
    public sealed class Owner
    {
        public Place Place { get; set; }
        public long? When { get; set; }
    }
}
