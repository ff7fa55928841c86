/*
 * Keeps the state of the login, schedules the periodic sync, and offers one shared instance that
 * mirrors the base on screen. The server names the next update time through
 * OnNextUpdateTimeReceived; Update compares it with the server tick about once a second and sends
 * a sync when it is due. Bases data goes to BasesDataReader, which fills the shared instance
 * through DeserializeBaseData and raises OnLoadBases through AnnounceLoadedBases. The static state
 * lives in session holders, and what is on screen is looked up through ShownSelection.
 */
using System.Text;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>
/// The state of the current login with its periodic synchronisation (static), and the one observable model that
/// mirrors the base on screen.
/// </summary>
public class BaseModel : Observable, IBaseSoundSource
{
    const float OneSec = 1;
    /// <summary>
    /// The capacity that marks a category without a limit; FreeRoom turns it into null.
    /// </summary>
    const int UnlimitedCapacity = -1;
    /// <summary>
    /// Update compares the server's reason with this text to choose which sync command to send.
    /// </summary>
    const string ScienceUpdateReason = "ScienceStorageController";

    /// <summary>
    /// Seconds left until Update makes its next check.
    /// </summary>
    static readonly SessionLocal<float> _timeToUpdateHeld = new();
    /// <summary>
    /// Returned by reference, so that the subtraction in Update changes the held value and not a
    /// copy.
    /// </summary>
    static ref float _timeToUpdate => ref _timeToUpdateHeld.Ref;
    /// <summary>
    /// Set when Update sends a sync and cleared when the server names the next update time. While
    /// it is set, the remaining time reads as the maximum, which keeps Update from sending a second
    /// request.
    /// </summary>
    static readonly SessionLocal<bool> _loadBaseDataRequestSentHeld = new();
    static ref bool _loadBaseDataRequestSent => ref _loadBaseDataRequestSentHeld.Ref;
    /// <summary>
    /// Keeps SubscribeToLoadBaseData from adding its handler twice, which would apply one answer
    /// twice.
    /// </summary>
    static readonly SessionLocal<bool> _subscribedToLoadbaseDataHeld = new();
    static ref bool _subscribedToLoadbaseData => ref _subscribedToLoadbaseDataHeld.Ref;

    /// <summary>
    /// Building handlers by server command; each gets the building's id and record. A command
    /// without an entry, or a handler that returns false, ends UpdateBaseDataFromServerCommand
    /// before OnBaseDataUpdated is raised.
    /// </summary>
    readonly Dictionary<ServerCommand, Func<long, CommandData, bool>> _baseDataUpdaters;
    string _name = "";

    BaseModel(BaseType type)
    {
        Type = type;
        _baseDataUpdaters = new() { [ServerCommand.BuildBuilding] = BuildBuildingOnShownBase };
        // The handler is static but is attached here, so the server's update times reach the
        // schedule only once a BaseModel has been built.
        NetworkCommandsProcessor.Instance.OnNextUpdateTimeReceived += OnNextUpdateTimeReceived;

        // Despite its name, firstLoad turns true once this first subscription has been made. The
        // subscription is made here only if the base scene is open or being loaded.
        if (!firstLoad && (IsBaseScene || (Scene.CurrentScene == "loading" && Scene.Loader.LoadingSceneName == "base")))
        {
            SubscribeToLoadBaseData();
            DebugLog.Info("Subscribed to the bases data");
            firstLoad = true;
        }
    }

    /// <summary>
    /// The handlers of the static events are kept in session holders, so adding and removing go
    /// through the holder and raising goes through its Handlers.
    /// </summary>
    static readonly SessionEvent<Action> OnLoadBasesHeld = new();

    /// <summary>Raised after every applied bases data.</summary>
    public static event Action? OnLoadBases
    {
        add => OnLoadBasesHeld.Add(value);
        remove => OnLoadBasesHeld.Remove(value);
    }
    static readonly SessionEvent<Action> OnBaseSelectedHeld = new();
    public static event Action? OnBaseSelected
    {
        add => OnBaseSelectedHeld.Add(value);
        remove => OnBaseSelectedHeld.Remove(value);
    }
    static readonly SessionEvent<Action> OnDestroySoundHeld = new();
    public static event Action? OnDestroySound
    {
        add => OnDestroySoundHeld.Add(value);
        remove => OnDestroySoundHeld.Remove(value);
    }
    static readonly SessionEvent<Action> OnStartBuildSoundHeld = new();
    public static event Action? OnStartBuildSound
    {
        add => OnStartBuildSoundHeld.Add(value);
        remove => OnStartBuildSoundHeld.Remove(value);
    }

    /// <summary>
    /// Raised at the end of UpdateBaseDataFromServerCommand, for answers that were neither refused
    /// nor stopped by a building handler.
    /// </summary>
    public event Action? OnBaseDataUpdated;

    /// <summary>
    /// An instance view of the static OnStartBuildSound: the handler joins the static event and
    /// does not depend on this instance.
    /// </summary>
    public event Action? OnBuildingStarted
    {
        add => OnStartBuildSound += value;
        remove => OnStartBuildSound -= value;
    }

    /// <summary>
    /// The handler is passed on to the registered screens; this model keeps no list of its own.
    /// </summary>
    public event Action? OnBuildingFinished
    {
        add => Registered<IBaseScreens>.Current.BuildingFinished += value;
        remove => Registered<IBaseScreens>.Current.BuildingFinished -= value;
    }

    public event Action? OnBuildingDestoyed
    {
        add => OnDestroySound += value;
        remove => OnDestroySound -= value;
    }

    public event Action? OnStartConveyor
    {
        add => Registered<IBaseScreens>.Current.ConveyorStarted += value;
        remove => Registered<IBaseScreens>.Current.ConveyorStarted -= value;
    }

    /// <summary>Never raised: a finished conveyor makes no sound through this model.</summary>
    public event Action? OnFinishConveyor
    {
        add { }
        remove { }
    }

    /// <summary>
    /// The private constructor is called only from this factory. The type given here holds until
    /// DeserializeBaseData, or a direct assignment, replaces it.
    /// </summary>
    static readonly SessionLocal<BaseModel> ShownBaseModelHeld = new(() => new BaseModel(BaseType.MAIN_DEFAULT));
    public static BaseModel ShownBaseModel => ShownBaseModelHeld.Value;
    static readonly SessionLocal<bool> LoggedInHeld = new();
    public static bool LoggedIn
    {
        get => LoggedInHeld.Value;
        internal set => LoggedInHeld.Value = value;
    }

    static readonly SessionLocal<PremiumServicesModel?> PremiumServicesHeld = new();

    /// <summary>Created at the first login and kept across later ones.</summary>
    public static PremiumServicesModel? PremiumServices
    {
        get => PremiumServicesHeld.Value;
        private set => PremiumServicesHeld.Value = value;
    }
    static readonly SessionLocal<bool> firstLoadHeld = new();
    public static ref bool firstLoad => ref firstLoadHeld.Ref;
    static readonly SessionLocal<int> LastIndexBaseHeld = new();
    public static ref int LastIndexBase => ref LastIndexBaseHeld.Ref;

    static readonly SessionLocal<bool> IsInBaseSceneAndLoadedHeld = new();

    public static bool IsInBaseSceneAndLoaded
    {
        get => IsInBaseSceneAndLoadedHeld.Value;
        // Writes count only while the base scene is current. This holds for the true set after a
        // bases load as well as for the false set by ResetBuildings.
        set
        {
            if (IsBaseScene)
                IsInBaseSceneAndLoadedHeld.Value = value;
        }
    }

    /// <summary>
    /// Starts at one of the two values that mean never, so no sync falls due before the server has
    /// named a time.
    /// </summary>
    static readonly SessionLocal<long> NextUpdateTimeForBaseDataHeld = new(() => long.MinValue);

    /// <summary>When the server wants the bases data fetched next; both extremes mean never.</summary>
    public static long NextUpdateTimeForBaseData
    {
        get => NextUpdateTimeForBaseDataHeld.Value;
        private set => NextUpdateTimeForBaseDataHeld.Value = value;
    }
    static readonly SessionLocal<string?> NextUpdateTimeForBaseDataReasonHeld = new();
    public static string? NextUpdateTimeForBaseDataReason
    {
        get => NextUpdateTimeForBaseDataReasonHeld.Value;
        private set => NextUpdateTimeForBaseDataReasonHeld.Value = value;
    }

    /// <summary>
    /// With an update time of 5000 and a server tick of 3000 this gives 2000; at tick 5500 it gives
    /// -500, which Update treats as due. The extremes are answered first because subtracting a
    /// positive tick from long.MinValue would overflow.
    /// </summary>
    public static long RemainingTicksToNextLoadbaseData =>
        _loadBaseDataRequestSent || NextUpdateTimeForBaseData is long.MinValue or long.MaxValue
            ? long.MaxValue
            : NextUpdateTimeForBaseData - AppGlobalVariables.ServerTick;

    public static int CurrentIndexBase => ShownSelection.Base?.Index ?? 0;
    public static int BasesCount => ShownSelection.Player?.BasesCount ?? 0;

    public long BaseId { get; private set; }
    public int BaseIndex { get; private set; }
    public BaseType Type { get; set; }
    public bool OurBase { get; set; }
    public double MineralsIncome { get; set; }
    public BaseLocationInfo? locationInfo { get; private set; }
    public long expireAt { get; private set; }

    public string BaseName
    {
        get => _name;
        // Renaming also refreshes the asteroid selection, so that it can show the new name.
        set
        {
            _name = value;
            Registered<IBaseScreens>.Current.RefreshAsteroidSelection();
        }
    }

    public int PeopleTotal => ShownSelection.Player?.EntitiesCountByCategoryOnBase(EntityCategory.People, BaseId) ?? 0;
    public int Minibots => ShownSelection.Player?.EntitiesCount(EntityType.Minibot, BaseId) ?? 0;
    public int Microchips => ShownSelection.Player?.EntitiesCount(EntityType.Microchip, BaseId) ?? 0;
    public int EnergyGeneration => ShownSelection.Base?.EnergyGeneration ?? 0;
    public int ResearchPoinsGeneration => ShownSelection.Base?.ScienceGeneration ?? 0;
    /// <summary>
    /// With no base shown the comparison has null on its left and gives false.
    /// </summary>
    public bool BelongsToPlayer => ShownSelection.Base?.AccessLevel > ObtainedAccessLevel.SECONDARY_ASTEROIDS;

    static bool IsBaseScene => Scene.CurrentScene == "base";

    public static void SubscribeToLoadBaseData()
    {
        if (_subscribedToLoadbaseData)
            return;

        _subscribedToLoadbaseData = true;
        NetworkCommandsProcessor.Instance.OnLoadBaseData += DeserializeBasesData;
    }

    /// <summary>
    /// Clearing the flag is what allows a later SubscribeToLoadBaseData to attach the handler
    /// again.
    /// </summary>
    public static void UnsubscribeFromLoadBaseData()
    {
        _subscribedToLoadbaseData = false;
        NetworkCommandsProcessor.Instance.OnLoadBaseData -= DeserializeBasesData;
    }

    /// <summary>
    /// Server-ready answers take the same path as bases data; BasesDataReader tells them apart by
    /// their command.
    /// </summary>
    public static void OnRerverReadyReceived(CommandData data) => DeserializeBasesData(data);

    public static void DeserializeBasesData(CommandData data) => BasesDataReader.Read(data);

    /// <summary>
    /// An unknown player id skips the update of the generals, but the popup check still runs if it
    /// was asked for and the base scene is current.
    /// </summary>
    public static void DeserializeGenerals(CommandData data, long playerId, bool showHireFirstGeneralPopup = false)
    {
        if (PlayerModel.GetPlayer(playerId) is { } player)
            PlayerModelDeserializer.UpdateGenerals(player, data);
        if (showHireFirstGeneralPopup && IsBaseScene)
            Registered<ICaptainsControl>.Current.ShowHireFirstGeneralPopupIfNeeded();
    }

    public static void DeserializeClientRoleAndId(CommandData data)
    {
        // A missing role becomes 0, while a missing client id below leaves the earlier one in
        // place.
        AppGlobalVariables.ClientRole = (ClientRoleType)data.GetInt("clientRole", 0);
        if (data.TryGetString("clientID") is { } clientId)
            AppGlobalVariables.ClientId = clientId;
    }

    public static void InitPremiumServices(CommandData data)
    {
        // The model is created only once, but each call initializes the control again and adds the
        // buffs after that. The last step uses the current player's id, so the player must exist
        // by then.
        PremiumServices ??= new PremiumServicesModel();
        Registered<IPremiumServicesControl>.Current.Initialize(data);
        Registered<IBuffsControl>.Current.AddAllPremiumServicesBuffs(PlayerModel.Current.Id);
    }

    public static void LogOut(
        bool breakNetworkConnection,
        bool gotoLoginScene,
        bool autologin,
        Action<bool>? onResponse = null
    ) => Registered<ISessionFeatures>.Current.LogOut(breakNetworkConnection, gotoLoginScene, autologin, onResponse);

    public static void Relogin() => LogOut(breakNetworkConnection: true, gotoLoginScene: true, autologin: true);

    /// <summary>Replays the whole login with a fresh server-ready answer, keeping the connection.</summary>
    public static void SyncFromServerReady(CommandData data)
    {
        // An answer with an error stops here, before the log-out, so the running session is left
        // as it was.
        if (NetworkCommandsProcessor.GetError(data) != "")
            return;

        LogOut(breakNetworkConnection: false, gotoLoginScene: false, autologin: true);
        // The answer is stored after the log-out and before the scene loads, so that it is in
        // place when the base scene is entered again.
        Registered<ISessionFeatures>.Current.KeepServerReadyData(data);
        ReenterBaseScene();
    }

    public static void ReenterBaseScene() => Scene.LoadScene("base", false, true, null);

    public static void GoToSite()
    {
        var address = ConfigMaster.LogoutURL;
        DebugLog.Info("Logging out using address " + address);
        Device.OpenLink(address);
    }

    public static void OnLogoutComplete(byte[] bytes, string? log) =>
        DebugLog.Info("Logout from site completed, log = " + log);

    /// <summary>Checks once a second whether the time has come that the server set for the next synchronisation.</summary>
    public static void Update()
    {
        // Before a login the timer doesn't run either.
        if (!LoggedIn)
            return;

        // With frames of 0.25 seconds, a timer reset to 1 reaches 0 on the fourth frame and the
        // check runs then. The timer is set back to a full second, so any overshoot is dropped.
        _timeToUpdate -= Clock.Delta;
        if (_timeToUpdate > 0)
            return;

        _timeToUpdate = OneSec;
        // No sync is sent during a battle, without authentication, while another player is shown,
        // or before the time is due. None of these changes the schedule, so the check is simply
        // repeated a second later.
        if (
            BattleSession.Current.BattleEntered
            || !QVNetwork.IsAuthenticated
            || PlayerModel.CurrPlayerName != ShownSelection.Player?.Name
            || RemainingTicksToNextLoadbaseData > 0
        )
            return;

        _loadBaseDataRequestSent = true;
        if (NextUpdateTimeForBaseDataReason == ScienceUpdateReason)
            SyncCommand.SendAnticipateNotifications(null);
        else
            SyncCommand.Send(null);
    }

    /// <summary>
    /// Gives -1 when no player is shown.
    /// </summary>
    public static long GetBaseIdByInd(int ind) => ShownSelection.Player?.GetBaseIdByIndex(ind) ?? -1;

    public static void SelectBase(long id)
    {
        // The comparison with true also covers null, so with no player shown the selection stays
        // as it is.
        if (ShownSelection.Player?.ContainsBaseModel(id) != true)
            return;

        ShownSelection.SetBase(id);
        // CurrentIndexBase reads the shown selection, so it gives the new index only after
        // SetBase.
        LastIndexBase = CurrentIndexBase;
        OnBaseSelectedHeld.Handlers?.Invoke();
        ShownBaseModel.NotifyObservers();
    }

    /// <summary>
    /// Changes the shown player's own general object in place, so holders of that object see the
    /// new values. An unknown id is logged and nothing is added.
    /// </summary>
    public static void UpdateGeneral(LordInfo updatedLordInfo)
    {
        if (ShownSelection.Player?.GetGeneralById(updatedLordInfo.Id) is { } general)
            general.UpdateFrom(updatedLordInfo);
        else
            DebugLog.Error("BaseModel.UpdateGeneral failed - old general not found");
    }

    public static void SoundRemoveBuilding() => OnDestroySoundHeld.Handlers?.Invoke();

    public static void UpdateUserStorageFromCommandData(
        CommandData data,
        bool updateIdentifyables,
        long baseId,
        long playerId
    ) =>
        BaseModelDeserializer.DeserializeResources(
            data.GetCommandData("resources"),
            updateIdentifyables,
            baseId,
            playerId
        );

    /// <summary>
    /// Undoes the encoding from the outside in: Base64 text to bytes, gzip to plain bytes, UTF-8 to
    /// text, and then the parse into command data. Text that isn't valid Base64 throws a
    /// FormatException before anything is unpacked.
    /// </summary>
    public static CommandData? UnZipCommandData(string encoded) =>
        CommandData.FromString(
            Encoding.UTF8.GetString(QuorvaneArchivator.UnGZipByteArray(Convert.FromBase64String(encoded))),
            "Error while unzipping"
        );

    /// <summary>Whether an asteroid has an expiry time to show; the largest time stands for one that never expires.</summary>
    public static bool isShowExpireAtByAsteroidTime(long time) =>
        AppGlobalVariables.ServerTick < time && time != long.MaxValue;

    /// <summary>
    /// Lets BasesDataReader raise OnLoadBases, which code outside this class cannot invoke itself.
    /// </summary>
    internal static void AnnounceLoadedBases() => OnLoadBasesHeld.Handlers?.Invoke();

    /// <summary>Logs a refused answer and shows its error; false when the answer is a success.</summary>
    internal static bool ReportIfRefused(CommandData answer, string action)
    {
        // An answer without a success field counts as a success.
        if (answer.GetBool("success", true))
            return false;

        DebugLog.Error($"success == false, from server when trying to {action} a base data.");
        ClientInterface.Current.showAlertWithMessageKey(answer.GetStringOrEmpty("error"));
        return true;
    }

    /// <summary>
    /// With a capacity of 10, holding 10 leaves room 0, which is full but not over the limit;
    /// holding 11 leaves -1, which is both. For an unlimited category, or with no base shown, the
    /// room is null and both checks give false.
    /// </summary>
    public bool IsOverlimit(EntityCategory category) => FreeRoom(category) < 0;

    public bool LimitIsFull(EntityCategory category) => FreeRoom(category) <= 0;

    public virtual void DeserializeBaseData(CommandData data, long playerId)
    {
        BaseId = data.GetLong("id");
        BaseIndex = data.GetInt("index");
        // Writing the field skips the selection refresh that the BaseName setter makes.
        _name = data.GetString("name");
        // The location is read from movementStorage when the record has that part, otherwise from
        // the record itself.
        locationInfo = new BaseLocationInfo(
            (data.GetCommandDataOrNull("movementStorage") ?? data).GetCommandData("location")
        );
        Type = (BaseType)data.GetInt("type");
        expireAt = data.GetLong("expireAt", 0);
        // The resources are filed under BaseId, so the id must have been read before this call.
        UpdateUserStorageFromCommandData(data, false, BaseId, playerId);
        // Observers are told last, when the fields and the resources all belong to the new record.
        NotifyObservers();
    }

    public void UpdateBaseDataFromServerCommand(CommandData commandData, ServerCommand serverCommand)
    {
        if (ReportIfRefused(commandData, "update"))
            return;

        // An answer without a building part skips the handlers and still raises OnBaseDataUpdated.
        if (commandData.GetCommandDataOrNull("building") is { } building)
        {
            var buildingId = building.GetLong("id");
            if (!_baseDataUpdaters.TryGetValue(serverCommand, out var update) || !update(buildingId, building))
                return;
            Registered<IBaseScreens>.Current.UpdateStateVisualizations(false);
        }
        OnBaseDataUpdated?.Invoke();
    }

    /// <summary>
    /// Has the shape that the updater table expects. Its constant true lets
    /// UpdateBaseDataFromServerCommand go on to refresh the state visualizations and raise
    /// OnBaseDataUpdated.
    /// </summary>
    public bool BuildBuildingOnShownBase(long buildingId, CommandData buildingData)
    {
        OnStartBuildSoundHeld.Handlers?.Invoke();
        RefreshBuildingViews();
        return true;
    }

    public void SubtractBuildingPriceOnClient(CommandData buildBuildingResponseData)
    {
        var type = (EntityType)buildBuildingResponseData.GetCommandData("building").GetInt("buildingType");
        // The price is taken from the shown player at the shown base. With no player shown, or no
        // configuration for the building type, nothing is subtracted.
        if (ShownSelection.Player is { } player)
            BuildingConfig
                .GetBuildingModificationProductConfig(type, 0, ProcessType.CONSTRUCTION)
                ?.Price.SubtractFromPlayer(ShownSelection.BaseId, player.Id, false);
    }

    public void RemoveAllBuildings() => Registered<IBaseScreens>.Current.RemoveAllBuildings();

    public void ResetBuildings()
    {
        RemoveAllBuildings();
        IsInBaseSceneAndLoaded = false;
    }

    public void ShowBase()
    {
        // The building views are redrawn only in the base scene and when the UI strategy shows the
        // base; the asteroid selection is refreshed in either case.
        if (IsBaseScene && AppGlobalVariables.getUIStrategy.isShowBase)
            RefreshBuildingViews();
        Registered<IBaseScreens>.Current.RefreshAsteroidSelection();
    }

    static void OnNextUpdateTimeReceived(long timestamp, string reason)
    {
        NextUpdateTimeForBaseData = timestamp;
        NextUpdateTimeForBaseDataReason = reason;
        // Clearing the flag lets Update send again once the new time is reached.
        _loadBaseDataRequestSent = false;
    }

    static void RefreshBuildingViews() => Registered<IBaseScreens>.Current.RefreshBuildingViews();

    /// <summary>The room left for a category on the shown base; null when it is unlimited.</summary>
    static long? FreeRoom(EntityCategory category) =>
        ShownSelection.Base is { } shown && shown.GetStorageCapacity(category) is not UnlimitedCapacity and var capacity
            ? (long)capacity - shown.EntitiesCountByCategoryOnBase(category)
            : null;
}
