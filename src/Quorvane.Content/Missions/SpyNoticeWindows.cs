/*
 * Builds two desktop windows for a pirate raid's spies, each bound to its own view class. The
 * first shows the target and the time left with a way to cancel, the second shows both sides, the
 * outcome and what can be done next. Both draw the people involved with MissionsWindows.Lord,
 * directly or through Target, which adds a name beneath. The views receive their controls during
 * building and are called back by method name.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;

namespace Quorvane.Content;

/// <summary>
/// The windows of the desktop layout that follow a raid's spies: in flight, with their way back, and home again with
/// what they achieved. The mobile layout shows the missions window instead.
/// </summary>
static class SpyNoticeWindows
{
    /// <summary>
    /// The time label starts empty and is reached through _timeLeft, so the countdown is the view's
    /// work. Closing the window and pressing OK both lead to OnClosePressed, while the cancel
    /// button has a handler of its own.
    /// </summary>
    [Template(PopUpController.DesktopUIPath + PirateRaidController.InProgressPopupName)]
    static SceneObject InProgress() =>
        Window<SendSpiesInProgressObserver>(
            "SPIES_IN_FLIGHT_TITLE",
            WindowSize.Dialog,
            view =>
                Column(
                        Row(
                                Icon(AtlasManager.GetMissionTypePicName(MissionType.PIRATE_RAID)).Size(48),
                                Icon(Glyph.ArrowRightBold).Size(28).Tint(Theme.Accent),
                                Target(out view._target, out view._targetName)
                            )
                            .Gap(Theme.Margin)
                            .Centered(),
                        Row(Muted("SPIES_IN_FLIGHT_ARRIVE_IN"), view._timeLeft = Value().Width(140))
                            .Gap(Theme.Gap)
                            .Centered(),
                        Buttons(
                            Button(Glyph.KeyboardReturn, "MISSIONS_CANCEL", nameof(view.onCancelMissionClick)),
                            Button("OK", nameof(view.OnClosePressed), Emphasis.Primary)
                        )
                    )
                    .Gap(Theme.Margin),
            nameof(SendSpiesInProgressObserver.OnClosePressed)
        );

    /// <summary>
    /// Uses a block body instead of a single expression because the two avatars come out of Lord as
    /// locals and must be copied to the view before the tree is returned.
    /// </summary>
    [Template(PopUpController.DesktopUIPath + PirateRaidController.ResultsPopupName)]
    static SceneObject Results() =>
        Window<EspionageArrivedPopUpObserver>(
            "SPIES_RESULTS_TITLE",
            WindowSize.Wide,
            view =>
            {
                // Lord returns a node for the layout and the avatar view through its first out
                // parameter; the second is discarded since this window has no use for it. The
                // exclamation marks below only quiet the compiler's null check, so a null from
                // Lord would be stored in the view unnoticed.
                var sides = Row(
                        MissionsWindows.Lord(out var initiator, out _),
                        view._sprWinIcon = Icon().Size(56),
                        MissionsWindows.Lord(out var target, out _)
                    )
                    .Gap(Theme.Margin)
                    .Centered();
                (view._initiator, view._target) = (initiator!, target!);
                // The attack button is kept in _targetButton so that the view can reach it by
                // itself. The inspect button is wrapped in a stack to carry a waiting mark, and
                // the other buttons have none.
                return Column(
                        sides,
                        view._details = MissionDetailPanels.Spies(),
                        Buttons(
                            view._targetButton = Button(
                                Glyph.SwordCross,
                                "MISSIONS_ATTACK",
                                nameof(view.onAttackClick)
                            ),
                            Stack(
                                Button(Glyph.Magnify, "MISSIONS_INSPECT", nameof(view.onInspectAlienBaseClick)),
                                view._watchBaseWaiting = Waiting(0.6f)
                            ),
                            Button("MISSIONS_NEW_PIRATE_RAID", nameof(view.onCreatePirateRaidClick)),
                            Button("OK", nameof(view.OnClosePressed), Emphasis.Primary)
                        )
                    )
                    .Gap(Theme.Margin);
            },
            nameof(EspionageArrivedPopUpObserver.OnClosePressed)
        );

    /// <summary>
    /// Avatar with a name label under it. Both come back as out parameters, which lets the caller
    /// pass its view's fields directly and have them filled during the call.
    /// </summary>
    static Node Target(out AvatarView? avatar, out LabelWidget? name)
    {
        // Lord and Into declare their results while the arguments are evaluated, so both locals
        // are set by the time the column exists and can then be copied out.
        var node = Column(MissionsWindows.Lord(out var face, out _), Value().Width(200).Centered().Into(out var label))
            .Gap(4);
        (avatar, name) = (face, label);
        return node;
    }
}
