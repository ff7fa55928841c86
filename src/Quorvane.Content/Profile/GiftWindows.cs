/*
 * Builds the two steps of sending a gift: a window with tabs, a table and a pager to choose from,
 * and a window that shows the chosen gift with its receiver, price and a message. The tile in the
 * table and the sending window both use GiftConfigView, but each fills a different part of its
 * fields. Control passes through the handlers named on the buttons, and the views do the loading
 * and sending.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Profile;

namespace Quorvane.Content;

/// <summary>The choice of a gift in three tabs, and the window that sends the chosen one with a message.</summary>
static class GiftWindows
{
    /// <summary>
    /// The title is 16 narrower, 120, and has two lines, so a long name wraps inside the card.
    /// </summary>
    const float ItemWidth = 136;

    [Template(PopUpController.MobileUIPath + ChooseGiftView.PopupName)]
    static SceneObject Choice() =>
        Window<ChooseGiftView>(
            "PROFILE_CHOOSE_GIFT_TITLE",
            WindowSize.Wide,
            view =>
            {
                // Filled by the Tab calls below, in their order: friends, enemies, holidays.
                var marks = new List<SceneObject>();
                // Runs parallel to marks: entry n of both lists must belong to the same tab, so
                // add or move a tab in one call and not in one list.
                var buttons = new List<SceneObject>();
                // All three tabs name the same handler, OnTabPressed, so the handler's name does
                // not tell them apart; the list of senders does. The strip is built before the
                // lists are handed over, so they are already full by then.
                var strip = TabStrip(
                    KitButtons
                        .Tab("PROFILE_GIFTS_TAB_FRIENDS", nameof(TabButtonsView.OnTabPressed), marks)
                        .Into(buttons),
                    KitButtons
                        .Tab("PROFILE_GIFTS_TAB_ENEMIES", nameof(TabButtonsView.OnTabPressed), marks)
                        .Into(buttons),
                    KitButtons
                        .Tab("PROFILE_GIFTS_TAB_HOLIDAYS", nameof(TabButtonsView.OnTabPressed), marks)
                        .Into(buttons)
                );
                // The start index 0 is the friends tab, the first one built. The window content
                // has a fixed height of 440, and the scroll area takes what the strip and the
                // pager leave, so the pager stays in place however many gifts there are.
                return Column(
                        strip
                            .As<TabButtonsView>(tabs =>
                                (tabs._activeTabButton, tabs._tabButtonSenders, tabs._activatedTabOnStart) = (
                                    marks,
                                    buttons,
                                    0
                                )
                            )
                            .Into(out view._tabs),
                        Scroll(view._table = Tiles(view._template = Item().Named("Gift")), "PROFILE_NO_GIFTS_TO_SEND")
                            .Fill(),
                        view._pagination = Pager(30)
                    )
                    .Gap(Theme.Gap)
                    .Height(440);
            },
            nameof(ChooseGiftView.OnClosePressed)
        );

    /// <summary>
    /// Sets picture, title, price and duration, but no receiver label or message input. Code in
    /// GiftConfigView that runs for a tile must not rely on those two. The waiting sign shares the
    /// picture's box of 64, so the card keeps its size while the picture is missing.
    /// </summary>
    static Node<GiftConfigView> Item() =>
        View<GiftConfigView>(item =>
                Card(
                        Stack(item._ico = Picture().Size(64), item._icoWaiting = Waiting(0.4f)).Size(64),
                        item._title = Small().Lines(2).Width(ItemWidth - 16).Centered(),
                        Cost(Icon(AtlasManager.GetCurrencyPicName(CurrencyType.DEUTERIUM)), item._deuterium = Value()),
                        item._duration = Small().Tint(Theme.Muted)
                    )
                    .Gap(4)
                    .Centered()
                    .Width(ItemWidth)
            )
            .Clickable();

    /// <summary>
    /// The full form of the same view: besides the fields a tile has, it sets _receiverLabel and
    /// _messageInput. The message input and the send button both name OnSendGiftPressed, so a
    /// message can be sent from either and the handler has to cope with being called twice in a
    /// row. Back and close have handlers of their own, which lets the view return to the choice or
    /// leave altogether.
    /// </summary>
    [Template(PopUpController.MobileUIPath + GiftConfigView.PopupName)]
    static SceneObject Send() =>
        Window<GiftConfigView>(
            "PROFILE_SEND_GIFT_TITLE",
            WindowSize.Dialog,
            view =>
                Column(
                        Row(
                                Stack(view._ico = Picture().Size(96), view._icoWaiting = Waiting(0.6f)).Size(96),
                                Column(
                                        view._title = Heading(),
                                        Row(Muted("PROFILE_GIFT_TO"), view._receiverLabel = Value()).Gap(6),
                                        Row(Muted("PROFILE_GIFT_LASTS"), view._duration = Value()).Gap(6),
                                        Cost(
                                            Icon(AtlasManager.GetCurrencyPicName(CurrencyType.DEUTERIUM)),
                                            view._deuterium = Value()
                                        )
                                    )
                                    .Gap(6)
                                    .FillWidth()
                            )
                            .Gap(16),
                        Row(
                                view._messageInput = Input(
                                        "PROFILE_GIFT_MESSAGE_HINT",
                                        nameof(view.OnSendGiftPressed),
                                        200
                                    )
                                    .FillWidth(),
                                IconButton(Glyph.EmoticonHappyOutline, nameof(view.OnSmilesPressed))
                            )
                            .Gap(Theme.Gap),
                        Buttons(
                            Button("PROFILE_GIFT_BACK", nameof(view.OnBackPressed)),
                            Button("PROFILE_GIFT_SEND_BUTTON", nameof(view.OnSendGiftPressed), Emphasis.Primary)
                        )
                    )
                    .Gap(Theme.Margin),
            nameof(GiftConfigView.OnClosePressed)
        );
}
