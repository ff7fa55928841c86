using System.Text;
using System.Text.Json;

namespace Quorvane.Client.Net;

/// <summary>One forward pass over a JSON text, which keeps what it has read when it meets a fault.</summary>
internal sealed class RecordParser(string text, string context)
{
    public const string NoContainer = "There is no object or array in the beggining of the json string.";

    static readonly JsonReaderOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, MaxDepth = 64 };

    /// <summary>Whether the text was read to its end without a fault.</summary>
    public bool IsWhole { get; private set; }

    public object? Parse()
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;

        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text.TrimStart('\uFEFF')), Options);
        object? root = null;
        try
        {
            reader.Read();
            if (reader.TokenType is not (JsonTokenType.StartObject or JsonTokenType.StartArray))
            {
                Report($", {NoContainer}");
                return null;
            }
            root = Begin(ref reader);
            Fill(root, ref reader);
            IsWhole = !reader.Read();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            Report($": Exception in parsing json data, message={error.Message}, stacktrace={error.StackTrace}");
        }
        return root;
    }

    /// <summary>The value at the current token; a record or list is still empty.</summary>
    object? Begin(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                return new CommandData();
            case JsonTokenType.StartArray:
                return new List<object?>();
            case JsonTokenType.String:
                return reader.GetString();
            case JsonTokenType.Number:
                return ReadNumber(ref reader);
            case JsonTokenType.True or JsonTokenType.False:
                return reader.GetBoolean();
            default:
                Report($": Conversion to {reader.TokenType} not implemented. StackTrace: {Environment.StackTrace}");
                return null;
        }
    }

    void Fill(object? value, ref Utf8JsonReader reader)
    {
        if (value is CommandData record)
            ReadMembers(record, ref reader);
        else if (value is List<object?> list)
            ReadElements(list, ref reader);
    }

    void ReadMembers(CommandData record, ref Utf8JsonReader reader)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key = reader.GetString()!;
            if (record.ContainsKey(key))
            {
                Report($": Duplicate key:{key}");
                throw new JsonException($"The key '{key}' stands twice in one object.");
            }
            reader.Read();
            object? value = Begin(ref reader);
            record.SetObject(key, value);
            Fill(value, ref reader);
        }
    }

    void ReadElements(List<object?> list, ref Utf8JsonReader reader)
    {
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            list.Add(Begin(ref reader));
            Fill(list[^1], ref reader);
        }
    }

    static object ReadNumber(ref Utf8JsonReader reader)
    {
        if (reader.ValueSpan.ContainsAny(".eE"u8))
        {
            if (reader.TryGetDouble(out double fraction) && double.IsFinite(fraction))
                return fraction;
        }
        else if (reader.TryGetInt32(out int small))
            return small;
        else if (reader.TryGetInt64(out long large))
            return large;
        throw new JsonException("A number is too large.");
    }

    void Report(string problem) => DebugLog.Error($"{context}{problem} JSON = \n{Secrets.RedactText(text)}");
}
