/*
 * Plays the science window from the player's side, by clicks, drags and clock steps, and checks
 * the outcome in the client's models, in the shown widgets and, for chosen steps, in the sandbox
 * server's own state. Each test starts its own logged-in game on the developed account, where
 * navigation is already under research. Client and server agree only after a command's answer has
 * arrived, so state changed by a command is awaited with WaitUntil before it is asserted. Steps
 * within a test build on one another: the queue, levels and rates left by one are the starting
 * point of the next, so they can't be reordered freely.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The science window and the research boost as a player uses them, against the sandbox's clock.</summary>
public sealed class ScienceJourneys
{
    /// <summary>
    /// The lookup is repeated at each call, so an assertion doesn't rest on a result fetched before
    /// the clock moved. The ! only quiets the compiler: a null would fail at the caller's first
    /// member access.
    /// </summary>
    static ScienceInfo Science(string name) => ScienceService.GetScience(name)!;

    static DateTime EndDate(ScienceViewPopup window) => EndDate(window._endDateTime!.Text);

    /// <summary>
    /// The text must match the pattern exactly, day before month, or parsing throws: "05/03/2030
    /// 14:07" is 5 March. Seconds are not shown, so two dates compare as different only when they
    /// fall in different minutes.
    /// </summary>
    static DateTime EndDate(string text) =>
        DateTime.ParseExact(text, "dd/MM/yyyy HH:mm", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads the level inside the account's turn on the server, so a level that only the client
    /// believes in doesn't pass.
    /// </summary>
    static int ServerLevel(Game game, string name) =>
        game.Server.With(game.Player.Name, turn => Sciences.LevelOf(turn, name));

    /// <summary>
    /// One long course in which mining is finished and activated first, then navigation runs under
    /// the boost, and radar stays queued until navigation ends.
    /// </summary>
    [IsolatedFact]
    public void Research_is_studied_queued_finished_activated_and_sped_up_on_the_capital_until_the_boost_runs_out()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Click("Science");
        game.Settle();
        var window = game.The<ScienceViewPopup>();
        Assert.Equal(28, window.ShownItems.Count);
        Assert.Equal(SciencesVisualizationConfig.Instance.LinkStarts.Count, window.ShownLinksCount);

        // navigation is under research; studying another science pauses it with its points.
        double navigationPoints = Science("navigation").spentResearchPoints;
        ScienceItemView.ShowPopup(Science("mining"));
        game.Settle();
        game.Click("Study");
        game.ShouldShow("Another science is under research. Pause it and study this one instead?");
        game.Click("Yes");
        game.WaitUntil(() => ScienceService.StudiedScience == "mining", "the research of deep mining");
        Assert.Equal(Quorvane.Client.Domain.ScienceState.SUSPENDED, Science("navigation").State);
        // At least, not equal: navigation may still gain points between the reading above and the
        // pause.
        Assert.True(Science("navigation").spentResearchPoints >= navigationPoints);

        // Each science is queued and awaited before the next, which fixes the order asserted
        // below: navigation at the head, radar behind it.
        foreach (string name in (string[])["navigation", "radar"])
        {
            ScienceItemView.ShowPopup(Science(name));
            game.Settle();
            game.Click("Queue");
            game.WaitUntil(() => ScienceService.GetQueue().Contains(name), "the queued " + name);
        }
        // The type is qualified because the client's domain and the sandbox each have a
        // ScienceState: the client's is compared as a state value, the sandbox's holds the queue
        // and the science under research.
        Assert.Equal(
            ["navigation", "radar"],
            game.Server.With(game.Player.Name, turn => turn.State<Sandbox.ScienceState>().Queue)
        );
        Assert.Equal(2, window.ShownQueuedItems.Count);

        // The last level of deep mining waits for its deuterium; the head of the queue runs on by itself.
        // Its tile, redrawn by the window and by itself on the same notice, still shakes under its arrows.
        var miningTile = window.ShownItems.Single(tile => tile.ShownScience?.name == "mining");
        // The scale at rest, taken before the finish, is the measure for both the shaking and the
        // return to stillness.
        var tileScale = miningTile.Transform.LocalScale;
        // Stops two seconds short of the end, so that the wait below crosses it and catches the
        // animation at its start. With 90,000 ms left, the clock moves 88 seconds.
        game.Advance(TimeSpan.FromMilliseconds(Science("mining").leftTime) - TimeSpan.FromSeconds(2));
        game.WaitUntil(() => ScienceService.StudiedScience == "navigation", "the head of the queue");
        game.Frames(3);
        var burstSize = miningTile._completeParticleTemplate!.Transform.LocalScale;
        // A child counts as a burst when it is active and at least as wide as the template.
        // Exactly one must match, so a second redraw that added another burst would fail here.
        bool Burst(Transform child) => child.SceneObject.IsActiveInScene && child.LocalScale.X >= burstSize.X;
        Assert.True(miningTile._completeArrows!.IsActive);
        Assert.NotEqual(tileScale, miningTile.Transform.LocalScale);
        Assert.Single(miningTile.Transform.Children, Burst);
        game.Advance(seconds: 2);
        Assert.False(miningTile._completeArrows.IsActive);
        Assert.DoesNotContain(miningTile.Transform.Children, Burst);
        Assert.Equal(tileScale, miningTile.Transform.LocalScale);
        Assert.Equal(Quorvane.Client.Domain.ScienceState.IsDisabled, Science("mining").State);
        Assert.Equal(
            "navigation",
            game.Server.With(game.Player.Name, turn => turn.State<Sandbox.ScienceState>().UnderResearch)
        );
        // Finished research alone leaves the server at level 3; the level becomes 4 only after
        // Activate is confirmed below.
        Assert.Equal(3, ServerLevel(game, "mining"));

        ScienceItemView.ShowPopup(Science("mining"));
        game.Settle();
        game.Click("Activate");
        game.ShouldShow($"Activate {Science("mining").GetLocalizedTitleWithLevel()} for");
        game.Click("Yes");
        game.WaitUntil(() => ScienceService.IsScienceStudied("mining", 4), "the activated level");
        Assert.Equal(4, ServerLevel(game, "mining"));

        // A new login shows that the research and the queue outlast the session. Navigation has
        // moved from the queue to research, so only radar is left in it.
        game.Relogin();
        Assert.Equal("navigation", ScienceService.StudiedScience);
        Assert.Equal(["radar"], ScienceService.GetQueue());

        // The boost of the capital speeds research up and brings its end forward.
        game.Click("Science");
        game.Settle();
        // Rate and end date are kept from before the purchase; the same rate must return exactly
        // once the boost has ended.
        int rate = ScienceService.instance.ResearchPoinsGeneration;
        var endBefore = EndDate(game.The<ScienceViewPopup>());
        game.Click("Speed research up");
        game.Settle();
        var popup = game.The<ManageLocalPremiumServicePopup>();
        Assert.Equal(PlayerModel.CurrPlayer!.Bases.Count, popup.Items.Count);
        // Two durations are chosen in turn and the last must count: the remaining time checked
        // further down is one day, not thirty.
        game.Click("30 days");
        game.Click("1 day");
        game.Click("Activate");
        game.ShouldShow("Buy Research boost here?");
        game.Click("Accept");
        long capital = PlayerModel.CurrPlayer.GetBaseIdByIndex(0);
        game.WaitUntil(
            () =>
                BaseModel.PremiumServices!.IsActiveOnBase(PremiumServicesConfig.AccelerateScienceServiceName, capital),
            "the research boost"
        );
        game.Settle();
        Assert.True(ScienceService.instance.ResearchPoinsGeneration > rate);
        Assert.Equal(
            game.Server.With(game.Player.Name, turn => turn.Estate.ResearchPerHour(turn)),
            ScienceService.instance.ResearchPoinsGeneration
        );
        // The end date is read from a window opened after the purchase. As its text is exact only
        // to the minute, the boost must bring the end into an earlier minute to pass.
        PopUpController.Instance.closeAllPopups();
        ScienceViewPopup.Show();
        game.Settle();
        Assert.True(EndDate(game.The<ScienceViewPopup>()) < endBefore);

        var boost = (DurablePremiumService)
            BaseModel.PremiumServices!.GetServiceForBase(PremiumServicesConfig.AccelerateScienceServiceName, capital)!;
        Assert.False(boost.IsAutoProlong);
        // Allows for up to a minute of game time since the purchase: between 23:59 and 24:00 hours
        // must remain.
        Assert.InRange(boost.EndTime - AppGlobalVariables.ServerTick, Spans.Day - Spans.Minute, Spans.Day);

        // A day of the whole economy is slow to play, so the boost is brought to its last minute on both sides.
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                var owned = PremiumServices.Of(turn).Single(service => service.Name == "SCIENCE_ACCELERATION");
                owned.EndTime = turn.Now + Spans.Minute;
                // Changing the server's record doesn't tell the client, so the new end is pushed
                // to it. The wait below reads the boost object fetched earlier, and so relies on
                // the client updating that same object.
                turn.Push(Cmd.PremiumServiceCreationPushNotification, new { premiumServices = new[] { owned } });
            }
        );
        game.WaitUntil(() => boost.EndTime - AppGlobalVariables.ServerTick <= Spans.Minute, "the boost's last minute");
        // Two minutes go safely past the single minute that is left.
        game.Advance(TimeSpan.FromMinutes(2));
        game.WaitUntil(
            () =>
                BaseModel.PremiumServices!.GetServiceForBase(
                    PremiumServicesConfig.AccelerateScienceServiceName,
                    capital
                ) == null,
            "the end of the boost"
        );
        Assert.Equal(rate, ScienceService.instance.ResearchPoinsGeneration);

        // A level short of the last waits for its deuterium, and its information prices that level, not the next.
        game.Advance(TimeSpan.FromMilliseconds(Science("navigation").leftTime) + TimeSpan.FromSeconds(5));
        // Radar, the only science still queued, starts by itself once navigation is done.
        game.WaitUntil(() => ScienceService.StudiedScience == "radar", "the end of navigation");
        var navigation = Science("navigation");
        Assert.Equal(Quorvane.Client.Domain.ScienceState.IsDisabled, navigation.State);
        Assert.True(navigation.level < navigation.maxLevel);
        ScienceItemView.ShowPopup(navigation);
        game.Settle();
        var info = PopUpController.Instance.getLastActivePopUp()!.GetInChildren<ScienceItemView>()!;
        Assert.Equal(
            navigation.showedCurrentLevelConfig!.deuterium.ToString(System.Globalization.CultureInfo.InvariantCulture),
            info._deuterium!._description!.Text
        );
    }

    [IsolatedFact]
    public void A_finished_study_is_told_by_its_science_and_level_and_its_page_shows_that_level_done_and_unpaid()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        // Two seconds past the end, so the finish has surely fallen within the step.
        game.Advance(TimeSpan.FromMilliseconds(Science("navigation").leftTime) + TimeSpan.FromSeconds(2));
        game.ShouldShow("The laboratories have finished Asteroid Drives, level 2.");

        // The finished level waits for its deuterium; the page shows that level, the one Activate pays for, with its
        // research done, rather than the empty bar of the level after it.
        ScienceItemView.ShowPopup(Science("navigation"));
        game.Settle();
        var page = game.The<ScienceItemView>();
        Assert.Equal(Quorvane.Client.Domain.ScienceState.IsDisabled, Science("navigation").State);
        // Level configs count from zero here: index 1 belongs to the level that the message calls
        // 2. If it needs 500 points, the page must read "500" and "500/500 (100%)", with the
        // slider at 1.
        string points = Science("navigation").GetLevelConfig(1).skillPoints.ToString(CultureInfo.InvariantCulture);
        Assert.Equal(
            (points, $"{points}/{points} (100%)", 1f),
            (page._totalResearchPoints!.Text, page._progressPercent!.Text, page._progressSlider!.Value)
        );
        // Nor does its card claim that the base is at that level already: it is not in force before its activation.
        game.ShouldShow("This level");
        // The absence means something only because the check before it has found the card on the
        // screen.
        Assert.False(game.Shows("Now at level"));
    }

    /// <summary>
    /// Follows the queue through adding, swapping in both directions and removing, awaiting each
    /// new order before the next drag.
    /// </summary>
    [IsolatedFact]
    public void Tiles_dragged_onto_the_queue_places_are_queued_swapped_and_dragged_out_again()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Click("Science");
        game.Settle();
        var window = game.The<ScienceViewPopup>();
        game.Click("Research queue");
        game.Advance(seconds: 1);
        var places = game.The<ScienceDragging>()._inQueueDropTargets;
        // Both helpers work out the screen point at each call, so a drag starts from where the
        // tile stands now, not from where it stood before the last change.
        Vector2 Place(int index) => Eyes.ScreenPointOf(places[index].SceneObject);
        Vector2 Tile(string name) =>
            Eyes.ScreenPointOf(window.ShownItems.First(tile => tile.ShownScience?.name == name).SceneObject);

        foreach (var (name, place) in new[] { ("drones", 0), ("optics", 1) })
        {
            var home = Tile(name);
            game.Drag(home, Place(place));
            game.WaitUntil(() => ScienceService.GetQueue().Contains(name), "the dragged " + name);
            game.Settle();
            // The tree's tile goes back to its own place, whatever changed while it was lifted.
            Assert.True(Vector2.Distance(home, Tile(name)) < 1, $"{name} stands at {Tile(name)}, not {home}");
        }
        Assert.Equal(["drones", "optics"], ScienceService.GetQueue());

        // Dropping one queued tile on the other's place swaps the two: drones, optics becomes
        // optics, drones. The list patterns match length as well as order, so a lost or doubled
        // entry never satisfies the wait.
        game.Drag(Eyes.ScreenPointOf(window.ShownQueuedItems[0].SceneObject), Place(1));
        game.WaitUntil(() => ScienceService.GetQueue() is ["optics", "drones"], "the swap");
        game.Settle();
        game.Drag(Eyes.ScreenPointOf(window.ShownQueuedItems[1].SceneObject), Place(0));
        game.WaitUntil(() => ScienceService.GetQueue() is ["drones", "optics"], "the swap back");
        game.Settle();
        // This third swap leaves drones in the second place, from which it is dragged out next.
        game.Drag(Eyes.ScreenPointOf(window.ShownQueuedItems[0].SceneObject), Place(1));
        game.WaitUntil(() => ScienceService.GetQueue() is ["optics", "drones"], "the swap again");
        game.Settle();

        // The drop point lies 200 off the ballistics tile, away from the queue's places, and a
        // drop there takes drones out of the queue.
        game.Drag(
            Eyes.ScreenPointOf(window.ShownQueuedItems[1].SceneObject),
            Tile("ballistics") + new Vector2(0, -200)
        );
        game.WaitUntil(() => ScienceService.GetQueue() is ["optics"], "the tile dragged out");
        Assert.Equal(["optics"], game.Server.With(game.Player.Name, turn => turn.State<Sandbox.ScienceState>().Queue));
    }
}
