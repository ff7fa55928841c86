/*
 * Checks the two-finger zoom over the base of a logged-in game. Spread queues the touches, runs
 * the frames and waits for the camera, so the distance is read at rest.
 */
using Quorvane.Client.Scenery;
using Quorvane.Dev;

namespace Quorvane.Tests;

public class TouchJourneys
{
    [IsolatedFact]
    public void Spreading_two_fingers_over_the_base_comes_closer_unless_one_lands_on_a_panel()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var rig = MainCameraOnBase.InstanceOnBase!.InertialCamera;
        var middle = Display.Size * new Vector2(0.5f, 0.45f);

        game.WaitForCamera();
        var before = rig.dist;
        Spread(middle - new Vector2(40, 0), middle + new Vector2(40, 0));
        // At least 3 closer, but not past the nearest distance the current parameters allow.
        Assert.InRange(rig.dist, rig.CurrParameters.minDist - 0.01f, before - 3);

        before = rig.dist;
        // The first finger lands on the Build control, which must keep the whole gesture from the
        // camera.
        Spread(Eyes.ScreenPointOf(game.Control("Build")), middle);
        Assert.Equal(before, rig.dist, 0.01f);

        void Spread(Vector2 first, Vector2 second)
        {
            // A fixed 8 per step for each finger, however far apart they start: 80 apart becomes
            // 400 after 20 steps.
            var outwards = Vector2.Normalize(second - first) * 8;
            for (var step = 0; step <= 20; step++)
            {
                var state = step == 0 ? TouchState.Began : TouchState.Moved;
                InputQueue.Touch(1, state, first - outwards * step);
                InputQueue.Touch(2, state, second + outwards * step);
                game.Frames();
            }
            InputQueue.Touch(1, TouchState.Ended, first - outwards * 20);
            InputQueue.Touch(2, TouchState.Ended, second + outwards * 20);
            game.WaitForCamera();
        }
    }
}
