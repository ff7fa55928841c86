/*
 * Takes the compressed buff list out of a player's record and passes it, still as raw records, to
 * the registered IBuffsControl. Parsing is a separate step: BuffsModel.Update calls ReadBuffs to
 * turn such a list into Buff objects.
 */
using System.Collections;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Unpacks the buff lists that the server sends inside a player's record.</summary>
public static class BuffsDeserializer
{
    public static void UpdateBuffs(CommandData record, long playerId) => DeserializeBuffsDataZipped(record, playerId);

    public static void DeserializeBuffsDataZipped(CommandData record, long playerId) =>
        DeserializeBuffsDataUnzipped(GetBuffsArray(record), playerId);

    public static void DeserializeBuffsDataUnzipped(IList? buffsData, long playerId) =>
        Registered<IBuffsControl>.Current.OnBuffsReceived(playerId, buffsData);

    public static IList GetBuffsArray(CommandData record)
    {
        // A record without the key yields an empty list, not null, and the zipped path still hands
        // that list to the control.
        if (!record.ContainsKey("buffsCompressed"))
            return new List<object>();

        var unzipped =
            QuorvaneArchivator.UnzipCompressedString(record.GetString("buffsCompressed"))
            ?? throw new FormatException("The compressed buffs are not a record");
        if (AppGlobalVariables.LoggingNetworkEnabled)
            DebugLog.Info("unzipped buffs = \n" + unzipped.ToJson());
        return unzipped.GetArray("buffs");
    }

    /// <summary>The buffs of a server list; a record that cannot be read is logged and left out.</summary>
    internal static List<Buff> ReadBuffs(IList buffsData)
    {
        var buffs = new List<Buff>();
        // Entries that are not CommandData, null included, are dropped here without a log line.
        foreach (var record in buffsData.OfType<CommandData>())
        {
            // The try stands inside the loop so that one bad record costs only itself; the others
            // keep their order.
            try
            {
                buffs.Add(new Buff(record));
            }
            catch (Exception error)
            {
                DebugLog.Error($"Skipped a buff that cannot be read ({error.Message}): {record.ToJson()}");
            }
        }
        return buffs;
    }
}
