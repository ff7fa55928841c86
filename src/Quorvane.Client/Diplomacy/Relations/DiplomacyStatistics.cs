/*
 * Copies the counts of one statistics record into fields at construction. Relations go through Of,
 * which gives null when their record has no statistics, so their readers must allow for null.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>How the fights of an aggression or a war have gone.</summary>
public class DiplomacyStatistics(CommandData data) : DomainObject
{
    public int myAttackCount = data.GetInt("outcomingAttacks");
    public int enemyAttackCount = data.GetInt("incomingAttacks");
    public int wins = data.GetInt("wins");
    public int defeats = data.GetInt("defeats");
    public long loot = data.GetLong("loot");
    public long lostedLoot = data.GetLong("lostedLoot");
    /// <summary>
    /// This and the two counts below default to zero, so a record may leave them out.
    /// </summary>
    public int enemySpies = data.GetInt("enemySpies", 0);
    public int enemySpiesLost = data.GetInt("enemyLostedSpies", 0);
    public int mySpiesLost = data.GetInt("lostedSpies", 0);

    internal static DiplomacyStatistics? Of(CommandData relation) =>
        relation.GetCommandDataOrNull("statistics") is { } record ? new(record) : null;
}
