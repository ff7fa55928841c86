/*
 * Tracks the fingers that are down, with the mouse's left button as one of them, and raises tap,
 * long-press, drag, swipe, pinch and two-finger events from how they move. Once a frame Runtime
 * raises InputArrived, and Recognize follows the mouse, then the touches, then the pair if exactly
 * two fingers are down. Landing, moving and lifting share one finger list and one progress value,
 * which decides what a lone finger may still become. This state is held per session, while the
 * hook into Runtime is one for the process.
 */
namespace Quorvane.Engine;

/// <summary>Turns touches, and the mouse's left button, into gestures before behaviours tick. Positions are pixels.</summary>
public static class GestureRecognizer
{
    const float Slack = 8;
    const float LongPressSeconds = 1;
    const float RepeatTapSeconds = 0.3f;
    const float SwipeSpeed = 600;

    static readonly SessionLocal<List<Finger>> FingersHeld = new(() => []);
    static List<Finger> Fingers => FingersHeld.Value;
    /// <summary>
    /// Keeps its value after the last lift; only a finger landing on an empty list sets it back to
    /// Undecided.
    /// </summary>
    static readonly SessionLocal<Progress> _progressHeld = new();
    static ref Progress _progress => ref _progressHeld.Ref;
    static readonly SessionLocal<(Vector2 Position, float Time, int Count)> _lastTapHeld = new();
    static ref (Vector2 Position, float Time, int Count) _lastTap => ref _lastTapHeld.Ref;

    /// <summary>
    /// Runs at the first use of the class, such as adding a handler to one of its events; until
    /// then no input is followed.
    /// </summary>
    static GestureRecognizer() => Runtime.InputArrived += Recognize;

    static readonly SessionEvent<Action<Vector2, int>> TappedHeld = new();

    /// <summary>The position, and how many taps have come there in quick succession.</summary>
    public static event Action<Vector2, int>? Tapped
    {
        add => TappedHeld.Add(value);
        remove => TappedHeld.Remove(value);
    }
    static readonly SessionEvent<Action<Vector2>> LongPressedHeld = new();
    public static event Action<Vector2>? LongPressed
    {
        add => LongPressedHeld.Add(value);
        remove => LongPressedHeld.Remove(value);
    }

    static readonly SessionEvent<Action<Vector2, Vector2>> DragBeganHeld = new();

    /// <summary>The position, and where the finger came down.</summary>
    public static event Action<Vector2, Vector2>? DragBegan
    {
        add => DragBeganHeld.Add(value);
        remove => DragBeganHeld.Remove(value);
    }

    static readonly SessionEvent<Action<Vector2, Vector2>> DragMovedHeld = new();

    /// <summary>The position and the way covered since the last time.</summary>
    public static event Action<Vector2, Vector2>? DragMoved
    {
        add => DragMovedHeld.Add(value);
        remove => DragMovedHeld.Remove(value);
    }
    static readonly SessionEvent<Action<Vector2>> DragEndedHeld = new();
    public static event Action<Vector2>? DragEnded
    {
        add => DragEndedHeld.Add(value);
        remove => DragEndedHeld.Remove(value);
    }

    static readonly SessionEvent<Action<Vector2, Vector2>> SwipedHeld = new();

    /// <summary>After a quick drag: where it began, and its velocity in pixels a second.</summary>
    public static event Action<Vector2, Vector2>? Swiped
    {
        add => SwipedHeld.Add(value);
        remove => SwipedHeld.Remove(value);
    }

    static readonly SessionEvent<Action<Vector2, Vector2, float>> PinchMovedHeld = new();

    /// <summary>Both positions, and by how much their distance grew.</summary>
    public static event Action<Vector2, Vector2, float>? PinchMoved
    {
        add => PinchMovedHeld.Add(value);
        remove => PinchMovedHeld.Remove(value);
    }

    static readonly SessionEvent<Action<Vector2, Vector2>> TwoFingerDragMovedHeld = new();

    /// <summary>The point between the fingers and the way it covered.</summary>
    public static event Action<Vector2, Vector2>? TwoFingerDragMoved
    {
        add => TwoFingerDragMovedHeld.Add(value);
        remove => TwoFingerDragMovedHeld.Remove(value);
    }

    enum Progress
    {
        Undecided,
        Dragging,

        /// <summary>Held too long to be a tap; it may still become a drag.</summary>
        Held,

        /// <summary>A second finger came; nothing for one finger begins until all are lifted.</summary>
        Several,
    }

    static readonly SessionLocal<ITouchFilter?> FilterHeld = new();
    public static ref ITouchFilter? Filter => ref FilterHeld.Ref;

    static void Recognize()
    {
        Follow(Finger.MouseId, MouseState(), Mouse.Position);
        for (var index = 0; index < Touches.Count; index++)
            Follow(Touches.Get(index).Id, Touches.Get(index).State, Touches.Get(index).Position);
        if (Fingers is [var first, var second])
            FollowPair(first, second);
    }

    /// <summary>
    /// A button at rest gives Ended in every frame, which Follow drops because no finger is listed
    /// under the mouse's id.
    /// </summary>
    static TouchState MouseState() =>
        Mouse.WasPressed(0) ? TouchState.Began
        : Mouse.IsHeld(0) ? TouchState.Moved
        : TouchState.Ended;

    static void Follow(int id, TouchState state, Vector2 position)
    {
        if (state == TouchState.Began)
            Land(new Finger(id, position));
        else if (Find(id) is { } finger)
        {
            finger.MoveTo(position);
            var lifts = state is TouchState.Ended or TouchState.Cancelled;
            // Goes before the pair is looked at, so that a finger lifted in this frame takes no
            // part in a pinch.
            if (lifts)
                Fingers.Remove(finger);
            // Runs in the lifting frame too: the last movement is reported before the drag ends,
            // and a press that reaches the long-press time only now becomes Held instead of a tap.
            FollowAlone(finger);
            // A cancelled touch, or one that ends without focus, still ends its drag but makes no
            // tap or swipe.
            if (lifts)
                Lift(finger, counts: state == TouchState.Ended && Runtime.HasFocus);
        }
    }

    static Finger? Find(int id)
    {
        foreach (var finger in Fingers)
        {
            if (finger.Id == id)
                return finger;
        }
        return null;
    }

    static void Land(Finger finger)
    {
        // Without a filter this compares null with false, so the finger is taken. A refused finger
        // is never listed, and the rest of its touch is ignored.
        if (Filter?.Apply([finger]).Contains(finger) == false)
            return;
        // Must be read before the progress is overwritten. The count is needed because the
        // progress still says Dragging after a finished drag, which would otherwise end a second
        // time.
        var interruptsDrag = Fingers.Count > 0 && _progress == Progress.Dragging;
        _progress = Fingers.Count == 0 ? Progress.Undecided : Progress.Several;
        Fingers.Add(finger);
        if (interruptsDrag)
            DragEndedHeld.Handlers?.Invoke(Fingers[0].Position);
    }

    static void FollowAlone(Finger finger)
    {
        if (_progress == Progress.Dragging && finger.Delta != Vector2.Zero)
            DragMovedHeld.Handlers?.Invoke(finger.Position, finger.Delta);
        else if (
            _progress is Progress.Undecided or Progress.Held
            && Vector2.Distance(finger.Position, finger.Start) > Slack
        )
        {
            _progress = Progress.Dragging;
            DragBeganHeld.Handlers?.Invoke(finger.Position, finger.Start);
            // The first move includes the slack, so that the moves add up to the whole way: from
            // (100, 100) to (110, 100) is 10 pixels, more than 8, and reports (10, 0).
            DragMovedHeld.Handlers?.Invoke(finger.Position, finger.Position - finger.Start);
        }
        else if (_progress == Progress.Undecided && Clock.RealTime - finger.StartTime >= LongPressSeconds)
        {
            _progress = Progress.Held;
            LongPressedHeld.Handlers?.Invoke(finger.Position);
        }
    }

    static void Lift(Finger finger, bool counts)
    {
        if (_progress == Progress.Undecided && counts)
            Tap(finger.Position);
        if (_progress != Progress.Dragging)
            return;
        DragEndedHeld.Handlers?.Invoke(finger.Position);
        // The average over the whole touch, not the speed at release: 300 pixels in 0.4 s give
        // 750, a swipe, but in 0.6 s only 500. The lower bound on the time avoids a division by
        // zero.
        var velocity = (finger.Position - finger.Start) / MathF.Max(Clock.RealTime - finger.StartTime, 1e-3f);
        if (counts && velocity.Length() >= SwipeSpeed)
            SwipedHeld.Handlers?.Invoke(finger.Start, velocity);
    }

    static void Tap(Vector2 position)
    {
        // Compares with the previous tap, not the first: lifts at 1.0, 1.2 and 1.4 s in one place
        // count 1, 2, 3, and one at 2.0 s counts 1 again.
        var repeats =
            Clock.RealTime - _lastTap.Time <= RepeatTapSeconds
            && Vector2.Distance(position, _lastTap.Position) <= 2 * Slack;
        _lastTap = (position, Clock.RealTime, repeats ? _lastTap.Count + 1 : 1);
        TappedHeld.Handlers?.Invoke(position, _lastTap.Count);
    }

    static void FollowPair(Finger a, Finger b)
    {
        // Position less Delta is where a finger stood before this frame's move. Two fingers moving
        // 5 pixels straight apart give spread 10 and shift 0, a pinch; both moving 6 pixels up
        // give spread 0 and shift 6, a two-finger drag.
        var spread =
            Vector2.Distance(a.Position, b.Position) - Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
        var shift = (a.Delta + b.Delta) / 2;
        if (MathF.Abs(spread) > shift.Length())
            PinchMovedHeld.Handlers?.Invoke(a.Position, b.Position, spread);
        else if (shift != Vector2.Zero)
            TwoFingerDragMovedHeld.Handlers?.Invoke((a.Position + b.Position) / 2, shift);
    }
}
