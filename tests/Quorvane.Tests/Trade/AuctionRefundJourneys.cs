using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using Quorvane.Client.Trade;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The credits of a bid that a rival beats, when his outbid comes before the list fetched after the bid.</summary>
public sealed class AuctionRefundJourneys
{
    [IsolatedFact]
    public void An_outbid_before_the_new_list_gives_back_the_bid_just_made_and_a_raised_bid_whole()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var service = AuctionService.instance;
        service.GetAuctionData();
        game.WaitUntil(() => service.Lots.Count > 0, "the auction's lots");
        string id = service.Lots[0].lotId;
        int credits = Credits();
        LotInfo Lot() => service.Lots.Single(lot => lot.lotId == id);
        int Above(LotInfo lot) => lot.lastBid is { } lead ? lead.bid + 10 : lot.initionalCost;

        // A first bid on the lot, beaten in the instant it is taken.
        BidAndBeat(game, Lot(), Above(Lot()), id);
        game.WaitUntil(() => Lot().lastBid?.isMyOne == false, "the rival's lead");
        Assert.Equal(credits, Credits());
        Assert.Equal(credits, ServerCredits(game));

        // A lead of his own that the player raises, beaten the same way: the raised bid comes back, not the old one.
        service.MakeBid(Lot(), Above(Lot()), null);
        game.WaitUntil(() => Lot().lastBid?.isMyOne == true, "the player's lead");
        BidAndBeat(game, Lot(), Above(Lot()), id);
        game.WaitUntil(() => Lot().lastBid?.isMyOne == false, "the rival's lead again");
        Assert.Equal(credits, Credits());
        Assert.Equal(credits, ServerCredits(game));
    }

    /// <summary>Bids, and the moment the bid is taken a rival outbids it, before the list fetched after it can come.</summary>
    static void BidAndBeat(Game game, LotInfo lot, int bid, string id)
    {
        void Beat(AuctionMakeBidCommand _)
        {
            AuctionService.OnMakeBid -= Beat;
            game.Server.With(
                game.Player.Name,
                turn =>
                {
                    var held = Auction.Of(turn).Lots.Single(lot => lot.Id == id);
                    turn.Estate.Add(turn, "CREDITS", held.Bid, turn.MainBase.Id);
                    (held.Leader, held.LeaderId, held.Bid) = ("RIVAL", null, held.Bid + 10);
                }
            );
            var push = CommandDataConverter.FromWholeJsonString(
                $$$"""{"cmd": 1982, "data": {"lotId": "{{{id}}}", "username": "rival"}}""",
                "test"
            )!;
            NotificationManager.PushNotification(new AuctionNotification(push));
        }
        AuctionService.OnMakeBid += Beat;
        AuctionService.instance.MakeBid(lot, bid, null);
    }

    static int Credits() => PlayerModel.Current.EntitiesCount(EntityType.Credits);

    static int ServerCredits(Game game) =>
        (int)game.Server.With(game.Player.Name, turn => turn.Estate.Count(turn, "CREDITS", turn.MainBase.Id));
}
