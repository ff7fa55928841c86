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
}
