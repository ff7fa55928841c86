using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>A building as screens read it.</summary>
public interface IReadonlyBuildingModel : IObservable
{
    long BaseId { get; }
    long Id { get; }
    long PlayerId { get; }
    EntityType BuildingType { get; }
    EntityType BuildingBranchRootType { get; }

    /// <summary>The cells it stands on; none for a building that is not on the map.</summary>
    HexCoo[]? Positions { get; }

    /// <summary>The finished level: 0 during construction.</summary>
    int Level { get; }
    ProcessType CurrentProcessType { get; }
    IReadonlyConveyorModel? CurrProcessConveyor { get; }
    int EnergyConsumption { get; }
    int WorkerConsumption { get; }
    BuildingConfig Configuration { get; }
    BuildingLevelConfig CurrLevelConfig { get; }
    BuildingLevelConfig NextLevelConfig { get; }

    /// <summary>The storages that this level of the building enlarges.</summary>
    IReadOnlyList<EntityCategory> StoredCategories { get; }
    bool IsSalvaged { get; }

    ProductConfig? GetModificationProcessConfig(ProcessType process);
    void Move(HexCoo[] positions);
}
