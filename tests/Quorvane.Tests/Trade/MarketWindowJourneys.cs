using Quorvane.Client.Base;
using Quorvane.Client.Net;
using Quorvane.Client.Trade;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The way into the market past a switched-off starbase, and the product filter's face.</summary>
public sealed class MarketWindowJourneys
{
    [IsolatedFact]
    public void A_switched_off_starbase_is_switched_on_from_the_markets_question_and_the_filter_names_what_is_listed()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Server.With("Orlan", turn => Starbases.Of(turn, turn.MainBase.Id).Enabled = false);
        game.Sync();

        BuildingPopup.OpenMarket();
        game.Settle();
        Assert.Null(Stage.Find<TradeController>());
        game.The<TradeConfirmationBehaviour>();
        game.Click("MARKET_STARBASE_SWITCH_ON");
        game.Settle();
        Assert.Null(Stage.Find<TradeConfirmationBehaviour>());
        game.Server.With("Orlan", turn => Assert.NotNull(Starbases.Of(turn, turn.MainBase.Id).Switching));

        game.Server.With(
            "Orlan",
            turn =>
            {
                var starbase = Starbases.Of(turn, turn.MainBase.Id);
                (starbase.Enabled, starbase.Switching) = (true, null);
            }
        );
        game.Sync();
        BuildingPopup.OpenMarket();
        game.Advance(seconds: 2);
        var market = game.The<TradeController>();
        var face = game.The<ProductSelectionView>();
        Assert.Equal("All", face._currSelection!.Text);
        var product = ProductChoice.TypeAt(1);
        market._uiController.OnSelectNewProduct(new TradeProductInfo(product));
        game.Settle();
        Assert.Equal(TradeConstants.TitleOf(product), face._currSelection.Text);
        Assert.True(face._currIcon!.IsActive);
        market._uiController.OnChooseAllResourcesClick();
        game.Settle();
        Assert.Equal("All", face._currSelection.Text);
        Assert.False(face._currIcon.IsActive);

        Assert.False(ProductSelectionView.PressedOutside(null));
        Assert.False(ProductSelectionView.PressedOutside(new SceneObject("ProductsFilter")));
        Assert.True(ProductSelectionView.PressedOutside(new SceneObject("Entry")));
    }

    /// <summary>
    /// A price typed outside the base's range is held to it where the player sees it: the field shows the price that
    /// applies at once above the range, the note says why, and the lot is posted at the price shown.
    /// </summary>
    [IsolatedFact]
    public void A_price_above_the_range_shows_as_the_price_that_applies_and_the_lot_is_posted_at_it()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var (home, _, sale) = TradeJourneys.OpenSale(game, lasers: 400);
        var data = sale.GetData!;
        int max = data.getBuffedMaxPrice;
        game.Fill(sale._incdecCount!._input!, "300");
        var price = sale._incdecPrizePerPack!._input!;

        game.Fill(price, "400");
        Assert.Equal(($"{max}", max), (price.Text, sale.GetData!.currentPrice));
        Assert.Equal($"{300 * max / data.packSize}", sale._priceTotal!.Text);
        Assert.True(sale._priceLimit!.SceneObject.IsActiveInScene, "no word of the limit");
        Assert.Contains($"{data.getBuffedMinPrice} to {max}", sale._priceLimit.Text);

        // Below the range the player may still be typing; the note names the price that applies until he is done.
        game.Fill(price, "5");
        Assert.Equal("5", price.Text);
        Assert.Contains($"so {data.getBuffedMinPrice} is", sale._priceLimit.Text);
        game.Fill(price, "400");
        game.Click("Put up");
        game.WaitUntil(() => TradeController.Instance!.model.SellingSlotsCount == 1, "the new lot");
        var posted = game.Server.With(game.Player.Name, turn => Sandbox.Market.Of(turn).ByBase[home].Selling.Single());
        Assert.Equal((300L, (double)max / data.packSize), (posted.Quantity, posted.Price));
    }
}
