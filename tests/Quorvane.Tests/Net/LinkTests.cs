/*
 * Tests the client's link to its balancers: login, resending, restoring and changing balancer. The
 * handshake rehearsal aside, a test builds a LinkRig, logs in if it needs to, sets a fault on the
 * sandbox server, then drives frames with RunUntil or Advance and compares what the server
 * received with what the client reported. Nothing moves between those calls unless frames are run,
 * and QVNetwork's state is static.
 */
using System.Threading;
using Quorvane.Client.Core;
using Quorvane.Client.Net;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

public class LinkTests
{
    [Fact]
    public void AnUntrustedCertificateIsRefused()
    {
        using var link = new LinkRig(trusted: false);

        Assert.False(link.LogIn());
        Assert.True(QVNetwork.AllBalancersFailed);
        // The refusal comes before any command is sent, so no login reached the server.
        Assert.Empty(link.Server.Received);
    }

    [Fact]
    public async Task TheHandshakeRehearsedAsTheGameStartsGoesThrough() =>
        // It trusts its own certificate through the link's check; one that it refused would warm nothing, unseen.
        Assert.True(await HandshakeRehearsal.Start());

    [Fact]
    public void WithoutALoginRequestsFailAtOnce()
    {
        using var link = new LinkRig();
        string? fault = null;

        // No frame has run yet: the refusal is already in the list when Ask returns. The command
        // below is given a second of frames before its fault is checked.
        Assert.False(NetworkCommandsProcessor.GetSuccess(Assert.Single(link.Ask())));
        Command.Execute(new SetFakeDataCommand()).AddResponder<Response>(null, error => fault = error.ToString());
        link.Advance(1);

        Assert.Equal("GAME_CONNECTION_LOST", fault);
    }

    [Fact]
    public void AnAnswerThatComesWhileTheFrameIsDrawnIsHandledBeforeTheFrameEnds()
    {
        using var link = new LinkRig();
        link.LogIn();
        var gate = link.Server.World.Gate;

        // The request goes out while the sandbox is held, which answers it only once the frame is being drawn.
        gate.Enter();
        var answers = link.Ask();
        // This frame sends the request, but no answer can come while this thread holds the gate.
        link.Advance(0.25);
        // The rig keeps the main loop disabled and pumps the network itself. Enabled, the loop has
        // to take the answer within the single RunFrame below.
        MainLoopInstance.Instance.Enabled = true;
        Runtime.BeforeDraw += Drawing;
        try
        {
            Runtime.RunFrame();
        }
        finally
        {
            Runtime.BeforeDraw -= Drawing;
        }

        Assert.Single(answers);

        void Drawing()
        {
            // Once the gate has been released, a further draw must not release it again, because
            // Exit throws for a thread that does not hold it.
            if (!gate.IsHeldByCurrentThread)
                return;
            gate.Exit();
            // Waiting until the answer's bytes are in the socket takes chance out of the test:
            // whatever the frame handles after this point has data to read.
            Assert.True(
                SpinWait.SpinUntil(
                    () => link.Arrived(Cmd.LoadBasesData) == 1 && link.AnswersReachedTheSocket(),
                    TimeSpan.FromSeconds(10)
                )
            );
        }
    }

    [Fact]
    public void AnUnansweredCommandGoesOutAgainAndCompletesOnce()
    {
        using var link = new LinkRig();
        link.LogIn();
        link.Server.Faults.LoseAnswer(Cmd.LoadBasesData);
        int results = 0;

        Command
            .Execute(new SendDataCommand(1000, new CommandData(ServerCommand.LoadBasesData)))
            .AddResponder<Response>(_ => results++);
        link.RunUntil(() => link.Arrived(Cmd.LoadBasesData) == 1);
        // The 31 s on the stepped clock make the unanswered command go out again. The 120 s
        // further down show that no third sending and no second result follow.
        link.Advance(31);
        link.RunUntil(() => results > 0);
        link.Advance(120);

        var ids = link
            .Server.Received.Where(command => command.Code == Cmd.LoadBasesData)
            .Select(command => (string?)command.Body["messageId"]);
        // One result, two arrivals and one distinct messageId: the repeat is the same message, not
        // a new request.
        Assert.Equal((1, 2, 1), (results, ids.Count(), ids.Distinct().Count()));
        Assert.Empty(QVNetwork.CommandsUnderWaiting);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALostLinkIsRestoredWithItsLoginAndWaitingCommands(bool balancerStaysDown)
    {
        using var link = new LinkRig();
        link.LogIn();
        // A link that was merely dropped returns to the same balancer; it moves to the other when
        // its own refuses it.
        string expectedBalancer = balancerStaysDown ? link.OtherBalancer : QVNetwork.IP;
        link.Server.Faults.Ignore(Cmd.LoadBasesData);
        var answers = link.Ask();
        link.RunUntil(() => link.Arrived(Cmd.LoadBasesData) == 1);

        if (balancerStaysDown)
            link.Server.Faults.RefuseBalancer(QVNetwork.IP);
        link.Server.Faults.DropLinks();
        link.RunUntil(() => answers.Count > 0);

        Assert.True(NetworkCommandsProcessor.GetSuccess(Assert.Single(answers)));
        Assert.Equal(expectedBalancer, QVNetwork.IP);
        // The first two commands precede the drop. The restored link must log in by its web
        // session before it repeats the waiting request.
        Assert.Equal(
            [Cmd.Login, Cmd.LoadBasesData, Cmd.LoginBasedOnWebSessionId, Cmd.LoadBasesData],
            link.Server.Received.Select(command => command.Code)
        );
        Assert.DoesNotContain(link.Log, line => line.Contains(QVNetwork.SessionId) || line.Contains(Device.Id));
    }

    [Fact]
    public void LosingEveryBalancerIsReportedOnce()
    {
        using var link = new LinkRig();
        link.LogIn();
        int failures = 0;
        QVNetwork.OnConnectionRestoreFailed += () => failures++;

        // Refusing the balancers is enough to lose the link here; no separate drop is needed.
        foreach (string address in link.Server.BalancerAddresses)
            link.Server.Faults.RefuseBalancer(address);
        link.RunUntil(() => failures > 0);
        // Further frames give a second report the chance to show itself.
        link.Advance(5);

        Assert.Equal((1, true, false), (failures, QVNetwork.AllBalancersFailed, QVNetwork.IsRestoringConnection));
    }

    [Fact]
    public void AChangeOfBalancerCarriesTheLoginOver()
    {
        using var link = new LinkRig();
        link.LogIn();
        var (from, to) = (QVNetwork.IP, link.OtherBalancer);
        bool? changed = null;

        QVNetwork.ChangeBalancer(link.Server.BalancerAddresses.ToList().IndexOf(to), success => changed = success);
        link.RunUntil(() => changed is not null);

        Assert.True(changed);
        // Skipping the first login, the old balancer hears of the change before the new one gets
        // the session login and then the ready signal.
        Assert.Equal(
            [(Cmd.PreReconnectCommand, from), (Cmd.LoginBasedOnWebSessionId, to), (Cmd.ServerReady, to)],
            link.Server.Received.Skip(1).Select(command => (command.Code, command.Balancer))
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNextLoginInheritsNoUnansweredCommand(bool afterExpiry)
    {
        using var link = new LinkRig();
        link.LogIn();
        link.Server.Faults.Ignore(Cmd.LoadBasesData);
        link.Ask();
        link.RunUntil(() => link.Arrived(Cmd.LoadBasesData) == 1);

        if (afterExpiry)
        {
            string? error = null;
            QVNetwork.OnAuthRestored += (_, key) => error = key;
            // The logins expire before the links drop, so the attempt to restore the session is
            // bound to find it gone.
            link.Server.Faults.ExpireLogins();
            link.Server.Faults.DropLinks();
            link.RunUntil(() => error == "EXPIRED_SESSION");
        }
        else
            QVNetwork.Disconnect();
        Assert.True(link.LogIn());

        // A heartbeat from the new login shows that the link has been sending for a whole
        // interval, so an inherited request would have arrived too. The count of 1 is the one sent
        // before.
        link.Advance(HeartbeatController.HeartbeatInterval + 1);
        link.RunUntil(() => link.Arrived(Cmd.Heartbeat) == 1);
        Assert.Equal(1, link.Arrived(Cmd.LoadBasesData));
    }
}
