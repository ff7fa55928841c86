using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>A finished battle's result: its kind, prize, the participants in their order, and the player's side.</summary>
public class BattleResultModel
{
    public BattleResultModel(CommandData data)
    {
        BattleId = data.GetString("battleId");
        Type = (BattleType)data.GetInt("type");
        IsReplay = data.GetBool("isReplay", false);
        PresetName = (data.GetString("battleDecorations", "") ?? "");
        Reward = new EntityContainer(data.GetCommandData("reward"));
        var players = data.GetRecords("data").Select(record => new BattleResultPlayerModel(record)).ToList();
        var me = PlayerModel.CurrPlayerName;
        foreach (var player in players)
        {
            if (player.LordName == me)
            {
                CurrPlayerTeam = player.Team;
                if (!StarbaseModel.IsStarbase(player.CapType))
                    CurrPlayerCap = player;
            }
            if (player.IsWin)
                WinnerTeam = player.Team;
        }
        Players = Sorted(players, WinnerTeam);
    }

    public string BattleId { get; }
    public bool IsReplay { get; }
    public BattleType Type { get; }
    public string PresetName { get; }
    public EntityContainer Reward { get; }
    public IReadOnlyList<BattleResultPlayerModel> Players { get; }
    public UserTeam CurrPlayerTeam { get; } = UserTeam.NoTeam;
    public BattleResultPlayerModel? CurrPlayerCap { get; }
    public UserTeam WinnerTeam { get; } = UserTeam.NoTeam;

    /// <summary>
    /// The winners' team first, then humans before bots, else in the record's order. A stable sort, since the
    /// comparison alone orders nothing when no team won.
    /// </summary>
    public static List<BattleResultPlayerModel> Sorted(IEnumerable<BattleResultPlayerModel> players, UserTeam winner) =>
        [.. players.OrderBy(player => player.Team == winner ? 0 : 1).ThenBy(player => player.IsBot ? 1 : 0)];
}
