using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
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
        // A quantity between whole packs is put up as the packs below it, which the note names at once.
        var quantity = sale._incdecCount!._input!;
        game.Fill(quantity, "305");
        Assert.Equal(("305", 300), (quantity.Text, data.currentQuantity));
        Assert.Contains($"whole packs of {data.packSize}", sale._quantityLimit!.Text);
        Assert.Contains("so 300 is the quantity", sale._quantityLimit.Text);
        game.Fill(quantity, "300");
        Assert.False(sale._quantityLimit.SceneObject.IsActiveInScene, "a word of the packs for whole packs");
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

    /// <summary>
    /// The market as a player works in it: a quantity between whole packs is bought as the packs that the field shows
    /// and names, a refused withdrawal leaves the window open, the selling-lot limit leads to the sale or the offer,
    /// and every sort header orders its own list.
    /// </summary>
    [IsolatedFact]
    public void A_purchase_takes_the_whole_packs_the_field_shows_a_refusal_keeps_the_window_and_each_header_sorts_its_list()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        int home = game.Server.With(game.Player.Name, turn => turn.MainBase.Id);
        BuildingPopup.OpenMarket();
        game.Advance(seconds: 2);
        var market = game.The<TradeController>();

        Renew_the_global_lots(game, market);
        Buy_between_whole_packs(game, market, home);
        Order_between_whole_packs(game, market);
        Withdraw_a_lot_the_server_no_longer_has(game, market, home);
        Sort_by_every_header(game, market);
        Ask_for_the_premium_account(game, market);
        Put_up_a_lot_within_the_limit(game, market);
    }

    /// <summary>New lots for deuterium bring new lots, and the alert says so in words true of the market.</summary>
    static void Renew_the_global_lots(Game game, TradeController market)
    {
        long[] Lots() => [.. market.model!.CurrentMarket!.purchaseLotsGlobal.Select(lot => lot.id)];
        var before = Lots();
        Assert.NotEmpty(before);
        int deuterium = PlayerModel.Current.EntitiesCount(EntityType.Deuterium);
        game.Click("MARKET_RENEW_GLOBAL");
        game.Click("Accept");
        game.WaitUntil(() => Lots().Length > 0 && !Lots().Intersect(before).Any(), "the new lots");
        Assert.Equal(
            deuterium - MarketConfig.Instance.GlobalMarketUpdatePrice,
            PlayerModel.Current.EntitiesCount(EntityType.Deuterium)
        );
        game.ShouldShow("New goods have come in.");
        game.Click("CloseAlert");
    }

    static void Buy_between_whole_packs(Game game, TradeController market, int home)
    {
        var lot = market.model.CurrentMarket!.purchaseLots.First(offer =>
            TradeController.PackSizeOf(offer.type) is > 1 and var pack && offer.quantity >= 2 * pack
        );
        int pack = TradeController.PackSizeOf(lot.type);
        market._uiController.OnMakePurchaseClick(lot);
        game.Settle();
        var purchase = game.The<MakePurchasePopUpObserver>();
        var field = purchase._incDecCount!._input!;
        var note = purchase._quantityLimit!;

        // While the player types, his text stays; the note says at once what applies and why.
        game.Fill(field, $"{pack + pack / 2}");
        Assert.Equal(($"{pack + pack / 2}", (long)pack), (field.Text, purchase.GetData!.currentQuantity));
        Assert.True(note.SceneObject.IsActiveInScene, "no word of the packs");
        Assert.Contains($"whole packs of {pack}, {lot.quantity / pack * pack} at most here, so {pack} is", note.Text);
        Assert.Equal($"{BaseTradeLotInfo.CostOf(lot.price, pack)}", purchase._totalPrice!.Text);
        game.ClickAt(Eyes.ScreenPointOf(purchase._resourceName!.SceneObject));
        Assert.Equal($"{pack}", field.Text);

        // Beyond the lot no digit brings it back: the field takes the packs that apply at once.
        game.Fill(field, $"{lot.quantity * 10}");
        Assert.Equal($"{lot.quantity / pack * pack}", field.Text);
        game.Fill(field, $"{pack}");
        Assert.False(note.SceneObject.IsActiveInScene, "a word of the packs where the quantity is whole packs");

        game.Fill(field, $"{pack + pack / 2}");
        long offered = lot.quantity;
        long OnServer() =>
            game.Server.With(
                game.Player.Name,
                turn => Sandbox.Market.Of(turn).ByBase[home].Offered.Find(other => other.Id == lot.id)?.Quantity ?? 0
            );
        Assert.Equal(offered, OnServer());
        game.Click(
            purchase
                .SceneObject.GetAllInChildren<ButtonWidget>()
                .First(button => button.SceneObject.Name == "MARKET_BUY")
        );
        game.WaitUntil(() => OnServer() < offered, "the purchase");
        Assert.Equal(offered - pack, OnServer());
    }

    /// <summary>An order's quantity between whole packs is the packs below it, as its note says while it is typed.</summary>
    static void Order_between_whole_packs(Game game, TradeController market)
    {
        var type = ProductChoice.TypeAt(0);
        int pack = TradeController.PackSizeOf(type);
        Assert.True(pack > 1, "a product sold in packs");
        MakeAutoPurchasePopUpObserver.Show(new AutoPurchasePopUpData(type, market.model.CurrentBase!));
        game.Settle();
        // On mobile the product chooser opens over the order at once; closed without a choice it changes nothing.
        if (AppGlobalVariables.MobileUI)
            PopUpController.Instance.closePopup();
        var order = game.The<MakeAutoPurchasePopUpObserver>();
        var field = order._countPlusMinus!._input!;
        game.Fill(field, $"{pack + pack / 2}");
        Assert.Equal(($"{pack + pack / 2}", (long)pack), (field.Text, order.GetData!.currentQuantity));
        Assert.Contains($"whole packs of {pack}", order._quantityLimit!.Text);
        Assert.Contains($"so {pack} is the quantity", order._quantityLimit.Text);
        game.ClickAt(Eyes.ScreenPointOf(order._selectedProductName!.SceneObject));
        Assert.Equal($"{pack}", field.Text);
        order.OnClosePressed();
        game.Settle();
    }

    /// <summary>The server refuses to give back a lot that is gone; the window the player works in stays open.</summary>
    static void Withdraw_a_lot_the_server_no_longer_has(Game game, TradeController market, int home)
    {
        long id = game.Server.With(
            game.Player.Name,
            turn =>
            {
                var lot = new OwnLot
                {
                    Id = turn.NextId(),
                    Type = "LASER",
                    Quantity = 10,
                    Price = 5,
                };
                Sandbox.Market.Of(turn).ByBase[home].Selling.Add(lot);
                return lot.Id;
            }
        );
        market.GetMarket();
        game.WaitUntil(() => market.model.SellingSlotsCount == 1, "the lot on the list");
        game.Click("My lots");
        game.Server.With(game.Player.Name, turn => Sandbox.Market.Of(turn).ByBase[home].Selling.Clear());
        game.Click("Withdraw");
        game.WaitUntil(
            () =>
                market.model.SellingSlotsCount == 0
                && !market.model.CurrentMarket!.sellingLots.Any(lot => lot.id == id),
            "the markets read again"
        );
        game.Settle();
        Assert.Same(market, Stage.Find<TradeController>());
    }

    /// <summary>The auto-purchase tab offers the premium account, which gives its slots, through the premium window.</summary>
    static void Ask_for_the_premium_account(Game game, TradeController market)
    {
        game.Click("Auto-purchase");
        game.Click("Premium account");
        game.The<PremiumServicesView>();
        game.ShouldShow("A premium account gives you auto-purchase slots.");
        CloseDownTo(market);
        game.Settle();
    }

    static void CloseDownTo(TradeController market)
    {
        while (PopUpController.Instance.getLastActivePopUp() is { } top && top.Get<TradeController>() is null)
            PopUpController.Instance.closePopup();
    }

    /// <summary>Below the base's limit the sale opens; at it, an extra lot still opens it; past both, the offer that raises it.</summary>
    static void Put_up_a_lot_within_the_limit(Game game, TradeController market)
    {
        var model = market.model;
        int limit = model.InitialLotsLimit;
        Assert.True(limit > 0, "the base may keep lots");
        foreach (var (lots, extra, opensSale) in new[] { (limit - 1, 0, true), (limit, 1, true), (limit, 0, false) })
        {
            (model.SellingSlotsCount, model.AvailiableExtraLots) = (lots, extra);
            market._uiController.OnAddSellingLotClick();
            game.Settle();
            Assert.Equal((lots, extra, opensSale), (lots, extra, Stage.Find<MakeSalePopUpObserver>() is not null));
            Assert.Equal((lots, extra, !opensSale), (lots, extra, Stage.Find<PremiumServicesView>() is not null));
            CloseDownTo(market);
            game.Settle();
        }
    }

    /// <summary>Each header sorts the list it heads by its column, and a second press turns the order round.</summary>
    static void Sort_by_every_header(Game game, TradeController market)
    {
        var ui = market._uiController;
        var current = market.model.CurrentMarket!;
        PurchaseTradeLotInfo Offer(long id, double price, long quantity, string seller, long expireAt) =>
            new(
                DomainRig.Json(
                    $$"""{"id": {{id}}, "price": {{price}}, "quantity": {{quantity}}, "type": 600, "username": "{{seller}}", "expireAt": {{expireAt}}, "base": {"id": 1, "type": 1, "name": "Far", "index": 0, "location": {"lng": 1, "lat": 2} } }"""
                )
            );
        // Each column puts the three lots in an order of its own.
        current.purchaseLots =
        [
            Offer(2, 0.2, 400, "CY", 3_000),
            Offer(1, 0.9, 100, "BEA", 1_000),
            Offer(3, 0.6, 900, "ADA", 2_000),
        ];
        current.sellingLots =
        [
            new(2, 0.2, 400, EntityType.Minerals, "CY"),
            new(1, 0.9, 100, EntityType.Minerals, "BEA"),
            new(3, 0.6, 900, EntityType.Minerals, "ADA"),
        ];
        current.autoLots =
        [
            new(2, 0.2, 400, EntityType.Minerals, 90, "CY"),
            new(1, 0.9, 100, EntityType.Minerals, 10, "BEA"),
            new(3, 0.6, 900, EntityType.Minerals, 30, "ADA"),
        ];
        long[] byCount = [1, 2, 3],
            byUnitPrice = [2, 3, 1],
            byTotal = [2, 1, 3],
            byName = [3, 1, 2];
        foreach (
            var (sort, list, ascending) in new (Action, Func<IEnumerable<BaseTradeLotInfo>>, long[])[]
            {
                (() => ui.OnSortPurchaseByCountClick(null), () => current.purchaseLots, byCount),
                (ui.OnSortPurchaseByPricePerUnitClick, () => current.purchaseLots, byUnitPrice),
                (ui.OnSortPurchaseByPriceClick, () => current.purchaseLots, byTotal),
                (ui.OnSortBySellerClick, () => current.purchaseLots, byName),
                (ui.OnSortByAvailiabilityClick, () => current.purchaseLots, [1, 3, 2]),
                (ui.OnSortSellingByCountClick, () => current.sellingLots, byCount),
                (ui.OnSortSellingByPricePerUnitClick, () => current.sellingLots, byUnitPrice),
                (ui.OnSortSellingByPriceClick, () => current.sellingLots, byTotal),
                (ui.OnSortByLastBuyerClick, () => current.sellingLots, byName),
                (ui.OnSortByDesiredCountClick, () => current.autoLots, byCount),
                (ui.OnSortByPurchasedClick, () => current.autoLots, [1, 3, 2]),
                (ui.OnSortAutoByPricePerUnitClick, () => current.autoLots, byUnitPrice),
                (ui.OnSortByLastSellerClick, () => current.autoLots, byName),
            }
        )
        {
            sort();
            long[] once = [.. list().Select(lot => lot.id)];
            sort();
            long[] twice = [.. list().Select(lot => lot.id)];
            // Which way comes first depends on the comparer's last sort; the two presses give both ways.
            Assert.Equal(once.Reverse(), twice);
            Assert.True(
                once.SequenceEqual(ascending) || twice.SequenceEqual(ascending),
                $"[{string.Join(' ', once)}] is not [{string.Join(' ', ascending)}] either way"
            );
        }
        game.Settle();
    }

    /// <summary>A newcomer's market that is still being built does not open on an empty list, and says why.</summary>
    [IsolatedFact]
    public void A_market_still_being_built_does_not_open_and_says_why()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var market = game.Server.With(
            game.Player.Name,
            turn =>
            {
                var home = turn.State<EstateState>().Bases[0];
                var taken = home.Buildings.SelectMany(building => building.Cells).ToHashSet();
                var building = new Structure
                {
                    Id = turn.NextId(),
                    Kind = Kind.MARKET,
                    Cells = [Cell.Grid(6).First(cell => !taken.Contains(cell))],
                    Process = new Job
                    {
                        Id = turn.NextId(),
                        Work = Work.CONSTRUCTION,
                        Result = Kind.MARKET,
                    },
                };
                home.Buildings.Add(building);
                home.Line.Add(building.Id);
                return building;
            }
        );
        game.Sync();
        BuildingPopup.OpenMarket();
        game.Settle();
        Assert.Null(Stage.Find<TradeController>());
        game.ShouldShow("The market opens once its building is finished.");
    }
}
