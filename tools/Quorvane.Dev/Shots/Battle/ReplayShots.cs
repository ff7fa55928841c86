/*
 * Opens the replay list through the profile, as a player would, and then takes one further click
 * for the saved tab, an outcome or the saving of a replay. Only the plain list skips that path and
 * is handed its entries directly.
 */
using Quorvane.Client.Profile.Replays;

namespace Quorvane.Dev;

/// <summary>The replay lists of the own profile, on both tabs, and with an outcome revealed.</summary>
static class ReplayShots
{
    [Shot("replays-recent")]
    static void Recent(Game game) => Open(game);

    [Shot("replays-saved")]
    static void Saved(Game game)
    {
        Open(game);
        game.Click("Saved");
        game.Settle();
    }

    [Shot("replays-revealed")]
    static void Revealed(Game game)
    {
        Open(game);
        game.Click("Show the outcome");
        game.Settle();
    }

    [Shot("replays-save")]
    static void Save(Game game)
    {
        Open(game);
        game.Click("Save");
        game.Advance(seconds: 1);
    }

    [Shot("replays-plain")]
    static void Plain(Game game)
    {
        ReplaysView.Show([new("dev-raid-01", "The raid on Korvus"), new("dev-arena-02", "The team battle")]);
        game.Advance(seconds: 1);
    }

    /// <summary>
    /// Starts from a screen where the avatar can be clicked and ends on the list's first view,
    /// which Recent shows unchanged.
    /// </summary>
    static void Open(Game game)
    {
        game.Click("Avatar");
        game.Advance(seconds: 2);
        game.Click("Battle replays");
        game.Advance(seconds: 2);
    }
}
