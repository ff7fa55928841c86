namespace Quorvane.Client.Interface;

/// <summary>A list filled up with placeholders to the capacity that a second observer on its object holds.</summary>
public class DataListWithFreeSlotsObserverBehaviour : DataListObserverBehaviour
{
    [Wired]
    internal SceneObject _freeSlotTemplate = null!;

    // Kept while the list is disabled: the objects stay too, and the next change must replace them.
    readonly List<SceneObject> _freeSlotsItems = [];

    public override void DataHasChanged(string key, object? data)
    {
        ShowItems(data);
        _freeSlotsItems.ForEach(removeItem);
        _freeSlotsItems.Clear();

        var capacity = SceneObject.Get<DataObserverBehaviour>()?.Data as int? ?? 0;
        for (var i = _items.Count; i < capacity; i++)
        {
            var slot = WidgetTools.AddChild(SceneObject, _freeSlotTemplate);
            slot.SetActive(true);
            _freeSlotsItems.Add(slot);
        }
        RepositionLayouts();
    }
}
