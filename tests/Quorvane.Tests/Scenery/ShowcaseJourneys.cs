/*
 * Plays through the showcase of a started game with button clicks, drags and raw touches, and
 * checks how its cameras answer. A case starts its own Game and opens the showcase before it reads
 * Orbit or Rig, because both go through MainCamera.Instance. Gestures with two fingers go through
 * Fingers, which queues the touches and runs the frames itself.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Scenery;
using Quorvane.Dev;

namespace Quorvane.Tests;

public class ShowcaseJourneys
{
    /// <summary>
    /// Looked up anew at each read, so it follows whichever main camera is current; there must be
    /// one.
    /// </summary>
    static ExtendedDragOrbit Orbit => MainCamera.Instance!.SceneObject.Get<ExtendedDragOrbit>()!;
    static SwitchableCameraManager Rig => (SwitchableCameraManager)MainCamera.Instance!.InertialCamera!;

    /// <summary>A point of the main view that no widget and no small view covers.</summary>
    static Vector2 OpenSpace => Display.Size * new Vector2(0.35f, 0.55f);

    [IsolatedFact]
    public void The_zoom_near_far_and_camera_buttons_move_their_cameras()
    {
        using var game = Game.Start();
        SceneryShots.OpenShowcase(game);
        var battle = BattleCameraController.Instance!.SceneObject.Transform;
        var (orbitDistance, battleDepth) = (Orbit.IdealDistance, battle.Position.Z);
        game.Frames(10);
        var rigDistance = Rig.dist;

        ZoomIn<ScaleInertialCameraByButtons>();
        ZoomIn<ScaleDragOrbitByButtons>();
        ZoomIn<ScaleBattleCameraByButtons>();
        // The orbit's ideal distance drops by exactly 2 per click, while the rig and the battle
        // camera are checked only for direction, the rig by more than 0.5.
        Assert.Equal(orbitDistance - 2, Orbit.IdealDistance);
        Assert.True(Rig.dist < rigDistance - 0.5f, $"The rig went from {rigDistance} to {Rig.dist}.");
        Assert.True(battle.Position.Z > battleDepth, "The battle camera kept its place.");

        game.Click("ArrowExpandAll");
        // The rig travels to the far view over time, so its distance is checked against the new
        // limits only after three seconds.
        game.Advance(seconds: 3);
        Assert.Same(Rig._farCameraParameters, Rig.CurrParameters);
        Assert.InRange(Rig.dist, Rig.CurrParameters.minDist, Rig.CurrParameters.maxDist);

        var views = Stage.FindAll<CameraSelection>().Single();
        game.Click("CameraSwitch");
        Assert.Equal((false, true), (views.cam1.IsActive, views.cam2.IsActive));

        // The first of a pair zooms in.
        void ZoomIn<T>()
            where T : Component => game.Click(Stage.FindAll<T>().Single().SceneObject.GetInChildren<ButtonWidget>()!);
    }

    [IsolatedFact]
    public void The_orbit_follows_drags_pans_and_pinches_but_not_those_that_begin_on_a_widget()
    {
        using var game = Game.Start();
        SceneryShots.OpenShowcase(game);
        var yaw = Orbit.IdealYaw;

        game.Drag(OpenSpace, OpenSpace + new Vector2(100, 0));
        Assert.True(Orbit.IdealYaw > yaw + 10, $"The yaw went from {yaw} to {Orbit.IdealYaw}.");

        yaw = Orbit.IdealYaw;
        // This drag starts on a button and ends in open space: where it begins decides, and the
        // yaw may not change at all.
        game.Drag(Eyes.ScreenPointOf(game.Control("btn_left")), OpenSpace);
        Assert.Equal(yaw, Orbit.IdealYaw);

        var distance = Orbit.IdealDistance;
        // With the 40 that Fingers adds on each side, the fingers go from 80 apart to 320, which
        // must bring the orbit closer.
        Fingers(game, OpenSpace, step => (new Vector2(-6 * step, 0), new Vector2(6 * step, 0)));
        Assert.True(Orbit.IdealDistance < distance - 1, $"The distance went from {distance} to {Orbit.IdealDistance}.");

        // Both fingers move alike and stay 80 apart, so this is a pan and not a pinch.
        Fingers(game, OpenSpace, step => (new Vector2(0, 5 * step), new Vector2(0, 5 * step)));
        Assert.True(Orbit.IdealPanOffset.Length() > 0.1f, "Two fingers together didn't pan.");
    }

    [IsolatedFact]
    public void Two_fingers_that_turn_about_their_middle_twist_the_touch_camera()
    {
        using var game = Game.Start();
        SceneryShots.OpenShowcase(game);
        var touchCamera = Stage.FindAll<Gestures>().Single().Transform;
        var roll = touchCamera.Euler.Z;

        // The fingers go from level to (-100, 80) and (100, -80) about the middle, a turn of about
        // 39 degrees.
        Fingers(game, OpenSpace, step => (new Vector2(-60, 4 * step), new Vector2(60, -4 * step)));

        // Measured as an angle between directions, so a roll that passes from 0 to 359 counts as 1
        // degree. Either direction of turn will do.
        Assert.InRange(Math.Abs(Maths.AngleBetween(roll, touchCamera.Euler.Z)), 2, 90);
    }

    /// <summary>Two fingers about a point, at offsets that change with each of 20 steps.</summary>
    static void Fingers(Game game, Vector2 middle, Func<int, (Vector2 First, Vector2 Second)> offsets)
    {
        for (var step = 0; step <= 20; step++)
        {
            // A touch must begin once before it moves, so step 0 puts the fingers down and the
            // other 20 steps move them, one frame each.
            var state = step == 0 ? TouchState.Began : TouchState.Moved;
            var (first, second) = offsets(step);
            InputQueue.Touch(1, state, middle + first + new Vector2(-40, 0));
            InputQueue.Touch(2, state, middle + second + new Vector2(40, 0));
            game.Frames();
        }
        // The fingers lift where they last were, so the release adds no movement of its own, and
        // the frames after it let the gesture end before the next one.
        var (last, lastSecond) = offsets(20);
        InputQueue.Touch(1, TouchState.Ended, middle + last + new Vector2(-40, 0));
        InputQueue.Touch(2, TouchState.Ended, middle + lastSecond + new Vector2(40, 0));
        game.Frames(2);
    }
}
