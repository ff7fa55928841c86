/*
 * Reads one base's espionage record out of command data and answers questions about the parties
 * active there. The constructor fills the activities once, keyed by upper-case username; the enemy
 * total and the lookups then go through the noticed ones, save the existence check, which reads
 * them all.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>The espionage that goes out from, and is aimed at, one of the player's bases.</summary>
public class EspionageActivityStorage
{
    /// <summary>The player's spies sent out from this base.</summary>
    public int totalSpies;
    public int totalEnemySpies;
    public long banishAttemptDate;
    readonly OrderedDictionary<string, EspionageActivityInfo> _activities = [];

    public EspionageActivityStorage(CommandData data)
    {
        totalSpies = data.GetInt("totalSpies");
        // Without the nested record, the date and enemy total stay 0 and there are no activities.
        if (data.GetCommandDataOrNull("espionageActivityStorage") is not { } storage)
            return;
        banishAttemptDate = storage.GetLong("banishAttemptDate", 0);
        foreach (var activity in storage.GetRecords("activities").Select(record => new EspionageActivityInfo(record)))
            _activities.Add(activity.username, activity);
        totalEnemySpies = Noticed.Sum(activity => activity.spies);
    }

    public string? getFirstActivityUserName => Noticed.FirstOrDefault()?.username;

    IEnumerable<EspionageActivityInfo> Noticed => _activities.Values.Where(activity => activity.IsNoticed);

    public EspionageActivityInfo? GetActivityByName(string name) =>
        Noticed.FirstOrDefault(activity => activity.username == name);

    /// <summary>
    /// Needs the name in upper case, and also counts spies that are not noticed.
    /// </summary>
    public bool IsExistActivityByName(string name) => _activities.GetValueOrDefault(name)?.spies > 0;
}
