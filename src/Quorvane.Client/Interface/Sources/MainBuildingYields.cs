using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Interface;

/// <summary>What a main building of some level gives the shown base by itself, without the player's other buffs.</summary>
public readonly record struct MainBuildingYields(
    int Crystals,
    int Minibots,
    int Microchips,
    int Shells,
    int People,
    int Energy,
    int Science
)
{
    /// <summary>Shows the seven values in their labels, in the order of the record.</summary>
    public void Show(params LabelWidget[] labels)
    {
        int[] values = [Crystals, Minibots, Microchips, Shells, People, Energy, Science];
        foreach (var (label, value) in labels.Zip(values))
            label.Text = $"{value}";
    }

    public static MainBuildingYields Of(BuildingLevelConfig level)
    {
        var shown = ShownSelection.Base!;
        var buffs = level
            .GetBuffConfigsCopy()
            .ConvertAll(config => BuildingModel.SolveMacrosForBuilding(shown.MainBuilding!, config));
        return new MainBuildingYields(
            Capacity(EntityCategory.Resource),
            Capacity(EntityCategory.Minibot),
            Capacity(EntityCategory.Microchip),
            Capacity(EntityCategory.Shell),
            Capacity(EntityCategory.People),
            Alone(shown.EnergyGenerationBuffClone),
            Alone(shown.ScienceGenerationBuffClone)
        );

        int Capacity(EntityCategory category) => Alone(shown.GetStorageCapacityBuffClone(category));

        int Alone(BuffableInt copy)
        {
            copy.SetUseOnlyCustomBuffs(true);
            copy.AddCustomBuffs(buffs);
            return BuffableInt.ReadOnce(copy);
        }
    }
}
