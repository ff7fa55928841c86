/*
 * Runs the start-up as a list of active states instead of a single current one, because some steps
 * overlap. The path leads from the master config through the version config, language choice and
 * authentication to two parallel steps, downloading the configs and waiting for server-ready. Each
 * step adds its state, starts asynchronous work and removes the state in its callback. The base
 * may be shown once the list is empty. A failure puts UnresolvableError in the list, which blocks
 * that ending until OnLoginSceneLoaded resets the machine. Authentication can loop, since a
 * refusal leads back to waiting for a method.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Login;

/// <summary>The start-up state machine: from the login scene's first frame to the moment the base may be shown.</summary>
public static class LoginController
{
    const float QuitDelaySeconds = 3;

    /// <summary>
    /// An empty list means that no step is running and none has failed, which OnReadyForShowBase
    /// takes as the end of the start-up. NotInited keeps it from being empty before the first
    /// Reset.
    /// </summary>
    static readonly SessionLocal<List<State>> _currStates = new(() => [State.NotInited]);
    /// <summary>
    /// Set when the first automatic attempt ends or turns out to be impossible; from then on
    /// AutoLoginSetting alone no longer causes an automatic login in this session.
    /// </summary>
    static readonly SessionLocal<bool> _loginPerformedOnce = new();
    /// <summary>
    /// Asks for one automatic login regardless of the setting; a logout sets it and EndAutoLogin
    /// clears it.
    /// </summary>
    static readonly SessionLocal<bool> _autoLoginning = new();
    /// <summary>
    /// True from WaitForMethod until OnMethodChosen accepts a method. It tells SetAuthType whether
    /// someone will connect anyway, and lets OnMethodChosen ignore waits that are left over.
    /// </summary>
    static readonly SessionLocal<bool> _isWaitingForMethod = new();

    /// <summary>The steps of the start-up; several can run side by side.</summary>
    public enum State
    {
        NotInited,
        LoadingMasterConfig,
        CheckingUpdates,
        LoadingVersionConfig,
        SelectingLangs,
        LoadingConfigs,
        Authenticating,
        ServerReadyWaiting,
        ReadyToShowBase,
        UnresolvableError,
    }

    /// <summary>
    /// Server tick at which the current wait for server-ready began, or -1 before any. Retries keep
    /// it, so it covers the whole wait and not just the last try.
    /// </summary>
    static readonly SessionLocal<long> StartWaitingServerReadyHeld = new(() => -1);
    public static long StartWaitingServerReady
    {
        get => StartWaitingServerReadyHeld.Value;
        private set => StartWaitingServerReadyHeld.Value = value;
    }
    /// <summary>
    /// Counts the repeats after a timeout, so it is 0 during the first request.
    /// </summary>
    static readonly SessionLocal<int> ServerReadyTryCountHeld = new();
    public static int ServerReadyTryCount
    {
        get => ServerReadyTryCountHeld.Value;
        private set => ServerReadyTryCountHeld.Value = value;
    }
    public static bool IsReadyToShowBase => _currStates.Value.Contains(State.ReadyToShowBase);
    public static bool IsReadyToAuthenticate => _currStates.Value.Contains(State.Authenticating);
    public static bool IsWaitingServerReady => _currStates.Value.Contains(State.ServerReadyWaiting);
    public static bool Stopped => _currStates.Value.Contains(State.UnresolvableError);
    public static bool AutoLoginning => _autoLoginning.Value;
    /// <summary>
    /// With the setting on, the first attempt of a session is automatic; after EndAutoLogin this is
    /// false until MakeNextLoginAutoLogin is called.
    /// </summary>
    public static bool ShouldAutoLogin =>
        (AppGlobalVariables.AutoLoginSetting && !_loginPerformedOnce.Value) || _autoLoginning.Value;

    public static void OnLoginSceneLoaded()
    {
        AppUtils.Assert(Scene.CurrentScene == Scene.Login, "OnLoginSceneLoaded should be called from login scene.");
        // Also drops NotInited, or an UnresolvableError from an earlier run; either would keep the
        // list from ever becoming empty.
        Reset();
        StartWaitingServerReady = -1;

        // A method that asks for nothing, such as the guest's, would undo a log-out at once.
        if (AppGlobalVariables.authType != AuthType.LOGIN)
            AppGlobalVariables.authType = AuthType.UNKNOWN;
        StartLoadingMasterConfig();
    }

    /// <summary>
    /// A state may be in the list only once, because RemoveState takes out a single entry and a
    /// second one would block the end of the start-up.
    /// </summary>
    public static void AddState(State state)
    {
        AppUtils.Assert(!_currStates.Value.Contains(state), "Cant add already contained state");
        _currStates.Value.Add(state);
        DebugLog.Info($"LoginController.AddState( {state} ), states = ({StatesString()})");
    }

    /// <summary>
    /// The result tells a callback whether its step was still active; false means that the machine
    /// was stopped or reset in the meantime.
    /// </summary>
    public static bool RemoveState(State state)
    {
        if (!_currStates.Value.Remove(state))
            return false;

        DebugLog.Info($"LoginController.RemoveState( {state} ), states = ({StatesString()})");
        return true;
    }

    public static string StatesString() => string.Join(", ", _currStates.Value);

    public static void Stop()
    {
        DebugLog.Info("LoginController.Stop");
        // Clearing first leaves UnresolvableError as the only state and lets Stop be called
        // repeatedly without failing the assertion in AddState. Callbacks of language choice,
        // config download and server-ready then find their state gone and lead nowhere.
        Reset();
        AddState(State.UnresolvableError);
    }

    public static void Reset() => _currStates.Value.Clear();

    public static void MakeNextLoginAutoLogin() => _autoLoginning.Value = true;

    public static bool ShouldTryLoginAgain(AuthType type) => type == AuthType.LOGIN;

    public static void ClearLoginInfo()
    {
        LoginClient.ClearCurrAuthType();
        LoginClient.ClearLoginPassword();
    }

    /// <summary>
    /// The first build flag that is set decides alone. Otherwise LOGIN comes first and DEVICE last,
    /// with the social methods between them if the master config enables them. StartAuthenticating
    /// picks the method itself when the list has exactly one entry.
    /// </summary>
    public static List<AuthType> GetAvailableAuthTypes()
    {
        if (AppGlobalVariables.ForDrennow)
            return [AuthType.DRENNOW];
        if (AppGlobalVariables.ForPlomtar)
            return [AuthType.PLOMTAR];
        if (AppGlobalVariables.ForKelpo)
            return [];
        if (AppGlobalVariables.ForSteam)
            return [AuthType.STEAM];
        if (AppGlobalVariables.ForSarnick)
            return [AuthType.SARNICK];

        List<AuthType> types = [AuthType.LOGIN];
        if (ConfigMaster.SocialGooglePlusLoginEnabled)
            types.Add(AuthType.GOOGLE);
        if (ConfigMaster.SocialTwitterLoginEnabled)
            types.Add(AuthType.TWITTER);
        types.Add(AuthType.DEVICE);
        return types;
    }

    /// <summary>Chooses the login method. One that cannot work here is refused with an alert.</summary>
    public static bool SetAuthType(AuthType type)
    {
        // Refused without an alert: before the network is initialised, or for a method this build
        // does not offer.
        if (!QVNetwork.IsInited || !GetAvailableAuthTypes().Contains(type))
            return false;

        // Choosing the method already in use keeps its manager and schedules no connect, but still
        // stores the type below, which ends a pending WaitForMethod.
        if (type != QVNetwork.AuthType)
        {
            if (LoginClient.GetAuthTypeManager(type) is not { } manager)
            {
                PopUpController.Instance.showAlertWithMessageKey("AUTH_METHOD_UNAVAILABLE");
                return false;
            }

            QVNetwork.AuthTypeManager = manager;

            // After a refused password the old method was still waiting; the new one needs a start of its own.
            if (IsReadyToAuthenticate && !_isWaitingForMethod.Value)
                MainLoopInstance.ExecuteAtNextFrame(Connect);
        }

        AppGlobalVariables.authType = type;
        return true;
    }

    static void StartLoadingMasterConfig()
    {
        AddState(State.LoadingMasterConfig);
        NetworkClient.StartMasterConfigDownloading(OnMasterConfigLoadingFinished);
    }

    static void OnMasterConfigLoadingFinished(bool success, string error)
    {
        RemoveState(State.LoadingMasterConfig);
        if (success)
        {
            // The version config must start before the update check. That check ends at once and
            // calls OnReadyForShowBase, which would find the list empty and declare the base ready
            // if LoadingVersionConfig were not in it.
            StartLoadingVersionConfig();
            StartCheckingUpdates();
            DLC.Instance?.Init();
            BuildingsPoolManager.OnLoginSceneInited();
        }
        else if (error == "NO_MASTER_CONFIG_VERSION")
            TurnAwayUnknownVersion(error);
        else
            FailAndOfferRetry();
    }

    static void TurnAwayUnknownVersion(string error)
    {
        // Bypasses AddState, whose assertion would fail if the machine had been stopped already.
        _currStates.Value.Add(State.UnresolvableError);
        AgreePopUP.Show(
            () => URLTools.OpenURL(LaunchSettings.WebSite),
            QuorvaneLocalization.getValue(error),
            "NO_MASTER_CONFIG_TITLE",
            "GO_TO_DEFAULT_SITE"
        );
        // The game quits after the delay whether or not the player has used the popup's button.
        MainLoopInstance.ExecuteAfterDelay(QuitDelaySeconds, Runtime.Quit);
    }

    static void FailAndOfferRetry()
    {
        // Several failures can arrive for one start-up, such as a failed download and a lost
        // server; only the first shows the reconnect window. Unlike Stop, this leaves the other
        // states in the list.
        if (Stopped)
            return;

        _currStates.Value.Add(State.UnresolvableError);
        PopUpController.Instance.showReconnectMessage();
    }

    static void StartLoadingVersionConfig()
    {
        AddState(State.LoadingVersionConfig);
        ConfigController.StartActualizeConfigVersion(OnVersionConfigLoadingFinished);
    }

    static void OnVersionConfigLoadingFinished(bool success, string error)
    {
        RemoveState(State.LoadingVersionConfig);
        if (success)
            OnReadyForSelectLang();
        else
            FailAndOfferRetry();
    }

    static void StartCheckingUpdates()
    {
        AddState(State.CheckingUpdates);
        OnNoUpdaterRequired();
    }

    static void OnNoUpdaterRequired()
    {
        RemoveState(State.CheckingUpdates);
        OnReadyForShowBase();
    }

    static void OnReadyForSelectLang()
    {
        if (
            !Stopped
            && !_currStates.Value.Contains(State.LoadingVersionConfig)
            && !_currStates.Value.Contains(State.LoadingMasterConfig)
        )
            StartSelectingLang();
    }

    static void StartSelectingLang()
    {
        AddState(State.SelectingLangs);
        LoginLanguageSelectionController.SelectLanguage(() => EndStep(State.SelectingLangs, StartAuthenticating));
    }

    /// <summary>
    /// Entered again after a refused password or when all balancers have failed, so each step here
    /// must bear repetition: the state is added only if missing, and the handler is removed before
    /// it is added.
    /// </summary>
    static void StartAuthenticating()
    {
        // Ends the retry loop: OnAuthenticatingFinished comes back here when no balancer is left,
        // and the player gets the reconnect window instead of another attempt.
        if (QVNetwork.AllBalancersFailed)
        {
            FailAndOfferRetry();
            return;
        }

        if (!IsReadyToAuthenticate)
            AddState(State.Authenticating);
        NetworkClient.InitNetwork();
        QVNetwork.OnConnectionRestoreFailed -= OnServerLost;
        QVNetwork.OnConnectionRestoreFailed += OnServerLost;
        if (ShouldAutoLogin)
            RecallMethod();
        if (GetAvailableAuthTypes() is [var only])
            AppGlobalVariables.authType = only;
        // No method is known, so the player has to pick one. Ending the automatic login here keeps
        // OnMethodChosen from sending remembered credentials for his choice.
        if (AppGlobalVariables.authType == AuthType.UNKNOWN)
            EndAutoLogin();
        LoginClient.Instance?.Switch(false);
        WaitForMethod();
    }

    /// <summary>A method is stored only once the game has been entered, so a retry of a first start-up goes on with the one in use.</summary>
    static void RecallMethod()
    {
        LoginClient.LoadCurrAuthType();
        if (AppGlobalVariables.authType == AuthType.UNKNOWN || QVNetwork.IsAuthenticated)
            AppGlobalVariables.authType = QVNetwork.AuthType;
    }

    static void WaitForMethod()
    {
        // Set before the wait is registered, because the condition may hold already when a method
        // was recalled or is the only one.
        _isWaitingForMethod.Value = true;
        GameController.ExecuteAfterConditionSatisfied(
            () => AppGlobalVariables.authType != AuthType.UNKNOWN,
            OnMethodChosen
        );
    }

    static void OnMethodChosen()
    {
        // Each pass through StartAuthenticating registers another wait, and several may fire for
        // one choice. The first to be accepted clears the flag and the others stop here, as does a
        // wait whose authentication step has ended.
        if (!_isWaitingForMethod.Value || !IsReadyToAuthenticate)
            return;

        if (QVNetwork.AuthType != AppGlobalVariables.authType && !SetAuthType(AppGlobalVariables.authType))
        {
            LetPlayerChooseAgain();
            return;
        }

        // Cleared only after SetAuthType, which would otherwise see no one waiting and schedule a
        // Connect of its own beside the one below.
        _isWaitingForMethod.Value = false;
        if (ShouldAutoLogin && QVNetwork.AuthType == AuthType.LOGIN && !QVNetwork.IsAuthenticated)
            SendRememberedLogin();
        Connect();
    }

    static void SendRememberedLogin()
    {
        LoginClient.LoadUsernamePassword();
        if (QVNetwork.GameMasterAuthInProcess)
            return;
        // Without a password (the system may keep none) the form asks for it, the login filled in.
        if (LoginClient.Username.Length == 0 || LoginClient.Password.Length == 0)
        {
            EndAutoLogin();
            LoginClient.Instance?.Switch(false);
            return;
        }

        QVNetwork.SetLoginPassword(
            LoginClient.Username,
            LoginClient.Password,
            (success, error) =>
            {
                EndAutoLogin();
                if (!success)
                    LoginClient.ShowRefusal(error);
            }
        );
    }

    /// <summary>Outside the login scene the network client shows the reconnect window itself.</summary>
    static void OnServerLost()
    {
        if (Scene.CurrentScene == Scene.Login)
            FailAndOfferRetry();
    }

    /// <summary>A connect that is under way, such as a restore's, would make this one fail at once.</summary>
    static void Connect() =>
        GameController.ExecuteAfterConditionSatisfied(
            () => !QVNetwork.IsTCPConnecting,
            () =>
                QVNetwork.Connect(success =>
                    OnAuthenticatingFinished(success, QVNetwork.AllBalancersFailed ? "GAME_CONNECTION_LOST" : "")
                )
        );

    /// <summary>
    /// A refused LOGIN, or the loss of all balancers, goes back to StartAuthenticating; any other
    /// refused method is dropped and the player chooses again. The error text is filled only when
    /// all balancers failed.
    /// </summary>
    static void OnAuthenticatingFinished(bool success, string error)
    {
        // Comes before the outcome is examined, so that a refused automatic login is not repeated
        // automatically by the retry.
        EndAutoLogin();
        if (success)
        {
            RemoveState(State.Authenticating);
            StartLoadingConfigs();
            StartServerReadyWaiting(resetCount: true);
            return;
        }

        if (error.Length > 0)
            PopUpController.Instance.showAlertWithMessageKey(error);
        // Not at once: an attempt that is turned down on the spot would start the next without end.
        if (ShouldTryLoginAgain(AppGlobalVariables.authType) || QVNetwork.AllBalancersFailed)
            MainLoopInstance.ExecuteAtNextFrame(StartAuthenticating);
        else
        {
            PopUpController.Instance.showAlertWithMessageKey("AUTH_REFUSED");
            LetPlayerChooseAgain();
        }
    }

    static void LetPlayerChooseAgain()
    {
        EndAutoLogin();
        // Must precede WaitForMethod: with the refused type still set, the condition would hold
        // and the same method would be tried again.
        AppGlobalVariables.authType = AuthType.UNKNOWN;
        LoginClient.Instance?.Switch(false);
        WaitForMethod();
    }

    static void EndAutoLogin() => (_loginPerformedOnce.Value, _autoLoginning.Value) = (true, false);

    static void StartLoadingConfigs()
    {
        AddState(State.LoadingConfigs);
        // Removing first keeps a single subscription when an earlier run was stopped before its
        // download finished.
        ConfigController.Instance.OnDownloadConfigCompleteEvent -= OnConfigsLoadingFinished;
        ConfigController.Instance.OnDownloadConfigCompleteEvent += OnConfigsLoadingFinished;
        LoginClient.StartDownloadingConfigs();
    }

    static void OnConfigsLoadingFinished()
    {
        ConfigController.Instance.OnDownloadConfigCompleteEvent -= OnConfigsLoadingFinished;
        EndStep(State.LoadingConfigs, OnReadyForShowBase);
    }

    /// <summary>
    /// The first call resets the count and the start tick, and retries pass false to keep both.
    /// With a ServerReadyMaxTriesCount of 3, timeouts at counts 0, 1 and 2 each send again, so the
    /// fourth request is the last and its timeout stops the start-up.
    /// </summary>
    static void StartServerReadyWaiting(bool resetCount)
    {
        if (resetCount)
            (ServerReadyTryCount, StartWaitingServerReady) = (0, AppGlobalVariables.ServerTick);
        AddState(State.ServerReadyWaiting);
        LoginClient.SendServerReadyAfterLogin(OnServerReadyReceived);
    }

    static void OnServerReadyReceived(bool success, string error)
    {
        // Taking the state out first also clears the way for a retry, which adds it again and
        // would otherwise fail the assertion.
        if (!RemoveState(State.ServerReadyWaiting))
            Stop();
        else if (success)
            OnReadyForShowBase();
        else if (error == "TIMEOUT_ERROR" && ServerReadyTryCount < ConfigMaster.Instance.ServerReadyMaxTriesCount)
        {
            ServerReadyTryCount++;
            StartServerReadyWaiting(resetCount: false);
        }
        else
        {
            PopUpController.Instance.showAlertWithMessageKey(error);
            Stop();
            PopUpController.Instance.showReconnectMessage();
        }
    }

    /// <summary>
    /// Called at the end of each step that could be the last. If the configs finish first,
    /// ServerReadyWaiting is still listed and nothing happens; the server-ready answer then finds
    /// the list empty and adds ReadyToShowBase. UnresolvableError blocks this too.
    /// </summary>
    static void OnReadyForShowBase()
    {
        if (_currStates.Value.Count == 0)
            AddState(State.ReadyToShowBase);
    }

    /// <summary>A step that ends after the machine was stopped or reset leads nowhere.</summary>
    static void EndStep(State step, Action next)
    {
        if (RemoveState(step))
            next();
        else
            Stop();
    }
}
