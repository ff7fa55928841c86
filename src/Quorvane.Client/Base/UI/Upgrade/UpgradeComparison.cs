/*
 * Builds the rows of an upgrade table, each pairing a building's present figure with the one at
 * the next level of the chosen branch. Rows chooses the path: nothing during salvage, a fixed set
 * for the main building, otherwise buffs, consumptions and, for a starbase, its own figures.
 * Present figures are looked up by the building's own type, next ones by the branch, because an
 * upgrade may lead to a different type.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;
using Row = Quorvane.Client.Base.ParameterUpgradeView.Data;

namespace Quorvane.Client.Base;

/// <summary>Sets the figures of a building beside those that it will have at the next level of a branch.</summary>
public class UpgradeComparison(IReadonlyBuildingModel building, EntityType branch)
{
    /// <summary>
    /// Type and level are read once, at construction, so after the building has risen a level a new
    /// comparison is needed.
    /// </summary>
    readonly EntityType _type = building.BuildingType;
    readonly int _level = building.Level;

    static string Atlas => AppGlobalVariables.MobileUI ? "MobileAtlas" : "MainGUIAtlas";
    /// <summary>
    /// Differs from Atlas only under the mobile UI; otherwise both name the same atlas.
    /// </summary>
    static string IconsAtlas => AppGlobalVariables.MobileUI ? "MobileIconsAtlas" : "MainGUIAtlas";

    public IEnumerable<Row> Rows()
    {
        // Tested before the main building, so a main building under salvage gives no rows either.
        if (building.CurrentProcessType == ProcessType.SALVAGE)
            return [];
        // The main building is compared by level alone: the branch is not consulted, and it gets
        // no buff or consumption rows.
        if (_type == EntityType.MainBuilding)
            return MainBuildingRows();
        // The spreads run the lazy queries here, so the caller receives a finished snapshot.
        return
        [
            .. BuffRows(),
            .. ConsumptionRows(),
            .. building is IReadonlyStarbaseModel starbase ? StarbaseRows(starbase) : [],
        ];
    }

    /// <summary>
    /// Colour marks the column and not the direction of change: the next figure is green whether 5
    /// becomes 8 or 3.
    /// </summary>
    static Row Numbers(string key, int current, int next, string sprite, string atlas = "") =>
        new(
            QuorvaneLocalization.getValue(key),
            $"{current}",
            $"{next}",
            Color.White,
            StatusColors.Green,
            sprite,
            atlas
        );

    /// <summary>
    /// A type or level without configuration gives an empty list, so a building with no next level
    /// yields no buff rows instead of failing.
    /// </summary>
    static List<BuffConfig> BuffsOf(EntityType type, int level) =>
        BuildingConfig.GetBuildingConfig(type)?.GetLevelConfig(level)?.GetBuffConfigsCopy() ?? [];

    Row[] MainBuildingRows()
    {
        // Both columns come from the same calculation one level apart, so level 4 is set against
        // level 5.
        var now = MainBuildingUpgradeLevelView.CalcMainBuildingParameters(_level);
        var next = MainBuildingUpgradeLevelView.CalcMainBuildingParameters(_level + 1);
        return
        [
            Numbers(
                "STORAGE_MINERALS",
                now.Crystals,
                next.Crystals,
                AtlasManager.GetEntityPicName(EntityType.Minerals)
            ),
            Numbers("STORAGE_MINIBOTS", now.Minibots, next.Minibots, AtlasManager.GetEntityPicName(EntityType.Minibot)),
            Numbers(
                "STORAGE_MICROCHIPS",
                now.Microchips,
                next.Microchips,
                AtlasManager.GetEntityPicName(EntityType.Microchip)
            ),
            Numbers(
                "STORAGE_SHELLS",
                now.Shells,
                next.Shells,
                AtlasManager.GetEntityCategoryPicName(EntityCategory.Shell)
            ),
            Numbers(
                "STORAGE_PEOPLE",
                now.People,
                next.People,
                AtlasManager.GetEntityCategoryPicName(EntityCategory.People)
            ),
            Numbers(
                "CONSTRUCTION_ENERGY_PRODUCTION",
                now.Energy,
                next.Energy,
                AtlasManager.GetEntityPicName(EntityType.Energy)
            ),
            Numbers(
                "CURRENTBUILDING_MAIN_SCIENCE_RESEARCHSPEED",
                now.Science,
                next.Science,
                AtlasManager.GetEntityPicName(EntityType.Science)
            ),
        ];
    }

    IEnumerable<Row> BuffRows()
    {
        var current = BuffsOf(_type, _level);
        // The next level's buffs decide the rows: a buff that first appears there has an empty
        // present value, and one that only the present level has is left out.
        return BuffsOf(branch, _level + 1)
            .Where(IsCompared)
            .Select(next => new Row(
                next.LocalizedTitle,
                current.Find(buff => buff.MacrosAndNameEquals(next))?.GetBuffValue ?? "",
                next.GetBuffValue,
                Color.White,
                StatusColors.Green,
                AtlasManager.GetBuffPredicatePictureName(next.FullPredicate),
                Atlas
            ));
    }

    /// <summary>
    /// A starbase's health buff is dropped because StarbaseRows already gives health a row of its
    /// own.
    /// </summary>
    bool IsCompared(BuffConfig buff) =>
        !UpgradeBuildingView.ShownBuffsNamesExceptions.Contains(buff.Name)
        && !(StarbaseModel.IsStarbase(_type) && buff.Name == "HEALTH_LIMIT")
        && QuorvaneLocalization.BuffIsVisible(buff.FullPredicate);

    /// <summary>
    /// The methods for the next figures take the present level, not the level plus one that the
    /// buff rows use.
    /// </summary>
    IEnumerable<Row> ConsumptionRows()
    {
        (string Key, EntityType Resource, int Now, int Next)[] consumptions =
        [
            (
                "CONSTRUCTION_ENERGY_CONSUMPTION",
                EntityType.Energy,
                UpgradeBuildingView.GetEnergyConsumption(building, _type, _level),
                UpgradeBuildingView.GetNextEnergyConsumption(building, branch, _level)
            ),
            (
                "CONSTRUCTION_WORKERS_CONSUMPTION",
                EntityType.Worker,
                UpgradeBuildingView.GetWorkersConsumption(building, _type, _level),
                UpgradeBuildingView.GetNextWorkersConsumption(building, branch, _level)
            ),
        ];
        // One positive side is enough to keep a row, so 0 to 3 and 3 to 0 are both shown, while 0
        // to 0 is dropped.
        return consumptions
            .Where(use => use.Now > 0 || use.Next > 0)
            .Select(use => Numbers(use.Key, use.Now, use.Next, AtlasManager.GetEntityPicName(use.Resource)));
    }

    /// <summary>
    /// Weapon and radar counts depend on level and type, and the radar radius on level alone. The
    /// present shell and health limits are calculated for the particular base and the shown player,
    /// so the starbase must belong to that player.
    /// </summary>
    Row[] StarbaseRows(IReadonlyStarbaseModel starbase) =>
        [
            Numbers(
                "STARBASE_CANNONS_NAME",
                StarbaseBase.GetStarbaseWeaponsCountByLevel(_level, _type),
                StarbaseBase.GetStarbaseWeaponsCountByLevel(_level + 1, branch),
                StarbaseCannonModel.GetPicName(0),
                IconsAtlas
            ),
            Numbers(
                "HANGAR_STARBASE_RADARS",
                StarbaseBase.GetStarbaseRadarCountByLevel(_level, _type),
                StarbaseBase.GetStarbaseRadarCountByLevel(_level + 1, branch),
                StarbaseRadarModel.GetPicName(),
                IconsAtlas
            ),
            Numbers(
                "STARBASE_CAPACITY",
                StarBaseInfo.CalcStarbaseShellsLimit(starbase.BaseId, Shown.Player.Id),
                UpgradeStarbaseView.GetNextLevelAmmo(starbase, branch),
                AtlasManager.WeaponLimitSpriteName,
                Atlas
            ),
            Numbers(
                "STARBASE_HP_NAME",
                StarBaseInfo.CalcStarbaseHealthLimit(starbase.BaseId, Shown.Player.Id),
                UpgradeStarbaseView.GetNextLevelHp(starbase, branch),
                AtlasManager.StarbaseHPSpriteName,
                Atlas
            ),
            Numbers(
                "STARBASE_RADIUS",
                StarbaseConfig.Instance.GetRadarRadius(_level),
                StarbaseConfig.Instance.GetRadarRadius(_level + 1),
                AtlasManager.RadarRadiusSpriteName,
                Atlas
            ),
        ];
}
