namespace Quorvane.Content;

/// <summary>
/// The battle's small windows: how to leave it, the offer to bring a destroyed ship back, and the weapons that a
/// battle cost.
/// </summary>
static class BattlePopups
{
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
                                        Button("BATTLE_LEAVE_CANCEL", nameof(view.ButtonCancelClick)),
                                        Button(
                                            "BATTLE_LEAVE_AUTOPILOT",
                                            nameof(view.ActivateAndLeaveAutopilotClick),
                                            Emphasis.Primary
                                        )
                                    )
                                )
                                .Gap(Theme.Gap)
                                .Hidden()
                                .SceneObject,
                            view._twoButtonsPart = Column(
                                    Paragraph("BATTLE_LEAVE_RETREAT_HINT").Lines(3),
                                    Buttons(
                                        Button("BATTLE_LEAVE_CANCEL", nameof(view.ButtonCancelClick)),
                                        Stack(
                                            Button("BATTLE_RETREAT", nameof(view.RetreatClick), Emphasis.Primary),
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
}
