namespace Quorvane.Engine;

/// <summary>A key that went down or repeated, or (with <see cref="Key.None"/>) text that was typed.</summary>
public readonly record struct Keystroke(Key Key, string Text, bool Shift, bool Control);

/// <summary>The keys, mouse buttons included, as they stand in this frame.</summary>
public static class Keyboard
{
    static readonly SessionLocal<HashSet<Key>> HeldHeld = new(() => []);
    static HashSet<Key> Held => HeldHeld.Value;
    static readonly SessionLocal<HashSet<Key>> PressedHeld = new(() => []);
    static HashSet<Key> Pressed => PressedHeld.Value;
    static readonly SessionLocal<HashSet<Key>> ReleasedHeld = new(() => []);
    static HashSet<Key> Released => ReleasedHeld.Value;
    static readonly SessionLocal<List<Keystroke>> FrameStrokesHeld = new(() => []);
    static List<Keystroke> FrameStrokes => FrameStrokesHeld.Value;

    /// <summary>This frame's key presses, repeats and typed text, in order.</summary>
    public static IReadOnlyList<Keystroke> Strokes => FrameStrokes;

    static readonly SessionLocal<string> CompositionHeld = new(() => "");

    /// <summary>What an input method is still composing.</summary>
    public static ref string Composition => ref CompositionHeld.Ref;

    public static bool AnyHeld => Held.Count > 0;
    public static bool AnyPressed => Pressed.Count > 0;
    public static bool Shift => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);
    public static bool Alt => IsHeld(Key.LeftAlt) || IsHeld(Key.RightAlt);

    /// <summary>Whether a shortcut modifier is held: Control, or the system key that stands for it on some machines.</summary>
    public static bool Control =>
        IsHeld(Key.LeftControl) || IsHeld(Key.RightControl) || IsHeld(Key.LeftSystem) || IsHeld(Key.RightSystem);

    internal static IEnumerable<Key> HeldKeys => Held;

    public static bool IsHeld(Key key) => Held.Contains(key);

    public static bool WasPressed(Key key) => Pressed.Contains(key);

    public static bool WasReleased(Key key) => Released.Contains(key);

    internal static void BeginFrame()
    {
        Pressed.Clear();
        Released.Clear();
        FrameStrokes.Clear();
    }

    internal static void Press(Key key)
    {
        if (Held.Add(key))
            Pressed.Add(key);
        if (key < Key.MouseLeft)
            FrameStrokes.Add(new Keystroke(key, "", Shift, Control));
    }

    internal static void Release(Key key)
    {
        if (Held.Remove(key))
            Released.Add(key);
    }

    internal static void Type(string text) => FrameStrokes.Add(new Keystroke(Key.None, text, Shift, Control));
}
