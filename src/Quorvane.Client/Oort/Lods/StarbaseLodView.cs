using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;

namespace Quorvane.Client.Oort;

/// <summary>The starbase of an asteroid up close, with its cannons, and a mark when it is switched off.</summary>
public class StarbaseLodView : OortEntityLodView
{
    [Wired(Optional = true)]
    internal StarbaseWeaponsView? _weaponsView;

    /// <summary>The levels of detail of the station's model, whose weapon slots take the cannons.</summary>
    [Wired(Optional = true)]
    internal Transform? _levels;

    [Copied]
    internal bool _isAlien,
        _isPremium;

    Transform? _disabledParent;

    /// <summary>One template name serves the three kinds of starbase, which must not be handed out for each other.</summary>
    public override bool EqualsTo(PoolItem? item) =>
        item is StarbaseLodView other
        && other._isAlien == _isAlien
        && other._isPremium == _isPremium
        && base.EqualsTo(item);

    public override void Show(OortEntityModel? model, Action? onPressed)
    {
        if (model is not OortAsteroidModel asteroid)
        {
            base.Show(null, onPressed);
            return;
        }
        base.Show(model, onPressed);
        if (asteroid.BaseModel?.starBase is not { } starbase)
            return;
        bool alien = asteroid.Type == OortEntityType.ALIEN_ASTEROID;
        if (_weaponsView != null)
            _weaponsView.Show([.. starbase.cannons], starbase.cannonCount, small: true, isAlien: alien);
        else if (_levels != null)
            Arm(_levels, starbase, alien);
        if (starbase.enabled)
        {
            _disabledParent.OrNull()?.SceneObject.SetActive(false);
            return;
        }
        if (_disabledParent == null && CommonResourceContainer.CreateOortStarbaseDisabled() is { } marker)
        {
            _disabledParent = marker;
            marker.SetParent(Transform, keepWorldPose: false);
            marker.ResetLocalPose();
        }
        _disabledParent.OrNull()?.SceneObject.SetActive(true);
    }

    /// <summary>
    /// A pooled station served another base before, so its slots are emptied first and then take this base's cannons,
    /// wrecks where they are broken.
    /// </summary>
    static void Arm(Transform levels, StarBaseInfo starbase, bool alien)
    {
        foreach (var level in levels.Children)
        foreach (var slot in level.Children)
            if (slot.SceneObject.Name.StartsWith(WeaponSlotPrefix, StringComparison.Ordinal))
                SceneObjectUtils.deleteChilds(slot);
        StarMapUtility.handleStarBaseWeapons(
            levels,
            StarMapUtility.starMapEntityByStarbase(starbase, alien),
            StarMapUtility.getStarbaseDamagedCannons(starbase)
        );
    }

    const string WeaponSlotPrefix = "WeaponSlot_";
}
