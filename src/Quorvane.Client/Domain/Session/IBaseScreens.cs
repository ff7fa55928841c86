namespace Quorvane.Client.Domain;

/// <summary>What the base models tell the base's screens and scene; the base feature provides it.</summary>
public interface IBaseScreens
{
    /// <summary>A building of the shown base has finished its construction.</summary>
    event Action? BuildingFinished;

    /// <summary>A conveyor of the shown base has started.</summary>
    event Action? ConveyorStarted;

    /// <summary>The building's object on the shown asteroid, if it stands there.</summary>
    Transform? BuildingTransform(long buildingId);

    /// <summary>Whether a building is being dragged over the shown asteroid, which holds the ground still.</summary>
    bool BuildingDragged { get; }

    void RefreshAsteroidSelection();

    /// <summary>Brings the building objects of the shown asteroid in line with its base.</summary>
    void RefreshBuildingViews();

    void UpdateStateVisualizations(bool newAsteroid);

    void RemoveAllBuildings();

    /// <summary>The bases data of a login or a sync is about to be applied.</summary>
    void BeforeBasesApplied();

    /// <summary>The bases data has been applied and announced, before the buffs are brought up to date.</summary>
    void AfterBasesApplied();
}
