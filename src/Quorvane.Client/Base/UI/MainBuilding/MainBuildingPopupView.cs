/*
 * Presents the state of the base on view, including its storages, energy, running production,
 * bonuses and lifetime. Enabling the view fills everything once, from the shown base, its player
 * and the conveyors that ProductionRates lists; after that only the remaining lifetime is
 * refreshed frame by frame, and the name after a change. The fill steps read the base through
 * Shown, so they may run only after EnableHook has ruled out a missing base. The click handler
 * added while filling is taken off again on disabling.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Social;

namespace Quorvane.Client.Base;

/// <summary>The overview of the whole shown base: stocks, incomes, energy, production, bonuses and the asteroid itself.</summary>
public class MainBuildingPopupView : Behaviour
{
    /// <summary>
    /// The f suffix matters: 140 / 255 in integers would be 0, while here the green part is about
    /// 0.55 and the blue about 0.75.
    /// </summary>
    static readonly Color BarColor = new(0, 140 / 255f, 190 / 255f);

    [Wired]
    internal SceneObject _enemySpiesDetected = null!;

    [Wired]
    internal LabelWidget _labelIncomeMining = null!;

    [Wired]
    internal LabelWidget _labelIncomeWorkers = null!;

    [Wired]
    internal LabelWidget _labelIncomeWeapons = null!;

    [Wired]
    internal LabelWidget _labelIncomeMinibots = null!;

    [Wired]
    internal LabelWidget _labelIncomePower = null!;

    [Wired]
    internal LabelWidget _labelIncomeScience = null!;

    [Wired]
    internal LabelWidget _labelStorageCrystals = null!;

    [Wired]
    internal LabelWidget _labelStoragePeople = null!;

    [Wired]
    internal LabelWidget _labelStorageWeapons = null!;

    [Wired]
    internal LabelWidget _labelStorageMinibots = null!;

    [Wired]
    internal LabelWidget _labelStorageMicrochips = null!;

    [Wired]
    internal LabelWidget _labelBuffIncomeMining = null!;

    [Wired]
    internal LabelWidget _labelBuffIncomeWorkers = null!;

    [Wired]
    internal LabelWidget _labelBuffIncomeWeapons = null!;

    [Wired]
    internal LabelWidget _labelBuffIncomeMinibots = null!;

    [Wired]
    internal LabelWidget _labelBuffIncomePower = null!;

    [Wired]
    internal LabelWidget _labelBuffIncomeScience = null!;

    [Wired]
    internal LabelWidget _labelBuffResourceCapacity = null!;

    [Wired]
    internal LabelWidget _labelCyborgsTabProduction = null!;

    [Wired]
    internal LabelWidget _labelCyborgsTabStoring = null!;

    [Wired]
    internal LabelWidget _labelScienceTabProduction = null!;

    [Wired]
    internal LabelWidget _labelCrystalsTabProduction = null!;

    [Wired]
    internal LabelWidget _labelCrystalsTabStorage = null!;

    [Wired]
    internal LabelWidget _labelWeaponTabProduction = null!;

    [Wired]
    internal LabelWidget _labelWeaponTabStorage = null!;

    [Wired]
    internal LabelWidget _labelMinibotsTabProduction = null!;

    [Wired]
    internal LabelWidget _labelMinibotsTabStoragingMinibots = null!;

    [Wired]
    internal LabelWidget _labelMinibotsTabStoragingMicrochips = null!;

    [Wired]
    internal LabelWidget _labelGenerationEnergy = null!;

    [Wired]
    internal LabelWidget _labelConsumptionEnergy = null!;

    [Wired]
    internal LabelWidget _labelLifeTime = null!;

    [Wired]
    internal SliderWidget _progressBarStorageCrystals = null!;

    [Wired]
    internal SliderWidget _progressBarStoragePeople = null!;

    [Wired]
    internal SliderWidget _progressBarStorageWeapons = null!;

    [Wired]
    internal SliderWidget _progressBarStorageMinibots = null!;

    [Wired]
    internal SliderWidget _progressBarStorageMicrochips = null!;

    [Wired]
    internal SceneObject _improvementsButton = null!;

    [Wired]
    internal WidgetListener _btnExtendLifetime = null!;

    [Wired]
    internal SceneObject _btnChangeModel = null!;

    [Wired]
    internal SpriteWidget _asteroidIcon = null!;

    [Wired]
    internal LabelWidget _asteroidTypeName = null!;

    [Wired]
    internal LabelWidget _asteroidTypeInfo = null!;

    [Wired]
    internal LabelWidget _asteroidNameLabel = null!;

    [Wired]
    internal InputWidget _asteroidInput = null!;

    [Wired]
    internal MainBuildingUpgradeLevelView _levelView = null!;

    [Wired]
    internal LabelWidget _labelEnergyProduction = null!;

    [Wired]
    internal LabelWidget _labelScienceProduction = null!;

    [Wired]
    internal LabelWidget _labelStoragePeople2 = null!;

    [Wired]
    internal LabelWidget _labelStorageCrystals2 = null!;

    [Wired]
    internal LabelWidget _labelStorageMinibots2 = null!;

    [Wired]
    internal LabelWidget _labelStorageMicrochips2 = null!;

    [Wired]
    internal LabelWidget _labelStorageShells = null!;

    /// <summary>
    /// Whole seconds last written to the lifetime label, kept so that the text is rebuilt only when
    /// the second changes; FillAsteroid resets it to -1.
    /// </summary>
    long _shownSeconds;

    /// <summary>
    /// Looked up anew at each use and not checked for null, so callers need a shown base;
    /// EnableHook checks before it fills anything.
    /// </summary>
    static IReadonlyBaseModel Shown => BaseView2.ShownBase!;

    public static string GetBuffsSummingText(string FullPredicate) =>
        FilteredBuffsView.GetBuffsSummingText(FullPredicate);

    public static string GetScienceBuffsSummingText() => FilteredBuffsView.GetScienceBuffsSummingText();

    /// <summary>The products an hour of the running conveyors of some categories.</summary>
    public static float GetTotalProductionByCategory(params EntityCategory[] categories) =>
        ConveyorsOf(categories).Sum(ProductionRates.WhileActive);

    public static float CalculateCrystalProduction() => Shown.MineralsIncomePerHour;

    /// <summary>
    /// The prompt is answered later, when this view may already be destroyed, so OrNull guards the
    /// refresh.
    /// </summary>
    public void OnAsteroidNameChanged() =>
        AsteroidPopup.ShowChangeAsteroidNamePrompt(_asteroidInput.Text, _ => this.OrNull()?.UpdateAsteroidName());

    public void OnShowNewsClick() => NewsView.Show();

    public void OnShowAsteroidPressed() => AsteroidPopup.Show();

    protected override void EnableHook()
    {
        // For no base or an alien's base nothing below runs, so the stocks and incomes stay as
        // they were and the lifetime button gets no handler.
        if (BaseView2.ShownBase is null || BaseView2.ShownPlayer!.IsAlien)
            return;

        // The spy flag is read just for the player's own base; on another's the warning is off.
        _enemySpiesDetected.SetActive(BaseView2.IsPlayersBase && BasesService.instance.isCurrentBaseContainsSpies);
        _improvementsButton.SetActive(BaseView2.IsPlayersBase);
        ShowLevelView();
        ShowPanel();
        UpdateOrdersCount();
        FillIncomes();
        FillStorages();
        FillProductionTabs();
        FillBuffsOnMainPage();
        FillAsteroid();
    }

    protected override void FrameTick()
    {
        // While the base's expiry does not pass this test the label stays as it is, which after
        // FillAsteroid means blank.
        if (
            BaseView2.ShownBase is not { ExpirationTime: var expiry }
            || !BaseModel.isShowExpireAtByAsteroidTime(expiry)
        )
            return;

        // Integer division drops the rest, so 90,500 ticks left give 90 seconds.
        var seconds = (expiry - AppGlobalVariables.ServerTick) / 1000;
        if (seconds != _shownSeconds)
            (_shownSeconds, _labelLifeTime.Text) = (seconds, AsteroidPopup.GetLocalizedRemainingTime(expiry));
    }

    protected override void DisableHook()
    {
        _improvementsButton.SetActive(false);
        _asteroidIcon.SceneObject.SetActive(false);
        // Removing a handler that was never added does nothing, so this also works after
        // EnableHook has returned early.
        _btnExtendLifetime.Clicked -= onBtnExtendedLifetimeClick;
    }

    static void onBtnExtendedLifetimeClick(SceneObject sender) => AsteroidPopup.ShowExtendLifeTimePrompt(null);

    /// <summary>
    /// Keeps the conveyors for which IsAssigned holds and whose product falls in one of the
    /// categories; with no category given the result is empty and a total over it is 0. The query
    /// runs anew at each enumeration.
    /// </summary>
    static IEnumerable<IReadonlyConveyorModel> ConveyorsOf(params EntityCategory[] categories) =>
        from line in ProductionRates.Conveyors()
        where line.Conveyor.IsAssigned && categories.Contains(Entity.EntityTypeToCategory(line.Conveyor.ResultType))
        select line.Conveyor;

    static string Stock(EntityCategory category) =>
        $"{Shown.EntitiesCountByCategoryOnBase(category)}/{Shown.GetStorageCapacity(category)}";

    static void ShowStorage(EntityCategory category, LabelWidget label, SliderWidget bar, LabelWidget tabLabel)
    {
        // One overlimit test colours both the tab's label and the bar; the label on the main page
        // keeps its colour.
        var isFull = Shown.IsOverlimit(category);
        label.Text = tabLabel.Text = Stock(category);
        tabLabel.Color = isFull ? Color.Red : Color.White;
        // A bar without a foreground or a widget in it is left uncoloured, and inactive widgets
        // are coloured too.
        bar.Foreground?.SceneObject.GetInChildren<Widget>(includeInactive: true)?.Color = isFull ? Color.Red : BarColor;
        // The floor of 1 avoids dividing by zero: 30 of 120 gives 0.25, and 0 of 0 gives 0.
        // MathF.Max also makes this a float division.
        bar.Value = Shown.EntitiesCountByCategoryOnBase(category) / MathF.Max(1, Shown.GetStorageCapacity(category));
    }

    /// <summary>
    /// For base 7 and ENERGY_GENERATION the filter is /BASE_ID/7/ENERGY_GENERATION, which ties the
    /// sum to the shown base.
    /// </summary>
    static void ShowBonus(LabelWidget label, string filter) =>
        label.Text = GetBuffsSummingText($"/BASE_ID/{Shown.Id}/{filter}");

    /// <summary>
    /// Gives just the part after the base id; callers put /BASE_ID/ and the id in front.
    /// </summary>
    static string Performance(string building, string product) =>
        $"BUILDING_ID/*/BUILDING_TYPE/{building}/PRODUCT_TYPE/{product}/CONSTRUCTION_SLOT/PERFORMANCE";

    void ShowLevelView()
    {
        if (Shown.MainBuilding is { } main)
            _levelView.InitLevel(main.Level);
    }

    /// <summary>What the main building gives by itself; a base without one keeps the figures as they were.</summary>
    void ShowPanel()
    {
        if (Shown.GetBuildingByType(EntityType.MainBuilding) is { } main)
            MainBuildingUpgradeLevelView
                .CalcMainBuildingParameters(main.Level)
                .Show(
                    _labelStorageCrystals2,
                    _labelStorageMinibots2,
                    _labelStorageMicrochips2,
                    _labelStorageShells,
                    _labelStoragePeople2,
                    _labelEnergyProduction,
                    _labelScienceProduction
                );
        // Stands outside the condition, so the name is shown even without a main building.
        UpdateAsteroidName();
    }

    void UpdateAsteroidName()
    {
        // Writing the input as well replaces whatever was typed with the name the base really has.
        _asteroidNameLabel.Text = _asteroidInput.Text = Shown.Name;
        AsteroidSelectionPanelView.UpdateAsteroidSelectionPanel();
    }

    void UpdateOrdersCount()
    {
        // Adds up ordered units, not a rate: two conveyors of people with 3 and 2 ordered show 5.
        _labelIncomeWorkers.Text = Ordered(EntityCategory.People);
        _labelIncomeWeapons.Text = Ordered(EntityCategory.Shell);
        _labelIncomeMinibots.Text = Ordered(EntityCategory.Minibot);

        static string Ordered(EntityCategory category) =>
            $"{ConveyorsOf(category).Sum(conveyor => conveyor.OrderedCount)}";
    }

    void FillIncomes()
    {
        var (generation, consumption) = (Shown.EnergyGeneration, Shown.EnergyConsumption);
        var free = generation - consumption;
        _labelIncomeMining.Text = $"{Shown.MineralsIncomePerHour} / {ProductionRates.Hour}";
        // Generation 100 with consumption 100 leaves 0, which is below 1, so the whole text is
        // red; 120 with 100 leaves 20 and colours just the consumption.
        _labelIncomePower.Text =
            free < 1
                ? $"[FF0000]{free} / {generation} ({consumption})[-]"
                : $"{free} / {generation} ([5555FF]{consumption}[-])";
        _labelIncomeScience.Text = $"{Shown.ScienceGeneration} / {ProductionRates.Hour}";
        (_labelGenerationEnergy.Text, _labelConsumptionEnergy.Text) = ($"{generation}", $"{consumption}");
    }

    void FillStorages()
    {
        // Both labels have the same type, so a swap would compile; the last one is the label that
        // turns red when the storage is over its limit.
        ShowStorage(
            EntityCategory.Resource,
            _labelStorageCrystals,
            _progressBarStorageCrystals,
            _labelCrystalsTabStorage
        );
        ShowStorage(EntityCategory.People, _labelStoragePeople, _progressBarStoragePeople, _labelCyborgsTabStoring);
        ShowStorage(EntityCategory.Shell, _labelStorageWeapons, _progressBarStorageWeapons, _labelWeaponTabStorage);
        ShowStorage(
            EntityCategory.Minibot,
            _labelStorageMinibots,
            _progressBarStorageMinibots,
            _labelMinibotsTabStoragingMinibots
        );
        ShowStorage(
            EntityCategory.Microchip,
            _labelStorageMicrochips,
            _progressBarStorageMicrochips,
            _labelMinibotsTabStoragingMicrochips
        );
    }

    void FillProductionTabs()
    {
        // G7 limits the figure to seven significant digits, so 12345.678 shows as 12345.68.
        _labelCrystalsTabProduction.Text = $"{CalculateCrystalProduction():G7}";
        _labelCyborgsTabProduction.Text = $"{Maths.Round(GetTotalProductionByCategory(EntityCategory.People))}";
        _labelScienceTabProduction.Text = $"{BaseView2.ShownPlayer!.ResearchPoinsGeneration} / {ProductionRates.Hour}";
        _labelWeaponTabProduction.Text = $"{Maths.Round(GetTotalProductionByCategory(EntityCategory.Shell))}";
        // Minibots and microchips share this tab, so their hourly rates are summed before
        // rounding.
        _labelMinibotsTabProduction.Text =
            $"{Maths.Round(GetTotalProductionByCategory(EntityCategory.Minibot, EntityCategory.Microchip))}";
    }

    void FillBuffsOnMainPage()
    {
        ShowBonus(_labelBuffIncomeMining, Performance("MAIN", "MINERALS"));
        ShowBonus(_labelBuffIncomeWorkers, Performance("HABITAT", Entity.EntityTypeToName(EntityType.Worker)));
        // Several filters go into one sum. The appended expression matches text in which MAIN
        // begins nowhere, so HABITAT fits and MAIN does not.
        _labelBuffIncomeWeapons.Text = FilteredBuffsView.GetBuffsSummingText(
            WeaponPlantKinds().Append("((?!MAIN).)*").Select(kind => $"/BASE_ID/{Shown.Id}/{Performance(kind, "*")}")
        );
        ShowBonus(_labelBuffIncomeMinibots, Performance("MINIBOTS_PLANT", "MINIBOT"));
        ShowBonus(_labelBuffIncomePower, "ENERGY_GENERATION");
        ShowBonus(_labelBuffResourceCapacity, "CATEGORY/RESOURCE/CAPACITY");
        _labelBuffIncomeScience.Text = GetScienceBuffsSummingText();
        // The capacity bonus is left out of this list, so it stays visible even at +0%.
        LabelWidget[] hideable =
        [
            _labelBuffIncomeMinibots,
            _labelBuffIncomeMining,
            _labelBuffIncomePower,
            _labelBuffIncomeScience,
            _labelBuffIncomeWeapons,
            _labelBuffIncomeWorkers,
        ];
        // This has to follow the texts above, since it compares them with the exact form of a zero
        // bonus; any other text brings a hidden label back.
        foreach (var label in hideable)
            label.SceneObject.SetActive(label.Text != "+0%");
    }

    /// <summary>
    /// Every kind of weapon plant, branches too; the bonus of the weapons also counts what speeds up all factories but
    /// the main building, as weapon production support does.
    /// </summary>
    static IEnumerable<string> WeaponPlantKinds() =>
        FilteredWeaponProductionBuffPanel
            .PlantKinds.SelectMany(BuildingConfig.GetBranches)
            .Select(Entity.EntityTypeToName);

    void FillAsteroid()
    {
        // Each enabling adds the handler once, so DisableHook must remove it, or one click would
        // open several prompts.
        _btnExtendLifetime.Clicked += onBtnExtendedLifetimeClick;
        // The base with index 0 gets no button for extending its lifetime, even when it is the
        // player's.
        _btnExtendLifetime.SceneObject.SetActive(BaseView2.IsPlayersBase && Shown.Index > 0);
        _btnChangeModel.SetActive(BaseView2.IsPlayersBase);
        _asteroidIcon.SpriteName = AtlasManager.GetBaseIconPicName(Shown.Type);
        // Fitting depends on the picture chosen, so it follows the new sprite name.
        _asteroidIcon.FitToPicture();
        // DisableHook hides the icon, so it has to be shown again here.
        _asteroidIcon.SceneObject.SetActive(true);
        (_shownSeconds, _labelLifeTime.Text) = (-1, "");
        _asteroidTypeName.Text = AsteroidPopup.GetAsteroidTypeName(Shown.Type);
        _asteroidTypeInfo.Text = AsteroidPopup.GetAsteroidTypeInfo(Shown.Type);
        _asteroidInput.MaxLength = BasesConfig.Instance.MaxNameLength;
        _asteroidInput.SceneObject.SetActive(BaseView2.IsPlayersBase);
    }
}
