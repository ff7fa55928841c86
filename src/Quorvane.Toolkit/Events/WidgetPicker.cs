/*
 * Casts a ray through the pixel and walks its hits outward, letting hierarchy order decide between
 * those at nearly the same depth.
 */
namespace Quorvane.Toolkit;

/// <summary>Finds the collider at a pixel: the nearest that no panel clips away, and of equals the last in the hierarchy.</summary>
internal static class WidgetPicker
{
    const float SamePlane = 0.02f;

    static readonly SessionLocal<List<RayHit>> HitsHeld = new(() => []);
    static List<RayHit> Hits => HitsHeld.Value;

    public static Collider? Pick(Camera camera, Vector2 screenPoint)
    {
        if (!camera.PixelArea.Contains(screenPoint))
            return null;
        Raycast.All(camera.RayThrough(screenPoint), Hits, camera.Far - camera.Near, camera.VisibleLayers);
        RayHit? best = null;
        foreach (var hit in Hits)
        {
            // Needs hits ordered nearest first. While best is null the comparison is false, so
            // clipped hits never end the search; with a best at 5, a hit at 5.03 does.
            if (hit.Distance > best?.Distance + SamePlane)
                break;
            var node = hit.Collider.Transform;
            if (
                WidgetPanel.AllShow(node, hit.Point)
                && (best == null || ComesAfter(node, best.Value.Collider.Transform))
            )
                best = hit;
        }
        return best?.Collider;
    }

    static bool ComesAfter(Transform node, Transform other)
    {
        if (node.IsWithin(other) || other.IsWithin(node))
            return node.IsWithin(other);
        // Both nodes climb until they share a parent, because sibling indexes are comparable only
        // there.
        while (node.Parent != null && !other.IsWithin(node.Parent))
            node = node.Parent;
        while (other.Parent != null && other.Parent != node.Parent)
            other = other.Parent;
        return node.SiblingIndex > other.SiblingIndex;
    }
}
