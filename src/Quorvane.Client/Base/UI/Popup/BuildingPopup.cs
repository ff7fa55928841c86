/*
 * Drives the window of one building, which is held per session in _building and so outlasts the
 * window. Show opens the popup, and Init moves the observation to the given building, then fills
 * in the identity, buttons, capacities and panels. A change in the model arrives through
 * UpdateData and leads to another Init in the next frame. Button handlers work on Current as it is
 * when they are clicked, and actions that need a confirmation keep the building's id from that
 * moment. DisableHook ends the observation, and EnableHook resumes it when the window comes back
 * without a new Init.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Base;

/// <summary>The window of a finished building: what it does, what it stores and what the player can do with it.</summary>
public class BuildingPopup : Behaviour, IObserver
{
    public const string PopupName = "Base/Buildings/BuildingPopup";

    /// <summary>
    /// The string is not interpolated, so "${BASE_ID}" is literal text that has to match the buff's
    /// predicate character for character.
    /// </summary>
    const string CapacityPrefix = "/BASE_ID/${BASE_ID}/CATEGORY/";
    const string CapacitySuffix = "/CAPACITY/";

    /// <summary>
    /// A full category without an entry here still lights the overlimit sign, but brings up no
    /// alert.
    /// </summary>
    static readonly Dictionary<EntityCategory, string> OverlimitAlerts = new()
    {
        [EntityCategory.Shell] = "BASE_OVERLIMIT_SHELLS",
        [EntityCategory.People] = "BASE_OVERLIMIT_PEOPLE",
        [EntityCategory.Microchip] = "BASE_OVERLIMIT_MICROCHIPS",
        [EntityCategory.Minibot] = "BASE_OVERLIMIT_MINIBOTS",
        [EntityCategory.Resource] = "BASE_OVERLIMIT_MINIRALS",
    };

    /// <summary>
    /// Static, so the building can still be read after Close. Current asserts that it is not null,
    /// which means that whatever uses Current needs an earlier Init in the session.
    /// </summary>
    static readonly SessionLocal<IReadonlyBuildingModel?> _building = new();

    [Wired]
    internal LabelWidget _labelTitle = null!;

    [Wired]
    internal LabelWidget _labelLevel = null!;

    [Wired]
    internal LabelWidget _labelPosition = null!;

    [Wired]
    internal SceneObject _positionParent = null!;

    [Wired]
    internal SceneObject _upgradeButton = null!;

    [Wired]
    internal SceneObject _destroyButton = null!;

    [Wired]
    internal SceneObject _moveButton = null!;

    [Wired]
    internal SceneObject _disassembleButton = null!;

    [Wired(Optional = true)]
    internal SceneObject? _counterEspionageButton;

    [Wired]
    internal SceneObject _toHangarButton = null!;

    [Wired(Optional = true)]
    internal SceneObject? _destroyAsteroidButton;

    [Wired(Optional = true)]
    internal ScaleTween? _buttonsTween;

    [Wired]
    internal TableLayout _buttonsTable = null!;

    [Wired(Optional = true)]
    internal RenderedObjectTexture? _renderedTexture;

    [Wired(Optional = true)]
    internal SwitchableBuildingView? _switchableView;

    [Wired(Optional = true)]
    internal CurrentBuildingInfoContent? _filteredPanels;

    [Wired(Optional = true)]
    internal MainBuildingPopupView? _mainBuildingView;

    [Wired(Optional = true)]
    internal FactoryView? _factoryView;

    [Wired(Optional = true)]
    internal SceneObject? _prevNextButtonsParent;

    [Wired]
    internal TableLayout _storageTable = null!;

    [Wired(Optional = true)]
    internal SpriteWidget? _overlimit;

    /// <summary>
    /// These three lists run in parallel: one index is one storage line. ShowCapacities counts by
    /// _storageLabels, so the other two must be at least as long.
    /// </summary>
    internal List<LabelWidget> _storageLabels = [];
    internal List<SpriteWidget> _storageLabelsPic = [];
    internal List<SceneObject> _storageLabelsParent = [];

    /// <summary>
    /// Rebuilt by each ShowCapacities. The overlimit sign and the warning both read it, so they
    /// have to come after that call.
    /// </summary>
    List<EntityCategory> _storedCategories = [];
    bool _overlimitWarningAlreadyShown;
    bool _refreshIsDue;
    /// <summary>
    /// True from Init until DisableHook. EnableHook reads it to tell whether the window still has
    /// to be bound to its building again.
    /// </summary>
    bool _isObserving;
    Transform? _picturedModel;

    /// <summary>The building shown last; it stays when the popup closes.</summary>
    public static IReadonlyBuildingModel? ShownBuilding => _building.Value;

    public static BuildingPopup? Instance
    {
        get => InSession<BuildingPopup?>.Value;
        private set => InSession<BuildingPopup?>.Value = value;
    }

    public FactoryView? FactoryView => _factoryView;

    static IReadonlyBuildingModel Current => _building.Value!;
    static bool IsMainBuilding => Current.BuildingType == EntityType.MainBuilding;
    static bool HasEnemySpies => IsMainBuilding && BasesService.instance.isCurrentBaseContainsSpies;

    /// <summary>
    /// An id that the shown base does not have opens nothing, and a starbase goes to its own
    /// window. An open building popup is closed first, along with the other popups.
    /// </summary>
    public static void Show(long id)
    {
        if (Instance != null)
            PopUpController.Instance.closeAllPopups();

        var building = BaseView2.ShownBase?.GetBuildingById(id);
        if (building is IReadonlyStarbaseModel)
            StarbasePopup.Show();
        else if (building != null)
            PopUpController.Instance.showPopUp(PopupName)?.Get<BuildingPopup>()?.Init(building, initial: true);
    }

    /// <summary>
    /// The branch choice comes up only in the mobile layout and only if the branch can be changed;
    /// otherwise the upgrade window opens.
    /// </summary>
    public static void ShowUpgradeOrChangeBranch(long buildingId, long baseId)
    {
        if (AppGlobalVariables.MobileUI && SelectBranchPopup.CanChangeBranch(buildingId, baseId))
            SelectBranchPopup.Show(buildingId, baseId);
        else
            UpgradeBuildingView.Show(buildingId, baseId);
    }

    public static void OpenMarket() => TradeController.OpenMarket();

    /// <summary>
    /// Lists the shown base's buildings without a special process that share the type, or that make
    /// shells if the shown one does. The sort is stable, so buildings of one type keep the base's
    /// order and repeated steps walk the same round.
    /// </summary>
    public static List<IReadonlyBuildingModel> GetBuildingsToSwitchToByArrowButtons(
        IReadonlyBuildingModel shownBuilding
    )
    {
        var createsShells = BuildingCreatesShells(shownBuilding);
        return
        [
            .. Shown
                .Base.Buildings.Where(other => other.CurrentProcessType == ProcessType.NORMAL)
                .Where(other =>
                    other.BuildingType == shownBuilding.BuildingType || (createsShells && BuildingCreatesShells(other))
                )
                .OrderBy(other => other.BuildingType),
        ];
    }

    /// <summary>The building that an arrow leads to: one step on, or with -1 one step back, round the list.</summary>
    public static IReadonlyBuildingModel? GetNeighbour(IReadonlyBuildingModel building, int step)
    {
        var row = GetBuildingsToSwitchToByArrowButtons(building);
        // Adding twice the count keeps the dividend from going negative, even if IndexOf gives -1
        // because the building is itself in a process. With 3 entries, a step back from index 0
        // gives (0 - 1 + 6) % 3 = 2, the last one. With a single entry and index -1 it gives (-1 -
        // 1 + 2) % 1 = 0.
        return row.Count == 0 ? null : row[(row.IndexOf(building) + step + 2 * row.Count) % row.Count];
    }

    /// <summary>
    /// One conveyor with a shell as its result is enough; a building that produces nothing gives
    /// false.
    /// </summary>
    public static bool BuildingCreatesShells(IReadonlyBuildingModel building) =>
        building is IReadonlyProducingBuildingModel factory
        && factory.Conveyors.Any(conveyor => Entity.EntityTypeToCategory(conveyor.ResultType) == EntityCategory.Shell);

    /// <summary>
    /// Binds the window to a building and redraws it. Pass true for initial when the building is
    /// newly presented, which also plays the buttons' animation, and false for a refresh, which
    /// leaves the buttons as they are.
    /// </summary>
    public void Init(IReadonlyBuildingModel inBuilding, bool initial)
    {
        if (!this.Exists())
            return;

        // The observer leaves the old building before it joins the new one, so a refresh with the
        // same building does not register it twice.
        _building.Value?.RemoveObserver(this);
        _building.Value = inBuilding;
        inBuilding.AddObserver(this);
        _isObserving = true;
        // An inactive window is only bound to the building; the drawing below is skipped.
        if (!SceneObject.IsActiveInScene)
            return;

        ShowIdentity();
        UpdateButtonsVisibility();
        if (initial)
            SetButtonsShown(true);
        // Has to run before the warning, which looks for full categories in the list that is
        // filled here.
        ShowCapacities();
        ShowOverlimitWarningIfNeeded();
        ShowPanels(initial);
        InitMobile();
    }

    /// <summary>
    /// Gathers the notifications of one frame into a single refresh, since a model may report
    /// several changes in a row.
    /// </summary>
    public void UpdateData(IObservable data)
    {
        if (_refreshIsDue)
            return;

        _refreshIsDue = true;
        MainLoopInstance.ExecuteAtNextFrame(() =>
        {
            // Cleared before Init, so that a change reported from here on schedules a refresh of
            // its own.
            _refreshIsDue = false;
            // By the next frame the window may have closed or the base may be gone, and Init would
            // then draw from missing data.
            if (Instance == this && BaseView2.ShownBase != null)
                Init(Current, initial: false);
        });
    }

    public void UpdateButtonsVisibility()
    {
        var (full, isStarbase) = (Shown.HasFullControl, Current is IReadonlyStarbaseModel);
        // A running process blocks upgrading, moving, destroying and dismantling alike. A building
        // under upgrade therefore keeps only the arrows and the buttons that do not depend on
        // canModify.
        var canModify = full && Current.CurrProcessConveyor == null;
        var canRemove = canModify && !IsMainBuilding && !isStarbase;

        _upgradeButton.SetActive(canModify && IsUpgradable(Current));
        _moveButton.SetActive(canRemove && Current.CurrLevelConfig.CanBeMoved);
        _destroyButton.SetActive(canRemove);
        _disassembleButton.SetActive(
            canRemove && BuildingConfig.GetSalvagePossible(Current.BuildingType, Current.Level)
        );
        // The list normally holds the building itself, so the arrows need at least two entries to
        // lead anywhere.
        _prevNextButtonsParent?.SetActive(GetBuildingsToSwitchToByArrowButtons(Current).Count > 1);
        _counterEspionageButton?.SetActive(full && HasEnemySpies);
        _toHangarButton.SetActive(full && isStarbase);
        // The base with index 0 cannot be given up; OnDestroyAsterButtonClicked checks this again.
        _destroyAsteroidButton?.SetActive(full && IsMainBuilding && Shown.Base.Index > 0);

        if (AppGlobalVariables.MobileUI)
            MainLoopInstance.RepositionAfterSmallDelay(_buttonsTable);
        else
            _buttonsTable.NeedsReposition = true;
    }

    /// <summary>
    /// The tween's start is the visible state, so showing plays it backwards and hiding plays it
    /// forwards. The object is switched on first so that the animation can be seen, and takes its
    /// final state when the tween finishes. Finished is assigned rather than added to, so a later
    /// call replaces the end state of an earlier one.
    /// </summary>
    public void SetButtonsShown(bool shown)
    {
        if (_buttonsTween == null)
            return;

        _buttonsTween.SceneObject.SetActive(true);
        _buttonsTween.Finished = tween => tween.SceneObject.SetActive(shown);
        _buttonsTween.Play(forward: !shown);
    }

    public void ShowCapacities()
    {
        // The main building gets an empty list, which hides each of its storage lines below.
        var capacities = IsMainBuilding
            ? []
            : Current.CurrLevelConfig.GetBuffConfigsCopy().FindAll(buff => buff.Name == "CAPACITY");
        _storedCategories = [];
        for (var i = 0; i < _storageLabels.Count; i++)
        {
            if (i >= capacities.Count)
                _storageLabelsParent[i].SetActive(false);
            else if (capacities[i].FullPredicate.Contains(CapacityPrefix))
                ShowCapacity(i, capacities[i]);
        }
        MainLoopInstance.RepositionAfterSmallDelay(_storageTable);
        _overlimit?.SceneObject.SetActive(_storedCategories.Exists(IsFull));
    }

    /// <summary>
    /// Warns once, about the first full category in display order, and only a player with full
    /// control of the base. The flag is set before the lookup, so a category without an alert uses
    /// up the warning too.
    /// </summary>
    public void ShowOverlimitWarningIfNeeded()
    {
        if (_overlimitWarningAlreadyShown || !Shown.HasFullControl || !_storedCategories.Exists(IsFull))
            return;

        _overlimitWarningAlreadyShown = true;
        if (OverlimitAlerts.TryGetValue(_storedCategories.Find(IsFull), out var key))
            PopUpController.Instance.showAlertWithMessageKey(key);
    }

    public void InitAlertsShowingOnce() => _overlimitWarningAlreadyShown = false;

    public void InitMobile() => Shown.FollowBuilding(_building.Value);

    public void Close() => PopUpController.Instance.closePopup();

    public void OnClosePressed() => Close();

    public void NextButtonClicked() => Step(1);

    public void PrevButtonClicked() => Step(-1);

    public void OnOpenMarketClick() => OpenMarket();

    public void OnOverlimitPressed() => ShowOverlimitWarningIfNeeded();

    public void OnBuildingInfoClick() => InfoPopups.Show(Current.BuildingType);

    public void UpgradeButtonClick(SceneObject sender)
    {
        // The process may have started after the buttons were last drawn, since a refresh waits
        // for the next frame.
        if (Current.CurrProcessConveyor != null)
            return;

        // Current stays usable after closing, because DisableHook leaves _building in place.
        Close();
        ShowUpgradeOrChangeBranch(Current.Id, Current.BaseId);
    }

    public void MoveButtonClick(SceneObject sender)
    {
        // Without a moving price, or during a process, the click does nothing.
        if (Current is { CurrentProcessType: ProcessType.NORMAL, CurrLevelConfig.MovingPrice: { } price })
            Registered<IFeatureWindows>.Current.ConfirmSpending(
                CloseOnYes(id => Shown.Asteroid?.SetBuildingMoving(id)),
                QuorvaneLocalization.getValue("MOVE_CONFIRMATION_QUESTION"),
                price
            );
    }

    public void DestroyClick() =>
        ConfirmationPopup.Show(
            CloseOnYes(id =>
                BuildingModificationConveyorController.SendDestroyBuilding(id, Shown.Base.Id, Shown.Player.Id)
            ),
            QuorvaneLocalization.getValue("MAIN_DESTROY_BUILDING_CONFIRMATION")
        );

    /// <summary>
    /// Needs the first level of the dismantling science, and otherwise only shows an alert. The
    /// question lists the payback and the duration, both worked out for the present type and level.
    /// </summary>
    public void DisassembleButtonClick()
    {
        if (!Registered<IStudiedSciences>.Current.IsScienceStudied("dismantling", 1))
        {
            PopUpController.Instance.showAlertWithMessageKey("MAIN_LEARN_DISMANTLING_FIRST");
            return;
        }

        var (type, level) = (Current.BuildingType, Current.Level);
        var salvage = BuildingConfig.GetBuildingModificationProductConfig(type, level, ProcessType.SALVAGE)!;
        Registered<IFeatureWindows>.Current.ConfirmSpending(
            CloseOnYes(id =>
                BuildingModificationConveyorController.SendSalvageBuilding(id, Shown.Base.Id, Shown.Player.Id)
            ),
            QuorvaneLocalization.getValue("MAIN_DISMANTLING_CONFIRMATION"),
            BuildingConfig.GetSalvagePayback(level, type, Current.Id, Current.BaseId, Current.PlayerId),
            ModificationCosts.Duration(salvage, Shown.Base.Id, Current.Id, type, level)
        );
    }

    public void OnDestroyAsterButtonClicked()
    {
        if (Shown.Base.Index == 0)
            return;

        AsteroidPopup.ShowRejectAsteroidPrompt(rejected =>
        {
            if (!rejected)
                return;

            Close();
            PopUpController.Instance.closeAllPopups();
        });
    }

    /// <summary>
    /// The spies may have gone since the button was drawn. In that case the click only removes the
    /// button.
    /// </summary>
    public void OnCounterEspionageButtonClicked()
    {
        if (HasEnemySpies)
            Registered<IFeatureWindows>.Current.ShowCounterEspionage(Shown.Base.Id);
        else
            _counterEspionageButton?.SetActive(false);
    }

    public void OnGoToHangarClick()
    {
        Close();
        SceneLoads.LoadWhenDownloaded("hangar", null);
    }

    protected override void CreateHook() => InitAlertsShowingOnce();

    protected override void EnableHook()
    {
        Instance = this;
        // Runs before Init when the popup has just opened, so the view follows the building shown
        // before, if there was one, until Init passes on the new one.
        InitMobile();
        // A window that covered this one in the mobile layout took its picture and its observation with it.
        MainLoopInstance.ExecuteAtNextFrame(() =>
        {
            if (
                Instance == this
                && !_isObserving
                && _building.Value is { Id: var id }
                && BaseView2.ShownBase?.GetBuildingById(id) != null
            )
                Init(Current, initial: false);
        });
    }

    protected override void DisableHook()
    {
        // The observer is removed but the building is kept, so that EnableHook can find it again
        // by its id.
        _building.Value?.RemoveObserver(this);
        _isObserving = false;
        _renderedTexture?.Hide();
        // Another popup may have registered itself in the meantime, and its entry must not be
        // wiped.
        if (Instance == this)
            Instance = null;
        if (QualityResourcesController.LowOnMemory)
            GC.Collect();
        Shown.FollowAsteroid();
    }

    /// <summary>
    /// One type with room above the present level is enough, be it the building's own or one of its
    /// branches. At level 5, an own maximum of 5 and a branch maximum of 10 give true. A type
    /// without a config compares with null, which counts as false.
    /// </summary>
    static bool IsUpgradable(IReadonlyBuildingModel building) =>
        BuildingConfig
            .GetBranches(building.BuildingType)
            .Append(building.BuildingType)
            .Any(type => building.Level < BuildingConfig.GetBuildingConfig(type)?.MaxLevel);

    /// <summary>
    /// Reaching the capacity already counts as full: 100 of 100 is full, and so is 0 of 0.
    /// </summary>
    static bool IsFull(EntityCategory category) =>
        Shown.Base.EntitiesCountByCategoryOnBase(category) >= Shown.Base.GetStorageCapacity(category);

    /// <summary>The answer to a question about the building that is shown as it is asked.</summary>
    Action<bool> CloseOnYes(Action<long> actOnBuilding)
    {
        // Taken now and not in the answer, because the window may show another building by the
        // time the player confirms.
        var id = Current.Id;
        return confirmed =>
        {
            if (!confirmed)
                return;

            Close();
            actOnBuilding(id);
        };
    }

    /// <summary>
    /// The neighbour is presented as newly opened, so its buttons play their animation again.
    /// Without a neighbour the window stays as it is.
    /// </summary>
    void Step(int step)
    {
        if (GetNeighbour(Current, step) is { } neighbour)
            Init(neighbour, initial: true);
    }

    void ShowIdentity()
    {
        ShowModel();
        _labelTitle.Text = QuorvaneLocalization.GetBuildingTitle(Current.BuildingType);
        _labelLevel.Text = $"{QuorvaneLocalization.getValue("CURRENTBUILDING_LEVEL")} {Current.Level}";
        _positionParent.SetActive(!IsMainBuilding);
        // A building that covers several positions shows only the first.
        if (!IsMainBuilding && Current.Positions is [var first, ..])
            _labelPosition.Text = $"{QuorvaneLocalization.getValue("CURRENTBUILDING_POSITION")} {first}";
    }

    // A refresh leaves a model that is still the same to go on turning.
    void ShowModel()
    {
        var model = Shown.Asteroid?.GetBuildingView(Current.Id)?.ViewTransform;
        // The IsShown test brings the picture back after DisableHook has hidden it, even if the
        // model has not changed.
        if (model != null && _renderedTexture != null && (model != _picturedModel || !_renderedTexture.IsShown))
            _renderedTexture.Show(model.SceneObject, IsMainBuilding ? 1 : 2);
        _picturedModel = model;
    }

    void ShowCapacity(int line, BuffConfig capacity)
    {
        // Removes the prefix and then the last 10 characters, the length of "/CAPACITY/", so that
        // only the category's name is left. The predicate must therefore end with that suffix; the
        // caller tests only for the prefix.
        var category = Entity.NameToEntityCategory(
            capacity.FullPredicate.Replace(CapacityPrefix, "")[..^CapacitySuffix.Length]
        );
        _storedCategories.Add(category);
        _storageLabelsParent[line].SetActive(true);
        _storageLabels[line].Text = $"{capacity.Addition:G7}";
        _storageLabelsPic[line].SpriteName = AtlasManager.GetEntityCategoryPicName(category);
    }

    /// <summary>
    /// Each special view is switched on before its Init and off for buildings of another kind. The
    /// factory view is also told whether this is a first showing or a refresh.
    /// </summary>
    void ShowPanels(bool initial)
    {
        _switchableView?.SceneObject.SetActive(Current is IReadonlySwitchableBuildingModel);
        if (Current is IReadonlySwitchableBuildingModel switchable)
            _switchableView?.Init(switchable);

        _filteredPanels?.ShowBuildingInfo(Current.BuildingType);
        _mainBuildingView?.SceneObject.SetActive(IsMainBuilding);

        _factoryView?.SceneObject.SetActive(Current is IReadonlyProducingBuildingModel);
        if (Current is IReadonlyProducingBuildingModel factory)
            _factoryView?.Init(factory, initial);
    }
}
