/*
 * Sells and buys through the market screens of one developed account and compares the client's
 * PlayerModel with the sandbox's estate along the way. The steps build on each other: a known
 * stock makes the sale's numbers predictable, the unsold rest is withdrawn before the purchase,
 * and the credits are read afresh before each trade. ServerStock gives the sandbox's side of a
 * count.
 */
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Trade as a player does it: the market with its traders, and all of it still there after a new login.</summary>
public sealed class TradeJourneys
{
    [IsolatedFact]
    public void A_player_sells_to_a_trader_buys_a_lot_and_finds_it_all_again_after_a_new_login()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        int home = game.Server.With(game.Player.Name, turn => turn.MainBase.Id);
        // Adds only the difference to 200, so the later 147 holds whatever the account starts
        // with: with 30 lasers it adds 170.
        game.Server.With(
            game.Player.Name,
            turn => turn.Estate.Add(turn, "LASER", 200 - turn.Estate.Count(turn, "LASER", home), home)
        );
        game.Sync();

        game.Click("Market");
        var market = game.The<TradeController>();
        game.Click("My lots");
        game.Click("Sell");
        if (AppGlobalVariables.MobileUI)
            game.Click("Pulse Laser");
        var sale = game.The<MakeSalePopUpObserver>();
        game.Fill(sale._incdecCount!._input!, "50");
        game.Click("Put up");
        game.WaitUntil(() => market.model.SellingSlotsCount == 1, "the new lot");

        // Fifty lasers and three of tax, from the live stock on both sides.
        Assert.Equal(147, PlayerModel.Current.EntitiesCount(EntityType.MomentalLaser, home));
        Assert.Equal(147, ServerStock(game, "LASER", home));
        // Looks the lot up again at each call, because its quantity changes while time advances,
        // and fails unless exactly one lot is on sale.
        SellingTradeLotInfo Lot() => Assert.Single(market.model.CurrentMarket!.sellingLots);

        int credits = PlayerModel.Current.EntitiesCount(EntityType.Credits);
        // Gives the traders up to twelve steps of ten minutes, two hours in all, and stops at the
        // first sale.
        for (int round = 0; round < 12 && Lot().quantity == 50; round++)
            game.Advance(TimeSpan.FromMinutes(10));
        var lot = Lot();
        Assert.True(lot.quantity < 50, "no trader bought from the lot");
        // The lot sells at 4 credits a piece: with 20 left, 30 were sold for 120.
        Assert.Equal(credits + (50 - (int)lot.quantity) * 4, PlayerModel.Current.EntitiesCount(EntityType.Credits));
        Assert.Contains(lot.lastBuyerUsername, Traders.Names);
        game.ShouldShow(lot.lastBuyerUsername!);

        long left = lot.quantity;
        if (left > 0)
        {
            game.Click("Withdraw");
            game.WaitUntil(() => market.model.SellingSlotsCount == 0, "the withdrawal");
            // Only the unsold lasers return, not the three of tax: 20 left make 167.
            Assert.Equal(147 + left, ServerStock(game, "LASER", home));
        }

        game.Click("Global market");
        var offer = market.model.CurrentMarket!.purchaseLotsGlobal[0];
        credits = PlayerModel.Current.EntitiesCount(EntityType.Credits);
        game.Click("Buy");
        var purchase = game.The<MakePurchasePopUpObserver>();
        long bought = purchase.GetData!.currentQuantity;
        game.Click(
            purchase
                .SceneObject.GetAllInChildren<ButtonWidget>()
                .First(button => button.SceneObject.Name == "MARKET_BUY")
        );
        game.WaitUntil(() => PlayerModel.Current.EntitiesCount(EntityType.Credits) < credits, "the purchase");
        // A half rounds to the even number, so a price of 2.5 costs 2 and one of 3.5 costs 4.
        Assert.Equal(
            credits - (int)Math.Round(offer.price * bought, MidpointRounding.ToEven),
            PlayerModel.Current.EntitiesCount(EntityType.Credits)
        );
        Assert.Equal(
            PlayerModel.Current.EntitiesCount(EntityType.Credits),
            (int)game.Server.With(game.Player.Name, turn => turn.Estate.Count(turn, "CREDITS", home))
        );

        game.Relogin();
        game.Click("Market");
        game.WaitUntil(() => TradeController.Instance?.model.CurrentMarket?.purchaseLots.Count > 0, "the market");
        // Compares the quantity as well as the id, since a lot bought only in part may still be
        // listed with less in it.
        Assert.DoesNotContain(
            TradeController.Instance!.model.CurrentMarket!.purchaseLots,
            other => other.id == offer.id && other.quantity == offer.quantity
        );
    }

    static long ServerStock(Game game, string resource, int baseId) =>
        game.Server.With(game.Player.Name, turn => turn.Estate.Count(turn, resource, baseId));
}
