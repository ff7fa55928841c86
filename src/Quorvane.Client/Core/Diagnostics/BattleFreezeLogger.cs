/*
 * Watches the network lag during a battle and keeps one record for each stretch above the
 * configured threshold. OnStart clears what an earlier battle left, Update opens, extends and
 * closes a freeze, and OnFinish sends one report for each record. The current freeze and its entry
 * in the list are the same object, so later changes to its duration and heartbeat delay reach the
 * report.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Core;

/// <summary>Records the network freezes of a battle and reports them when it ends.</summary>
public class BattleFreezeLogger : ProblemLogger
{
    /// <summary>One freeze; its times are in milliseconds.</summary>
    public class FreezeDesc
    {
        public int Duration;
        public string? CommandId;
        public string? CommandsStatistics;
        public long Timestamp;
        /// <summary>
        /// Stays 0 until the heartbeat sent at the start of the freeze is answered.
        /// </summary>
        public long HeartbeatDelay;
    }

    /// <summary>
    /// Each command ends in a space because the server's address is appended to it.
    /// </summary>
    static readonly (string Caption, string Command)[] NetworkChecks = [("tracert", "tracert -d "), ("ping", "ping ")];

    readonly List<FreezeDesc> _freezes = [];
    FreezeDesc _currFreeze = new();
    bool _freezedNow;

    public override string Name => "Battle freeze log";
    public override bool ShouldBeStarted => BattleSession.Current.Awaken;
    public override bool ShouldBeFinished => !BattleSession.Current.Awaken;

    internal IReadOnlyList<FreezeDesc> Freezes => _freezes;

    /// <summary>Offers the network checks through <paramref name="button"/>, which draws one and tells whether it was pressed.</summary>
    public static void DrawNetworkCheckButtons(Func<string, bool> button)
    {
        foreach (var (caption, command) in NetworkChecks)
        {
            if (button(caption))
                DebugLog.Info(CommandPromptInteraction.RunCmd(command + QVNetwork.IP));
        }
    }

    public override void OnStart()
    {
        base.OnStart();
        NetworkClient.Instance.ClearWaitingTimes();
        CloseFreeze();
        _freezes.Clear();
    }

    public override void Update()
    {
        var lag = NetworkClient.Instance.CalcLag();
        // Without a configuration instance the threshold is null and the comparison is false, so
        // no freeze is opened.
        if (lag > ConfigGeneralVisualization.Instance?.FreezeTreshold)
        {
            if (!_freezedNow)
                OpenFreeze();
            // Keeps the peak: lags of 900, 1500 and 1200 leave 1500.
            _currFreeze.Duration = Math.Max(_currFreeze.Duration, lag);
        }
        else if (_freezedNow)
        {
            CloseFreeze();
        }
    }

    public override string OnFinish()
    {
        var result = base.OnFinish();
        foreach (var (index, freeze) in _freezes.Index())
            ProblemLoggerController.SendToDevelopers(
                Name,
                $"Battle freeze report (#{index + 1}/{_freezes.Count})\n{Describe(freeze)}"
            );
        return result;
    }

    static string Describe(FreezeDesc freeze) =>
        $"{ClientInterface.Current.GetMetadataForMessageToDevelopers()}, freeze duration = {freeze.Duration}ms "
        + $"at servt(battle module)={freeze.Timestamp}, IP={QVNetwork.IP}, heartbeat delay={freeze.HeartbeatDelay}, "
        + $"command = {freeze.CommandId}\ncommands stats:\n{freeze.CommandsStatistics}\n";

    void OpenFreeze()
    {
        _freezedNow = true;
        // The oldest command and the statistics are captured before the heartbeat goes out, so
        // they show the link as the freeze found it.
        _currFreeze = new FreezeDesc
        {
            CommandId = QVNetwork.OldestCommandId,
            CommandsStatistics = CommandsStatistics.GetCommandStatistics(),
            Timestamp = AppGlobalVariables.ServerTick,
        };
        NetworkCommandsProcessor.SendToServer(new CommandData(ServerCommand.Heartbeat), OnHeartbeatAnswered);
        // Added at the opening, not at the close, so a freeze that is still going on when the
        // battle ends is reported too.
        _freezes.Add(_currFreeze);
    }

    void CloseFreeze()
    {
        _freezedNow = false;
        _currFreeze = new FreezeDesc();
    }

    /// <summary>
    /// A freeze opened at tick 1000 and answered at 4500 gets a delay of 3500.
    /// </summary>
    void OnHeartbeatAnswered(CommandData answer, CommandData? request) =>
        _currFreeze.HeartbeatDelay = AppGlobalVariables.ServerTick - _currFreeze.Timestamp;
}
