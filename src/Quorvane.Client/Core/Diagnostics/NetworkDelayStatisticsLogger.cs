/*
 * Keeps a running average of how long the server takes to answer, by server address and command
 * number. Loading the login scene stops the counting and arms a handler for the login answer; that
 * handler sends the figures stored earlier, empties the table and starts listening to answers.
 * Each counted answer then goes through AddLog, while Update saves the table to the preferences
 * about once a minute and reports and empties it once an hour. Logging out saves the table too, so
 * that the next login can report it.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Core;

/// <summary>Averages the waiting time of answers by server and command, and reports it hourly and at the next login.</summary>
public static class NetworkDelayStatisticsLogger
{
    /// <summary>The average waiting time, in seconds, of the counted answers to one command.</summary>
    public class CommandStatistics
    {
        /// <summary>
        /// In seconds, while the stored text and the report carry milliseconds.
        /// </summary>
        public double AverageWaiting;
        public long Count;

        // Rounded first, or a whole number of milliseconds would lose one to its binary form on every save.
        public long Milliseconds => (long)Math.Round(AverageWaiting * 1000, 6);
    }

    public const bool Enabled = true;
    public const float SavingInterval = 60;
    public const float SendingInterval = 3600;

    /// <summary>
    /// The two keys are written together and read only when both are present, since the figures
    /// belong to the period that starts at the stored time.
    /// </summary>
    const string PeriodStartKey = "StatisticsAverageServerTime";
    const string FiguresKey = "CommandsWaitingStatistics";

    /// <summary>
    /// True while OnCommandReceived is subscribed to the network's answers, so that the handler is
    /// never added twice.
    /// </summary>
    static readonly SessionLocal<bool> _enabledHeld = new();
    static ref bool _enabled => ref _enabledHeld.Ref;
    static readonly SessionLocal<bool> _onLoginSubscribedHeld = new();
    static ref bool _onLoginSubscribed => ref _onLoginSubscribedHeld.Ref;
    static readonly SessionLocal<float> _prevSavingTimeHeld = new();
    static ref float _prevSavingTime => ref _prevSavingTimeHeld.Ref;
    static readonly SessionLocal<float> _prevSendingTimeHeld = new();
    static ref float _prevSendingTime => ref _prevSendingTimeHeld.Ref;
    /// <summary>
    /// Despite its name this is no average: it holds the server tick at which the current period
    /// began, set by ClearData or read back from the preferences.
    /// </summary>
    static readonly SessionLocal<long> _statisticsAverageServerTimeHeld = new();
    static ref long _statisticsAverageServerTime => ref _statisticsAverageServerTimeHeld.Ref;

    static readonly SessionLocal<OrderedDictionary<
        string,
        OrderedDictionary<long, CommandStatistics>
    >?> StatisticsHeld = new();

    public static OrderedDictionary<string, OrderedDictionary<long, CommandStatistics>>? StatisticsByCommandByIP
    {
        get => StatisticsHeld.Value;
        private set => StatisticsHeld.Value = value;
    }

    public static void OnLoginSceneLoaded()
    {
        if (_enabled)
            QVNetwork.OnDataAsResponseReceived -= OnCommandReceived;
        _enabled = false;
        // The login scene can load again before a login succeeds; the flag keeps a second load
        // from subscribing the handler twice.
        if (!_onLoginSubscribed)
            NetworkCommandsProcessor.Instance.OnLogin += OnLoginCommandResponseReceived;
        _onLoginSubscribed = true;
    }

    public static void OnLoginCommandResponseReceived(CommandData data)
    {
        // The handler removes itself, so a login that doesn't pass through the login scene neither
        // reloads the figures nor restarts the period.
        NetworkCommandsProcessor.Instance.OnLogin -= OnLoginCommandResponseReceived;
        _onLoginSubscribed = false;
        // Runs before the counting starts, because it replaces the table with a new one.
        LoadSendAndClearData();
        if (!_enabled)
            QVNetwork.OnDataAsResponseReceived += OnCommandReceived;
        _enabled = Enabled;
    }

    public static void OnLogout()
    {
        // Saving has to come first, as ClearData empties the table that is to be stored.
        SaveToPlayerPrefs();
        ClearData();
    }

    public static void Update()
    {
        if (!_enabled)
            return;
        if (Clock.Time - _prevSavingTime > SavingInterval)
            SaveToPlayerPrefs();
        if (Clock.Time - _prevSendingTime <= SendingInterval)
            return;
        SendData();
        ClearData();
    }

    public static void OnCommandReceived(CommandData data, CommandData? requestData, long delay)
    {
        // An answer without a request, or whose request names no server command, can't be assigned
        // to a command and isn't counted. The delay comes in milliseconds and is turned into
        // seconds.
        if (requestData != null && requestData.ContainsServerCommand())
            AddLog(QVNetwork.IP ?? "", (long)requestData.GetServerCommand(), delay * 0.001, 1);
    }

    /// <summary>
    /// Merges a group of answers with a common average into the entry: a live answer comes with a
    /// count of 1, a stored figure with the count it was saved with.
    /// </summary>
    public static void AddLog(string currIP, long cmd, double waitingTime, long count)
    {
        StatisticsByCommandByIP ??= [];
        StatisticsByCommandByIP.TryAdd(currIP, []);
        StatisticsByCommandByIP[currIP].TryAdd(cmd, new CommandStatistics());
        var entry = StatisticsByCommandByIP[currIP][cmd];
        // The mean is weighted by the counts: 3 answers averaging 0.2 s and one of 0.6 s give (0.6
        // + 3 * 0.2) / 4 = 0.3 s. Math.Max avoids a division by zero when both counts are 0. The
        // count must be raised only afterwards, since the formula needs the old one.
        entry.AverageWaiting =
            (count * waitingTime + entry.Count * entry.AverageWaiting) / Math.Max(1, entry.Count + count);
        entry.Count += count;
    }

    internal static void SaveToPlayerPrefs()
    {
        if (StatisticsByCommandByIP == null)
            return;
        // Servers are separated by semicolons and commands by commas: 4 answers to command 7
        // averaging 0.25 s on server "host" become "host:7|250|4". TryAddEntry and TryAddItem read
        // this format back, so both sides must change together.
        var entries = StatisticsByCommandByIP.Select(server =>
            $"{server.Key}:{string.Join(',', server.Value.Select(item => $"{item.Key}|{item.Value.Milliseconds}|{item.Value.Count}"))}"
        );

        // As text: a float would be minutes off.
        Preferences.SetString(PeriodStartKey, _statisticsAverageServerTime.ToString(CultureInfo.InvariantCulture));
        Preferences.SetString(FiguresKey, string.Join(';', entries));
        _prevSavingTime = Clock.Time;
    }

    internal static void LoadSendAndClearData()
    {
        StatisticsByCommandByIP = [];
        if (Preferences.Has(PeriodStartKey) && Preferences.Has(FiguresKey))
        {
            // If the text is no number, TryParse leaves 0 as the period's start and the figures
            // are still read.
            _ = long.TryParse(
                Preferences.GetString(PeriodStartKey),
                CultureInfo.InvariantCulture,
                out _statisticsAverageServerTimeHeld.Ref
            );
            var stored = Preferences.GetString(FiguresKey);
            // TryAddEntry adds to the table as it checks, and All stops at the first entry that
            // doesn't parse; nothing is sent then.
            if (!stored.Split(';').All(TryAddEntry))
            {
                DebugLog.Info($"statisticsDataText error, value = {stored}");
                return;
            }
            // Deleted so that a later login doesn't report the same figures again.
            Preferences.Delete(PeriodStartKey);
            Preferences.Delete(FiguresKey);
            SendData();
        }
        ClearData();
    }

    static bool TryAddEntry(string entry) =>
        entry.Split(':') is [var address, var items] && items.Split(',').All(item => TryAddItem(address, item));

    static bool TryAddItem(string address, string item)
    {
        // A part that is no number becomes null, which the pattern below refuses, as it does any
        // number of parts other than three. "7|250|4" adds 4 answers of 0.25 s to command 7, while
        // "7|x|4" adds nothing.
        var numbers = item.Split('|')
            .Select(part => long.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : (long?)null);
        if (numbers.ToArray() is not [{ } command, { } milliseconds, { } count])
            return false;
        AddLog(address, command, milliseconds * 0.001, count);
        return true;
    }

    static void SendData()
    {
        var servers = new CommandData();
        foreach (var (address, commands) in StatisticsByCommandByIP ?? [])
            servers.SetCommandData(address, ToRecord(commands));

        var report = new CommandData();
        report.SetString(
            "Login",
            AppGlobalVariables.CurrentLogin.IsNullOrEmpty() ? "not set" : AppGlobalVariables.CurrentLogin
        );
        report.SetLong("servt", _statisticsAverageServerTime);
        report.SetCommandData("IP", servers);
        ProblemLoggerController.SendToDevelopers("Commands waiting time report", report.ToJson());
        // Reports sent at login set this too, so the hour until the next one counts from there.
        _prevSendingTime = Clock.Time;
    }

    static CommandData ToRecord(OrderedDictionary<long, CommandStatistics> commands)
    {
        var record = new CommandData();
        foreach (var (command, statistics) in commands)
        {
            var figures = new CommandData();
            figures.SetLong("count", statistics.Count);
            figures.SetLong("time", statistics.Milliseconds);
            record.SetCommandData(command.ToString(CultureInfo.InvariantCulture), figures);
        }
        return record;
    }

    /// <summary>
    /// Starts a new period at the current server tick; the emptied table object stays in use.
    /// </summary>
    static void ClearData()
    {
        StatisticsByCommandByIP?.Clear();
        _statisticsAverageServerTime = AppGlobalVariables.ServerTick;
    }
}
