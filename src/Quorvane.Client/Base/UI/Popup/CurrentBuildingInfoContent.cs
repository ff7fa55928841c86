/*
 * Chooses the group of buff panels for a building by the root of its branch and keeps the figures
 * up to date. ShowBuildingInfo hides everything, lets GroupShower pick the method that shows the
 * right group, then refreshes the visible panels and scrolls to the top. While the component is
 * enabled, BuffsController's event repeats the refresh without changing the group.
 */
using Quorvane.Client.Buffs;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>Shows, in the building popup, the group of buff panels that belongs to the kind of the building.</summary>
public class CurrentBuildingInfoContent : Behaviour
{
    [Wired]
    public SceneObject EnergyProduction = null!;

    [Wired]
    public SceneObject MineCrystalProduction = null!;

    [Wired]
    public SceneObject Science = null!;

    [Wired]
    public SceneObject Academy = null!;

    [Wired]
    public SceneObject MDIWeaponryProduction = null!;

    [Wired]
    public SceneObject StarbaseSupportInfo = null!;

    [Wired]
    public SceneObject NanoProduction = null!;

    [Wired]
    public SceneObject ArmoryInfo = null!;

    [Wired]
    public SceneObject MinibotsWarehouseInfo = null!;

    public List<LabelWidget> BuffsValuesLabels = [];
    public List<SpriteWidget> BuffsIcons = [];

    [Wired(Optional = true)]
    internal SceneObject? _scrollbar;

    internal List<FilteredBuffsPanel> _buffsPanels = [];

    SceneObject? _activeInfo;

    public static CurrentBuildingInfoContent? Instance
    {
        get => InSession<CurrentBuildingInfoContent?>.Value;
        private set => InSession<CurrentBuildingInfoContent?>.Value = value;
    }

    /// <summary>
    /// ShowBuildingInfo hides exactly what is listed here, so a group left out would stay visible
    /// under the next building.
    /// </summary>
    SceneObject[] Groups =>
        [
            EnergyProduction,
            MineCrystalProduction,
            Science,
            Academy,
            MDIWeaponryProduction,
            StarbaseSupportInfo,
            NanoProduction,
            ArmoryInfo,
            MinibotsWarehouseInfo,
        ];

    public void ShowBuildingInfo(EntityType buildingType)
    {
        foreach (var group in Groups)
            group.SetActive(false);
        BuffsIcons.ForEach(icon => icon.SceneObject.SetActive(false));
        BuffsValuesLabels.ForEach(label => label.SceneObject.SetActive(false));

        // Branches are reduced to their root, so a specialised building shows the same group as
        // the type it grew from.
        var root = BuildingConfig.GetBranchRoot(buildingType);
        var showGroup = GroupShower(root);
        showGroup?.Invoke();
        // The main building has no group here but still needs the scrollbar.
        _scrollbar?.SetActive(showGroup != null || root == EntityType.MainBuilding);
        // Has to follow the showing of the group, because UpdateView passes over panels that are
        // not active in the scene.
        UpdateView();
        // _activeInfo is the group that the call above has just shown.
        if (showGroup != null)
            ScrollToTop(_activeInfo);
    }

    public void UpdateView()
    {
        foreach (var panel in _buffsPanels.Where(panel => panel.SceneObject.IsActiveInScene))
            panel.UpdateView();
    }

    /// <summary>
    /// Switches off the group shown last; before the first one there is nothing to do.
    /// </summary>
    public void Hide() => _activeInfo?.SetActive(false);

    public void ShowPowerPlantInfo() => Show(EnergyProduction);

    public void ShowMineInfo() => Show(MineCrystalProduction);

    public void ShowScienceInfo() => Show(Science);

    public void ShowAcademyInfo() => Show(Academy);

    public void ShowMDIInfo() => Show(MDIWeaponryProduction);

    public void ShowOplotnfo() => Show(StarbaseSupportInfo);

    public void ShowArmoryInfo() => Show(ArmoryInfo);

    public void ShowMinibotsWarehouseInfo() => Show(MinibotsWarehouseInfo);

    public void ShowNanoProduction() => Show(NanoProduction);

    protected override void CreateHook() => Instance = this;

    /// <summary>A premium service paused or bought while the window is open changes the figures it lists.</summary>
    protected override void EnableHook() => BuffsController.OnBuffsUpdated += UpdateView;

    /// <summary>
    /// The event is static and would otherwise go on holding and calling a component that is no
    /// longer shown.
    /// </summary>
    protected override void DisableHook() => BuffsController.OnBuffsUpdated -= UpdateView;

    /// <summary>
    /// Gives the method without calling it, so the caller can also tell from null that the type has
    /// no group.
    /// </summary>
    Action? GroupShower(EntityType root) =>
        root switch
        {
            EntityType.Mine => ShowMineInfo,
            EntityType.PowerPlant => ShowPowerPlantInfo,
            EntityType.Warehouse => ShowArmoryInfo,
            EntityType.Laboratory => ShowScienceInfo,
            EntityType.Academy => ShowAcademyInfo,
            EntityType.MinibotsWarehouse => ShowMinibotsWarehouseInfo,
            EntityType.WeaponProductionSupport => ShowMDIInfo,
            EntityType.StarbaseSupport => ShowOplotnfo,
            _ => null,
        };

    /// <summary>The lists of a group are laid out only after the frame, and the view must not keep a position they had then.</summary>
    static void ScrollToTop(SceneObject? group) =>
        MainLoopInstance.ExecuteAtNextFrame(() =>
            MainLoopInstance.ExecuteAtNextFrame(() => group.OrNull()?.GetInChildren<ScrollView>()?.ResetPosition())
        );

    /// <summary>
    /// Remembers the group for Hide and for scrolling. It does not hide the group shown before;
    /// ShowBuildingInfo does that first.
    /// </summary>
    void Show(SceneObject group)
    {
        _activeInfo = group;
        group.SetActive(true);
    }
}
