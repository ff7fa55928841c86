namespace Quorvane.Client.Trade;

/// <summary>Whether the auction's last event for the player was an outbid or a won lot.</summary>
public class AuctionStatistics
{
    public bool win;
    public bool outBid;
}
