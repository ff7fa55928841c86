/*
 * Lays out two windows over one view class, BattleResultView, and stores in its fields the nodes
 * that the view fills and switches. Results and Reward share Outcome, Header and PlayerRow, while
 * Boss belongs to the first and Kills to the second. A field is set just in the window that builds
 * its part: _playersParent exists in Results, _summaryRow in Reward. Code in the view that touches
 * such a part has to allow for its absence. Header and PlayerRow are separate rows that read as
 * one table because they use the same widths, gap and side padding.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>
/// The windows of a finished battle: the full results with every participant, and the short reward window of the
/// player's own general. Both are the same view, each showing the parts it has.
/// </summary>
static class BattleResultWindows
{
    /// <summary>
    /// The two windows differ in height but not in width, since both hold the same table. Its name
    /// column, six figures and seven gaps of 4 take 300 + 432 + 28 = 760, so at most 280 is left
    /// for the reward.
    /// </summary>
    static readonly WindowSize Full = new(1040, 620);
    static readonly WindowSize Short = new(1040, 500);
    /// <summary>
    /// In a player's row this is shared by the team mark, the avatar and the name: 4 + 4 + 44 + 4 +
    /// 244 = 300, where 244 is NameWidth less 56. Change the mark, the avatar or the gap and the 56
    /// must follow, or the figures slip from under their titles.
    /// </summary>
    const float NameWidth = 300;
    /// <summary>
    /// Width of a column title and of the figure below it.
    /// </summary>
    const float FigureWidth = 72;

    /// <summary>
    /// PlayerRow serves here as the template of the list, from which the view makes a row per
    /// participant; with none, the list shows its empty text. The list fills the height that the
    /// other parts leave. The boss part starts hidden and the _notBossParent part shown, so for a
    /// boss battle the view has to switch both.
    /// </summary>
    [Template(PopUpController.MobileUIPath + BattleResultView.ResultsPopup)]
    [Template(PopUpController.DesktopUIPath + BattleResultView.ResultsPopup)]
    static SceneObject Results() =>
        Window<BattleResultView>(
            "BATTLE_RESULT_TITLE",
            Full,
            view =>
                Column(
                    Outcome(view),
                    view._notBossParent = Column(
                        view._battleDescription = Muted().Lines(2),
                        view._winnerLabel = Heading()
                    ),
                    view._expCapNote = Small().Tint(Theme.Bad).Lines(2).FillWidth().Hidden(),
                    view._bossParent = Boss(view).Hidden(),
                    Header(),
                    Scroll(
                            view._playersParent = Rows(view._playerTemplate = PlayerRow()),
                            empty: "BATTLE_RESULT_NO_PLAYERS"
                        )
                        .Fill(),
                    Buttons(
                        view._playAgainParent = Button("BATTLE_RESULT_REPLAY", nameof(view.OnPlayReplayPressed)),
                        Button("BATTLE_RESULT_CLOSE", nameof(view.OnClosePressed), Emphasis.Primary)
                    )
                ),
            nameof(BattleResultView.OnClosePressed)
        );

    /// <summary>
    /// The player's row is built once and used directly, not as a template. The old and new
    /// experience bars lie on each other at the same width of 240, so both are read on one scale.
    /// The filler takes up the spare height and keeps the buttons at the bottom.
    /// </summary>
    [Template(PopUpController.MobileUIPath + BattleResultView.RewardPopup)]
    [Template(PopUpController.DesktopUIPath + BattleResultView.RewardPopup)]
    static SceneObject Reward() =>
        Window<BattleResultView>(
            "BATTLE_REWARD_TITLE",
            Short,
            view =>
                Column(
                    Outcome(view),
                    view._winnerLabel = Heading(),
                    Card(
                        Row(
                                Stack(Sprite(Chrome.RoundWell).Size(72), view._capIcon = Icon().Size(64)).Size(72),
                                Column(
                                        view._capName = Title(),
                                        Row(
                                                Muted("BATTLE_RESULT_LEVEL"),
                                                view._capLevel = Value().Width(40),
                                                // The punch at the end of the count grows it upwards, away from the bar under it.
                                                view._gainedXPLabel = Value().Width(120).Align(Pivot.BottomRight)
                                            )
                                            .Gap(6),
                                        Stack(
                                                view._prevXPBar = ProgressBar(Theme.Muted).Width(240),
                                                view._currXPBar = ProgressBar().Width(240)
                                            )
                                            .Width(240),
                                        view._expCapNote = Small().Tint(Theme.Bad).Lines(2).FillWidth().Hidden(),
                                        Kills(view)
                                    )
                                    .Gap(2)
                                    .FillWidth()
                            )
                            .Gap(Theme.Margin)
                    ),
                    Header(),
                    view._summaryRow = PlayerRow(),
                    Filler(),
                    Buttons(
                        Button("BATTLE_RESULT_DETAILS", nameof(view.OnDetailsPressed)),
                        Button("BATTLE_RESULT_CLOSE", nameof(view.OnClosePressed), Emphasis.Primary)
                    )
                ),
            nameof(BattleResultView.OnClosePressed)
        );

    /// <summary>
    /// Victory and defeat lie in the same place, and defeat starts hidden. The view has to set
    /// both: showing defeat alone would draw one banner over the other.
    /// </summary>
    static Node Outcome(BattleResultView view) =>
        Row(
                Stack(
                    view._victoryParent = Row(
                            Icon(Glyph.Trophy).Size(36).Tint(Theme.Action),
                            Banner("BATTLE_RESULT_VICTORY").Tint(Theme.Action)
                        )
                        .Gap(Theme.Gap),
                    view._defeatParent = Row(
                            Icon(Glyph.SkullCrossbones).Size(36).Tint(Theme.Bad),
                            Banner("BATTLE_RESULT_DEFEAT").Tint(Theme.Bad)
                        )
                        .Gap(Theme.Gap)
                        .Hidden()
                ),
                view._battleTitle = Title().FillWidth().RightAligned()
            )
            .Gap(Theme.Margin);

    /// <summary>
    /// Each label is stored in the view while it is passed to its Stat. The caller hides the whole
    /// row, so the view needs to show just _bossParent.
    /// </summary>
    static Node Boss(BattleResultView view) =>
        Row(
                Stat("BATTLE_RESULT_BOSS_LEVEL", view._bossLevel = Value()),
                Stat("BATTLE_RESULT_TO_BOSS", view._damageToBoss = Value()),
                Stat("BATTLE_RESULT_FROM_BOSS", view._damageFromBoss = Value()),
                Stat("BATTLE_RESULT_SURVIVORS", view._survivors = Value()),
                view._bossRewardsParent = Strip(view._bossRewardTemplate = Prize())
            )
            .Gap(Theme.Margin);

    /// <summary>
    /// The general's kills: four dim marks that light one per kill, so that none reads as none rather than as a label
    /// left alone; from five on, the number in their place.
    /// </summary>
    static Node Kills(BattleResultView view)
    {
        // The list must be made at once. It is read three times below, and a lazy Select would
        // make new icons on each pass, so the view would switch icons that are not the ones in the
        // row.
        var lit = Enumerable.Range(0, 4).Select(_ => Icon(Glyph.Target).Size(20).Tint(Theme.Bad)).ToList();
        view._killIcons = [.. lit.Select(icon => icon.SceneObject)];
        // Both rows use icons of 20 with gaps of 4, so each lit mark lies exactly over its dim
        // one, at 0, 24, 48 and 72. With two kills the first two stay lit, and hiding the other
        // two uncovers the dim marks.
        var marks = Stack(
                Row([.. lit.Select(_ => Icon(Glyph.Target).Size(20).Tint(Theme.Edge))]).Gap(4),
                Row([.. lit]).Gap(4)
            )
            .Named("KillMarks");
        // The stack is handed over whole, so the view can hide dim and lit marks in one step when
        // the number takes their place.
        view._killMarks = marks.SceneObject;
        return Row(Muted("BATTLE_RESULT_KILLS"), marks, view._killsCount = Value().Hidden()).Gap(6);
    }

    /// <summary>The column titles; each but the name's opens what its figure means.</summary>
    static Node Header() =>
        Row(
                Small().Width(NameWidth),
                ColumnTitle("BATTLE_RESULT_KILLS", nameof(BattleResultView.OnKillsInfoPressed)),
                ColumnTitle("BATTLE_RESULT_DEATHS", nameof(BattleResultView.OnDeathsInfoPressed)),
                ColumnTitle("BATTLE_RESULT_SHELLS", nameof(BattleResultView.OnShellsInfoPressed)),
                ColumnTitle("BATTLE_RESULT_LOST", nameof(BattleResultView.OnLostMinibotsInfoPressed)),
                ColumnTitle("BATTLE_RESULT_DAMAGE", nameof(BattleResultView.OnDestroyedMinibotsInfoPressed)),
                ColumnTitle("BATTLE_RESULT_EXPERIENCE", nameof(BattleResultView.OnExperienceInfoPressed)),
                Small("BATTLE_RESULT_REWARD")
                    .Tint(Theme.Muted)
                    .FillWidth()
                    .OnClick(nameof(BattleResultView.OnRewardInfoPressed))
            )
            .Gap(4)
            .Pad(Theme.Margin, 0);

    /// <summary>
    /// The handler is looked up by name on BattleResultView, the view of the window that holds the
    /// header.
    /// </summary>
    static Node ColumnTitle(string key, string infoHandler) =>
        Small(key).Tint(Theme.Muted).Width(FigureWidth).Centered().OnClick(infoHandler);

    /// <summary>
    /// The figures must keep the order of the titles in Header: received damage stands under the
    /// lost column, dealt damage under the damage column. The row has a view of its own, so the
    /// press on the spent shells goes to BattleResultPlayerView, and the avatar's parts to
    /// AvatarView. The team marks share one place, with beta hidden at first; the reward strip and
    /// the text for no reward share another, and both start shown, so the view has to hide one.
    /// </summary>
    static Node<BattleResultPlayerView> PlayerRow() =>
        View<BattleResultPlayerView>(row =>
            Row(
                    Stack(
                        row._alphaMark = Sprite(Chrome.Bar).Size(4, 44).Tint(Theme.Accent),
                        row._betaMark = Sprite(Chrome.Bar).Size(4, 44).Tint(Theme.Bad).Hidden()
                    ),
                    row._avatar = View<AvatarView>(avatar =>
                        Stack(
                                avatar._avatarTexture = Picture().Size(40),
                                avatar._avatarSprite = Icon().Size(40),
                                Sprite(Chrome.Frame).Size(44).Tint(Theme.Edge)
                            )
                            .Size(44)
                    ),
                    row._name = Small().Width(NameWidth - 56).Lines(2),
                    row._kills = Figure(),
                    row._deaths = Figure(),
                    Stack(row._spentShells = Figure()).OnClick(nameof(row.OnSpentShellsPressed)),
                    row._damageReceived = Figure(),
                    row._damageDealt = Figure(),
                    row._experience = Figure().Tint(Theme.Action),
                    Stack(
                            row._rewardsParent = Strip(row._rewardTemplate = Prize()),
                            row._noRewards = Small("BATTLE_RESULT_NO_REWARD").Tint(Theme.Muted)
                        )
                        .FillWidth()
                )
                .Gap(4)
                .Pad(Theme.Margin, 6)
                .Backed(Chrome.Card)
        );

    /// <summary>
    /// Centred at the title's width, so a number stands under the middle of its title.
    /// </summary>
    static Node<LabelWidget> Figure() => Value().Width(FigureWidth).Centered();

    /// <summary>
    /// Template of one reward, an icon with its count, used by both the boss's strip and the strip
    /// in a player's row.
    /// </summary>
    static Node<ProductInfoView> Prize() =>
        View<ProductInfoView>(view => Row(view._itemPic = Icon().Size(24), view._countLabel = Small()).Gap(2));
}
