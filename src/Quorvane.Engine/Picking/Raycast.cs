namespace Quorvane.Engine;

/// <summary>Casts rays at all live colliders, of the scene and of the interface alike.</summary>
public static class Raycast
{
    static readonly SessionLocal<List<Collider>> CollidersHeld = new(() => []);
    internal static List<Collider> Colliders => CollidersHeld.Value;

    public static bool Nearest(
        Ray ray,
        out RayHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All
    )
    {
        using var hits = new ListLease<RayHit>();
        All(ray, hits.Items, maxDistance, layerMask);
        hit = hits.Items.Count > 0 ? hits.Items[0] : default;
        return hits.Items.Count > 0;
    }

    /// <summary>Finds the first collider on the way from one point to another.</summary>
    public static bool Between(Vector3 from, Vector3 to, out RayHit hit, int layerMask = Layers.All) =>
        Nearest(new Ray(from, to - from), out hit, Vector3.Distance(from, to), layerMask);

    /// <summary>Fills a list with every hit, nearest first.</summary>
    public static void All(
        Ray ray,
        List<RayHit> hits,
        float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All
    )
    {
        hits.Clear();
        foreach (var collider in Colliders)
        {
            if (
                !Layers.Contains(layerMask, collider.SceneObject.Layer) || !collider.Cast(ray, out var hit, maxDistance)
            )
                continue;

            var place = hits.Count;
            while (place > 0 && hits[place - 1].Distance > hit.Distance)
                place--;
            hits.Insert(place, hit);
        }
    }
}
