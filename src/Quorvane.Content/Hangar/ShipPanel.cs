namespace Quorvane.Content;

/// <summary>
/// A general's ship outside battle: its look and figures beside the twelve weapon slots, and the buttons that load it;
/// also, by itself, the window of a ship's equipment.
/// </summary>
static class HangarParts
{
    const float FiguresWidth = 232;
    const float SlotSide = 76;

    [Template(PopUpController.MobileUIPath + ShipViewNotBattle.PopupName)]
    static SceneObject ShipWindow() =>
        Window<ShipViewNotBattle>(
            "HANGAR_SHIP_TITLE",
            WindowSize.Large,
            ship => ShipContent(ship, editable: true),
            nameof(ShipViewNotBattle.OnClosePressed)
        );

    /// <summary>The ship panel; only an editable one has the buttons that load and unload it.</summary>
    public static Node<ShipViewNotBattle> Ship(bool editable) =>
        View<ShipViewNotBattle>(ship => ShipContent(ship, editable));

    static Node ShipContent(ShipViewNotBattle ship, bool editable) =>
        Row(Figures(ship, editable).Width(FiguresWidth).FillHeight(), Weapons(ship, editable).Fill()).Gap(Theme.Margin);

    static Node Figures(ShipViewNotBattle ship, bool editable) =>
        Column(
            Row(
                    Stack(
                            ship._shipIcon = Icon().Size(88),
                            ship._premiumMarker = Icon(Glyph.Crown).Size(20).Tint(Theme.Action).At(Pivot.TopRight),
                            ship._commonMarker = Space(1)
                        )
                        .Size(88),
                    Column(ship._shipTitle = Heading(), ship._statusLabel = Small().Lines(2)).Gap(0).FillWidth()
                )
                .Gap(Theme.Margin),
            Stat("HANGAR_MINIBOTS", ship._minibotsLabel = Value()),
            ship._minibotsBar = ProgressBar(Theme.Good),
            Row(
                    Stack(ship._minibotsToAddView = Slot(), Icon("minibot_icon_big").Size(36), Markers(ship))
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
            editable
                ? ship._presetsOrEquipToggle = Checkbox("HANGAR_SHOW_PRESETS", nameof(ship.OnPresetsEquipToggleChanged))
                    .Hidden()
                : Space(1)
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

    static Node Weapons(ShipViewNotBattle ship, bool editable)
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
        return Column(
            Stack(Grid(4, anchors).Gap(Theme.Gap), Column(ship._slotViewTemplate = Slot()).Named("Templates").Hidden())
                .FillWidth(),
            Filler(),
            editable ? Buttons_(ship) : Space(1)
        );
    }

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

    static Node EquipButtons(ShipViewNotBattle ship) =>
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

    static Node<AutoloadSlotView> Slot() =>
        View<AutoloadSlotView>(slot =>
            Stack(
                    slot._normalParent = Stack(
                        slot._weaponBubble = Icon().Size(SlotSide - 8),
                        Stack(slot._weaponIcon = Icon().Size(44))
                            .Size(52)
                            .OnClick(nameof(slot.OnClick))
                            .With<DragDropContainer>()
                            .With<DragDropItem>(item => slot._dragItem = item),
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
