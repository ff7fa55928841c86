/*
 * Checks what the shop does to the player's balances and to its own lists when a lot is bought or
 * a card is sold. The buy and sell tests call the response handlers directly with two JSON
 * objects, the server's answer and the request it belongs to. The answer says little more than
 * success, so the handlers must take the lot, card and currency from the request.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Trade;
using static Quorvane.Tests.DomainRig;

namespace Quorvane.Tests;

public class ShopTests
{
    [Fact]
    public void AtMostHalfOfAPriceComesFromTheDiscountBalance()
    {
        using var rig = new FeatureRig();
        // The discount is the smaller of the balance and half the price rounded down: 101 allows
        // 50, and 1 allows nothing. Only the first row is held by its balance.
        foreach (var (price, balance, expected) in new[] { (100, 30, 30), (100, 80, 50), (101, 100, 50), (1, 100, 0) })
        {
            rig.Player.ChangeEntitiesCount(EntityType.DeuteriumDiscount, balance);
            ShopLot.GetBuyPriceAndDiscountWithCurrency(CurrencyType.DEUTERIUM, price, out int discount, out int rest);
            Assert.Equal((expected, price - expected), (discount, rest));
        }
    }

    [Fact]
    public void ABoughtLotIsPaidForAndLeavesTheShop()
    {
        using var rig = new FeatureRig();
        // Sector 0 fills basicsDynamic and sector 1 basicsPermanent, so lot 2 is the one bought.
        ShopController2.Instance.InitFromServerReady(
            Json(
                """
                {"shop": {"unique": [], "improves": [], "basics": [
                  {"sector": 0, "lots": [{"id": 1, "type": "MICROCHIP", "quantity": 10}]},
                  {"sector": 1, "lots": [{"id": 2, "type": "MICROCHIP", "quantity": 20}]}]} }
                """
            )
        );
        var lot = Assert.Single(ShopModel2.Instance.basicsPermanent);
        var currency = lot.GetBuyFromShopAvailableCurrencies()[0];
        var money = EntityContainer.CurrencyTypeToEntityType(currency);
        // Five more than the price, so that the remainder shows exactly the price was taken.
        rig.Player.ChangeEntitiesCount(money, lot.GetBuyFromShopPrice().GetPriceInCurrency(currency) + 5);

        ShopController2.Instance.OnBuyResponse(
            Json("""{"success": true, "resources": {"countables": {} } }"""),
            Json($$"""{"baseId": 7, "lotId": 2, "currency": "{{currency}}"}""")
        );

        Assert.Equal(5, rig.Player.EntitiesCount(money));
        Assert.Empty(ShopModel2.Instance.basicsPermanent);
        Assert.Equal(1, Assert.Single(ShopModel2.Instance.basicsDynamic).Id);
    }

    [Fact]
    public void ACardSoldToTheShopLeavesThePlayerAndFillsTheDiscountBalance()
    {
        using var rig = new FeatureRig();
        const int id = 12;
        var card = Json($$"""{"name": "GUNNER", "duration": 0, "id": {{id}} }""");
        rig.Player.AddCard(CardModel.CreateCard(EntityType.Officer, card, inUse: false)!);

        ShopController2.Instance.OnSellResponse(
            Json("""{"success": true}"""),
            Json($$"""{"baseId": 7, "type": "OFFICER", "name": "GUNNER", "id": {{id}}, "currency": "CREDITS"}""")
        );

        Assert.Null(rig.Player.GetCard(id));
        // The 250 for the card goes to the discount balance of the requested currency; plain
        // credits stay at zero.
        Assert.Equal(
            (250, 0),
            (rig.Player.EntitiesCount(EntityType.CreditsDiscount), rig.Player.EntitiesCount(EntityType.Credits))
        );
    }
}
