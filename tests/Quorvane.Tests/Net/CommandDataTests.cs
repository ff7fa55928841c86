/*
 * Pins how CommandData is parsed from JSON, read, changed and written back, and what its log form
 * hides. Parse returns whatever could be read before a fault, while
 * CommandDataConverter.FromWholeJsonString gives null unless the whole text is sound, so several
 * tests feed both the same broken text. Expected JSON is compared as exact text, which makes
 * member order and number format part of the contract.
 */
using Quorvane.Client.Net;

namespace Quorvane.Tests;

public class CommandDataTests
{
    const string Sample = """{"text":"12","half":2.5,"big":10000000000,"one":1,"list":[1,2],"point":{"x":3,"y":4}}""";

    /// <summary>
    /// The inputs are already in the writer's own form, so equality also pins details: 1.0 keeps
    /// its fraction, and a Cyrillic letter leaves as an upper-case hexadecimal escape.
    /// </summary>
    [Theory]
    [InlineData("""{"a":1,"b":10000000000,"c":1.0,"d":"x","e":true,"f":[[],{"g":-2.5E-10}]}""")]
    [InlineData("""{"text":"a\n\"\\ \u0416\u007F"}""")]
    public void JsonSurvivesARoundTrip(string json) => Assert.Equal(json, Parse(json).ToJson());

    [Fact]
    public void ValuesAreWrittenInTheProtocolsForm()
    {
        var record = new CommandData(ServerCommand.Heartbeat)
            .With("f", 0.1f)
            .With("list", new object[] { ChatType.Group, new(), 2.0 });
        record.SetVector2("v", new Vector2(2.7f, -2.7f));

        // The float is widened to a double, hence its long tail. The enum goes out as its number,
        // the bare object in the list is dropped, and vector parts are cut toward zero, so -2.7
        // gives -2.
        Assert.Equal("""{"cmd":6,"f":0.10000000149011612,"list":[2,2.0],"v":{"x":2,"y":-2}}""", record.ToJson());
        // As a member, the bare object that a list silently drops is refused with an exception.
        Assert.Throws<ArgumentException>(() => record.With("thing", new object()).ToJson());
    }

    [Fact]
    public void StrictReadsConvertAndLenientReadsDoNot()
    {
        var record = Parse(Sample).With("single", 1.5f);

        Assert.Equal((12, 2, 1L), (record.GetInt("text"), record.GetInt("half"), record.GetLong("one", 0)));
        Assert.Equal((1.5f, 7), (record.GetFloat("single", 0), record.GetInt("absent", 7)));
        // Without a default, GetInt converts, so ten billion overflows. With one, it refuses the
        // stored long outright: the default stands in for an absent key, not for a value of the
        // wrong type.
        Assert.Throws<OverflowException>(() => record.GetInt("big"));
        Assert.Throws<InvalidCastException>(() => record.GetInt("big", 0));
        Assert.Throws<InvalidCastException>(() => record.GetBool("one"));
        Assert.StartsWith(
            "Requested key 'list'",
            Assert.Throws<InvalidCastException>(() => record.GetInt("list")).Message
        );
        // The message ends with the record's JSON, which is why secrets must be hidden there too.
        Assert.EndsWith(record.ToJson(), Assert.Throws<KeyNotFoundException>(() => record.GetString("absent")).Message);
    }

    /// <summary>Whole numbers are read as the smallest of int and long that holds them, others as fractions.</summary>
    [Theory]
    [InlineData("-0", 0)]
    [InlineData("-129", -129)]
    [InlineData("1024", 1024)]
    [InlineData("-2147483648", int.MinValue)]
    [InlineData("2147483648", 2147483648L)]
    [InlineData("-999999999999999999", -999999999999999999L)]
    [InlineData("9223372036854775807", long.MaxValue)]
    [InlineData("-9223372036854775808", long.MinValue)]
    [InlineData("1e3", 1000.0)]
    [InlineData("-12.5", -12.5)]
    public void NumbersKeepTheirKind(string number, object expected)
    {
        var value = Parse($$"""{"n":{{number}}}""").GetRawValue("n");

        // InlineData boxes the expected values in their own types: 2147483648, one past
        // int.MaxValue, must come back as a long, and 1e3 as a double although it is whole.
        Assert.Equal((expected, expected.GetType()), (value, value?.GetType()));
    }

    [Fact]
    public void ANullInAListLosesNothingAfterIt()
    {
        var record = Parse("""/* note */ {"a":[1,null,2],"b":3}""");

        // The null holds its place, so the 2 stays at index 2, and the comment before the object
        // is skipped.
        Assert.Equal([1, null, 2], record.GetArray("a").Cast<object?>());
        Assert.Equal(3, record.GetInt("b"));
    }

    [Theory]
    [InlineData("""{"a":1,"a":2}""")]
    [InlineData("""{"a":1,"b":99999999999999999999999}""")]
    [InlineData("""{"a":1,"b":{"c":""")]
    [InlineData("""{"a":1}{"b":2}""")]
    public void ABrokenTextKeepsItsStartButIsNoCommand(string json)
    {
        // For the duplicate key the first value stays. In the other cases a was complete before
        // the text went wrong.
        Assert.Equal(1, Parse(json).GetInt("a"));
        Assert.Null(CommandDataConverter.FromWholeJsonString(json, "test"));
    }

    /// <summary>
    /// The errors column counts logged lines: a lone note or text after a closed object logs
    /// nothing, while the fault inside the nested object logs twice and still leaves b.
    /// </summary>
    [Theory]
    [InlineData("// only a note", null, 0)]
    [InlineData("""{"a":1} trailing""", "{\"a\":1}", 0)]
    [InlineData("""[1,2,tru""", null, 1)]
    [InlineData("""{"a":[1,{"b":2,"c":}]}""", "{\"a\":[1,{\"b\":2}]}", 2)]
    public void ABrokenListIsLostWhileABrokenObjectKeepsItsMembers(string json, string? kept, int errors)
    {
        const string Context = "broken-text-check";
        var log = new List<string>();
        void Keep(DebugLogLine line)
        {
            // The event is static and may carry lines from other code, even on other threads. The
            // unusual context string picks out this parse's lines, and the lock guards the list.
            if (line.Text.Contains(Context, StringComparison.Ordinal))
                lock (log)
                    log.Add(line.Text);
        }
        DebugLog.Written += Keep;
        try
        {
            var parsed = CommandDataConverter.ParseJSONString(json, Context);
            Assert.Equal(kept, (parsed as CommandData)?.ToJson());
            Assert.Equal(errors, log.Count);
        }
        finally
        {
            DebugLog.Written -= Keep;
        }
    }

    [Theory]
    [InlineData(4)]
    [InlineData(30)]
    public void ARecordOfAnySizeKeepsItsOrderThroughChangesAndRefusesADuplicateKey(int size)
    {
        var members = Enumerable.Range(0, size).Select(index => $"\"k{index}\":{index}").ToList();
        var record = Parse($"{{{string.Join(',', members)}}}");

        record.Remove("k1");
        record.SetInt("k0", -1);
        record.SetInt("k1", 1);
        // Setting an existing key keeps its place, while a removed key comes back at the end. With
        // size 4 the values read -1, 2, 3, 1.
        Assert.Equal([-1, .. Enumerable.Range(2, size - 2), 1], record.GetKeys().Select(key => record.GetInt(key)));
        Assert.Equal(size - 1, record.GetInt($"k{size - 1}"));
        Assert.False(record.ContainsKey("k"));

        // Reading stops at the second k2: the count stays at size because neither the duplicate
        // nor the member after it is added.
        var twice = $"{{{string.Join(',', members)},\"k2\":{{}},\"late\":1}}";
        Assert.Equal(size, Parse(twice).Count);
        Assert.Null(CommandDataConverter.FromWholeJsonString(twice, "test"));
    }

    /// <summary>Records under one key are read expecting the members of the last one, which these keep changing.</summary>
    [Fact]
    public void RecordsUnderOneKeyMayChangeTheirMembersAndTheirOrder()
    {
        // The records swap, lengthen, drop and nest their members, and one spells b as an escape,
        // which must count as the same key and be written plainly.
        const string Varied = """
            {"l":[{"a":1,"b":2,"c":3},{"b":4,"a":5},{"a":6,"bb":7,"c":8},{"\u0062":9,"a":10},{"a":{"a":{"b":11}},"b":[]},{}]}
            """;
        const string Read = """
            {"l":[{"a":1,"b":2,"c":3},{"b":4,"a":5},{"a":6,"bb":7,"c":8},{"b":9,"a":10},{"a":{"a":{"b":11}},"b":[]},{}]}
            """;

        // The second pass must give the same text whatever the reader still expects from the
        // first.
        for (var parse = 0; parse < 2; parse++)
            Assert.Equal(Read, Parse(Varied).ToJson());
        // Here a comes again where the record before had b, so the duplicate must be noticed even
        // when the expected member is missing.
        Assert.Null(CommandDataConverter.FromWholeJsonString("""{"l":[{"a":1,"b":2},{"a":3,"a":4}]}""", "test"));
    }

    /// <summary>
    /// The brackets are never closed, so what matters is that the call returns at all: a stack
    /// overflow cannot be caught and would end the whole test process.
    /// </summary>
    [Fact]
    public void NestingIsBounded() =>
        Assert.Null(CommandDataConverter.FromWholeJsonString($"{{\"a\":{new string('[', 100_000)}", "test"));

    [Fact]
    public void SecretsAreHiddenInACopyAtEveryDepth()
    {
        // The secrets are the values s1 to s3, which one pattern finds. Hiding depends on the
        // command as well as the key: id is hidden under cmd 0 but shown under cmd 3004.
        const string json =
            """{"cmd":9999,"clientID":"s1","commands":[{"cmd":0,"id":"s2","password":"s3"},{"cmd":3004,"id":"card"}]}""";
        var record = Parse(json);

        Assert.DoesNotMatch(@"s\d", record.ToLogJson());
        Assert.Contains("card", record.ToLogJson());
        Assert.DoesNotMatch(@"s\d", Assert.Throws<KeyNotFoundException>(() => record.GetInt("absent")).Message);
        // Plain text is redacted without parsing, so it must cope with an escaped quote inside a
        // value and with a value cut off before its closing quote.
        Assert.DoesNotMatch(@"s\d", Secrets.RedactText("""{"token" : "a\"s1","clientID":"s2"""));
        Assert.Equal(json, record.ToJson());
    }

    [Fact]
    public void MarkedFieldsAreFilled()
    {
        var filled = CommandDeserializer.Deserialize<Marked>(
            new CommandData().With("one", 2).With("inner", Parse(Sample))
        );

        Assert.Equal(ChatType.Group, filled.Kind);
        // Sample does hold a text of "12", but the field bears no mark and stays null. The nested
        // record is filled by the same rules.
        Assert.Equal((new Vector2(3, 4), null), (filled.inner!.point, filled.inner.text));
    }

    static CommandData Parse(string json) => CommandData.FromString(json, "test")!;

    /// <summary>
    /// A name in the attribute replaces the field's own as the key, so Kind reads "one", while
    /// point and inner are looked up under their own names.
    /// </summary>
    public class Marked
    {
        [CommandDeserializable("one")]
        public ChatType Kind;

        [CommandDeserializable]
        public Vector2 point;

        [CommandDeserializable]
        public Marked? inner;

        public string? text;
    }
}
