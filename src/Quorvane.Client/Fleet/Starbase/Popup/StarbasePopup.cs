/*
 * Runs the starbase window: it holds the selected starbase, hands it to the views of the open tab
 * and follows its changes. EnableHook selects the base shown at that moment and opens the cannon
 * tab; the arrows go through Step, which selects another base and opens that tab again. The other
 * tabs are given the starbase only when they are shown. FrameTick polls the upgrade state, so the
 * progress moves without a notification from the model.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Fleet;

/// <summary>
/// The starbase window: its main figures, the switch, the upgrade, and the tabs of cannons, cards and radars. The
/// player steps through the starbases of his own bases with its arrows.
/// </summary>
public class StarbasePopup : Behaviour, IObserver
{
    public const string PopupName = "Hangar/StarbasePopup";
    public const int ArmoryTab = 0;
    public const int CardsTab = 1;
    public const int RadarsTab = 2;

    IReadonlyStarbaseModel? _starbase;

    [Wired(Optional = true)]
    internal StarbaseSwitchView? _switch;

    internal List<StarbaseMainInfo> _mainInfoViews = [];

    [Wired]
    internal UITabControl _tabButtons = null!;

    [Wired]
    internal SceneObject _upgradeProgressParent = null!;

    [Wired]
    internal LabelWidget _upgradeProgressLabel = null!;

    [Wired]
    internal SliderWidget _upgradeProgressSlider = null!;

    [Wired(Optional = true)]
    internal SceneObject? _upgradeParent;

    [Wired]
    internal StarbaseRadarsView _radars = null!;

    [Wired(Optional = true)]
    internal StarbaseStatisticView? _statisticsView;

    [Wired(Optional = true)]
    internal SceneObject? _selectStarbaseParent;

    [Wired(Optional = true)]
    internal StarbaseCannonsView? _cannonsView;

    [Wired(Optional = true)]
    internal CardsDraggingView? _cardsDragging;

    /// <summary>
    /// The open window, set in EnableHook and cleared in DisableHook; null while none is enabled.
    /// </summary>
    public static StarbasePopup? Instance
    {
        get => InSession<StarbasePopup?>.Value;
        private set => InSession<StarbasePopup?>.Value = value;
    }

    public IReadonlyStarbaseModel? Starbase => _starbase;

    /// <summary>
    /// Being greater than one step below full control means full control or any level ranked above
    /// it. A missing base gives null, and a comparison with null is false.
    /// </summary>
    public bool FullControl =>
        _starbase != null
        && ShownSelection.Player?.GetBaseModel(_starbase.BaseId)?.AccessLevel > ObtainedAccessLevel.FULL_CONTROLL - 1;

    /// <summary>
    /// Stepping needs the player's own bases on show and at least two of them. Step relies on this:
    /// it also keeps the count in its modulo above zero.
    /// </summary>
    public static bool CanSelectStarbases =>
        ShownSelection.IsCurrPlayerShown && PlayerModel.CurrPlayer is { BasesCount: > 1 };

    public static void Show() => PopUpController.Instance.showPopUp(PopupName);

    public void SetStarbase(long baseId)
    {
        var starbase = ShownSelection.Player?.GetBaseModel(baseId)?.Starbase;
        // Selecting the same starbase again leaves the subscription as it is.
        if (starbase == _starbase)
            return;
        _starbase?.RemoveObserver(this);
        _starbase = starbase;
        // The subscription is made here only while the window is active; otherwise EnableHook
        // makes it.
        if (SceneObject.IsActiveInScene)
            _starbase?.AddObserver(this);
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    /// <summary>The shop on its basic tab, for the starbase's base.</summary>
    public void OnShopClick()
    {
        if (_starbase is { } starbase)
            ShopView2.Show(ProductCategory.BASIC, starbase.BaseId);
    }

    public void OnUpgradePressed()
    {
        // While an upgrade is already running, the press is ignored.
        if (_starbase is { } starbase && starbase.CurrentProcessType != ProcessType.UPGRADE)
            Registered<IBaseScreens>.Current.ShowUpgrade(starbase.Id, starbase.BaseId);
    }

    public void OnArmoryTabShown() => ShowArmory();

    public void OnCardsTabShown()
    {
        _tabButtons.SetActiveTab(CardsTab);
        if (_starbase != null)
            _cardsDragging?.InitStarbase(_starbase.BaseId, _starbase.PlayerId);
    }

    public void OnRadarsTabShown()
    {
        _tabButtons.SetActiveTab(RadarsTab);
        if (_starbase == null)
            return;
        // Has to be set on each showing, because the radar view drops its starbase when it is
        // disabled.
        _radars.SelectedStarbase = _starbase;
        _radars.UpdateView();
        _statisticsView?.Init(_starbase);
    }

    public void NextButtonClicked() => Step(-1);

    public void PrevButtonClicked() => Step(+1);

    public void UpdateView()
    {
        if (_starbase == null)
            return;
        // Each view looks the starbase up by these ids and redraws itself, so this also brings in
        // a newly selected starbase.
        foreach (var info in _mainInfoViews)
            info.SetStarbase(_starbase.BaseId, _starbase.PlayerId);
    }

    void Step(int shift)
    {
        if (!CanSelectStarbases || _starbase == null || PlayerModel.CurrPlayer is not { } player)
            return;
        int count = player.BasesCount;
        int index = player.GetBaseModel(_starbase.BaseId)?.Index ?? 0;
        // Adding the count keeps the number from going negative before the modulo. With 3 bases,
        // index 0 and shift -1 give 2, and index 2 with shift +1 gives 0, so stepping wraps at
        // both ends.
        SetStarbase(player.GetBaseIdByIndex((index + shift + count) % count));
        ShowArmory();
    }

    void ShowArmory()
    {
        _tabButtons.SetActiveTab(ArmoryTab);
        if (_starbase != null)
            _cannonsView?.SetStarbase(_starbase);
        UpdateView();
    }

    void IObserver.UpdateData(IObservable data) => UpdateView();

    protected override void EnableHook()
    {
        Instance = this;
        _selectStarbaseParent?.SetActive(CanSelectStarbases);
        // Selects the base shown elsewhere in the client, so reopening doesn't keep the one last
        // reached by the arrows.
        SetStarbase(ShownSelection.BaseId);
        _starbase?.AddObserver(this);
        ShowArmory();
        if (_switch != null && _starbase != null && ShownSelection.Player?.GetBaseModel(_starbase.BaseId) is { } home)
            _switch.Init(home);
    }

    protected override void DisableHook()
    {
        _starbase?.RemoveObserver(this);
        // Cleared only if it still points here, so that closing this window can't wipe out another
        // one that has registered since.
        if (Instance == this)
            Instance = null;
    }

    protected override void FrameTick()
    {
        if (_starbase is not { } starbase)
            return;
        var config = BasesConfig.Instance.GetBuildingConfig(starbase.BuildingType);
        // The upgrade is offered only to a resting starbase below its top level and under full
        // control. Without a configuration the top level counts as 0, which hides the button.
        _upgradeParent?.SetActive(
            starbase.CurrentProcessType == ProcessType.NORMAL && starbase.Level < (config?.MaxLevel ?? 0) && FullControl
        );
        bool upgrading = starbase.CurrentProcessType == ProcessType.UPGRADE;
        _upgradeProgressParent.SetActive(upgrading);
        // Without a running conveyor the progress group stays visible but its label and bar keep
        // their last values.
        if (!upgrading || starbase.CurrProcessConveyor is not { } conveyor)
            return;
        _upgradeProgressLabel.Text = conveyor.RemainingTime.ToDayHourMinutesSecondsString(3);
        _upgradeProgressSlider.Value = conveyor.Progress;
    }
}
