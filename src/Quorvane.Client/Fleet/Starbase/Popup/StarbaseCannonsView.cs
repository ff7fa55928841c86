/*
 * Lists a starbase's cannons beside the storage and turns drags and taps into load or unload
 * transactions. SetStarbase picks the starbase, works out the viewer's rights and opens the
 * storage; UpdateView then fills one row per cannon. While enabled, the view observes the
 * starbase, and each notice runs UpdateView again. A shell from storage goes through
 * GetCannonIndToLoad to find a cannon, and one from a row goes back through ShowUnloadPopup. Both
 * end in WeaponTransactionView.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Fleet;

/// <summary>The armory of a starbase: every cannon slot with the shells it holds.</summary>
public class StarbaseCannonsView : Behaviour, IObserver
{
    [Wired]
    internal StarBaseCannonItemUI _cannonTemplate = null!;

    [Wired]
    internal ChildLayout _cannonsTable = null!;

    [Wired(Optional = true)]
    internal StorageView? _storage;

    [Wired(Optional = true)]
    internal DragDropContainer? _cannonsDropTarget,
        _storageDropTarget;

    /// <summary>The premium services that act on the starbase's base.</summary>
    internal List<EnablePremiumServiceButtonByName> _premServiceViews = [];

    readonly List<StarBaseCannonItemUI> _shownCannons = [];
    IReadonlyStarbaseModel? _starbase;
    bool _equippingEnabled;

    public IReadonlyStarbaseModel? SelectedStarbase
    {
        get => _starbase;
        set
        {
            if (_starbase == value)
                return;
            // The old starbase is left before the field changes, or it would go on notifying this
            // view.
            _starbase?.RemoveObserver(this);
            _starbase = value;
            // An inactive view does not subscribe here; EnableHook does it when the view is
            // enabled.
            if (SceneObject.IsActiveInScene)
                _starbase?.AddObserver(this);
        }
    }

    public IReadonlyBaseModel? SelectedBase =>
        _starbase == null ? null : ShownSelection.Player?.GetBaseModel(_starbase.BaseId);

    public IReadOnlyList<StarBaseCannonItemUI> ShownCannons => _shownCannons;

    public void SetStarbase(IReadonlyStarbaseModel starbase)
    {
        SelectedStarbase = starbase;
        // SelectedBase is found through the starbase, so this must follow the assignment above.
        // Without a base the comparison is false and equipping stays off.
        _equippingEnabled = SelectedBase?.AccessLevel == ObtainedAccessLevel.FULL_CONTROLL;
        _storage?.Show(
            null,
            null,
            false,
            false,
            WeaponCategory.NONE,
            ProductCategory.ALL_SHELLS,
            starbase.BaseId,
            ShownSelection.Player?.Id ?? -1,
            null,
            _equippingEnabled,
            false,
            OnItemFromStorageDropped,
            true,
            OnItemFromStoragePressed,
            false
        );
        UpdateView();
    }

    public void UpdateView()
    {
        if (_starbase is not { } starbase)
            return;
        // Matches the number of rows to the cannons first, so that the loop can index a row for
        // each of them.
        AppUtils.AdjustViewsCount(
            _shownCannons,
            _cannonsTable.SceneObject,
            _cannonTemplate,
            starbase.CannonsCount,
            sortedNames: true
        );
        for (int i = 0; i < starbase.CannonsCount; i++)
            _shownCannons[i]
                .Init(
                    starbase.GetCannonByIndex(i),
                    starbase.BaseId,
                    _equippingEnabled,
                    OnItemFromStarbasePressed,
                    OnItemFromStarbaseDropped
                );
        _cannonsTable.Reposition();
        MainLoopInstance.RepositionAfterSmallDelay(_cannonsTable);
        _storage?.UpdateData();
        foreach (var button in _premServiceViews)
            button.SetBaseId(starbase.BaseId);
    }

    public void OnItemFromStorageDropped(DragDropContainer? target, ShopLot lot)
    {
        if (DropAreas.IsWithin(target, _cannonsDropTarget) && lot is ShopCountableLot shells)
            ShowLoadPopup(shells);
        // Runs whether or not the drop was accepted, so the rows and storage are drawn afresh
        // after the drag.
        UpdateView();
    }

    public void OnItemFromStoragePressed(ShopLot lot)
    {
        // Without the right to equip, or for a lot that is not countable, the tap only explains
        // the item.
        if (_equippingEnabled && lot is ShopCountableLot shells)
            ShowLoadPopup(shells);
        else
            InfoPopups.Show(lot.Type);
    }

    /// <summary>
    /// Opens the loading of a lot into the cannon that suits it best. Where the starbase already holds its limit no
    /// amount can be chosen, so the player is told instead of being offered an empty, or even backwards, transaction.
    /// </summary>
    void ShowLoadPopup(ShopCountableLot lot)
    {
        if (_starbase is not { } starbase)
            return;
        int slot = GetCannonIndToLoad(lot.Type);
        if (slot == -1)
        {
            PopUpController.Instance.showAlertWithMessageKey("HANGAR_MESSAGE_NO_EMPTY_SLOTS");
            return;
        }
        // With 50 in the lot, a limit of 100 and 80 loaded, 20 can be moved. At the limit the
        // result is 0, and above it negative; both lead to the alert.
        int max = Math.Min(lot.Count, starbase.WeaponLimit - starbase.ShellsCount);
        if (max < 1)
        {
            PopUpController.Instance.showAlertWithMessageKey("HANGAR_MESSAGE_NO_EMPTY_WEAPON_LIMIT");
            return;
        }
        var stock = new StorageSlot(new BaseWeaponInfo(lot.Count, lot.Type));
        WeaponTransactionView.Show(new WeaponTransaction(slot, lot.Type, max, stock, null, starbase));
    }

    /// <summary>
    /// The open cannon nearest the pointer that holds this shell, or is empty and of the shell's sector; -1 when none
    /// can take it.
    /// </summary>
    public int GetCannonIndToLoad(EntityType type)
    {
        if (_starbase is not { } starbase)
            return -1;
        var pointer = QuorvaneInput.mousePosition.XY;
        int best = -1;
        // Squared distances are compared, and float.MaxValue stands for a row whose distance
        // cannot be measured.
        float bestDistance = float.MaxValue;
        for (int i = 0; i < starbase.CannonsCount; i++)
        {
            var cannon = starbase.GetCannonByIndex(i);
            // A cannon whose level the starbase has not reached is passed over.
            if (starbase.Level < cannon.accessibleLevel)
                continue;
            // A loaded cannon can only be topped up with the shell it already holds; its sector is
            // not checked again.
            if (cannon.quantity > 0 && cannon.weaponType != type)
                continue;
            // Any quantity below 1 counts as empty here, and the sector must then match.
            if (cannon.quantity < 1 && cannon.sector != ShellConfig.GetShellSector(type))
                continue;
            float distance = i < _shownCannons.Count ? DistanceSquared(pointer, _shownCannons[i]) : float.MaxValue;
            // The first suitable cannon is taken even at float.MaxValue, which the distance test
            // alone would refuse. Equal distances keep the lower index.
            if (best == -1 || distance < bestDistance)
                (best, bestDistance) = (i, distance);
        }
        return best;
    }

    /// <summary>How far the pointer is from the middle of a row, as the interface camera draws it.</summary>
    static float DistanceSquared(Vector2 pointer, Component row)
    {
        // With no camera the rows all tie, so the first suitable cannon wins.
        if (WidgetTools.CameraFor(row.SceneObject.Layer) is not { } camera)
            return float.MaxValue;
        var middle = WidgetTools.WorldBounds(row.Transform).Center;
        // The square is enough for comparing: offsets of 3 and 4 give 25, and no root is needed.
        return Vector2.DistanceSquared(pointer, camera.ToScreen(middle).XY);
    }

    public void OnItemFromStarbaseDropped(DragDropContainer? target, IReadonlyStarbaseCannonModel cannon)
    {
        if (DropAreas.IsWithin(target, _storageDropTarget))
            ShowUnloadPopup(cannon);
        // The refresh also fills the dragged row again when the drop missed the storage.
        UpdateView();
    }

    public void OnItemFromStarbasePressed(IReadonlyStarbaseCannonModel cannon)
    {
        if (_equippingEnabled)
            ShowUnloadPopup(cannon);
        else
            InfoPopups.Show(cannon.weaponType, false);
    }

    void ShowUnloadPopup(IReadonlyStarbaseCannonModel cannon)
    {
        // An empty cannon has nothing to unload, so no popup opens.
        if (_starbase is not { } starbase || cannon.quantity <= 0)
            return;
        var loaded = new StorageSlot(new BaseWeaponInfo(cannon.quantity, cannon.weaponType));
        // The sign gives the direction: unloading 30 shells passes -30, where loading passes a
        // positive maximum.
        WeaponTransactionView.Show(
            new WeaponTransaction(cannon.index, cannon.weaponType, -cannon.quantity, loaded, null, starbase)
        );
    }

    void IObserver.UpdateData(IObservable data) => UpdateView();

    protected override void EnableHook()
    {
        // The template only serves for making rows and must not appear as a cannon itself.
        _cannonTemplate.SceneObject.SetActive(false);
        _starbase?.AddObserver(this);
    }

    /// <summary>
    /// Pairs with EnableHook, so a disabled view is not refreshed by the starbase.
    /// </summary>
    protected override void DisableHook() => _starbase?.RemoveObserver(this);
}
