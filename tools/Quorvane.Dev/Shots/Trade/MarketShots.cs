using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Dev;

/// <summary>The market window on each of its tabs, and the popups that prepare a sale, a purchase and an order.</summary>
static class MarketShots
{
    [Shot("market")]
    static void Global(Game game) => Open(game);

    [Shot("market-local")]
    static void Local(Game game)
    {
        Open(game);
        DiplomacyShots.OpenTab(game, "MARKET_TAB_LOCAL");
    }

    [Shot("market-selling")]
    static void Selling(Game game)
    {
        Open(game);
        DiplomacyShots.OpenTab(game, "MARKET_TAB_SELLING");
    }

    [Shot("market-autopurchase")]
    static void AutoPurchase(Game game)
    {
        Open(game);
        DiplomacyShots.OpenTab(game, "MARKET_TAB_AUTOPURCHASE");
    }

    [Shot("market-sale")]
    static void Sale(Game game)
    {
        Open(game);
        DiplomacyShots.OpenTab(game, "MARKET_TAB_SELLING");
        game.Click("MARKET_SELL");
        if (AppGlobalVariables.MobileUI)
            PopUpController.Instance.closePopup();
        game.Settle();
    }

    /// <summary>Sales of 20, 40 and 100 units, with the tax that the market keeps of each.</summary>
    [Shot("market-sale-20")]
    static void SaleOf20(Game game) => SaleOf(game, 20);

    [Shot("market-sale-40")]
    static void SaleOf40(Game game) => SaleOf(game, 40);

    [Shot("market-sale-100")]
    static void SaleOf100(Game game) => SaleOf(game, 100);

    static void SaleOf(Game game, int quantity)
    {
        Sale(game);
        // Rockets come in packs of ten, so each of these quantities is whole packs.
        var sale = game.The<MakeSalePopUpObserver>();
        sale.Init(new SalePopUpData(EntityType.Bazooka, sale.GetData!.baseInfo));
        sale.GetData!.currentQuantity = quantity;
        sale.UpdateView();
        game.Settle();
    }

    [Shot("market-buy")]
    static void Buy(Game game)
    {
        Open(game);
        var market = TradeController.Instance!;
        market._uiController.OnMakePurchaseClick(market.model.CurrentMarket!.purchaseLotsGlobal[0]);
        game.Settle();
    }

    /// <summary>A quantity typed between whole packs, with the note that names the packs bought.</summary>
    [Shot("market-buy-between-packs")]
    static void BuyBetweenPacks(Game game)
    {
        Open(game);
        var market = TradeController.Instance!;
        var lot = market.model.CurrentMarket!.purchaseLots.First(offer =>
            TradeController.PackSizeOf(offer.type) is > 1 and var pack && offer.quantity >= 2 * pack
        );
        market._uiController.OnMakePurchaseClick(lot);
        game.Settle();
        int packSize = TradeController.PackSizeOf(lot.type);
        game.Fill(game.The<MakePurchasePopUpObserver>()._incDecCount!._input!, $"{packSize + packSize / 2}");
        game.Settle();
    }

    [Shot("market-autopurchase-slot-offer")]
    static void SlotOffer(Game game)
    {
        Open(game);
        DiplomacyShots.OpenTab(game, "MARKET_TAB_AUTOPURCHASE");
        game.Click("MARKET_AUTOPURCHASE");
        game.Settle();
    }

    /// <summary>The lists of one product, which the chooser's face names.</summary>
    [Shot("market-product")]
    static void Product(Game game)
    {
        Open(game);
        TradeController.Instance!._uiController.OnSelectNewProduct(new TradeProductInfo(ProductChoice.TypeAt(1)));
        game.Settle();
    }

    /// <summary>The market's question when the shown base's starbase is switched off.</summary>
    [Shot("market-starbase-off")]
    static void StarbaseOff(Game game)
    {
        TradeConfirmationBehaviour.Show();
        game.Settle();
    }

    static void Open(Game game)
    {
        BuildingPopup.OpenMarket();
        game.Advance(seconds: 2);
    }
}
