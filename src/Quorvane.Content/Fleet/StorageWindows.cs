/*
 * Builds two windows, the storage with its groups of shells and its cards, and the sale of one
 * stock, and registers the icons their tiles use. Storage takes Group as the template for a weapon
 * category, and Group in turn holds ShellTile as the template for its own tiles; CardTile serves
 * the cards. Sell wraps the panel from SalePanel, which has its own view. Many sizes and offsets
 * are read from the views' fields while the nodes are built, so those fields must hold their
 * values by then; a later change doesn't resize the nodes.
 */
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Content;

/// <summary>The storage of a base as tiles by weapon category and card, and the window that sells a stock to the shop.</summary>
static class StorageWindows
{
    /// <summary>
    /// Shell tiles are squares of this side; card tiles add 24 to the height, 128 in all, for their
    /// row of icons or time.
    /// </summary>
    const float TileSide = 104;

    /// <summary>The clock on a contract's tile.</summary>
    [AssetSource]
    static void RegisterClock() => Icons.Bare("clock_icon", Glyph.ClockOutline, Theme.Muted);

    /// <summary>
    /// Three icons with gaps of 2 take 64 across, which fits in a card tile of 104; the four in the
    /// sale window, with gaps of 4, take 92.
    /// </summary>
    const float IconSide = 20;

    /// <summary>
    /// Used for shells alone: three tiles of 104 need 312 before gaps. The cards' Tiles call gets
    /// no number.
    /// </summary>
    const int TilesInRow = 3;

    /// <summary>The sale window shows its shell's bubble larger than a tile does.</summary>
    const float SaleScale = 4 / 3f;

    /// <summary>A shell's or card's picture fills part of its plate, so that the plate's edge shows around it.</summary>
    const float IconShare = 0.62f;

    /// <summary>The mark before a group's title.</summary>
    [AssetSource]
    static void RegisterTitleMark() => Icons.Bare(ShopConstants.titel_weapon_icon, Glyph.ChevronRight, Theme.Accent);

    /// <summary>
    /// The notes for no shells, rockets and no cards all start hidden, so the popup has to show
    /// whichever applies. _rocketsNote is created without a text key, so its text must be set as
    /// well. Groups and cards share one Scroll, with the cards after the last group.
    /// </summary>
    [Template(PopUpController.MobileUIPath + StoragePopup.PopupName)]
    static SceneObject Storage() =>
        Window<StoragePopup>(
            "STORAGE_TITLE",
            WindowSize.Tall,
            view =>
                Scroll(
                    Column(
                            view._noShellsParent = Muted("STORAGE_NO_SHELLS").Hidden(),
                            view._rocketsNote = Muted().Hidden(),
                            view._groupsParent = Rows(view._groupTemplate = Group()).Gap(Theme.Margin).FillWidth(),
                            Section(
                                "STORAGE_CARDS",
                                view._noCardsParent = Muted("STORAGE_NO_CARDS").Hidden(),
                                view._cardsParent = Tiles(view._cardTemplate = CardTile())
                            )
                        )
                        .Gap(Theme.Margin)
                        .FillWidth()
                        .Packed()
                ),
            nameof(StoragePopup.OnClosePressed)
        );

    /// <summary>
    /// The template for shell tiles sits inside the group's own node, so a group fills its own
    /// _tilesParent and its tiles don't mix with those of another category. Name and Count are
    /// labels here, not values.
    /// </summary>
    static Node<StorageWeapon> Group() =>
        View<StorageWeapon>(group =>
                Column(
                        Row(
                                group._titleIcon = Icon()
                                    .Size(group.titleIconScale.X, group.titleIconScale.Y)
                                    .Tint(Theme.Accent),
                                group.Name = Heading(),
                                group.Count = Muted()
                            )
                            .Gap(Theme.Gap),
                        group._separator = Divider(),
                        group._tilesParent = Tiles(TilesInRow, group.WeaponSlot = ShellTile())
                    )
                    .Gap(Theme.Gap)
            )
            .FillWidth();

    /// <summary>
    /// The bubble is drawn at its full scale and the weapon at IconShare of its own: a weapon scale
    /// of 80 would give 49.6. The offsets from the centre are used unscaled. The picture takes 84
    /// of the tile's 104, which leaves 20 for the count, hence the gap of 0.
    /// </summary>
    static Node<StorageWeaponSlot> ShellTile() =>
        View<StorageWeaponSlot>(tile =>
            Column(
                    Stack(
                            tile._bubble = Icon()
                                .Size(tile._bubleScale.X, tile._bubleScale.Y)
                                .At(Pivot.Center, tile._bublePosition.X, tile._bublePosition.Y),
                            tile._weaponIcon = Icon()
                                .Size(tile._weaponIconScale.X * IconShare, tile._weaponIconScale.Y * IconShare)
                                .At(Pivot.Center, tile._weaponIconPosition.X, tile._weaponIconPosition.Y)
                        )
                        .Size(84),
                    tile.Count = Value().Centered()
                )
                .Gap(0)
                .Size(TileSide)
                .Backed(Chrome.Card)
                .OnClick(nameof(tile.OnClick))
        );

    /// <summary>
    /// One tile serves both cards and contracts. It starts as a card, with cover, picture and icons
    /// visible; for a contract, the contract's picture, clock and time label are there to be shown
    /// instead. The small icons have no fields: only _iconsParent and the names item0 to item2 lead
    /// to them, so keep names and order.
    /// </summary>
    static Node<StorageImproveSlot> CardTile() =>
        View<StorageImproveSlot>(tile =>
            Column(
                    Stack(
                            tile._cover = Icon().Size(64, 80),
                            tile._picture = Icon()
                                .Size(tile.WeaponIconScale.X * IconShare, tile.WeaponIconScale.Y * IconShare),
                            tile._contractPicture = Icon().Size(56).Hidden(),
                            tile._clockPicture = Icon().Size(20).At(Pivot.BottomLeft).Hidden()
                        )
                        .Size(72, 84),
                    Stack(
                        tile._iconsParent = Row(
                                Icon().Size(IconSide).Named("item0"),
                                Icon().Size(IconSide).Named("item1"),
                                Icon().Size(IconSide).Named("item2")
                            )
                            .Gap(2),
                        tile.timeLabel = Small().Hidden()
                    )
                )
                .Gap(2)
                .Size(TileSide, TileSide + 24)
                .Backed(Chrome.Card)
                .OnClick(nameof(tile.OnClick))
        );

    /// <summary>
    /// Handlers are split between two views: selling and closing belong to PopupSellView, while the
    /// amount and currency controls belong to the StorageSellSlot stored in _slot. The sell button
    /// is reached through _sellButtonParent, so it is shown or hidden with its row.
    /// </summary>
    [Template(PopUpController.MobileUIPath + PopupSellView.PopupName)]
    static SceneObject Sell() =>
        Window<PopupSellView>(
            view => view._title = Title(),
            WindowSize.Dialog,
            view =>
                Column(
                    view._slot = SalePanel(),
                    view._description = Paragraph().Lines(3).Tint(Theme.Muted).FillWidth(),
                    view._sellButtonParent = Buttons(Button("SHOP_SELL", nameof(view.OnSellPressed), Emphasis.Primary))
                ),
            nameof(PopupSellView.OnClosePressed)
        );

    /// <summary>
    /// Card cover, bubble, weapon and clock start hidden in one Stack, so the slot must show those
    /// that suit the goods; InFront keeps the weapon above the bubble. SaleScale enlarges only the
    /// bubble's size, not its offset: a scale of 60 would be drawn at 80. The weapon uses its full
    /// scale, without IconShare. The icons are known by the names item0 to item3, one more than on
    /// a card tile, and the buff labels also carry names. InputGO and Footer group the amount and
    /// price rows, so each can be switched as a whole.
    /// </summary>
    static Node<StorageSellSlot> SalePanel() =>
        View<StorageSellSlot>(slot =>
            Column(
                    Row(
                            Stack(
                                    slot.bg = Sprite(Chrome.Card).Size(120, 140),
                                    slot._cardCoverSprite = Icon().Size(96, 120).Hidden(),
                                    slot._bubleSprite = Icon()
                                        .Size(slot._bubleScale.X * SaleScale, slot._bubleScale.Y * SaleScale)
                                        .At(Pivot.Center, slot._bublePosition.X, slot._bublePosition.Y)
                                        .Hidden(),
                                    slot._weaponSprite = Icon()
                                        .Size(slot._weaponIconScale.X, slot._weaponIconScale.Y)
                                        .At(Pivot.Center, slot._weaponIconPosition.X, slot._weaponIconPosition.Y)
                                        .InFront()
                                        .Hidden(),
                                    slot._clockSlot = Row(Icon(Glyph.ClockOutline).Size(16), slot.timeLabel = Small())
                                        .Gap(4)
                                        .At(Pivot.Bottom, 0, 4)
                                        .Hidden()
                                )
                                .Size(120, 140),
                            Column(
                                    slot.iconsParent = Row(
                                            Icon().Size(IconSide).Named("item0"),
                                            Icon().Size(IconSide).Named("item1"),
                                            Icon().Size(IconSide).Named("item2"),
                                            Icon().Size(IconSide).Named("item3")
                                        )
                                        .Gap(4)
                                        .Hidden(),
                                    slot._buffRows = Rows(
                                            slot.buffValueLabel = Value().Named("BuffValue"),
                                            slot.buffDescriptionLabel = Small().Lines(2).Width(260).Named("BuffText")
                                        )
                                        .Gap(2)
                                )
                                .Gap(Theme.Gap)
                                .FillWidth()
                        )
                        .Gap(Theme.Margin)
                        .Align(Pivot.Top),
                    slot.InputGO = Row(
                            Muted("SHOP_SELL_AMOUNT"),
                            slot.CountSlider = Slider(nameof(slot.OnSliderChange)).FillWidth(),
                            slot.Count = Value(),
                            Button("SHOP_SELL_ALL", nameof(slot.OnButtonAllClick))
                        )
                        .Gap(Theme.Gap),
                    slot.Footer = Row(
                            Muted("SHOP_SELL_PRICE"),
                            slot._currencyIconObject = Icon().Size(20),
                            slot.FinalPrice = Value(),
                            Spacer(),
                            slot.currencyPopupList = IconDropDown(nameof(slot.OnCurrencyChosen), width: 180)
                        )
                        .Gap(Theme.Gap)
                )
                .Gap(Theme.Margin)
                .FillWidth()
        );
}
