namespace Quorvane.Toolkit;

/// <summary>A number for each side of a box: its coordinates, or the widths of its borders or margins.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float all)
        : this(all, all, all, all) { }

    public Edges(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    /// <summary>The room that opposite borders take together.</summary>
    public Vector2 Sum => new(Left + Right, Top + Bottom);

    /// <summary>The point at a share of the way from the left and from the top.</summary>
    public Vector2 At(float across, float down) => new(float.Lerp(Left, Right, across), float.Lerp(Top, Bottom, down));

    /// <summary>The part of this box that lies between the given shares of its width and height.</summary>
    public Edges Part(Edges shares)
    {
        var (first, last) = (At(shares.Left, shares.Top), At(shares.Right, shares.Bottom));
        return new Edges(first.X, first.Y, last.X, last.Y);
    }
}
