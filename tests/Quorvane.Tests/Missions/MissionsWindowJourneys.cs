/*
 * Plays the missions window against a sandbox server whose state the tests read or change through
 * game.Server.With. Clicks, syncs and advanced game time carry that state into PlayerModel and on
 * into the popup's rows, so asserts wait for Settle or Advance. The long journey follows one
 * espionage mission through details, recall, return and deletion, and each stage needs the one
 * before it. The last test leaves the window alone and calls the missions model directly, to see
 * what the server refuses.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;
using Quorvane.Client.Net;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The missions window against the sandbox: the list, recalling a mission, deleting a finished one.</summary>
public class MissionsWindowJourneys
{
    /// <summary>
    /// Evaluated on each use, so after Relogin it gives the model that is current then, not one
    /// kept from before.
    /// </summary>
    static PlayerModel Me => PlayerModel.Current;

    [IsolatedFact]
    public void A_mission_of_a_newcomer_in_his_nebula_names_both_bases_where_they_stand_at_every_sync()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        // The expected text goes through the client's own formatter, so a mismatch means a wrong
        // place and not a different notation.
        string Place(BaseSummary home) =>
            OortLocationModel.GetFormattedLocationString((float)home.Longitude, (float)home.Latitude);
        var (id, from, to) = game.Server.With(
            game.Player.Name,
            turn =>
            {
                var target = turn.Transaction.TurnOf(Chat.Partner)!;
                // The base is given one spy first, because the next line sends exactly one from
                // it.
                turn.Estate.Add(turn, "SPY", 1, turn.MainBase.Id);
                var sent = Missions.SendSpies(turn, Missions.EspionageType, target, target.MainBase, 1, 600_000);
                return (sent.Id, Place(turn.MainBase), Place(target.MainBase));
            }
        );
        game.Click("Missions");
        // The places must hold through three syncs, not only when the mission first appears. The
        // row is found again by id each time, so the check does not depend on a row view outliving
        // a sync.
        for (int sync = 0; sync < 3; sync++)
        {
            SyncCommand.Send(null);
            game.Settle();
            // Single also fails when the mission is listed twice or not at all.
            var row = game.The<MissionsPopup>()._headers.Single(view => view.missionInfo?.id == id);
            Assert.Equal((from, to), (row._sourceCoo.Text, row._destinationCoo.Text));
        }
    }

    [IsolatedFact]
    public void A_recalled_espionage_comes_home_is_deleted_after_asking_and_stays_deleted()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Click("Missions");
        game.Advance(seconds: 1);
        var popup = game.The<MissionsPopup>();
        // A sync gives the player new missions; the open window and the HUD's counter follow them.
        SyncCommand.Send(null);
        game.Settle();
        Assert.Equal(Me.Missions!.getMissions.Count, popup.shownMissions.Count);
        // The missions under way come soonest first, in this layout as on the desktop.
        var times = popup
            .shownMissions.TakeWhile(mission => !mission.IsFinished)
            .Select(mission => mission.RemainingTime);
        // The query is lazy and runs once for each argument, with no advance of the game in
        // between. Equal times pass, since sorting leaves them equal.
        Assert.Equal(times.Order(), times);
        // A row's time left follows the clock second by second, though its text is made only when the second changes.
        var underWay = popup._headers.First(view => view.missionInfo is { IsFinished: false });
        var timeLeft = underWay._timeBeforeUpdate!.Text;
        // Two whole seconds cross a change of second whatever fraction the mission stood at, so
        // the text has to differ.
        game.Advance(seconds: 2);
        Assert.NotEqual(timeLeft, underWay._timeBeforeUpdate.Text);
        Assert.Equal(MissionView2.TimeText(underWay.missionInfo!), underWay._timeBeforeUpdate.Text);

        // This object is held until the relogin. The later asserts on it therefore also require
        // the recall and the finish to be written into this same instance.
        var espionage = Me.Missions.getMissions.First(mission => mission.type == MissionType.ESPIONAGE);
        var row = popup._headers.First(view => view.missionInfo == espionage);

        // Its details slide in with the spies sent and nothing more yet; back on the list they let go of the picture.
        game.Click(row.SceneObject.GetAllInChildren<ButtonWidget>().Last(button => button.SceneObject.IsActiveInScene));
        game.Advance(seconds: 1);
        var spies = popup._details._espionageDetails!;
        Assert.True(spies.SceneObject.IsActiveInScene);
        Assert.Equal($"{((EspionageMissionInfo)espionage).spies}", spies._sent.Text);
        Assert.False(spies._resultsParent.IsActiveInScene);
        Assert.True(spies._visualization.IsShown);
        Assert.False(popup._details._captains!.SceneObject.IsActiveInScene);
        Assert.Equal(MissionsPopup.DetailsTabInd, popup._tabsView!.SelectedInd);
        game.Click("List");
        game.Advance(seconds: 1);
        // The tab bar and the slider keep separate indexes: the selected tab was checked on the
        // way in, the slider on the way back.
        Assert.Equal(MissionsPopup.HeadersTabInd, popup._slider.ShownInd);
        Assert.Null(popup._details.missionInfo);
        Assert.False(spies._visualization.IsShown);

        // The details tab brings the same mission back, and the list tab the list again.
        game.Click("Details");
        game.Advance(seconds: 1);
        Assert.Equal(espionage, popup._details.missionInfo);
        game.Click("List");
        game.Advance(seconds: 1);
        // A button's tooltip goes when the button goes from under the pointer.
        game.Hover(Eyes.ScreenPointOf(row._cancelButton!.SceneObject));
        game.Advance(seconds: 1);
        Assert.True(UITooltiper.Instance!.SceneObject.IsActive);
        // The button vanishes while the pointer stays put, so the tooltip has to close without any
        // pointer movement.
        row._cancelButton.SceneObject.SetActive(false);
        game.Advance(seconds: 0.2);
        Assert.False(UITooltiper.Instance.SceneObject.IsActive);
        // The button is shown again because the recall below is made by clicking it.
        row._cancelButton.SceneObject.SetActive(true);
        // Diplomacy, too, hears of the recall on the missions that the sync brought.
        List<DiplomacyChangedReason> diplomacyChanges = [];
        DiplomacyService.OnDiplomacyChange += diplomacyChanges.Add;
        game.Click(row._cancelButton);
        game.Settle();
        // Delegates made from the same list and method compare equal, so this removes the handler
        // added above. The event belongs to the type, not to this game, and would otherwise keep
        // the list.
        DiplomacyService.OnDiplomacyChange -= diplomacyChanges.Add;
        Assert.True(espionage.isReturning);
        Assert.True(espionage.canceled);
        Assert.Contains(DiplomacyChangedReason.Other, diplomacyChanges);
        Assert.Equal(
            $"{Me.Missions.getStatistics.current}",
            game.The<MissionsAlertBehaviour>()._missionsCountLabel!.Text
        );
        Assert.False(
            popup._headers.First(view => view.missionInfo == espionage)._cancelButton!.SceneObject.IsActiveInScene
        );

        var home = espionage.nextUpdateDate;
        // The wait is the time left plus two seconds of margin: with the return 60,000 ms ahead,
        // the game moves on 62,000 ms. The date was stored beforehand so that the finish time can
        // be compared with it.
        game.Advance(TimeSpan.FromMilliseconds(home - AppGlobalVariables.ServerTick + 2000));
        Assert.True(espionage.IsFinished);
        Assert.Equal(home, espionage.FinishTime);

        popup.SetFilters(MissionStatusFilter.Finished, MissionTypeFilter.All);
        game.Settle();
        Assert.Equal([espionage], popup.shownMissions);
        // The filter has just been shown to leave this one mission, so the first row is its row.
        game.Click(popup._headers[0]._deleteButton!);
        game.Click("Yes");
        game.Settle();
        Assert.Empty(popup.shownMissions);
        Assert.Null(Me.Missions.getMissionById(espionage.id));

        // A new login tells a lasting deletion from one made only in the model at hand. The final
        // NotEmpty keeps an empty mission list from passing for success.
        game.Relogin();
        Assert.Null(Me.Missions!.getMissionById(espionage.id));
        Assert.NotEmpty(Me.Missions.getMissions);
    }

    [IsolatedFact]
    public void The_sandbox_acts_only_on_the_senders_own_missions()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var theirs = game.Server.With(
            game.Player.Name,
            turn => Missions.Attack(turn, Diplomacy.SpiedBy(turn)[0].Rival, 10 * Spans.Minute)
        );
        var running = Me.Missions!.getMissions.First(mission => mission.type == MissionType.CYBORGS_TRANSPORTATION);
        List<bool> answers = [];

        // The first id is of the mission made on the server above, the second of a transport of
        // the player's own that is still on its way. Both requests must be answered with false.
        Me.Missions.cancelMission(theirs.Id, answers.Add);
        Me.Missions.removeMission([running.id], answers.Add);
        // An empty list of ids must bring no answer: three calls are made, yet only two answers
        // are expected below.
        Me.Missions.removeMission([], answers.Add);
        game.Settle();

        Assert.Equal([false, false], answers);
        // The refusals are checked by their effect too: the transport still flies outward and is
        // still in the model.
        Assert.True(running.isMovingToDestination);
        Assert.NotNull(Me.Missions.getMissionById(running.id));
    }
}
