using Quorvane.Client.Trade;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The auction window as two players of one sandbox see it.</summary>
public sealed class AuctionWindowJourneys
{
    /// <summary>No push tells a player of another's first bid on a lot: the open window finds it by asking again.</summary>
    [IsolatedFact]
    public void Another_players_first_bid_on_a_lot_shows_in_the_open_auction_list()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        const string password = "auction-day-3";
        game.Server.CreateAccount("brenna", password, "Brenna", developed: true);
        using var brenna = new WireClient(game.Server);
        Assert.True((bool)brenna.Enter("brenna", password)["success"]!);

        game.Click("More");
        game.Click("Auction");
        game.WaitUntil(() => Stage.FindAll<AuctionLot>().Any(row => row.Lot != null), "the auction's lots");
        game.Settle();
        var table = game.The<AuctionMainBehaviors>();
        // A list asked for again that brings nothing new leaves the table alone, with the row the player opened.
        var opened = table.Rows[0];
        game.Click(opened.price!);
        game.Advance(AuctionController.RefreshSeconds + 1);
        Assert.Same(opened, table.Rows[0]);

        var open = table.Rows.Select(row => row.Lot!).First(lot => lot.lastBid is null);
        brenna.Ask(Cmd.AuctionGet);
        Assert.Null(brenna.ErrorOf(Cmd.AuctionBid, new { lotId = open.lotId, bid = open.initionalCost }));

        game.WaitUntil(
            () => table.Rows.Any(row => row.Lot!.lotId == open.lotId && row.Lot.lastBid?.participant.Name == "BRENNA"),
            "her bid in the open list",
            AuctionController.RefreshSeconds + 2
        );
        game.ShouldShow("BRENNA");
    }
}
