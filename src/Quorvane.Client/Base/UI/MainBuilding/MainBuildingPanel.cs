namespace Quorvane.Client.Base;

/// <summary>Shows the capacities and the generation that one level of the main building gives.</summary>
public class MainBuildingPanel : Behaviour
{
    [Wired]
    internal LabelWidget _labelEnergyProduction = null!;

    [Wired]
    internal LabelWidget _labelScienceProduction = null!;

    [Wired]
    internal LabelWidget _labelStoragePeople = null!;

    [Wired]
    internal LabelWidget _labelStorageCrystals = null!;

    [Wired]
    internal LabelWidget _labelStorageMinibots = null!;

    [Wired]
    internal LabelWidget _labelStorageMicrochips = null!;

    [Wired]
    internal LabelWidget _labelStorageShells = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _asteroidNameLabel;

    [Wired(Optional = true)]
    internal InputWidget? _asteroidInput;

    public void TangleToLevelConfig(BuildingLevelConfig inLevelConfig)
    {
        var yields = MainBuildingYields.Of(inLevelConfig);
        _labelStorageCrystals.Text = $"{yields.Crystals}";
        _labelStorageMinibots.Text = $"{yields.Minibots}";
        _labelStorageMicrochips.Text = $"{yields.Microchips}";
        _labelStorageShells.Text = $"{yields.Shells}";
        _labelStoragePeople.Text = $"{yields.People}";
        _labelEnergyProduction.Text = $"{yields.Energy}";
        _labelScienceProduction.Text = $"{yields.Science}";
        UpdateAsteroidName();
    }

    public void UpdateAsteroidName() => _asteroidNameLabel?.Text = BaseView2.ShownBase?.Name ?? "";

    protected override void EnableHook() => _asteroidInput?.MaxLength = BasesConfig.Instance.MaxNameLength;
}
