namespace Quorvane.Client.Domain;

/// <summary>What a single payment in deuterium buys.</summary>
public enum OneTimePremiumType
{
    ACCELERATE_MISSION,
    ACCELERATE_STARBASE_DISABLING,
    EXPIRE_SECONDARY_ASTEROID,
    ACCELERATE_MANEUVER,
    INCREASE_EXTRA_WAR_SLOTS,
    ACCELERATE_TRANSPORTATION_CYBORGS,
    ACCELERATE_TRANSPORTATION_RESOURCES,
}
