using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Net;

/// <summary>The facade of the game-server channel: every command leaves and every answer and push arrives through it.</summary>
public class QVNetwork
{
    const float BalancerOffTimeout = 300;
    const float MinDelayBeforeLogin = 0.01f;

    /// <summary>The only commands that may be sent before authentication.</summary>
    public static readonly IReadOnlyList<ServerCommand> NotAuthenticatedCommands =
    [
        ServerCommand.Register,
        ServerCommand.Login,
        ServerCommand.LoginBasedOnWebSessionId,
        ServerCommand.LoginViaDeviceId,
        ServerCommand.LoginViaFacebook,
        ServerCommand.LoginViaLauncherDrennow,
        ServerCommand.LoginViaTwitter,
        ServerCommand.Heartbeat,
        ServerCommand.SendMailToDevelopers,
        ServerCommand.SwitchToUserByItsLogin,
        ServerCommand.SwitchToUserByItsName,
    ];

    static readonly SessionLocal<QVNetwork?> _instanceHeld = new();
    static ref QVNetwork? _instance => ref _instanceHeld.Ref;

    readonly BalancedNetworkConnection _balancersConnection;
    readonly NetworkCommands _commands;
    readonly AuthManager _auth;
    readonly HeartbeatController _heartbeats;

    QVNetwork(IEnumerable<string> balancers, int port, int policyPort, bool logging)
    {
        _balancersConnection = new BalancedNetworkConnection(
            balancers,
            port,
            policyPort,
            BalancerOffTimeout,
            zip: true,
            logging
        );
        _commands = new NetworkCommands(
            _balancersConnection,
            ConfigGeneralVisualization.WaitingCommandResponse * 0.001f,
            [ServerCommand.InternalMailFromAdministration, ServerCommand.Heartbeat, ServerCommand.SendMailToDevelopers],
            MinDelayBeforeLogin,
            logging
        )
        {
            MayWrite = MaySend,
        };
        _auth = new AuthManager(_commands, CallOnAuthRestored);
        _heartbeats = new HeartbeatController(_commands);

        _balancersConnection.OnConnectionRestoredAction += OnConnectionRestored;
        _balancersConnection.OnConnected += _heartbeats.Reset;
        _balancersConnection.OnAllBalancersFailed += OnAllBalancersFailed;
        _commands.OnDataAsResponseReceived += (answer, request, delay) =>
            OnDataAsResponseReceivedHeld.Handlers?.Invoke(answer, request, delay);
        _commands.OnDataReceived += record => OnDataReceivedHeld.Handlers?.Invoke(record);
        _commands.OnDataSent += record => OnDataSentHeld.Handlers?.Invoke(record);
    }

    static readonly SessionEvent<Action<bool, string>> OnAuthRestoredHeld = new();

    /// <summary>A session restore has ended, with its success and error key.</summary>
    public static event Action<bool, string>? OnAuthRestored
    {
        add => OnAuthRestoredHeld.Add(value);
        remove => OnAuthRestoredHeld.Remove(value);
    }
    static readonly SessionEvent<Action> OnConnectionRestoreFailedHeld = new();
    public static event Action? OnConnectionRestoreFailed
    {
        add => OnConnectionRestoreFailedHeld.Add(value);
        remove => OnConnectionRestoreFailedHeld.Remove(value);
    }

    static readonly SessionEvent<Action<CommandData, CommandData?, long>> OnDataAsResponseReceivedHeld = new();

    /// <summary>Every received record, with its request (null for a push) and the milliseconds since that was written.</summary>
    public static event Action<CommandData, CommandData?, long>? OnDataAsResponseReceived
    {
        add => OnDataAsResponseReceivedHeld.Add(value);
        remove => OnDataAsResponseReceivedHeld.Remove(value);
    }
    static readonly SessionEvent<Action<CommandData>> OnDataReceivedHeld = new();
    public static event Action<CommandData>? OnDataReceived
    {
        add => OnDataReceivedHeld.Add(value);
        remove => OnDataReceivedHeld.Remove(value);
    }
    static readonly SessionEvent<Action<CommandData>> OnDataSentHeld = new();
    public static event Action<CommandData>? OnDataSent
    {
        add => OnDataSentHeld.Add(value);
        remove => OnDataSentHeld.Remove(value);
    }

    public static bool IsInited => _instance is not null;

    static readonly SessionLocal<float> RealtimeSinceStartupHeld = new();

    /// <summary>The network clock: real time in seconds, sampled once a frame at the end of <see cref="Update"/>.</summary>
    public static float RealtimeSinceStartup
    {
        get => RealtimeSinceStartupHeld.Value;
        private set => RealtimeSinceStartupHeld.Value = value;
    }

    static readonly SessionLocal<bool> IsChangingBalancersHeld = new();
    public static bool IsChangingBalancers
    {
        get => IsChangingBalancersHeld.Value;
        private set => IsChangingBalancersHeld.Value = value;
    }

    public static string IP => _instance?._balancersConnection.IP ?? "";

    public static bool IsTCPConnected => _instance?._balancersConnection.IsConnected ?? false;

    public static bool IsTCPConnecting => _instance?._balancersConnection.IsConnecting ?? false;

    public static bool IsRestoringConnection => _instance?._balancersConnection.IsRestoringConnection ?? false;

    public static float RestoreConnectionProgress => _instance?._balancersConnection.RestoreConnectionProgress ?? 0;

    public static bool AllBalancersFailed => _instance?._balancersConnection.AllBalancersFailed ?? false;

    /// <summary>Whether the link waits for the other end, for a connect or an answer: no stepping of the clock speeds that up.</summary>
    public static bool IsBusy => IsTCPConnecting || (_instance?._commands.IsAnswerOutstanding ?? false);

    /// <summary>
    /// The open link's own port, the lines written on it and the packed bytes read from it, for a host that steps the
    /// clock and must know that nothing is on its way either way.
    /// </summary>
    internal static (int Port, long Written, long ReadBytes, long TakenBytes)? LinkProgress =>
        _instance?._balancersConnection.Progress;

    /// <summary>Whether commands wait for the gap between two writes, which only the clock can close.</summary>
    public static bool HasQueuedCommands => _instance?._commands.HasQueuedCommands ?? false;

    public static bool IsAuthenticated => _instance?._auth.IsAuthenticated ?? false;

    public static AuthType AuthType => _instance?._auth.AuthType ?? AuthType.UNKNOWN;

    public static string SessionId => _instance?._auth.SessionId ?? "";

    /// <summary>The login method of the next authentication; it can't be changed during a session.</summary>
    public static AuthTypeManager? AuthTypeManager
    {
        get => _instance?._auth.CurrAuthManager;
        set => Instance._auth.CurrAuthManager = value!;
    }

    public static bool HasLoginCreatedAccount => AuthTypeManager?.HasLoginCreatedAccount ?? false;

    public static bool GameMasterAuthInProcess => LoginPass?.GameMasterAuthInProcess ?? false;

    public static bool GameMasterVisitingAccount => LoginPass?.GameMasterVisitingAccount ?? false;

    public static float LastCommandReceivingTime => _instance?._commands.LastCommandReceivingTime ?? 0;

    public static string OldestCommandId => _instance?._commands.OldestCommandId ?? "";

    public static IEnumerable<CommandData> CommandsUnderWaiting => _instance?._commands.CommandsUnderWaiting ?? [];

    public static bool Logging
    {
        get => _instance?._commands.Logging ?? false;
        set => _instance?._commands.Logging = value;
    }

    static QVNetwork Instance => _instance ?? throw new InvalidOperationException("The network is not set up yet.");

    static LoginPassAuthManager? LoginPass => AuthTypeManager as LoginPassAuthManager;

    /// <summary>Sets the network up once for the whole run; false when that was done before.</summary>
    public static bool InitIfNeeded(IEnumerable<string> balancers, int port, int policyPort, bool logging)
    {
        if (IsInited)
            return false;
        _instance = new QVNetwork(balancers, port, policyPort, logging);
        return true;
    }

    /// <summary>Handles what has come from the server since the frame's update, and sends what that queued.</summary>
    public static void TakeArrivedAnswers() => _instance?._commands.Update();

    public static void Update()
    {
        _instance?._commands.Update();
        _instance?._heartbeats.Update();
        _instance?._auth.Update();
        RealtimeSinceStartup = Clock.RealTime;
    }

    public static bool MaySend(CommandData record) => IsAuthenticated || (IsInited && !NeedsSession(record));

    /// <summary>Sends the record; one that is refused for want of a login gives its callbacks an empty answer at once.</summary>
    public static void Send(CommandData record, params SendToServerResponseDelegate?[]? callbacks)
    {
        if (MaySend(record))
        {
            Instance._commands.Send(record, callbacks);
            return;
        }

        DebugLog.Info($"Cant send data while not authed, data = {record.ToLogJson()}");
        foreach (var callback in callbacks ?? [])
            callback?.Invoke(new CommandData(), record);
    }

    /// <summary>Connects unless connected, then authenticates with the current login method.</summary>
    public static void Connect(Action<bool> onResponse)
    {
        DebugLog.Info("QVNetwork.Connect");
        if (IsTCPConnecting)
        {
            DebugLog.Info("Cant start connecting if previous connecting in progress.");
            onResponse(false);
        }
        else if (IsTCPConnected)
            Instance.Authenticate(onResponse);
        else
        {
            Instance._balancersConnection.Connect(connected =>
            {
                if (connected && AuthType != AuthType.UNKNOWN)
                    Instance.Authenticate(onResponse);
                else
                    onResponse(false);
            });
        }
    }

    /// <summary>Ends the session and closes the link; nothing that it left unanswered is sent again.</summary>
    public static void Disconnect()
    {
        SignOut();
        _instance?._balancersConnection.Disconect();
        _instance?.GiveUpLink();
    }

    public static void SignOut() => _instance?._auth.SignOut();

    /// <summary>Carries the session over to another balancer.</summary>
    public static void ChangeBalancer(int index, Action<bool>? onResponse)
    {
        if (IsChangingBalancers)
        {
            GameController.ExecuteAfterConditionSatisfied(
                () => !IsChangingBalancers,
                () => ChangeBalancer(index, onResponse)
            );
            return;
        }
        if (index == Instance._balancersConnection.CurrBalancerInd)
        {
            onResponse?.Invoke(true);
            return;
        }

        IsChangingBalancers = true;
        var farewell = new CommandData(ServerCommand.PreReconnectCommand);
        farewell.SetBool("ignoreArena", true);
        Send(
            farewell,
            (_, _) => Instance._balancersConnection.ChangeBalancer(index, _ => Instance.AwaitSession(onResponse))
        );
    }

    public static void AnticipateNetworkRestored() => _instance?._balancersConnection.AnticipateNetworkRestored();

    public static void AddCommandListener(ServerCommand command, SendToServerResponseDelegate callback) =>
        Instance._commands.AddCommandListener(command, callback);

    public static void RemoveCommandListener(ServerCommand command, SendToServerResponseDelegate callback) =>
        _instance?._commands.RemoveCommandListener(command, callback);

    public static void SetLoginPassword(string login, string password, Action<bool, string>? onLoginCommandResponse) =>
        LoginPass?.SetLoginPass(login, password, onLoginCommandResponse);

    public static void SetRegistrationParams(
        string login,
        string password,
        string email,
        string nick,
        Action<bool, string>? onLoginCommandResponse
    ) => LoginPass?.SetRegistrationParams(login, password, email, nick, onLoginCommandResponse);

    public static void SetGameMasterAuth() => LoginPass?.SetGameMasterAuth();

    public static void SetGameMasterAuthByName(string nick, Action<bool, string>? onLoginCommandResponse) =>
        LoginPass?.SetGameMasterAuthByName(nick, onLoginCommandResponse);

    public static void SetGameMasterAuthByLogin(
        string login,
        AuthType authType,
        Action<bool, string>? onLoginCommandResponse
    ) => LoginPass?.SetGameMasterAuthByLogin(login, authType, onLoginCommandResponse);

    public static long GetSentTime(string messageId) => _instance?._commands.GetSentTime(messageId) ?? -1;

    public static void SetWaitingCommandsTimeout(float seconds) =>
        _instance?._commands.SetWaitingCommandsTimeout(seconds);

    public static void SetMinDelayBetweenCommands(float seconds) =>
        _instance?._commands.SetMinDelayBetweenCommands(seconds);

    public static void SetDisconnectionAdmittingTimeout(float seconds) =>
        _instance?._balancersConnection.SetDisconnectionAdmittingTimeout(seconds);

    public static void EmulateReceivingData(string json) => Instance._commands.EmulateReceivingData(json);

    public void Destroy()
    {
        _balancersConnection.OnConnected -= _heartbeats.Reset;
        _balancersConnection.OnConnectionRestoredAction -= OnConnectionRestored;
        _commands.Destroy();
    }

    static bool NeedsSession(CommandData record) => !NotAuthenticatedCommands.Contains(record.GetServerCommand());

    void Authenticate(Action<bool> onResponse)
    {
        if (!IsAuthenticated)
            ForgetSession();
        _auth.StartAuthenticate(onResponse);
    }

    /// <summary>The next login may be another player's, who must inherit neither the session nor its unanswered commands.</summary>
    void ForgetSession()
    {
        _auth.ForgetSession();
        _commands.Abandon(NeedsSession);
        IsChangingBalancers = false;
    }

    void GiveUpLink()
    {
        ForgetSession();

        // A login method whose command is cut off has to hear of it, or it would wait for ever.
        _commands.RefuseAll();
        _auth.CurrAuthManager?.Disconnect();
    }

    void OnAllBalancersFailed()
    {
        GiveUpLink();
        OnConnectionRestoreFailedHeld.Handlers?.Invoke();
    }

    void AwaitSession(Action<bool>? onResponse)
    {
        _auth.Update();
        GameController.ExecuteAfterConditionSatisfied(() => !_auth.IsAuthenticating, () => FinishChange(onResponse));
    }

    static void FinishChange(Action<bool>? onResponse)
    {
        IsChangingBalancers = false;
        if (!IsAuthenticated)
        {
            onResponse?.Invoke(false);
            return;
        }

        var ready = new CommandData(ServerCommand.ServerReady);
        ready.SetBool(MessageField.Quick, true);
        Send(ready, (answer, _) => onResponse?.Invoke(NetworkCommandsProcessor.GetSuccess(answer)));
    }

    void OnConnectionRestored()
    {
        // A login that the lost link cut off would otherwise wait out its time-out.
        _commands.ResendInProcessCommands(record => !NeedsSession(record));
        if (SessionId.Length == 0 || IsAuthenticated || _auth.IsAuthenticating)
            return;

        // The method declines a session that has been silent for longer than the server keeps it.
        if (_auth.CurrAuthManager?.StartRestoreAuthSession(null) == false && IsTCPConnected)
            CallOnAuthRestored(false, NetworkClient.ExpiredSession);
    }

    void CallOnAuthRestored(bool success, string error)
    {
        if (success)
            _commands.ResendAllInProcessCommands();
        OnAuthRestoredHeld.Handlers?.Invoke(success, error);
    }
}
