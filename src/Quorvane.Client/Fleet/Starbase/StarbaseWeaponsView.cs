/*
 * Hangs a cannon figure on each mount, pairing cannons with mounts by position, so a broken cannon
 * still takes up its index.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Fleet;

/// <summary>The cannon mounts of a starbase's model.</summary>
public class StarbaseWeaponsView : Behaviour
{
    internal List<Transform> _weaponParents = [];

    public List<Transform> WeaponParents => _weaponParents;

    public void Show(IEnumerable<IReadonlyStarbaseCannonModel> weaponModels, int weaponsCount, bool small, bool isAlien)
    {
        foreach (var (i, cannon) in weaponModels.Take(weaponsCount).Index())
        {
            var figure = cannon.broken
                ? Registered<IBaseTemplates>.Current.BrokenStarbaseCannon()
                : Registered<IBaseTemplates>.Current.StarbaseCannon(i, small, isAlien);
            // An index beyond the mounts yields a null parent, not an exception. The pose is reset
            // after parenting, so it is relative to the mount.
            figure?.Transform.SetParent(_weaponParents.ElementAtOrDefault(i));
            figure?.Transform.ResetLocalPose();
        }
    }
}
