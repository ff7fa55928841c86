using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Diplomacy;

/// <summary>The wars of the diplomacy window, followed by a row for each espionage mission still on its way.</summary>
public class EspionagesListObserverBehaviour : DataListObserverBehaviour
{
    [Wired]
    internal SceneObject _addSpiesSlotTemplate = null!;

    [Wired(Optional = true)]
    internal SceneObject? _espionageSlotsLimit;

    [Wired(Optional = true)]
    internal SceneObject? _noEspionagesTip;

    // Kept while the list is disabled, as the rows are: the next change must replace them.
    readonly List<SceneObject> _addSpiesSlotsItems = [];

    public override void DataHasChanged(string key, object? data)
    {
        ShowItems(data);
        _addSpiesSlotsItems.ForEach(removeItem);
        _addSpiesSlotsItems.Clear();
        int underWay = ShownSelection.Player?.Missions?.GetInProgressMissionsByType(MissionType.ESPIONAGE).Count ?? 0;
        for (int i = 0; i < underWay; i++)
        {
            var slot = WidgetTools.AddChild(SceneObject, _addSpiesSlotTemplate);
            slot.SetActive(true);
            _addSpiesSlotsItems.Add(slot);
        }
        RepositionLayouts();
        _noEspionagesTip?.SetActive(_items.Count == 0 && _addSpiesSlotsItems.Count == 0);
    }
}
