namespace Quorvane.Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>A shape, in its object's own units, that rays can hit while it is enabled and active.</summary>
public abstract class Collider : Behaviour
{
    public abstract Bounds LocalBounds { get; }

    public Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    /// <summary>Casts a ray at this collider alone.</summary>
    public bool Cast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        // The direction keeps its scale, so that steps along it are distances in the world.
        ref readonly var toLocal = ref Transform.WorldToLocal;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        if (!HitsShape(origin, direction, out var distance, out var normal) || distance > maxDistance)
        {
            hit = default;
            return false;
        }

        var worldNormal = Vector3.TransformNormal(normal, Matrix4x4.Transpose(toLocal));
        hit = new RayHit(this, ray.PointAt(distance), Vector3.Normalize(worldNormal), distance);
        return true;
    }

    protected abstract bool HitsShape(Vector3 origin, Vector3 direction, out float steps, out Vector3 normal);

    protected override void EnableHook() => Raycast.Colliders.Add(this);

    protected override void DisableHook() => Raycast.Colliders.Remove(this);
}
