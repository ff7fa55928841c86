/*
 * Builds five popups around market trades: a sale, a purchase, an auto-purchase, the offer of a
 * further slot, and a question about switching the starbase on. Each template method makes the
 * tree for one view class; while the tree is built, its lambda puts the changing labels, icons and
 * controls into the view's fields, and the buttons name the view's methods through nameof. The
 * first three share Size and end in Overlay, while the two questions use DialogWindow. Party and
 * Avatar draw the two sides of a purchase. No amount, limit or price is computed here; the views
 * have to write them.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Trade;

namespace Quorvane.Content;

/// <summary>
/// The popups in which the player prepares a trade: a sale, a purchase from another's lot, an auto-purchase slot, and
/// the offer of one more slot. They stand over the market window, which they call.
/// </summary>
static class MarketLotPopups
{
    /// <summary>
    /// Shared by the sale, purchase and auto-purchase popups, so one change resizes all three. The
    /// two dialogs pass no size.
    /// </summary>
    static readonly WindowSize Size = new(640);

    /// <summary>
    /// Quantity has two controls, a slider and a plus-minus. Only the slider names a handler here,
    /// so whatever answers the plus-minus must be attached through _incdecCount; the same holds for
    /// the price and _incdecPrizePerPack. Both limit notes start hidden and without text, so they
    /// show nothing until the observer fills and reveals them. The total has a fixed credit icon,
    /// but the tax icon is created empty and handed over as _taxIcon for its picture to be set. The
    /// waiting node shares a Stack with the form, so it takes no row of its own in the column.
    /// </summary>
    [Template(PopUpController.MobileUIPath + TradeConstants.SALE_POPUP)]
    [Template(PopUpController.DesktopUIPath + TradeConstants.SALE_POPUP)]
    static SceneObject Sale() =>
        Window<MakeSalePopUpObserver>(
                "MARKET_SALE_TITLE",
                Size,
                view =>
                    Stack(
                        Column(
                                Row(
                                        view._resourceIcon = Icon().Size(56),
                                        Column(
                                                view._resourceName = Heading(),
                                                Stat("MARKET_PACK_SIZE", view._packSize = Value()),
                                                Stat("MARKET_LOT_LIMIT", view._lotLimit = Value()),
                                                Stat("MARKET_STOCK_LEFT", view._stockLeft = Value())
                                            )
                                            .Gap(2)
                                            .FillWidth(),
                                        view._productsSelection = IconChooser(
                                            nameof(view.OnProductComboboxSelectionChanged),
                                            220
                                        )
                                    )
                                    .Gap(Theme.Margin),
                                Field(
                                    "MARKET_QUANTITY",
                                    Row(
                                            view._countSlider = Slider(nameof(view.OnCountSliderChanged)).FillWidth(),
                                            view._incdecCount = PlusMinus()
                                        )
                                        .Gap(Theme.Gap)
                                ),
                                view._quantityLimit = Note().Lines(1).Hidden(),
                                Field("MARKET_PRICE_PER_PACK", view._incdecPrizePerPack = PlusMinus()),
                                view._priceLimit = Note().Lines(2).Hidden(),
                                Row(
                                        Stat(
                                                "MARKET_TOTAL",
                                                Cost(Icon("credit_ico").Size(20), view._priceTotal = Value())
                                            )
                                            .FillWidth(),
                                        Stat(
                                                "MARKET_TAX",
                                                Cost(view._taxIcon = Icon().Size(20), view._taxCount = Value())
                                            )
                                            .FillWidth()
                                    )
                                    .Gap(24),
                                Buttons(
                                    Button("MARKET_CANCEL", nameof(view.OnClosePressed)),
                                    Button("MARKET_PUT_UP", nameof(view.OnSellClick), Emphasis.Primary)
                                )
                            )
                            .Gap(Theme.Margin),
                        view._buySellWaiting = Waiting()
                    ),
                nameof(MakeSalePopUpObserver.OnClosePressed)
            )
            .Overlay();

    /// <summary>
    /// The title is a lambda here and not a key, because the observer receives the label as
    /// _titleLabel and can word it for the lot. Resource, quantity on offer and both parties are
    /// display only: there is no product chooser and no price control, so the amount to buy is the
    /// one thing the player sets, by slider or plus-minus. The arrow between the parties runs from
    /// seller to buyer, the way the goods go, so the two Party calls must keep their order.
    /// </summary>
    [Template(PopUpController.MobileUIPath + MakePurchasePopUpObserver.PopupName)]
    [Template(PopUpController.DesktopUIPath + MakePurchasePopUpObserver.PopupName)]
    static SceneObject Purchase() =>
        Window<MakePurchasePopUpObserver>(
                view => view._titleLabel = Title(),
                Size,
                view =>
                    Column(
                            Row(
                                    view._resourceIcon = Icon().Size(56),
                                    Column(
                                            view._resourceName = Heading(),
                                            Stat("MARKET_LOT_QUANTITY", view._lotQuantity = Value())
                                        )
                                        .Gap(2)
                                        .FillWidth()
                                )
                                .Gap(Theme.Margin),
                            Row(
                                    Party("MARKET_SELLER", view._seller = Avatar(), view._sellerAsterName = Muted())
                                        .FillWidth(),
                                    Icon(Glyph.ArrowRightBold).Size(28).Tint(Theme.Muted),
                                    Party("MARKET_BUYER", view._buyer = Avatar(), view._buyerAsterName = Muted())
                                        .FillWidth()
                                )
                                .Gap(Theme.Margin),
                            Field(
                                "MARKET_QUANTITY",
                                Row(
                                        view._slider = Slider(nameof(view.OnSliderChanged)).FillWidth(),
                                        view._incDecCount = PlusMinus()
                                    )
                                    .Gap(Theme.Gap)
                            ),
                            view._quantityLimit = Note().Lines(1).Hidden(),
                            Stat("MARKET_TOTAL", Cost(Icon("credit_ico").Size(20), view._totalPrice = Value())),
                            Buttons(
                                Button("MARKET_CANCEL", nameof(view.OnClosePressed)),
                                Button("MARKET_BUY", nameof(view.OnProcessPurchase), Emphasis.Primary)
                            )
                        )
                        .Gap(Theme.Margin),
                nameof(MakePurchasePopUpObserver.OnClosePressed)
            )
            .Overlay();

    /// <summary>
    /// The product can be changed in three ways: the left and right chevrons call
    /// OnPrevResourceClick and OnNextResourceClick, and the chooser calls
    /// OnProductComboboxSelectionChanged. The icon, name and pack size beside them are separate
    /// fields, so each of these paths has to refresh them. Price and wanted quantity both use a
    /// plus-minus with no handler named here, so their changes must be picked up through
    /// _pricePlusMinus and _countPlusMinus. The last note has fixed text and stays visible, unlike
    /// the two limit notes, which start hidden.
    /// </summary>
    [Template(PopUpController.MobileUIPath + TradeConstants.AUTO_PURCHASE_POPUP)]
    [Template(PopUpController.DesktopUIPath + TradeConstants.AUTO_PURCHASE_POPUP)]
    static SceneObject AutoPurchase() =>
        Window<MakeAutoPurchasePopUpObserver>(
                "MARKET_AUTOPURCHASE_TITLE",
                Size,
                view =>
                    Column(
                            Row(
                                    IconButton(Glyph.ChevronLeft, nameof(view.OnPrevResourceClick)),
                                    view._selectedProduct = Icon().Size(56),
                                    Column(
                                            view._selectedProductName = Heading(),
                                            Stat("MARKET_PACK_SIZE", view._packSize = Value())
                                        )
                                        .Gap(2)
                                        .FillWidth(),
                                    IconButton(Glyph.ChevronRight, nameof(view.OnNextResourceClick)),
                                    view._productsSelection = IconChooser(
                                        nameof(view.OnProductComboboxSelectionChanged),
                                        220
                                    )
                                )
                                .Gap(Theme.Gap),
                            Field("MARKET_PRICE_PER_PACK", view._pricePlusMinus = PlusMinus()),
                            view._priceLimit = Note().Lines(2).Hidden(),
                            Field("MARKET_WANTED_QUANTITY", view._countPlusMinus = PlusMinus()),
                            view._quantityLimit = Note().Lines(1).Hidden(),
                            Stat("MARKET_SET_ASIDE", Cost(Icon("credit_ico").Size(20), view._totalPrice = Value())),
                            Note("MARKET_AUTOPURCHASE_HINT").Lines(2),
                            Buttons(
                                Button("MARKET_CANCEL", nameof(view.OnClosePressed)),
                                Button("MARKET_PLACE_ORDER", nameof(view.OnMakeAutoPurchaseClick), Emphasis.Primary)
                            )
                        )
                        .Gap(Theme.Margin),
                nameof(MakeAutoPurchasePopUpObserver.OnClosePressed)
            )
            .Overlay();

    /// <summary>
    /// Gives three answers: decline, go to the premium service, or pay for one slot. The premium
    /// button is kept in _premiumButton so that the view can act on it, for example to hide it; the
    /// other two are not stored. The paying button holds a Row of caption, deuterium icon and price
    /// instead of a plain key, so its name is set by hand with Named, and its price label goes to
    /// the view as _price. Closing the dialog runs OnNoClick, the same as pressing cancel.
    /// </summary>
    [Template(PopUpController.MobileUIPath + PremiumAutoBuySlotPopUpObserver.PopupName)]
    [Template(PopUpController.DesktopUIPath + PremiumAutoBuySlotPopUpObserver.PopupName)]
    static SceneObject AutobuySlotOffer() =>
        DialogWindow<PremiumAutoBuySlotPopUpObserver>(
            "MARKET_AUTOPURCHASE_SLOT_TITLE",
            view =>
                Column(
                    Signed(Glyph.CartPlus, Theme.Accent, view._message = Message()),
                    Buttons(
                        Button("MARKET_CANCEL", nameof(view.OnNoClick)),
                        view._premiumButton = Button(
                            Glyph.Crown,
                            "MARKET_PREMIUM_SERVICE",
                            nameof(view.OnPremiumClick)
                        ),
                        Button(
                                Row(
                                        Caption("MARKET_BUY_SLOT"),
                                        Icon("deyteriy_icon-big").Size(20),
                                        view._price = Value()
                                    )
                                    .Gap(6),
                                nameof(view.OnYesClick),
                                Emphasis.Primary
                            )
                            .Named("MARKET_BUY_SLOT")
                            .Width(200)
                    )
                ),
            nameof(PremiumAutoBuySlotPopUpObserver.OnNoClick)
        );

    /// <summary>
    /// The question is a fixed key, so no field of the view is filled and the view parameter serves
    /// only inside nameof, which is resolved at compile time. Closing the dialog counts as
    /// declining: it names OnConfirmationDeclined, just as the cancel button does, so only the
    /// primary button leads to OnConfirmationAccepted.
    /// </summary>
    [Template(PopUpController.MobileUIPath + TradeConfirmationBehaviour.PopupName)]
    [Template(PopUpController.DesktopUIPath + TradeConfirmationBehaviour.PopupName)]
    static SceneObject StarbaseSwitch() =>
        DialogWindow<TradeConfirmationBehaviour>(
            "MARKET_STARBASE_OFF_TITLE",
            view =>
                Column(
                    Signed(Glyph.PowerPlug, Theme.Action, Message("STAR_BASE_ENABLE_QUESTION")),
                    Buttons(
                        Button("MARKET_CANCEL", nameof(view.OnConfirmationDeclined)),
                        Button(
                            Glyph.Power,
                            "MARKET_STARBASE_SWITCH_ON",
                            nameof(view.OnConfirmationAccepted),
                            Emphasis.Primary
                        )
                    )
                ),
            nameof(TradeConfirmationBehaviour.OnConfirmationDeclined)
        );

    /// <summary>
    /// Stacks a muted caption over one row of avatar and base name. The caller has already stored
    /// both nodes in its view before passing them, and the name is stretched here to take the width
    /// the avatar leaves.
    /// </summary>
    static Node Party(string key, Node avatar, Node baseName) =>
        Column(Muted(key), Row(avatar, baseName.FillWidth()).Gap(8)).Gap(4);

    /// <summary>
    /// Makes an avatar with its own AvatarView, so the seller and the buyer each get a separate
    /// instance. The layers of the inner Stack run from back to front: a 34 wide account glyph as
    /// placeholder, the 40 wide picture that covers it once loaded, and the 44 wide frame around
    /// both. The user name stands beside the stack and is written through _usernameLabel.
    /// </summary>
    static Node<AvatarView> Avatar() =>
        View<AvatarView>(avatar =>
            Row(
                    Stack(
                            Icon(Glyph.Account).Size(34).Tint(Theme.Muted),
                            avatar._avatarTexture = Picture().Size(40),
                            Sprite(Chrome.Frame).Size(44).Tint(Theme.Edge)
                        )
                        .Size(44),
                    avatar._usernameLabel = Value()
                )
                .Gap(8)
        );
}
