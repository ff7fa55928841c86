/*
 * Copies both sides' spy counts out of a battle log record on construction, so later changes to
 * the record do not reach them.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>The losses of a fight between spies.</summary>
public class BattleLogInfo(CommandData data)
{
    public int spies = data.GetInt("spies");
    public int lostedSpies = data.GetInt("lostedSpies");
    public int enemySpies = data.GetInt("enemySpies");
    public int enemyLostedSpies = data.GetInt("enemyLostedSpies");
    public int survivedSpies = data.GetInt("survivedSpies");
}
