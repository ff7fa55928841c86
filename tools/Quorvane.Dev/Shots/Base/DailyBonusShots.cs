using Quorvane.Client.Profile;

namespace Quorvane.Dev;

/// <summary>The daily bonus as the login opens it, its reels at rest on the drawn prizes, and a multiplier played.</summary>
static class DailyBonusShots
{
    [Shot("daily-bonus", Alone = true)]
    static void Window(Game game) => Open(game);

    [Shot("daily-bonus-rolled", Alone = true)]
    static void Rolled(Game game)
    {
        Open(game);
        game.Click(game.The<DailyPrizeView>().rollButton);
        game.Advance(seconds: 5);
    }

    [Shot("daily-bonus-multiplied", Alone = true)]
    static void Multiplied(Game game)
    {
        Open(game);
        var window = game.The<DailyPrizeView>();
        game.Click(window.rollButton);
        game.Advance(seconds: 5);
        game.Click(window._multiplyButtons[0]);
        game.Click("Accept");
        game.Advance(seconds: 6);
    }

    static void Open(Game game)
    {
        game.Server.With(game.Player.Name, Sandbox.DailyBonus.Offer);
        game.Relogin();
        game.WaitUntil(() => DailyPrizeView.Opened, "the daily bonus");
        game.Settle();
    }
}
