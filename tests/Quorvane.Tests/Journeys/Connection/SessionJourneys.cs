/*
 * Puts a logged-in session through expiry, missing modules, clock changes and logouts, and checks
 * both what the player sees and what the client keeps. Most journeys set a fault or change the
 * sandbox's state, give the client a reason to talk to it, and wait for the effect.
 * ShouldLogInAgain is the common proof of a replaced session: one more Login, the base in view, a
 * served request and the same player. SkewedTime lets the sandbox's clock run apart from the
 * client's.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Net;
using Quorvane.Client.UI;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>What the server's answers and pushes do to a session, and what a session leaves behind.</summary>
public sealed class SessionJourneys
{
    static readonly Player Mira = Accounts.Newcomer;

    [IsolatedFact]
    public void Missing_rights_and_a_pushed_reload_log_the_player_in_again()
    {
        using var game = Game.StartLoggedIn(Mira);

        game.Server.Faults.ExpireLogins();
        // Expired logins show up when the client next asks for something, hence the request; the
        // pushed reload below needs none.
        ShouldLogInAgain(game, after: () => game.Ask());

        ShouldLogInAgain(game, after: () => game.Server.Push(Mira.Name, Cmd.ReloadConfiguration));
    }

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_expired_session_is_announced_and_then_replaced(bool deviceSlept)
    {
        using var game = Game.StartLoggedIn(Mira);

        // The session ends in one of two ways: thirteen hours pass while there is no link, or the
        // sandbox drops its logins and then the link. In both, the expiry comes before the new
        // link, so the restore is what meets it.
        if (deviceSlept)
        {
            game.StopEveryBalancer();
            game.WaitUntil(() => !QVNetwork.IsTCPConnected, "the loss to be noticed");
            game.Time.Advance(TimeSpan.FromHours(13));
            game.Server.Faults.Clear();
        }
        else
        {
            game.Server.Faults.ExpireLogins();
            game.Server.Faults.DropLinks();
        }

        game.ShouldShow("Your session has expired");
        game.Settle();
        // Logins are counted from just before the click, so one made before the player confirmed
        // would not satisfy the check.
        ShouldLogInAgain(game, after: () => game.Click("OK"));
    }

    [IsolatedFact]
    public void An_absent_module_moves_the_session_to_the_other_balancer_until_all_were_tried()
    {
        using var game = Game.StartLoggedIn(Mira, LinkHands.TwoBalancers);
        var first = QVNetwork.IP;
        // The journey counts on this failure hitting one command, since the next request of the
        // same kind, in ShouldBeServed, must succeed.
        game.Server.Faults.Fail(Cmd.HangarGetLords, "MODULE_IS_ABSENT");

        game.Ask();
        game.WaitUntil(() => QVNetwork.IP != first && !QVNetwork.IsChangingBalancers, "the other balancer", seconds: 5);
        game.ShouldBeServed();
        Assert.Contains(
            game.Arrived(Cmd.SendMailToDevelopers),
            report => (string?)report.Body["theme"] == "MODULE_IS_ABSENT"
        );

        // The second balancer now fails as well. With both tried there is nowhere left to move, so
        // the request fails, the address stays and the player gets a message.
        game.Server.Faults.Fail(Cmd.HangarGetLords, "MODULE_IS_ABSENT");
        var answers = game.Ask();
        game.Settle();
        Assert.Equal([false], answers);
        Assert.NotEqual(first, QVNetwork.IP);
        game.ShouldShow("not available at the moment");
    }

    [IsolatedFact]
    public void A_partial_sync_changes_the_screen_and_overspending_sends_nothing()
    {
        using var game = Game.StartLoggedIn(Mira);
        var baseId = (int)BaseView2.ShownBaseId;
        var counter = Stage.FindAll<ResourceInfoPopupButton>().First(shown => shown._resource == EntityType.Deuterium);
        var owned = counter.GetCount();
        // Leaves exactly one unit whatever the account owns: with 500 owned, it adds -499.
        game.Server.With(Mira.Name, turn => turn.Estate.Add(turn, "DEUTERIUM", 1 - owned, baseId));

        SyncCommand.SendUpdateUserStorage();
        game.WaitUntil(() => Eyes.TextOf(counter._count!) == "1", "the counter to fall", seconds: 5);

        // Taken after the sync has arrived, so that an equal count later means the refused
        // research sent nothing.
        var sent = game.Server.Received.Count;
        ScienceService.SendActivateScience("mining");
        game.ShouldShow(QuorvaneLocalization.getValue("PLAY_THROUGH_ALERT_NOT_ENOUGH_DEUTERIUM"));
        game.Settle();
        Assert.Equal(sent, game.Server.Received.Count);
    }

    [IsolatedFact]
    public void The_clock_follows_the_servers()
    {
        // Assigned by the options lambda while the game starts, so it can be used once
        // StartLoggedIn has returned.
        SkewedTime server = null!;
        using var game = Game.StartLoggedIn(
            Mira,
            new() { Sandbox = options => options with { Time = server = new(options.Time) { Skew = new(-7, -20, 0) } } }
        );
        ShouldShowServerTime();

        server.Skew += TimeSpan.FromMinutes(10);
        // The request gives the client a fresh answer after the skew went from -7:20 to -7:10, so
        // that it can notice the change.
        game.ShouldBeServed();
        ShouldShowServerTime();

        void ShouldShowServerTime()
        {
            var now = server.GetUtcNow().ToUnixTimeMilliseconds();
            Assert.InRange(AppGlobalVariables.ServerTick - now, -1000, 1000);
            var shown = TimeOnly.Parse(game.The<ControlPanel>()._clockLable!.Text);
            var expected = TimeOnly.FromDateTime(AppGlobalVariables.LocalDateByTimestamp(now));
            // The tolerance of 0.05 minutes is three seconds either way. IsBetween also works for
            // a range that crosses midnight.
            Assert.True(shown.IsBetween(expected.AddMinutes(-0.05), expected.AddMinutes(0.05)), $"{shown}, {expected}");
        }
    }

    [IsolatedFact]
    public void Logging_out_and_in_twice_leaves_one_of_each_driver_and_fresh_services()
    {
        using var game = Game.StartLoggedIn(Mira);
        // One round of logout and login comes before the snapshot, so that the second is compared
        // with a state that has already been through the same.
        game.Relogin();
        var lasting = LastingBehaviours();
        var (loop, diplomacy, science) = (
            MainLoopInstance.Instance,
            DiplomacyService.instance,
            ScienceService.instance
        );

        game.Relogin();

        Assert.Equal(lasting, LastingBehaviours());
        Assert.Same(loop, Assert.Single(Stage.FindAll<MainLoopInstance>(includeInactive: true)));
        Assert.Single(Stage.FindAll<GlobalClassesUpdater>(includeInactive: true));
        Assert.Single(Stage.FindAll<GameController>(includeInactive: true));
        // These are the references from before the second logout; the old services must be gone,
        // while the main loop above is still the same object.
        Assert.False(diplomacy.Exists() || science.Exists());
        var ticks = 0;
        SingleTimer.OnceASecond += () => ticks++;
        game.Advance(seconds: 5);
        // Five seconds give about five ticks; a second timer driver left over from an earlier
        // login would give about ten.
        Assert.InRange(ticks, 4, 6);
        game.ShouldBeServed();

        // Names are sorted but not made distinct, so a service that exists twice changes the list.
        static List<string> LastingBehaviours() =>
            [
                .. Stage
                    .FindAll<Behaviour>(includeInactive: true)
                    .Select(behaviour => behaviour.GetType())
                    .Where(type => type.Name.EndsWith("Service") || type.Name.EndsWith("Controller"))
                    .Select(type => type.Name)
                    .Order(),
            ];
    }

    [IsolatedFact]
    public void No_secret_reaches_the_log_a_report_or_a_file_whatever_goes_wrong()
    {
        const string wrong = "not-this-one",
            next = "second-light-8";
        using var game = Game.Start();
        // Switched on so that the network's own log lines are among the text searched below.
        QVNetwork.Logging = true;
        game.Create(Mira);
        game.SubmitLogin(Mira with { Password = wrong });
        game.ShouldShow("The login or the password is wrong");
        game.Server.Faults.Ignore(Cmd.Login);
        game.LogIn(Mira);
        // Kept here because the guest login at the end brings another session id; both are
        // searched for.
        var session = QVNetwork.SessionId;

        game.Server.Faults.Fail(Cmd.LoginBasedOnWebSessionId, "INTERNAL_SERVER_ERROR");
        game.CutLinkBriefly();
        // The password change is called within a session and again after the logout, so that both
        // courses handle the old and the new password.
        AppService.ProfileService.ChangeUserPassword(Mira.Password, next);
        game.Settle();
        game.LogOut();
        AppService.ProfileService.ChangeUserPassword(Mira.Password, next);
        game.Click("Play as guest");
        game.WaitForBase();
        // Written out now so that the preferences are among the files read below.
        Preferences.Save();

        var reports = game.Arrived(Cmd.SendMailToDevelopers).ConvertAll(report => report.Body.ToJsonString());
        // Makes sure that there is a report to search; without one, the check for secrets would
        // pass on nothing.
        Assert.Contains(reports, report => report.Contains("INTERNAL_SERVER_ERROR"));
        var files = Directory
            .EnumerateFiles(game.Folder, "*", SearchOption.AllDirectories)
            .Where(file => new FileInfo(file).Length > 0)
            .Select(file => $"{file}: {File.ReadAllText(file)}");
        List<string> written = [.. game.Log.Select(line => line.Text), .. reports, .. files];
        // Find returns the first text with the secret in it, so a failure shows where it turned
        // up; files carry their path in front.
        foreach (var secret in (string[])[Mira.Password, wrong, next, session, QVNetwork.SessionId, Device.Id])
            Assert.Null(written.Find(text => text.Contains(secret)));
    }

    static void ShouldLogInAgain(Game game, Action after)
    {
        var logins = game.Arrived(Cmd.Login).Count;
        after();
        game.WaitUntil(() => game.Arrived(Cmd.Login).Count > logins, "a new login", seconds: 10);
        game.WaitForBase();
        game.ShouldBeServed();
        Assert.Equal(Mira.Name, PlayerModel.CurrPlayerName, ignoreCase: true);
    }

    /// <summary>
    /// Adds Skew at each reading, so a new value counts at once for whoever holds the provider.
    /// Timers and timestamps keep the defaults of TimeProvider and are not shifted.
    /// </summary>
    sealed class SkewedTime(TimeProvider real) : TimeProvider
    {
        public TimeSpan Skew { get; set; }

        public override DateTimeOffset GetUtcNow() => real.GetUtcNow() + Skew;
    }
}
