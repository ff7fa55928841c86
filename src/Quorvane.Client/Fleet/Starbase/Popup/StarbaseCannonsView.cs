namespace Quorvane.Client.Fleet;

/// <summary>The armory of a starbase: every cannon slot with the shells it holds.</summary>
public class StarbaseCannonsView : Behaviour, IObserver
{
    [Wired]
    internal StarBaseCannonItemUI _cannonTemplate = null!;

    [Wired]
    internal ChildLayout _cannonsTable = null!;

    [Wired(Optional = true)]
    internal DragDropContainer? _cannonsDropTarget,
        _storageDropTarget;

    readonly List<StarBaseCannonItemUI> _shownCannons = [];
    IReadonlyStarbaseModel? _starbase;
    bool _equippingEnabled;

    public IReadonlyStarbaseModel? SelectedStarbase
    {
        get => _starbase;
        set
        {
            if (_starbase == value)
                return;
            _starbase?.RemoveObserver(this);
            _starbase = value;
            if (SceneObject.IsActiveInScene)
                _starbase?.AddObserver(this);
        }
    }

    public IReadonlyBaseModel? SelectedBase =>
        _starbase == null ? null : BaseView2.ShownPlayer?.GetBaseModel(_starbase.BaseId);

    public IReadOnlyList<StarBaseCannonItemUI> ShownCannons => _shownCannons;

    public void SetStarbase(IReadonlyStarbaseModel starbase)
    {
        SelectedStarbase = starbase;
        _equippingEnabled = SelectedBase?.AccessLevel == ObtainedAccessLevel.FULL_CONTROLL;
        UpdateView();
    }

    public void UpdateView()
    {
        if (_starbase is not { } starbase)
            return;
        AppUtils.AdjustViewsCount(
            _shownCannons,
            _cannonsTable.SceneObject,
            _cannonTemplate,
            starbase.CannonsCount,
            sortedNames: true
        );
        for (int i = 0; i < starbase.CannonsCount; i++)
            _shownCannons[i]
                .Init(
                    starbase.GetCannonByIndex(i),
                    starbase.BaseId,
                    _equippingEnabled,
                    OnItemFromStarbasePressed,
                    OnItemFromStarbaseDropped
                );
        _cannonsTable.Reposition();
        MainLoopInstance.RepositionAfterSmallDelay(_cannonsTable);
    }

    public void OnItemFromStarbaseDropped(DragDropContainer? target, IReadonlyStarbaseCannonModel cannon)
    {
        if (target != null && target == _storageDropTarget)
            ShowUnloadPopup(cannon);
        UpdateView();
    }

    public void OnItemFromStarbasePressed(IReadonlyStarbaseCannonModel cannon)
    {
        if (_equippingEnabled)
            ShowUnloadPopup(cannon);
        else
            InfoPopups.Show(cannon.weaponType, false);
    }

    void ShowUnloadPopup(IReadonlyStarbaseCannonModel cannon) => NotYet.Open("Unloading a cannon");

    void IObserver.UpdateData(IObservable data) => UpdateView();

    protected override void EnableHook()
    {
        _cannonTemplate.SceneObject.SetActive(false);
        _starbase?.AddObserver(this);
    }

    protected override void DisableHook() => _starbase?.RemoveObserver(this);
}
