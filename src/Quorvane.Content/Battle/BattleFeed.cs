using Quorvane.Client.Battle;

namespace Quorvane.Content;

/// <summary>
/// The battle's lines of news at the left edge, the numbers and notices that float up over ships, and the speeds of a
/// replay.
/// </summary>
static class BattleFeed
{
    const float LineWidth = 360;

    public static Node<BattleMessages> Messages() =>
        View<BattleMessages>(feed =>
            Column(
                    feed._table = Rows(
                            feed._template = View<EventInBattleUI>(line =>
                                line._name = Small().Width(LineWidth).Shadowed()
                            )
                        )
                        .Gap(2)
                )
                .Width(LineWidth)
        );

    // A floating notice stands on the point it was given, so its content is centred in a box of its own rather than
    // laid out somewhere in the room of the layer that holds them all.
    const float NoticeWidth = 240,
        NoticeHeight = 48;

    public static Node<DamageNotificationView> DamageNumber() =>
        View<DamageNotificationView>(number =>
            Stack(Column(number._label = Heading().Shadowed()).At(Pivot.Center)).Size(NoticeWidth, NoticeHeight)
        );

    public static Node<SurpriseNotificationView> SurpriseNotice() =>
        View<SurpriseNotificationView>(notice =>
            Stack(
                    Row(
                            Stack(notice._bubble = Icon().Size(40).Hidden(), notice._picture = Icon().Size(32)),
                            notice._label = Heading().Shadowed()
                        )
                        .Gap(4)
                        .At(Pivot.Center)
                )
                .Size(NoticeWidth, NoticeHeight)
        );

    /// <summary>The battle interface shows the panel whenever a replay plays, and hides it otherwise.</summary>
    public static Node<ReplayView> ReplayControls(BattleGUIView gui) =>
        View<ReplayView>(replay =>
        {
            var speeds = Row(
                    Speed(replay, "REPLAY_PAUSE", nameof(replay.OnPausePressed)),
                    Speed(replay, "REPLAY_SPEED_1", nameof(replay.OnPlayPressed)),
                    Speed(replay, "REPLAY_SPEED_2", nameof(replay.OnPlay2XPressed)),
                    Speed(replay, "REPLAY_SPEED_4", nameof(replay.OnPlay4XPressed)),
                    Speed(replay, "REPLAY_SPEED_8", nameof(replay.OnPlay8XPressed))
                )
                .Gap(Theme.Margin)
                .RadioGroup();
            return Stack(
                Row(Icon(Glyph.PlayCircleOutline).Size(28).Tint(Theme.Accent), speeds)
                    .Gap(Theme.Margin)
                    .Pad(12, 6)
                    .Backed(Chrome.Panel)
                    .Touchable()
                    .Into(out replay._replayParent)
                    .Into(gui._replayParent)
                    .Hidden()
            );
        });

    static Node Speed(ReplayView replay, string key, string handler) => Radio(key, handler).Into(replay._speedButtons);
}
