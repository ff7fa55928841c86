/*
 * Lays out a single window and fills the fields of BattleRewardInfoPopup with the nodes that the
 * popup changes later. From top to bottom it holds the outcome, the ship beside the general's
 * level and experience, the shots and lost minibots, the rewards and the buttons. Nothing here
 * reads a battle: texts without a key, icons and bars stay blank until the popup sets them. Its
 * handlers are named with nameof, so they must remain methods of the popup.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>One participant's reward for a battle, with the general's experience filling its bar.</summary>
static class BattleRewardWindow
{
    /// <summary>
    /// Shared by both experience bars and the stack around them, so the old and the new amount are
    /// read on one scale. The general's line above is fitted to the same width: 44 for the icon and
    /// 300 - 52 = 248 for the name leave 8 for the gap between them.
    /// </summary>
    const float BarWidth = 300;

    /// <summary>
    /// Parts that exclude each other share a stack, and the popup chooses between them. Victory
    /// starts shown and defeat hidden, but the reward strip and the tip for no reward both start
    /// shown, so one has to be hidden once the rewards are known. Their stack has a fixed height of
    /// 48, which keeps the lines below in place either way. The play-again button is kept as a
    /// scene object, so the popup can switch it as a whole. OnClosePressed serves both the close
    /// button and the window's own closing, so the two end alike.
    /// </summary>
    [Template(PopUpController.MobileUIPath + BattleRewardInfoPopup.PopupName)]
    [Template(PopUpController.DesktopUIPath + BattleRewardInfoPopup.PopupName)]
    static SceneObject RewardInfo() =>
        Window<BattleRewardInfoPopup>(
            "BATTLE_REWARD_INFO_TITLE",
            WindowSize.Dialog,
            view =>
                Column(
                        Stack(
                            view._victoryContent = Row(
                                    Icon(Glyph.Trophy).Size(36).Tint(Theme.Action),
                                    Banner("BATTLE_RESULT_VICTORY").Tint(Theme.Action)
                                )
                                .Gap(Theme.Gap)
                                .SceneObject,
                            view._defeatContent = Row(
                                    Icon(Glyph.SkullCrossbones).Size(36).Tint(Theme.Bad),
                                    Banner("BATTLE_RESULT_DEFEAT").Tint(Theme.Bad)
                                )
                                .Gap(Theme.Gap)
                                .Hidden()
                                .SceneObject
                        ),
                        Row(
                                Stack(view._shipIcon = Icon().Size(96)).Size(96),
                                Column(
                                        Row(
                                                Stack(
                                                        Sprite(Chrome.RoundWell).Size(44),
                                                        view._capIcon = Icon().Size(38)
                                                    )
                                                    .Size(44),
                                                view._capName = Title().Width(BarWidth - 52)
                                            )
                                            .Gap(Theme.Gap),
                                        Row(
                                                Muted("BATTLE_RESULT_LEVEL"),
                                                view._levelLabel = Value().Width(40),
                                                // The punch at the end of the count grows it upwards, away from the bar under it.
                                                view._gainedXPLabel = Value().Width(120).Align(Pivot.BottomRight)
                                            )
                                            .Gap(6),
                                        Stack(
                                                view._prevXPBar = ProgressBar(Theme.Muted).Width(BarWidth),
                                                view._currXPBar = ProgressBar().Width(BarWidth)
                                            )
                                            .Width(BarWidth)
                                    )
                                    .Gap(4)
                            )
                            .Gap(Theme.Margin),
                        Row(
                                Icon(Glyph.Crosshairs).Size(20).Tint(Theme.Muted),
                                Muted("BATTLE_REWARD_SHOTS"),
                                view._shootsLabel = Value().Width(60),
                                Icon(Glyph.Robot).Size(20).Tint(Theme.Muted),
                                Muted("BATTLE_REWARD_MINIBOTS_LOST"),
                                view._minibotsLostLabel = Value().Width(60)
                            )
                            .Gap(6),
                        Stack(
                                view._rewardsGrid = Strip(view._rewardTemplate = DialogTemplates.BagLine())
                                    .Gap(Theme.Margin),
                                view._emptyRewardTip = Muted("BATTLE_RESULT_NO_REWARD").Centered().SceneObject
                            )
                            .Height(48)
                            .FillWidth(),
                        view._rewardTipLabel = Paragraph().Lines(2),
                        Buttons(
                            Button("BATTLE_RESULT_DETAILS", nameof(view.OnDetailsPressed)),
                            view._playAgainButton = Button(
                                "BATTLE_REWARD_PLAY_AGAIN",
                                nameof(view.OnPlayAgainPressed)
                            ).SceneObject,
                            Button("BATTLE_RESULT_CLOSE", nameof(view.OnClosePressed), Emphasis.Primary)
                        )
                    )
                    .Gap(Theme.Margin),
            nameof(BattleRewardInfoPopup.OnClosePressed)
        );
}
