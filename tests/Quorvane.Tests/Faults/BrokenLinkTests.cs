using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Play over a link that is cut or stalls in the middle of messages and handshakes.</summary>
public sealed class BrokenLinkTests
{
    [IsolatedFact]
    public void The_client_ends_in_the_servers_state()
    {
        var mischief = new Mischief(3);
        using var game = Game.Launch(new() { FailsOnErrors = false });
        using var relay = new Relay(game.Server.GamePort);
        game.EditMaster(master => master["port"] = relay.Port);
        game.Create(Accounts.Developed);
        game.WaitForLoginForm();
        game.LogIn(Accounts.Developed);

        for (var round = 0; round < 25; round++)
        {
            var upward = mischief.Next(2) == 0;
            var stall = TimeSpan.FromMilliseconds(mischief.Next(100));
            relay.Plan(new(upward, mischief.Next(upward ? 300 : 3000), stall, Cuts: mischief.Next(4) > 0));
            var home = mischief.Pick([.. PlayerModel.Current.Bases]);
            var building = mischief.Pick([.. home.Buildings.OfType<SwitchableBuildingModel>()]);
            ManualPausingController.SendPauseResumeBuilding(
                home.Id,
                building.Id,
                PlayerModel.Current.Id,
                building.ManualPaused,
                null
            );
            SyncCommand.Send((_, _) => { });
            game.Advance(seconds: mischief.Next(1, 4));
        }

        relay.Plan(null);
        game.Advance(seconds: 40);
        game.ShouldBeServed();
        game.Sync();
        game.ShouldAgree(secondsSinceSync: 5);
        Assert.True(relay.Breaks > 5);
        Assert.Single(game.Arrived(Cmd.Login));
        Assert.Null(game.TakeErrors().Find(line => line.Exception is not null).Exception);
    }
}
