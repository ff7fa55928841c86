/*
 * Brings the missions window into the state that each named shot needs. The shots go through Open,
 * which shows the popup, runs two seconds of game time and returns the popup for the next step.
 */
namespace Quorvane.Dev;

/// <summary>The missions window with the developed account's missions: the list, a mission's details, the filters.</summary>
static class MissionsShots
{
    [Shot("missions")]
    static void List(Game game) => Open(game);

    [Shot("missions-details")]
    static void Details(Game game)
    {
        var popup = Open(game);
        // Takes the first mission on show, so the account must have at least one listed.
        popup.OnDetailsPressed(popup.shownMissions[0].id);
        game.Settle();
    }

    [Shot("missions-finished")]
    static void Finished(Game game)
    {
        var popup = Open(game);
        popup.SetFilters(MissionStatusFilter.Finished, MissionTypeFilter.All);
        game.Settle();
    }

    [Shot("missions-kinds", Alone = true)]
    static void Kinds(Game game)
    {
        var popup = Open(game);
        game.Click(popup._missionTypeSelection._selectedItemView!);
        game.Settle();
    }

    static MissionsPopup Open(Game game)
    {
        MissionsPopup.Show();
        game.Advance(seconds: 2);
        return game.The<MissionsPopup>();
    }
}
