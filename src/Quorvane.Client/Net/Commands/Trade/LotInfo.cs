using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Net;

/// <summary>One lot of tritium at the auction, with its starting price, its end and its leading bid.</summary>
public class LotInfo
{
    public const int DefaultBidStepDivisor = 10;

    public LotBidInfo? lastBid;
    public string lotId = "";
    public int tritiy;
    public int initionalCost;
    public DateTime date;
    public int minBidStep = DefaultBidStepDivisor;
    public long expireAt;
    public List<KeyValuePair<string, string>> _users = [];

    public LotInfo() { }

    public LotInfo(int tritium, int initialCost, DateTime date, string id)
    {
        (tritiy, initionalCost, this.date, lotId) = (tritium, initialCost, date, id);
    }

    public LotInfo(CommandData record)
    {
        tritiy = record.GetInt("tritium");
        initionalCost = record.GetInt("initialCost");
        expireAt = record.GetLong("expireAt");
        lotId = record.GetString("id");
        if (record.GetCommandDataOrNull("lastBid") is { } bid)
            lastBid = new LotBidInfo
            {
                participant = new User(TradeConstants.PlainName(bid.GetString("username")).ToUpperInvariant()),
                date = AppUtils.dateByTimestamp(bid.GetLong("date")),
                bid = bid.GetInt("bid"),
            };
    }

    /// <summary>The price a bid must beat: the leading bid, or the starting price.</summary>
    public int CurrentPrice => lastBid?.bid ?? initionalCost;

    public TimeSpan timeLeft => TimeSpan.FromMilliseconds(expireAt - AppGlobalVariables.ServerTick);

    /// <summary>Hours of the day, minutes and seconds; whole days are not shown.</summary>
    public string timeLeftFormatted
    {
        get
        {
            var left = timeLeft;
            return string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "{0:00}:{1:00}:{2:00}",
                Math.Abs(left.Hours),
                Math.Abs(left.Minutes),
                Math.Abs(left.Seconds)
            );
        }
    }

    /// <summary>A step of a bid, never 0, so that a cheap lot can still be raised and the step can divide.</summary>
    public static int StepOf(int price, int divisor) => Math.Max(1, divisor == 0 ? 0 : price / divisor);
}
