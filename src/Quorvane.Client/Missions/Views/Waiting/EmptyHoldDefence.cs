using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Missions;

/// <summary>
/// Tells a player whose base is attacked that the captain who would defend it carries no shells, so that he loads
/// them before the battle instead of leaving the autopilot to fight with nothing.
/// </summary>
public static class EmptyHoldDefence
{
    /// <summary>
    /// The captain who defends the base that an attack on the player makes for when the player leaves the choice to
    /// the server: the first one free at home, those at that base first.
    /// </summary>
    public static LordInfo? Defender(MissionInfo attack, IEnumerable<LordInfo> captains)
    {
        LordInfo? elsewhere = null;
        foreach (var captain in captains)
        {
            if (captain.position.Type != BaseLordLocation.LordsPositionType.BASE || captain.Training != null)
                continue;
            if (captain.position.BaseId == attack.DestinationId)
                return captain;
            elsewhere ??= captain;
        }
        return elsewhere;
    }

    /// <summary>The words that name the defender whose hold is empty, in the text of the given key; none while he carries shells.</summary>
    public static string? Note(LordInfo? defender, string key) =>
        defender is { ship.getCurrentWeaponsCount: 0 }
            ? string.Format(CultureInfo.InvariantCulture, QuorvaneLocalization.getValue(key), defender.name)
            : null;
}
