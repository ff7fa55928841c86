namespace Quorvane.Content;

/// <summary>The HUD's parts of the quests: the advisors button with its counts, and the column of quest notices.</summary>
static class QuestHud
{
    const float NoticeWidth = 264;

    public static Node AdvisorsButton(float width)
    {
        var button = View<AdvisorsButton>(view =>
            Stack(
                view._blinker = Sprite(Chrome.Glow).Size(width, 60).Tint(Theme.Action.WithAlpha(0.35f)).Hidden(),
                Column(
                        view._advisorIcon = Icon(AtlasManager.GetAdvisorPicName(Advisors.MAIN)).Size(36),
                        Small("HUD_ADVISORS")
                    )
                    .Gap(2)
                    .Align(Pivot.Center)
                    .Size(width, 60)
                    .Backed(Chrome.Panel),
                view._newQuestParent = Badge(view._newQuestCount = Small(), Theme.Action)
                    .Tooltip("HUD_ADVISORS_NEW")
                    .At(Pivot.TopRight, 4, 4)
                    .InFront(2)
                    .Hidden(),
                view._completedQuestParent = Badge(view._completedQuestCount = Small(), Theme.Good)
                    .Tooltip("HUD_ADVISORS_DONE")
                    .At(Pivot.TopLeft, 4, 4)
                    .InFront(2)
                    .Hidden()
            )
        );
        return button.Named("HUD_ADVISORS").Clickable();
    }

    public static Node Notices() =>
        View<QuestsNotificationView>(list => list._grid = Rows(list._template = Notice()).Gap(4).Width(NoticeWidth));

    static Node<QuestNotificationView> Notice() =>
        View<QuestNotificationView>(notice =>
            Row(
                    notice._status = Icon("1icon").Size(24),
                    notice._advisor = Icon().Size(32),
                    notice._title = Small().FillWidth(),
                    IconButton(Glyph.Close, nameof(notice.OnClosePressed), Emphasis.Quiet)
                        .Size(28)
                        .Tooltip("QUESTS_NOTICE_CLOSE")
                )
                .Gap(6)
                .Pad(6, 2)
                .Height(40)
                .FillWidth()
                .Backed(Chrome.Card)
                .OnClick(nameof(notice.OnOpenPressed))
        );
}
