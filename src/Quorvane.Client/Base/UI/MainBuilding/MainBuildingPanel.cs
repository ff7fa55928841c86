/*
 * Writes the yields of a given level config of the main building into labels, along with the shown
 * base's name, and limits the length of the name input when enabled.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Interface;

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

    /// <summary>
    /// Show takes seven labels of one type, so their order alone decides which figure lands where,
    /// and the compiler would not notice a swap.
    /// </summary>
    public void TangleToLevelConfig(BuildingLevelConfig inLevelConfig)
    {
        MainBuildingYields
            .Of(inLevelConfig)
            .Show(
                _labelStorageCrystals,
                _labelStorageMinibots,
                _labelStorageMicrochips,
                _labelStorageShells,
                _labelStoragePeople,
                _labelEnergyProduction,
                _labelScienceProduction
            );
        UpdateAsteroidName();
    }

    /// <summary>
    /// Without a shown base the name becomes empty; without the optional label nothing is written.
    /// </summary>
    public void UpdateAsteroidName() => _asteroidNameLabel?.Text = BaseView2.ShownBase?.Name ?? "";

    protected override void EnableHook() => _asteroidInput?.MaxLength = BasesConfig.Instance.MaxNameLength;
}
