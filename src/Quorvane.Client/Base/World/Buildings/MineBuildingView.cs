using Quorvane.Client.Domain;

namespace Quorvane.Client.Base;

/// <summary>A mine, which stands still while the base has no room for more minerals.</summary>
public class MineBuildingView : Building
{
    readonly MineralsObserver _mineralsObserver = new();
    IReadonlyBaseModel? _observedBase;
    bool _mineralsLimitShown;

    public override void InitView(long buildingId, long baseId, long playerId)
    {
        base.InitView(buildingId, baseId, playerId);
        // The refresh that follows animates the model, and knows whether the asteroid is new.
        _observedBase = BaseView2.ShownBase;
        _mineralsLimitShown = IsStorageFull;
        _observedBase?.AddResourceObserver(_mineralsObserver);
        _mineralsObserver.OnMineralsChanged += UpdataMineralsAnimation;
    }

    bool IsStorageFull => _observedBase?.IsOverlimit(EntityCategory.Resource) == true;

    protected override void StopObserving()
    {
        base.StopObserving();
        _observedBase?.RemoveResourceObserver(_mineralsObserver);
        _mineralsObserver.OnMineralsChanged -= UpdataMineralsAnimation;
    }

    void UpdataMineralsAnimation()
    {
        if (IsStorageFull == _mineralsLimitShown)
            return;
        _mineralsLimitShown = IsStorageFull;
        AdjustAnimations(false);
    }
}
