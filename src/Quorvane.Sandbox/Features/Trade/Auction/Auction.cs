namespace Quorvane.Sandbox;

/// <summary>
/// The tritium auction: lots made at the configured interval, bids that hold the player's credits, bidders who outbid
/// him up to a ceiling of their own, and the tritium that the leader gets when a lot ends. The real players of the
/// sandbox bid in one auction, whose lots the first of them to open it holds: each sees the others' bids, outbids them
/// and is outbid by them as by the bidders.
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

    /// <summary>The real player whose auction the others share, once known; another is found when he is gone.</summary>
    Guid? _holder;

    public static AuctionState Of(Turn turn) => turn.State<AuctionState>();

    /// <summary>
    /// The player whose lots this one bids on: the real player who first opened the auction, or this one when none has.
    /// The sandbox's own players keep theirs.
    /// </summary>
    static Turn Holder(Turn turn) =>
        HolderId(turn) is var id && id == turn.Account.Id ? turn : turn.Transaction.OfId(id) ?? turn;

    static Guid HolderId(Turn turn)
    {
        if (Chat.IsSimulated(turn.Account))
            return turn.Account.Id;
        var auction = turn.Feature<Auction>();
        var accounts = turn.Transaction.World.Accounts;
        if (auction._holder is not { } held || !accounts.Contains(held))
            auction._holder =
                accounts
                    .All.Where(account => !Chat.IsSimulated(account) && HasOpened(account))
                    .OrderBy(account => account.CreatedAt)
                    .ThenBy(account => account.Id)
                    .Select(account => (Guid?)account.Id)
                    .FirstOrDefault()
                ?? turn.Account.Id;
        return auction._holder.Value;
    }

    static bool HasOpened(Account saved) =>
        saved.Sections.TryGetValue(nameof(AuctionState), out var section)
        && section.Deserialize<AuctionState>(Json.Saves) is { LastGeneration: > 0 };

    static bool LedBy(Turn player, Turn holder, TritiumLot lot) =>
        lot.LeaderId == player.Account.Id
        || (lot.LeaderId is null && player == holder && lot.Leader == player.Account.Name);

    /// <summary>The real player who leads the lot, as the holder's change holds him, or null for a bidder or nobody.</summary>
    static Turn? RealLeader(Turn holder, TritiumLot lot) =>
        lot.LeaderId is { } id ? holder.Transaction.OfId(id)
        : lot.Leader == holder.Account.Name && !IsBidder(lot.Leader) ? holder
        : null;

    public override void Develop(Turn turn) => Sciences.Grant(turn, ScienceName, 1);

    public override long? NextChange(Turn turn)
    {
        var state = Of(turn);
        if (state.LastGeneration == 0)
            return state.SharedLotEnds;
        return state
            .Lots.Select(lot => lot.ExpireAt)
            .Append(state.LastGeneration + Interval(turn))
            .Append(state.NextBidderRound)
            .Append(state.SharedLotEnds ?? long.MaxValue)
            .Min();
    }

    public override NextUpdate? WhenToUpdate(Turn turn) => NextChange(turn) is { } time ? new(time) : null;

    public override void Settle(Turn turn)
    {
        var state = Of(turn);
        if (state.SharedLotEnds <= turn.Now)
            AwaitSharedLot(turn);
        if (state.LastGeneration == 0)
            return;
        foreach (var lot in state.Lots.Where(lot => lot.ExpireAt <= turn.Now).ToList())
            Close(turn, lot);
        if (state.NextBidderRound <= turn.Now)
        {
            BidderRound(turn, new TraderDice(turn.Account.Id, turn.Now, "bidders"));
            state.NextBidderRound = turn.Now + BidderInterval;
        }
        // One who bid on his own lots before he shared another's lets them run out, and gets no new ones.
        if (state.LastGeneration + Interval(turn) <= turn.Now && HolderId(turn) == turn.Account.Id)
            Generate(turn);
    }

    /// <summary>
    /// A player who leads a lot of the shared auction is woken when it ends, and opening its holder ends it: the lot is
    /// settled there, and he gets its tritium or finds it extended.
    /// </summary>
    static void AwaitSharedLot(Turn turn)
    {
        Of(turn).SharedLotEnds = null;
        var holder = Holder(turn);
        if (holder != turn)
            Follow(turn, holder);
    }

    /// <summary>Wakes the player when the shared lot that he leads ends, or not at all when he leads none.</summary>
    static void Follow(Turn turn, Turn holder) =>
        Of(turn).SharedLotEnds = Of(holder)
            .Lots.Where(lot => lot.LeaderId == turn.Account.Id && lot.ExpireAt > turn.Now)
            .Select(lot => (long?)lot.ExpireAt)
            .Min();

    [Handles(Cmd.AuctionGet)]
    static object Get(Turn turn)
    {
        var holder = Holder(turn);
        var state = Of(holder);
        if (state.LastGeneration == 0)
        {
            Generate(holder);
            state.NextBidderRound = holder.Now + BidderInterval;
        }
        return new { data = new { lastUpdateTime = state.LastGeneration, lots = state.Lots.Select(Describe) } };
    }

    /// <summary>The credits of a bid are held; a leader who raises his own bid pays the difference.</summary>
    [Handles(Cmd.AuctionBid)]
    static void Bid(Turn turn, Request request)
    {
        var holder = Holder(turn);
        var lots = Of(holder).Lots;
        var lot = lots.Find(lot => lot.Id == request.Text("lotId") && lot.ExpireAt > turn.Now);
        Refusal.Unless(lot is not null, "AUCTION_LOT_NOT_FOUND");
        int bid = request.Int("bid");
        string me = turn.Account.Name;
        // Lots show their leader by name: one who bears a bidder's name would pass for him.
        Refusal.Unless(!IsBidder(me), Refusal.NotAllowed);
        Refusal.Unless(lots.All(other => other == lot || !LedBy(turn, holder, other)), "AUCTION_CANT_BID_ALERT");
        Refusal.Unless(lot.Leader is null ? bid >= lot.InitialCost : bid > lot.Bid, "AUCTION_BID_TOO_LOW");
        bool raises = LedBy(turn, holder, lot);
        turn.Pay("CREDITS", bid - (raises ? lot.Bid : 0), turn.MainBase.Id);
        if (!raises && RealLeader(holder, lot) is { } leader)
            Outbid(leader, lot, me);
        (lot.Leader, lot.LeaderId, lot.Bid, lot.BidAt) = (me, turn.Account.Id, bid, turn.Now);
        Extend(turn, lot);
        if (holder != turn)
            Follow(turn, holder);
    }

    static bool IsBidder(string name) => Traders.Names.Contains(name, StringComparer.OrdinalIgnoreCase);

    /// <summary>The lots keep their leader by name, so a renamed player goes on leading his own.</summary>
    public static void Renamed(Turn turn, string old, string name)
    {
        var holder = Holder(turn);
        foreach (var lot in Of(turn).Lots.Concat(holder == turn ? [] : Of(holder).Lots))
            if (lot.Leader == old && (lot.LeaderId is null || lot.LeaderId == turn.Account.Id))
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
        var sizes = new LotSizes((int)rules["LOT_MIN_TRITIUM_SIZE"]!, (int)rules["LOT_MAX_TRITIUM_SIZE"]!, wanted);
        for (int made = 0; state.Lots.Count < wanted; made++)
        {
            int tritium = sizes.Draw(state.Lots, dice);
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

    /// <summary>
    /// The sizes that the rules allow, cut into as many bands as lots are open at once, each band so many times larger
    /// than the one before. A new lot takes the smallest band that no open lot is in, so the lots spread from a few
    /// units that a newcomer's credits reach to the largest, as a world's many sellers would offer them.
    /// </summary>
    sealed record LotSizes(int Least, int Most, int Bands)
    {
        public int Draw(IReadOnlyList<TritiumLot> open, TraderDice dice)
        {
            int band = Enumerable.Range(0, Bands).FirstOrDefault(band => open.All(lot => BandOf(lot.Tritium) != band));
            return dice.Between(Edge(band), band == Bands - 1 ? Most : Math.Max(Edge(band), Edge(band + 1) - 1));
        }

        public int BandOf(int tritium) => Enumerable.Range(0, Bands).Last(band => band == 0 || Edge(band) <= tritium);

        int Edge(int band) =>
            (int)Math.Round(Math.Max(1, Least) * Math.Pow((double)Most / Math.Max(1, Least), (double)band / Bands));
    }

    /// <summary>A bidder raises on each lot that he may still afford, above a player's bid or the starting price.</summary>
    static void BidderRound(Turn turn, TraderDice dice)
    {
        foreach (var lot in Of(turn).Lots.Where(lot => lot.ExpireAt > turn.Now))
        {
            int next = lot.Leader is null ? lot.InitialCost : lot.Bid + Math.Max(1, lot.Bid / BidderStepDivisor);
            bool leadsAlready = lot.Leader is not null && lot.LeaderId is null && Traders.Names.Contains(lot.Leader);
            // A bidder answers a player's bid whenever he still can; an open lot he takes only now and then.
            var player = lot.Leader is null || leadsAlready ? null : RealLeader(turn, lot);
            if (leadsAlready || next > lot.BiddersCeiling || (player is null && dice.OneIn(2)))
                continue;
            string bidder = dice.Pick(Traders.Names);
            if (player is not null)
                Outbid(player, lot, bidder);
            (lot.Leader, lot.LeaderId, lot.Bid, lot.BidAt) = (bidder, null, next, turn.Now);
            Extend(turn, lot);
        }
    }

    /// <summary>The leader gets his bid back and hears who outbid him.</summary>
    static void Outbid(Turn leader, TritiumLot lot, string by)
    {
        leader.Estate.Add(leader, "CREDITS", lot.Bid, leader.MainBase.Id);
        leader.Push(Cmd.AuctionOutBidNotification, new { data = new { lotId = lot.Id, username = by } });
        // The auction's push only settles his credits; the event names who outbid him, at once to a player who is
        // playing and in his events at the next login to one who was away.
        EventLog.Announce(leader, OutbidEvent, new { lotId = lot.Id, username = by });
    }

    static void Close(Turn turn, TritiumLot lot)
    {
        Of(turn).Lots.Remove(lot);
        if (RealLeader(turn, lot) is not { } winner)
            return;
        winner.Estate.Add(winner, "TRITIUM", lot.Tritium, winner.MainBase.Id);
        winner.Push(Cmd.AuctionWinNotification, new { data = new { tritium = lot.Tritium, lotId = lot.Id } });
        // The winner's turn may be opened well after the lot ended, by the holder's catching up: he won it at its end.
        EventLog.Announce(winner, WinEvent, new { tritium = lot.Tritium, lotId = lot.Id }, at: lot.ExpireAt);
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
