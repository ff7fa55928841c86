/*
 * Turns domain values such as base types, ship types, map entities and cannon counts into bundle
 * paths, and loads the models found there. The path methods only build strings; the template
 * methods return the shared loaded object, and the Create methods return a copy that the caller
 * may place and change. Failures are mostly logged and passed on as null rather than thrown, so
 * callers must check. Asteroids and starbases take extra steps before copying: an asteroid with
 * too few cells is rebuilt, and a starbase with a building view is keyed for the pool.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;

namespace Quorvane.Client.Base;

/// <summary>Loads the 3D objects that several scenes share: asteroids, things of the star map, starbases and hangar ships.</summary>
public static class CommonResourceContainer
{
    /// <summary>
    /// Model names do not always follow the enum names, as with USER_SHIP_0 and "DREADNOUGHT", so a
    /// new ship type needs a row here. Without one, GetHangarShipTemplate logs an error and returns
    /// null.
    /// </summary>
    static readonly Dictionary<ShipType, string> HangarShipModels = new()
    {
        [ShipType.SCOUT] = "SCOUT",
        [ShipType.FRIGATE] = "FRIGATE",
        [ShipType.DESTROYER] = "DESTROYER",
        [ShipType.CRUISER] = "CRUISER",
        [ShipType.BATTLESHIP] = "BATTLESHIP",
        [ShipType.TITAN] = "TITAN",
        [ShipType.ATLANTIS] = "ATLANTIS",
        [ShipType.USER_SHIP_0] = "DREADNOUGHT",
        [ShipType.USER_SHIP_1] = "ASSASIN",
        [ShipType.PREMIUM_SCOUT] = "SCOUT_PREM",
        [ShipType.PREMIUM_FRIGATE] = "FRIGATE_PREM",
        [ShipType.PREMIUM_DESTROYER] = "DESTROYER_PREM",
        [ShipType.PREMIUM_CRUISER] = "CRUISER_PREM",
        [ShipType.PREMIUM_BATTLESHIP] = "BATTLESHIP_PREM",
        [ShipType.PREMIUM_TITAN] = "TITAN_PREM",
        [ShipType.PREMIUM_ATLANTIS] = "ATLANTIS_PREM",
        [ShipType.PREMIUM_USER_SHIP_0] = "DREADNOUGHT_PREM",
        [ShipType.PREMIUM_USER_SHIP_1] = "ASSASIN_PREM",
    };

    /// <summary>The bare folder and no bundle for a type that has no asteroid.</summary>
    public static (string Path, string Bundle) GetAsteroidPath(BaseType type, bool isSmall)
    {
        // The three ordinary secondary types share one model name. EMPTY and ALIEN also come out
        // as null here, since the next switch gives them their paths directly.
        string? name = type switch
        {
            BaseType.MAIN_DEFAULT => "Main_Default",
            BaseType.MAIN_PREMIUM_1 => "Main_Premium",
            BaseType.MAIN_PREMIUM_2 => "Main_Premium_2",
            BaseType.MAIN_PREMIUM_3 => "Main_Premium_3",
            BaseType.SECONDARY_1 or BaseType.SECONDARY_2 or BaseType.SECONDARY_3 => "Secondary_Default",
            BaseType.SECONDARY_PREMIUM_1 => "Secondary_Premium",
            BaseType.SECONDARY_PREMIUM_2 => "Secondary_Premium_2",
            BaseType.SECONDARY_PREMIUM_3 => "Secondary_Premium_3",
            _ => null,
        };
        // The EMPTY and ALIEN arms must stand before the test for a null name, or they would end
        // up with the bare folder. As an example, MAIN_PREMIUM_2 and small give
        // "BaseAsteroids/Small/Asteroid_Main_Premium_2_Small".
        var (model, bundle) = (type, isSmall) switch
        {
            (BaseType.EMPTY, true) => ("Other/Crystal_Asteroid", DLC.AssetBundleAsteroidsOther),
            (BaseType.EMPTY, false) => ("Base/Crystal_Asteroid", DLC.AssetBundleAsteroidsOther),
            (BaseType.ALIEN, true) => ("Small/Alien_Asteroid_Small", DLC.AssetBundleAsteroidsSmall),
            (BaseType.ALIEN, false) => ("Other/Alien_Asteroid", DLC.AssetBundleAsteroidsOther),
            _ when name == null => ("", ""),
            (_, true) => ($"Small/Asteroid_{name}_Small", DLC.AssetBundleAsteroidsSmall),
            (_, false) => ($"Base/Asteroid_{name}", DLC.AssetBundleAsteroidsBase),
        };
        return ("BaseAsteroids/" + model, bundle);
    }

    /// <summary>
    /// Returns the shared template, or null after logging the path and bundle tried. A type without
    /// a model is logged separately first, which tells a missing mapping from a failed load.
    /// </summary>
    public static BaseAsteroid? GetAsteroidTemplate(BaseType type, bool isSmall)
    {
        var (path, bundle) = GetAsteroidPath(type, isSmall);
        if (bundle == "")
            DebugLog.Error($"No asteroid model is set for the base type {type}");
        if (DLC.Load<SceneObject>(path, bundle)?.Get<BaseAsteroid>() is { } template)
            return template;
        DebugLog.Info($"Path: {path}; assetBundleName: {bundle}");
        DebugLog.Error($"Cannot load the asteroid of the base type {type}");
        return null;
    }

    /// <summary>Lets the asteroid of a base type begin ahead, as the base scene will want it.</summary>
    public static void PrepareAsteroid(BaseType type, bool isSmall) => DLC.Prepare(GetAsteroidPath(type, isSmall).Path);

    /// <summary>
    /// A copy of the asteroid of a base type. A rock with cells takes its rings from the configuration when it is first
    /// made, and is kept: one made while the configuration was away (a rock begun ahead by a start that was given up,
    /// and done after the retry let the configuration go) has the fewest rings, and is made again before it is shown,
    /// as the buildings of the base stand on the cells it lacks.
    /// </summary>
    public static BaseAsteroid? CreateAsteroidInstance(BaseType type, bool isSmall)
    {
        var template = GetAsteroidTemplate(type, isSmall);
        // Only a rock with a cell grid is checked, so the configuration is not consulted for the
        // others.
        if (template?.HexBuilder is { } grid && grid.Hexes.Count < CellsOf(type))
        {
            // The old template is unloaded before it is destroyed, so that the call below makes a
            // new one instead of returning the old. The new one is not measured again.
            Assets.Unload(template.SceneObject);
            template.SceneObject.Destroy();
            template = GetAsteroidTemplate(type, isSmall);
        }
        return template?.Copy();
    }

    /// <summary>
    /// The number of cells a complete grid has for the base type's configured mapMaxLines. It reads
    /// BasesConfig.Instance, so the configuration must be present by the time an asteroid with a
    /// grid is created.
    /// </summary>
    static int CellsOf(BaseType type) =>
        HexBuilder.GetHexesCountByRadius(BasesConfig.Instance.GetBaseConfig(type).mapMaxLines);

    /// <summary>
    /// Tries the entity as an asteroid first, using the small base model, and falls back on the
    /// star map's own models. ALIEN_ASTEROID therefore shows a rock when near and a star when far.
    /// An entity known to neither mapping reaches Load with an empty path, which reports the
    /// failure. The result is the template's transform, not a copy.
    /// </summary>
    public static Transform? GetOortZoomedResourceTemplate(StarMapEntity starMapEntity, bool near)
    {
        if (AsteroidTypeOf(starMapEntity, near) is { } type)
            return GetAsteroidTemplate(type, isSmall: true)?.Transform;
        var (path, bundle) = OortModelOf(starMapEntity, near) is { } model
            ? ("OORTassets/" + model, DLC.AssetBundleOortAssets)
            : ("", "");
        return Load(path, bundle, $"the map object {starMapEntity}")?.Transform;
    }

    public static string GetZoomedName(bool isZoomed) => isZoomed ? "Near" : "Far";

    public static SceneObject? GetSunTemplate() =>
        DLC.Load<SceneObject>("OORTassets/Sun/Sun", DLC.AssetBundleOortAssets);

    /// <summary>
    /// Loaded through Assets rather than from a bundle, with a separate model for the mobile
    /// interface.
    /// </summary>
    public static Transform? CreateOortStarbaseDisabled() =>
        Assets
            .Load<SceneObject>(AppGlobalVariables.MobileUI ? "OortStarbaseDisabledMobile" : "OortStarbaseDisabled")
            ?.Copy()
            .Transform;

    /// <summary>
    /// Three cannons, premium and small give "Starbases/Base/BasePremium/Starbase3". Premium has no
    /// folder among the large models, so the same starbase in the hangar is
    /// "Starbases/Hangar/Starbase3". The alien folder comes before the premium one.
    /// </summary>
    public static string GetStarbasePath(int cannonsCount, bool isPremium, bool isAlien, bool isSmall) =>
        $"Starbases/{(isSmall ? "Base" : "Hangar")}{(isAlien ? "/ALIEN" : "")}{(isSmall && isPremium ? "/BasePremium" : "")}/Starbase{cannonsCount}";

    /// <summary>
    /// Takes the count and the cannons from the same model, so the hull chosen by count matches the
    /// weapons shown on it.
    /// </summary>
    public static SceneObject? CreateStarbaseInstance(IReadonlyStarbaseModel starbase, bool isAlien, bool isSmall) =>
        CreateStarbaseInstance(
            starbase.ExistingCannonsCount,
            starbase.ExistingCannons,
            starbase.BuildingType == EntityType.StarbasePremium,
            isAlien,
            isSmall
        );

    /// <summary>The small model is the base scene's, the large one the hangar's.</summary>
    public static SceneObject? CreateStarbaseInstance(
        int cannonsCount,
        IEnumerable<IReadonlyStarbaseCannonModel>? cannons,
        bool isPremium,
        bool isAlien,
        bool isSmall
    )
    {
        string bundle = isSmall ? DLC.AssetBundleStarbasesBase : DLC.AssetBundleStarbasesHangar;
        if (
            Load(
                GetStarbasePath(cannonsCount, isPremium, isAlien, isSmall),
                bundle,
                $"the starbase with {cannonsCount} cannons"
            )
            is not { } template
        )
            return null;
        var view = template.Get<BuildingView>();
        // The key is set on the template before the copy is taken. The stage is the cannon count
        // less one, so 3 cannons make stage 2; BuildingsPoolManager relies on this when it adds
        // one to a saved upgrade.
        view?.Init(
            isPremium ? EntityType.StarbasePremium : EntityType.Starbase,
            cannonsCount - 1,
            BaseType.NONE,
            false,
            isSmall,
            isAlien
        );
        // With a building view the copy is taken through the view, which was just keyed; a model
        // without one is copied directly.
        var starbase = view?.TakeCopy().SceneObject ?? template.Copy();
        // Null means the caller wants the bare starbase, as when preloading, and the copy's
        // weapons are left as they are.
        if (cannons != null)
            starbase.Get<StarbaseWeaponsView>()?.Show(cannons, cannonsCount, isSmall, isAlien);
        return starbase;
    }

    public static (string Path, string Bundle) GetStarbaseWeaponPath(
        int weaponInd,
        bool fightOrHangarModel,
        bool isAlien
    ) => StarbaseWeaponModels.PathOf(weaponInd, fightOrHangarModel, isAlien);

    public static StarbaseWeaponView? CreateStarbaseWeapon(int weaponIndex, bool isSmall, bool isAlien)
    {
        var (path, bundle) = GetStarbaseWeaponPath(weaponIndex, isSmall, isAlien);
        return CreateWeapon(path, bundle, $"the starbase weapon {weaponIndex}");
    }

    public static StarbaseWeaponView? CreateStarbaseWeapon(WeaponSector sector)
    {
        // The sector's number is padded to two digits, so 3 would be written "03". A sector
        // outside Basic to Unique leaves only the folder, and the failed load is then logged by
        // CreateWeapon's call to Load.
        string path =
            "StarbaseWeapons/Hangar/"
            + (sector is >= WeaponSector.Basic and <= WeaponSector.Unique ? $"Riffle_{(int)sector:00}" : "");
        DebugLog.Info("Loading starbase weapon: " + path);
        return CreateWeapon(path, DLC.AssetBundleStarbaseWeaponsLarge, $"the starbase weapon of the sector {sector}");
    }

    public static StarbaseWeaponView? CreateStarbaseDestroyedWeaponObject() =>
        CreateWeapon(
            "StarbaseWeapons/Common/Destroyed_Riffle",
            DLC.AssetBundleStarbaseWeaponsCommon,
            "the destroyed starbase weapon"
        );

    public static SceneObject? GetHangarShipTemplate(ShipType shipType)
    {
        if (HangarShipModels.TryGetValue(shipType, out string? model))
            return DLC.Load<SceneObject>("Ships/Hangar/" + model, DLC.AssetBundleShipsHangar);
        DebugLog.Error($"No hangar model is set for the ship type {shipType}");
        return null;
    }

    /// <summary>
    /// Null if the template is missing. A type without a row in the table is logged twice, once
    /// with its name by the lookup and once here.
    /// </summary>
    public static SceneObject? CreateHangarShip(ShipType shipType)
    {
        var ship = GetHangarShipTemplate(shipType)?.Copy();
        if (ship == null)
            DebugLog.Error("Could not load a ship.");
        return ship;
    }

    /// <summary>
    /// The view is taken from the copy, not from the template, so changes a caller makes stay off
    /// the shared object.
    /// </summary>
    static StarbaseWeaponView? CreateWeapon(string path, string bundle, string what) =>
        Load(path, bundle, what)?.Copy().Get<StarbaseWeaponView>();

    /// <summary>
    /// Returns the shared template, which callers must copy before changing. The text in what
    /// serves only the error message, and a failure gives null.
    /// </summary>
    static SceneObject? Load(string path, string bundle, string what)
    {
        var template = DLC.Load<SceneObject>(path, bundle);
        if (template == null)
            DebugLog.Error($"Cannot load {what} from \"{path}\"");
        return template;
    }

    /// <summary>
    /// Distance matters only for ALIEN_ASTEROID, which counts as an asteroid only when near. Null
    /// is no error: it sends the caller on to OortModelOf.
    /// </summary>
    static BaseType? AsteroidTypeOf(StarMapEntity entity, bool near) =>
        entity switch
        {
            StarMapEntity.MAIN_ASTEROID_DEFAULT => BaseType.MAIN_DEFAULT,
            StarMapEntity.MAIN_ASTEROID_PREMIUM_1 => BaseType.MAIN_PREMIUM_1,
            StarMapEntity.MAIN_ASTEROID_PREMIUM_2 => BaseType.MAIN_PREMIUM_2,
            StarMapEntity.MAIN_ASTEROID_PREMIUM_3 => BaseType.MAIN_PREMIUM_3,
            StarMapEntity.SECONDARY_ASTEROID_DEFAULT => BaseType.SECONDARY_1,
            StarMapEntity.SECONDARY_ASTEROID_PREMIUM_1 => BaseType.SECONDARY_PREMIUM_1,
            StarMapEntity.SECONDARY_ASTEROID_PREMIUM_2 => BaseType.SECONDARY_PREMIUM_2,
            StarMapEntity.SECONDARY_ASTEROID_PREMIUM_3 => BaseType.SECONDARY_PREMIUM_3,
            StarMapEntity.EMPTY_ASTEROID => BaseType.EMPTY,
            StarMapEntity.ALIEN_ASTEROID when near => BaseType.ALIEN,
            _ => null,
        };

    /// <summary>
    /// Here distance matters only for the two mission entities, which have a separate model for the
    /// current position. ALIEN_ASTEROID gets here only when far, since AsteroidTypeOf claims it
    /// when near.
    /// </summary>
    static string? OortModelOf(StarMapEntity entity, bool near) =>
        entity switch
        {
            StarMapEntity.UNKNOWN => "EmptyStar/EmptyStar",
            StarMapEntity.UNDEFINED_OBJECT => "MystAsteroid/MystAsteroid",
            StarMapEntity.ALIEN_ASTEROID or StarMapEntity.USER_ASTEROID => "NotZoomedResources/Star",
            StarMapEntity.BLUE_NEBULA => "Nebulas/BlueNebula",
            StarMapEntity.CYAN_NEBULA => "Nebulas/CyanNebula",
            StarMapEntity.VIOLETE_NEBULA => "Nebulas/VioleteNebula",
            StarMapEntity.GREEN_NEBULA => "Nebulas/GreenNebula",
            StarMapEntity.OBELISK => "Obelisk/Obelisk",
            StarMapEntity.ASTEROID_FRAGMENTS => "ShattersAsteroid/ShattersAsteroid",
            StarMapEntity.SHIP_FRAGMENTS => "ShattersShips/ShattersShips",
            StarMapEntity.TRADE_STATION => "Trade station/TradeStation",
            StarMapEntity.TRITIUM_BOSS => "TritiumBoss/TritiumBoss",
            StarMapEntity.MISSION => near ? "MissionsLines/mission_currentPosition" : "MissionsLines/mission",
            StarMapEntity.EXPLORATION_MISSION => near
                ? "MissionsLines/hex_explorationMission_currentPosition"
                : "MissionsLines/hex_explorationMission",
            _ => null,
        };
}
