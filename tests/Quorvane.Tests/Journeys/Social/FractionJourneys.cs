/*
 * Drives one logged-in game from the profile's badge to the list of all fractions, on to the own
 * panel and then to the change dialog, and moves the game's clock past the change. What the player
 * sees is read from the views and PlayerModel, and the stock and the pending change also from the
 * sandbox server. The steps build on each other: the stock counted before the change is the base
 * of the charge check, and the panel opened earlier is examined again once the change is on its
 * way.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Profile;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>A fraction from the profile's badge: the list of all, the own panel, and a change done on the sandbox's clock.</summary>
public sealed class FractionJourneys
{
    [IsolatedFact]
    public void A_badge_opens_the_fractions_and_a_change_is_charged_withholds_the_own_buffs_and_is_done_after_its_time_also_across_a_login()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Click("Avatar");
        game.WaitUntil(() => Stage.FindAll<ProfileView2>().Any(view => view.Model != null), "the own profile");
        game.Click(game.The<ProfileView2>()._avatar!._fractionView!.SceneObject);
        game.Settle();
        var all = game.The<AllFractionsView>();
        var lantern = all.Rows.Single(row => row.Fraction!.Name == "LANTERN");
        var foundry = all.Rows.Single(row => row.Fraction!.Name == "FOUNDRY");
        var corsairs = all.Rows.Single(row => row.Fraction!.Name == "CORSAIRS");
        Assert.True(lantern._ownMarker!.IsActive);
        Assert.True(foundry._allianceMarker!.IsActive);
        Assert.True(corsairs._warMarker!.IsActive);
        Assert.False(corsairs._ownMarker!.IsActive);

        game.Click("My fraction");
        game.Settle();
        var mine = game.The<FractionView>();
        Assert.Equal(
            [FractionsConfig.BuffType.OWN, FractionsConfig.BuffType.BONUS, FractionsConfig.BuffType.PENALTY],
            mine.Effects.Select(effect => effect.Effect!.Type)
        );
        long deuterium = Deuterium(game);
        game.Click("Change fraction");
        game.Settle();
        var change = game.The<ChangeFractionView>();
        // The own fraction is no choice. The button is pressed without picking from the list, so
        // the first choice decides where the change goes.
        Assert.DoesNotContain("LANTERN", change.Choices);
        Assert.Equal("FOUNDRY", change.Choices[0]);
        game.Click(change._changeButton!);
        game.WaitUntil(() => PlayerModel.CurrPlayer!.Fraction!.IsChanging, "the change on its way");
        Assert.Equal(deuterium - 50, Deuterium(game));
        Assert.Equal("FOUNDRY", game.Server.With(game.Player.Name, turn => turn.State<FractionState>().FutureFraction));
        game.Settle();
        // The panel is still the one opened before the change, and its first effect is the OWN one
        // by the order checked above.
        Assert.True(mine.Effects[0]._withheldByChange!.IsActive);
        Assert.Equal(0, mine.Effects[0].ShownBuffs);
        // The change takes 24 hours, so moments after the click 23 whole hours and 59 whole
        // minutes are left; the later advance of 24 hours and one minute passes the end.
        game.ShouldShow("Going over to The Foundry: 23h 59m");

        game.Relogin();
        Assert.Equal("FOUNDRY", PlayerModel.CurrPlayer!.Fraction!.FutureName);
        game.Advance(TimeSpan.FromHours(24) + TimeSpan.FromMinutes(1));
        game.WaitUntil(() => PlayerModel.CurrPlayer!.Fraction!.Name == "FOUNDRY", "the change done");
        Assert.Equal("FOUNDRY", game.Server.With(game.Player.Name, turn => turn.State<FractionState>().Fraction));
        game.Relogin();
        Assert.Equal(
            ("FOUNDRY", false),
            (PlayerModel.CurrPlayer!.Fraction!.Name, PlayerModel.CurrPlayer.Fraction.IsChanging)
        );
    }

    static long Deuterium(Game game) =>
        game.Server.With(game.Player.Name, turn => turn.Estate.Count(turn, "DEUTERIUM", turn.MainBase.Id));
}
