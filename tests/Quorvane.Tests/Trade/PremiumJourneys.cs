/*
 * Runs a service that prolongs itself past its end with the client logged in, then compares the
 * end time and the deuterium the client holds with the server's own.
 */
using Quorvane.Client.Domain;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Premium services over time, at both ends.</summary>
public sealed class PremiumJourneys
{
    [IsolatedFact]
    public void A_service_that_prolongs_itself_costs_the_same_at_both_ends()
    {
        using var game = Game.Start();
        game.Create(Accounts.Developed);
        // Done before the login, so that the client starts with a service that has 60 seconds
        // left.
        game.Server.With(
            "Orlan",
            turn =>
            {
                var service = PremiumServices.Of(turn)[0];
                (service.Autoprolong, service.EndTime) = (true, turn.Now + 60_000);
            }
        );
        game.LogIn(Accounts.Developed);
        var before = PlayerModel.Current.EntitiesCount(EntityType.Deuterium);

        // Ninety seconds carry both ends past the 60-second mark, so each has to renew.
        game.Advance(seconds: 90);

        var (end, deuterium) = game.Server.With(
            "Orlan",
            turn => (PremiumServices.Of(turn)[0].EndTime!.Value, turn.Estate.Count(turn, "DEUTERIUM", turn.MainBase.Id))
        );
        var service = (DurablePremiumService)BaseModel.PremiumServices!.GetService("MINE_ACCELERATION")!;
        // The client's end may lie up to a second after the server's, but not before it.
        Assert.InRange(service.EndTime - end, 0, 1000);
        Assert.Equal(deuterium, PlayerModel.Current.EntitiesCount(EntityType.Deuterium));
        Assert.True(before > deuterium);
    }
}
