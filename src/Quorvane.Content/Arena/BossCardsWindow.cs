using Quorvane.Client.Arena;
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>The boss cards the player holds, as tiles; one clicked calls up its boss.</summary>
static class BossCardsWindow
{
    /// <summary>A dialog is as tall as what it holds, so the board is given room for a row of whole cards.</summary>
    const float BoardHeight = 180;

    [Template(PopUpController.MobileUIPath + BossesInventoryWindow.PopupName)]
    static SceneObject Mobile() => Make();

    [Template(PopUpController.DesktopUIPath + BossesInventoryWindow.PopupName)]
    static SceneObject Desktop() => Make();

    static SceneObject Make() =>
        Window<BossesInventoryWindow>(
            "ARENA_BOSS_CARDS_TITLE",
            WindowSize.Dialog,
            view =>
                Column(
                        Muted("ARENA_BOSS_CARDS_HINT").Lines(2),
                        Well(
                                Scroll(
                                    View<CardHolderView>(list =>
                                            list._itemsParent = Tiles(list._itemTemplate = Slots.Lot())
                                        )
                                        .Set(list => view._cards = list),
                                    empty: "ARENA_NO_BOSS_CARDS"
                                )
                            )
                            .Height(BoardHeight)
                            .FillWidth()
                    )
                    .Gap(Theme.Gap),
            nameof(BossesInventoryWindow.OnClosePressed)
        );
}
