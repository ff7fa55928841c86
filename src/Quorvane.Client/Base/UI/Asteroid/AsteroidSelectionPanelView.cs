/*
 * Shows the selected asteroid together with a list of bases, as a sliding table of icons or, with
 * _useSelectionPopup set, as a chooser window. The panel registers itself for the session in
 * CreateHook, and the static methods forward to it or do nothing when there is none. Show is the
 * centre: it stores the list in _modelsToShow, fills the table or opens the chooser, and then
 * marks the selection. The icons match that list by position, so the two must be renewed together.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Base;

/// <summary>The selected asteroid, and the list of the player's others as a slide-out panel or a chooser window.</summary>
public class AsteroidSelectionPanelView : Behaviour
{
    /// <summary>
    /// A reference into the session's storage, so assigning to it in the hooks changes the
    /// session's entry itself.
    /// </summary>
    static ref AsteroidSelectionPanelView? _instance => ref InSession<AsteroidSelectionPanelView?>.Ref;

    internal bool _useSelectionPopup;

    [Wired]
    internal ScaleTween _scaledPanel = null!;

    [Wired]
    internal AsteroidIconView _asteroidIconTemplate = null!;

    [Wired]
    internal TableLayout _asteroidsIconsTable = null!;

    [Wired]
    internal AsteroidIconView _selectedAsteroidView = null!;

    [Wired(Optional = true)]
    internal SceneObject? _moreAsteroidsTip;

    [Wired(Optional = true)]
    internal SceneObject? _baseSceneParent;

    [Wired(Optional = true)]
    internal SceneObject? _resourcesPanelBlocker;

    [Wired(Optional = true)]
    internal AvatarView? _avatar;

    readonly List<AsteroidIconView> _asteroidIcons = [];
    List<OortEntityModel> _modelsToShow = [];
    /// <summary>
    /// Stays false in chooser mode, so each press of the switch there opens the chooser anew.
    /// </summary>
    bool _panelShown;

    /// <summary>
    /// Builds a new list each time and turns a missing one into an empty list, so later code needs
    /// no null test.
    /// </summary>
    List<OortEntityModel> Offered => [.. AppGlobalVariables.getUIStrategy.AllUserBasesForComponent(this) ?? []];

    public static bool PanelShown => _instance?._panelShown ?? false;

    public static void UpdateAsteroidSelectionPanel() => _instance?.Show(_instance.Offered, openPanel: false);

    public static void ShowAsteroidSelection() => _instance?.OnShowHideSwitchPressed();

    public static void SetSelectedEntity(OortEntityModel? selectedObject) => _instance?.Select(selectedObject);

    public void UpdatePanel()
    {
        if (BaseView2.ShownPlayer is not null)
            Show(Offered, openPanel: false);
    }

    public void Show(List<OortEntityModel> bases, bool openPanel)
    {
        _modelsToShow = bases;
        if (!_useSelectionPopup)
            FillSlider(openPanel);
        else if (openPanel)
            ShowPopupSelection();

        // A selection on the star map goes before the shown base. This runs after the table is
        // filled, because Select may hide the icon of the chosen asteroid.
        if (Registered<IStarMapSelection>.Current.Selected is { } selected)
            Select(selected);
        else if (BaseView2.ShownBase?.OortModel is { } shown)
            Select(shown);
        if (!BaseView2.IsCurrPlayerShown)
            HideSlider();
    }

    public void ShowPopupSelection() =>
        ElementSelectionPopup.ShowAsteroids(
            [
                .. _modelsToShow
                    .OfType<OortAsteroidModel>()
                    .Select(Registered<IAsteroidBaseRecords>.Current.Record)
                    .OfType<DiplomacyBaseInfo>(),
            ],
            -1,
            OnBaseSelectedFromPopup
        );

    public void OnBaseSelectedFromPopup(int selectedInd)
    {
        // An index outside the list, such as -1, gives null and the answer is dropped.
        if (_modelsToShow.ElementAtOrDefault(selectedInd) is { } chosen)
            AsteroidIconView.OnAsteroidIconClick(chosen);
    }

    public void HideSlider()
    {
        // Cleared before the animation starts, because OnShowingAnimationFinished reads it to
        // decide whether the panel stays active.
        _panelShown = false;
        if (!_useSelectionPopup)
            _scaledPanel.Play(forward: false);
    }

    public void OnShowingAnimationFinished()
    {
        if (_useSelectionPopup)
            return;

        // Runs after sliding either way: the panel stays active once opened and is switched off
        // once closed. Switching it off in HideSlider would cut the animation short.
        _scaledPanel.SceneObject.SetActive(_panelShown);
        _asteroidsIconsTable.NeedsReposition = true;
    }

    public void OnShowHideSwitchPressed()
    {
        if (!BaseView2.IsCurrPlayerShown)
            return;

        if (_panelShown)
            HideSlider();
        else
        {
            _panelShown = !_useSelectionPopup;
            Show(Offered, openPanel: true);
        }
    }

    public void ShowAvatar(string userName)
    {
        // An empty name means that the selection has no owner, so no avatar is shown for it, just
        // as for the player's own asteroids.
        var isStranger = userName.Length > 0 && userName != PlayerModel.CurrPlayerName;
        _avatar?.SceneObject.SetActive(isStranger);
        if (isStranger)
            _avatar?.SetUser(userName);
    }

    protected override void CreateHook()
    {
        if (!QVNetwork.IsAuthenticated)
            return;

        _instance = this;
        _baseSceneParent?.SetActive(Scene.CurrentScene == Scene.Base);
    }

    // The shown player exists only once the scene's client has taken the server's data.
    protected override void FirstFrameHook() => UpdatePanel();

    protected override void DestroyHook()
    {
        // A newer panel may have registered before this one is destroyed, and its entry must stay.
        if (_instance == this)
            _instance = null;
    }

    void FillSlider(bool openPanel)
    {
        _asteroidIconTemplate.Hide();
        AppUtils.AdjustViewsCount(
            _asteroidIcons,
            _asteroidsIconsTable.SceneObject,
            _asteroidIconTemplate,
            _modelsToShow.Count,
            sortedNames: true
        );
        foreach (var (icon, model) in _asteroidIcons.Zip(_modelsToShow))
        {
            icon.Show(model);
            // The shown base already appears as the selected asteroid, so its icon is left out.
            // Ownership is tested too, so another player's icon with the same id stays.
            if (icon.IsOwn && icon.AsteroidId == BaseView2.ShownBaseId)
                icon.Hide();
        }

        _asteroidsIconsTable.NeedsReposition = true;
        _moreAsteroidsTip?.SetActive(PlayerModel.CurrPlayer?.BasesCount == 1);
        if (!openPanel)
            return;

        // The panel was switched off after it last closed, so it must be active before the
        // animation can play on it.
        _scaledPanel.SceneObject.SetActive(true);
        _scaledPanel.Play(forward: true);
    }

    void Select(OortEntityModel? selected)
    {
        _selectedAsteroidView.Show(selected);
        var (owner, isOwn) = (_selectedAsteroidView.AsteroidModel?.OwnerName ?? "", _selectedAsteroidView.IsOwn);
        ShowAvatar(owner);
        _resourcesPanelBlocker?.SetActive(!isOwn && Scene.CurrentScene == Scene.OortCloud);
        _moreAsteroidsTip?.SetActive(isOwn && PlayerModel.CurrPlayer?.BasesCount == 1);
        if (!_panelShown)
            return;

        // An icon is hidden only if both id and owner match the selection: with asteroid 7 of one
        // player selected, asteroid 7 of another stays visible. Take stops at the list's length,
        // so spare icons are not switched on again.
        foreach (var icon in _asteroidIcons.Take(_modelsToShow.Count))
            icon.SceneObject.SetActive(
                icon.AsteroidId != _selectedAsteroidView.AsteroidId || icon.AsteroidModel?.OwnerName != owner
            );
        _asteroidsIconsTable.NeedsReposition = true;
    }
}
