namespace Quorvane.Client.Oort;

/// <summary>The starbase of an asteroid up close, with its cannons, and a mark when it is switched off.</summary>
public class StarbaseLodView : OortEntityLodView
{
    [Wired(Optional = true)]
    internal StarbaseWeaponsView? _weaponsView;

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
        if (_weaponsView == null || asteroid.BaseModel?.starBase is not { } starbase)
            return;
        _weaponsView.Show(
            [.. starbase.cannons],
            starbase.cannonCount,
            small: true,
            isAlien: asteroid.Type == OortEntityType.ALIEN_ASTEROID
        );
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
}
