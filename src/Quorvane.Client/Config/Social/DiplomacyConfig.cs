/*
 * Copies the limits and intervals of diplomacy from one document into read-only properties and
 * publishes the object as Instance. The values are fixed once the constructor ends, so new
 * settings take effect through a new object that replaces the old one.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The limits and intervals of wars, unions, raids and espionage.</summary>
public class DiplomacyConfig : BaseDataConfigInfo
{
    public DiplomacyConfig(CommandData data)
    {
        Instance = this;
        aggressionLifeTimeIntervalInHours = data.GetInt("aggressionLifeTimeIntervalInHours");
        // Unlike the aggression interval, whose key says hours, the long intervals name no unit;
        // check how they are used before comparing them with other times.
        unionBreakingTimeInterval = data.GetLong("unionBreakingTimeInterval");
        // The three slot limits are filled from keys that say "initial", so searching the document
        // for the property names does not find them.
        warSlotsLimit = data.GetInt("initialWarSlots");
        unionsNumLimit = data.GetInt("initialUnionSlots");
        raidSlotsLimit = data.GetInt("initialRaidSlots");
        inputUnionOffersNumLimit = data.GetInt("inputUnionOffersNumLimit");
        outputUnionOffersNumLimit = data.GetInt("outputUnionOffersNumLimit");
        attacksLimitAtSameAsteroidPerDay = data.GetInt("attacksLimitAtSameAsteroidPerDay");
        espionageBanishCooldownInterval = data.GetLong("espionageBanishCooldownInterval");
        baseInspectionCacheTimeInterval = data.GetLong("baseInspectionCacheTimeInterval");
    }

    static readonly SessionLocal<DiplomacyConfig> InstanceHeld = new();
    public static DiplomacyConfig Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    public int aggressionLifeTimeIntervalInHours { get; }
    public long unionBreakingTimeInterval { get; }
    public int warSlotsLimit { get; }
    public int unionsNumLimit { get; }
    public int raidSlotsLimit { get; }
    public int inputUnionOffersNumLimit { get; }
    public int outputUnionOffersNumLimit { get; }
    public int attacksLimitAtSameAsteroidPerDay { get; }
    public long espionageBanishCooldownInterval { get; }
    public long baseInspectionCacheTimeInterval { get; }
}
