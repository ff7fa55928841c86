/*
 * Drives the star map through a running sandbox game and checks its camera states, its top panel
 * and the width of its course lines. Each test logs an account in, clicks the base's cloud button
 * and waits until the cloud scene is current and OortView2.Instance exists, since the map is not
 * ready before both hold. Advance and Frames then move the game on, so that assertions can stand
 * just before and just after a timed step.
 */
using System.Globalization;
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Oort;
using Quorvane.Client.UI;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The map's camera between its states, as the map asks for them, against the sandbox's clock.</summary>
public class OortCameraJourneys
{
    [SharedGameFact]
    public void The_map_opens_without_a_glide_and_leaves_an_inspection_for_the_whole_cloud_a_second_later()
    {
        var game = SharedGame.LoggedIn(Accounts.Developed);
        game.Click(game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        game.WaitUntil(
            () => Scene.CurrentSceneName == Scene.OortCloud && OortView2.Instance is not null,
            "the map",
            60
        );
        var map = OortView2.Instance!;
        var camera = map._mainCamera;
        var orbit = camera.OrbitCamera;

        // The camera stands where the opening state puts it in the first frame, rather than gliding there.
        Assert.Equal(OortCameraController.DistanceState.Radar, camera.CurrDistanceState);
        // Distance and pitch that already equal their ideals mean nothing is left to interpolate;
        // a glide still under way would leave a gap wider than 0.001.
        Assert.Equal(orbit.IdealDistance, orbit.Distance, 0.001f);
        Assert.Equal(orbit.IdealPitch, orbit.Pitch, 0.001f);

        game.Advance(seconds: 3);
        map.SetCameraState(OortCameraController.DistanceState.Inspection);
        game.Frames();
        Assert.Equal(OortCameraController.DistanceState.Inspection, camera.CurrDistanceState);
        // The way into the inspection is complete after these frames, so a raised flag further
        // down can only come from the way out.
        Assert.False(camera.IsTransitioningBetweenStates);
        var inspected = orbit.Target;
        List<(OortCameraController.DistanceState, OortEntityView?, OortCameraController.DistanceState)> changes = [];
        void Note(
            OortCameraController.DistanceState from,
            OortEntityView? view,
            OortCameraController.DistanceState to
        ) => changes.Add((from, view, to));
        // The handler is attached after the inspection has begun, so the list holds only the
        // changes made on leaving it.
        OortCameraController.OnCameraStateChanged += Note;
        try
        {
            // Leaving the inspection first turns round the inspected object for a second of server time.
            map.SetCameraState(OortCameraController.DistanceState.Oort);
            Assert.True(camera.IsTransitioningBetweenStates);
            // 0.8 seconds falls short of the one-second turn, so state, target and event list must
            // be as before; the next 0.4 brings the total to 1.2 and past its end.
            game.Advance(seconds: 0.8);
            Assert.Equal(OortCameraController.DistanceState.Inspection, camera.CurrDistanceState);
            Assert.Same(inspected, orbit.Target);
            Assert.Empty(changes);

            game.Advance(seconds: 0.4);
            Assert.Equal(OortCameraController.DistanceState.Oort, camera.CurrDistanceState);
            Assert.False(camera.IsTransitioningBetweenStates);
            var sun = OortController.Instance!.SunView;
            Assert.Equal(
                [(OortCameraController.DistanceState.Inspection, sun, OortCameraController.DistanceState.Oort)],
                changes
            );

            // A request that changes nothing raises nothing.
            map.SetCameraState(OortCameraController.DistanceState.Oort);
            // The first exit was over within 1.2 seconds, so a turn started by the repeated
            // request would have added a second entry by now.
            game.Advance(seconds: 1.2);
            Assert.Single(changes);
        }
        finally
        {
            // The event is static and would otherwise go on calling this test's handler in tests
            // that run later in the same process.
            OortCameraController.OnCameraStateChanged -= Note;
        }
    }

    [IsolatedFact]
    public void The_map_s_top_panel_reads_the_bar_s_counters_and_keeps_the_clock_on_the_server_s_time()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        game.Click(game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        game.WaitUntil(
            () => Scene.CurrentSceneName == Scene.OortCloud && OortView2.Instance is not null,
            "the map",
            60
        );
        game.Advance(seconds: 2);
        var panel = game.The<UIOortTopPanel>();
        var player = PlayerModel.Current;
        Assert.Equal(
            player.EntitiesCount(EntityType.Credits, BaseView2.ShownBaseId).ToString(CultureInfo.InvariantCulture),
            panel._creditsLable!.Text
        );
        Assert.NotNull(panel._mineralsLable);
        Assert.NotNull(panel._deiteriumLabel);
        // The text is blanked so that the comparison below passes only if the panel writes the
        // clock again; 1.1 seconds is long enough for the shown second to change.
        panel._clockLable!.Text = "";
        game.Advance(seconds: 1.1);
        Assert.Equal(AppGlobalVariables.ShownTime.ToString("T", CultureInfo.InvariantCulture), panel._clockLable.Text);
    }

    [SharedGameFact]
    public void The_courses_of_the_asteroid_stay_thin_on_screen_when_the_camera_inspects_it()
    {
        var game = SharedGame.LoggedIn(Accounts.Developed);
        game.Click(game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        game.WaitUntil(
            () => Scene.CurrentSceneName == Scene.OortCloud && OortView2.Instance is not null,
            "the map",
            60
        );
        game.Advance(seconds: 4);
        var preview = TrajectoryPreview.Instance!;
        var camera = Camera.Main!;

        // The band's width over its distance from the camera is its width on screen.
        float OnScreen(LineStrip line) => line.StartWidth / Vector3.Distance(camera.Transform.Position, line.Points[0]);
        var lines = new[] { preview._trajectoryLine, preview._trajectoryProjectLine };
        // With a single point on the camera's target, the distance in OnScreen is that from the
        // camera to what it looks at.
        foreach (var line in lines)
            line.Points = [OortView2.Instance!._mainCamera.OrbitCamera.Target!.Position];
        game.Frames();
        // ToArray measures the widths now; a lazy Select would run only after the camera had moved
        // in and compare the inspection with itself.
        var overRadar = lines.Select(OnScreen).ToArray();

        OortView2.Instance!.SetCameraState(OortCameraController.DistanceState.Inspection);
        game.Advance(seconds: 4);
        // The points are placed again because the target may have changed with the state, and the
        // frames after it let the width follow the new distance.
        foreach (var line in lines)
            line.Points = [OortView2.Instance!._mainCamera.OrbitCamera.Target!.Position];
        game.Frames();
        // A band of fixed world width would grow on screen as the camera nears; up to one and a
        // half times the radar's width is accepted.
        for (var i = 0; i < lines.Length; i++)
            Assert.InRange(OnScreen(lines[i]), 0, overRadar[i] * 1.5f);
    }
}
