using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>The buildings of the shown base that take energy.</summary>
public class FilteredEnergyConsumptionPanel : FilteredPanel
{
    protected override void Load()
    {
        ClearItems();
        foreach (var building in Shown.Buildings.Where(building => building.EnergyConsumption >= 1))
            SpawnPanel(SourceOf(building), TitleOf(building), null, $"{building.EnergyConsumption}");
    }
}
