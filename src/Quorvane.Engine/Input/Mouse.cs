namespace Quorvane.Engine;

/// <summary>The mouse in this frame. Buttons are 0 left, 1 right, 2 middle; at most one changes in a frame.</summary>
public static class Mouse
{
    /// <summary>In pixels from the bottom-left corner.</summary>
    public static Vector2 Position { get; private set; } = new(-1, -1);

    public static Vector2 Delta { get; private set; }

    /// <summary>Whether the pointer is over the window: not before it first moves there, nor after it leaves.</summary>
    public static bool IsOverWindow { get; private set; }

    /// <summary>The notches that the wheel turned; away from the player is positive.</summary>
    public static float Wheel { get; internal set; }

    public static bool IsHeld(int button) => Keyboard.IsHeld(Key.MouseLeft + button);

    public static bool WasPressed(int button) => Keyboard.WasPressed(Key.MouseLeft + button);

    public static bool WasReleased(int button) => Keyboard.WasReleased(Key.MouseLeft + button);

    internal static void BeginFrame() => (Delta, Wheel) = (Vector2.Zero, 0);

    internal static void MoveTo(Vector2 position) =>
        (Delta, Position, IsOverWindow) = (Delta + position - Position, position, true);

    internal static void Leave() => IsOverWindow = false;
}
