/*
 * Describes one kind of building at level 1 and, when the player decides to build, checks
 * sciences, other buildings and stocks before a place is chosen. Show opens the popup, and
 * Initialize must follow with a config, as the build button does nothing without one.
 * UpdateRequirements sets the resource flag that CanBeBuilt reads and fills the view that
 * MissingBuilding reads. While enabled, the window runs Initialize again whenever the studied
 * sciences change. StartPlacing makes the last check, for room in the construction line, and
 * passes the kind on to the shown asteroid.
 */
using System.Globalization;
using Quorvane.Client.Buffs;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>The window that describes one kind of building and starts the choice of a place for it.</summary>
public class UIBuildWindow : Behaviour
{
    public const string PopupName = "Base/Buildings/BuildBuilding";

    const float ModelScale = 2;

    /// <summary>
    /// Only these kinds are compared with the price in UpdateRequirements; another kind in a price
    /// has no effect on CanBeBuilt.
    /// </summary>
    static readonly EntityType[] CheckedResources = [EntityType.Minerals, EntityType.Credits, EntityType.Microchip];

    [Wired]
    internal LabelWidget _name = null!;

    [Wired]
    internal LabelWidget _description = null!;

    [Wired]
    internal BuildingModificationView _resourceRequirementsView = null!;

    [Wired]
    internal UIUpgradeWindowBar _containerBuff = null!;

    [Wired]
    internal SceneObject _containerProduction = null!;

    [Wired(Optional = true)]
    internal RenderedObjectTexture? _3dView;

    [Wired]
    internal SpriteWidget _ico = null!;

    [Wired]
    internal Transform _itemsContainerProduction = null!;

    [Wired]
    internal ConveyorView _itemTemplateProduction = null!;

    [Wired]
    internal BuffsView _buffsView = null!;

    [Wired]
    internal ResourceRequirementView _energyConsumption = null!;

    [Wired]
    internal ResourceRequirementView _workersConsumption = null!;

    [Wired]
    internal SceneObject _noConsumption = null!;

    [Wired]
    internal TableLayout _energyWorkersTable = null!;

    readonly List<SceneObject> _productionList = [];
    /// <summary>
    /// These models are made here for display and belong to the window, so it destroys them itself:
    /// before each refill and in DestroyHook.
    /// </summary>
    readonly List<ConveyorModel> _previews = [];
    BuildingConfig? _buildingConfig;
    /// <summary>
    /// Worked out in Initialize and kept for the alert in OnBuildClick; the science event keeps it
    /// up to date by running Initialize again.
    /// </summary>
    string _requiredScienceName = "";
    bool _enoughResourcesForBuild;
    /// <summary>
    /// This flag and the next are set in StartPlacing only, and HasRoom reads them, so they mean
    /// nothing before that point.
    /// </summary>
    bool _enoughWorkers;
    bool _enoughEnergy;

    public bool BuildingBlockedByScienceRequirements => MissingScience != null;
    public bool CanBeBuilt => _enoughResourcesForBuild && !BuildingBlockedByScienceRequirements;

    /// <summary>
    /// Looks the sciences up afresh at each read and takes the first unstudied one in config order.
    /// Null means that none is missing, but also that there is no config yet or no construction
    /// cost at level 1.
    /// </summary>
    ProductConfig.ScienceRequirementsForProduct? MissingScience =>
        _buildingConfig
            ?.GetLevelConfig(1)
            ?.ProcessCosts.GetValueOrDefault(ProcessType.CONSTRUCTION)
            ?.ScienceRequirements.FirstOrDefault(science =>
                !Registered<IStudiedSciences>.Current.IsScienceStudied(science.Name, science.Level)
            );

    /// <summary>
    /// Relies on what the requirements view found in its last Init, so UpdateRequirements has to
    /// run before this is read.
    /// </summary>
    ProductConfig.BuildingRequirementForProduct? MissingBuilding =>
        _resourceRequirementsView is { BuildingRequirementFulfilled: false, BuildingRequirement: { } needed }
            ? needed
            : null;

    /// <summary>The products form a group with one selected in the desktop layout only.</summary>
    UnicalColorUIToggleSectionBehaviour? SelectionGroup =>
        AppGlobalVariables.MobileUI
            ? null
            : _itemsContainerProduction.SceneObject.Get<UnicalColorUIToggleSectionBehaviour>();

    public static UIBuildWindow? Show() => PopUpController.Instance.showPopUp(PopupName)?.Get<UIBuildWindow>();

    public static void ShowNotEnoughWorkersEnergyForConstructionAlert(
        bool enoughWorkers,
        bool enoughEnergy,
        bool showWillBeAddedToQueue
    )
    {
        // When nothing is short the key is null and no alert appears. With workers short, energy
        // sufficient and the queue flag set, the key becomes
        // CONSTRUCTION_BUILDING_NOT_ENOUGH_WORKERS_WILL_BE_ADDED_TO_QUEUE.
        var key = (enoughWorkers, enoughEnergy) switch
        {
            (true, true) => null,
            (true, false) => "CONSTRUCTION_BUILDING_NOT_ENOUGH_ENERGY",
            (false, true) => "CONSTRUCTION_BUILDING_NOT_ENOUGH_WORKERS",
            (false, false) => "CONSTRUCTION_BUILDING_NOT_ENOUGH_WORKERS_ENERGY",
        };
        if (key != null)
            PopUpController.Instance.showAlertWithMessageKey(
                showWillBeAddedToQueue ? $"{key}_WILL_BE_ADDED_TO_QUEUE" : key
            );
    }

    /// <summary>
    /// Runs again with the same config after a science change, so each step has to replace what it
    /// showed before rather than add to it.
    /// </summary>
    public void Initialize(BuildingConfig buildingConfig)
    {
        _buildingConfig = buildingConfig;
        var type = buildingConfig.BuildingType;
        _name.Text = QuorvaneLocalization.GetBuildingTitle(type);
        _description.Text = QuorvaneLocalization.getFormat(
            "CURRENTBUILDING_{0}_DESCRIPTION",
            Entity.EntityTypeToName(type)
        );
        _requiredScienceName = MissingScience?.GetScienceInfo().GetLocalizedTitleWithLevel() ?? "";

        ShowPictures(buildingConfig);
        ShowProducts(buildingConfig);
        // The buff bar and the product list exclude each other. They are switched before the check
        // below, which asks whether the bar is active and so skips the icons for a production
        // building.
        _containerBuff.SceneObject.SetActive(!buildingConfig.IsProductionBuilding);
        _containerProduction.SetActive(buildingConfig.IsProductionBuilding);
        UpdateRequirements(type, 1);
        if (
            _containerBuff.SceneObject.IsActiveInScene
            && BaseResourceContainer.Instance?.GetBuildingSceneObjectTemplate(type) is { } template
        )
            _containerBuff.ShowBuildingIconsFor(template);
        if (buildingConfig.GetLevelConfig(1) is { } firstLevel)
            ShowFirstLevel(firstLevel);
    }

    public void UpdateRequirements(EntityType type, int level)
    {
        if (BasesConfig.Instance.GetBuildingLevelConfig(type, level) == null)
        {
            DebugLog.Warning($"No upgrade config for building of type {type} level {level}");
            Close();
            return;
        }

        // Construction starts from level 0, so the price is looked up with 0, while the
        // requirements view is given the level to be reached.
        var price = BuildingConfig
            .GetLevelConfigForProcess(type, 0, ProcessType.CONSTRUCTION)!
            .ProcessCosts[ProcessType.CONSTRUCTION]
            .Price;
        _enoughResourcesForBuild = CheckedResources.All(resource =>
            Shown.Base.EnoughResources(resource, price.GetQuantityInEntityType(resource))
        );
        _resourceRequirementsView.Init(type, level);
    }

    /// <summary>
    /// Obstacles are told one at a time. Once sciences and other buildings are ruled out, only
    /// resources can have made CanBeBuilt false, which is why the last branch can name them.
    /// </summary>
    public void OnBuildClick()
    {
        if (_buildingConfig is not { BuildingType: var type })
            return;

        // Minerals may have come in since the window opened.
        UpdateRequirements(type, 1);
        // Closes all popups, so it has to come before the alerts and the placing, or it would take
        // the new alert away too.
        Close();
        // The server refuses a building whose other building is not at its level yet, in words that name neither; a
        // missing science is told first, as its guidance leads on.
        if (!BuildingBlockedByScienceRequirements && MissingBuilding is { } needed)
            PopUpController.Instance.showAlertWithMessageKey(
                "{key:CONSTRUCTION_BUILDING_NEED_OTHER_BUILDING} "
                    + $"{QuorvaneLocalization.GetBuildingTitle(needed.BuildingType)}, "
                    + "{key:CURRENTBUILDING_LEVEL} "
                    + needed.Level.ToString(CultureInfo.InvariantCulture)
            );
        else if (CanBeBuilt)
            StartPlacing(type);
        else if (BuildingBlockedByScienceRequirements)
            PopUpController.Instance.showAlertWithMessageKey(
                "{key:CONSTRUCTION_BUILDING_NEED_TO_UPGRADE_SCIENCE}: " + _requiredScienceName
            );
        else
            PopUpController.Instance.showAlertWithMessageKey(AppGlobalConstants.ErrorCodes.NotEnoughResources);
    }

    public void Close() => PopUpController.Instance.closeAllPopups();

    /// <summary>
    /// The order matters: Close shuts every popup, so the list of buildings can only be opened
    /// after it.
    /// </summary>
    public void OnCancelPressed()
    {
        Close();
        UIConstructionWindow.Show();
    }

    public void OnInstantCompleteClick() => DebugLog.Info("complete for deuterium");

    /// <summary>
    /// Paired with DisableHook, so a disabled window isn't rebuilt by science changes.
    /// </summary>
    protected override void EnableHook() =>
        Registered<IStudiedSciences>.Current.StorageUpdated += OnScienceStorageUpdated;

    protected override void DisableHook()
    {
        Registered<IStudiedSciences>.Current.StorageUpdated -= OnScienceStorageUpdated;
        _3dView?.Hide();
    }

    protected override void DestroyHook() => DestroyPreviews();

    /// <summary>
    /// The event can come between opening the popup and Initialize; without a config there is
    /// nothing to refresh.
    /// </summary>
    void OnScienceStorageUpdated()
    {
        if (_buildingConfig != null)
            Initialize(_buildingConfig);
    }

    /// <summary>
    /// Too few workers or too little energy doesn't stop the placing as long as the queue has room;
    /// the player is only told that the building will wait. A full line and queue does stop it.
    /// </summary>
    void StartPlacing(EntityType type)
    {
        var site = Shown.Base;
        var product = BuildingConfig.GetBuildingModificationProductConfig(type, 0, ProcessType.CONSTRUCTION)!;
        // The building doesn't exist yet, so NoBuilding takes the place of its id.
        var (workers, energy) = ModificationCosts.Consumption(
            product,
            site.Id,
            ModificationCosts.NoBuilding,
            type,
            ProcessType.CONSTRUCTION
        );
        (_enoughWorkers, _enoughEnergy) = (site.FreeWorkers >= workers, site.FreeEnergy >= energy);
        if (!HasRoom(site.ConstructionLine))
        {
            PopUpController.Instance.showAlertWithMessageKey("CONSTRUCTION_BUILDING_NOT_ENOUGH_CONSTRUCTION_QUEUE");
            return;
        }

        ShowNotEnoughWorkersEnergyForConstructionAlert(_enoughWorkers, _enoughEnergy, showWillBeAddedToQueue: true);
        Shown.Asteroid?.SetNewBuildingPositioning(type);
    }

    /// <summary>
    /// A building that lacks workers or energy can only wait in the queue, so a free place in the
    /// line isn't enough for it. With 1 place free in the line and 0 in the queue, the answer is
    /// true only if both flags are; with 0 and 2 it is true regardless.
    /// </summary>
    bool HasRoom(IReadonlyConstructionLine line)
    {
        var inLine = line.ConstructionLineCapacity - line.BuildingsInLineCount;
        var inQueue = line.ConstructionQueueCapacity - line.BuildingsInQueueCount;
        return inLine + inQueue > 0 && (inQueue > 0 || (_enoughWorkers && _enoughEnergy));
    }

    void ShowPictures(BuildingConfig config)
    {
        // The model is shown only where the layout has a 3D view and a template exists; the flat
        // picture is set in either case.
        if (
            _3dView != null
            && BaseResourceContainer.GetBuildingModelTemplate(config.BuildingType, 0, 0, false, Shown.Base.Type)
                is { } model
        )
            _3dView.Show(model.SceneObject, ModelScale);
        _ico.SpriteName = config.SpriteName;
        _ico.FitToPicture();
    }

    void ShowFirstLevel(BuildingLevelConfig level)
    {
        // Of the level's buffs, only those of type Capacity or Undefined reach the view.
        _buffsView.Show(
            level.GetBuffConfigsCopy().FindAll(buff => buff.Type is BuffType.Capacity or BuffType.Undefined)
        );
        _energyConsumption.UpdateResourceRequirement(EntityType.Energy, level.EnergyConsumption, Shown.Base.Id);
        _workersConsumption.UpdateResourceRequirement(EntityType.Worker, level.WorkersConsumption, Shown.Base.Id);
        _noConsumption.SetActive(level is { EnergyConsumption: 0, WorkersConsumption: 0 });
        MainLoopInstance.RepositionAfterSmallDelay(_energyWorkersTable);
    }

    /// <summary>
    /// Builds the list from nothing each time. The old items, their models and the group's entries
    /// all go first, so that a repeated Initialize doesn't double them.
    /// </summary>
    void ShowProducts(BuildingConfig config)
    {
        _productionList.ForEach(item => item.Destroy());
        _productionList.Clear();
        DestroyPreviews();
        SelectionGroup?.Clear();
        _itemTemplateProduction.SceneObject.SetActive(false);
        // The main building gets no product list, even if its config counts as production.
        if (!config.IsProductionBuilding || config.BuildingType == EntityType.MainBuilding)
            return;

        // Slots are read from the highest level, so products that open only later are listed too.
        // The config must have that level and a product in each slot.
        foreach (var slot in config.GetLevelConfig(config.MaxLevel)!.ConveyorSlots.Values)
        {
            _previews.Add(PreviewOf(config.BuildingType, slot.Product!.ProductType));
            _productionList.Add(CreateProductionItem(_previews[^1]));
        }
        // In the desktop layout the last product starts out selected; with no products there is
        // nothing to select.
        if (!AppGlobalVariables.MobileUI && _productionList.Count > 0)
            ShowAsSelected(_productionList[^1]);
        _itemsContainerProduction.SceneObject.Get<TableLayout>()?.NeedsReposition = true;
    }

    /// <summary>
    /// Makes a model that belongs to the shown base and player but to no building, so that
    /// ConveyorView can show a product nobody is making yet. The level at which the factory opens
    /// the product is looked up here.
    /// </summary>
    static ConveyorModel PreviewOf(EntityType factory, EntityType product) =>
        new(
            -1,
            Shown.Base.Id,
            Shown.Player.Id,
            ModificationCosts.NoBuilding,
            product,
            1,
            0,
            false,
            false,
            0,
            factory,
            BuildingConfig.GetProductionOpeningLevel(factory, product),
            false
        );

    void DestroyPreviews()
    {
        _previews.ForEach(preview => preview.Destroy());
        _previews.Clear();
    }

    /// <summary>
    /// The template was switched off by ShowProducts, so the copy is switched on before it is
    /// filled.
    /// </summary>
    SceneObject CreateProductionItem(IReadonlyConveyorModel conveyor)
    {
        var container = _itemsContainerProduction.SceneObject;
        var item = WidgetTools.AddChild(container, _itemTemplateProduction.SceneObject);
        item.SetActive(true);
        item.Get<ConveyorView>()!.Init(conveyor, initial: false);
        // Without a group, as in the mobile layout, the item gets no click message from here.
        if (SelectionGroup is { } group)
        {
            // An item that already carries a ButtonMessage keeps it, so a click isn't reported
            // twice.
            if (item.Get<ButtonMessage>() == null)
                ButtonMessage.AddTo(item, container, nameof(group.onUnicalSectionClick));
            group.Add(item);
        }
        return item;
    }

    /// <summary>
    /// Sets the tween and the toggle directly, without passing through the group's click handler.
    /// An item that lacks either part is left without that effect.
    /// </summary>
    static void ShowAsSelected(SceneObject item)
    {
        if (item.Get<ButtonTween>() is { } tween)
        {
            tween.Target?.SetActive(true);
            tween.Play(forward: true);
        }
        item.Get<UIToggle>()?.isChecked = true;
    }
}
