using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The rules of one arena battle type: respawning, bets, team sizes and opening times.</summary>
public class BattleTypeConfig
{
    static readonly int[] LowBets = [300, 700];

    // Looked up on first use, because the general visualization record is built after this one.
    readonly Lazy<TimedBattleTypeConfig?> _timedConfig;

    public BattleTypeConfig(CommandData data, BattleType type, bool withAliens)
    {
        Type = type;
        WithAliens = withAliens;
        RespMode = AppUtils.ConvertServerRespawnableModeToClient(data.GetString("respawnableMode"));
        ReadLowBet = data.GetBool("readLowBet", true);
        DamagedMinibotPrice = data.OptionalPriceAt("damagedMinibotPrice");
        TimeBeforeImmediatelyStart = data.GetInt("timeBeforeImmediatelyStart", -1);
        MinTeamMembersForReady = data.GetInt("minTeamMembersForReady", 0);

        var modes = data.GetCommandData("allowingModes");
        DefaultMode = modes.GetCommandDataOrNull("DEFAULT") is { } usual ? new Mode(usual) : null;
        ExtraMode = modes.GetCommandDataOrNull("EXTRA") is { } extra ? new Mode(extra) : null;

        var bets = data.GetCommandData("bets");
        Bets =
        [
            .. bets.GetKeys()
                .Select(amount => new Bet(int.Parse(amount, CultureInfo.InvariantCulture), bets.GetInt(amount)))
                .Where(bet => ReadLowBet || !LowBets.Contains(bet.Amount)),
        ];
        _timedConfig = new(() =>
            ConfigGeneralVisualization.Instance.TimedBattles.FirstOrDefault(timed =>
                timed.Type == type && timed.VsAliens == withAliens
            )
        );
    }

    public BattleType Type { get; }
    public bool WithAliens { get; }
    public RespawnableMode RespMode { get; }
    public bool ReadLowBet { get; }
    public EntityContainer? DamagedMinibotPrice { get; }

    /// <summary>Seconds before the battle may be started at once; -1 when not configured.</summary>
    public int TimeBeforeImmediatelyStart { get; }
    public int MinTeamMembersForReady { get; set; }
    public Mode? DefaultMode { get; set; }
    public Mode? ExtraMode { get; set; }
    public bool IsExtraModeEnabled => ExtraMode is not null;
    public List<Bet> Bets { get; }

    public bool IsAvailable
    {
        get
        {
            // Asked every frame, so without allocating.
            if (_timedConfig.Value is not { } timed)
                return true;
            var now = AppGlobalVariables.ServerTick;
            for (var index = 0; index < Math.Min(timed.ShowTimes.Count, timed.HideTimes.Count); index++)
                if (timed.ShowTimes[index] < now && now < timed.HideTimes[index])
                    return true;
            return false;
        }
    }

    /// <summary>Milliseconds until the next opening; -1 for a battle type that is always open.</summary>
    public long RemainingTimeBeforeShowing =>
        _timedConfig
            .Value?.ShowTimes.Select(opens => opens - AppGlobalVariables.ServerTick)
            .Where(wait => wait >= 0)
            .DefaultIfEmpty(long.MaxValue)
            .Min()
        ?? -1;

    public bool IsShown => IsAvailable || RemainingTimeBeforeShowing < _timedConfig.Value?.ShowWhenOpensIn;

    public Mode? GetModeConfig(bool extra) => extra ? ExtraMode : DefaultMode;

    /// <summary>A stake in credits, and the level from which a general is offered it.</summary>
    public readonly record struct Bet(int Amount, int MinLevel);

    /// <summary>One way of filling the teams.</summary>
    public class Mode(CommandData data)
    {
        public int MinTeamMembersForStart { get; } = data.GetInt("minTeamMembersForStart", 0);
    }
}
