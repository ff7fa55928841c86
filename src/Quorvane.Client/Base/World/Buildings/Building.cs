/*
 * Ties one building's scene object to its record in the shown base. DeserializeAndInstantiate
 * takes an object from the templates, InitView stores the ids and observes the record,
 * UpdateBuldingInfo refreshes model, effects and overlays, and DeserializeBuildingPosition makes
 * its place final. Later changes come in through UpdateData, which repeats the refresh, while
 * FrameTick polls the level and ticks the overlays. BuildingModel is looked up by the ids at each
 * access and may be null, so the properties built on it have fallbacks. Site keeps cells, pose and
 * colliders, Overlays keeps icons and bars, and Destroy gives cells, model and observer back.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Base;

/// <summary>The object of one building of the shown base: it stands on its cells, carries its model and follows its record.</summary>
public class Building : Behaviour, IObserver
{
    public const string ScaffoldingHolderName = "ScaffoldingHolder";
    public const string EffectsHolderName = "Effects";
    public const string OutlinableName = "Outlinable";

    /// <summary>
    /// In ServerTick units, which BuildingView treats as milliseconds.
    /// </summary>
    const int _updateInterval = 500;

    /// <summary>The type of the template, which is the root of the building's branch.</summary>
    public EntityType BuildingType = EntityType.NoBuilding;
    internal bool _constructionProgressbarHeightEnabled;
    internal float _constructionProgressbarHeight;

    (int UpgradeInd, bool IsHologram, EntityType Type) _currModelKey = (-1, false, EntityType.None);
    /// <summary>
    /// The record this building is registered with. It is kept apart from BuildingModel, which may
    /// already give null or another object when the observer has to be removed.
    /// </summary>
    IReadonlyBuildingModel? _observedModel;
    SceneObject? _effectsObject;
    /// <summary>
    /// Tells "not searched yet" from "searched and none found", which a null _effectsObject can't.
    /// ReleaseView resets it, since the next model may have other effects.
    /// </summary>
    bool _effectsLookedFor;
    (long Id, int Start)? _idleStart;
    /// <summary>
    /// Stays null until GetScaffoldingParent is first called.
    /// </summary>
    Transform? _scaffoldingHolder;
    bool _isHighlighted;
    /// <summary>
    /// No level seen yet. Level falls back to 0 without a record, so -1 makes the first due tick
    /// check the model in that case too.
    /// </summary>
    int _prevLevel = -1;
    long _prevUpdate;

    public long Id { get; private set; }
    public long BaseId { get; private set; }
    public long PlayerId { get; private set; }

    /// <summary>None for a project being placed, and once the building has left its base.</summary>
    public IReadonlyBuildingModel? BuildingModel =>
        IsInPlacingMode ? null : PlayerModel.GetPlayer(PlayerId)?.GetBaseModel(BaseId)?.GetBuildingById(Id);
    /// <summary>
    /// The record's own type, which can differ from the branch root in BuildingType; a project has
    /// no record and shows the root type.
    /// </summary>
    public EntityType ActualBuildingType => BuildingModel?.BuildingType ?? BuildingType;
    /// <summary>
    /// Looked up by the branch root, so the level configurations come from the root's entry even
    /// when the record has another type.
    /// </summary>
    public BuildingConfig Configuration => BuildingConfig.GetBuildingConfig(BuildingType)!;
    public int Level => BuildingModel?.Level ?? 0;
    public bool AutoPaused => Switchable?.AutoPaused ?? false;
    public bool ManualPaused => Switchable?.ManualPaused ?? false;
    public bool IsPaused => AutoPaused || ManualPaused;
    public int WorkersConsumptionWhenActive => Switchable?.WorkersConsumptionWhenNotPaused ?? 0;
    public int EnergyConsumptionWhenActive => Switchable?.EnergyConsumptionWhenNotPaused ?? 0;
    /// <summary>
    /// A paused building needs its full consumption free, a running one just a balance that isn't
    /// negative. With 5 needed and 3 free, the paused one gets false and the running one true.
    /// Without a shown base the comparison with null gives false.
    /// </summary>
    public bool EnoughWorkersWhenActive =>
        BaseView2.ShownBase?.FreeWorkers >= (IsPaused ? WorkersConsumptionWhenActive : 0);
    public bool EnoughEnergyWhenActive =>
        BaseView2.ShownBase?.FreeEnergy >= (IsPaused ? EnergyConsumptionWhenActive : 0);
    public BaseModel ParentBase => BaseModel.ShownBaseModel;
    public Transform? ViewTransform => View?.Transform;
    public Hexagon[] Positions => Site.Hexes;
    public ProcessType GetProcessType => BuildingModel?.CurrentProcessType ?? ProcessType.NORMAL;
    public BuildingLevelConfig? GetCurrentConfig => GetLevelConfig(Level);
    public BuildingLevelConfig? GetPrevLevelConfig => GetLevelConfig(Level - 1);
    public bool IsProductionBuilding => Configuration.IsProductionBuilding;

    public string DefaultIconName =>
        Configuration.DefaultBuildingUIModels?.GetSpriteNameForLevelAndBaseType(
            1,
            BaseView2.ShownBase?.Type ?? BaseType.MAIN_DEFAULT
        ) ?? "";

    internal bool IsInPlacingMode { get; private set; }
    internal BuildingView? View { get; private set; }
    internal bool IsMine => BuildingModel?.BuildingBranchRootType == EntityType.Mine;
    /// <summary>
    /// Created on first use, because a field initializer can't pass this.
    /// </summary>
    internal BuildingOverlays Overlays => field ??= new BuildingOverlays(this);
    internal BuildingSite Site => field ??= new BuildingSite(this);

    IReadonlySwitchableBuildingModel? Switchable => BuildingModel as IReadonlySwitchableBuildingModel;

    /// <summary>
    /// Gives null when no player is shown, the shown base has no such record or there is no
    /// template for its type. The record is searched in the shown base, while baseId is just stored
    /// for later lookups, so it has to be that base's id.
    /// </summary>
    public static Building? DeserializeAndInstantiate(long baseId, long buildingId, Transform? parent, bool newAsteroid)
    {
        if (
            BaseView2.ShownPlayer is not { } player
            || BaseView2.ShownBase?.GetBuildingById(buildingId) is not { } model
        )
            return null;
        if (BaseResourceContainer.Instance?.GetBuildingSceneObject(model.BuildingType, parent) is not { } building)
        {
            DebugLog.Warning($"Cannot find building of type {model.BuildingType} in BaseResourceContainer");
            return null;
        }
        // Comes first, since the refresh and the placing below read the record through these ids.
        building.InitView(buildingId, baseId, player.Id);
        building.UpdateBuldingInfo(newAsteroid);
        // The refresh has already stood the building on its cells, but unmarked. This step marks
        // them and lays the foundation.
        building.DeserializeBuildingPosition();
        return building;
    }

    public virtual void InitView(long buildingId, long baseId, long playerId)
    {
        (Id, BaseId, PlayerId) = (buildingId, baseId, playerId);
        // Leaves the old record before joining the new one, so a repeated InitView doesn't keep
        // two registrations. The ids must be set by now, as BuildingModel is found through them.
        _observedModel?.RemoveObserver(this);
        _observedModel = BuildingModel;
        _observedModel?.AddObserver(this);
    }

    public virtual void UpdateBuldingInfo(bool newAsteroid)
    {
        Overlays.UpdateLevelLabel();
        // Passes newAsteroid on. On the first refresh there is no model yet, so it is the repeated
        // call in Init, made with false after the model is attached, that animates it.
        AdjustAnimations(newAsteroid);
        Init();
        UpdateProductionProgressbars();
        UpdatePosition();
        Overlays.UpdateStatusIcons(force: false);
        Overlays.PlaceIcons();
    }

    public virtual void UpdateData(IObservable data)
    {
        // Data that is not a OneResourceObservable becomes null here and leads to a refresh.
        if (!IsNotObservedOneResourceChange(data as OneResourceObservable))
            UpdateBuldingInfo(false);
    }

    public virtual void DeserializeBuildingPosition()
    {
        // A project skips Site.Place, so its cells stay unmarked and it can be moved on.
        if (IsInPlacingMode)
            return;
        SetPosition(BuildingModel?.Positions);
        Site.Place();
        Overlays.UpdateModelBounds();
    }

    public void SetPosition(Hexagon[] hexes) => Site.SetPosition(hexes);

    public void SetPosition(HexCoo position) => SetPosition([position]);

    /// <summary>Stands the building on the cells of the asteroid that holds it.</summary>
    public void SetPosition(HexCoo[]? positions)
    {
        // Null or empty positions, or no asteroid, leave the building where it is. Cells that the
        // asteroid doesn't have are dropped, and Site.SetPosition throws unless 1, 3 or 7 remain.
        if (
            positions is { Length: > 0 }
            && (SceneObject.GetInParents<BaseAsteroid>() ?? BaseView2.ShownBaseAsteroidModel) is { } asteroid
        )
            SetPosition([.. positions.Select(asteroid.GetHexagon).OfType<Hexagon>()]);
    }

    /// <summary>
    /// Nothing sets this back. From here on BuildingModel is null, Level is 0 and the model is a
    /// hologram.
    /// </summary>
    public void SetPlacingMode() => IsInPlacingMode = true;

    public BuildingLevelConfig? GetLevelConfig(int level) => Configuration.GetLevelConfig(level);

    /// <summary>
    /// At level 3, construction, salvage and the normal state give the configuration of level 3,
    /// and the other processes that of level 4.
    /// </summary>
    public BuildingLevelConfig? GetNextConfig(ProcessType processType) =>
        GetLevelConfig(
            processType is ProcessType.CONSTRUCTION or ProcessType.SALVAGE or ProcessType.NORMAL ? Level : Level + 1
        );

    /// <summary>The child under which scaffoldings, selections and workers stand.</summary>
    public Transform GetScaffoldingParent() =>
        _scaffoldingHolder ??= SceneObject.AddChild(ScaffoldingHolderName).Transform;

    public CommandData SerializePosition()
    {
        var position = new CommandData();
        // The order of the cells is part of the position, because Site turns the building towards
        // the first of them.
        position.SetArray(MessageField.Hexes, Positions.Select(hex => hex.Serialize()).ToList());
        return new CommandData().With(MessageField.Type, (int)BuildingType).With(MessageField.Position, position);
    }

    public void Highlight(bool enabled)
    {
        // Without a model or its outlinable child the flag stays as it was, so the same call can
        // still take effect later.
        if (_isHighlighted == enabled || View.OrNull()?.Transform.Find(OutlinableName) is not { } outlinable)
            return;
        outlinable.SetLayerRecursively(enabled ? Layers.Named("glow outline") : Layers.Default);
        _isHighlighted = enabled;
    }

    public virtual bool Raycast(Ray ray, out RayHit hit)
    {
        hit = default;
        // The collider is missing until the site has settled; the answer is then false with a
        // default hit.
        return Site.Collider.Exists() && Site.Collider.Raycast(ray, out hit, float.MaxValue);
    }

    public void UpdateProductionProgressbars() => Overlays.UpdateProductionProgressbars();

    public void UpdateStatusIcons(bool force) => Overlays.UpdateStatusIcons(force);

    /// <summary>Sets the working effects and the model's motion from the record, and rebuilds what the people are doing.</summary>
    public void AdjustAnimations(bool newAsteroid)
    {
        var model = BuildingModel;
        // Stopping is tested first, so an unpaused building that has no assigned conveyor stands
        // still too. A building that is neither switchable nor producing keeps its effects as they
        // are.
        if (
            model
            is IReadonlySwitchableBuildingModel { Paused: true }
                or IReadonlyProducingBuildingModel { AssignedConveyorsCount: 0 }
        )
            StopAnimations();
        else if (model is IReadonlySwitchableBuildingModel or IReadonlyProducingBuildingModel)
            StartAnimations();
        BuildingStateVisualizationController.UpdateStateVisualizations(newAsteroid);
        // Has to follow StopAnimations, which also stops the model's clips: without an order,
        // Animate starts the idle loop again and then holds it through Paused.
        if (View.OrNull() is { AnimationExists: true } view)
            Animate(view, model);
    }

    public void StartAnimations() => _effectsObject.OrNull()?.SetActive(true);

    public void StopAnimations()
    {
        if (!SceneObject.Exists())
            return;
        _effectsObject.OrNull()?.SetActive(false);
        using var players = new ListLease<ClipPlayer>();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            // Clips under the scaffolding holder go on, so a paused building doesn't freeze its
            // workers.
            if (Transform.GetChild(i) is var child && child != _scaffoldingHolder)
                child.SceneObject.GetAllInChildren(players.Items);
        }
        foreach (var player in players.Items)
            player.Stop();
    }

    public void OnProcessFinishedForDeuterium()
    {
        if (
            BaseResourceContainer.Instance?.GetProcessFinishingEffect(Configuration.PositionType)?.Transform
            is not { } effect
        )
            return;
        // Without a model the effect takes the building's own pose.
        var place = ViewTransform ?? Transform;
        (effect.Position, effect.Rotation) = (place.Position, place.Rotation);
    }

    /// <summary>Frees the cells, returns the model to the pool and removes the object from the scene.</summary>
    public void Destroy()
    {
        Overlays.ClearBuildingLevelIcon();
        Overlays.DestroyConstructionProgressLabel();
        Site.Vacate();
        StopObserving();
        // The cells are free and the observer is gone by now, even when the scene object no longer
        // exists.
        if (!SceneObject.Exists())
            return;
        // Comes before the destruction, because the model is a child of this object and would be
        // destroyed with it instead of going back to the pool.
        ReleaseView();
        SceneObject.SetActive(false);
        SceneObject.Destroy();
    }

    public override string ToString() => $"EntityType: {BuildingType}";

    protected virtual void Init()
    {
        // Precedes the search for effects, which looks inside the model attached here.
        SetBuildingModel();
        if (IsInPlacingMode)
            return;
        // Looked for once for each model that the building shows: a sync refreshes every building several times.
        if (!_effectsLookedFor)
            _effectsObject = SceneObjectUtils.recursiveChildByName(SceneObject, EffectsHolderName, findInactive: true);
        _effectsLookedFor = true;
        AdjustAnimations(false);
    }

    protected virtual void SetBuildingModel()
    {
        if (BaseView2.ShownBase is not { } shown)
            return;
        var type = ActualBuildingType;
        // A hologram uses index 0 whatever the level. The flag is part of the key, so the end of
        // construction replaces the model even if the real one has index 0 as well.
        bool isHologram = IsInPlacingMode || GetProcessType == ProcessType.CONSTRUCTION;
        int upgradeInd = isHologram ? 0 : BuildingConfig.GetUpgradeInd(type, Level, shown.Type);
        // Levels that share an upgrade index keep their model: going from level 4 to 5 with the
        // same index returns here. If creating a model failed, View is missing and the next call
        // tries again.
        if (View.Exists() && _currModelKey == (upgradeInd, isHologram, type))
            return;
        ReleaseView();
        _currModelKey = (upgradeInd, isHologram, type);
        AttachView(
            BaseResourceContainer.CreateBuildingModelInstance(type, upgradeInd, 0, isHologram, shown.Type),
            Transform
        );
    }

    protected void AttachView(BuildingView? view, Transform parent)
    {
        View = view;
        if (view == null)
            return;
        view.Transform.SetParent(parent);
        // A model from the pool may still have the pose of its last place.
        view.Transform.ResetLocalPose();
        Overlays.SetBuildingLevelIcon();
        // Measured after the model has its final parent and pose.
        Overlays.UpdateModelBounds();
    }

    /// <summary>Hands the model back as it came, since its next user is another building.</summary>
    protected virtual void ReleaseView()
    {
        // Both resets need the old View and _effectsObject, so they run before the release and
        // before the fields are cleared. Otherwise the next building could get a glowing model or
        // one with its effects switched off.
        Highlight(false);
        StartAnimations();
        View.OrNull()?.Release();
        (View, _effectsObject, _effectsLookedFor) = (null, null, false);
    }

    protected virtual void StopObserving()
    {
        // Runs from Destroy and again from DestroyHook; the null set below makes the second call
        // do nothing here.
        _observedModel?.RemoveObserver(this);
        _observedModel = null;
    }

    /// <summary>
    /// The building may be destroyed within the frame of waiting, hence the OrNull check.
    /// </summary>
    protected override void EnableHook() =>
        MainLoopInstance.ExecuteAtNextFrame(() => this.OrNull()?.Overlays.UpdateModelBounds());

    protected override void DestroyHook() => StopObserving();

    protected override void FrameTick()
    {
        long now = AppGlobalVariables.ServerTick;
        // Two updates lie at least 500 apart: with a random share of 0.4 the stamp becomes now +
        // 200, and the next update is due at now + 700.
        if (now < _prevUpdate + _updateInterval)
            return;
        // The random share spreads the buildings' work over the frames.
        _prevUpdate = now + (long)(Dice.Value * _updateInterval);
        UpdateModel();
        if (BuildingModel is { } model)
            Overlays.Tick(model);
    }

    void UpdateModel()
    {
        if (_prevLevel == Level)
            return;
        _prevLevel = Level;
        // A new level doesn't force a new model; the key decides.
        SetBuildingModel();
    }

    void UpdatePosition()
    {
        // StandsOn compares the cells in order, so the same three cells with another one first
        // count as a move and turn the building.
        if (BuildingModel?.Positions is not { Length: > 0 } wanted || Site.StandsOn(wanted))
            return;
        SetPosition(wanted);
        // Settle is enough here: it fits pose and colliders and leaves laying the foundation to
        // Place.
        Site.Settle();
        Overlays.UpdateModelBounds();
    }

    /// <summary>
    /// True when a refresh can be skipped: one resource changed, it is neither workers nor energy,
    /// and the building stores nothing of its category. Without a record such a change is skipped
    /// too.
    /// </summary>
    bool IsNotObservedOneResourceChange(OneResourceObservable? change) =>
        change is { Type: not (EntityType.Worker or EntityType.Energy) }
        && BuildingModel?.StoredCategories.Contains(Entity.EntityTypeToCategory(change.Type)) != true;

    static IReadonlyConveyorModel? FirstOrder(IReadonlyProducingBuildingModel? producing)
    {
        // The first assigned conveyor in list order drives the animation; null means that none has
        // an order.
        var conveyors = producing?.Conveyors ?? [];
        for (var i = 0; i < conveyors.Count; i++)
        {
            if (conveyors[i].IsAssigned)
                return conveyors[i];
        }
        return null;
    }

    void Animate(BuildingView view, IReadonlyBuildingModel? model)
    {
        // Fixed for each building, so that equal buildings don't move in step.
        if (_idleStart?.Id != Id)
            _idleStart = (Id, new Random((int)Id).Next());
        int idleStart = _idleStart.Value.Start;
        if (FirstOrder(model as IReadonlyProducingBuildingModel) is { } order)
        {
            // The whole order is shown as one run ending at the estimated completion. With an end
            // of 100000, 10000 for one product and 3 ordered, it starts at 70000.
            long end = order.EstimatedCompletionTime;
            view.PlayAnimation(end - order.DurationPerOneProduct * order.OrderedCount, end, order.IsPaused, idleStart);
            return;
        }
        view.SetIdleState(idleStart);
        // A mine also stands still when the base is over its resource limit, even if nobody paused
        // it.
        view.Paused = IsPaused || (IsMine && BaseView2.ShownBase?.IsOverlimit(EntityCategory.Resource) == true);
    }
}
