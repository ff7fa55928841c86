/*
 * Builds each window as a tree of nodes and, in the same expression, stores the nodes that the
 * window's view will change later in that view's fields. An assignment such as view._table =
 * Tiles(...) therefore does two jobs: it places the node and gives the view its handle, and
 * dropping it leaves the view with an unset field. Buttons name their handlers with nameof, so a
 * renamed method fails to compile instead of leaving a dead button. Labels made without a text
 * key, such as the remaining time or the shells, get their text from the view. Where two Template
 * attributes stand on a method, one layout serves both mobile and desktop.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>
/// The battle's small windows: how to leave it, the offer to bring a destroyed ship back, the weapons that a
/// battle cost, and the closing window of a training fight.
/// </summary>
static class BattlePopups
{
    /// <summary>
    /// The one-button and two-button parts lie in one stack and both start hidden, as does the
    /// in-process row below them, so the window shows no choices until the view turns a part on. In
    /// the two-button part, a plate with the sand timer and the remaining time lies over the
    /// retreat button. It is touchable and in front, so while it is shown it takes the touches and
    /// a retreat can't be pressed early; hiding it frees the button. The wait hint above is a
    /// separate object, and the view has to switch it along with the plate.
    /// </summary>
    [Template(PopUpController.MobileUIPath + LeaveBattlePopup.PopupName)]
    [Template(PopUpController.DesktopUIPath + LeaveBattlePopup.PopupName)]
    static SceneObject Leave() =>
        Window<LeaveBattlePopup>(
            "BATTLE_LEAVE_TITLE",
            WindowSize.Dialog,
            view =>
                Column(
                        Stack(
                            view._oneButtonPart = Column(
                                    Paragraph("BATTLE_LEAVE_AUTOPILOT_HINT").Lines(2),
                                    Buttons(
                                        Button("BATTLE_LEAVE_CANCEL", nameof(view.ButtonCancelClick), Emphasis.Primary),
                                        Button("BATTLE_LEAVE_AUTOPILOT", nameof(view.ActivateAndLeaveAutopilotClick))
                                    )
                                )
                                .Gap(Theme.Gap)
                                .Hidden()
                                .SceneObject,
                            view._twoButtonsPart = Column(
                                    Paragraph("BATTLE_LEAVE_RETREAT_HINT").Lines(2),
                                    view._timeoutHint = Paragraph("BATTLE_LEAVE_RETREAT_WAIT_HINT")
                                        .Lines(2)
                                        .Hidden()
                                        .SceneObject,
                                    Buttons(
                                        Button("BATTLE_LEAVE_CANCEL", nameof(view.ButtonCancelClick), Emphasis.Primary),
                                        Stack(
                                            Button("BATTLE_RETREAT", nameof(view.RetreatClick)),
                                            view._timeoutPart = Row(
                                                    Icon(Glyph.TimerSand).Size(20).Tint(Theme.Muted),
                                                    view._timeoutLabel = Value().Width(110)
                                                )
                                                .Gap(4)
                                                .Centered()
                                                .Backed(Chrome.Plate, Theme.Panel)
                                                .Touchable()
                                                .InFront()
                                                .Hidden()
                                                .SceneObject
                                        ),
                                        Button("BATTLE_LEAVE_AUTOPILOT", nameof(view.ActivateAndLeaveAutopilotClick))
                                    )
                                )
                                .Gap(Theme.Gap)
                                .Hidden()
                                .SceneObject
                        ),
                        view._inProcessPart = Row(
                                Icon(Glyph.RunFast).Size(24).Tint(Theme.Accent),
                                Text("BATTLE_RETREAT_IN_PROGRESS")
                            )
                            .Gap(Theme.Gap)
                            .Hidden()
                            .SceneObject
                    )
                    .Gap(Theme.Margin)
        );

    /// <summary>
    /// Each button shares a stack with a waiting mark of its own, so the view can show which of the
    /// two requests is under way. The captain's card comes from CaptainCards and is kept whole in
    /// _captain for the view to fill. OnLeavePressed is named twice, for the leave button and as
    /// the window's own closing handler, so dismissing the window takes the same path as choosing
    /// to leave; a change to that method affects both. The remaining time has a fixed width of 200,
    /// which keeps the layout still while its digits change.
    /// </summary>
    [Template(PopUpController.MobileUIPath + RespawnWindow.PopupName)]
    [Template(PopUpController.DesktopUIPath + RespawnWindow.PopupName)]
    static SceneObject Respawn() =>
        Window<RespawnWindow>(
            "BATTLE_RESPAWN_TITLE",
            WindowSize.Dialog,
            view =>
                Column(
                        Row(
                                view._captain = CaptainCards.Card(),
                                Column(
                                        Paragraph("BATTLE_RESPAWN_HINT").Lines(3),
                                        view._remainingTimeLabel = Heading().Width(200)
                                    )
                                    .Gap(Theme.Gap)
                                    .FillWidth()
                            )
                            .Gap(Theme.Margin),
                        Buttons(
                            Stack(
                                Button("BATTLE_RESPAWN_LEAVE", nameof(view.OnLeavePressed)),
                                view._leaveWaiting = Waiting(0.6f)
                            ),
                            Stack(
                                Button("BATTLE_RESPAWN", nameof(view.OnRespawnPressed), Emphasis.Primary),
                                view._respawnWaiting = Waiting(0.6f)
                            )
                        )
                    )
                    .Gap(Theme.Margin),
            nameof(RespawnWindow.OnLeavePressed)
        );

    /// <summary>Only the desktop layout has it; the mobile one lists the weapons among the countables.</summary>
    [Template(PopUpController.DesktopUIPath + UsedWeaponsPopup.PopupName)]
    static SceneObject UsedWeapons() =>
        Window<UsedWeaponsPopup>(
            view => view._title = Title(),
            WindowSize.Wide,
            view =>
                view._panel = Scroll(view._table = Tiles(view._itemTemplate = ShopWindows.ShopSlot()).Gap(Theme.Gap))
                    .Height(360),
            nameof(UsedWeaponsPopup.Close)
        );

    /// <summary>The training's front asteroid turns in the picture beside the offer to fight again.</summary>
    [Template(PopUpController.MobileUIPath + BattleFrontPopup.PopupName)]
    [Template(PopUpController.DesktopUIPath + BattleFrontPopup.PopupName)]
    static SceneObject BattleFront() =>
        Window<BattleFrontPopup>(
            "BATTLE_FRONT_TITLE",
            WindowSize.Dialog,
            view =>
                Row(
                        Stack(
                                Sprite(Chrome.Glow).Tint(Theme.Accent.WithAlpha(0.22f)).Size(150, 150),
                                ModelPicture("Mission find", radius: 1.2f).Size(160, 160).Into(out view._texture)
                            )
                            .Size(168, 168)
                            .Backed(Chrome.Well),
                        Column(
                                Paragraph("BATTLE_FRONT_HINT").Lines(3),
                                view._shellsLabel = Paragraph().Lines(2),
                                Buttons(Button("BATTLE_FRONT_REPEAT", nameof(view.RepeatButtonClick), Emphasis.Primary))
                            )
                            .Gap(Theme.Margin)
                            .FillWidth()
                    )
                    .Gap(Theme.Margin),
            nameof(BattleFrontPopup.Close)
        );
}
