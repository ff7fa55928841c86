namespace Quorvane.Client.Net;

/// <summary>Bids credits on a lot of the auction.</summary>
public class AuctionMakeBidCommand(string lotId, int bid) : TimeoutCommand(ServerCommand.AuctionBid)
{
    public string lotId = lotId;
    public int bid = bid;

    protected override void DoPrepareRequest(CommandData data) =>
        data.With(MessageField.LotId, lotId).With(MessageField.Bid, bid);
}
