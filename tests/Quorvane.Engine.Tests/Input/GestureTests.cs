/*
 * Feeds mouse and touch input to the gesture recognizer and compares everything it reports, in
 * order, with one line of text. Listen subscribes to the events and returns the list they write
 * to; it is called after the rig is made and before any input. Stroke plays one mouse press, and
 * the local Frame sends the touches of one frame. Since the whole line is compared, a gesture too
 * many fails a case as surely as a missing one.
 */
namespace Quorvane.Tests;

public class GestureTests
{
    static List<string> Listen()
    {
        List<string> seen = [];
        GestureRecognizer.Tapped += (_, count) => seen.Add($"tap {count}");
        GestureRecognizer.LongPressed += _ => seen.Add("long");
        GestureRecognizer.DragBegan += (_, start) => seen.Add($"begin {start.X}");
        GestureRecognizer.DragMoved += (_, delta) => seen.Add($"move {delta.X}");
        GestureRecognizer.DragEnded += position => seen.Add($"end {position.X}");
        GestureRecognizer.Swiped += (_, _) => seen.Add("swipe");
        GestureRecognizer.PinchMoved += (_, _, delta) => seen.Add($"pinch {delta}");
        GestureRecognizer.TwoFingerDragMoved += (_, delta) => seen.Add($"pan {delta.X}");
        return seen;
    }

    static void Stroke(EngineRig rig, float from, float to, int frames)
    {
        InputQueue.MoveMouse(new Vector2(from, 100));
        InputQueue.Press(Key.MouseLeft);
        rig.Frames(frames);
        // The move and the release arrive in the same frame, so a drag reports its whole way as
        // one move.
        InputQueue.MoveMouse(new Vector2(to, 100));
        InputQueue.Release(Key.MouseLeft);
        rig.Frames();
    }

    [Fact]
    public void TheMouseTapsPressesDragsAndSwipesUnlessFilteredOut()
    {
        using var rig = new EngineRig();
        var seen = Listen();
        GestureRecognizer.Filter = new LeftHalfOnly();
        // Three pixels still make a tap, and the quick second one counts 2. Held for 60 frames it
        // is a long press, but 30 frames and then 50 pixels give a drag, too slow for a swipe. The
        // last two strokes show that the start decides: one begun at 100 is followed out to 900,
        // one begun at 900 is not heard at all.
        Stroke(rig, 100, 103, 1);
        Stroke(rig, 100, 100, 1);
        Stroke(rig, 100, 100, 60);
        Stroke(rig, 100, 150, 30);
        Stroke(rig, 100, 900, 2);
        Stroke(rig, 900, 100, 2);

        Assert.Equal(
            "tap 1, tap 2, long, begin 100, move 50, end 150, begin 100, move 800, end 900, swipe",
            string.Join(", ", seen)
        );
    }

    [Fact]
    public void ASecondFingerEndsTheDragAndNeitherTaps()
    {
        using var rig = new EngineRig();
        var seen = Listen();
        Frame((0, TouchState.Began, 100));
        Frame((0, TouchState.Moved, 120));
        // The second finger ends the drag at 120, where the first one was last.
        Frame((1, TouchState.Began, 300));
        // The gap grows from 180 to 210, the pinch of 30; in the next frame both fingers move 5
        // the same way, the pan of 5.
        Frame((0, TouchState.Moved, 110), (1, TouchState.Moved, 320));
        Frame((0, TouchState.Moved, 115), (1, TouchState.Moved, 325));
        Frame((0, TouchState.Ended, 115), (1, TouchState.Ended, 325));
        // A touch that is cancelled without having moved must not pass for a tap.
        Frame((0, TouchState.Began, 100));
        Frame((0, TouchState.Cancelled, 100));

        Assert.Equal("begin 100, move 20, end 120, pinch 30, pan 5", string.Join(", ", seen));

        void Frame(params (int Id, TouchState State, float X)[] touches)
        {
            foreach (var (id, state, x) in touches)
                InputQueue.Touch(id, state, new Vector2(x, 100));
            rig.Frames();
        }
    }

    sealed class LeftHalfOnly : ITouchFilter
    {
        /// <summary>
        /// FindAll returns a new list in the same order and leaves the one it was given unchanged.
        /// </summary>
        public List<Finger> Apply(List<Finger> touches) => touches.FindAll(finger => finger.Position.X < 640);
    }
}
