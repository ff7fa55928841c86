using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;

namespace Quorvane.Content;

/// <summary>The HUD's parts of the quests: the advisors button with its counts, and the column of quest notices.</summary>
static class QuestHud
{
    /// <summary>Clear of the asteroid's selector above and, at the narrowest screen, of the alert banner beside.</summary>
    public const float BelowAsteroidSelection = 124;
    const float NoticeWidth = 240;
    const float NoticesHeight = 132;
    const float OfferWidth = 96;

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

    [AssetSource]
    static void RegisterIcons() =>
        Icons.Plated(NotificationsBarBehaviour.MESSAGE_ICON_NAME, Glyph.EmailAlert, Hues.Electronics);

    /// <summary>
    /// The offer wall's button and the notifications bar over the column of quest notices. The bar's list of events
    /// opens over the notices rather than widening the column, which would reach under the alert banner on narrow
    /// screens.
    /// </summary>
    public static Node Notices()
    {
        // As wide as the notices with their scroll bar, and solid, since they stay under it.
        Node<LabelWidget> events = Small().Lines(6).Width(NoticeWidth);
        var panel = Stack(events)
            .Pad(6)
            .Width(NoticeWidth + 12)
            .Backed(Chrome.Solid, Theme.Raised)
            .At(Pivot.TopRight)
            .InFront(20)
            .Hidden();
        var bar = Bar().Set(view => (view._panel, view.allNotificationsString) = (panel, events));
        var header = Column(Row(OfferwallWindow.HudButton(OfferWidth)).Align(Pivot.TopRight).Width(NoticeWidth), bar)
            .Gap(4)
            .Packed();
        // The list stands inside the view, so that hiding it leaves nothing there to take taps, nor an open list of
        // events over another's base.
        var notices = View<QuestsNotificationView>(list =>
            Stack(
                    list._panel = Scroll(list._grid = Rows(list._template = Notice()).Gap(4))
                        .Width(NoticeWidth + 12)
                        .Align(Pivot.TopRight)
                        .Height(NoticesHeight),
                    panel
                )
                .Into(out list._list)
        );
        notices.Part._header = header.SceneObject;
        return Column(header, notices).Gap(4).Packed();
    }

    static Node<NotificationsBarBehaviour> Bar() =>
        View<NotificationsBarBehaviour>(bar =>
            Row(
                    bar.notificationSprite = Icon(NotificationsBarBehaviour.MESSAGE_ICON_NAME).Size(24),
                    Stack(
                            bar._emptyHint = Muted("HUD_NOTIFICATIONS_BAR").FillWidth().Align(Pivot.Left),
                            bar.lastNotification = Small().Lines(2).FillWidth()
                        )
                        .FillWidth(),
                    Icon(Glyph.ChevronDown).Size(20).Tint(Theme.Muted)
                )
                .Gap(6)
                .Pad(6, 2)
                .Height(40)
                .Width(NoticeWidth)
                .Backed(Chrome.Card)
                .Named("HUD_NOTIFICATIONS_BAR")
                // No tooltip: it would stand over the news it names, and the empty bar names itself.
                .OnClick(nameof(bar.OnPanelOpen))
        );

    static Node<QuestNotificationView> Notice() =>
        View<QuestNotificationView>(notice =>
            Row(
                    notice._status = Icon("1icon").Size(24),
                    notice._advisor = Icon().Size(32),
                    notice._title = Small().Lines(2).FillWidth(),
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
