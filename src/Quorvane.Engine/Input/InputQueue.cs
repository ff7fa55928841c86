namespace Quorvane.Engine;

/// <summary>
/// Where a host puts the player's input. A frame takes only as much as polling can tell apart and leaves the rest for
/// the next, so no click or key press is lost however fast they come; typed text, which widgets read in order from the
/// frame's strokes, all comes in one frame.
/// </summary>
public static class InputQueue
{
    static readonly SessionLocal<Queue<Entry>> WaitingHeld = new(() => []);
    static Queue<Entry> Waiting => WaitingHeld.Value;

    static readonly SessionLocal<bool> _keysWaitHeld = new();

    /// <summary>Whether a key that doesn't type went down in this frame, so that the keyboard's next entry must wait.</summary>
    static ref bool _keysWait => ref _keysWaitHeld.Ref;

    enum Kind
    {
        Move,
        Leave,
        Wheel,
        Press,
        Release,
        Text,
        Touch,
    }

    public static bool IsEmpty => Waiting.Count == 0;

    /// <summary>Moves the mouse to a pixel counted from the bottom-left corner.</summary>
    public static void MoveMouse(Vector2 position) => Waiting.Enqueue(new Entry(Kind.Move, Position: position));

    /// <summary>The pointer left the window; where it was last stays its position.</summary>
    public static void LeaveWindow() => Waiting.Enqueue(new Entry(Kind.Leave));

    public static void TurnWheel(float notches) => Waiting.Enqueue(new Entry(Kind.Wheel, Position: new(0, notches)));

    /// <summary>Presses a key or a mouse button; pressing a held key again is a repeat.</summary>
    public static void Press(Key key) => Waiting.Enqueue(new Entry(Kind.Press, key));

    public static void Release(Key key) => Waiting.Enqueue(new Entry(Kind.Release, key));

    public static void Type(string text) => Waiting.Enqueue(new Entry(Kind.Text, Text: text));

    public static void Touch(int id, TouchState state, Vector2 position) =>
        Waiting.Enqueue(new Entry(Kind.Touch, Position: position, Finger: id, State: state));

    internal static void ReleaseAll()
    {
        foreach (var key in Keyboard.HeldKeys)
            Release(key);
    }

    internal static void BeginFrame()
    {
        Keyboard.BeginFrame();
        Mouse.BeginFrame();
        Touches.BeginFrame();
        _keysWait = false;
        while (Waiting.TryPeek(out var entry) && TryApply(entry))
        {
            Waiting.Dequeue();

            // A click must be seen where it happened.
            if (entry.Key >= Key.MouseLeft)
                return;

            // A key that doesn't type may move a caret, select another widget or be a shortcut that is polled with
            // its modifiers held, and the keys and text after it must wait until that has happened.
            _keysWait |= entry.Kind == Kind.Press && !Types(entry.Key) && !IsModifier(entry.Key);
        }
    }

    static bool Types(Key key) =>
        key is >= Key.Space and < Key.Delete or >= Key.Pad0 and <= Key.PadPlus && !Keyboard.Control && !Keyboard.Alt;

    static bool IsModifier(Key key) => key is >= Key.RightShift and <= Key.LeftSystem;

    static bool TryApply(Entry entry)
    {
        switch (entry.Kind)
        {
            case Kind.Move:
                Mouse.MoveTo(entry.Position);
                return true;
            case Kind.Leave:
                Mouse.Leave();
                return true;
            case Kind.Wheel:
                Mouse.Wheel += entry.Position.Y;
                return true;
            case Kind.Text or Kind.Press or Kind.Release when _keysWait && entry.Key < Key.MouseLeft:
                return false;
            case Kind.Text:
                Keyboard.Type(entry.Text);
                return true;
            case Kind.Touch:
                return Touches.TryApply(entry.Finger, entry.State, entry.Position);
            case Kind.Press when entry.Key < Key.MouseLeft || CanPressButton(entry.Key):
                Keyboard.Press(entry.Key);
                return true;
            case Kind.Release when entry.Key < Key.MouseLeft || !Keyboard.WasPressed(entry.Key):
                Keyboard.Release(entry.Key);
                return true;
            default:
                return false;
        }
    }

    // A key may go down and up in one frame: whoever polls it sees both, and typing needs no more. A button's release
    // waits for the next frame, and so does its press after typing, so that a click can't take the text elsewhere.
    static bool CanPressButton(Key button) => !Keyboard.WasReleased(button) && Keyboard.Strokes.Count == 0;

    readonly record struct Entry(
        Kind Kind,
        Key Key = Key.None,
        Vector2 Position = default,
        string Text = "",
        int Finger = 0,
        TouchState State = default
    );
}
