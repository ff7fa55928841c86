using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>A lot won at the auction.</summary>
public class AuctionEventInfo(CommandData data) : BaseEventInfo(data)
{
    public int tritium = data.GetInt("tritium");
}
