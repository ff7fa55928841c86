namespace Quorvane.Client.Base;

/// <summary>The buffs that speed up each weapon plant.</summary>
public class FilteredWeaponProductionBuffPanel : FilteredPanel
{
    static readonly Dictionary<EntityType, EntityType> WeaponOfPlant = new()
    {
        [EntityType.BomberPlant] = EntityType.Bomber,
        [EntityType.LaserPlant] = EntityType.MomentalLaser,
        [EntityType.RocketPlant] = EntityType.Hell,
        [EntityType.Desintegrator] = EntityType.Shield,
    };

    /// <summary>"{0}" stands for the shown base's id, "{1}" for the plant's kind and "{2}" for its weapon.</summary>
    internal string _filterPredicate =
        "/BASE_ID/{0}/BUILDING_ID/*/BUILDING_TYPE/{1}/PRODUCT_TYPE/*/CONSTRUCTION_SLOT/PERFORMANCE";

    [Wired(Optional = true)]
    internal LabelWidget? _buffTotalLabel;

    protected override void Load()
    {
        ClearItems();
        var totalPercent = 0f;
        foreach (var plant in Shown.Buildings.Where(building => WeaponOfPlant.ContainsKey(building.BuildingType)))
        {
            var filter = FilterOf(
                string.Format(
                    _filterPredicate,
                    Shown.Id,
                    Entity.EntityTypeToName(plant.BuildingType),
                    Entity.EntityTypeToName(WeaponOfPlant[plant.BuildingType])
                )
            );
            foreach (
                var buff in ShownBuffs.Where(buff =>
                    buff.Config.Order != BuffApplyOrder.Limit && filter.IsSubsetOf(buff)
                )
            )
            {
                totalPercent += buff.Config.GetFloatBuffValue;
                SpawnPanel(
                    SourceOf(plant),
                    buff.Descriptor is { } source
                        ? QuorvaneLocalization.getValue(source.localizedName)
                        : TitleOf(plant),
                    null,
                    buff.Config.GetBuffValue
                );
            }
        }
        _buffTotalLabel?.Text = $"{totalPercent:G7}%";
    }
}
