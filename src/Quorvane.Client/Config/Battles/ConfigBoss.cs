/*
 * Files the records of "bossConfig" by level in a session-held dictionary. A later record of a
 * level replaces the earlier one, and other levels already present stay.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The boss of every boss level.</summary>
public class ConfigBoss : BaseDataConfigInfo
{
    public ConfigBoss(CommandData data)
    {
        foreach (var boss in data.RecordList("bossConfig").Select(record => new LevelBoss(record)))
            BossDictionary[boss.Level] = boss;
    }

    static readonly SessionLocal<Dictionary<int, LevelBoss>> BossDictionaryHeld = new(() => []);
    public static Dictionary<int, LevelBoss> BossDictionary => BossDictionaryHeld.Value;
}
