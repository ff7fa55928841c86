/*
 * Learns, resets and buys through a captain's window, then checks both the client's model and what
 * the sandbox charged. Points and deuterium are noted before each purchase and compared
 * afterwards, so the tests do not depend on the account's starting sums. State that play would be
 * slow to reach is written into the sandbox directly and synced to the client before the window is
 * opened again.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>A captain's skills learned and reset in his window, as the sandbox allows and charges them.</summary>
public sealed class SkillJourneys
{
    static PlayerModel Me => PlayerModel.Current;

    [IsolatedFact]
    public void A_skill_level_is_learned_for_its_points_reset_for_its_price_and_a_hungry_captain_sees_only_piloting()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var veteran = Me.OwnLords[0];
        int points = veteran.freeSkillPoints;
        CaptainPopup.ShowPopup(veteran, Me.OwnLords);
        game.Click("Skills");
        game.Click("Beam Control");
        var info = game.The<SkillInfoView>();
        Assert.Equal(1, info.Skill!.Level);
        // The skill's window stands over the captain's, which stays in sight under it.
        Assert.True(Stage.Find<CaptainPopup>()?.SceneObject.IsActiveInScene, "the captain window under the skill");
        game.Click("Learn");
        // The level changes only when the sandbox has answered, so the points are not read before
        // then.
        game.WaitUntil(
            () => veteran.GetSkill(TreeSkillCategory.WEAPON, "BEAM_CONTROL").Level == 2,
            "the learned level"
        );
        Assert.Equal(points - 1, veteran.freeSkillPoints);
        // Read from the sandbox's own record, which shows that the level is not just the client's
        // display.
        Assert.Equal(2, game.Server.With("Orlan", turn => Generals.Of(turn)[0].Skills["WEAPON"]["BEAM_CONTROL"]));

        // Capacitors need beam control at level two, which the captain now has; quick loading needs more rocketry.
        game.Settle();
        game.Click("Capacitors");
        Assert.True(game.The<SkillInfoView>()._learnButton!.IsEnabled);
        game.Click("Close");

        int deuterium = Me.EntitiesCount(EntityType.Deuterium);
        game.Click("Reset skills");
        // The last button of the confirmation is the one that accepts the price.
        game.Click(game.The<SpendingConfirmationPopup>().SceneObject.GetAllInChildren<ButtonWidget>()[^1]);
        game.WaitUntil(() => veteran.GetSkill(TreeSkillCategory.WEAPON, "BEAM_CONTROL").Level == 0, "the reset");
        // The price grows with the captain: 20 plus 5 for each level, so 70 at level 10.
        Assert.Equal(deuterium - 20 - 5 * veteran.level, Me.EntitiesCount(EntityType.Deuterium));

        game.Server.With(
            "Orlan",
            turn =>
            {
                // Hunger alone is not enough for the refusal below, which speaks of microchips, so
                // the stock of the captain's base is emptied too. Adding the negative of the count
                // does that: 14 in store become 14 - 14 = 0.
                var general = Generals.Of(turn)[0];
                turn.Estate.Add(
                    turn,
                    "MICROCHIP",
                    -turn.Estate.Count(turn, "MICROCHIP", general.BaseId),
                    general.BaseId
                );
                (general.IsHungry, general.Appetite) = (true, 1);
            }
        );
        game.Sync();
        game.Settle();
        // Opened anew after the sync, with the captain read again from the player's model.
        CaptainPopup.ShowPopup(Me.OwnLords[0], Me.OwnLords);
        // The window warns once that a hungry general's experience goes to waste.
        game.ShouldShow("The captain is hungry. Buy supplies in the shop.");
        game.Click("Close");
        game.Click("Skills");
        var tabs = game.The<CaptainPopup>()._skillsView!._tabs!;
        // Piloting is open without a click on it, and the refused click on the weapons must leave
        // it so.
        Assert.Equal(SkillTabsAvailability.PilotTab, tabs.OpenTab);
        game.Click("Weapons");
        game.ShouldShow("This captain has run out of microchips and refuses orders.");
        Assert.Equal(SkillTabsAvailability.PilotTab, tabs.OpenTab);
    }

    [IsolatedFact]
    public void A_premium_ship_bought_for_deuterium_stays_premium_after_a_new_login()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var veteran = Me.OwnLords[0];
        // Without this the wait for the premium ship could end at once and prove no purchase.
        Assert.False(veteran.IsShipPremium);
        int deuterium = Me.EntitiesCount(EntityType.Deuterium);
        CaptainPopup.ShowPopup(veteran, Me.OwnLords);
        game.Click("Skills");
        game.Click("Piloting");
        game.Click("Frigate Piloting");
        game.Click(game.The<SkillInfoView>()._zoomButton!);
        game.Click("Premium");
        game.Click("Get premium");
        game.Click("Buy");
        // The purchase is done when the model says premium, and the 150 deuterium is checked only
        // then.
        game.WaitUntil(() => veteran.IsShipPremium, "the premium ship");
        Assert.Equal(deuterium - 150, Me.EntitiesCount(EntityType.Deuterium));

        // The new login reads the ship from the sandbox again: the flag and the type must agree,
        // and the price must not be taken twice.
        game.Relogin();
        Assert.True(Me.OwnLords[0].IsShipPremium);
        Assert.Equal(ShipType.PREMIUM_FRIGATE, Me.OwnLords[0].ship.shipType);
        Assert.Equal(deuterium - 150, Me.EntitiesCount(EntityType.Deuterium));
    }
}
