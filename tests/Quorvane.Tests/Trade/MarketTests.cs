/*
 * Checks the arithmetic of the market: prices and totals of lots, whole packs, tax, sort order,
 * sale notices and the soonest expiry. Most tests build records from JSON, through two helpers at
 * the end that fill in the fields a case does not care about. Tax is worked out by both client and
 * sandbox, so the tests hold the two to the same figures.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Trade;
using static Quorvane.Tests.DomainRig;

namespace Quorvane.Tests;

/// <summary>The market's records, whole packs, tax, sorting and the sale push.</summary>
public class MarketTests
{
    /// <summary>
    /// Unit prices are kept to four decimals with halves going up, so 0.03125 becomes 0.0313.
    /// Totals round up to whole credits, yet 0.4 times 250 must stay 100 and not gain a credit from
    /// an inexact fraction.
    /// </summary>
    [Fact]
    public void LotRecordsRoundTheirPricesAndKnowTheirSideOfTheMarket()
    {
        using var rig = new FeatureRig();
        foreach (
            var (price, quantity, expected, total) in new[]
            {
                // A lot's total is what buying all of it costs: its worth rounded up, never under a credit.
                (1.23456, 1, 1.2346, 2),
                (0.03125, 1, 0.0313, 1),
                (0.5, 5, 0.5, 3),
                (5.1, 50, 5.1, 255),
                (0.4, 250, 0.4, 100),
            }
        )
        {
            var lot = Offer($$"""{"price": {{price}}, "quantity": {{quantity}}, "global": false}""");
            Assert.Equal((expected, total), (lot.price, lot.totalPrice));
            Assert.True(lot.IsLocal);
        }
        // A record that does not say whether it is global counts as not local.
        Assert.False(Offer("""{"price": 4, "quantity": 10}""").IsLocal);
        // A single unit of a mineral at 0.2 costs a credit, and 50 single units at 5.1 cost 6 each.
        Assert.Equal(
            (1L, 6L, 0L),
            (BaseTradeLotInfo.CostOf(0.2, 1), BaseTradeLotInfo.CostOf(5.1, 1), BaseTradeLotInfo.CostOf(5.1, 0))
        );
        // The price of 40 comes out as 0.4, a hundredth of it.
        Assert.Equal(0.4f, new BaseTradeLotInfo(1, 40, 10, EntityType.Minerals).pricePerPack);

        var slot = new AutoTradeLotInfo(
            Json(
                """{"id": 3, "price": 2, "quantity": 30, "type": 101, "purchasedQuantity": 10, "lastBuyerUserName": "a", "lastSellerUserName": "[FF0000]Vex"}"""
            )
        );
        // The slot's last buyer is read from the seller field, not from the buyer field beside it,
        // with the colour tag removed and the name in capitals.
        Assert.Equal(("VEX", 10L), (slot.lastBuyerUsername, slot.purchasedQuantity));
        Assert.Null(
            new SellingTradeLotInfo(Json("""{"id": 1, "price": 2, "quantity": 3, "type": 101}""")).lastBuyerUsername
        );
    }

    /// <summary>
    /// The request is cut to the bound and then down to whole packs, so 25 under a bound of 25
    /// gives 20. A positive request below one pack is raised to a first pack if one may be had, as
    /// 7 becomes 10; a negative one gives 0.
    /// </summary>
    [Fact]
    public void QuantitiesAreWholePacksUnderTheirBound()
    {
        // Requested, pack, bound, whether a first pack may be had, and what the quantity becomes.
        foreach (
            var (requested, pack, bound, first, expected) in new[]
            {
                (int.MaxValue, 10, 50, true, 50L),
                (10, 10, 50, true, 10),
                (7, 10, 50, true, 10),
                (73, 10, 50, true, 50),
                (5, 10, 9, false, 0),
                (25, 10, 25, true, 20),
                (-10, 10, 50, true, 0),
                (330, 10, 333, true, 330),
            }
        )
            Assert.Equal(expected, WholePacks.Of(requested, pack, bound, first));
        // Text that is not a number gives the fallback, the second argument.
        Assert.Equal((42L, 42L), (WholePacks.Parse("42", 7), WholePacks.Parse("4x2", 42)));
    }

    /// <summary>A lot of 250 minerals, sold in packs of 100: whatever is asked, what is bought is whole packs of it.</summary>
    [Fact]
    public void APurchaseIsWholePacksOfTheLotWhateverIsAsked()
    {
        using var rig = new FeatureRig();
        var lot = new PurchaseTradeLotInfo(
            Json(
                """{"id": 9, "price": 0.4, "quantity": 250, "type": 600, "username": "Orsino", "expireAt": 0, "base": {"id": 1, "type": 1, "name": "Far", "index": 0, "location": {"lng": 1, "lat": 2}}}"""
            )
        );
        var purchase = new PurchasePopUpData(lot);
        // For 250 units in packs of 100 the quantities to choose from are 0, 100 and 200, hence
        // three steps.
        Assert.Equal((100, 3L), (purchase.packSize, purchase.scrollbarSteps));
        // Asked, and bought: never the lot's odd 50, nor more than it holds.
        foreach (
            var (asked, bought) in new[]
            {
                (250L, 200L),
                (251, 200),
                (1000, 200),
                (299, 200),
                (199, 100),
                (50, 100),
                (0, 0),
                (-100, 0),
            }
        )
        {
            // The setter does the rounding, so the value read back may differ from the one
            // assigned. The asked amount stands on both sides of the check only to name the row
            // when it fails.
            purchase.currentQuantity = asked;
            Assert.Equal((asked, bought), (asked, purchase.currentQuantity));
            // The price follows the rounded quantity: asking for 250 buys 200 and costs 80, not
            // 100.
            Assert.Equal(BaseTradeLotInfo.CostOf(0.4, bought), purchase.totalPrice);
        }
    }

    /// <summary>
    /// The rate is a float, and 0.05f is slightly more than 0.05. Multiplied by 20 and rounded up
    /// as it stands, it would give 2 instead of 1, so the rows with a whole result matter as much
    /// as those with a fraction.
    /// </summary>
    [Fact]
    public void TaxIsTheRateTimesTheQuantityRoundedUpOnBothEnds()
    {
        foreach (
            var (rate, quantity, expected) in new[]
            {
                (0.15f, 60, 9),
                (0.25f, 10, 3),
                (0.05f, 50, 3),
                (0.25f, 100, 25),
                (0.05f, 20, 1),
                (0.05f, 40, 2),
                (0.05f, 60, 3),
                (0.05f, 100, 5),
                (0.05f, 0, 0),
                (0.05f, 1, 1),
            }
        )
            Assert.Equal(
                (expected, (long)expected),
                (TradeController.TaxOf(rate, quantity), Sandbox.MarketRules.TaxAt(rate, quantity))
            );
    }

    [Fact]
    public void EveryWholePackOfTheShippedRulesPaysTheExactTax()
    {
        var market = new Sandbox.RuleBook(Path.Combine(AppContext.BaseDirectory, "Data"))["configMarket"];
        // Read as a decimal, the rate is exact, so the expected tax does not carry the float error
        // that the two methods have to absorb.
        decimal rate = (decimal)market["tax"]!;
        int capacity = (int)market["initialLotCapacity"]!;
        var packs = market["lots"]!.AsObject().Select(lot => (int)lot.Value!["packSize"]!).Distinct().ToList();
        // With no packs the loops below would check nothing and still pass.
        Assert.NotEmpty(packs);
        // Walks through each multiple of each pack size up to and including the capacity, which
        // covers rates and sizes that the hand-written rows miss if the rules change.
        foreach (int pack in packs)
            for (int quantity = pack; quantity <= capacity; quantity += pack)
            {
                long exact = (long)Math.Ceiling(rate * quantity);
                Assert.Equal(exact, TradeController.TaxOf((float)rate, quantity));
                Assert.Equal(exact, Sandbox.MarketRules.TaxAt((float)rate, quantity));
            }
    }

    [Fact]
    public void TheSameSortTwiceReversesAndANewComparersFirstCountSortIsDescending()
    {
        using var rig = new FeatureRig();
        var lots = new List<SellingTradeLotInfo>
        {
            new(1, 2, 30, EntityType.Minerals, "BEA"),
            new(2, 1, 10, EntityType.Minerals, "ADA"),
            new(3, 3, 20, EntityType.Minerals, "CY"),
        };
        var comparer = new SellingTradeLotComparer { SortingType = TradeLotSortType.ByCount };
        // Setting the sort type does more than store it: this first ByCount on a new comparer
        // already gives the descending order 30, 20, 10.
        lots.Sort(comparer);
        Assert.Equal([30L, 20, 10], lots.Select(lot => lot.quantity));
        comparer.SortingType = TradeLotSortType.ByLastBuyer;
        lots.Sort(comparer);
        // The reversal outlives a change of sort, as it always has.
        Assert.Equal(["CY", "BEA", "ADA"], lots.Select(lot => lot.lastBuyerUsername));
        // Assigning the same value again is not redundant, since the assignment itself turns the
        // direction round.
        comparer.SortingType = TradeLotSortType.ByLastBuyer;
        lots.Sort(comparer);
        Assert.Equal(["ADA", "BEA", "CY"], lots.Select(lot => lot.lastBuyerUsername));
    }

    [Fact]
    public void ASaleTellsWhatItEarnedAndALargeOneNeverComesOutNegative()
    {
        using var rig = new FeatureRig();
        Assert.Equal(21, Sale(3, 7).Profit);
        // The product is 10,000,000,000, beyond what an int holds, so the profit stops at the
        // largest int instead of wrapping.
        Assert.Equal(int.MaxValue, Sale(100_000, 100_000).Profit);
        // 1,000 units at 0.4 a unit: the whole price reads 0, the earned sum is what the notice tells.
        var cheap = Sale(1000, 0, ", \"profit\": 400");
        // A profit sent with the record wins over price times quantity, which would be 0 here.
        Assert.Equal((400, "Sold 1000 units for 400 credits."), (cheap.Profit, cheap.Message));
    }

    [Fact]
    public void The_first_lot_to_leave_is_the_soonest_whatever_row_comes_first()
    {
        using var rig = new FeatureRig();
        List<PurchaseTradeLotInfo> lots =
        [
            .. Enumerable.Range(0, 3).Select(_ => Offer("""{"price": 4, "quantity": 10}""")),
        ];
        (lots[0].expireAt, lots[1].expireAt, lots[2].expireAt) = (9_000, 3_000, 5_000);
        // The soonest lot is put in the second row, so taking the first or the last row would
        // fail.
        Assert.Equal(3_000, TradeController.SoonestExpiry(lots));
    }

    /// <summary>
    /// The extra text is set in right after the last field, so it must begin with a comma.
    /// </summary>
    static TradeSaleNotification Sale(int quantity, int price, string more = "") =>
        new(
            Json(
                $$$"""{"data": {"lotId": 5, "price": {{{price}}}, "quantity": {{{quantity}}}, "lastBuyerUserName": "Orsino"{{{more}}}}}"""
            )
        );

    /// <summary>
    /// The closing brace is cut off so that the remaining fields can be added. All trailing braces
    /// go, so the fields given must not end in a nested object.
    /// </summary>
    static PurchaseTradeLotInfo Offer(string fields) =>
        new(
            Json(
                fields.TrimEnd('}')
                    + """, "id": 9, "type": 101, "username": "Orsino", "expireAt": 0, "base": {"id": 1, "type": 1, "name": "Far", "index": 0, "location": {"lng": 1, "lat": 2}}}"""
            )
        );
}
