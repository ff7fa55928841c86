/*
 * Holds one record as a map from text keys to loosely typed values, with typed ways in and out.
 * Setters write straight into the map. Strict getters start at Present, which fails on a missing
 * key, and then either demand the stored kind through Stored or let numbers change kind through a
 * conversion. List getters share Elements, which drops nulls. Text comes in and goes out through
 * CommandDataConverter, and log text passes through Secrets first.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quorvane.Client.Net;

/// <summary>The record in which every request, answer, push and configuration document is held: an ordered map from text keys to values.</summary>
/// <remarks>
/// A read without a default is strict: it fails on a missing key. A read with a default is lenient about the key
/// but not about the kind of its value. A key that holds a JSON null reads as null for text, lists and records.
/// </remarks>
public class CommandData
{
    const string TypeName = "Quorvane.Datatypes.CommandData";

    /// <summary>
    /// The map may be shared with whoever gave it to the constructor, so a change on either side
    /// shows on both. Parsed records hold a RecordMap here, others by default an OrderedDictionary;
    /// both keep insertion order, which is the order ToJson writes.
    /// </summary>
    readonly IDictionary<string, object?> _data;

    public CommandData()
        : this(new OrderedDictionary<string, object?>()) { }

    public CommandData(ServerCommand cmd)
        : this() => SetCommand(cmd);

    /// <summary>Adopts the map without copying it.</summary>
    public CommandData(IDictionary<string, object?> map) => _data = map;

    public int Count => _data.Count;

    /// <summary>
    /// Gives null for blank text or a root that is not an object. After a fault inside the object
    /// the members read before it are kept, so a result that is not null may still be incomplete;
    /// CommandDataConverter.FromWholeJsonString refuses such a record.
    /// </summary>
    public static CommandData? FromString(string text, string errorText) =>
        CommandDataConverter.FromJsonStringToCommandData(text, errorText);

    /// <summary>
    /// Secrets stand in this text in clear. It throws ArgumentException when a value, at whatever
    /// depth of nested records, is a fraction that is not finite or a member of a kind JSON cannot
    /// show.
    /// </summary>
    public string ToJson() => CommandDataConverter.FromCommandDataToJson(this);

    /// <summary>The JSON text with passwords, tokens and login ids hidden: the only form fit for a log or a report.</summary>
    public string ToLogJson() => Secrets.Redact(this).ToJson();

    public override string ToString() => $"[{TypeName}]";

    public void SetInt(string key, int value) => _data[key] = value;

    public void SetLong(string key, long value) => _data[key] = value;

    public void SetFloat(string key, float value) => _data[key] = value;

    public void SetBool(string key, bool value) => _data[key] = value;

    public void SetString(string key, string? value) => _data[key] = value;

    public void SetCommandData(string key, CommandData? value) => _data[key] = value;

    public void SetArray(string key, IList? value) => _data[key] = value;

    /// <summary>
    /// Takes a value of whatever kind without a check; one that CommandDataConverter.CanWrite does
    /// not list is refused later, when the record is written.
    /// </summary>
    public void SetObject(string key, object? value) => _data[key] = value;

    public void SetCommand(ServerCommand cmd) => SetInt(MessageField.CommandId, (int)cmd);

    /// <summary>
    /// Stores the point as a nested record of two ints. The casts cut towards zero, so (3.9, -3.9)
    /// is stored as 3 and -3 and GetVector2 gives back (3, -3).
    /// </summary>
    public void SetVector2(string key, Vector2 value)
    {
        var point = new CommandData();
        point.SetInt(MessageField.X, (int)value.X);
        point.SetInt(MessageField.Y, (int)value.Y);
        SetCommandData(key, point);
    }

    /// <summary>
    /// Converts other number kinds and numeric text. A double of 2.5 becomes 2, since halves round
    /// to the even neighbour, and a long of 3000000000 throws OverflowException. A stored null
    /// throws InvalidCastException.
    /// </summary>
    public int GetInt(string key) => Converted<int>(key);

    /// <summary>
    /// Convert.ToInt64 turns a stored null into 0, where GetInt throws.
    /// </summary>
    public long GetLong(string key) => Convert.ToInt64(Present(key), CultureInfo.InvariantCulture);

    public float GetFloat(string key) => Converted<float>(key);

    public bool GetBool(string key) => Stored<bool>(key);

    public string GetString(string key) => Stored<string>(key);

    /// <summary>
    /// Hands out the stored list itself, so changes to it change the record. The result is null
    /// when the key holds null.
    /// </summary>
    public IList GetArray(string key) => Stored<IList>(key);

    public CommandData GetCommandData(string key) => Stored<CommandData>(key);

    public Vector2 GetVector2(string key)
    {
        var point = GetCommandData(key);
        return new Vector2(point.GetFloat(MessageField.X), point.GetFloat(MessageField.Y));
    }

    /// <summary>
    /// The cast does not check that the number is a defined command, so callers need a branch for
    /// unknown values.
    /// </summary>
    public ServerCommand GetServerCommand() => (ServerCommand)GetInt(MessageField.CommandId);

    /// <summary>The records of the list under the key, without its empty elements.</summary>
    public List<CommandData> GetRecords(string key) => [.. Elements(key).Cast<CommandData>()];

    /// <summary>Like <see cref="GetRecords"/>, but a missing key gives an empty list.</summary>
    public List<CommandData> GetRecordsOrEmpty(string key) => ContainsKey(key) ? GetRecords(key) : [];

    /// <summary>
    /// Nulls are left out, so positions can differ from those in the stored list; an element that
    /// is not text throws InvalidCastException.
    /// </summary>
    public List<string> GetStrings(string key) => [.. Elements(key).Cast<string>()];

    public List<int> GetInts(string key) => Numbers<int>(key);

    public List<long> GetLongs(string key) => Numbers<long>(key);

    public List<float> GetFloats(string key) => Numbers<float>(key);

    /// <summary>
    /// Stricter than the read without a default: the value must be stored as an int, and a long, a
    /// double or numeric text throws instead of being converted.
    /// </summary>
    public int GetInt(string key, int defaultValue) => ContainsKey(key) ? Stored<int>(key) : defaultValue;

    public long GetLong(string key, long defaultValue) =>
        !_data.TryGetValue(key, out var value) ? defaultValue
        : value is int small ? small
        : Stored<long>(key);

    /// <summary>
    /// Whole numbers are parsed as int and fractions as double, while SetFloat stores a float, so
    /// all three are accepted. Other kinds, a long or null among them, end in Stored and throw.
    /// </summary>
    public float GetFloat(string key, float defaultValue) =>
        !_data.TryGetValue(key, out var value)
            ? defaultValue
            : value switch
            {
                int whole => whole,
                float single => single,
                _ => (float)Stored<double>(key),
            };

    public bool GetBool(string key, bool defaultValue) => ContainsKey(key) ? GetBool(key) : defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue) => ContainsKey(key) ? GetString(key) : defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public IList? GetArray(string key, IList? defaultValue) => ContainsKey(key) ? GetArray(key) : defaultValue;

    public Vector2 GetVector2(string key, Vector2 defaultValue) => ContainsKey(key) ? GetVector2(key) : defaultValue;

    public object? GetRawValue(string key, object? defaultValue = null) =>
        _data.TryGetValue(key, out var value) ? value : defaultValue;

    public string? TryGetString(string key) => GetString(key, null);

    public string GetStringOrEmpty(string key) => GetString(key, "");

    /// <summary>
    /// Null can mean a missing key or a stored null; ContainsKey tells them apart.
    /// </summary>
    public CommandData? GetCommandDataOrNull(string key) => ContainsKey(key) ? GetCommandData(key) : null;

    public bool ContainsKey(string fieldName) => _data.ContainsKey(fieldName);

    public bool ContainsServerCommand() => ContainsKey(MessageField.CommandId);

    public void Remove(string key) => _data.Remove(key);

    public void Clear() => _data.Clear();

    /// <summary>
    /// The array is a snapshot, so a caller may remove keys from the record while looping over it.
    /// </summary>
    public string[] GetKeys() => [.. _data.Keys];

    /// <summary>A shallow copy: nested records and lists are shared.</summary>
    public OrderedDictionary<string, object?> GetCopyOfDictonary() => new(_data);

    /// <summary>
    /// The error text carries the whole record in its redacted form, which costs a full write of
    /// it; where a key may well be absent, use a read with a default or ContainsKey.
    /// </summary>
    object? Present(string key) =>
        _data.TryGetValue(key, out var value)
            ? value
            : throw new KeyNotFoundException($"'{key}' key not found in {TypeName}, data:\n{ToLogJson()}");

    /// <summary>
    /// No conversion takes place: an int under the key fails for Stored&lt;long&gt;. Null passes
    /// for reference types, while a value type such as bool has no null and throws.
    /// </summary>
    T Stored<T>(string key) =>
        Present(key) switch
        {
            T value => value,
            null when !typeof(T).IsValueType => default!,
            var other => throw WrongKind<T>(key, other),
        };

    T Converted<T>(string key) =>
        Present(key) switch
        {
            T value => value,
            IConvertible other => (T)other.ToType(typeof(T), CultureInfo.InvariantCulture),
            var other => throw WrongKind<T>(key, other),
        };

    /// <summary>
    /// Both a null list and null elements vanish here: [1,null,3] gives 1 and 3, and a key that
    /// holds null gives nothing. A missing key still throws in GetArray.
    /// </summary>
    IEnumerable<object> Elements(string key) => GetArray(key)?.OfType<object>() ?? [];

    List<T> Numbers<T>(string key) =>
        [.. Elements(key).Select(number => (T)Convert.ChangeType(number, typeof(T), CultureInfo.InvariantCulture))];

    static InvalidCastException WrongKind<T>(string key, object? value) =>
        new(
            $"Requested key '{key}' is of type '{value?.GetType().Name ?? "Null"}', instead of type '{typeof(T).Name}'"
        );
}
