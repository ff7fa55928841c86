/*
 * Shows a container's quantities with one entry per kind, either storage slots or item views,
 * depending on whether the slot template is wired. SetEntityContainer brings the list of entries
 * to the right length, fills them in order, then updates the empty notice and the layout. The
 * entry lists outlive a call and are adjusted when another container is shown.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

/// <summary>Lists what is in an entity container, as a popup or inside another view.</summary>
public class EntityContainerView : Behaviour
{
    public const string Path = "General/CountablesPopup";

    /// <summary>When set, the entries are storage slots; otherwise they are copies of <see cref="_itemTemplate"/>.</summary>
    [Wired(Optional = true)]
    internal StorageSlotView? _countableTemplate;

    [Wired(Optional = true)]
    internal EntityContainerItemView? _itemTemplate;

    [Wired(Optional = true)]
    internal TableLayout? _countablesTable;

    [Wired(Optional = true)]
    internal GridLayout? _countablesGrid;
    internal bool _twoColumnsTable;

    [Wired(Optional = true)]
    internal SceneObject? _emptyParent;
    readonly List<StorageSlotView> _shownCountables = [];
    readonly List<EntityContainerItemView> _shownItems = [];

    /// <summary>
    /// The grid wins when both are wired; at least one of the two has to be, since the layout steps
    /// use the result without a null check.
    /// </summary>
    public ChildLayout ItemsParent => _countablesGrid ?? (ChildLayout)_countablesTable!;
    public bool UseStorageSlotOrItemView => _countableTemplate != null;

    public static void Show(EntityContainer container, Action<ShopLot>? onItemPressed) =>
        PopUpController
            .Instance.showPopUp(Path)
            ?.Get<EntityContainerView>()
            ?.SetEntityContainer(container, onItemPressed);

    /// <summary>
    /// A pressed lot without a count is passed on with -1, and so is the player's id when neither a
    /// shown nor a current player is known.
    /// </summary>
    public static void ShowWeapons(EntityContainer container) =>
        Show(
            container,
            lot =>
                Registered<IFeatureWindows>.Current.ShowWeapon(
                    lot.Type,
                    (lot as ShopCountableLot)?.Count ?? -1,
                    ShownSelection.BaseId,
                    -1,
                    false,
                    ShownSelection.Player?.Id ?? PlayerModel.CurrPlayer?.Id ?? -1
                )
        );

    public void SetEntityContainer(EntityContainer container, Action<ShopLot>? onItemPressed)
    {
        if (UseStorageSlotOrItemView)
            ShowEntries(
                container,
                _shownCountables,
                _countableTemplate!,
                (slot, type, count) => slot.Init(new ShopCountableLot(type, count, false), false, null, onItemPressed)
            );
        else
            ShowEntries(container, _shownItems, _itemTemplate!, (item, type, count) => item.Show(type, count));

        var kinds = container.Quantities.Count;
        if (_twoColumnsTable)
            _countablesTable?.Columns = (kinds + 1) / 2;
        // Set on each call, since the same view may be filled after having been empty.
        _emptyParent?.SetActive(kinds == 0);
        ItemsParent.Reposition();
        // The mobile UI gets a second layout pass shortly after the immediate one.
        if (AppGlobalVariables.MobileUI)
            MainLoopInstance.RepositionAfterSmallDelay(ItemsParent);
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    void ShowEntries<T>(EntityContainer container, List<T> entries, T template, Action<T, EntityType, int> show)
        where T : Component
    {
        // The template is a pattern for the entries and not one of them, so it stays hidden.
        template.SceneObject.SetActive(false);
        // Has to come before the filling: Zip stops at the shorter side, so a kind without an
        // entry would be left out silently.
        AppUtils.AdjustViewsCount(
            entries,
            ItemsParent.SceneObject,
            template,
            container.Quantities.Count,
            sortedNames: true
        );
        foreach (var (entry, (type, count)) in entries.Zip(container.Quantities))
            show(entry, type, count);
    }
}
