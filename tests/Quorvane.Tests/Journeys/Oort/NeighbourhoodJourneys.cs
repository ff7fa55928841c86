namespace Quorvane.Tests;

/// <summary>A newcomer's first look at the cloud: his neighbours on the map, and what keeps his asteroid in its nebula.</summary>
public sealed class NeighbourhoodJourneys
{
    [IsolatedFact]
    public void A_newcomer_s_map_holds_the_sandbox_s_players_and_names_the_science_that_leaves_the_nebula()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        game.Click(game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        game.WaitUntil(
            () => Scene.CurrentSceneName == Scene.OortCloud && OortView2.Instance is not null,
            "the map",
            60
        );
        game.Advance(seconds: 4);

        var owners = OortView2.Instance!.ShownEntities.Select(shown => shown.AsteroidModel?.OwnerName).ToList();
        Assert.Contains("VEGA", owners);
        Assert.Contains("NAVIR", owners);
        game.ShouldShow(
            "Your asteroids are still in their nebula. Study Asteroid Drives to move them through the cloud."
        );
        // His starbase is on, and the window says nothing else.
        game.ShouldNotShow("The starbase is off: switch it on to manoeuvre.");
    }
}
