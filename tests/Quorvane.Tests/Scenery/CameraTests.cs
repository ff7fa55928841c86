/*
 * Drives the inertial camera rig, and the other cameras that answer to touch, frame by frame and
 * checks where they settle. The Rig helper builds a mount with the main camera as its child and a
 * rotation centre at the origin. Tests then queue input or ask for a turn or a change of state,
 * and run enough frames for the motion to end. Several run further frames afterwards to prove that
 * it really has ended.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Scenery;

namespace Quorvane.Tests;

public class CameraTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_by_mouse_or_finger_swings_the_rig_and_it_coasts_to_rest(bool byFinger)
    {
        using var rig = new EngineRig();
        // The long delay keeps autorotation out of the frames below, where the camera has to come
        // to rest.
        var camera = Rig(new() { autorotationDelay = 99 });
        for (var step = 0; step <= 6; step++)
        {
            // Steps 0 to 5 go from x 300 to 350; step 6 repeats 350, so the release itself adds no
            // movement.
            var point = new Vector2(300 + 10 * Math.Min(step, 5), 300);
            if (byFinger)
                InputQueue.Touch(
                    1,
                    step == 0 ? TouchState.Began
                        : step < 6 ? TouchState.Moved
                        : TouchState.Ended,
                    point
                );
            else
            {
                InputQueue.MoveMouse(point);
                (step < 6 ? (Action<Key>)InputQueue.Press : InputQueue.Release)(Key.MouseLeft);
            }
            rig.Frames();
        }
        var released = camera.Transform.Position;
        rig.Frames(300);
        var rested = camera.Transform.Position;
        rig.Frames(10);

        Assert.True(rested.X < released.X - 3, "the scene follows the pointer, so the camera goes the other way");
        Assert.InRange(Vector3.Distance(rested, camera.Transform.Position), 0, 0.01);
        Assert.Equal(20, rested.Length(), 0.01);
    }

    [Fact]
    public void Spreading_fingers_zoom_every_touch_camera_in_as_far_as_its_limit()
    {
        using var rig = new EngineRig();
        var inertial = Rig(new() { pinchSensitivity = -30 });
        var orbit = new SceneObject().Add<ExtendedDragOrbit>(orbit => orbit._target = inertial.RotationCenter);
        var lens = new SceneObject().Add<Camera>();
        lens.SceneObject.Add<CameraZoomPinch>(pinch => pinch.selectedCamera = lens);
        var controller = new SceneObject().Add<InputController>();
        var limitsReached = 0;
        // The handler asks for a distance below the limit from inside the event. The final
        // distance must still be the minimum, and the count would pass 30 if this assignment
        // raised the event again.
        orbit.OnDistanceReachedMin += () =>
        {
            limitsReached++;
            orbit.IdealDistance = 0;
        };

        for (var step = 0; step <= 30; step++)
        {
            // The gap grows from 100 to 400 pixels; step 0 only lands the fingers, which leaves
            // the 30 spreading steps counted below.
            InputQueue.Touch(1, step == 0 ? TouchState.Began : TouchState.Moved, new Vector2(500 - 5 * step, 300));
            InputQueue.Touch(2, step == 0 ? TouchState.Began : TouchState.Moved, new Vector2(600 + 5 * step, 300));
            rig.Frames();
        }

        Assert.Equal(inertial.CurrParameters.minDist, inertial.dist, 0.001);
        Assert.Equal((orbit.minDistance, 30), (orbit.IdealDistance, limitsReached));
        Assert.Equal(15, lens.ViewAngle);
        Assert.True(controller.Enlarge > 0);
    }

    /// <summary>
    /// The camera ends on the object's side of the centre, looking back across it: x 4 gives yaw
    /// -90, and z 4 gives 180, half a turn from the start. An object right above the centre offers
    /// no direction, so the yaw stays 0.
    /// </summary>
    [Theory]
    [InlineData(4, 0, -90)]
    [InlineData(0, 4, 180)]
    [InlineData(0, 0, 0)]
    public void A_turn_towards_an_object_ends_also_for_one_straight_behind_or_above_the_centre(
        float x,
        float z,
        float yaw
    )
    {
        using var rig = new EngineRig();
        var camera = Rig(new() { autorotationDelay = 99 });
        camera._rotateToTargetSpeed = 4;
        var target = new SceneObject().Transform;
        target.Position = new Vector3(x, 2, z);

        camera.RotateToObject(target);
        rig.Frames(400);
        // Moving the object once the turn is over shows that the camera no longer follows it.
        target.Position = new Vector3(-4, 0, -1);
        rig.Frames(50);

        Assert.InRange(Maths.AngleBetween(yaw, camera.Transform.Euler.Y), -3, 3);
    }

    [Fact]
    public void The_base_camera_glides_to_a_building_and_back()
    {
        using var rig = new EngineRig();
        new SceneObject().Add<MainLoopInstance>();
        var camera = Rig(new());
        var (asteroid, building) = (new SceneObject().Transform, new SceneObject().Transform);
        building.Position = new Vector3(4, 0, 0);
        var holder = camera.SceneObject.Add<MainCameraOnBase>(holder => holder._asteroidCenter = asteroid);
        rig.Frames();

        holder.SetState(MainCameraOnBase.State.Building, building);
        rig.Frames(26);
        // After 26 frames the centre is halfway to the building at x 4; the next 30 bring it there
        // exactly.
        Assert.Equal(2, camera.RotationCenter.Position.X, 0.01);
        rig.Frames(30);
        Assert.Equal(building.Position, camera.RotationCenter.Position);

        // The static call reaches the holder added above, whose own view parameters must then be
        // in use on the rig.
        MainCameraOnBase.FollowAsteroid();
        rig.Frames(60);
        Assert.Equal(Vector3.Zero, camera.RotationCenter.Position);
        Assert.Same(holder._asteroidView, camera.CurrParameters);
    }

    static InertialCameraManager Rig(InertialCameraManager.Parameters parameters)
    {
        var mount = new SceneObject("Rig");
        // The mount starts only about 1.41 from the centre; the rig itself takes it out to the 20
        // that the drag test measures.
        mount.Transform.Position = new Vector3(0, 1, -1);
        var eye = mount.AddChild(Camera.MainName).Add<Camera>();
        return mount.Add<InertialCameraManager>(rig =>
            (rig._parameters, rig._rotationCenter, rig._camera) = (parameters, new SceneObject().Transform, eye)
        );
    }
}
