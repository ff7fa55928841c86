/*
 * Cuts the lists into pages and turns the filter controls into UpdateFilter calls. A draw calls
 * UpdatePagination before PageSlice, because the first settles whether paging is on and which page
 * is current. The two Init methods fill the popup lists, and the selection handlers map a selected
 * index back to a filter value, so the order of the entries must stay the same on both sides.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

// The pages of the slots, and the filters that narrow them.
public partial class StorageView
{
    /// <summary>With paging on, the lots of the current page; otherwise all of them.</summary>
    List<T> PageSlice<T>(List<T> list)
    {
        // The list itself is returned here, not a copy, so callers must not change the slice.
        if (!_paginationEnabled || _pagination == null)
            return list;
        // With pages of 5 and 12 lots, page 2 starts at 10 and takes 2. If the list has shrunk and
        // page 3 is asked for, the start of 15 is cut to 12 and the result is empty instead of an
        // exception from GetRange.
        int start = Math.Min(_pagination.CurrPage * _paginationPageSize, list.Count);
        return list.GetRange(start, Math.Min(_paginationPageSize, list.Count - start));
    }

    void UpdatePagination(int itemsCount, bool initial)
    {
        if (_pagination == null)
            return;
        int page = _pagination.CurrPage;
        // Only an initial draw turns paging on or off, by default on from 30 lots; a refresh keeps
        // that choice even when the count crosses the threshold.
        if (initial)
        {
            _paginationEnabled = itemsCount >= _paginationEnablingTreshold;
            _pagination.SceneObject.SetActive(_paginationEnabled);
            page = 0;
        }
        // Divided as float so that a partly filled page counts: 31 lots at 5 a page give 6.2,
        // hence 7 pages.
        if (_paginationEnabled)
            _pagination.SetPagesCount(Maths.Ceiling(itemsCount / (float)_paginationPageSize), page);
        _prevShownPage = _pagination.CurrPage;
    }

    public void OnPageChanged(int page)
    {
        // A report of the page already drawn is dropped, which spares a full redraw.
        if (page == _prevShownPage)
            return;
        _prevShownPage = page;
        UpdateAll(initial: false);
    }

    void InitShellsFilters(bool initial)
    {
        // Taken with no tab or category filter, so the counts in the popup lists cover the shells
        // held and not just those listed. Only the types are needed, hence the release.
        var held = GetShellLotsInStoreByType(ProductCategory.ALL_SHELLS, WeaponCategory.NONE);
        var types = held.Select(lot => lot.Type).ToList();
        Release(held);
        // OnShellCategorySelectionChange indexes this same enumeration, so entries must not be
        // skipped or reordered here.
        var categories = Enum.GetValues<WeaponCategory>();
        if (_shellCategorySelection != null)
        {
            var icons = categories
                .Select(category =>
                    category == WeaponCategory.NONE ? "" : AtlasManager.GetWeaponCategoryPicName(category)
                )
                .ToList();
            var texts = categories
                .Select(category =>
                    category == WeaponCategory.NONE
                        ? QuorvaneLocalization.getValue("ALL")
                        : QuorvaneLocalization.GetWeaponCategoryName(category)
                )
                .ToList();
            // These are functions, run when the popup list asks for a count; they work on the
            // types captured by this call, which is why a refresh fills the lists again.
            var counts = categories
                .Select(category => (Func<string>?)AddToCounts(types, category, ShellKind.Both))
                .ToList();
            CardLists.Fill(_shellCategorySelection, icons, texts, counts, initial);
        }
        if (_premiumShellSelection != null)
        {
            // OnPremiumOrCommonSelectionChange reads these by position: 1 is BASIC, 2 is UNIQUE,
            // and the rest means all shells.
            List<string> texts =
            [
                QuorvaneLocalization.getValue("ALL"),
                QuorvaneLocalization.getValue("SHOP_TAB_BASE"),
                QuorvaneLocalization.getValue("SHOP_TAB_UNIQUE"),
            ];
            List<Func<string>?> counts =
            [
                AddToCounts(types, WeaponCategory.NONE, ShellKind.Both),
                AddToCounts(types, WeaponCategory.NONE, ShellKind.Common),
                AddToCounts(types, WeaponCategory.NONE, ShellKind.Unique),
            ];
            CardLists.Fill(_premiumShellSelection, null, texts, counts, initial);
        }
    }

    /// <summary>
    /// Which side of WeaponSector.Unique a count takes; Both leaves the sector untested.
    /// </summary>
    enum ShellKind
    {
        Both,
        Common,
        Unique,
    }

    /// <summary>Counts kinds of shells held, not their units.</summary>
    static Func<string> AddToCounts(List<EntityType> types, WeaponCategory category, ShellKind kind) =>
        () =>
            types
                .Count(type =>
                    WeaponConfig.Instance?.GetConfig(type) is { } weapon
                    && (category == WeaponCategory.NONE || weapon.category == category)
                    && kind switch
                    {
                        ShellKind.Common => weapon.sector != WeaponSector.Unique,
                        ShellKind.Unique => weapon.sector == WeaponSector.Unique,
                        _ => true,
                    }
                )
                .ToString(CultureInfo.InvariantCulture);

    void InitIdentifyableFilters(bool initial)
    {
        // A refresh passes false and so keeps the card filters the user has chosen.
        if (initial)
            (_identifyableEntityTypeFilter, _identifyableBuffTypeFilter) = (null, null);
        if (PlayerModel.GetPlayer(_playerId)?.Cards is { } cards)
            CardLists.InitSelection(cards, _cardTypeSelection, _buffTypeSelection, initial);
        UpdateBuffTypesComboboxVisibility();
    }

    void UpdateBuffTypesComboboxVisibility() =>
        _buffTypeSelection?.SceneObject.SetActive(
            CardLists.ContainsCardWithBuffs(CardLists.GetCardTypeFilter(_cardTypeSelection))
        );

    public void OnShellCategorySelectionChange()
    {
        // A missing list gives -1, which like an index past the end falls back to NONE, so no
        // category is filtered out.
        int index = _shellCategorySelection?.SelectedInd ?? -1;
        var categories = Enum.GetValues<WeaponCategory>();
        UpdateFilter(index >= 0 && index < categories.Length ? categories[index] : WeaponCategory.NONE);
    }

    /// <summary>
    /// The choice replaces _tab itself, as BASIC, UNIQUE and ALL_SHELLS are tabs; there is no
    /// separate field for it.
    /// </summary>
    public void OnPremiumOrCommonSelectionChange() =>
        UpdateFilter(
            _premiumShellSelection?.SelectedInd switch
            {
                1 => ProductCategory.BASIC,
                2 => ProductCategory.UNIQUE,
                _ => ProductCategory.ALL_SHELLS,
            }
        );

    public void OnBuffsTypeSelectionChanged() => UpdateFilter(CardLists.GetSelectedBuffTypeFilter(_buffTypeSelection));

    public void OnCardTypeSelectionChanged()
    {
        var types = CardLists.GetCardTypeFilter(_cardTypeSelection);
        // When the chosen card types have no buffs, the buff list gets hidden, so its filter has
        // to go too, or CardPasses would go on testing cards against it. The field is cleared
        // before UpdateFilter so that the redraw sees both changes.
        if (!CardLists.ContainsCardWithBuffs(types))
        {
            _buffTypeSelection?.SetSelected(0);
            _identifyableBuffTypeFilter = null;
        }
        UpdateFilter(types);
    }
}
