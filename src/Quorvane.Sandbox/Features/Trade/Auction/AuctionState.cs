namespace Quorvane.Sandbox;

/// <summary>
/// The auction as one player holds it: its open lots and when lots were last made; and, for one who bids on another's
/// lots, when the lot he leads there ends.
/// </summary>
public sealed class AuctionState
{
    public List<TritiumLot> Lots { get; set; } = [];
    public long LastGeneration { get; set; }
    public long NextBidderRound { get; set; }

    /// <summary>When the lot that the player leads in another player's auction ends, if he leads one there.</summary>
    public long? SharedLotEnds { get; set; }
}

/// <summary>A lot of tritium; the bidders go no higher than their ceiling.</summary>
public sealed class TritiumLot
{
    public string Id { get; set; } = "";
    public int Tritium { get; set; }
    public int InitialCost { get; set; }
    public long ExpireAt { get; set; }
    public string? Leader { get; set; }

    /// <summary>The real player who leads, when one does; a lot led by the holder before players shared it has none.</summary>
    public Guid? LeaderId { get; set; }
    public int Bid { get; set; }
    public long BidAt { get; set; }
    public int BiddersCeiling { get; set; }
}
