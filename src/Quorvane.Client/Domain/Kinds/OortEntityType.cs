namespace Quorvane.Client.Domain;

/// <summary>The kind of a map entity, numbered as the server sends it.</summary>
public enum OortEntityType
{
    UNKNOWN = -1,
    UNDEFINED_OBJECT = 0,
    EMPTY_ASTEROID = 1,
    USER_ASTEROID = 2,
    ALIEN_ASTEROID = 3,
    NEBULA = 4,
    TRADE_STATION = 5,
    ASTEROID_FRAGMENTS = 6,
    SHIP_FRAGMENTS = 7,
    SPECIAL_FRAGMENTS = 8,
    TRITIUM_BOSS = 9,
    ENEMY_ASTEROID = 10,
    ALLY_ASTEROID = 11,
    NEUTRAL_ASTEROID = 12,
    NOTHING = 14,
    MISSION = 15,
    STARBASE = 16,
}
