/*
 * Builds the auction window and the popup for a single lot, and hands the controls to the
 * behaviours that run them. Popup makes a lot row and a bid part, gives both to the table as
 * templates, and sets the sorting tabs and the scroll area around it. Many fields are assigned
 * inside the layout expressions themselves, so moving or removing a node there also changes what a
 * behaviour can reach. Button and row handlers are passed as method names taken with nameof.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Content;

/// <summary>
/// The auction: a table of tritium lots under five column tabs, rows that open into a bid part, and the lot popup
/// with its slider.
/// </summary>
static class AuctionWindows
{
    /// <summary>
    /// The column widths serve both the headings in Columns and the cells in LotRow, which is what
    /// keeps them in line.
    /// </summary>
    const float TritiumWidth = 140;
    const float PerOneWidth = 140;
    const float PriceWidth = 140;
    const float TimeWidth = 120;
    const float AvatarSide = 36;
    /// <summary>
    /// Shared by the checked background and the card row stacked with it, so that the two cover the
    /// same height.
    /// </summary>
    const float RowHeight = 60;

    /// <summary>
    /// The order must match the cells of LotRow, as nothing else ties a heading to its column. A
    /// width of 0 means that the column takes the space left over, as the leader's name does. Key
    /// is both the caption and the name of the heading's node.
    /// </summary>
    static readonly (AuctionTabType Tab, string Key, float Width)[] Columns =
    [
        (AuctionTabType.TritiyTab, "AUCTION_TAB_TRITIUM", TritiumWidth),
        (AuctionTabType.PricePerOneTab, "AUCTION_TAB_PRICE_PER_ONE", PerOneWidth),
        (AuctionTabType.PriceTab, "AUCTION_TAB_PRICE", PriceWidth),
        (AuctionTabType.AuctionerNameTab, "AUCTION_TAB_LEADER", 0),
        (AuctionTabType.TimeLeftTab, "AUCTION_TAB_TIME_LEFT", TimeWidth),
    ];

    /// <summary>
    /// One layout is registered under both the mobile and the desktop path, so a change here
    /// reaches both.
    /// </summary>
    [Template(PopUpController.MobileUIPath + AuctionView.PopupName)]
    [Template(PopUpController.DesktopUIPath + AuctionView.PopupName)]
    static SceneObject Popup() =>
        Window<AuctionController>(
            "AUCTION_TITLE",
            WindowSize.Large,
            view =>
            {
                // The row and the bid part are kept in variables because they are used twice: as
                // contents of the table and as the templates its behaviour holds.
                var row = LotRow();
                var dropDown = DropDownPart();
                var table = Rows(row, dropDown)
                    .Gap(4)
                    .As<AuctionMainBehaviors>(main =>
                        (main.RootPanel, main.lotInfoTemplate, main.dropDownTemplate) = (
                            main.SceneObject.Get<TableLayout>()!,
                            row,
                            dropDown
                        )
                    );
                view._table = table;
                var scroll = Scroll(table, empty: "AUCTION_NO_LOTS");
                // Scroll wraps the table, so it can only be made after it; that is why this link
                // is set here and not with the others in the As callback above.
                table.Part._draggPanel = scroll;
                return Stack(
                        Column(Note("AUCTION_HINT").Lines(2), Tabs(table), scroll.Fill()).Gap(Theme.Gap).Fill(),
                        view._waiting = Waiting()
                    )
                    .Fill();
            },
            nameof(AuctionController.OnAuctionCloseClick)
        );

    /// <summary>
    /// Builds the headings and connects them with the table through AuctionSortBehaviour, which
    /// receives the tabs and the table to sort.
    /// </summary>
    static Node Tabs(AuctionMainBehaviors table)
    {
        var tabs = new List<AuctionTabBehaviour>();
        // Select is lazy: headings are made, and tabs is filled, only when Row goes through the
        // sequence. Going through heads a second time would build another set and add five more
        // tabs to the list.
        var heads = Columns.Select(column =>
        {
            var head = Row(
                    Caption(column.Key),
                    Icon(Glyph.MenuDown).Size(18).Tint(Theme.Accent).Named(AuctionTabBehaviour.ArrowName)
                )
                .Gap(4)
                .Named(column.Key)
                .With<AuctionTabBehaviour>(tab =>
                {
                    tab.tabType = column.Tab;
                    tabs.Add(tab);
                })
                .Clickable();
            return column.Width > 0 ? head.Width(column.Width) : head.FillWidth();
        });
        // The blank at the end stands over the details button, which has no heading. Without it
        // the leader column, which fills what is left, would grow and push the time heading out of
        // line with its cells.
        return Row(heads.Append(Space(0).Width(136)))
            .Gap(Theme.Gap)
            .Pad(Theme.Gap, 0)
            .As<AuctionSortBehaviour>(sort =>
            {
                (sort.tabs, sort.mainBehaviour) = ([.. tabs], table);
                // Sorter and tabs refer to each other. The sorter comes into being after the tabs,
                // so their side of the link has to wait until now.
                foreach (var tab in tabs)
                    tab.target = sort;
            });
    }

    /// <summary>
    /// Fills the fields of AuctionLot while laying out its cells in the order of Columns, with the
    /// details button as an extra last cell. The row and the button have separate handlers:
    /// OnRowPressed for the row, OnLotDetailsClicked for the button. The star in mineSprite starts
    /// hidden, yet sits inside the fixed width of the first column, so showing it does not move the
    /// others.
    /// </summary>
    static Node<AuctionLot> LotRow() =>
        View<AuctionLot>(row =>
            Stack(
                row.bgSlotCheckedSprite = Sprite(Chrome.Solid).FillWidth().Height(RowHeight),
                CardRow(
                        Row(
                                row.mineSprite = Icon(Glyph.Star).Size(18).Hidden(),
                                Icon("tritiy-big").Size(24),
                                row.tritiy = Value()
                            )
                            .Gap(6)
                            .Width(TritiumWidth),
                        Cost(Icon("credit_ico").Size(18), row.pricePerOne = Value()).Width(PerOneWidth),
                        Cost(Icon("credit_ico").Size(18), row.price = Value()).Width(PriceWidth),
                        Row(row._avatar = Avatar(AvatarSide), row.participantName = Text()).Gap(6).FillWidth(),
                        row.timeLeft = Value().Width(TimeWidth),
                        Button("AUCTION_DETAILS", nameof(row.OnLotDetailsClicked)).Width(128)
                    )
                    .Gap(Theme.Gap)
                    .Height(RowHeight)
                    .OnClick(nameof(row.OnRowPressed))
            )
        );

    static Node<AuctionDropDownSlotBuilder> DropDownPart() =>
        View<AuctionDropDownSlotBuilder>(part =>
        {
            // The buttons and the entry are made before the layout because each goes to two
            // places: into the row the player sees and into AuctionInputBahaviour, where plus
            // becomes arrowUp and minus arrowDown. That assignment is by position, so both sides
            // of the tuple must keep the same order.
            var minus = IconButton(Glyph.Minus, nameof(part.ReduceBid));
            var plus = IconButton(Glyph.Plus, nameof(part.RaiseBid));
            var apply = Button("AUCTION_APPLY_BID", nameof(part.OnApplyClick), Emphasis.Primary);
            part.ApplyBtn = apply;
            var entry = NumberInput(nameof(part.OnSubmit)).Width(120);
            part.inputLabel = entry;
            // The waiting sign is stacked with the apply button alone, so it takes no room of its
            // own in the row and leaves the entry uncovered. In the two popups it is stacked with
            // the whole content instead.
            return Stack(
                part.bgSprite = Sprite(Chrome.Card).Fill(),
                Row(
                        Column(
                                Row(part._currBidOwner = Avatar(AvatarSide), part.auctionerLabel = Text()).Gap(6),
                                part._baseLotTip = Note("AUCTION_BASE_LOT_TIP").Lines(2),
                                Row(
                                        Muted("AUCTION_LEADING_BID"),
                                        Cost(Icon("credit_ico").Size(18), part.bidLabel = Value())
                                    )
                                    .Gap(6),
                                Row(
                                        Icon("tritiy-big").Size(18),
                                        part.tritiyLabel = Value(),
                                        part.timeLeftLabel = Muted()
                                    )
                                    .Gap(6)
                            )
                            .Gap(4)
                            .FillWidth(),
                        Column(
                                part.ourBidLabel = Caption(),
                                Row(minus, entry, plus, Stack(apply, part._makeBetWaiting = Waiting(0.5f))).Gap(4)
                            )
                            .Gap(4)
                            .As<AuctionInputBahaviour>(input =>
                                (input.input, input.arrowUp, input.arrowDown, input.applyBtn) = (
                                    entry.Part,
                                    plus,
                                    minus,
                                    apply
                                )
                            )
                            .Into(out part.input)
                    )
                    .Gap(Theme.Margin)
                    .Pad(Theme.Margin, Theme.Gap)
            );
        });

    /// <summary>
    /// Also serves both paths. Closing the window and pressing cancel call the same OnClosePressed,
    /// while only the bid button leads to ConfirmBet. The last buyer and the note for a lot without
    /// bids are both placed in the leader row, and neither is hidden here.
    /// </summary>
    [Template(PopUpController.MobileUIPath + AuctionLotView.PopupName)]
    [Template(PopUpController.DesktopUIPath + AuctionLotView.PopupName)]
    static SceneObject LotPopup() =>
        Window<AuctionLotView>(
                "AUCTION_LOT_TITLE",
                new WindowSize(600),
                view =>
                    Stack(
                        Column(
                                Row(
                                        Icon("tritiy-big").Size(48),
                                        view._tritiumCount = Title(),
                                        Spacer(),
                                        Muted("AUCTION_ENDS_IN"),
                                        view._expirationTime = Value()
                                    )
                                    .Gap(Theme.Gap),
                                Row(
                                        Muted("AUCTION_LEADER"),
                                        view._lastBuyer = NamedAvatar(44),
                                        view._noBuyerParent = Note("AUCTION_NO_BIDS_YET"),
                                        Spacer()
                                    )
                                    .Gap(Theme.Gap),
                                Stat(
                                    "AUCTION_LAST_PRICE",
                                    Cost(Icon("credit_ico").Size(18), view._totalLastPrice = Value())
                                ),
                                Stat(
                                    "AUCTION_LAST_PRICE_PER_ONE",
                                    Cost(Icon("credit_ico").Size(18), view._lastPricePerOne = Value())
                                ),
                                Field(
                                    "AUCTION_YOUR_BID",
                                    Row(
                                            view._betSlider = Slider(nameof(view.OnSliderChanged)).FillWidth(),
                                            view._plusMinusButtons = PlusMinus()
                                        )
                                        .Gap(Theme.Gap)
                                ),
                                Stat(
                                    "AUCTION_NEW_PRICE",
                                    Cost(Icon("credit_ico").Size(20), view._newTotalPrice = Value())
                                ),
                                Buttons(
                                    Button("AUCTION_CANCEL", nameof(view.OnClosePressed)),
                                    Button("AUCTION_BID", nameof(view.ConfirmBet), Emphasis.Primary)
                                )
                            )
                            .Gap(Theme.Margin),
                        view._makeBetWaiting = Waiting()
                    ),
                nameof(AuctionLotView.OnClosePressed)
            )
            .Overlay();

    /// <summary>
    /// Sets up the picture only and leaves _usernameLabel unassigned; the table row and the bid
    /// part put the name in a text field of their own beside it. NamedAvatar is the variant that
    /// fills the label.
    /// </summary>
    static Node<AvatarView> Avatar(float side) => View<AvatarView>(avatar => Portrait(avatar, side));

    /// <summary>The leader of a lot, pictured and named.</summary>
    static Node<AvatarView> NamedAvatar(float side) =>
        View<AvatarView>(avatar => Row(Portrait(avatar, side), avatar._usernameLabel = Value()).Gap(Theme.Gap));

    /// <summary>
    /// The sizes step inwards from the frame: a side of 36 gives a picture of 32 and an icon of 26.
    /// The side must therefore be more than 10 for the icon to have any size.
    /// </summary>
    static Node Portrait(AvatarView avatar, float side) =>
        Stack(
                Icon(Glyph.Account).Size(side - 10).Tint(Theme.Muted),
                avatar._avatarTexture = Picture().Size(side - 4),
                Sprite(Chrome.Frame).Size(side).Tint(Theme.Edge)
            )
            .Size(side);
}
