/*
 * Takes the game's link from start-up into use: StartMasterConfigDownloading fetches and reads the
 * master configuration, InitNetwork hands the balancers to QVNetwork, and Connect opens the link.
 * InitNetwork has to run before records can arrive here, since it makes the subscriptions. From
 * then on OnCommandDataReceivedFromServer sets the clock and the statistics, and passes the record
 * to NetworkCommandsProcessor, which raises the game's events. DoFixedUpdate and
 * SendHeartbeatIfTimeIsRight only compare Clock.RealTime with a stored time, so they work only
 * when called repeatedly. The delays of shot answers gather in BattleEventWaitingTimes, from which
 * the lag figures come.
 */
using System.Collections;
using System.Net.Http;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>The game's side of the connection: it fetches the master configuration, sets the transport up and is the first to read each record.</summary>
public class NetworkClient
{
    public const float HeartbeatDelay = 20;
    public const float ReconnectWindowShowingDelay = 0.5f;
    public const string ExpiredSession = "EXPIRED_SESSION";

    const int MasterConfigAttempts = 5;
    const int TriesPerAttempt = 5;
    const float SecondsPerTry = 10;
    const int MaxWaitingTimes = 50;
    /// <summary>
    /// The error key for a document that arrived but is empty, cannot be parsed, or is rejected by
    /// the ConfigMaster constructor.
    /// </summary>
    const string UnusableMasterConfig = "UNSUPPORTED_REQUEST";

    /// <summary>
    /// Positive infinity means that no wait is running; DoFixedUpdate replaces it with the time at
    /// which it first saw the link down.
    /// </summary>
    float _startWaitingReconnectTime = float.PositiveInfinity;
    /// <summary>
    /// Starts one full delay in the past, so the first heartbeat is due even at clock zero: 0 -
    /// (-20) is 20, which is not below HeartbeatDelay.
    /// </summary>
    float _lastHeartbeatTime = -HeartbeatDelay;

    NetworkClient() { }

    // Listeners subscribe to these two, but a lost link is handled below them, by the transport.
#pragma warning disable CS0067
    static readonly SessionEvent<Action> OnLostConnectionHeld = new();
    public static event Action? OnLostConnection
    {
        add => OnLostConnectionHeld.Add(value);
        remove => OnLostConnectionHeld.Remove(value);
    }
    public event Action? OnRestoreConnection;
#pragma warning restore CS0067

    static readonly SessionLocal<NetworkClient> InstanceHeld = new(() => new());
    public static NetworkClient Instance => InstanceHeld.Value;

    static readonly SessionLocal<ConfigMaster?> confHeld = new();
    /// <summary>
    /// Is set even when the document carries an error of its own, so a value here does not prove a
    /// usable configuration; ConfigMasterWasDownloaded does.
    /// </summary>
    public static ConfigMaster? conf
    {
        get => confHeld.Value;
        private set => confHeld.Value = value;
    }

    static readonly SessionLocal<DateTime> startWaitMasterConfigHeld = new();
    public static DateTime startWaitMasterConfig
    {
        get => startWaitMasterConfigHeld.Value;
        private set => startWaitMasterConfigHeld.Value = value;
    }

    static readonly SessionLocal<string> ConnectivityProbeURLHeld = new(() => "https://example.com/");

    /// <summary>The public page that <see cref="CheckIfConnectionAllRight"/> opens.</summary>
    public static ref string ConnectivityProbeURL => ref ConnectivityProbeURLHeld.Ref;

    /// <summary>
    /// True from the start of a download until its outcome is known; it is cleared before the
    /// callback runs, on success and on failure alike.
    /// </summary>
    public bool TryingToGetConfigMaster { get; private set; }

    /// <summary>
    /// Set once a document was read and named no error. A later download that fails does not clear
    /// it.
    /// </summary>
    public bool ConfigMasterWasDownloaded { get; private set; }

    /// <summary>How long the answers to the last shots took, in milliseconds, oldest first.</summary>
    public List<double> BattleEventWaitingTimes { get; } = [];

    public bool IsConnected => QVNetwork.IsTCPConnected;

    public bool IsConnecting => QVNetwork.IsTCPConnecting;

    public static void StartMasterConfigDownloading(Action<bool, string>? onResponse)
    {
        Instance.TryingToGetConfigMaster = true;
        startWaitMasterConfig = Clock.Now;
        // The download runs as a coroutine of the main loop, so the outcome comes through the
        // callback and not from this method.
        MainLoopInstance.Run(Instance.DownloadMasterConfig(MasterConfigAddresses(), onResponse));
    }

    public static void InitNetwork()
    {
        var balancers = new RandomIpFromURLLoader(ConfigMaster.GetServerIPS());
        AppGlobalVariables.SetIPLoader(balancers);
        bool logging = AppGlobalVariables.LoggingNetworkEnabled;
        // A false result ends the method here, which keeps the handlers below from being
        // subscribed a second time and each record from being processed twice.
        if (!QVNetwork.InitIfNeeded(balancers.AddressList, ConfigMaster.Port, ConfigMaster.PolicyServerPort, logging))
            return;

        QVNetwork.OnDataAsResponseReceived += Instance.OnCommandDataReceivedFromServer;
        QVNetwork.OnDataSent += CommandsStatistics.OnCommandSent;
        QVNetwork.OnAuthRestored += OnAuthRestored;
    }

    /// <summary>
    /// An id that is already set is kept, so a caller such as SendForId can know the id before the
    /// record is sent.
    /// </summary>
    public static void AddMessageIdIfNeeded(CommandData data)
    {
        if (!data.ContainsKey(MessageField.MessageId))
            data.SetString(MessageField.MessageId, NetworkCommands.NewMessageId());
    }

    /// <summary>
    /// The request is null for a push, a record that answers nothing. The order matters: the clock
    /// is set before the game's listeners run, and the delay of a shot is noted after them, so a
    /// listener that asks for the lag does not yet see this answer in the list.
    /// </summary>
    public void OnCommandDataReceivedFromServer(CommandData commandData, CommandData? requestData, long delay)
    {
        if (!commandData.ContainsServerCommand())
        {
            DebugLog.Error("Invalid packet from server");
            return;
        }

        // A battle keeps its own time.
        if (!BattleSession.Current.BattleEntered)
            AppGlobalVariables.SyncWithServerTime(commandData.GetLong(MessageField.ServerTime));

        // GetSuccess needs an explicit "success", so an answer without that field is logged here
        // too, although GetError finds no error in it. The request goes through HidePassword
        // before it reaches the log.
        if (requestData is not null && !NetworkCommandsProcessor.GetSuccess(commandData))
            DebugLog.Info(
                $"ERROR FROM SERVER SENT{NetworkCommands.HidePassword(requestData).ToJson()}RESEAVE{commandData.ToLogJson()}"
            );

        // A push has no request to measure from, so it is counted with -1 in place of a delay.
        CommandsStatistics.OnCommandReceived(commandData, requestData is null ? -1 : delay);
        NetworkCommandsProcessor.Instance.ProcessServerCommand(commandData, requestData);

        if (requestData is not null && commandData.GetServerCommand() == ServerCommand.Shoot)
            NoteShotDelay(delay);
    }

    /// <summary>Sends a command that has no callbacks; false when it was dropped for want of a link or a login.</summary>
    public bool PutInQueue(CommandData data)
    {
        if (!IsConnected)
        {
            DebugLog.Info(
                $"Failed to put message in queue, main connection not connected: command = \n{data.ToLogJson()}"
            );
            return false;
        }

        // The verdict is taken before the send and is what the caller gets back. Send is called
        // even when the verdict is false.
        bool accepted = QVNetwork.MaySend(data);
        AddMessageIdIfNeeded(data);
        QVNetwork.Send(data);
        return accepted;
    }

    /// <summary>Moves to the balancer with that address, when it is one of ours, and calls back in any case.</summary>
    public void ChangeServer(string domain, int port, Action? onChangeServer)
    {
        // Gives -1 both when there is no loader and when the address is unknown. The index is
        // handed to the transport, so the loader's list must keep the order of the list given in
        // InitNetwork.
        int index = AppGlobalVariables.RandomIpLoader?.AddressList.ToList().IndexOf(domain) ?? -1;
        if (index < 0)
        {
            onChangeServer?.Invoke();
            return;
        }

        QVNetwork.ChangeBalancer(
            index,
            success =>
            {
                // The port changes only with a successful move. The callback runs either way and
                // is not told the outcome.
                if (success)
                    AppGlobalVariables.Port = port;
                onChangeServer?.Invoke();
            }
        );
    }

    /// <summary>Asks for the reconnect window once the link has been down long enough to be noticed.</summary>
    public void DoFixedUpdate()
    {
        // A failed change of balancer loses the link without any restore.
        bool isDown = QVNetwork.IsRestoringConnection || (BaseModel.LoggedIn && !IsConnected);
        // Any of these restarts the wait from nothing. Otherwise the first call notes the time and
        // a later one asks for the window: noted at 10.0, a call at 10.5 still does nothing
        // because the comparison is strict, and one at 10.6 shows it.
        if (
            !isDown
            || QVNetwork.IsChangingBalancers
            || ClientInterface.Current.AlertWithButtonShown
            || Scene.CurrentScene == "login"
        )
            _startWaitingReconnectTime = float.PositiveInfinity;
        else if (float.IsPositiveInfinity(_startWaitingReconnectTime))
            _startWaitingReconnectTime = Clock.RealTime;
        else if (Clock.RealTime - _startWaitingReconnectTime > ReconnectWindowShowingDelay)
            ClientInterface.Current.showReconnectMessage();
    }

    /// <summary>The delay of the last shot's answer, or the age of an unanswered shot when that is greater, in milliseconds.</summary>
    public int CalcLag()
    {
        // An empty list gives 0. With a last delay of 80 and a shot that has gone unanswered for
        // 200, the result is 200, so the lag grows while an answer is overdue.
        long lag = (long)BattleEventWaitingTimes.LastOrDefault();
        foreach (
            var shot in QVNetwork.CommandsUnderWaiting.Where(request =>
                request.GetServerCommand() == ServerCommand.Shoot
            )
        )
        {
            long sentAt = QVNetwork.GetSentTime(shot.GetString(MessageField.MessageId));
            lag = Math.Max(lag, AppGlobalVariables.ClientTick - sentAt);
        }
        return (int)lag;
    }

    public void GetMinMaxLag(out int min, out int max)
    {
        // DefaultIfEmpty supplies a single 0 for an empty list, where Min and Max would otherwise
        // throw; both results are then 0.
        var times = BattleEventWaitingTimes.DefaultIfEmpty();
        min = (int)times.Min();
        max = (int)times.Max();
    }

    public void ClearWaitingTimes() => BattleEventWaitingTimes.Clear();

    /// <summary>
    /// Adapts the transport's one-value callback. The error text is empty even for a failed
    /// connection, so a caller has to look at the flag.
    /// </summary>
    public void Connect(Action<bool, string>? onResponse) =>
        QVNetwork.Connect(success => onResponse?.Invoke(success, ""));

    public void ConnectIfNotConnected(Action<bool, string>? onResponse) => Connect(onResponse);

    public void SendHeartbeatIfTimeIsRight()
    {
        // The stored time stands still while the link is down, so the first call after a longer
        // break sends a heartbeat at once.
        if (!IsConnected || Clock.RealTime - _lastHeartbeatTime < HeartbeatDelay)
            return;
        _lastHeartbeatTime = Clock.RealTime;
        NetworkCommandsProcessor.SendToServer(new CommandData(ServerCommand.Heartbeat));
    }

    /// <summary>Whether the internet can be reached at all; blocks until it knows.</summary>
    public bool CheckIfConnectionAllRight()
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(SecondsPerTry) };
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, ConnectivityProbeURL);
            // Returns as soon as the headers are in, without waiting for the body of the page.
            using var answer = http.Send(request, HttpCompletionOption.ResponseHeadersRead);
            return answer.IsSuccessStatusCode;
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
        {
            return false;
        }
    }

    static List<string> MasterConfigAddresses()
    {
        List<string> addresses = AppGlobalVariables.MasterConfigAdresses is { Count: > 0 } configured
            ? [.. configured]
            : [$"{AppGlobalVariables.ConfigServer}/config/master/configMaster.json"];
        // The random query makes it unlikely that a cache answers with an old document. It is
        // appended with a question mark, so a configured address must not have a query already.
        return addresses.ConvertAll(address => $"{address}?{Random.Shared.Next(1_000_000)}");
    }

    static void OnAuthRestored(bool restored, string error)
    {
        // Only an expired session needs the player's consent to a logout; other failures end here
        // without a message.
        if (restored || error != ExpiredSession)
            return;
        ClientInterface.Current.ShowAgreement(
            () => BaseModel.LogOut(false, true, true, null),
            QuorvaneLocalization.insertFormattedText(ExpiredSession),
            "AGREEPOPUP",
            "SHOP_BTN_OK"
        );
    }

    IEnumerator DownloadMasterConfig(List<string> addresses, Action<bool, string>? onResponse)
    {
        // Starts at a random address and goes round the list: with three addresses and a start of
        // 2, the five attempts use 2, 0, 1, 2, 0. The list must not be empty, or the remainder
        // below would divide by zero; MasterConfigAddresses ensures that.
        int start = Random.Shared.Next(addresses.Count);
        for (int attempt = 0; attempt < MasterConfigAttempts; attempt++)
        {
            string address = addresses[(start + attempt) % addresses.Count];
            DebugLog.Info($"Downloading master config from {address}");
            var download = new WWWExtension(address, SecondsPerTry, TriesPerAttempt);
            yield return download.Downloading();

            if (download.Success)
            {
                // A completed download ends the search even if its text proves unusable; the other
                // addresses are not asked then.
                ParseMasterConfig(download, "", onResponse);
                yield break;
            }
            DebugLog.Info($"Downloading error = {download.Error}");
        }

        DebugLog.Info($"Tried to download master config {MasterConfigAttempts} times with no luck");
        ParseMasterConfig(null, "MASTER_CONFIG_DOWNLOAD_TRIES_COUNT_EXCEEDED", onResponse);
    }

    /// <summary>
    /// Without a download the given error is reported; with one, the result of ApplyMasterConfig
    /// replaces it. An empty error means success.
    /// </summary>
    void ParseMasterConfig(WWWExtension? www, string error, Action<bool, string>? onResponse)
    {
        // Cleared before the callback, so that a callback may start a new download without its
        // flag being reset afterwards.
        TryingToGetConfigMaster = false;
        if (www is not null)
            error = ApplyMasterConfig(www.Text);
        onResponse?.Invoke(error.Length == 0, error);
    }

    /// <summary>The error key, which is empty when the document was taken over.</summary>
    string ApplyMasterConfig(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            DebugLog.Error("Config master downloaded, but is empty");
            return UnusableMasterConfig;
        }
        if (ReadMasterConfig(text) is not { } master)
            return UnusableMasterConfig;

        conf = master;
        if (!string.IsNullOrEmpty(master.Error))
            return master.Error;

        AppGlobalVariables.ConfigServer = ConfigMaster.ConfigServer;
        AppGlobalVariables.Port = ConfigMaster.Port;
        ConfigMasterWasDownloaded = true;
        DebugLog.Info($"Master config download time = {Clock.Now - startWaitMasterConfig}");
        return "";
    }

    /// <summary>
    /// Null stands for both text that is no record and a record that the constructor refuses; the
    /// exception goes no further than the log.
    /// </summary>
    static ConfigMaster? ReadMasterConfig(string text)
    {
        if (CommandDataConverter.FromWholeJsonString(text, "parsing master config") is not { } record)
            return null;
        try
        {
            return new ConfigMaster(record);
        }
        catch (Exception error)
        {
            DebugLog.Error($"parsing master config: {error}");
            return null;
        }
    }

    void NoteShotDelay(long delay)
    {
        // Adds first and trims after, so the list holds the newest 50 delays: the 51st pushes out
        // the oldest.
        BattleEventWaitingTimes.Add(delay);
        if (BattleEventWaitingTimes.Count > MaxWaitingTimes)
            BattleEventWaitingTimes.RemoveAt(0);
    }
}
