using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Diplomacy;

/// <summary>
/// The conflicts of the diplomacy window, filled up to the raid limit with slots: first those of the raids under way,
/// then free ones that start a raid.
/// </summary>
public class PirateRaidsListObserverBehaviour : DataListObserverBehaviour
{
    public const string BusySlotName = "xfreeslot";
    public const string FreeSlotName = "yfreeslot";

    [Wired]
    internal SceneObject _freeSlotTemplate = null!;

    /// <summary>Holds an observer of the raid limit.</summary>
    [Wired]
    internal SceneObject _raidSlotsLImit = null!;

    [Wired(Optional = true)]
    internal SceneObject? _premiumRaidProposition;

    // Kept while the list is disabled, as the rows are: the next change must replace them.
    readonly List<SceneObject> _freeSlotsItems = [];

    public override void DataHasChanged(string key, object? data)
    {
        ShowItems(data);
        int limit = _raidSlotsLImit.Get<DataObserverBehaviour>()?.Data as int? ?? 0;
        int running = ShownSelection.Player?.Missions?.GetInProgressMissionsByType(MissionType.PIRATE_RAID).Count ?? 0;
        _freeSlotsItems.ForEach(removeItem);
        _freeSlotsItems.Clear();
        for (int i = 0; i < limit - _items.Count; i++)
            _freeSlotsItems.Add(MakeSlot(underWay: i < running));
        _premiumRaidProposition?.SetActive(
            limit == running + _items.Count && !(BaseModel.PremiumServices?.IsPremiumAccountActive ?? false)
        );
        RepositionLayouts();
    }

    SceneObject MakeSlot(bool underWay)
    {
        var slot = WidgetTools.AddChild(SceneObject, _freeSlotTemplate);
        slot.Name = underWay ? BusySlotName : FreeSlotName;
        slot.Get<Collider>()?.Enabled = !underWay;
        SceneObjectUtils.recursiveChildByName(slot, "Plus", findInactive: true)?.SetActive(!underWay);
        SceneObjectUtils.recursiveChildByName(slot, "ProgressLabel", findInactive: true)?.SetActive(underWay);
        slot.SetActive(true);
        return slot;
    }
}
