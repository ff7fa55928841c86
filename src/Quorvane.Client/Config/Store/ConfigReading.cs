using System.Globalization;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The shapes that configuration documents keep repeating. Reads are strict unless their name says otherwise.</summary>
internal static class ConfigReading
{
    public static List<CommandData> RecordList(this CommandData data, string key) =>
        [.. data.GetArray(key).Cast<CommandData>()];

    public static List<CommandData> OptionalRecordList(this CommandData data, string key) =>
        data.ContainsKey(key) ? data.RecordList(key) : [];

    public static List<string> TextList(this CommandData data, string key) => [.. data.GetArray(key).Cast<string>()];

    public static List<string> OptionalTextList(this CommandData data, string key) =>
        data.ContainsKey(key) ? data.TextList(key) : [];

    public static List<T> NumberList<T>(this CommandData data, string key)
        where T : INumber<T> =>
        [
            .. data.GetArray(key)
                .Cast<object>()
                .Select(number => (T)Convert.ChangeType(number, typeof(T), CultureInfo.InvariantCulture)),
        ];

    public static List<T> OptionalNumberList<T>(this CommandData data, string key)
        where T : INumber<T> => data.ContainsKey(key) ? data.NumberList<T>(key) : [];

    public static CommandData RecordOrEmpty(this CommandData data, string key) =>
        data.GetCommandDataOrNull(key) ?? new CommandData();

    public static EntityContainer PriceAt(this CommandData data, string key) => new(data.GetCommandData(key));

    public static EntityContainer? OptionalPriceAt(this CommandData data, string key) =>
        data.ContainsKey(key) ? data.PriceAt(key) : null;

    public static T MemberAt<T>(this CommandData data, string key)
        where T : struct, Enum => MemberNames.Parse<T>(data.GetString(key));

    public static Dictionary<string, string> TextsByKey(this CommandData data) =>
        data.GetKeys().ToDictionary(key => key, key => data.GetString(key));

    /// <summary>The nested records with their keys, in document order.</summary>
    public static IEnumerable<(string Key, CommandData Record)> NamedRecords(this CommandData data) =>
        data.GetKeys().Select(key => (key, data.GetCommandData(key)));

    /// <summary>The nested records under decimal keys, in document order; a key such as "01" fails.</summary>
    public static IEnumerable<(int Number, CommandData Record)> NumberedRecords(this CommandData data) =>
        data.GetKeys()
            .Select(key => int.Parse(key, CultureInfo.InvariantCulture))
            .Select(number => (number, data.GetCommandData(number.ToString(CultureInfo.InvariantCulture))));

    /// <summary>The keys "1", "2" and so on, up to the first that is missing.</summary>
    public static IEnumerable<string> ConsecutiveKeys(this CommandData data) =>
        Enumerable
            .Range(1, data.Count)
            .Select(number => number.ToString(CultureInfo.InvariantCulture))
            .TakeWhile(data.ContainsKey);

    /// <summary>One value for each nested record, in document order; two keys that mean the same fail.</summary>
    public static OrderedDictionary<TKey, TValue> MapRecords<TKey, TValue>(
        this CommandData data,
        Func<string, TKey> readKey,
        Func<TKey, CommandData, TValue> readValue
    )
        where TKey : notnull
    {
        var map = new OrderedDictionary<TKey, TValue>();
        foreach (var (name, record) in data.NamedRecords())
        {
            var key = readKey(name);
            map.Add(key, readValue(key, record));
        }
        return map;
    }

    public static OrderedDictionary<string, TValue> MapRecords<TValue>(
        this CommandData data,
        Func<CommandData, TValue> readValue
    ) => data.MapRecords(name => name, (_, record) => readValue(record));

    /// <summary>A science record that only names a science and a level.</summary>
    public static ScienceInfo AsScienceLevel(this CommandData data)
    {
        var science = new ScienceInfo();
        science.ApplyCommandData(data);
        return science;
    }

    /// <summary>Each buff twice, in the same order: for display and for the buff engine.</summary>
    public static (List<BuffInfo> Shown, List<BuffConfig> Applied) ReadBuffs(List<CommandData> buffs) =>
        ([.. buffs.Select(buff => new BuffInfo(buff))], [.. buffs.Select(buff => new BuffConfig(buff))]);
}
