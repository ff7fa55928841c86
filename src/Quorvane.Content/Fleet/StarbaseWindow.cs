/*
 * Builds the node trees of four windows, each registered by a Template attribute under a path made
 * from its popup's name: the starbase itself, the details of one piece of equipment, its repair,
 * and the moving of shells between stock and cannon or ship. Builders take the view they serve and
 * assign its fields while they lay out nodes, and clicks are bound by method name. Popup hands one
 * StarbasePopup to both Side and Pages. Switch and CompactSwitch fill the same StarbaseSwitchView,
 * but the compact one leaves _closeParent and _accelerateParent unassigned, so that class cannot
 * count on them.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Content;

/// <summary>
/// The starbase window: its figures and switch on the left, the tabs of cannons, cards and radars on the right; and
/// the small windows about one cannon or radar and its repair.
/// </summary>
static class StarbaseWindow
{
    /// <summary>
    /// Given to SideAndPages for the column that Side builds; the pages are laid out apart from it.
    /// </summary>
    const float SideWidth = 300;
    /// <summary>
    /// Shared by cannon and radar slots and by the veil of LevelNeeded. Their inner area is
    /// SlotWidth - 16, now 204, and that 16 is a literal, while the slots pad by Theme.Gap; a
    /// change of the padding does not move it.
    /// </summary>
    const float SlotWidth = 220;
    /// <summary>
    /// The stock keeps this height while the scroll of cannons above it fills the rest, so a larger
    /// value here leaves less room for the cannons.
    /// </summary>
    const float StockHeight = 240;

    /// <summary>
    /// Title and content are functions of the view because both write its fields: the title yields
    /// _selectStarbaseParent through an out argument, along with the handlers that step to the
    /// previous and next starbase. The close handler is named through the type, since no view
    /// variable is in scope at that argument.
    /// </summary>
    [Template(PopUpController.MobileUIPath + StarbasePopup.PopupName)]
    static SceneObject Popup() =>
        Window<StarbasePopup>(
            view =>
                SteppedTitle(
                    "STARBASE_TITLE",
                    out view._selectStarbaseParent,
                    nameof(view.PrevButtonClicked),
                    nameof(view.NextButtonClicked),
                    "Starbase"
                ),
            WindowSize.Full,
            view => SideAndPages(Side(view), SideWidth, Pages(view)),
            nameof(StarbasePopup.OnClosePressed)
        );

    /// <summary>
    /// The buttons start visible and the upgrade's progress starts hidden, so an untouched window
    /// looks as if no upgrade is running. _upgradeParent holds the shop button as well as the
    /// upgrade button, so hiding it takes both away. The Filler pushes these groups to the bottom,
    /// away from the main info.
    /// </summary>
    static Node Side(StarbasePopup view) =>
        Column(
            MainInfo(view).FillWidth(),
            Filler(),
            view._upgradeProgressParent = Column(
                    Stat("STARBASE_UPGRADE_IN_PROGRESS", view._upgradeProgressLabel = Value()),
                    view._upgradeProgressSlider = ProgressBar(Theme.Action)
                )
                .Hidden(),
            view._upgradeParent = Buttons(
                Button("CARD_SHOP", nameof(view.OnShopClick)),
                Button("STARBASE_UPGRADE", nameof(view.OnUpgradePressed), Emphasis.Primary)
            )
        );

    /// <summary>
    /// The popup keeps its main infos in a collection, not in a single field, and each call here
    /// adds one. The collection must exist before this runs, as its Add method is taken from it.
    /// The switch under the figures is the full one, with buttons to turn off and accelerate.
    /// </summary>
    static Node<StarbaseMainInfo> MainInfo(StarbasePopup view) =>
        View<StarbaseMainInfo>(info =>
                Column(Well(Figures(info).FillWidth()), info._switch = Switch().FillWidth()).Gap(Theme.Margin)
            )
            .Set(view._mainInfoViews.Add);

    /// <summary>
    /// Hit points, shells and radar radius open their buffs when clicked; the rows of radars and
    /// cannons have no handler. The handlers are methods of StarbaseMainInfo, not of the popup, so
    /// they belong inside that view. The slider follows the shells row because it pictures the same
    /// count and limit, so keep the two together.
    /// </summary>
    static Node Figures(StarbaseMainInfo info) =>
        Column(
                Row(
                        info._ico = Icon().Size(88),
                        Column(Muted("STARBASE_LEVEL"), info._level = Title()).Gap(0).FillWidth()
                    )
                    .Gap(Theme.Margin),
                Stat("STARBASE_HIT_POINTS", info._hp = Value()).OnClick(nameof(info.OnHPBuffsPressed)),
                Stat("STARBASE_SHELLS", info._shellsCountAndLimit = Value()).OnClick(nameof(info.OnShellsBuffsPressed)),
                info._shellsSlider = ProgressBar(),
                Stat("STARBASE_RADAR_RADIUS", info._radarRadius = Value()).OnClick(nameof(info.OnRadiusBuffsPressed)),
                Stat("STARBASE_RADARS", info._radarsCountAndLimit = Value()),
                Stat("STARBASE_CANNONS", info._cannonsCount = Value())
            )
            .Gap(Theme.Gap);

    /// <summary>The on and off state, a running switch, and the buttons that switch.</summary>
    public static Node<StarbaseSwitchView> Switch() =>
        View<StarbaseSwitchView>(view =>
            Stack(
                Column(
                        Stack(
                            view._openedParent = Row(
                                    Icon(Glyph.Power).Size(22).Tint(Theme.Good),
                                    Text("STARBASE_ON").Tint(Theme.Good)
                                )
                                .Gap(Theme.Gap),
                            view._closedParent = Row(
                                    Icon(Glyph.PowerOff).Size(22).Tint(Theme.Bad),
                                    Text("STARBASE_DEACTIVATED").Tint(Theme.Bad)
                                )
                                .Gap(Theme.Gap)
                                .Hidden()
                        ),
                        view._inProgressParent = Column(
                                Stat("STARBASE_SWITCH_TIME_LEFT", view._progressLabel = Value()),
                                view._progressbar = ProgressBar(Theme.Action)
                            )
                            .Hidden(),
                        Stack(
                            view._openParent = Button("STARBASE_SWITCH_ON", nameof(view.OnOpenPressed)).Hidden(),
                            view._closeParent = Button("STARBASE_SWITCH_OFF", nameof(view.OnClosePressed)).Hidden(),
                            view._accelerateParent = Button(
                                    "STARBASE_SWITCH_ACCELERATE",
                                    nameof(view.OnAcceleratePressed)
                                )
                                .Hidden()
                        )
                    )
                    .Gap(Theme.Gap),
                view._waiting = Waiting()
            )
        );

    /// <summary>The switch as a list row has room for it: the state, a running switch's time, and the switch-on.</summary>
    public static Node<StarbaseSwitchView> CompactSwitch() =>
        View<StarbaseSwitchView>(view =>
            Stack(
                    Row(
                            Stack(
                                view._openedParent = Icon(Glyph.Power).Size(20).Tint(Theme.Good).Tooltip("STARBASE_ON"),
                                view._closedParent = Icon(Glyph.PowerOff)
                                    .Size(20)
                                    .Tint(Theme.Bad)
                                    .Tooltip("STARBASE_DEACTIVATED")
                                    .Hidden()
                            ),
                            Stack(
                                view._inProgressParent = Column(
                                        view._progressLabel = Small(),
                                        view._progressbar = ProgressBar(Theme.Action).Width(90)
                                    )
                                    .Gap(0)
                                    .Hidden(),
                                view._openParent = IconButton(Glyph.Power, nameof(view.OnOpenPressed))
                                    .Tooltip("STARBASE_SWITCH_ON")
                                    .Hidden()
                            )
                        )
                        .Gap(Theme.Gap),
                    view._waiting = Waiting()
                )
                .Width(120)
        );

    /// <summary>
    /// Builds the three pages first and the tabs after them, because the control needs the pages'
    /// scene objects as well as their place in the layout. Tabs, marks and panels are matched by
    /// position, so all of them must keep the order armory, cards, radars.
    /// </summary>
    static Node Pages(StarbasePopup view)
    {
        // Empty here; the three Tab calls receive this one list, and its entries come from them.
        var marks = new List<SceneObject>();
        // Each page is kept in a local because it is used twice: as a child of the Stack and,
        // through SceneObject, as a panel of the control. Building it a second time would give the
        // control a page that is not on the screen and overwrite the view's fields.
        var armory = Armory(view).Fill();
        // Set reaches the dragging component on the new node and stores it in the popup, while the
        // local keeps the node for the layout.
        var cards = CardParts.Dragging().Set(dragging => view._cardsDragging = dragging).Fill();
        // This call also fills the popup's _radars and _statisticsView, although the page starts
        // hidden.
        var radars = Radars(view).Fill();
        // The pages share one Stack and so lie in the same place. Cards and radars start hidden,
        // which leaves the armory, the first tab, as the page seen before any tab is pressed. The
        // arguments are evaluated before As is called, so the Tab calls have run by the time the
        // control is set up.
        var tabs = Column(
                TabStrip(
                    Tab("STARBASE_TAB_ARMORY", nameof(view.OnArmoryTabShown), marks),
                    Tab("STARBASE_TAB_CARDS", nameof(view.OnCardsTabShown), marks),
                    Tab("STARBASE_TAB_RADARS", nameof(view.OnRadarsTabShown), marks)
                ),
                Stack(armory, cards.Hidden(), radars.Hidden()).Fill()
            )
            .Gap(Theme.Margin)
            .As<UITabControl>(control =>
            {
                // Index 0 is the armory, 1 the cards and 2 the radars, as in the Tab calls above.
                // A new tab needs its page at the same index here and in the Stack, hidden like
                // the other two.
                control._panels = [armory.SceneObject, cards.SceneObject, radars.SceneObject];
                // The very list given to the Tab calls, so a mark's index is that of its tab and
                // of its panel.
                control._activeSprites = marks;
                control._resetPanelOnEnable = false;
            });
        // The node goes two ways: the popup keeps it to reach the tabs later, and the caller
        // places it beside the side column.
        view._tabButtons = tabs;
        return tabs;
    }

    /// <summary>
    /// Two views are at work here: the popup, which only receives the StarbaseCannonsView, and that
    /// view, which owns the table, the stock, the toggles and the drop targets. Clicks and drags on
    /// a cannon belong to the slots built by CannonSlot.
    /// </summary>
    static Node Armory(StarbasePopup view) =>
        View<StarbaseCannonsView>(cannons =>
        {
            // Links the popup to the component that runs this page; the rest of the lambda writes
            // to cannons and no longer to the popup.
            view._cannonsView = cannons;
            // Shells can be dropped in two areas, and each has its own DragDropContainer in its
            // own field, _cannonsDropTarget for the table and _storageDropTarget for the stock;
            // swapping them would confuse loading with unloading. CannonSlot's result is stored as
            // the template and given to Tiles in one expression, so the table and the view refer
            // to the same slot.
            return Column(
                Scroll(
                        cannons._cannonsTable = Tiles(cannons._cannonTemplate = CannonSlot())
                            .With<DragDropContainer>(target => cannons._cannonsDropTarget = target)
                    )
                    .FillHeight(),
                Row(
                        PremiumToggle(
                            cannons,
                            "STARBASE_AUTO_EQUIP",
                            PremiumServicesConfig.AutoEquipStarbaseServiceName
                        ),
                        PremiumToggle(cannons, "STARBASE_HIDE_ASTEROID", PremiumServicesConfig.HideAsteroidInRadar)
                    )
                    .Gap(Theme.Margin),
                Muted("STARBASE_STOCK_HINT"),
                cannons._storage = StoragePanel
                    .Stock()
                    .Height(StockHeight)
                    .FillWidth()
                    .With<DragDropContainer>(target => cannons._storageDropTarget = target)
                    .Touchable()
            );
        });

    /// <summary>A service of the starbase's base, paused, resumed or offered by its box.</summary>
    static Node PremiumToggle(StarbaseCannonsView cannons, string key, string service)
    {
        // Kept in a local because the button component added below needs the checkbox's own part,
        // box.Part, while it sits on the same node.
        var box = Checkbox(key);
        // The key is only the caption, and service is the name by which the button knows its
        // premium service, so the two must be paired correctly by the caller. Both toggles are
        // marked as related to the base. Into then adds the button to _premServiceViews in call
        // order: auto-equip first, hiding the asteroid second.
        return box.As<EnablePremiumServiceButtonByName>(button =>
                (button._activeCheckbox, button._premumServiceName, button._baseRelated) = (box.Part, service, true)
            )
            .Into(cannons._premServiceViews);
    }

    /// <summary>A veil over a slot that the starbase's level doesn't open yet, naming the level it needs.</summary>
    static Node LevelNeeded(StarbaseSlotRow row, float height) =>
        row._levelNeedsGroup = Stack(
                Sprite(Chrome.Solid).Tint(Theme.Panel.WithAlpha(0.85f)).Size(SlotWidth - 16, height),
                row._needsLevelLabel = Small().Centered()
            )
            .Hidden();

    /// <summary>A broken slot's repair: the button that starts it, or its progress, time left and the finish now.</summary>
    static Node Repair(StarbaseSlotRow row) =>
        Stack(
                row._repairBtn = Button("STARBASE_REPAIR", nameof(row.OnRepairClick)).Hidden(),
                Column(
                        row._repairProgressbar = ProgressBar(Theme.Action).Hidden(),
                        Row(
                                row._repairTimeLabel = Small().FillWidth(),
                                row._finishRepairingBtn = IconButton(
                                        Glyph.FastForward,
                                        nameof(row.OnFinishRepairingClick)
                                    )
                                    .Tooltip("STARBASE_FINISH_REPAIR")
                                    .Hidden()
                            )
                            .Gap(Theme.Gap)
                    )
                    .Gap(2)
            )
            .Height(Theme.ControlHeight);

    /// <summary>
    /// Three things react to the pointer. The inner Stack around _weaponIcon carries the listener
    /// and the DragDropItem, so the shell can be pressed and dragged by itself; the whole slot
    /// carries its own click and a DragDropContainer, so a shell can be dropped anywhere on it.
    /// LevelNeeded comes last, after the pictures it veils, and gets the stack's own size, 204 by
    /// 88. Repair has a fixed height, so a slot stays equally tall whether it shows a button,
    /// progress or neither.
    /// </summary>
    static Node<StarBaseCannonItemUI> CannonSlot() =>
        View<StarBaseCannonItemUI>(row =>
            Column(
                    Stack(
                            row._cannonIcon = Icon().Size(72),
                            row._weaponInfoGroup = Stack(
                                    row._weaponCircle = Icon().Size(52),
                                    Stack(row._weaponIcon = Icon().Size(40))
                                        .Clickable()
                                        .With<WidgetListener>(listener => row._weaponBtn = listener)
                                        .With<DragDropItem>(item => row._draggingItem = item),
                                    row._weaponCountFrame = Badge(row._weaponCount = Small(), Theme.Accent)
                                        .At(Pivot.BottomRight)
                                )
                                .Size(56)
                                .At(Pivot.Right),
                            LevelNeeded(row, 88)
                        )
                        .Size(SlotWidth - 16, 88),
                    Repair(row)
                )
                .Gap(Theme.Gap)
                .Pad(Theme.Gap)
                .Width(SlotWidth)
                .Backed(Chrome.Card)
                .With<DragDropContainer>()
                .OnClick(nameof(row.OnClick))
        );

    /// <summary>
    /// The radar slots and the statistics share one Scroll and move together. The statistics panel
    /// is stored in the popup and not in StarbaseRadarsView, so that view knows nothing of it, and
    /// filling the figures is left to whoever holds the popup's field.
    /// </summary>
    static Node Radars(StarbasePopup view) =>
        Scroll(
            Column(
                    view._radars = View<StarbaseRadarsView>(radars =>
                            radars._radarGrid = Tiles(radars._radarTemplate = RadarSlot())
                        )
                        .FillWidth(),
                    view._statisticsView = StarbaseStatistics.Panel().FillWidth()
                )
                .Gap(Theme.Margin)
                .FillWidth()
                .Packed()
        );

    /// <summary>
    /// Shares LevelNeeded and Repair with the cannon slot, as both row types can be passed as a
    /// StarbaseSlotRow; a change to either helper shows in both lists. The veil's height of 72 must
    /// match the stack's, or part of the slot stays uncovered. The radar glyph is the same for
    /// every slot and has no field; only the range badge varies, and _radiusGroup lets it be hidden
    /// apart from the glyph.
    /// </summary>
    static Node<StarBaseRadarItemUI> RadarSlot() =>
        View<StarBaseRadarItemUI>(row =>
            Column(
                    Stack(
                            Icon(Glyph.Radar).Size(56).Tint(Theme.Accent),
                            row._radiusGroup = Stack(
                                    Badge(row._radiusLabel = Small(), Theme.Accent).Tooltip("STARBASE_RADAR_RANGE")
                                )
                                .At(Pivot.BottomRight),
                            LevelNeeded(row, 72)
                        )
                        .Size(SlotWidth - 16, 72),
                    Repair(row)
                )
                .Gap(Theme.Gap)
                .Pad(Theme.Gap)
                .Width(SlotWidth)
                .Backed(Chrome.Card)
                .OnClick(nameof(row.OnClick))
        );

    /// <summary>
    /// The title is a label of the view and not a fixed key, so it can name the piece shown. The
    /// button for damage sources starts hidden and has to be shown for equipment that has them. The
    /// buffs take the height left under the description and scroll inside it, so a long list
    /// doesn't stretch the 640 by 520 window.
    /// </summary>
    [Template(PopUpController.MobileUIPath + StarbaseEquipmentInfoPopup.PopupName)]
    static SceneObject EquipmentInfo() =>
        Window<StarbaseEquipmentInfoPopup>(
            view => view._titleLabel = Title(),
            new WindowSize(640, 520),
            view =>
                Column(
                        Row(
                                view._icon = Icon().Size(96),
                                Column(
                                        view._descriptionLabel = Paragraph().Lines(3).FillWidth(),
                                        view._damageDetailsButton = Button(
                                                "STARBASE_DAMAGE_SOURCES",
                                                nameof(view.ShowDamageBuffDetails)
                                            )
                                            .Hidden()
                                    )
                                    .Gap(Theme.Gap)
                                    .FillWidth()
                            )
                            .Gap(Theme.Margin),
                        view._buffsPanel = Scroll(
                                view._buffsTable = Rows(
                                        view._buffableDetailsTemplate = BuffTemplates.BuffedPath().Hidden()
                                    )
                                    .Gap(Theme.Margin)
                            )
                            .FillHeight()
                    )
                    .Gap(Theme.Margin),
            nameof(StarbaseEquipmentInfoPopup.OnClosePressed)
        );

    /// <summary>
    /// An overload without arguments beside the slot's Repair(row): this one is the window that
    /// asks for the price, the other the strip inside a slot. The cancel button and the window's
    /// own closing share OnClosePopupPressed, so both ways out behave alike. _repairWaiting comes
    /// last in the outer Stack, over the prices and buttons, to cover them while the repair is
    /// being started.
    /// </summary>
    [Template(PopUpController.MobileUIPath + StarbaseEquipmentRepairPopup.PopupName)]
    static SceneObject Repair() =>
        Window<StarbaseEquipmentRepairPopup>(
            "STARBASE_REPAIR_TITLE",
            WindowSize.Dialog,
            view =>
                Stack(
                    Column(
                        Row(
                                view._ico = Icon().Size(80),
                                Column(
                                        view._creditsRequired = BuildingParts.Price(),
                                        view._mineralsRequired = BuildingParts.Price(),
                                        view._energyRequired = BuildingParts.Price(),
                                        view._workersRequired = BuildingParts.Price(),
                                        view._timeRequired = BuildingParts.Duration()
                                    )
                                    .Gap(Theme.Gap)
                                    .FillWidth()
                            )
                            .Gap(Theme.Margin),
                        Buttons(
                            Button("CANCEL", nameof(view.OnClosePopupPressed)),
                            Button("STARBASE_REPAIR_START", nameof(view.OnRepairPressed), Emphasis.Primary)
                        )
                    ),
                    view._repairWaiting = Waiting()
                ),
            nameof(StarbaseEquipmentRepairPopup.OnClosePopupPressed)
        );

    /// <summary>
    /// Loaded shells stand on the left and the stock on the right, which gives the arrows their
    /// meaning: the left arrow goes into _loadingObjects, the right one into _unloadingObjects.
    /// Exchanging the columns means exchanging the arrows too. Cannon and ship share one place in a
    /// Stack; the cannon starts visible and the ship hidden, so showing one calls for hiding the
    /// other. The amount can be set by the slider or by the plus and minus picker, whose input
    /// field is copied into view._input so that the view can reach it directly.
    /// </summary>
    [Template(PopUpController.MobileUIPath + WeaponTransactionView.PopupName)]
    static SceneObject Transaction() =>
        Window<WeaponTransactionView>(
                "WEAPON_TRANSACTION_TITLE",
                WindowSize.Dialog,
                view =>
                    Column(
                        CardRow(
                            Stack(
                                    view._weaponIcon = Icon().Size(64),
                                    view._weaponBubble = Icon().Size(20).At(Pivot.TopRight),
                                    view._weaponCategoryIcon = Icon().Size(20).At(Pivot.BottomLeft)
                                )
                                .Size(72)
                                .OnClick(nameof(view.OnWeaponInfoClicked)),
                            Column(view._weaponName = Heading(), view._weaponDescription = Note().Lines(3))
                                .Gap(2)
                                .FillWidth()
                        ),
                        Row(
                                Column(
                                        Stack(
                                            view._starbaseParent = Row(
                                                view._cannonIcon = Icon().Size(28),
                                                Muted("WEAPON_TRANSACTION_IN_CANNON")
                                            ),
                                            view._captainParent = Row(
                                                    view._shipIcon = Icon().Size(28),
                                                    Muted("WEAPON_TRANSACTION_ON_SHIP")
                                                )
                                                .Hidden()
                                        ),
                                        view._loadedCount = Title()
                                    )
                                    .Gap(2)
                                    .FillWidth(),
                                Stack(
                                    Icon(Glyph.ArrowLeftBold).Size(32).Tint(Theme.Accent).Into(view._loadingObjects),
                                    Icon(Glyph.ArrowRightBold).Size(32).Tint(Theme.Accent).Into(view._unloadingObjects)
                                ),
                                Column(Muted("WEAPON_TRANSACTION_IN_STOCK"), view._inStock = Title())
                                    .Gap(2)
                                    .FillWidth()
                                    .Align(Pivot.Right)
                            )
                            .Gap(Theme.Margin),
                        Row(
                                view._slider = Slider(nameof(view.OnCountChangedFromSlider)).FillWidth(),
                                view._amountOfMax = Value().Width(120).RightAligned()
                            )
                            .Gap(Theme.Margin),
                        Row(
                                view._plusMinus = PlusMinus().Set(picker => view._input = picker._input),
                                Spacer(),
                                view._performButton = Button(
                                    "WEAPON_TRANSACTION_PERFORM",
                                    nameof(view.PerformTransactionClick),
                                    Emphasis.Primary
                                )
                            )
                            .Gap(Theme.Margin)
                    )
            )
            // It stands over the captain's window or the starbase's, from which a shell was dragged.
            .Overlay();

    /// <summary>The small pictures of the cannons, numbered from 1, as the transaction window names them.</summary>
    [AssetSource]
    static void RegisterCannonIcons()
    {
        // A glyph's position decides its number: Bullseye at index 0 becomes cannon1_icon and
        // TargetVariant at index 5 becomes cannon6_icon. Inserting or reordering entries gives
        // existing cannons other pictures, so add new ones at the end.
        Glyph[] glyphs =
        [
            Glyph.Bullseye,
            Glyph.Crosshairs,
            Glyph.Target,
            Glyph.BullseyeArrow,
            Glyph.CrosshairsGps,
            Glyph.TargetVariant,
        ];
        // The bound follows the array, so a seventh glyph would register cannon7_icon with no
        // change here. The + 1 turns the index from 0 into the number from 1.
        for (int i = 0; i < glyphs.Length; i++)
            Icons.Plated($"cannon{i + 1}_icon", glyphs[i], Hues.Weapons);
    }
}
