namespace Quorvane.Engine;

/// <summary>Turns touches, and the mouse's left button, into gestures before behaviours tick. Positions are pixels.</summary>
public static class GestureRecognizer
{
    const float Slack = 8;
    const float LongPressSeconds = 1;
    const float RepeatTapSeconds = 0.3f;
    const float SwipeSpeed = 600;

    static readonly List<Finger> Fingers = [];
    static Progress _progress;
    static (Vector2 Position, float Time, int Count) _lastTap;

    static GestureRecognizer() => Runtime.InputArrived += Recognize;

    /// <summary>The position, and how many taps have come there in quick succession.</summary>
    public static event Action<Vector2, int>? Tapped;
    public static event Action<Vector2>? LongPressed;

    /// <summary>The position, and where the finger came down.</summary>
    public static event Action<Vector2, Vector2>? DragBegan;

    /// <summary>The position and the way covered since the last time.</summary>
    public static event Action<Vector2, Vector2>? DragMoved;
    public static event Action<Vector2>? DragEnded;

    /// <summary>After a quick drag: where it began, and its velocity in pixels a second.</summary>
    public static event Action<Vector2, Vector2>? Swiped;

    /// <summary>Both positions, and by how much their distance grew.</summary>
    public static event Action<Vector2, Vector2, float>? PinchMoved;

    /// <summary>The point between the fingers and the way it covered.</summary>
    public static event Action<Vector2, Vector2>? TwoFingerDragMoved;

    enum Progress
    {
        Undecided,
        Dragging,

        /// <summary>Held too long to be a tap; it may still become a drag.</summary>
        Held,

        /// <summary>A second finger came; nothing for one finger begins until all are lifted.</summary>
        Several,
    }

    public static ITouchFilter? Filter { get; set; }

    static void Recognize()
    {
        Follow(Finger.MouseId, MouseState(), Mouse.Position);
        for (var index = 0; index < Touches.Count; index++)
            Follow(Touches.Get(index).Id, Touches.Get(index).State, Touches.Get(index).Position);
        if (Fingers is [var first, var second])
            FollowPair(first, second);
    }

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
            if (lifts)
                Fingers.Remove(finger);
            FollowAlone(finger);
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
        if (Filter?.Apply([finger]).Contains(finger) == false)
            return;
        var interruptsDrag = Fingers.Count > 0 && _progress == Progress.Dragging;
        _progress = Fingers.Count == 0 ? Progress.Undecided : Progress.Several;
        Fingers.Add(finger);
        if (interruptsDrag)
            DragEnded?.Invoke(Fingers[0].Position);
    }

    static void FollowAlone(Finger finger)
    {
        if (_progress == Progress.Dragging && finger.Delta != Vector2.Zero)
            DragMoved?.Invoke(finger.Position, finger.Delta);
        else if (
            _progress is Progress.Undecided or Progress.Held
            && Vector2.Distance(finger.Position, finger.Start) > Slack
        )
        {
            _progress = Progress.Dragging;
            DragBegan?.Invoke(finger.Position, finger.Start);
            DragMoved?.Invoke(finger.Position, finger.Position - finger.Start);
        }
        else if (_progress == Progress.Undecided && Clock.RealTime - finger.StartTime >= LongPressSeconds)
        {
            _progress = Progress.Held;
            LongPressed?.Invoke(finger.Position);
        }
    }

    static void Lift(Finger finger, bool counts)
    {
        if (_progress == Progress.Undecided && counts)
            Tap(finger.Position);
        if (_progress != Progress.Dragging)
            return;
        DragEnded?.Invoke(finger.Position);
        var velocity = (finger.Position - finger.Start) / MathF.Max(Clock.RealTime - finger.StartTime, 1e-3f);
        if (counts && velocity.Length() >= SwipeSpeed)
            Swiped?.Invoke(finger.Start, velocity);
    }

    static void Tap(Vector2 position)
    {
        var repeats =
            Clock.RealTime - _lastTap.Time <= RepeatTapSeconds
            && Vector2.Distance(position, _lastTap.Position) <= 2 * Slack;
        _lastTap = (position, Clock.RealTime, repeats ? _lastTap.Count + 1 : 1);
        Tapped?.Invoke(position, _lastTap.Count);
    }

    static void FollowPair(Finger a, Finger b)
    {
        var spread =
            Vector2.Distance(a.Position, b.Position) - Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
        var shift = (a.Delta + b.Delta) / 2;
        if (MathF.Abs(spread) > shift.Length())
            PinchMoved?.Invoke(a.Position, b.Position, spread);
        else if (shift != Vector2.Zero)
            TwoFingerDragMoved?.Invoke((a.Position + b.Position) / 2, shift);
    }
}
