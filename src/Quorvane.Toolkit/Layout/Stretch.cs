namespace Quorvane.Toolkit;

/// <summary>Keeps its object's scale, and so a widget's size, at a share of the screen, a widget or a panel.</summary>
public sealed class Stretch : Follower
{
    public bool StretchesWidth { get; set; } = true;
    public bool StretchesHeight { get; set; } = true;
    public Vector2 RelativeSize { get; set; } = Vector2.One;

    /// <summary>Added to the size, in units.</summary>
    public Vector2 Extra { get; set; }

    protected override void Follow(Transform space, Vector2 center, Vector2 size)
    {
        var units = space == Container?.Transform ? size * Container.Size : size;
        var (wanted, scale) = (units * RelativeSize + Extra, Transform.LocalScale);
        var stretched = new Vector3(StretchesWidth ? wanted.X : scale.X, StretchesHeight ? wanted.Y : scale.Y, scale.Z);
        if (stretched != scale)
            Transform.LocalScale = stretched;
    }
}
