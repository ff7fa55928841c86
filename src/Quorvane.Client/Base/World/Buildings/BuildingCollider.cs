/*
 * Picks a building by casting a ray against a list of colliders and keeping the nearest hit.
 * BuildingSite clears and refills the list whenever the building settles, and Building.Raycast
 * reads it.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Base;

/// <summary>The colliders by which a building of one size is picked.</summary>
public class BuildingCollider : Behaviour
{
    internal BuildingPositionType _positionType;

    readonly List<Collider?> _colliders = [];

    public IReadOnlyList<Collider?> Colliders => _colliders;
    public BuildingPositionType PositionType => _positionType;

    public void AddCollider(Collider? collider)
    {
        if (!collider.Exists())
            DebugLog.Warning("collider == null. GOD DAMN IT!");
        _colliders.Add(collider);
    }

    public void ClearColliders() => _colliders.Clear();

    /// <summary>Gives the nearest hit.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float distance)
    {
        RayHit? nearest = null;
        foreach (var item in _colliders)
        {
            if (!item.Exists())
                DebugLog.Error("item == null");
            else if (item.Cast(ray, out var candidate, nearest?.Distance ?? distance))
                nearest = candidate;
        }
        hit = nearest ?? default;
        return nearest != null;
    }

    protected override void FirstFrameHook()
    {
        // The type has to be set before the first frame.
        if (_positionType == BuildingPositionType.None)
            throw new InvalidOperationException($"The building collider {SceneObject} has no position type.");
    }
}
