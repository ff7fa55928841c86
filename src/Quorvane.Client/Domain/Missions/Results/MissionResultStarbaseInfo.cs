/*
 * Reads the starbase's losses, condition and level from a battle record in the constructor, and
 * builds the icon name and the labels of destroyed parts from them on demand.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>The defender's starbase after a battle.</summary>
public class MissionResultStarbaseInfo : DomainObject
{
    public MissionResultStarbaseInfo(CommandData data)
    {
        var record = data.GetCommandData("spent");
        var bag = new SpentResult(record);
        // Two layouts are accepted: with a "resources" entry the minibots and shells come from the
        // bag, without it from plain numbers in the same record.
        spent = bag.SpentContainer;
        (spentMinibots, spentShells) = record.ContainsKey("resources")
            ? (bag.minibots, bag.shells)
            : (record.GetInt("minibots"), record.GetInt("shells"));
        destroyedRadarCount = data.GetInt("slots", 0);
        destroyedCannonCount = data.GetInt("cannons", 0);
        isStarbaseDestroyed =
            data.GetBool("destroyed", false) || data.GetInt("state", -1) == (int)StarbaseState.DESTROYED;
        // A record that lacks "enabled" counts as enabled, so this is false.
        isStarbaseDisabled = !data.GetBool("enabled", true);
        level = data.GetInt("level", 0);
    }

    public EntityContainer spent { get; }
    public int spentMinibots { get; }
    public int spentShells { get; }
    public int destroyedRadarCount { get; }
    public int destroyedCannonCount { get; }
    public bool isStarbaseDestroyed { get; }
    public bool isStarbaseDisabled { get; }
    public int level { get; }

    /// <summary>
    /// Integer division gives five levels one icon: 0 to 4 make starport_lvl1_ico, and level 12
    /// gives 12 / 5 + 1 = 3.
    /// </summary>
    public string icon => $"starport_lvl{level / 5 + 1}_ico";
    public string GetLocalizeDestroyedCannonCount =>
        $"{destroyedCannonCount} {QuorvaneLocalization.getValue("DESTROYED")}";
    public string GetLocalizeDestroyedRadarCount =>
        $"{destroyedRadarCount} {QuorvaneLocalization.getValue("DESTROYED")}";
}
