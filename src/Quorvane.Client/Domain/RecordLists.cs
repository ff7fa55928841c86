namespace Quorvane.Client.Domain;

/// <summary>Reads the arrays of nested records that server data is full of.</summary>
internal static class RecordLists
{
    public static IEnumerable<CommandData> RecordsAt(this CommandData data, string key) =>
        data.GetArray(key).Cast<CommandData>();

    public static IEnumerable<CommandData> RecordsIfAny(this CommandData data, string key) =>
        data.ContainsKey(key) ? data.RecordsAt(key) : [];
}
