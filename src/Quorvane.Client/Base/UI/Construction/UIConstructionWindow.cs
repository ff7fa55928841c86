/*
 * Lists the buildable kinds of one tab at a time as cards and opens the build window for the one
 * clicked. SetTab stores the tab and calls RespawnItems, which filters the kinds through
 * GetBuildingTab, reuses the cards it has and lays them out after a short delay. While enabled,
 * the window is the session's Instance, through which cards report clicks, and it respawns them
 * when the studied sciences change.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>The window that lists, under three tabs, the kinds of building that can be built.</summary>
public class UIConstructionWindow : Behaviour
{
    /// <summary>
    /// SetTab compares these values with positions in _tabBacks, so a change of order here needs
    /// the same change there.
    /// </summary>
    public enum Tab
    {
        Resource,
        Producing,
        Enhancement,
    }

    public const string PopupName = "Base/Buildings/SelectBuilding";

    const float RepositionDelay = 0.1f;

    [Wired]
    internal SceneObject _templateBuilding = null!;

    [Wired]
    internal Transform _itemsContainer = null!;

    [Wired]
    internal ScrollView _draggablePanel = null!;

    internal List<SceneObject> _tabBacks = [];

    /// <summary>
    /// Only grows: cards are reused by position, and those not needed by a tab are hidden rather
    /// than destroyed.
    /// </summary>
    readonly List<UIBuildingPreview> buildingPreviews = [];
    Tab _shownTab;

    public static UIConstructionWindow? Instance
    {
        get => InSession<UIConstructionWindow?>.Value;
        private set => InSession<UIConstructionWindow?>.Value = value;
    }

    /// <summary>
    /// Opens only while the player on view is the current player, so nobody gets a building list on
    /// another player's base.
    /// </summary>
    public static void Show()
    {
        if (BaseView2.ShownPlayer == PlayerModel.CurrPlayer)
            PopUpController.Instance.showPopUp(PopupName);
    }

    /// <summary>
    /// The production check comes first, so a production building lands under Producing even if a
    /// later arm names it. A kind without a config that no arm names falls to Resource.
    /// </summary>
    public static Tab GetBuildingTab(EntityType buildingType) =>
        buildingType switch
        {
            _ when BuildingConfig.GetBuildingConfig(buildingType)?.IsProductionBuilding == true => Tab.Producing,
            EntityType.Laboratory
            or EntityType.Academy
            or EntityType.WeaponProductionSupport
            or EntityType.StarbaseSupport => Tab.Enhancement,
            _ => Tab.Resource,
        };

    public void OnResourceTabPressed() => SetTab(Tab.Resource);

    public void OnProducingTabPressed() => SetTab(Tab.Producing);

    public void OnEnhancementTabPressed() => SetTab(Tab.Enhancement);

    public void SetTab(Tab tab)
    {
        _shownTab = tab;
        foreach (var (i, back) in _tabBacks.Index())
            back.SetActive(i == (int)tab);
        RespawnItems();
    }

    public void RespawnItems()
    {
        var kinds = BasesConfig
            .Instance.GetBuildingsListCopy()
            .FindAll(kind => kind.IsBuildable && GetBuildingTab(kind.BuildingType) == _shownTab);
        foreach (var (i, kind) in kinds.Index())
            CreateOrUpdateItem(kind, i);
        // With 5 cards from an earlier tab and 3 kinds now, the cards at 3 and 4 are hidden.
        foreach (var surplus in buildingPreviews.Skip(kinds.Count))
            surplus.SceneObject.SetActive(false);
        Reposition();
    }

    public void OnBuildingClick(EntityType buildingType)
    {
        if (BuildingConfig.GetBuildingConfig(buildingType) is { } config)
            UIBuildWindow.Show()?.Initialize(config);
    }

    public void Close() => PopUpController.Instance.closePopup();

    protected override void EnableHook()
    {
        _templateBuilding.SetActive(false);
        Instance = this;
        RespawnItems();
        Registered<IStudiedSciences>.Current.StorageUpdated += RespawnItems;
    }

    protected override void FirstFrameHook() => Reposition();

    /// <summary>
    /// Clears Instance only if it is still this window, so that one enabled in the meantime stays
    /// registered.
    /// </summary>
    protected override void DisableHook()
    {
        if (Instance == this)
            Instance = null;
        Registered<IStudiedSciences>.Current.StorageUpdated -= RespawnItems;
    }

    /// <summary>
    /// Repeats the removal from DisableHook; removing a handler that is no longer there has no
    /// effect.
    /// </summary>
    protected override void DestroyHook() => Registered<IStudiedSciences>.Current.StorageUpdated -= RespawnItems;

    /// <summary>
    /// Positions must come in rising order from 0, because a card is added only when the position
    /// equals the count.
    /// </summary>
    void CreateOrUpdateItem(BuildingConfig config, int ind)
    {
        if (ind == buildingPreviews.Count)
            buildingPreviews.Add(
                WidgetTools.AddChild(_itemsContainer.SceneObject, _templateBuilding).Get<UIBuildingPreview>()!
            );

        var item = buildingPreviews[ind];
        item.SceneObject.SetActive(true);
        item.SceneObject.Name = $"{ind}";
        item.InitializeConstruction(config.BuildingType);
    }

    void Reposition() =>
        MainLoopInstance.ExecuteAfterDelay(
            RepositionDelay,
            () =>
            {
                // The window may have been destroyed during the delay, and its widgets with it.
                if (!this.Exists())
                    return;

                foreach (var layout in _itemsContainer.SceneObject.GetAll<ChildLayout>())
                {
                    layout.Reposition();
                    layout.NeedsReposition = true;
                }
                _draggablePanel.ResetPosition();
            }
        );
}
