/*
 * Finds where a ray enters the sphere, in steps along a direction that needn't have unit length.
 */
namespace Quorvane.Engine;

/// <summary>A sphere for picking; a ray that starts inside does not hit it.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;

    public override Bounds LocalBounds => new(Center, new Vector3(Radius * 2));

    protected override bool HitsShape(Vector3 origin, Vector3 direction, out float steps, out Vector3 normal)
    {
        var offset = origin - Center;
        var nearest = -Vector3.Dot(offset, direction) / direction.LengthSquared();
        var inside = Radius * Radius - (offset + direction * nearest).LengthSquared();
        // With radius 0.5, a unit direction and a centre 2 units ahead, nearest is 2, inside 0.25
        // and steps 1.5.
        steps = inside < 0 ? -1 : nearest - MathF.Sqrt(inside / direction.LengthSquared());
        normal = offset + direction * steps;
        return steps >= 0;
    }
}
