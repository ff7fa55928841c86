using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>
/// The cards tab of a general or a starbase: the stored cards beside those in use, with the lists that narrow both;
/// and the window of a list of cards.
/// </summary>
static class CardParts
{
    const float DropDownWidth = 220;

    /// <summary>The stored cards and those in use, side by side, dragged from one to the other.</summary>
    public static Node<CardsDraggingView> Dragging() =>
        View<CardsDraggingView>(view =>
            Column(
                Row(
                        view._cardTypeSelection = IconDropDown(nameof(view.OnCardTypeSelectionChanged), DropDownWidth),
                        view._buffTypeSelection = IconDropDown(nameof(view.OnBuffsTypeSelectionChanged), DropDownWidth),
                        Spacer()
                    )
                    .Gap(Theme.Margin),
                Stack(
                        view._inventoryNotEnoughAccessLevel = Note("CARDS_NO_ACCESS_TO_STORAGE").Hidden(),
                        view._notOnBaseParent = Note("CARDS_GENERAL_AWAY").Tint(Theme.Bad).Hidden()
                    )
                    .FillWidth(),
                Row(
                        Column(
                                Heading("CARDS_STORAGE"),
                                Holder(counted: false)
                                    .Set(list => view._inventoryView = list)
                                    .Fill()
                                    .With<DragDropContainer>(target => view._inventoryDragTarget = target)
                                    .Touchable()
                            )
                            .Fill(),
                        Column(
                                Heading("CARDS_IN_USE"),
                                Holder(counted: true)
                                    .Set(list => view._cardsInUseView = list)
                                    .Fill()
                                    .With<DragDropContainer>(target => view._inUseDragTarget = target)
                                    .Touchable()
                            )
                            .Fill()
                    )
                    .Gap(Theme.Margin)
                    .Fill()
            )
        );

    /// <summary>The cards a captain or the starbase carries, which says so when there are none.</summary>
    public static Node<CardHolderView> OnBoard() =>
        View<CardHolderView>(list =>
            Stack(
                list._itemsParent = Tiles(list._itemTemplate = Slots.Lot()),
                list._noItemsParent = Note("CARDS_ON_BOARD_NONE").At(Pivot.Left).Hidden()
            )
        );

    /// <summary>A list of cards; a counted one tells how many places of each kind are taken.</summary>
    static Node<CardHolderView> Holder(bool counted) =>
        View<CardHolderView>(list =>
            Column(
                counted
                    ? Row(
                            Icon(Glyph.AccountTie).Size(20),
                            list._officersCountAndLimit = Small(),
                            Icon(Glyph.DiamondStone).Size(20),
                            list._artifactsCountAndLimit = Small(),
                            Icon(Glyph.Wrench).Size(20),
                            list._improvesCountAndLimit = Small()
                        )
                        .Gap(Theme.Gap)
                    : Space(1),
                Well(
                        Scroll(
                                list._itemsParent = Tiles(
                                    list._itemTemplate = Slots.Lot().With<DragDropItem>().With<DragDropContainer>()
                                ),
                                empty: "CARDS_NONE"
                            )
                            .With<DragDropContainer>()
                    )
                    .Fill()
            )
        );

    /// <summary>The cards of one window's page: those a booster or a surprise box brings seldom need more.</summary>
    const int CardsPerPage = 12;

    [Template(PopUpController.MobileUIPath + CardHolderView.PopupName)]
    static SceneObject Window() =>
        Window<CardHolderView>(
                view => view._title = Title().FillWidth(),
                WindowSize.Tall,
                view =>
                    Column(
                        view._draggablePanel = Scroll(
                                view._itemsParent = Tiles(view._itemTemplate = Slots.Lot()),
                                empty: "CARDS_NONE"
                            )
                            .Fill(),
                        view._pagination = Pager(CardsPerPage)
                    ),
                nameof(CardHolderView.OnClosePressed)
            )
            // A pack's or a surprise box's cards stand over the shop or storage that opened them.
            .Overlay();

    /// <summary>The picture of a free place for a card.</summary>
    [AssetSource]
    static void RegisterFreePlace() => Icons.Plated("icon_slot_clear", Glyph.CheckboxBlankCircleOutline, Theme.Muted);
}
