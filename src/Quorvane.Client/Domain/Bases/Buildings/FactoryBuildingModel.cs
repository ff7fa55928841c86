/*
 * Runs the production side of a factory. UpdateConveyorsFrom builds the list of conveyors from the
 * slots of the current level, copying the running orders of products that are still offered, and
 * ReplaceConveyors swaps that list in and destroys the old one. The constructor, the Level setter
 * and UpdateFrom share this path. The factory observes its conveyors, so a change in an order
 * reaches the building's observers as a change in its process does.
 */
namespace Quorvane.Client.Domain;

/// <summary>A building with one conveyor for each product that its level offers.</summary>
public class FactoryBuildingModel : BuildingModel, IReadonlyProducingBuildingModel
{
    readonly int _baseInd;
    List<ConveyorModel> _conveyors = [];

    /// <summary>The factory keeps copies of <paramref name="assignedConveyors"/> and destroys the ones it is given.</summary>
    public FactoryBuildingModel(
        long id,
        long baseId,
        int baseInd,
        long playerId,
        EntityType buildingType,
        HexCoo[]? positions,
        int level,
        ProcessType currProcessType,
        ConveyorModel? processConveyor,
        List<ConveyorModel>? assignedConveyors
    )
        : base(id, baseId, playerId, buildingType, positions, level, currProcessType, processConveyor)
    {
        _baseInd = baseInd;
        UpdateConveyorsFrom(assignedConveyors);
        // Must follow the copying: Destroy resets the id to NoOrder, and a copy made afterwards
        // would have lost its order.
        assignedConveyors?.ForEach(conveyor => conveyor.Destroy());
    }

    public override int Level
    {
        set
        {
            // The new level has to stand first, since the slots are read from CurrLevelConfig.
            base.Level = value;
            UpdateConveyorsFrom(_conveyors);
        }
    }

    public IReadOnlyList<IReadonlyConveyorModel> Conveyors => _conveyors;
    public int ConveyorsCount => _conveyors.Count;
    public int AssignedConveyorsCount => _conveyors.Count(conveyor => conveyor.IsAssigned);
    public override int EnergyConsumptionVirtual =>
        Sums.Of(_conveyors, static conveyor => conveyor.EnergyConsumption, base.EnergyConsumptionVirtual);

    public override int WorkerConsumptionVirtual =>
        Sums.Of(_conveyors, static conveyor => conveyor.WorkerConsumption, base.WorkerConsumptionVirtual);

    public ConveyorModel GetProducingConveyorByInd(int index) => _conveyors[index];

    public IReadonlyConveyorModel? GetProducingConveyor(long id) => WithOrder(id);

    public IReadonlyConveyorModel? GetProducingConveyor(EntityType type) => Making(type, _conveyors);

    /// <summary>
    /// Looks the conveyor up by product, because an empty slot has no order id yet. An order
    /// already in the slot is overwritten; a product that the level does not offer is ignored.
    /// </summary>
    public void StartProducing(long id, long startTime, int count, EntityType type) =>
        Making(type, _conveyors)?.Order(id, startTime, count);

    public void OnProducingFinished(long id) => WithOrder(id)?.RemoveOrder();

    public override void UpdateFrom(BuildingModel other)
    {
        base.UpdateFrom(other);
        // Setting the level in the base call has rebuilt the conveyors from this factory's own
        // orders; now they are taken from the other one. If that is no factory, the slots end up
        // empty.
        UpdateConveyorsFrom((other as FactoryBuildingModel)?._conveyors);
        NotifyObservers();
    }

    /// <summary>Every slot of the new branch starts empty.</summary>
    protected override void TakeBranch(EntityType branch)
    {
        // Emptied before the level rises, because the Level setter carries orders over by product:
        // one offered by both branches would keep its order.
        ReplaceConveyors([]);
        base.TakeBranch(branch);
    }

    public override BuildingModel Clone() =>
        new FactoryBuildingModel(
            Id,
            BaseId,
            _baseInd,
            PlayerId,
            BuildingType,
            Positions,
            Level,
            CurrentProcessType,
            CloneProcessConveyor(),
            _conveyors.ConvertAll(conveyor => conveyor.Clone())
        );

    public override void Destroy()
    {
        base.Destroy();
        ReplaceConveyors([]);
    }

    public override string ToString() =>
        $"{base.ToString()}\n{string.Concat(_conveyors.Select(conveyor => conveyor + "\n"))}";

    static ConveyorModel? Making(EntityType type, List<ConveyorModel>? conveyors) =>
        conveyors?.Find(conveyor => conveyor.ResultType == type);

    /// <summary>
    /// The IsAssigned test keeps a search for NoOrder from finding an empty slot.
    /// </summary>
    ConveyorModel? WithOrder(long id) => _conveyors.Find(conveyor => conveyor.IsAssigned && conveyor.Id == id);

    /// <summary>
    /// The new list is complete before ReplaceConveyors destroys the old one, which matters when
    /// the factory passes its own _conveyors. Say the old level made A, with order 7 at 500 points,
    /// and the new one makes A and B: A is cloned with order 7 and its 500 points at the new
    /// level's rates, and B gets an empty slot.
    /// </summary>
    void UpdateConveyorsFrom(List<ConveyorModel>? existingConveyors) =>
        ReplaceConveyors([
            .. from slot in CurrLevelConfig.ConveyorSlots.Values
            where slot.Product != null
            let type = slot.Product!.ProductType
            select Making(type, existingConveyors)?.CloneFor(BuildingType, Level) ?? EmptySlot(type),
        ]);

    /// <summary>
    /// The named orderedCount selects the constructor for factory slots; the one for processes has
    /// a ProcessType in that place.
    /// </summary>
    ConveyorModel EmptySlot(EntityType product) =>
        new(
            ConveyorModel.NoOrder,
            BaseId,
            PlayerId,
            Id,
            product,
            orderedCount: 0,
            0,
            false,
            false,
            0,
            BuildingType,
            Level,
            false
        );

    void ReplaceConveyors(List<ConveyorModel> conveyors)
    {
        var old = _conveyors;
        _conveyors = conveyors;
        foreach (var conveyor in old)
        {
            // The factory stops listening first, since Destroy notifies while it removes the
            // order.
            conveyor.RemoveObserver(this);
            conveyor.Destroy();
        }
        foreach (var conveyor in conveyors)
            conveyor.AddObserver(this);
    }
}
