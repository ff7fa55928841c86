/*
 * Keeps the live state of a base and tells observers when it changes. The constructor, UpdateFrom
 * and Clone all end in Init, which merges new state into the held parts so that references and
 * observers of those parts survive. Ownership matters: Init keeps or destroys the buildings, line
 * and movement it is given, so callers must hand over objects nobody else uses. Stock is split,
 * with user-storable types kept by the owning player and the rest in BaseResources. General,
 * building and resource observers are notified separately.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>One asteroid base: its buildings, construction line, stock, power and movement. It takes over the objects it is given.</summary>
public class BaseModel2 : Observable, IReadonlyBaseModel
{
    public const long NeverInspected = -1;

    /// <summary>
    /// Keyed by the building's own id; InitBuildingsFrom relies on key and Id being equal. The
    /// order also decides GetBuildingByInd and which building a search by type finds first.
    /// </summary>
    readonly OrderedDictionary<long, BuildingModel> _buildings = [];
    readonly Observable _buildingsObservable = new();
    readonly OneResourceObservable _resourceObservable = new();
    readonly BaseBuffables _buffables;
    readonly ConstructionLine _constructionLine;
    readonly MovementModel _movement;
    OortLocationModel _location;
    /// <summary>
    /// Must be cleared when that building leaves the table, which RemoveBuilding does; otherwise
    /// Starbase would return a destroyed model.
    /// </summary>
    StarbaseModel? _cachedStarbase;
    Dictionary<EntityCategory, float> _preSpoiledAmounts = [];
    /// <summary>
    /// True while the model merely names and places a base. UpdateFrom with a full model turns it
    /// false, and after that a description is refused.
    /// </summary>
    bool _descriptorOnly;

    public BaseModel2(
        long id,
        long playerId,
        int index,
        string name,
        BaseType type,
        long expirationTime,
        OrderedDictionary<long, BuildingModel> buildings,
        ConstructionLine constructionLine,
        MovementModel movement,
        IReadonlyOortLocationModel location,
        ObtainedAccessLevel accessLevel,
        long inspectionTime,
        EntityContainer resources,
        EntityContainer? resourcesToBeRobbed,
        bool descriptorOnly,
        Dictionary<EntityCategory, float>? preSpoiledAmounts,
        long lastSpoilTime
    )
    {
        (Id, PlayerId) = (id, playerId);
        _buffables = new BaseBuffables(id, playerId);
        _constructionLine = constructionLine;
        _location = location.Clone();
        _movement = movement;
        _movement.AssignTo(id, playerId);
        // Passing the fields' own line and movement makes Init skip the copy-and-destroy steps for
        // them, which would otherwise destroy the parts just stored.
        Init(
            index,
            name,
            type,
            expirationTime,
            buildings,
            constructionLine,
            movement,
            location,
            accessLevel,
            inspectionTime,
            resources,
            resourcesToBeRobbed,
            descriptorOnly,
            preSpoiledAmounts,
            lastSpoilTime
        );
    }

    public long Id { get; }
    public long PlayerId { get; }
    public int Index { get; private set; }
    public BaseType Type { get; private set; }
    public string Name { get; private set; } = "";
    public long ExpirationTime { get; private set; }
    public PlayerModel? Owner => PlayerModel.GetPlayer(PlayerId);
    public IReadonlyOortLocationModel Location => _location;
    public IReadonlyMovementModel Movement => _movement;
    public OortAsteroidModel OortModel =>
        new(
            Owner is { } owner ? OortAsteroidModel.GetAsteroidType(owner) : OortEntityType.EMPTY_ASTEROID,
            Owner?.Name ?? "",
            Id,
            ""
        );

    public IReadOnlyList<IReadonlyBuildingModel> Buildings => _buildings.Values;
    public IReadOnlyList<BuildingModel> BuildingsModifyable => _buildings.Values;
    public int BuildingsCount => _buildings.Count;
    public IObservable BuildingsObservable => _buildingsObservable;
    public IReadonlyConstructionLine ConstructionLine => _constructionLine;
    public IReadonlyBuildingModel? MainBuilding => GetBuildingByType(EntityType.MainBuilding);
    /// <summary>
    /// A null result is not cached, so a starbase added later is still found.
    /// </summary>
    public IReadonlyStarbaseModel? Starbase =>
        _cachedStarbase ??= _buildings.Values.OfType<StarbaseModel>().FirstOrDefault();

    public int EnergyGeneration => _buffables.EnergyGeneration.Value;

    // Asked for by every building of the base as a sync is applied.
    public int EnergyConsumption =>
        Sums.Of(_buildings.Values, static building => building.EnergyConsumption, _movement.EnergyConsumption);

    public int WorkersConsumption => Sums.Of(_buildings.Values, static building => building.WorkerConsumption);

    /// <summary>
    /// Can be negative. With generation 50, buildings using 30 and movement using 5 it is 15; with
    /// generation 20 it is -15.
    /// </summary>
    public int FreeEnergy => EnergyGeneration - EnergyConsumption;
    public int FreeWorkers => EntitiesCountOnBase(EntityType.Worker) - WorkersConsumption;
    public int ScienceGeneration => _buffables.ScienceGeneration.Value;
    public float MissionSpeed => _buffables.MissionSpeed.Value;
    public long MineralsIncomePerHour => _buffables.MineralsPerHour.Value;
    public long MineralPontsPerOneMineral => _buffables.MineralPoints.Value;
    public long SpoilInterval => _buffables.SpoilInterval.Value;
    public float SpoilCoeficient => _buffables.SpoilCoefficient.Value;
    public BuffableInt EnergyGenerationBuffClone => _buffables.EnergyGeneration.Clone();
    public BuffableInt ScienceGenerationBuffClone => _buffables.ScienceGeneration.Clone();
    public BuffableFloat MissionSpeedBuffClone => _buffables.MissionSpeed.Clone();
    public BuffableLong MineralsIncomePerHourBuffClone => _buffables.MineralsPerHour.Clone();

    public EntityContainer BaseResources { get; } = new();
    /// <summary>
    /// Init stores the given container itself, which is why UpdateFrom and Clone pass a clone.
    /// </summary>
    public EntityContainer? ResourcesToBeRobbed { get; private set; }
    public ObtainedAccessLevel AccessLevel { get; private set; }
    public bool FullControl => AccessLevel == ObtainedAccessLevel.FULL_CONTROLL;
    public long InspectionTime { get; private set; }
    /// <summary>
    /// The current player's own bases count as inspected even when InspectionTime is
    /// NeverInspected.
    /// </summary>
    public bool Inspected => PlayerId == PlayerModel.CurrPlayer?.Id || InspectionTime != NeverInspected;
    /// <summary>
    /// The test for long.MaxValue keeps the addition from overflowing to a negative time, which
    /// would make the next update look long overdue.
    /// </summary>
    public long NextUpdateInspectionTime =>
        InspectionTime == long.MaxValue
            ? long.MaxValue
            : InspectionTime + DiplomacyConfig.Instance.baseInspectionCacheTimeInterval;

    /// <summary>Minerals earned and not yet credited.</summary>
    public float MineralsIncomeFractional { get; set; }
    /// <summary>
    /// Server tick of the last income update; 0 means there has been none.
    /// </summary>
    public long PrevMineralsIncomeUpdate { get; set; }
    public long LastSpoilTime { get; set; }
    public float PrevAutopausingProcessingTime { get; set; }

    /// <summary>
    /// Gives null when the player or the base is unknown, or when the base is another kind of
    /// model.
    /// </summary>
    public static BaseModel2? Find(long baseId, long playerId) =>
        PlayerModel.GetPlayer(playerId)?.GetBaseModel(baseId) as BaseModel2;

    /// <summary>
    /// Takes over buildings, constructionLine and movement, and may destroy them before it returns.
    /// It does not check for descriptions, so a caller that must not lose a full model has to go
    /// through UpdateFrom.
    /// </summary>
    public void Init(
        int index,
        string name,
        BaseType type,
        long expirationTime,
        OrderedDictionary<long, BuildingModel> buildings,
        ConstructionLine constructionLine,
        MovementModel movement,
        IReadonlyOortLocationModel location,
        ObtainedAccessLevel accessLevel,
        long inspectionTime,
        EntityContainer resources,
        EntityContainer? resourcesToBeRobbed,
        bool descriptorOnly,
        Dictionary<EntityCategory, float>? preSpoiledAmounts,
        long lastSpoilTime
    )
    {
        (_descriptorOnly, Index) = (descriptorOnly, index);
        // This step already notifies observers, who at that moment still read the previous name,
        // type and stock. The notice at the end of Init is the one sent with everything in place.
        InitBuildingsFrom(buildings);
        (Type, Name, ExpirationTime) = (type, name, expirationTime);
        // A different object is copied from and then destroyed, because the held movement stays in
        // use and the given one has no further owner. The construction line below follows the same
        // rule.
        if (movement != _movement)
        {
            _movement.UpdateFrom(movement);
            movement.Destroy();
        }
        _location.UpdateFrom(location);
        AccessLevel = accessLevel;
        if (constructionLine != _constructionLine)
        {
            _constructionLine.UpdateFrom(constructionLine);
            constructionLine.Destroy();
        }
        (ResourcesToBeRobbed, InspectionTime) = (resourcesToBeRobbed, inspectionTime);
        // The held container is filled from the given one, so the caller keeps its own; UpdateFrom
        // and Clone can therefore pass BaseResources without cloning it.
        BaseResources.UpdateFrom(resources);
        (_preSpoiledAmounts, LastSpoilTime) = (preSpoiledAmounts ?? [], lastSpoilTime);
        // Has to come before the notice, so that observers read generation, capacity and speed for
        // the new type.
        _buffables.UpdateBuffables(type);
        NotifyObservers();
    }

    public void UpdateFrom(IReadonlyBaseModel other) => UpdateFrom(other, other.Location);

    /// <summary>Copies another model's state; a mere description never overwrites a full model.</summary>
    public void UpdateFrom(IReadonlyBaseModel other, IReadonlyOortLocationModel location)
    {
        // The cast means that any other implementation of the interface throws here.
        var source = (BaseModel2)other;
        if (source._descriptorOnly && !_descriptorOnly)
            return;

        // Buildings, line and movement are cloned because Init consumes them; passing the source's
        // own would destroy parts the source still uses. Id and PlayerId are not copied, so this
        // model keeps its identity.
        Init(
            source.Index,
            source.Name,
            source.Type,
            source.ExpirationTime,
            source.CloneBuildings(),
            source._constructionLine.Clone(),
            source._movement.Clone(),
            location,
            source.AccessLevel,
            source.InspectionTime,
            source.BaseResources,
            source.ResourcesToBeRobbed?.Clone(),
            source._descriptorOnly,
            new(source._preSpoiledAmounts),
            source.LastSpoilTime
        );
        NotifyObservers();
        // The whole stock may have changed, so no single resource is named.
        _resourceObservable.NotifyObservers(EntityType.None, Id);
    }

    /// <summary>
    /// The parts that the new model will own are cloned, while the location and stock are passed as
    /// they are because the constructor copies them. Observers are not carried over.
    /// </summary>
    public BaseModel2 Clone() =>
        new(
            Id,
            PlayerId,
            Index,
            Name,
            Type,
            ExpirationTime,
            CloneBuildings(),
            _constructionLine.Clone(),
            _movement.Clone(),
            _location,
            AccessLevel,
            InspectionTime,
            BaseResources,
            ResourcesToBeRobbed?.Clone(),
            _descriptorOnly,
            new(_preSpoiledAmounts),
            LastSpoilTime
        );

    /// <summary>
    /// The base owns its buildings, line and movement, so they end with it and must not be used
    /// afterwards through references taken earlier.
    /// </summary>
    public void Destroy()
    {
        _buffables.Destroy();
        foreach (var building in _buildings.Values)
            building.Destroy();
        _constructionLine.Destroy();
        _movement.Destroy();
        ClearObservers();
    }

    public bool ContainsBuilding(long id) => _buildings.ContainsKey(id);

    public IReadonlyBuildingModel? GetBuildingById(long id) => _buildings.GetValueOrDefault(id);

    /// <summary>
    /// Takes a position in table order, not an id, and throws when it is out of range.
    /// </summary>
    public IReadonlyBuildingModel GetBuildingByInd(int ind) => _buildings.GetAt(ind).Value;

    public IReadonlyBuildingModel? GetBuildingByType(EntityType type)
    {
        foreach (var building in _buildings.Values)
        {
            if (building.BuildingType == type)
                return building;
        }
        return null;
    }

    public List<IReadonlyBuildingModel> GetBuildingsByType(EntityType type) =>
        [.. Buildings.Where(building => building.BuildingType == type)];

    /// <summary>Adds a building whose construction the server has just confirmed.</summary>
    public void StartBuilding(long buildingId, CommandData buildingData, ConveyorModel? conveyor, long serverTime)
    {
        // If no model can be made, the method leaves before touching the table, so a building
        // already held under this id stays.
        if (
            BuildingModelDeserializer.Create(Id, Index, PlayerId, buildingData, conveyor, serverTime)
            is not { } building
        )
            return;
        // Overwriting the entry directly would leave the old model undestroyed and possibly still
        // cached as the starbase. If there was one, its removal sends its own notices, and the new
        // building goes to the end of the order.
        RemoveBuilding(buildingId);
        _buildings[buildingId] = building;
        NotifyBuildingsChanged();
        // Called once the table holds the new building, so that buffs are worked out from the
        // current state.
        Registered<IBuffsControl>.Current.OnBuildingChanged(PlayerId, buildingId);
    }

    public void RemoveBuilding(long buildingId)
    {
        // An unknown id ends here without any notice, which lets StartBuilding call this
        // unconditionally.
        if (!_buildings.Remove(buildingId, out var building))
            return;
        building.Destroy();
        if (building == _cachedStarbase)
            _cachedStarbase = null;
        NotifyBuildingsChanged();
        Registered<IBuffsControl>.Current.OnBuildingChanged(PlayerId, buildingId);
    }

    /// <summary>
    /// User-storable types are counted at the owner, giving 0 when the owner is unknown; other
    /// types come from this base's stock.
    /// </summary>
    public int EntitiesCountOnBase(EntityType type) =>
        Entity.IsUserStorable(type) ? Owner?.EntitiesCount(type) ?? 0 : BaseResources.GetQuantityInEntityType(type);

    /// <summary>
    /// Workers and energy are returned net of what buildings and movement use; for other types the
    /// full count is free.
    /// </summary>
    public int FreeEntitiesCountOnBase(EntityType type) =>
        type switch
        {
            EntityType.Worker => FreeWorkers,
            EntityType.Energy => FreeEnergy,
            _ => EntitiesCountOnBase(type),
        };

    public int EntitiesCountByCategoryOnBase(EntityCategory category) => BaseResources.GetQuantityByCategory(category);

    public IEnumerable<EntityType> CountableEntitiesOnBase() => BaseResources.Quantities.Keys;

    public bool EnoughResources(EntityType resource, int amount) => FreeEntitiesCountOnBase(resource) >= amount;

    /// <summary>
    /// Each price is checked on its own, and an empty price list is affordable.
    /// </summary>
    public bool EnoughResources(EntityContainer prices) =>
        prices.Quantities.All(price => EnoughResources(price.Key, price.Value));

    /// <summary>
    /// Returns the new count. For a user-storable type the owner does the work and Announce is
    /// skipped; with no known owner nothing changes and the result is 0.
    /// </summary>
    public int AddToEntitiesCountOnBase(EntityType type, int val) =>
        Entity.IsUserStorable(type)
            ? Owner?.AddToEntitiesCount(type, val) ?? 0
            : Announce(type, BaseResources.Add(type, val));

    public int SubtractEntitiesCountOnBase(EntityType type, int val) =>
        Entity.IsUserStorable(type)
            ? Owner?.SubtractFromEntitiesCount(type, val) ?? 0
            : Announce(type, BaseResources.Subtract(type, val));

    public int ChangeEntitiesCountOnBase(EntityType type, int val) =>
        Entity.IsUserStorable(type)
            ? Owner?.ChangeEntitiesCount(type, val) ?? 0
            : Announce(type, BaseResources.SetQuantityInEntityType(type, val));

    public void ResetCountables()
    {
        BaseResources.Quantities.Clear();
        NotifyObservers();
    }

    /// <summary>
    /// A category without a capacity is treated as unlimited.
    /// </summary>
    public int GetStorageCapacity(EntityCategory category) => _buffables.Capacity(category)?.Value ?? int.MaxValue;

    public BuffableInt GetStorageCapacityBuffClone(EntityCategory category) =>
        _buffables.Capacity(category)?.Clone() ?? new BuffableInt(0, "", PlayerId, new PredicatesCollection());

    /// <summary>
    /// Exactly full already counts: 100 of 100 is over the limit, 99 is not. Currency is exempt.
    /// </summary>
    public bool IsOverlimit(EntityCategory category) =>
        category != EntityCategory.Currency && EntitiesCountByCategoryOnBase(category) >= GetStorageCapacity(category);

    public float GetPreSpoiledAmount(EntityCategory category) => _preSpoiledAmounts.GetValueOrDefault(category);

    public void SetPreSpoiledAmount(EntityCategory category, float amount) => _preSpoiledAmounts[category] = amount;

    public void UpdateMineralsIncomeProgress(float incomePerSecond)
    {
        var now = AppGlobalVariables.ServerTick;
        // The first call just sets the starting tick, otherwise the whole time since tick 0 would
        // be credited. Ticks are milliseconds: 2000 of them at 0.5 per second add 1 mineral.
        if (PrevMineralsIncomeUpdate != 0)
            MineralsIncomeFractional += (now - PrevMineralsIncomeUpdate) * incomePerSecond * 0.001f;
        PrevMineralsIncomeUpdate = now;
    }

    /// <summary>The part below one mineral is dropped; the next server record makes up for it.</summary>
    public void OnMineralsMined(int count)
    {
        AddToEntitiesCountOnBase(EntityType.Minerals, count);
        MineralsIncomeFractional = 0;
        NotifyObservers();
    }

    public void AddResourceObserver(IObserver observer) => _resourceObservable.AddObserver(observer);

    public void RemoveResourceObserver(IObserver observer) => _resourceObservable.RemoveObserver(observer);

    public void StartResourcesBatchChange() => _resourceObservable.StartBatchChange();

    public void EndResourcesBatchChange() => _resourceObservable.EndBatchChange();

    /// <summary>
    /// Resource notices are batched together with the general ones, so a caller batching the base
    /// need not start the resource batch itself.
    /// </summary>
    public override void StartBatchChangeVirtual()
    {
        StartResourcesBatchChange();
        base.StartBatchChangeVirtual();
    }

    public override void EndBatchChangeVirtual()
    {
        EndResourcesBatchChange();
        base.EndBatchChangeVirtual();
    }

    public void ChangeName(string newName)
    {
        Name = newName;
        NotifyObservers();
    }

    public void ChangeExpirationTime(long time)
    {
        ExpirationTime = time;
        NotifyObservers();
    }

    public void SetAsteroidType(BaseType type)
    {
        // An unchanged type returns early and spares observers a needless notice.
        if (type == Type)
            return;
        Type = type;
        _buffables.UpdateBuffables(type);
        NotifyObservers();
    }

    public void UpdateMovement(IReadonlyMovementModel movement)
    {
        // The argument is copied from and still belongs to the caller, unlike the movement given
        // to Init.
        _movement.UpdateFrom(movement);
        NotifyObservers();
    }

    public void UpdateManeur(ManeurModel maneur)
    {
        _movement.UpdateManuer(maneur);
        NotifyObservers();
    }

    public void UpdateLocation(OortLocationModel location)
    {
        // Replaces the location object instead of updating it in place as Init does, so a Location
        // reference taken earlier no longer follows the base.
        _location = location;
        // Runs after the new location is stored, so the radar contents react to the place jumped
        // to.
        Starbase?.RadarContents?.OnAsteroidJumped();
        NotifyObservers();
    }

    public override string ToString() =>
        $"[BaseModel2: Buildings count={BuildingsCount}, Id={Id}, Name={Name}, {Type}, Energy={FreeEnergy}/{EnergyGeneration}, "
        + $"Workers={FreeWorkers}/{EntitiesCountOnBase(EntityType.Worker)}]\n{_constructionLine}\nBuildings:\n"
        + string.Concat(Buildings.Select(building => building + "\n"))
        + $"Movement = {_movement}\n{_location}\n"
        + (ResourcesToBeRobbed is null ? "" : $"ResourcesToBeRobbed = {ResourcesToBeRobbed}\n");

    /// <summary>Merges a table into the held one, so that a building that stays keeps its object and its observers.</summary>
    void InitBuildingsFrom(OrderedDictionary<long, BuildingModel> buildings)
    {
        // A change of branch may turn a building into another kind of model, which cannot be updated in place.
        foreach (var held in _buildings.Values.ToList())
        {
            // An id missing from the new table yields null, which never equals the held type, so
            // vanished buildings go by this same test. The loop walks a ToList copy because
            // RemoveBuilding changes the table.
            if (buildings.GetValueOrDefault(held.Id)?.GetType() != held.GetType())
                RemoveBuilding(held.Id);
        }

        foreach (var (id, given) in buildings)
        {
            // A new building is taken over as it is and goes to the end, so the resulting order
            // can differ from the given table's.
            if (_buildings.TryAdd(id, given))
                continue;
            // The held object absorbs the new state, and the given one is then destroyed because
            // nothing else owns it.
            _buildings[id].UpdateFrom(given);
            given.Destroy();
        }
        NotifyBuildingsChanged();
    }

    OrderedDictionary<long, BuildingModel> CloneBuildings() =>
        new(_buildings.Select(entry => KeyValuePair.Create(entry.Key, entry.Value.Clone())));

    void NotifyBuildingsChanged()
    {
        _buildingsObservable.NotifyObservers();
        NotifyObservers();
    }

    /// <summary>
    /// The stock is changed before this is called, as the argument is evaluated first, so observers
    /// and the owner read the new count. It passes that count through as the caller's result.
    /// </summary>
    int Announce(EntityType changed, int newCount)
    {
        NotifyObservers();
        _resourceObservable.NotifyObservers(changed, Id);
        Owner?.OnResourceChangedOnBase(changed, Id);
        return newCount;
    }
}
