using Quorvane.Client.Battle;
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;

namespace Quorvane.Content;

/// <summary>
/// The player's weapon panels. By default twelve buttons on a ring round the ship's energy and hull, with their keys
/// outside; in the alternative interface a row of buttons along the bottom that the player may rearrange, and a small
/// panel over the ship. Both carry the aiming marks: a ring round the ship with its pointer, angle and power.
/// </summary>
static class BattleWeaponPanel
{
    const int Slots = 12;
    const float Ring = 104;
    const float ButtonSide = 56;
    const float Step = 64;
    const float KeyReach = Ring + 40;
    const float PanelSide = 2 * (KeyReach + 14);

    public static Node<ShipControllingGUI> Circle() =>
        View<ShipControllingGUI>(panel =>
        {
            var slots = Buttons(
                panel,
                slot => SlotAt(slot, Ring),
                slot => SlotAt(slot, KeyReach),
                new Vector2(PanelSide),
                movable: false
            );
            var dial = Stack(
                    Sprite(Chrome.RoundWell).Size(136),
                    panel._energy = ProgressRing(Theme.Action).Size(130),
                    Column(
                            panel._shipTitle = Small().Width(112).Lines(2).Centered(),
                            HullBar(panel, 96),
                            panel._shownHP = Small().Width(112).Centered().Tint(Theme.Muted),
                            EnergyValue(panel)
                        )
                        .Gap(0)
                        .Centered(),
                    panel._dispellParent = BattleHud.DispelMark().At(Pivot.Center, 0, 52)
                )
                .Size(136);
            panel._controllingParent = Stack(slots, dial, NoEnergy(panel, 0, -84)).Size(PanelSide);
            // The readout waits above the ring, where it covers neither the ship's name nor a button until the aim places it.
            return Stack(
                    panel._controllingParent,
                    Aiming(panel, PanelSide / 2 + 30),
                    BattleHud.OwnRetreatMark(panel).At(Pivot.Center, 0, 0)
                )
                .Size(PanelSide);
        });

    /// <summary>The alternative interface's row of buttons along the bottom, which the player may rearrange.</summary>
    public static Node<ShipControllingGUI> Line() =>
        View<ShipControllingGUI>(panel =>
        {
            var width = Slots * Step + 16;
            var height = ButtonSide + 44;
            var slots = Buttons(
                panel,
                slot => new Vector2((slot - (Slots - 1) / 2f) * Step, -10),
                slot => new Vector2((slot - (Slots - 1) / 2f) * Step, ButtonSide / 2 + 4),
                new Vector2(width, height),
                movable: true
            );
            var editing = Row(
                    Button("BATTLE_LAYOUT_SAVE", nameof(panel.OnDraggingShellsConfirmed), Emphasis.Primary),
                    Button("BATTLE_LAYOUT_RESET", nameof(panel.OnDraggingShellsReset)),
                    Button("BATTLE_LAYOUT_CANCEL", nameof(panel.OnDraggingShellsCanceled))
                )
                .Gap(Theme.Gap)
                .Pad(Theme.Gap)
                .Backed(Chrome.Panel);
            panel._draggingShellsEnabledParent = editing;
            var energy = Row(
                    Icon(Glyph.LightningBolt).Size(18).Tint(Theme.Action),
                    Bar(panel._energy = FilledBar(Theme.Action, 236, 6), 240, 10),
                    panel._energyValue = Small().Width(72)
                )
                .Gap(6)
                .Centered();
            panel._controllingParent = Stack(slots, NoEnergy(panel, 0, height / 2 + 12)).Size(width, height);
            return Column(
                    editing.Hidden(),
                    energy,
                    Stack(panel._controllingParent).Size(width, height),
                    Stack(
                            panel._shipTitle = Small().Hidden(),
                            HullBar(panel, 40).Hidden(),
                            panel._shownHP = Small().Hidden()
                        )
                        .Size(1)
                )
                .Gap(4)
                .Centered();
        });

    /// <summary>The alternative interface's panel over the ship: its hull and energy, and the aiming marks.</summary>
    public static Node<ShipControllingGUI> OnShip() =>
        View<ShipControllingGUI>(panel =>
            Stack(
                    Column(
                            panel._shipTitle = Small().Width(180).Centered().Shadowed(),
                            HullBar(panel, 96),
                            Bar(panel._energy = FilledBar(Theme.Action, 92, 3), 96, 6),
                            panel._shownHP = Small().Width(120).Centered().Tint(Theme.Muted),
                            EnergyValue(panel).Hidden()
                        )
                        .Gap(2)
                        .At(Pivot.Center, 0, 76),
                    panel._dispellParent = BattleHud.DispelMark().At(Pivot.Center, 0, 120),
                    BattleHud.OwnRetreatMark(panel).At(Pivot.Center, 0, 144),
                    Aiming(panel, 0)
                )
                .Size(180)
                .With<GuiPanelAutoPosition>(follow => panel._shipPositioning = follow)
        );

    /// <param name="movable">Whether the player may drag the buttons elsewhere, and their places are kept for him.</param>
    static Node Buttons(
        ShipControllingGUI panel,
        Func<int, Vector2> buttonAt,
        Func<int, Vector2> keyAt,
        Vector2 size,
        bool movable
    )
    {
        panel._weaponSlotsPositions = [.. Enumerable.Range(0, Slots).Select(slot => buttonAt(slot).WithZ(0))];
        (panel._greenLine, panel._redLine) = (ArrowOf(Theme.Good), ArrowOf(Theme.Bad));
        var labels = Enumerable
            .Range(0, Slots)
            .Select(slot =>
                Small().Width(28).Centered().Tint(Theme.Muted).At(Pivot.Center, keyAt(slot).X, keyAt(slot).Y)
            )
            .ToList();
        var keys = View<HotkeysBattleView>(hotkeys =>
        {
            hotkeys._slotsKeysView = [.. labels.Select(label => label.Part)];
            return Stack(labels).Size(size.X, size.Y);
        });
        panel._hotkeys = keys;
        var slots = Stack(panel._slotTemplate = WeaponButton(movable)).Size(size.X, size.Y);
        panel._weaponSlotsParent = slots;
        return Stack(slots, keys).Size(size.X, size.Y);
    }

    static Node HullBar(ShipControllingGUI panel, float width) =>
        Bar(panel._healthbar = FilledBar(Theme.Good, width - 4, 4), width, 8);

    static Node EnergyValue(ShipControllingGUI panel) =>
        Row(Icon(Glyph.LightningBolt).Size(16).Tint(Theme.Action), panel._energyValue = Small().Width(64))
            .Gap(2)
            .Centered();

    static Node NoEnergy(ShipControllingGUI panel, float x, float y) =>
        panel._notEnoughEnergy = Small("BATTLE_NOT_ENOUGH_ENERGY")
            .Tint(Theme.Bad)
            .Width(200)
            .Centered()
            .At(Pivot.Center, x, y)
            .Hidden();

    static Node Bar(Node fill, float width, float height) =>
        Stack(Sprite(Chrome.Well).Size(width, height), fill).Size(width, height);

    static Node<SpriteWidget> FilledBar(Color color, float width, float height) =>
        Sprite(Chrome.Bar).Size(width, height).Tint(color).Origin(Pivot.Left).Set(bar => bar.Kind = SpriteKind.Filled);

    static Vector2 SlotAt(int slot, float reach)
    {
        var degrees = slot == 11 ? -225 : slot * -30 - 15;
        var radians = degrees * MathF.PI / 180;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * reach;
    }

    static Material ArrowOf(Color color) =>
        new(Shader.Unlit) { Color = color.WithAlpha(0.75f), Texture = EffectTextures.Beam };

    /// <param name="readoutRest">How far above the panel's middle the angle and power wait while the aim doesn't place them.</param>
    static Node Aiming(ShipControllingGUI panel, float readoutRest)
    {
        var pointer = Stack(
                Sprite(Chrome.Ring).Size(88).Tint(Theme.Accent.WithAlpha(0.5f)),
                Icon(Glyph.ChevronRight).Size(26).Tint(Theme.Accent).At(Pivot.Center, 52, 0)
            )
            .Size(120);
        panel._draggingViewParent = pointer;
        var power = FilledBar(Theme.Action, 68, 4);
        var readout = Column(panel._dragAngle = Value().Width(72).Centered(), Bar(power, 72, 8))
            .Gap(2)
            .Pad(6, 4)
            .Backed(Chrome.Panel)
            .Size(88, 48);
        panel._powerSprites = [power.Part];
        panel.cursorScreenPos = readout;
        var mark = Sprite(Chrome.Disc).Size(10).Tint(Theme.Accent);
        panel.shipScreenPos = mark;
        return Stack(pointer.Hidden(), readout.Hidden().At(Pivot.Center, 0, readoutRest), mark.Hidden());
    }

    /// <summary>The tutorial's id of the weapon buttons; chapters name them by it and the shell's name.</summary>
    const int WeaponButtonTutorialId = 300;

    static Node<BattleWeaponButtonView> WeaponButton(bool movable)
    {
        Node? face = null;
        var node = View<BattleWeaponButtonView>(button =>
            {
                Node Ring(Color color) => Sprite(Chrome.Ring).Size(ButtonSide + 6).Tint(color);
                var cover = Stack(
                        Sprite(Chrome.Disc).Size(ButtonSide - 8).Tint(Theme.Space.WithAlpha(0.7f)),
                        // The reload fills the dark cover from the middle in a colour that reads at a glance. The
                        // disc stands in a holder of its own, which the reload scales: scaled itself, the disc's
                        // scale is its size, and it shrank to a point.
                        button._cooldownScalableParent = Stack(
                                Sprite(Chrome.Disc).Size(ButtonSide - 8).Tint(Theme.Accent.WithAlpha(0.6f))
                            )
                            .Size(ButtonSide - 8)
                    )
                    .Size(ButtonSide);
                var count = Badge(button._weaponsCount = Small(), Theme.Raised).At(Pivot.BottomRight, -2, 2);
                var armed = Stack(
                        button._weaponIco = Icon().Size(38),
                        button._cooldownParent = cover,
                        // A lock in the corner, clear of the weapon's icon: a crossed circle over it read as the
                        // weapon being off, where a full shield is the reason its charge can't be used.
                        button._otherRestrictions = Stack(
                                Sprite(Chrome.Disc).Size(24).Tint(Theme.Space.WithAlpha(0.85f)),
                                Icon(Glyph.Lock).Size(16).Tint(Theme.Bad)
                            )
                            .At(Pivot.TopLeft, 2, -2)
                            .Hidden(),
                        // The lock alone read as a weapon not yet earned; on the shield it says that it is whole.
                        button._shieldFullWord = Badge(Small("BATTLE_SHIELD_FULL"), Theme.Raised)
                            .Width(ButtonSide - 8)
                            .At(Pivot.Bottom, 0, 2)
                            .Hidden(),
                        button._weaponsCountParent = count
                    )
                    .Size(ButtonSide);
                return face = Stack(
                        Sprite(Chrome.RoundWell).Size(ButtonSide),
                        button._weaponExistsParent = armed,
                        button._selectionParent = Ring(Theme.Action).Hidden(),
                        // A press refused while the weapon reloads flashes red beyond the picked weapon's ring,
                        // which a grey ring within it hid.
                        button._cooldownAlertParent = Sprite(Chrome.Ring)
                            .Size(ButtonSide + 16)
                            .Tint(Theme.Bad)
                            .Hidden(),
                        button._otherRestrictionsAlert = Ring(Theme.Bad).Hidden(),
                        button._shotSuccessAlert = Ring(Theme.Good).Hidden()
                    )
                    .Size(ButtonSide)
                    .Touchable()
                    // A tutorial step may hide a weapon by its slot's name; otherwise every weapon may be used.
                    .With<TutorialShowableControl>(showable =>
                        (button._showable, showable._shownByDefault) = (showable, true)
                    )
                    // The tutorial finds a weapon's button by this id and the name of its shell.
                    .With<TutorialControl>(control => control.Id = WeaponButtonTutorialId);
            })
            .At(Pivot.Center);
        return movable
            ? node.With<DraggableInterface>(drag => drag._draggingCollider = face!.SceneObject.Get<Collider>()!)
            : node;
    }
}
