using Quorvane.Client.Trade;

namespace Quorvane.Dev;

/// <summary>The auction with its lots, a row opened into its bid part, a lead of the player's and the lot popup.</summary>
static class AuctionShots
{
    [Shot("auction")]
    static void Table(Game game) => Open(game);

    [Shot("auction-open-row")]
    static void OpenRow(Game game)
    {
        Open(game);
        game.Click(game.The<AuctionMainBehaviors>().Rows[0].price!);
        game.Settle();
    }

    [Shot("auction-sorted", Alone = true)]
    static void Sorted(Game game)
    {
        Open(game);
        game.Click("AUCTION_TAB_TRITIUM");
        game.Click("AUCTION_TAB_TRITIUM");
    }

    [Shot("auction-lot")]
    static void Lot(Game game)
    {
        Open(game);
        AuctionLotView.Show(game.The<AuctionMainBehaviors>().Rows[0].Lot!);
        game.Settle();
    }

    static void Open(Game game)
    {
        AuctionView.Show();
        game.Advance(seconds: 2);
    }
}
