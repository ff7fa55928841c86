using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>How many players each team of a preset takes, and which team the initiator joins.</summary>
public class BattlePresetTeamForming
{
    public BattlePresetTeamForming(CommandData teams, string initiatorTeam)
    {
        MyTeam = initiatorTeam;
        TeamCoundDictionary = teams.GetKeys().ToDictionary(team => team, team => teams.GetInt(team));
        MyCommandCount = teams.GetInt(initiatorTeam);
    }

    public string MyTeam { get; }
    public Dictionary<string, int> TeamCoundDictionary { get; }
    public int MyCommandCount { get; }
}
