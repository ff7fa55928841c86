using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>A trade station that a base has met.</summary>
public class TradeStationEventInfo(CommandData data) : EventWithBaseInfo(data)
{
    public string tradeStationName = data.GetString("tradeStationName");
}
