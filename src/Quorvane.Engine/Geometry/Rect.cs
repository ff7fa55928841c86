/*
 * Holds a 2D rectangle, derives its corners and centre from position and size, and tests it
 * against points and other rectangles.
 */
namespace Quorvane.Engine;

/// <summary>A rectangle given by its lowest corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public readonly float MaxX => X + Width;
    public readonly float MaxY => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(MaxX, MaxY);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2;

    public static Rect Spanning(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>
    /// The low edges count as inside and the high ones do not, so adjoining rectangles never both
    /// hold a point.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < MaxX && point.Y >= Y && point.Y < MaxY;

    public readonly bool Overlaps(Rect other) => other.MaxX > X && other.X < MaxX && other.MaxY > Y && other.Y < MaxY;
}
