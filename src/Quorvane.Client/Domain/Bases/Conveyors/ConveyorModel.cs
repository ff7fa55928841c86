/*
 * Models work that gathers points over time: a building process, or a factory slot with or without
 * an order. CompletedPoints is true as of LastUpdateTime, and UpdatePoints brings both forward,
 * adding points only while the conveyor works. Rates, costs and limits are buffable values looked
 * up by the parent building's type and level; Init destroys and recreates them whenever the
 * conveyor is refilled. The owner must call Destroy, which also tells the observers that the order
 * is gone.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>A building process or a production order: it gathers points on the server's clock until it has enough.</summary>
public class ConveyorModel : Observable, IReadonlyConveyorModel, IAutoPausable
{
    /// <summary>
    /// The id of a factory slot that has nothing ordered; IsAssigned tests for it.
    /// </summary>
    public const long NoOrder = -1;

    /// <summary>Stands for the cost of a process or product that the configuration does not offer.</summary>
    static readonly ProductConfig Unconfigured = new();

    /// <summary>
    /// The buffable values are null only until the constructor has run Init, which is why Buffables
    /// and its users allow for null.
    /// </summary>
    BuffableInt _workersConsumption = null!;
    BuffableInt _energyConsumption = null!;
    BuffableLong _performance = null!;
    BuffableInt _maxOrderCount = null!;
    BuffableLong _requiredPointsPerOneProduct = null!;
    BuffableDictionary _price = null!;
    /// <summary>
    /// Type and level are kept here rather than read from the building, so that CloneFor can make a
    /// copy for a level the building does not have yet.
    /// </summary>
    EntityType _parentBuildingType;
    int _parentBuildingLevel;
    bool _manualPaused;
    bool _autoPaused;

    public ConveyorModel(
        long id,
        long baseId,
        long playerId,
        long buildingId,
        EntityType resultType,
        ProcessType processType,
        int orderedCount,
        long lastUpdateTime,
        bool manualPaused,
        bool autoPaused,
        long completedPoints,
        EntityType parentBuildingType,
        int parentBuildingLevel,
        bool isInQueue
    )
    {
        // Set before Init, whose buffable values are created for this player. Init does not take a
        // player, so a conveyor keeps its own for life.
        PlayerId = playerId;
        Init(
            id,
            buildingId,
            baseId,
            resultType,
            processType,
            orderedCount,
            lastUpdateTime,
            manualPaused,
            autoPaused,
            completedPoints,
            parentBuildingType,
            parentBuildingLevel,
            isInQueue
        );
    }

    /// <summary>A process of a building.</summary>
    public ConveyorModel(
        long id,
        long baseId,
        long playerId,
        long buildingId,
        EntityType buildingType,
        ProcessType processType,
        long lastUpdateTime,
        bool paused,
        bool autoPaused,
        long completedPoints,
        EntityType parentBuildingType,
        int parentBuildingLevel,
        bool isInQueue
    )
        : this(
            id,
            baseId,
            playerId,
            buildingId,
            buildingType,
            processType,
            1,
            lastUpdateTime,
            paused,
            autoPaused,
            completedPoints,
            parentBuildingType,
            parentBuildingLevel,
            isInQueue
        ) { }

    /// <summary>A slot of a factory.</summary>
    public ConveyorModel(
        long id,
        long baseId,
        long playerId,
        long buildingId,
        EntityType resultType,
        int orderedCount,
        long lastUpdateTime,
        bool paused,
        bool autoPaused,
        long completedPoints,
        EntityType factoryType,
        int factoryLevel,
        bool isInQueue
    )
        : this(
            id,
            baseId,
            playerId,
            buildingId,
            resultType,
            ProcessType.NORMAL,
            orderedCount,
            lastUpdateTime,
            paused,
            autoPaused,
            completedPoints,
            factoryType,
            factoryLevel,
            isInQueue
        ) { }

    public long Id { get; private set; }
    public long BaseId { get; private set; }
    public long PlayerId { get; }
    public long BuildingId { get; private set; }
    public EntityType ResultType { get; private set; }
    public ProcessType ProcessType { get; private set; }
    public int OrderedCount { get; set; }
    /// <summary>
    /// The server time up to which CompletedPoints has been counted.
    /// </summary>
    public long LastUpdateTime { get; private set; }
    public long CompletedPoints { get; private set; }
    /// <summary>
    /// The setter is silent; PutToQueue and ReturnFromQueue change the flag and notify.
    /// </summary>
    public bool IsInQueue { get; set; }
    public int ConstructionLineInd { get; set; }

    public bool AutoPaused
    {
        get => _autoPaused;
        set
        {
            _autoPaused = value;
            NotifyObservers();
        }
    }

    public bool ManualPaused
    {
        get => _manualPaused;
        set
        {
            _manualPaused = value;
            NotifyObservers();
        }
    }

    /// <summary>
    /// What one product costs in points, workers, energy and price. A result that is a building is
    /// looked up among the modifications of the parent, anything else among its factory products.
    /// </summary>
    public ProductConfig Config =>
        (
            MakesBuilding
                ? BuildingConfig.GetBuildingModificationProductConfig(
                    _parentBuildingType,
                    _parentBuildingLevel,
                    ProcessType,
                    ResultType
                )
                : BuildingConfig.GetFactoryProductConfig(_parentBuildingType, _parentBuildingLevel, ResultType)
        ) ?? Unconfigured;
    public ConveyorSlotConfig? SlotConfig =>
        BuildingConfig.GetSlotConfig(_parentBuildingType, _parentBuildingLevel, ResultType);
    public IReadonlyBuildingModel? ParentBuilding => Home?.GetBuildingById(BuildingId);
    /// <summary>
    /// Minerals and building work are attributed to the main building, other products to the
    /// building that makes them.
    /// </summary>
    public IReadonlyBuildingModel? ObsoleteParentBuilding =>
        ResultType == EntityType.Minerals || MakesBuilding ? Home?.MainBuilding : ParentBuilding;
    public EntityType ObsoleteParentBuildingType =>
        ProcessType == ProcessType.NORMAL ? _parentBuildingType : EntityType.MainBuilding;

    public bool IsAssigned => Id != NoOrder;
    public bool IsPaused => _manualPaused || _autoPaused;
    /// <summary>
    /// Without an order the required points are 0, so an empty slot reads as completed too;
    /// IsAssigned tells the two apart.
    /// </summary>
    public bool IsCompleted => CompletedPoints >= RequiredPoints;
    /// <summary>
    /// The whole order counts, not one product: 3 products of 6000 points need 18000.
    /// </summary>
    public long RequiredPoints => IsAssigned ? _requiredPointsPerOneProduct.Value * OrderedCount : 0;
    public long Performance => _performance.Value;
    /// <summary>
    /// Time at the present rate, whether or not the conveyor is paused, counted from the last
    /// UpdatePoints. With 3000 of 18000 points at 5 a millisecond, 3000 milliseconds remain.
    /// </summary>
    public long RemainingTime => IsAssigned ? Duration(RequiredPoints - CompletedPoints, Performance) : 0;
    /// <summary>
    /// Without an order the time is the largest there is, so an empty slot never looks like the
    /// next to finish.
    /// </summary>
    public long EstimatedCompletionTime => IsAssigned ? AppGlobalVariables.ServerTick + RemainingTime : long.MaxValue;
    public long DurationPerOneProduct => Duration(_requiredPointsPerOneProduct.Value, Performance);
    /// <summary>
    /// Takes the original values of both buffables, where DurationPerOneProduct takes the current
    /// ones.
    /// </summary>
    public long InitialDurationPerOneProduct =>
        Duration(_requiredPointsPerOneProduct.OriginalValue, _performance.OriginalValue);
    /// <summary>
    /// The cast comes before the division, which would otherwise drop the fraction: 3000 of 18000
    /// gives about 0.17.
    /// </summary>
    public float Progress => RequiredPoints == 0 ? 0 : (float)CompletedPoints / RequiredPoints;
    /// <summary>
    /// A share of the order per second, not a number of points, so it can be added to Progress. At
    /// 5 points a millisecond an order of 18000 advances by 5000 / 18000, about 0.28, each second.
    /// </summary>
    public float PointsPerSecond => IsPaused || RequiredPoints == 0 ? 0 : Performance * 1000f / RequiredPoints;
    public string TimeLeft => RequiredPoints == 0 ? "" : RemainingTime.ToDayHourMinutesSecondsString(3);

    public int WorkerConsumption => Works ? _workersConsumption.Value : 0;
    public int EnergyConsumption => Works ? _energyConsumption.Value : 0;
    /// <summary>
    /// What the conveyor takes when it works, whatever its present state; WorkerConsumption is 0
    /// while it stands still.
    /// </summary>
    public int AutoPausableWorkersConsumption => _workersConsumption.Value;
    public int AutoPausableEnergyConsumption => _energyConsumption.Value;
    /// <summary>
    /// A working conveyor already has its energy and needs nothing more, so 0 free is enough; a
    /// stopped one that takes 4 needs 4 free. If the base is not found the comparison with null is
    /// false.
    /// </summary>
    public bool EnoughEnergyWhenActive => Home?.FreeEnergy >= (Works ? 0 : AutoPausableEnergyConsumption);
    public bool EnoughWorkersWhenActive => Home?.FreeWorkers >= (Works ? 0 : AutoPausableWorkersConsumption);

    public EntityContainer Price => _price.Value;
    public int MaxOrderCount => _maxOrderCount.Value;
    /// <summary>
    /// The scarcest part of the price decides: if one type allows 3 products and another 2, the
    /// answer is 2. An empty price sets no limit.
    /// </summary>
    public int MaxOrderSizeByPrice => _price.Keys.Select(MaxOrderSizeByType).DefaultIfEmpty(int.MaxValue).Min();
    /// <summary>
    /// The first part of the price that is neither a resource nor a currency, or None.
    /// </summary>
    public EntityType GetMaterialType =>
        _price.Keys.FirstOrDefault(
            type => Entity.EntityTypeToCategory(type) is not (EntityCategory.Resource or EntityCategory.Currency),
            EntityType.None
        );

    /// <summary>
    /// The one test for both consumption and progress: a conveyor that takes no workers or energy
    /// gathers no points either.
    /// </summary>
    bool Works => IsAssigned && !IsPaused && !IsInQueue;
    bool MakesBuilding => Entity.EntityTypeToCategory(ResultType) == EntityCategory.Building;
    IReadonlyBaseModel? Home => PlayerModel.GetPlayer(PlayerId)?.GetBaseModel(BaseId);
    /// <summary>
    /// Built anew on each read, so it holds the present values after Init has replaced them.
    /// </summary>
    Buffable?[] Buffables =>
        [_workersConsumption, _energyConsumption, _maxOrderCount, _price, _requiredPointsPerOneProduct, _performance];

    /// <summary>The points a millisecond at which a building makes a product. The caller destroys the buffable.</summary>
    public static BuffableLong GetConstractionPerformanceBuffable(
        long playerId,
        long baseId,
        long buildingId,
        EntityType parentBuildingType,
        int parentBuildingLevel,
        EntityType productType
    )
    {
        // A type that is not configured gives null here, and the performance below then starts
        // from 0, as it does for a product without a slot.
        var slots = BuildingConfig
            .GetBuildingConfig(parentBuildingType)
            ?.GetLevelConfig(parentBuildingLevel)
            .ConveyorSlots;
        var predicates = BuildingConfig
            .GetBuildingMacros(baseId, buildingId, parentBuildingType)
            .AddProductType(productType);
        return new BuffableLong(
            slots?.GetValueOrDefault(productType)?.Performance ?? 0,
            BaseBuffNames.Performance,
            playerId,
            predicates
        );
    }

    /// <summary>What a process would take while it runs; the caller destroys both values.</summary>
    public static void GetConsumptionBuffables(
        int defaultWorkers,
        int defaultEnergy,
        long playerId,
        long baseId,
        long buildingId,
        EntityType parentBuildingType,
        EntityType productType,
        ProcessType process,
        out BuffableInt workers,
        out BuffableInt energy
    )
    {
        // Both values answer to buffs on the same building, product and process.
        var predicates = BuildingConfig
            .GetBuildingMacros(baseId, buildingId, parentBuildingType)
            .AddProductType(productType)
            .AddProcessType(process);
        workers = new BuffableInt(defaultWorkers, BaseBuffNames.Workers, playerId, predicates);
        energy = new BuffableInt(defaultEnergy, BaseBuffNames.Energy, playerId, predicates);
    }

    public void Init(
        long id,
        long buildingId,
        long baseId,
        EntityType resultType,
        ProcessType processType,
        int orderedCount,
        long lastUpdateTime,
        bool manualPaused,
        bool autoPaused,
        long completedPoints,
        EntityType parentBuildingType,
        int parentBuildingLevel,
        bool isInQueue
    )
    {
        // Releases the values of the previous state before they are overwritten; on the first call
        // there are none.
        DestroyBuffables();
        (Id, BuildingId, BaseId) = (id, buildingId, baseId);
        (ResultType, ProcessType, OrderedCount) = (resultType, processType, orderedCount);
        (LastUpdateTime, CompletedPoints) = (lastUpdateTime, completedPoints);
        (_manualPaused, _autoPaused, IsInQueue) = (manualPaused, autoPaused, isInQueue);
        (_parentBuildingType, _parentBuildingLevel) = (parentBuildingType, parentBuildingLevel);
        // Comes last, because the configuration and the predicates are looked up from the fields
        // set above.
        CreateBuffables();
    }

    /// <summary>
    /// Refills this conveyor in place, so its observers stay attached. They are not notified; the
    /// caller does that, as BuildingModel.UpdateFrom does.
    /// </summary>
    public void UpdateFrom(ConveyorModel other) =>
        Init(
            other.Id,
            other.BuildingId,
            other.BaseId,
            other.ResultType,
            other.ProcessType,
            other.OrderedCount,
            other.LastUpdateTime,
            other._manualPaused,
            other._autoPaused,
            other.CompletedPoints,
            other._parentBuildingType,
            other._parentBuildingLevel,
            other.IsInQueue
        );

    /// <summary>
    /// The copy has its own buffable values and no observers, and must be destroyed on its own.
    /// </summary>
    public ConveyorModel Clone() => CloneFor(_parentBuildingType, _parentBuildingLevel);

    /// <summary>A copy that takes its rates and limits from another level or type of its building.</summary>
    public ConveyorModel CloneFor(EntityType parentBuildingType, int parentBuildingLevel) =>
        new(
            Id,
            BaseId,
            PlayerId,
            BuildingId,
            ResultType,
            ProcessType,
            OrderedCount,
            LastUpdateTime,
            _manualPaused,
            _autoPaused,
            CompletedPoints,
            parentBuildingType,
            parentBuildingLevel,
            IsInQueue
        );

    /// <summary>Lets a preview show the conveyor under buffs that the player does not have yet.</summary>
    public void ApplyCustomBuffsSet(List<Buff> buffs)
    {
        foreach (var buffable in Buffables)
            buffable?.AddCustomBuffs(buffs);
    }

    /// <summary>
    /// The cast to long keeps a large order from overflowing: 50,000 each times 50,000 is 2.5
    /// billion, more than an int holds. Without a shown player the answer is false.
    /// </summary>
    public bool EnoughEntitiesOnShownBase(EntityType type) =>
        ShownSelection.Player?.EntitiesCount(type, ShownSelection.BaseId) >= (long)_price.GetValue(type) * OrderedCount;

    /// <summary>
    /// How many products the free stock of one type pays for, rounded down: 10 free at 3 each gives
    /// 3. A price below 1 sets no limit, which also avoids dividing by zero; if the base is not
    /// found, nothing is free and the answer is 0.
    /// </summary>
    public int MaxOrderSizeByType(EntityType type) =>
        _price.GetValue(type) is >= 1 and var each
            ? (int)MathF.Floor((float)(Home?.FreeEntitiesCountOnBase(type) ?? 0) / each)
            : int.MaxValue;

    public void UpdatePoints() => UpdatePoints(AppGlobalVariables.ServerTick);

    public void UpdatePoints(long time)
    {
        // The whole span is counted at the present rate and state. From 1000 to 1600 at 5 points a
        // millisecond adds 3000.
        if (Works)
            CompletedPoints += (time - LastUpdateTime) * Performance;
        // Moves on even when nothing was added, so that idle time is not credited once the
        // conveyor works again.
        LastUpdateTime = time;
    }

    public void ManualPause(long time)
    {
        if (!_manualPaused)
            SwitchAt(time, paused: true);
    }

    public void ManualUnPause(long time)
    {
        // Lifts the manual pause only; an automatic one still holds the conveyor.
        SwitchAt(time, paused: false);
        // Called after the switch, so the economy looks at the conveyor with its manual pause
        // already lifted.
        Registered<IBaseEconomy>.Current.Reconsider(this);
    }

    /// <summary>
    /// Starts from 0 points and replaces whatever order was there. The numbers are set before the
    /// pauses, because the pause setters notify and observers should already see the new order.
    /// </summary>
    public void Order(long id, long startTime, int count)
    {
        (Id, LastUpdateTime, OrderedCount, CompletedPoints) = (id, startTime, count, 0);
        ManualPaused = false;
        AutoPaused = false;
        NotifyObservers();
    }

    /// <summary>
    /// Only the id changes. That is enough to stop consumption and bring the required points to 0;
    /// Order resets the rest.
    /// </summary>
    public void RemoveOrder()
    {
        Id = NoOrder;
        NotifyObservers();
    }

    public void PutToQueue()
    {
        IsInQueue = true;
        NotifyObservers();
    }

    public void ReturnFromQueue()
    {
        IsInQueue = false;
        NotifyObservers();
    }

    public void Destroy()
    {
        // Done first, while the observers are still attached and the values they may read still
        // exist.
        RemoveOrder();
        DestroyBuffables();
        ClearObservers();
    }

    public void DestroyBuffables()
    {
        foreach (var buffable in Buffables)
            buffable?.Destroy();
    }

    public override string ToString() =>
        $"[Conveyor: ResultType={ResultType}, Id={Id}, Paused={IsPaused}, CompletedPoints={CompletedPoints}, "
        + $"price:(workers={AutoPausableWorkersConsumption}, energy={AutoPausableEnergyConsumption}), "
        + $"percent={(int)MathF.Ceiling(Progress * 100)}%]";

    // A conveyor that buffs have brought to a standstill is timed at the slowest rate there is.
    static long Duration(long points, long performance) => (long)((float)points / Math.Max(performance, 1));

    void SwitchAt(long time, bool paused)
    {
        // Counts the time since the last update under the old state. After the switch, a pause
        // would lose the points earned until now, and an unpause would earn points for the time
        // spent paused.
        UpdatePoints(time);
        ManualPaused = paused;
        NotifyObservers();
    }

    void CreateBuffables()
    {
        // Each property searches the configuration anew, so both results are kept for the values
        // below.
        var (config, slot) = (Config, SlotConfig);
        // The speed of building work answers to buffs on the main building's type, that of a
        // product to buffs on its factory's type. Without a slot it starts from 0.
        _performance = new BuffableLong(
            slot?.Performance ?? 0,
            BaseBuffNames.Performance,
            PlayerId,
            ProductPredicates(MakesBuilding ? EntityType.MainBuilding : _parentBuildingType)
        );
        _workersConsumption = new BuffableInt(
            config.WorkersConsumption,
            BaseBuffNames.Workers,
            PlayerId,
            BuildingPredicates()
        );
        _energyConsumption = new BuffableInt(
            config.EnergyConsumption,
            BaseBuffNames.Energy,
            PlayerId,
            BuildingPredicates()
        );
        _requiredPointsPerOneProduct = new BuffableLong(
            config.Points,
            BaseBuffNames.Points,
            PlayerId,
            BuildingPredicates()
        );
        _price = new BuffableDictionary(
            config.GetPricesCopy().Quantities,
            BaseBuffNames.Price,
            PlayerId,
            BuildingPredicates()
        );
        // Bound to the parent's own type even for building work, unlike the performance above.
        _maxOrderCount = new BuffableInt(
            slot?.MaxOrderCount ?? 0,
            BaseBuffNames.MaxOrderCount,
            PlayerId,
            ProductPredicates(_parentBuildingType)
        );
    }

    PredicatesCollection ProductPredicates(EntityType buildingType) =>
        BuildingConfig.GetBuildingMacros(BaseId, BuildingId, buildingType).AddProductType(ResultType);

    /// <summary>
    /// When the result has the building's own type, as when a building raises its own level, buffs
    /// are matched by the process; otherwise they are matched by the product.
    /// </summary>
    PredicatesCollection BuildingPredicates() =>
        _parentBuildingType == ResultType
            ? BuildingConfig.GetBuildingMacros(BaseId, BuildingId, _parentBuildingType).AddProcessType(ProcessType)
            : ProductPredicates(_parentBuildingType);
}
