using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;
using Quorvane.Client.Trade;

namespace Quorvane.Content;

/// <summary>
/// A general's ship outside battle: its look and figures beside the twelve weapon slots, and the buttons that load it.
/// </summary>
static class HangarParts
{
    const float FiguresWidth = 232;

    // Small enough that the ship, its buttons and the storage strip under it fit one window's height.
    const float SlotSide = 64;
    const float ShipIconSide = 64;

    /// <summary>The ship panel; only an editable one has the buttons that load and unload it.</summary>
    public static Node<ShipViewNotBattle> Ship(bool editable) =>
        View<ShipViewNotBattle>(ship => ShipContent(ship, editable));

    /// <summary>
    /// The ship's look, minibots and shells with its loading services, for a side panel; its icon opens the large ship.
    /// Where shells are dropped on the panel, the icon takes them too: its press would otherwise catch the drop.
    /// </summary>
    public static Node<ShipViewNotBattle> Compact(string shipIconHandler, bool takesDrops = false) =>
        View<ShipViewNotBattle>(ship =>
            Column(
                    Row(
                            CompactIcon(ship, shipIconHandler, takesDrops),
                            Column(ship._shipTitle = Heading(), ship._statusLabel = Small().Lines(2)).Gap(0).FillWidth()
                        )
                        .Gap(Theme.Gap),
                    Stat("HANGAR_MINIBOTS", ship._minibotsLabel = Value()),
                    ship._minibotsBar = ProgressBar(Theme.Good),
                    Stat("HANGAR_SHELLS", ship._shellsLabel = Value()),
                    ship._shellsBar = ProgressBar(),
                    ship._notRepairedParent = Note("HANGAR_SHIP_NEEDS_MINIBOTS").Tint(Theme.Bad).Hidden(),
                    AutoEquip(ship, Column)
                )
                .Gap(Theme.Gap)
                .FillWidth()
        );

    static Node CompactIcon(ShipViewNotBattle ship, string shipIconHandler, bool takesDrops)
    {
        var icon = Stack(
                ship._shipIcon = Icon().Size(64),
                ship._premiumMarker = Icon(Glyph.Crown).Size(16).Tint(Theme.Action).At(Pivot.TopRight),
                ship._commonMarker = Space(1)
            )
            .Size(64)
            .OnClick(shipIconHandler)
            .Tooltip("HANGAR_SHIP_ZOOM");
        return takesDrops ? icon.With<DragDropContainer>() : icon;
    }

    /// <summary>
    /// How many shells a ship carries and what that leaves it fit for, where a captain is chosen for a fight: a ship
    /// with few or none says so before it goes.
    /// </summary>
    public static Node<ShipViewNotBattle> ShellsAboard() =>
        View<ShipViewNotBattle>(ship =>
            Column(
                    Stat("HANGAR_SHELLS", ship._shellsLabel = Value()),
                    ship._shellsBar = ProgressBar(),
                    ship._statusLabel = Small()
                )
                .Gap(4)
                .Width(220)
        );

    /// <summary>
    /// The twelve slots on a circle around the hangar's ship, each at the end of a spoke that points at the ship; a
    /// press on a slot explains what it holds.
    /// </summary>
    public static Node<ShipViewNotBattle> Ring(float radius) =>
        View<ShipViewNotBattle>(ship =>
        {
            var uprights = new List<SceneObject>();
            var mounts = Enumerable
                .Range(0, ShipViewNotBattle.SlotsCount)
                .Select(index =>
                {
                    var anchor = Stack().Size(SlotSide).Named($"SlotPlace{index:D2}");
                    ship._slotViewParents.Add(anchor);
                    var mark =
                        index == Slot13Controller.SlotIndex
                            ? Sprite(Chrome.Solid).Tint(Theme.Action.WithAlpha(0.18f)).Size(SlotSide)
                            : null;
                    if (mark != null)
                        ship._slot13Parents.Add(mark);
                    var upright = Stack(mark, anchor).Size(SlotSide);
                    uprights.Add(upright);
                    return Stack(Spoke(), upright).Size(SlotSide).Named($"Mount{index:D2}");
                })
                .ToList();
            var side = 2 * radius + SlotSide;
            return Stack([.. mounts, Column(ship._slotViewTemplate = Slot()).Named("Templates").Hidden()])
                .Size(side)
                .With<WeaponsCircleHelper>(circle =>
                {
                    (circle._slots, circle._uprightParts) = ([.. mounts.Select(mount => mount.SceneObject)], uprights);
                    circle.Radius = radius;
                });
        });

    /// <summary>A faint line from a slot of the circle towards its centre; it turns with the slot.</summary>
    static Node Spoke() =>
        Sprite(Chrome.Solid).Tint(Theme.Accent.WithAlpha(0.35f)).Size(2, SpokeLength).At(Pivot.Bottom, 0, -SpokeLength);

    const float SpokeLength = 40;

    /// <summary>An editable ship also binds keys to its slots: a grid of the keys over the grid of the shells.</summary>
    internal static Node ShipContent(ShipViewNotBattle ship, bool editable) =>
        editable
            ? View<HotkeysSettingView>(keys =>
                Row(Figures(ship, keys).Width(FiguresWidth).FillHeight(), Weapons(ship, keys).Fill()).Gap(Theme.Margin)
            )
            : Row(Figures(ship, null).Width(FiguresWidth).FillHeight(), Weapons(ship, null).Fill()).Gap(Theme.Margin);

    static Node Figures(ShipViewNotBattle ship, HotkeysSettingView? keys) =>
        Column(
            Row(
                    Stack(
                            ship._shipIcon = Icon().Size(ShipIconSide),
                            ship._premiumMarker = Icon(Glyph.Crown).Size(20).Tint(Theme.Action).At(Pivot.TopRight),
                            ship._commonMarker = Space(1)
                        )
                        .Size(ShipIconSide),
                    Column(ship._shipTitle = Heading(), ship._statusLabel = Small().Lines(2)).Gap(0).FillWidth()
                )
                .Gap(Theme.Margin),
            Stat("HANGAR_MINIBOTS", ship._minibotsLabel = Value()),
            ship._minibotsBar = ProgressBar(Theme.Good),
            Row(
                    Stack(ship._minibotsToAddView = Slot(Icon("minibot_icon_big").Size(36)), Markers(ship))
                        .Size(SlotSide),
                    Column(
                            Row(Muted("HANGAR_MINIBOTS_RESERVE").FillWidth(), ship._overLimitLabel = Value())
                                .Gap(Theme.Gap),
                            Row(
                                    ship._overLimitBar = ProgressBar(Theme.Accent).FillWidth(),
                                    ship._overLimitPercentLabel = Small()
                                )
                                .Gap(Theme.Gap)
                        )
                        .Gap(Theme.Gap)
                        .FillWidth()
                )
                .Gap(Theme.Gap),
            Stat("HANGAR_SHELLS", ship._shellsLabel = Value()),
            ship._shellsBar = ProgressBar(),
            ship._notRepairedParent = Note("HANGAR_SHIP_NEEDS_MINIBOTS").Tint(Theme.Bad).Hidden(),
            Filler(),
            keys == null
                ? Space(1)
                : Row(
                        ship._presetsOrEquipToggle = Checkbox(
                                "HANGAR_SHOW_PRESETS",
                                nameof(ship.OnPresetsEquipToggleChanged)
                            )
                            .Hidden(),
                        Checkbox("HANGAR_EDIT_HOTKEYS", nameof(keys.HotkeysToggleChanged))
                            .Set(toggle => (ship._hotKeysObj, keys._editToggle) = (toggle.SceneObject, toggle))
                    )
                    .Gap(Theme.Margin)
        );

    /// <summary>Arrows that show the minibots aboard rising or falling while the count eases to its new value.</summary>
    static Node Markers(ShipViewNotBattle ship) =>
        Stack(
                ship._incrementingReserve = Icon(Glyph.ChevronUp).Size(16).Tint(Theme.Good).Hidden(),
                ship._decrementingReserve = Icon(Glyph.ChevronDown).Size(16).Tint(Theme.Bad).Hidden(),
                ship._incrementingInShip = Icon(Glyph.ChevronDoubleUp).Size(16).Tint(Theme.Good).Hidden(),
                ship._decrementingInShip = Icon(Glyph.ChevronDoubleDown).Size(16).Tint(Theme.Bad).Hidden()
            )
            .Size(16)
            .At(Pivot.BottomLeft);

    static Node Weapons(ShipViewNotBattle ship, HotkeysSettingView? keys)
    {
        var anchors = Enumerable
            .Range(0, ShipViewNotBattle.SlotsCount)
            .Select(index =>
            {
                var anchor = Stack().Size(SlotSide).Named($"SlotPlace{index:D2}");
                ship._slotViewParents.Add(anchor);
                if (index == Slot13Controller.SlotIndex)
                    ship._slot13Parents.Add(Sprite(Chrome.Solid).Tint(Theme.Action.WithAlpha(0.18f)).Size(SlotSide));
                return anchor;
            })
            .ToList();
        // The reserve above the limit stands beside the slots, and is dragged off the ship to the stock.
        Node shells = Row(
                Grid(4, anchors).Gap(Theme.Gap).FillWidth(),
                ship._reserveParent = Stack(ship._reserveTemplate = Slots.Lot().With<DragDropItem>().Named("Minibots"))
            )
            .Gap(Theme.Gap);
        return Column(
            Stack(
                    keys == null ? shells : keys._weaponsParent = shells,
                    keys == null ? Space(1) : keys._hotkeysParent = KeyGrid(keys).Hidden(),
                    Column(ship._slotViewTemplate = Slot()).Named("Templates").Hidden()
                )
                .FillWidth(),
            Filler(),
            keys == null ? Space(1) : Buttons_(ship)
        );
    }

    /// <summary>The twelve slots as keys: a press chooses the slot that the next key is bound to.</summary>
    static Node KeyGrid(HotkeysSettingView keys) =>
        Grid(
                4,
                Enumerable
                    .Range(0, ShipViewNotBattle.SlotsCount)
                    .Select(index =>
                        (Node)
                            View<HotkeysSettingSlotView>(slot =>
                                    Stack(
                                        slot._selection = Sprite(Chrome.Solid)
                                            .Tint(Theme.Accent.WithAlpha(0.35f))
                                            .Size(SlotSide)
                                            .Hidden(),
                                        Icon(Glyph.Keyboard).Size(20).Tint(Theme.Muted).At(Pivot.TopLeft, 6),
                                        slot._keyLabel = Heading().Align(Pivot.Center)
                                    )
                                )
                                .Size(SlotSide)
                                .Backed(Chrome.Card)
                                .Clickable()
                                .Named($"HotkeySlot{index:D2}")
                                .Set(keys._slots.Add)
                    )
            )
            .Gap(Theme.Gap);

    /// <summary>The equip buttons, or in their place the presets, or a note where neither can be used.</summary>
    static Node Buttons_(ShipViewNotBattle ship) =>
        Stack(
                ship._equipButtonsParent = EquipButtons(ship),
                ship._presetsView = Presets().Hidden(),
                ship._disabledEquipButtonsParent = Muted("HANGAR_EQUIP_ONLY_ON_BASE").Hidden()
            )
            .Height(PresetRows * (Theme.ControlHeight + Theme.Gap))
            .FillWidth();

    const int PresetRows = 2;

    static Node<PresetsView> Presets() =>
        View<PresetsView>(view =>
                Column([
                        .. Enumerable
                            .Range(0, PresetRows)
                            .Select(index => (Node)PresetRow().Set(view._items.Add).Named($"Preset{index}")),
                    ])
                    .Gap(Theme.Gap)
            )
            .FillWidth();

    static Node<PresetItemView> PresetRow() =>
        View<PresetItemView>(row =>
                Stack(
                    Row(
                            Stack(
                                    row._existingParent = Row(
                                            row._name = Text().FillWidth(),
                                            Button("HANGAR_PRESET_LOAD", nameof(row.LoadPreset))
                                        )
                                        .Gap(Theme.Gap)
                                        .FillWidth(),
                                    row._emptyParent = Muted("HANGAR_PRESET_EMPTY").FillWidth()
                                )
                                .FillWidth(),
                            Button("HANGAR_PRESET_SAVE", nameof(row.SavePreset))
                        )
                        .Gap(Theme.Gap),
                    row._waiting = Waiting()
                )
            )
            .FillWidth();

    static Node EquipButtons(ShipViewNotBattle ship) => Column(LoadButtons(ship), AutoEquip(ship, Row)).Gap(Theme.Gap);

    /// <summary>The services that load the ship by themselves before each battle, paused, resumed or offered here.</summary>
    static Node AutoEquip(ShipViewNotBattle ship, Func<Node[], Node> line)
    {
        var shells = Checkbox("HANGAR_AUTO_EQUIP_SHELLS");
        var minibots = Checkbox("HANGAR_AUTO_EQUIP_MINIBOTS");
        return line([
                shells
                    .As<AutoEquipShellsButtonView>(button => button._activeCheckbox = shells.Part)
                    .Into(out ship._autoequipShells),
                minibots
                    .As<AutoEquipMinibotsButtonView>(button => button._activeCheckbox = minibots.Part)
                    .Into(out ship._autoequipMinibots),
            ])
            .Gap(Theme.Margin);
    }

    static Node LoadButtons(ShipViewNotBattle ship) =>
        Row(
                Stack(
                    Button("HANGAR_EQUIP_SHELLS", nameof(ship.OnEquipShellsPressed), Emphasis.Primary),
                    ship._equipCover = Cover(),
                    ship._equipWaiting = Waiting()
                ),
                Stack(
                    Button("HANGAR_EQUIP_MINIBOTS", nameof(ship.OnEquipMinibotsPressed)),
                    ship._repairCover = Cover(),
                    ship._repairWaiting = Waiting()
                ),
                Spacer(),
                ship._unloadAllParent = Stack(
                    Button("HANGAR_UNLOAD_ALL", nameof(ship.OnUnloadAllShellsPressed)),
                    ship._unloadAllWaiting = Waiting()
                )
            )
            .Gap(Theme.Margin);

    /// <summary>Greys a button that has nothing to do, and takes its clicks.</summary>
    static Node Cover() => Sprite(Chrome.Solid).Tint(Theme.Panel.WithAlpha(0.7f)).Fill().Touchable().Hidden();

    /// <summary>One slot; a fixed picture, where given, lies under its counts so that they stay readable.</summary>
    static Node<AutoloadSlotView> Slot(Node? picture = null) =>
        View<AutoloadSlotView>(slot =>
            Stack(
                    slot._normalParent = Stack(
                        slot._weaponBubble = Icon().Size(SlotSide - 8),
                        Stack(slot._weaponIcon = Icon().Size(44))
                            .Size(52)
                            .OnClick(nameof(slot.OnClick))
                            .With<TutorialControl>(control => control.Id = CaptainControlIds.LoadedSlot)
                            .With<DragDropContainer>()
                            .With<DragDropItem>(item => slot._dragItem = item),
                        picture,
                        slot._quantityBack = Badge(slot._quantityLabel = Small(), Theme.Accent).At(Pivot.BottomRight),
                        slot._availableBack = Badge(slot._availableLabel = Small(), Theme.Good).At(Pivot.TopRight),
                        slot._notAvailableBack = Badge(slot._notAvailableLabel = Small(), Theme.Bad).At(Pivot.TopLeft)
                    ),
                    slot._lockedParent = Stack(
                            Sprite(Chrome.Solid).Tint(Theme.Panel.WithAlpha(0.85f)).Size(SlotSide - 8),
                            Icon(Glyph.Lock).Size(28).Tint(Theme.Muted)
                        )
                        .Hidden()
                )
                .Size(SlotSide)
                .Backed(Chrome.Card)
                .With<DragDropContainer>()
                .OnClick(nameof(slot.OnClick))
        );
}
