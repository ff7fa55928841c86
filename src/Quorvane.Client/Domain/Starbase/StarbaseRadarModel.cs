/*
 * Models one radar slot by its index and repair state, which the base class holds. Radius and
 * repair requirement are not stored but looked up in StarbaseConfig by that index on each read, so
 * they follow the configuration.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A radar slot of a starbase, which widens the radar's radius while it works.</summary>
public class StarbaseRadarModel : StarbaseEquipmentModel, IReadonlyStarbaseRadarModel
{
    public StarbaseRadarModel(CommandData data)
        : base(data) { }

    /// <summary>
    /// Used for slots missing from the server's record and for copies; an idle slot is given -1 for
    /// both repair dates.
    /// </summary>
    public StarbaseRadarModel(int index, bool broken, bool repairing, long repairingStartDate, long repairingEndDate)
        : base(index, broken, repairing, repairingStartDate, repairingEndDate) { }

    /// <summary>
    /// An index that the configuration lacks gives a radius of 0 rather than an error.
    /// </summary>
    public float radarRadius => Slot?.range ?? 0;

    public override int accessibleLevel => StarbaseConfig.Instance.GetAccessibleRadarLevel(index);
    public override EquipmentRepairRequirementInfo? repairRequirementInfo => Slot?.radarRepairRequirement;
    public override string SpriteName => GetPicName();
    public override string Ico => GetPicName();
    public override string GetLocalizeSpriteName => "Radars_" + SpriteName;
    public override string GetLocalizeName => QuorvaneLocalization.getValue("HANGAR_STARBASE_RADARS");
    public override string GetLocalizeDescription => QuorvaneLocalization.getValue("STARBASE_RADAR_DESC") + radarRadius;

    /// <summary>
    /// Null for an index without configuration, so readers must handle that case.
    /// </summary>
    StarbaseRadarSlotInfo? Slot => StarbaseConfig.Instance.radarSlots.GetValueOrDefault(index);

    public static string GetPicName() => "radar";

    public static float CalcRadarRepairPerformance() => CalcRepairPerformance("STARBASE/RADAR/REPAIR_PERFORMANCE");

    /// <summary>
    /// The base class works out the duration; this class only supplies the performance found under
    /// the radar's own statistics key.
    /// </summary>
    public override long GetRepairDuration() => RepairDurationAt(CalcRadarRepairPerformance());

    /// <summary>
    /// The index and the four repair values are enough for a copy, as the rest is derived from
    /// them.
    /// </summary>
    public StarbaseRadarModel Clone() => new(index, broken, repairing, repairingStartDate, repairingEndDate);

    public override string ToString() => $"[Radar: r={radarRadius}, {base.ToString()}";
}
