/*
 * Tests a ray against the mesh's triangles one by one and keeps the nearest hit, once the mesh's
 * box has ruled out rays that miss it altogether.
 */
namespace Quorvane.Engine;

/// <summary>The triangles of a mesh for picking, from either side.</summary>
public sealed class MeshCollider : Collider
{
    public Mesh? Mesh { get; set; }

    public override Bounds LocalBounds => Mesh?.Bounds ?? default;

    protected override bool HitsShape(Vector3 origin, Vector3 direction, out float steps, out Vector3 normal)
    {
        (steps, normal) = (float.MaxValue, Vector3.Zero);
        if (
            Mesh is not { Positions: var positions, Indices: var indices }
            || !LocalBounds.IsHit(origin, direction, out _)
        )
            return false;

        for (var i = 0; i < indices.Length; i += 3)
        {
            var corner = positions[indices[i]];
            var (first, second) = (positions[indices[i + 1]] - corner, positions[indices[i + 2]] - corner);
            if (StepsToTriangle(origin - corner, direction, first, second) is { } found && found < steps)
                (steps, normal) = (found, Vector3.Cross(first, second));
        }

        // The winding may face either way, so the normal is turned against the ray; Cast brings it
        // to unit length.
        if (Vector3.Dot(normal, direction) > 0)
            normal = -normal;
        return steps < float.MaxValue;
    }

    static float? StepsToTriangle(Vector3 offset, Vector3 direction, Vector3 firstEdge, Vector3 secondEdge)
    {
        // A little slack, or a ray could slip between two neighbouring triangles.
        const float slack = 1e-5f;
        var across = Vector3.Cross(direction, secondEdge);
        var lift = Vector3.Cross(offset, firstEdge);
        // A ray parallel to the triangle, or a triangle without area, divides by zero here; u and
        // v then come out infinite or NaN and fail the range test, which gives null.
        var scale = 1 / Vector3.Dot(firstEdge, across);
        var (u, v) = (Vector3.Dot(offset, across) * scale, Vector3.Dot(direction, lift) * scale);
        var steps = Vector3.Dot(secondEdge, lift) * scale;
        return u >= -slack && v >= -slack && u + v <= 1 + slack && steps >= 0 ? steps : null;
    }
}
