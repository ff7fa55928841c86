/*
 * Reads the background of a preset battle, whether the arena hides it on the current platform, and
 * its banned ships.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The backdrop of one preset battle, and the ships that may not enter it.</summary>
public class QuestBattleVisualization
{
    public QuestBattleVisualization(CommandData data)
    {
        HideOnArena = data.OptionalTextList("HiddenOnArenaOnPlatforms").Contains(Device.Platform);
        DecorationsName = data.GetString("background", "");
        var banned = MemberNames.Known<ShipType>(data.OptionalTextList("BannedShips"));
        // Dreadnoughts are banned unless the record allows them, so an empty record bans them all.
        if (!data.GetBool("DreadnoughtAllowed", false))
            banned.AddRange(Enum.GetValues<ShipType>().Where(ShipKinds.IsDreadnought));
        // A dreadnought can be listed by name and added by the rule above, so repeats are removed.
        BannedShips = [.. banned.Distinct()];
    }

    public bool HideOnArena { get; }
    public string DecorationsName { get; }
    public IReadOnlyList<ShipType> BannedShips { get; }
}
