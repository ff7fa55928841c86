/*
 * Keeps one view per map entity in step with the game's data and lets taps, zooming and the radar
 * move the selection between those views. UpdateView is the hub: it collects the wanted entities,
 * matches them against the shown views, then pushes overlapping bodies apart and renews the levels
 * of detail. Model notices, mission changes and base changes lead into it, as does a change of
 * selection. FrameTick polls taps and refreshes the levels of detail on a timer, while the
 * camera's events call the zoom handlers. Changes of selection and camera state go through
 * SetSelectedObject, which also brings the selected hex, the radar and the observers up to date.
 * EnableHook must fill the shown views before it can select the own asteroid, and DisableHook
 * takes back its subscriptions.
 */
using System.Text;
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Scenery;

namespace Quorvane.Client.Oort;

/// <summary>
/// The 3D map of the cloud: decides which map entities have a view, separates views that overlap, chooses each
/// view's level of detail within a budget, owns the selection of one view, and steers the camera between its
/// distance states and the radar of the shown own asteroid.
/// </summary>
public class OortView2 : Behaviour, IObserver, IOortViewPositions
{
    public static class DecorationEntitiesNames
    {
        public const string Sun = "SUN";
    }

    [TemplateData]
    public sealed class BaseTypeAndView
    {
        public BasesConfig.BaseType AsteroidType;

        [Wired]
        public OortEntityView ViewTemplate = null!;
    }

    const long LodUpdateInterval = 400;
    const long StartLodUpdateDuration = 500;
    /// <summary>
    /// The limit is tested before a view's cost is added, so the sum can pass it by one view's
    /// cost. With 90 consumed, a view costing 20 still gets its level by distance and brings the
    /// sum to 110; the views after it are asked to show level 0.
    /// </summary>
    const float MaxPerformance = 100;
    const float ZoomChangeTimeMinInterval = 1;
    /// <summary>
    /// Moving one body can bring it into another, so the pairs are tested again in further passes.
    /// The fixed number bounds the work; it does not guarantee that no overlap is left.
    /// </summary>
    const int SeparationPasses = 15;
    /// <summary>
    /// Radius of the sphere about the map's origin on which the cursor's ray is caught when a radar
    /// hex is picked.
    /// </summary>
    const float RadarHexRadius = 14.9f;
    const float HexPickLimit = 0.2f;

    [Wired]
    internal Transform _itemsParent = null!;

    [Wired]
    internal OortCameraController _mainCamera = null!;

    [Copied]
    internal bool _usePool = true;

    /// <summary>
    /// Searched by the base's type, and the first entry that matches is used. A type without an
    /// entry gives the asteroid no view and logs an error.
    /// </summary>
    [Copied]
    internal List<BaseTypeAndView> _asteroidViews = [];

    [Wired]
    internal OortEntityView _unknownEntityTemplate = null!,
        _asteroidShattersTemplate = null!,
        _shipShattersTemplate = null!,
        _obeliskTemplate = null!,
        _tritBossTemplate = null!,
        _explorationMissionTemplate = null!,
        _attackMissionTemplate = null!;

    [Copied]
    internal List<OortEntityView> _starbaseTemplates = [],
        _premiumStarbaseTemplates = [],
        _alienStarbaseTemplates = [];

    [Wired]
    internal RadarView _radar = null!;

    /// <summary>
    /// Views made elsewhere that still take part in the level of detail budget and in the lookup by
    /// model. UpdateView neither updates nor destroys them, and disabling the map empties the list,
    /// so owners must add their views again afterwards.
    /// </summary>
    static readonly SessionLocal<List<OortEntityView>> _externalViews = new(() => []);

    OortModel2? _observedModel;
    PlayerModel? _observerPlayer;
    readonly MissionsChangeSubscription _missionsChange;
    OortEntityView? _sunView;
    List<OortEntityView> _shownEntities = [];
    long _prevLodUpdateTime;
    OortEntityView? _selectedObject;
    /// <summary>
    /// Starts one interval in the past so that a zoom at clock time 0 is already allowed: 0 - (-1)
    /// is 1, which is not below the interval.
    /// </summary>
    float _lastZoomChangeStateTime = -ZoomChangeTimeMinInterval;
    readonly float coef = 1;
    /// <summary>
    /// Read by CompareForLods during the sort, which has no parameter for it, so UpdateLods must
    /// set it first.
    /// </summary>
    Vector3 _lodCentre;
    /// <summary>
    /// Bound once in the constructor, so the repeated sorts share one delegate.
    /// </summary>
    readonly Comparison<OortEntityView> _byLodOrder;

    public OortView2()
    {
        _byLodOrder = CompareForLods;
        _missionsChange = new(OnMissionChanged);
    }

    public static OortView2? Instance
    {
        get => InSession<OortView2?>.Value;
        private set => InSession<OortView2?>.Value = value;
    }
    static readonly SessionLocal<Observable?> SelectedObjectObservableHeld = new();
    public static Observable? SelectedObjectObservable
    {
        get => SelectedObjectObservableHeld.Value;
        private set => SelectedObjectObservableHeld.Value = value;
    }
    static readonly SessionEvent<Action> OnSelectedObjectChangedHeld = new();
    public static event Action? OnSelectedObjectChanged
    {
        add => OnSelectedObjectChangedHeld.Add(value);
        remove => OnSelectedObjectChangedHeld.Remove(value);
    }
    static readonly SessionEvent<Action<int>> OnRadarHexPressedHeld = new();
    public static event Action<int>? OnRadarHexPressed
    {
        add => OnRadarHexPressedHeld.Add(value);
        remove => OnRadarHexPressedHeld.Remove(value);
    }

    public static bool UsePool => Instance.OrNull()?._usePool ?? false;

    /// <summary>At quitting the scene's pool goes before the views it lent out, and nothing is to be shown any more.</summary>
    public static bool PoolIsGone => UsePool && !Pool.Instance.Exists();
    public OortEntityView? Sun => _sunView;
    public IReadOnlyList<OortEntityView> ShownEntities => _shownEntities;
    public OortEntityView? SelectedObject => _selectedObject;
    public OortAsteroidView? SelectedAsteroid => _selectedObject as OortAsteroidView;
    public OortCameraController.DistanceState CameraState => _mainCamera.CurrDistanceState;
    public OortCameraController.DistanceState DistanceState => _mainCamera.CurrDistanceState;
    public bool IsTransitioningBetweenStates => _mainCamera.IsTransitioningBetweenStates;
    public RadarView Radar => _radar;
    public static long RadarOwningBaseId => BaseView2.ShownBaseId;

    /// <summary>
    /// Without a map view the state compares as null, which differs from Inspection, so the
    /// player's setting alone decides.
    /// </summary>
    public static bool GridEnabled =>
        SettingsController.GetSetting(SettingsEnum.OortShowGrid)
        && Instance.OrNull()?.DistanceState != OortCameraController.DistanceState.Inspection;

    public static void AddExternalView(OortEntityView view)
    {
        if (!_externalViews.Value.Contains(view))
            _externalViews.Value.Add(view);
    }

    public static void RemoveExternalView(OortEntityView view) => _externalViews.Value.Remove(view);

    /// <summary>Where a body first stands about its spot, before bodies push each other apart; shots hold it.</summary>
    static readonly SessionLocal<Random> StartShiftsHeld = new(() => Random.Shared);
    public static Random StartShifts
    {
        get => StartShiftsHeld.Value;
        set => StartShiftsHeld.Value = value;
    }

    protected override void CreateHook() => Instance = this;

    protected override void DestroyHook()
    {
        // Clears the slot only while this view still holds it, so that destroying an old view late
        // does not wipe out its successor.
        if (Instance == this)
            Instance = null;
    }

    protected override void EnableHook()
    {
        _sunView = OortController.Instance.OrNull()?.SunView;
        _sunView?.Show(new OtherEntityModel(DecorationEntitiesNames.Sun), Vector3.Zero);
        // Puts the stamp 100 ticks ahead, so the timed refresh waits for more than 500 ticks after
        // enabling instead of 400. If UpdateView below runs to its end, UpdateLods replaces this
        // stamp with the current tick.
        _prevLodUpdateTime = AppGlobalVariables.ServerTick + (StartLodUpdateDuration - LodUpdateInterval);
        // Must exist before the first selection below, which notifies through it. Each enabling
        // makes a new one, so observers have to attach again to hear of later selections.
        SelectedObjectObservable = new Observable();
        _shownEntities = [];

        // The model is kept in a field so that DisableHook removes the observer from the same
        // object, even if the current instance has changed by then.
        _observedModel = OortModel2.Instance;
        _observedModel?.AddObserver(this);
        BaseView2.OnCurrentIndexBaseChanged += UpdateView;
        _observerPlayer = PlayerModel.CurrPlayer;
        _missionsChange.Follow(_observerPlayer?.Missions);

        // Has to come before GetSelectedAsteroidView, which searches the shown views and would
        // find nothing in the empty list.
        UpdateView();

        _mainCamera.OrbitCamera.InitIfNeeded();
        _mainCamera.FinishMovementsToIdeal();
        if (_sunView != null)
            _mainCamera.OrbitCamera.Target = _sunView.Transform;
        if (GetSelectedAsteroidView() is { } own)
            SetSelectedObject(
                own,
                own.CanShowRadar
                    ? OortCameraController.DistanceState.Radar
                    : OortCameraController.DistanceState.Inspection
            );
        _mainCamera.FinishMovementsToIdeal();
        UpdateRadarShowing(DistanceState);

        // The camera's events are joined only after the first selection has settled, so its
        // movement does not set off the zoom and state handlers. That is why the radar was brought
        // up to date by a direct call just above.
        var orbit = _mainCamera.OrbitCamera;
        orbit.OnDistanceReachedMax += OnZoomedToMaxDistance;
        orbit.OnDistanceReachedMin += OnZoomedToMinDistance;
        orbit.OnIdealDistanceChanged += OnDistanceChanged;
        OortCameraController.OnCameraStateChanged += OnCameraStateChanged;
        RadarController.OnRadarHexClick += OnFlatRadarHexClick;
    }

    /// <summary>A sector chosen on the flat radar is the map's selected hex too, so both show the same items.</summary>
    void OnFlatRadarHexClick(RadarSectorInfo sector)
    {
        if (sector.index >= 0)
            SelectHex(sector.index);
    }

    protected override void DisableHook()
    {
        _externalViews.Value.Clear();
        // The static events outlive this view; without these removals they would keep it in memory
        // and go on calling it while it is disabled.
        OortCameraController.OnCameraStateChanged -= OnCameraStateChanged;
        RadarController.OnRadarHexClick -= OnFlatRadarHexClick;
        var orbit = _mainCamera.OrbitCamera;
        orbit.OnDistanceReachedMax -= OnZoomedToMaxDistance;
        orbit.OnDistanceReachedMin -= OnZoomedToMinDistance;
        orbit.OnIdealDistanceChanged -= OnDistanceChanged;
        BaseView2.OnCurrentIndexBaseChanged -= UpdateView;
        _missionsChange.Follow(null);
        _observerPlayer = null;
        _observedModel?.RemoveObserver(this);
        _observedModel = null;
    }

    protected override void FrameTick()
    {
        if (Scene.IsSceneChanging || !BaseModel.LoggedIn)
            return;
        // The player's mission list can be replaced by another object, so it is offered for
        // following in each frame, and a reported change rebuilds the views.
        if (_missionsChange.Follow(_observerPlayer?.Missions))
            UpdateView();
        UpdateDebug();
        UpdateTappingRadarHex();
        UpdateTappingViews();
        // Setting the stamp to 0 elsewhere makes this test pass in the next frame, once the server
        // tick is above 400. Several requests within one frame therefore cost a single refresh.
        if (_prevLodUpdateTime + LodUpdateInterval < AppGlobalVariables.ServerTick)
            UpdateLods();
    }

    public void UpdateData(IObservable data) => UpdateView();

    public void OnMissionChanged(MissionInfo? mission) => UpdateView();

    public void OnNubesReceived() => UpdateView();

    /// <summary>
    /// Matches views to entities by the model's Equals: a view whose entity is still wanted is kept
    /// and given the new entity, the others are destroyed, and unmatched entities get a new view.
    /// While another player's base is shown it returns at once and leaves the views as they are.
    /// </summary>
    public void UpdateView()
    {
        if (!BaseView2.IsCurrPlayerShown || PlayerModel.CurrPlayer is not { } player)
            return;

        var entities = CollectEntities(player);
        // Views to drop are gathered first, because removing from the list inside the foreach over
        // it would throw.
        List<OortEntityView> gone = [];
        foreach (var view in _shownEntities)
        {
            var entity = entities.Find(candidate => candidate.Equals(view.Model));
            if (entity != null)
                view.UpdateView(entity);
            else
                gone.Add(view);
        }
        foreach (var view in gone)
        {
            view.Hide();
            _shownEntities.Remove(view);
            view.SceneObject.Destroy();
        }
        foreach (var entity in entities)
        {
            // Nebulae and trade stations get no view from this loop, even when a radar lists them.
            // An entity without a template is passed over and tried again at the next update, so
            // an asteroid whose base record arrives later gets its view then.
            if (
                entity.Type is OortEntityType.NEBULA or OortEntityType.TRADE_STATION
                || _shownEntities.Exists(view => entity.Equals(view.Model))
                || GetViewTemplate(entity) is not { } template
            )
                continue;
            var view = template.Copy(_itemsParent);
            bool own = entity is OortAsteroidModel asteroid && asteroid.OwnerName == player.Name;
            // The start shift is drawn only when a view is created, so kept views do not jump to a
            // new random spot at each update.
            view.Show(entity, GetStartShift(entity.Coo, own));
            _shownEntities.Add(view);
        }
        // Separation changes positions, and the levels of detail are chosen by distance, so this
        // order matters.
        UpdateVisualShifts();
        UpdateLods();
        UpdateSettings();
    }

    /// <summary>
    /// Gathers the entities from five sources in order of precedence. AddNew drops an entity equal
    /// to one already listed, so the earlier source wins; the player's own bases come first and
    /// therefore stay own asteroids even if a radar or the diplomacy list names them again.
    /// </summary>
    static List<OortEntityModel> CollectEntities(PlayerModel player)
    {
        List<OortEntityModel> entities = [];
        void AddNew(OortEntityModel entity)
        {
            if (!entities.Exists(entity.Equals))
                entities.Add(entity);
        }

        foreach (var own in player.Bases)
            entities.Add(new OortAsteroidModel(OortEntityType.USER_ASTEROID, player.Name, own.Id, ""));
        foreach (var hex in BaseView2.ShownBase?.Starbase?.RadarContents?.Hexes ?? [])
        foreach (var item in hex.Items)
            AddNew(item);
        foreach (var record in OortModel2.Instance?.AsteroidsInRadars ?? [])
        {
            // A record without a relationship counts as neutral with an empty owner name, which
            // leaves its id and StringId to tell it apart.
            var relation = record.relationship;
            string user = relation?.getUserName ?? "";
            AddNew(
                new OortAsteroidModel(
                    DiplomacyRelationInfo.GetAsteroidOotEntityTypeByRelation(
                        relation?.relationship ?? DiplomacyRelationship.NEUTRAL,
                        user
                    ),
                    user,
                    record.id,
                    record.StringId ?? ""
                )
            );
        }
        foreach (var asteroid in DiplomacyService.instance.GetDiplomacyAsteroids())
            AddNew(asteroid);
        // A mission has a view only while it travels out or back; one that is neither moving to
        // its destination nor returning is left out, as are finished and pirate missions.
        foreach (var mission in player.Missions?.getMissions ?? [])
            if (
                !mission.IsFinished
                && (mission.isMovingToDestination || mission.isReturning)
                && mission is not PirateMissionInfo
            )
                AddNew(new OortMissionModel(mission.id));
        return entities;
    }

    /// <summary>
    /// Returns the template to copy, or null if there can be no view. An asteroid whose base record
    /// is not known gives null silently, since the record may still come; an unmapped base type or
    /// an unhandled kind of model is logged as an error.
    /// </summary>
    public OortEntityView? GetViewTemplate(OortEntityModel model)
    {
        switch (model)
        {
            case OortAsteroidModel asteroid:
                if (
                    OortModel2.Instance?.GetBase(asteroid.OwnerName, asteroid.AsteroidId, asteroid.StringId)
                    is not { } record
                )
                    return null;
                var template = _asteroidViews.Find(entry => entry.AsteroidType == record.Type)?.ViewTemplate;
                if (template == null)
                    DebugLog.Error("No asteroid view for the base type " + record.Type);
                return template;
            case OortExplorableModel:
                return _unknownEntityTemplate;
            case OortExploredEntity { Type: OortEntityType.ASTEROID_FRAGMENTS }:
                return _asteroidShattersTemplate;
            case OortExploredEntity { Type: OortEntityType.SHIP_FRAGMENTS }:
                return _shipShattersTemplate;
            case OortExploredEntity { Type: OortEntityType.SPECIAL_FRAGMENTS }:
                return _obeliskTemplate;
            case OortExploredEntity { Type: OortEntityType.TRITIUM_BOSS }:
                return _tritBossTemplate;
            case OortMissionModel mission:
                // Whatever is not an exploration mission gets the attack template, including a
                // model whose mission is null.
                return mission.Mission is ExplorationMissionInfo ? _explorationMissionTemplate : _attackMissionTemplate;
        }
        DebugLog.Error("No view template for " + model);
        return null;
    }

    /// <summary>
    /// The lists are ordered by cannon count starting at one: 3 cannons take index 2. Zero or more
    /// cannons than the list holds give null. Premium is tested before alien, so a base that is
    /// both uses the premium list.
    /// </summary>
    public OortEntityView? GetStarbaseTemplate(bool isAlien, bool isPremium, int cannonsCount)
    {
        var list =
            isPremium ? _premiumStarbaseTemplates
            : isAlien ? _alienStarbaseTemplates
            : _starbaseTemplates;
        return cannonsCount >= 1 && cannonsCount <= list.Count ? list[cannonsCount - 1] : null;
    }

    static Vector3 GetStartShift(IReadonlyOortLocationModel? coo, bool isOwnAsteroid)
    {
        // The start nebula overrides the other placements, own asteroids included.
        if (ScienceService.instance.isOwnNube)
            return GetNextNubePosition();
        if (isOwnAsteroid && coo != null)
            return GeometryUtils.getSphereLocation(coo, 0.25f);
        // Each axis gets a value from -0.05 up to 0.05: a draw of 0.9 becomes (0.9 - 0.5) * 0.1 =
        // 0.04. An own asteroid without a location ends up here as well.
        return (
                new Vector3(StartShifts.NextSingle(), StartShifts.NextSingle(), StartShifts.NextSingle())
                - Vector3.One * 0.5f
            ) * 0.1f;
    }

    /// <summary>Inside the start nebula the objects lie scattered on a ring around the up axis.</summary>
    static Vector3 GetNextNubePosition()
    {
        // The angle is a whole number from 0 to 359, the radius runs from 4 to just under 8 and
        // the height from -1 to just under 1. Turning about the up axis changes neither the height
        // nor the distance from that axis.
        float angle = StartShifts.Next(0, 360);
        float radius = 4 + 4 * StartShifts.NextSingle();
        float height = -1 + 2 * StartShifts.NextSingle();
        return Quaternion.About(Vector3.Up, angle) * new Vector3(radius, height, 0);
    }

    void UpdateVisualShifts()
    {
        // With j starting after i, a pair is looked at once per pass. The cost grows with the
        // square of the number of views, times the number of passes.
        for (int pass = 0; pass < SeparationPasses; pass++)
        for (int i = 0; i < _shownEntities.Count; i++)
        for (int j = i + 1; j < _shownEntities.Count; j++)
        {
            var (first, second) = (_shownEntities[i], _shownEntities[j]);
            if (!first.CanIntersect || !second.CanIntersect)
                continue;
            // Two bodies overlap when their centres are closer than two radii. The step is three
            // quarters of that: for a radius of 1, a reach of 2 and a step of 1.5.
            float reach = 2 * OortEntityView.IntersectionRadius;
            if ((first.Position - second.Position).LengthSquared() < reach * reach)
                MoveAwayFromEachOther(i, j, reach * 0.75f);
        }
    }

    void MoveAwayFromEachOther(int ind1, int ind2, float moveDist)
    {
        var (first, second) = (_shownEntities[ind1], _shownEntities[ind2]);
        // Only the body nearer to the origin is moved, and it goes inwards, so the outer one keeps
        // its place. With a radius of 1 and bodies at 10 and 11 on one ray, the inner one is
        // shifted by 1.5 towards the origin, which widens the gap from 1 to 2.5, beyond the reach
        // of 2. At equal distances the second one moves.
        var nearer = first.Position.LengthSquared() < second.Position.LengthSquared() ? first : second;
        nearer.AddVisualShift(nearer.Position.Normalized * -moveDist);
    }

    /// <summary>
    /// Asks for a refresh in the next FrameTick instead of doing it now.
    /// </summary>
    public void ForceUpdateLods() => _prevLodUpdateTime = 0;

    public Vector3 GetLodCenter() => _mainCamera.Transform.Position;

    public static bool ShouldBeShownInRadar(OortEntityView view) =>
        view.Model is OortMissionModel or OortNebulaModel or OortTradeStationModel;

    /// <summary>The selected view first, then the nearest ones, so that the budget goes where the player looks.</summary>
    public void UpdateLods()
    {
        _lodCentre = GetLodCenter();
        // Sorts the shown list itself, so an index into it does not stay valid across a refresh.
        _shownEntities.Sort(_byLodOrder);
        float consumed = 0;
        foreach (var view in _shownEntities)
            consumed = UpdateLodForView(view, consumed, _lodCentre);
        // External views come last, in the order they were added, and get what the shown views
        // have left of the budget.
        foreach (var view in _externalViews.Value)
            consumed = UpdateLodForView(view, consumed, _lodCentre);
        _prevLodUpdateTime = AppGlobalVariables.ServerTick;
    }

    /// <summary>
    /// Comparing the selected view with itself must give 0, or the order would contradict itself
    /// during the sort. Squared distances rank the same as real ones and spare the roots.
    /// </summary>
    int CompareForLods(OortEntityView a, OortEntityView b) =>
        a == _selectedObject ? (b == _selectedObject ? 0 : -1)
        : b == _selectedObject ? 1
        : (a.Transform.Position - _lodCentre)
            .LengthSquared()
            .CompareTo((b.Transform.Position - _lodCentre).LengthSquared());

    /// <summary>
    /// Takes the performance consumed so far and returns it with this view's cost added, so the
    /// caller passes the sum from view to view. A view that no longer exists changes nothing.
    /// </summary>
    float UpdateLodForView(OortEntityView view, float consumed, Vector3 centre)
    {
        if (!view.Exists())
            return consumed;
        view.UpdateFiltering();
        // Stays -1, meaning no level is shown, for a filtered view and, in the Radar state, for
        // views that ShouldBeShownInRadar turns down. UpdateFiltering has to run before
        // NotFiltered is read.
        int level = -1;
        if (
            (DistanceState != OortCameraController.DistanceState.Radar || ShouldBeShownInRadar(view))
            && view.NotFiltered
        )
            level =
                consumed > MaxPerformance
                    ? 0
                    : view.GetLodIndByDistSqr((view.Transform.Position - centre).LengthSquared());
        view.UpdateShownLod(level);
        // The cost is taken from the level the view reports as shown, not from the one asked for,
        // and a hidden view uses nothing of the budget.
        if (view.ShownLodInd != -1 && view.Lods.ElementAtOrDefault(view.ShownLodInd) is { } shown)
            consumed += shown.ConsumedPerformance;
        return consumed;
    }

    public void OnViewSettingsChanged() => UpdateSettings();

    public void UpdateSettings()
    {
        foreach (var view in _shownEntities)
            view.UpdateSettings();
        UpdateGridEnabled();
    }

    /// <summary>
    /// Shown views are searched before external ones, so a shown view wins when both have an equal
    /// model. A null model gives null, which lets callers pass on the result of a failed lookup.
    /// </summary>
    public OortEntityView? GetView(OortEntityModel? model) =>
        model == null
            ? null
            : _shownEntities.Find(view => view.Model != null && model.Equals(view.Model))
                ?? _externalViews.Value.Find(view => view.Model != null && model.Equals(view.Model));

    public OortEntityView? GetView(BaseInfo? baseInfo, string owner)
    {
        if (baseInfo == null)
            return null;
        // The original name takes part only for a base without an owner; for an owned one the
        // string id is compared as empty.
        string stringId = owner.Length == 0 ? baseInfo.originalName : "";
        foreach (var view in _shownEntities)
            if (
                view.AsteroidModel is { } asteroid
                && OortAsteroidModel.CompareAsteroids(
                    asteroid.OwnerName,
                    asteroid.AsteroidId,
                    asteroid.StringId,
                    owner,
                    baseInfo.id,
                    stringId
                )
            )
                return view;
        return null;
    }

    // Asked every frame by each mission's trail, so without a closure.
    public OortEntityView? GetView(string owner, long baseId)
    {
        foreach (var view in _shownEntities)
            if (view.AsteroidModel is { } asteroid && asteroid.OwnerName == owner && asteroid.AsteroidId == baseId)
                return view;
        return null;
    }

    public OortEntityView? GetExplorableView(long baseId, long hexId)
    {
        foreach (var view in _shownEntities)
            if (view.Model is OortRadarAnchoredModel anchored && anchored.Anchor.Id == hexId)
                return view;
        return null;
    }

    public OortEntityView? GetSelectedAsteroidView() =>
        BaseView2.ShownBase is { } shown ? GetView(PlayerModel.CurrPlayerName, shown.Id) : null;

    public OortEntityView? ShownBaseView => GetView(PlayerModel.CurrPlayerName, BaseView2.ShownBaseId);

    /// <summary>
    /// A null owner is looked up as the empty name, the same that CollectEntities gives to
    /// asteroids without a relationship. The result is null while the asteroid has no view.
    /// </summary>
    public Vector3? AsteroidPosition(string? owner, long baseId) => GetView(owner ?? "", baseId)?.Transform.Position;

    public Vector3? AsteroidPosition(BaseInfo? baseInfo, string? owner) =>
        GetView(baseInfo, owner ?? "")?.Transform.Position;

    public Vector3? ExplorablePosition(long baseId, long hexId) => GetExplorableView(baseId, hexId)?.Transform.Position;

    /// <summary>
    /// Casts a ray from the camera through the screen point onto a sphere about the origin and
    /// converts the nearer hit, on the side facing the camera, into a map location. Gives null when
    /// the ray misses the sphere or there is no camera.
    /// </summary>
    public IReadonlyOortLocationModel? GetOortLocationByScreenCoo(Vector2 screenCoo, float radius)
    {
        if (_mainCamera.SceneObject.Get<Camera>() is not { } camera)
            return null;
        var ray = camera.RayThrough(screenCoo);
        return MathHlp.RaySphereIntersection(ray.Origin, ray.Direction, Vector3.Zero, radius, out var near, out _)
            ? GeometryUtils.GetOortLocationByPoint(near)
            : null;
    }

    void UpdateDebug()
    {
        // Releasing G writes the shown entities and the radar asteroids to the log; in other
        // frames nothing is built.
        if (!QuorvaneInput.GetKeyUp(Key.G))
            return;
        var text = new StringBuilder("Oort debug").Append("shown entities").Append('\n');
        foreach (var view in _shownEntities)
            text.Append(view.Model).Append('\n');
        text.Append("radar asters").Append('\n');
        foreach (var record in OortModel2.Instance?.AsteroidsInRadars ?? [])
            text.Append(record).Append('\n');
        DebugLog.Info(text.ToString());
    }

    /// <summary>
    /// The one place where the selection changes. Radar falls back to Inspection for a view without
    /// a radar, so callers may ask for it freely. Selecting the same view again only moves the
    /// camera and refreshes the panel: the hex stays as it was and observers are not told.
    /// </summary>
    public void SetSelectedObject(OortEntityView view, OortCameraController.DistanceState state)
    {
        if (state == OortCameraController.DistanceState.Radar && !view.CanShowRadar)
            state = OortCameraController.DistanceState.Inspection;
        if (view != _selectedObject)
        {
            // Set before UpdateView so that the level of detail sort already puts the new
            // selection first in the budget.
            _selectedObject = view;
            UpdateView();
            // An own asteroid becomes the shown base first, because the hex lookup below reads the
            // radar of the shown base.
            SetShownBaseIfSelected(view);
            GetHexIndAndIndInHexByObj(view, out int hexInd, out int indInHex);
            OortModel2.Instance?.SetSelectedHexInd(hexInd, indInHex, true);
            // Going from one inspected object to another does not ask for the rotation; a change
            // that starts or ends in another state does. The current state must be read before the
            // camera is given the new one.
            bool rotate = !(
                DistanceState == OortCameraController.DistanceState.Inspection
                && state == OortCameraController.DistanceState.Inspection
            );
            _mainCamera.SetDistanceState(view, state, rotate);
            UpdateRadarShowing(state);
            AsteroidSelectionPanelView.UpdateAsteroidSelectionPanel();
            SelectedObjectObservable?.NotifyObservers();
            OnSelectedObjectChangedHeld.Handlers?.Invoke();
        }
        else
            _mainCamera.SetDistanceState(view, state, false);
        AsteroidSelectionPanelView.UpdateAsteroidSelectionPanel();
    }

    public void SetCameraState(OortCameraController.DistanceState state)
    {
        if (_selectedObject != null)
            SetSelectedObject(_selectedObject, state);
    }

    public void RotateToLocation(IReadonlyOortLocationModel location) => _mainCamera.RotateToLocation(location);

    static void SetShownBaseIfSelected(OortEntityView view)
    {
        // Only the current player's asteroids change the shown base; selecting a foreign asteroid,
        // a mission or the sun leaves it alone.
        if (view.AsteroidModel is { } asteroid && asteroid.OwnerName == PlayerModel.CurrPlayerName)
            BaseView2.SetShownBase(asteroid.AsteroidId);
    }

    /// <summary>
    /// Finds the view's model in the radar of the shown base. Both results are -1 if another player
    /// is shown, the radar cannot be shown or no hex holds the item, and SetSelectedHexInd takes
    /// that pair as no selection.
    /// </summary>
    public static void GetHexIndAndIndInHexByObj(OortEntityView view, out int hexInd, out int indInHex)
    {
        (hexInd, indInHex) = (-1, -1);
        if (
            !BaseView2.IsCurrPlayerShown
            || BaseView2.ShownBase?.Starbase is not { RadarCanBeShown: true, RadarContents: { } radar }
            || radar.GetHexContainingItem(view.Model) is not { } hex
        )
            return;
        (hexInd, indInHex) = (hex.Index, hex.GetItemInd(view.Model));
    }

    public static bool SelectedRadarContains(OortEntityModel? model) =>
        BaseView2.IsCurrPlayerShown && BaseView2.ShownBase?.Starbase?.RadarContents?.Contains(model) == true;

    public bool SelectedObjectAtScreenCenter
    {
        get
        {
            var orbit = _mainCamera.OrbitCamera;
            if (_selectedObject is not { } selected || orbit.Target is not { } target)
                return false;
            if (target == selected.Transform)
                return true;
            // Measures, at the point the camera orbits, the angle between the directions to the
            // selection and to the camera. An object between that point and the camera gives
            // nearly 0 and counts as centred; one on the far side gives nearly 180 and does not.
            var toSelected = selected.Transform.Position - target.Position;
            var toCamera = orbit.Transform.Position - target.Position;
            return Vector3.Angle(toSelected, toCamera) < 10;
        }
    }

    public void OnViewClicked(OortEntityView view)
    {
        // Over a shown radar hex the click belongs to UpdateTappingRadarHex, so the object behind
        // the hex must not be selected too.
        if (InertialCameraManager.IsCursorOverInterfaces() || (_radar.IsShown && GetHexIndUnderCursor() != -1))
            return;
        var state = DistanceState;
        bool isSun = view == _sunView;
        if (state == OortCameraController.DistanceState.Inspection && isSun)
            return;
        var model = OortModel2.Instance;
        int hexInd = -1,
            indInHex = -1;
        OortCameraController.DistanceState next;
        if (view == _selectedObject)
        {
            // A click on the view already selected goes one step closer: Oort leads to Radar if
            // the view has one, and otherwise to Inspection. The chosen hex and item are kept.
            next =
                state == OortCameraController.DistanceState.Oort && view.CanShowRadar
                    ? OortCameraController.DistanceState.Radar
                    : OortCameraController.DistanceState.Inspection;
            (hexInd, indInHex) = (model?.SelectedHexInd ?? -1, model?.SelectedItemInHexInd ?? -1);
        }
        else
        {
            // A click on another view keeps the present distance state, except that Radar needs a
            // view with a radar and the sun is only inspected.
            if (state == OortCameraController.DistanceState.Radar)
                state = view.CanShowRadar
                    ? OortCameraController.DistanceState.Radar
                    : OortCameraController.DistanceState.Inspection;
            if (isSun)
                state = OortCameraController.DistanceState.Inspection;
            next = state;
            if (next == OortCameraController.DistanceState.Inspection)
                GetHexIndAndIndInHexByObj(view, out hexInd, out indInHex);
        }
        SetSelectedObject(view, next);
        // SetSelectedObject sets a hex of its own when the selection changes, so the choice made
        // here is written after it and is the one that stands. In the Oort and Radar states a
        // newly clicked view leaves -1, which clears the hex.
        model?.SetSelectedHexInd(hexInd, indInHex, true);
        _prevLodUpdateTime = 0;
    }

    /// <summary>
    /// Lets one zoom reaction through per interval, so that a single long scroll does not run
    /// through several states. A true result also stamps the time, so callers test it last;
    /// otherwise a zoom with nothing to do would use up the interval.
    /// </summary>
    bool ZoomReactionAllowed()
    {
        if (!BaseView2.IsCurrPlayerShown || Clock.Time - _lastZoomChangeStateTime < ZoomChangeTimeMinInterval)
            return false;
        _lastZoomChangeStateTime = Clock.Time;
        return true;
    }

    /// <summary>
    /// Steps outwards: Inspection goes to Radar if the view has one and otherwise to Oort, and
    /// Radar goes to Oort. Without a selection the state does not change.
    /// </summary>
    public void OnZoomedToMaxDistance()
    {
        if (DistanceState == OortCameraController.DistanceState.Oort || !ZoomReactionAllowed())
            return;
        var view = _selectedObject;
        var state = OortCameraController.DistanceState.Oort;
        if (DistanceState == OortCameraController.DistanceState.Inspection && view != null)
        {
            state = view.CanShowRadar
                ? OortCameraController.DistanceState.Radar
                : OortCameraController.DistanceState.Oort;
            // When the inspected object is an item on the shown base's radar, zooming out returns
            // to the own asteroid with its radar, not to the whole map.
            if (
                SelectedRadarContains(view.Model)
                && BaseView2.ShownBase?.Starbase is { RadarCanBeShown: true }
                && GetSelectedAsteroidView() is { } own
            )
                (view, state) = (own, OortCameraController.DistanceState.Radar);
        }
        if (view != null)
            SetSelectedObject(view, state);
        _prevLodUpdateTime = 0;
    }

    /// <summary>
    /// Steps inwards: Radar goes to Inspection of an item in the selected hex, and Oort goes to
    /// Radar, or to Inspection if the selection has no radar.
    /// </summary>
    public void OnZoomedToMinDistance()
    {
        if (DistanceState == OortCameraController.DistanceState.Inspection || !ZoomReactionAllowed())
            return;
        var view = _selectedObject;
        int hexInd = -1,
            indInHex = -1;
        var state = OortCameraController.DistanceState.Inspection;
        var map = OortModel2.Instance;
        if (DistanceState == OortCameraController.DistanceState.Radar)
        {
            (hexInd, indInHex) = (0, 0);
            if (_radar.IsShown)
            {
                // A selected index of -1, or no model at all, falls back to hex 0.
                hexInd = map?.SelectedHexInd is >= 0 and var selectedHex ? selectedHex : 0;
                if (BaseView2.ShownBase?.Starbase?.RadarContents?.GetHexByInd(hexInd) is not { } hex)
                    return;
                // The selection is kept if it is a selectable item of this hex. Otherwise the
                // hex's first selectable item takes its place, and if that has no view the zoom
                // does nothing.
                if (view?.Model is not { IsSelectableInRadar: true } || !hex.Contains(view.Model))
                    view = GetView(hex.FirstSelectableItem);
                if (view == null)
                    return;
                indInHex = hex.GetItemInd(view.Model);
            }
        }
        else
        {
            // From the whole map, zooming closes in only on a selection in the middle of the
            // screen, so a player looking elsewhere is not pulled towards it.
            if (view == null || !SelectedObjectAtScreenCenter)
                return;
            if (view.CanShowRadar)
            {
                hexInd = 0;
                indInHex = BaseView2.ShownBase?.Starbase?.RadarContents?.GetHexByInd(0)?.GetItemInd(view.Model) ?? -1;
                state = OortCameraController.DistanceState.Radar;
            }
        }
        if (view == null)
            return;
        // Set before the selection: for an unchanged view SetSelectedObject leaves the hex alone
        // and this choice stands, while for a new view it looks up the indexes itself.
        map?.SetSelectedHexInd(hexInd, indInHex, false);
        SetSelectedObject(view, state);
        _prevLodUpdateTime = 0;
    }

    public void OnDistanceChanged(float delta)
    {
        if (
            !BaseView2.IsCurrPlayerShown
            || DistanceState != OortCameraController.DistanceState.Radar
            || OortModel2.Instance?.SelectedHex?.CalcCenterCoo() is not { } to
        )
            return;
        var from = GeometryUtils.GetOortLocationByPoint(_mainCamera.Transform.Position);
        // The sign is turned round so that a shrinking distance draws the camera towards the
        // selected hex: a delta of -0.1 gives a factor of 0.1, a tenth of the way to its centre.
        RotateToLocation(OortLocationModel.Lerp(from, to, -coef * delta));
    }

    public void OnCameraStateChanged(
        OortCameraController.DistanceState prevState,
        OortEntityView? shownView,
        OortCameraController.DistanceState state
    )
    {
        UpdateRadarShowing(state);
        // Entering the whole map clears the hex. A notice that the state stays Oort does not, so a
        // hex picked there meanwhile is kept.
        if (state == OortCameraController.DistanceState.Oort && prevState != state)
            OortModel2.Instance?.SetSelectedHexInd(-1, -1, false);
        _prevLodUpdateTime = 0;
        UpdateGridEnabled();
    }

    public void UpdateRadarShowing(OortCameraController.DistanceState state)
    {
        if (state == OortCameraController.DistanceState.Radar)
        {
            // SetSelectedObject and the camera's event can both ask for the same state, so the
            // radar is shown anew only if it is hidden or belongs to another base.
            if (!_radar.IsShown || _radar.Model?.BaseId != BaseView2.ShownBaseId)
                _radar.Show(BaseView2.ShownBaseId);
        }
        else
            _radar.Hide();
    }

    public void UpdateRadarView()
    {
        if (_radar.IsShown)
            _radar.UpdateHexesContents();
    }

    void UpdateTappingRadarHex()
    {
        // Releases that end a drag or fall within a camera transition do not pick a hex.
        if (IsTransitioningBetweenStates || !QuorvaneInput.GetMouseButtonUp(0) || !StarMapNavigationController.IsTap)
            return;
        int hexInd = GetHexIndUnderCursor();
        if (hexInd == -1)
            return;
        // Must come before the details are shown, since it sets the item that SelectedItemInHex
        // then returns.
        SelectHex(hexInd);
        if (OortModel2.Instance?.SelectedItemInHex is { } item)
            OortEntityUIView.ShowDetails(item);
        OnRadarHexPressedHeld.Handlers?.Invoke(hexInd);
    }

    // A tap on the collider of a view's level of detail selects that view.
    void UpdateTappingViews()
    {
        if (
            !QuorvaneInput.GetMouseButtonUp(0)
            || InertialCameraManager.IsCursorOverInterfaces()
            || _mainCamera.SceneObject.Get<Camera>() is not { } camera
            || !Raycast.Nearest(camera.RayThrough(QuorvaneInput.mousePosition.AsVector2()), out var hit)
        )
            return;
        // The collider may belong to one level of detail, which handles the press itself; without
        // such a parent the click goes to the entity's view.
        if (hit.Collider.SceneObject.GetInParents<OortEntityLodView>() is { } lod)
            lod.OnPressed();
        else
            hit.Collider.SceneObject.GetInParents<OortEntityView>()?.OnClicked();
    }

    /// <summary>
    /// Gives -1 if the radar is hidden, the cursor is over the interface or its ray misses the hex
    /// sphere. OnViewClicked relies on that value to know that no hex claims the click.
    /// </summary>
    public int GetHexIndUnderCursor()
    {
        if (!_radar.IsShown || InertialCameraManager.IsCursorOverInterfaces())
            return -1;
        if (GetOortLocationByScreenCoo(QuorvaneInput.mousePosition.AsVector2(), RadarHexRadius) is not { } location)
            return -1;
        return GeometryUtils.GetClosestHexInd(
            _radar.ShownLocation,
            location,
            BaseView2.ShownBase?.Starbase?.RadarContents?.HexesCount ?? 0,
            HexPickLimit
        );
    }

    public void SelectHex(int hexInd)
    {
        OortModel2.Instance?.SetSelectedHexInd(hexInd, 0, false);
        _radar.OnSelectedHexChanged(hexInd);
        // A shift of 0 keeps the item index and passes it through SetSelectedItemInHex, so in
        // Inspection the map's selection follows the new hex.
        if (DistanceState != OortCameraController.DistanceState.Oort)
            ShiftSelectedItemInHex(0);
    }

    public void OnNextHexPressed() => StepHex(1);

    public void OnPrevHexPressed() => StepHex(-1);

    void StepHex(int step)
    {
        if (OortModel2.Instance is not { SelectedHexInd: >= 0 } map)
            return;
        int count = BaseView2.ShownBase?.Starbase?.RadarContents?.HexesCount ?? 0;
        // Adding the count keeps the dividend from going negative, as % in C# keeps the sign. With
        // 7 hexes, a step back from 0 gives (7 + 0 - 1) % 7 = 6, and a step on from 6 gives 0.
        if (count > 0)
            SelectHex((count + map.SelectedHexInd + step) % count);
    }

    public void OnNextItemInHexSelected() => ShiftSelectedItemInHex(1);

    public void OnPrevItemInHexSelected() => ShiftSelectedItemInHex(-1);

    /// <summary>Nebulae are passed over, since they cannot be selected in the radar.</summary>
    public void ShiftSelectedItemInHex(int shift)
    {
        if (!BaseView2.IsCurrPlayerShown || OortModel2.Instance is not { SelectedHex: { ItemsCount: > 0 } hex } map)
            return;
        int count = hex.ItemsCount;
        int ind = map.SelectedItemInHexInd;
        // The bound ends the search in a hex that holds nothing but nebulae.
        for (int step = 1; step <= count + 1; step++)
        {
            // Wraps at both ends: with 3 items, a step of -1 from 0 gives 2. An index of -1, with
            // no item selected, and a step of 1 give 0.
            ind = ((count + shift + ind) % count + count) % count;
            if (hex.GetItem(ind) is not OortNebulaModel)
                break;
        }
        SetSelectedItemInHex(ind);
    }

    /// <summary>
    /// Outside Inspection only the model's item index changes. In Inspection the item's view
    /// becomes the selection and the camera goes to it, provided that it has a view.
    /// </summary>
    public void SetSelectedItemInHex(int ind)
    {
        var map = OortModel2.Instance;
        map?.SetSelectedItemInHex(ind, false);
        if (
            map?.SelectedHex is { } hex
            && DistanceState == OortCameraController.DistanceState.Inspection
            && GetView(hex.GetItem(ind)) is { } view
        )
            SetSelectedObject(view, OortCameraController.DistanceState.Inspection);
    }

    public Vector3 GetRadarHexCenter(int index) => _radar.GetHexCenter(index);

    public RadarHexView? GetRadarHexView(int index) => _radar.GetHexView(index);

    public static void UpdateSelectedSectorUI() => SelectedOortObjectsView.Instance.OrNull()?.UpdateView();

    public static void UpdateGridEnabled()
    {
        bool enabled = GridEnabled;
        // The highlighted location belongs to the grid, so it is cleared when the grid goes off
        // and does not stay behind alone.
        if (!enabled)
            OortHighlightManager.Instance.OrNull()?.UnhighlightLocation();
        OortSceneView.Instance.OrNull()?.Grid.SetActive(enabled);
        OortGUIView.Instance.OrNull()?.gridView.SetActive(enabled);
    }
}
