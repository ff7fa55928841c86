namespace Quorvane.Sandbox;

/// <summary>The types of asteroid that a player can own, named as in the documents and numbered as on the wire.</summary>
public enum AsteroidType
{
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
}
