using Quorvane.Client.Diplomacy;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Oort;

/// <summary>The players of one relation on the map's relations panel, a row each; an empty list says why.</summary>
public class OortRelationsList : DataListObserverBehaviour
{
    [Wired]
    internal SceneObject _emptyNote = null!;

    public override void DataHasChanged(string key, object? data)
    {
        base.DataHasChanged(key, data);
        _emptyNote.SetActive(data is not null && _items.Count == 0);
        RepositionLayouts();
    }

    protected override void FillItem(SceneObject item, object? element) =>
        item.Get<OortRelationRow>()?.Show(element as DiplomacyRelationInfo);
}
