namespace Quorvane.Dev;

/// <summary>The science window with its tree, the research under way and the queue, and the popup of one science.</summary>
static class ScienceShots
{
    [Shot("science")]
    static void Tree(Game game) => Open(game);

    [Shot("science-queue")]
    static void Queue(Game game)
    {
        Open(game);
        game.The<ScienceViewPopup>().OnShowHideQueuePressed();
        game.Advance(seconds: 1);
    }

    [Shot("science-info")]
    static void Info(Game game)
    {
        Open(game);
        ScienceItemView.ShowPopup(ScienceService.GetScience("mining")!);
        game.Settle();
    }

    [Shot("science-info-running")]
    static void Running(Game game)
    {
        Open(game);
        ScienceItemView.ShowPopup(ScienceService.GetScience(ScienceService.StudiedScience)!);
        game.Settle();
    }

    static void Open(Game game)
    {
        ScienceViewPopup.Show();
        game.Settle();
    }

    /// <summary>The bound screen of the science under research, with its speed and what its level needs.</summary>
    [Shot("science-screen")]
    static void Screen(Game game)
    {
        ScienceScreenController.Show();
        game.Settle();
    }

    [Shot("science-speed")]
    static void Speed(Game game)
    {
        Open(game);
        game.The<ScienceViewPopup>().OnInfoPressed();
        game.Settle();
    }
}
