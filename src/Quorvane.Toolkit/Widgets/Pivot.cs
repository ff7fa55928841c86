namespace Quorvane.Toolkit;

/// <summary>One of the nine points of a box.</summary>
public enum Pivot
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>The geometry of pivots.</summary>
public static class Pivots
{
    /// <summary>Where the point lies in its box: (0, 0) is the top left corner and (1, 1) the bottom right one.</summary>
    public static Vector2 Share(this Pivot pivot) => new((int)pivot % 3 / 2f, (int)pivot / 3 / 2f);

    /// <summary>The way from the centre of a box of this size to the point, y up.</summary>
    public static Vector2 FromCenter(this Pivot pivot, Vector2 size) =>
        (pivot.Share() - new Vector2(0.5f)) * new Vector2(size.X, -size.Y);
}
