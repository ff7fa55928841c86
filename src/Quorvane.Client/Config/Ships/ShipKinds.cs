/*
 * Sorts ship types into kinds by comparing enumeration numbers, mostly as ranges with both ends
 * included, so adding or renumbering a ShipType member can silently change its kind.
 */
namespace Quorvane.Client.Config;

/// <summary>Which kinds of ship a ship type falls into.</summary>
public static class ShipKinds
{
    public static bool IsDrone(ShipType type) =>
        type
            is (>= ShipType.WORM_LASER_DRONE and <= ShipType.HEALTH_DAMAGE_LASER_DRONE)
                or (>= ShipType.DRONE_SHIP_0 and <= ShipType.DRONE_SHIP_9);

    public static bool IsStarbase(ShipType type) => type is ShipType.ALIEN_STARBASE or ShipType.STARBASE;

    public static bool IsBoss(ShipType type) => type is >= ShipType.BOSS_FIRST and <= ShipType.BOSS_SHIP_9;

    /// <summary>
    /// The alien starbase lies outside the range test and is added by name; it counts as a starbase
    /// too, so kinds can overlap.
    /// </summary>
    public static bool IsAlien(ShipType type) =>
        type is (>= ShipType.ALIEN_SCOUT and <= ShipType.ALIEN_SHIP_9) or ShipType.ALIEN_STARBASE;

    public static bool IsDreadnought(ShipType type) => type is ShipType.USER_SHIP_0 or ShipType.PREMIUM_USER_SHIP_0;
}
