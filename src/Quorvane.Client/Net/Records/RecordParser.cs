using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Quorvane.Client.Net;

/// <summary>One forward pass over a JSON text, which keeps what it has read when it meets a fault.</summary>
/// <remarks>
/// A large answer is tens of thousands of small records that use the same few keys and small numbers over and over, so
/// keys are shared between parses, small numbers and flags are boxed once, records are kept in a compact map, and a
/// record or list is made as large as the last one under the same key.
/// </remarks>
internal sealed class RecordParser(string text, string context)
{
    public const string NoContainer = "There is no object or array in the beggining of the json string.";

    const int SmallestBoxed = -128;
    const int LargestBoxed = 1023;

    /// <summary>One large record or list should not make all later ones under its key large.</summary>
    const int LargestGuess = 256;

    static readonly JsonReaderOptions WithComments = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 64,
    };
    static readonly JsonReaderOptions WithoutComments = new() { MaxDepth = 64 };
    static readonly object True = true;
    static readonly object False = false;
    static readonly object[] SmallNumbers =
    [
        .. Enumerable.Range(SmallestBoxed, LargestBoxed - SmallestBoxed + 1).Select(number => (object)number),
    ];

    readonly SharedKeys _keys = SharedKeys.OfThread;
    bool _faulted;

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
            // Skipping comments takes a slower way through the text, and there can be none without a slash.
            var utf8 = bytes.AsSpan(0, length);
            return Parse(new Utf8JsonReader(utf8, utf8.Contains((byte)'/') ? WithComments : WithoutComments), utf8);
        }
        finally
        {
            bytes.AsSpan(0, length).Clear();
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    object? Parse(Utf8JsonReader reader, ReadOnlySpan<byte> utf8)
    {
        try
        {
            if (!ReadFirst(ref reader, utf8))
                return null;
            if (reader.TokenType is not (JsonTokenType.StartObject or JsonTokenType.StartArray))
            {
                Report($", {NoContainer}");
                return null;
            }
            var root = Begin(ref reader, null, out var members, out var elements);
            Fill(members, elements, null, ref reader);
            IsWhole = !_faulted && NothingFollows(ref reader);
            return root;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            // Only a list can lose its reading here: an object keeps the members read before a fault.
            DebugLog.Error(context);
            return null;
        }
    }

    /// <summary>Reads the first token; a text of nothing but blanks and notes has none, and that is no fault.</summary>
    static bool ReadFirst(ref Utf8JsonReader reader, ReadOnlySpan<byte> utf8)
    {
        try
        {
            return reader.Read();
        }
        catch (JsonException) when (OnlyNotes(utf8))
        {
            return false;
        }
    }

    static bool OnlyNotes(ReadOnlySpan<byte> utf8)
    {
        var notes = new Utf8JsonReader(utf8, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Allow });
        try
        {
            while (notes.Read())
                if (notes.TokenType != JsonTokenType.Comment)
                    return false;
            return true;
        }
        catch (JsonException)
        {
            return utf8[(int)notes.BytesConsumed..].Trim(" \t\r\n"u8).IsEmpty;
        }
    }

    /// <summary>Whether the root ends the text; what follows it is not read, and so not reported either.</summary>
    static bool NothingFollows(ref Utf8JsonReader reader)
    {
        try
        {
            return !reader.Read();
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>The value at the current token; a record or list is still empty, and its contents are handed out.</summary>
    object? Begin(ref Utf8JsonReader reader, SharedKeys.Key? key, out RecordMap? members, out List<object?>? elements)
    {
        (members, elements) = (null, null);
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                return new CommandData(members = new RecordMap(key?.RecordSize ?? SharedKeys.Key.FirstRecordSize));
            case JsonTokenType.StartArray:
                return elements = new(key?.ListSize ?? 0);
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

    void Fill(RecordMap? members, List<object?>? elements, SharedKeys.Key? key, ref Utf8JsonReader reader)
    {
        if (members is not null)
        {
            ReadMembers(members, key, ref reader);
            key?.RecordSize = Math.Min(members.Count, LargestGuess);
        }
        else if (elements is not null)
        {
            ReadElements(elements, key, ref reader);
            key?.ListSize = Math.Min(elements.Count, LargestGuess);
        }
    }

    /// <summary>Reads members to the object's end; at a fault the members read before it stay.</summary>
    void ReadMembers(RecordMap record, SharedKeys.Key? under, ref Utf8JsonReader reader)
    {
        SharedKeys.Key? previous = null;
        try
        {
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                bool first = record.Count == 0;
                var (key, shared) = ReadKey(ref reader, first ? FirstUnder(under) : previous?.Next);
                if (first)
                    SetFirstUnder(under, shared);
                else
                    previous?.Next = shared;
                previous = shared;
                if (record.ContainsKey(key))
                {
                    Report($": Duplicate key:{key}");
                    throw new JsonException($"The key '{key}' stands twice in one object.");
                }
                // A key whose value could not be read is not kept, but a record or list with what was read of it is.
                reader.Read();
                record.AddNew(key, Begin(ref reader, shared, out var members, out var elements));
                Fill(members, elements, shared, ref reader);
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            _faulted = true;
            Report($": Exception in parsing json data, message={error.Message}, stacktrace={error.StackTrace}");
        }
    }

    /// <summary>The elements of a list stand under the list's key.</summary>
    void ReadElements(List<object?> list, SharedKeys.Key? key, ref Utf8JsonReader reader)
    {
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            list.Add(Begin(ref reader, key, out var members, out var elements));
            Fill(members, elements, key, ref reader);
        }
    }

    SharedKeys.Key? FirstUnder(SharedKeys.Key? under) => under is null ? _keys.FirstAtRoot : under.FirstMember;

    void SetFirstUnder(SharedKeys.Key? under, SharedKeys.Key? first)
    {
        if (under is null)
            _keys.FirstAtRoot = first;
        else
            under.FirstMember = first;
    }

    /// <summary>The key at the reader; the one expected there is told by its bytes alone.</summary>
    (string Key, SharedKeys.Key? Shared) ReadKey(ref Utf8JsonReader reader, SharedKeys.Key? expected)
    {
        if (expected is not null && !reader.ValueIsEscaped && reader.ValueSpan.SequenceEqual(expected.Utf8))
            return (expected.Text, expected);
        if (reader.ValueSpan.Length > SharedKeys.LongestKey)
            return (reader.GetString()!, null);

        Span<char> buffer = stackalloc char[SharedKeys.LongestKey];
        var shared = _keys.Find(buffer[..reader.CopyString(buffer)]);
        return (shared.Text, shared);
    }

    /// <summary>A whole number of up to 18 digits is read in one pass over them, others as the reader reads them.</summary>
    static object ReadNumber(ref Utf8JsonReader reader)
    {
        var digits = reader.ValueSpan;
        int at = digits[0] == '-' ? 1 : 0;
        if (digits.Length - at <= 18)
        {
            long whole = 0;
            for (; at < digits.Length && (uint)(digits[at] - '0') is var digit and <= 9; at++)
                whole = whole * 10 + digit;
            if (at == digits.Length)
                return Whole(digits[0] == '-' ? -whole : whole);
        }
        if (digits.ContainsAny(".eE"u8))
        {
            if (reader.TryGetDouble(out double fraction) && double.IsFinite(fraction))
                return fraction;
        }
        else if (reader.TryGetInt64(out long large))
            return Whole(large);
        throw new JsonException("A number is too large.");
    }

    /// <summary>An int where it fits, else a long.</summary>
    static object Whole(long number)
    {
        if (number is >= SmallestBoxed and <= LargestBoxed)
            return SmallNumbers[number - SmallestBoxed];
        if (number is >= int.MinValue and <= int.MaxValue)
            return (int)number;
        return number;
    }

    void Report(string problem) => DebugLog.Error($"{context}{problem} JSON = \n{Secrets.RedactText(text)}");
}
