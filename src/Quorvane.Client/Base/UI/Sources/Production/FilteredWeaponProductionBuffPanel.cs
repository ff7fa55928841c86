using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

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

    /// <summary>The kinds of weapon plant before any branch.</summary>
    internal static IEnumerable<EntityType> PlantKinds => WeaponOfPlant.Keys;

    /// <summary>"{0}" stands for the shown base's id, "{1}" for the plant's kind and "{2}" for its weapon.</summary>
    internal string _filterPredicate =
        "/BASE_ID/{0}/BUILDING_ID/*/BUILDING_TYPE/{1}/PRODUCT_TYPE/*/CONSTRUCTION_SLOT/PERFORMANCE";

    [Wired(Optional = true)]
    internal LabelWidget? _buffTotalLabel;

    protected override void Load()
    {
        ClearItems();
        var totalPercent = 0f;
        foreach (var (plant, weapon) in WeaponPlants())
        {
            var filter = FilterOf(
                string.Format(
                    _filterPredicate,
                    Shown.Id,
                    Entity.EntityTypeToName(plant.BuildingType),
                    Entity.EntityTypeToName(weapon)
                )
            );
            foreach (var buff in ShownBuffs.Where(filter.IsSubsetOf))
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

    /// <summary>The weapon plants of the shown base, those that grew into a branch too, with the weapon of their kind.</summary>
    internal static IEnumerable<(IReadonlyBuildingModel Plant, EntityType Weapon)> WeaponPlants() =>
        from building in Shown.Buildings
        where WeaponOfPlant.ContainsKey(building.BuildingBranchRootType)
        select (building, WeaponOfPlant[building.BuildingBranchRootType]);
}
