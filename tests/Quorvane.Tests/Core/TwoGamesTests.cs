using Quorvane.Client.Domain;
using Quorvane.Client.Quests;
using Quorvane.Client.Social;
using Quorvane.Client.Trade;
using Quorvane.Desktop;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>Two games side by side in one process, on one sandbox, each with its own session.</summary>
public sealed class TwoGamesTests
{
    [IsolatedFact]
    public void Two_games_on_one_sandbox_in_one_process_each_keep_their_own_player_chat_and_auction()
    {
        GameSession.KeepOnePerFlow();
        using var first = new SessionThread("first");
        using var second = new SessionThread("second");
        var mira = first.Do(() => Game.StartLoggedIn(Accounts.Newcomer));
        try
        {
            first.Do(() =>
            {
                mira.Create(Accounts.Recruit);
                return 0;
            });
            var tamsyn = second.Do(() =>
            {
                var game = Game.Start(new GameOptions { Access = _ => ServerAccess.To(mira.Server) });
                game.LogIn(Accounts.Recruit);
                return game;
            });
            try
            {
                first.Do(() =>
                {
                    ChatController.SetChatMessagesMuted(true);
                    AuctionConstants.DoWeHaveOurBet = true;
                    mira.Settle();
                    return 0;
                });
                second.Do(() =>
                {
                    tamsyn.Settle();
                    return 0;
                });

                Assert.Equal(
                    ("MIRA", true, true),
                    first.Do(() => (PlayerModel.CurrPlayerName, ChatModel.IsChatMuted, AuctionConstants.DoWeHaveOurBet))
                );
                Assert.Equal(
                    ("TAMSYN", false, false),
                    second.Do(() =>
                        (PlayerModel.CurrPlayerName, ChatModel.IsChatMuted, AuctionConstants.DoWeHaveOurBet)
                    )
                );
                // Both are players of the one sandbox.
                Assert.Equal(
                    2,
                    mira.Server.World.Accounts.All.Count(account => account.Login is "newcomer" or "recruit")
                );

                // A step or an end from the other game's thread would move one game's clock and run the other's
                // frames: it is refused, and the game's clock stays.
                var stood = mira.Time.GetUtcNow();
                Assert.Contains(
                    "another game session",
                    Assert.Throws<InvalidOperationException>(() => Run(second, () => mira.Frames())).Message
                );
                Assert.Throws<InvalidOperationException>(() => Run(second, mira.Dispose));
                Assert.Equal(stood, mira.Time.GetUtcNow());
            }
            finally
            {
                Run(second, tamsyn.Dispose);
            }
        }
        finally
        {
            Run(first, mira.Dispose);
            // An end said twice, as by a finally and a using, ends nothing more.
            Run(first, mira.Dispose);
        }
    }

    [IsolatedFact]
    public void A_change_of_the_advisor_filter_in_one_game_leaves_the_quest_list_of_the_other_as_it_was()
    {
        GameSession.KeepOnePerFlow();
        using var first = new SessionThread("first");
        using var second = new SessionThread("second");
        var mira = first.Do(() => Game.StartLoggedIn(Accounts.Newcomer));
        try
        {
            var orlan = second.Do(() => Game.StartLoggedIn(Accounts.Developed));
            try
            {
                var miras = first.Do(() => ShownQuests(mira));
                var orlans = second.Do(() => ShownQuests(orlan));
                Assert.NotEqual(miras, orlans);

                Run(
                    second,
                    () =>
                    {
                        var window = EventsQuestsView.Instance!;
                        window._advisorFilterCombobox!.SetSelected((int)Advisors.MAIN);
                        window.OnFilterComboboxChanged();
                        orlan.Settle();
                    }
                );
                // The filter is the one game's: its own list follows it, the other's stays.
                Assert.NotEqual(orlans, second.Do(() => ShownQuests(orlan)));
                Assert.Equal(miras, first.Do(() => ShownQuests(mira)));
            }
            finally
            {
                Run(second, orlan.Dispose);
            }
        }
        finally
        {
            Run(first, mira.Dispose);
        }
    }

    static void Run(SessionThread thread, Action work) =>
        thread.Do(() =>
        {
            work();
            return 0;
        });

    /// <summary>The names in the open quest list of the game, which it opens first.</summary>
    static string ShownQuests(Game game)
    {
        if (EventsQuestsView.Instance is null)
            EventsQuestsView.Show(true);
        game.Settle();
        return string.Join(", ", QuestsTabView.Instance!.ShownQuests.Select(quest => quest.Name));
    }
}
