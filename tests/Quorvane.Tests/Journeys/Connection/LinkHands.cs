using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>What the connection journeys do to the link and ask of the sandbox.</summary>
static class LinkHands
{
    public static GameOptions TwoBalancers { get; } =
        new() { Sandbox = options => options with { ExtraBalancers = ["127.0.0.2"] } };

    extension(Game game)
    {
        public List<ReceivedCommand> Arrived(Cmd code) =>
            [.. game.Server.Received.Where(command => command.Code == code)];

        /// <summary>Sends a request that needs a login; the list gets the success of each answer.</summary>
        public List<bool> Ask()
        {
            List<bool> answers = [];
            Command
                .Execute(new SendDataCommand((int)Cmd.HangarGetLords, new CommandData(ServerCommand.HangarGetLords)))
                .AddSuccessResponder(answers.Add);
            return answers;
        }

        public void ShouldBeServed()
        {
            game.WaitUntil(() => QVNetwork.IsAuthenticated && !AlertWithButton.Shown, "the session", seconds: 5);
            var answers = game.Ask();
            game.Settle();
            Assert.Equal([true], answers);
        }

        public void StopEveryBalancer()
        {
            foreach (var address in game.Server.BalancerAddresses)
                game.Server.Faults.RefuseBalancer(address);
        }

        /// <summary>
        /// Cuts the link and waits until the client has made a new one: one from another port, since at the login form
        /// there is no session whose loss would tell that the cut was noticed.
        /// </summary>
        public void CutLinkBriefly()
        {
            var cut = QVNetwork.LinkProgress?.Port;
            game.Server.Faults.DropLinks();
            game.WaitUntil(() => !QVNetwork.IsAuthenticated, "the loss to be noticed");
            game.Advance(seconds: 1);
            game.WaitUntil(
                () => QVNetwork.IsTCPConnected && QVNetwork.LinkProgress is { } link && link.Port != cut,
                "a new link"
            );
        }

        /// <summary>Waits until the client gives up, lets the sandbox serve again and takes the offer to reconnect.</summary>
        public void ReconnectByHand()
        {
            game.WaitUntil(() => game.Shows("Reconnect"), "the client to give up", seconds: 60);
            game.ShouldShow("The connection to the game server was lost");
            game.Server.Faults.Clear();
            game.Click("Reconnect");
        }
    }
}
