/*
 * Opens a surprise box for deuterium in two ways, from its information window and by a click in
 * the profile's inventory. In both tests the account is created first, the box is added on the
 * server and only then does the player log in, so the client starts with the box in its model.
 * Counts gives boxes and deuterium as a pair, taken before and after the opening, and the first
 * test also compares it with the server's estate.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Profile;
using Quorvane.Client.Trade;
using Quorvane.Desktop;
using Quorvane.Dev;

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
        // The starting numbers are read after the login, so they include the added box and
        // whatever the account held before.
        int surprises = player.EntitiesCount(EntityType.Surprise);
        int deuterium = player.EntitiesCount(EntityType.Deuterium);
        ShopItemInfoPopup.ShowEnumerableInfo(EntityType.Surprise, surprises);
        game.Click("Open");
        game.Click("Accept");
        game.ShouldShow("In the surprise box");
        game.ShouldShow("Hull plating");

        // Opening takes one box and 5 deuterium, so a player with 1 box and 100 deuterium would
        // end with 0 and 95.
        Assert.Equal((surprises - 1, deuterium - 5), Counts(player));
        // The server's counts are cast to int so that both pairs have the same type and can be
        // compared.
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

    [IsolatedFact]
    public void A_surprise_box_in_the_inventory_shows_as_a_box_and_a_click_leads_to_its_opening()
    {
        using var game = Game.Start();
        game.Create(Accounts.Developed);
        game.Server.With("Orlan", turn => turn.Estate.Add(turn, "SURPRISE", 1, turn.MainBase.Id));
        game.LogIn(Accounts.Developed);
        var player = PlayerModel.Current;
        var counts = Counts(player);
        game.Click("Avatar");
        // The inventory is opened only when a profile view has its model, as the window can be on
        // stage before its data.
        game.WaitUntil(() => Stage.FindAll<ProfileView2>().Any(view => view.Model != null), "the own profile");
        game.Click("Inventory");
        game.Advance(seconds: 1);
        // Single also fails when two slots show the box, so the box must have one place among all
        // the slots on stage.
        var box = Stage.FindAll<StorageSlotView>().Single(slot => slot.Lot?.Type == EntityType.Surprise);
        Assert.Equal("Surprise box", Eyes.TextOf(box._entityName));
        // The box is drawn with the slot's officer picture, so that widget must be visible and
        // have a sprite.
        Assert.True(box._officerPic.SceneObject.IsActiveInScene);
        Assert.False(string.IsNullOrEmpty(box._officerPic.SpriteName));

        // The click has to lead to the same information window that the other test opens directly;
        // from there the steps and the cost are the same.
        game.Click(box);
        game.The<ShopItemInfoPopup>();
        game.Click("Open");
        game.Click("Accept");
        game.ShouldShow("In the surprise box");
        Assert.Equal((counts.Item1 - 1, counts.Item2 - 5), Counts(player));
    }

    /// <summary>
    /// Boxes come first and deuterium second, the order on which the uses of Item1 and Item2 rely.
    /// </summary>
    static (int, int) Counts(PlayerModel player) =>
        (player.EntitiesCount(EntityType.Surprise), player.EntitiesCount(EntityType.Deuterium));
}
