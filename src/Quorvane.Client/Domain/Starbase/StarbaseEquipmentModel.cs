/*
 * Keeps the broken and repairing state of one slot and tells observers when StartRepairing or
 * FinishRepairing changes it. The derived kinds supply the repair requirement and the buffed
 * performance, and RepairDurationAt divides one by the other. Setting the properties directly
 * changes the state without a notice.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A slot of a starbase that can break and be repaired; its index is its key in the configuration.</summary>
public abstract class StarbaseEquipmentModel : Observable, IReadonlyStarbaseEquipmentModel
{
    protected StarbaseEquipmentModel(
        int index,
        bool broken = false,
        bool repairing = false,
        long repairingStartDate = 0,
        long repairingEndDate = 0
    )
    {
        this.index = index;
        this.broken = broken;
        this.repairing = repairing;
        this.repairingStartDate = repairingStartDate;
        this.repairingEndDate = repairingEndDate;
    }

    protected StarbaseEquipmentModel(CommandData data)
        : this(data.GetInt("index"), data.GetBool("broken"))
    {
        // Repairing stays false and both dates 0 unless the data holds a repairing record.
        if (data.GetCommandDataOrNull("repairing") is { } repair)
            StartRepairing(repair.GetLong("startDate"), repair.GetLong("endDate"));
    }

    public int index { get; }
    public bool broken { get; set; }
    public bool repairing { get; set; }
    public long repairingStartDate { get; set; }
    public long repairingEndDate { get; set; }
    public long GetStartRepairingTime => repairingStartDate;
    public long GetEndRepairingTime => repairingEndDate;

    public abstract int accessibleLevel { get; }
    public abstract string SpriteName { get; }
    public abstract string GetLocalizeSpriteName { get; }
    public abstract EquipmentRepairRequirementInfo? repairRequirementInfo { get; }
    public abstract string GetLocalizeDescription { get; }
    public abstract string GetLocalizeName { get; }
    public abstract string Ico { get; }

    /// <summary>How many milliseconds a repair would take at the present performance.</summary>
    public abstract long GetRepairDuration();

    public void StartRepairing(long repairingStartDate, long repairingEndDate)
    {
        // Dates and flag are set before the one notice, so observers see them together. The broken
        // flag stays as it is until FinishRepairing.
        this.repairingStartDate = repairingStartDate;
        this.repairingEndDate = repairingEndDate;
        repairing = true;
        NotifyObservers();
    }

    public void FinishRepairing()
    {
        // The dates keep their last values, so test repairing before using them.
        broken = false;
        repairing = false;
        NotifyObservers();
    }

    public void Destroy() => ClearObservers();

    public override string ToString() => $"[ind={index}, broken={broken}, repairing={repairing}]";

    /// <summary>The repair points per millisecond on the shown base.</summary>
    protected static float CalcRepairPerformance(string buffName)
    {
        // The buff is taken for the shown player, or for -1 when there is none. Value is read
        // after Destroy, so it must still answer then.
        var performance = new BuffableFloat(
            StarbaseConfig.Instance.RepairEquipmentPerformance,
            buffName,
            ShownSelection.Player?.Id ?? -1,
            new PredicatesCollection().AddBaseId(ShownSelection.BaseId)
        );
        performance.Destroy();
        return performance.Value;
    }

    /// <summary>
    /// Cuts to whole milliseconds: 10 points at 4 per millisecond take 2.5, which gives 2. Without
    /// a requirement the result is 0. The performance must be above 0, as a float division by zero
    /// gives no usable duration.
    /// </summary>
    protected long RepairDurationAt(float performance) => (long)((repairRequirementInfo?.points ?? 0) / performance);
}
