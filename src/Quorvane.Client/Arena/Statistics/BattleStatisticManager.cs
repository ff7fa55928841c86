/*
 * Keeps the player counts that came with the battle list and answers questions about them.
 * ParseStatistics replaces the stored entries, and the Return methods only search or add up what
 * it left, so before the first parse they give zero.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Arena;

/// <summary>The player counts of the last battle list, by kind of battle.</summary>
public static class BattleStatisticManager
{
    static readonly SessionLocal<List<BattleStatisticContainer>> StatisticArrayHeld = new(() => []);
    public static List<BattleStatisticContainer> StatisticArray => StatisticArrayHeld.Value;

    /// <summary>A record that lacks a key ends the reading; the entries read before it are kept.</summary>
    public static void ParseStatistics(System.Collections.IList data)
    {
        // Clearing comes first, so an empty answer leaves no old counts behind. Items that are not
        // CommandData are passed over.
        StatisticArray.Clear();
        foreach (var record in data.OfType<CommandData>())
        {
            try
            {
                StatisticArray.Add(new BattleStatisticContainer(record));
            }
            catch (KeyNotFoundException error)
            {
                DebugLog.Error("A battle list status is incomplete: " + error.Message);
                return;
            }
        }
    }

    /// <summary>
    /// Unknown as type and Both as respawn mode match any entry. Only the first match counts: if
    /// entries with 3 and 5 players both fit, the result is 3. No match gives 0.
    /// </summary>
    public static int ReturnQuantity(
        bool vsAlien,
        int creditsBet,
        BattleType type,
        RespawnableMode respawn,
        bool isActive
    ) =>
        StatisticArray
            .Find(entry =>
                entry.IsAlien == vsAlien
                && entry.BetContainer.ReturnQuantityIfOneKey() == creditsBet
                && (type == BattleType.Unknown || type == entry.Type)
                && (respawn == RespawnableMode.Both || respawn == entry.Respawnable)
                && entry.IsActiveFight == isActive
            )
            ?.Quantity
        ?? 0;

    /// <summary>
    /// Adds the running fights and the waiting ones, each searched for separately.
    /// </summary>
    public static int ReturnQuantity(bool vsAlien, int creditsBet, BattleType type, RespawnableMode respawn) =>
        ReturnQuantity(vsAlien, creditsBet, type, respawn, true)
        + ReturnQuantity(vsAlien, creditsBet, type, respawn, false);

    public static int ReturnTotalQuantity() => StatisticArray.Sum(entry => entry.Quantity);
}
