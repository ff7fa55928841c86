/*
 * Works out mining additions from the level configs of the shown base's buildings rather than from
 * the player's list of buffs. Each matching config becomes a row with its present and its full
 * value, and only the present values enter BuffTotalPercent, which Load recomputes from zero.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>What each building adds to the mining of minerals now, and what it would add if it ran.</summary>
public class FilteredCrystalsProductionPanel : FilteredPanel
{
    [Wired(Optional = true)]
    internal LabelWidget? _productionTotalLabel;

    public float BuffTotalPercent { get; private set; }

    protected override void Load()
    {
        ClearItems();
        BuffTotalPercent = 0;
        var filter = FilterOf(
            $"/BASE_ID/{Shown.Id}/BUILDING_ID/*/BUILDING_TYPE/MAIN/PRODUCT_TYPE/MINERALS/CONSTRUCTION_SLOT/PERFORMANCE"
        );
        // Only configs applied first count, and their macros are solved for the building before
        // the path is compared with the filter.
        var additions =
            from building in Shown.Buildings
            from config in building.CurrLevelConfig.GetBuffConfigsCopy()
            where
                config.Order == BuffApplyOrder.First
                && BuildingModel.SolveMacrosForBuilding(building, config).IsSubsetOf(filter)
            select (building, config.GetFloatBuffValue);
        foreach (var (building, value) in additions)
        {
            // Only a switchable building that is paused counts as 0. With a value of 20 its row
            // starts "0 / 20" and the total doesn't change.
            var now = building is IReadonlySwitchableBuildingModel { Paused: true } ? 0 : value;
            BuffTotalPercent += now;
            SpawnPanel(SourceOf(building), TitleOf(building), null, $"{now:G7} / {value:G7} / {ProductionRates.Hour}");
        }
        _productionTotalLabel?.Text = $"{BuffTotalPercent:G7}";
    }
}
