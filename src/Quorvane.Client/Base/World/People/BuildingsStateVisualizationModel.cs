/*
 * Keeps the records by building id and notifies its observers when one is added or removed or when
 * all are cleared. The view reads the records in their order here, where a replaced record moves
 * to the end.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Base;

/// <summary>The store of what the people of the shown base are doing, with at most one record for each building.</summary>
public class BuildingsStateVisualizationModel : Observable
{
    readonly OrderedDictionary<long, BuildingStateVisualizationModel> _stateVisualizations = [];

    public static BuildingsStateVisualizationModel Instance =>
        InSession<BuildingsStateVisualizationModel>.Made(static () => new());

    /// <summary>
    /// This reads the live collection, so collect the ids first when records are to be removed.
    /// </summary>
    public IEnumerable<BuildingStateVisualizationModel> Models => _stateVisualizations.Values;

    public BuildingStateVisualizationModel? GetStateVisualization(long buildingId) =>
        _stateVisualizations.GetValueOrDefault(buildingId);

    public void AddStateVisualization(BuildingStateVisualizationModel newModel)
    {
        // Add would throw if the id were still present. The silent removal lets observers hear of
        // one change instead of two.
        RemoveStateVisualizationNoNotify(newModel.BuildingId);
        _stateVisualizations.Add(newModel.BuildingId, newModel);
        NotifyObservers();
    }

    public void RemoveStateVisualization(long buildingId)
    {
        RemoveStateVisualizationNoNotify(buildingId);
        NotifyObservers();
    }

    public void RemoveStateVisualizationNoNotify(long buildingId) => _stateVisualizations.Remove(buildingId);

    public void Clear()
    {
        _stateVisualizations.Clear();
        NotifyObservers();
    }
}
