using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The starbase window as a player uses it: switching the starbase off and on, and repairing a cannon.</summary>
public sealed class StarbaseWindowJourneys
{
    static PlayerModel Me => PlayerModel.Current;

    [IsolatedFact]
    public void A_starbase_is_switched_off_in_a_hurry_on_again_and_its_broken_cannon_repaired_for_the_server_s_price()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Server.With("Orlan", turn => Starbases.Of(turn, turn.MainBase.Id).Cannons.Add(new(2, Broken: true)));
        game.Sync();
        var starbase = Me.Bases[0].Starbase!;
        game.Click("Starbase");
        var window = game.The<StarbasePopup>();
        game.ShouldShow("The starbase is on");
        game.ShouldShow($"{starbase.ShellsCount}/{starbase.WeaponLimit}");

        game.Click("Switch off");
        game.Click("Yes");
        game.WaitUntil(() => starbase.Switch.Switching, "the switch-off");
        game.ShouldShow("Switching, done in");
        int deuterium = Me.EntitiesCount(EntityType.Deuterium);
        game.Click("Hurry the switch-off");
        game.Click(game.The<SpendingConfirmationPopup>().SceneObject.GetAllInChildren<ButtonWidget>()[^1]);
        game.WaitUntil(() => starbase.Switch.Accelerated, "the hurried switch-off");
        Assert.Equal(deuterium - 5, Me.EntitiesCount(EntityType.Deuterium));
        game.Advance(seconds: 12);
        Assert.False(starbase.Switch.Enabled || starbase.Switch.Switching);
        game.ShouldShow("The starbase is switched off");

        game.Click("Switch on");
        game.Click("Yes");
        game.WaitUntil(() => starbase.Switch.Switching, "the switch-on");
        game.Advance(seconds: 32);
        Assert.True(starbase.Switch.Enabled);
        game.ShouldShow("The starbase is on");

        var cannon = window._cannonsView!.ShownCannons[2];
        int credits = Me.EntitiesCount(EntityType.Credits);
        game.Click(cannon._repairBtn!);
        game.Click("Start the repair");
        game.WaitUntil(() => starbase.GetCannonByIndex(2).repairing, "the repair");
        Assert.True(Me.EntitiesCount(EntityType.Credits) < credits);
        Assert.True(cannon._repairProgressbar!.SceneObject.IsActiveInScene);
        Assert.Equal(
            game.Server.With(
                "Orlan",
                turn => Starbases.Of(turn, turn.MainBase.Id).Cannons.Find(c => c.Index == 2)!.Repairing!.EndDate
            ),
            starbase.GetCannonByIndex(2).repairingEndDate
        );

        game.Relogin();
        var renewed = Me.Bases[0].Starbase!;
        Assert.True(renewed.GetCannonByIndex(2).repairing);
        Assert.True(renewed.Switch.Enabled);
    }
}
