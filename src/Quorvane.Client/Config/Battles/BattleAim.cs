/*
 * Reads the type name and team of one battle goal. ParseAim is the way in for preset data: it
 * chooses a subclass by "type", and any other type becomes a plain BattleAim that still carries
 * its name and team.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>A goal that a battle preset sets for a team.</summary>
public class BattleAim(CommandData data)
{
    public string AimName { get; } = data.GetString("type");
    /// <summary>
    /// The name is put in upper case first, so "blue" gives Alpha. No team gives NoTeam, while an
    /// unknown name is logged and gives Error.
    /// </summary>
    public UserTeam Team { get; } =
        data.ContainsKey("team") ? ParseTeam(data.GetString("team").ToUpperInvariant()) : UserTeam.NoTeam;

    public static BattleAim ParseAim(CommandData data) =>
        data.GetString("type") switch
        {
            BattleAimGoToDestination.ConstName => new BattleAimGoToDestination(data),
            BattleAimTimeout.ConstName => new BattleAimTimeout(data),
            _ => new BattleAim(data),
        };

    static UserTeam ParseTeam(string name)
    {
        if (name is "BLUE" or "RED")
            return name == "BLUE" ? UserTeam.Alpha : UserTeam.Beta;

        DebugLog.Error("Cant parse team by name " + name);
        return UserTeam.Error;
    }
}
