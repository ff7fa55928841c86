using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Quorvane.Client.Net;

/// <summary>One forward pass over a JSON text, which keeps what it has read when it meets a fault.</summary>
/// <remarks>
/// A large answer is tens of thousands of small records that use the same few keys and small numbers over and over, so
/// keys are shared between parses, small numbers and flags are boxed once, and records are kept in a compact map.
/// </remarks>
internal sealed class RecordParser(string text, string context)
{
    public const string NoContainer = "There is no object or array in the beggining of the json string.";

    const int LongestSharedKey = 64;
    const int MostSharedKeys = 4096;
    const int SmallestBoxed = -128;
    const int LargestBoxed = 1023;

    static readonly JsonReaderOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, MaxDepth = 64 };
    static readonly object True = true;
    static readonly object False = false;
    static readonly object[] SmallNumbers =
    [
        .. Enumerable.Range(SmallestBoxed, LargestBoxed - SmallestBoxed + 1).Select(number => (object)number),
    ];

    [ThreadStatic]
    static Dictionary<string, string>? _keys;

    /// <summary>Whether the text was read to its end without a fault.</summary>
    public bool IsWhole { get; private set; }

    public object? Parse()
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;

        var json = text.AsSpan().TrimStart('\uFEFF');
        var bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetByteCount(json));
        int length = Encoding.UTF8.GetBytes(json, bytes);
        try
        {
            return Parse(new Utf8JsonReader(bytes.AsSpan(0, length), Options));
        }
        finally
        {
            bytes.AsSpan(0, length).Clear();
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    object? Parse(Utf8JsonReader reader)
    {
        object? root = null;
        try
        {
            reader.Read();
            if (reader.TokenType is not (JsonTokenType.StartObject or JsonTokenType.StartArray))
            {
                Report($", {NoContainer}");
                return null;
            }
            root = Begin(ref reader, out var members, out var elements);
            Fill(members, elements, ref reader);
            IsWhole = !reader.Read();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            Report($": Exception in parsing json data, message={error.Message}, stacktrace={error.StackTrace}");
        }
        return root;
    }

    /// <summary>The value at the current token; a record or list is still empty, and its contents are handed out.</summary>
    object? Begin(ref Utf8JsonReader reader, out RecordMap? members, out List<object?>? elements)
    {
        (members, elements) = (null, null);
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                return new CommandData(members = new RecordMap());
            case JsonTokenType.StartArray:
                return elements = [];
            case JsonTokenType.String:
                return reader.GetString();
            case JsonTokenType.Number:
                return ReadNumber(ref reader);
            case JsonTokenType.True:
                return True;
            case JsonTokenType.False:
                return False;
            default:
                Report($": Conversion to {reader.TokenType} not implemented. StackTrace: {Environment.StackTrace}");
                return null;
        }
    }

    void Fill(RecordMap? members, List<object?>? elements, ref Utf8JsonReader reader)
    {
        if (members is not null)
            ReadMembers(members, ref reader);
        else if (elements is not null)
            ReadElements(elements, ref reader);
    }

    void ReadMembers(RecordMap record, ref Utf8JsonReader reader)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key = ReadKey(ref reader);
            if (!record.TryAdd(key, null))
            {
                Report($": Duplicate key:{key}");
                throw new JsonException($"The key '{key}' stands twice in one object.");
            }
            reader.Read();
            record.SetLast(Begin(ref reader, out var members, out var elements));
            Fill(members, elements, ref reader);
        }
    }

    void ReadElements(List<object?> list, ref Utf8JsonReader reader)
    {
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            list.Add(Begin(ref reader, out var members, out var elements));
            Fill(members, elements, ref reader);
        }
    }

    static string ReadKey(ref Utf8JsonReader reader)
    {
        if (reader.ValueSpan.Length > LongestSharedKey)
            return reader.GetString()!;

        Span<char> buffer = stackalloc char[LongestSharedKey];
        var name = buffer[..reader.CopyString(buffer)];
        var keys = _keys ??= [];
        if (keys.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var key))
            return key;
        key = name.ToString();
        if (keys.Count < MostSharedKeys)
            keys.Add(key, key);
        return key;
    }

    static object ReadNumber(ref Utf8JsonReader reader)
    {
        if (reader.ValueSpan.ContainsAny(".eE"u8))
        {
            if (reader.TryGetDouble(out double fraction) && double.IsFinite(fraction))
                return fraction;
        }
        else if (reader.TryGetInt32(out int small))
            return small is >= SmallestBoxed and <= LargestBoxed ? SmallNumbers[small - SmallestBoxed] : small;
        else if (reader.TryGetInt64(out long large))
            return large;
        throw new JsonException("A number is too large.");
    }

    void Report(string problem) => DebugLog.Error($"{context}{problem} JSON = \n{Secrets.RedactText(text)}");
}
