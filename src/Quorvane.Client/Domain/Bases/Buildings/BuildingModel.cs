/*
 * Keeps the state of one building: its type, cells, level and the process that is changing it.
 * StartProcess takes over a conveyor; the process ends in CancelCurrProcess, or in LevelUp or
 * ChangeBranch, which both go through GrowInto. The building observes its conveyor and passes that
 * conveyor's notifications to its own observers through UpdateData. Subclasses override the Level
 * setter to renew what depends on the level, so the constructor writes _level directly and no such
 * override runs on a half-built object.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>A building on a base. It owns the conveyor of its running process and passes that conveyor's changes on.</summary>
public class BuildingModel : Observable, IReadonlyBuildingModel, IObserver
{
    /// <summary>
    /// The text before the category name in a capacity buff's predicate. The ${BASE_ID} in it is
    /// plain text to be matched, not an interpolation.
    /// </summary>
    const string CategoryPrefix = "/BASE_ID/${BASE_ID}/CATEGORY/";
    const string CapacitySuffix = "/CAPACITY/";

    ConveyorModel? _currProcessConveyor;
    int _level;

    public BuildingModel(
        long id,
        long baseId,
        long playerId,
        EntityType buildingType,
        HexCoo[]? positions,
        int level,
        ProcessType currProcessType,
        ConveyorModel? processConveyor
    )
    {
        (Id, BaseId, PlayerId) = (id, baseId, playerId);
        (BuildingType, Positions, _level) = (buildingType, positions, level);
        // Goes through the property so that the building starts to observe the conveyor.
        CurrProcessConveyor = processConveyor;
        CurrentProcessType = currProcessType;
        // Runs last because it looks up the configuration by the type and level set above.
        StoredCategories = FindStoredCategories();
    }

    public long BaseId { get; }
    public long Id { get; }
    public long PlayerId { get; }
    public EntityType BuildingType { get; private set; }
    public HexCoo[]? Positions { get; private set; }
    public ProcessType CurrentProcessType { get; set; }
    public IReadOnlyList<EntityCategory> StoredCategories { get; private set; }
    public bool IsSalvaged { get; set; }

    public virtual int Level
    {
        get => _level;
        set => _level = value;
    }

    /// <summary>Setting it destroys the conveyor that was held.</summary>
    public IReadonlyConveyorModel? CurrProcessConveyor
    {
        get => _currProcessConveyor;
        set
        {
            // Setting the held conveyor again must not destroy it.
            if (ReferenceEquals(value, _currProcessConveyor))
                return;
            var old = _currProcessConveyor;
            _currProcessConveyor = value as ConveyorModel;
            // The building stops listening before the old conveyor is destroyed, because Destroy
            // removes the order and that notifies. Otherwise the building's observers would hear
            // of the change halfway through it.
            old?.RemoveObserver(this);
            old?.Destroy();
            _currProcessConveyor?.AddObserver(this);
        }
    }

    public BuildingConfig Configuration => BuildingConfig.Of(BuildingType);
    public BuildingLevelConfig CurrLevelConfig => Configuration.GetLevelConfig(Level);
    public BuildingLevelConfig NextLevelConfig => Configuration.GetLevelConfig(Level + 1);
    public EntityType BuildingBranchRootType => BuildingConfig.GetBranchRoot(BuildingType);
    public int EnergyConsumption => EnergyConsumptionVirtual;
    public int WorkerConsumption => WorkerConsumptionVirtual;
    /// <summary>
    /// The process conveyor answers 0 while it is paused, queued or without an order. Subclasses
    /// add their own use to this value.
    /// </summary>
    public virtual int EnergyConsumptionVirtual => _currProcessConveyor?.EnergyConsumption ?? 0;
    public virtual int WorkerConsumptionVirtual => _currProcessConveyor?.WorkerConsumption ?? 0;

    /// <summary>A configured buff as this building would give it.</summary>
    public static Buff SolveMacrosForBuilding(IReadonlyBuildingModel building, BuffConfig config) =>
        SolveMacrosForBuilding(building.PlayerId, building.BaseId, building.Id, building.BuildingType, config);

    public static Buff SolveMacrosForBuilding(
        long playerId,
        long baseId,
        long buildingId,
        EntityType buildingType,
        BuffConfig config
    ) => new(config, BuildingConfig.GetBuildingMacros(baseId, buildingId, buildingType).CopyToDictionary(), null);

    public ProductConfig? GetModificationProcessConfig(ProcessType process) =>
        BuildingConfig.GetBuildingModificationProductConfig(BuildingType, Level, process);

    public virtual void UpdateData(IObservable data) => NotifyObservers();

    public void Move(HexCoo[] positions)
    {
        Positions = positions;
        NotifyObservers();
    }

    public void StartUpgrading(ConveyorModel conveyor) => StartProcess(ProcessType.UPGRADE, conveyor);

    public void StartChangingBranch(ConveyorModel conveyor) => StartProcess(ProcessType.CHANGE_BRANCH, conveyor);

    public void StartSalvaging(ConveyorModel conveyor) => StartProcess(ProcessType.SALVAGE, conveyor);

    /// <summary>
    /// The building owns the conveyor from here on and destroys it when the process ends or another
    /// conveyor replaces it. Observers are told once both the process type and the conveyor are
    /// set.
    /// </summary>
    public void StartProcess(ProcessType process, ConveyorModel conveyor)
    {
        CurrentProcessType = process;
        CurrProcessConveyor = conveyor;
        NotifyObservers();
    }

    public void CancelCurrProcess()
    {
        RemoveCurrProcess();
        NotifyObservers();
    }

    /// <summary>
    /// Leaves the notification to the caller, since GrowInto still has the type and level to
    /// change.
    /// </summary>
    public void RemoveCurrProcess()
    {
        CurrentProcessType = ProcessType.NORMAL;
        CurrProcessConveyor = null;
    }

    public virtual void LevelUp()
    {
        GrowInto(BuildingType);
        // Comes after the new level is set and before the observers are told, so the buffs control
        // has heard of the change when they read the building.
        Registered<IBuffsControl>.Current.OnBuildingChanged(PlayerId, Id);
        NotifyObservers();
    }

    /// <summary>
    /// Turns the building into another type, one level higher. A type with no configuration is refused before anything
    /// changes, and the observers hear of the change once, when it is whole.
    /// </summary>
    public void ChangeBranch(EntityType selectedBranch)
    {
        // The result is dropped; the call is there to fail on an unknown type before the batch is
        // opened.
        _ = BuildingConfig.Of(selectedBranch);
        StartBatchChange();
        try
        {
            TakeBranch(selectedBranch);
        }
        finally
        {
            // Closes the batch even when TakeBranch throws, or later changes would still be held
            // in it.
            EndBatchChange();
        }
    }

    protected virtual void TakeBranch(EntityType branch)
    {
        GrowInto(branch);
        Registered<IBuffsControl>.Current.OnBuildingChanged(PlayerId, Id);
        NotifyObservers();
    }

    public void SetSalvaged() => IsSalvaged = true;

    public virtual void UpdateFrom(BuildingModel other)
    {
        // The type is set before the level, because the Level overrides look up configuration for
        // the pair.
        BuildingType = other.BuildingType;
        Positions = other.Positions;
        Level = other.Level;
        CurrentProcessType = other.CurrentProcessType;
        // With a conveyor on both sides the held one is refilled and keeps its observers.
        // Otherwise it gives way to a clone or to null, so the two buildings do not share a
        // conveyor.
        if (_currProcessConveyor != null && other._currProcessConveyor != null)
            _currProcessConveyor.UpdateFrom(other._currProcessConveyor);
        else
            CurrProcessConveyor = other.CloneProcessConveyor();
        StoredCategories = other.StoredCategories;
        NotifyObservers();
    }

    public virtual BuildingModel Clone() =>
        new(Id, BaseId, PlayerId, BuildingType, Positions, Level, CurrentProcessType, CloneProcessConveyor());

    public virtual void Destroy()
    {
        // Observers are dropped first, so the notification that the dying conveyor sends reaches
        // none of them.
        ClearObservers();
        _currProcessConveyor?.Destroy();
    }

    public override string ToString() =>
        $"BuildingModel, BuildingType={BuildingType}, level={Level}, energy cons={EnergyConsumption}, "
        + $"workers cons={WorkerConsumption}, process conveyor = {_currProcessConveyor?.ToString() ?? "NONE"}";

    protected ConveyorModel? CloneProcessConveyor() => _currProcessConveyor?.Clone();

    // The type comes first: setting the level makes subclasses look up the level's record.
    void GrowInto(EntityType type)
    {
        RemoveCurrProcess();
        BuildingType = type;
        Level++;
        StoredCategories = FindStoredCategories();
    }

    /// <summary>
    /// Reads the category names out of the level's capacity buffs. A predicate
    /// "/BASE_ID/${BASE_ID}/CATEGORY/X/CAPACITY/" loses its prefix and then its last 10 characters,
    /// which leaves "X". Capacity buffs without the prefix are skipped; one that has it must end in
    /// the suffix, as the end is cut by length alone.
    /// </summary>
    List<EntityCategory> FindStoredCategories() =>
        [
            .. from buff in Configuration.GetLevelConfig(_level).BuffConfigs()
            where buff.Name == BaseBuffNames.Capacity
            let start = buff.FullPredicate.IndexOf(CategoryPrefix, StringComparison.Ordinal)
            where start >= 0
            select Entity.NameToEntityCategory(
                buff.FullPredicate.Remove(start, CategoryPrefix.Length)[..^CapacitySuffix.Length]
            ),
        ];
}
