namespace Quorvane.Client.Domain;

/// <summary>The kind of a mission, numbered as the server sends it.</summary>
public enum MissionType
{
    NONE = -1,
    PIRATE_RAID = 0,
    ESPIONAGE = 1,
    ROBBERY = 2,
    CAPTURE = 3,
    ATTACK_ASSISTANCE = 4,
    SUPPORT = 5,
    COUNTER_ESPIONAGE_ON_ALLY = 6,
    CAPTURE_EMPTY_ASTEROID = 7,
    EXPLORATION = 10,
    CYBORGS_TRANSPORTATION = 11,
    LORDS_RELOCATION = 12,
    SPIES_EVACUATION = 14,
    ESCAPE = 15,
    COUNTER_ESPIONAGE_SELF = 16,
}
