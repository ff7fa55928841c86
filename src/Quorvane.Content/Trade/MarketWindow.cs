/*
 * Builds the market window and wires it to two components on one object, TradeController and
 * TradeUIController. Popup lays out the title row and the body; Toolbar and Pages fill the body,
 * and Pages makes one page for each of four tabs. A page builds a row template, wraps it in a
 * MarketLotsList, and stores that list and its counter in the controller, which can then fill
 * them. Headers and the row builders share the width constants, so columns line up only while both
 * sides list their cells in the same order. Presses travel back as method names from nameof.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Content;

/// <summary>
/// The market window: the base and product choosers, four tabs of lots (the global and local markets, the player's own
/// lots and his auto-purchase slots) with sortable headers and counters, and the buttons that start a trade.
/// </summary>
static class MarketWindow
{
    /// <summary>
    /// Outer side of a row's avatar; the layers inside are cut from it: placeholder 36 - 10 = 26,
    /// picture 36 - 4 = 32, frame 36.
    /// </summary>
    const float AvatarSide = 36;
    /// <summary>
    /// Used by the heads and the cells alike, so a change moves both together.
    /// </summary>
    const float CountWidth = 88;
    /// <summary>
    /// In the total price cell the label gets 96 - 24 = 72, which leaves room for the 18 wide
    /// credit icon within the column.
    /// </summary>
    const float PriceWidth = 96;
    /// <summary>
    /// Width of the name alone. The goods cell adds a 32 wide icon and a gap of 8, so its head is
    /// NameWidth + 40 = 190; change the icon or gap in Goods and the 40 in the three Headers calls
    /// must follow.
    /// </summary>
    const float NameWidth = 150;

    /// <summary>
    /// TradeUIController is added with With because many handlers named in this tree, such as
    /// sorting, refreshing and adding lots, are its methods and not those of TradeController. The
    /// waiting node shares a Stack with the content, so it takes no space from the lists.
    /// </summary>
    [Template(PopUpController.MobileUIPath + TradeController.PopupName)]
    [Template(PopUpController.DesktopUIPath + TradeController.PopupName)]
    static SceneObject Popup() =>
        Window<TradeController>(
                view =>
                    Row(
                            Title("MARKET_TITLE"),
                            view._basesCombobox = IconDropDown(
                                nameof(TradeUIController.onBasesListChangeSelection),
                                260
                            ),
                            Spacer()
                        )
                        .Gap(Theme.Margin),
                WindowSize.Full,
                view =>
                    Stack(
                            Column(Toolbar(view), Pages(view).Fill()).Gap(Theme.Gap).Fill(),
                            view._loadMarketWaiting = Waiting()
                        )
                        .Fill(),
                nameof(TradeController.OnClosePressed)
            )
            .With<TradeUIController>();

    static Node Toolbar(TradeController view) =>
        Row(
                Muted("MARKET_PRODUCT"),
                ProductFilter(view),
                Spacer(),
                IconButton(Glyph.Refresh, nameof(TradeUIController.OnRefreshTradeClick), Emphasis.Quiet)
                    .Tooltip("MARKET_REFRESH")
            )
            .Gap(Theme.Gap);

    /// <summary>The product chooser, whose face names the listed product or all of them.</summary>
    static Node ProductFilter(TradeController view)
    {
        var chooser = IconChooser(nameof(TradeController.OnProductFilterChanged), 300);
        view._productsFilterCombobox = chooser;
        // The chooser must already have built its selected item view at this point; the
        // null-forgiving mark only silences the compiler, and a null here would throw on the next
        // read.
        var face = chooser.Part._selectedItemView!;
        // ProductSelectionView is put on the chooser's own object and pointed at the label and
        // icon already there, so it writes to the chooser's face and not to a copy. A face without
        // an icon gives a null _currIcon.
        return chooser.With<ProductSelectionView>(header =>
            (header._currSelection, header._currIcon) = (face._text, face._ico?.SceneObject)
        );
    }

    static Node Pages(TradeController view)
    {
        // The three lists are parallel: position 0 is the global market, 1 the local one, 2
        // selling and 3 auto-purchase. A new tab needs its button and its page at the same
        // position, or a press would open the wrong page.
        var marks = new List<SceneObject>();
        var buttons = new List<SceneObject>();
        var pages = new List<SceneObject>();
        var strip = TabStrip(
            KitButtons.Tab("MARKET_TAB_GLOBAL", nameof(TabButtonsView.OnTabPressed), marks).Into(buttons),
            KitButtons.Tab("MARKET_TAB_LOCAL", nameof(TabButtonsView.OnTabPressed), marks).Into(buttons),
            KitButtons.Tab("MARKET_TAB_SELLING", nameof(TabButtonsView.OnTabPressed), marks).Into(buttons),
            KitButtons.Tab("MARKET_TAB_AUTOPURCHASE", nameof(TabButtonsView.OnTabPressed), marks).Into(buttons)
        );
        // The pages are added to their list while the Stack's arguments are evaluated, so the list
        // is complete before As hands it over. Only the first page is left visible, which must
        // agree with the start index 0.
        return Column(
                strip,
                Stack(
                        OffersPage(view, global: true).Fill().Into(pages),
                        OffersPage(view, global: false).Fill().Hidden().Into(pages),
                        SellingPage(view).Fill().Hidden().Into(pages),
                        AutoPurchasePage(view).Fill().Hidden().Into(pages)
                    )
                    .Fill()
            )
            .Gap(Theme.Gap)
            .As<TabButtonsView>(tabs =>
                (tabs._tabs, tabs._activeTabButton, tabs._tabButtonSenders, tabs._activatedTabOnStart) = (
                    pages,
                    marks,
                    buttons,
                    0
                )
            )
            .Into(out view._tabs);
    }

    /// <summary>
    /// Serves both the global and the local market. The flag picks the captions, the controller
    /// fields that receive the list and labels, and whether the paid renewal button appears; the
    /// local page passes null in its place.
    /// </summary>
    static Node OffersPage(TradeController view, bool global)
    {
        var row = OfferRow();
        // The row is both the content of the table and the template the list keeps. Inside the
        // lambda, list means the MarketLotsList component, not the local being declared.
        var list = Rows(row)
            .Gap(4)
            .As<MarketLotsList>(list => (list._table, list._rowTemplate) = (list.SceneObject.Get<TableLayout>()!, row));
        var remaining = Row(
            Icon(Glyph.TimerSandComplete).Size(18).Tint(Theme.Action),
            Muted("MARKET_FIRST_LOT_LEAVES")
        );
        // Both labels are assigned deep inside the head expression below, as is timeParent, so
        // head must be built before the branch that hands them to the controller.
        LabelWidget time;
        LabelWidget count;
        var head = Row(
                Muted(global ? "MARKET_GLOBAL_LOTS" : "MARKET_LOCAL_LOTS"),
                count = Value().Width(48),
                Spacer(),
                Row(remaining, time = Value().Width(120)).Gap(6).Into(out SceneObject timeParent)
            )
            .Gap(Theme.Gap);
        if (global)
        {
            (view._globalLotsCount, view._globalTabRemainingTime, view._globalTabRemainingTimeParent) = (
                count,
                time,
                timeParent
            );
            view._globalList = list;
        }
        else
        {
            (view._localLotsCount, view._localTabRemainingTime, view._localTabRemainingTimeParent) = (
                count,
                time,
                timeParent
            );
            view._localList = list;
        }
        // The heads follow the cells of OfferRow; the buy button at the row's end has no head. The
        // renewal price is bound by a text path, which the compiler does not check if the setting
        // is renamed.
        return Column(
                head,
                Headers(
                    ("MARKET_SORT_GOODS", null, NameWidth + 40),
                    ("MARKET_SORT_COUNT", nameof(TradeUIController.OnSortPurchaseByCountClick), CountWidth),
                    (
                        "MARKET_SORT_PRICE_PER_UNIT",
                        nameof(TradeUIController.OnSortPurchaseByPricePerUnitClick),
                        PriceWidth
                    ),
                    ("MARKET_SORT_PRICE", nameof(TradeUIController.OnSortPurchaseByPriceClick), PriceWidth),
                    ("MARKET_SORT_SELLER", nameof(TradeUIController.OnSortBySellerClick), 0),
                    ("MARKET_SORT_TIME_LEFT", nameof(TradeUIController.OnSortByAvailiabilityClick), 120)
                ),
                Scroll(list, empty: global ? "MARKET_NO_GLOBAL_LOTS" : "MARKET_NO_LOCAL_LOTS").Fill(),
                global
                    ? Buttons(
                        Button(
                                Row(
                                        Caption("MARKET_RENEW_GLOBAL"),
                                        Icon("deyteriy_icon-big").Size(20),
                                        Value().Bound("Config.GlobalMarketUpdatePrice")
                                    )
                                    .Gap(6),
                                nameof(TradeController.OnUpdateGlobalMarketPressed)
                            )
                            .Named("MARKET_RENEW_GLOBAL")
                            .Width(200)
                    )
                    : null
            )
            .Gap(Theme.Gap);
    }

    /// <summary>
    /// Rows come from OwnRow without the slot flag, so they carry a total price and no purchased
    /// count, and the heads match that order.
    /// </summary>
    static Node SellingPage(TradeController view)
    {
        var row = OwnRow(slot: false);
        var list = Rows(row)
            .Gap(4)
            .As<MarketLotsList>(list => (list._table, list._rowTemplate) = (list.SceneObject.Get<TableLayout>()!, row));
        view._sellingList = list;
        return Column(
                Row(Muted("MARKET_SELLING_LOTS"), view._sellingLotsCount = Value().Width(96), Spacer()).Gap(Theme.Gap),
                Headers(
                    ("MARKET_SORT_GOODS", null, NameWidth + 40),
                    ("MARKET_SORT_COUNT", nameof(TradeUIController.OnSortSellingByCountClick), CountWidth),
                    (
                        "MARKET_SORT_PRICE_PER_UNIT",
                        nameof(TradeUIController.OnSortSellingByPricePerUnitClick),
                        PriceWidth
                    ),
                    ("MARKET_SORT_PRICE", nameof(TradeUIController.OnSortSellingByPriceClick), PriceWidth),
                    ("MARKET_SORT_LAST_BUYER", nameof(TradeUIController.OnSortByLastBuyerClick), 0)
                ),
                Scroll(list, empty: "MARKET_NO_SELLING_LOTS").Fill(),
                Buttons(
                    Button(
                            Row(
                                    Caption("MARKET_BUY_EXTRA_LOT"),
                                    Icon("deyteriy_icon-big").Size(20),
                                    Value().Bound("Config.increasingExtraLotsQuantityPriceInDeuterium")
                                )
                                .Gap(6),
                            nameof(TradeUIController.OnBuyExtraLotClick)
                        )
                        .Named("MARKET_BUY_EXTRA_LOT")
                        .Width(240),
                    Button(Glyph.Plus, "MARKET_SELL", nameof(TradeUIController.OnAddSellingLotClick), Emphasis.Primary)
                )
            )
            .Gap(Theme.Gap);
    }

    /// <summary>
    /// Here the slot flag is set: the purchased count takes the place after the wanted count, and
    /// there is no total price column.
    /// </summary>
    static Node AutoPurchasePage(TradeController view)
    {
        var row = OwnRow(slot: true);
        var list = Rows(row)
            .Gap(4)
            .As<MarketLotsList>(list => (list._table, list._rowTemplate) = (list.SceneObject.Get<TableLayout>()!, row));
        view._autoList = list;
        return Column(
                Row(Muted("MARKET_AUTOPURCHASE_SLOTS"), view._autopurchaseLotsCount = Value().Width(96), Spacer())
                    .Gap(Theme.Gap),
                Headers(
                    ("MARKET_SORT_GOODS", null, NameWidth + 40),
                    ("MARKET_SORT_WANTED", nameof(TradeUIController.OnSortByDesiredCountClick), CountWidth),
                    ("MARKET_SORT_PURCHASED", nameof(TradeUIController.OnSortByPurchasedClick), CountWidth),
                    ("MARKET_SORT_PRICE_PER_UNIT", nameof(TradeUIController.OnSortAutoByPricePerUnitClick), PriceWidth),
                    ("MARKET_SORT_LAST_SELLER", nameof(TradeUIController.OnSortByLastSellerClick), 0)
                ),
                Scroll(list, empty: "MARKET_NO_AUTOPURCHASE_SLOTS").Fill(),
                Buttons(
                    Button(Glyph.Crown, "MARKET_PREMIUM_ACCOUNT", nameof(TradeUIController.OnBuyPremiumAccountClick))
                        .Named("MARKET_PREMIUM_ACCOUNT"),
                    Button(
                        Glyph.Plus,
                        "MARKET_AUTOPURCHASE",
                        nameof(TradeUIController.OnAddAutoPurchaseLotClick),
                        Emphasis.Primary
                    )
                )
            )
            .Gap(Theme.Gap);
    }

    /// <summary>The column heads; a head with a handler sorts by its column, and a second press reverses it.</summary>
    static Node Headers(params (string Key, string? Handler, float Width)[] heads) =>
        Row(
                heads.Select(head =>
                {
                    // Without a handler the head is a bare caption with no sort icon and no click;
                    // the goods column is the one that uses this.
                    Node label = head.Handler is null
                        ? Caption(head.Key)
                        : Row(Caption(head.Key), Icon(Glyph.SwapVertical).Size(16).Tint(Theme.Muted))
                            .Gap(4)
                            .OnClick(head.Handler)
                            .Named(head.Key);
                    // A width of 0 means the column takes the remaining space. Each table gives it
                    // to one head, the one over the avatar and player name, whose cell also calls
                    // FillWidth.
                    return head.Width > 0 ? label.Width(head.Width) : label.FillWidth();
                })
            )
            .Gap(Theme.Gap)
            .Pad(Theme.Gap, 0);

    static Node Goods(MarketLotRow row) =>
        Row(row._entityIcon = Icon().Size(32), row._entityName = Text().Width(NameWidth)).Gap(8);

    /// <summary>
    /// The player shown here is the seller, though the fields are _lastBuyer and _buyersAvatar,
    /// which OwnRow fills too. _purchased is not set in this row, so code shared by the row kinds
    /// must allow for that.
    /// </summary>
    static Node<MarketLotRow> OfferRow() =>
        View<MarketLotRow>(row =>
                CardRow(
                        Goods(row),
                        row._entityCount = Value().Width(CountWidth),
                        row._pricePerEntity = Value().Width(PriceWidth),
                        Cost(Icon("credit_ico").Size(18), row._priceTotal = Value().Width(PriceWidth - 24)),
                        Row(Avatar(row), row._lastBuyer = Text()).Gap(6).FillWidth(),
                        row._timeLeft = Muted().Width(96),
                        Button("MARKET_BUY", nameof(row.OnBuyPressed), Emphasis.Positive).Width(112)
                    )
                    .Gap(Theme.Gap)
            )
            .Named("Lot");

    /// <summary>
    /// Builds a sale row or an auto-purchase row. The cell that does not apply is passed as null
    /// and its field stays unset: _priceTotal for a slot, _purchased for a sale, and _timeLeft for
    /// both. The cast makes the first conditional a Node, since the assignment alone has the type
    /// of the field.
    /// </summary>
    static Node<MarketLotRow> OwnRow(bool slot) =>
        View<MarketLotRow>(row =>
                CardRow(
                        Goods(row),
                        row._entityCount = Value().Width(CountWidth),
                        slot ? (Node)(row._purchased = Value().Width(CountWidth)) : null,
                        row._pricePerEntity = Value().Width(PriceWidth),
                        slot
                            ? null
                            : Cost(Icon("credit_ico").Size(18), row._priceTotal = Value().Width(PriceWidth - 24)),
                        Row(Avatar(row), row._lastBuyer = Text()).Gap(6).FillWidth(),
                        Button(
                                slot ? "MARKET_CANCEL_SLOT" : "MARKET_WITHDRAW",
                                nameof(row.OnCancelPressed),
                                Emphasis.Danger
                            )
                            .Width(128)
                    )
                    .Gap(Theme.Gap)
            )
            .Named("Lot");

    /// <summary>The seller's or the last buyer's avatar, which opens that player's profile.</summary>
    static Node Avatar(MarketLotRow row) =>
        row._buyersAvatar = View<AvatarView>(avatar =>
            row._profileButton = Stack(
                    Icon(Glyph.Account).Size(AvatarSide - 10).Tint(Theme.Muted),
                    avatar._avatarTexture = Picture().Size(AvatarSide - 4),
                    Sprite(Chrome.Frame).Size(AvatarSide).Tint(Theme.Edge)
                )
                .Size(AvatarSide)
                .Named("Profile")
                .OnClick(nameof(avatar.OnClick))
        );
}
