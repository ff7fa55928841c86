namespace Quorvane.Content;

/// <summary>The battle's lines of news at the left edge, and the numbers and notices that float up over ships.</summary>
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

    public static Node<DamageNotificationView> DamageNumber() =>
        View<DamageNotificationView>(number => number._label = Heading().Shadowed());

    public static Node<SurpriseNotificationView> SurpriseNotice() =>
        View<SurpriseNotificationView>(notice =>
            Row(
                    Stack(notice._bubble = Icon().Size(40).Hidden(), notice._picture = Icon().Size(32)),
                    notice._label = Heading().Shadowed()
                )
                .Gap(4)
        );
}
