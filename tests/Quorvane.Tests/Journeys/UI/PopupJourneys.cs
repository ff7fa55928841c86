/*
 * Checks the stack of popups that PopUpController.Instance keeps: which window takes clicks, what
 * closing one does to the others, and how waits, alerts and choosers behave on it. Tests open
 * windows through their Show methods, click them by caption, and then compare the collected
 * answers, CountOpenedPopUps or the commands the test server received. Server faults are set
 * before the action that is to meet them. Sent and ChangePasswordInVain serve the tests that look
 * at requests and error reports.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Desktop;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

public class PopupJourneys
{
    /// <summary>
    /// Looked up at every use and not cached, because tests start games of their own.
    /// </summary>
    static PopUpController Popups => PopUpController.Instance;

    [IsolatedTheory]
    [InlineData(InterfaceLayout.Mobile)]
    [InlineData(InterfaceLayout.Desktop)]
    public void OnlyTheTopOfThreePopupsTakesClicksAndTheLastClickStaysOffTheScene(InterfaceLayout layout)
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer, new() { Layout = layout });
        var answers = new List<string>();
        TextOptionSelectionPopup.Show(["North", "South"], index => answers.Add($"option {index}"));
        DescriptionPopUp.Show("Orbit", "Round and round.");
        ConfirmationPopup.Show(yes => answers.Add($"{yes}"), "Go on?");
        game.Frames(3);

        // The description lies in the middle of the three. Its buttons are pressed by screen
        // position, so the press lands on whatever is on top there, and the count of 3 proves that
        // none of them reacted.
        var covered = game.The<DescriptionPopUp>().SceneObject.GetAllInChildren<ButtonWidget>();
        covered.ForEach(button => game.ClickAt(Eyes.ScreenPointOf(button.SceneObject)));
        Assert.Equal(3, Popups.CountOpenedPopUps);

        // The windows must be answered from the top down, in the reverse of the order in which
        // they were opened. South is the second option, hence index 1.
        game.Click("Yes");
        game.Click("Understood");
        game.Click("South");
        // The last click closes the last window. The extra second gives a click that leaked
        // through to the scene time to open something, which the count of 0 would reveal.
        game.Advance(seconds: 1);
        Assert.Equal(["True", "option 1"], answers);
        Assert.Equal(0, Popups.CountOpenedPopUps);
    }

    [SharedGameFact]
    public void AFullPopupHidesThoseUnderItInTheMobileLayoutAndReopeningOneClosesTheRest()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        // Registered under the desktop path alone and requested with a backslash, so the
        // controller has to find it there from the mobile layout and accept either separator.
        Assets.RegisterTemplate("UI/Desktop/Test/Full", () => new SceneObject());
        var lowest = Popups.showPopUp("General/ConfirmPopup")!;
        var full = Popups.showPopUp(@"Test\Full")!;
        var top = Popups.showPopUp("General/AgreePopup")!;
        // Every popup lies 150 nearer than the one below it: -800, -950, -1100. The lowest is
        // hidden by the full one but keeps its place in depth.
        Assert.Equal(
            [(false, -800f), (true, -950), (true, -1100)],
            new[] { lowest, full, top }.Select(popup => (popup.IsActive, popup.Transform.LocalPosition.Z))
        );
        Assert.Same(full, Popups.getActivePopUp());

        // Closing from the middle of the stack must bring back the window that the full one had
        // hidden and leave the one above alone.
        Popups.CloseIfStacked(full);
        Assert.True(lowest.IsActive && top.IsActive);

        // A path that is already open yields the same object instead of a second copy, and
        // whatever lay above it is closed.
        Assert.Same(lowest, Popups.showPopUp("General/ConfirmPopup"));
        Assert.Equal(1, Popups.CountOpenedPopUps);
    }

    [IsolatedTheory]
    [InlineData(InterfaceLayout.Mobile)]
    [InlineData(InterfaceLayout.Desktop)]
    public void SpendingSendsTheRequestOnlyWhenAccepted(InterfaceLayout layout)
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new() { Layout = layout });
        // Index 1 needs an account with at least two generals, which is why this test does not use
        // the newcomer.
        var general = PlayerModel.Current.OwnLords[1];
        // The command still appears in Received, but the server does not act on it, so the test is
        // about sending alone.
        game.Server.Faults.Ignore((Cmd)ServerCommand.FireGeneral);

        // The second argument runs on refusal and here opens a follow-up window, so OK must close
        // that one too and leave the stack empty. The call below passes null, as this callback is
        // optional.
        GeneralController.DismissPressed(
            general,
            _ => AgreePopUP.Show(null, "The general stays.", "AGREEPOPUP", "SHOP_BTN_OK")
        );
        game.Click("Cancel");
        Assert.Equal(0, Sent(game, ServerCommand.FireGeneral));
        game.Click("OK");
        Assert.Equal(0, Popups.CountOpenedPopUps);

        GeneralController.DismissPressed(general, null);
        game.Click("Accept");
        // The request reaches the server some time after the click, so it has to be waited for.
        game.WaitUntil(() => Sent(game, ServerCommand.FireGeneral) == 1, "the request");
    }

    [IsolatedFact]
    public void AWaitBlocksTheWindowUnderItUntilItTimesOut()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        ConfirmationPopup.Show(null, "Go on?");
        // Found before the wait covers it, so that the same control can be tested for reach during
        // the wait and after it.
        var yes = game.Control("Yes");
        // Waits are counted: two Shows and one Hide leave one outstanding, so the window stays up.
        WaitingTimerPopup.Show();
        WaitingTimerPopup.Show();
        WaitingTimerPopup.Hide();

        game.ShouldShow("Waiting for the server");
        Assert.False(Hands.IsReachable(yes));

        // The second Hide does not come. One second past the configured limit, the wait must end
        // by itself and free the window below.
        game.Advance(ConfigGeneralVisualization.Instance.WaitingServerResponseMaxWindowBlockingTime + 1);
        Assert.False(WaitingTimerPopup.WaitingTimerIsActive);
        Assert.True(Hands.IsReachable(yes));
    }

    [SharedGameFact]
    public void AWaitThatEndsOddlyNeitherClosesOtherPopupsNorSpoilsTheNextWait()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        // The scene is reset during a wait, without a Hide. The next wait must still start and end
        // as usual.
        WaitingTimerPopup.Show();
        Popups.ResetScene();
        ConfirmationPopup.Show(null, "Go on?");

        WaitingTimerPopup.Show();
        // This closes the wait window itself, as it is on top. The Hide that follows then has
        // nothing of its own to close and must spare the confirmation.
        Popups.closePopup();
        WaitingTimerPopup.Hide();
        Assert.Equal(1, Popups.CountOpenedPopUps);

        WaitingTimerPopup.Show();
        // While closing is disabled, Hide cannot remove the window, so 2 stay open; the removal is
        // made up for once closing is allowed again. The switch is static and the game is shared,
        // so it must be turned back on before the test ends.
        PopUpController.DisablePopupClosing();
        WaitingTimerPopup.Hide();
        Assert.Equal(2, Popups.CountOpenedPopUps);
        PopUpController.EnablePopupClosing();
        game.Frames(2);
        Assert.Equal("General/ConfirmPopup", Popups.getLastActivePopUp()!.Name);
    }

    [IsolatedFact]
    public void ATimedAlertClosesOnlyItselfAndALinkOpensOnlyOnTheWeb()
    {
        var host = new HeadlessHost();
        using var game = Game.StartLoggedIn(Accounts.Newcomer, new() { Host = host });
        // The link window opens over the alert. When the alert's 1.5 seconds are up it must close
        // itself and not the topmost window, which the click further down still needs.
        AutoClosedAlert.Show("One moment.", 1.5f);
        AlertWithLink.Show("PREMIUM_PROMOCODE_INFO", "file:///etc/passwd");
        game.Advance(seconds: 2);
        game.ShouldNotShow("One moment.");

        game.Click("file:///etc/passwd");
        AlertWithLink.Show("PREMIUM_PROMOCODE_INFO", "https://example.com/codes");
        game.Click("https://example.com/codes");
        // Both links were clicked, yet the host was asked to open just the web address; the file
        // address left no entry.
        Assert.Equal([new Uri("https://example.com/codes")], host.OpenedLinks);
    }

    [IsolatedFact]
    public void AnEncyclopediaThatNoBrowserOpensSaysSoAndGivesItsAddressToCopy()
    {
        // The host records the attempt but reports that nothing opened, so OpenedLinks has an
        // entry even though the player sees no browser.
        var host = new HeadlessHost { OpensLinks = false };
        using var game = Game.StartLoggedIn(Accounts.Newcomer, new() { Host = host });
        string address = ConfigGamePortals.GetCurr().WikiURL!;

        game.Click("More");
        game.Click("Encyclopedia");

        Assert.Equal([new Uri(address)], host.OpenedLinks);
        game.ShouldShow("No browser opened the encyclopedia.");
        game.Click(address);
        Assert.Equal(address, host.Clipboard);
        game.ShouldShow("The address is copied.");
        // Still one entry: clicking the address in the alert copies it and does not try the
        // browser again.
        Assert.Single(host.OpenedLinks);
    }

    [IsolatedFact]
    public void AnAlertWaitsBehindAWindowOpenedOverItWhileOneThatComesMeanwhileShowsAtOnce()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        AlertsManager.ShowAlert("Your bonus waits.");
        game.ShouldShow("Your bonus waits.");

        DescriptionPopUp.Show("Orbit", "Round and round.");
        game.ShouldNotShow("Your bonus waits.");
        game.Click("Understood");
        game.ShouldShow("Your bonus waits.");

        // The window hides the older alert once more. An alert raised while the window is open is
        // not held back but shows over it.
        DescriptionPopUp.Show("Orbit", "Round and round.");
        game.ShouldNotShow("Your bonus waits.");
        AlertsManager.ShowAlert("Too far away.");
        game.ShouldShow("Too far away.");
    }

    [IsolatedFact]
    public void ExpectedErrorsStackAsAlertsNewestFirstAndAreNotReported()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        // Three errors but two texts: the repeated one makes no third alert and comes back to the
        // top. That is why it is expected first and why two closings leave nothing.
        string[] errors = ["WRONG_CURRENT_PASSWORD", "TOO_BIG", "WRONG_CURRENT_PASSWORD"];
        foreach (var error in errors)
            ChangePasswordInVain(game, error);

        foreach (var text in (string[])["The current password is wrong.", "This value is too large."])
        {
            game.ShouldShow(text);
            game.Click("CloseAlert");
        }
        Assert.Empty(AlertsManager.GetTopAlert());
        Assert.Equal(0, Sent(game, ServerCommand.SendMailToDevelopers));
        // An expected error is shown to the player as text, so a key without a translation would
        // appear raw.
        Assert.All(ExpectedServerErrors.OfAnyCommand, key => Assert.True(QuorvaneLocalization.KeyExists(key), key));
    }

    [IsolatedFact]
    public void AnUnexpectedErrorIsReportedOnceWithoutSecretsEvenIfTheReportIsRefused()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        // The report itself is refused, which must not cause a report about the report. Five
        // refusals cover any such repeats, and Single below would catch them.
        game.Server.Faults.Fail(Cmd.SendMailToDevelopers, "UNSUPPORTED_REQUEST", times: 5);

        ChangePasswordInVain(game, "INTERNAL_SERVER_ERROR");
        game.Advance(seconds: 2);

        game.ShouldShow("Something went wrong on the server");
        var report = Assert.Single(game.Server.Received, command => command.Code == Cmd.SendMailToDevelopers).Body;
        Assert.Equal("INTERNAL_SERVER_ERROR", (string?)report["theme"]);
        Assert.Contains("commandId: 1\n receivedCommand: {", (string?)report["body"]);
        // The report quotes the failed command, so the passwords and the client id must have been
        // taken out of it.
        foreach (var secret in (string[])["old-secret", "new-secret", AppGlobalVariables.ClientId!])
            Assert.DoesNotContain(secret, (string?)report["body"]);
        // Both test passwords end in -secret, so one search of the log covers the two.
        Assert.DoesNotContain(game.Log, line => line.Text.Contains("-secret"));
    }

    [IsolatedFact]
    public void TheReconnectWindowClosesOnlyItselfWhenTheLinkIsBack()
    {
        // Cutting the link causes errors that are expected here and must not fail the game.
        using var game = Game.StartLoggedIn(Accounts.Newcomer, new() { FailsOnErrors = false });
        ConfirmationPopup.Show(null, "Go on?");
        // The balancer has to refuse before the links drop, or the client could be connected again
        // before the window is seen.
        game.Server.Faults.RefuseBalancer("127.0.0.1");
        game.Server.Faults.DropLinks();
        game.ShouldShow("Trying to connect again");

        game.Server.Faults.Clear();
        game.WaitUntil(() => !AlertWithButton.Shown, "the window to close");
        Assert.Equal(1, Popups.CountOpenedPopUps);
    }

    [SharedGameFact]
    public void ChoosersAndTheTextInputAnswerWhatThePlayerPicked()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        var answers = new List<string>();

        ElementSelectionPopup.ShowSmiles(answers.Add);
        game.Click("emota");
        TextOptionSelectionPopup.Show(["North"], index => answers.Add($"{index}"));
        // The first button in this popup is not an option: it answers -1, whereas picking North
        // would answer 0.
        game.Click(game.The<TextOptionSelectionPopup>().SceneObject.GetInChildren<ButtonWidget>()!);
        InputStringPopup.Show(answers.Add, "A name?", "Offered");
        game.Fill(game.The<InputStringPopup>()._input, "Typed");
        game.Press(Key.Enter);
        // The field is left untouched this time, so Apply must return the offered text.
        InputStringPopup.Show(answers.Add, "A name?", "Offered");
        game.Click("Apply");

        Assert.Equal(["emota", "-1", "Typed", "Offered"], answers);
    }

    [SharedGameFact]
    public void DropDownListsReportTheirChoiceAndATooltipFollowsARestingPointer()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        var gallery = ChoiceGallery.Open();

        game.Click("Calm");
        // The list needs a moment to unfold before an entry can be clicked.
        game.Advance(seconds: 0.3);
        game.Click("Eager");
        game.ShouldNotShow("Amused");
        game.Click("Sector 3");
        game.Click("Sector 12");
        game.Click("Mira");
        game.Advance(seconds: 0.3);
        // The arrow key moves the choice in the open list at once, before any entry is clicked.
        game.Press(Key.Down);
        Assert.Equal("Orlan", gallery.Names.selection);
        game.Click("Teska");
        Assert.Equal(
            (2, 11, "Teska", false),
            (gallery.Icons.SelectedInd, gallery.Long.SelectedInd, gallery.Names.selection, gallery.Names.isOpen)
        );
        Assert.Equal(6, gallery.Reports);

        game.Advance(seconds: 0.3);
        game.Hover(Eyes.ScreenPointOf(gallery.Hinted));
        game.ShouldShow("You need a premium account");
        // Moving the pointer off to the screen corner must take the tooltip away.
        game.Hover(Vector2.One);
        game.ShouldNotShow("You need a premium account");
    }

    /// <summary>
    /// Counts what has arrived at the server, not what the client has queued. The cast works
    /// because both enums use the same numbers for a command.
    /// </summary>
    static int Sent(Game game, ServerCommand command) =>
        game.Server.Received.Count(received => received.Code == (Cmd)command);

    /// <summary>
    /// Arms the fault first, then sends a password change that is bound to fail, with a responder
    /// that shows errors in the interface. The second of game time lets the reply arrive. Another
    /// test searches its report and log for these two passwords, so they must change together.
    /// </summary>
    static void ChangePasswordInVain(Game game, string error)
    {
        game.Server.Faults.Fail((Cmd)ServerCommand.ChangeUserPassword, error);
        AppService
            .ProfileService.ChangeUserPassword("old-secret", "new-secret")
            .AddResponder(new UIResponder<Command>());
        game.Advance(seconds: 1);
    }
}
