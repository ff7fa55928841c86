namespace Quorvane.Sandbox;

/// <summary>The auction as one player meets it: its open lots, when lots were last made and what his bid holds.</summary>
public sealed class AuctionState
{
    public List<TritiumLot> Lots { get; set; } = [];
    public long LastGeneration { get; set; }
    public long NextBidderRound { get; set; }
}

/// <summary>A lot of tritium; the bidders go no higher than their ceiling.</summary>
public sealed class TritiumLot
{
    public string Id { get; set; } = "";
    public int Tritium { get; set; }
    public int InitialCost { get; set; }
    public long ExpireAt { get; set; }
    public string? Leader { get; set; }
    public int Bid { get; set; }
    public long BidAt { get; set; }
    public int BiddersCeiling { get; set; }
}
