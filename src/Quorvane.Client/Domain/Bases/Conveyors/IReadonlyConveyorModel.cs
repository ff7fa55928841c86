using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>A building process or a factory slot as screens read it; times are in milliseconds.</summary>
public interface IReadonlyConveyorModel : IObservable
{
    ProductConfig Config { get; }
    ConveyorSlotConfig? SlotConfig { get; }
    int WorkerConsumption { get; }
    int EnergyConsumption { get; }
    int MaxOrderCount { get; }
    EntityType ResultType { get; }

    /// <summary>The building under which the server files the conveyor: the main one for processes and minerals.</summary>
    IReadonlyBuildingModel? ObsoleteParentBuilding { get; }

    /// <summary>None for the own process of a factory or of the main building, which carries no building id.</summary>
    IReadonlyBuildingModel? ParentBuilding { get; }
    long BuildingId { get; }
    bool IsAssigned { get; }
    int OrderedCount { get; }
    bool IsPaused { get; }
    bool AutoPaused { get; }
    bool ManualPaused { get; }
    int AutoPausableWorkersConsumption { get; }
    int AutoPausableEnergyConsumption { get; }
    bool IsCompleted { get; }

    /// <summary>The server's id of the order; -1 without one.</summary>
    long Id { get; }
    long RequiredPoints { get; }
    long CompletedPoints { get; }
    long RemainingTime { get; }
    long DurationPerOneProduct { get; }
    long InitialDurationPerOneProduct { get; }
    bool IsInQueue { get; }
    long EstimatedCompletionTime { get; }
    bool EnoughEnergyWhenActive { get; }
    bool EnoughWorkersWhenActive { get; }
    int MaxOrderSizeByPrice { get; }
    long Performance { get; }

    /// <summary>The share of the whole order that is done in a second.</summary>
    float PointsPerSecond { get; }
    string TimeLeft { get; }
    float Progress { get; }

    /// <summary>The first thing in the price that is neither a resource nor a currency.</summary>
    EntityType GetMaterialType { get; }

    /// <summary>The price of one product.</summary>
    EntityContainer Price { get; }

    bool EnoughEntitiesOnShownBase(EntityType type);
    int MaxOrderSizeByType(EntityType type);
}
