namespace Quorvane.Sandbox;

/// <summary>A record that a client sent. A read that finds no value of the right kind refuses the command as invalid.</summary>
public sealed class Request(JsonElement record)
{
    public Cmd Code => (Cmd)Int("cmd");

    public string MessageId => Text("messageId");

    /// <summary>The bytes of the line it came in, or 0 for a record inside another.</summary>
    public long Size { get; private init; }

    /// <summary>Longer than any id the game makes (a GUID has 36 characters), and short enough to keep many of.</summary>
    public const int MaxMessageIdLength = 64;

    /// <summary>
    /// The most items a list in a request may carry, far above any list the game sends; a small request must not make
    /// the server do or answer a great deal.
    /// </summary>
    public const int MostListItems = 1000;

    /// <summary>Reads one line from the wire; throws a <see cref="JsonException"/> when it can't even be answered.</summary>
    internal static Request Parse(ReadOnlySpan<byte> line)
    {
        var request = new Request(Record(line, out bool unreadableName))
        {
            Size = line.Length,
            UnreadableName = unreadableName,
        };
        try
        {
            _ = request.Code;
            if (request.MessageId.Length > MaxMessageIdLength)
                throw new JsonException($"A message id is longer than {MaxMessageIdLength} characters.");
            return request;
        }
        catch (Exception error) when (error is Refusal or InvalidOperationException)
        {
            throw new JsonException("A command needs a whole number under \"cmd\" and a text under \"messageId\".");
        }
    }

    /// <summary>
    /// The line's record. A member's name that can't be read as a text, such as one holding half of a surrogate pair,
    /// defeats the check for repeated names, and even the search for another name among its neighbours; the line is
    /// read for its command and message id alone, to be answered, and refused as a whole.
    /// </summary>
    static JsonElement Record(ReadOnlySpan<byte> line, out bool unreadableName)
    {
        unreadableName = false;
        try
        {
            return JsonElement.Parse(line, new JsonDocumentOptions { AllowDuplicateProperties = false });
        }
        catch (InvalidOperationException)
        {
            unreadableName = true;
            return Answerable(line);
        }
    }

    /// <summary>The members "cmd" and "messageId" of the line's record, wherever they stand among the others.</summary>
    static JsonElement Answerable(ReadOnlySpan<byte> line)
    {
        var reader = new Utf8JsonReader(line);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("A line holds no record.");
        var kept = new System.Buffers.ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(kept))
        {
            writer.WriteStartObject();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                bool wanted = Names(ref reader, "cmd"u8) || Names(ref reader, "messageId"u8);
                string? name = wanted ? reader.GetString() : null;
                reader.Read();
                if (name is null)
                    reader.Skip();
                else
                {
                    writer.WritePropertyName(name);
                    JsonElement.ParseValue(ref reader).WriteTo(writer);
                }
            }
            writer.WriteEndObject();
        }
        return JsonElement.Parse(kept.WrittenSpan);
    }

    /// <summary>Whether the name under the reader is the one given; a name that can't be read is none.</summary>
    static bool Names(ref Utf8JsonReader reader, ReadOnlySpan<byte> name)
    {
        try
        {
            return reader.ValueTextEquals(name);
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    bool UnreadableName { get; init; }

    /// <summary>Whether every member of the line's record has a name that can be read.</summary>
    internal bool IsWhole => !UnreadableName;

    public bool Has(string key) => record.TryGetProperty(key, out var value) && value.ValueKind != JsonValueKind.Null;

    public int Int(string key) =>
        Value(key, JsonValueKind.Number).TryGetInt32(out int number) ? number : throw Invalid();

    public long Long(string key) => WholeNumber(Value(key, JsonValueKind.Number));

    public double Number(string key) =>
        Value(key, JsonValueKind.Number).GetDouble() is var number && double.IsFinite(number)
            ? number
            : throw Invalid();

    public string Text(string key) => TextOf(Value(key, JsonValueKind.String));

    public bool Bool(string key) => Value(key, JsonValueKind.True, JsonValueKind.False).GetBoolean();

    public Request Record(string key) => new(Value(key, JsonValueKind.Object));

    public List<Request> Records(string key) =>
        [.. Elements(key, JsonValueKind.Object).Select(element => new Request(element))];

    public List<long> Longs(string key) => [.. Elements(key, JsonValueKind.Number).Select(WholeNumber)];

    public List<string> Texts(string key) => [.. Elements(key, JsonValueKind.String).Select(TextOf)];

    public int Int(string key, int fallback) => Has(key) ? Int(key) : fallback;

    public long Long(string key, long fallback) => Has(key) ? Long(key) : fallback;

    public string Text(string key, string fallback) => Has(key) ? Text(key) : fallback;

    public bool Bool(string key, bool fallback) => Has(key) ? Bool(key) : fallback;

    public JsonObject ToRecord() => JsonObject.Create(record)!;

    static Refusal Invalid() => new(Refusal.InvalidParameter);

    /// <summary>A text that can't be read back as one, such as half of a surrogate pair, is refused like a wrong kind.</summary>
    static string TextOf(JsonElement value)
    {
        try
        {
            return value.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw Invalid();
        }
    }

    static long WholeNumber(JsonElement value) => value.TryGetInt64(out long number) ? number : throw Invalid();

    JsonElement Value(string key, params ReadOnlySpan<JsonValueKind> kinds) =>
        (!UnreadableName || key is "cmd" or "messageId")
        && record.TryGetProperty(key, out var value)
        && kinds.Contains(value.ValueKind)
            ? value
            : throw Invalid();

    IEnumerable<JsonElement> Elements(string key, JsonValueKind kind)
    {
        var list = Value(key, JsonValueKind.Array);
        if (list.GetArrayLength() > MostListItems)
            throw Invalid();
        return list.EnumerateArray().Select(element => element.ValueKind == kind ? element : throw Invalid());
    }
}
