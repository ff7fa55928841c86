/*
 * Trades through client commands on a hand-moved clock and compares stocks, lots and pushes with
 * exact sums. SetStock and direct changes to the market state prepare a case, Sell, Purchase and
 * their kin send the commands, and Stock, OwnLots and Offers read the result. Prices are sent per
 * pack, ten lasers or a hundred minerals, but lots show them per unit, so 40 appears as 4.0 for
 * lasers and 0.4 for minerals. Starting balances must be read after the preparation and before the
 * command under test, or the differences include other trades.
 */
using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The sandbox's markets: the player's lots against the live stock, purchases, orders and the traders' rounds.</summary>
public sealed class SandboxMarketTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no stock, lot or clock setting
    /// carries over from one to the next.
    /// </summary>
    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ASaleTakesTheGoodsAndTheTaxAndAWithdrawalReturnsOnlyTheGoods()
    {
        var ada = _rig.Play("ada", developed: true);
        int home = MainBase("ada");
        SetStock("ada", "LASER", 104, home);

        // 0.05 of 100 is 5 units of tax, so 104 lasers cannot pay for a lot of 100.
        Assert.Equal("NOT_ENOUGH_RESOURCES_FOR_TAX", Sell(ada, home, 100, 40));
        // Exactly 100 goods and 5 tax: the sale must leave nothing behind.
        SetStock("ada", "LASER", 105, home);
        var answer = ada.Ask(
            Cmd.TradeAddMarketLot,
            new
            {
                baseId = home,
                quantity = 100,
                price = 40,
                type = 101,
            }
        );
        Assert.Null((string?)answer["error"]);
        Assert.Equal(0, Stock("ada", "LASER", home));
        var lot = Assert.Single(OwnLots(ada, home));
        // The price of 40 was for a pack of ten, so the lot shows 4 a unit.
        Assert.Equal((4.0, 100L), ((double)lot["price"]!, (long)lot["quantity"]!));

        Assert.Null(
            ada.ErrorOf(Cmd.TradeCancelMarketLot, new { lotId = (long)answer["data"]!["lotId"]!, baseId = home })
        );
        // The 5 units of tax stay paid: 105 went out and 100 come back.
        Assert.Equal(100, Stock("ada", "LASER", home));
        Assert.Empty(OwnLots(ada, home));
    }

    [Fact]
    public void LotsOrdersAndBasesOfOthersAreRefused()
    {
        var ada = _rig.Play("ada", developed: true);
        _rig.Play("bob", developed: true);
        int home = MainBase("ada");
        int foreign = MainBase("bob");
        SetStock("ada", "LASER", 1000, home);

        Assert.Equal("BASE_NOT_FOUND", Sell(ada, foreign, 100, 40));
        Assert.Equal("INVALID_PARAMETER", Sell(ada, home, 100, 1));
        // Ada holds only 1000 lasers, yet the answer names the capacity: that limit is reported
        // ahead of the missing goods.
        Assert.Equal("MARKET_CAPACITY_OVERLIMIT", Sell(ada, home, 5000, 40));
        // With one real lot standing, the withdrawal below fails on its unknown id and not on an
        // empty market.
        Assert.Null(Sell(ada, home, 100, 40));
        Assert.Equal(
            "MARKET_LOT_NOT_FOUND",
            ada.ErrorOf(Cmd.TradeCancelMarketLot, new { lotId = 123456, baseId = home })
        );
        Assert.Equal(
            "AUTO_PURCHASE_SLOT_NOT_FOUND",
            ada.ErrorOf(Cmd.TradeCancelAutoPurchaseSlot, new { slotId = 9, baseId = home })
        );
        Assert.Equal("INSUFFICIENT_ACCESS_LEVEL", ada.ErrorOf(Cmd.TradeFakeSet, new { baseId = home }));
    }

    [Fact]
    public void APurchaseIsChargedAndShrinksTheLot()
    {
        var ada = _rig.Play("ada", developed: true);
        int home = MainBase("ada");
        var lot = Offers(ada, home).First();
        long id = (long)lot["id"]!;
        double price = (double)lot["price"]!;
        long quantity = (long)lot["quantity"]!;
        // Covers both endings: a lot of 20 or more is bought in part, say 10 of 25 leaving 15,
        // while a smaller one, say 15, is bought whole and disappears.
        long pack = quantity >= 20 ? 10 : quantity;
        long credits = Stock("ada", "CREDITS", home);

        // The balance was read before this refused purchase, so the exact charge checked below
        // also shows that the refusal cost nothing.
        Assert.Equal("MARKET_LOT_NOT_FOUND", ada.ErrorOf(Cmd.TradeMakePurchase, Purchase(id + 1_000_000, home, pack)));
        Assert.Null(ada.ErrorOf(Cmd.TradeMakePurchase, Purchase(id, home, pack)));

        // Whole packs at a whole price a pack come to whole credits.
        Assert.Equal(credits - (long)Math.Round(price * pack), Stock("ada", "CREDITS", home));
        // A lot bought out is no longer offered, so its absence counts as zero units left.
        var left = Offers(ada, home).SingleOrDefault(other => (long)other["id"]! == id);
        Assert.Equal(quantity - pack, left is null ? 0 : (long)left["quantity"]!);
    }

    /// <summary>
    /// The cost is price times units, rounded up to a whole credit. The table holds cases that
    /// other roundings would get wrong: 3 units at 0.4 are 1.2 and cost 2, where the nearest whole
    /// is 1, and 5 units at 2.5 are 12.5 and cost 13, where rounding half to even gives 12. An
    /// exact sum such as 250 at 0.4 stays 100, and no units cost nothing. The purchases after it
    /// show that players' and traders' lots both charge by this rule.
    /// </summary>
    [Fact]
    public void NoPurchaseCostsLessThanItsUnitsAreWorthNorLessThanACredit()
    {
        // Unit price, units, and the credits they cost.
        foreach (
            var (price, quantity, cost) in new[]
            {
                (0.2, 1L, 1L),
                (0.6, 1, 1),
                (0.4, 3, 2),
                (0.4, 250, 100),
                (5.1, 1, 6),
                (5.1, 50, 255),
                (2.5, 3, 8),
                (2.5, 5, 13),
                (0.0313, 1, 1),
                (4.0, 0, 0),
            }
        )
            Assert.Equal(cost, MarketRules.Cost(price, quantity));

        var ada = _rig.Play("ada", developed: true);
        var bob = _rig.Play("bob", developed: true);
        int adaHome = MainBase("ada");
        int bobHome = MainBase("bob");
        SetStock("bob", "MINERALS", 2000, bobHome);
        long lotId = (long)PutUpMinerals(bob, bobHome)["data"]!["lotId"]!;
        long adaCredits = Stock("ada", "CREDITS", adaHome);
        long bobCredits = Stock("bob", "CREDITS", bobHome);
        // Each single unit at 0.4 is rounded up on its own, so five purchases cost 5 credits,
        // where one purchase of five would cost 2. The seller receives the same 5, so no credit is
        // lost or made between the two.
        for (int bought = 0; bought < 5; bought++)
            Assert.Null(ada.ErrorOf(Cmd.TradeMakePurchase, FromPlayer(lotId, adaHome, 1, "BOB", bobHome)));
        Assert.Equal(
            (adaCredits - 5, bobCredits + 5),
            (Stock("ada", "CREDITS", adaHome), Stock("bob", "CREDITS", bobHome))
        );

        // A trader's lot of minerals at 0.2 a unit, bought a unit at a time, costs a credit a unit.
        long traderLot = (long)Offers(ada, adaHome).First()["id"]!;
        _rig.Server.With(
            "ada",
            turn =>
            {
                var lot = Sandbox.Market.Of(turn).ByBase[adaHome].Offered.Single(lot => lot.Id == traderLot);
                (lot.Type, lot.Price, lot.Quantity) = ("MINERALS", 0.2, 500);
            }
        );
        // Both balances are read again because the five purchases from bob have already changed
        // them. Three units at 0.2 would be 0.6 in one sum, but bought singly they cost 3.
        adaCredits = Stock("ada", "CREDITS", adaHome);
        long before = Stock("ada", "MINERALS", adaHome);
        for (int bought = 0; bought < 3; bought++)
            Assert.Null(ada.ErrorOf(Cmd.TradeMakePurchase, Purchase(traderLot, adaHome, 1)));
        Assert.Equal(
            (adaCredits - 3, before + 3),
            (Stock("ada", "CREDITS", adaHome), Stock("ada", "MINERALS", adaHome))
        );

        // An order for part of a pack would set aside less than its units cost: a mineral at 0.4 sets aside nothing.
        _rig.Server.With("ada", turn => Sandbox.Market.Of(turn).BoughtAutoPurchaseSlots = 1);
        var order = new
        {
            baseId = adaHome,
            quantity = 1,
            price = 40,
            type = (int)Kind.MINERALS,
        };
        // The slot is there and only the quantity differs between the two orders, so the first is
        // refused for being 1 unit of a pack of 100, and the second passes as one full pack.
        Assert.Equal("INVALID_PARAMETER", ada.ErrorOf(Cmd.TradeAddAutoPurchaseSlot, order));
        Assert.Null(ada.ErrorOf(Cmd.TradeAddAutoPurchaseSlot, order with { quantity = 100 }));
    }

    /// <summary>
    /// Runs a sale and a purchase order side by side until the traders have acted on both, then
    /// cancels the order to check its accounts. The order's credits are set aside in full when it
    /// is placed, so what comes back must be exactly what the deliveries did not use.
    /// </summary>
    [Fact]
    public void TradersBuyFromTheLotsAndSellIntoTheOrdersWithAPushForEach()
    {
        var ada = _rig.Play("ada", developed: true);
        int home = MainBase("ada");
        SetStock("ada", "LASER", 1000, home);
        _rig.Server.With("ada", turn => Sandbox.Market.Of(turn).BoughtAutoPurchaseSlots = 1);
        Assert.Null(Sell(ada, home, 300, 40));
        var order = ada.Ask(
            Cmd.TradeAddAutoPurchaseSlot,
            new
            {
                baseId = home,
                quantity = 50,
                price = 15,
                type = 17000,
            }
        );
        Assert.Equal("INVALID_PARAMETER", (string?)order["error"]);
        // Read after the lot's sale is set up and the first order refused, so that only the second
        // order can change it.
        long credits = Stock("ada", "CREDITS", home);
        order = ada.Ask(
            Cmd.TradeAddAutoPurchaseSlot,
            new
            {
                baseId = home,
                quantity = 1000,
                price = 20,
                type = 101,
            }
        );
        Assert.Null((string?)order["error"]);
        // A thousand lasers are 100 packs at 20 credits, 2000 in all, taken at once and not as
        // lasers arrive.
        Assert.Equal(credits - 2000, Stock("ada", "CREDITS", home));

        // Up to two hours in steps of ten minutes, ending as soon as both a sale and a delivery
        // have been heard. The number of rounds needed is left open; if either push never comes,
        // the checks below fail.
        for (int round = 0; round < 12 && !(ada.Pushes.Any(IsSale) && ada.Pushes.Any(IsDelivery)); round++)
        {
            _rig.Time.Advance(TimeSpan.FromMinutes(10));
            ada.Ask(Cmd.TradeGetMarket);
        }

        var sale = ada.Pushes.First(IsSale)["data"]!;
        Assert.Contains((string)sale["lastBuyerUserName"]!, Traders.Names);
        Assert.Equal(4, (int)sale["price"]!);
        // Cancelling ends the order and answers with the credits that were still set aside.
        var refund = ada.Ask(
            Cmd.TradeCancelAutoPurchaseSlot,
            new { slotId = (long)order["data"]!["id"]!, baseId = home }
        );
        // Units may already be bought when the order is placed, and those are told in its answer,
        // so they are added to the units told by later pushes.
        long bought =
            (long)order["data"]!["purchasedQuantity"]!
            + ada.Pushes.Where(push => (int)push["cmd"]! == (int)Cmd.TradeNotificationAutoPurchase)
                .Sum(push => (long)push["data"]!["quantity"]!);
        // Some but not all must have been bought, so that the refund is neither the whole 2000 nor
        // nothing. With 300 bought it would be 1400.
        Assert.InRange(bought, 1, 999);
        // Every laser was bought at the order's price of 2 credits or cheaper, and 2 is the least a trader asks.
        Assert.Equal(2000 - 2 * bought, (long)refund["data"]!);
    }

    [Fact]
    public void TradersBuyALotCheaperThanACreditAUnitAndPayItsPrice()
    {
        var ada = _rig.Play("ada", developed: true);
        int home = MainBase("ada");
        SetStock("ada", "MINERALS", 10_000, home);
        // The market's own suggestion is 0.4 a unit: no whole sum a unit.
        Assert.Null((string?)PutUpMinerals(ada, home)["error"]);
        // Read once the lot is up, so the seller's balance can only show what the traders pay.
        long credits = Stock("ada", "CREDITS", home);
        for (int round = 0; round < 12 && !ada.Pushes.Any(IsSale); round++)
        {
            _rig.Time.Advance(TimeSpan.FromMinutes(10));
            ada.Ask(Cmd.TradeGetMarket);
        }

        var sales = ada.Pushes.Where(IsSale).Select(push => push["data"]!).ToList();
        Assert.NotEmpty(sales);
        long sold = sales.Sum(sale => (long)sale["quantity"]!);
        // Four tenths of a credit a unit in whole numbers: 250 units bring 100. The next check
        // compares the total with the seller's balance, so a push cannot name a sum that was not
        // paid.
        Assert.All(sales, sale => Assert.Equal((long)sale["quantity"]! * 4 / 10, (long)sale["profit"]!));
        Assert.Equal(credits + sold * 4 / 10, Stock("ada", "CREDITS", home));
        // A lot sold out is gone from the list, and the default of zero then matches 1000 units
        // sold.
        long left = OwnLots(ada, home).Select(lot => (long)lot["quantity"]!).SingleOrDefault();
        Assert.Equal(1000 - sold, left);
    }

    /// <summary>
    /// Follows one lot from bob's market into ada's: who sees it, how a purchase must name it, what
    /// each side gains, and that it vanishes when withdrawn. The refusals come before the balances
    /// are read, and the withdrawal comes last because it ends the lot.
    /// </summary>
    [Fact]
    public void ARealPlayersLotIsOfferedToTheOthersBoughtByThemAndPaidToTheSeller()
    {
        var ada = _rig.Play("ada", developed: true);
        var bob = _rig.Play("bob", developed: true);
        int adaHome = MainBase("ada");
        int bobHome = MainBase("bob");
        SetStock("bob", "MINERALS", 2000, bobHome);
        // 0.4 a unit: the credits of a part of the lot are no whole sum a unit.
        var answer = PutUpMinerals(bob, bobHome);
        long lotId = (long)answer["data"]!["lotId"]!;
        Assert.DoesNotContain(Offers(bob, bobHome), lot => (long)lot["id"]! == lotId);
        // Another player's lot comes after the traders' lots, which the window then lists product by product.
        Assert.Equal(lotId, (long)Offers(ada, adaHome).Last()["id"]!);
        var offered = Assert.Single(Offers(ada, adaHome), lot => (long)lot["id"]! == lotId);
        Assert.Equal(
            ("BOB", bobHome, 1000L),
            ((string)offered["username"]!, (int)offered["base"]!["id"]!, (long)offered["quantity"]!)
        );

        // Hides the class's own Purchase within this test and always buys for ada from bob's lot.
        // A default must be a constant, so -1 stands for bob's base, which is known only at run
        // time.
        object Purchase(long quantity, string seller = "BOB", long sellerBase = -1) =>
            new
            {
                quantity,
                lotId,
                baseId = adaHome,
                location = new { username = seller, baseId = sellerBase < 0 ? bobHome : sellerBase },
            };
        // The right lot id is not enough: the seller's name and his base must both match, and each
        // is wrong in turn here.
        Assert.Equal("MARKET_LOT_NOT_FOUND", ada.ErrorOf(Cmd.TradeMakePurchase, Purchase(10, "NAVIR")));
        Assert.Equal("MARKET_LOT_NOT_FOUND", ada.ErrorOf(Cmd.TradeMakePurchase, Purchase(10, "BOB", adaHome)));
        Assert.Equal("INVALID_MARKET_LOT_QUANTITY", ada.ErrorOf(Cmd.TradeMakePurchase, Purchase(1001)));
        // The owner names his lot correctly and is still refused, just as his own offers leave it
        // out.
        Assert.Equal(
            "MARKET_LOT_NOT_FOUND",
            bob.ErrorOf(Cmd.TradeMakePurchase, FromPlayer(lotId, bobHome, 10, "BOB", bobHome))
        );

        long adaCredits = Stock("ada", "CREDITS", adaHome);
        long adaMinerals = Stock("ada", "MINERALS", adaHome);
        long bobCredits = Stock("bob", "CREDITS", bobHome);
        // 250 units at 0.4 are exactly 100 credits, so no rounding hides a difference between what
        // ada pays and bob gets.
        Assert.Null(ada.ErrorOf(Cmd.TradeMakePurchase, Purchase(250)));

        Assert.Equal(
            (adaCredits - 100, adaMinerals + 250),
            (Stock("ada", "CREDITS", adaHome), Stock("ada", "MINERALS", adaHome))
        );
        Assert.Equal(bobCredits + 100, Stock("bob", "CREDITS", bobHome));
        bob.Ask(Cmd.TradeGetMarket);
        // One push tells the seller the units bought and what he was paid, though no whole price a unit gives it.
        var sale = Assert.Single(bob.Pushes, IsSale)["data"]!;
        Assert.Equal(
            ("ADA", lotId, 250L, 100L),
            ((string)sale["lastBuyerUserName"]!, (long)sale["lotId"]!, (long)sale["quantity"]!, (long)sale["profit"]!)
        );
        // The seller's view and the buyer's must agree on the 750 units left.
        var own = Assert.Single(OwnLots(bob, bobHome));
        Assert.Equal((750L, "ADA"), ((long)own["quantity"]!, (string)own["lastBuyerUserName"]!));
        Assert.Equal(750, (long)Assert.Single(Offers(ada, adaHome), lot => (long)lot["id"]! == lotId)["quantity"]!);

        Assert.Null(bob.ErrorOf(Cmd.TradeCancelMarketLot, new { lotId, baseId = bobHome }));
        Assert.DoesNotContain(Offers(ada, adaHome), lot => (long)lot["id"]! == lotId);
        // An offer seen before the withdrawal cannot be bought afterwards, even with the right
        // seller and base.
        Assert.Equal("MARKET_LOT_NOT_FOUND", ada.ErrorOf(Cmd.TradeMakePurchase, Purchase(10)));
    }

    static bool IsSale(JsonObject push) => (int)push["cmd"]! == (int)Cmd.TradeNotificationSale;

    static bool IsDelivery(JsonObject push) => (int)push["cmd"]! == (int)Cmd.TradeNotificationAutoPurchase;

    /// <summary>
    /// Orders from a trader's lot. The tests use this one fixed seller and base for whichever
    /// trader's lot comes first, while a player's lot needs its true seller, as FromPlayer gives.
    /// </summary>
    static object Purchase(long lotId, int baseId, long quantity) =>
        new
        {
            quantity,
            lotId,
            baseId,
            location = new { username = "ORSINO", baseId = 900000 },
        };

    static object FromPlayer(long lotId, int baseId, long quantity, string seller, int sellerBase) =>
        new
        {
            quantity,
            lotId,
            baseId,
            location = new { username = seller, baseId = sellerBase },
        };

    /// <summary>A thousand minerals at forty credits a pack of a hundred, 0.4 a unit.</summary>
    static JsonObject PutUpMinerals(WireClient client, int baseId) =>
        client.Ask(
            Cmd.TradeAddMarketLot,
            new
            {
                baseId,
                quantity = 1000,
                price = 40,
                type = (int)Kind.MINERALS,
            }
        );

    /// <summary>
    /// Puts up lasers, type 101, at a price for a pack of ten, and returns the error or null when
    /// the lot is accepted.
    /// </summary>
    static string? Sell(WireClient client, int baseId, int quantity, int price) =>
        client.ErrorOf(
            Cmd.TradeAddMarketLot,
            new
            {
                baseId,
                quantity,
                price,
                type = 101,
            }
        );

    /// <summary>
    /// Every call is a new request, so a list taken before a trade does not show that trade.
    /// </summary>
    static JsonArray Markets(WireClient client) => client.Ask(Cmd.TradeGetMarket)["data"]!.AsArray();

    /// <summary>
    /// Single throws if the base has no market in the answer or appears twice, so a wrong base id
    /// fails here and not as an empty list.
    /// </summary>
    static JsonObject Market(WireClient client, int baseId) =>
        Markets(client).Single(market => (int)market!["baseId"]! == baseId)!.AsObject();

    /// <summary>
    /// The lots this player has put up himself; the lots he can buy are under another key, read by
    /// Offers.
    /// </summary>
    static List<JsonNode> OwnLots(WireClient client, int baseId) =>
        [.. Market(client, baseId)["sellingLots"]!.AsArray().OfType<JsonNode>()];

    /// <summary>
    /// Keeps the server's order, on which the tests rely: traders' lots come first and other
    /// players' last.
    /// </summary>
    static List<JsonNode> Offers(WireClient client, int baseId) =>
        [.. Market(client, baseId)["lots"]!.AsArray().OfType<JsonNode>()];

    int MainBase(string name) => _rig.Server.With(name, turn => turn.MainBase.Id);

    /// <summary>
    /// Reads the server's own count rather than a client's answer, so a balance is checked apart
    /// from what the commands report.
    /// </summary>
    long Stock(string name, string resource, int baseId) =>
        _rig.Server.With(name, turn => turn.Estate.Count(turn, resource, baseId));

    /// <summary>
    /// Adds the difference to what is there, which is negative when the stock must shrink: from 30
    /// to 104 it adds 74. The amount is thus exact whatever the account began with.
    /// </summary>
    void SetStock(string name, string resource, long amount, int baseId) =>
        _rig.Server.With(
            name,
            turn => turn.Estate.Add(turn, resource, amount - turn.Estate.Count(turn, resource, baseId), baseId)
        );
}
