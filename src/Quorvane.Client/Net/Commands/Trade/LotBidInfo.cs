using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>The leading bid of an auction lot: who bid, how many credits and when.</summary>
public class LotBidInfo
{
    public User participant = new("");
    public int bid;
    public DateTime date;
    public DateTime expireAt;

    public bool isMyOne => participant.Name == PlayerModel.CurrPlayer?.Name;
}
