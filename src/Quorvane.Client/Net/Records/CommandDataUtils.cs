/*
 * Builds objects from nested records by passing each record to ClassUtils.createInstance as the
 * single argument.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Net;

/// <summary>Reads that build objects from the nested records of a record.</summary>
public static class CommandDataUtils
{
    public static string? getStringOrNull(CommandData data, string key) => data.TryGetString(key);

    public static T? getTypeOrNull<T>(CommandData data, string key)
        where T : class => data.ContainsKey(key) ? Create<T>(data.GetCommandData(key)) : null;

    /// <summary>
    /// The key must hold a list of records. Unlike GetRecords, null elements are kept and reach
    /// Create as null, so results line up with the list.
    /// </summary>
    public static List<T> convertArrayToList<T>(CommandData data, string key)
        where T : class => [.. data.GetArray(key).Cast<CommandData?>().Select(Create<T>)];

    static T Create<T>(CommandData? record)
        where T : class => ClassUtils.createInstance<T>([record]);
}
