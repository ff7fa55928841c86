using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The sandbox's auction: held bids, the one-lot rule, the refund of an outbid and the lots real players share.</summary>
public sealed class SandboxAuctionTests : IDisposable
{
    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ABidHoldsItsCreditsAndALeaderMayOnlyRaiseHisOwn()
    {
        var ada = _rig.Play("ada", developed: true);
        var lots = ada.Ask(Cmd.AuctionGet)["data"]!["lots"]!.AsArray();
        var (first, second) = (lots[0]!, lots[1]!);
        string id = (string)first["id"]!;
        int cost = (int)first["initialCost"]!;
        long credits = Credits();

        Assert.Equal("AUCTION_BID_TOO_LOW", ada.ErrorOf(Cmd.AuctionBid, new { lotId = id, bid = cost - 1 }));
        Assert.Null(ada.ErrorOf(Cmd.AuctionBid, new { lotId = id, bid = cost }));
        Assert.Equal(credits - cost, Credits());
        Assert.Equal(
            "AUCTION_CANT_BID_ALERT",
            ada.ErrorOf(Cmd.AuctionBid, new { lotId = (string)second["id"]!, bid = (int)second["initialCost"]! })
        );
        Assert.Null(ada.ErrorOf(Cmd.AuctionBid, new { lotId = id, bid = cost + 10 }));
        Assert.Equal(credits - cost - 10, Credits());
    }

    [Fact]
    public void AnOutbidGivesTheCreditsBackWithAPushAndTheLeaderWinsTheTritium()
    {
        var ada = _rig.Play("ada", developed: true);
        var lot = ada.Ask(Cmd.AuctionGet)["data"]!["lots"]!.AsArray()[0]!;
        string id = (string)lot["id"]!;
        long credits = Credits();
        Assert.Null(ada.ErrorOf(Cmd.AuctionBid, new { lotId = id, bid = (int)lot["initialCost"]! }));

        AwaitBidders(ada);
        Assert.Equal(credits, Credits());
        // The player at play is told at once who outbid him, in his events as well as by the auction's push.
        string bidder = (string)
            ada.Pushes.Last(push => (int)push["cmd"]! == (int)Cmd.AuctionOutBidNotification)["data"]!["username"]!;
        var told = ada
            .Pushes.Where(push => (int)push["cmd"]! == (int)Cmd.EventNotification)
            .Select(push => push["data"]!);
        Assert.Contains(told, record => (int)record["type"]! == 10 && (string?)record["username"] == bidder);

        int winning = (int)lot["initialCost"]! * 2;
        Assert.Null(ada.ErrorOf(Cmd.AuctionBid, new { lotId = id, bid = winning }));
        long tritium = Stock("TRITIUM");
        _rig.Time.Advance(TimeSpan.FromHours(1));
        ada.Ask(Cmd.AuctionGet);
        Assert.Contains(ada.Pushes, push => (int)push["cmd"]! == (int)Cmd.AuctionWinNotification);
        Assert.Contains(
            ada.Pushes,
            push => (int)push["cmd"]! == (int)Cmd.EventNotification && (int)push["data"]!["type"]! == 11
        );
        Assert.Equal(tritium + (int)lot["tritium"]!, Stock("TRITIUM"));
        Assert.Equal(credits - winning, Credits());

        // A player away hears neither push: the events he reads at his next login tell of both.
        var events = _rig.Server.With(
            "ada",
            turn => turn.State<EventState>().Events.Select(item => item.DeepClone()).ToList()
        );
        var outbid = Assert.Single(events, item => (int)item["type"]! == 10);
        Assert.False(string.IsNullOrEmpty((string?)outbid["username"]));
        Assert.Equal((int)lot["tritium"]!, (int)Assert.Single(events, item => (int)item["type"]! == 11)["tritium"]!);
    }

    [Fact]
    public void RealPlayersBidOnOneAuctionOutbidEachOtherAndTheLastLeaderWinsTheTritiumWhereverHeIs()
    {
        var ada = _rig.Play("ada", developed: true);
        var bob = _rig.Play("bob", developed: true);
        var lots = Lots(ada);
        Assert.Equal(lots.Select(lot => (string)lot["id"]!), Lots(bob).Select(lot => (string)lot["id"]!));
        var (lot, other) = (lots[1], lots[0]);
        string id = (string)lot["id"]!;
        int cost = (int)lot["initialCost"]!;
        var (adaCredits, bobCredits) = (Credits(), Stock("CREDITS", "bob"));

        // The sandbox's bidders answer a player's bid on the shared lots as on his own, and give his credits back.
        Assert.Null(
            bob.ErrorOf(Cmd.AuctionBid, new { lotId = (string)other["id"]!, bid = (int)other["initialCost"]! })
        );
        AwaitBidders(bob);
        Assert.Equal(bobCredits, Stock("CREDITS", "bob"));
        bob.Pushes.Clear();
        lot = Lots(bob).Single(shown => (string)shown["id"]! == id);
        cost = (int)(lot["lastBid"]?["bid"] ?? lot["initialCost"])! + 1;

        Assert.Null(ada.ErrorOf(Cmd.AuctionBid, new { lotId = id, bid = cost }));
        Assert.Equal(("ADA", cost), LastBid(bob, id));
        Assert.Equal("AUCTION_BID_TOO_LOW", bob.ErrorOf(Cmd.AuctionBid, new { lotId = id, bid = cost }));
        // Twice the price is above every bidder's ceiling: from here on only the players bid.
        int winning = cost * 2;
        Assert.Null(bob.ErrorOf(Cmd.AuctionBid, new { lotId = id, bid = winning }));

        Assert.Equal((adaCredits, bobCredits - winning), (Credits(), Stock("CREDITS", "bob")));
        var outbid = ada.Await(push => (int)push["cmd"]! == (int)Cmd.AuctionOutBidNotification);
        Assert.Equal((id, "BOB"), ((string)outbid["data"]!["lotId"]!, (string)outbid["data"]!["username"]!));
        Assert.Equal(("BOB", winning), LastBid(ada, id));
        Assert.Equal(
            "AUCTION_CANT_BID_ALERT",
            bob.ErrorOf(Cmd.AuctionBid, new { lotId = (string)lots[2]["id"]!, bid = (int)lots[2]["initialCost"]! * 2 })
        );

        // Neither asks for the auction again: the lot ends on the sandbox's clock, and the one who led it gets its tritium.
        long tritium = Stock("TRITIUM", "bob");
        _rig.Time.Advance(TimeSpan.FromHours(1));
        Assert.Equal(tritium + (int)lot["tritium"]!, Stock("TRITIUM", "bob"));
        var won = bob.Await(push => (int)push["cmd"]! == (int)Cmd.AuctionWinNotification);
        Assert.Equal(id, (string)won["data"]!["lotId"]!);
        Assert.Equal(adaCredits, Credits());
        Assert.DoesNotContain(Lots(ada), shown => (string)shown["id"]! == id);
        Assert.DoesNotContain(ada.Pushes, push => (int)push["cmd"]! == (int)Cmd.AuctionWinNotification);
    }

    /// <summary>
    /// A lot ends when an account that reaches it is next opened, which may be long after: the leader who was away
    /// finds his win in his events at the lot's end, whether the holder looks first or he himself comes back.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lot_won_by_a_player_who_is_away_is_in_his_events_at_the_lot_s_end(bool holderLooksFirst)
    {
        var ada = _rig.Play("ada", developed: true);
        var bob = _rig.Play("bob", developed: true);
        var lot = Lots(ada)[0];
        string id = (string)lot["id"]!;
        Assert.Null(bob.ErrorOf(Cmd.AuctionBid, new { lotId = id, bid = (int)lot["initialCost"]! * 4 }));
        long ends = (long)Lots(ada).Single(shown => (string)shown["id"]! == id)["expireAt"]!;
        bob.Dispose();
        if (!holderLooksFirst)
            ada.Dispose();

        _rig.Time.Advance(TimeSpan.FromMilliseconds(ends - _rig.Time.GetUtcNow().ToUnixTimeMilliseconds() + 600_000));
        if (holderLooksFirst)
            Assert.DoesNotContain(Lots(ada), shown => (string)shown["id"]! == id);
        else
            _rig.Play("bob", developed: true);
        var won = _rig.Server.With(
            "bob",
            turn =>
                turn.State<EventState>()
                    .Events.Single(record => (string?)record["lotId"] == id && (int)record["type"]! == 11)
        );
        Assert.Equal(ends, (long)won["time"]!);
    }

    /// <summary>Lets the bidders' rounds pass, an hour at most, until the player hears that he was outbid.</summary>
    void AwaitBidders(WireClient player)
    {
        for (
            int round = 0;
            round < 12 && !player.Pushes.Any(push => (int)push["cmd"]! == (int)Cmd.AuctionOutBidNotification);
            round++
        )
        {
            _rig.Time.Advance(TimeSpan.FromMinutes(5));
            player.Ask(Cmd.AuctionGet);
        }
    }

    static List<JsonNode> Lots(WireClient player) =>
        [.. player.Ask(Cmd.AuctionGet)["data"]!["lots"]!.AsArray().Select(lot => lot!)];

    static (string?, int?) LastBid(WireClient player, string id)
    {
        var bid = Lots(player).Single(lot => (string)lot["id"]! == id)["lastBid"];
        return ((string?)bid?["username"], (int?)bid?["bid"]);
    }

    [Fact]
    public void LotsMadeTogetherEndOneAfterAnotherSoThatTheSoonestClosesWithinAFifthOfTheOpenTime()
    {
        var ada = _rig.Play("ada");
        long now = _rig.Server.With("ada", turn => turn.Now);
        var ends = ada.Ask(Cmd.AuctionGet)["data"]!["lots"]!.AsArray().Select(lot => (long)lot!["expireAt"]! - now);

        long minute = 60_000;
        Assert.Equal([30 * minute, 24 * minute, 18 * minute, 12 * minute, 6 * minute], ends);
    }

    [Fact]
    public void TheLotsSpreadFromOneThatANewPlayersCreditsReachToTheLargestAndEachNewOneFillsTheSizeThatEnded()
    {
        var ada = _rig.Play("ada");
        // Two to fifty units in five bands, each about twice the one before.
        (int Least, int Most)[] bands = [(2, 3), (4, 6), (7, 13), (14, 25), (26, 50)];
        for (int hour = 0; hour < 3; hour++)
        {
            // Lots are made every ten minutes, so on the hour the auction is full again.
            var tritium = Lots(ada).Select(lot => (int)lot["tritium"]!).Order().ToList();
            Assert.Equal(bands.Length, tritium.Count);
            Assert.All(bands.Zip(tritium), pair => Assert.InRange(pair.Second, pair.First.Least, pair.First.Most));
            Assert.InRange(tritium[0] * 150, 1, Credits());
            _rig.Time.Advance(TimeSpan.FromHours(1));
        }
    }

    [Fact]
    public void TritiumBuysDeuteriumAtTheRateAndAnExchangeOfNothingIsAllowed()
    {
        var ada = _rig.Play("ada", developed: true);
        var (tritium, deuterium) = (Stock("TRITIUM"), Stock("DEUTERIUM"));

        Assert.Null(ada.ErrorOf(Cmd.ConverTritiumToDeuterium, new { tritium = 0 }));
        Assert.Null(ada.ErrorOf(Cmd.ConverTritiumToDeuterium, new { tritium = 12 }));
        Assert.Equal("INVALID_PARAMETER", ada.ErrorOf(Cmd.ConverTritiumToDeuterium, new { tritium = -5 }));
        Assert.Equal("NOT_ENOUGH_RESOURCES", ada.ErrorOf(Cmd.ConverTritiumToDeuterium, new { tritium = tritium + 1 }));

        Assert.Equal((tritium - 12, deuterium + 24), (Stock("TRITIUM"), Stock("DEUTERIUM")));
    }

    long Credits() => Stock("CREDITS");

    long Stock(string resource, string player = "ada") =>
        _rig.Server.With(player, turn => turn.Estate.Count(turn, resource, turn.MainBase.Id));
}
