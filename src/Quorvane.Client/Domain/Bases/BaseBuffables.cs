/*
 * Holds the buffable numbers of one base, each tied to its owner's player id and to predicates
 * that narrow the buffs to this base. The constructor creates the fixed values, mostly at zero,
 * and UpdateBuffables then fills in the starting values for the asteroid type and rebuilds the
 * storage capacities. Destroy ends all of them and belongs at the end of the base's life.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Domain;

/// <summary>The values of a base that follow its owner's buffs.</summary>
internal sealed class BaseBuffables
{
    readonly long _baseId;
    readonly long _playerId;
    /// <summary>
    /// Filled only by UpdateBuffables, so before its first call every category reads as unlimited.
    /// </summary>
    readonly Dictionary<EntityCategory, BuffableInt> _storageCapacities = [];

    public BaseBuffables(long baseId, long playerId)
    {
        (_baseId, _playerId) = (baseId, playerId);
        EnergyGeneration = new BuffableInt(0, BaseBuffNames.EnergyGeneration, playerId, OfBase());
        ScienceGeneration = new BuffableInt(0, BaseBuffNames.ScienceGeneration, playerId, OfBase());
        // Gets its starting value here, and UpdateBuffables doesn't touch it again.
        MissionSpeed = new BuffableFloat(
            MissionConfig.Instance.InitialMissionSpeed,
            BaseBuffNames.MissionSpeed,
            playerId,
            OfBase()
        );
        // Stays at zero after UpdateBuffables too, so its starting value has to be set from
        // outside this class.
        MineralsPerHour = new BuffableLong(0, BaseBuffNames.Performance, playerId, OfMining());
        MineralPoints = new BuffableLong(0, BaseBuffNames.Points, playerId, OfMining());
        SpoilInterval = new BuffableLong(0, BaseBuffNames.SpoilInterval, playerId, OfBase());
        SpoilCoefficient = new BuffableFloat(0, BaseBuffNames.SpoilCoefficient, playerId, OfBase());
    }

    public BuffableInt EnergyGeneration { get; }
    public BuffableInt ScienceGeneration { get; }
    public BuffableFloat MissionSpeed { get; }
    public BuffableLong MineralsPerHour { get; }
    public BuffableLong MineralPoints { get; }
    public BuffableLong SpoilInterval { get; }
    public BuffableFloat SpoilCoefficient { get; }

    /// <summary>None for a category that is unlimited.</summary>
    public BuffableInt? Capacity(EntityCategory category) => _storageCapacities.GetValueOrDefault(category);

    /// <summary>Takes the values before buffs from the configuration of an asteroid type.</summary>
    public void UpdateBuffables(BaseType type)
    {
        var config = BasesConfig.Instance.GetBaseConfig(type);
        EnergyGeneration.UpdateInitialValue(config.EnergyGeneration);
        ScienceGeneration.UpdateInitialValue(config.ResearchPointsGeneration);
        // Points fall back to 0 when the main building has no product configuration for minerals.
        MineralPoints.UpdateInitialValue(
            BuildingConfig.GetFactoryProductConfig(EntityType.MainBuilding, 1, EntityType.Minerals)?.Points ?? 0
        );
        SpoilInterval.UpdateInitialValue(BasesConfig.Instance.SpoilInterval);
        SpoilCoefficient.UpdateInitialValue(BasesConfig.Instance.SpoilCoefficient);

        // The old capacities are destroyed before the dictionary lets go of them, as Destroy could
        // no longer reach them afterwards. A capacity obtained earlier is dead after this call and
        // must be asked for again.
        DestroyCapacities();
        _storageCapacities.Clear();
        // Categories missing from the configuration get no entry, which is how Capacity comes to
        // return null for them.
        foreach (var (category, capacity) in config.MaxCapacityDictionary)
            _storageCapacities[category] = new BuffableInt(
                capacity,
                BaseBuffNames.Capacity,
                _playerId,
                OfBase().AddCategory(category)
            );
    }

    public void Destroy()
    {
        // A value added to this class as a property must be listed here as well, or it won't be
        // destroyed.
        Buffable[] values =
        [
            EnergyGeneration,
            MineralsPerHour,
            MineralPoints,
            ScienceGeneration,
            MissionSpeed,
            SpoilInterval,
            SpoilCoefficient,
        ];
        foreach (var value in values)
            value.Destroy();
        DestroyCapacities();
    }

    void DestroyCapacities()
    {
        foreach (var capacity in _storageCapacities.Values)
            capacity.Destroy();
    }

    /// <summary>
    /// Builds a new collection on each call, so the category added for one capacity doesn't end up
    /// in the predicates of another value.
    /// </summary>
    PredicatesCollection OfBase() => new PredicatesCollection().AddBaseId(_baseId);

    PredicatesCollection OfMining() =>
        BuildingConfig.GetBuildingMacros(_baseId, -1, EntityType.MainBuilding).AddProductType(EntityType.Minerals);
}
