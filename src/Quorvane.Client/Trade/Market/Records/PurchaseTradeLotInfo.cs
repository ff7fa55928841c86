using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>A lot that another player offers on a base's local market or on the global one.</summary>
public class PurchaseTradeLotInfo : BaseTradeLotInfo
{
    public string username;
    public BaseInfo baseInfo;
    public long expireAt;
    public bool IsLocal;

    public PurchaseTradeLotInfo(CommandData record)
        : base(record)
    {
        username = TradeConstants.PlainName(record.GetString("username")).ToUpperInvariant();
        baseInfo = new BaseInfo(record.GetCommandData("base"));
        expireAt = record.GetLong("expireAt");
        if (record.ContainsKey("global"))
            IsLocal = !record.GetBool("global");
    }

    /// <summary>The time left, held as the ticks of a date-time, for the labels that show one.</summary>
    public DateTime timeLeft =>
        expireAt - AppGlobalVariables.ServerTick is >= 1 and var left
            ? new DateTime(left * TimeSpan.TicksPerMillisecond)
            : default;
}
