/*
 * Reads one radar slot's record: its range, which StarbaseConfig adds into the radar radius, and
 * its nested repair requirement.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>One radar slot of the starbase.</summary>
public class StarbaseRadarSlotInfo(CommandData data)
{
    public float range { get; } = data.GetFloat("range");
    public EquipmentRepairRequirementInfo radarRepairRequirement { get; } =
        new(data.GetCommandData("repairRequirement"));
}
