/*
 * Plays the spy side of the game through a simulated client: hunting a stranger's spies, sabotage,
 * choosing a base over the map, seeing a rival's captains, and a spy flight between two players. A
 * test logs in with a prepared account, opens a window by clicks or through DiplomacyController,
 * lets game time pass, then compares the client's models with what the widgets show. Most state is
 * reached through singletons such as DiplomacyService.instance, so a session has to be running
 * before they are read. The last test runs two clients against one server, each on its own
 * SessionThread, and does a client's work through that client's thread.
 */
using System.Reflection;
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;
using Quorvane.Client.Net;
using Quorvane.Client.Oort;
using Quorvane.Client.Social;
using Quorvane.Client.UI;
using Quorvane.Desktop;
using Quorvane.Dev;

namespace Quorvane.Tests;

public class EspionageJourneys
{
    /// <summary>
    /// Looked up again at each use, so it follows the running session; the account must have at
    /// least one war.
    /// </summary>
    static WarInfo War => DiplomacyService.instance.wars[0];

    [IsolatedFact]
    public void A_hunt_for_a_stranger_s_spies_leaves_the_base_and_comes_back_with_its_losses_counted()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new GameOptions { Layout = InterfaceLayout.Desktop });
        var home = Shown.Base.Id;
        // Counted before the window opens, because the checks below measure the loss against it.
        int spies = PlayerModel.Current.EntitiesCount(EntityType.Spy, home);
        game.ClickBuilding(EntityType.MainBuilding);
        game.Click("Counter-espionage");
        var hunt = game.The<CounterEspionagePopUpObserver>();
        // The window opens with the base's full number of spies already filled in, aimed at DRAVIK
        // without any choice being made.
        Assert.Equal((spies, "DRAVIK"), (hunt.GetData!.spies, hunt.GetData.interactingUserName));

        // One more than the base holds changes nothing; four fewer are sent.
        game.Click("More");
        Assert.Equal(spies, hunt.GetData.spies);
        // Those left out stay at home and must not be counted as lost. With 10 spies, 6 go, 1 dies
        // and 5 return to the 4 who stayed, so the base ends with 9, one below the start.
        for (int i = 0; i < 4; i++)
            game.Click("Fewer");
        game.Click("Send");

        game.ShouldShow("Your spies caught 2 enemy spies and lost 1 of their own.");
        // A missing entry for DRAVIK gives null, which is not 3, so the wait goes on instead of
        // throwing.
        game.WaitUntil(
            () => DiplomacyService.instance.getAllStoragesWithActivity[home].GetActivityByName("DRAVIK")?.spies == 3,
            "the stranger's spies to be fewer"
        );
        Assert.Equal(spies - 1, PlayerModel.Current.EntitiesCount(EntityType.Spy, home));

        // The next attempt has to wait, and the window says for how long.
        DiplomacyController.showCounterEspionageByUserName("DRAVIK");
        game.Settle();
        game.ShouldShow("The next hunt is possible in");
    }

    [IsolatedFact]
    public void A_sabotage_chosen_in_a_war_s_window_is_sent_for_that_base_and_shown_once_it_runs()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        DiplomacyController.showEspionageByUserName(War.getUserName, War.playerType, true, null);
        var window = game.The<EspionagePopUpObserver>();
        // Kept for its id, which later picks this same base out of the war's records.
        var target = window.GetData!.currentBaseInfo!;
        Assert.Equal(6, target.spies);
        game.ShouldShow("None");

        game.Click("Sabotage");
        var sabotage = game.The<SabotagePopUpObserver>();
        // The picker starts on NONE, so the HABITAT read after the click can come from nothing but
        // the click.
        Assert.Equal(SabotageType.NONE, sabotage.CurrentType);
        game.Click("Habitat");
        Assert.Equal(SabotageType.HABITAT, sabotage.CurrentType);
        game.Click("Start");

        // Matched by id, so a sabotage that landed on another base of the war would not end the
        // wait.
        game.WaitUntil(
            () => War.warBases.Find(known => known.id == target.id)?.sabotageType == SabotageType.HABITAT,
            "the sabotage to run"
        );
        game.Settle();
        // Read from the window again rather than from the earlier record, which shows that the
        // open window follows the change: of the 6 spies, 3 are left.
        Assert.Equal(3, window.GetData!.currentBaseInfo!.spies);
        game.ShouldShow("Habitat, -15%");
    }

    [IsolatedFact]
    public void Another_base_chosen_in_a_war_s_window_over_the_map_becomes_the_map_s_selection()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Click(game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        // Both conditions are needed: the scene's name says nothing of the radar, and comparing
        // with true keeps waiting while the view is still null.
        game.WaitUntil(
            () => Scene.CurrentSceneName == Scene.OortCloud && OortView2.Instance?.Radar.IsShown == true,
            "the radar of the cloud",
            60
        );
        game.Advance(seconds: 2);
        var map = OortView2.Instance!;
        var selectedBefore = map.SelectedObject;

        DiplomacyController.showEspionageByUserName(War.getUserName, War.playerType, true, null);
        var window = game.The<EspionagePopUpObserver>();
        var first = window.GetData!.currentBaseInfo!;
        // Gives a selection made by the opening window time to show itself before the map is
        // compared.
        game.Settle();
        // Opening the window leaves the map as it was.
        Assert.Same(selectedBefore, map.SelectedObject);

        // First throws when nothing matches, so the war needs at least two known bases.
        var other = window.GetData.bases.First(known => known.id != first.id);
        // Clicking the current base's name comes first, to bring up the other names; the short
        // pause lets them appear before one is clicked.
        game.Click(first.name);
        game.Advance(seconds: 0.3);
        game.Click(other.name);
        game.WaitUntil(() => OortModel.Instance?.currentBase?.id == other.id, "the chosen base on the map");
        game.Advance(seconds: 2);
        // Two outcomes are right. A base drawn on the map must be the very object selected; one
        // without a view can't be selected, and the camera must then stand at the distance of the
        // whole cloud.
        if (map.GetView(other, War.getUserName) is { } view)
            Assert.Same(view, map.SelectedObject);
        else
            Assert.Equal(OortCameraController.DistanceState.Oort, map.DistanceState);
    }

    /// <summary>
    /// A rival's card tells the captains at his home once the spies see his hangar, and without that access says that
    /// they can't be seen rather than that nobody is there.
    /// </summary>
    [IsolatedFact]
    public void A_spied_rival_s_card_shows_his_captain_at_home_and_one_without_access_says_it_cannot_see_them()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        // The captain is recruited on the server before the map is opened, and his id is kept so
        // that the card can be matched to him and not merely to some captain.
        var (home, captain) = game.Server.With(
            "KORVUS",
            turn => (turn.MainBase.Id, Sandbox.Generals.Recruit(turn, "WARRIOR", "Vesna Korr").Id)
        );
        game.Click(game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        game.WaitUntil(
            () => Scene.CurrentSceneName == Scene.OortCloud && OortView2.Instance?.Radar.IsShown == true,
            "the radar of the cloud",
            60
        );
        game.Advance(seconds: 2);
        var map = OortView2.Instance!;
        // Selects the asteroid, opens its details and returns the card then on the stage. The card
        // is found by its type alone, so an earlier one has to be closed before the next call.
        OortAsteroidUIView CardOf(OortEntityView entity)
        {
            map.SetSelectedObject(entity, OortCameraController.DistanceState.Inspection);
            OortEntityUIView.ShowDetails(entity.Model);
            game.Settle();
            return game.The<OortAsteroidUIView>();
        }

        // The owner's name is not enough, as he may hold several bases; the id picks the one where
        // the captain was recruited.
        var spied = CardOf(
            map.ShownEntities.First(view =>
                view.AsteroidModel is { OwnerName: "KORVUS" } rival && rival.AsteroidId == home
            )
        );
        // Cards may stay in the list while hidden, so the inactive ones are dropped first. The
        // rest must be exactly this captain: one more or one fewer fails.
        Assert.Equal(
            [captain],
            spied._shownCaps.Where(card => card.SceneObject.IsActiveInScene).Select(card => card.ShownCaptainId)
        );
        Assert.False(spied._noCapsParent!.IsActiveInScene);
        PopUpController.Instance.closeAllPopups();
        game.Settle();

        var unseen = CardOf(
            map.ShownEntities.First(view =>
                view.AsteroidModel is { Type: OortEntityType.ENEMY_ASTEROID } rival && rival.OwnerName != "KORVUS"
            )
        );
        Assert.DoesNotContain(unseen._shownCaps, card => card.SceneObject.IsActiveInScene);
        game.ShouldShow(QuorvaneLocalization.getValue("OORT_GENERALS_UNSEEN"));
    }

    /// <summary>
    /// Two new players on one sandbox: the spies' landing is one moment in the events of both, the mission is shown to
    /// end when the spies are home, a flight back later, and the spied base's record says that it is as of its
    /// inspection, at a clock time in the zone of every other time shown, whatever zone the configuration gives.
    /// </summary>
    [IsolatedFact]
    public void Spies_between_two_new_players_land_at_one_moment_for_both_and_each_time_says_which_moment_it_is()
    {
        // Comes before either session starts, so that both can live in one process and a singleton
        // read on a thread means that thread's player.
        GameSession.KeepOnePerFlow();
        using var first = new SessionThread("first");
        using var second = new SessionThread("second");
        var mira = first.Do(() => Game.StartLoggedIn(Accounts.Newcomer));
        try
        {
            // The second account must exist on the shared server before the other client can log
            // in to it.
            Run(first, () => mira.Create(Accounts.Recruit));
            var tamsyn = second.Do(() =>
            {
                var game = Game.Start(new GameOptions { Access = _ => ServerAccess.To(mira.Server) });
                game.LogIn(Accounts.Recruit);
                return game;
            });
            try
            {
                var target = mira.Server.With("TAMSYN", turn => turn.MainBase.Id);
                var (sent, landing) = first.Do(() => SendSpiesAndLand(mira, "TAMSYN", target));
                // Both players' events tell of the landing at its instant: the sender's and the target's alike.
                Assert.Equal(landing, first.Do(() => LandingEvent(EventType.Outcoming)));
                // The target's client has been idle since its login, so it is passed along to be
                // settled first and take in the event.
                Assert.Equal(landing, second.Do(() => LandingEvent(EventType.Incoming, tamsyn)));

                Run(
                    first,
                    () =>
                    {
                        // The mission ends when the spies are home: its row says so, at that time.
                        long home = sent.nextUpdateDate;
                        Assert.Equal(landing + sent.travellingTime, home);
                        mira.Advance(TimeSpan.FromMilliseconds(home - AppGlobalVariables.ServerTick + 3000));
                        mira.Click("Missions");
                        mira.Advance(seconds: 1);
                        var row = mira.The<MissionsPopup>()._headers.First(view => view.missionInfo?.id == sent.id);
                        Assert.Equal(
                            (QuorvaneLocalization.getValue("MISSION_FINISHED"), home.ToDateTimeString()),
                            (row._status.Text, row._timeBeforeUpdate!.Text)
                        );
                        PopUpController.Instance.closeAllPopups();
                        mira.Settle();

                        // The spied base's record is as of its inspection, in the zone of every other time shown.
                        ZoneOf(ConfigGeneralVisualization.Instance, 3);
                        DiplomacyController.WatchPlayerBase("TAMSYN", target);
                        mira.WaitUntil(() => Shown.Base.Id == target, "the spied base");
                        mira.Advance(seconds: 2);
                        var record = mira.The<RobbedResourcesView>()._spyReportState.Text;
                        var inspected = QuorvaneLocalization.getValue("SPY_RECORD_AS_OF");
                        Assert.Equal("Inspected at", inspected);
                        Assert.StartsWith($"{inspected} ", record);
                        // Shown as the mission's times are, the present is a moment after the inspection.
                        var now = AppGlobalVariables.ServerTick.ToDateTimeString();
                        // The label has 12 characters and a space follows, so the clock time
                        // starts at index 13; the last 8 characters of the present are its
                        // hh:mm:ss.
                        var apart = ClockApart(
                            TimeSpan.Parse(record[(inspected.Length + 1)..]),
                            TimeSpan.Parse(now[^8..])
                        );
                        // An inspection two seconds ago gives -2 s and passes; one in the future,
                        // or five seconds old or more, fails.
                        Assert.True(apart <= TimeSpan.Zero && apart > TimeSpan.FromSeconds(-5), $"{record} at {now}");
                    }
                );
            }
            finally
            {
                // This client goes first, on its own thread, while the server it is connected to
                // still runs.
                Run(second, tamsyn.Dispose);
            }
        }
        finally
        {
            Run(first, mira.Dispose);
        }
    }

    /// <summary>
    /// LandingEvent compares these numbers with an event's typeNumber, so they must equal the
    /// client's own: Outcoming for the sender, Incoming for the spied player.
    /// </summary>
    enum EventType
    {
        Incoming = 31,
        Outcoming = 35,
    }

    /// <summary>Sends three spies to the other player's base and lets them land, where their way back starts.</summary>
    static (EspionageMissionInfo Sent, long Landing) SendSpiesAndLand(Game game, string rival, long target)
    {
        var home = game.Server.With(
            game.Player.Name,
            turn =>
            {
                turn.Estate.Add(turn, "SPY", 3, turn.MainBase.Id);
                return turn.MainBase.Id;
            }
        );
        // The spies were added on the server behind the client's back; the client has to sync
        // before it can send them.
        SyncCommand.Send(null);
        game.Settle();
        MissionInfo? sent = null;
        PlayerModel.Current.Missions!.createEspionage(
            home,
            3,
            false,
            new MissionDestinationBaseInfo(rival, target, PlayerType.USER),
            made => sent = made
        );
        game.WaitUntil(() => sent is not null, "the spies to leave");
        var spies = (EspionageMissionInfo)sent!;
        // Copied before the landing, because the same mission object then moves this value to
        // previousUpdateDate and puts the time of the return in its place.
        long arrival = spies.nextUpdateDate;
        // Three seconds beyond the arrival, so that the landing is surely due.
        game.Advance(TimeSpan.FromMilliseconds(arrival - AppGlobalVariables.ServerTick + 3000));
        game.WaitUntil(() => spies.isReturning, "the spies to land");
        Assert.Equal(arrival, spies.previousUpdateDate);
        return (spies, arrival);
    }

    static long LandingEvent(EventType type, Game? game = null)
    {
        game?.Settle();
        // Single throws on none and on two, so an event that was doubled fails as well as a
        // missing one.
        return EventService.instance.Events.Single(known => known.typeNumber == (int)type).time;
    }

    /// <summary>How far one clock time is after another, the nearer way round midnight.</summary>
    static TimeSpan ClockApart(TimeSpan time, TimeSpan from)
    {
        long day = TimeSpan.TicksPerDay;
        // The remainder keeps the sign of the difference, so a day is added to make it positive,
        // and the half day added and taken away again puts the result between -12 and +12 hours.
        // From 00:00:01 to 23:59:58 is 86,397 s; with 129,600 added, the remainder by 86,400 is
        // 43,197, and less 43,200 that is -3 s.
        return TimeSpan.FromTicks((((time - from).Ticks % day) + day + day / 2) % day - day / 2);
    }

    /// <summary>
    /// Writes the auto-property's backing field by reflection. The name follows a rename through
    /// nameof, but a property with a body of its own has no such field, and the call would then
    /// fail on null.
    /// </summary>
    static void ZoneOf(ConfigGeneralVisualization config, float hours) =>
        typeof(ConfigGeneralVisualization)
            .GetField(
                $"<{nameof(ConfigGeneralVisualization.TimeShiftInHours)}>k__BackingField",
                BindingFlags.NonPublic | BindingFlags.Instance
            )!
            .SetValue(config, hours);

    /// <summary>
    /// Do expects a result, so work without one returns a 0 that nobody reads.
    /// </summary>
    static void Run(SessionThread thread, Action work) =>
        thread.Do(() =>
        {
            work();
            return 0;
        });
}
