using Quorvane.Client.Battle;
using Quorvane.Client.Core;
using static Quorvane.Client.Interface.SceneGUIHider.GUIType;
using static Quorvane.Content.HudEdges;

namespace Quorvane.Content;

/// <summary>
/// The battle's interface: the top bar with the general and the end timer, the countdown, the switches and buttons on
/// the right, the minimap in the corner and zoom in the other, the player's weapon panel, and the panels that float over ships.
/// </summary>
static class BattleHud
{
    const float ShipPanelWidth = 160;
    const float MiniMapWidth = 280;
    const float MiniMapHeight = 100;

    /// <summary>About the reach of a ship's hull and shield above its middle, in the field's units, where its panel starts.</summary>
    const float HullReach = 40;

    public static Node Make(FightGUIView fight) =>
        View<BattleGUIView>(view =>
            {
                var top = Sliding(
                    "FullScreenTop",
                    new(0, 200, 0),
                    out var topSlide,
                    Dock(Pivot.Top, TopView(view).With<FieldCover>(), margin: 8)
                );
                var map = Sliding(
                    "FullScreenMap",
                    new(-420, 0, 0),
                    out var mapSlide,
                    Dock(Pivot.TopLeft, MiniMap().With<FieldCover>(), margin: 8)
                );
                view._fullScreenTweens = [topSlide, mapSlide];
                return Stack(
                        view.WorldPositionedParent = Stack(
                                view._otherShipGUITemplate = ShipPanel(),
                                view._currentShipGUILineOnShip = BattleWeaponPanel.OnShip(),
                                view.DamageNotificationTemplate = BattleFeed.DamageNumber(),
                                view.SurpriseNotificationTemplate = BattleFeed.SurpriseNotice()
                            )
                            .Fill(),
                        Hud(
                            Edge(TopPanel, top),
                            Edge(LeftPanel, map, Dock(Pivot.Left, BattleFeed.Messages(), margin: 12)),
                            // Below the field's middle, where the camera holds the player's ship at the start and
                            // the enemy's name stands beside it.
                            Dock(Pivot.Bottom, Countdown(view), margin: CountdownOverBottom),
                            Dock(Pivot.Bottom, BattleFeed.ReplayControls(view), margin: 24),
                            Dock(Pivot.Center, SpectateOrLeave(view)),
                            Dock(Pivot.Center, BattleStats.Panel(view)),
                            Dock(Pivot.Top, BattleWaiting.PlayersTip(), margin: 140),
                            Edge(
                                RightPanel,
                                Dock(Pivot.TopRight, Switches(view).With<FieldCover>(), margin: 12),
                                Dock(Pivot.BottomRight, ZoomButtons().With<FieldCover>(), margin: 12)
                            ),
                            Edge(
                                BottomPanel,
                                Dock(
                                    Pivot.Bottom,
                                    view._currentShipGUILineInInterface = BattleWeaponPanel.Line().With<FieldCover>(),
                                    margin: 8
                                ),
                                Dock(
                                    Pivot.BottomLeft,
                                    view._currentShipGUICircle = BattleWeaponPanel.Circle().With<FieldCover>(),
                                    margin: 4
                                )
                            ),
                            ChatWindows.FightPanel().With<FieldCover>()
                        )
                    )
                    .Fill();
            })
            .Into(out fight._battleGUIParent);

    static Node TopView(BattleGUIView view)
    {
        var face = Stack(
                Sprite(Chrome.RoundWell).Size(52),
                view._controlledCapFace = Icon().Size(44),
                view._controlledCapIsDead = Icon(Glyph.SkullCrossbones).Size(30).Tint(Theme.Bad).Hidden()
            )
            .Size(52);
        var teams = Stack(
            view._teamsExistParent = Row(
                    Small("BATTLE_TEAM_ALPHA").Tint(Theme.Accent),
                    Small("BATTLE_VERSUS").Tint(Theme.Muted),
                    Small("BATTLE_TEAM_BETA").Tint(Theme.Bad)
                )
                .Gap(6)
                .Hidden()
                .SceneObject,
            view._teamsNotExistParent = Small("BATTLE_EVERYONE_FOR_HIMSELF").Tint(Theme.Muted).Hidden().SceneObject
        );
        var timer = Value()
            .Width(220)
            .Centered()
            .With<AlphaTween>(tween =>
            {
                (tween.From, tween.To, tween.Duration, tween.Repeat) = (1, 0.25f, 0.5f, TweenRepeat.PingPong);
                tween.Enabled = false;
                view._endBattleAlert = tween;
            });
        view._endBattleTimer = timer;
        return Row(face, Column(timer, teams).Gap(2).Centered())
            .Gap(10)
            .Pad(8, 6, 16, 6)
            .Backed(Chrome.Panel)
            .Touchable();
    }

    /// <summary>How high over the screen's foot the countdown stands: over the energy bar and the weapons.</summary>
    const float CountdownOverBottom = 150;

    static Node Countdown(BattleGUIView view) =>
        (
            view._battleCountdownObject = Column(
                    Caption("BATTLE_STARTS_IN").Centered(),
                    view._battleWaitingLabel = Banner().Width(160).Centered()
                )
                .Gap(0)
                .Pad(16, 8)
                .Backed(Chrome.Panel)
                .SceneObject
        );

    static Node SpectateOrLeave(BattleGUIView view) =>
        view._spectateLeaveParent = View<GameOverPopUp>(popup =>
                Column(
                        Heading("BATTLE_SHIP_LOST").Centered(),
                        Muted("BATTLE_SHIP_LOST_HINT").Width(360).Lines(2).Centered(),
                        Buttons(
                            Button("BATTLE_WATCH", nameof(popup.SpectateButtonClick)),
                            Button("BATTLE_LEAVE_NOW", nameof(popup.OnLeaveClick), Emphasis.Primary)
                        )
                    )
                    .Gap(Theme.Gap)
                    .Pad(Theme.Margin)
                    .Backed(Chrome.Panel)
                    .Touchable()
            )
            .Hidden();

    static Node Switches(BattleGUIView view)
    {
        var autopilot = Checkbox("BATTLE_AUTOPILOT", nameof(view.OnAutoPilotCheckedChanged));
        var autoShooting = Checkbox("BATTLE_AUTO_SHOOTING", nameof(view.OnAutoShootingCheckedChanged));
        view._autoPilotCheckboxes = [autopilot.Part];
        view._autoShootingCheckboxes = [autoShooting.Part];
        return Column(
                Row(
                        view._editButtonParent = IconButton(Glyph.CursorMove, null, Emphasis.Quiet)
                            .Named("BATTLE_LAYOUT_EDIT")
                            .Tooltip("BATTLE_LAYOUT_EDIT")
                            .OnClick(nameof(BattleGUIView.OnEditLayoutPressed)),
                        IconButton(Glyph.FormatListNumbered, nameof(view.OnStatsPressed), Emphasis.Quiet)
                            .Named("BATTLE_STATS")
                            .Tooltip("BATTLE_STATS"),
                        IconButton(Glyph.Keyboard, nameof(view.OnHotKeysEnabledChanged), Emphasis.Quiet)
                            .Named("BATTLE_HOTKEYS")
                            .Tooltip("BATTLE_HOTKEYS"),
                        IconButton(Glyph.MessageText, nameof(view.OnOpenPresseed), Emphasis.Quiet)
                            .Named("BATTLE_CHAT")
                            .Tooltip("BATTLE_CHAT"),
                        FullScreenSwitch(view),
                        IconButton(Glyph.ExitRun, nameof(view.LeaveButtonPressed), Emphasis.Quiet)
                            .Named("BATTLE_LEAVE")
                            .Tooltip("BATTLE_LEAVE")
                    )
                    .Gap(4)
                    .RightAligned(),
                // The switches' panel hugs them at the right edge, so that it hides as little of the field as it can.
                Row(Column(Stack(autopilot), Stack(autoShooting)).Gap(4).Pad(10, 6).Backed(Chrome.Panel))
                    .RightAligned(),
                view._autoPilotParent = Row(
                        Icon(Glyph.Robot).Size(18).Tint(Theme.Good),
                        Small("BATTLE_AUTOPILOT_ON").Tint(Theme.Good)
                    )
                    .Gap(4)
                    .Hidden()
                    .SceneObject,
                view._autoShootingParent = Row(
                        Icon(Glyph.Crosshairs).Size(18).Tint(Theme.Good),
                        Small("BATTLE_AUTO_SHOOTING_ON").Tint(Theme.Good)
                    )
                    .Gap(4)
                    .Hidden()
                    .SceneObject
            )
            .Gap(6)
            .RightAligned();
    }

    /// <summary>Lit underneath while the top bar and the minimap are slid away.</summary>
    static Node FullScreenSwitch(BattleGUIView view)
    {
        var lit = Sprite(Chrome.Disc).Size(20, 3).Tint(Theme.Accent).At(Pivot.Bottom);
        return IconButton(Stack(Icon(Glyph.Fullscreen), lit), null, Emphasis.Quiet)
            .Named("BATTLE_FULLSCREEN")
            .Tooltip("BATTLE_FULLSCREEN")
            .As<CheckboxWith3States>(box =>
                (box._check, box._functionName, box._target) = (
                    lit.Part,
                    nameof(view.OnFullscreenEnabledChanged),
                    view.SceneObject
                )
            )
            .Into(out view._fullScreenCheckbox);
    }

    /// <summary>A row in the lower right corner, below the field's edge at every zoom and clear of the ships there.</summary>
    static Node ZoomButtons() =>
        View<ScaleBattleCameraByButtons>(zoom =>
            Row(
                    IconButton(Glyph.MagnifyPlusOutline, nameof(zoom.OnZoomInPressed), Emphasis.Quiet)
                        .Named("BATTLE_ZOOM_IN")
                        .Tooltip("BATTLE_ZOOM_IN"),
                    IconButton(Glyph.MagnifyMinusOutline, nameof(zoom.OnZoomOutPressed), Emphasis.Quiet)
                        .Named("BATTLE_ZOOM_OUT")
                        .Tooltip("BATTLE_ZOOM_OUT")
                )
                .Gap(4)
                .Pad(4)
                .Backed(Chrome.Panel)
        );

    /// <summary>The field in small, with the icons' parent at its lower right corner, as the map reckons.</summary>
    static Node MiniMap() =>
        View<MiniMapView>(map =>
        {
            var border = Sprite(Chrome.Well)
                .Size(MiniMapWidth, MiniMapHeight)
                .Origin(Pivot.BottomRight)
                .At(Pivot.BottomRight)
                .Tint(Theme.Raised.WithAlpha(0.85f));
            var items = Stack().Size(1).At(Pivot.BottomRight);
            var templates = Stack(
                    map._viewShipTemplate = Icon(Glyph.NavigationVariant).Size(14),
                    map._viewBossTemplate = Icon(Glyph.Navigation).Size(22)
                )
                .Named("Templates")
                .Hidden();
            (map._borders, map._itemsRoot) = (border, items);
            return Stack(border, items, templates).Size(MiniMapWidth, MiniMapHeight).Pad(4).Backed(Chrome.Panel);
        });

    /// <summary>The mark of a dispel that guards a ship against new harmful effects, shown while it lasts.</summary>
    internal static Node DispelMark() => Icon(Glyph.AutoFix).Size(22).Tint(Theme.Good).Shadowed().Hidden();

    /// <summary>
    /// The mark of a ship that retreats, or has just joined, and can't be hit until the time beside it runs out.
    /// </summary>
    internal static Node RetreatMark(ShipGUI panel) =>
        panel._retreatParent = Row(
                Icon(Glyph.ExitRun).Size(18).Tint(Theme.Muted).Shadowed(),
                panel._retreatRemainigTime = Small().Tint(Theme.Muted).Shadowed()
            )
            .Gap(4)
            .Width(96)
            .Centered()
            .Hidden();

    /// <summary>
    /// The player's own ship's mark of its retreat, which says so in words: his weapons leave the screen as it begins,
    /// and the battle's result comes only once the ship is through its channel.
    /// </summary>
    internal static Node OwnRetreatMark(ShipGUI panel) =>
        panel._retreatParent = Row(
                Icon(Glyph.ExitRun).Size(20).Tint(Theme.Accent).Shadowed(),
                Small("BATTLE_RETREAT_IN_PROGRESS").Shadowed(),
                panel._retreatRemainigTime = Small().Tint(Theme.Muted).Shadowed()
            )
            .Gap(6)
            .Width(280)
            .Centered()
            .Hidden();

    /// <summary>Above the ship rather than on it, so that the name and hull don't hide the ship and its shield.</summary>
    static Node<ShipGUI> ShipPanel() =>
        View<ShipGUI>(panel =>
            Stack(
                    Column(
                            panel._shipTitle = Small().Width(ShipPanelWidth).Centered().Shadowed(),
                            Stack(
                                    Sprite(Chrome.Well).Size(ShipPanelWidth - 40, 8),
                                    panel._healthbar = Sprite(Chrome.Bar)
                                        .Size(ShipPanelWidth - 44, 4)
                                        .Origin(Pivot.Left)
                                        .Set(bar => bar.Kind = SpriteKind.Filled)
                                )
                                .Size(ShipPanelWidth - 40, 8),
                            panel._shownHP = Small().Width(ShipPanelWidth).Centered().Tint(Theme.Muted)
                        )
                        .Gap(0)
                        .At(Pivot.Center, 0, 22),
                    panel._dispellParent = DispelMark().At(Pivot.Center, 0, 60),
                    RetreatMark(panel).At(Pivot.Center, 0, 84),
                    // Beside the name, so that it stands clear of the marks below it.
                    panel._selectShipButtonParent = Stack(
                            IconButton(Glyph.Steering, nameof(panel.OnSelectShipPressed))
                                .Tooltip("BATTLE_TAKE_OVER_SHIP"),
                            panel._selectShipWaiting = Waiting(0.5f)
                        )
                        .At(Pivot.Center, ShipPanelWidth / 2 + 20, 22)
                        .Hidden()
                )
                .Size(ShipPanelWidth)
                .With<GuiPanelAutoPosition>(follow => (panel._shipPositioning, follow.AboveShip) = (follow, HullReach))
        );
}
