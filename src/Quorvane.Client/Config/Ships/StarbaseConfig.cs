/*
 * Reads the starbase rules once and answers questions about slot access, radar reach, repair
 * prices and collision shapes. The constructor makes the new object the current Instance and fills
 * it section by section. Slots are keyed by record number, and levels refer to them by those same
 * indexes. The two instant-repair prices share one formula, each with its own rate.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The rules of the starbase: switching, slots by level, repairs and its shape in battle.</summary>
public class StarbaseConfig : BaseDataConfigInfo
{
    readonly (long Interval, int Price) _cannonInstantRepairing;
    readonly (long Interval, int Price) _radarInstantRepairing;
    readonly List<List<StarbaseCollider>> _starbaseCollidersByWeaponsCount;

    public StarbaseConfig(CommandData data)
    {
        // Published before anything is read, so properties seen through Instance during
        // construction may still hold their defaults.
        Instance = this;
        RepairEquipmentPerformance = data.GetLong("repairEquipmentPerformance");
        disablingAccelerationPrice = data.PriceAt("disablingAccelerationPrice");
        disablingTime = data.GetLong("disablingTime");
        acceleratedDisablingTime = data.GetLong("acceleratedDisablingTime");
        enablingTime = data.GetLong("enablingTime");
        radarSectorRadiusInKm = data.GetFloat("radarSectorRadiusInKm");
        Levels =
        [
            .. data.GetCommandData("levels")
                .NumberedRecords()
                .Select(level => new StarbaseLevelInfo(level.Record, level.Number)),
        ];
        // Add throws on a repeated slot number, so each number may occur only once.
        foreach (var (index, slot) in data.GetCommandData("radarSlots").NumberedRecords())
            radarSlots.Add(index, new StarbaseRadarSlotInfo(slot));
        foreach (var (index, slot) in data.GetCommandData("cannons").NumberedRecords())
            cannonSlots.Add(index, new StarbaseCannonSlotInfo(slot));
        _cannonInstantRepairing = ReadRate(data.GetCommandData("cannonPricePerIntervalInstantCompletionRepairing"));
        _radarInstantRepairing = ReadRate(data.GetCommandData("radarSlotPricePerIntervalInstantCompletionRepairing"));
        // The outer list is ordered by weapon count: position 0 holds the shapes for one weapon,
        // which is why GetStarbaseColliders subtracts 1.
        _starbaseCollidersByWeaponsCount =
        [
            .. data.GetArray("starbaseColliders")
                .Cast<System.Collections.IEnumerable>()
                .Select(shapes => ReadCircles(shapes.Cast<CommandData>())),
        ];
    }

    static readonly SessionLocal<StarbaseConfig> InstanceHeld = new();
    public static StarbaseConfig Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    public long RepairEquipmentPerformance { get; set; }
    public EntityContainer disablingAccelerationPrice { get; }
    public long disablingTime { get; }
    public long acceleratedDisablingTime { get; }
    public long enablingTime { get; }
    public float radarSectorRadiusInKm { get; }
    public List<StarbaseLevelInfo> Levels { get; }
    /// <summary>
    /// GetRadarRadius adds the ranges of the slots whose key does not exceed the level, rounding
    /// each one before adding: two ranges of 2.4 give 4, not 5.
    /// </summary>
    public OrderedDictionary<int, StarbaseRadarSlotInfo> radarSlots { get; } = [];
    public OrderedDictionary<int, StarbaseCannonSlotInfo> cannonSlots { get; } = [];
    public int CannonSlotsCount => cannonSlots.Count;
    public int RadarSlotsCount => radarSlots.Count;

    /// <summary>
    /// The cast to float keeps part intervals, and only the final price is rounded up. For a
    /// duration of 90, an interval of 60 and a price of 5 this is 1.5 * 5 = 7.5, so 8; charging
    /// whole intervals would give 10. The duration and interval must be in the same unit.
    /// </summary>
    public static int GetPricePerInterval(long duration, long interval, int pricePerInterval) =>
        (int)MathF.Ceiling((float)duration / interval * pricePerInterval);

    /// <summary>
    /// An index without a configured slot gives Undefined rather than an exception.
    /// </summary>
    public WeaponSector GetSectorByIndex(int index) =>
        cannonSlots.GetValueOrDefault(index)?.weaponSector ?? WeaponSector.Undefined;

    /// <summary>
    /// Takes the first level in list order that names the slot. A slot that no level names counts
    /// as open from level 1.
    /// </summary>
    public int GetCannonAccessibleLevel(int index) =>
        Levels.Find(level => level.cannonsIndexes.Contains(index))?.accessLevel ?? 1;

    public int GetAccessibleRadarLevel(int index) =>
        Levels.Find(level => level.radarSlotsIndexes.Contains(index))?.accessLevel ?? 1;

    /// <summary>The radar's reach at a level. Slots count by their index, not by the level that opens them.</summary>
    public int GetRadarRadius(int level) =>
        radarSlots.Where(slot => slot.Key <= level).Sum(slot => (int)MathF.Round(slot.Value.range));

    public int GetCannonInstantRepairingPrice(long interval) =>
        GetPricePerInterval(interval, _cannonInstantRepairing.Interval, _cannonInstantRepairing.Price);

    public int GetRadarInstantRepairingPrice(long interval) =>
        GetPricePerInterval(interval, _radarInstantRepairing.Interval, _radarInstantRepairing.Price);

    /// <summary>The shapes of a starbase with that many weapons; no shapes for a count that is not configured.</summary>
    public List<StarbaseCollider> GetStarbaseColliders(int weaponsCount) =>
        _starbaseCollidersByWeaponsCount.ElementAtOrDefault(weaponsCount - 1) ?? [];

    /// <summary>
    /// Only the Deuterium part of the price is kept; other resources in the record do not reach the
    /// repair price.
    /// </summary>
    static (long Interval, int Price) ReadRate(CommandData rate) =>
        (rate.GetLong("duration"), rate.PriceAt("price").Deuterium);

    /// <summary>
    /// Shapes of any other type are left out, so the result may be shorter than the configured list
    /// or empty.
    /// </summary>
    static List<StarbaseCollider> ReadCircles(IEnumerable<CommandData> shapes) =>
        [
            .. shapes
                .Where(shape => shape.GetString("type") == "CIRCLE")
                .Select(circle => new StarbaseCircleCollider(circle.GetVector2("center"), circle.GetInt("radius"))),
        ];
}
