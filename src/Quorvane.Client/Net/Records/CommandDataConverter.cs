/*
 * Stands between JSON text and records. Reading hands the text to a new RecordParser and narrows
 * its result to a record or a list. Writing starts at WriteValue, which picks the form by the
 * value's kind and recurses through WriteMap and WriteList into one shared StringBuilder. Values
 * must form a tree, since a record that contains itself would recurse without end. WriteValue and
 * CanWrite have to name the same kinds, because the containers ask CanWrite before they write.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Quorvane.Client.Net;

/// <summary>Turns JSON text into records and lists, and records back into compact JSON text.</summary>
/// <remarks>Reading never throws: each problem is one error line that opens with the caller's context.</remarks>
public static class CommandDataConverter
{
    /// <summary>The record of an object text (as much of it as could be read), or null.</summary>
    public static CommandData? FromJsonStringToCommandData(string jsonString, string errorMessage) =>
        ParseJSONString(jsonString, errorMessage) as CommandData;

    /// <summary>The record of an object text only when all of it could be read: half a command is worse than none.</summary>
    public static CommandData? FromWholeJsonString(string jsonString, string errorMessage)
    {
        var parser = new RecordParser(jsonString, errorMessage);
        // IsWhole is set by Parse, so Parse has to run first, on the same parser. For {"a":1} x
        // the record is read, but the text after it leaves IsWhole false and the result is null.
        return parser.Parse() is CommandData record && parser.IsWhole ? record : null;
    }

    /// <summary>A record for an object text, a list for an array text, otherwise null.</summary>
    public static object? ParseJSONString(string jsonString, string errorMessage) =>
        new RecordParser(jsonString, errorMessage).Parse();

    /// <summary>
    /// Gives an empty list for blank or unreadable text and for an object root. Null elements are
    /// dropped; the others must be objects, as Cast throws on a number or text.
    /// </summary>
    public static List<CommandData> FromJsonListStringToCommandDataArray(string jsonString, string errorMessage)
    {
        object? parsed = ParseJSONString(jsonString, errorMessage);
        // The parser accepts an object root without complaint, so the error for it has to be
        // logged here; other failures were already logged by the parser.
        if (parsed is CommandData)
            DebugLog.Error($"{errorMessage}: {RecordParser.NoContainer}\n{Secrets.RedactText(jsonString)}");
        return parsed is IList list ? [.. list.OfType<object>().Cast<CommandData>()] : [];
    }

    public static string FromCommandDataToJson(CommandData commandData)
    {
        var writer = new StringBuilder();
        WriteValue(commandData, writer);
        return writer.ToString();
    }

    /// <summary>Appends the value, or nothing when JSON has no form for it.</summary>
    public static void WriteValue(object? obj, StringBuilder writer)
    {
        switch (obj)
        {
            case null:
                writer.Append("null");
                break;
            case string text:
                WriteText(text, writer);
                break;
            case bool flag:
                writer.Append(flag ? "true" : "false");
                break;
            case int or long:
                writer.Append(CultureInfo.InvariantCulture, $"{obj}");
                break;
            // A float is widened first and shows its full double value: 0.1f is written as
            // 0.10000000149011612.
            case float or double:
                WriteFraction(Convert.ToDouble(obj, CultureInfo.InvariantCulture), writer);
                break;
            // Written as its number, not its name, which is what GetServerCommand and the enum
            // branch of CommandDeserializer read back. A boxed enum does not match the int case
            // above.
            case Enum value:
                writer.Append(value.ToString("D"));
                break;
            // The copy is needed because WriteMap walks a non-generic IDictionary, which RecordMap
            // does not implement.
            case CommandData record:
                WriteMap(record.GetCopyOfDictonary(), writer);
                break;
            // Must stay ahead of the list case: the generic OrderedDictionary is also an IList and
            // would otherwise be written as an array.
            case IDictionary map:
                WriteMap(map, writer);
                break;
            case IList list:
                WriteList(list, writer);
                break;
        }
    }

    /// <summary>
    /// A kind listed here but not in WriteValue would leave a key or a comma with no value after
    /// it, which is broken JSON.
    /// </summary>
    static bool CanWrite(object? value) =>
        value
            is null
                or string
                or bool
                or int
                or long
                or float
                or double
                or Enum
                or CommandData
                or IDictionary
                or IList;

    static void WriteFraction(double value, StringBuilder writer)
    {
        if (!double.IsFinite(value))
            throw new ArgumentException("JSON has no form for a number that is not finite.");
        string text = value.ToString("R", CultureInfo.InvariantCulture);
        writer.Append(text);
        // Keeps a fraction a fraction on the way back: 5 is written as 5.0, which the parser reads
        // as a double, while a bare 5 would come back as an int. Text such as 1E+16 already shows
        // its kind.
        if (!text.AsSpan().ContainsAny('.', 'E'))
            writer.Append(".0");
    }

    static void WriteText(string text, StringBuilder writer)
    {
        writer.Append('"');
        foreach (char c in text)
        {
            _ = c switch
            {
                '"' or '\\' => writer.Append('\\').Append(c),
                '\b' => writer.Append("\\b"),
                '\f' => writer.Append("\\f"),
                '\n' => writer.Append("\\n"),
                '\r' => writer.Append("\\r"),
                '\t' => writer.Append("\\t"),
                >= ' ' and <= '~' => writer.Append(c),
                _ => writer.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}"),
            };
        }
        writer.Append('"');
    }

    static void WriteList(IList list, StringBuilder writer)
    {
        writer.Append('[');
        string separator = "";
        // Elements with no JSON form are dropped silently, while WriteMap throws for them. The
        // filter runs before the separator is written, so a dropped element leaves no stray comma.
        foreach (object? element in list.Cast<object?>().Where(CanWrite))
        {
            WriteValue(element, writer.Append(separator));
            separator = ",";
        }
        writer.Append(']');
    }

    static void WriteMap(IDictionary map, StringBuilder writer)
    {
        writer.Append('{');
        string separator = "";
        foreach (DictionaryEntry entry in map)
        {
            if (!CanWrite(entry.Value))
                throw new ArgumentException(
                    $"JSON has no form for the {entry.Value!.GetType().Name} under '{entry.Key}'."
                );
            // Keys must be strings, or the cast throws. The separator is appended while the
            // arguments are evaluated, so it lands before the key.
            WriteText((string)entry.Key, writer.Append(separator));
            WriteValue(entry.Value, writer.Append(':'));
            separator = ",";
        }
        writer.Append('}');
    }
}
