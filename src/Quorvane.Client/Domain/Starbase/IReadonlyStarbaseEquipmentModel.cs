using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>A cannon or radar slot of a starbase, as screens read it.</summary>
public interface IReadonlyStarbaseEquipmentModel : IObservable
{
    int index { get; }
    bool broken { get; }
    bool repairing { get; }
    long repairingStartDate { get; }
    long repairingEndDate { get; }
    string SpriteName { get; }
    string GetLocalizeSpriteName { get; }
    EquipmentRepairRequirementInfo? repairRequirementInfo { get; }
    string GetLocalizeDescription { get; }
    string GetLocalizeName { get; }
    long GetEndRepairingTime { get; }
    long GetStartRepairingTime { get; }

    /// <summary>The starbase level from which the slot exists.</summary>
    int accessibleLevel { get; }
    string Ico { get; }

    long GetRepairDuration();
}
