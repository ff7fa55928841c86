using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;
using Quorvane.Client.Profile;
using Quorvane.Client.Trade;
using Quorvane.Client.UI;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Trade as a player does it: the market with its traders, and all of it still there after a new login.</summary>
public sealed class TradeJourneys
{
    [IsolatedFact]
    public void A_player_sells_to_a_trader_buys_a_lot_and_finds_it_all_again_after_a_new_login()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var (home, market, sale) = OpenSale(game, lasers: 200);
        game.Fill(sale._incdecCount!._input!, "50");
        // What stays on the base is the stock less the lot and its tax.
        Assert.Equal("147", sale._stockLeft!.Text);
        game.Click("Put up");
        game.WaitUntil(() => market.model.SellingSlotsCount == 1, "the new lot");

        // Fifty lasers and three of tax, from the live stock on both sides.
        Assert.Equal(147, PlayerModel.Current.EntitiesCount(EntityType.MomentalLaser, home));
        Assert.Equal(147, ServerStock(game, "LASER", home));
        SellingTradeLotInfo Lot() => Assert.Single(market.model.CurrentMarket!.sellingLots);

        int credits = PlayerModel.Current.EntitiesCount(EntityType.Credits);
        for (int round = 0; round < 12 && Lot().quantity == 50; round++)
        {
            game.Advance(TimeSpan.FromMinutes(10));
            CloseMissionsWindow(game);
        }
        var lot = Lot();
        Assert.True(lot.quantity < 50, "no trader bought from the lot");
        Assert.Equal(credits + (50 - (int)lot.quantity) * 4, PlayerModel.Current.EntitiesCount(EntityType.Credits));
        Assert.Contains(lot.lastBuyerUsername, Traders.Names);
        game.ShouldShow(lot.lastBuyerUsername!);

        long left = lot.quantity;
        if (left > 0)
        {
            game.Click("Withdraw");
            game.WaitUntil(() => market.model.SellingSlotsCount == 0, "the withdrawal");
            Assert.Equal(147 + left, ServerStock(game, "LASER", home));
        }

        game.Click("Global market");
        var offer = market.model.CurrentMarket!.purchaseLotsGlobal[0];
        credits = PlayerModel.Current.EntitiesCount(EntityType.Credits);
        game.Click("Buy");
        long bought = BuyAll(game);
        game.WaitUntil(() => PlayerModel.Current.EntitiesCount(EntityType.Credits) < credits, "the purchase");
        Assert.Equal(
            credits - (int)Math.Round(offer.price * bought, MidpointRounding.ToEven),
            PlayerModel.Current.EntitiesCount(EntityType.Credits)
        );
        Assert.Equal(
            PlayerModel.Current.EntitiesCount(EntityType.Credits),
            (int)game.Server.With(game.Player.Name, turn => turn.Estate.Count(turn, "CREDITS", home))
        );

        Order_what_is_on_offer(game, market, home);
        Buy_and_sell_in_the_shop(game, home);
        Bid_be_outbid_and_win(game, home);

        int discount = PlayerModel.Current.EntitiesCount(EntityType.CreditsDiscount);
        int tritium = PlayerModel.Current.EntitiesCount(EntityType.Tritium);
        int shopLots = ShopModel2.Instance.GetLots(ProductCategory.BASIC, permanentLots: true).Count;
        game.Relogin();
        Assert.Equal(discount, PlayerModel.Current.EntitiesCount(EntityType.CreditsDiscount));
        Assert.Equal(tritium, PlayerModel.Current.EntitiesCount(EntityType.Tritium));
        Assert.Equal(shopLots, ShopModel2.Instance.GetLots(ProductCategory.BASIC, permanentLots: true).Count);
        game.Click("Market");
        game.WaitUntil(() => TradeController.Instance?.model.CurrentMarket?.purchaseLots.Count > 0, "the market");
        Assert.DoesNotContain(
            TradeController.Instance!.model.CurrentMarket!.purchaseLots,
            other => other.id == offer.id && other.quantity == offer.quantity
        );
    }

    /// <summary>The sale popup of the market of the player's main base, which holds just so many lasers.</summary>
    internal static (int Home, TradeController Market, MakeSalePopUpObserver Sale) OpenSale(Game game, int lasers)
    {
        int home = game.Server.With(game.Player.Name, turn => turn.MainBase.Id);
        game.Server.With(
            game.Player.Name,
            turn => turn.Estate.Add(turn, "LASER", lasers - turn.Estate.Count(turn, "LASER", home), home)
        );
        game.Sync();
        game.Click("Market");
        var market = game.The<TradeController>();
        game.Click("My lots");
        game.Click("Sell");
        if (AppGlobalVariables.MobileUI)
            game.Click("Pulse Laser");
        return (home, market, game.The<MakeSalePopUpObserver>());
    }

    /// <summary>
    /// Two real players of one sandbox trade with each other: the game buys the lot that the other put up, and the
    /// other buys from the game's lot, each paying what the lot asks and each seller paid.
    /// </summary>
    [IsolatedFact]
    public void Two_players_buy_each_others_lots_and_each_seller_is_paid()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        const string password = "market-day-7";
        game.Server.CreateAccount("brenna", password, "Brenna", developed: true);
        using var brenna = new WireClient(game.Server);
        Assert.True((bool)brenna.Enter("brenna", password)["success"]!);
        int home = game.Server.With(game.Player.Name, turn => turn.MainBase.Id);
        int hers = game.Server.With("BRENNA", turn => turn.MainBase.Id);
        game.Server.With("BRENNA", turn => turn.Estate.Add(turn, "MINERALS", 2000, hers));
        // A thousand minerals for four hundred credits, forty a pack of a hundred.
        long herLot = (long)
            brenna.Ask(
                Cmd.TradeAddMarketLot,
                new
                {
                    baseId = hers,
                    quantity = 1000,
                    price = 40,
                    type = (int)Kind.MINERALS,
                }
            )["data"]!["lotId"]!;

        game.Click("Market");
        var market = game.The<TradeController>();
        game.Click("Global market");
        game.WaitUntil(() => Row(herLot) is not null, "her lot on the global market");
        var offered = (PurchaseTradeLotInfo)Row(herLot)!.Lot!;
        Assert.Equal(("BRENNA", 1000L, 0.4), (offered.username, offered.quantity, offered.price));
        int credits = Credits();
        long herCredits = ServerStock(game, "BRENNA", "CREDITS", hers);
        game.Click(Named(Row(herLot)!, "MARKET_BUY"));
        long bought = BuyAll(game);
        game.WaitUntil(() => Credits() < credits, "the purchase");
        long cost = (long)Math.Round(0.4 * bought, MidpointRounding.ToEven);
        Assert.Equal(credits - cost, Credits());
        Assert.Equal(Credits(), (int)ServerStock(game, game.Player.Name, "CREDITS", home));
        Assert.Equal(herCredits + cost, ServerStock(game, "BRENNA", "CREDITS", hers));
        var herOwn = brenna.Ask(Cmd.TradeGetMarket)["data"]!
            .AsArray()
            .Single(record => (int)record!["baseId"]! == hers)!;
        var left = herOwn["sellingLots"]!.AsArray().SingleOrDefault(lot => (long)lot!["id"]! == herLot);
        Assert.Equal(1000 - bought, left is null ? 0 : (long)left["quantity"]!);

        // The game puts up lasers, and she buys ten of them.
        game.Server.With(
            game.Player.Name,
            turn => turn.Estate.Add(turn, "LASER", 200 - turn.Estate.Count(turn, "LASER", home), home)
        );
        game.Sync();
        game.Click("My lots");
        game.Click("Sell");
        if (AppGlobalVariables.MobileUI)
            game.Click("Pulse Laser");
        var sale = game.The<MakeSalePopUpObserver>();
        game.Fill(sale._incdecCount!._input!, "50");
        game.Click("Put up");
        game.WaitUntil(() => market.model.SellingSlotsCount == 1, "the new lot");
        var mine = Assert.Single(market.model.CurrentMarket!.sellingLots);
        credits = Credits();
        long herLasers = ServerStock(game, "BRENNA", "LASER", hers);
        Assert.Null(
            brenna.ErrorOf(
                Cmd.TradeMakePurchase,
                new
                {
                    quantity = 10,
                    lotId = mine.id,
                    baseId = hers,
                    location = new { username = game.Player.Name, baseId = home },
                }
            )
        );
        int paid = (int)Math.Round(mine.price * 10, MidpointRounding.ToEven);
        game.WaitUntil(() => Credits() == credits + paid, "the sale's credits");
        Assert.Equal(Credits(), (int)ServerStock(game, game.Player.Name, "CREDITS", home));
        Assert.Equal(herLasers + 10, ServerStock(game, "BRENNA", "LASER", hers));
        game.WaitUntil(
            () =>
                market.model.CurrentMarket!.sellingLots.SingleOrDefault()
                    is { quantity: 40, lastBuyerUsername: "BRENNA" },
            "the lot with its buyer"
        );
        game.ShouldShow("BRENNA");

        // The buyer's avatar on the lot opens her profile.
        game.Click(Row(mine.id)!._profileButton!);
        game.WaitUntil(
            () => ProfileView2.ShownPlayer == "BRENNA" && Stage.FindAll<ProfileView2>().Any(view => view.Model != null),
            "her profile"
        );
    }

    /// <summary>Buys what the open purchase popup offers, and gives the units it offered.</summary>
    static long BuyAll(Game game)
    {
        var purchase = game.The<MakePurchasePopUpObserver>();
        long bought = purchase.GetData!.currentQuantity;
        game.Click(Named(purchase, "MARKET_BUY"));
        return bought;
    }

    static ButtonWidget Named(Component view, string name) =>
        view.SceneObject.GetAllInChildren<ButtonWidget>().First(button => button.SceneObject.Name == name);

    static MarketLotRow? Row(long lotId) => Stage.FindAll<MarketLotRow>().FirstOrDefault(row => row.Lot?.id == lotId);

    /// <summary>An order buys at once what is on offer at its price: its row shows it, and the goods are on the base.</summary>
    static void Order_what_is_on_offer(Game game, TradeController market, int home)
    {
        game.Server.With(game.Player.Name, turn => Sandbox.Market.Of(turn).BoughtAutoPurchaseSlots = 1);
        long credits = ServerStock(game, "CREDITS", home);
        var wanted = market.model.CurrentMarket!.purchaseLotsGlobal[^1];
        string name = Entity.EntityTypeToName(wanted.type);
        var order = new AutoPurchasePopUpData(wanted.type, market.model.CurrentBase!) { currentPrice = int.MaxValue };
        order.currentQuantity = 10_000;
        Assert.True(order.currentQuantity > wanted.quantity, "the order is larger than the lot");
        MakeAutoPurchasePopUpObserver.Show(order);
        game.Settle();
        // On mobile the product chooser opens over the order at once; closed without a choice it changes nothing.
        if (AppGlobalVariables.MobileUI)
            PopUpController.Instance.closePopup();
        game.The<MakeAutoPurchasePopUpObserver>().OnMakeAutoPurchaseClick();
        game.WaitUntil(() => market.model.AutoSlotsCount == 1, "the order");

        var slot = Assert.Single(market.model.CurrentMarket!.autoLots);
        Assert.InRange(slot.purchasedQuantity, wanted.quantity, order.currentQuantity - 1);
        Assert.Equal(ServerStock(game, name, home), PlayerModel.Current.EntitiesCount(wanted.type, home));

        // Cancelled, the order gives back the credits it has not spent.
        market.OnCancelAutoPurchaseLotClick(slot);
        game.WaitUntil(() => market.model.AutoSlotsCount == 0, "the cancelled order");
        game.WaitUntil(
            () => PlayerModel.Current.EntitiesCount(EntityType.Credits) == (int)ServerStock(game, "CREDITS", home),
            "the credits given back"
        );
        // The bids that follow need the credits the goods cost.
        game.Server.With(
            game.Player.Name,
            turn => turn.Estate.Add(turn, "CREDITS", credits - turn.Estate.Count(turn, "CREDITS", home), home)
        );
        game.Sync();
    }

    /// <summary>A purchase pays in credits; a sale to the shop raises the discount balance and not the credits.</summary>
    static void Buy_and_sell_in_the_shop(Game game, int home)
    {
        game.Click("Close");
        game.Click("Shop");
        var shop = game.The<ShopView2>();
        game.WaitUntil(() => shop.ShownSlots.Count > 0, "the shop's lots");
        var lot = (ShopCountableLot)shop.ShownSlots[0].Lot!;
        int price = lot.GetBuyFromShopPrice().GetPriceInCurrency(CurrencyType.CREDITS);
        int credits = Credits();
        int before = PlayerModel.Current.EntitiesCount(lot.Type, home);
        game.Click(shop.ShownSlots[0]);
        game.Click(
            game.The<ShopBuyLotPopup>()
                .SceneObject.GetAllInChildren<ButtonWidget>()
                .First(button => button.SceneObject.Name == "SHOP_BUY")
        );
        // The question says that the price buys the whole lot.
        game.ShouldShow($"Buy {lot.Count} × {lot.GetLocalizedName()}?");
        game.Click(game.The<SpendingConfirmationPopup>().SceneObject.GetAllInChildren<ButtonWidget>()[^1]);
        game.WaitUntil(() => Credits() == credits - price, "the purchase from the shop");
        Assert.InRange(PlayerModel.Current.EntitiesCount(lot.Type, home), before + lot.Count, before + lot.Count + 500);
        // The base goes on producing minerals, which the server counts to the instant and the client a little later.
        Assert.InRange(ServerStock(game, Entity.EntityTypeToName(lot.Type), home), before + lot.Count, long.MaxValue);

        if (AppGlobalVariables.MobileUI)
            game.Click("Storage / shop");
        var storage = game.The<StorageView>();
        var item = storage.Slots.First(slot => slot.Lot is ShopCountableLot { Type: EntityType.MomentalLaser });
        game.Click(item);
        var sale = game.The<ShopSellLotPopup>();
        // Every count of the stack has a position of its own: one item at the slider's start, the whole stack at its end.
        var slider = sale._quantitySlider!;
        int stack = slider.Steps;
        Assert.True(stack > 2, "a stack to choose from");
        Assert.Equal(
            Enumerable.Range(1, stack),
            Enumerable
                .Range(0, stack)
                .Select(step =>
                {
                    slider.Value = (float)step / (stack - 1);
                    return sale.QuantityToSell;
                })
        );
        game.Click(
            sale.SceneObject.GetAllInChildren<ButtonWidget>()
                .First(button => button.SceneObject.Name == "SHOP_SELL_ALL")
        );
        int sold = sale.QuantityToSell;
        credits = Credits();
        game.Click(
            sale.SceneObject.GetAllInChildren<ButtonWidget>().First(button => button.SceneObject.Name == "SHOP_SELL")
        );
        // A sale costs nothing: its confirmation says what it confirms.
        game.ShouldShow("Confirm the sale");
        Assert.False(game.Shows("Confirm the cost"), "a sale confirmed as a cost");
        game.Click(game.The<SpendingConfirmationPopup>().SceneObject.GetAllInChildren<ButtonWidget>()[^1]);
        int discount() => PlayerModel.Current.EntitiesCount(EntityType.CreditsDiscount);
        game.WaitUntil(() => discount() > 0, "the discount of the sale");
        Assert.Equal(credits, Credits());
        Assert.Equal(discount(), (int)ServerStock(game, "CREDITS_DISCOUNT", home));
        Assert.True(sold > 0);
    }

    /// <summary>A bid is held, an outbid gives it back with a mark on the HUD, and a bid above the bidders wins.</summary>
    static void Bid_be_outbid_and_win(Game game, int home)
    {
        game.Click("Close");
        game.Click("More");
        game.Click("Auction");
        game.WaitUntil(() => Stage.FindAll<AuctionLot>().Any(row => row.Lot != null), "the auction's lots");
        game.Settle();
        var table = game.The<AuctionMainBehaviors>();
        var row = table.Rows[0];
        var lot = row.Lot!;
        int credits = Credits();
        game.Click(row.price!);
        game.Click(row.fullInfSlot!.ApplyBtn!);
        game.WaitUntil(() => Credits() == credits - lot.initionalCost, "the held bid");
        Assert.Equal(Credits(), (int)ServerStock(game, "CREDITS", home));

        for (int minute = 0; minute < 60 && Credits() != credits; minute++)
        {
            game.Advance(TimeSpan.FromMinutes(1));
            CloseMissionsWindow(game);
        }
        Assert.Equal(credits, Credits());
        Assert.Equal(credits, (int)ServerStock(game, "CREDITS", home));
        ShouldMarkTheHud(game, alert => alert._warningObject!);

        UnfoldMore(game);
        game.Click("Auction");
        game.Settle();
        table = game.The<AuctionMainBehaviors>();
        game.WaitUntil(() => table.Rows.Any(other => other.Lot?.lotId == lot.lotId), "the lot again");
        row = table.Rows.First(other => other.Lot!.lotId == lot.lotId);
        int winning = row.Lot!.CurrentPrice * 2;
        game.Click(row.price!);
        game.Fill(row.fullInfSlot!.inputLabel!, $"{winning}");
        game.Click(row.fullInfSlot.ApplyBtn!);
        game.WaitUntil(() => Credits() == credits - winning, "the winning bid");

        int tritium = PlayerModel.Current.EntitiesCount(EntityType.Tritium);
        for (int minute = 0; minute < 60 && PlayerModel.Current.EntitiesCount(EntityType.Tritium) == tritium; minute++)
        {
            game.Advance(TimeSpan.FromMinutes(1));
            CloseMissionsWindow(game);
        }
        Assert.Equal(tritium + lot.tritiy, PlayerModel.Current.EntitiesCount(EntityType.Tritium));
        Assert.Equal(tritium + lot.tritiy, (int)ServerStock(game, "TRITIUM", home));
        ShouldMarkTheHud(game, alert => alert._winObject!);
    }

    /// <summary>
    /// Spies that come home open the missions window on their details, over the market or the auction. Shown again, the
    /// auction fetches its lots and clears its marks, so the window is closed as soon as it comes.
    /// </summary>
    static void CloseMissionsWindow(Game game)
    {
        while (MissionsPopup.Instance is not null)
        {
            PopUpController.Instance.closePopup();
            game.Settle();
        }
    }

    /// <summary>The mark on the HUD's auction button, seen once the window is closed and the menu unfolded.</summary>
    static void ShouldMarkTheHud(Game game, Func<AuctionAlertBehaviour, SceneObject> mark)
    {
        game.Click("Close");
        UnfoldMore(game);
        Assert.Contains(Stage.FindAll<AuctionAlertBehaviour>(), alert => mark(alert).IsActiveInScene);
    }

    /// <summary>A window that opened folded the menu away.</summary>
    static void UnfoldMore(Game game)
    {
        if (game.The<SceneButtonsView>()._basicPanel is { IsActive: false })
            game.Click("More");
        game.Settle();
    }

    static int Credits() => PlayerModel.Current.EntitiesCount(EntityType.Credits);

    static long ServerStock(Game game, string resource, int baseId) =>
        ServerStock(game, game.Player.Name, resource, baseId);

    static long ServerStock(Game game, string player, string resource, int baseId) =>
        game.Server.With(player, turn => turn.Estate.Count(turn, resource, baseId));
}
