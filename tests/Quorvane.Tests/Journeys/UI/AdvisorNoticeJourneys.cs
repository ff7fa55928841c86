/*
 * Follows the advisor notices from the event that causes them to the HUD panel and away again. The
 * tests put letters and researches in through the sandbox, wait for the client to show them, and
 * then click, read or log in again. AdvisorNotificationController.Notifications holds the notices,
 * while Shown gives the one visible on the panel and Item the panel's view, hidden or not. Every
 * test except the one on the bar clears the notices first, so that those from the login can't be
 * taken for its own.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Quests;
using Quorvane.Client.Social;
using Quorvane.Client.UI;
using Quorvane.Desktop;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The advisors' notices on the HUD: letters as they arrive and are read, an interruption, minimising and closing.</summary>
public sealed class AdvisorNoticeJourneys
{
    [IsolatedFact]
    public void Letters_show_newest_first_a_departure_interrupts_and_hides_itself_and_closing_moves_on()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var advisors = AdvisorNotificationController.Instance;
        // The test later expects an empty list after closing just its own two letters, so nothing
        // from the login may remain.
        advisors.ClearNotifications();
        game.Settle();

        // Two letters from the administration arrive together: the later one shows first.
        game.Server.With(game.Player.Name, turn => Mail.FromAdministration(turn, "The first word"));
        game.Server.With(game.Player.Name, turn => Mail.FromAdministration(turn, "The second word"));
        game.WaitUntil(() => Shown()?.Message == "The second word", "the newer letter");
        Assert.Equal(AdvisorNotificationModel.SourceType.Mail, Shown()!.Source);
        Assert.True(Item(game)._mailer.SceneObject.IsActiveInScene);

        advisors.OnMissionDepartured();
        // Nothing is clicked between these two waits: the departure has to take the panel from an
        // unread letter, leave by itself and give the same letter back.
        game.WaitUntil(() => Shown()?.Source == AdvisorNotificationModel.SourceType.MissionDeparture, "the departure");
        game.WaitUntil(() => Shown()?.Message == "The second word", "the interrupted letter back");

        game.Click(Item(game)._minimizeButtonParent);
        game.Advance(seconds: 1);
        Assert.True(Item(game).IsMinimized);
        // A minimised notice is opened again through a widget of its own, not through the button
        // that minimised it.
        game.Click(MaximizeAdvisorNotifications.Instance!);
        game.Advance(seconds: 1);
        Assert.False(Item(game).IsMinimized);

        game.Click("Close notice");
        game.WaitUntil(() => Shown()?.Message == "The first word", "the older letter");
        game.Click("Close notice");
        game.Advance(seconds: 1);
        // The list and the view are checked separately, because an empty list alone doesn't show
        // that the panel has hidden.
        Assert.Empty(AdvisorNotificationController.Notifications);
        Assert.True(Item(game).IsHidden);

        // A letter read in the mail needs its notice no more.
        game.Server.With(game.Player.Name, turn => Mail.FromAdministration(turn, "Read me"));
        game.WaitUntil(() => Shown()?.Message == "Read me", "the letter to read");
        // Marks the letter as read directly, without touching the notice; the notice's StringId
        // doubles as the letter's id.
        MailController.SetViewed(Shown()!.StringId!);
        game.WaitUntil(
            () => Shown() == null && AdvisorNotificationController.Notifications.Count == 0,
            "the notice gone"
        );

        // A letter's notice that a new scene's panel never showed is gone: read later, it doesn't come back with the
        // next notice.
        game.Server.With(game.Player.Name, turn => Mail.FromAdministration(turn, "Read me on the map"));
        game.WaitUntil(() => Shown()?.Message == "Read me on the map", "the letter to read on the map");
        // Keeps the id before the scene changes, because the map's panel isn't expected to show
        // this notice and Shown couldn't supply it there.
        string letter = Shown()!.StringId!;
        game.Click(game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        game.WaitUntil(() => Scene.CurrentSceneName == Scene.OortCloud && !Scene.IsSceneChanging, "the map", 60);
        game.Advance(seconds: 1);
        MailController.SetViewed(letter);
        game.Advance(seconds: 1);
        // A new notice makes the panel take its next entry, which is the moment a stale letter
        // would come back.
        advisors.OnMissionDepartured();
        game.WaitUntil(() => Shown()?.Source == AdvisorNotificationModel.SourceType.MissionDeparture, "the departure");
        Assert.DoesNotContain(AdvisorNotificationController.Notifications, notice => notice.StringId == letter);
        game.WaitUntil(() => Shown() == null, "the departure hidden by itself");
        // Waits on after the departure has gone, so that a letter returning late would still be
        // caught.
        game.Advance(seconds: 2);
        Assert.Null(Shown());
    }

    [IsolatedFact]
    public void Notices_shown_or_waiting_at_a_log_out_do_not_come_back_at_the_next_login()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        AnnounceTwoResearches(game);
        game.WaitUntil(() => Shown() != null, "the newer one on the panel");
        // ToList fixes the ids now. A lazy query would run again after the login and compare the
        // new list with itself. The list covers the notice on the panel and the one waiting.
        var told = AdvisorNotificationController.Notifications.Select(notice => notice.StringId).ToList();

        game.Relogin();
        game.Advance(seconds: 2);
        Assert.DoesNotContain(AdvisorNotificationController.Notifications, notice => told.Contains(notice.StringId));
        // With nothing on the panel the id is null, which isn't among the ids collected, so an
        // empty panel passes too.
        Assert.DoesNotContain(Shown()?.StringId, told);
    }

    [IsolatedFact]
    public void An_event_s_notice_goes_once_its_details_are_opened_from_it_and_the_other_stays()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        AnnounceTwoResearches(game);
        game.WaitUntil(() => Shown() != null, "the newer one on the panel");
        var read = Shown()!.StringId;

        game.Click(Item(game)._detailsButtonParent!);
        game.The<EventsQuestsView>();
        game.Settle();
        // Comparing the whole sequence with one element also proves the count: of the two notices
        // exactly one is left.
        Assert.Equal(
            [AdvisorNotificationModel.SourceType.GameEvent],
            AdvisorNotificationController.Notifications.Select(notice => notice.Source)
        );
        // Both notices have the same source, so only the id tells the one that was read from the
        // one that stays.
        Assert.NotEqual(read, AdvisorNotificationController.Notifications[0].StringId);
        Assert.NotEqual(read, Shown()?.StringId);
    }

    /// <summary>
    /// Leaves exactly two research notices, for mining at levels 2 and 3, announced in that order.
    /// It clears the old ones first and returns only when both have reached the client, so callers
    /// can rely on one being shown while the other waits.
    /// </summary>
    static void AnnounceTwoResearches(Game game)
    {
        AdvisorNotificationController.Instance.ClearNotifications();
        game.Settle();
        foreach (int level in new[] { 2, 3 })
            game.Server.With(
                game.Player.Name,
                turn =>
                    EventLog.Announce(
                        turn,
                        0,
                        new
                        {
                            scienceItem = new
                            {
                                name = "mining",
                                level,
                                category = 2,
                            },
                        }
                    )
            );
        game.WaitUntil(() => AdvisorNotificationController.Notifications.Count == 2, "both research notices");
    }

    [IsolatedFact]
    public void The_bar_shows_a_letter_s_notice_whole_and_opens_its_events_over_the_notices_without_moving_them()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var bar = game.The<NotificationsBarBehaviour>();
        // The hint has to be there before the letter arrives, or its absence afterwards would
        // prove nothing.
        Assert.True(bar._emptyHint!.IsActive);
        game.Server.With(game.Player.Name, turn => Mail.FromAdministration(turn, "Hi"));
        game.WaitUntil(
            () => bar.lastNotification.Text.EndsWith(": Hi", StringComparison.Ordinal),
            "the letter's notice"
        );
        game.Settle();
        Assert.False(bar.lastNotification.IsCut);
        Assert.False(bar._emptyHint.IsActive);

        var notices = game.The<QuestsNotificationView>();
        // Takes both places before the panel opens, because the check afterwards asks for exactly
        // the same positions.
        var (barPlace, noticesPlace) = (bar.Transform.Position, notices._grid.Transform.Position);
        game.Click("HUD_NOTIFICATIONS_BAR");
        game.Settle();
        Assert.True(bar.PanelOpened);
        Assert.False(bar.allNotificationsString.IsCut);
        Assert.Equal((barPlace, noticesPlace), (bar.Transform.Position, notices._grid.Transform.Position));
        // The smaller Z lies in front, so the opened panel covers the notices instead of pushing
        // them aside.
        Assert.True(bar._panel!.Transform.Position.Z < notices._grid.Transform.Position.Z);
    }

    [IsolatedFact]
    public void A_long_letter_stands_whole_above_the_notice_s_buttons_and_only_a_long_one_can_be_dragged()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        AdvisorNotificationController.Instance.ClearNotifications();
        // 99 letters without a space still count as a short message, one that needs no dragging.
        string longest = new('a', 99);
        game.Server.With(game.Player.Name, turn => Mail.FromAdministration(turn, longest));
        game.WaitUntil(() => Shown()?.Message == longest, "the letter of 99 letters");
        game.Advance(seconds: 1);
        // The view's flag and a real hit test are checked apart: a collider left active would
        // catch the press even with the flag off.
        Assert.False(Item(game).IsDraggable);
        Assert.False(DragsAt(Item(game)), "a press on the short message reaches the scroll's collider");
        game.Click("Close notice");
        game.WaitUntil(() => Item(game).IsHidden, "the short letter's notice to hide");

        // Four times 73 characters make 292, well beyond the 99 that fit without dragging.
        string raid = string.Concat(
            Enumerable.Repeat("KORVUS raided your asteroid and carried off 850 minerals and 120 energy. ", 4)
        );
        game.Server.With(game.Player.Name, turn => Mail.FromAdministration(turn, raid));
        game.WaitUntil(() => Shown()?.Message == raid, "the raid's letter");
        game.Advance(seconds: 1);

        var message = Item(game)._message;
        // The height has to be above zero, so that a box that was never laid out can't pass as one
        // that fits.
        Assert.True(message.BoxHeight > 0 && !message.LeavesBox && !message.IsCut, "the letter fits its lines");
        Assert.True(Item(game).IsDraggable);
        Assert.True(DragsAt(Item(game)), "a press on the long message reaches the scroll's collider");
    }

    [IsolatedFact]
    public void In_the_desktop_layout_the_bar_that_places_a_building_stands_clear_of_a_shown_notice()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new GameOptions { Layout = InterfaceLayout.Desktop });
        AdvisorNotificationController.Instance.ClearNotifications();
        game.Server.With(game.Player.Name, turn => Mail.FromAdministration(turn, "A word while you build"));
        game.WaitUntil(() => Shown()?.Message == "A word while you build", "the letter's notice");
        // Placing starts only once the notice is on screen, so the two are measured while they are
        // shown together.
        game.Asteroid.SetNewBuildingPositioning(EntityType.LaserPlant);
        game.Settle();

        var notice = WidgetTools.WorldBounds(Item(game).SceneObject.Transform);
        var bar = WidgetTools.WorldBounds(game.The<BuildingSelectPlaceView>().SceneObject.Transform);
        // Two rectangles are clear of each other when one ends before the other begins on at least
        // one axis. With a notice from Y 0 to 100, a bar starting at 100 only touches it and
        // passes, while one starting at 99 must be clear in X.
        Assert.True(
            bar.Min.Y >= notice.Max.Y
                || bar.Max.Y <= notice.Min.Y
                || bar.Min.X >= notice.Max.X
                || bar.Max.X <= notice.Min.X,
            $"the bar {bar} lies over the notice {notice}"
        );
    }

    /// <summary>Whether a press in the middle of the message lands on the collider that drags it.</summary>
    static bool DragsAt(AdvisorNotificationItemView item) =>
        WidgetEvents.Pick(Eyes.ScreenPointOf(item._message.SceneObject)) is { } hit && hit == item._draggingCollider;

    /// <summary>
    /// Null when there is no panel, no item or a hidden item. The hidden case is tested explicitly,
    /// so a notice that a hidden item still refers to doesn't count as shown.
    /// </summary>
    static AdvisorNotificationModel? Shown() =>
        AdvisorNotificationView.Instance?.Item is { IsHidden: false } item ? item.Notification : null;

    /// <summary>
    /// Needs a panel with an item in the current scene, and returns it even while it is hidden,
    /// which the checks of IsHidden depend on.
    /// </summary>
    static AdvisorNotificationItemView Item(Game game) => AdvisorNotificationView.Instance!.Item!;
}
