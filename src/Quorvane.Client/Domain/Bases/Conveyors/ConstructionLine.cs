/*
 * Keeps the order in which a base's buildings are worked on: ids in the line are running, ids in
 * the queue wait. MoveFromQueueToLine takes the head of the queue over and also clears the queue
 * flag of that building's conveyor. Methods that change the lists notify the observers when they
 * are done. The two capacities are buffable values for callers to read; adding an id does not test
 * them.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>The ids of a base's buildings whose process runs, and of those that wait for a place.</summary>
public class ConstructionLine : Observable, IReadonlyConstructionLine
{
    /// <summary>
    /// The answer for a place that holds no building, including an index outside the list.
    /// </summary>
    public const long Gap = -1;

    List<long> _buildingsInLine;
    List<long> _buildingsInQueue;
    long _baseId;
    long _mainBuildingId;
    long _playerId;
    BuffableInt _constructionLineCapacity;
    BuffableInt _constructionQueueCapacity;

    /// <summary>
    /// The line keeps the lists it is given rather than copying them, so the caller must not go on
    /// using them. The ids are set before the capacities, which are created from them.
    /// </summary>
    public ConstructionLine(
        List<long> buildingsInLine,
        List<long> buildingsInQueue,
        long baseId,
        long mainBuildingId,
        long playerId
    )
    {
        (_buildingsInLine, _buildingsInQueue) = (buildingsInLine, buildingsInQueue);
        (_baseId, _mainBuildingId, _playerId) = (baseId, mainBuildingId, playerId);
        (_constructionLineCapacity, _constructionQueueCapacity) = CreateCapacities();
    }

    public int BuildingsInLineCount => _buildingsInLine.Count;
    public int BuildingsInQueueCount => _buildingsInQueue.Count;
    public int ConstructionLineCapacity => _constructionLineCapacity.Value;
    public int ConstructionQueueCapacity => _constructionQueueCapacity.Value;

    public long GetBuildingInLine(int ind) => At(_buildingsInLine, ind);

    public long GetBuildingInQueue(int ind) => At(_buildingsInQueue, ind);

    /// <summary>
    /// The place of the building counted from 0, or -1 when it is not in the line.
    /// </summary>
    public int GetIndInLine(long id) => _buildingsInLine.IndexOf(id);

    public int GetIndInQueue(long id) => _buildingsInQueue.IndexOf(id);

    public bool LineContains(long id) => _buildingsInLine.Contains(id);

    public bool QueueContains(long id) => _buildingsInQueue.Contains(id);

    public void AddToLine(long id)
    {
        _buildingsInLine.Add(id);
        NotifyObservers();
    }

    public void AddToQueue(long id)
    {
        _buildingsInQueue.Add(id);
        NotifyObservers();
    }

    /// <summary>
    /// The caller need not know where the building is: an id missing from a list leaves that list
    /// as it was.
    /// </summary>
    public void Remove(long id)
    {
        _buildingsInQueue.Remove(id);
        _buildingsInLine.Remove(id);
        NotifyObservers();
    }

    public void MoveFromQueueToLine()
    {
        var id = _buildingsInQueue[0];
        _buildingsInQueue.RemoveAt(0);
        _buildingsInLine.Add(id);
        (
            BaseModel2.Find(_baseId, _playerId)?.GetBuildingById(id)?.CurrProcessConveyor as ConveyorModel
        )?.ReturnFromQueue();
        NotifyObservers();
    }

    /// <summary>
    /// Both indexes must lie within the queue.
    /// </summary>
    public void SwapQueue(int ind1, int ind2)
    {
        (_buildingsInQueue[ind1], _buildingsInQueue[ind2]) = (_buildingsInQueue[ind2], _buildingsInQueue[ind1]);
        NotifyObservers();
    }

    public void UpdateFrom(ConstructionLine other)
    {
        // Copies the list, so later changes to one line do not show in the other.
        _buildingsInLine = [.. other._buildingsInLine];
        _buildingsInQueue = [.. other._buildingsInQueue];
        (_baseId, _mainBuildingId, _playerId) = (other._baseId, other._mainBuildingId, other._playerId);
        // Releases the old capacities before new ones are made for the ids just copied. Destroy
        // leaves the observers in place, so they hear the notification below.
        Destroy();
        (_constructionLineCapacity, _constructionQueueCapacity) = CreateCapacities();
        NotifyObservers();
    }

    public ConstructionLine Clone() =>
        new([.. _buildingsInLine], [.. _buildingsInQueue], _baseId, _mainBuildingId, _playerId);

    public void Destroy()
    {
        _constructionLineCapacity.Destroy();
        _constructionQueueCapacity.Destroy();
    }

    public override string ToString() =>
        $"[ConstructionLine: LineCapacity={ConstructionLineCapacity}, QueueCapacity={ConstructionQueueCapacity}]"
        + $"line = ({Listed(_buildingsInLine)}), queue=({Listed(_buildingsInQueue)})]";

    static long At(List<long> ids, int ind) => ind >= 0 && ind < ids.Count ? ids[ind] : Gap;

    static string Listed(List<long> ids) => string.Concat(ids.Select(id => $"{id}, "));

    // One of the configured places of the line is taken by the mining of minerals.
    (BuffableInt Line, BuffableInt Queue) CreateCapacities()
    {
        // The starting values come from level 1 whatever the level of the main building; anything
        // beyond them comes from buffs. A configured line of 3 places starts at 2.
        var config = BuildingConfig.Of(EntityType.MainBuilding).GetLevelConfig(1);
        BuffableInt Capacity(int initial, string name) =>
            new(
                initial,
                name,
                _playerId,
                BuildingConfig.GetBuildingMacros(_baseId, _mainBuildingId, EntityType.MainBuilding)
            );
        return (
            Capacity(config.LineCapacity - 1, BaseBuffNames.LineCapacity),
            Capacity(config.QueueCapacity, BaseBuffNames.QueueCapacity)
        );
    }
}
