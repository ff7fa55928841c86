/*
 * Shows the price and requirements of a building's next modification, or its progress while one
 * runs, and sends the player's commands for it. Both Init methods set the subject and end in
 * Refresh, which chooses between the two displays; notifications from the building and its
 * construction line lead to Refresh as well. UpdatePrice leaves its verdict in _enoughEnergy and
 * _enoughWorkers, which the start buttons and PerformBuildingModification read later, so it has to
 * run before them. Commands go out with a waiting indicator where one is wired, and the response
 * callbacks take it away.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Base;

/// <summary>One modification of a building: what it needs before it starts, and its progress once it runs.</summary>
public class BuildingModificationView : Behaviour, IObserver
{
    internal bool _fixingWidgetAnchorsInRequirements;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _upgradeBlackout;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _inQueueBlackout;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _finishBlackout;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _pauseBlackout;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _cancelBlackout;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _moveLeftBlackout;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _moveRightBlackout;

    [Wired(Optional = true)]
    internal LabelWidget? _processTitle;

    [Wired(Optional = true)]
    internal SceneObject? _buildButton;

    [Wired(Optional = true)]
    internal SceneObject? _upgradeButton;

    [Wired]
    internal SceneObject _queueButton = null!;

    [Wired(Optional = true)]
    internal TwoButtonsOrOneInCenter? _buildUpgradeButtonsRow;

    [Wired(Optional = true)]
    internal SceneObject? _cancelButton;

    [Wired(Optional = true)]
    internal SceneObject? _moveLeftButton;

    [Wired(Optional = true)]
    internal SceneObject? _moveRightButton;

    [Wired(Optional = true)]
    internal ConveyorView? _buildingProcessParent;

    [Wired(Optional = true)]
    internal ButtonsResizer? _resizer;

    [Wired]
    internal SceneObject _upgradePriceParent = null!;

    [Wired]
    internal RequirementView _scienceRequirementView = null!;

    [Wired(Optional = true)]
    internal BuildingRequirementView? _buildingRequirementView;

    [Wired]
    internal ResourceRequirementView _creditsRequirement = null!;

    [Wired]
    internal ResourceRequirementView _mineralsRequirement = null!;

    [Wired]
    internal ResourceRequirementView _energyRequirement = null!;

    [Wired]
    internal ResourceRequirementView _workersRequirement = null!;

    [Wired(Optional = true)]
    internal ResourceRequirementView? _microchipsRequirement;

    [Wired(Optional = true)]
    internal ResourceRequirementView? _deuteriumRequirement;

    [Wired(Optional = true)]
    internal ResourceRequirementView? _tritiumRequirement;

    [Wired(Optional = true)]
    internal ResourceRequirementView? _deuteriumRequirementOnUpgradeButton;

    [Wired(Optional = true)]
    internal ResourceRequirementView? _tritiumRequirementOnUpgradeButton;

    [Wired(Optional = true)]
    internal ResourceRequirementView? _deuteriumRequirementOnInQueueButton;

    [Wired(Optional = true)]
    internal ResourceRequirementView? _tritiumRequirementOnInQueueButton;

    [Wired]
    internal DurationRequirementView _durationRequirement = null!;

    [Wired]
    internal TableLayout _requirementsTable = null!;

    /// <summary>
    /// Null for a building that is not built yet, and again after the view is disabled.
    /// </summary>
    IReadonlyBuildingModel? _building;
    IReadonlyConstructionLine? _line;
    EntityType _buildingType;
    /// <summary>
    /// Equal to _buildingType for a plain upgrade or a construction; a different type means a
    /// branch change.
    /// </summary>
    EntityType _selectedBranch;
    int _buildingLevel;
    /// <summary>
    /// Written by UpdatePrice alone. When there is no config to price, this and _enoughWorkers keep
    /// their last values.
    /// </summary>
    bool _enoughEnergy;
    bool _enoughWorkers;

    /// <summary>
    /// A building that does not exist yet has no base of its own, so the base on screen stands in.
    /// </summary>
    public long BaseId => _building?.BaseId ?? Shown.Base.Id;
    public IReadonlyBaseModel BaseModel => Shown.Player.GetBaseModel(BaseId) ?? Shown.Base;

    /// <summary>
    /// Just the first science in the config is checked and displayed; the building requirement
    /// below works the same way.
    /// </summary>
    public ProductConfig.ScienceRequirementsForProduct? ScienceRequirement =>
        GetConfig()?.ScienceRequirements.FirstOrDefault();
    public ProductConfig.BuildingRequirementForProduct? BuildingRequirement =>
        GetConfig()?.BuildingRequirements.FirstOrDefault();

    /// <summary>
    /// No config or no listed science counts as fulfilled, as it does for the building requirement.
    /// </summary>
    public bool ScienceRequirementFulfilled =>
        ScienceRequirement is not { } science
        || Registered<IStudiedSciences>.Current.IsScienceStudied(science.Name, science.Level);
    public bool BuildingRequirementFulfilled =>
        BuildingRequirement is not { } other
        || GetBuildingRequirementFulfilled(other.BuildingType, other.Level, BaseId);
    /// <summary>
    /// Unlike the two checks above, a missing config gives false here. A config with an empty price
    /// gives true.
    /// </summary>
    public bool ResourceRequirementFulfilled =>
        GetConfig() is { } config
        && config.Price.Quantities.Keys.All(type => OneResourceRequirementFulfilled(type, config));

    /// <summary>
    /// NoBuilding is the id handed to the cost calculations while nothing has been built.
    /// </summary>
    long BuildingId => _building?.Id ?? ModificationCosts.NoBuilding;
    IReadonlyConveyorModel? Process => _building?.CurrProcessConveyor;

    public static string GetProcessLocalizedTitle(ProcessType type) =>
        $"{QuorvaneLocalization.getValue("CONSTRUCTION_PROCESS")} {QuorvaneLocalization.getValue($"CONSTRUCTION_PROCESS_TYPE_{type}")}";

    public static string GetBuildRequiredBuildingText(EntityType building, int level) =>
        $"{QuorvaneLocalization.getValue("BUILDING_REQUIRED")}\n{QuorvaneLocalization.GetBuildingTitle(building)} : {level}";

    public static string GetBuildRequiredBuildingText(ProductConfig.BuildingRequirementForProduct requirement) =>
        GetBuildRequiredBuildingText(requirement.BuildingType, requirement.Level);

    /// <summary>
    /// One building of the type at the level or above is enough: for level 3, a pair at levels 2
    /// and 4 passes. A base without such a building gives false, but an unknown player or base
    /// gives true, because the null chain falls through to the default.
    /// </summary>
    public static bool GetBuildingRequirementFulfilled(EntityType buildingType, int buildingLevel, long baseId) =>
        BaseView2
            .ShownPlayer?.GetBaseModel(baseId)
            ?.Buildings.Any(other => other.BuildingType == buildingType && other.Level >= buildingLevel)
        ?? true;

    /// <summary>
    /// Without a building this prices the construction of buildingType from level 0 and ignores
    /// selectedBranch. With one, type and level come from the building and the buildingType
    /// argument is ignored.
    /// </summary>
    public void Init(IReadonlyBuildingModel? building, EntityType buildingType, EntityType selectedBranch)
    {
        // The same view is initialised again for other buildings, so an indicator left from the
        // previous one must go before the new content appears.
        HideWaiting(
            _upgradeBlackout,
            _inQueueBlackout,
            _finishBlackout,
            _pauseBlackout,
            _cancelBlackout,
            _moveLeftBlackout,
            _moveRightBlackout
        );
        // Has to precede Refresh, which decides by _building and its process what to draw.
        Observe(building);
        (_buildingType, _buildingLevel, _selectedBranch) =
            building == null
                ? (buildingType, 0, buildingType)
                : (building.BuildingType, building.Level, selectedBranch);
        Refresh();
    }

    /// <summary>
    /// Leaves the observed building alone. If there is one, Refresh replaces the type and level
    /// given here with its own. If there is none, GetConfig prices construction at level 0, and the
    /// level given here reaches only the duration.
    /// </summary>
    public void Init(EntityType buildingType, int buildingLevel)
    {
        (_buildingType, _buildingLevel, _selectedBranch) = (buildingType, buildingLevel, buildingType);
        Refresh();
    }

    /// <summary>
    /// Building and construction line both report here; the whole view is redrawn whichever of them
    /// changed.
    /// </summary>
    public void UpdateData(IObservable data) => Refresh();

    /// <summary>
    /// Never gives CONSTRUCTION: for an unbuilt building both types are equal, so the answer is
    /// UPGRADE, and GetConfig handles construction before it asks.
    /// </summary>
    public ProcessType GetProcess() =>
        _buildingType == _selectedBranch ? ProcessType.UPGRADE : ProcessType.CHANGE_BRANCH;

    /// <summary>
    /// Null means there is nothing to price, and callers must allow for it. A building at its top
    /// level without branches has an empty list of choices, so its selected branch is not found and
    /// the result is null.
    /// </summary>
    public ProductConfig? GetConfig()
    {
        if (_building == null)
            return BuildingConfig.GetBuildingModificationProductConfig(_buildingType, 0, ProcessType.CONSTRUCTION);

        // The view hears of a finished process before its window closes, when there may be no next level to price.
        return BuildingChooseBranchView
            .GetShownBuildings(_buildingType, _buildingLevel, false)
            .Contains(_selectedBranch)
            ? BuildingConfig.GetBuildingModificationProductConfig(
                _buildingType,
                _buildingLevel,
                GetProcess(),
                _selectedBranch
            )
            : null;
    }

    /// <summary>
    /// Compares with what is free on this base, not with the player's total.
    /// </summary>
    public bool OneResourceRequirementFulfilled(EntityType type, ProductConfig config) =>
        BaseModel.FreeEntitiesCountOnBase(type) >= config.Price.GetQuantityInEntityType(type);

    public void Hide() => PopUpController.Instance.closePopup();

    /// <summary>
    /// The flag picks the path after the checks: true goes on to placing a new building on the map,
    /// false sends a command for an existing one.
    /// </summary>
    public void OnBuildButtonClick() => PerformBuildingModification(buildOrUpgrade: true);

    public void OnUpgradeButtonClick() => PerformBuildingModification(buildOrUpgrade: false);

    public void OnPauseResumeButtonClick()
    {
        if (Process is not { } process)
            return;

        // Workers and energy must both suffice for either direction of the switch. If both are
        // lacking, the alert names energy, because the message turns to workers only when energy
        // is sufficient.
        if (process is { EnoughWorkersWhenActive: true, EnoughEnergyWhenActive: true })
        {
            _pauseBlackout?.ShowWaiting();
            BuildingModificationConveyorController.SendPauseResumeConveyor(
                process.Id,
                BuildingId,
                BaseId,
                Shown.Player.Id,
                process.IsPaused,
                OnPauseResponse
            );
        }
        else
        {
            PopUpController.Instance.showAlertWithMessageKey(
                process.EnoughEnergyWhenActive ? "NOT_ENOUGH_WORKERS" : "NOT_ENOUGH_ENERGY"
            );
        }
    }

    /// <summary>
    /// Nothing is sent until the player confirms; EndProcessOnYes then looks the process up again.
    /// </summary>
    public void OnCancelButtonClick() =>
        ConfirmationPopup.Show(EndProcessOnYes(Cancel), QuorvaneLocalization.getValue("CURRENTBUILDING_CANCEL"));

    public void OnInstantCompleteButtonClick()
    {
        if (Process is not { } process)
            return;

        // The price shown is worked out from the time remaining at the moment of the press.
        // Without enough workers or energy an alert takes the place of the confirmation.
        if (process is { EnoughWorkersWhenActive: true, EnoughEnergyWhenActive: true })
            Registered<IFeatureWindows>.Current.ConfirmSpending(
                EndProcessOnYes(Finish),
                QuorvaneLocalization.getValue("CONSTRUCTION_BUILDING_FINISH_BUILDING_NOW"),
                BuildingConfig.GetInstantCompletionPrice(process.RemainingTime),
                CurrencyType.DEUTERIUM
            );
        else
            UIBuildWindow.ShowNotEnoughWorkersEnergyForConstructionAlert(
                process.EnoughWorkersWhenActive,
                process.EnoughEnergyWhenActive,
                showWillBeAddedToQueue: false
            );
    }

    /// <summary>
    /// Minus one moves the building towards the front of the queue, plus one towards its end.
    /// </summary>
    public void OnMoveLeftButtonClick() => MoveInQueue(-1, _moveLeftBlackout);

    public void OnMoveRightButtonClick() => MoveInQueue(1, _moveRightBlackout);

    /// <summary>
    /// Unsubscribes from both models, so a disabled view gets no more updates. Init has to run
    /// again before the view follows a building.
    /// </summary>
    protected override void DisableHook() => Observe(null);

    static void HideWaiting(params WaitingArrowWithBlackout?[] indicators)
    {
        foreach (var indicator in indicators)
            indicator.OrNull()?.Hide();
    }

    /// <summary>
    /// The old subjects are released before the fields are overwritten, since afterwards there
    /// would be no reference left to unsubscribe with. Passing the building already observed
    /// removes and adds the view once, and null just releases.
    /// </summary>
    void Observe(IReadonlyBuildingModel? building)
    {
        _building?.RemoveObserver(this);
        _line?.RemoveObserver(this);
        // The building's place in the queue changes without the building hearing of it.
        (_building, _line) = (
            building,
            building == null ? null : Shown.Player.GetBaseModel(building.BaseId)?.ConstructionLine
        );
        _building?.AddObserver(this);
        _line?.AddObserver(this);
    }

    void Refresh()
    {
        // The building may have changed since Init, so its type and level are read again.
        // _selectedBranch stays as it was: once a change to that branch is done, the two types are
        // equal and GetProcess turns to UPGRADE.
        if (_building != null)
            (_buildingType, _buildingLevel) = (_building.BuildingType, _building.Level);
        if (Process is { } process)
            UpdateDataForExistingProcess(process);
        else
            UpdateUpgradePricePanel();
    }

    void UpdateUpgradePricePanel()
    {
        _processTitle?.Text = GetProcessLocalizedTitle(GetProcess());
        // Must come before UpdateStartButtons, which reads the worker and energy flags set here.
        UpdatePrice();
        UpdateStartButtons();
        _upgradePriceParent.SetActive(true);
        _buildingProcessParent?.SceneObject.SetActive(false);
        UpdateMoveInQueueButtonsVisibility();
        UpdateScienceRequirement();
        UpdateBuildingRequirement();
    }

    void UpdateStartButtons()
    {
        // Short of energy or workers, the queue button replaces the build button. The upgrade
        // button depends on full control of the base alone, so it can stand beside the queue
        // button.
        var (full, isShort) = (BaseModel.FullControl, !_enoughEnergy || !_enoughWorkers);
        _queueButton.SetActive(full && isShort);
        _buildButton?.SetActive(full && !isShort && _building == null);
        _upgradeButton?.SetActive(full);
        // A new building whose other building is not at its level yet can't be started: its buttons stay dark, and the
        // requirement line beside them names that building. Where a science is missing too they stay lit, as their
        // press names the science first and leads on to the sciences.
        bool startable = _building != null || BuildingRequirementFulfilled || !ScienceRequirementFulfilled;
        // The upgrade button is not in this list, so its enabled state is left alone. For an
        // existing building startable is true, which lights the queue button again if an earlier
        // subject had darkened it.
        foreach (var button in (ReadOnlySpan<SceneObject?>)[_buildButton, _queueButton])
            button?.Get<ButtonWidget>()?.IsEnabled = startable;
        // Reads the active states just set above, so it has to follow them.
        _buildUpgradeButtonsRow?.SetVisible(
            _buildButton?.IsActive == true || _upgradeButton?.IsActive == true,
            _queueButton.IsActive
        );
    }

    void UpdatePrice()
    {
        // With nothing to price, the earlier figures and flags stay as they are.
        if (GetConfig() is not { } config)
            return;

        var (workers, energy) = ModificationCosts.Consumption(
            config,
            BaseId,
            BuildingId,
            _buildingType,
            ProcessType.UPGRADE
        );
        _energyRequirement.UpdateResourceRequirement(EntityType.Energy, energy, BaseId);
        _workersRequirement.UpdateResourceRequirement(EntityType.Worker, workers, BaseId);
        (_enoughWorkers, _enoughEnergy) = (BaseModel.FreeWorkers >= workers, BaseModel.FreeEnergy >= energy);

        // Deuterium and tritium appear on whichever button would be used. For a price of 50
        // deuterium with energy short, the upgrade button gets 0, the queue button gets 50, and
        // the separate deuterium line shows 50 either way.
        var startsAtOnce = _enoughWorkers && _enoughEnergy;
        ShowPrice(_creditsRequirement, EntityType.Credits);
        ShowPrice(_mineralsRequirement, EntityType.Minerals);
        ShowPrice(_deuteriumRequirementOnUpgradeButton, EntityType.Deuterium, startsAtOnce);
        ShowPrice(_tritiumRequirementOnUpgradeButton, EntityType.Tritium, startsAtOnce);
        ShowPrice(_deuteriumRequirementOnInQueueButton, EntityType.Deuterium, !startsAtOnce);
        ShowPrice(_tritiumRequirementOnInQueueButton, EntityType.Tritium, !startsAtOnce);
        ShowPrice(_deuteriumRequirement, EntityType.Deuterium);
        ShowPrice(_tritiumRequirement, EntityType.Tritium);
        ShowPrice(_microchipsRequirement, EntityType.Microchip);
        _durationRequirement.UpdateDurationRequirement(
            ModificationCosts.Duration(config, BaseId, BuildingId, _buildingType, _buildingLevel)
        );

        // Laid out after the lines above have received their new figures, as those can change what
        // the table holds.
        MainLoopInstance.RepositionAfterSmallDelay(_requirementsTable);
        if (_fixingWidgetAnchorsInRequirements)
            AppUtils.StartFixingWidgetAnchors(_requirementsTable.Transform);

        // A price that does not apply is written as 0, not skipped, so no figure from an earlier
        // call is left on the button. A line that is not wired is ignored.
        void ShowPrice(ResourceRequirementView? line, EntityType resource, bool applies = true) =>
            line?.UpdateResourceRequirement(
                resource,
                applies ? config.Price.GetQuantityInEntityType(resource) : 0,
                BaseId
            );
    }

    void UpdateScienceRequirement()
    {
        var science = ScienceRequirement;
        var text =
            science == null
                ? ""
                : $"{QuorvaneLocalization.getFormat("sciences_{0}_title", science.Name)} {QuorvaneLocalization.getValue("SHORT_LEVEL_TITLE")} {science.Level}";
        // Without a required science the view gets an empty text, a fulfilled state and false as
        // its last argument, which overwrites the requirement of an earlier building.
        _scienceRequirementView.UpdateRequirement(text, ScienceRequirementFulfilled, science != null);
    }

    void UpdateBuildingRequirement()
    {
        if (BuildingRequirement is { } other)
            _buildingRequirementView?.UpdateBuildingRequirement(other.BuildingType, other.Level, BaseId);
        else
            _buildingRequirementView?.UpdateBuildingRequirement(EntityType.None, -1, -1);
    }

    /// <summary>
    /// Reached only from Refresh with a process taken from _building, which is why _building cannot
    /// be null here.
    /// </summary>
    void UpdateDataForExistingProcess(IReadonlyConveyorModel process)
    {
        // Names the process that is really running, whereas the price panel derives its title from
        // the selected branch.
        _processTitle?.Text = GetProcessLocalizedTitle(_building!.CurrentProcessType);
        _upgradePriceParent.SetActive(false);
        _cancelButton?.SetActive(BaseModel.FullControl);
        _buildingProcessParent?.SceneObject.SetActive(true);
        _buildingProcessParent?.Init(process, initial: false);
        UpdateMoveInQueueButtonsVisibility();
    }

    void UpdateMoveInQueueButtonsVisibility()
    {
        var line = BaseModel.ConstructionLine;
        // The count is tested first because the lines below read the first and last places of the
        // queue. With buildings 7, 8 and 9 queued, 7 can move right, 8 both ways and 9 left; a
        // building alone in the queue gets neither button.
        var isQueued = Process is { IsInQueue: true } && line.BuildingsInQueueCount > 0;
        _moveLeftButton?.SetActive(isQueued && line.GetBuildingInQueue(0) != BuildingId);
        _moveRightButton?.SetActive(isQueued && line.GetBuildingInQueue(line.BuildingsInQueueCount - 1) != BuildingId);
        // Comes last, once the visibility of the move buttons is settled.
        _resizer?.Resize();
    }

    /// <summary>
    /// An unmet requirement stops everything with one alert. A shortage of workers or energy does
    /// not: it is reported, and the modification goes ahead towards the queue.
    /// </summary>
    void PerformBuildingModification(bool buildOrUpgrade)
    {
        if (FirstUnmetRequirement() is { } failure)
        {
            PopUpController.Instance.showAlertWithMessageKey(failure);
            return;
        }

        UIBuildWindow.ShowNotEnoughWorkersEnergyForConstructionAlert(
            _enoughWorkers,
            _enoughEnergy,
            showWillBeAddedToQueue: true
        );
        // No command is sent on this path. The window closes and the player goes on to choose a
        // place for the new building.
        if (buildOrUpgrade)
        {
            Hide();
            Shown.Asteroid?.SetNewBuildingPositioning(_buildingType);
            return;
        }

        // The upgrade and the queue button can both lead here, so both indicators are shown, and
        // OnUpgradeResponse hides both.
        _upgradeBlackout?.ShowWaiting();
        _inQueueBlackout?.ShowWaiting();
        if (GetProcess() == ProcessType.UPGRADE)
            BuildingModificationConveyorController.SendUpgradeBuilding(
                BuildingId,
                BaseId,
                Shown.Player.Id,
                OnUpgradeResponse
            );
        else
            BuildingModificationConveyorController.SendChangeBranch(
                BuildingId,
                BaseId,
                Shown.Player.Id,
                _selectedBranch,
                OnUpgradeResponse
            );
    }

    /// <summary>
    /// Gives the first obstacle, or null when there is none, in the order science, other building,
    /// resources. The result is either an error code or a ready text with key placeholders; the
    /// caller passes both kinds to the same alert.
    /// </summary>
    string? FirstUnmetRequirement()
    {
        if (!ScienceRequirementFulfilled)
            return AppGlobalConstants.ErrorCodes.UpgradeBuildingNeedToUpgradeScience;
        // The alert names the building and level waited on, as the build window's does.
        if (!BuildingRequirementFulfilled && BuildingRequirement is { } needed)
            return "{key:CONSTRUCTION_BUILDING_NEED_OTHER_BUILDING} "
                + $"{QuorvaneLocalization.GetBuildingTitle(needed.BuildingType)}, "
                + "{key:CURRENTBUILDING_LEVEL} "
                + needed.Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (ResourceRequirementFulfilled)
            return null;
        // Deuterium is tested before tritium, and both before the general message, so a lack of
        // tritium and minerals is reported as tritium.
        if (Lacks(EntityType.Deuterium))
            return AppGlobalConstants.ErrorCodes.NotEnoughDeuterium;
        return Lacks(EntityType.Tritium)
            ? AppGlobalConstants.ErrorCodes.NotEnoughTritium
            : AppGlobalConstants.ErrorCodes.NotEnoughResources;

        // Compares the player's total count, while the check above uses the amount free on the
        // base. With no config the comparison with null is false for both currencies, which leads
        // to the general resources message.
        bool Lacks(EntityType currency) =>
            PlayerModel.Current.EntitiesCount(currency) < GetConfig()?.Price.GetQuantityInEntityType(currency);
    }

    /// <summary>
    /// Wraps an action as the callback of a confirmation. The process is looked up when the player
    /// answers, not when the question is asked, because it may end while the question is open; then
    /// nothing is sent. After a yes the action runs first and the popup closes after it.
    /// </summary>
    Action<bool> EndProcessOnYes(Action<IReadonlyConveyorModel> end) =>
        confirmed =>
        {
            if (!confirmed)
                return;

            if (Process is { } process)
            {
                end(process);
                Hide();
            }
            else
            {
                DebugLog.Error($"There is no slot which works on building with UserName: {BuildingId}");
            }
        };

    void Cancel(IReadonlyConveyorModel process)
    {
        _cancelBlackout?.ShowWaiting();
        BuildingModificationConveyorController.SendCancelConveyor(
            process.Id,
            BuildingId,
            BaseId,
            Shown.Player.Id,
            OnCancelResponse
        );
    }

    void Finish(IReadonlyConveyorModel process) =>
        BuildingModificationConveyorController.SendFinishBuildingInstantly(
            BuildingId,
            BaseId,
            Shown.Player.Id,
            onFinishBuildingResponse
        );

    /// <summary>
    /// Swaps the building with its neighbour: at place 2 a step of -1 swaps places 1 and 2. The
    /// target place is not checked here; UpdateMoveInQueueButtonsVisibility keeps the buttons
    /// hidden at the ends of the queue.
    /// </summary>
    void MoveInQueue(int step, WaitingArrowWithBlackout? indicator)
    {
        indicator?.ShowWaiting();
        var place = BaseModel.ConstructionLine.GetIndInQueue(BuildingId);
        ConstructionLineController.SendSwapItemsInQueue(
            place + step,
            place,
            BaseId,
            Shown.Player.Id,
            OnSwapItemsResponse
        );
    }

    /// <summary>
    /// Ends the waiting display and nothing more; the change itself is drawn when the observed
    /// models report it.
    /// </summary>
    void OnUpgradeResponse(CommandData response, CommandData? request) =>
        HideWaiting(_upgradeBlackout, _inQueueBlackout);

    void OnPauseResponse(CommandData response, CommandData? request) => HideWaiting(_pauseBlackout);

    void OnCancelResponse(CommandData response, CommandData? request) => HideWaiting(_cancelBlackout);

    void OnSwapItemsResponse(CommandData response, CommandData? request)
    {
        HideWaiting(_moveLeftBlackout, _moveRightBlackout);
        // The view may have been disabled before the answer came, and then _building is null and
        // there are no buttons to update.
        if (_building != null)
            UpdateMoveInQueueButtonsVisibility();
    }

    /// <summary>
    /// Touches no state of the view, as the popup is told to close right after the command is sent.
    /// An empty or missing error means success and shows nothing.
    /// </summary>
    static void onFinishBuildingResponse(CommandData response, CommandData? request)
    {
        if (NetworkCommandsProcessor.GetError(response) is { Length: > 0 } error)
            PopUpController.Instance.showAlertWithMessageKey(error);
    }
}
