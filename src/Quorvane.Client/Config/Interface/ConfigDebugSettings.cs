/*
 * Turns groups of player names and command codes into a list of logged commands per player, which
 * IsCommandLoggingEnabled consults in the instance built last.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>Which commands are to be logged for which players.</summary>
public class ConfigDebugSettings : BaseDataConfigInfo
{
    readonly Dictionary<string, List<ServerCommand>> _loggedCommandsByPlayer = [];

    public ConfigDebugSettings(CommandData data)
    {
        Instance = this;
        foreach (var group in data.OptionalRecordList("LoggedCommandsForPlayers"))
        {
            // A group lacking either list is skipped as a whole.
            if (!group.ContainsKey("PlayerNames") || !group.ContainsKey("Commands"))
                continue;
            // Cast unboxes without converting, so the codes must be held as int.
            List<ServerCommand> commands =
            [
                .. group.GetArray("Commands").Cast<int>().Select(code => (ServerCommand)code),
            ];
            // Players of a group share one list. Add throws if a name occurs twice, even across
            // groups.
            foreach (var player in group.TextList("PlayerNames"))
                _loggedCommandsByPlayer.Add(player, commands);
        }
    }

    static readonly SessionLocal<ConfigDebugSettings?> InstanceHeld = new();
    public static ConfigDebugSettings? Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    /// <summary>
    /// False while no settings are loaded or when the player is not listed.
    /// </summary>
    public static bool IsCommandLoggingEnabled(string playerName, ServerCommand cmd) =>
        Instance?._loggedCommandsByPlayer.GetValueOrDefault(playerName)?.Contains(cmd) ?? false;
}
