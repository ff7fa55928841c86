/*
 * Runs the login scene from its set-up to the switch into the next scene. EnableHook starts the
 * services, publishes Instance, wires buttons and network events, then hands over to
 * LoginController. Credentials from the form go through AuthViaLoginPassConfirmed or SendRegister
 * to QVNetwork, and the answer either saves them or brings the form back. A good server-ready
 * answer reaches OnServerReady, which keeps it and calls LoadBaseScene. Much of the state is
 * static and session-wide while Instance may be null, so static code must allow for a missing
 * screen.
 */
using System.Collections;
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Quests;

namespace Quorvane.Client.Login;

/// <summary>
/// The login scene: prepares the shared services, takes the player's credentials and does the start-up's downloads and
/// requests. Much of it is static, because the start-up outlives the scene.
/// </summary>
public class LoginClient : Behaviour
{
    const string AuthTypeKey = "AuthType";
    /// <summary>
    /// Saving, loading and forgetting all go through these two keys. Changing either text would
    /// leave credentials that are already stored both unread and undeleted.
    /// </summary>
    const string LoginKey = "overlayMask";
    const string PasswordKey = "intensity";
    /// <summary>
    /// Applies to the login form only: 2 characters bring up ENTER_LOGIN, 3 are accepted.
    /// Registration asks merely for a login that is not empty.
    /// </summary>
    const int ShortestLogin = 3;

    static readonly SessionLocal<string> _email = new(() => "");
    static readonly SessionLocal<string> _nickname = new(() => "");
    static readonly SessionLocal<string> _username = new(() => "");
    static readonly SessionLocal<string> _password = new(() => "");
    /// <summary>
    /// Goes up in DownloadingConfigs just before the download call and is reset whenever the login
    /// scene is enabled.
    /// </summary>
    static readonly SessionLocal<bool> _configsDownloadingStarted = new();
    /// <summary>
    /// Makes LoadUsernamePassword read the store once per session, so that a return to the login
    /// scene keeps the credentials held in memory.
    /// </summary>
    static readonly SessionLocal<bool> _wasLoaded = new();
    /// <summary>
    /// Up from StartDownloadingConfigs until SetLoginStartState. UpdateProgress shows progress only
    /// while it is up and hides the loading label otherwise.
    /// </summary>
    static readonly SessionLocal<bool> _loginStarted = new();

    [Wired]
    internal LoginView _notMobileView = null!;

    [Wired]
    internal LoginView _mobileView = null!;

    [Wired]
    internal WebLoginReceiver _webLoginListener = null!;
    internal string _referralURL = "";

    /// <summary>
    /// Up while ShowUsernamePassword fills the inputs, so that OnLoginPassRememberInput does not
    /// read a half-filled form back into the credentials.
    /// </summary>
    bool _programmaticalChange;
    /// <summary>
    /// Raised by SendRegister and used up by the next SendServerReadyAfterLogin.
    /// OnCancellRegisterCall lowers it too.
    /// </summary>
    bool autoCreate;

    static readonly SessionEvent<Action> OnInitedHeld = new();
    public static event Action? OnInited
    {
        add => OnInitedHeld.Add(value);
        remove => OnInitedHeld.Remove(value);
    }

    /// <summary>
    /// Null until StartServices has succeeded, again once LoadBaseScene switches scenes, and after
    /// the behaviour is destroyed.
    /// </summary>
    public static LoginClient? Instance
    {
        get => InSession<LoginClient?>.Value;
        private set => InSession<LoginClient?>.Value = value;
    }
    static readonly SessionLocal<string> SceneToStartHeld = new(() => Scene.Base);
    public static string SceneToStart
    {
        get => SceneToStartHeld.Value;
        set => SceneToStartHeld.Value = value;
    }
    public static bool ConfigsDownloadingStarted => _configsDownloadingStarted.Value;
    static readonly SessionLocal<bool> HaveWebRespondHeld = new();
    public static bool HaveWebRespond
    {
        get => HaveWebRespondHeld.Value;
        set => HaveWebRespondHeld.Value = value;
    }
    static readonly SessionLocal<string?> LastEnteredLoginHeld = new();
    public static string? LastEnteredLogin
    {
        get => LastEnteredLoginHeld.Value;
        set => LastEnteredLoginHeld.Value = value;
    }

    /// <summary>The last successful server-ready answer, until the base scene takes it.</summary>
    static readonly SessionLocal<CommandData?> ServerReadyDataHeld = new();
    public static CommandData? ServerReadyData
    {
        get => ServerReadyDataHeld.Value;
        set => ServerReadyDataHeld.Value = value;
    }

    public static string Username
    {
        get => _username.Value;
        // The session value is the one that gets sent and saved. The input is only kept in step
        // with it, and is skipped when there is no screen.
        set
        {
            _username.Value = value;
            Instance?.View._loginInput.Text = value;
        }
    }

    public static string Password
    {
        get => _password.Value;
        set
        {
            _password.Value = value;
            Instance?.View._passwordInput.Text = value;
        }
    }

    public LoginView View => AppGlobalVariables.MobileUI ? _mobileView : _notMobileView;

    public static void LoadUsernamePassword()
    {
        if (_wasLoaded.Value)
            return;

        _wasLoaded.Value = true;
        // Overwrites the plain entries with a fixed word. The real values are read from the
        // encrypted entries below.
        Preferences.SetString("username", "hidden");
        Preferences.SetString("password", "hidden");
        Username = PreferenceStoreX.GetEncryptedString(LoginKey, Device.Id);
        Password = PreferenceStoreX.GetEncryptedString(PasswordKey, Device.Id);
        // An earlier version kept it in the file as well; it leaves the file now.
        if (!Device.Secrets.IsSystemStore && Password.Length > 0)
        {
            Password = "";
            PreferenceStoreX.SetEncryptedString(PasswordKey, "", Device.Id);
        }
    }

    public static void ClearLoginPassword()
    {
        // This clears only the store. The next line clears the session's values and the inputs
        // too, which SaveLoginPassword deliberately leaves alone when it forgets old credentials.
        ForgetLoginPassword();
        Username = Password = "";
    }

    public static void SaveCurrAuthType() => Preferences.SetInt(AuthTypeKey, (int)AppGlobalVariables.authType);

    /// <summary>
    /// With nothing stored, the type becomes UNKNOWN.
    /// </summary>
    public static void LoadCurrAuthType() =>
        AppGlobalVariables.authType = (AuthType)Preferences.GetInt(AuthTypeKey, (int)AuthType.UNKNOWN);

    public static void ClearCurrAuthType() => Preferences.Delete(AuthTypeKey);

    public static void OnLoggedIn()
    {
        Preferences.SetString(LoginLanguageSelectionController.LanguageKey, AppGlobalVariables.ClientLanguage);
        SaveCurrAuthType();
    }

    /// <summary>A new manager for a login method, or null when the method cannot work in this edition.</summary>
    public static AuthTypeManager? GetAuthTypeManager(AuthType type) =>
        type switch
        {
            AuthType.LOGIN => new LoginPassAuthManager(),
            AuthType.DEVICE => new DeviceIDAuthManager(),
            AuthType.GOOGLE when OutsideServices.GoogleSignIn is not null => new GoogleAuthManager(),
            AuthType.WEBSESSION when Instance is not null => new WebSessionAuthManager(
                type,
                Instance._webLoginListener
            ),
            _ => null,
        };

    public static void SetLoginStartState()
    {
        _loginStarted.Value = false;
        // During an automatic login Switch(false) still shows the loading display, so this call
        // does not necessarily bring up the form.
        Instance?.Switch(false);
        if (AppGlobalVariables.ForSteam)
            Instance?.TurnOffLoginForm();
    }

    public static void StartDownloadingConfigs()
    {
        ConfigController.Instance.SetConfigStructs();
        _loginStarted.Value = true;
        Instance?.SwitchToLoading();
        // Started on the main loop and not on this behaviour, since the method is static and may
        // run while Instance is null.
        MainLoopInstance.Run(DownloadingConfigs());
    }

    public static void SendServerReadyAfterLogin(Action<bool, string> onResponse)
    {
        var command = NetworkCommandsProcessor.Instance.GetSendServerReadyCommand();
        // Only the first server-ready command after a registration carries the email and nickname.
        // The flag drops here, so a repeated command goes without them.
        if (Instance is { autoCreate: true })
        {
            command.SetString("email", _email.Value);
            command.SetString("name", _nickname.Value);
            Instance.autoCreate = false;
        }

        NetworkCommandsProcessor.SendToServer(
            command,
            (answer, _) =>
            {
                // An empty error text is what counts as success.
                var error = NetworkCommandsProcessor.GetError(answer);
                onResponse(error.Length == 0, error);
            }
        );
    }

    /// <summary>
    /// The login screen fills at most 0.9: a progress of 0.5 gives 0.45, and 1.4 is clamped to 1
    /// and gives 0.9. Only readiness for the base scene gives the full 1.
    /// </summary>
    public static float CalcTotalProgress(float progress) =>
        LoginController.IsReadyToShowBase
            ? 1
            : Maths.Clamp01(progress) * LoadingSceneView.ConfigsSceneLoadingProgressbarThreshhold;

    public static void UpdateProgress()
    {
        if (Instance is null)
            return;

        // The slower of the download and the server wait decides: with 0.8 and 0.3 the target is
        // 0.3 × 0.9 = 0.27. Before the wait for the server begins its share is 0, which holds the
        // target at 0 however far the downloads are.
        if (_loginStarted.Value)
            Instance.View.ShowProgress(
                LoadingSceneView.Approach(
                    CalcTotalProgress(MathF.Min(ConfigZipLoader.TotalProgress, ServerReadyShare()))
                )
            );
        else
            Instance.View._loadingLabel.SceneObject.SetActive(false);
    }

    public static void LoadBaseScene()
    {
        // Remembered so that the delayed step can tell whether this screen is still the current
        // one.
        var screen = Instance;
        // The half second is spent showing the login scene anyway; its frames have room to build the next scene.
        Stage.BuildAhead(SceneToStart);
        MainLoopInstance.ExecuteAfterDelay(
            0.5f,
            () =>
            {
                // Another try has reloaded the screen meanwhile, or is about to.
                if (LoginController.Stopped || Instance != screen || Scene.IsSceneChanging)
                    return;

                // Cleared before the load, so that a second delayed call which remembered the same
                // screen finds a different Instance and returns.
                Instance = null;
                Scene.LoadScene(SceneToStart, true, false, null);
            }
        );
    }

    public static void AutoCloseOnCloseAllertEvent() => Instance?.Switch(false);

    /// <summary>Shows the loading display or the login form; an automatic login keeps the loading display.</summary>
    public void Switch(bool isLoadingActive)
    {
        // The form and the loading display exclude each other. A request for the form is overruled
        // while AutoLoginning is set.
        var loading = isLoadingActive || LoginController.AutoLoginning;
        View._loadingContent?.SetActive(loading);
        View._lightSpeedParticles?.SetActive(loading);
        View._loginContent?.SetActive(!loading);
        View._asteroid?.SetActive(!loading);
    }

    public void SwitchToLoading() => Switch(true);

    public void SwitchToLoginForm() => Switch(false);

    // The login cannot go on without the configuration archives.
    internal static void TurnBackWithoutConfigs()
    {
        LoginController.Stop();
        QVNetwork.Disconnect();
        PopUpController.Instance.showReconnectMessage();
        Instance.OrNull()?.SwitchToLoginForm();
    }

    public void TurnOffLoginForm() => View._loginPopup.SceneObject.SetActive(false);

    public void TurnOnLoginForm() => View._loginPopup.SceneObject.SetActive(true);

    /// <summary>
    /// Remembers accepted credentials, or forgets older ones when the player no longer wants that. Where the system
    /// keeps no secrets, only the login is remembered: a password in a file would lie there readable, so it is asked
    /// for again.
    /// </summary>
    public void SaveLoginPassword()
    {
        // Read when the server has accepted the credentials, so the checkbox counts as it stands
        // then and not as it stood at the click.
        if (!View._rememberMeCheckbox.IsChecked)
        {
            ForgetLoginPassword();
            return;
        }

        PreferenceStoreX.SetEncryptedString(LoginKey, Username, Device.Id);
        // The empty text is written and not skipped, so that it replaces a password stored
        // earlier.
        PreferenceStoreX.SetEncryptedString(PasswordKey, Device.Secrets.IsSystemStore ? Password : "", Device.Id);
    }

    public void ShowUsernamePassword()
    {
        _programmaticalChange = true;
        (View._loginInput.Text, View._passwordInput.Text) = (Username, Password);
        _programmaticalChange = false;
    }

    public void PlayWithLoginPassSelected() => AuthViaLoginPassConfirmed();

    /// <summary>
    /// Takes the same path as the play button: it confirms the typed credentials and starts no
    /// download itself.
    /// </summary>
    public void ReadConfigsAndLoadScene() => AuthViaLoginPassConfirmed();

    public void RegisterSelected()
    {
        // With only the nickname missing, the message is the translated REGISTRATION_INVALID_DATA,
        // two spaces, and the translated REGISTRATION_LOGIN_NICKNAME_TITLE.
        if (CheckRegisterData())
            SendRegister();
        else
            PopUpController.Instance.showMessage(
                string.Join(
                    "  ",
                    InvalidRegistrationFields()
                        .Prepend("REGISTRATION_INVALID_DATA")
                        .Select(QuorvaneLocalization.getValue)
                )
            );
    }

    public void OnCancellRegisterCall()
    {
        // Without this, a later plain login would send the email and nickname of the abandoned
        // registration.
        autoCreate = false;
        View.CloseRegistration();
    }

    public void LoginViaTwitterSelected() => LoginController.SetAuthType(AuthType.TWITTER);

    public void LoginViaGoogleSelected() => LoginController.SetAuthType(AuthType.GOOGLE);

    public void LoginViaDeviceIdSelected() => LoginController.SetAuthType(AuthType.DEVICE);

    public void LoginViaFacebookSelected() => DebugLog.Info("LoginViaFacebookSelected");

    public void LoginViaVKSelected() { }

    public void LoginViaAppleSelected() { }

    public void OnLoginPassRememberInput()
    {
        if (!_programmaticalChange)
            (_username.Value, _password.Value) = (View._loginInput.Text, View._passwordInput.Text);
    }

    public void OnRememberCheckboxChecked() => OnLoginPassRememberInput();

    public void OnRegisterWithRefPressed()
    {
        DebugLog.Info("Opening referral url = " + _referralURL);
        // The comparison is case-sensitive. An empty address gets a message of its own.
        if (_referralURL.Contains("quorvane"))
            URLTools.OpenURL(_referralURL);
        else
            PopUpController.Instance.showMessage(
                _referralURL.Length == 0
                    ? "Referral url was not found in Referral.txt"
                    : "Referral url does not contain quorvane inside"
            );
    }

    public void StartDemoBattleResponce(CommandData answer, CommandData? request) =>
        NetworkCommandsProcessor.ShowErrorIfExists(answer);

    /// <summary>The language named by the first "language=" argument, or an empty text.</summary>
    public static string GetLanguage(IEnumerable<string> arguments)
    {
        const string marker = "language=";
        var argument = arguments.FirstOrDefault(argument => argument.Contains(marker));
        DebugLog.Info(argument ?? "We have no language");
        // Takes everything after the last marker in that argument: "-language=RU" gives "RU",
        // while "language=RU&x=1" gives "RU&x=1".
        return argument?[(argument.LastIndexOf(marker, StringComparison.Ordinal) + marker.Length)..] ?? "";
    }

    /// <summary>Un-escapes an address however many times it was escaped.</summary>
    public static string DecodeUrlString(string url) =>
        Uri.UnescapeDataString(url) is var decoded && decoded != url ? DecodeUrlString(decoded) : url;

    /// <summary>Whether a public web address can be read. It blocks until that is known.</summary>
    public static bool CheckIfConnectionAllRight() => NetworkClient.Instance.CheckIfConnectionAllRight();

    /// <summary>Gives the hosting page time to answer, then falls back to the form or asks for a reload.</summary>
    public IEnumerator WaitWebResponce()
    {
        var isPortal =
            AppGlobalVariables.ForDrennow
            || AppGlobalVariables.ForPlomtar
            || AppGlobalVariables.ForSarnick
            || AppGlobalVariables.ForKelpo
            || AppGlobalVariables.ForVKweb
            || AppGlobalVariables.ForOKweb;
        // HaveWebRespond is looked at once, after the full wait. An early answer does not shorten
        // the wait, but it does prevent the fallback.
        yield return Wait.Seconds(isPortal ? 15 : 5);
        if (HaveWebRespond)
            yield break;

        if (isPortal)
            PopUpController.Instance.showAlertWithMessageKey("NOT_CONNECTED_TRY_RELOAD");
        else
            TurnOnLoginForm();
    }

    /// <summary>
    /// A null button is skipped, so a view may lack some of them. Each call adds another handler,
    /// so binding the same button twice would run its action twice.
    /// </summary>
    internal static void Bind(ButtonWidget? button, Action handler) => button?.Clicked += handler;

    internal static void ShowRefusal(string error)
    {
        // The form comes back before the message is shown. An empty error is reported as
        // GAME_CONNECTION_LOST.
        Instance?.Switch(false);
        PopUpController.Instance.showAlertWithMessageKey(error.Length > 0 ? error : "GAME_CONNECTION_LOST");
    }

    // The set-up waits for the enable pass, when the build settings and the scene's services have all been created.
    protected override void EnableHook()
    {
        // Both layouts go off first, so that just the one chosen by View ends up active.
        _mobileView.SceneObject.SetActive(false);
        _notMobileView.SceneObject.SetActive(false);
        View.SceneObject.SetActive(true);
        // On false the rest is skipped: Instance is not set and no handler is added, because the
        // scene is about to be loaded again.
        if (!StartServices())
            return;

        Instance = this;
        BindButtons();
        LoadUsernamePassword();
        // Needed even after the load above: on a later visit in the same session
        // LoadUsernamePassword returns at once and would leave the new inputs unfilled.
        ShowUsernamePassword();
        // Removing first keeps a repeated enable from subscribing the same handlers twice, which
        // would handle each answer twice.
        Unsubscribe();
        NetworkCommandsProcessor.Instance.OnLogin += OnLogin;
        NetworkCommandsProcessor.Instance.OnServerReady += OnServerReady;
        NetworkCommandsProcessor.Instance.OnActivateExternalInviteAward += OnActivateExternalInviteAward;
        _configsDownloadingStarted.Value = false;
        SetLoginStartState();
        View._serverInfoLable.Text = $"Server: {QVNetwork.IP} ({QVNetwork.IP}:{AppGlobalVariables.Port})";
        View._tcpConnectionStateLabel.Text = "Tcp Connection State: " + NetworkClient.Instance.IsConnected;

        Buff.Init();
        Localization.InitLocalizationInstance();
        OnInitedHeld.Handlers?.Invoke();
        QualityResourcesController.Init();
        DeveloperOverlay.Current.Start();
        // Drops the progress of an earlier login. The loading scene goes on with this same number
        // when it is entered from here.
        LoadingSceneView._visualProgress = new IndissolubleNumber(3.22f, 0, 0.01f);

        View._rusLogo?.SetActive(AppGlobalVariables.ClientLanguage == "RU");
        View._engLogo?.SetActive(AppGlobalVariables.ClientLanguage != "RU");
        View.ShowSocialButtons(masterConfigKnown: false);
        ConfigMaster.OnMasterConfigParsed += OnMasterConfigDownloaded;
        // Comes last, so that whatever it sets off finds the view prepared and the handlers
        // subscribed.
        LoginController.OnLoginSceneLoaded();
    }

    protected override void FrameTick()
    {
        View._passwordLabel.IsPassword = true;
        UpdateProgress();
        if (!QuorvaneInput.GetKeyUp(Key.Enter) && !QuorvaneInput.GetKeyUp(Key.PadEnter))
            return;

        // An open registration takes Enter first. Otherwise the key confirms the login only while
        // the popup is active in the scene.
        if (View.IsRegistering)
            RegisterSelected();
        else if (View._loginPopup.SceneObject.IsActiveInScene)
            AuthViaLoginPassConfirmed();
    }

    // Credentials are pasted whole, over what the input itself has made of the shortcut.
    protected override void LateFrameTick()
    {
        if (!Keyboard.Control || !QuorvaneInput.GetKeyDown(Key.V))
            return;

        foreach (var input in new[] { View._loginInput, View._passwordInput }.Where(input => input.IsSelected))
            input.Text = Clipboard.Value;
    }

    protected override void DestroyHook()
    {
        Instance = null;
        Unsubscribe();
    }

    static void ForgetLoginPassword()
    {
        PreferenceStoreX.DeleteEncryptedString(LoginKey, Device.Id);
        PreferenceStoreX.DeleteEncryptedString(PasswordKey, Device.Id);
    }

    static IEnumerator DownloadingConfigs()
    {
        // The caller must have learned the current configuration version before starting the
        // download.
        AppUtils.Assert(
            !ConfigController.ActualConfigVersionUnknown,
            "Cant download configs while ActualConfigVersionUnknown"
        );
        DebugLog.Info("Start configs downloading");
        yield return Wait.EndOfFrame;
        // Raised after the wait, so ConfigsDownloadingStarted does not yet read true when
        // StartDownloadingConfigs returns.
        _configsDownloadingStarted.Value = true;
        ConfigController.Instance.DownloadConfigs();
    }

    /// <summary>
    /// Elapsed ticks divided by the longest expected wait: with a response time of 10 and 3 tries,
    /// 15 ticks give 15 / 30 = 0.5. Math.Max keeps the divisor at 1 or more if the settings are 0.
    /// The share can pass 1 in a long wait, and CalcTotalProgress clamps it.
    /// </summary>
    static float ServerReadyShare() =>
        LoginController.IsWaitingServerReady
            ? (float)(AppGlobalVariables.ServerTick - LoginController.StartWaitingServerReady)
                / Math.Max(
                    1,
                    ConfigGeneralVisualization.WaitingCommandResponse * ConfigMaster.Instance.ServerReadyMaxTriesCount
                )
            : 0;

    static void OnLogin(CommandData answer)
    {
        DebugLog.Info("LoginClient.OnLogin");
        // A missing "success" counts as failure here, but as success in OnServerReady.
        if (answer.GetBool("success", false))
        {
            // Unsubscribes only on success. After a failure the handler stays, so that the next
            // try is still heard.
            NetworkCommandsProcessor.Instance.OnLogin -= OnLogin;
            BaseModel.DeserializeClientRoleAndId(answer);
            UpdateProgress();
            return;
        }

        DebugLog.Info("***************LOGIN ERROR*****************");
        if (!AppGlobalVariables.ForPlomtar)
            SetLoginStartState();
    }

    static void OnServerReady(CommandData record)
    {
        // Answers marked "quick", refused ones, and those arriving after the login was stopped
        // must not start the scene switch.
        if (record.ContainsKey("quick") || LoginController.Stopped || !record.GetBool("success", true))
            return;

        if (QVNetwork.HasLoginCreatedAccount)
            NetworkCommandsProcessor.Instance.ActivateExternalInviteAward(AppGlobalVariables.authType);
        // Stored before the switch is arranged, because the base scene takes the record from here.
        // LoadBaseScene only schedules the switch, so the models get a head start during its half
        // second.
        ServerReadyData = record;
        UpdateProgress();
        LoadBaseScene();
        BaseModelsAhead.Begin(record);
    }

    /// <summary>False when the stored settings ask for the scene to be loaded again first.</summary>
    bool StartServices()
    {
        PopUpController.CreateInstance();
        PlaythroughController.CreateInstance();
        ProblemLoggerController.Init();
        AppGlobalVariables.ClientLanguage = "EN";
        QualityResourcesController.OnLoginLoaded();
        NetworkDelayStatisticsLogger.OnLoginSceneLoaded();
        // In a utility scene the first condition already decides, so the settings are not
        // consulted at all and the set-up goes on.
        if (!View._utilsScene && SettingsController.OnLoginSceneLoaded())
            return false;

        PopUpController.Instance.PopupsInitedNotBetweenScene = true;
        ConfigController.Instance.InitEmbeddedConfigs();
        return true;
    }

    void BindButtons()
    {
        Bind(View._playButton, PlayWithLoginPassSelected);
        Bind(View._loginViaFacebook, LoginViaFacebookSelected);
        Bind(View._loginViaTwitter, LoginViaTwitterSelected);
        Bind(View._loginViaGoogle, LoginViaGoogleSelected);
        Bind(View._loginViaVKButton, LoginViaVKSelected);
        Bind(View._loginViaApple, LoginViaAppleSelected);
        Bind(View._loginViaDeviceId, LoginViaDeviceIdSelected);
        Bind(View._privacyButton, () => URLTools.OpenURL(ConfigGamePortals.GetCurr().PrivacyPolicyURL));
        Bind(
            View._supportButton,
            () =>
                URLTools.OpenURL(ConfigGamePortals.GetCurr().SupportURL, QuorvaneLocalization.getValue("SUPPORT_TITLE"))
        );
        Bind(View._registerButton, RegisterSelected);
        Bind(View._cancelRegistrationButton, OnCancellRegisterCall);

        // Both register buttons stay hidden until the master configuration arrives, since it
        // decides which of them may be shown.
        View._registerButtonParent.SetActive(false);
        View._registerWithRefButtonParent.SetActive(false);
        View._loginViaDeviceId?.SceneObject.SetActive(false);
        if (AppGlobalVariables.IsMobile)
            View._registerButton.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so this may run before the first
    /// subscription as well as at destruction.
    /// </summary>
    void Unsubscribe()
    {
        NetworkCommandsProcessor.Instance.OnLogin -= OnLogin;
        NetworkCommandsProcessor.Instance.OnServerReady -= OnServerReady;
        NetworkCommandsProcessor.Instance.OnActivateExternalInviteAward -= OnActivateExternalInviteAward;
        ConfigMaster.OnMasterConfigParsed -= OnMasterConfigDownloaded;
    }

    void OnMasterConfigDownloaded()
    {
        // The set-up below is done once per enabling, for the first parsed master configuration. A
        // later one is not followed.
        ConfigMaster.OnMasterConfigParsed -= OnMasterConfigDownloaded;
        View.ShowSocialButtons(masterConfigKnown: true);
        VersionController.Instance?.OnMasterConfigDownloaded();

        var master = ConfigMaster.Instance;
        // At most one button appears: RegistrationReferral picks between them, and without
        // ShowRegisterButton neither is shown.
        View._registerButtonParent.SetActive(master.ShowRegisterButton && !master.RegistrationReferral);
        View._registerWithRefButtonParent.SetActive(master.ShowRegisterButton && master.RegistrationReferral);
        View._loginViaDeviceId?.SceneObject.SetActive(AppGlobalVariables.PlayAsGuest);
    }

    void OnActivateExternalInviteAward(CommandData answer)
    {
        NetworkCommandsProcessor.Instance.OnActivateExternalInviteAward -= OnActivateExternalInviteAward;
        DebugLog.Info("OnActivateExternalInviteAward: " + answer.ToLogJson());
    }

    void AuthViaLoginPassConfirmed()
    {
        // Until the controller is ready, a click or Enter is dropped without a message.
        if (!LoginController.IsReadyToAuthenticate)
            return;

        // Reads the inputs again, so that the checks and the request use what the player sees at
        // this moment.
        OnLoginPassRememberInput();
        if (Username.Length < ShortestLogin)
            PopUpController.Instance.showAlertWithMessageKey("ENTER_LOGIN");
        else if (!ConfigMaster.LoginAllowed(Username))
            PopUpController.Instance.showMessage("Login is not allowed");
        else
        {
            // The loading display and the login type are set before the credentials are handed
            // over. OnCredentialsAnswered then saves them or returns to the form.
            Switch(true);
            LoginController.SetAuthType(AuthType.LOGIN);
            QVNetwork.SetLoginPassword(Username, Password, OnCredentialsAnswered);
        }
    }

    void OnCredentialsAnswered(bool success, string error)
    {
        if (success)
            SaveLoginPassword();
        else
            ShowRefusal(error);
    }

    /// <summary>
    /// Any stops at the first invalid field, whereas RegisterSelected walks through them all for
    /// its message.
    /// </summary>
    bool CheckRegisterData() => !InvalidRegistrationFields().Any();

    IEnumerable<string> InvalidRegistrationFields()
    {
        if (View._registrationLoginInput.Text.Length == 0)
            yield return "REGISTRATION_LOGIN_TITLE";
        if (View._registrationPasswordInput.Text.Length == 0)
            yield return "REGISTRATION_LOGIN_PASSWORD_TITLE";
        // The address needs at least 3 characters and an @: "a@b" is accepted, "a@" is not.
        if (View._registrationEmailInput.Text is var email && (email.Length <= 2 || !email.Contains('@')))
            yield return "REGISTRATION_LOGIN_EMAIL_TITLE";
        if (View._registrationNicknameInput.Text.Length == 0)
            yield return "REGISTRATION_LOGIN_NICKNAME_TITLE";
    }

    void SendRegister()
    {
        if (!LoginController.IsReadyToAuthenticate)
            return;

        // Goes up before the request, so that the server-ready command that follows carries the
        // email and nickname. Assigning Username and Password also fills the login form, and it is
        // these values that OnCredentialsAnswered saves if they are accepted.
        autoCreate = true;
        (Username, Password) = (View._registrationLoginInput.Text, View._registrationPasswordInput.Text);
        (_email.Value, _nickname.Value) = (View._registrationEmailInput.Text, View._registrationNicknameInput.Text);
        Switch(true);
        LoginController.SetAuthType(AuthType.LOGIN);
        QVNetwork.SetRegistrationParams(Username, Password, _email.Value, _nickname.Value, OnCredentialsAnswered);
    }
}
