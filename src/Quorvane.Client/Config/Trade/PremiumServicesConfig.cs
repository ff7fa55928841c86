/*
 * Builds the catalogue of premium services from its document and answers what each one costs, when
 * it may be offered and what its texts are. The constructor first publishes itself as `Instance`,
 * then reads the named intervals, then the services, and each service looks its intervals up
 * through `Instance` while it is built. On the way it notes the names of the subscription and the
 * account service, which the static lookups use later. A durable service is priced per interval
 * and any other has a single price; asking for the wrong kind logs an error and gives -1.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The catalogue of services that are paid in deuterium.</summary>
public class PremiumServicesConfig : BaseDataConfigInfo
{
    /// <summary>
    /// `Configs` is keyed by the names in the document with case-sensitive comparison, so a
    /// constant finds its service only when it is spelled exactly as the key there.
    /// </summary>
    public const string IncreaseEspionageSlotsLimit = "INCREASING_SPY_MISSION_LIMIT";
    public const string AccelerateScienceServiceName = "SCIENCE_ACCELERATION";
    public const string BoostPowerPlantsName = "POWER_PLANT_ACCELERATION";
    public const string BoostWeaponProductioName = "SHELL_ACCELERATION";
    public const string AutoEspionageServiceName = "AUTO_ESPIONAGE";
    public const string AutoExplorationServiceName = "AUTO_EXPLORATION";
    public const string AutoPurchaseSlotsServiceName = "INCREASING_AUTO_PURCHASE_SLOTS_LIMIT";
    public const string IncreaseContactListServiceName = "INCREASING_COMMON_CONTACT_LIST_MAX_SIZE";
    public const string IncreaseIgnoreListServiceName = "INCREASING_IGNORE_CONTACT_LIST_MAX_SIZE";
    public const string AutoEquipShellsServiceName = "AUTO_EQUIP_WEAPONS";
    public const string AutoEquipMinibotsServiceName = "AUTO_EQUIP_MINIBOTS";
    public const string SellingSlotsLimitName = "INCREASING_SELLING_SLOTS_LIMIT";
    public const string BoostMinesName = "MINE_ACCELERATION";
    public const string IncreasingReplayLimit = "INCREASING_BATTLE_REPLAY_LIMIT";
    public const string HideAsteroidInRadar = "HIDE_ASTEROID";
    public const string AutoEquipStarbaseServiceName = "AUTO_EQUIP_STARBASE_WEAPONS";
    public const string IncreasingUnionLimit = "INCREASING_UNION_LIMIT";

    public PremiumServicesConfig(CommandData data)
        : base(data)
    {
        // Must come before the services are read: their constructor uses `Instance.Intervals`,
        // which would otherwise belong to an earlier catalogue or to none.
        Instance = this;
        // Intervals are filled before any service, since a service checks its prices against them
        // and picks its shortest one by their length.
        var intervals = data.GetCommandData("intervals");
        foreach (string name in intervals.GetKeys())
            Intervals[name] = intervals.GetLong(name);

        var services = data.GetCommandData("services");
        foreach (string name in services.GetKeys())
        {
            var service = Configs[name] = new PremiumServiceConfig(name, services.GetCommandData(name));
            // Added in the same pass as the entry in `Configs`, so the list follows the order of
            // the document's keys.
            ServiceNames.Add(name);
            // If several services have one of these types, the last one read gives the name.
            if (service.Type == PremiumServiceType.PREMIUM_SUBSCRIPTION)
                PremiumSubscriptionServiceName = name;
            else if (service.Type == PremiumServiceType.PREMIUM_ACCOUNT)
                PremiumAccountName = name;
        }
    }

    /// <summary>What a service applies to.</summary>
    public enum PremiumServiceType
    {
        NONE = -1,
        PREMIUM_ACCOUNT,
        PREMIUM_SUBSCRIPTION,
        APPLYABLE_ON_GENERAL,
        APPLYABLE_ON_BASE,
        GLOBAL,
    }

    static readonly SessionLocal<PremiumServicesConfig> InstanceHeld = new();
    public static PremiumServicesConfig Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }
    static readonly SessionLocal<string?> PremiumSubscriptionServiceNameHeld = new();
    public static string? PremiumSubscriptionServiceName
    {
        get => PremiumSubscriptionServiceNameHeld.Value;
        private set => PremiumSubscriptionServiceNameHeld.Value = value;
    }
    static readonly SessionLocal<string?> PremiumAccountNameHeld = new();
    public static string? PremiumAccountName
    {
        get => PremiumAccountNameHeld.Value;
        private set => PremiumAccountNameHeld.Value = value;
    }
    /// <summary>
    /// True once a service of type PREMIUM_SUBSCRIPTION has been read, as only that sets the name.
    /// </summary>
    public static bool ServerWithSubscription => !string.IsNullOrEmpty(PremiumSubscriptionServiceName);

    public OrderedDictionary<string, PremiumServiceConfig> Configs { get; } = [];
    public List<string> ServiceNames { get; } = [];
    public Dictionary<string, long> Intervals { get; } = [];

    /// <summary>How long before its end the player is warned of a service running out.</summary>
    public long AlarmAt { get; } = TimeSpan.MillisecondsPerDay;

    /// <summary>The service itself, then everything that it includes.</summary>
    public static List<string> GetAllServicesInService(string serviceName) =>
        [
            serviceName,
            .. Instance
                .Configs.Values.Where(service =>
                    (serviceName == PremiumSubscriptionServiceName && service.IsInPremiumSubscription)
                    || (serviceName == PremiumAccountName && service.IsInPremiumAccount)
                )
                .Select(service => service.Name),
        ];

    /// <summary>
    /// A type without a case gets a placeholder text and not null, so a null check doesn't detect
    /// it. Null can come only from the PREMIUM_ACCOUNT case, when no subscription name is set.
    /// </summary>
    public static string? LegacyServiceTypeToName(Domain.PremiumServiceType type) =>
        type switch
        {
            Domain.PremiumServiceType.PREMIUM_ACCOUNT => PremiumSubscriptionServiceName,
            Domain.PremiumServiceType.ACCELERATE_SCIENCE => AccelerateScienceServiceName,
            Domain.PremiumServiceType.INCREASING_COMMON_CONTACT_LIST_MAX_SIZE => IncreaseContactListServiceName,
            Domain.PremiumServiceType.INCREASING_IGNORE_CONTACT_LIST_MAX_SIZE => IncreaseIgnoreListServiceName,
            Domain.PremiumServiceType.INCREASING_AUTO_PURCHASE_SLOTS_LIMIT => AutoPurchaseSlotsServiceName,
            Domain.PremiumServiceType.AUTO_EXPLORATION => AutoExplorationServiceName,
            Domain.PremiumServiceType.AUTO_ESPIONAGE => AutoEspionageServiceName,
            _ => "no name for this legacy science type",
        };

    /// <summary>
    /// An unknown key is logged and gives 0, the value `TryGetValue` leaves behind, so a caller
    /// can't tell it from an interval of length 0.
    /// </summary>
    public long GetIntervalByKey(string key)
    {
        if (!Intervals.TryGetValue(key, out long duration))
            DebugLog.Info("NO Interval with this key");
        return duration;
    }

    /// <summary>One entry of the catalogue.</summary>
    public class PremiumServiceConfig
    {
        const string NotDurableError =
            "cant access PremiumServiceConfig.GetPricePerInterval for not durable service. Code should use only PremiumServiceConfig.Price";

        readonly int _price;
        readonly OrderedDictionary<string, int> _pricesPerIntervals = [];

        /// <summary>
        /// Needs `Instance` to be set and its intervals read, because the prices and the automatic
        /// prolongation are worked out from them here.
        /// </summary>
        public PremiumServiceConfig(string name, CommandData data)
        {
            Name = name;
            AllowedFromDate = data.GetLong("allowedFrom", 0);
            AllowedBeforeDate = data.GetLong("allowedTo", 0);
            Durable = data.GetBool("durable");
            MaxDurationTo = data.GetLong("maxDurationTo", 0);
            AddBuffsFromConfig(data.GetRecordsOrEmpty("buffs"));
            MaxQuantity = data.GetInt("maxQuantity", 1);
            // Throws on a name that is not in the enum, which stops the reading of the whole
            // catalogue; case matters.
            Type = Enum.Parse<PremiumServiceType>(data.GetString("type"));
            // The mismatch is only logged: the service is still created with the values as read.
            if (Durable && MaxQuantity != 1)
                DebugLog.Error("premium service with non-single MaxQuantity can't de durable, service name = " + name);
            IsInPremiumSubscription = data.GetBool("inPremiumSubscription", false);
            IsInPremiumAccount = data.GetBool("inPremiumAccount", false);
            if (data.GetCommandDataOrNull("pricesPerIntervals") is { } prices)
                ReadPrices(prices);
            // Names without a known length are dropped first, as looking them up would throw. With
            // prices for intervals of length 30 and 7, the one of 7 is chosen; with none left, the
            // result is null.
            AutoProlongIntervalName = _pricesPerIntervals
                .Keys.Where(Instance.Intervals.ContainsKey)
                .MinBy(interval => Instance.Intervals[interval]);
            // Only the deuterium part is kept. Without a "price" the field stays 0, so a service
            // that is not durable is then free.
            if (data.GetCommandDataOrNull("price") is { } price)
                _price = new EntityContainer(price).Deuterium;
        }

        public string Name { get; }
        public long AllowedFromDate { get; }

        /// <summary>Zero for no end.</summary>
        public long AllowedBeforeDate { get; }

        /// <summary>The latest end time that a prolongation may reach.</summary>
        public long MaxDurationTo { get; }
        public bool Durable { get; }
        public PremiumServiceType Type { get; }
        public bool IsInPremiumSubscription { get; }
        public bool IsInPremiumAccount { get; }
        public int MaxQuantity { get; }
        public List<BuffConfig> BuffsConfig { get; } = [];

        /// <summary>The shortest interval on offer, by which the service prolongs itself.</summary>
        public string? AutoProlongIntervalName { get; }

        /// <summary>
        /// Defined by exclusion, so the account, the subscription and NONE count as global too, not
        /// just GLOBAL.
        /// </summary>
        public bool IsGlobal =>
            Type is not (PremiumServiceType.APPLYABLE_ON_BASE or PremiumServiceType.APPLYABLE_ON_GENERAL);

        /// <summary>
        /// Check `Durable` before reading this: a durable service logs an error and gives -1, which
        /// must not be taken for a price.
        /// </summary>
        public int Price =>
            Durable
                ? NoPrice(
                    "cant access PremiumServiceConfig.Price for durable service. Code should use only prices per durations"
                )
                : _price;

        /// <summary>
        /// The start is included and the end is not: with a window from 100 to 200, tick 100 and
        /// tick 199 pass, and tick 200 fails. A missing start is read as 0, which sets no lower
        /// bound in practice.
        /// </summary>
        public bool ProposingAllowedAtCurrentDate =>
            AppGlobalVariables.ServerTick >= AllowedFromDate
            && (AllowedBeforeDate == 0 || AppGlobalVariables.ServerTick < AllowedBeforeDate);

        /// <summary>
        /// The date window applies in every case, even when the device setting shows all services.
        /// After it, one of three is enough: that setting, no required science for this service, or
        /// the science studied to the required level.
        /// </summary>
        public bool ProposingAllowed =>
            ProposingAllowedAtCurrentDate
            && (
                DeviceSettings.ShowAllPremiumServices
                || ConfigGeneralVisualization.Instance.GetPremiumService(Name)?.RequiredScience is not { } science
                || Registered<IStudiedSciences>.Current.IsScienceStudied(science.name, science.level)
            );

        /// <summary>
        /// Appends to the buffs already held and doesn't replace them, so passing the same records
        /// twice lists them twice.
        /// </summary>
        public void AddBuffsFromConfig(IEnumerable<CommandData> buffs) =>
            BuffsConfig.AddRange(buffs.Select(buff => new BuffConfig(buff)));

        /// <summary>An interval that is not on offer costs more than anyone has.</summary>
        public int GetPricePerInterval(string? intervalName) =>
            Durable
                ? _pricesPerIntervals.GetValueOrDefault(intervalName ?? "", int.MaxValue)
                : NoPrice(NotDurableError);

        /// <summary>
        /// Gives -1 for a durable service without prices as well as for one that is not durable,
        /// but only the latter logs an error. Prices of 50 and 20 give 20.
        /// </summary>
        public int GetMinimalPrice() =>
            Durable ? _pricesPerIntervals.Values.DefaultIfEmpty(-1).Min() : NoPrice(NotDurableError);

        /// <summary>
        /// Returns a new list, so a caller may change it without touching the prices.
        /// </summary>
        public List<string> GetAllowedIntervalNames() => [.. _pricesPerIntervals.Keys];

        /// <summary>
        /// Keeps the order of `GetAllowedIntervalNames`, so the same index in both lists means the
        /// same interval.
        /// </summary>
        public List<string> GetLocalisedAllowedIntervalNames() =>
            GetAllowedIntervalNames()
                .ConvertAll(interval => QuorvaneLocalization.getFormat("PREMIUM_INTERVALS_{0}", interval));

        public string GetLocalizedTitle() => QuorvaneLocalization.getFormat("PREMIUM_SERVICES_{0}_NAME", Name);

        public string GetLocalizedDescription() =>
            QuorvaneLocalization.getFormat("PREMIUM_SERVICES_{0}_DESCRIPTION", Name);

        /// <summary>
        /// The key is checked first because a service may have no picture; the caller then gets a
        /// fixed text, neither null nor empty.
        /// </summary>
        public string GetLocalizedIcon() =>
            QuorvaneLocalization.KeyExists($"PREMIUM_SERVICES_{Name}_PICTURE")
                ? QuorvaneLocalization.getFormat("PREMIUM_SERVICES_{0}_PICTURE", Name)
                : "no pic in localization";

        /// <summary>
        /// Lets a wrong price request carry on with a logged error and -1 where an exception would
        /// break the caller.
        /// </summary>
        static int NoPrice(string error)
        {
            DebugLog.Error(error);
            return -1;
        }

        void ReadPrices(CommandData prices)
        {
            foreach (string interval in prices.GetKeys())
            {
                // An unknown interval is reported but still stored below: it can be listed and
                // priced, yet the automatic prolongation passes over it.
                if (!Instance.Intervals.ContainsKey(interval))
                    DebugLog.Error(
                        $"configPremiumServices.json is wrong, service {Name} has interval {interval}, which is not allowed"
                    );
                _pricesPerIntervals[interval] = new EntityContainer(prices.GetCommandData(interval)).Deuterium;
            }
        }
    }
}
