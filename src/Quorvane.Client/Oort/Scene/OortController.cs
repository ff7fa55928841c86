/*
 * Builds the map's model and child controllers in Init, subscribes to the services, and fills the
 * relation table on the first frame. Own bases, diplomacy and the cloud's player list each write
 * into that table, and updateBases then checks the current base against it. OnBaseSelected is
 * where a new current base is set and passed to the radar, star map and navigation. The table must
 * be brought up to date before updateBases runs, since the choice of base is looked up there by
 * owner and id.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Profile;

namespace Quorvane.Client.Oort;

/// <summary>
/// The map's screen controller, enabled before the scene view and the camera: it makes the sun's view that they
/// orbit, runs the radar screens, the star map, its navigation and the map's actions, and keeps the table of the
/// players seen on the map, with their relation and bases, from diplomacy and from the cloud's player list.
/// </summary>
public class OortController : BaseSceneController
{
    const string FilterKey = "FilterOortGridKey";
    const float EspionageTurnDelay = 1.5f;

    [Wired]
    internal Transform _sunParent = null!;

    /// <summary>
    /// Null until Init, so the methods that can be called from outside test it first and do nothing
    /// or return an empty result.
    /// </summary>
    OortModel? _model;
    RadarController? _radarController;
    StarMapController? _starMapController;
    StarMapNavigationController? _navigationController;
    OortUiController? _uiController;
    PlayerModel? _observedPlayer;

    public static OortController? Instance
    {
        get => InSession<OortController?>.Value;
        private set => InSession<OortController?>.Value = value;
    }
    public OortEntityView? SunView { get; private set; }
    public OortModel? model => _model;
    public OortUiController? uiController => _uiController;
    public RadarController? radarController => _radarController;
    public StarMapController? starMapController => _starMapController;
    public StarMapNavigationController? navigationController => _navigationController;

    /// <summary>
    /// Instance is set first and the model and sun are made before the child controllers start, so
    /// that these can reach them from their own Init.
    /// </summary>
    public override void Init()
    {
        Instance = this;
        base.Init();
        _model = Binding.init<OortModel>();
        _facade = new AppFacade(this, _model);
        // The test for an existing view keeps a second Init from placing another sun.
        if (SunView == null && CommonResourceContainer.GetSunTemplate()?.Get<OortEntityView>() is { } sun)
        {
            SunView = sun.Copy(_sunParent);
            SunView.Transform.ResetLocalPose();
        }
        AppGlobalVariables.setUIStrategy = new OortUIStrategy();
        // Comes after the model exists, which takes the flag, and before the child controllers are
        // started.
        loadFilters();
        _uiController = SceneObject.GetOrAdd<OortUiController>();
        _uiController.Init();
        _radarController = SceneObject.GetOrAdd<RadarController>();
        _radarController.Init(this);
        _starMapController = SceneObject.GetOrAdd<StarMapController>();
        _starMapController.Init();
        _navigationController = SceneObject.GetOrAdd<StarMapNavigationController>();
    }

    public override void registerNotifications()
    {
        ProfileService.OnProfileChangeName += OnProfileChangeName;
        OortUIStrategy.OnBaseSelected += OnBaseSelected;
        OortView2.OnSelectedObjectChanged += OnSelectedObjectChanged;
        _observedPlayer = PlayerModel.CurrPlayer;
        ScienceService.OnScienceStorageUpdated += updateIsNubeBases;
        BaseModel.OnLoadBases += OnLoadBases;
        DiplomacyService.OnDiplomacyChange += OnDiplomacyChange;
        DeveloperOverlay.Current.OnClearAccount += OnClearAccount;
        _radarController?.registerNotifications();
        _starMapController?.registerNotifications();
    }

    /// <summary>
    /// Mirrors registerNotifications, so a subscription added there needs its removal here. It also
    /// stops the monitoring that FirstFrameHook starts.
    /// </summary>
    public override void unRegisterNotifications()
    {
        OortService.instance.stopMonitoring();
        ProfileService.OnProfileChangeName -= OnProfileChangeName;
        OortUIStrategy.OnBaseSelected -= OnBaseSelected;
        OortView2.OnSelectedObjectChanged -= OnSelectedObjectChanged;
        ScienceService.OnScienceStorageUpdated -= updateIsNubeBases;
        BaseModel.OnLoadBases -= OnLoadBases;
        DiplomacyService.OnDiplomacyChange -= OnDiplomacyChange;
        DeveloperOverlay.Current.OnClearAccount -= OnClearAccount;
        _observedPlayer = null;
        _radarController?.unRegisterNotifications();
        _starMapController?.unRegisterNotifications();
    }

    public override void OnConfigLoad()
    {
        // The values are copied only once all configs are downloaded; an earlier call just passes
        // on to the base class.
        if (_model is { } model && ConfigController.Instance.IsDownloadedAllConfigs)
        {
            var config = OortCloudConfig.Instance;
            model.configMaxSpeed = config.initialAsteroidSpeed;
            model.configOortUpdateTimeInSeconds = config.oortUpdateTimeInSeconds;
            model.lastUpdatingTime = config.oortUpdateTimeInSeconds;
        }
        base.OnConfigLoad();
    }

    protected override void FirstFrameHook()
    {
        // The own relation is entered first, because updateDiplomacy spares relations marked OWN
        // and updateBases looks for the current base among those in the table. The generals arrive
        // later, and their answer refreshes the own relation again.
        OortService.instance.startMonitoring();
        updateOwnBasesMap();
        updateDiplomacy();
        updateBases();
        SyncCommand.SendUpdateGenerals((_, _) => OnGetLords());
        _model?.isOwnNube = ScienceService.instance.isOwnNube;
        if (OortService.instance.isMyOorRadiusIsNube)
            getOortData();
    }

    protected override void DisableHook()
    {
        // Another controller may have registered itself already, and its entry must stay.
        if (Instance == this)
            Instance = null;
        _model?.Dealloc();
        base.DisableHook();
        // unRegisterNotifications reaches the child controllers through these fields and skips
        // them when null, so it has to run before this point.
        _radarController = null;
        _starMapController = null;
        _uiController = null;
    }

    /// <summary>The filter is kept without the grid, which the layer settings switch now.</summary>
    void loadFilters()
    {
        if (_model is { } model && Preferences.Has(FilterKey))
            model.filterFlag = (FilterOortBasesFlags)Preferences.GetInt(FilterKey) & ~FilterOortBasesFlags.Grid;
    }

    public void saveFilterFlag()
    {
        if (_model is not null)
            Preferences.SetInt(FilterKey, (int)_model.filterFlag);
    }

    // The map's selection of the base that is current already, as at opening, offers nothing a second time.
    void OnSelectedObjectChanged()
    {
        // Bases are compared by id and owner name, the pair by which the table finds them, because
        // the map's object and the table may hold different instances for one base.
        if (
            OortView2.Instance.OrNull()?.SelectedAsteroid?.AsteroidModel?.BaseModel is { } selected
            && !(
                _model?.currentBase is { } current
                && current.id == selected.id
                && current.relationship?.userName == selected.relationship?.userName
            )
        )
            OnBaseSelected(selected);
    }

    /// <summary>
    /// Makes the base the map's current one, for the radar screens and the star map; a switched-off starbase sees
    /// nothing, so the player is offered to switch his own on, and told of another's.
    /// </summary>
    public void OnBaseSelected(BaseInfo? baseInfo)
    {
        // A null base is valid and clears the current one everywhere. The model is set before the
        // child controllers are told, so they find the new base there.
        if (_model is not { } model)
            return;
        var current = baseInfo as DiplomacyBaseInfo;
        // A base that is no DiplomacyBaseInfo is taken for one of the player's own and looked up
        // by id; current stays null if the table does not have it.
        if (current is null && baseInfo is not null)
            current = myBaseById(baseInfo.id);
        model.currentBase = current;
        if (AppGlobalVariables.getUIStrategy is OortUIStrategy strategy)
            strategy.selectBaseOnAsteroidsPanel(current);
        model.allBasesWithMySpies = getAllBasesWithMySpiesFromBase(current);
        // The game's own selected base follows only for a base of the player, and only once his
        // bases are loaded.
        if (current?.relationship?.relationship == DiplomacyRelationship.OWN && BaseModel.BasesCount > 0)
            BaseModel.SelectBase(current.id);
        _radarController?.OnBaseSelected(current);
        _starMapController?.OnBaseSelected(current);
        _navigationController?.calculateOortDistanceState(true);

        if (baseInfo is null)
            return;
        // The id must belong to one of the player's bases, and current must not say otherwise. A
        // current of null passes, as when the table lacks the base, while a base of another player
        // with the same id goes on to the notice below.
        if (PlayerModel.CurrPlayer?.GetBaseModel(baseInfo.id) is { } own && current?.IsOwn != false)
        {
            // The offer waits for the popups to be ready and then a little longer; an own base
            // that is switched on just ends here.
            if (own.Starbase is { Switch.Enabled: false })
                GameController.WaitForPopupsInitedAndCall(() =>
                    MainLoopInstance.ExecuteAfterDelay(1, () => BaseView2.ShowEnableStarbaseIfDisabled(baseInfo.id))
                );
            return;
        }
        if (current?.starBase is { enabled: false })
            GameController.WaitForPopupsInitedAndCall(() =>
                PopUpController.Instance.showAlertWithMessageKey("ALLY_STARBASE_IS_ENABLE")
            );
    }

    /// <summary>
    /// A base chosen in the espionage window becomes the map's: its object is selected where the map has one, else the
    /// camera draws back to the whole cloud and, once it has, turns to the base's place and marks it.
    /// </summary>
    public void OnBaseSelectedFromEspionage(BaseInfo? baseInfo)
    {
        if (baseInfo is null || baseInfo.Type == BaseType.EMPTY)
            return;
        OnBaseSelected(baseInfo);
        if (OortView2.Instance.OrNull() is not { } map)
            return;
        // A base that carries no relation is taken for the current player's.
        string owner = (baseInfo as DiplomacyBaseInfo)?.relationship?.userName ?? PlayerModel.CurrPlayerName;
        if (map.GetView(baseInfo, owner) is { } view)
        {
            map.SetSelectedObject(view, map.DistanceState);
            return;
        }
        map.SetCameraState(OortCameraController.DistanceState.Oort);
        var location = baseInfo.Location;
        MainLoopInstance.ExecuteAfterDelay(
            EspionageTurnDelay,
            () =>
            {
                // Both instances are looked up again after the wait, because the map may have been
                // closed meanwhile.
                OortHighlightManager.Instance.OrNull()?.HighlightedPos = location;
                OortView2.Instance.OrNull()?.RotateToLocation(location);
            }
        );
    }

    /// <summary>The own relation takes the player's bases afresh, and the map its selection from them.</summary>
    public void UpdateOortView()
    {
        updateOwnBasesMap();
        updateBases();
    }

    /// <summary>The answer of the generals: the own relation takes them.</summary>
    public void OnGetLords() => updateOwnBasesMap();

    /// <summary>
    /// Null, not an empty list, for any base that is not the player's own.
    /// </summary>
    public List<DiplomacyBaseInfo>? getAllBasesWithMySpiesFromBase(DiplomacyBaseInfo? baseInfo) =>
        baseInfo?.relationship?.relationship == DiplomacyRelationship.OWN
            ? DiplomacyService.instance.getAllBasesWithMySpiesFromBase(baseInfo)
            : null;

    void updateOwnBasesMap()
    {
        // Creates the relation when the table has none. A new one starts as NEUTRAL, so the kind
        // is set to OWN below; other methods recognise the player's bases by it.
        if (PlayerModel.CurrPlayer is not { } player || relationshipByName(player.Name, PlayerType.USER) is not { } own)
            return;
        own.userName = player.Name;
        own.relationship = DiplomacyRelationship.OWN;
        own.lords = [.. player.OwnLordsArray];
        own.ApplyBases(BasesService.instance.Bases);
    }

    void updateDiplomacy()
    {
        if (_model?.relationshipMap is not { } relations)
            return;
        var diplomacy = DiplomacyService.instance;
        // In the start nebula the neutral neighbours come from the cloud's list and not from
        // diplomacy, so they must not count as stale.
        bool nube = OortService.instance.isMyOorRadiusIsNube;
        // Starts with each relation that diplomacy should account for. Own bases, trade stations
        // and aliens that diplomacy does not know are left out, and so survive. The names are
        // gathered into a set first because the table is changed below.
        HashSet<string> stale =
        [
            .. relations
                .Where(pair =>
                    pair.Value.relationship is not (DiplomacyRelationship.OWN or DiplomacyRelationship.TRADE_STATION)
                    && !(nube && pair.Value.relationship == DiplomacyRelationship.NEUTRAL)
                    && !(pair.Value.relationship == DiplomacyRelationship.AI && !diplomacy.isExistRelation(pair.Key))
                )
                .Select(pair => pair.Key),
        ];
        // With allies A and B in the table and diplomacy returning B and C, A and B start as
        // stale, B is struck off and merged, C is added, and A is removed at the end.
        foreach (var relation in diplomacy.getAllRelations)
        {
            stale.Remove(relation.userName);
            mergeRealtionshipWithMap(relation);
        }
        foreach (string name in stale)
            _model.RemoveRelationship(name);
        // The answer comes later through OnOortDataUpdated, which runs updateBases itself.
        getOortData();
    }

    /// <summary>A relation from diplomacy keeps the generals the map knew when it brings none of its own.</summary>
    void mergeRealtionshipWithMap(DiplomacyRelationInfo relation)
    {
        if (_model is not { } model)
            return;
        // The incoming relation replaces the stored one. Only the generals are carried over here,
        // not the stored bases.
        if (model.GetRelationship(relation.userName) is { } stored)
        {
            if (relation.lords.Count == 0)
                relation.lords = stored.lords;
            relation.updateLords();
            model.RemoveRelationship(relation.userName);
        }
        model.AddRelationship(relation.userName, relation);
    }

    /// <summary>Hands the changed bases to the radar screens and the star map, and chooses the current base.</summary>
    public void updateBases()
    {
        if (_model is not { } model)
            return;
        int count = allMyBasesCount;
        // Fewer own bases than at the last call means one was lost, so the missions are refreshed.
        // The stored count is replaced only after this comparison.
        if (count < model.allMyBasesCount)
            PlayerModel.CurrPlayer?.Missions?.forceUpdateMissions();
        model.allMyBasesCount = count;
        _starMapController?.updateBases();
        _radarController?.updateBases();

        var selected = model.currentBase;
        // A base asked for before the map opened is taken once. If the table does not have it yet,
        // the request stays for the next call.
        if (model.startSelectedBaseInfo.baseInfo is { } start)
        {
            var found = start as DiplomacyBaseInfo ?? getBaseByUserAndId(PlayerModel.CurrPlayerName, start.id);
            if (found is not null)
            {
                selected = found;
                // Cleared so that the base found differs from the current one and goes through
                // OnBaseSelected in full, even if it was current before.
                model.currentBase = null;
                model.startSelectedBaseInfo.baseInfo = null;
            }
        }
        // The current base may have left the table, for example with a removed relation; then the
        // first known base takes its place, or none.
        if (selected is null || !isExistBase(selected))
            selected = getFirstBase(FilterOortBasesFlags.All);
        // An unchanged base only signals that its data changed. A different one, or null when no
        // base is left, takes the full selection path.
        if (selected is not null && selected == model.currentBase)
            model.currentBaseProperty.dataChanged();
        else
            OnBaseSelected(selected);
    }

    /// <summary>The shown own base when the map knows it, else the first base of the first relation that passes.</summary>
    public DiplomacyBaseInfo? getFirstBase(FilterOortBasesFlags filter)
    {
        if (BaseView2.ShownBase is { } shown && myBaseById(shown.Id) is { } own)
            return own;
        return _model
            ?.relationshipMap?.Values.Where(relation => OortUtils.isFilterFlag(filter, relation.relationship))
            .SelectMany(relation => relation.diplomacyBases)
            .FirstOrDefault();
    }

    /// <summary>
    /// Asks by owner and id, so a base without a relation counts as missing.
    /// </summary>
    public bool isExistBase(DiplomacyBaseInfo baseInfo) =>
        baseInfo.relationship is { } owner
        && _model?.GetRelationship(owner.userName) is { } stored
        && stored.isExistBase(baseInfo.id);

    public DiplomacyBaseInfo? getBaseByUserAndId(string userName, long baseId) =>
        _model?.GetRelationship(userName)?.baseById(baseId);

    public DiplomacyBaseInfo? myBaseById(long id) => getBaseByUserAndId(PlayerModel.CurrPlayerName, id);

    /// <summary>
    /// Empty while there is no current player or the table has no relation for him, so the count
    /// below is then 0.
    /// </summary>
    public IReadOnlyList<DiplomacyBaseInfo> allMyBases =>
        PlayerModel.CurrPlayer is { } player && _model?.GetRelationship(player.Name) is { } own
            ? own.diplomacyBases
            : [];

    public int allMyBasesCount => allMyBases.Count;

    /// <summary>
    /// Builds a new list, so a caller may change the table while going through it.
    /// </summary>
    public List<DiplomacyRelationInfo> GetUserRelationshipsByFilter(FilterOortBasesFlags filter) =>
        [
            .. _model?.relationshipMap?.Values.Where(relation => OortUtils.isFilterFlag(filter, relation.relationship))
                ?? [],
        ];

    /// <summary>The stored relation of a user; one not met yet is taken as neutral.</summary>
    public DiplomacyRelationInfo getRelationshipByUser(string userName)
    {
        // Never returns null: without a model the neutral relation is still made, only not stored.
        if (_model?.GetRelationship(userName) is { } stored)
            return stored;
        DebugLog.Warning($"not found base for user {userName}");
        var relation = new DiplomacyRelationInfo(
            userName.ToUpperInvariant(),
            PlayerType.USER,
            DiplomacyRelationship.NEUTRAL
        );
        _model?.AddRelationship(userName, relation);
        return relation;
    }

    /// <summary>
    /// Finds or creates, so a mere lookup can add a neutral entry. Null comes back only when the
    /// model or its table is missing, and playerType matters only for a new entry.
    /// </summary>
    public DiplomacyRelationInfo? relationshipByName(string name, PlayerType playerType)
    {
        if (_model is not { relationshipMap: not null } model)
            return null;
        if (model.GetRelationship(name) is { } stored)
            return stored;
        var relation = new DiplomacyRelationInfo(name, playerType, DiplomacyRelationship.NEUTRAL)
        {
            userName = name.ToUpperInvariant(),
        };
        model.AddRelationship(name, relation);
        return relation;
    }

    /// <summary>The base of an alien seen on a radar, made under an alien relation when the map doesn't know it yet.</summary>
    public DiplomacyBaseInfo? getAlienBase(CommandData data)
    {
        long id = data.GetLong("baseId");
        string name = data.GetString("name");
        if (relationshipByName(name, PlayerType.ALIEN) is not { } relation)
            return null;
        // Set on each call, since a relation just created is NEUTRAL and one met earlier under
        // this name may be of another kind.
        relation.relationship = DiplomacyRelationship.AI;
        // A base already known is returned as it stands; the location in the data is read only for
        // a new one.
        if (!relation.isExistBase(id))
        {
            var location = data.GetCommandData("location");
            relation.ApplyBase(
                new WarBaseInfo(id)
                {
                    Type = BaseType.ALIEN,
                    name = name,
                    index = 0,
                    locationInfo = new BaseLocationInfo(location.GetFloat("lng"), location.GetFloat("lat")),
                }
            );
        }
        return relation.baseById(id);
    }

    /// <summary>An alien that diplomacy no longer knows leaves the map's table.</summary>
    public void removeAlienBase(AlienAsteroidInfo asteroid)
    {
        // An alien that diplomacy still knows stays in the table. This removal complements
        // updateDiplomacy, which leaves aliens unknown to diplomacy alone.
        if (
            asteroid.baseInfo?.relationship?.userName is { } owner
            && _model?.GetRelationship(owner) is not null
            && !DiplomacyService.instance.isExistRelation(owner)
        )
            _model.RemoveRelationship(owner);
    }

    /// <summary>The map learns of a new attack on the player; what it shows of it comes with the missions.</summary>
    public void OnIncomingAttackReceived() { }

    void OnProfileChangeName(string oldName, string newName, bool isOwn)
    {
        // The relation is fetched before its old entry goes and is entered again under the new
        // name, so its bases and generals survive the renaming. A player not in the table needs
        // nothing.
        if (_model?.GetRelationship(oldName) is not { } relation)
            return;
        relation.userName = newName.ToUpperInvariant();
        _model.RemoveRelationship(oldName);
        _model.AddRelationship(newName, relation);
    }

    void OnLoadBases()
    {
        // Own bases go into the table before updateBases, which would otherwise count and choose
        // from the old ones.
        updateOwnBasesMap();
        _model?.filterFlag = _model.filterFlag;
        updateBases();
    }

    void OnDiplomacyChange(DiplomacyChangedReason reason)
    {
        // A change of robbery missions alone does not touch the table.
        if (reason == DiplomacyChangedReason.RobberyMissionChanged || _model is not { } model)
            return;
        updateDiplomacy();
        model.filterFlag = model.filterFlag;
        updateBases();
        // Worked out again here because updateBases only signals a change when the current base
        // stays the same, and then OnBaseSelected does not refresh this list.
        model.allBasesWithMySpies = getAllBasesWithMySpiesFromBase(model.currentBase);
    }

    void OnClearAccount()
    {
        // With the table emptied, updateBases finds no base and so clears the current one in the
        // radar and star map too.
        _model?.ClearRelationships();
        updateBases();
        SyncCommand.Send();
        OortService.instance.stopMonitoring();
        OortService.instance.startMonitoring();
    }

    void getOortData()
    {
        var token = OortService.instance.OortGetData();
        token.AddResponder(new Responder(response => OnOortDataUpdated(response.data)));
    }

    /// <summary>The players of the cloud's list join the table; the first bases of each reach the map's objects.</summary>
    public void OnOortDataUpdated(CommandData answer)
    {
        // The answer can arrive after the map's model has gone, and is then dropped.
        if (_model is not { relationshipMap: not null } model)
            return;
        bool handedOver = false;
        int perUser = OortCloudConfig.Instance.MaxNubesInKuiper;
        foreach (var record in answer.GetRecordsOrEmpty("data"))
        {
            // Names are put in capitals here so that one player is not entered twice under
            // different spellings.
            string user = record.GetString("username").ToUpperInvariant();
            if (PlayerModel.GetPlayer(user) is null)
                PlayerModel.AddPlayer(
                    user,
                    DiplomacyService.GetPlayerTypeFromName(user) == PlayerType.ALIEN,
                    isCurrent: false
                );
            var relation = model.GetRelationship(user);
            // Only players not met before become neutral; a known ally or enemy keeps his relation
            // when the list names him.
            if (relation is null)
            {
                relation = new DiplomacyRelationInfo(user, PlayerType.USER, DiplomacyRelationship.NEUTRAL)
                {
                    userName = user,
                };
                model.AddRelationship(user, relation);
            }
            // Generals and bases are replaced only when the record has the key, so a shorter
            // record leaves what is known in place.
            if (record.ContainsKey("lords"))
                relation.lords = ProfileController2.ParseLords(record, user);
            if (record.ContainsKey("bases"))
                relation.ApplyBases(record.GetRecordsOrEmpty("bases"), onlyAppend: false);
            relation.updateLords();
            // With a limit of 2 and a player of 5 bases, the first 2 reach the map's objects,
            // while the relation keeps all 5.
            foreach (var known in relation.diplomacyBases.Take(perUser))
            {
                OortModel2.Instance?.CreateOrUpdateBase(relation.userName, known.id, "", known);
                handedOver = true;
            }
        }
        model.filterFlag = model.filterFlag;
        // Runs after the loop, because the list may hold the player himself and his own services
        // have the last word on his bases.
        updateOwnBasesMap();
        updateBases();
        model.allBasesWithMySpies = getAllBasesWithMySpiesFromBase(model.currentBase);
        // The view is told once after all records, and not at all when no base was handed over.
        if (handedOver)
            OortView2.Instance.OrNull()?.OnNubesReceived();
    }

    /// <summary>Once the movement science is learned, the player leaves the start nebula and its neighbours.</summary>
    void updateIsNubeBases()
    {
        // Goes on only in the moment between the two: the science no longer says start nebula
        // while the cloud's radius still does. At other times a science update changes nothing
        // here.
        if (
            _model is not { } model
            || ScienceService.instance.isOwnNube
            || !OortService.instance.isMyOorRadiusIsNube
            || model.relationshipMap is not { } relations
        )
            return;
        // Cleared before the removals, so the next updateBases chooses a base afresh.
        model.currentBase = null;
        // The names are copied into a list first, as removing entries while the table is being
        // read would break the enumeration. The player's own relation stays, and so do those that
        // diplomacy knows as users.
        foreach (
            string name in relations
                .Where(pair =>
                    pair.Value.relationship != DiplomacyRelationship.OWN
                    && DiplomacyService.instance.getDiplomacyRelation(pair.Key, PlayerType.USER) is null
                )
                .Select(pair => pair.Key)
                .ToList()
        )
            model.RemoveRelationship(name);
        // The sync is asked for after the old neighbours are gone from the table.
        SyncCommand.Send();
        model.isOwnNube = ScienceService.instance.isOwnNube;
    }
}
