namespace Quorvane.Engine;

/// <summary>A finger on the screen, or the mouse while its left button is down, in pixels from the bottom left.</summary>
public sealed class Finger(int id, Vector2 start)
{
    public const int MouseId = -1;

    public int Id { get; } = id;
    public Vector2 Start { get; } = start;
    public float StartTime { get; } = Clock.RealTime;
    public Vector2 Position { get; private set; } = start;

    /// <summary>The way covered in this frame.</summary>
    public Vector2 Delta { get; private set; }

    internal void MoveTo(Vector2 position) => (Delta, Position) = (position - Position, position);
}
