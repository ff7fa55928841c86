/*
 * Stores a player's missions by id and keeps them in step with the server. Answers to full and
 * single loads go through Read into addMission, which updates the stored object or builds one by
 * its type; then the statistics and the nearest mission are computed anew and listeners are told
 * through fireNotification. For the current player a once-a-second timer reloads the nearest
 * mission when it is due, and server pushes load the mission they name. Loads share the
 * _isLoadingMissions flag, and after Destroy late answers are dropped. The player's name must be
 * set before registerNotifications, which works for the current player alone.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>The missions of one player: its own, the attacks on it and those of its allies.</summary>
/// <remarks>
/// Only the current player's model follows the server; those of others are snapshots. The events of departure and
/// arrival report a state, not a transition: they are raised again whenever the mission is reloaded. The requests that
/// create and change missions are the missions feature's members of this model, which load what they changed.
/// </remarks>
public class MissionsModel : Observable, IIncomingAtackSoundSource
{
    public const int MaxDreadnoughtsInMission = 1;
    public const string DreadnoughtsAlert = "TOO_MANY_DREADNOUGHTS_IN_MISSION";

    const long RetryDelay = 10_000;

    /// <summary>
    /// Robbery and capture share one record class, so code that must tell them apart reads the
    /// mission's type, as fireCompletedMission does. A builder that gets no data makes an empty
    /// record, which addMission by id and type relies on.
    /// </summary>
    static readonly Dictionary<MissionType, Func<CommandData?, MissionInfo>> _missionTypesMap = new()
    {
        [MissionType.PIRATE_RAID] = data => new PirateMissionInfo(data),
        [MissionType.ESPIONAGE] = data => new EspionageMissionInfo(data),
        [MissionType.ROBBERY] = data => new RobberyMissionInfo(data),
        [MissionType.CAPTURE] = data => new RobberyMissionInfo(data),
        [MissionType.ATTACK_ASSISTANCE] = data => new AssistMissionInfo(data),
        [MissionType.SUPPORT] = data => new SupportMissionInfo(data),
        [MissionType.COUNTER_ESPIONAGE_ON_ALLY] = data => new CounterEspionageOnAllyMissionInfo(data),
        [MissionType.CAPTURE_EMPTY_ASTEROID] = data => new CaptureEmptyAsteroidInfo(data),
        [MissionType.EXPLORATION] = data => new ExplorationMissionInfo(data),
        [MissionType.CYBORGS_TRANSPORTATION] = data => new CyborgsTransportationInfo(data),
        [MissionType.LORDS_RELOCATION] = data => new LordTransportationMissionInfo(data),
        [MissionType.SPIES_EVACUATION] = data => new EvacuationSpiesMissionInfo(data),
        [MissionType.ESCAPE] = data => new EscapeMissionInfo(data),
    };

    /// <summary>
    /// Enumeration follows the order in which missions were first stored, and updating a known
    /// mission keeps its place. Ties rest on this order: getNearestMission takes the last of equal
    /// dates, GetOldestFinishedMissions the first.
    /// </summary>
    readonly OrderedDictionary<string, MissionInfo> _missionsMap = [];

    /// <summary>The attacks on the player, each also in <see cref="_missionsMap"/>.</summary>
    readonly OrderedDictionary<string, MissionInfo> _incomingAttacksMap = [];
    /// <summary>
    /// Compared with the current player's name to decide whether this model follows the server, so
    /// a rename of the player has to reach it through OnProfileChangeName.
    /// </summary>
    string _playerName;
    /// <summary>
    /// Set while a load is under way. It holds back the timer and further full loads, but not loads
    /// of a single mission.
    /// </summary>
    bool _isLoadingMissions;
    /// <summary>
    /// False just while the constructor reads its own data, so that first reading notifies at once
    /// instead of fetching generals.
    /// </summary>
    bool _initialized;
    bool _registered;
    bool _destroyed;
    /// <summary>
    /// Server time before which the timer starts no reload; a failed load moves it ahead by
    /// RetryDelay.
    /// </summary>
    long _refreshNotBefore;

    public MissionsModel(CommandData? data, string playerName)
    {
        _playerName = playerName;
        registerNotifications();
        // The data may be none: the store then stays empty, but the statistics are still computed.
        onMissionGetAll(data);
    }

    /// <summary>Raised with the mission that changed, or with none when several may have.</summary>
    public event Action<MissionInfo?>? OnMissionsChange;
    public event Action? OnNewIncomingAtackReceived;
    public event Action<PirateMissionInfo>? OnCreatePirateRaid;
    public event Action<EspionageMissionInfo>? OnCreateEspionage;
    public event Action<RobberyMissionInfo>? OnCreateRobbery;
    public event Action<EvacuationSpiesMissionInfo>? OnCreateEvacuation;
    public event Action<ExplorationMissionInfo>? OnCreateExploration;
    public event Action<CounterEspionageOnAllyMissionInfo>? OnCreateCounterEspionageUnion;
    public event Action<PirateMissionInfo>? OnPirateRaidArrived;
    public event Action<EspionageMissionInfo>? OnEspionageArrived;
    public event Action<ExplorationMissionInfo>? OnExplorationArrived;
    public event Action<CaptureEmptyAsteroidInfo>? OnCaptureEmptyAsteroidArrived;
    public event Action<CounterEspionageOnAllyMissionInfo>? OnCounterEspionageUnionArrived;
    public event Action<RobberyMissionInfo>? OnRobberyArrived;
    public event Action<EvacuationSpiesMissionInfo>? OnEvacuationArrived;
    public event Action<IncomingEspionageResultInfo>? OnIncomingEspionageMissionResult;
    public event Action<IncomingRobberyResultInfo>? OnIncomingRobberyMissionResult;

    static readonly SessionLocal<string?> CurrentlyParsedPlayerNameHeld = new();

    /// <summary>The player whose load answer is being read; none at any other time.</summary>
    public static string? CurrentlyParsedPlayerName
    {
        get => CurrentlyParsedPlayerNameHeld.Value;
        private set => CurrentlyParsedPlayerNameHeld.Value = value;
    }

    public bool IsCurrPlayer => _playerName == PlayerModel.CurrPlayerName;
    /// <summary>
    /// A new list on each read, so a caller may remove missions from the model while going through
    /// it. The missions in it are the stored objects, not copies.
    /// </summary>
    public List<MissionInfo> getMissions => [.. _missionsMap.Values];

    /// <summary>The missions as they are stored, for whoever looks through them every frame without copying.</summary>
    internal IReadOnlyList<MissionInfo> MissionsInOrder => _missionsMap.Values;

    /// <summary>The exploration still under way whose target is that radar hex, or none.</summary>
    public ExplorationMissionInfo? GetActiveExplorationByTargetHex(long hexId) =>
        getMissions
            .OfType<ExplorationMissionInfo>()
            .FirstOrDefault(mission => mission.isInProgress && mission.DestinationId == hexId);

    public MissionsStatistics getStatistics { get; private set; }

    /// <summary>The mission in progress whose next change on the server comes first.</summary>
    public MissionInfo? getNearestMission { get; private set; }

    public List<MissionInfo> incomingAttacks => [.. _incomingAttacksMap.Values];

    /// <summary>A record that is not stored; none for a kind that has no record.</summary>
    public static MissionInfo? DeserializeMission(CommandData data)
    {
        var type = (MissionType)data.GetInt("type");
        if (_missionTypesMap.TryGetValue(type, out var build))
            return build(data);

        DebugLog.Error($"Skipped a mission of the unknown kind {type}");
        return null;
    }

    /// <summary>
    /// True for no mission as well. A finished exploration is the exception that does not make
    /// fireCompletedMission ask for a full sync.
    /// </summary>
    public static bool MissionUpdatesByFullLoadBaseData(MissionInfo? mission) => mission is not ExplorationMissionInfo;

    public static void UpdateMissionIfUnknownCaptainsExist(MissionInfo mission)
    {
        // The reload goes through the current player's model, whichever model the mission came
        // from, and nothing happens when no player is loaded.
        if (mission is RobberyMissionInfo robbery && robbery.getLords.Exists(general => general.IsUnknown))
            PlayerModel.CurrPlayer?.Missions?.ForceUpdateMission(mission);
    }

    /// <summary>Ends the model; answers that arrive later are dropped.</summary>
    public void Destroy()
    {
        // The load, fault and generals handlers test this flag first, so an answer to a request
        // sent earlier can't fill the cleared store or notify listeners.
        _destroyed = true;
        _missionsMap.Clear();
        _incomingAttacksMap.Clear();
        getNearestMission = null;
        unregisterNotifications();
    }

    public void registerNotifications()
    {
        // Safe to repeat: a second call changes nothing. A model of another player stops here and
        // so gets no pushes and no timer.
        if (_registered || !IsCurrPlayer)
            return;

        _registered = true;
        CommandProcessor.Instance.RegisterHandler(
            ServerCommand.MissionNotificationExternalChange,
            new CommandHandler<CreatedIncomingAttackInfo>(onIncomingMission)
        );
        CommandProcessor.Instance.RegisterHandler(
            ServerCommand.MissionNotificationIncomingEspionageResults,
            new CommandHandler<IncomingEspionageResultInfo>(onIncomingMission)
        );
        SingleTimer.OnceASecond += update;
        Registered<IMissionsFeatures>.Current.FollowRenames(OnProfileChangeName);
        SoundController.Instance?.SetIncomingAtackSoundSource(this);
    }

    public void unregisterNotifications()
    {
        // Tests the flag and not IsCurrPlayer, so a model that did register can still let go after
        // the current player has changed.
        if (!_registered)
            return;

        _registered = false;
        CommandProcessor.Instance.UnregisterHandler(ServerCommand.MissionNotificationExternalChange);
        CommandProcessor.Instance.UnregisterHandler(ServerCommand.MissionNotificationIncomingEspionageResults);
        SingleTimer.OnceASecond -= update;
        Registered<IMissionsFeatures>.Current.ForgetRenames(OnProfileChangeName);
        SoundController.Instance?.RemoveIncomingAtackSoundSource(this);
    }

    public MissionInfo? getMissionById(string? missionId) =>
        missionId is null ? null : _missionsMap.GetValueOrDefault(missionId);

    /// <summary>
    /// Throws when the id is not stored or the mission is of another class; the overload without a
    /// type argument returns none for an unknown id.
    /// </summary>
    public T getMissionById<T>(string missionId)
        where T : MissionInfo => (T)_missionsMap[missionId];

    public List<MissionInfo> GetInProgressMissionsByType(MissionType kind) =>
        getMissions.FindAll(mission => mission.type == kind && mission.isInProgress);

    public List<MissionInfo> GetFinishedMissions() => getMissions.FindAll(mission => mission.IsFinished);

    /// <summary>The id of the mission that finished first; none when no mission has finished.</summary>
    public string? GetOldestFinishedMissions()
    {
        // This list is a copy, so sorting it in place leaves the order of the store alone. A
        // finished mission's nextUpdateDate is its finish time, hence the first after sorting
        // finished first.
        var finished = GetFinishedMissions();
        BubbleSort(finished);
        return finished.FirstOrDefault()?.id;
    }

    /// <summary>Orders missions by their next change; equal ones keep their order, so the first listed wins a tie.</summary>
    public static void BubbleSort(List<MissionInfo> missions)
    {
        // Each pass moves the latest remaining date to the end. Dates 30, 10, 20 become 10, 20, 30
        // in the first pass, and the second finds nothing to swap. The strict comparison keeps
        // equal dates in order, and an empty list skips the loop because end starts at -1.
        for (var end = missions.Count - 1; end > 0; end--)
        for (var i = 0; i < end; i++)
            if (missions[i + 1].nextUpdateDate < missions[i].nextUpdateDate)
                (missions[i], missions[i + 1]) = (missions[i + 1], missions[i]);
    }

    // Nothing calls for these: a join answers through the mission controller, and a mission syncs by its own refresh.
    public void SendSyncIfNeeded(string missionId) { }

    public void onMissionJoinToBattle(Response response) { }

    public void JoinToBattleWithResponce(long lordId, string missionId) { }

    /// <summary>Other players' missions come with their data through <see cref="DeserializeMission"/>.</summary>
    public void parseAlienMissions(CommandData data, string interactingUserName) =>
        DebugLog.Error("should not be used");

    /// <summary>
    /// Matches by the id of the assisted mission alone, so a finished assistance that is still
    /// stored counts too.
    /// </summary>
    public bool MyAssistanceExists(RobberyMissionInfo robbery) =>
        _missionsMap.Values.OfType<AssistMissionInfo>().Any(assist => assist.assistMissionId == robbery.id);

    public void forceUpdateMissions() => loadMissions();

    public void loadMissions()
    {
        // A call made during a load, also that of a single mission, is dropped and not repeated
        // later.
        if (_isLoadingMissions)
            return;

        _isLoadingMissions = true;
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.MissionGetAll),
            (answer, _) => onMissionGetAll(answer)
        );
    }

    public void ForceUpdateMission(MissionInfo mission) => loadMission(mission.id, mission.accessory);

    /// <summary>The support mission of an ally that has arrived at one of the player's bases.</summary>
    public SupportMissionInfo? getSupportMissionIdByOwnerName(string ownerName) =>
        getMissions
            .OfType<SupportMissionInfo>()
            .FirstOrDefault(mission =>
                mission is { accessory: MissionAccessory.UNION, isOnTargetBase: true } && mission.userName == ownerName
            );

    /// <summary>Reloads one mission; the callback gets its record, or none when the load failed.</summary>
    public void loadMission(string missionId, MissionAccessory accessory, Action<MissionInfo?>? onResponse = null)
    {
        // The flag is set without being tested, so single loads may overlap, as when a push
        // arrives during another load. Both the answer and the fault handler clear it.
        _isLoadingMissions = true;
        Command
            .Execute(new MissionGetCommand(missionId, accessory))
            .AddResponder(
                new Responder(
                    answer => onMissionGet(answer.data, onResponse),
                    fault => onMissionGetFault(fault, missionId, onResponse)
                )
            );
    }

    /// <summary>The once-a-second refresh: reloads the nearest mission when its time has come.</summary>
    public void update()
    {
        // The later of the two times counts. If a mission due at 1,000,000 fails to load at
        // 1,000,400, the next try waits until 1,010,400; without that wait an overdue mission
        // would be requested every second.
        if (
            !_isLoadingMissions
            && getNearestMission is { } nearest
            && AppGlobalVariables.ServerTick >= Math.Max(nearest.nextUpdateDate, _refreshNotBefore)
        )
            ForceUpdateMission(nearest);
    }

    /// <summary>Applies a record to the mission with its id, or stores a new one; none for a kind that has no record.</summary>
    public MissionInfo? addMission(CommandData data, bool isNew)
    {
        // The record is applied to the stored object, so views and callers that hold the mission
        // see the new values without looking it up again.
        if (getMissionById(data.GetString("id")) is { } known)
        {
            // Must be read before the data is applied, since the same object changes.
            // OnMissionFinished then runs on the change to finished, not on later reloads of a
            // finished mission.
            var wasFinished = known.IsFinished;
            known.ApplyCommandData(data);
            if (known.IsFinished && !wasFinished)
                known.OnMissionFinished();
            return known;
        }

        if (DeserializeMission(data) is not { } mission)
            return null;
        // Single loads pass true and full loads false. A known mission has returned above, so
        // reloading it does not count as creating it.
        if (isNew)
            mission.OnMissionCreated();
        _missionsMap[mission.id] = mission;
        handleAddIncomingAttck(mission);
        MissionUtils.applyOwnUserName(mission, _playerName);
        return mission;
    }

    /// <summary>An attack on the player is kept apart too, by whose it was when it first came.</summary>
    void handleAddIncomingAttck(MissionInfo mission)
    {
        if (mission is RobberyMissionInfo { accessory: MissionAccessory.INCOMING_ATTACK })
            _incomingAttacksMap[mission.id] = mission;
    }

    /// <summary>The mission with that id, made as an empty own one when the model has none.</summary>
    public MissionInfo addMission(string missionId, MissionType missionType)
    {
        if (getMissionById(missionId) is { } known)
            return known;

        // Built from no data, with the id, type, owner and user name filled in here; later server
        // data with that id is applied to this object. A type that is missing from the map throws
        // here, where DeserializeMission logs it and returns none.
        var mission = _missionTypesMap[missionType](null);
        (mission.id, mission.type, mission.accessory) = (missionId, missionType, MissionAccessory.OWN);
        mission.userName = AppGlobalVariables.getUIStrategy?.getShowedUserName ?? _playerName;
        return _missionsMap[missionId] = mission;
    }

    /// <summary>
    /// An unknown id does no harm: nothing is removed, but the counters and listeners are still
    /// refreshed. Computing the nearest mission anew matters, as the removed one may have been it
    /// and the timer would go on asking for it.
    /// </summary>
    public void removeMissionFromCache(string missionId)
    {
        _missionsMap.Remove(missionId);
        _incomingAttacksMap.Remove(missionId);
        calculateStatisticsAndFindNextLoadMission();
        fireNotification(null);
    }

    public void calculateStatistics() => getStatistics = MissionsStatistics.Of(_missionsMap.Values);

    /// <summary>Adds one mission to the counters of the filters it falls under.</summary>
    public static void calculateMissionStatistics(ref MissionsStatistics statistics, MissionInfo mission)
    {
        // Flags joined into one mask are alternatives, of which one is enough, while separate
        // arguments to Count must all match. A filter with Espionage and Current therefore adds
        // one to both espionage and currentEspionage. Assistance is counted by the mission's type
        // instead.
        const FilterMissionFlags OwnAttacks = FilterMissionFlags.MyAttacks | FilterMissionFlags.CaptureEmptyAsteroid;
        const FilterMissionFlags Movements =
            FilterMissionFlags.CyborgTransportation
            | FilterMissionFlags.SpyEvacuation
            | FilterMissionFlags.LordTransportation;
        const FilterMissionFlags Helps = FilterMissionFlags.Helps | FilterMissionFlags.CounterEspionageOnAlly;
        var filter = mission.filterType;
        statistics.all++;
        statistics.current += Count(FilterMissionFlags.Current);
        statistics.finished += Count(FilterMissionFlags.Finished);
        statistics.allies += Count(FilterMissionFlags.Allies);
        statistics.exploration += Count(FilterMissionFlags.Exploration);
        statistics.incomingAttacks += Count(FilterMissionFlags.IncomingAttacks);
        statistics.currentIncomingAttacks += Count(FilterMissionFlags.IncomingAttacks, FilterMissionFlags.Current);
        statistics.myAttacks += Count(OwnAttacks);
        statistics.myAttacksInprogress += Count(OwnAttacks, FilterMissionFlags.Current);
        statistics.espionage += Count(FilterMissionFlags.Espionage);
        statistics.pirateRaid += Count(FilterMissionFlags.PirateRaid);
        statistics.currentEspionage += Count(FilterMissionFlags.Espionage, FilterMissionFlags.Current);
        statistics.movements += Count(Movements);
        statistics.helps += Count(Helps);
        statistics.assist += mission.type == MissionType.ATTACK_ASSISTANCE ? 1 : 0;

        int Count(params FilterMissionFlags[] masks) => handleStatisticsValues(filter, masks) ? 1 : 0;
    }

    /// <summary>Whether the mission's filter shares a bit with the flag.</summary>
    public static bool handleStatisticsValue(FilterMissionFlags filter, FilterMissionFlags flag) =>
        (filter & flag) != 0;

    /// <summary>Whether the mission's filter shares a bit with each of the flags.</summary>
    public static bool handleStatisticsValues(FilterMissionFlags filter, params FilterMissionFlags[] flags) =>
        flags.All(flag => handleStatisticsValue(filter, flag));

    public void calculateStatisticsAndFindNextLoadMission()
    {
        calculateStatistics();
        // Dates of 0 and Never are left out, since 0 would be overdue at every tick and Never has
        // no change to wait for. MinBy keeps the first of equal dates, so reversing makes the last
        // stored win: with A at 500, B at 300 and C at 300, C is chosen.
        getNearestMission = _missionsMap
            .Values.Reverse()
            .Where(mission => mission is { isInProgress: true, nextUpdateDate: not (0 or MissionInfo.Never) })
            .MinBy(mission => mission.nextUpdateDate);
    }

    /// <summary>
    /// Looks the general up in the model's own player at the moment of the call and wraps it with
    /// that player's name and id. None when the player or the general is not found.
    /// </summary>
    public ExtendedLordInfo? GetGeneral(long lordId) =>
        PlayerModel.GetPlayer(_playerName) is { } player && player.GetGeneralById(lordId, false) is { } general
            ? new ExtendedLordInfo(general, player.Name, player.Id, PlayerType.USER)
            : null;

    /// <summary>Gives the missions that list their generals by id the player's present generals.</summary>
    public void ApplyLordsToMissions()
    {
        foreach (var mission in _missionsMap.Values)
        {
            // Supports of allies are passed over, as their ids would be looked up among this
            // player's generals; assistances are filled whatever their accessory.
            if (mission is SupportMissionInfo { accessory: MissionAccessory.OWN } support)
                support.SetCaps(Generals(support.lordIds));
            else if (mission is AssistMissionInfo assist)
                assist.getLords = Generals(assist.lordIds);
        }

        // Ids without a general are dropped, so the result can be shorter than the list of ids,
        // unlike MissionInfo.GetCapsFromIds, which puts an unknown general in their place.
        List<LordInfo> Generals(List<long> ids) => [.. ids.Select(GetGeneral).OfType<LordInfo>()];
    }

    /// <summary>
    /// The common last step of full loads and generals' answers. Generals are put into the missions
    /// before listeners are told, so that views draw the present ones.
    /// </summary>
    public void OnGetHangarResponse(MissionInfo? mission)
    {
        if (_destroyed)
            return;

        ApplyLordsToMissions();
        fireNotification(mission);
    }

    /// <summary>
    /// Listeners of the general events hear first, then those of a departure or arrival. With no
    /// mission given neither pattern matches, so the typed events stay silent.
    /// </summary>
    public void fireNotification(MissionInfo? mission)
    {
        OnMissionsChange?.Invoke(mission);
        NotifyObservers();
        if (mission is { resultStatus: MissionResultStatus.IN_PROGRESS, isMovingToDestination: true })
            fireOutcomingMission(mission);
        if (mission is { IsFinished: true, resultStatus: not MissionResultStatus.CANCELED })
            fireCompletedMission(mission);
    }

    public void fireOutcomingMission(MissionInfo mission)
    {
        // By the base rule a canceled mission that is still in progress has the result
        // IN_PROGRESS, so the check in fireNotification alone would not stop it.
        if (mission.canceled)
            return;

        // Matching the exact class lets at most one of these calls reach listeners. A support
        // mission has no event here and raises none.
        handleFireNotificationAction(OnCreatePirateRaid, mission);
        handleFireNotificationAction(OnCreateEspionage, mission);
        handleFireNotificationAction(OnCreateRobbery, mission);
        handleFireNotificationAction(OnCreateEvacuation, mission);
        handleFireNotificationAction(OnCreateCounterEspionageUnion, mission);
        handleFireNotificationAction(OnCreateExploration, mission);
    }

    public void fireCompletedMission(MissionInfo mission)
    {
        if (mission.canceled)
            return;

        handleFireNotificationAction(OnCaptureEmptyAsteroidArrived, mission);
        handleFireNotificationAction(OnPirateRaidArrived, mission);
        handleFireNotificationAction(OnEspionageArrived, mission);
        handleFireNotificationAction(OnExplorationArrived, mission);
        handleFireNotificationAction(OnCounterEspionageUnionArrived, mission);
        handleFireNotificationAction(OnRobberyArrived, mission);
        handleFireNotificationAction(OnEvacuationArrived, mission);

        // While another player's base is on screen, the sync that follows a finished mission is
        // held back.
        var visitingAnotherPlayer = Scene.CurrentSceneName == "base" && !ShownSelection.IsCurrPlayerShown;
        if (MissionUpdatesByFullLoadBaseData(mission) && !visitingAnotherPlayer)
            SyncCommand.SendOrQueue();
        // The player's own successful capture asks for a sync even while another player's base is
        // shown, the case held back above.
        if (
            mission is
            {
                type: MissionType.CAPTURE,
                accessory: MissionAccessory.OWN,
                resultStatus: MissionResultStatus.RESULT_SUCCESS
            }
        )
            SyncCommand.SendOrQueue();
    }

    public void onIncomingMission(BaseIncomingMission push)
    {
        Registered<IMissionsFeatures>.Current.Notify(push);
        switch (push)
        {
            // An espionage result carries all that its listeners get, so it returns before the
            // load and the attack signal below.
            case IncomingEspionageResultInfo espionage:
                OnIncomingEspionageMissionResult?.Invoke(espionage);
                return;
            case IncomingRobberyResultInfo robbery:
                OnIncomingRobberyMissionResult?.Invoke(robbery);
                // Dropping the stored attack first makes the load below build a new record instead
                // of applying the answer to the old one. The removal also refreshes the counters
                // at once, without waiting for the server.
                removeMissionFromCache(push.missionId ?? "");
                break;
            case CreatedIncomingAttackInfo:
                OnNewIncomingAtackReceived?.Invoke();
                break;
        }

        if (push.missionId is not null)
            loadMission(push.missionId, push.accessory);
        Registered<IMissionsFeatures>.Current.IncomingAttackReceived();
    }

    public void OnProfileChangeName(string oldName, string newName, bool isOwn)
    {
        // Another player's new name may stand in any stored mission, so everything is loaded
        // again; the player's own is put into the stored missions without a request.
        if (!isOwn)
        {
            loadMissions();
            return;
        }

        // Upper case matches the way names from the server are stored in missions and
        // destinations, which are compared exactly.
        _playerName = newName.ToUpperInvariant();
        foreach (var mission in _missionsMap.Values)
            MissionUtils.applyOwnUserName(mission, _playerName);
    }

    // A derived kind does not count: a pirate raid is no espionage, an assistance no robbery.
    static void handleFireNotificationAction<T>(Action<T>? listeners, MissionInfo mission)
        where T : MissionInfo
    {
        if (mission.GetType() == typeof(T))
            listeners?.Invoke((T)mission);
    }

    /// <summary>The mission records of a load answer, which come as a plain list or packed into a text.</summary>
    static List<CommandData>? FindMissionList(CommandData? answer)
    {
        // The list stands under "missions"; failing that, a text under "data" is taken. A text
        // from either place is unpacked and its own "missions" is read.
        var missions = answer?.GetRawValue("missions", answer.GetRawValue("data") as string);
        if (missions is string { Length: > 0 } packed)
            missions = Unpack(packed)?.GetRawValue("missions");
        // No list gives none, which is not the same as an empty list: onMissionGetAll leaves the
        // store as it is for none, but an empty list removes every stored mission.
        return (missions as System.Collections.IList)?.OfType<CommandData>().ToList();
    }

    static CommandData? Unpack(string packed)
    {
        // A text that can't be decoded or decompressed counts as no list, so the missions already
        // stored stay. Other exceptions pass on to the caller.
        try
        {
            var record = QuorvaneArchivator.UnzipCompressedString(packed);
            if (AppGlobalVariables.LoggingNetworkEnabled && record is not null)
                DebugLog.Info(record.ToLogJson());
            return record;
        }
        catch (Exception error) when (error is FormatException or InvalidDataException)
        {
            DebugLog.Error("Cannot unpack the missions: " + error.Message);
            return null;
        }
    }

    void onMissionGetAll(CommandData? answer)
    {
        if (_destroyed)
            return;

        // ReplaceMissions does its work inside this condition, whenever the answer has a list. The
        // outcome says whether a loaded mission still in progress may have changed the generals.
        var generalsMayHaveChanged =
            FindMissionList(answer) is { } records
            && ReplaceMissions(records).Exists(mission => mission is { isInProgress: true, UpdatesGenerals: true });
        _isLoadingMissions = false;
        calculateStatisticsAndFindNextLoadMission();
        // Listeners wait here for the generals' answer, so they don't see new missions with old
        // generals. Models of other players and the constructor's first reading notify directly
        // below.
        if (generalsMayHaveChanged && IsCurrPlayer && _initialized)
        {
            SyncCommand.SendUpdateGenerals((_, _) => OnGetHangarResponse(null));
            return;
        }

        _initialized = true;
        OnGetHangarResponse(null);
    }

    List<MissionInfo> ReplaceMissions(List<CommandData> records)
    {
        // The whole list is read before anything is removed, so the steps below work on finished
        // records and not on a query that would read them again.
        List<MissionInfo> loaded = [.. records.Select(record => Read(record, isNew: false)).OfType<MissionInfo>()];
        foreach (
            var mission in loaded.Where(mission => mission is { canceled: true, accessory: not MissionAccessory.OWN })
        )
            removeMissionFromCache(mission.id);
        // Stored missions missing from the answer go. Ids are taken from the records, not from
        // what was read: with A, B and C stored and an answer of A and a malformed B that has its
        // id, B stays and C is removed. The list of ids is copied because the loop changes the
        // store.
        foreach (
            var id in _missionsMap
                .Keys.Except(records.Select(record => record.GetRawValue("id")).OfType<string>())
                .ToList()
        )
        {
            // Removed directly and not through removeMissionFromCache, which would compute the
            // statistics and notify for each one; onMissionGetAll does both once afterwards.
            _missionsMap.Remove(id);
            _incomingAttacksMap.Remove(id);
        }
        return loaded;
    }

    // One malformed mission must not cost the player the others, or the login.
    MissionInfo? Read(CommandData record, bool isNew)
    {
        // Set around the reading so that code run by a record can tell whose answer it belongs to.
        // The finally clears it also when reading throws.
        CurrentlyParsedPlayerName = _playerName;
        try
        {
            return addMission(record, isNew);
        }
        catch (Exception error)
        {
            DebugLog.Error("Skipped a malformed mission: " + error);
            return null;
        }
        finally
        {
            CurrentlyParsedPlayerName = null;
        }
    }

    void onMissionGet(CommandData answer, Action<MissionInfo?>? onResponse)
    {
        if (_destroyed)
            return;

        var record = answer.GetCommandData("data");
        // Taken before Read, which changes the stored object itself. An unknown mission counts as
        // in progress, so its first load can fetch the generals.
        var wasInProgress = getMissionById(record.GetString("id"))?.isInProgress ?? true;
        if (Read(record, isNew: true) is not { } mission)
        {
            GiveUpLoad(onResponse);
            return;
        }

        if (mission is { canceled: true, accessory: MissionAccessory.INCOMING_ATTACK })
            removeMissionFromCache(mission.id);
        // The assisted mission is an ally's, so it is requested separately with the UNION
        // accessory.
        if (mission is AssistMissionInfo { assistMissionId: { } assisted })
            loadMission(assisted, MissionAccessory.UNION);
        _isLoadingMissions = false;
        // Has to come before the comparison below, which would otherwise use the nearest mission
        // from before this answer.
        calculateStatisticsAndFindNextLoadMission();

        // Still overdue in the server's own answer: keeping it would reload it every second.
        if (mission == getNearestMission && mission.RemainingTime <= 0)
            removeMissionFromCache(mission.id);

        // The requester gets the mission before the general listeners do, even when it was just
        // removed from the store.
        onResponse?.Invoke(mission);
        fireNotification(mission);
        // A mission that was finished before this load does not fetch generals again. When they
        // arrive, OnGetHangarResponse notifies for the same mission once more, now with the
        // generals applied.
        if (wasInProgress && mission.UpdatesGenerals)
            SyncCommand.SendUpdateGenerals((_, _) => OnGetHangarResponse(mission));
        else if (
            mission.IsFinished
            && GetFinishedMissions().Count > MissionConfig.Instance.missionStorageLimit
            && GetOldestFinishedMissions() is { } oldest
        )
            removeMissionFromCache(oldest);
    }

    void onMissionGetFault(ServiceException fault, string missionId, Action<MissionInfo?>? onResponse)
    {
        if (_destroyed)
            return;

        // Runs before the cases below, so the requester has its answer by the time a missing
        // mission is removed.
        GiveUpLoad(onResponse);
        if (fault.commandException?.Message == "MISSION_NOT_FOUND")
        {
            // Lifts the wait just set by GiveUpLoad: the missing mission leaves the store, so it
            // can't be asked for again by the timer, and the next nearest need not be delayed.
            _refreshNotBefore = 0;
            removeMissionFromCache(missionId);
        }
        else
        {
            DebugLog.Error($"Cannot load mission {missionId}: {fault}");
        }
    }

    /// <summary>
    /// The flag is cleared before the callback runs, so a requester may start a new full load from
    /// it. The wait affects the timer alone.
    /// </summary>
    void GiveUpLoad(Action<MissionInfo?>? onResponse)
    {
        _isLoadingMissions = false;
        _refreshNotBefore = AppGlobalVariables.ServerTick + RetryDelay;
        onResponse?.Invoke(null);
    }

    // Searches of the store, and the ways the player chose to join missions' battles.

    readonly List<string> _missionsWithJoinBattleSelectionManual = [];
    readonly List<string> _missionsWithJoinBattleSelectionAuto = [];

    /// <summary>
    /// One name for each raid that ended in success or fault, so a player raided twice appears
    /// twice. A raid without a destination gives an empty name.
    /// </summary>
    public List<string> GetPirateRaidsUsers =>
        [
            .. _missionsMap
                .Values.Where(mission =>
                    mission.type == MissionType.PIRATE_RAID
                    && mission.resultStatus is MissionResultStatus.RESULT_SUCCESS or MissionResultStatus.RESULT_FAULT
                )
                .Select(mission => mission.destination?.username ?? ""),
        ];

    public List<MissionInfo> GetAddSpiesToPirateRaidsMissions()
    {
        // Held in a variable because each read of the property goes through the whole store again.
        var raided = GetPirateRaidsUsers;
        return
        [
            .. _missionsMap.Values.Where(mission =>
                mission is { type: MissionType.ESPIONAGE, isInProgress: true, destination: { } target }
                && raided.Contains(target.username)
            ),
        ];
    }

    public MissionInfo? getNearestIncomingAttackFromUser(string username) =>
        NearestIncomingAttack(attack => attack.userName == username);

    public MissionInfo? getNearestIncomingAttackOnBase(long baseId) =>
        NearestIncomingAttack(attack => attack.DestinationId == baseId);

    /// <summary>The earliest arrival wins, the later of equal ones, and an attack without a time over every dated one.</summary>
    MissionInfo? NearestIncomingAttack(Func<MissionInfo, bool> matches)
    {
        // Searches the whole store by the present accessory, since _incomingAttacksMap goes by the
        // first one. With arrivals 900, 700 and 700 the last wins, as equal dates replace the
        // best; one at Never has an arrivalDate of 0 and beats them all.
        MissionInfo? best = null;
        foreach (var attack in _missionsMap.Values)
            if (
                attack is RobberyMissionInfo { accessory: MissionAccessory.INCOMING_ATTACK }
                && matches(attack)
                && (best == null || attack.arrivalDate <= best.arrivalDate)
            )
                best = attack;
        return best;
    }

    /// <summary>
    /// Narrower than GetActiveExplorationByTargetHex: an exploration counts here while it is flying
    /// to the sector, not in its later stages.
    /// </summary>
    public bool isSectorUnderExploration(long sectorId) =>
        _missionsMap.Values.Any(mission =>
            mission
                is ExplorationMissionInfo
                {
                    isInProgress: true,
                    status: ExplorationMissionStatus.MOVING_TO_DESTINATION,
                } exploration
            && exploration.DestinationId == sectorId
        );

    /// <summary>Of several own supports joining the defence of one asteroid, only the first answers true.</summary>
    public bool IsFirstPlayersSupportWaitingJoinBattleOnCertainAsteroid(SupportMissionInfo support)
    {
        if (support.status != SupportStatus.JOINING_TO_BATTLE)
            return false;
        // The first in stored order among the player's supports that are joining at the same
        // player and base. Both are compared, so the id of the base alone is not enough.
        var first = _missionsMap
            .Values.OfType<SupportMissionInfo>()
            .FirstOrDefault(other =>
                other is { accessory: MissionAccessory.OWN, status: SupportStatus.JOINING_TO_BATTLE }
                && other.destination?.username == support.destination?.username
                && other.DestinationId == support.DestinationId
            );
        // None is found when no own support is joining there, as can happen when an ally's support
        // is passed in; the answer is then true. If supports A and B both join there, A gets true
        // and B false.
        return first == null || first.id == support.id;
    }

    public void AddMissionJoinBattleSelection(string missionId, bool manual) =>
        (manual ? _missionsWithJoinBattleSelectionManual : _missionsWithJoinBattleSelectionAuto).Add(missionId);

    public void OnMissionBattleSelectingCapTimeout(string missionId)
    {
        _missionsWithJoinBattleSelectionManual.Remove(missionId);
        _missionsWithJoinBattleSelectionAuto.Remove(missionId);
    }

    /// <summary>
    /// True for either way of choosing; the method below tells whether the player chose by hand.
    /// </summary>
    public bool MissionJoinBattleSelectionExists(string missionId) =>
        _missionsWithJoinBattleSelectionManual.Contains(missionId)
        || _missionsWithJoinBattleSelectionAuto.Contains(missionId);

    public bool MissionJoinBattleManualSelectionExists(string missionId) =>
        _missionsWithJoinBattleSelectionManual.Contains(missionId);
}
