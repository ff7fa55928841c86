namespace Quorvane.Engine;

/// <summary>A box for picking. With a depth of zero it is a rectangle, as widgets use.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds LocalBounds => new(Center, Size);

    protected override bool HitsShape(Vector3 origin, Vector3 direction, out float steps, out Vector3 normal)
    {
        normal = Vector3.Zero;
        if (!LocalBounds.IsHit(origin, direction, out steps))
            return false;

        var gaps = Vector3.Abs(Vector3.Abs(origin + direction * steps - Center) - Vector3.Abs(Size) / 2);
        var face =
            gaps.Z <= gaps.X && gaps.Z <= gaps.Y ? 2
            : gaps.Y <= gaps.X ? 1
            : 0;
        normal[face] = -MathF.CopySign(1, direction[face]);
        return true;
    }
}
