/*
 * Fills its rows from the registered ICaptainEquipment, once when Show names the general and again
 * at each notice of changed presets.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Fleet;

/// <summary>The presets of a general's equipment, a row for each place that the layout gives.</summary>
public class PresetsView : Behaviour, IObserver
{
    internal List<PresetItemView> _items = [];

    [Wired(Optional = true)]
    internal ChildLayout? _table;

    long _captainId = -1;

    public IReadOnlyList<PresetItemView> Items => _items;

    public void Show(long captainId)
    {
        Registered<ICaptainEquipment>.Current.PresetsChanged.AddObserver(this);
        _captainId = captainId;
        // The first filling takes the same path as a later change, so the captain id must be
        // stored before it.
        UpdateData(Registered<ICaptainEquipment>.Current.PresetsChanged);
    }

    public void UpdateData(IObservable observable)
    {
        // A row's place in the list is the index of its preset, so reordering the rows would
        // change which preset each one saves and loads.
        for (int i = 0; i < _items.Count; i++)
            _items[i]
                .Init(new PresetModel(Registered<ICaptainEquipment>.Current.PresetName(_captainId, i), i, _captainId));
        MainLoopInstance.RepositionAfterSmallDelay(_table);
    }

    protected override void DestroyHook() => Registered<ICaptainEquipment>.Current.PresetsChanged.RemoveObserver(this);
}
