/*
 * Checks the playback of scheduled input in QuorvaneInput, from the bare getters up to a text
 * field of the running game. StartInputSimulation turns playback on, the Simulate calls queue
 * events, and later updates play them. QuorvaneInput is static, so its state would outlast a case
 * that shared its process.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Login;
using Quorvane.Dev;

namespace Quorvane.Tests;

public class InputReplayTests
{
    [IsolatedFact]
    public void A_scheduled_click_and_key_show_in_their_own_frames_only()
    {
        using var rig = new EngineRig();
        QuorvaneInput.StartInputSimulation();
        QuorvaneInput.SimulateMouseDown(0, new Vector3(5, 6, 0));
        QuorvaneInput.SimulateMouseUp(0, new Vector3(5, 6, 0));
        foreach (var key in new[] { Key.A, Key.B, Key.B, Key.Pause })
            QuorvaneInput.SimulateKeyDown(key);
        QuorvaneInput.SimulateKeyUp(Key.A);
        QuorvaneInput.SimulateKeyUp(Key.B);

        // ToList runs the five updates in order, and each row is read right after its own update.
        // The click shows at the third, and its release at the fourth although both were scheduled
        // together.
        var seen = Enumerable
            .Range(1, 5)
            .Select(_ =>
            {
                QuorvaneInput.Update();
                return (
                    QuorvaneInput.GetMouseButtonDown(0),
                    QuorvaneInput.GetMouseButton(0),
                    QuorvaneInput.GetMouseButtonUp(0),
                    QuorvaneInput.inputString
                );
            })
            .ToList();

        var quiet = (false, false, false, "");
        Assert.Equal([quiet, quiet, (true, true, false, "a"), (false, false, true, ""), quiet], seen);
        // B was pressed twice and released once, so it is still down. The scheduled Pause doesn't
        // count as held.
        Assert.Equal([Key.B], new[] { Key.A, Key.B, Key.Pause }.Where(QuorvaneInput.GetKey));
    }

    [IsolatedFact]
    public void A_playback_hides_the_devices_except_for_the_keys_that_control_it()
    {
        using var rig = new EngineRig();
        QuorvaneInput.StartInputSimulation();
        InputQueue.Press(Key.A);
        InputQueue.Press(Key.Pause);
        InputQueue.TurnWheel(2);
        rig.Frames();

        Assert.False(QuorvaneInput.GetKey(Key.A));
        Assert.True(QuorvaneInput.GetKey(Key.Pause));
        // The wheel still gets through during playback: 2 notches read as 0.2.
        Assert.Equal(0.2f, QuorvaneInput.GetAxis(QuorvaneInput.WheelAxis));
        QuorvaneInput.StopInputSimulation();
        // A was not released on the device, so it shows again as soon as playback stops, without
        // another frame.
        Assert.True(QuorvaneInput.GetKey(Key.A));
    }

    [IsolatedFact]
    public void A_playback_reaches_the_widgets()
    {
        using var game = Game.Start();
        var input = LoginClient.Instance!.View._loginInput;
        var point = Eyes.ScreenPointOf(input.SceneObject).WithZ(0);
        // With nothing selected, the typed letter can reach the field only if the played click
        // selects it.
        WidgetEvents.Selected = null;

        QuorvaneInput.StartInputSimulation();
        QuorvaneInput.SimulateMouseDown(0, point);
        QuorvaneInput.SimulateMouseUp(0, point);
        // Scheduled events take a few updates to show, so the click gets six frames before the key
        // is queued.
        game.Frames(6);
        QuorvaneInput.SimulateKeyDown(Key.Q);
        game.Frames(6);

        Assert.Equal("q", input.Text);
    }
}
