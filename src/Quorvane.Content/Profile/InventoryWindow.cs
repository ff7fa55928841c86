/*
 * Builds the inventory window: a row of three drop-down filters above a scrolling well of cards.
 * InventoryPopup receives the filter changes and holds the card list, which is a view of its own,
 * CardHolderView, set up here for endless scrolling.
 */
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;
using Quorvane.Client.Profile;

namespace Quorvane.Content;

/// <summary>The inventory: all of the player's cards, with the three lists that filter them by kind, buff and owner.</summary>
static class InventoryWindow
{
    /// <summary>
    /// Each list has its own handler, so the view knows which filter changed without looking at the
    /// sender. The three lists take 3 * 260 = 780 plus two margins; a fourth would need a wider
    /// window or narrower lists. The well fills the height left under them.
    /// </summary>
    [Template(PopUpController.MobileUIPath + InventoryPopup.PopupName)]
    static SceneObject Popup() =>
        Window<InventoryPopup>(
            "PROFILE_INVENTORY_TITLE",
            WindowSize.Large,
            view =>
                Column(
                        Row(
                                Filter(
                                    "PROFILE_INVENTORY_KIND",
                                    view._cardTypeSelection = IconDropDown(nameof(view.OnCardTypeSelectionChanged), 260)
                                ),
                                Filter(
                                    "PROFILE_INVENTORY_BUFF",
                                    view._buffTypeSelection = IconDropDown(
                                        nameof(view.OnBuffsTypeSelectionChanged),
                                        260
                                    )
                                ),
                                Filter(
                                    "PROFILE_INVENTORY_OWNER",
                                    view._ownerSelection = IconDropDown(nameof(view.OnOwnerTypeSelectionChanged), 260)
                                )
                            )
                            .Gap(Theme.Margin),
                        Well(view._inventoryView = EndlessCards("PROFILE_INVENTORY_EMPTY").Fill()).Fill()
                    )
                    .Gap(Theme.Margin)
                    .Fill(),
            nameof(InventoryPopup.OnClosePressed)
        );

    /// <summary>
    /// Puts the caption 4 above its list, so the three columns line up.
    /// </summary>
    static Node Filter(string key, Node list) => Column(Muted(key), list).Gap(4);

    /// <summary>A whole inventory can be long: a few tiles follow the scrolling instead of one for each card.</summary>
    static Node<CardHolderView> EndlessCards(string empty) =>
        View<CardHolderView>(list =>
        {
            (list._endlessScroll, list._pageSize) = (true, 36);
            // The item template and the two scroll helpers are assigned while this tree is built,
            // and the scroll itself last. The helpers are hidden spaces of size 2, one for the
            // start and one for the end of the list; they are widgets rather than plain gaps so
            // that the view can hold and move them. The text for an empty list comes from the
            // caller.
            return list._draggablePanel = Scroll(
                    Stack(
                        list._itemsParent = Tiles(list._itemTemplate = Slots.Lot()),
                        list._startScrollHelper = Space(2).As<SpaceWidget>().Hidden(),
                        list._endScrollHelper = Space(2).As<SpaceWidget>().Hidden()
                    ),
                    empty: empty
                )
                .Fill();
        });
}
