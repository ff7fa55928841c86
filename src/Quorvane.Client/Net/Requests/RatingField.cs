namespace Quorvane.Client.Net;

/// <summary>The column by which the rating table is sorted.</summary>
public enum RatingField
{
    ARENA_WINS = 1,
    BASE_SUCCESSFUL_DEFENSES = 2,
    ENEMY_BASE_SUCCESSFUL_ATTACKS = 3,
    DESTROYED_ALIEN_BASES = 4,
    CAPTURED_ASTEROIDS = 5,
    SUMM_LORDS_LEVELS = 6,
    COORDINATES = 7,
    NAME = 8,
    OVERALL = 9,
    CLAN_NAME = 10,
    FRACTION = 47,
    EFTITLE = 52,
}
