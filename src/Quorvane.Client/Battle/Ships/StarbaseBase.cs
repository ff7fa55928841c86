namespace Quorvane.Client.Battle;

/// <summary>A starbase in battle, and the slots that a starbase level opens.</summary>
public class StarbaseBase : ShipBase
{
    public static int GetStarbaseWeaponsCountByLevel(int level, EntityType type) =>
        CountOpenSlots(
            level,
            StarbaseConfig.Instance.CannonSlotsCount,
            StarbaseConfig.Instance.GetCannonAccessibleLevel
        );

    public static int GetStarbaseRadarCountByLevel(int level, EntityType type) =>
        CountOpenSlots(level, StarbaseConfig.Instance.RadarSlotsCount, StarbaseConfig.Instance.GetAccessibleRadarLevel);

    // The highest open slot decides; a level that opens none counts them all, since there is no model without cannons.
    static int CountOpenSlots(int level, int slots, Func<int, int> opensAt)
    {
        for (var index = slots - 1; index >= 0; index--)
        {
            if (level >= opensAt(index))
                return index + 1;
        }
        return slots;
    }
}
