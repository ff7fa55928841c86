/*
 * Turns seven JSON documents into lookup tables for asteroid types, buildings, spoiling, pausing
 * order, prices and intervals. InitConfigURLs must run first, since it names the documents.
 * OnConfigsDownloaded then reads each through DownloadFile, which stores it under its ConfigType,
 * and ProcessConfigsIfDownloaded hands the complete set to Deserialize. That method fills this
 * object, but also passes documents to ProductConfig and BuildingConfig and sets a global price.
 * The nested BaseConfig holds the values of one asteroid type.
 */
using System.Collections;
using System.Globalization;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The configuration of asteroids, buildings and products, built from seven documents of the archives.</summary>
public class BasesConfig
{
    readonly OrderedDictionary<EntityType, BuildingConfig> _building = [];
    /// <summary>
    /// Parsed documents waiting for the build. Access is guarded by a lock on the dictionary
    /// itself, and a key with a null value counts as arrived.
    /// </summary>
    readonly Dictionary<ConfigType, CommandData?> _downloadedConfigs = [];
    /// <summary>
    /// The entity types of each category, in the order of the document. A category that is missing
    /// here does not spoil.
    /// </summary>
    OrderedDictionary<EntityCategory, List<EntityType>> _spoilOrder = [];
    bool _isDownloadConfigsWasInitiated;
    /// <summary>
    /// Counts arrivals and not distinct documents, so one that is read twice adds two. The build
    /// does not reset it; the next OnConfigsDownloaded does.
    /// </summary>
    int _downloadedConfigsCount;

    /// <summary>The documents that the configuration is built from.</summary>
    public enum ConfigType
    {
        /// <summary>
        /// A member added to this enum also needs an entry in InitConfigURLs, because the build
        /// waits until every value has a document.
        /// </summary>
        Bases = 0,
        Buildings = 1,
        LifeCycles = 2,
        Conveyors = 3,
        BuildingsUI = 4,
        Products = 5,
        ErrorAlert = 6,
    }

    /// <summary>The types of asteroid; their names are keys in the documents.</summary>
    public enum BaseType
    {
        /// <summary>
        /// The numbers matter: IsMainOrSecondary tests the range from MAIN_DEFAULT to
        /// MAIN_PREMIUM_3, and ReadBaseTypes fills Bases in numeric order.
        /// </summary>
        NONE = 0,
        MAIN_DEFAULT = 1,
        MAIN_PREMIUM_1 = 2,
        MAIN_PREMIUM_2 = 3,
        MAIN_PREMIUM_3 = 4,
        SECONDARY_1 = 5,
        SECONDARY_2 = 6,
        SECONDARY_3 = 7,
        SECONDARY_PREMIUM_1 = 8,
        SECONDARY_PREMIUM_2 = 9,
        SECONDARY_PREMIUM_3 = 10,
        EMPTY = 11,
        ALIEN = 12,
    }

    static readonly SessionLocal<BasesConfig> InstanceHeld = new(() => new());
    public static BasesConfig Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }
    /// <summary>
    /// There is no factory here, so the value may be null before InitConfigURLs;
    /// OnConfigsDownloaded then reads no documents.
    /// </summary>
    static readonly SessionLocal<OrderedDictionary<string, ConfigType>?> ConfigAssetsToDownloadHeld = new();
    public static OrderedDictionary<string, ConfigType>? ConfigAssetsToDownload
    {
        get => ConfigAssetsToDownloadHeld.Value;
        private set => ConfigAssetsToDownloadHeld.Value = value;
    }

    public int SpoilInterval { get; set; }
    public int MaxNameLength { get; set; }
    public ChangeNamePriceConfig ChangeNameConfig { get; set; } = null!;

    /// <summary>The share of the stock above capacity that is lost in each interval.</summary>
    public float SpoilCoefficient { get; set; }
    public long RejectedAsteroidLifeTime { get; set; }
    public EntityContainer? RejectAsteroidPrice { get; set; }
    public EntityContainer ExtendedLifeTimePrice { get; set; } = new();
    public long ExtendedLifeTime { get; set; }
    public long LifetimeExpireUINotificationInterval { get; set; }
    public long LifetimeExpireUINotificationInAdvanceInterval { get; set; }
    public OrderedDictionary<BaseType, BaseConfig> Bases { get; private set; } = [];

    /// <summary>What it costs to change an asteroid of the outer type into the inner one.</summary>
    public OrderedDictionary<BaseType, OrderedDictionary<BaseType, EntityContainer>> AsteroidUpgradePrices
    {
        get;
        private set;
    } = [];

    /// <summary>The order in which automatic pausing visits the types of building.</summary>
    public List<EntityType> NormalizationOrder { get; private set; } = [];
    public List<EntityType> NormalizationOrderReverse { get; private set; } = [];
    /// <summary>
    /// Turned on by OnConfigsDownloaded before the first document is read, so true does not mean
    /// that the build has taken place.
    /// </summary>
    public bool IsDownloadedAllConfigs { get; private set; }

    public static void Reset() => Instance = new BasesConfig();

    public static void InitConfigURLs() =>
        ConfigAssetsToDownload = new()
        {
            ["configBases.json"] = ConfigType.Bases,
            ["configBuildings.json"] = ConfigType.Buildings,
            [ServiceUrlHelper.ConfigBuildingsUIUrl] = ConfigType.BuildingsUI,
            ["configBuildingsLifeCycle.json"] = ConfigType.LifeCycles,
            ["configBuildingConveyers.json"] = ConfigType.Conveyors,
            ["configConveyerProductions.json"] = ConfigType.Products,
            [ServiceUrlHelper.ErrorCodeLocalizationUrl] = ConfigType.ErrorAlert,
        };

    /// <summary>True for the main asteroids only.</summary>
    public static bool IsMainOrSecondary(BaseType type) =>
        type is >= BaseType.MAIN_DEFAULT and <= BaseType.MAIN_PREMIUM_3;

    public void OnConfigsDownloaded()
    {
        // Both flags must be set before the last call of this method, which returns at once while
        // either is false.
        _isDownloadConfigsWasInitiated = IsDownloadedAllConfigs = true;
        _downloadedConfigsCount = 0;
        // Documents left from an earlier, incomplete round are dropped, so that one build does not
        // mix two rounds.
        lock (_downloadedConfigs)
            _downloadedConfigs.Clear();
        foreach (var (url, configType) in ConfigAssetsToDownload ?? [])
            DownloadFile(url, configType);
        ConfigController.Instance.ProcessConfigsIfDownloaded();
        ProcessConfigsIfDownloaded();
    }

    public void DownloadFile(string url, ConfigType configType)
    {
        // A failure to read or parse is logged and goes no further, so the caller's loop continues
        // with the next document. The missing key then keeps the build from starting.
        try
        {
            // The archives are asked by bare file name: "configBases.json" becomes "configBases",
            // and any path before the name is dropped too.
            OnFileDownloaded(configType, ConfigZipLoader.GetConfigJsonByName(Path.GetFileNameWithoutExtension(url)));
        }
        catch (Exception error)
        {
            DebugLog.Error(
                $"[{Clock.Now.ToString("HH:mm:ss:fff", CultureInfo.InvariantCulture)}] Can`t download file {configType}"
            );
            DebugLog.Exception(error);
        }
    }

    public void OnFileDownloaded(ConfigType configType, string jsonData)
    {
        // Parsing happens outside the lock, which is then held only to store the result.
        var document = CommandDataConverter.FromJsonStringToCommandData(jsonData, configType.ToString());
        lock (_downloadedConfigs)
        {
            // A repeated document causes a warning, and the later one replaces the earlier.
            if (_downloadedConfigs.ContainsKey(configType))
                DebugLog.Warning($"Downloading config that is already downloaded: {configType}");
            _downloadedConfigs[configType] = document;
            _downloadedConfigsCount++;
        }
    }

    public int DownloadedConfigsCount() => _downloadedConfigsCount;

    public void ProcessConfigsIfDownloaded()
    {
        lock (_downloadedConfigs)
        {
            // An incomplete set is left in place, so a later call can still build once the
            // remaining documents have arrived.
            if (
                !_isDownloadConfigsWasInitiated
                || !IsDownloadedAllConfigs
                || !Enum.GetValues<ConfigType>().All(_downloadedConfigs.ContainsKey)
            )
                return;

            // An unreadable document stands in as an empty one, so that the build names the first key it misses.
            CommandData Document(ConfigType type) => _downloadedConfigs[type] ?? new CommandData();
            Deserialize(
                Document(ConfigType.Bases),
                Document(ConfigType.Buildings),
                Document(ConfigType.BuildingsUI),
                Document(ConfigType.LifeCycles),
                Document(ConfigType.Conveyors),
                Document(ConfigType.Products),
                Document(ConfigType.ErrorAlert)
            );
            // Reached only if Deserialize did not throw, so a failed build keeps its documents.
            // After a successful one the missing keys make a further call return early.
            _downloadedConfigs.Clear();
        }
    }

    public void Deserialize(
        CommandData inBaseConfig,
        CommandData inBuildingsConfig,
        CommandData inBuildingsUI,
        CommandData inLifeCyclesConfig,
        CommandData inConveyorsConfig,
        CommandData inProductsConfig,
        CommandData? inAlertErrorLocalization
    )
    {
        // A repeated build would otherwise fail, since Add below throws on a type that is already
        // present.
        _building.Clear();
        ProductConfig.DeserializeConfig(inProductsConfig);
        ReadOrders(inBaseConfig);
        AppGlobalVariables.PriceForStartSecondConveyour = inConveyorsConfig.PriceAt("premiumSlotPrice");
        // The keys of the buildings document drive the loop. Each needs a life cycle record under
        // the same key, while the records for interface and conveyors may be absent and are then
        // passed on as null.
        foreach (var (key, building) in inBuildingsConfig.GetCommandData("buildingConfigs").NamedRecords())
        {
            var config = new BuildingConfig(
                building,
                inBuildingsUI.GetCommandData("buildingUI").GetCommandDataOrNull(key),
                inLifeCyclesConfig.GetCommandData("buildingLifeCycleConfigs").GetCommandData(key),
                inConveyorsConfig.GetCommandData("buildingConveyersConfig").GetCommandDataOrNull(key)
            );
            _building.Add(config.BuildingType, config);
        }
        BuildingConfig.CacheBranchRoots();
        BuildingConfig.SetBuildingCompletionPrice(inLifeCyclesConfig);
        DeserializeUpgradePrices(inBaseConfig);
        ReadSettings(inBaseConfig);
        ReadBaseTypes(inBaseConfig.GetCommandData("bases"));
    }

    /// <summary>
    /// Replaces the whole table. A price at "prices", "MAIN_DEFAULT", "MAIN_PREMIUM_1" ends up in
    /// AsteroidUpgradePrices[MAIN_DEFAULT][MAIN_PREMIUM_1].
    /// </summary>
    public void DeserializeUpgradePrices(CommandData data) =>
        AsteroidUpgradePrices = data.GetCommandData("prices")
            .MapRecords(
                MemberNames.Parse<BaseType>,
                (_, offers) => offers.MapRecords(MemberNames.Parse<BaseType>, (_, price) => new EntityContainer(price))
            );

    /// <summary>The record of a type; an empty one for a type that is not configured.</summary>
    public BaseConfig GetBaseConfig(BaseType type) =>
        Bases.GetValueOrDefault(type) ?? new BaseConfig(0, 0, [], 0, 0, long.MaxValue);

    /// <summary>
    /// An unknown type gives null without a log entry; GetBuildingLevelConfig logs an error in the
    /// same case.
    /// </summary>
    public BuildingConfig? GetBuildingConfig(EntityType buildingType) => _building.GetValueOrDefault(buildingType);

    /// <summary>
    /// The list is new on each call and may be reordered freely, but the BuildingConfig objects in
    /// it are the stored ones.
    /// </summary>
    public List<BuildingConfig> GetBuildingsListCopy() => [.. _building.Values];

    public BuildingLevelConfig? GetBuildingLevelConfig(EntityType buildingType, int level)
    {
        // Only an unknown type is handled here; the answer for a level that does not exist is left
        // to the building's own GetLevelConfig.
        if (GetBuildingConfig(buildingType) is { } building)
            return building.GetLevelConfig(level);
        DebugLog.Error($"_building does not have information about building type: \"{buildingType}\"");
        return null;
    }

    /// <summary>
    /// Throws for a category without a spoil order, so take the category from GetSpoiledCategories.
    /// The result is the stored list itself, and changing it would change the configuration.
    /// </summary>
    public List<EntityType> GetSpoilOrder(EntityCategory category) => _spoilOrder[category];

    public IReadOnlyList<EntityCategory> GetSpoiledCategories() => _spoilOrder.Keys;

    /// <summary>
    /// False both when the category has no spoil order and when its list does not name the type.
    /// </summary>
    public bool CanBeSpoiled(EntityType type) =>
        _spoilOrder.TryGetValue(Entity.EntityTypeToCategory(type), out var order) && order.Contains(type);

    public OneTimePremiumPopUpData getExpireSecondaryPremiumService(SceneObject receiver) =>
        new(
            OneTimePremiumType.EXPIRE_SECONDARY_ASTEROID,
            ExtendedLifeTimePrice.Deuterium,
            receiver: receiver,
            data: null
        );

    /// <summary>
    /// A missing key is only logged and gives 0, so the document may leave these intervals out.
    /// </summary>
    static long OptionalInterval(CommandData data, string key)
    {
        if (!data.ContainsKey(key))
            DebugLog.Info($"{key} not found in bases config");
        return data.GetLong(key, 0);
    }

    void ReadOrders(CommandData data)
    {
        var spoilOrder = data.GetCommandData("spoilOrder");
        _spoilOrder = [];
        // Each key is the name of a category and its value a list of type names, whose order is
        // kept.
        foreach (var category in spoilOrder.GetKeys())
            _spoilOrder[Entity.NameToEntityCategory(category)] = spoilOrder
                .TextList(category)
                .ConvertAll(Entity.NameToEntityType);
        NormalizationOrder = data.TextList("normalizationOrder").ConvertAll(Entity.NameToEntityType);
        // AsEnumerable selects the LINQ Reverse, which yields a new sequence. The list's own
        // Reverse would turn NormalizationOrder itself around and return nothing.
        NormalizationOrderReverse = [.. NormalizationOrder.AsEnumerable().Reverse()];
    }

    void ReadSettings(CommandData data)
    {
        SpoilCoefficient = data.GetFloat("spoilCoefficient");
        SpoilInterval = data.GetInt("spoilInterval");
        // The whole record is optional: without it the life time becomes 0 and the price null, so
        // readers of RejectAsteroidPrice must allow for null.
        var rejection = data.GetCommandDataOrNull("asteroidRejection");
        RejectedAsteroidLifeTime = rejection?.GetLong("duration") ?? 0;
        RejectAsteroidPrice = rejection?.PriceAt("price");
        ExtendedLifeTimePrice = data.PriceAt("extendedLifeTimePrice");
        ExtendedLifeTime = data.GetLong("extendedLifeTime");
        LifetimeExpireUINotificationInterval = OptionalInterval(data, "lifetimeExpireNotificationInterval");
        LifetimeExpireUINotificationInAdvanceInterval = OptionalInterval(
            data,
            "lifetimeExpireNotificationInAdvanceInterval"
        );
        MaxNameLength = data.GetInt("nameMaxLength");
        ChangeNameConfig = new ChangeNamePriceConfig(data);
    }

    void ReadBaseTypes(CommandData records)
    {
        Bases = [];
        // The loop walks the enum and not the document, so records under unknown names are
        // ignored. A type without a record is left out of Bases, and GetBaseConfig answers for it
        // with an empty one.
        foreach (var type in Enum.GetValues<BaseType>())
        {
            if (records.GetCommandDataOrNull(type.ToString()) is { } record)
                Bases[type] = BaseConfig.Read(record);
        }
    }

    /// <summary>What one type of asteroid gives by itself, and where its resource cells lie.</summary>
    public class BaseConfig(
        int energyGeneration,
        int researchPointsGeneration,
        OrderedDictionary<EntityCategory, int> maxCapacityDictionary,
        int mapMaxLines,
        long minLifeTime,
        long maxLifeTime
    )
    {
        /// <summary>
        /// Keyed by the level of the main building. Each list holds the cells that the document
        /// gives for that level, not the running total.
        /// </summary>
        OrderedDictionary<int, List<HexPosition>> _resourcePositionsOpenedForMainBuildingLevel = [];
        List<HexPosition> _resourcePositions = [];

        public int EnergyGeneration { get; } = energyGeneration;
        public int ResearchPointsGeneration { get; } = researchPointsGeneration;
        public int mapMaxLines { get; } = mapMaxLines;
        public long minLifeTime { get; } = minLifeTime;
        public long maxLifeTime { get; } = maxLifeTime;

        /// <summary>Capacities before buffs; a category that is not listed is unlimited.</summary>
        public OrderedDictionary<EntityCategory, int> MaxCapacityDictionary { get; } = maxCapacityDictionary;
        public List<BuffsContainer> Buffs { get; private set; } = [];
        public List<BuffConfig> BuffConfigs { get; private set; } = [];

        public static List<HexPosition> DeserializeHexArray(IList array)
        {
            // Convert accepts whichever numeric type the parser produced, where a direct cast
            // would demand the exact one. The array [[1, 0], [2, 5]] gives the positions (1, 0)
            // and (2, 5).
            static int Number(object? value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);
            return [.. array.Cast<IList>().Select(pair => new HexPosition(Number(pair[0]), Number(pair[1])))];
        }

        public void DeserializeResourcePositionsInfo(CommandData record)
        {
            var byLevel = record.GetCommandData("openningLinePositions");
            _resourcePositionsOpenedForMainBuildingLevel = [];
            foreach (var level in byLevel.GetKeys())
                _resourcePositionsOpenedForMainBuildingLevel[int.Parse(level, CultureInfo.InvariantCulture)] =
                    DeserializeHexArray(byLevel.GetArray(level));
            // The largest number lets every level pass, so this list holds the cells of all
            // levels. It is computed once and must therefore follow the loop that fills the
            // dictionary.
            _resourcePositions = GetOpenedResourcePositions(int.MaxValue);
        }

        public void DeserializeBuffs(CommandData record)
        {
            // Both lists are made from the same records, so equal indexes refer to the same buff.
            var buffs = record.OptionalRecordList("buffs");
            Buffs = buffs.ConvertAll(buff => new BuffsContainer(buff, isBuffConfigOrBuff: true));
            BuffConfigs = buffs.ConvertAll(buff => new BuffConfig(buff));
        }

        /// <summary>
        /// Hands out the stored list and not a copy, whereas GetOpenedResourcePositions builds a
        /// new one on each call.
        /// </summary>
        public List<HexPosition> GetResourcePositions() => _resourcePositions;

        /// <summary>
        /// Levels add up: if levels 1, 3 and 5 open cells, a main building of level 4 has those of
        /// 1 and 3. Below the lowest level the list is empty.
        /// </summary>
        public List<HexPosition> GetOpenedResourcePositions(int mainBuildingLevel) =>
            [
                .. _resourcePositionsOpenedForMainBuildingLevel
                    .Where(opening => opening.Key <= mainBuildingLevel)
                    .SelectMany(opening => opening.Value),
            ];

        /// <summary>The level of the main building that opens a resource cell; the largest number for any other cell.</summary>
        public int GetResourceOpeningLevel(HexPosition position) =>
            _resourcePositionsOpenedForMainBuildingLevel
                .Where(opening => opening.Value.Contains(position))
                .Select(opening => opening.Key)
                .FirstOrDefault(int.MaxValue);

        internal static BaseConfig Read(CommandData record)
        {
            var storage = record.GetCommandData("storageCapacity");
            var capacities = new OrderedDictionary<EntityCategory, int>();
            foreach (var category in storage.GetKeys())
                capacities[Entity.NameToEntityCategory(category)] = storage.GetInt(category);

            var config = new BaseConfig(
                record.GetInt("energyGeneration"),
                record.GetInt("researchPointsGeneration"),
                capacities,
                record.GetInt("mapMaxLines"),
                record.GetLong("minLifeTime"),
                record.GetLong("maxLifeTime")
            );
            // The constructor takes only the plain values, so positions and buffs need these two
            // calls. A BaseConfig built without them, like the fallback in GetBaseConfig, has
            // empty lists.
            config.DeserializeResourcePositionsInfo(record);
            config.DeserializeBuffs(record);
            return config;
        }

        /// <summary>A cell by its ring and its place on the ring.</summary>
        public readonly record struct HexPosition(int radius, int shiftOnRadius);
    }
}
