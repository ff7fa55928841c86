/*
 * Builds the countable tabs. AddCountableStoreItems takes the shell lots from
 * GetShellLotsInStoreByType, puts resource lots in front of them unless only shells are wanted,
 * and updates the pagination. AddShellsSeparatorToStore then makes the list the current
 * _countableLots and fills the slots, through the endless scroll or one page at a time. Lots have
 * to be destroyed by whoever drops them: rejected ones go at once, kept ones at the next ClearAll.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

// The countable tabs: the shown base's resources and shells, kept, sorted and parted.
public partial class StorageView
{
    /// <summary>The resources a tab may list, and the one it lists even when the shown base holds none.</summary>
    static (EntityType Always, EntityType[] Others) GetResourceLotsInStoreTab(ProductCategory tab) =>
        tab switch
        {
            ProductCategory.UNIQUE => (
                EntityType.Minibot,
                [EntityType.Resource9, EntityType.Resource10, EntityType.Resource11]
            ),
            ProductCategory.BASIC => (
                EntityType.Microchip,
                [
                    .. Enumerable.Range((int)EntityType.Resource1, 8).Select(type => (EntityType)type),
                    .. Enumerable.Range((int)EntityType.Resource12, 8).Select(type => (EntityType)type),
                ]
            ),
            _ => (EntityType.None, []),
        };

    /// <summary>
    /// Tabs other than UNIQUE and BASIC get None and so no resources. The fixed type comes first
    /// even at a count of zero; the others need at least one on ShownSelection.Base.
    /// </summary>
    static IEnumerable<EntityType> ResourceCandidates(ProductCategory tab)
    {
        var (always, others) = GetResourceLotsInStoreTab(tab);
        if (always == EntityType.None)
            yield break;
        yield return always;
        if (ShownSelection.Base is not { } shown)
            yield break;
        foreach (var type in others)
            if (shown.EntitiesCountOnBase(type) >= 1)
                yield return type;
    }

    /// <summary>The shells a tab lists, by category, then sector, then type.</summary>
    List<ShopCountableLot> GetShellLotsInStoreByType(ProductCategory tab, WeaponCategory shellFilter)
    {
        // ALL_COUNTABLES goes through the types in the bag, whatever their category, and lists
        // nothing without a bag; the other tabs go through the shell types.
        IEnumerable<EntityType> types =
            tab == ProductCategory.ALL_COUNTABLES
                ? _entities?.Quantities.Keys.ToList() ?? []
                : Entity.ReturnAllEntityTypeByCategory(EntityCategory.Shell);
        var lots = new List<ShopCountableLot>();
        foreach (var type in types)
        {
            if (GetEntitiesCount(type) is var count && count == 0)
                continue;
            var lot = new ShopCountableLot(type, count, _isInShop);
            // The lot exists before the filter is asked, so a rejected one is destroyed here; no
            // list would release it later.
            if (ShellKept(type, tab, shellFilter))
                lots.Add(lot);
            else
                lot.Destroy();
        }
        lots.Sort(SortShells);
        return lots;
    }

    /// <summary>
    /// A type without a weapon config passes the BASIC and UNIQUE tests but fails a category filter
    /// other than NONE. Tabs besides those two don't look at the sector.
    /// </summary>
    static bool ShellKept(EntityType type, ProductCategory tab, WeaponCategory shellFilter)
    {
        var weapon = WeaponConfig.Instance?.GetConfig(type);
        bool unique = weapon?.sector == WeaponSector.Unique;
        if (tab == ProductCategory.BASIC && weapon != null && unique)
            return false;
        if (tab == ProductCategory.UNIQUE && weapon != null && !unique)
            return false;
        return shellFilter == WeaponCategory.NONE || (weapon != null && weapon.category == shellFilter);
    }

    /// <summary>
    /// The final comparison by numeric type means two different types never tie, so the unstable
    /// List.Sort can't shuffle them between draws.
    /// </summary>
    static int SortShells(ShopLot a, ShopLot b)
    {
        var shells = Registered<IShellKinds>.Current;
        int byCategory = shells.GetWeaponCategory(a.Type).CompareTo(shells.GetWeaponCategory(b.Type));
        if (byCategory != 0)
            return byCategory;
        int bySector = shells.GetShellSector(a.Type).CompareTo(shells.GetShellSector(b.Type));
        return bySector != 0 ? bySector : ((int)a.Type).CompareTo((int)b.Type);
    }

    void AddCountableStoreItems(bool initial, ProductCategory tab)
    {
        var list = GetShellLotsInStoreByType(tab, _shellFilter);
        if (!_showOnlyShells)
        {
            // ToList creates these lots once, so that the loop and Release below see the same
            // instances instead of running the query twice.
            var candidates = ResourceCandidates(tab)
                .Select(type => new ShopCountableLot(type, GetEntitiesCount(type), isInShop: true))
                .ToList();
            // Inserting at 0 reverses the order: candidates A, B, C end up as C, B, A ahead of the
            // shells. The list gets new lots, because the candidates are released below.
            foreach (var candidate in candidates)
                if (candidate.Count > 0 || candidate.Type is EntityType.Minibot or EntityType.Microchip)
                    list.Insert(0, new ShopCountableLot(candidate.Type, candidate.Count, isInShop: true));
            Release(candidates);
        }
        // Has to come before the slots are filled, since PageSlice reads the paging state and the
        // page set here.
        UpdatePagination(list.Count, initial);
        // Units are counted, not lots, so a lone microchip lot of 0 still shows the tip; the sum
        // is long so that large counts don't overflow.
        _emptyStorageTip?.SetActive(list.Sum(lot => (long)lot.Count) == 0);
        AddShellsSeparatorToStore(list);
    }

    void AddShellsSeparatorToStore(List<ShopCountableLot> list)
    {
        _slotViewsIdentifyable.Select(slot => slot.SceneObject).SetAllActive(false);
        var slice = PageSlice(list);
        // Destroys the lots of the draw before. It must run before the new list is stored, or it
        // would destroy the lots about to be shown.
        ClearAll();
        _countableLots = list;
        if (_endlessScrollEnabled)
        {
            if (_itemsGrid != null && _storePanel != null)
                _countablesScroll.Refill(
                    _countableLots,
                    _countableItemViewTemplate,
                    _storePanel,
                    _itemsGrid,
                    _paginationPageSize,
                    _startScrollHlp,
                    _endScrollHlp
                );
            return;
        }
        if (CountablesParent is not { } parent)
            return;
        // The loop below pairs slots and lots by index, so the number of views is matched to the
        // slice first.
        AppUtils.AdjustViewsCount(_slotViewsCountable, parent.SceneObject, _countableItemViewTemplate, slice.Count);
        for (int i = 0; i < slice.Count; i++)
        {
            var slot = _slotViewsCountable[i];
            slot.SceneObject.SetActive(true);
            slot.Transform.LocalScale = Vector3.One;
            SetCountableItem(slice[i], slot);
        }
        Reposition(parent);
    }

    /// <summary>
    /// Outside the shop the slot reports to this view's handlers, which check the dragging and
    /// clicking flags; in the shop it gets the callbacks given to Show directly.
    /// </summary>
    void SetCountableItem(ShopCountableLot lot, StorageSlotView slot)
    {
        if (!_isInShop)
        {
            slot.Init(lot, _draggingEnabled, OnItemDropped, OnItemClick);
            return;
        }
        slot.Init(lot, _draggingEnabled, _onItemDropped, _onItemClick);
        (slot as ShopSlotView)?.ShowInUserStorage();
    }
}
