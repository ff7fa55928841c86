namespace Quorvane.Toolkit;

/// <summary>Keeps its object at a side or corner of the screen, a widget or a panel.</summary>
public sealed class Anchor : Follower
{
    public Pivot Side { get; set; } = Pivot.Center;

    /// <summary>A shift as a share of the container's size.</summary>
    public Vector2 RelativeOffset { get; set; }

    /// <summary>A shift in the parent's units.</summary>
    public Vector2 Offset { get; set; }

    protected override void Follow(Transform space, Vector2 center, Vector2 size)
    {
        var point = space.PointToWorld(new Vector3(center + Side.FromCenter(size) + RelativeOffset * size, 0));
        var place = (Transform.Parent?.PointToLocal(point) ?? point).AsVector2() + Offset;
        if (Vector2.Distance(place, Transform.LocalPosition.AsVector2()) > 0.01f)
            Transform.LocalPosition = new Vector3(place, Transform.LocalPosition.Z);
    }
}
