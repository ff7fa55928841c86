/*
 * Steps camera components and helpers that depend on a camera through an EngineRig and checks
 * where they come to stand. Each test creates the rig first, builds its scene objects, queues
 * mouse or touch input on the shared InputQueue and then runs frames so that the components can
 * act on it. The checks build on the state left by earlier frames, so input and frame steps must
 * keep their order.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Scenery;
using static Quorvane.Tests.WidgetRig;

namespace Quorvane.Tests;

public class AuxiliaryCameraTests
{
    [Fact]
    public void Orbit_cameras_follow_the_wheel_and_their_own_button_and_turn_when_idle()
    {
        using var rig = new EngineRig();
        TargetOrbit[] gliding = [Orbit<CameraSmoothZoom>(), Orbit<CameraSmoothZoom2>()];
        var (free, held) = (Orbit<CameraZoomController>(), Orbit<MouseOrbitImproved>());
        InputQueue.MoveMouse(new Vector2(300, 300));
        rig.Frames(2);

        InputQueue.TurnWheel(1);
        rig.Frames(30);
        Assert.All(gliding, camera => Assert.InRange(camera.Transform.Position.Length(), 5.5, 6));
        // One notch takes 0.5 off the free camera's distance of 10 and 0.1 off the held one's.
        Assert.Equal((9.5f, 9.9f), (free.distance, held.distance));
        // The wheel also lifts the held camera's target from 0 to half the new distance: 9.9 / 2 =
        // 4.95.
        Assert.Equal(4.95, held.target!.Position.Y, 0.001);

        // The flags stand for the two gliding cameras, the free one and the held one, in that
        // order.
        Assert.Equal([true, true, true, false], TurnedBy(() => Drag(Key.MouseRight, 310)));
        Assert.Equal([false, false, true, true], TurnedBy(() => Drag(Key.MouseLeft, 320)));
        // Left idle, the held camera turns within 150 frames; the gliding pair need the longer
        // wait, and the free one stays put throughout.
        Assert.Equal([false, false, false, true], TurnedBy(() => rig.Frames(150)));
        Assert.Equal([true, true, false, true], TurnedBy(() => rig.Frames(2500)));

        void Drag(Key button, float x)
        {
            // Press, move and release each get a frame of their own, so the pointer travels while
            // the button is already down.
            InputQueue.Press(button);
            rig.Frames();
            InputQueue.MoveMouse(new Vector2(x, 300));
            rig.Frames();
            InputQueue.Release(button);
            rig.Frames();
        }

        List<bool> TurnedBy(Action action)
        {
            TargetOrbit[] all = [.. gliding, free, held];
            // The list must be filled before the action runs: a lazy query would read the yaws
            // afterwards and find no turn at all.
            var before = all.Select(camera => camera.Transform.Euler.Y).ToList();
            action();
            return
            [
                .. all.Zip(before, (camera, yaw) => Math.Abs(Maths.AngleBetween(yaw, camera.Transform.Euler.Y)) > 1),
            ];
        }
    }

    [Fact]
    public void The_carousel_stops_at_the_next_figure_and_followers_keep_their_places()
    {
        using var rig = new EngineRig();
        var (left, right) = (new SceneObject("btn_left"), new SceneObject("btn_right"));
        var carousel = New<generals_Camera>(camera =>
        {
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.generals = [.. Enumerable.Range(0, 7).Select(_ => new SceneObject().Transform)];
            (camera._general_left, camera._general_right) = (left.Add<WidgetListener>(), right.Add<WidgetListener>());
        });
        var lens = New<Camera>();
        var plane = New<FillScreenWithPlane>(added => added.cam = lens);
        var parallax = New<ParallaxCamera>();
        var anchor = new SceneObject().Transform;
        anchor.Position = new Vector3(10, 0, 0);
        var follower = New<MovementSmoother>(added => added.Anchor = anchor);
        InputQueue.MoveMouse(Display.Size / 2);
        rig.Frames();
        Assert.Equal(7, follower.Transform.Position.X, 0.001);

        right.Send("OnClick");
        rig.Frames(150);
        // Seven figures share the circle, so one click turns the carousel by 360 / 7, about 51.43
        // degrees, and the remaining frames must not carry it further.
        Assert.Equal(360 / 7.0, carousel.Transform.Euler.Y, 0.01);
        Assert.Equal(anchor.Position, follower.Transform.Position);
        // The pointer rests at half the display size, so this offset is its position divided by
        // -100.
        Assert.Equal((Display.Size / -200).WithZ(0), parallax.Transform.LocalPosition);
        // Half the plane's scale from its middle is its corner, which must land within a pixel of
        // the screen's far corner.
        var corner = lens.ToScreen(plane.Transform.Position + plane.Transform.LocalScale / 2);
        Assert.InRange(Vector2.Distance(Display.Size, corner.XY), 0, 1);
    }

    [Fact]
    public void Spreading_fingers_bring_the_gesture_camera_closer_and_a_finger_presses_a_scene_button()
    {
        using var rig = new EngineRig();
        var eye = new SceneObject(Camera.MainName).Add<Camera>();
        eye.Transform.Position = new Vector3(0, 0, -10);
        eye.SceneObject.Add<Gestures>();
        var button = New<BoxCollider>(box => box.Size = Vector3.One).SceneObject.Add<ButtonCore>();
        var heard = new List<string>();
        button.onDown += _ => heard.Add("down");
        button.onUp += _ => heard.Add("up");
        // The first touch lifts on the button and gives down and up; the second lifts away from it
        // and gives only down.
        foreach (var lifted in new[] { Display.Size / 2, Vector2.One })
        {
            InputQueue.Touch(1, TouchState.Began, Display.Size / 2);
            rig.Frames();
            InputQueue.Touch(1, TouchState.Ended, lifted);
            rig.Frames(2);
        }
        Assert.Equal(["down", "up", "down"], heard);

        for (var step = 0; step <= 20; step++)
        {
            var state = step == 0 ? TouchState.Began : TouchState.Moved;
            // The fingers start 100 pixels apart and part by 10 a step, ending 300 apart.
            InputQueue.Touch(1, state, new Vector2(500 - 5 * step, 100));
            InputQueue.Touch(2, state, new Vector2(600 + 5 * step, 100));
            rig.Frames();
        }
        Assert.InRange(eye.Transform.Position.Z, -9.5, -5);
    }

    [Fact]
    public void Cameras_that_start_looking_a_little_up_keep_their_pitch()
    {
        using var rig = new EngineRig();
        var orbit = New<ExtendedDragOrbit>(camera => camera.Transform.Euler = new Vector3(-10, 30, 0));
        var gliding = New<CameraSmoothZoom2>(camera =>
        {
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.target = new SceneObject().Transform;
            camera.target.Position = new Vector3(0, 2, 0);
        });
        rig.Frames();
        InputQueue.Press(Key.MouseRight);
        rig.Frames();
        InputQueue.Release(Key.MouseRight);
        rig.Frames();

        // A button pressed without moving the pointer must leave the pitch alone. AngleBetween
        // gives a signed angle, so a pitch stored as 350 still compares as -10.
        Assert.Equal(-10, orbit.IdealPitch, 0.01);
        Assert.Equal(-10, Maths.AngleBetween(0, orbit.Transform.Euler.X), 0.01);
        // The target is 2 up and 10 ahead, so the pitch is atan(2 / 10) = 11.31 degrees, negative
        // for upwards.
        Assert.Equal(-11.31, Maths.AngleBetween(0, gliding.Transform.Euler.X), 0.01);
    }

    static T Orbit<T>()
        where T : TargetOrbit, new() =>
        New<T>(camera =>
        {
            camera.Transform.Position = new Vector3(0, 0, -10);
            (camera.target, camera.distance, camera.distanceMin, camera.distanceMax) = (
                new SceneObject().Transform,
                10,
                2,
                15
            );
        });
}
