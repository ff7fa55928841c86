/*
 * Builds the statistics panel and wires its nodes into the views that fill it. Panel calls Team
 * once for each side; Team sets a head with the total above that side's rows, and UserLine makes
 * the one row that serves as a pattern. The builders only lay out nodes and store references in
 * the fields of BattleGUIView, UIUsersTotalList and UserRow; no ship's figures are written here.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Config;

namespace Quorvane.Content;

/// <summary>
/// The battle's statistics: each team's ships with their hull, shield and kills under a head with the team's total.
/// </summary>
static class BattleStats
{
    const float NameWidth = 180;
    const float StatsWidth = 120;
    const float FragsWidth = 44;
    /// <summary>
    /// Three cells and the two gaps of 6 between them: 180 + 120 + 44 + 12 = 356. The 6 is written
    /// again as the gap in UserLine, so the two must change together.
    /// </summary>
    const float TeamWidth = NameWidth + StatsWidth + FragsWidth + 2 * 6;

    /// <summary>
    /// The panel starts hidden. The row pattern is made as a child of the Alpha rows, while the
    /// Beta rows start empty.
    /// </summary>
    public static Node Panel(BattleGUIView view) =>
        view._statsParent = Column(
                Row(
                        Heading("BATTLE_STATS_TITLE").Width(2 * TeamWidth - 32),
                        IconButton(Glyph.Close, nameof(view.OnStatsPressed), Emphasis.Quiet)
                            .Named("BATTLE_STATS_CLOSE")
                            .Tooltip("BATTLE_STATS_CLOSE")
                    )
                    .Gap(Theme.Gap),
                Scroll(
                        Row(
                                Team(
                                    UserTeam.Alpha,
                                    "BATTLE_TEAM_ALPHA",
                                    view._alphaTeamParent = Rows(view._userRowTemplate = UserLine())
                                ),
                                Team(UserTeam.Beta, "BATTLE_TEAM_BETA", view._betaTeamParent = Rows())
                            )
                            .Gap(Theme.Margin)
                            .Align(Pivot.TopLeft)
                            .Packed(out view._teamsTableParent)
                    )
                    .Size(2 * TeamWidth + Theme.Margin + 16, 300)
            )
            .Gap(Theme.Gap)
            .Pad(Theme.Margin)
            .Backed(Chrome.Panel)
            .Touchable()
            .Hidden()
            .SceneObject;

    /// <summary>
    /// The total takes the same FragsWidth and right alignment as the kills in each row, so that it
    /// stands over their column.
    /// </summary>
    static Node Team(UserTeam team, string title, Node rows) =>
        Column(
                View<UIUsersTotalList>(head =>
                {
                    head._team = team;
                    return Column(
                            Row(
                                    Caption(title).FillWidth(),
                                    Icon(Glyph.SkullCrossbones).Size(18).Tint(Theme.Muted),
                                    head._totalFragsCount = Value().Width(FragsWidth).RightAligned()
                                )
                                .Gap(6),
                            head._panel = Sprite(Chrome.Bar).Size(TeamWidth, 3)
                        )
                        .Gap(2);
                }),
                rows
            )
            .Gap(4)
            .Width(TeamWidth);

    static Node<UserRow> UserLine() =>
        View<UserRow>(row =>
            Row(
                    row.UserName = Small().Width(NameWidth),
                    row.ShipStats = Small().Width(StatsWidth),
                    row.Frags = Small().Width(FragsWidth).RightAligned()
                )
                .Gap(6)
                .Pad(0, 2)
                .OnClick(nameof(row.OnClick))
        );
}
