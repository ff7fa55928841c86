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

    /// <summary>The building whose window was shown last; it stays when the window closes.</summary>
    IReadonlyBuildingModel? ShownBuilding { get; }

    /// <summary>Opens the window of a building of the shown base.</summary>
    void ShowBuilding(long buildingId);

    /// <summary>The value labels and icons of the open building's information, which a list of sources in it fills.</summary>
    (List<LabelWidget> Values, List<SpriteWidget> Icons)? ShownBuildingValues { get; }

    /// <summary>Opens the window that upgrades a building of a base or changes its branch.</summary>
    void ShowUpgrade(long buildingId, long baseId);

    void RefreshAsteroidSelection();

    /// <summary>Brings the building objects of the shown asteroid in line with its base.</summary>
    void RefreshBuildingViews();

    void UpdateStateVisualizations(bool newAsteroid);

    void RemoveAllBuildings();

    /// <summary>The bases data has been applied and announced, before the buffs are brought up to date.</summary>
    void AfterBasesApplied();
}
