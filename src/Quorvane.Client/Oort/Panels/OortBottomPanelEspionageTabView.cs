using System.Globalization;
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Oort;

/// <summary>
/// The spies of the selected own asteroid at the foot of the map: those at home, those away on missions, all of
/// them, and the room left for more; it also makes the selected base the sector screens' current one.
/// </summary>
public class OortBottomPanelEspionageTabView : Behaviour
{
    const long UpdateInterval = 1000;

    [Wired]
    internal LabelWidget _freeSpies = null!,
        _occupiedSpies = null!,
        _totalSpies = null!,
        _freePlace = null!;

    [Wired]
    internal SceneObject _ownbaseSelectedParent = null!;

    /// <summary>Shown with an own base, for what the automatic espionage service adds to the tab.</summary>
    [Wired(Optional = true)]
    internal SceneObject? _autoespionageParent;

    long _prevUpdateTime = long.MinValue;
    long _shownFree = -1,
        _shownOccupied = -1,
        _shownTotal = -1,
        _shownRoom = -1;

    protected override void EnableHook()
    {
        OortView2.OnSelectedObjectChanged += OnSelectedObjChanged;
        OnSelectedObjChanged();
    }

    protected override void DisableHook() => OortView2.OnSelectedObjectChanged -= OnSelectedObjChanged;

    public void OnSelectedObjChanged()
    {
        var selected = OortView2.Instance.OrNull()?.SelectedAsteroid?.AsteroidModel?.BaseModel;
        if (OortModel.Instance is { } screen)
        {
            screen.currentBase = selected;
            screen.allBasesWithMySpies = OortController.Instance.OrNull()?.getAllBasesWithMySpiesFromBase(selected);
        }
        _autoespionageParent?.SetActive(selected?.IsOwn == true);
    }

    protected override void FrameTick()
    {
        long now = AppGlobalVariables.ServerTick;
        if (_prevUpdateTime != long.MinValue && now - _prevUpdateTime < UpdateInterval)
            return;
        bool own =
            OortView2.Instance.OrNull()?.SelectedAsteroid?.AsteroidModel?.OwnerName == PlayerModel.CurrPlayerName;
        _ownbaseSelectedParent.SetActive(own);
        if (!own || BaseView2.ShownBase is not { } shown || PlayerModel.CurrPlayer is not { } player)
            return;
        _prevUpdateTime = now;
        int free = player.EntitiesCount(EntityType.Spy, shown.Id);
        int occupied = Math.Max(0, DiplomacyService.instance.getMyTotalSpiesFromBase(shown.Id));
        long room =
            (long)shown.GetStorageCapacity(EntityCategory.People)
            - player.EntitiesCountByCategoryOnBase(EntityCategory.People, shown.Id);
        Show(_freeSpies, ref _shownFree, free);
        Show(_occupiedSpies, ref _shownOccupied, occupied);
        Show(_totalSpies, ref _shownTotal, free + occupied);
        Show(_freePlace, ref _shownRoom, Math.Clamp(room, 0, int.MaxValue));
    }

    // A text is made only when its number changes.
    static void Show(LabelWidget label, ref long shown, long value)
    {
        if (shown == value)
            return;
        shown = value;
        label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
