/*
 * Shows the next or running modification of one building and hands the details to the panels that
 * apply to it. All content passes through Init, whether it comes from Show, a notification of the
 * building, a click on a branch or the arrows. Init settles the branch and the process first and
 * stores them in fields, which the panel methods after it read. UpdateClosing runs every frame and
 * at the start of Init, and closes the window when a process it has seen is over.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Base;

/// <summary>The window of a building's next modification: what changes, what it costs and how far it has come.</summary>
public class UpgradeBuildingView : Behaviour, IObserver
{
    public const string PopupName = "Base/Buildings/UpgradePopup";

    const string MaxLevelAlert = "GAME_BUILDING_CANT_UPGRADE_MAX_LEVEL";

    [Wired]
    internal LabelWidget _title = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _processTitle;

    [Wired(Optional = true)]
    internal SceneObject? _upgradeParent;

    [Wired]
    internal SceneObject _backButton = null!;

    [Wired(Optional = true)]
    internal BuildingUpgradeIcons? _upgradeIconsNoBranches;

    [Wired(Optional = true)]
    internal BuildingUpgradeIcons? _upgradeIconsWithBranches;

    [Wired(Optional = true)]
    internal BuildingChooseBranchView? _upgradeIconsChooseBranchSmall;

    [Wired(Optional = true)]
    internal BuildingChooseBranchView? _upgradeIconsChooseBranchBig;

    [Wired(Optional = true)]
    internal BuildingUpgradeIconsRow? _upgradeIconsSmall;

    [Wired(Optional = true)]
    internal SwitchableBuildingUpgradeView? _switchableBuildingUpgrade;

    [Wired(Optional = true)]
    internal FactoryBuildingUpgradeView? _factoryUpgradeView;

    [Wired(Optional = true)]
    internal BuildingModificationView? _buildingModificationView;

    [Wired(Optional = true)]
    internal UpgradeStarbaseView? _starbaseUpgradeView;

    [Wired(Optional = true)]
    internal MainBuildingUpgradeView? _mainBuildingUpgradeView;

    [Wired(Optional = true)]
    internal ParameterUpgradeView? _parameterUpgradeViewTemplate;

    [Wired(Optional = true)]
    internal FactoryConveyorUpgradeView? _conveyorUpgradeViewTemplate;

    [Wired(Optional = true)]
    internal ScrollView? _upgradeViewPanel;

    [Wired(Optional = true)]
    internal TableLayout? _upgradeViewTable;

    [Wired(Optional = true)]
    internal LevelChangePanel? _levelsPanel;

    [Wired(Optional = true)]
    internal SceneObject? _prevNextButtonsParent;

    readonly List<ParameterUpgradeView> _parameterUpgradeViews = [];
    readonly List<FactoryConveyorUpgradeView> _conveyorUpgradeViews = [];
    IReadonlyBuildingModel? _building;
    /// <summary>
    /// The running process, or for an idle building the one that would start.
    /// </summary>
    ProcessType _shownProcess;
    EntityType _selectedBranch;
    EntityType _buildingType;
    /// <summary>
    /// Remembers that a process was seen running on this subject. Without it, an idle building
    /// could not be told from one whose process has just ended.
    /// </summary>
    bool _processExisted;

    /// <summary>
    /// Set by Init and cleared by Close. The branch buttons reach the window through it.
    /// </summary>
    public static UpgradeBuildingView? Instance
    {
        get => InSession<UpgradeBuildingView?>.Value;
        private set => InSession<UpgradeBuildingView?>.Value = value;
    }

    public static List<string> ShownBuffsNamesExceptions { get; } = ["CONSTRUCTION_SLOT/MAX_ORDER_COUNT", "POINTS"];

    public IReadonlyBuildingModel? Building => _building;
    public int BuildingLevel => _building?.Level ?? 0;
    public IReadonlyBaseModel? ShownBase =>
        _building == null ? null : BaseView2.ShownPlayer?.GetBaseModel(_building.BaseId);
    public bool IsSalvage => _building != null && _shownProcess == ProcessType.SALVAGE;

    /// <summary>
    /// With None as the wish, an idle building is shown with the first of its choices.
    /// </summary>
    public static void Show(long id, long baseId) => Show(id, EntityType.None, baseId);

    public static void Show(long id, EntityType selectedBranch, long baseId)
    {
        if (Shown.Building(id, baseId) is not { } building)
            return;

        // Refusals are settled before the popup opens. At level 10 of 10 with an upgrade under way
        // the player gets the alert alone, as does a building with nothing left to become.
        var isPastTheTop =
            building.Level >= building.Configuration.MaxLevel && building.CurrentProcessType == ProcessType.UPGRADE;
        if (isPastTheTop || BranchToShow(building, selectedBranch) == null)
            PopUpController.Instance.showAlertWithMessageKey(MaxLevelAlert);
        else
            OpenPopup()?.Init(building, building.BuildingType, selectedBranch);
    }

    public static UpgradeBuildingView? OpenPopup() =>
        PopUpController.Instance.showPopUp(PopupName)?.Get<UpgradeBuildingView>();

    public static List<ParameterUpgradeView.Data> GetBuildingUpgradeParameters(
        IReadonlyBuildingModel building,
        EntityType selectedBranch
    ) => [.. new UpgradeComparison(building, selectedBranch).Rows()];

    /// <summary>
    /// A switchable building answers with its own figure, whatever type and level are asked for.
    /// For others the figure is read once from the configuration of that type and level.
    /// GetWorkersConsumption follows the same rule.
    /// </summary>
    public static int GetEnergyConsumption(IReadonlyBuildingModel building, EntityType type, int level) =>
        (building as IReadonlySwitchableBuildingModel)?.EnergyConsumptionWhenNotPaused
        ?? BuffableInt.ReadOnce(
            BuildingConfig.GetEnergyConsumptionWhenNotPausedBuffable(
                Shown.Player.Id,
                building.BaseId,
                ModificationCosts.NoBuilding,
                type,
                level
            )
        );

    public static int GetWorkersConsumption(IReadonlyBuildingModel building, EntityType type, int level) =>
        (building as IReadonlySwitchableBuildingModel)?.WorkersConsumptionWhenNotPaused
        ?? BuffableInt.ReadOnce(
            BuildingConfig.GetWorkersConsumptionWhenNotPausedBuffable(
                Shown.Player.Id,
                building.BaseId,
                ModificationCosts.NoBuilding,
                type,
                level
            )
        );

    /// <summary>
    /// Read from the level after the given one: level 3 asks for level 4. Without such a level the
    /// result is 0.
    /// </summary>
    public static int GetNextEnergyConsumption(IReadonlyBuildingModel building, EntityType type, int level) =>
        BuildingConfig.GetBuildingConfig(type)?.GetLevelConfig(level + 1)?.EnergyConsumption ?? 0;

    public static int GetNextWorkersConsumption(IReadonlyBuildingModel building, EntityType type, int level) =>
        BuildingConfig.GetBuildingConfig(type)?.GetLevelConfig(level + 1)?.WorkersConsumption ?? 0;

    /// <summary>
    /// Keeps the branch chosen so far, so a notification from the building does not undo the
    /// player's choice. If the building does not offer that branch, BranchToShow picks another.
    /// </summary>
    public void Init(IReadonlyBuildingModel building) => Init(building, building.BuildingType, _selectedBranch);

    public void Init(IReadonlyBuildingModel building, EntityType buildingType, EntityType selectedBranch)
    {
        // Has to come first. When a notification announces the end of the process, the window
        // should close and not be filled with the next modification.
        if (UpdateClosing())
            return;

        // The window closes only if the refused building is the one on display. If another
        // building is refused, the present content stays.
        if (BranchToShow(building, selectedBranch) is not { } branch)
        {
            PopUpController.Instance.showAlertWithMessageKey(MaxLevelAlert);
            if (building == _building)
                Close();
            return;
        }

        Instance = this;
        // Compared before Observe and the assignment below overwrite the old values. It decides
        // whether the scroll panel returns to its start, so a mere update keeps the player's
        // position.
        var isNewSubject = building != _building || branch != _selectedBranch;
        Observe(building);
        (_buildingType, _selectedBranch) = (building.BuildingType, branch);
        // A running process wins. Otherwise the building's own type means an upgrade and any other
        // type a change of branch.
        _shownProcess =
            building.CurrentProcessType != ProcessType.NORMAL ? building.CurrentProcessType
            : branch == _buildingType ? ProcessType.UPGRADE
            : ProcessType.CHANGE_BRANCH;

        // The panel methods from here on use _selectedBranch, _shownProcess and _building, so
        // those must be set by now.
        ShowHeader(building);
        InitSwitchable(building);
        InitProducing(building);
        InitBuildingModificationConveyor();
        InitUpgradeBranches(building);
        InitStarbase(building);
        InitMainBuilding();
        InitGenericBuilding(building);
        if (isNewSubject)
            _upgradeViewPanel?.ResetPosition();
        // The arrows need at least one other building to go to.
        _prevNextButtonsParent?.SetActive(BuildingPopup.GetBuildingsToSwitchToByArrowButtons(building).Count > 1);
        // The check at the top may have set this for the previous building. Left true, it would
        // close the window on the next frame when stepping from a busy building to an idle one. If
        // the new building has a process, that frame sets it again.
        _processExisted = false;
        Shown.FollowBuilding(building);
    }

    public void UpdateData(IObservable data)
    {
        if (data is IReadonlyBuildingModel building)
            Init(building);
    }

    /// <summary>
    /// Redraws the same building with another branch. The wish is still checked by BranchToShow, so
    /// a running branch change cannot be replaced by a click.
    /// </summary>
    public void ShowBranch(EntityType selectedBranch)
    {
        if (_building != null)
            Init(_building, _buildingType, selectedBranch);
    }

    /// <summary>Closes the window once the process that it has shown is over, and says whether it did.</summary>
    public bool UpdateClosing()
    {
        // The building must also still be on its base: one that has been removed counts as
        // finished, even if its model still holds a process.
        if (_building?.CurrProcessConveyor != null && ShownBase?.GetBuildingById(_building.Id) != null)
        {
            _processExisted = true;
            return false;
        }
        // No process has been seen, so this is an idle building and the window stays open.
        if (!_processExisted)
            return false;

        Close();
        return true;
    }

    /// <summary>Closes this window alone: a confirmation that it opened may still lie over it.</summary>
    public void Close()
    {
        Instance = null;
        PopUpController.Instance.CloseIfStacked(SceneObject);
    }

    public void OnClosePressed() => Close();

    public void ShowBuildingPopup(SceneObject sender)
    {
        // The id is taken before Close, because disabling the window releases _building.
        if (_building is not { Id: var id })
            return;

        Close();
        PopUpController.Instance.closeAllPopups();
        BuildingPopup.Show(id);
    }

    public void OnBuildingInfoClick() => InfoPopups.Show(_buildingType, showCountsOnBase: true);

    public void NextButtonClicked() => Step(1);

    public void PrevButtonClicked() => Step(-1);

    /// <summary>
    /// Checked every frame, so the window also closes when the building goes without a
    /// notification.
    /// </summary>
    protected override void FrameTick() => UpdateClosing();

    protected override void DisableHook()
    {
        // The flag must not survive into the next opening, where it would close the window over an
        // idle building.
        _processExisted = false;
        Observe(null);
        Shown.FollowAsteroid();
    }

    /// <summary>What the building is going to be; null when there is nothing left for it to become.</summary>
    static EntityType? BranchToShow(IReadonlyBuildingModel building, EntityType wanted)
    {
        // A branch change under way fixes the answer, whatever was wanted.
        if (building is { CurrentProcessType: ProcessType.CHANGE_BRANCH, CurrProcessConveyor: { } process })
            return process.ResultType;
        // A building being salvaged keeps its own type without a look at the choices, so one at
        // its top level can still be shown.
        if (building.CurrentProcessType == ProcessType.SALVAGE)
            return building.BuildingType;

        var choices = BuildingChooseBranchView.GetShownBuildings(building.BuildingType, building.Level, false);
        // For choices B and C, wanting C gives C, while wanting the building's own type A, no
        // longer offered at the top level, gives B.
        return choices.Count == 0 ? null
            : choices.Contains(wanted) ? wanted
            : choices[0];
    }

    /// <summary>
    /// Sets the visibility of a panel and returns it only when it applies. Callers chain Init with
    /// a null check, so hidden and unwired panels are not filled.
    /// </summary>
    static T? ShownIf<T>(T? panel, bool applies)
        where T : Component
    {
        panel?.SceneObject.SetActive(applies);
        return applies ? panel : null;
    }

    void Observe(IReadonlyBuildingModel? building)
    {
        // Unsubscribes from the old building before the field changes. Observing the same building
        // again therefore does not register the window twice.
        _building?.RemoveObserver(this);
        _building = building;
        _building?.AddObserver(this);
    }

    void Step(int step)
    {
        // Goes through the Init that keeps the selected branch, and does nothing when there is no
        // neighbour.
        if (_building != null && BuildingPopup.GetNeighbour(_building, step) is { } neighbour)
            Init(neighbour);
    }

    void ShowHeader(IReadonlyBuildingModel building)
    {
        // Names what the building is going to be, not what it is now.
        _title.Text = QuorvaneLocalization.GetBuildingTitle(_selectedBranch);
        _processTitle?.Text = BuildingModificationView.GetProcessLocalizedTitle(_shownProcess);
        _upgradeParent?.SetActive(
            _shownProcess is ProcessType.CONSTRUCTION or ProcessType.UPGRADE or ProcessType.CHANGE_BRANCH
        );
        // Offered just while the main building or a starbase is being upgraded on the base on
        // screen.
        _backButton.SetActive(
            building.CurrentProcessType == ProcessType.UPGRADE
                && (_buildingType == EntityType.MainBuilding || StarbaseModel.IsStarbase(_buildingType))
                && building.BaseId == Shown.Base.Id
        );
    }

    void InitSwitchable(IReadonlyBuildingModel building) =>
        ShownIf(_switchableBuildingUpgrade, !IsSalvage && building.Configuration.IsSwitchableBuilding)
            ?.Init(building, _selectedBranch);

    /// <summary>
    /// The cast runs only if ShownIf returned the panel, which means that the type test has passed.
    /// InitStarbase relies on the same order.
    /// </summary>
    void InitProducing(IReadonlyBuildingModel building) =>
        ShownIf(_factoryUpgradeView, !IsSalvage && building is IReadonlyProducingBuildingModel)
            ?.Init((IReadonlyProducingBuildingModel)building, _selectedBranch);

    void InitBuildingModificationConveyor() =>
        ShownIf(_buildingModificationView, true)?.Init(_building, _buildingType, _selectedBranch);

    void InitStarbase(IReadonlyBuildingModel building) =>
        ShownIf(_starbaseUpgradeView, !IsSalvage && building is IReadonlyStarbaseModel)
            ?.Init((IReadonlyStarbaseModel)building, _selectedBranch);

    void InitMainBuilding() =>
        ShownIf(_mainBuildingUpgradeView, !IsSalvage && _buildingType == EntityType.MainBuilding)?.Init(BuildingLevel);

    void InitUpgradeBranches(IReadonlyBuildingModel building)
    {
        // At most one layout applies: the tree for switchable buildings, the choice where the
        // current level has branches, the plain path for the rest. A salvage shows none of them.
        var (level, root) = (building.Level, BuildingConfig.GetBranchRoot(_selectedBranch));
        var showsTree = !IsSalvage && building.Configuration.IsSwitchableBuilding;
        var showsChoice = !IsSalvage && !showsTree && building.CurrLevelConfig.BranchesCount > 0;
        var showsPath = !IsSalvage && !showsTree && !showsChoice;

        // The tree starts from the root of the selected branch, while the other two layouts start
        // from the building's present type.
        ShownIf(_upgradeIconsWithBranches, showsTree)?.Init(root, _selectedBranch, level);
        ShownIf(_upgradeIconsChooseBranchSmall, showsChoice)?.Init(_buildingType, level, _selectedBranch);
        ShownIf(_upgradeIconsNoBranches, showsPath)?.Init(_buildingType, _buildingType, level);
        // The big chooser and the small icon row are filled when their layout applies, but their
        // visibility is not set here.
        if (showsTree)
            _upgradeIconsChooseBranchBig?.Init(root, level, _selectedBranch);
        if (showsChoice)
            _upgradeIconsSmall?.Init(_buildingType, _selectedBranch, level);
        if (showsChoice || showsPath)
            _upgradeIconsNoBranches?.SceneObject.GetInChildren<ScrollView>()?.ResetPosition();
    }

    void InitGenericBuilding(IReadonlyBuildingModel building)
    {
        // A salvage leads to no next level, so there is nothing to compare.
        if (_upgradeViewTable == null || IsSalvage)
            return;

        if (_parameterUpgradeViewTemplate != null)
            ParameterUpgradeView.ShowAll(
                GetBuildingUpgradeParameters(building, _selectedBranch),
                _parameterUpgradeViews,
                _upgradeViewTable.SceneObject,
                _parameterUpgradeViewTemplate
            );
        if (_conveyorUpgradeViewTemplate != null)
            CompareConveyors(_upgradeViewTable.SceneObject, _conveyorUpgradeViewTemplate);
        // The target is always one level up, also when the branch changes.
        _levelsPanel?.UpdateLevels(building.Level, building.Level + 1);
        MainLoopInstance.RepositionAfterSmallDelay(_upgradeViewTable);
    }

    void CompareConveyors(SceneObject list, FactoryConveyorUpgradeView template)
    {
        var branch = BuildingConfig.GetBuildingConfig(_selectedBranch)!;
        // Counts the slots at the branch's top level, so slots that open later have a row too:
        // with 2 now and 4 at the top there are 4 rows. The main building gets none.
        var count =
            _buildingType == EntityType.MainBuilding ? 0 : branch.GetLevelConfig(branch.MaxLevel)!.ConveyorSlots.Count;
        template.SceneObject.SetActive(false);
        AppUtils.AdjustViewsCount(_conveyorUpgradeViews, list, template, count, sortedNames: true);
        for (var i = 0; i < count; i++)
            _conveyorUpgradeViews[i].Init(_buildingType, _selectedBranch, BuildingLevel, i);
    }
}
