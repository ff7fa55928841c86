using Quorvane.Desktop;

namespace Quorvane.Tests;

/// <summary>A surprise box opened for deuterium from its information, as a player opens it.</summary>
public sealed class SurpriseJourneys
{
    [IsolatedFact]
    public void A_surprise_box_opened_from_its_information_costs_its_deuterium_at_both_ends_and_shows_its_card()
    {
        using var game = Game.Start(new() { Layout = InterfaceLayout.Desktop });
        game.Create(Accounts.Developed);
        game.Server.With("Orlan", turn => turn.Estate.Add(turn, "SURPRISE", 1, turn.MainBase.Id));
        game.LogIn(Accounts.Developed);
        var player = PlayerModel.Current;
        int surprises = player.EntitiesCount(EntityType.Surprise);
        int deuterium = player.EntitiesCount(EntityType.Deuterium);
        ShopItemInfoPopup.ShowEnumerableInfo(EntityType.Surprise, surprises);
        game.Click("Open");
        game.Click("Accept");
        game.ShouldShow("In the surprise box");
        game.ShouldShow("Hull plating");

        Assert.Equal((surprises - 1, deuterium - 5), Counts(player));
        Assert.Equal(
            Counts(player),
            game.Server.With(
                "Orlan",
                turn =>
                    (
                        (int)turn.Estate.Count(turn, "SURPRISE", turn.MainBase.Id),
                        (int)turn.Estate.Count(turn, "DEUTERIUM", turn.MainBase.Id)
                    )
            )
        );
    }

    static (int, int) Counts(PlayerModel player) =>
        (player.EntitiesCount(EntityType.Surprise), player.EntitiesCount(EntityType.Deuterium));
}
