namespace Quorvane.Client.Domain;

/// <summary>A factory as screens read it: one conveyor for each product, with or without an order.</summary>
public interface IReadonlyProducingBuildingModel : IReadonlyBuildingModel
{
    IReadOnlyList<IReadonlyConveyorModel> Conveyors { get; }
    int AssignedConveyorsCount { get; }
    int ConveyorsCount { get; }

    IReadonlyConveyorModel? GetProducingConveyor(long id);
    IReadonlyConveyorModel? GetProducingConveyor(EntityType type);
}
