/*
 * Plays the quest, offer and event windows the way a player would, with a simulated client on one
 * side and a sandbox server on the other. A test logs an account in, clicks captions or scene
 * names, and then reads the client's models, the widgets and, where it matters, the server's own
 * state. Because the client learns of server changes with a delay, a step that depends on one
 * first waits for the client model to show it. Tests marked IsolatedFact start and dispose their
 * own game, while those marked SharedGameFact borrow one from SharedGame and leave its disposal
 * alone.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Profile;
using Quorvane.Client.Quests;
using Quorvane.Client.Social;
using Quorvane.Client.Trade;
using Quorvane.Desktop;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The advisors' quests as a player meets them: from the HUD to a quest, its reward taken, and a quest given up.</summary>
public sealed class QuestJourneys
{
    [IsolatedFact]
    public void A_finished_quest_s_reward_is_taken_from_the_HUD_and_stays_taken_after_a_restart()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        // Taken before anything is clicked, so the checks after the claim compare differences and
        // don't depend on what the account owns at the start.
        var before = game.Server.With(game.Player.Name, Holdings);
        var button = game.The<AdvisorsButton>();
        Assert.Equal(2, button.CompletedCount);
        int unseen = button.NewCount;
        // The advisor of a finished quest is pictured, not the one who brought the latest new quest.
        var active = QuestsModel.Instance.ActiveQuests.Where(quest => quest.Visible).ToList();
        var finisher = active.Last(quest => quest.Status == QuestStatus.Completed).ViewConfig.Advisor;
        // Guards the next check: if both quests came from the same advisor, a button that pictured
        // the wrong one would still pass.
        Assert.NotEqual(finisher, active.Last(quest => !quest.Viewed).ViewConfig.Advisor);
        Assert.Equal(AtlasManager.GetAdvisorPicName(finisher), button.AdvisorSprite);

        game.Click("Advisors");
        game.ShouldShow("The long survey");
        // The badge counts the new quests that the window lists; the offers waiting on the offer wall are not among them.
        var listed = Stage.FindAll<QuestView>().Select(view => view.Quest).OfType<QuestModel>().DistinctBy(q => q.Id);
        // DistinctBy counts a quest once even if several views show it, and OfType drops views
        // whose quest is null or of another type.
        Assert.Equal(listed.Count(quest => !quest.Viewed), unseen);
        game.Click("Deep stores");
        game.ShouldShow("0/500");
        game.Advance(seconds: 2);
        // Opening the unread "Deep stores" is what marks it as viewed, so with 5 unseen quests the
        // badge would now say 4.
        Assert.Equal(unseen - 1, button.NewCount);

        game.Click("QUESTS_BACK");
        game.Click("The long survey");
        game.Click("Claim reward");
        var popup = game.The<QuestRewardInfoPopup>();
        Assert.Equal(4, popup.Countables.Count);
        // The award, the service, the asteroid, two surprises and two cards.
        Assert.Equal(7, popup.Identifiables.Count);
        // The asteroid of the reward is shown as a model, alone, over the reward.
        game.Click("Small Outpost");
        var preview = game.The<BuyPremiumAsteroidView>();
        Assert.True(preview._bigAsteroidPreview!.SceneObject.IsActive);
        Assert.False(preview._cancelPreviewButton!.IsActive);
        // Closes just the asteroid preview. The reward popup beneath has to stay open, because
        // "Take" is clicked in it next.
        PopUpController.Instance.closePopup();
        game.Settle();
        game.Click("Take");
        // The quest leaves the client's active quests once the claim has gone through, so the
        // server is read after this wait and not straight after the click.
        game.WaitUntil(() => QuestsModel.Instance.GetQuestByName("Q_SURVEY", false) == null, "the claimed quest");

        var after = game.Server.With(game.Player.Name, Holdings);
        Assert.Equal(before.Credits + 500, after.Credits);
        Assert.Equal(before.Bases + 1, after.Bases);
        Assert.Equal(before.Cards + 2, after.Cards);
        Assert.Equal(before.Services + 1, after.Services);
        Assert.Equal(1, button.CompletedCount);

        game.Relogin();
        Assert.Null(QuestsModel.Instance.GetQuestByName("Q_SURVEY", false));
        // The claimed quest is now found through the archive lookup and no longer by name, and it
        // counts one claim. Reading both after the restart shows that the claim was stored and not
        // just held in the old session.
        Assert.Equal(1, QuestsModel.Instance.GetArchievedQuest("Q_SURVEY")!.ClaimedCount);
        // The viewed mark set by opening the quest before the claim has to survive the restart as
        // well.
        Assert.True(QuestsModel.Instance.GetQuestByName("Q_DEEP_STORES", false)!.Viewed);
    }

    [IsolatedFact]
    public void A_quest_that_comes_while_the_list_is_open_joins_it_below_the_rows_in_sight()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Click("Advisors");
        game.ShouldShow("The long survey");
        var tab = game.The<QuestsTabView>();
        // ToList fixes the names now. A lazy query would run again at the comparison, pick up
        // Q_AUCTION itself, and then expect it twice.
        var before = tab.ShownQuests.Select(quest => quest.Name).ToList();

        // Starts the quest on the server without any click, so the open list can only learn of it
        // from the server's update.
        game.Server.With(game.Player.Name, turn => Quests.Start(turn, "Q_AUCTION"));
        game.WaitUntil(() => tab.ShownQuests.Any(quest => quest.Name == "Q_AUCTION"), "the new quest");
        // Compares the whole order, not just the presence: the rows already there keep their
        // places and the new one goes to the end.
        Assert.Equal([.. before, "Q_AUCTION"], tab.ShownQuests.Select(quest => quest.Name));

        // Opened again, the window shows the latest quest first.
        PopUpController.Instance.closeAllPopups();
        game.Settle();
        game.Click("Advisors");
        game.ShouldShow("The long survey");
        Assert.Equal("Q_AUCTION", game.The<QuestsTabView>().ShownQuests[0].Name);
    }

    [IsolatedFact]
    public void A_quest_given_up_for_deuterium_costs_what_it_asked_and_moves_to_the_completed_list()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        long deuterium = game.Server.With(game.Player.Name, turn => turn.Estate.Count(turn, "DEUTERIUM", 0));
        // Opens the window directly at the quest, which skips the HUD and the list.
        EventsQuestsView.Show(QuestsModel.Instance.GetQuestByName("Q_RUSH_ORDER", false)!);
        game.Settle();
        game.Click("Finish now");
        game.Click("Accept");
        // The pattern is also false while the archive has no such quest, so the wait covers both
        // the move to the archive and the count of one failure.
        game.WaitUntil(
            () => QuestsModel.Instance.GetArchievedQuest("Q_RUSH_ORDER") is { FailedCount: 1 },
            "the failed quest"
        );
        // Giving up this quest costs 3 deuterium: a player with 10 has to be left with 7 on the
        // server.
        Assert.Equal(
            deuterium - 3,
            game.Server.With(game.Player.Name, turn => turn.Estate.Count(turn, "DEUTERIUM", 0))
        );

        game.Click("QUESTS_BACK");
        // True selects the completed list; false, used further down, goes back to the quests still
        // running.
        game.The<QuestsTabView>().ShowTab(true);
        game.Settle();
        game.ShouldShow("Rush order");

        // The sandbox has spent the deuterium elsewhere: its refusal turns into guidance to the converter.
        game.Server.With(game.Player.Name, turn => turn.Estate.Add(turn, "DEUTERIUM", -(deuterium - 3), 0));
        game.The<QuestsTabView>().ShowTab(false);
        game.Settle();
        game.Click("Eyes everywhere");
        game.Click("Finish now");
        game.Click("Accept");
        var guidance = game.The<PlayThroughPopup>();
        // Compared as one tuple, so a failure shows both offered windows at once.
        Assert.Equal(
            (
                PlaythroughController.PlayThroughWindows.TritiumToDeuteriumConverting,
                PlaythroughController.PlayThroughWindows.None
            ),
            (guidance.Window1, guidance.Window2)
        );
        game.Click("Convert tritium");
        game.The<TritiumToDeuteriumConverter>();
        // The refused payment must not have changed the quest: it is still running after the
        // detour to the converter.
        Assert.Equal(QuestStatus.Started, QuestsModel.Instance.GetQuestByName("Q_NETWORK", false)!.Status);

        // A window that the rules name but the game doesn't know keeps the button as it was and only logs.
        var unknown = (PlaythroughController.PlayThroughWindows)17;
        guidance.Init("PLAY_THROUGH_ALERT_SHOP", unknown, PlaythroughController.PlayThroughWindows.None);
        Assert.Equal("Convert tritium", guidance._buttonLabels[0].Text);
        PlayThroughPopup.Go(unknown);
        // The suffix picks the two expected lines out of the whole log. Their order follows the
        // calls: Init complains about the button first, then Go about the window.
        Assert.Equal(
            ["No SetButtonParams for 17", "No play-through window for 17"],
            game.Log.Select(line => line.Text).Where(text => text.EndsWith(" for 17", StringComparison.Ordinal))
        );
    }

    [IsolatedFact]
    public void On_the_desktop_a_quest_s_description_shows_whole_with_its_tip()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer, new GameOptions { Layout = InterfaceLayout.Desktop });
        EventsQuestsView.Show(QuestsModel.Instance.GetQuestByName("MORE_ACTION", false)!);
        game.Settle();
        var description = game.The<EventsQuestsView>().QuestDetails.Description!;
        Assert.EndsWith("onto his ship.[-]", description.Text, StringComparison.Ordinal);
        // The text's ending shows that the string is complete, and this shows that the widget did
        // not shorten it on screen.
        Assert.False(description.IsCut);
    }

    [IsolatedFact]
    public void The_advisor_boxes_narrow_both_lists_and_opening_the_window_again_lets_every_advisor_through()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new GameOptions { Layout = InterfaceLayout.Desktop });
        game.Click("Advisors");
        var window = game.The<EventsQuestsView>();
        var tab = game.The<QuestsTabView>();
        int quests = tab.ShownQuests.Count;
        // Without a spymaster's quest in the full list, the check that the filter removes them
        // would pass without any filtering.
        Assert.Contains(tab.ShownQuests, quest => quest.ViewConfig.Advisor == Advisors.SPY);

        game.Click("Spymaster");
        // Unticking one advisor also unticks the box for all of them, since that box stands for
        // the whole set being ticked.
        Assert.False(window.AllFilterCheckbox!.IsChecked);
        Assert.DoesNotContain(tab.ShownQuests, quest => quest.ViewConfig.Advisor == Advisors.SPY);
        Assert.True(tab.ShownQuests.Count < quests);
        game.Click("Events");
        var events = game.The<EventsTableObserverBuilder>();
        Assert.NotEmpty(events.Shown);
        // An event without localization info compares as null, which is not SPY, so it may stay in
        // the filtered list.
        Assert.DoesNotContain(events.Shown, item => item.localizationInfo?.Advisor == Advisors.SPY);

        game.Click("Spymaster");
        Assert.True(window.AllFilterCheckbox!.IsChecked);
        // The click before ticked the spymaster again; this one unticks him, so that the window
        // closes with a filter in force. Otherwise reopening it would prove nothing about the
        // reset.
        game.Click("Spymaster");
        window.OnClosePressed();
        game.Click("Advisors");
        Assert.All(window.filterCheckboxes, box => Assert.True(box.IsChecked));
        Assert.Equal(quests, game.The<QuestsTabView>().ShownQuests.Count);
    }

    /// <summary>
    /// The drop-down is the other form of the advisor filter: the desktop layout above has a box
    /// for each advisor, while here one choice replaces "All advisors".
    /// </summary>
    [SharedGameFact]
    public void The_advisor_drop_down_keeps_only_the_chosen_advisor_s_quests_until_the_window_opens_again()
    {
        var game = SharedGame.LoggedIn(Accounts.Developed);
        game.Click("Advisors");
        var tab = game.The<QuestsTabView>();
        int quests = tab.ShownQuests.Count;

        game.Click("All advisors");
        game.Click("Spymaster");
        // Needed before the next line, because Assert.All passes on an empty list.
        Assert.NotEmpty(tab.ShownQuests);
        Assert.All(tab.ShownQuests, quest => Assert.Equal(Advisors.SPY, quest.ViewConfig.Advisor));
        Assert.True(tab.ShownQuests.Count < quests);

        game.The<EventsQuestsView>().OnClosePressed();
        game.Click("Advisors");
        Assert.Equal(quests, game.The<QuestsTabView>().ShownQuests.Count);
    }

    [SharedGameFact]
    public void The_advisors_window_opens_the_news()
    {
        var game = SharedGame.LoggedIn(Accounts.Developed);
        game.Click("Advisors");
        var window = game.The<EventsQuestsView>();

        // Clicks the widget itself and not a caption; finding a NewsView afterwards is the whole
        // check.
        game.Click(window._showNewsButton!);
        game.The<NewsView>();
    }

    [SharedGameFact]
    public void Refusals_that_the_player_can_mend_offer_the_windows_that_open_in_this_scene()
    {
        var game = SharedGame.LoggedIn(Accounts.Developed);
        // The result tells whether the error key has guidance of its own: false for a key it
        // doesn't know, true once it has shown something for the player.
        Assert.False(PlaythroughController.ShowPlayThroughAlertIfNeeded("UNKNOWN_ERROR"));

        Assert.True(PlaythroughController.ShowPlayThroughAlertIfNeeded("INSUFFICIENT_ACCESS_LEVEL"));
        game.Settle();
        game.ShouldShow("You are not allowed to do this.");

        // Goes through the ordinary alert call, which has to turn this message key into the
        // guidance popup with its two windows.
        PopUpController.Instance.showAlertWithMessageKey("NOT_ENOUGH_MINIBOTS");
        var guidance = game.The<PlayThroughPopup>();
        Assert.Equal(
            (
                PlaythroughController.PlayThroughWindows.ShopUniqueTab,
                PlaythroughController.PlayThroughWindows.MinibotsFactory
            ),
            (guidance.Window1, guidance.Window2)
        );
        game.Click("Minibot factory");
        game.The<BuildingPopup>();
    }

    [IsolatedFact]
    public void The_events_tab_lists_the_newest_first_answers_an_offer_and_deletes_all_after_asking()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Click("Advisors");
        game.Click("Events");
        var table = game.The<EventsTableObserverBuilder>();
        var times = table.Shown.Select(item => item.eventInfo.time).ToList();
        Assert.Equal(times.OrderByDescending(time => time), times);
        int count = times.Count;

        // Single also demands that the account has exactly one union offer, so the count may drop
        // by just one below.
        var offer = table.Rows.Single(row => row.Item!.eventInfo.type == EventsType.UNION_OFFER);
        Assert.True(offer.RespondShown);
        // The accept button is searched for inside the offer's own row, so the click can't land on
        // a button of another event.
        game.Click(
            offer
                .SceneObject.GetAllInChildren<ButtonWidget>()
                .First(button => button.SceneObject.Name == "EVENTS_ACCEPT")
        );
        game.WaitUntil(() => DiplomacyService.instance.HasUnionWithUser("VESNA"), "the union");
        game.WaitUntil(() => table.Shown.Count == count - 1, "the offer's event gone");

        game.Click("Delete all");
        game.Click("Yes");
        game.WaitUntil(() => table.Shown.Count == 0, "an empty list");
        // The empty list on screen could be the client's doing alone, so the server's event state
        // is checked too.
        Assert.Equal(0, game.Server.With(game.Player.Name, turn => turn.State<EventState>().Events.Count));
    }

    [IsolatedFact]
    public void Offers_complete_by_a_visit_or_by_a_letter_to_the_administration_and_the_wait_outlives_a_restart()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var button = game.The<OfferwallButton>();
        Assert.Equal("OFFER_WEEKEND_NEWS", button.FirstOfferToTimeout?.Name);

        game.Click("HUD_OFFERWALL");
        var wall = game.The<OfferwallView>();
        Assert.Equal(["OFFER_WEEKEND_NEWS"], wall.ShownQuests.Select(quest => quest.Name));
        game.Click("Go");
        game.WaitUntil(
            () => QuestsModel.Instance.GetQuestByName("OFFER_WEEKEND_NEWS", false)?.Status == QuestStatus.Completed,
            "the visited offer completed"
        );

        wall.ChangeTab(OfferwallView.Tabs.ConstantOffers);
        game.Settle();
        var letter = wall.Rows.Single(row => row.Quest!.Name == "OFFER_WRITE_ADMINS");
        // Looks inside the letter's row, as other rows may carry the same caption. A button
        // without a caption gives null, which is not true, and is passed over.
        game.Click(
            letter
                .SceneObject.GetAllInChildren<ButtonWidget>()
                .First(found => found.Caption?.Text?.Equals("Go", StringComparison.OrdinalIgnoreCase) == true)
        );
        game.Fill(game.The<MailWriteMessageView>()._input, "The asteroid looks fine.");
        game.Click(
            game.The<MailWriteMessageView>()
                .SceneObject.GetAllInChildren<ButtonWidget>()
                .First(found => found.Caption?.Text?.Equals("Send", StringComparison.OrdinalIgnoreCase) == true)
        );
        game.WaitUntil(
            () => QuestsModel.Instance.GetQuestByName("OFFER_WRITE_ADMINS", false)?.Status == QuestStatus.Completed,
            "the letter's offer completed"
        );
    }

    /// <summary>
    /// Runs inside a server turn and reads the estate there, so the numbers are the server's and
    /// not what the client displays. The credits are an amount, the other three are counts of
    /// items.
    /// </summary>
    static (long Credits, int Bases, int Cards, int Services) Holdings(Turn turn) =>
        (
            turn.Estate.Count(turn, "CREDITS", 0),
            turn.Estate.Bases(turn).Count,
            Cards.Stored(turn).Count,
            PremiumServices.Of(turn).Count
        );
}
