/*
 * Turns server records into C# events and offers the ways to send requests. NetworkClient passes
 * incoming records to ProcessServerCommand, which settles the error, deals with a missing module
 * or missing rights, and then raises OnDataReceived and the event that the handler table holds for
 * the command code. Failed answers reach most events just as successes do, so listeners have to
 * check GetSuccess or GetError themselves. Requests without callbacks go through
 * NetworkClient.PutInQueue, which drops them when there is no link, while those with callbacks go
 * straight to QVNetwork.Send.
 */
using System.Collections;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>The game-level protocol: the first reading of every incoming record, an event for each code, and the ways to send a request.</summary>
/// <remarks>The builders of the single requests extend this class from the Requests folder.</remarks>
public class NetworkCommandsProcessor
{
    public const int LoginDuration = 3_600_000;

    /// <summary>The error of a request that never left the client.</summary>
    public const string NotSentError = "GAME_CONNECTION_LOST";

    /// <summary>The error of a failed answer that names none.</summary>
    public const string UnnamedError = "UNKNOWN_SERVER_ERROR";

    /// <summary>
    /// Filled once by the constructor and only read afterwards. A code without an entry still
    /// reaches OnDataReceived, and nothing warns that it has no event of its own.
    /// </summary>
    readonly Dictionary<ServerCommand, Action<CommandData>> _eventHandlers;

    /// <summary>
    /// The lambdas read the event fields when a record arrives, not when the table is built, so
    /// listeners that subscribe later are heard and removed ones are not. Several codes may share
    /// an event: the three rating codes all raise OnGetRatingPageResponse. An empty entry, as for
    /// Heartbeat, marks a code that needs no reaction and gives no warning. A new command code
    /// needs an entry here before its event can fire.
    /// </summary>
    NetworkCommandsProcessor() =>
        _eventHandlers = new()
        {
            [ServerCommand.PlayerBaseError] = data => Raise(OnPlayerBaseError, data, "OnPlayerBaseError"),
            [ServerCommand.Login] = OnLoginHandler,
            [ServerCommand.Heartbeat] = _ => { },
            [ServerCommand.ServerReady] = data => Raise(OnServerReady, data, "OnServerReadyEvent"),
            [ServerCommand.LoginViaFacebook] = OnLoginHandler,
            [ServerCommand.Register] = data => Raise(OnRegister, data, "OnRegister"),
            [ServerCommand.SaveExternalInvite] = data => Raise(OnSaveExternalInvite, data, "OnSaveExternalInviteEvent"),
            [ServerCommand.LoginViaTwitter] = OnLoginHandler,
            [ServerCommand.LoginViaDeviceId] = OnLoginHandler,
            [ServerCommand.SetOnceFacebookId] = data => Raise(OnSetOnceFacebookId, data, "OnSetOnceFacebookIdHandler"),
            [ServerCommand.LoginBasedOnWebSessionId] = OnLoginViaWebHandler,
            [ServerCommand.LoginViaLauncherDrennow] = OnLoginHandler,
            [ServerCommand.SwitchToUserByItsLogin] = OnLoginHandler,
            [ServerCommand.SwitchToUserByItsName] = OnLoginHandler,
            [ServerCommand.ReloadConfiguration] = _ =>
                Raise(OnReloadConfigurationEvent, "OnReloadConfigurationEvent in OnReloadConfigurationHandler"),
            [ServerCommand.LoadSnapshot] = data => Raise(OnLoadSnapshotEvent, data, "OnLoadSnapshotEvent"),
            [ServerCommand.LoadBasesData] = OnLoadBaseDataHandler,
            [ServerCommand.SalvageBuilding] = data =>
                Raise(OnSalvageResponse, data, "OnSalvageResponse in OnSalvageHandler"),
            [ServerCommand.BuildBuilding] = data =>
                Raise(OnBuildResponse, data, "OnBuildCommandResponse in OnBuildHandler"),
            [ServerCommand.DestroyBuilding] = data =>
                Raise(OnDestroyResponse, data, "OnDestroyResponse in OnDestroyHandler"),
            [ServerCommand.Produce] = data => Raise(OnProduceResponse, data, "OnProduceResponse in OnProduceHandler"),
            [ServerCommand.UpgradeBuilding] = data =>
                Raise(OnUpgradeResponse, data, "OnUpgradeResponse in OnUpgradeHandler"),
            [ServerCommand.PauseResumeConveyor] = data =>
                Raise(OnPauseResumeConveyor, data, "OnPauseResumeConveyor in OnPauseResumeConveyorHandler"),
            [ServerCommand.PauseResumeBuilding] = data =>
                Raise(
                    OnPauseResumeBuildingResponse,
                    data,
                    "OnPauseResumeBuildingResponse in OnPauseResumeBuildingHandler"
                ),
            [ServerCommand.FinishBuilding] = data => Raise(OnFinishBuildingResponse, data, "OnFinishBuilding"),
            [ServerCommand.ShopReload] = OnGetShopHandler,
            [ServerCommand.HangarGetLords] = data => Raise(OnGetGenerals, data, "OnGetGenerals"),
            [ServerCommand.HangarGetShip] = data => Raise(OnGetShip, data, "OnGetShip"),
            [ServerCommand.HireGeneral] = data => Raise(OnHireGeneralEvent, data, "OnHireGeneral"),
            [ServerCommand.DismissGeneral] = data => Raise(OnDismissGeneralEvent, data, "OnDismissGeneral"),
            [ServerCommand.CompleteOneProduction] = data =>
                Raise(OnCompleteOneProductionResponse, data, "OnCompleteOneProductionResponse"),
            [ServerCommand.GeneralChangeNotification] = data =>
                Raise(OnGeneralChangeNotification, data, "OnGeneralChangeNotification"),
            [ServerCommand.GetCurrentUserInRating] = data =>
                Raise(OnGetRatingPageResponse, data, "GetRatingPageResponse"),
            [ServerCommand.GetPointedUserInRating] = data =>
                Raise(OnGetRatingPageResponse, data, "GetRatingPageResponse"),
            [ServerCommand.GetRatingRange] = data => Raise(OnGetRatingPageResponse, data, "GetRatingPageResponse"),
            [ServerCommand.PremiumServiceCreationPushNotification] = OnPremiumServiceCreatedNotification,
            [ServerCommand.PremiumServiceNotificationAutoExplorationPerformed] = data =>
                Raise(OnAutoExplorationPerformed, data, "OnAutoExplorationPerformedHandler"),
            [ServerCommand.PremiumServiceNotificationAutoEspionagePerformed] = data =>
                Raise(OnAutoEspionagePerformed, data, "OnAutoEspionagePerformedHandler"),
            [ServerCommand.ConverTritiumToDeuterium] = data =>
                Raise(OnConverTritiumToDeuteriumResponse, data, "OnConverTritiumToDeuterium"),
            [ServerCommand.StartBattle] = data => Raise(OnStartBattle, data, "OnStartBattle"),
            [ServerCommand.ExitFromBattle] = data =>
                Raise(OnLeaveBattle, data, "OnLeaveBattle", onlyInNetworkLog: true),
            [ServerCommand.GetBattleData] = data => Raise(OnGetData, data, "OnGetData"),
            [ServerCommand.GetBattleConfig] = data => Raise(OnGetConfig, data, "OnGetConfig"),
            [ServerCommand.BattleEvent] = data => Raise(OnBattleEvent, data, "OnBattleEvent"),
            [ServerCommand.DisbandTeam] = _ => Raise(DisbandTeamAction, "Disband Team"),
            [ServerCommand.BattleAwake] = data => Raise(OnBattleAwaken, data, "OnBattleAwakeHandler"),
            [ServerCommand.GetBattles] = data =>
                Raise(OnGetBattleList, data, "OnBattleListUpdate", onlyInNetworkLog: true),
            [ServerCommand.LeaveBattle] = data => Raise(OnLeaveBattle, data, "OnLeaveBattle"),
            [ServerCommand.GetBattleUsers] = data => RaiseUserList(OnGetBattleUsersResponse, data),
            [ServerCommand.GetGenerals] = data => Raise(GetGeneralsResponse, data, "GetGeneralResponse in GetGeneral"),
            [ServerCommand.GetBattleUsersTeam] = data => RaiseUserList(OnGetBattleUsersTeamResponse, data),
            [ServerCommand.FinishBattle] = data => Raise(FinishBattleResponse, data, "FinishBattleResponse"),
            [ServerCommand.TeamInviteNotification] = data => OnInviteToTeamResponse?.Invoke(data),
            [ServerCommand.BattleInviteNotification] = data => OnInviteToBattleResponse?.Invoke(data),
            [ServerCommand.GetBattleSingleUsers] = data =>
                RaiseUserList(OnGetBattleSingleUsersResponse, data, onlyInNetworkLog: true),
            [ServerCommand.BasesLocationChangeNotification] = data =>
                Raise(OnBasesLocationChangeNotification, data, "OnBasesLocationChangeNotification"),
            [ServerCommand.QuestStateChangeNotification] = data =>
                Raise(OnQuestStateChanged, data, "OnQuestStateChanged"),
            [ServerCommand.ActivateExternalInviteAward] = data =>
                Raise(OnActivateExternalInviteAward, data, "OnActivateExternalInviteAwardEvent"),
            [ServerCommand.TutorialSetStep] = _ => { },
            [ServerCommand.DailyBonusCollect] = data =>
                Raise(OnGetDailyBonusCollectResponse, data, "GetDailyBonusCollectResponse"),
            [ServerCommand.DailyBonusActivateNextDay] = data =>
                Raise(OnGetDailyBonusActivateNextDayResponse, data, "GetDailyBonusActivateNextDayResponse"),
            [ServerCommand.DailyBonusReroll] = data =>
                Raise(OnGetDailyBonusRerollResponse, data, "GetDailyBonusRerollResponse"),
            [ServerCommand.DailyBonusReactivate] = data =>
                Raise(OnGetDailyBonusAddDaysDebugResponse, data, "GetDailyBonusAddDaysDebugResponse"),
            [ServerCommand.EventNotification] = data => Raise(OnEventNotification, data, "OnEventNotification"),
            [ServerCommand.PushChatMessage] = data => OnPushChatResponce?.Invoke(data),
            [ServerCommand.PushSubscription] = data => Raise(OnPushSubscription, data, "OnPushSubscriptionHandler"),
        };

    /// <summary>The server's notice of a premium service that has just been created.</summary>
    public static event Action<CommandData>? PremiumServiceCreated;

    /// <summary>
    /// Raised for all the login codes, the two that switch the user included, and also for the web
    /// login.
    /// </summary>
    public event Action<CommandData>? OnLogin;
    /// <summary>
    /// Follows OnLogin for the same record, so a listener of both hears a web login twice.
    /// </summary>
    public event Action<CommandData>? OnLoginWiaWeb;
    public event Action<CommandData>? OnRegister;
    public event Action<CommandData>? OnSetOnceFacebookId;
    public event Action<CommandData>? OnPushSubscription;
    public event Action<CommandData>? OnServerReady;
    public event Action<CommandData>? OnSaveExternalInvite;
    public event Action<CommandData>? OnActivateExternalInviteAward;
    public event Action<CommandData>? OnGetConfig;
    public event Action<CommandData>? OnGetData;
    public event Action<CommandData>? OnBattleEvent;
    public event Action<CommandData>? OnStartBattle;
    public event Action? DisbandTeamAction;
    public event Action? OnReloadConfigurationEvent;
    public event Action<CommandData>? OnLoadSnapshotEvent;
    public event Action<CommandData>? OnHireGeneralEvent;
    public event Action<CommandData>? OnDismissGeneralEvent;
    public event Action<CommandData>? OnGetShip;
    public event Action<CommandData>? OnGetGenerals;
    public event Action<CommandData>? OnGeneralChangeNotification;
    public event Action<CommandData>? OnBasesLocationChangeNotification;
    public event Action<CommandData>? OnGetBattleList;
    /// <summary>
    /// Not raised while a battle is entered; OnLoadBaseDataHandler then tells the battle session
    /// instead.
    /// </summary>
    public event Action<CommandData>? OnLoadBaseData;
    public event Action<CommandData>? OnBuildResponse;
    public event Action<CommandData>? OnProduceResponse;
    public event Action<CommandData>? OnCompleteOneProductionResponse;
    public event Action<CommandData>? OnPauseResumeConveyor;
    public event Action<CommandData>? OnUpgradeResponse;
    public event Action<CommandData>? OnDestroyResponse;
    public event Action<CommandData>? OnSalvageResponse;
    public event Action<CommandData>? OnPauseResumeBuildingResponse;
    public event Action<CommandData>? OnPlayerBaseError;
    /// <summary>
    /// This and the two events after it fire only for a record that has a user list.
    /// </summary>
    public event Action<CommandData>? OnGetBattleUsersResponse;
    public event Action<CommandData>? OnGetBattleUsersTeamResponse;
    public event Action<CommandData>? OnGetBattleSingleUsersResponse;
    /// <summary>
    /// Raised after the specific event of any of the three user list codes, for listeners that do
    /// not care which one it was.
    /// </summary>
    public event Action<CommandData>? OnGetDataWithUserList;
    /// <summary>
    /// Raised for both ExitFromBattle and LeaveBattle; only the record's command code tells them
    /// apart.
    /// </summary>
    public event Action<CommandData>? OnLeaveBattle;
    /// <summary>
    /// Carries the time and the name of the controller it concerns, which is empty when the record
    /// gives none. It can come with any command code.
    /// </summary>
    public event Action<long, string>? OnNextUpdateTimeReceived;
    public event Action<CommandData>? FinishBattleResponse;
    public event Action<CommandData>? OnConverTritiumToDeuteriumResponse;
    public event Action<CommandData>? OnFinishBuildingResponse;
    public event Action<CommandData>? GetGeneralsResponse;
    public event Action<CommandData>? OnBattleAwaken;
    public event Action<CommandData>? OnEventNotification;
    public event Action<CommandData>? OnQuestStateChanged;
    public event Action<CommandData>? OnAutoEspionagePerformed;
    public event Action<CommandData>? OnAutoExplorationPerformed;
    /// <summary>
    /// Carries a finished Shop and fires only when GetError finds nothing, so a failed reload can
    /// be noticed only through OnDataReceived or the callback of the request.
    /// </summary>
    public event Action<Shop>? OnGetShop;
    /// <summary>
    /// Raised before the code's own event, and also for codes that have none. It is not raised for
    /// records that ProcessServerCommand stops early.
    /// </summary>
    public event Action<CommandData>? OnDataReceived;
    public event Action<CommandData>? OnGetRatingPageResponse;
    public event Action<CommandData>? OnGetDailyBonusRerollResponse;
    public event Action<CommandData>? OnGetDailyBonusCollectResponse;
    public event Action<CommandData>? OnGetDailyBonusActivateNextDayResponse;
    public event Action<CommandData>? OnGetDailyBonusAddDaysDebugResponse;
    /// <summary>
    /// A message that nobody listens for is dropped without a warning; the same holds for the two
    /// invitations below.
    /// </summary>
    public event Action<CommandData>? OnPushChatResponce;
    public event Action<CommandData>? OnInviteToTeamResponse;
    public event Action<CommandData>? OnInviteToBattleResponse;

    // No command code leads to these.
#pragma warning disable CS0067, CS0414
    public event Action<CommandData>? OnResetExternalIdLink;
    public event Action<CommandData>? OnSetShip;
    public event Action<CommandData>? OnGetMiniBots;
    public event Action<CommandData>? OnSetMiniBots;
    public event Action<CommandData>? OnGetUserResources;
    public event Action? AllUsersReady;
    public event Action<CommandData>? OnJoinNewUser;
#pragma warning restore CS0067, CS0414

    static readonly SessionLocal<NetworkCommandsProcessor> InstanceHeld = new(() => new());
    public static NetworkCommandsProcessor Instance => InstanceHeld.Value;

    /// <summary>True only for a record that says so; a push without "success" is no success.</summary>
    public static bool GetSuccess(CommandData data) => data.GetBool(MessageField.Success, false);

    /// <summary>The error key of a failed or refused request; empty for a success and for a push without "success".</summary>
    public static string GetError(CommandData data)
    {
        // An empty record stands for a request that was never sent, so this must be tested first:
        // without "success" in it, the next test would take it for a success.
        if (data.Count == 0)
            return NotSentError;
        // A missing "success" counts as true here but as false in GetSuccess. A push without the
        // field therefore has no error and yet is no success, so the two methods are not
        // opposites.
        if (data.GetBool(MessageField.Success, true))
            return AppGlobalConstants.ErrorCodes.None;
        // A missing and an empty error text both become UnnamedError. A failure thus has a key of
        // some length, which lets callers test for an error by length alone.
        return data.TryGetString(MessageField.Error) is { Length: > 0 } error ? error : UnnamedError;
    }

    /// <summary>Shows the alert of the answer's error, and tells whether there was one.</summary>
    public static bool ShowErrorIfExists(CommandData data)
    {
        // An empty record counts as an error too, so a request that never left also brings up an
        // alert.
        string error = GetError(data);
        if (error.Length == 0)
            return false;
        ClientInterface.Current.showAlertWithMessageKey(error);
        return true;
    }

    /// <summary>Sends a request whose answer is seen only through the events; without a link it is lost.</summary>
    public static void SendToServer(CommandData data) => TrySendToServer(data);

    /// <summary>The same, telling whether the request was taken.</summary>
    public static bool TrySendToServer(CommandData data) => NetworkClient.Instance.PutInQueue(data);

    /// <summary>Sends a request; its callbacks run in order, after the events of its answer.</summary>
    public static void SendToServer(CommandData requestData, params SendToServerResponseDelegate?[]? responses) =>
        QVNetwork.Send(requestData, responses);

    /// <summary>Exchanges so much tritium for deuterium.</summary>
    public static void SendConverTritiumToDeuterium(int tritium, SendToServerResponseDelegate? response)
    {
        var request = new CommandData(ServerCommand.ConverTritiumToDeuterium);
        request.SetInt("tritium", tritium);
        // The declared type of the response, even when it is null, selects the overload with the
        // callback list and not the one that takes a bool. The request thereby goes directly to
        // QVNetwork.
        SendToServer(request, response);
    }

    /// <summary>Sends a request and reports only whether it succeeded.</summary>
    public static void SendToServer(CommandData requestData, Action<bool>? response) =>
        QVNetwork.Send(requestData, (answer, _) => response?.Invoke(GetSuccess(answer)));

    /// <summary>Sends several requests as one batch, which has one answer.</summary>
    public static void SendToServer(IList requestsData, params SendToServerResponseDelegate?[]? responses) =>
        QVNetwork.Send(new CommandData(ServerCommand.CommandsBatch).With("commands", requestsData), responses);

    /// <summary>Sends a request that carries its own message id, and returns that id.</summary>
    internal static Guid SendForId(CommandData data)
    {
        // The record must already hold an id in Guid form; other text throws here, before anything
        // is sent. PutInQueue keeps an existing id, so the returned one is the one that goes out.
        // It is returned even when the record was dropped for want of a link.
        var id = Guid.Parse(data.GetString(MessageField.MessageId));
        SendToServer(data);
        return id;
    }

    /// <summary>
    /// The request is null for a push. Two errors may end the processing early, and then no event
    /// is raised for the record; otherwise the common steps come first and the code's own event
    /// last.
    /// </summary>
    public void ProcessServerCommand(CommandData commandData, CommandData? requestData)
    {
        var code = commandData.GetServerCommand();
        string error = GetError(commandData);

        // Everyone after us may rely on a failed answer naming its error.
        if (error == UnnamedError)
            commandData.SetString(MessageField.Error, error);

        // When a move to another balancer has begun, the listeners do not hear of this failure.
        // When there is nowhere left to go, it is handled like any other failed answer.
        if (error == "MODULE_IS_ABSENT" && TryNextServer(commandData, requestData, error))
            return;
        if (error == "NO_ENOUGH_RIGHTS")
        {
            // The new login waits for the next frame, so it does not start in the middle of
            // handling this record.
            MainLoopInstance.ExecuteAtNextFrame(BaseModel.Relogin);
            return;
        }

        // Comes before the general and the specific event, so the listeners for the next update
        // time hear of it first.
        CheckForNextUpdateTime(commandData);
        ClientInterface.Current.ShowServerErrorIfNeeded(commandData, requestData);
        // This alert is limited to the hangar scene and does not stop the record; the listeners
        // below still get it.
        if (error == AppGlobalConstants.ErrorCodes.BattleCanNotJoin && Scene.CurrentScene == "hangar")
            ClientInterface.Current.showAlertWithMessageKey(error);

        // The general event precedes the specific one. No exception is caught here, so a general
        // listener that throws keeps the code's own event from being raised.
        OnDataReceived?.Invoke(commandData);
        // The code was read at the top, so a listener that alters the record cannot redirect it to
        // another event. An unknown code gives null and is passed over.
        _eventHandlers.GetValueOrDefault(code)?.Invoke(commandData);
    }

    /// <summary>Removes the listeners of the login, battle, lobby, hangar and shop events; the others keep theirs.</summary>
    public void RemoveAllEventHandlers()
    {
        // Clearing an event does not stop a call of it that is already under way, because the
        // running call keeps its own list of listeners. If an OnLogin listener calls this during a
        // web login, the remaining OnLogin listeners still run, but OnLoginWiaWeb is read
        // afterwards and is empty by then. Listeners of events not named here have to unsubscribe
        // themselves, or they are called again later.
        OnLogin = null;
        OnLoginWiaWeb = null;
        OnGetConfig = null;
        OnGetData = null;
        OnBattleEvent = null;
        OnStartBattle = null;
        OnHireGeneralEvent = null;
        OnDismissGeneralEvent = null;
        OnSetShip = null;
        OnGetShip = null;
        OnGetBattleList = null;
        OnGetUserResources = null;
        OnLoadBaseData = null;
        OnPlayerBaseError = null;
        OnGetBattleUsersResponse = null;
        OnGetBattleUsersTeamResponse = null;
        OnGetBattleSingleUsersResponse = null;
        OnGetDataWithUserList = null;
        OnLeaveBattle = null;
        OnGetShop = null;
    }

    /// <summary>
    /// False means that no other address is left or that no loader exists. True means only that the
    /// move was started: ChangeServer reports back later, and its callback is null here.
    /// </summary>
    static bool TryNextServer(CommandData answer, CommandData? request, string error)
    {
        // The report is made before the search for another balancer, so the developers get it
        // whether or not there is one.
        string report = ClientInterface.Current.GetMessageToDevelopers(answer, request);
        ProblemLoggerController.SendToDevelopers(error, report, null);

        // The link picks its balancer by itself, so the address after the cursor could be the one that just failed.
        AppGlobalVariables.RandomIpLoader?.PointAt(QVNetwork.IP);
        // MoveToNextIP returns true when the round is over, not when it has found an address, so
        // true leads to giving up.
        if (AppGlobalVariables.RandomIpLoader is not { } addresses || addresses.MoveToNextIP())
        {
            DebugLog.Info("Reconnect tried all ips");
            return false;
        }
        // The port stays as it is; only the address changes.
        NetworkClient.Instance.ChangeServer(addresses.GetRandomIP(), AppGlobalVariables.Port, null);
        return true;
    }

    void CheckForNextUpdateTime(CommandData data)
    {
        // The largest long serves as the mark for a missing time, so a record that really held
        // this value would be ignored. Zero and times in the past are passed on to the listeners.
        long time = data.GetLong(MessageField.NextUpdateTime, long.MaxValue);
        if (time == long.MaxValue)
            return;

        // Unlike the events that go through Raise, a time that nobody listens for is noted as
        // information and not as a warning.
        if (OnNextUpdateTimeReceived is { } listeners)
            listeners(time, data.GetStringOrEmpty("nextUpdateTimeControllerName"));
        else
            DebugLog.Info("CheckForNextUpdateTime received but no one is listening for event.");
    }

    void OnLoginHandler(CommandData data) => Raise(OnLogin, data, "OnLoginEvent");

    void OnLoginViaWebHandler(CommandData data)
    {
        // The general login listeners run first, so whatever they set up is in place when the web
        // listeners get the record.
        OnLoginHandler(data);
        OnLoginWiaWeb?.Invoke(data);
    }

    void OnLoadBaseDataHandler(CommandData data)
    {
        // During a battle the base data is not applied: the session is only told to load it after
        // the battle, and this record is not handed to it.
        if (BattleSession.Current.BattleEntered)
            BattleSession.Current.LoadbaseDataAfterLeavingBattle();
        else
            Raise(OnLoadBaseData, data, "OnLoadBaseData");
    }

    void OnGetShopHandler(CommandData data)
    {
        // The listeners are checked first, so no Shop is built for nobody, and the warning appears
        // for a failed answer as well. A failed answer with listeners present is skipped silently.
        // A push without "success" has no error and is read, so it must carry the shop data.
        if (OnGetShop is not { } listeners)
            WarnUnheard("OnGetShop");
        else if (GetError(data).Length == 0)
            listeners(new Shop(data.GetCommandData(MessageField.Shop)));
    }

    static void OnPremiumServiceCreatedNotification(CommandData data) => PremiumServiceCreated?.Invoke(data);

    /// <summary>
    /// Serves the three user list codes. A record without users, such as a failed answer may be,
    /// raises neither event and gives no warning. The three share one name in the log, so a warning
    /// does not tell which of them went unheard.
    /// </summary>
    void RaiseUserList(Action<CommandData>? listeners, CommandData data, bool onlyInNetworkLog = false)
    {
        if (!data.ContainsKey(MessageField.Users))
            return;
        Raise(listeners, data, "OnGetBattleUserList", onlyInNetworkLog);
        OnGetDataWithUserList?.Invoke(data);
    }

    /// <summary>
    /// The name serves only the warning and need not match the event. With onlyInNetworkLog set, an
    /// event without listeners is reported only while network logging is on; without it, the
    /// warning always appears. Exceptions from listeners pass through to the caller.
    /// </summary>
    static void Raise(Action<CommandData>? listeners, CommandData data, string name, bool onlyInNetworkLog = false)
    {
        if (listeners is not null)
            listeners(data);
        else if (!onlyInNetworkLog || AppGlobalVariables.LoggingNetworkEnabled)
            WarnUnheard(name);
    }

    /// <summary>
    /// The variant for events that carry no data, such as DisbandTeamAction; it has no quiet mode,
    /// so a missing listener is always reported.
    /// </summary>
    static void Raise(Action? listeners, string name)
    {
        if (listeners is not null)
            listeners();
        else
            WarnUnheard(name);
    }

    static void WarnUnheard(string name) => DebugLog.Warning($"No handler for {name}");
}
