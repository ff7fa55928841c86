/*
 * Holds one building type's levels, hex requirements and looks; its static lookups reach a type's
 * record through Of or GetBuildingConfig, which ask BasesConfig.Instance. The constructor merges
 * the building, life cycle and conveyor records into one BuildingLevelConfig per level, each built
 * on the one below. Cost lookups turn a process and a current level into a config level, then read
 * a conveyor slot or a process cost there. Branch roots and the instant completion price sit in
 * SessionLocal fields, which CacheBranchRoots and SetBuildingCompletionPrice fill; the former
 * needs the building configs to be in place.
 */
using System.Globalization;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The configuration of one type of building, and the lookups of costs, slots and branches over all types.</summary>
public class BuildingConfig
{
    /// <summary>
    /// Maps a building type to its branch root. GetBranchRoot and GetBranches read only this map,
    /// so a change to the configured branches reaches them after CacheBranchRoots has run again.
    /// </summary>
    static readonly SessionLocal<OrderedDictionary<EntityType, EntityType>> _branchRootsByBuildingsHeld = new(() => []);
    static OrderedDictionary<EntityType, EntityType> _branchRootsByBuildings => _branchRootsByBuildingsHeld.Value;
    /// <summary>
    /// The time that one price in _instantCompletionPricePerInterval pays for. At 0 or less
    /// GetInstantCompletionPrice answers 0, which also keeps it from dividing by zero.
    /// </summary>
    static readonly SessionLocal<long> _instantCompletionPriceIntervalHeld = new();
    static ref long _instantCompletionPriceInterval => ref _instantCompletionPriceIntervalHeld.Ref;
    static readonly SessionLocal<EntityContainer> _instantCompletionPricePerIntervalHeld = new(() => new());
    static ref EntityContainer _instantCompletionPricePerInterval => ref _instantCompletionPricePerIntervalHeld.Ref;

    /// <summary>
    /// Sorted by level, which the FirstOrDefault and LastOrDefault searches rely on to find the
    /// lowest or highest match. ReadLevels lets in only levels from MinLevel to MaxLevel.
    /// </summary>
    readonly SortedDictionary<int, BuildingLevelConfig> _upgrades = [];
    readonly HashSet<EntityType> _buildingProductions = [];
    readonly Dictionary<AsteroidHexTypes, List<ProductConfig.ScienceRequirementsForProduct>> _hexTypeRequirements = [];
    readonly BuildingUIModels? _buildingUIModels;
    /// <summary>
    /// The bottom of the inheritance chain, with zero consumption and capacities and no slots or
    /// costs. GetLevelConfig falls back to it, so its callers get a record and never null.
    /// </summary>
    readonly BuildingLevelConfig _zeroLevelConfig;

    public BuildingConfig(
        CommandData inBuildingData,
        CommandData? inBuildingUIData,
        CommandData inLifeCyclesConfig,
        CommandData? inConveyorData
    )
    {
        // Has to exist before ReadLevels runs, because the lowest level is built on it. The new
        // record only stores the reference to this config, which is still half built here.
        _zeroLevelConfig = new BuildingLevelConfig(0, 0, 0, 0, 0, this);
        BuildingType = Entity.NameToEntityType(inBuildingData.GetString("type"));
        PositionType = StringToBuildPositionType(inBuildingData.GetString("positionType"));
        // Both bounds must be set before ReadLevels and GetLevelConfig, which use them to filter
        // the levels and to end the search.
        MinLevel = inBuildingData.GetInt("minLevel");
        MaxLevel = inBuildingData.GetInt("maxLevel");
        // Without UI data the texts stay empty and the models null. The name is read before the
        // levels because BuildingLevelConfig puts it in its error log.
        if (inBuildingUIData is { } looks)
        {
            Name = looks.GetString("name");
            Description = looks.GetString("description");
            AtlasName = looks.GetString("atlasName");
            SpriteName = looks.GetString("spriteName");
            ModelName = looks.TryGetString("modelName");
            UISortOrder = looks.GetInt("sortOrder");
            _buildingUIModels = looks.GetCommandDataOrNull("models") is { } models
                ? new BuildingUIModels(models)
                : null;
        }

        IsProductionBuilding = inConveyorData != null;
        ReadLevels(
            inBuildingData.GetCommandData("buildingLevelConfigs"),
            inLifeCyclesConfig.GetCommandData("buildingLifeCycleLevelConfigs"),
            inConveyorData?.GetCommandDataOrNull("buildingConveyerConfigLevels")
        );
        ReadHexRequirements(inBuildingData.RecordOrEmpty("positionTypeRequirements"));
        // Needs the levels read above. With a MinLevel above 1, level 1 resolves to the zero
        // record, which has no costs, so the building counts as not buildable.
        IsBuildable = GetLevelConfig(1).ProcessCosts.ContainsKey(ProcessType.CONSTRUCTION);
    }

    public string Name { get; } = "";
    public string Description { get; } = "";
    public string AtlasName { get; } = "";
    public string SpriteName { get; } = "";
    public string? ModelName { get; }
    public int UISortOrder { get; }
    public EntityType BuildingType { get; }
    public BuildingPositionType PositionType { get; }
    public int MinLevel { get; }
    public int MaxLevel { get; }
    public bool IsProductionBuilding { get; }
    public bool IsBuildable { get; }
    /// <summary>
    /// A building that has requirements for a second hex type as well as RESOURCE does not count.
    /// </summary>
    public bool IsResourceBuilding =>
        _hexTypeRequirements.Count == 1 && _hexTypeRequirements.ContainsKey(AsteroidHexTypes.RESOURCE);
    public bool IsSwitchableBuilding =>
        !IsProductionBuilding && !StarbaseModel.IsStarbase(BuildingType) && BuildingType != EntityType.MainBuilding;

    /// <summary>
    /// Null when the UI data has no models; each such read also logs an error, so callers have to
    /// handle the null.
    /// </summary>
    public BuildingUIModels? DefaultBuildingUIModels
    {
        get
        {
            if (_buildingUIModels is null)
                DebugLog.Error($"Their is no models for {Name}in config");
            return _buildingUIModels;
        }
    }

    /// <summary>
    /// Text that matches none of the three names becomes None without a log or an exception.
    /// </summary>
    public static BuildingPositionType StringToBuildPositionType(string text) =>
        text switch
        {
            "ONE" => BuildingPositionType.SingleHex,
            "THREE" => BuildingPositionType.TripleHex,
            "SEVEN" => BuildingPositionType.SevenHex,
            _ => BuildingPositionType.None,
        };

    /// <summary>
    /// Not a full inverse of StringToBuildPositionType: None and Prebuild both give UNKNOWN, which
    /// would be read back as None.
    /// </summary>
    public static string BuildPositionTypeToString(BuildingPositionType type) =>
        type switch
        {
            BuildingPositionType.SingleHex => "ONE",
            BuildingPositionType.TripleHex => "THREE",
            BuildingPositionType.SevenHex => "SEVEN",
            _ => "UNKNOWN",
        };

    /// <summary>
    /// Adds to the set that the caller passes in. Parsing to int makes the order numeric, so 9
    /// comes before 10, and a level named in several records is kept once. A key that is no integer
    /// throws a FormatException.
    /// </summary>
    public static void CompleteLevelsList(IEnumerable<string> keys, SortedSet<int> sortedList) =>
        sortedList.UnionWith(keys.Select(key => int.Parse(key, CultureInfo.InvariantCulture)));

    public static BuildingConfig? GetBuildingConfig(EntityType buildingType) =>
        BasesConfig.Instance.GetBuildingConfig(buildingType);

    /// <summary>The record of a type that has to be configured.</summary>
    public static BuildingConfig Of(EntityType buildingType) =>
        GetBuildingConfig(buildingType)
        ?? throw new ArgumentException($"{buildingType} is no configured building.", nameof(buildingType));

    /// <summary>The level whose record holds the cost of a process on a building that stands at <paramref name="currLevel"/>.</summary>
    public static int GetConfigLevelForProcess(ProcessType process, int currLevel) =>
        process switch
        {
            ProcessType.CONSTRUCTION => 1,
            ProcessType.UPGRADE => currLevel + 1,
            ProcessType.SALVAGE or ProcessType.NORMAL or ProcessType.CHANGE_BRANCH => currLevel,
            _ => throw new ArgumentException("GetProductConfig"),
        };

    /// <summary>
    /// Costs are stored with the level they lead to: an UPGRADE at level 4 reads the record of
    /// level 5, while a SALVAGE at level 4 reads level 4. CONSTRUCTION reads level 1 whatever
    /// currLevel is. MOVE has no case in GetConfigLevelForProcess and throws; its price is read
    /// from BuildingLevelConfig.MovingPrice.
    /// </summary>
    public static BuildingLevelConfig GetLevelConfigForProcess(
        EntityType buildingType,
        int currLevel,
        ProcessType process
    ) => Of(buildingType).GetLevelConfig(GetConfigLevelForProcess(process, currLevel));

    /// <summary>
    /// The productType counts only for NORMAL, where it picks the conveyor slot. For the other
    /// processes the cost belongs to the building itself. Null means that the level has no such
    /// slot or cost.
    /// </summary>
    public static ProductConfig? GetProductConfig(
        EntityType buildingType,
        EntityType productType,
        int currLevel,
        ProcessType process
    )
    {
        var level = GetLevelConfigForProcess(buildingType, currLevel, process);
        return process == ProcessType.NORMAL
            ? level.ConveyorSlots.GetValueOrDefault(productType)?.Product
            : level.ProcessCosts.GetValueOrDefault(process);
    }

    /// <summary>
    /// Passes the building as its own branch, so a CHANGE_BRANCH asked for here adds the building's
    /// own next upgrade.
    /// </summary>
    public static ProductConfig? GetBuildingModificationProductConfig(
        EntityType buildingType,
        int currLevel,
        ProcessType process
    ) => GetBuildingModificationProductConfig(buildingType, currLevel, process, buildingType);

    /// <summary>
    /// Changing the branch also raises the level, so its cost has two parts. At level 3 it is the
    /// CHANGE_BRANCH cost in the building's level 3 record plus the UPGRADE cost in the selected
    /// branch's level 4 record. If either is missing the answer is null, not half a price.
    /// </summary>
    public static ProductConfig? GetBuildingModificationProductConfig(
        EntityType buildingType,
        int currLevel,
        ProcessType process,
        EntityType selectedBranch
    )
    {
        var own = GetProductConfig(buildingType, buildingType, currLevel, process);
        if (process != ProcessType.CHANGE_BRANCH || own is null)
            return own;
        return GetProductConfig(selectedBranch, selectedBranch, currLevel, ProcessType.UPGRADE) is { } upgrade
            ? new ProductConfigSumm(own, upgrade)
            : null;
    }

    public static ProductConfig? GetFactoryProductConfig(
        EntityType factoryType,
        int currLevel,
        EntityType productType
    ) => GetProductConfig(factoryType, productType, currLevel, ProcessType.NORMAL);

    /// <summary>
    /// When the product is a building, parentBuilding and level are ignored and the slot comes from
    /// level 1 of the main building.
    /// </summary>
    public static ConveyorSlotConfig? GetSlotConfig(EntityType parentBuilding, int level, EntityType product) =>
        Entity.EntityTypeToCategory(product) == EntityCategory.Building
            ? GetBuildingModificationSlotConfig(product)
            : Of(parentBuilding).GetLevelConfig(level).ConveyorSlots.GetValueOrDefault(product);

    /// <summary>Buildings are products of the main building: its first level has a slot for each type.</summary>
    public static ConveyorSlotConfig? GetBuildingModificationSlotConfig(EntityType building) =>
        Of(EntityType.MainBuilding).GetLevelConfig(1).ConveyorSlots.GetValueOrDefault(building);

    /// <summary>
    /// Levels inherit the slots of the level below, so the lowest level with the slot is the one
    /// that opened it: a slot opened at 3 is also present at 4 and 5, and the answer is 3. A
    /// product without a slot gives int.MaxValue, a level no building reaches.
    /// </summary>
    public static int GetProductionOpeningLevel(EntityType parentBuilding, EntityType product) =>
        Of(parentBuilding)
            ._upgrades.Values.FirstOrDefault(level => level.Level >= 1 && level.ConveyorSlots.ContainsKey(product))
            ?.Level
        ?? int.MaxValue;

    /// <summary>
    /// The mere presence of a SALVAGE cost decides this; its payback may still be 0.
    /// </summary>
    public static bool GetSalvagePossible(EntityType buildingType, int level) =>
        Of(buildingType).GetLevelConfig(level).ProcessCosts.ContainsKey(ProcessType.SALVAGE);

    public static float GetSalvagePaybackCoef(
        EntityType buildingType,
        int level,
        long baseId,
        long playerId,
        long buildingId
    )
    {
        // The base value is the payback in the SALVAGE cost of this very level, or 0 without one.
        // The process type is added to the building's predicates so that the buff lookup also
        // knows it concerns a salvage.
        var payback = new BuffableFloat(
            GetBuildingModificationProductConfig(buildingType, level, ProcessType.SALVAGE)?.Payback ?? 0,
            BaseBuffNames.Payback,
            playerId,
            GetBuildingMacros(baseId, buildingId, buildingType).AddProcessType(ProcessType.SALVAGE)
        );
        payback.Destroy();
        return payback.Value;
    }

    /// <summary>A share of what the upgrade to the building's present level cost.</summary>
    public static EntityContainer GetSalvagePayback(
        int buildingLevel,
        EntityType buildingType,
        long buildingId,
        long baseId,
        long playerId
    )
    {
        // For a building at level 5 this asks for an UPGRADE from 4, which reads the level 5
        // record. Without an upgrade cost there the payback is empty. The prices are copied
        // because Multiply below changes the container in place and would otherwise alter the
        // shared config.
        var payback =
            GetBuildingModificationProductConfig(buildingType, buildingLevel - 1, ProcessType.UPGRADE)?.GetPricesCopy()
            ?? new EntityContainer();
        payback.Multiply(
            GetSalvagePaybackCoef(buildingType, buildingLevel, baseId, playerId, buildingId),
            roundUp: false
        );
        return payback;
    }

    public static PredicatesCollection GetBuildingMacros(long baseId, long buildingId, EntityType buildingType) =>
        new PredicatesCollection().AddBaseId(baseId).AddBuildingId(buildingId).AddBuildingType(buildingType);

    /// <summary>A new buffable, which the caller destroys.</summary>
    public static BuffableInt GetEnergyConsumptionWhenNotPausedBuffable(
        long playerId,
        long baseId,
        long buildingId,
        EntityType buildingType,
        int level
    ) =>
        ConsumptionBuffable(
            Of(buildingType).GetLevelConfig(level).EnergyConsumption,
            BaseBuffNames.Energy,
            playerId,
            baseId,
            buildingId,
            buildingType
        );

    /// <summary>A new buffable, which the caller destroys.</summary>
    public static BuffableInt GetWorkersConsumptionWhenNotPausedBuffable(
        long playerId,
        long baseId,
        long buildingId,
        EntityType buildingType,
        int level
    ) =>
        ConsumptionBuffable(
            Of(buildingType).GetLevelConfig(level).WorkersConsumption,
            BaseBuffNames.Workers,
            playerId,
            baseId,
            buildingId,
            buildingType
        );

    // A running building's consumption, buffed by what applies to its base, its id and its kind.
    static BuffableInt ConsumptionBuffable(
        int consumption,
        string buffName,
        long playerId,
        long baseId,
        long buildingId,
        EntityType buildingType
    ) => new(consumption, buffName, playerId, GetBuildingMacros(baseId, buildingId, buildingType));

    /// <summary>
    /// Falls back to index 0, the first look, when the building has no models.
    /// </summary>
    public static int GetUpgradeInd(EntityType buildingType, int level, BaseType type) =>
        Of(buildingType).DefaultBuildingUIModels?.GetModelUpdateIndexForLevel(level, type) ?? 0;

    /// <summary>
    /// The two values form one rate and have to be set together. With a duration of 60000 and a
    /// price of 2 deuterium, 90000 ms cost 2 * 90000 / 60000 = 3, and 90001 ms round up to 4.
    /// </summary>
    public static void SetBuildingCompletionPrice(CommandData lifeCyclesConfigData)
    {
        var rate = lifeCyclesConfigData.GetCommandData("instantCompletionPricePerInterval");
        _instantCompletionPriceInterval = rate.GetLong("duration");
        _instantCompletionPricePerInterval = rate.PriceAt("price");
    }

    /// <summary>The deuterium that skips so many milliseconds; in single precision, as the server counts it.</summary>
    public static int GetInstantCompletionPrice(long remainingDuration) =>
        _instantCompletionPriceInterval <= 0 || remainingDuration <= 0
            ? 0
            : (int)
                MathF.Ceiling(
                    (float)((double)_instantCompletionPricePerInterval.Deuterium * remainingDuration)
                        / _instantCompletionPriceInterval
                );

    /// <summary>
    /// Calls CalcBranchRoot once per building type, and each call may scan the levels of all types;
    /// the cache spares later lookups that work.
    /// </summary>
    public static void CacheBranchRoots()
    {
        _branchRootsByBuildings.Clear();
        foreach (var type in Entity.ReturnAllEntityTypeByCategory(EntityCategory.Building))
            _branchRootsByBuildings[type] = CalcBranchRoot(type);
    }

    /// <summary>The first type that can be changed into this one, or else the type itself.</summary>
    public static EntityType CalcBranchRoot(EntityType branch) =>
        Entity
            .ReturnAllEntityTypeByCategory(EntityCategory.Building)
            .FirstOrDefault(
                type => GetBuildingConfig(type)?._upgrades.Values.Any(level => level.Branches.Contains(branch)) == true,
                branch
            );

    /// <summary>
    /// Throws a KeyNotFoundException for a type that is not in the cache, such as one that is no
    /// building, or any type before CacheBranchRoots has run.
    /// </summary>
    public static EntityType GetBranchRoot(EntityType branch) => _branchRootsByBuildings[branch];

    /// <summary>
    /// The root is in the list too unless another type branches into it. If only A lists branches,
    /// and these are B and C, all three map to A and the answer for A is A, B and C.
    /// </summary>
    public static List<EntityType> GetBranches(EntityType root) =>
        [.. _branchRootsByBuildings.Where(entry => entry.Value == root).Select(entry => entry.Key)];

    /// <summary>
    /// The record of a level; one that is not configured is logged and answered by the nearest below it. A level above
    /// the last is logged once and searched from the last, so that a wild level from the server can't log for ever.
    /// </summary>
    public BuildingLevelConfig GetLevelConfig(int inLevel)
    {
        var level = inLevel;
        if (level > MaxLevel)
        {
            DebugLog.Error($"no config for this level of building - {level}");
            level = Math.Max(MaxLevel, MinLevel - 1);
        }
        // With levels 1 and 3 configured in a range of 1 to 5, asking for 4 logs 4 and returns
        // level 3. A level under MinLevel skips the loop and gets the zero record without a log,
        // which ReadLevels needs for its lowest level.
        for (; level >= MinLevel; level--)
        {
            if (_upgrades.TryGetValue(level, out var config))
                return config;
            DebugLog.Error($"no config for this level of building - {level}");
        }
        return _zeroLevelConfig;
    }

    /// <summary>The next level that offers branches, or else the last one that did.</summary>
    public BuildingLevelConfig? GetNearestConfigWithBranches(int level) =>
        _upgrades.Values.FirstOrDefault(config => config.Level >= level && config.BranchesCount > 0)
        ?? _upgrades.Values.LastOrDefault(config => config.Level >= 1 && config.BranchesCount > 0);

    /// <summary>
    /// Null means that the config does not list the hex type; a type listed without sciences gives
    /// an empty list.
    /// </summary>
    public List<ProductConfig.ScienceRequirementsForProduct>? GetScienceRequirementsForOccupyingHex(
        AsteroidHexTypes hex
    ) => _hexTypeRequirements.GetValueOrDefault(hex);

    /// <summary>
    /// Returns the set itself, so a caller that changes it changes this config.
    /// </summary>
    public HashSet<EntityType> GetBuildingProductions() => _buildingProductions;

    public override string ToString() =>
        $"[Building config] Type: {Name}, position: {BuildPositionTypeToString(PositionType)}, levels: [{MinLevel}..{MaxLevel}]";

    public string ToString(bool inShowLevels, bool inShowConveyors) =>
        inShowLevels
            ? $"{this}; levels:"
                + string.Concat(_upgrades.Select(level => $"\n[{level.Key}] {level.Value.ToString(inShowConveyors)}"))
            : ToString();

    void ReadLevels(CommandData buildingLevels, CommandData lifeCycleLevels, CommandData? conveyorLevels)
    {
        var levels = new SortedSet<int>();
        // A level named in just one of the three records still gets a config; what the other
        // records lack is settled in BuildingLevelConfig.
        CompleteLevelsList(
            [.. buildingLevels.GetKeys(), .. lifeCycleLevels.GetKeys(), .. conveyorLevels?.GetKeys() ?? []],
            levels
        );
        foreach (var level in levels.Where(level => level >= MinLevel && level <= MaxLevel))
        {
            // The level below has to be stored already, which the ascending order of the set
            // ensures. Where a level is missing from all records, GetLevelConfig logs the gap and
            // the next lower one serves as the base.
            var config = new BuildingLevelConfig(
                level,
                this,
                buildingLevels,
                lifeCycleLevels,
                conveyorLevels,
                GetLevelConfig(level - 1)
            );
            _upgrades[level] = config;
            _buildingProductions.UnionWith(config.GetBuildingLevelProductions());
        }
    }

    void ReadHexRequirements(CommandData requirements)
    {
        // Goes through the enum and not the record's keys, so a key that names no AsteroidHexTypes
        // member is ignored.
        foreach (
            var kind in Enum.GetValues<AsteroidHexTypes>().Where(kind => requirements.ContainsKey(kind.ToString()))
        )
            _hexTypeRequirements[kind] = requirements
                .RecordList(kind.ToString())
                .ConvertAll(science => new ProductConfig.ScienceRequirementsForProduct(science));
    }
}
