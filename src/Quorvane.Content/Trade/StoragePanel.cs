using Quorvane.Client.Interface;
using Quorvane.Client.Quests;
using Quorvane.Client.Trade;

namespace Quorvane.Content;

/// <summary>
/// The storage of a base as the windows place it: a strip of shells with its filters, count and pages for the starbase
/// and the captain's armory (the armory with a minibot slot of its own), and the shop's storage half with its card
/// filters.
/// </summary>
public static class StoragePanel
{
    const float FilterWidth = 140;
    const float CountWidth = 110;

    /// <summary>The shells in stock on a base, with a minibot slot beside them where minibots may be dragged.</summary>
    public static Node<StorageView> Stock(bool minibots = false) =>
        View<StorageView>(storage =>
        {
            var slot = Slots
                .Lot()
                .With<DragDropItem>()
                .With<DragDropContainer>()
                .With<TutorialControl>(control => control.Id = CaptainControlIds.StockLot);
            var grid = Tiles(slot);
            (storage._countableItemViewTemplate, storage._identifyableViewTemplate) = (slot, slot);
            (storage._itemsGrid, storage._identifyablesGrid, storage._showOnlyShells) = (grid, grid, true);
            return Column(
                    Row(
                            minibots ? MinibotsCount(storage) : null,
                            storage._shellCategorySelection = IconDropDown(
                                    nameof(storage.OnShellCategorySelectionChange),
                                    FilterWidth
                                )
                                .Named("ShellCategory"),
                            storage._premiumShellSelection = IconDropDown(
                                    nameof(storage.OnPremiumOrCommonSelectionChange),
                                    FilterWidth
                                )
                                .Named("ShellKind"),
                            Spacer(),
                            Count(storage)
                        )
                        .Gap(Theme.Gap),
                    Stack(
                            Well(
                                    Row(
                                            minibots ? MinibotSlot(storage) : null,
                                            storage._storePanel = Scroll(grid).FillWidth().FillHeight()
                                        )
                                        .Gap(Theme.Gap)
                                        .Fill()
                                )
                                .Fill()
                                .With<DragDropContainer>(),
                            storage._emptyStorageTip = Note("STARBASE_STOCK_EMPTY").Centered().Hidden(),
                            NotAccessible(storage)
                        )
                        .Fill(),
                    storage._pagination = Pager(StoragePageSize).Hidden()
                )
                .Gap(4)
                .Packed();
        });

    /// <summary>The shop's storage half: goods of a base on the countable tabs, the player's cards on the cards tab.</summary>
    public static Node<StorageView> ShopHalf(ShopView2 view, Node title) =>
        View<StorageView>(storage =>
        {
            // A lot from the shop may land on an item as well as between them.
            var slot = Slots.Lot(opensSurprise: true).With<DragDropItem>().With<DragDropContainer>();
            var grid = Tiles(slot).Gap(Theme.Gap);
            (storage._countableItemViewTemplate, storage._identifyableViewTemplate) = (slot, slot);
            (storage._itemsGrid, storage._identifyablesGrid) = (grid, grid);
            return Column(
                    title,
                    Note("SHOP_STORAGE_HINT").Lines(2),
                    Count(storage),
                    storage.improvesParent = Row(
                            storage._cardTypeSelection = IconDropDown(
                                    nameof(storage.OnCardTypeSelectionChanged),
                                    FilterWidth
                                )
                                .Named("CardKind"),
                            storage._buffTypeSelection = IconDropDown(
                                    nameof(storage.OnBuffsTypeSelectionChanged),
                                    FilterWidth
                                )
                                .Named("BuffKind")
                        )
                        .Gap(Theme.Gap)
                        .Hidden(),
                    Stack(
                            storage._storePanel = Scroll(grid).Fill(),
                            storage._emptyStorageTip = Note("SHOP_STORAGE_EMPTY").Centered().Hidden(),
                            NotAccessible(storage)
                        )
                        .Fill()
                        .With<DragDropContainer>(target => view._storageDraggingTarget = target)
                        .Touchable(),
                    storage._pagination = Pager(StoragePageSize).Hidden()
                )
                .Gap(Theme.Gap)
                .Packed();
        });

    /// <summary>Pages of the storage once it holds many kinds of goods.</summary>
    const int StoragePageSize = 5;

    /// <summary>Shells against the base's room on the countable tabs, stored cards against the card room on the cards tab.</summary>
    static Node Count(StorageView storage) =>
        Row(
                storage.shellsCountAndCapParent = Icon(Glyph.Rocket).Size(20),
                storage.improvesCountAndCapPic = Icon(Glyph.Cards).Size(20).Hidden(),
                storage.shellsCountAndCap = Value().Named("StorageCount").Width(CountWidth)
            )
            .Gap(4);

    static Node MinibotsCount(StorageView storage) =>
        Row(
                Muted("STORAGE_MINIBOT_SLOT"),
                storage._minibotsCountAndCap = Value().Named("MinibotsCount").Width(CountWidth),
                storage._minibotsIncrementing = Icon(Glyph.ArrowUp).Size(16).Tint(Theme.Good).Hidden(),
                storage._minibotsDecrementing = Icon(Glyph.ArrowDown).Size(16).Tint(Theme.Bad).Hidden()
            )
            .Gap(4);

    static Node MinibotSlot(StorageView storage) =>
        storage._minibotsDraggableParent = Stack(
            storage._minibotsDraggableTemplate = Slots.Lot().With<DragDropItem>().Named("Minibots")
        );

    static Node NotAccessible(StorageView storage) =>
        storage._notAccessibleParent = Stack(
                storage._notEnoughAccessLevelParent = Note("STORAGE_NOT_ENOUGH_ACCESS_LEVEL").Centered(),
                storage._notOnBaseParent = Note("STORAGE_NOT_ON_BASE").Centered()
            )
            .Fill()
            .Hidden();
}
