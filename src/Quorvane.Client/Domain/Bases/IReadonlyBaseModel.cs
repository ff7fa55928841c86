/*
 * Gives the rest of the game one view of a base: its identity and place, buildings, energy and
 * workers, stored resources and inspection state. It is more than a reader, since entity counts,
 * the name and the expiration time can be changed through it. Observers can attach to the base
 * itself, to its buildings or to its resources alone, and resource changes can be grouped into a
 * batch.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>An asteroid base as the rest of the game reads it. Whoever takes a buff clone destroys it.</summary>
public interface IReadonlyBaseModel : IObservable
{
    /// <summary>
    /// ExtendedBaseInfo uses this id to find the base in the shown player's model and copy its
    /// entity counts.
    /// </summary>
    long Id { get; }

    /// <summary>The place among the owner's bases: 0 for the main one, -1 for an alien's.</summary>
    int Index { get; }
    BaseType Type { get; }
    string Name { get; }
    long PlayerId { get; }
    PlayerModel? Owner { get; }
    IReadonlyOortLocationModel Location { get; }
    IReadonlyMovementModel Movement { get; }
    OortAsteroidModel OortModel { get; }

    /// <summary>The server time at which the asteroid is lost; the largest number for never.</summary>
    long ExpirationTime { get; }

    IReadOnlyList<IReadonlyBuildingModel> Buildings { get; }
    int BuildingsCount { get; }
    IObservable BuildingsObservable { get; }
    IReadonlyConstructionLine ConstructionLine { get; }
    /// <summary>
    /// Null has to be handled here and for the main building, as neither is guaranteed.
    /// </summary>
    IReadonlyStarbaseModel? Starbase { get; }
    IReadonlyBuildingModel? MainBuilding { get; }

    int FreeEnergy { get; }
    int FreeWorkers { get; }
    int EnergyConsumption { get; }
    int WorkersConsumption { get; }
    int EnergyGeneration { get; }
    int ScienceGeneration { get; }
    float MissionSpeed { get; }
    long MineralsIncomePerHour { get; }
    long MineralPontsPerOneMineral { get; }
    long SpoilInterval { get; }
    float SpoilCoeficient { get; }
    /// <summary>
    /// The plain EnergyGeneration above is a number with nothing to release; this and the other
    /// clones, GetStorageCapacityBuffClone's included, are objects the caller must destroy.
    /// </summary>
    BuffableInt EnergyGenerationBuffClone { get; }
    BuffableInt ScienceGenerationBuffClone { get; }
    BuffableFloat MissionSpeedBuffClone { get; }
    BuffableLong MineralsIncomePerHourBuffClone { get; }

    EntityContainer BaseResources { get; }
    EntityContainer? ResourcesToBeRobbed { get; }
    ObtainedAccessLevel AccessLevel { get; }
    bool FullControl { get; }
    long InspectionTime { get; }
    bool Inspected { get; }
    long NextUpdateInspectionTime { get; }

    bool ContainsBuilding(long id);
    IReadonlyBuildingModel? GetBuildingById(long id);
    IReadonlyBuildingModel? GetBuildingByType(EntityType type);
    /// <summary>
    /// For types that may stand on the base more than once; GetBuildingByType gives a single
    /// building or null.
    /// </summary>
    List<IReadonlyBuildingModel> GetBuildingsByType(EntityType type);

    int AddToEntitiesCountOnBase(EntityType type, int val);
    int SubtractEntitiesCountOnBase(EntityType type, int val);
    int ChangeEntitiesCountOnBase(EntityType type, int val);
    int EntitiesCountOnBase(EntityType type);
    int FreeEntitiesCountOnBase(EntityType type);
    int EntitiesCountByCategoryOnBase(EntityCategory category);
    /// <summary>
    /// ExtendedBaseInfo walks these types and copies each one's EntitiesCountOnBase, so a type left
    /// out here is missing from its container.
    /// </summary>
    IEnumerable<EntityType> CountableEntitiesOnBase();
    bool EnoughResources(EntityType resource, int amount);
    bool EnoughResources(EntityContainer prices);
    int GetStorageCapacity(EntityCategory category);
    BuffableInt GetStorageCapacityBuffClone(EntityCategory category);
    bool IsOverlimit(EntityCategory category);

    void AddResourceObserver(IObserver observer);
    void RemoveResourceObserver(IObserver observer);
    /// <summary>
    /// Opens a batch that EndResourcesBatchChange closes, so a caller that returns early or throws
    /// must still reach the closing call.
    /// </summary>
    void StartResourcesBatchChange();
    void EndResourcesBatchChange();
    void ChangeName(string newName);
    void ChangeExpirationTime(long time);
}
