/*
 * Adds cannons and collision shapes to the ship view. Init rebuilds the cannons from a weapon
 * list, pairing weapons with mounts by index, and GetColliders turns the model's sphere colliders
 * into world-space circles.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

/// <summary>A starbase as the battle draws it: a ship view with a cannon on each mount, and its collision circles.</summary>
public class StarbaseView : ShipView
{
    [Wired]
    internal List<Transform> _weaponParents = [];

    [Wired]
    internal Transform _collidersParent = null!;

    List<StarbaseWeaponView> _weapons = [];

    public IReadOnlyList<Transform> WeaponParents => _weaponParents;

    public void Init(List<Weapon> weapons)
    {
        var starbase = ShipBase as StarbaseBase;
        // Shields and engines take no mount. They are removed from the caller's own list,
        // backwards so that a removal doesn't shift entries still to be checked.
        for (var index = weapons.Count - 1; index >= 0; index--)
        {
            if (weapons[index].Type is EntityType.Shield or EntityType.Move)
                weapons.RemoveAt(index);
        }
        foreach (var placed in _weapons)
            placed.SceneObject.OrNull()?.Destroy();
        _weapons = [];
        var alien = starbase != null && ShipBase.IsAlien(starbase.Type);
        // Weapons beyond the last mount get no cannon.
        for (var index = 0; index < weapons.Count && index < _weaponParents.Count; index++)
        {
            // A skipped cannon leaves its mount empty, so positions in _weapons may then differ
            // from mount numbers.
            if (BattleResourceContainer.Instance?.CreateStarbaseWeapon(index, alien) is not { } cannon)
                continue;
            cannon.Transform.SetParent(_weaponParents[index]);
            cannon.Transform.LocalScale = Vector3.One;
            cannon.Transform.LocalPosition = Vector3.Zero;
            cannon.Transform.LocalRotation = Quaternion.Identity;
            _weapons.Add(cannon);
        }
    }

    /// <summary>
    /// Cannons without a Weapon are passed over, and the result is null when none matches.
    /// </summary>
    public StarbaseWeaponView? GetWeaponView(long weaponId) =>
        _weapons.FirstOrDefault(view => view.Weapon != null && view.Weapon.Id == weaponId);

    public List<StarbaseCollider> GetColliders()
    {
        var colliders = new List<StarbaseCollider>();
        for (var index = 0; index < _collidersParent.ChildCount; index++)
        {
            var child = _collidersParent.GetChild(index);
            switch (child.SceneObject.Get<Collider>())
            {
                case null:
                    DebugLog.Error("Starbase collider transform doesnt have any collider");
                    break;
                case SphereCollider sphere:
                    var centre = child.PointToWorld(sphere.Center);
                    // The radius is scaled by the child's own X scale: 3 at scale 2 gives 6.
                    colliders.Add(new StarbaseCircleCollider(centre.XY, child.LocalScale.X * sphere.Radius));
                    break;
                default:
                    // Other shapes are logged and left out of the result.
                    DebugLog.Error("Starbase collider type is unsupported");
                    break;
            }
        }
        return colliders;
    }
}
