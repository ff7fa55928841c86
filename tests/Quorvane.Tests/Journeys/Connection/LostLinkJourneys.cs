/*
 * Breaks the link between client and sandbox at chosen moments and checks that play goes on with
 * the right session and the right number of commands. A journey sets up faults through
 * game.Server.Faults, causes or awaits the loss, lifts the faults where the client needs a way
 * back, and then proves the session with ShouldBeServed or WaitForBase. The helpers for cutting,
 * asking and reconnecting come from LinkHands. Faults must be set before the command they are
 * meant to hit.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Playing on while servers and links fail.</summary>
public sealed class LostLinkJourneys
{
    static readonly Player Mira = Accounts.Newcomer;

    [IsolatedFact]
    public void Start_up_passes_over_dead_master_addresses()
    {
        const string dead = "http://127.0.0.1:1/master.json";
        using var game = Game.Start(
            new() { Access = access => access with { MasterUrls = [dead, dead, .. access.MasterUrls, dead, dead] } }
        );

        // The first address is drawn by lot, so the download is repeated until a dead one has come up.
        while (!game.Log.Any(line => line.Text.Contains(dead)))
        {
            // Null means that the callback has not run yet, which keeps a failed download (false)
            // apart from one still under way. Each round must succeed, also the one that met a
            // dead address.
            bool? found = null;
            NetworkClient.StartMasterConfigDownloading((success, _) => found = success);
            game.WaitUntil(() => found is not null, "the master configuration");
            Assert.True(found);
        }
    }

    [IsolatedFact]
    public void A_server_with_a_wrong_certificate_never_gets_the_password()
    {
        using var game = Game.Start(new() { Access = access => access with { Root = null } });

        game.SubmitLogin(Mira);

        // The message and the button are awaited first, because an empty list of received commands
        // proves something only after the client has tried and given up.
        game.ShouldShow("The connection to the game server was lost");
        game.Control("Reconnect");
        Assert.Empty(game.Server.Received);
    }

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cut_link_comes_back_with_its_login_and_its_waiting_command(bool balancerStaysDown)
    {
        using var game = Game.StartLoggedIn(Mira, LinkHands.TwoBalancers);
        var first = QVNetwork.IP;
        // The first request reaches the sandbox but gets no answer, so it is still waiting when
        // the link goes. The later one is made without a link. The two end differently: the
        // waiting one succeeds after the restore, the unsent one fails.
        game.Server.Faults.Ignore(Cmd.HangarGetLords);
        var waiting = game.Ask();
        game.Settle();

        game.Server.Faults.RefuseBalancer(first);
        game.ShouldShow("Trying to connect again");
        var unsent = game.Ask();
        game.Advance(seconds: 3);
        // Three more seconds must have moved the progress visibly off zero, yet leave it far from
        // full.
        Assert.InRange(game.The<AlertWithButton>()._autoReconnectProgress.Value, 0.05f, 0.3f);
        if (!balancerStaysDown)
            game.Server.Faults.Clear();
        game.WaitUntil(() => waiting.Count > 0, "the answer", seconds: 40);

        game.ShouldBeServed();
        Assert.Equal([true], waiting);
        Assert.Equal([false], unsent);
        // With the first balancer still refused the address must have changed; with the faults
        // cleared it must be the same again. A single Login in both cases shows that the session
        // was restored and not opened anew.
        Assert.Equal(balancerStaysDown, QVNetwork.IP != first);
        Assert.Single(game.Arrived(Cmd.Login));
        Assert.Single(game.Arrived(Cmd.ServerReady));
    }

    [IsolatedFact]
    public void An_update_that_falls_due_without_a_link_is_fetched_when_the_link_is_back()
    {
        using var game = Game.StartLoggedIn(Mira);
        ScienceService.SendLearnScience("mining");
        game.Settle();
        // Stops three seconds before the update is due, so that the six seconds without a link
        // cover that moment. With 60000 ms remaining, the clock moves on by 57000 and the update
        // falls due halfway through the outage.
        game.Advance(TimeSpan.FromMilliseconds(BaseModel.RemainingTicksToNextLoadbaseData - 3000));

        game.StopEveryBalancer();
        game.Advance(seconds: 6);
        game.Server.Faults.Clear();

        game.WaitUntil(
            () => ScienceService.GetScience("mining")!.state == Client.Domain.ScienceState.COMPLETED,
            "the research",
            seconds: 5
        );
    }

    [IsolatedFact]
    public void A_link_that_breaks_again_during_the_restore_is_restored_without_a_long_wait()
    {
        using var game = Game.StartLoggedIn(Mira);
        // The unanswered restore keeps the client in the middle of restoring, where the second cut
        // then hits it.
        game.Server.Faults.Ignore(Cmd.LoginBasedOnWebSessionId);

        game.CutLinkBriefly();
        game.CutLinkBriefly();

        game.ShouldBeServed();
    }

    [IsolatedTheory]
    [InlineData("playing")]
    [InlineData("restoring the session")]
    [InlineData("changing balancer")]
    public void With_every_balancer_down_the_player_is_told_and_can_reconnect(string doing)
    {
        using var game = Game.StartLoggedIn(Mira, LinkHands.TwoBalancers);
        if (doing == "restoring the session")
        {
            game.Server.Faults.Ignore(Cmd.LoginBasedOnWebSessionId);
            game.CutLinkBriefly();
        }
        if (doing == "changing balancer")
        {
            // Single holds because TwoBalancers leaves exactly one address besides the current
            // one.
            var other = game.Server.BalancerAddresses.Single(address => address != QVNetwork.IP);
            // The handler is attached before the change begins and takes itself off at the first
            // data received, so the balancers go down once, while the change is under way.
            QVNetwork.OnDataReceived += StopOnce;
            NetworkClient.Instance.ChangeServer(other, game.Server.GamePort, null);
        }
        else
            game.StopEveryBalancer();

        game.ReconnectByHand();

        game.WaitForBase();
        game.ShouldBeServed();

        void StopOnce(CommandData farewellAnswer)
        {
            QVNetwork.OnDataReceived -= StopOnce;
            game.StopEveryBalancer();
        }
    }

    [IsolatedFact]
    public void A_link_cut_at_the_login_form_does_not_bring_back_the_last_players_session()
    {
        // Another player's session comes first, so that there is an old one which the client could
        // wrongly restore at the login form.
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Create(Mira);
        game.LogOut();

        game.CutLinkBriefly();
        game.Settle();
        Assert.Empty(game.Arrived(Cmd.LoginBasedOnWebSessionId));

        // Mira's login is left unanswered when the link is cut, so the client has to send it again
        // by itself. The name at the end shows that it was her login and not the earlier player's.
        game.Server.Faults.Ignore(Cmd.Login);
        game.SubmitLogin(Mira);
        game.CutLinkBriefly();
        game.WaitUntil(() => QVNetwork.IsAuthenticated, "the login to go out again", seconds: 5);
        game.WaitForBase();
        Assert.Equal(Mira.Name, PlayerModel.CurrPlayerName, ignoreCase: true);
    }

    [IsolatedFact]
    public void A_server_lost_during_the_login_can_be_tried_again()
    {
        using var game = Game.Start();
        game.Create(Mira);
        game.Server.Faults.Ignore(Cmd.Login);
        game.SubmitLogin(Mira);

        // The login is still unanswered when the balancers stop. After the reconnect the base must
        // appear without the form being filled in again.
        game.StopEveryBalancer();
        game.ReconnectByHand();

        game.WaitForBase();
    }

    [IsolatedFact]
    public void A_withheld_answer_is_asked_for_again_under_its_first_id_and_counts_once()
    {
        using var game = Game.StartLoggedIn(Mira);
        game.Server.Faults.LoseAnswer(Cmd.HangarGetLords);
        // Requests from the start of the game are counted first, so that Skip leaves just those of
        // this journey.
        var before = game.Arrived(Cmd.HangarGetLords).Count;

        var answers = game.Ask();
        // The answer must be missing after 34 seconds and be there after 114, so the repeat has to
        // fall between the two.
        game.Advance(seconds: 34);
        Assert.Empty(answers);
        game.Advance(seconds: 80);

        Assert.Equal([true], answers);
        var ids = game.Arrived(Cmd.HangarGetLords).Skip(before).Select(command => (string?)command.Body["messageId"]);
        // Two arrivals with one distinct id: the request was repeated, not made anew.
        Assert.Equal((2, 1), (ids.Count(), ids.Distinct().Count()));
    }
}
