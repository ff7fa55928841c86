/*
 * Walks through the own profile, another player's, the rename, the rating, a general's statistics
 * and a gift, each in a test of its own that logs in as the developed account. A step clicks or
 * calls a view, waits until the server's answer shows in the client, and then compares labels and
 * models with expected values or with the sandbox server's state. Stocks are counted on the server
 * before a purchase and again after it. The waits matter: a model or a page is null until its
 * answer has come, so reading it sooner would fail.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Profile;
using Quorvane.Client.UI;
using Quorvane.Desktop;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Profiles as a player opens them: his own from the top bar, another's, and one that the server refuses.</summary>
public sealed class ProfileJourneys
{
    [IsolatedFact]
    public void The_own_profile_shows_the_record_and_another_s_leads_from_contacts_to_a_union_offer()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Click("Avatar");
        game.WaitUntil(() => Stage.FindAll<ProfileView2>().Any(view => view.Model != null), "the own profile");
        var own = game.The<ProfileView2>();
        // One view serves both kinds of profile and shows one of two parents, so both are checked.
        Assert.True(own._ownPlayerProfileParent.IsActiveInScene);
        Assert.False(own._otherPlayerProfileParent.IsActiveInScene);
        // PlaceOf counts from zero while the label counts from one, so the first player has 0 on
        // the server and 1 on screen.
        int place = game.Server.With(game.Player.Name, Profiles.PlaceOf) + 1;
        Assert.Equal(
            ($"{place}", "12", "7", "3"),
            (own._overallRating.Text, own._arenaWins.Text, own._basesConquered.Text, own._aliensDestroyed.Text)
        );
        Assert.Equal("6", own._awardsCount.Text);
        // Six awards fill the first page and leave a single one for the second, which the check
        // after the click on the next page relies on.
        Assert.Equal(ProfileView2.AchievementsPageSize, ShownWidgets<AchievementView>(own._awardsGrid));
        var award = own._awardsGrid.SceneObject.GetAllInChildren<AchievementView>()[0];
        // The picture arrives after the view is shown; its texture is read only once the waiting
        // mark is gone.
        game.WaitUntil(() => !award._waiting.IsShown, "the award's picture from the sandbox");
        Assert.Equal((128, 128), (award._ico.Texture!.Width, award._ico.Texture.Height));
        game.Click(own._nextAwards);
        Assert.Equal(1, ShownWidgets<AchievementView>(own._awardsGrid));
        // One mark is lit for each general of the profile, whatever number of marks the view has.
        Assert.Equal(own.Model!.Lords.Count, own._capsCounters.Count(mark => mark.IsActiveInScene));
        game.ShouldShow("Far Lanterns");
        own.OnClosePressed();
        game.Settle();

        // This runs before the profile is asked for, so that the server has a player of that name
        // to answer with. The profile is opened as Wren but comes back under the name in capitals,
        // which the wait compares.
        game.Server.With(game.Player.Name, turn => Chat.SimulatedPlayer(turn.Transaction, "WREN"));
        ProfileView2.Show("Wren");
        game.WaitUntil(() => game.The<ProfileView2>().Model?.Name == "WREN", "another player's profile");
        game.ShouldShow("In no clan");
        game.Click("Add to contacts");
        // The label turns to the union only after the contact has been made, so a click without
        // this wait could find no such text.
        game.WaitUntil(() => game.Shows("Offer a union"), "the union label once he is a contact");
        game.Click("Offer a union");
        game.WaitUntil(() => game.Shows("Your offer of a union is on its way."), "the offer's message");
        game.WaitUntil(() => game.Shows("Union offered"), "the offered label");
        // The labels show only what the client believes; the server must hold the offer as well.
        Assert.Contains(
            "WREN",
            game.Server.With(
                game.Player.Name,
                turn => Sandbox.Diplomacy.OffersTo(turn).ConvertAll(other => other.Account.Name)
            )
        );
    }

    [IsolatedFact]
    public void A_profile_that_the_server_refuses_closes_and_says_why()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        // The refusal is set up before the profile is opened, so it meets that very request
        // whether or not such a player exists.
        game.Server.Faults.Fail(Cmd.ProfileGetOtherProfile, "USER_NOT_FOUND");
        ProfileView2.Show("Vesna");
        game.WaitUntil(() => game.Shows("There is no player of that name."), "the refusal");
        // A closed view may still be found on the stage, so the check is that none is active, not
        // that none exists.
        Assert.DoesNotContain(Stage.FindAll<ProfileView2>(), view => view.SceneObject.IsActiveInScene);
    }

    [IsolatedFact]
    public void A_rename_from_the_account_window_is_charged_and_shown_in_the_top_bar_also_after_the_resynchronisation()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        // Counted before both attempts, so the final check of 25 less also proves that the refused
        // name cost nothing.
        long deuterium = Deuterium(game, game.Player.Name);
        AccountSettingsView2.Show(AccountSettingsView2.Tabs.Name);
        game.Settle();
        game.Click("Change name");
        var rename = game.The<ChangeNameView>();
        // Two letters are one short of the least length, so the name must be stopped in the
        // client; the check after the message makes sure that no rename request reached the
        // server.
        game.Fill(rename._newName, "ab");
        game.Click("Rename");
        game.ShouldShow(
            "A commander's name has 3 to 12 Latin letters, digits or the signs \\ = _ + -, and no spaces. Choose another name."
        );
        Assert.Null(game.Server.Received.LastOrDefault(request => request.Code == Cmd.ProfileChangeUserName));

        // A name the server refuses leaves the account window open behind its alert.
        game.Fill(rename._newName, "SYSTEM");
        game.Click("Rename");
        // The last button of the confirmation is the one that agrees to the spending; another
        // order of buttons in that popup would break this step.
        game.Click(game.The<SpendingConfirmationPopup>().SceneObject.GetAllInChildren<ButtonWidget>()[^1]);
        // The account window is open before the answer anyway, so the check below means something
        // only once the request has reached the server and the game has settled.
        game.WaitUntil(
            () => game.Server.Received.Any(request => request.Code == Cmd.ProfileChangeUserName),
            "the refused rename"
        );
        game.Settle();
        Assert.True(game.The<AccountSettingsView2>().SceneObject.IsActiveInScene);
        // The windows are closed and opened anew, so the rename view has to be fetched again; the
        // old variable would point to the closed one.
        PopUpController.Instance.closeAllPopups();
        AccountSettingsView2.Show(AccountSettingsView2.Tabs.Name);
        game.Settle();
        game.Click("Change name");
        rename = game.The<ChangeNameView>();

        game.Fill(rename._newName, "Nova_7");
        game.Click("Rename");
        game.Click(game.The<SpendingConfirmationPopup>().SceneObject.GetAllInChildren<ButtonWidget>()[^1]);
        game.WaitUntil(() => game.The<ControlPanel>()._avatar!._usernameLabel!.Text == "NOVA_7", "the new name on top");
        // From here on the server knows the account by its new name, so the stock is asked for
        // under that one.
        Assert.Equal(deuterium - 25, Deuterium(game, "NOVA_7"));

        // The rename is followed by a fresh server-ready answer, which replays the login.
        game.Advance(seconds: 3);
        game.WaitUntil(() => Entrance.IsInBase, "the base after the resynchronisation");
        Assert.Equal("NOVA_7", PlayerModel.CurrPlayerName);
        Assert.Equal("NOVA_7", game.The<ControlPanel>()._avatar!._usernameLabel!.Text);
    }

    [SharedGameFact]
    public void The_rating_opens_on_the_own_row_sorts_by_a_tab_goes_to_a_typed_page_and_keeps_its_state()
    {
        var game = SharedGame.LoggedIn(Accounts.Developed);
        game.Click("More");
        game.Click("Rating");
        game.WaitUntil(() => game.The<RatingView>().ShownPage != null, "the own page");
        var rating = game.The<RatingView>();
        var own = rating.ShownPage!;
        Assert.Equal(RatingField.OVERALL, own.PageState.SortedColumn);
        // Name and highlight are tested on the same row, so a highlight on somebody else's row
        // doesn't pass.
        Assert.Contains(
            rating.RowsGrid.SceneObject.GetAllInChildren<RatingRecordView>(),
            row => row.Record?.PlayerName == "ORLAN" && row._highlightSprite.IsActiveInScene
        );

        game.Click("Victories");
        game.WaitUntil(() => rating.ShownPage?.PageState.SortedColumn == RatingField.ARENA_WINS, "the victories");
        // The page is compared with its own values in descending order, so equal neighbours such
        // as 7 and 7 are allowed.
        var wins = rating.ShownPage!.PlayerRecords.ConvertAll(record => record.ArenaWinsNum);
        Assert.Equal(wins.OrderDescending(), wins);
        // Choosing a tab swaps the two backgrounds, shows the mark for descending order and hides
        // the note that belongs to the overall rating.
        Assert.Equal(
            (RatingView.TabSelectedSprite, RatingView.TabUnselectedSprite, true, false),
            (
                rating.VictoriesTabBackground!.SpriteName,
                rating.OverallTabBackground!.SpriteName,
                rating.TabColumnSortDescendingView!.IsActiveInScene,
                rating.overallRatingUpdatingDescription.SceneObject.IsActiveInScene
            )
        );
        // The range covers each command code from the first to the last named here, both included.
        // The second click falls on the tab already chosen and must leave this count as it is.
        int requests = game.Server.Received.Count(request =>
            request.Code is >= Cmd.GetCurrentUserInRating and <= Cmd.GetRatingRange
        );
        game.Click("Victories");
        game.Settle();
        Assert.Equal(
            requests,
            game.Server.Received.Count(request =>
                request.Code is >= Cmd.GetCurrentUserInRating and <= Cmd.GetRatingRange
            )
        );

        // The letter is dropped from the typed page and 2 remains. The second page starts at
        // offset 14, that is (2 - 1) * 14, so a page holds 14 records.
        game.Fill(rating.ShownPageInput!, "2a");
        rating.OnEnteredPage();
        game.WaitUntil(() => rating.ShownPage?.PageState.Offset == 14, "the second page");
        Assert.Equal("2", rating.ShownPageInput!.Text);
        rating.HideWindow();
        game.Settle();

        RatingView.Show();
        game.WaitUntil(() => game.The<RatingView>().ShownPage != null, "the rating again");
        // The window was hidden and shown again, and no tab was clicked since: the sorting by
        // victories has to come from the state kept between the two.
        Assert.Equal(RatingField.ARENA_WINS, game.The<RatingView>().ShownPage!.PageState.SortedColumn);
        Assert.Equal(RatingView.TabEnum.Victories, RatingView.ShownTab);
    }

    [IsolatedFact]
    public void On_the_desktop_the_tab_and_the_filter_come_from_two_drop_down_lists()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new() { Layout = InterfaceLayout.Desktop });
        RatingView.Show();
        game.WaitUntil(() => game.The<RatingView>().ShownPage != null, "the rating");
        var rating = game.The<RatingView>();
        // In this layout the filter is a drop-down list, so the checkbox for all players is absent
        // and code that uses it has to allow for null.
        Assert.Null(rating.FilterAllCheckbox);

        game.Click(rating._tabSelection!);
        game.Click("Captains");
        game.WaitUntil(() => rating.ShownPage!.PageState.SortedColumn == RatingField.SUMM_LORDS_LEVELS, "by generals");
        Assert.False(rating.ShownPage!.PageState.SortAscending);
        Assert.Equal(
            (RatingView.TabEnum.Generals, "Captains' levels", true),
            (
                RatingView.ShownTab,
                rating.TabRowCaptionLabel!.Text,
                rating.generalsRatingUpdatingDescription.SceneObject.IsActiveInScene
            )
        );
        // Entry 1 of the list is the tab already chosen, as the sort column checked at the end is
        // still that of the generals. Choosing it again must send no request.
        int requests = game.Server.Received.Count(request => request.Code == Cmd.GetCurrentUserInRating);
        game.Click(rating._tabSelection!);
        game.Click(rating._tabSelection!._itemsGrid!.SceneObject.GetAllInChildren<PopupListWithIconsItem>()[1]);
        game.Settle();
        Assert.Equal(requests, game.Server.Received.Count(request => request.Code == Cmd.GetCurrentUserInRating));

        game.Click(rating._filterSelection!);
        game.Click("Clans");
        game.WaitUntil(() => rating.ShownPage!.PageState.Filter == RatingFilter.CLANS, "the clans' table");
        // A new filter changes who is listed but keeps the column they are sorted by.
        Assert.Equal(RatingField.SUMM_LORDS_LEVELS, rating.ShownPage!.PageState.SortedColumn);
    }

    [SharedGameFact]
    public void A_general_from_the_profile_lists_his_cards_bonuses_in_sections_of_which_one_opens_at_a_time()
    {
        var game = SharedGame.LoggedIn(Accounts.Developed);
        ProfileView2.Show(game.Player.Name);
        game.WaitUntil(() => game.The<ProfileView2>().Model != null, "the own profile");
        game.Click(game.The<ProfileView2>()._capsGrid!.SceneObject.GetAllInChildren<CaptainView>()[0]);
        game.Click("STATISTICS");
        game.Settle();
        var list = game.The<GeneralStatisticsController>();
        var sections = list._table.SceneObject.GetAllInChildren<ProfileToggleItem>();
        // The popup's captain has one entry in his statistics for each section, so a section lost
        // or doubled in the table shows here.
        Assert.Equal(game.The<CaptainPopup>().Captain!.getStatistics.Count, sections.Count);
        // That opening one section closes another can be seen only with two or more of them.
        Assert.True(sections.Count >= 2);
        // The container must know the same sections in the same order, as it can close only those
        // it holds.
        Assert.Equal(sections, list._table.SceneObject.Get<ProfileToggleContainer>()!.AllSlots);

        game.Click(sections[0]);
        game.Advance(seconds: 1);
        Assert.True(sections[0].IsOpen);
        // The content of the first section is kept from the time it is open, so that the same
        // object can be found hidden after the second one opens.
        var firstFold = list._table.SceneObject.GetAllInChildren<ProfileCategorySlot>()[0]._table.SceneObject;
        Assert.True(firstFold.IsActiveInScene);

        // A second passes after each click so that the folding is over before the state is read.
        game.Click(sections[1]);
        game.Advance(seconds: 1);
        Assert.False(sections[0].IsOpen);
        Assert.True(sections[1].IsOpen);
        Assert.False(firstFold.IsActiveInScene);

        // A click on the open section closes it, so all may be closed at once, and a further click
        // opens it again.
        game.Click(sections[1]);
        game.Advance(seconds: 1);
        Assert.False(sections[1].IsOpen);
        game.Click(sections[1]);
        game.Advance(seconds: 1);
        Assert.True(sections[1].IsOpen);
    }

    [IsolatedFact]
    public void A_gift_from_a_rival_s_profile_is_charged_and_leads_his_strip()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        long deuterium = Deuterium(game, game.Player.Name);
        ProfileView2.Show("Korvus");
        game.WaitUntil(() => game.The<ProfileView2>().Model?.Name == "KORVUS", "the rival's profile");
        // The gift button is taken by its place, the last among the buttons under the other
        // player's parent.
        game.Click(game.The<ProfileView2>()._otherPlayerProfileParent.GetAllInChildren<ButtonWidget>()[^1]);
        game.Settle();
        game.Click("Golden Trophy");
        game.Settle();
        game.Fill(game.The<GiftConfigView>()._messageInput!, "well flown");
        game.Click("Send");
        game.WaitUntil(() => game.Shows("Your gift is on its way."), "the gift's message");
        Assert.Equal(deuterium - 20, Deuterium(game, game.Player.Name));
        // The client puts the newest gift first, whereas the server's list has it last, hence
        // index 0 here and the last entry below.
        var gift = ProfileModel.GetCached("KORVUS")!.ProfileData!.Gifts[0];
        Assert.Equal(("ORLAN", "well flown", "TROPHY"), (gift.senderUserName, gift.text, gift.Info!.type));
        Assert.Equal("well flown", game.Server.With("Korvus", turn => turn.State<ProfileState>().Gifts[^1].Text));
    }

    /// <summary>
    /// The name is a parameter because a rename changes the key under which the server finds the
    /// account, and only the main base's stock is counted.
    /// </summary>
    static long Deuterium(Game game, string name) =>
        game.Server.With(name, turn => turn.Estate.Count(turn, "DEUTERIUM", turn.MainBase.Id));

    /// <summary>
    /// Counts the widgets of one kind found below the grid, which gives the size of the page it
    /// shows.
    /// </summary>
    static int ShownWidgets<T>(TableLayout grid)
        where T : Component => grid.SceneObject.GetAllInChildren<T>().Count;
}
