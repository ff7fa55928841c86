namespace Quorvane.Engine;

/// <summary>The mouse in this frame. Buttons are 0 left, 1 right, 2 middle; at most one changes in a frame.</summary>
public static class Mouse
{
    static readonly SessionLocal<Vector2> PositionHeld = new(() => new(-1, -1));

    /// <summary>In pixels from the bottom-left corner.</summary>
    public static Vector2 Position
    {
        get => PositionHeld.Value;
        private set => PositionHeld.Value = value;
    }

    static readonly SessionLocal<Vector2> DeltaHeld = new();
    public static Vector2 Delta
    {
        get => DeltaHeld.Value;
        private set => DeltaHeld.Value = value;
    }

    static readonly SessionLocal<bool> IsOverWindowHeld = new();

    /// <summary>Whether the pointer is over the window: not before it first moves there, nor after it leaves.</summary>
    public static bool IsOverWindow
    {
        get => IsOverWindowHeld.Value;
        private set => IsOverWindowHeld.Value = value;
    }

    static readonly SessionLocal<float> WheelHeld = new();

    /// <summary>The notches that the wheel turned; away from the player is positive.</summary>
    public static float Wheel
    {
        get => WheelHeld.Value;
        internal set => WheelHeld.Value = value;
    }

    public static bool IsHeld(int button) => Keyboard.IsHeld(Key.MouseLeft + button);

    public static bool WasPressed(int button) => Keyboard.WasPressed(Key.MouseLeft + button);

    public static bool WasReleased(int button) => Keyboard.WasReleased(Key.MouseLeft + button);

    internal static void BeginFrame() => (Delta, Wheel) = (Vector2.Zero, 0);

    internal static void MoveTo(Vector2 position) =>
        (Delta, Position, IsOverWindow) = (Delta + position - Position, position, true);

    internal static void Leave() => IsOverWindow = false;
}
