/*
 * Reads the auction's answer into a list and a lookup by id, and replaces both together. An answer
 * without a data record leaves the earlier lots and time in place.
 */
namespace Quorvane.Client.Net;

/// <summary>Fetches the lots of the auction, in the server's order and by id.</summary>
public class AuctionGetCommand() : TimeoutCommand(ServerCommand.AuctionGet)
{
    public List<LotInfo> lots = [];
    public Dictionary<string, LotInfo> lotsMap = [];
    public long lastUpdateTime;

    protected override Response DoProcessResponse(CommandData data)
    {
        if (data.GetCommandDataOrNull(MessageField.Data) is { } auction)
        {
            lastUpdateTime = auction.GetLong("lastUpdateTime", 0);
            lots = [.. auction.GetRecordsOrEmpty("lots").Select(record => new LotInfo(record))];
            // Grouping first lets a repeated id through, where a plain ToDictionary would throw;
            // the later lot wins.
            lotsMap = lots.GroupBy(lot => lot.lotId).ToDictionary(group => group.Key, group => group.Last());
        }
        return base.DoProcessResponse(data);
    }
}
