using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Holds the map records of the player's own bases, as the last full bases data described them.</summary>
public class BasesService : BaseService<BasesService>
{
    public OrderedDictionary<long, ExtendedBaseInfo> Bases { get; } = [];

    public List<ExtendedBaseInfo> ExtendedBases => [.. Bases.Values];
    public List<BaseInfo> AllUserBases => [.. Bases.Values];
    public ExtendedBaseInfo? CurrentBase => GetExtendedBaseInfo(ShownSelection.BaseId);
    public StarBaseInfo? CurrentStarBase => CurrentBase?.starBase;
    public bool isCurrentBaseContainsSpies =>
        CurrentBase is { } current && Registered<IRelations>.Current.getTotalEnemySpiesOnBase(current.id) > 0;

    /// <summary>Adds a base; a second record with the same id replaces the first.</summary>
    public void AddBase(
        CommandData? data,
        long baseId,
        long playerId,
        int index,
        string name,
        BaseType baseType,
        BaseLocationInfo location
    )
    {
        GetExtendedBaseInfo(baseId)?.Destroy();
        Bases[baseId] = new ExtendedBaseInfo(baseId, playerId, index, name, baseType, location, data);
    }

    public void ClearBases()
    {
        foreach (var baseInfo in Bases.Values)
            baseInfo.Destroy();
        Bases.Clear();
    }

    public bool isExistBaseById(long baseId) => Bases.ContainsKey(baseId);

    public BaseInfo? GetBaseInfo(long baseId) => GetExtendedBaseInfo(baseId);

    public ExtendedBaseInfo? GetExtendedBaseInfo(long baseId) => Bases.GetValueOrDefault(baseId);

    public int getSpiesOnBase(long baseId) => ShownSelection.Player?.EntitiesCount(EntityType.Spy, baseId) ?? 0;

    public int getSpiesInMissionForBase(long baseId) =>
        PlayerModel
            .CurrPlayer?.Missions?.getMissions.Where(mission => mission.isInProgress && mission.SourceId == baseId)
            .Sum(SpiesIn)
        ?? 0;

    public int getTotalSpiesByBaseIncludeSpiesInMission(ExtendedBaseInfo baseInfo) =>
        getSpiesOnBase(baseInfo.id) + baseInfo.totalSpies + getSpiesInMissionForBase(baseInfo.id);

    /// <summary>The storage capacity of a category on a base of the shown player; 0 without such a base.</summary>
    public int getRealMaxCapacityByBase(long baseId, EntityCategory category) =>
        ShownSelection.Player?.GetBaseModel(baseId)?.GetStorageCapacity(category) ?? 0;

    static int SpiesIn(MissionInfo mission) => mission is ISpiesMission carrying ? carrying.spies : 0;
}
