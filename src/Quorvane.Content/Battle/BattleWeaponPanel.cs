namespace Quorvane.Content;

/// <summary>
/// The player's weapon panel: twelve buttons on a ring round the ship's energy and hull, with their keys outside; and
/// the aiming marks that follow the drag: a ring round the ship with its pointer, and the angle and power by the cursor.
/// </summary>
static class BattleWeaponPanel
{
    const int Slots = 12;
    const float Ring = 104;
    const float ButtonSide = 56;
    const float KeyReach = Ring + 40;
    const float PanelSide = 2 * (KeyReach + 14);

    public static Node<ShipControllingGUI> Circle() =>
        View<ShipControllingGUI>(panel =>
        {
            panel._weaponSlotsPositions = [.. Enumerable.Range(0, Slots).Select(slot => SlotAt(slot, Ring).WithZ(0))];
            (panel._greenLine, panel._redLine) = (Arrow(Theme.Good), Arrow(Theme.Bad));
            var slots = Stack(panel._slotTemplate = Button()).Size(PanelSide);
            panel._weaponSlotsParent = slots;
            var labels = Enumerable
                .Range(0, Slots)
                .Select(slot =>
                    Small()
                        .Width(28)
                        .Centered()
                        .Tint(Theme.Muted)
                        .At(Pivot.Center, SlotAt(slot, KeyReach).X, SlotAt(slot, KeyReach).Y)
                )
                .ToList();
            var keys = View<HotkeysBattleView>(hotkeys =>
            {
                hotkeys._slotsKeysView = [.. labels.Select(label => label.Part)];
                return Stack(labels).Size(PanelSide);
            });
            panel._hotkeys = keys;
            var core = Column(
                    panel._shipTitle = Small().Width(120).Centered(),
                    Stack(
                            Sprite(Chrome.Well).Size(96, 8),
                            panel._healthbar = Sprite(Chrome.Bar)
                                .Size(92, 4)
                                .Tint(Theme.Good)
                                .Origin(Pivot.Left)
                                .Set(bar => bar.Kind = SpriteKind.Filled)
                        )
                        .Size(96, 8),
                    panel._shownHP = Small().Width(120).Centered().Tint(Theme.Muted),
                    Row(Icon(Glyph.LightningBolt).Size(16).Tint(Theme.Action), panel._energyValue = Small().Width(64))
                        .Gap(2)
                        .Centered()
                )
                .Gap(0)
                .Centered();
            var dial = Stack(
                    Sprite(Chrome.RoundWell).Size(136),
                    panel._energy = ProgressRing(Theme.Action).Size(130),
                    core
                )
                .Size(136);
            var alert = panel._notEnoughEnergy = Small("BATTLE_NOT_ENOUGH_ENERGY")
                .Tint(Theme.Bad)
                .Width(180)
                .Centered()
                .At(Pivot.Center, 0, -84)
                .Hidden()
                .SceneObject;
            var controls = panel._controllingParent = Stack(slots, keys, dial, alert).Size(PanelSide).SceneObject;
            return Stack(controls, Aiming(panel)).Size(PanelSide);
        });

    static Vector2 SlotAt(int slot, float reach)
    {
        var degrees = slot == 11 ? -225 : slot * -30 - 15;
        var radians = degrees * MathF.PI / 180;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * reach;
    }

    static Material Arrow(Color color) => new(Materials.Beam) { Color = color.WithAlpha(0.85f) };

    static Node Aiming(ShipControllingGUI panel)
    {
        var pointer = Stack(
                Sprite(Chrome.Ring).Size(88).Tint(Theme.Accent.WithAlpha(0.5f)),
                Icon(Glyph.ChevronRight).Size(26).Tint(Theme.Accent).At(Pivot.Center, 52, 0)
            )
            .Size(120);
        panel._draggingViewParent = pointer;
        var readout = Column(
                panel._dragAngle = Value().Width(72).Centered(),
                Stack(
                        Sprite(Chrome.Well).Size(72, 8),
                        Sprite(Chrome.Bar)
                            .Into(out var power)
                            .Size(68, 4)
                            .Tint(Theme.Action)
                            .Origin(Pivot.Left)
                            .Set(bar => bar.Kind = SpriteKind.Filled)
                    )
                    .Size(72, 8)
            )
            .Gap(2)
            .Pad(6, 4)
            .Backed(Chrome.Panel);
        panel._powerSprites = [power];
        panel.cursorScreenPos = readout;
        panel.shipScreenPos = Sprite(Chrome.Disc).Size(10).Tint(Theme.Accent);
        return Stack(pointer, readout, panel.shipScreenPos);
    }

    static Node<BattleWeaponButtonView> Button() =>
        View<BattleWeaponButtonView>(button =>
        {
            Node Ring(Color color) => Sprite(Chrome.Ring).Size(ButtonSide + 6).Tint(color);
            var cover = Stack(
                    Sprite(Chrome.Disc).Size(ButtonSide - 8).Tint(Theme.Space.WithAlpha(0.7f)),
                    button._cooldownScalableParent = Sprite(Chrome.Disc)
                        .Size(ButtonSide - 8)
                        .Tint(Theme.Accent.WithAlpha(0.35f))
                )
                .Size(ButtonSide);
            var count = Badge(button._weaponsCount = Small(), Theme.Raised).At(Pivot.BottomRight, -2, 2);
            var armed = Stack(
                    button._weaponIco = Icon().Size(38),
                    button._cooldownParent = cover.SceneObject,
                    button._otherRestrictions = Icon(Glyph.CircleOffOutline)
                        .Size(30)
                        .Tint(Theme.Bad)
                        .Hidden()
                        .SceneObject,
                    button._weaponsCountParent = count.SceneObject
                )
                .Size(ButtonSide);
            return Stack(
                    Sprite(Chrome.RoundWell).Size(ButtonSide),
                    button._weaponExistsParent = armed.SceneObject,
                    button._selectionParent = Ring(Theme.Action).Hidden().SceneObject,
                    button._cooldownAlertParent = Ring(Theme.Muted).Hidden().SceneObject,
                    button._otherRestrictionsAlert = Ring(Theme.Bad).Hidden().SceneObject,
                    button._shotSuccessAlert = Ring(Theme.Good).Hidden().SceneObject
                )
                .Size(ButtonSide)
                .At(Pivot.Center)
                .With<DraggableInterface>()
                .Touchable();
        });
}
