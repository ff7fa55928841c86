namespace Quorvane.Client.Base;

/// <summary>What the server found wrong with a change of the base; each name is also the key of its text.</summary>
public enum ErrorType
{
    None,
    PositionIsNotEmpty,
    WrongPosition,
    SQL_EXCEPTION,
    WrongBuildingType,
    ConstructionQueueIsBusy,
    YouNeedUpgradeMainBuilding,
    BuildingDoesNotExist,
    NotIndustrialBuildingType,
    MaxLevelReached,
    NotEnoughResources,
    BuildingAlreadyStartedOrStopped,
    WrongProductionType,
    WrongSlotId,
    BuildingIsBusy,
    IllegalMainBuildingOperation,
    WrongBaseId,
    BuildingIsNotUnderConstruction,
    ConveyorIsAlreadyStartedOrStopped,
    ConditionsAreNotFullFilled,
    WrongQuantity,
}
