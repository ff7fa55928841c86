/*
 * Builds the scene trees of the shop window and of the popups that buy, sell and explain an item.
 * While a tree is composed, the nodes that the views drive later are stored in fields of those
 * views. Popup joins ShopHalf and StorageHalf, side by side on desktop and in one place with slide
 * tweens on mobile. ShopSlot and PriceLine make the lot tile that ShopHalf uses for its two
 * templates, and ItemPlace supplies the popups with storage slots. Handlers are passed as names
 * through nameof, so renaming one in a view shows up at compile time. The class holds constants
 * but no state.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Content;

/// <summary>
/// The shop: its tabs of lots with prices in a chosen currency beside the storage of a base, and the popups that buy a
/// lot, sell an item and explain one.
/// </summary>
static class ShopWindows
{
    /// <summary>
    /// Used on desktop alone, where the shop half fills the width that is left beside the storage.
    /// On mobile the storage fills the window instead.
    /// </summary>
    const float StorageWidthDesktop = 300;
    /// <summary>
    /// The sign is chosen by the caller: the shop passes -240 and the storage 240, so the two
    /// halves come in from opposite sides.
    /// </summary>
    const float SlideDistance = 240;
    /// <summary>
    /// Both halves share this duration, so they travel at the same pace: 240 units in 0.2 seconds,
    /// or 1200 units a second on average.
    /// </summary>
    const float SlideSeconds = 0.2f;

    /// <summary>
    /// The shop window needs one method for each path because its layout differs between them. The
    /// popups further down carry both attributes on one method, since their tree is the same for
    /// both.
    /// </summary>
    [Template(PopUpController.MobileUIPath + ShopView2.PopupName)]
    static SceneObject Mobile() => Popup(mobile: true);

    /// <summary>
    /// With mobile false the window has no toggle button and no tweens, because both halves are in
    /// view together.
    /// </summary>
    [Template(PopUpController.DesktopUIPath + ShopView2.PopupName)]
    static SceneObject Desktop() => Popup(mobile: false);

    /// <summary>
    /// Takes the title row and the body as two lambdas over the same view. An assignment in C#
    /// yields the assigned value, so a node written as "view._x = Icon()" lands in the field and in
    /// the tree at once; dropping the assignment would keep the picture but leave the view without
    /// its handle. On desktop the toggle's place in the title row is null, so Row has to accept
    /// null children.
    /// </summary>
    static SceneObject Popup(bool mobile) =>
        Window<ShopView2>(
            view =>
                Row(
                        Title("SHOP_TITLE"),
                        view._asteroidSelectionCombobox = IconDropDown(nameof(view.OnAsteroidSelectionChanged), 220),
                        Spacer(),
                        mobile
                            ? Button(
                                    Glyph.SwapHorizontal,
                                    "SHOP_TOGGLE_STORAGE",
                                    nameof(view.OnShopStorageTogglePressed)
                                )
                                .Width(200)
                            : null
                    )
                    .Gap(Theme.Margin),
            WindowSize.Full,
            view =>
            {
                // Both halves are built before the layout is chosen, so desktop and mobile fill
                // the same fields of the view and differ just in placement.
                var shop = ShopHalf(view).Fill();
                // Left without a size here because the two layouts disagree: desktop gives it a
                // fixed width and full height, mobile lets it fill.
                var storage = StorageHalf(view);
                // The halves are registered before the branch, so these two collections have the
                // same content on both layouts, even though the button that toggles between shop
                // and storage exists on mobile alone.
                view._shopShown.Add(shop);
                view._storageShown.Add(storage);
                // Desktop leaves here, so this method assigns neither of the two tweener fields on
                // that layout. Code in the view that plays them has to allow for that.
                if (!mobile)
                    return Row(shop, storage.Width(StorageWidthDesktop).FillHeight()).Gap(Theme.Margin).Fill();
                // The field's name speaks of hiding, but the tween it gets brings the shop in: x
                // starts at -240 and ends at 0.
                view._hideShopTweener = SlidingIn(shop, -SlideDistance);
                // The result of Fill goes to the tween, while the Stack below takes the storage
                // variable again. This relies on Fill changing the node in place and returning
                // that same node.
                view._showStorageTweener = SlidingIn(storage.Fill(), SlideDistance);
                // The halves share one area here instead of dividing it, which is why the title
                // row offers a toggle on mobile.
                return Stack(shop, storage).Fill();
            },
            nameof(ShopView2.OnClosePressed)
        );

    /// <summary>A half that slides into its place from the side when it is shown; the half that leaves just goes.</summary>
    static ButtonTween SlidingIn(Node half, float from)
    {
        // The tween sits on the half's own node, so everything inside moves with it. Its end is
        // zero whichever side the half came from, so both halves come to rest at the same position
        // and the parameter decides nothing but the start.
        half.With<PositionTween>(tween =>
            (tween.From, tween.To, tween.Duration, tween.Curve) = (
                new Vector3(from, 0, 0),
                Vector3.Zero,
                SlideSeconds,
                TweenCurve.EaseOut
            )
        );
        // Added to the scene object that already carries the PositionTween, and returned as the
        // handle which the view keeps. RewindsOnPlay is switched on because a half can be shown
        // many times while the window is open, and each showing should slide from the start.
        return half.SceneObject.Add<ButtonTween>(tween => tween.RewindsOnPlay = true);
    }

    /// <summary>
    /// Builds the shop side from top to bottom: tabs, tab hint, currency and discount row, the
    /// lots, and the buttons. The templates, grids, scroll and tab strip are made first as locals
    /// because they are needed in more than one place; the remaining nodes are assigned to the view
    /// inside the returned expression. The stack around the scroll, not the scroll itself, is the
    /// drop target, so it also covers the note for an empty tab.
    /// </summary>
    static Node ShopHalf(ShopView2 view)
    {
        // Starts empty and is handed to each Tab call, which has to add one mark to it. The marks
        // are read by index afterwards, so the three calls must have run by then.
        var marks = new List<SceneObject>();
        // Goods from the storage may land on a lot as well as between them.
        var countable = ShopSlot()
            .Named("Lot")
            .With<DragDropItem>(item => item._destroyAfterDrop = false)
            .With<DragDropContainer>();
        // Built the same way as the lot but as a tile of its own, so the view has separate
        // templates for countable goods and for cards. Both switch _destroyAfterDrop off, whereas
        // the slots in StoragePanel leave DragDropItem at its default.
        var card = ShopSlot()
            .Named("Card")
            .With<DragDropItem>(item => item._destroyAfterDrop = false)
            .With<DragDropContainer>();
        // The same two tiles go to the view as templates and to Tiles for the grids, so a change
        // to a tile's size or components reaches both uses.
        view._countableItemViewTemplate = countable;
        view._identifiableViewTemplate = card;
        var countables = Tiles(countable).Gap(Theme.Gap);
        var cards = Tiles(card).Gap(Theme.Gap);
        (view._shopItemsCountableGrid, view._shopItemsIdentifyableGrid) = (countables, cards);
        // One scroll serves both grids, the cards below the countable goods, so the view has a
        // single panel to handle whichever tab is open. The gap of 0 adds no space between them
        // when one grid is empty.
        var scroll = Scroll(Column(countables, cards).Gap(0));
        view._shopPanel = scroll;
        // The order of the tabs is also the order of the marks, since C# evaluates arguments from
        // left to right: basic gives index 0, unique 1 and improve 2. Moving a tab here without
        // moving its index below would tie a mark to the wrong tab.
        var strip = TabStrip(
            Tab("SHOP_TAB_BASIC", nameof(view.OnBasicTabPressed), marks),
            Tab("SHOP_TAB_UNIQUE", nameof(view.OnUniqueTabPressed), marks),
            Tab("SHOP_TAB_IMPROVE", nameof(view.OnImprovesTabPressed), marks)
        );
        (view._basicTabActiveParent, view._uniqueTabActiveParent, view._improvesTabActiveParent) = (
            marks[0],
            marks[1],
            marks[2]
        );
        // The two hints share one place and the unique one starts hidden, so they do not overlap
        // before a tab has been pressed; the third tab has no hint here. The renew and buy-all
        // buttons are each stacked with a Waiting node of their own, so each can show its wait
        // independently.
        return Column(
                strip,
                Stack(
                        view._basicTabShown = TabHint(Glyph.Wrench, Hues.Credits, "SHOP_TAB_BASIC_HINT"),
                        view._uniqueTabShown = TabHint(Glyph.Diamond, Hues.Deuterium, "SHOP_TAB_UNIQUE_HINT").Hidden()
                    )
                    .Align(Pivot.Left),
                Row(
                        Muted("SHOP_CURRENCY"),
                        View<CurrencySelectionCombobox>(currency =>
                            {
                                // The combobox is reused by the buy popup, so the method it
                                // reports to is set where it is placed. Here that is the shop's
                                // handler.
                                currency.eventReceiverFunctionName = nameof(ShopView2.OnCurrencyChangedFromGUI);
                                // Two handlers are chained by name: the drop-down gets the
                                // combobox's own method, and the combobox gets the shop's through
                                // the field above. The assignment is returned as well, which makes
                                // the drop-down the content of this inner view.
                                return currency.currencyCombobox = IconDropDown(
                                    nameof(CurrencySelectionCombobox.OnSelectedCurrencyChangedFromGUI),
                                    200
                                );
                            })
                            .Into(out view._currencySelection),
                        Row(
                                Muted("SHOP_DISCOUNT"),
                                view._availableDiscountPic = Icon().Size(20),
                                view._availableDiscountLabel = Value()
                            )
                            .Gap(6)
                            .OnClick(nameof(view.ShowDiscountInfoPopup)),
                        Spacer(),
                        view._priceBuffParent = Badge(
                                Row(view._priceBuffTitle = Small(), view._priceBuffVal = Small()).Gap(4),
                                Theme.Good
                            )
                            .Width(220)
                            .Hidden()
                    )
                    .Gap(Theme.Gap),
                Stack(scroll.Fill(), view._shopEmptyParent = Note("SHOP_EMPTY_TAB").Centered().Hidden())
                    .Fill()
                    .With<DragDropContainer>(target => view._shopDraggingTarget = target)
                    .Touchable(),
                Buttons(
                    Stack(
                        Button(
                                Row(
                                        Caption("SHOP_RENEW"),
                                        Icon("deyteriy_icon-big").Size(20),
                                        view._updatePrice = Value()
                                    )
                                    .Gap(6),
                                nameof(view.OnUpdateAssortmentPressed)
                            )
                            .Named("SHOP_RENEW")
                            .Width(200),
                        view._updateWaiting = Waiting(0.5f)
                    ),
                    Stack(
                        Button("SHOP_BUY_ALL", nameof(view.OnBuyAllPressed), Emphasis.Primary),
                        view._buyAllWaiting = Waiting(0.5f)
                    )
                )
            )
            .Gap(Theme.Gap);
    }

    /// <summary>
    /// Takes a text key, not the text, and tints the icon alone; the note keeps its usual colour.
    /// </summary>
    static Node TabHint(Glyph glyph, Color hue, string key) => Row(Icon(glyph).Size(18).Tint(hue), Note(key)).Gap(6);

    /// <summary>
    /// Leaves the storage itself to StoragePanel.ShopHalf, which also sets the view's
    /// _storageDraggingTarget, and keeps the resulting StorageView in _storage. The two headings
    /// sit in one row with the inventory one hidden, so the title changes by swapping which is
    /// shown and not by rewriting a text.
    /// </summary>
    static Node StorageHalf(ShopView2 view) =>
        StoragePanel
            .ShopHalf(
                view,
                Row(
                    view._storageTitleLabel = Heading("SHOP_STORAGE"),
                    view._inventoryTitleLabel = Heading("SHOP_INVENTORY").Hidden()
                )
            )
            .Into(out view._storage);

    /// <summary>A lot's tile with its price under it.</summary>
    internal static Node<ShopSlotView> ShopSlot() =>
        View<ShopSlotView>(slot =>
                Card(
                        Stack(
                            slot._countableParent = Column(
                                    Stack(
                                            slot._itemPic = Icon().Size(56),
                                            slot._shellBubblePic = Icon().Size(18).At(Pivot.TopRight, 6)
                                        )
                                        .Size(64),
                                    slot._count = Value().Centered()
                                )
                                .Gap(0)
                                .Centered(),
                            slot._identifyableParent = Slots.CardFace(slot)
                        ),
                        slot._entityName = Note().Lines(2).Align(Pivot.Center),
                        slot._priceView = PriceLine(),
                        slot._sellItemText = Small("SHOP_TAKES_IT").Centered().Hidden()
                    )
                    .Gap(2)
                    .Pad(6)
                    .Centered()
                    .Width(148)
            )
            .Clickable()
            .With<ShopTutorialDraggableSlot>();

    /// <summary>
    /// Stacks the price with a half-transparent cover that has its own click handler, so a press on
    /// an unavailable price can be told apart from a press on the lot. The cover and the discount
    /// row start hidden. Its width of 120 stays inside the tile, which leaves 136 of its 148 after
    /// a padding of 6 on either side.
    /// </summary>
    static Node<SlotPriceView> PriceLine() =>
        View<SlotPriceView>(price =>
            Stack(
                Column(
                        Row(price._currencyPic = Icon().Size(18), price._currencyPrice = Value()).Gap(4).Centered(),
                        price._buffDiscountParent = Row(price._buffDiscountLabel = Small().Tint(Theme.Good))
                            .Centered()
                            .Hidden()
                    )
                    .Gap(0),
                price._notAvailablePriceBlackout = Sprite(Chrome.Solid)
                    .Tint(Theme.Space.WithAlpha(0.5f))
                    .Size(120, 24)
                    .OnClick(nameof(price.OnNotAvailableCurrencyPressed))
                    .Hidden()
            )
        );

    /// <summary>
    /// Lists the price in steps: nominal, buffed, discount used, and the sum to pay. The currency
    /// is drawn in two rows, so there are two icon fields, and a change of currency has to reach
    /// both. The overflow warning starts hidden, while the buffed row starts shown. ItemPlace fills
    /// both slot templates through its out parameters as the tree is built.
    /// </summary>
    [Template(PopUpController.MobileUIPath + ShopBuyLotPopup.PopupName)]
    [Template(PopUpController.DesktopUIPath + ShopBuyLotPopup.PopupName)]
    static SceneObject Buy() =>
        Window<ShopBuyLotPopup>(
                view => view._title = Title(),
                new WindowSize(640),
                view =>
                    Column(
                            Row(
                                    view._itemTemplateParent = ItemPlace(
                                        out view._countableItemTemplate,
                                        out view._identifiableItemTemplate
                                    ),
                                    Column(
                                            view._description = Paragraph().Lines(4),
                                            view._buffs = Note().Lines(2),
                                            Row(
                                                    Muted("SHOP_CURRENCY"),
                                                    View<CurrencySelectionCombobox>(currency =>
                                                        {
                                                            // The name must belong to a method of this popup,
                                                            // not of the shop window behind it, because the
                                                            // choice made here is handled by ShopBuyLotPopup.
                                                            currency.eventReceiverFunctionName = nameof(
                                                                ShopBuyLotPopup.OnCurrencyChanged
                                                            );
                                                            return currency.currencyCombobox = IconDropDown(
                                                                nameof(
                                                                    CurrencySelectionCombobox.OnSelectedCurrencyChangedFromGUI
                                                                ),
                                                                200
                                                            );
                                                        })
                                                        .Into(out view._currencySelection)
                                                )
                                                .Gap(Theme.Gap)
                                        )
                                        .Gap(Theme.Gap)
                                        .FillWidth()
                                )
                                .Gap(Theme.Margin),
                            Stat(
                                "SHOP_NOMINAL_PRICE",
                                Cost(view._currencyIcon = Icon().Size(18), view._nominalPrice = Value())
                            ),
                            view._buffedParent = Stat(
                                "SHOP_BUFFED_PRICE_TITLE",
                                view._buffedPrice = Value().Tint(Theme.Good)
                            ),
                            Stat("SHOP_DISCOUNT_USED", view._discount = Value())
                                .OnClick(nameof(view.ShowDiscountInfoPopup)),
                            Stat(
                                "SHOP_TO_PAY",
                                Cost(view._currencyIcon2 = Icon().Size(20), view._priceWithDiscount = Value())
                            ),
                            view._overflow = Note("SHOP_BUY_OVERFLOW").Lines(2).Tint(Theme.Bad).Hidden(),
                            Buttons(
                                Button("SHOP_CANCEL", nameof(view.Close)),
                                Stack(
                                    Button("SHOP_BUY", nameof(view.OnOkPressed), Emphasis.Primary),
                                    view._confirmBack = Sprite(Chrome.Solid)
                                        .Size(120, 4)
                                        .At(Pivot.Bottom, 0, 2)
                                        .Tint(Theme.Good)
                                )
                            )
                        )
                        .Gap(Theme.Gap),
                nameof(ShopBuyLotPopup.Close)
            )
            .Overlay();

    /// <summary>
    /// The slider, the plus and minus buttons, the sell-all button and the chosen count all sit
    /// under _countableParent, so one field shows or hides the whole choice of quantity. The slider
    /// and the sell-all button name their handlers here; PlusMinus gets none, so it is reached
    /// through _plusMinusButtons. There is no currency choice as in the buy popup, just one icon
    /// beside the price.
    /// </summary>
    [Template(PopUpController.MobileUIPath + ShopSellLotPopup.PopupName)]
    [Template(PopUpController.DesktopUIPath + ShopSellLotPopup.PopupName)]
    static SceneObject Sell() =>
        Window<ShopSellLotPopup>(
                view => view._title = Title(),
                new WindowSize(640),
                view =>
                    Column(
                            Row(
                                    view._itemTemplateParent = ItemPlace(
                                        out view._countableItemTemplate,
                                        out view._identifiableItemTemplate
                                    ),
                                    Column(view._description = Paragraph().Lines(4), view._buffs = Note().Lines(2))
                                        .Gap(Theme.Gap)
                                        .FillWidth()
                                )
                                .Gap(Theme.Margin),
                            view._countableParent = Column(
                                Field(
                                    "SHOP_SELL_COUNT",
                                    Row(
                                            view._quantitySlider = Slider(nameof(view.OnCountChanged)).FillWidth(),
                                            view._plusMinusButtons = PlusMinus(),
                                            Button("SHOP_SELL_ALL", nameof(view.OnSellAllPressed))
                                        )
                                        .Gap(Theme.Gap)
                                ),
                                Row(Muted("SHOP_SELLING"), view._countToSell = Value()).Gap(6)
                            ),
                            Row(
                                    Stat(
                                            "SHOP_SALE_PRICE",
                                            Cost(view._priceCurrency = Icon().Size(20), view._price = Value())
                                        )
                                        .FillWidth(),
                                    view._buffInfoParent = IconButton(
                                        Glyph.InformationOutline,
                                        nameof(view.ShowDiscountInfoPopup),
                                        Emphasis.Quiet
                                    )
                                )
                                .Gap(Theme.Gap),
                            Note("SHOP_SALE_HINT").Lines(2),
                            Buttons(
                                Button("SHOP_CANCEL", nameof(view.Close)),
                                Button("SHOP_SELL", nameof(view.OnOkPressed), Emphasis.Primary)
                            )
                        )
                        .Gap(Theme.Gap),
                nameof(ShopSellLotPopup.Close)
            )
            .Overlay();

    /// <summary>
    /// The item's place is a stack of two parents of the same size, 148 by 160, so the description
    /// beside them keeps its position whichever is used. Both slot templates live under
    /// _countableParent, the card's too, while _identifyableParent starts with nothing but an empty
    /// space. The no-trade note starts hidden and the market and shop buttons start shown, so an
    /// item that cannot be traded needs all three changed.
    /// </summary>
    [Template(PopUpController.MobileUIPath + ShopItemInfoPopup.PopupName)]
    [Template(PopUpController.DesktopUIPath + ShopItemInfoPopup.PopupName)]
    static SceneObject Info() =>
        Window<ShopItemInfoPopup>(
                view => view._title = Title(),
                new WindowSize(600),
                view =>
                    Column(
                            Row(
                                    Stack(
                                        view._countableParent = ItemPlace(
                                            out view._countableItemTemplate,
                                            out view._identifiableItemTemplate
                                        ),
                                        view._identifyableParent = Stack(Space(0)).Size(148, 160)
                                    ),
                                    Column(view._description = Paragraph().Lines(5), view._buffs = Note().Lines(3))
                                        .Gap(Theme.Gap)
                                        .FillWidth()
                                )
                                .Gap(Theme.Margin),
                            view._noButtonsParent = Note("SHOP_INFO_NO_TRADE").Hidden(),
                            Buttons(
                                view._openMarketButton = Button(
                                    Glyph.Store,
                                    "SHOP_INFO_TO_MARKET",
                                    nameof(view.OpenMarket)
                                ),
                                view._openShopButton = Button(
                                    Glyph.Cart,
                                    "SHOP_INFO_TO_SHOP",
                                    nameof(view.OpenShop),
                                    Emphasis.Primary
                                )
                            )
                        )
                        .Gap(Theme.Margin),
                nameof(ShopItemInfoPopup.Close)
            )
            .Overlay();

    /// <summary>The place of a popup's slot, where the slots that it copies wait out of sight.</summary>
    static Node ItemPlace(out StorageSlotView countable, out StorageSlotView card) =>
        Stack(
                Stack(Slots.Lot(opensSurprise: true).Into(out countable), Slots.Lot(opensSurprise: true).Into(out card))
                    .Named("Templates")
                    .Hidden()
            )
            .Size(148, 160);
}
