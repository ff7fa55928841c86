/*
 * Decides which HUD groups and panels are active, and opens the windows behind the buttons.
 * EnableHook sets the groups that depend on the scene alone, then subscribes to the shown base;
 * UpdateView handles the own and inspected base groups, which depend on access as well.
 * SetPanelActive is the one place that switches panels: the press handlers reach it through
 * Toggle, and an opening popup through FoldUnder. _activePanel carries the choice between those
 * calls.
 */
using Quorvane.Client.Arena;
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;
using Quorvane.Client.Oort;
using Quorvane.Client.Profile;
using Quorvane.Client.Social;
using Quorvane.Client.Trade;

namespace Quorvane.Client.UI;

/// <summary>Shows the button groups of the current scene, and one of the base's collapsible panels at a time.</summary>
public class SceneButtonsView : Behaviour, IObserver
{
    [Wired(Optional = true)]
    internal SceneObject? _ownBaseParent,
        _inspectedBaseParent;

    [Wired(Optional = true)]
    internal SceneObject? _oortParent,
        _baseParent,
        _baseParent2,
        _fightParent;
    internal List<SceneObject> _hangarParents = [];
    internal List<SceneObject> _arenaHangarParents = [];

    [Wired(Optional = true)]
    internal SceneObject? _basicPanel,
        _capsPanel,
        _transportationPanel,
        _buildingsPanel,
        _alertsPanel;

    [Wired(Optional = true)]
    internal ButtonTween? _basicPanelTweener,
        _transportationPanelTweener;

    [Wired(Optional = true)]
    internal SceneObject? _arrowOpened,
        _arrowClosed;

    Panels _activePanel;

    /// <summary>The collapsible panels; closing any of them brings back <see cref="buildings"/>.</summary>
    public enum Panels
    {
        basic,
        caps,
        buildings,
        transportation,
    }

    /// <summary>
    /// False also while no base is shown.
    /// </summary>
    static bool HasFullControl => BaseView2.ShownBase?.AccessLevel == ObtainedAccessLevel.FULL_CONTROLL;

    public void UpdateData(IObservable data) => UpdateView();

    public void UpdateView()
    {
        // Without a shown base both groups keep the state they had.
        if (BaseView2.ShownBase == null)
            return;

        // Full control in the base scene shows this group and hides the inspected one. In the
        // fight scene it depends on MobileUI and not on access, while the inspected group stays
        // hidden there.
        _ownBaseParent?.SetActive(
            (HasFullControl && IsIn(Scene.Base)) || (IsIn(Scene.Fight) && AppGlobalVariables.MobileUI)
        );
        _inspectedBaseParent?.SetActive(!HasFullControl && IsIn(Scene.Base));
    }

    public void SetPanelActive(Panels panel)
    {
        _activePanel = panel;
        _capsPanel?.SetActive(panel == Panels.caps);
        // The buildings panel also needs the base scene; the alerts follow the same choice in
        // whatever scene, so in the hangar Panels.buildings shows the alerts without the
        // buildings.
        _buildingsPanel?.SetActive(panel == Panels.buildings && IsIn(Scene.Base));
        _alertsPanel?.SetActive(panel == Panels.buildings);
        Unfold(_basicPanel, _basicPanelTweener, panel == Panels.basic);
        Unfold(_transportationPanel, _transportationPanelTweener, panel == Panels.transportation);
        _arrowOpened?.SetActive(panel == Panels.basic);
        _arrowClosed?.SetActive(panel != Panels.basic);
        SoundController.Instance?.OnPanelOpen();
    }

    public void OnBasicPanelPressed() => Toggle(Panels.basic);

    public void OnCapsPanelPressed() => Toggle(Panels.caps);

    public void OnTransportationPanelPressed() => Toggle(Panels.transportation);

    public void OnShopPressed() => ShopView2.Show();

    public void OnAuctionPressed() => AuctionView.Show();

    public void OnSciencePressed() => ScienceViewPopup.Show();

    public void OnDiplomacyPressed() => DiplomacyPopup.Show();

    public void OnMailPressed() => MailPopupView.Show();

    public void OnChatPressed() => ChatView.Show();

    public void OnRatingPressed() => RatingView.Show();

    public void OnMissionsPressed() => MissionsPopup.Show();

    public void OnMarketButtonPressed() => BuildingPopup.OpenMarket();

    public void OnTransportButtonPressed() => OortUiController.OpenTransportationPopupIfPossible();

    public void OnTransportCyborgsButtonPressed() => OortUiController.OpenTransportationCyborgsPopupIfPossible();

    public void OortSettingsClicked() => OortSettingsTabView.Show();

    public void OnFightButtonPressed() => BattleLobbyView.ShowFromCreateBattle();

    public void OnRelocateCaptainsPressed() =>
        SendMissionWithCaptainsPopup.Show(MissionType.LORDS_RELOCATION, BaseView2.ShownBaseId, null, null);

    public void BuildButtonClicked()
    {
        // Without full control, as on an inspected base, the press does nothing.
        if (HasFullControl)
            UIConstructionWindow.Show();
    }

    public void OnStarbasePressed()
    {
        // With no shown base, or one without a starbase, the press does nothing.
        if (BaseView2.ShownBase?.Starbase is { } starbase)
            BaseClient.ShowBuildingPopup(starbase.Id);
    }

    protected override void EnableHook()
    {
        // A layout without the basic panel skips this, so its other panels stay as they were built
        // and no panel sound plays.
        if (_basicPanel != null)
            SetPanelActive(Panels.buildings);
        _oortParent?.SetActive(IsIn(Scene.OortCloud));
        _baseParent?.SetActive(IsIn(Scene.Base));
        _baseParent2?.SetActive(IsIn(Scene.Base));
        _fightParent?.SetActive(IsIn(Scene.Fight));
        _hangarParents.ForEach(group => group.SetActive(IsIn(Scene.Hangar)));
        // These groups show in both the hangar and the fight scene, the ones above in the hangar
        // alone.
        _arenaHangarParents.ForEach(group => group.SetActive(IsIn(Scene.Hangar) || IsIn(Scene.Fight)));
        BaseView2.ShownBaseChanges.AddObserver(this);
        // The first update waits a frame; OrNull drops it if the view is destroyed by then.
        MainLoopInstance.ExecuteAtNextFrame(() => this.OrNull()?.UpdateView());
        // The controller may be absent here or already gone in DisableHook, so both ends check
        // before touching the event.
        if (PopUpController.Instance.OrNull() is { } popups)
            popups.onShowPopUp += FoldUnder;
    }

    protected override void DisableHook()
    {
        BaseView2.ShownBaseChanges.RemoveObserver(this);
        if (PopUpController.Instance.OrNull() is { } popups)
            popups.onShowPopUp -= FoldUnder;
    }

    /// <summary>A window that opens folds an unfolded menu away, rather than leave it standing open behind it.</summary>
    void FoldUnder(SceneObject popup)
    {
        // The caps panel is left open: folding applies to the basic and transportation menus.
        if (_activePanel is Panels.basic or Panels.transportation)
            SetPanelActive(Panels.buildings);
    }

    static bool IsIn(string scene) => Scene.CurrentSceneName == scene;

    static void Unfold(SceneObject? panel, ButtonTween? tweener, bool isOpen)
    {
        panel?.SetActive(isOpen);
        tweener?.Play(isOpen);
        // The anchors are fixed after the panel is activated, and just on opening; the tween plays
        // in both directions.
        if (isOpen && panel != null)
            AppUtils.StartFixingWidgetAnchors(panel.Transform);
    }

    /// <summary>
    /// Pressing caps while caps is open returns to buildings; pressing it while basic is open goes
    /// straight to caps.
    /// </summary>
    void Toggle(Panels panel) => SetPanelActive(_activePanel == panel ? Panels.buildings : panel);

    /// <summary>The hangar's storage of the shown base, whose tiles offer stocks to the shop.</summary>
    public void OnStoragePressed() => StoragePopup.Show();

    /// <summary>The map's flat radar of the shown base, with the sectors' items and their actions.</summary>
    public void OortSectorsClicked() => RadarSectorsWindow.Show();
}
