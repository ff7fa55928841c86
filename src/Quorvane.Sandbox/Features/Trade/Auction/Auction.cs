namespace Quorvane.Sandbox;

/// <summary>
/// The tritium auction: lots made at the configured interval, bids that hold the player's credits, bidders who outbid
/// him up to a ceiling of their own, and the tritium that the leader gets when a lot ends.
/// </summary>
public sealed class Auction : Feature
{
    public const string ScienceName = "auction";
    const long BidderInterval = 5 * Spans.Minute;

    /// <summary>A bidder raises by a tenth, as the lot popup does.</summary>
    const int BidderStepDivisor = 10;
    const int OutbidEvent = 10;
    const int WinEvent = 11;

    public override int Order => 20;

    public static AuctionState Of(Turn turn) => turn.State<AuctionState>();

    public override void Develop(Turn turn) => Sciences.Grant(turn, ScienceName, 1);

    public override long? NextChange(Turn turn)
    {
        var state = Of(turn);
        if (state.LastGeneration == 0)
            return null;
        return state
            .Lots.Select(lot => lot.ExpireAt)
            .Append(state.LastGeneration + Interval(turn))
            .Append(state.NextBidderRound)
            .Min();
    }

    public override NextUpdate? WhenToUpdate(Turn turn) => NextChange(turn) is { } time ? new(time) : null;

    public override void Settle(Turn turn)
    {
        var state = Of(turn);
        if (state.LastGeneration == 0)
            return;
        foreach (var lot in state.Lots.Where(lot => lot.ExpireAt <= turn.Now).ToList())
            Close(turn, lot);
        if (state.NextBidderRound <= turn.Now)
        {
            BidderRound(turn, new TraderDice(turn.Account.Id, turn.Now, "bidders"));
            state.NextBidderRound = turn.Now + BidderInterval;
        }
        if (state.LastGeneration + Interval(turn) <= turn.Now)
            Generate(turn);
    }

    [Handles(Cmd.AuctionGet)]
    static object Get(Turn turn)
    {
        var state = Of(turn);
        if (state.LastGeneration == 0)
        {
            Generate(turn);
            state.NextBidderRound = turn.Now + BidderInterval;
        }
        return new { data = new { lastUpdateTime = state.LastGeneration, lots = state.Lots.Select(Describe) } };
    }

    /// <summary>The credits of a bid are held; a leader who raises his own bid pays the difference.</summary>
    [Handles(Cmd.AuctionBid)]
    static void Bid(Turn turn, Request request)
    {
        var lot = Of(turn).Lots.Find(lot => lot.Id == request.Text("lotId") && lot.ExpireAt > turn.Now);
        Refusal.Unless(lot is not null, "AUCTION_LOT_NOT_FOUND");
        int bid = request.Int("bid");
        string me = turn.Account.Name;
        // Lots keep their leader by name: one who bears a bidder's name would lose his bid to him, or win his lots.
        Refusal.Unless(!IsBidder(me), Refusal.NotAllowed);
        Refusal.Unless(Of(turn).Lots.All(other => other == lot || other.Leader != me), "AUCTION_CANT_BID_ALERT");
        Refusal.Unless(lot.Leader is null ? bid >= lot.InitialCost : bid > lot.Bid, "AUCTION_BID_TOO_LOW");
        long held = lot.Leader == me ? lot.Bid : 0;
        turn.Pay("CREDITS", bid - held, turn.MainBase.Id);
        (lot.Leader, lot.Bid, lot.BidAt) = (me, bid, turn.Now);
        Extend(turn, lot);
    }

    static bool IsBidder(string name) => Traders.Names.Contains(name, StringComparer.OrdinalIgnoreCase);

    /// <summary>The lots keep their leader by name, so a renamed player goes on leading his own.</summary>
    public static void Renamed(Turn turn, string old, string name)
    {
        foreach (var lot in Of(turn).Lots.Where(lot => lot.Leader == old))
            lot.Leader = name;
    }

    static void Generate(Turn turn)
    {
        var state = Of(turn);
        var rules = turn.Rules["configAuction"];
        var dice = new TraderDice(turn.Account.Id, turn.Now, "lots");
        int wanted = (int)rules["OPENED_LOTS_MAX_NUMBER"]!;
        long open = (long)rules["LOT_INITIAL_OPEN_TIME_INTERVAL"]!;
        // Lots made together end one after another, as if made over the last open time: a player who comes to a full
        // auction finds one that closes soon, not five that all run their whole time.
        for (int made = 0; state.Lots.Count < wanted; made++)
        {
            int tritium = dice.Between((int)rules["LOT_MIN_TRITIUM_SIZE"]!, (int)rules["LOT_MAX_TRITIUM_SIZE"]!);
            int cost = tritium * (int)rules["LOT_TRITIUM_START_PRICE_PER_UNIT"]!;
            state.Lots.Add(
                new TritiumLot
                {
                    Id = $"L{turn.NextId()}",
                    Tritium = tritium,
                    InitialCost = cost,
                    ExpireAt = turn.Now + open - open * made / wanted,
                    BiddersCeiling = cost + cost * dice.Between(10, 40) / 100,
                }
            );
        }
        state.LastGeneration = turn.Now;
    }

    /// <summary>A bidder raises on each lot that he may still afford, above the player's bid or the starting price.</summary>
    static void BidderRound(Turn turn, TraderDice dice)
    {
        foreach (var lot in Of(turn).Lots.Where(lot => lot.ExpireAt > turn.Now))
        {
            int next = lot.Leader is null ? lot.InitialCost : lot.Bid + Math.Max(1, lot.Bid / BidderStepDivisor);
            bool leadsAlready = lot.Leader is not null && Traders.Names.Contains(lot.Leader);
            // A bidder answers the player's bid whenever he still can; an open lot he takes only now and then.
            bool playerLeads = lot.Leader == turn.Account.Name && !IsBidder(lot.Leader);
            if (leadsAlready || next > lot.BiddersCeiling || (!playerLeads && dice.OneIn(2)))
                continue;
            string bidder = dice.Pick(Traders.Names);
            if (playerLeads)
                Outbid(turn, lot, bidder);
            (lot.Leader, lot.Bid, lot.BidAt) = (bidder, next, turn.Now);
            Extend(turn, lot);
        }
    }

    static void Outbid(Turn turn, TritiumLot lot, string bidder)
    {
        turn.Estate.Add(turn, "CREDITS", lot.Bid, turn.MainBase.Id);
        turn.Push(Cmd.AuctionOutBidNotification, new { data = new { lotId = lot.Id, username = bidder } });
        // The push reaches only a player who is playing; one who was away reads it in his events at the next login.
        EventLog.Record(turn, OutbidEvent, new { lotId = lot.Id, username = bidder });
    }

    static void Close(Turn turn, TritiumLot lot)
    {
        Of(turn).Lots.Remove(lot);
        if (lot.Leader != turn.Account.Name || IsBidder(lot.Leader))
            return;
        turn.Estate.Add(turn, "TRITIUM", lot.Tritium, turn.MainBase.Id);
        turn.Push(Cmd.AuctionWinNotification, new { data = new { tritium = lot.Tritium, lotId = lot.Id } });
        EventLog.Record(turn, WinEvent, new { tritium = lot.Tritium, lotId = lot.Id });
    }

    /// <summary>A late bid keeps the lot open a while longer, so that others may answer it.</summary>
    static void Extend(Turn turn, TritiumLot lot)
    {
        var rules = turn.Rules["configAuction"];
        if (lot.ExpireAt - turn.Now <= (long)rules["LOT_CHECK_EXTENSION_TIME_INTERVAL"]!)
            lot.ExpireAt = turn.Now + (long)rules["LOT_ADDITIONAL_OPEN_TIME_INTERVAL"]!;
    }

    static long Interval(Turn turn) => (long)turn.Rules["configAuction"]["lotGenerationTimeInterval"]!;

    static JsonObject Describe(TritiumLot lot)
    {
        var record = new JsonObject
        {
            ["tritium"] = lot.Tritium,
            ["initialCost"] = lot.InitialCost,
            ["expireAt"] = lot.ExpireAt,
            ["id"] = lot.Id,
        };
        if (lot.Leader is { } leader)
            record["lastBid"] = new JsonObject
            {
                ["username"] = leader,
                ["date"] = lot.BidAt,
                ["bid"] = lot.Bid,
            };
        return record;
    }
}
