/*
 * Copies values from a record into marked fields by reflection. Deserialize walks the object's
 * fields, CommandSerializableName gives the key of a marked one, and Fill chooses a reader by
 * field type, recursing through FillNested for nested objects. A field whose key is missing keeps
 * its value. A bad simple value throws out of the current object, while a failure inside a nested
 * object is logged and costs just that field.
 */
using System.Collections;
using System.Reflection;

namespace Quorvane.Client.Net;

/// <summary>Fills the marked fields of plain objects from a record.</summary>
public static class CommandDeserializer
{
    /// <summary>
    /// GetFields does not return private fields declared in a base class, so a mark on one has no
    /// effect; inherited protected and public fields are found.
    /// </summary>
    const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Looked up by exact field type. A type not listed, such as int?, falls through to the later
    /// branches of Fill and ends up treated as a nested record.
    /// </summary>
    static readonly Dictionary<Type, Func<CommandData, string, object?>> Readers = new()
    {
        [typeof(int)] = (data, key) => data.GetInt(key),
        [typeof(long)] = (data, key) => data.GetLong(key),
        [typeof(float)] = (data, key) => data.GetFloat(key),
        [typeof(double)] = (data, key) => (double)data.GetFloat(key),
        [typeof(bool)] = (data, key) => data.GetBool(key),
        [typeof(string)] = (data, key) => data.GetString(key),
        [typeof(Vector2)] = (data, key) => ReadPoint(data.GetCommandData(key)),
    };

    public static T Deserialize<T>(CommandData data) => (T)Deserialize(typeof(T), data);

    public static object Deserialize(Type type, CommandData data)
    {
        // A private parameterless constructor will do, but a class with none throws. A struct is
        // created boxed, and the fields are set in that box.
        object created = Activator.CreateInstance(type, nonPublic: true)!;
        Deserialize(created, data);
        return created;
    }

    public static void Deserialize(object obj, CommandData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(obj);
        foreach (var field in obj.GetType().GetFields(InstanceFields))
        {
            if (CommandSerializableName(field) is { } key && data.ContainsKey(key))
                Fill(obj, field, data, key);
        }
    }

    /// <summary>The key of a marked field, or null for an unmarked one.</summary>
    public static string? CommandSerializableName(FieldInfo field) =>
        field.GetCustomAttribute<CommandDeserializable>() is not { } mark ? null
        : string.IsNullOrEmpty(mark.Name) ? field.Name
        : mark.Name;

    static void Fill(object obj, FieldInfo field, CommandData data, string key)
    {
        var type = field.FieldType;
        // The order matters: lists must be caught before the last branch, which would try to read
        // them as records. Enum.ToObject accepts numbers that have no named member.
        if (Readers.TryGetValue(type, out var read))
            field.SetValue(obj, read(data, key));
        else if (type.IsEnum)
            field.SetValue(obj, Enum.ToObject(type, data.GetInt(key)));
        else if (type.IsAssignableTo(typeof(IList)))
            DebugLog.Warning($"Cannot deserialize field {key} of WeaponType array {type}");
        else
            FillNested(obj, field, data, key);
    }

    static void FillNested(object obj, FieldInfo field, CommandData data, string key)
    {
        try
        {
            // The field is set after the nested object is complete, so on a failure it keeps its
            // old value. A stored null also leaves it alone.
            if (data.GetCommandData(key) is { } nested)
                field.SetValue(obj, Deserialize(field.FieldType, nested));
        }
        catch (Exception error)
        {
            DebugLog.Warning($"Cannot deserialize field {key} of type {field.FieldType}, exceptrion: {error}");
        }
    }

    /// <summary>
    /// Coordinates are read as whole numbers: 2.5 becomes 2 here, while CommandData.GetVector2
    /// keeps the fraction.
    /// </summary>
    static Vector2 ReadPoint(CommandData point) => new(point.GetInt(MessageField.X), point.GetInt(MessageField.Y));
}
