using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>The push that somebody bought from one of the player's lots.</summary>
public class TradeSaleNotification : Notification
{
    public const string TRADE_SALE_NOTIFICATION_FORMAT = "TRADE_SALE_NOTIFICATION_FORMAT";

    public readonly int lotId;
    public readonly string lastBuyerUserName;
    readonly long earned;

    public TradeSaleNotification(CommandData push)
        : base(push)
    {
        var sale = push.GetCommandData("data");
        lotId = sale.GetInt("lotId");
        Price = sale.GetInt("price");
        Quantity = sale.GetInt("quantity");
        // A lot priced below a credit a unit (or between two whole prices) can't be told by a whole price; the
        // server then says what the sale earned, and the notice shows that instead of a sum that was never paid.
        earned = sale.GetLong("profit", -1);
        lastBuyerUserName = TradeConstants.PlainName(sale.GetString("lastBuyerUserName")).ToUpperInvariant();
        SetMessage(TRADE_SALE_NOTIFICATION_FORMAT, Quantity, Profit);
    }

    public override bool IsTradeSale => true;

    public int Quantity { get; }
    public int Price { get; }

    /// <summary>
    /// What the sale earned, in 64 bits and held to what a count can take: a large sale must never come out negative.
    /// </summary>
    public int Profit => (int)Math.Clamp(earned >= 0 ? earned : (long)Quantity * Price, 0, int.MaxValue);
}
