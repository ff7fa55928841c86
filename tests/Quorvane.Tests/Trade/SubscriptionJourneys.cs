/*
 * Follows one player from a subscription's trial to playing free, in a sandbox whose rules
 * SubscriptionWorld has written. The trial is first seen on the client, then cut short on the
 * server, and a new login brings the offer that the player turns down. The end is checked on both
 * sides, in the account tab and in the stage of the server's quest.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Trade;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>A world that sells a subscription, as a player meets it: the trial, its end, and playing free.</summary>
public sealed class SubscriptionJourneys
{
    [IsolatedFact]
    public void After_the_trial_the_offer_comes_and_playing_free_turns_the_account_tab_to_the_premium_account()
    {
        // Locals declared with using are disposed in reverse order, so the game ends before the
        // folder it was given is released.
        using var rules = new TempFolder();
        SubscriptionWorld.Write(rules.Path);
        using var game = Game.StartLoggedIn(
            Accounts.Developed,
            new() { Sandbox = options => options with { RulesFolder = rules.Path } }
        );
        Assert.True(BaseModel.PremiumServices!.IsPromoPeriod);
        game.Click("More");
        game.Click("Premium");
        game.Settle();
        game.ShouldShow("Trial left");
        Assert.False(PremiumAccountTabView.ShowPremiumAccountWithoutWithdraw);

        // The trial's end is moved to just after the server's present time, so the two seconds
        // advanced below carry the game past it.
        game.Server.With(
            game.Player.Name,
            turn =>
                Quests.Of(turn).Single(quest => quest.Name == PremiumServices.PromoQuest).Data["expirationTime"] =
                    turn.Now + 1000
        );
        game.Advance(seconds: 2);
        game.Relogin();
        game.Settle();
        Assert.False(BaseModel.PremiumServices!.IsPromoPeriod);
        game.ShouldShow("Your trial is over");
        game.ShouldNotShow("Your subscription has run out");

        game.Click("Play free");
        game.Click("Yes");
        // Playing free is recorded as a failed subscription quest. The client learns of it with a
        // delay, hence the wait before the tab is checked.
        game.WaitUntil(
            () => BuySubscriptionPopup.BuySubscriptionQuest is { Status: QuestStatus.Failed },
            "the failed subscription quest"
        );
        game.Settle();
        game.ShouldNotShow("Your trial is over");
        Assert.True(PremiumAccountTabView.ShowPremiumAccountWithoutWithdraw);
        Assert.Equal(PremiumServicesConfig.PremiumAccountName, PremiumAccountTabView.CurrPremiumAccountServiceName);
        Assert.Equal(
            QuestStage.Failed,
            game.Server.With(game.Player.Name, turn => Quests.StageOf(turn, PremiumServices.SubscriptionQuest))
        );
    }
}
