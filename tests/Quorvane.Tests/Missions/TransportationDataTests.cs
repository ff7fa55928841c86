/*
 * Checks the arithmetic of a single TransportationData without opening a window: the 500
 * remembered from before is cut to the 300 in stock, and an amount outside the stock leaves the
 * last valid one.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Missions;

namespace Quorvane.Tests;

/// <summary>How one kind of goods in the transportation window counts its amount, its tax and what arrives.</summary>
public class TransportationDataTests
{
    [Fact]
    public void TheTaxIsRoundedUpAndAnAmountBeyondTheSourceIsIgnored()
    {
        var goods = new TransportationData(EntityType.Minerals, 300, 40, previousQuantity: 500) { tax = 0.05f };
        Assert.Equal(300, goods.currentQuantity);

        (int Typed, int Kept, int Tax, int Arrives)[] cases =
        [
            (10, 10, 1, 49),
            (500, 10, 1, 49),
            (-5, 10, 1, 49),
            (0, 0, 0, 40),
            (300, 300, 15, 325),
        ];
        // The rows share one object, so their order matters: 500 and -5 keep the 10 typed first.
        // Its tax of 0.5 rounds up to 1, and 40 + 10 - 1 gives 49.
        Assert.All(
            cases,
            row =>
            {
                goods.currentQuantity = row.Typed;
                Assert.Equal(
                    (row.Kept, row.Tax, row.Arrives),
                    (goods.currentQuantity, goods.currentTax, goods.currentDestinationQuantity)
                );
            }
        );
        Assert.Equal(285, goods.QuantityToReceive);
    }
}
