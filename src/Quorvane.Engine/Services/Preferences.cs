/*
 * Holds settings in a dictionary of boxed values, one per session, and mirrors it to a JSON file.
 * Open comes first: it sets the path and replaces the entries, so values set earlier are dropped.
 * The setters and Delete alter only memory and raise a changed mark, which Save needs before it
 * writes through Format. Parse reads that same layout back.
 */
using System.Globalization;
using System.Text.Json;

namespace Quorvane.Engine;

/// <summary>
/// The key-value store that outlives the process. A key holds an integer, a float or a text; read as another kind it
/// gives the default. Changes reach the disk at the end of the frame.
/// </summary>
public static class Preferences
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    static readonly SessionLocal<Dictionary<string, object>> _entriesHeld = new(() => []);
    /// <summary>
    /// Returned by reference, so that assigning to it, as Open does, replaces the dictionary in the
    /// current session's slot.
    /// </summary>
    static ref Dictionary<string, object> _entries => ref _entriesHeld.Ref;
    static readonly SessionLocal<string?> _pathHeld = new();
    static ref string? _path => ref _pathHeld.Ref;
    static readonly SessionLocal<bool> _changedHeld = new();
    static ref bool _changed => ref _changedHeld.Ref;

    public static bool Has(string key) => _entries.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => _entries.GetValueOrDefault(key) as int? ?? fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        _entries.GetValueOrDefault(key) as float? ?? fallback;

    public static string GetString(string key, string fallback = "") =>
        _entries.GetValueOrDefault(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    /// <summary>
    /// Null is kept as an empty text, so Has is true afterwards; only Delete removes a key.
    /// </summary>
    public static void SetString(string key, string? value) => Set(key, value ?? "");

    /// <summary>
    /// Remove gives false for a missing key, so deleting nothing causes no write.
    /// </summary>
    public static void Delete(string key) => _changed |= _entries.Remove(key);

    public static void Save()
    {
        if (!_changed || _path is null)
            return;

        // Cleared before the write, so a failed one is logged once and not tried again until
        // another change.
        _changed = false;
        try
        {
            AtomicFile.Write(_path, Format());
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            DebugLog.Error($"The preferences could not be saved: {exception.Message}");
        }
    }

    internal static void Open(string folder)
    {
        (_path, _entries, _changed) = (Path.Combine(folder, "preferences.json"), [], false);
        if (!File.Exists(_path))
            return;

        // Content that can't be parsed is moved aside, and the entries stay empty. A failure to
        // read the file is not caught, so it reaches the caller and the file stays in place.
        try
        {
            _entries = Parse(File.ReadAllBytes(_path));
        }
        catch (Exception exception) when (exception is not (IOException or UnauthorizedAccessException))
        {
            var aside = _path + ".damaged";
            File.Move(_path, aside, overwrite: true);
            DebugLog.Warning($"The preferences file is damaged. It was set aside as {aside}, and the defaults apply.");
        }
    }

    static void Set(string key, object value)
    {
        // Equals also compares the kind: 1 over a stored 1f counts as a change, while 1 over 1
        // doesn't.
        _changed |= !value.Equals(_entries.GetValueOrDefault(key));
        _entries[key] = value;
    }

    static byte[] Format()
    {
        var buffer = new MemoryStream();
        using var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach (var (key, value) in _entries)
        {
            // Each entry wraps its text in an object that names the kind: a float 0.5 under
            // "volume" becomes "volume": { "float": "0.5" }.
            json.WriteStartObject(key);
            json.WriteString(
                value switch
                {
                    int => "int",
                    float => "float",
                    _ => "text",
                },
                Convert.ToString(value, Invariant)
            );
            json.WriteEndObject();
        }
        json.WriteEndObject();
        // The writer buffers its output, so without this the array would lack the end.
        json.Flush();
        return buffer.ToArray();
    }

    static Dictionary<string, object> Parse(byte[] content)
    {
        using var json = JsonDocument.Parse(content);
        return json
            .RootElement.EnumerateObject()
            .ToDictionary(entry => entry.Name, entry => ParseValue(entry.Value.EnumerateObject().Single()));
    }

    /// <summary>
    /// An unparsable or overflowing number throws, which makes Open treat the whole file as
    /// damaged; an unknown kind is read as text.
    /// </summary>
    static object ParseValue(JsonProperty value) =>
        (value.Name, value.Value.GetString() ?? "") switch
        {
            ("int", var text) => int.Parse(text, Invariant),
            ("float", var text) => float.Parse(text, Invariant),
            (_, var text) => text,
        };
}
