/*
 * Reads the settings of missions from one nested data record in the constructor and offers them as
 * read-only values. Instance comes from ConfigController instead of being set here, so the static
 * price methods depend on the config held there. The lookups by mission type differ in how they
 * treat an unlisted type: some return a fallback value, while others throw. The last three methods
 * pack a price into the data for a one-time premium pop-up.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The times, prices and limits of missions. Times are milliseconds unless their name says otherwise.</summary>
public class MissionConfig : BaseDataConfigInfo
{
    /// <summary>
    /// Typed as long so that multiplying minutes by it is done in 64 bits, even when the minutes
    /// are an int.
    /// </summary>
    const long Minute = 60_000;

    /// <summary>
    /// Fixed in code, not read from the data. IsAcceleratable indexes this table directly, so a new
    /// mission type needs an entry here.
    /// </summary>
    static readonly Dictionary<MissionType, bool> _isAcceleratable = new()
    {
        [MissionType.PIRATE_RAID] = true,
        [MissionType.ESPIONAGE] = true,
        [MissionType.ROBBERY] = true,
        [MissionType.CAPTURE] = true,
        [MissionType.ATTACK_ASSISTANCE] = false,
        [MissionType.SUPPORT] = true,
        [MissionType.COUNTER_ESPIONAGE_ON_ALLY] = true,
        [MissionType.CAPTURE_EMPTY_ASTEROID] = true,
        [MissionType.EXPLORATION] = true,
        [MissionType.CYBORGS_TRANSPORTATION] = false,
        [MissionType.LORDS_RELOCATION] = true,
        [MissionType.SPIES_EVACUATION] = true,
        [MissionType.ESCAPE] = false,
    };

    readonly OrderedDictionary<MissionType, (long Min, long Max)> _arrivalTimes;

    public MissionConfig(CommandData data)
    {
        missionSlotsLimit = data.GetInt("missionSlotsLimit");
        missionStorageLimit = data.GetInt("missionStorageSizeLimit");
        maxItemsInPage = data.GetInt("maxItemsInPage");
        InitialMissionSpeed = data.GetFloat("initialSpeed");
        ArrivalTimeMultiplierForAlliedDestination = data.GetFloat("arrivalTimeMultiplierForAlliedDestination");
        // Each record's name is parsed as a mission type, and its two bounds are stored as a pair.
        _arrivalTimes = data.GetCommandData("arrivalTime")
            .MapRecords(
                MemberNames.Parse<MissionType>,
                (_, times) => (times.GetLong("minArrivalTime"), times.GetLong("maxArrivalTime"))
            );

        var prices = data.GetCommandData("missionTypeToAccelerationPriceInDeuterium");
        // Here the keys are the mission types and the values are the prices. ToDictionary throws
        // if two keys parse to the same type.
        missionTypeToAccelerationPriceInDeuterium = prices
            .GetKeys()
            .ToDictionary(MemberNames.Parse<MissionType>, type => prices.GetInt(type));
        var multipliers = data.GetCommandData("missionTypeToArrivalTimeAccelerationMultiplier");
        missionTypeToArrivalTimeAccelerationMultiplier = multipliers
            .GetKeys()
            .ToDictionary(MemberNames.Parse<MissionType>, type => multipliers.GetFloat(type));

        transportationTax = data.GetFloat("transportationTax");
        improvedResourcesTransportationPriceInDeuterium = data.GetInt(
            "improvedResourcesTransportationPriceInDeuterium"
        );
        improvedCyborgsTransportationPriceInDeuterium = data.GetInt("improvedCyborgsTransportationPriceInDeuterium");

        // Integer division drops a started minute: 150,000 ms becomes 2, and PirateRaidDuration
        // then gives 120,000.
        pirateRaidMissionArrivalTimeInMinutes = (int)(
            data.GetCommandData("pirateRaid").GetLong("arrivalTime") / Minute
        );
        involvedLordsLimit = data.GetCommandData("attackMission").GetInt("involvedLordsLimit");
        defaultRetreatHPInPercentageForLordShipInAttackingMission = data.GetInt(
            "defaultRetreatHPInPercentageForLordShipInAttackingMission"
        );
        DeniedTimeIntervalInPercentageForAssistMission = data.GetFloat(
            "deniedTimeIntervalInPercentageForAssistMission"
        );
        supportMaxAssistanceTime = data.GetLong("supportMaxAssistanceTime");
        var assistance = data.GetCommandData("assistAttackMission");
        AssistAttackBorderTime = assistance.GetLong("borderTime");
        AssistAttackIncreaseTime = assistance.GetLong("increaseTime");

        var travelling = data.GetCommandData("travellingPrice");
        microchipMultiplierForShipLevel = travelling.GetFloat("microchipMultiplierForShipLevel");
        microchipMultiplierForLordPerHour = travelling.GetFloat("microchipMultiplierForLordPerHour");

        var exploration = data.GetCommandData("explorationMission");
        maxLostPilots = exploration.GetInt("maxLostPilots");
        // This value arrives in minutes, unlike the pirate raid's arrivalTime, so it is
        // multiplied: 30 becomes 1,800,000 ms.
        ExplorationDuration = exploration.GetLong("arrivalTimeInMinutes") * Minute;
        // Only the deuterium part of this price is kept, while the radar range price of espionage
        // keeps its whole container.
        surpriceActivatePrice = exploration.GetCommandData("surprise").PriceAt("price").Deuterium;
        var cargo = exploration.GetCommandData("resourceCapacityPerExplorer");
        mineralsCapacityPerExplorer = cargo.GetInt("MINERALS");
        microchipsCapacityPerExplorer = cargo.GetInt("MICROCHIP");

        var espionage = data.GetCommandData("espionageMission");
        espionageMissionCooldownInterval = espionage.GetLong("cooldownInterval");
        espionageMissionSendOutRadarRangePrice = espionage.PriceAt("sendOutRadarRangePrice");
        EspionageArrivalTimeMultiplier = espionage.GetFloat("arrivalTimeMultiplier");

        var sabotage = data.GetCommandData("sabotage");
        spiesLossInPercentage = sabotage.GetFloat("spiesLoss");
        maxSabotage = sabotage.GetFloat("maxSabotage");
        // Each sabotage type has its own record, from which only the multiplier is taken.
        sabotageMultiplierMap = sabotage
            .GetCommandData("types")
            .MapRecords(MemberNames.Parse<SabotageType>, (_, target) => target.GetFloat("multiplier"));
    }

    public static MissionConfig Instance => ConfigController.Instance.getConfig<MissionConfig>();

    public int missionSlotsLimit { get; }

    /// <summary>How many finished missions are kept.</summary>
    public int missionStorageLimit { get; }
    public int maxItemsInPage { get; }
    public float InitialMissionSpeed { get; }
    public float ArrivalTimeMultiplierForAlliedDestination { get; }
    public Dictionary<MissionType, int> missionTypeToAccelerationPriceInDeuterium { get; }
    public Dictionary<MissionType, float> missionTypeToArrivalTimeAccelerationMultiplier { get; }

    public float transportationTax { get; }
    public int improvedResourcesTransportationPriceInDeuterium { get; }
    public int improvedCyborgsTransportationPriceInDeuterium { get; }

    public int pirateRaidMissionArrivalTimeInMinutes { get; }
    /// <summary>
    /// Worked out from the stored whole minutes, so the two values agree with each other.
    /// </summary>
    public long PirateRaidDuration => pirateRaidMissionArrivalTimeInMinutes * Minute;
    public int involvedLordsLimit { get; }
    public int defaultRetreatHPInPercentageForLordShipInAttackingMission { get; }

    /// <summary>The share of an attack's flight, in percent, during which others may still join it.</summary>
    public float DeniedTimeIntervalInPercentageForAssistMission { get; }
    public long supportMaxAssistanceTime { get; }
    public long AssistAttackBorderTime { get; }
    public long AssistAttackIncreaseTime { get; }
    public float microchipMultiplierForShipLevel { get; }
    public float microchipMultiplierForLordPerHour { get; }

    public int maxLostPilots { get; }
    public long ExplorationDuration { get; }

    /// <summary>The deuterium that opening a surprise card costs.</summary>
    public int surpriceActivatePrice { get; }
    public int mineralsCapacityPerExplorer { get; }
    public int microchipsCapacityPerExplorer { get; }

    public long espionageMissionCooldownInterval { get; }
    public EntityContainer espionageMissionSendOutRadarRangePrice { get; }
    public float EspionageArrivalTimeMultiplier { get; }
    public float spiesLossInPercentage { get; }
    public float maxSabotage { get; }
    public OrderedDictionary<SabotageType, float> sabotageMultiplierMap { get; }

    /// <summary>
    /// Returns -1 for a type without a price, so the caller has to check for that before using the
    /// result as an amount.
    /// </summary>
    public static int GetAcceleratePrice(MissionType mission) =>
        Instance.missionTypeToAccelerationPriceInDeuterium.GetValueOrDefault(mission, -1);

    /// <summary>
    /// Reads the same table as GetAcceleratePrice, but a type without a price comes back as
    /// int.MaxValue, so a test of whether a smaller balance covers it fails without a special case.
    /// </summary>
    public static int GetMissionAccelerationPrice(MissionType missionType) =>
        Instance.missionTypeToAccelerationPriceInDeuterium.GetValueOrDefault(missionType, int.MaxValue);

    public static string LocalizedMissionType(MissionType type) =>
        QuorvaneLocalization.getValue("MISSION_TYPE_TITLE_" + type);

    /// <summary>
    /// An unlisted type has a minimum of 0 and, in GetMaxArrivalTime, a maximum of long.MaxValue,
    /// so no arrival time of 0 or more falls outside its range.
    /// </summary>
    public long GetMinArrivalTime(MissionType type) => _arrivalTimes.TryGetValue(type, out var times) ? times.Min : 0;

    public long GetMaxArrivalTime(MissionType type) =>
        _arrivalTimes.TryGetValue(type, out var times) ? times.Max : long.MaxValue;

    /// <summary>
    /// Throws KeyNotFoundException for a type missing from the table instead of answering false.
    /// </summary>
    public bool IsAcceleratable(MissionType type) => _isAcceleratable[type];

    /// <summary>
    /// Takes the price from this instance's table and throws KeyNotFoundException when the type has
    /// none, unlike the static price methods with their fallbacks. Call it only for types that have
    /// a price.
    /// </summary>
    public OneTimePremiumPopUpData accelerateMissionPremiumService(
        MissionType missionType,
        object? data,
        SceneObject receiver
    ) =>
        new(
            OneTimePremiumType.ACCELERATE_MISSION,
            missionTypeToAccelerationPriceInDeuterium[missionType],
            receiver,
            data
        );

    /// <summary>
    /// Uses the single price for improved cyborg transport, not the table by mission type, so it
    /// needs no type and has no lookup that could fail.
    /// </summary>
    public OneTimePremiumPopUpData accelerateTransportationCyborgsPremiumService(object? data, SceneObject receiver) =>
        new(
            OneTimePremiumType.ACCELERATE_TRANSPORTATION_CYBORGS,
            improvedCyborgsTransportationPriceInDeuterium,
            receiver,
            data
        );

    /// <summary>
    /// Works like the cyborg version, with the price for resources and its own premium type.
    /// </summary>
    public OneTimePremiumPopUpData accelerateTransportationResourcesPremiumService(
        object? data,
        SceneObject receiver
    ) =>
        new(
            OneTimePremiumType.ACCELERATE_TRANSPORTATION_RESOURCES,
            improvedResourcesTransportationPriceInDeuterium,
            receiver,
            data
        );
}
